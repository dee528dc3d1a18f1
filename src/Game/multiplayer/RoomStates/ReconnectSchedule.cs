/// <summary>
/// When a reconnection tries again and for how long: the waits grow from 2 s to at most 5 s, so a link that comes back
/// late is tried soon after, and the attempts go on while the room can still take the player back.
/// </summary>
public static class ReconnectSchedule
{
    public const float FirstDelaySeconds = 2f;
    public const float LongestDelaySeconds = 5f;

    /// <summary>The service notices a silent player up to its disconnect timeout after the client lost the link; the room's time-to-live runs from then.</summary>
    public const float ServiceNoticeSeconds = 5f;

    /// <summary>The wait before attempt <paramref name="attempt"/> (0 the first): doubling from the first delay up to the longest.</summary>
    public static float Delay(int attempt) => MathF.Min(FirstDelaySeconds * MathF.Pow(2f, Math.Min(attempt, 8)), LongestDelaySeconds);

    /// <summary>
    /// Seconds from the lost link during which the room still holds the player: its player time-to-live (ms) after the
    /// service noticed; for ever when the room keeps inactive players for its whole life (a negative time-to-live).
    /// </summary>
    public static float Window(int playerTtlMs) => playerTtlMs < 0 ? float.PositiveInfinity : playerTtlMs / 1000f + ServiceNoticeSeconds;
}
