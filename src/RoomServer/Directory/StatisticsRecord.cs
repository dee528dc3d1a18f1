namespace RoomServer.Directory;

/// <summary>The packet counters as the directory serves them, with each sender's refused and malformed packets.</summary>
public sealed record StatisticsRecord(long Received, long Malformed, long Refused, long RateLimited, IReadOnlyDictionary<string, UserFaults> ByUser)
{
    public static StatisticsRecord Of(ServerStatistics statistics) => new(statistics.ReceivedPackets, statistics.MalformedPackets,
        statistics.RefusedRequests, statistics.RateLimitedPackets,
        statistics.ByUser.ToDictionary(p => p.Key, p => new UserFaults(p.Value.Refused, p.Value.Malformed), StringComparer.Ordinal));
}

public sealed record UserFaults(long Refused, long Malformed);
