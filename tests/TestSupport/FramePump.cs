using System.Diagnostics;
using Engine;
using Engine.InputSystem.Scripting;

namespace TestSupport;

/// <summary>
/// Runs a test bed's frames until a condition holds, within a budget of frames and one wall-clock budget for the whole
/// wait. It keeps the story of what it waited for, so a wait that runs out says which step got stuck and what came
/// before it.
/// </summary>
public sealed class FramePump(Action frame, int defaultFrameBudget)
{
    // Only a stuck wait reaches it: a start-up against the local backend on a machine busy with other test projects
    // can take a minute, never this long.
    public static readonly TimeSpan WallBudget = TimeSpan.FromSeconds(120);

    // A frame with nothing left to run waits this long at most for another thread's reply; one lands, the next frame runs it.
    static readonly TimeSpan ReplyWait = TimeSpan.FromMilliseconds(1);

    /// <summary>
    /// Engine frames of <paramref name="step"/> seconds for work whose replies come from other threads (a local backend's
    /// answers): between frames it waits for the next reply to be posted, briefly, instead of sleeping. A script, if
    /// given, plays its input around each frame.
    /// </summary>
    public static FramePump AwaitingReplies(float step, int frameBudget, ScriptPlayer? script = null) => new(() =>
    {
        script?.BeforeFrame();
        Runtime.Tick(step);
        script?.AfterFrame();
        MainThread.WaitForPosted(ReplyWait);
    }, frameBudget);

    readonly List<string> story = [];

    /// <summary>What the pump waited for so far, in order, with the frames each took.</summary>
    public IReadOnlyList<string> Story => story;

    /// <summary>Runs frames (the pump's, or <paramref name="otherFrame"/>) until <paramref name="condition"/> holds; the frames it took.</summary>
    /// <exception cref="TimeoutException">The frame budget or the wall-clock budget ran out first.</exception>
    /// <param name="detail">What to add to a failure, such as the last lines logged.</param>
    public int Until(Func<bool> condition, string what, int? frameBudget = null, Action? otherFrame = null, Func<string>? detail = null)
    {
        var step = otherFrame ?? frame;
        var budget = frameBudget ?? defaultFrameBudget;
        var started = Stopwatch.GetTimestamp();
        var frames = 0;
        while (!condition())
        {
            var elapsed = Stopwatch.GetElapsedTime(started);
            if (frames >= budget || elapsed > WallBudget)
                throw new TimeoutException(Failure(what, frames, budget, elapsed) + (detail is null ? "" : "\n" + detail()));
            step();
            frames++;
        }
        story.Add($"{what} ({Frames(frames)})");
        return frames;
    }

    /// <summary>Runs the given number of frames (the pump's, or <paramref name="otherFrame"/>), for what must not happen or a wait the test times itself.</summary>
    public void Run(int frames, string what, Action? otherFrame = null)
    {
        var step = otherFrame ?? frame;
        for (var i = 0; i < frames; i++)
            step();
        story.Add($"{what} ({Frames(frames)})");
    }

    static string Frames(int count) => count == 1 ? "1 frame" : $"{count} frames";

    string Failure(string what, int frames, int budget, TimeSpan elapsed)
    {
        var spent = frames >= budget ? $"all {budget} frames" : $"{elapsed.TotalSeconds:0} s of wall-clock time after {frames} frames";
        var before = story.Count == 0 ? "nothing" : string.Join("; then ", story);
        return $"Waited for {what} through {spent}, and it never happened. Before that the test waited for: {before}.";
    }
}
