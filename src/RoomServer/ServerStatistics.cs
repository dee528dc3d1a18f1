using System.Collections.Concurrent;

namespace RoomServer;

/// <summary>Counters the server keeps while it runs; safe to read from any thread.</summary>
public sealed class ServerStatistics
{
    long malformed;
    long refused;
    long rateLimited;
    long received;
    readonly ConcurrentDictionary<string, (long Refused, long Malformed)> byUser = new(StringComparer.Ordinal);

    /// <summary>Packets that did not follow the wire format; each was dropped.</summary>
    public long MalformedPackets => Interlocked.Read(ref malformed);

    /// <summary>Well-formed requests refused because the sender was not allowed to make them.</summary>
    public long RefusedRequests => Interlocked.Read(ref refused);

    public long RateLimitedPackets => Interlocked.Read(ref rateLimited);

    public long ReceivedPackets => Interlocked.Read(ref received);

    /// <summary>Refused and malformed packets by the user who sent them (those before a greeting count under "").</summary>
    public IReadOnlyDictionary<string, (long Refused, long Malformed)> ByUser => byUser;

    internal (long Refused, long Malformed) Faults => (RefusedRequests, MalformedPackets);

    /// <summary>Puts the faults counted since <paramref name="before"/> (one packet's handling) on its sender.</summary>
    internal void Attribute(string userId, (long Refused, long Malformed) before)
    {
        var (refusedNow, malformedNow) = Faults;
        if (refusedNow == before.Refused && malformedNow == before.Malformed)
            return;
        byUser.AddOrUpdate(userId, _ => (refusedNow - before.Refused, malformedNow - before.Malformed),
            (_, sum) => (sum.Refused + refusedNow - before.Refused, sum.Malformed + malformedNow - before.Malformed));
    }

    internal void CountMalformed() => Interlocked.Increment(ref malformed);

    internal void CountRefused() => Interlocked.Increment(ref refused);

    internal void CountRateLimited() => Interlocked.Increment(ref rateLimited);

    internal void CountReceived() => Interlocked.Increment(ref received);
}
