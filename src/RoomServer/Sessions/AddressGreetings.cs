using System.Net;

namespace RoomServer.Sessions;

/// <summary>How many greetings each address may have checked: a token bucket per address, forgotten once full again.</summary>
internal sealed class AddressGreetings(int perSecond, int burst)
{
    readonly Dictionary<IPAddress, RateLimiter> limiters = [];
    readonly List<IPAddress> refilled = [];

    public bool TryTake(IPAddress address, long nowMs)
    {
        if (!limiters.TryGetValue(address, out var limiter))
            limiters.Add(address, limiter = new RateLimiter(perSecond, burst, nowMs));
        return limiter.TryTake(nowMs);
    }

    /// <summary>Whether the address may greet now; its allowance is only taken by the greeting itself.</summary>
    public bool CanTake(IPAddress address, long nowMs) => !limiters.TryGetValue(address, out var limiter) || limiter.CanTake(nowMs);

    /// <summary>Drops the buckets that have refilled, so quiet addresses cost nothing.</summary>
    public void Forget(long nowMs)
    {
        refilled.AddRange(limiters.Where(p => p.Value.IsFull(nowMs)).Select(p => p.Key));
        foreach (var address in refilled)
            limiters.Remove(address);
        refilled.Clear();
    }
}
