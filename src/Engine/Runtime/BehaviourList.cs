namespace Engine;

/// <summary>
/// The live behaviours that override one frame callback, in the order they joined. Removal leaves a hole that the
/// next run compacts, so destroying many behaviours stays linear and a run never sees a list shift under it.
/// </summary>
internal sealed class BehaviourList(int slot)
{
    Behaviour?[] items = new Behaviour?[256];
    int count;
    int holes;
    int running;

    public int Count => count - holes;

    public void Add(Behaviour behaviour)
    {
        if (behaviour.listSlots[slot] >= 0)
            return;
        if (count == items.Length)
            Array.Resize(ref items, count * 2);
        behaviour.listSlots[slot] = count;
        items[count++] = behaviour;
    }

    public void Remove(Behaviour behaviour)
    {
        var index = behaviour.listSlots[slot];
        if (index < 0)
            return;
        items[index] = null;
        behaviour.listSlots[slot] = -1;
        holes++;
    }

    /// <summary>Calls every member that was in the list when the run began; exceptions are logged and the run goes on.</summary>
    public void Run<TInvoker>(TInvoker invoker) where TInvoker : struct, IBehaviourInvoker
    {
        if (holes > 0 && running == 0)
            Compact();
        running++;
        try
        {
            var end = count;
            for (var i = 0; i < end; i++)
            {
                var behaviour = items[i];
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
        finally
        {
            running--;
        }
    }

    public void Clear()
    {
        for (var i = 0; i < count; i++)
            if (items[i] is { } behaviour)
                behaviour.listSlots[slot] = -1;
        Array.Clear(items, 0, count);
        count = holes = 0;
    }

    void Compact()
    {
        var kept = 0;
        for (var i = 0; i < count; i++)
            if (items[i] is { } behaviour)
            {
                behaviour.listSlots[slot] = kept;
                items[kept++] = behaviour;
            }
        Array.Clear(items, kept, count - kept);
        count = kept;
        holes = 0;
    }
}
