namespace Engine;

/// <summary>
/// The live behaviours that override one frame callback, by their type's execution order and then in the order they
/// joined. Removal leaves a hole that a later run compacts, so destroying many behaviours stays linear and a run never
/// sees a list shift under it.
/// </summary>
internal sealed class BehaviourList(int slot)
{
    // Pooled objects switching on and off leave a few holes every frame; walking past them is cheaper than moving
    // every member of the band down each frame, so a band is compacted only once this share of it is holes.
    const int HoleShareForCompaction = 4;

    // One band per execution order in use, ascending; nearly every behaviour is in the band of order 0. A band added
    // during a run replaces the array, so the run keeps walking the bands it began with.
    Band[] bands = [];
    int running;

    public int Count
    {
        get
        {
            var total = 0;
            foreach (var band in bands)
                total += band.count - band.holes;
            return total;
        }
    }

    public void Add(Behaviour behaviour)
    {
        if (behaviour.listSlots[slot] >= 0)
            return;
        var band = BandOf(behaviour.callbacks.order, create: true)!;
        if (band.count == band.items.Length)
            Array.Resize(ref band.items, band.count * 2);
        behaviour.listSlots[slot] = band.count;
        band.items[band.count++] = behaviour;
    }

    public void Remove(Behaviour behaviour)
    {
        var index = behaviour.listSlots[slot];
        if (index < 0)
            return;
        var band = BandOf(behaviour.callbacks.order, create: false)!;
        band.items[index] = null;
        behaviour.listSlots[slot] = -1;
        band.holes++;
    }

    /// <summary>Calls every member that was in the list when the run began; exceptions are logged and the run goes on.</summary>
    public void Run<TInvoker>(TInvoker invoker) where TInvoker : struct, IBehaviourInvoker
    {
        var walked = bands;
        if (running == 0)
            foreach (var band in walked)
                if (band.holes > 0 && band.holes * HoleShareForCompaction >= band.count)
                    Compact(band);
        Span<int> ends = walked.Length <= 16 ? stackalloc int[walked.Length] : new int[walked.Length];
        for (var b = 0; b < walked.Length; b++)
            ends[b] = walked[b].count;
        running++;
        try
        {
            for (var b = 0; b < walked.Length; b++)
            {
                var band = walked[b];
                for (var i = 0; i < ends[b]; i++)
                {
                    var behaviour = band.items[i];
                    if (behaviour is null)
                        continue;
                    try
                    {
                        invoker.Invoke(behaviour);
                    }
                    catch (Exception e)
                    {
                        Debug.LogException(e);
                    }
                }
            }
        }
        finally
        {
            running--;
        }
    }

    public void Clear()
    {
        foreach (var band in bands)
        {
            for (var i = 0; i < band.count; i++)
                if (band.items[i] is { } behaviour)
                    behaviour.listSlots[slot] = -1;
            Array.Clear(band.items, 0, band.count);
            band.count = band.holes = 0;
        }
    }

    Band? BandOf(int order, bool create)
    {
        var at = 0;
        for (; at < bands.Length && bands[at].order <= order; at++)
            if (bands[at].order == order)
                return bands[at];
        if (!create)
            return null;
        var band = new Band(order);
        bands = [.. bands[..at], band, .. bands[at..]];
        return band;
    }

    void Compact(Band band)
    {
        var kept = 0;
        for (var i = 0; i < band.count; i++)
            if (band.items[i] is { } behaviour)
            {
                behaviour.listSlots[slot] = kept;
                band.items[kept++] = behaviour;
            }
        Array.Clear(band.items, kept, band.count - kept);
        band.count = kept;
        band.holes = 0;
    }

    sealed class Band(int order)
    {
        public readonly int order = order;
        public Behaviour?[] items = new Behaviour?[256];
        public int count;
        public int holes;
    }
}
