using System.Collections.Concurrent;

namespace RoomServer;

/// <summary>Counters the server keeps while it runs; safe to read from any thread.</summary>
public sealed class ServerStatistics
{
    long malformed;
    long refused;
    long rateLimited;
    long received;
    long refusedGreetings;
    readonly ConcurrentDictionary<string, (long Refused, long Malformed)> byUser = new(StringComparer.Ordinal);
    readonly ConcurrentDictionary<string, (long Refused, long Malformed)> byAddress = new(StringComparer.Ordinal);

    /// <summary>Packets that did not follow the wire format; each was dropped.</summary>
    public long MalformedPackets => Interlocked.Read(ref malformed);

    /// <summary>Well-formed requests refused because the sender was not allowed to make them.</summary>
    public long RefusedRequests => Interlocked.Read(ref refused);

    public long RateLimitedPackets => Interlocked.Read(ref rateLimited);

    public long ReceivedPackets => Interlocked.Read(ref received);

    /// <summary>
    /// Greetings turned away (bad token, too many, already connected), each also counted as a refused request, and
    /// connections turned away for an address that has used up its greetings.
    /// </summary>
    public long RefusedGreetings => Interlocked.Read(ref refusedGreetings);

    /// <summary>Refused and malformed packets by the signed-in user who sent them.</summary>
    public IReadOnlyDictionary<string, (long Refused, long Malformed)> ByUser => byUser;

    /// <summary>Refused and malformed packets of connections not signed in, by their address.</summary>
    public IReadOnlyDictionary<string, (long Refused, long Malformed)> ByAddress => byAddress;

    internal (long Refused, long Malformed) Faults => (RefusedRequests, MalformedPackets);

    /// <summary>Puts the faults counted since <paramref name="before"/> (one packet's handling) on its sender.</summary>
    internal void Attribute(Sessions.ClientSession session, (long Refused, long Malformed) before)
    {
        var (refusedNow, malformedNow) = Faults;
        Add(session, refusedNow - before.Refused, malformedNow - before.Malformed);
    }

    /// <summary>Counts a refusal made away from the packet's handling (a greeting whose check came back) and puts it on its sender.</summary>
    internal void CountRefused(Sessions.ClientSession session)
    {
        CountRefused();
        Add(session, 1, 0);
    }

    void Add(Sessions.ClientSession session, long refusedCount, long malformedCount)
    {
        if (refusedCount == 0 && malformedCount == 0)
            return;
        var (faults, key) = session.HasGreeted ? (byUser, session.UserId) : (byAddress, session.Peer.Address.ToString());
        // The counts go in as the argument, not captured: a capture would cost every packet a closure, faulty or not.
        faults.AddOrUpdate(key, static (_, added) => added, static (_, sum, added) => (sum.Refused + added.Refused, sum.Malformed + added.Malformed),
            (Refused: refusedCount, Malformed: malformedCount));
    }

    internal void CountRefusedGreeting() => Interlocked.Increment(ref refusedGreetings);

    internal void CountMalformed() => Interlocked.Increment(ref malformed);

    internal void CountRefused() => Interlocked.Increment(ref refused);

    internal void CountRateLimited() => Interlocked.Increment(ref rateLimited);

    internal void CountReceived() => Interlocked.Increment(ref received);
}
