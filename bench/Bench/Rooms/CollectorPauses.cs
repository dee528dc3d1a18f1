namespace Bench.Rooms;

/// <summary>
/// The clients' process's garbage collections over the stretches measured: a collection stops every client's loop at
/// once, so its pauses land in the delivery latency's tail.
/// </summary>
public sealed class CollectorPauses
{
    int collections;
    TimeSpan paused;
    long allocated;
    (int Collections, TimeSpan Paused, long Allocated) start;

    public void Begin() => start = (GC.CollectionCount(0), GC.GetTotalPauseDuration(), GC.GetTotalAllocatedBytes());

    public void End()
    {
        collections += GC.CollectionCount(0) - start.Collections;
        paused += GC.GetTotalPauseDuration() - start.Paused;
        allocated += GC.GetTotalAllocatedBytes() - start.Allocated;
    }

    public void Reset() => (collections, paused, allocated) = (0, TimeSpan.Zero, 0);

    public override string ToString() => $"{collections} collections, {paused.TotalMilliseconds:F0} ms paused, {allocated / 1048576.0:F0} MB allocated";
}
