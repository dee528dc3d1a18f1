using System.Diagnostics;

namespace Engine.InputSystem.Scripting;

/// <summary>
/// Keeps a script's stepped frames to the wall clock, as a play against other programs must. An unpaced stretch moves
/// the mark the pace is counted from, so the play does not sleep off the time it gained once the pace is taken up again.
/// </summary>
public sealed class WallPace(Stopwatch clock)
{
    long frames;
    TimeSpan since = clock.Elapsed;

    /// <summary>Counts a frame of <paramref name="step"/> seconds; a paced one that ran ahead of the clock sleeps until it is due.</summary>
    public void Frame(float step, bool paced, bool mayWait = true)
    {
        if (!paced)
        {
            (frames, since) = (0, clock.Elapsed);
            return;
        }
        frames++;
        if (mayWait && TimeSpan.FromSeconds(frames * step) - (clock.Elapsed - since) is { Ticks: > 0 } ahead)
            Thread.Sleep(ahead);
    }
}
