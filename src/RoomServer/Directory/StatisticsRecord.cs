namespace RoomServer.Directory;

/// <summary>
/// The packet counters as the directory serves them, with each signed-in sender's refused and malformed packets, and
/// those of connections not signed in by their address.
/// </summary>
public sealed record StatisticsRecord(long Received, long Malformed, long Refused, long RateLimited, long RefusedGreetings,
    IReadOnlyDictionary<string, UserFaults> ByUser, IReadOnlyDictionary<string, UserFaults> ByAddress)
{
    public static StatisticsRecord Of(ServerStatistics statistics) => new(statistics.ReceivedPackets, statistics.MalformedPackets,
        statistics.RefusedRequests, statistics.RateLimitedPackets, statistics.RefusedGreetings, Faults(statistics.ByUser), Faults(statistics.ByAddress));

    static Dictionary<string, UserFaults> Faults(IReadOnlyDictionary<string, (long Refused, long Malformed)> by) =>
        by.ToDictionary(p => p.Key, p => new UserFaults(p.Value.Refused, p.Value.Malformed), StringComparer.Ordinal);
}

public sealed record UserFaults(long Refused, long Malformed);
