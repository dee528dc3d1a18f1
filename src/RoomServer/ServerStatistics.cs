namespace RoomServer;

/// <summary>Counters the server keeps while it runs; safe to read from any thread.</summary>
public sealed class ServerStatistics
{
    long malformed;
    long refused;
    long rateLimited;
    long received;

    /// <summary>Packets that did not follow the wire format; each was dropped.</summary>
    public long MalformedPackets => Interlocked.Read(ref malformed);

    /// <summary>Well-formed requests refused because the sender was not allowed to make them.</summary>
    public long RefusedRequests => Interlocked.Read(ref refused);

    public long RateLimitedPackets => Interlocked.Read(ref rateLimited);

    public long ReceivedPackets => Interlocked.Read(ref received);

    internal void CountMalformed() => Interlocked.Increment(ref malformed);

    internal void CountRefused() => Interlocked.Increment(ref refused);

    internal void CountRateLimited() => Interlocked.Increment(ref rateLimited);

    internal void CountReceived() => Interlocked.Increment(ref received);
}
