namespace RoomServer.Sessions;

/// <summary>Token bucket on the server clock: refills at a steady rate up to a burst size; each packet takes one token.</summary>
internal sealed class RateLimiter(int perSecond, int burst, long startMs)
{
    double tokens = burst;
    long lastMs = startMs;

    public bool TryTake(long nowMs)
    {
        Refill(nowMs);
        if (tokens < 1)
            return false;
        tokens--;
        return true;
    }

    /// <summary>Whether a token is there, without taking it.</summary>
    public bool CanTake(long nowMs)
    {
        Refill(nowMs);
        return tokens >= 1;
    }

    public bool IsFull(long nowMs)
    {
        Refill(nowMs);
        return tokens >= burst;
    }

    void Refill(long nowMs)
    {
        tokens = Math.Min(burst, tokens + Math.Max(0, nowMs - lastMs) * perSecond / 1000.0);
        lastMs = nowMs;
    }
}
