/// <summary>
/// Runs a command-line operation against the local backend: connects the backend facade to the given addresses and
/// drives engine frames while the replies come in, so continuations resume inside the frame as in the game.
/// </summary>
public static class LocalServiceRun
{
    const float FrameSeconds = 1f / 30f;
    const int FrameBudget = 900;

    /// <summary>The backend facade on <paramref name="url"/>, its anonymous service on <paramref name="anonymousUrl"/>.</summary>
    public static void Connect(string url, string anonymousUrl)
    {
        var api = new Uri(url);
        BackendService.Backend = new NakamaBackend(api.Host, api.Scheme, api.Port, new Uri(anonymousUrl).Port);
    }

    /// <summary>Runs <paramref name="start"/> inside a frame, then frames until <paramref name="done"/> holds; false when the budget ran out.</summary>
    public static bool Run(Action start, Func<bool> done)
    {
        MainThread.Post(start);
        for (var frame = 0; frame < FrameBudget; frame++)
        {
            MainThread.WaitForPosted(TimeSpan.FromSeconds(FrameSeconds));
            Runtime.Tick(FrameSeconds);
            if (done())
                return true;
        }
        return false;
    }
}
