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

    static void RunDue()
    {
        var now = Time.realtimeSinceStartup;
        foreach (var item in Pending)
            if (item.due <= now)
                Due.Add(item);
        if (Due.Count == 0)
            return;
        Pending.RemoveAll(item => item.due <= now);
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
