/*
 * Measures the round trip to each listed region, one round at a time. PingMinimumOfRegions starts
 * a round, PingAnswered records the answers, and Update, which must be called regularly, ends the
 * round on timeout. A non-null onComplete marks a running round.
 */
namespace Platform.Rooms;

/// <summary>The service's regions, and their pinging.</summary>
public sealed class RegionHandler
{
    const int PingTimeoutMs = 1000;

    readonly RoomClient client;
    Action<RegionHandler>? onComplete;
    long pingStartedMs;

    internal RegionHandler(RoomClient client, List<Region> regions)
    {
        this.client = client;
        EnabledRegions = regions;
    }

    public List<Region> EnabledRegions { get; }

    /// <summary>The region with the lowest ping (the first listed when none was pinged).</summary>
    public Region? BestRegion => EnabledRegions.OrderBy(r => r.Ping).FirstOrDefault();

    /// <summary>
    /// Looks like "a:35;b:120"; a region never answered shows 2147483647.
    /// </summary>
    public string SummaryToCache => string.Join(";", EnabledRegions.Select(r => $"{r.Code}:{r.Ping}"));

    internal bool IsPinging => onComplete is not null;

    /// <summary>Pings every region once; the callback comes on the main thread when all answered or after a second.</summary>
    public bool PingMinimumOfRegions(Action<RegionHandler> onCompleteCallback, string? previousSummary = null)
    {
        if (onComplete is not null || EnabledRegions.Count == 0)
            return false;
        onComplete = onCompleteCallback;
        pingStartedMs = client.NowMs;
        // The index identifies the region when its answer returns, so the list must keep its order
        // during a round.
        for (var i = 0; i < EnabledRegions.Count; i++)
            client.SendRegionPing(EnabledRegions[i], i);
        return true;
    }

    internal void PingAnswered(int index, long sentMs)
    {
        // Answers arriving after the round has ended are dropped.
        if (onComplete is null || index < 0 || index >= EnabledRegions.Count)
            return;
        var region = EnabledRegions[index];
        // Sent at 5000 and answered at 5042 gives 42.
        region.Ping = (int)Math.Max(0, client.NowMs - sentMs);
        region.WasPinged = true;
        if (EnabledRegions.All(r => r.WasPinged))
            Complete();
    }

    internal void Update()
    {
        if (onComplete is not null && client.NowMs - pingStartedMs >= PingTimeoutMs)
            Complete();
    }

    void Complete()
    {
        var callback = onComplete!;
        // Cleared before the callback so that the callback can start a new round.
        onComplete = null;
        callback(this);
    }

    public override string ToString() => $"RegionHandler: {string.Join(", ", EnabledRegions)}";
}
