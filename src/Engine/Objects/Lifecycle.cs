using System.Buffers;

namespace Engine;

/// <summary>
/// Brings behaviours through Awake, OnEnable, Start, OnDisable and OnDestroy, keeps the per-callback lists the frame
/// runs, and performs deferred destruction.
/// </summary>
internal static class Lifecycle
{
    public static readonly BehaviourList Updates = new(0);
    public static readonly BehaviourList FixedUpdates = new(1);
    public static readonly BehaviourList LateUpdates = new(2);

    static readonly List<Behaviour> PendingStarts = [];
    static readonly List<GameObject> PendingSyncs = [];
    static readonly List<EngineObject> DestroyQueue = [];
    static readonly Stack<int> BatchStarts = new();
    static int batchDepth;

    /// <summary>Holds back Awake/OnEnable until the matching EndBatch, so a scene or a copy is complete before its code runs.</summary>
    public static void BeginBatch()
    {
        BatchStarts.Push(PendingSyncs.Count);
        batchDepth++;
    }

    public static void EndBatch()
    {
        var start = BatchStarts.Pop();
        if (--batchDepth > 0)
            return;
        // A batch begun while an outer one is waking its objects (an Awake that copies a template) wakes only its own
        // objects; the outer batch's remaining objects wake in their turn.
        for (var i = start; i < PendingSyncs.Count; i++)
        {
            var go = PendingSyncs[i];
            go.syncQueued = false;
            Sync(go);
        }
        PendingSyncs.RemoveRange(start, PendingSyncs.Count - start);
    }

    /// <summary>Brings every behaviour on the object in line with its active and enabled state (now, or when the batch ends).</summary>
    public static void RequestSync(GameObject go)
    {
        if (batchDepth == 0)
            Sync(go);
        else if (!go.syncQueued)
        {
            go.syncQueued = true;
            PendingSyncs.Add(go);
        }
    }

    static void Sync(GameObject go)
    {
        if (go.IsDestroyed || go.components.Count == 1)
            return;
        // Callbacks may add or remove components while this runs, so a rented copy is walked.
        var count = go.components.Count;
        var components = ArrayPool<Component>.Shared.Rent(count);
        go.components.CopyTo(components);
        try
        {
            for (var i = 0; i < count; i++)
                if (components[i] is Behaviour behaviour)
                    Sync(behaviour);
        }
        finally
        {
            ArrayPool<Component>.Shared.Return(components, clearArray: true);
        }
    }

    static void Sync(Behaviour b)
    {
        if (b.IsDestroyed)
            return;
        var go = b.gameObject;
        if (go.activeInHierarchy && !b.awakened)
        {
            b.awakened = true;
            Call(b, static x => x.CallAwake());
            if (b.IsDestroyed)
                return;
        }
        var active = go.activeInHierarchy;
        if (active && b.enabled && !b.live)
        {
            b.live = true;
            SceneChanges.Bump(b.transform);
            Call(b, static x => x.CallOnEnable());
            if (!b.live)
                return;
            if (b.started)
                Register(b);
            else if (!b.startQueued)
            {
                b.startQueued = true;
                PendingStarts.Add(b);
            }
        }
        else if (!(active && b.enabled) && b.live)
            Disable(b);
        if (!active)
            RoutineScheduler.StopAll(b);
    }

    /// <summary>Runs Start for behaviours that became live since the last flush; they then join the frame's lists.</summary>
    public static void FlushStarts()
    {
        for (var i = 0; i < PendingStarts.Count; i++)
        {
            var b = PendingStarts[i];
            b.startQueued = false;
            if (b.IsDestroyed || !b.live || b.started)
                continue;
            b.started = true;
            Call(b, static x => x.CallStart());
            if (b.live)
                Register(b);
        }
        PendingStarts.Clear();
    }

    static void Register(Behaviour b)
    {
        if (b.callbacks.update)
            Updates.Add(b);
        if (b.callbacks.fixedUpdate)
            FixedUpdates.Add(b);
        if (b.callbacks.lateUpdate)
            LateUpdates.Add(b);
    }

    static void Disable(Behaviour b)
    {
        b.live = false;
        SceneChanges.Bump(b.transform);
        Updates.Remove(b);
        FixedUpdates.Remove(b);
        LateUpdates.Remove(b);
        Call(b, static x => x.CallOnDisable());
    }

    static void Call(Behaviour b, Action<Behaviour> callback)
    {
        try
        {
            callback(b);
        }
        catch (Exception e)
        {
            Debug.LogException(e);
        }
    }

    public static void QueueDestroy(EngineObject obj)
    {
        if (obj.destroyQueued || Refuses(obj))
            return;
        obj.destroyQueued = true;
        DestroyQueue.Add(obj);
    }

    /// <summary>Destroys what Destroy queued this frame, including what OnDestroy queues meanwhile.</summary>
    public static void ProcessDestroyQueue()
    {
        for (var i = 0; i < DestroyQueue.Count; i++)
            DestroyNow(DestroyQueue[i]);
        DestroyQueue.Clear();
    }

    public static void DestroyNow(EngineObject obj)
    {
        if (obj.IsDestroyed || Refuses(obj))
            return;
        switch (obj)
        {
            case GameObject go:
                DestroyGameObject(go);
                break;
            case Component component:
                DestroyComponent(component);
                break;
            default:
                obj.IsDestroyed = true;
                break;
        }
    }

    static bool Refuses(EngineObject obj)
    {
        if (obj is not Transform t)
            return false;
        Debug.LogError($"Destroying the Transform of {t.name} is not permitted; destroy the game object instead.");
        return true;
    }

    // Every live behaviour of the hierarchy gets OnDisable, then every awakened one OnDestroy, both in pre-order.
    // Objects come and go all through a mission; the lists a destruction walks are kept. OnDestroy may destroy
    // more, so each destruction in progress holds its own.
    static readonly Stack<List<GameObject>> SpareSubtrees = new();

    static void DestroyGameObject(GameObject root)
    {
        var subtree = SpareSubtrees.Count > 0 ? SpareSubtrees.Pop() : [];
        try
        {
            DestroySubtree(root, subtree);
        }
        finally
        {
            subtree.Clear();
            SpareSubtrees.Push(subtree);
        }
    }

    static void DestroySubtree(GameObject root, List<GameObject> subtree)
    {
        CollectPreOrder(root, subtree);
        foreach (var go in subtree)
            go.destroyQueued = true;
        foreach (var go in subtree)
            ForEachComponent(go, static component =>
            {
                if (component is Behaviour { live: true } b)
                    Disable(b);
            });
        foreach (var go in subtree)
            ForEachComponent(go, static component =>
            {
                if (component is Behaviour b)
                {
                    RoutineScheduler.StopAll(b);
                    if (b.awakened && !b.IsDestroyed)
                        Call(b, static x => x.CallOnDestroy());
                }
            });
        if (root.IsDestroyed)
            return;
        var t = root.transform;
        if (t.parent is not null)
            t.parent.children.Remove(t);
        else
            root.sceneData?.roots.Remove(t);
        foreach (var go in subtree)
        {
            go.sceneData = null;
            go.IsDestroyed = true;
            foreach (var component in go.components)
                component.IsDestroyed = true;
        }
    }

    // Callbacks may add or remove components: each pass walks a copy, in a rented array.
    static void ForEachComponent(GameObject go, Action<Component> visit)
    {
        var count = go.components.Count;
        var components = ArrayPool<Component>.Shared.Rent(Math.Max(count, 1));
        go.components.CopyTo(components);
        try
        {
            for (var i = 0; i < count; i++)
                visit(components[i]);
        }
        finally
        {
            ArrayPool<Component>.Shared.Return(components, clearArray: true);
        }
    }

    static void CollectPreOrder(GameObject go, List<GameObject> into)
    {
        into.Add(go);
        foreach (var child in go.transform.children)
            CollectPreOrder(child.gameObject, into);
    }

    static void DestroyComponent(Component component)
    {
        component.destroyQueued = true;
        if (component is Behaviour b)
        {
            if (b.live)
                Disable(b);
            RoutineScheduler.StopAll(b);
            if (b.awakened)
                Call(b, static x => x.CallOnDestroy());
        }
        component.gameObject.components.Remove(component);
        component.IsDestroyed = true;
    }

    /// <summary>Forgets every pending start, sync and destruction; the objects themselves are gone by then.</summary>
    public static void Reset()
    {
        Updates.Clear();
        FixedUpdates.Clear();
        LateUpdates.Clear();
        PendingStarts.Clear();
        PendingSyncs.Clear();
        DestroyQueue.Clear();
        batchDepth = 0;
        BatchStarts.Clear();
    }
}
