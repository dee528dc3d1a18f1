using System.Collections;

/// <summary>
/// The backend's clock and the player's clock as the backend sees it, and the routine that keeps both going between
/// server replies; at most one routine steps them.
/// </summary>
public static class GameClock
{
    // Real time of the clock routine's last step and its interval; none while no routine steps the clocks.
    static float? _clockStep;
    static float _clockInterval;

    // The program never resets the engine, so a reset is a test bed's or tool's fresh start: the clocks stop and go.
    static GameClock() => Runtime.ResetCallbacks += Forget;

    /// <summary>The backend's clock (UTC).</summary>
    public static DateTime? ServerTime { get; set; }

    /// <summary>The player's local clock as the backend sees it: server time plus the profile's UTC offset.</summary>
    public static DateTime? ClientTime { get; set; }

    static void Forget() => (ServerTime, ClientTime, _clockStep, _clockInterval) = (null, null, null, 0f);

    /// <summary>
    /// Advances both clocks by <paramref name="seconds"/>, waits that long in real time (so the clocks keep going while the
    /// game is paused), and repeats. Ends at once when another clock routine already steps the clocks.
    /// </summary>
    public static IEnumerator Run(float seconds)
    {
        if (Running())
        {
            Debug.LogWarning("The server clock is already running; a second clock routine would double its pace and ends.");
            yield break;
        }
        yield return Steps(seconds);
    }

    /// <summary>Starts the clock routine where none steps the clocks, so they never freeze.</summary>
    public static void Start()
    {
        if (Running())
            return;
        // Claimed now, first step a second later: the clocks were just set from the server.
        _clockStep = Time.realtimeSinceStartup;
        _clockInterval = 1;
        DataRoutines.Instance.StartRoutine(AfterInterval(1));
    }

    static IEnumerator Steps(float seconds)
    {
        while (true)
        {
            ServerTime = ServerTime?.AddSeconds(seconds);
            ClientTime = ClientTime?.AddSeconds(seconds);
            _clockStep = Time.realtimeSinceStartup;
            _clockInterval = seconds;
            yield return new WaitForSecondsRealtime(seconds);
        }
    }

    static IEnumerator AfterInterval(float seconds)
    {
        yield return new WaitForSecondsRealtime(seconds);
        yield return Steps(seconds);
    }

    // A live routine steps at the first frame after each interval, so its last step lies at most an interval and this
    // frame's real time back.
    static bool Running()
    {
        const float Tolerance = 0.01f;
        var now = Time.realtimeSinceStartup;
        return _clockStep is { } step && step <= now && now - step <= _clockInterval + Time.unscaledDeltaTime + Tolerance;
    }
}
