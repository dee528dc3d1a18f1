using Engine;

namespace Platform.DevSettings;

/// <summary>
/// Runs the stand-ins' answers on the main thread inside a later frame, after a delay in real seconds, as the
/// services' SDKs do. Answers are checked at the start of each frame, so an answer never runs inside the call that
/// asked for it.
/// </summary>
public static class PlatformDelivery
{
    static readonly List<(double due, Action answer)> Pending = [];
    static readonly List<(double due, Action answer)> Due = [];

    static PlatformDelivery()
    {
        Runtime.AddStage(FrameStage.Input, RunDue);
        Runtime.ResetCallbacks += Pending.Clear;
    }

    /// <summary>Answers still waiting.</summary>
    public static int PendingCount => Pending.Count;

    /// <summary>Queues <paramref name="answer"/> for the first frame at least <paramref name="seconds"/> of real time from now; safe from any thread.</summary>
    public static void After(float seconds, Action answer)
    {
        if (!MainThread.IsMainThread)
        {
            MainThread.Post(() => After(seconds, answer));
            return;
        }
        Pending.Add((Time.realtimeSinceStartup + Math.Max(0f, seconds), answer));
    }

    // Runs every frame: the due answers move over in one pass, with no lambda to capture the time (which would cost an
    // allocation on every frame, answers or not).
    static void RunDue()
    {
        var now = Time.realtimeSinceStartup;
        var kept = 0;
        for (var i = 0; i < Pending.Count; i++)
        {
            if (Pending[i].due <= now)
                Due.Add(Pending[i]);
            else
                Pending[kept++] = Pending[i];
        }
        if (Due.Count == 0)
            return;
        Pending.RemoveRange(kept, Pending.Count - kept);
        foreach (var (_, answer) in Due)
        {
            try
            {
                answer();
            }
            catch (Exception e)
            {
                Debug.LogException(e);
            }
        }
        Due.Clear();
    }
}
