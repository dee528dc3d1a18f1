/// <summary>
/// When each refresh check may ask next, on the server clock. A check that asked and found nothing new, or failed,
/// waits a while; a check never set to wait is due at once.
/// </summary>
public class RefreshSchedule
{
    public static readonly TimeSpan Pause = TimeSpan.FromSeconds(60);

    readonly Dictionary<string, DateTime> notBefore = [];

    public bool IsDue(string check) => !notBefore.TryGetValue(check, out var at) || Data.ServerTime >= at;

    /// <summary>The check waits <see cref="Pause"/> from now.</summary>
    public void BackOff(string check)
    {
        if (Data.ServerTime is { } now)
            notBefore[check] = now + Pause;
    }

    /// <summary>The check waits until <paramref name="due"/>.</summary>
    public void WaitUntil(string check, DateTime due) => notBefore[check] = due;
}
