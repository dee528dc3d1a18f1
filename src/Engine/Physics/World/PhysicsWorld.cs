using System.Numerics;
using Engine.Geometry;

namespace Engine;

/// <summary>
/// The registry of live colliders and the two broad-phase trees. Static colliders sit in a tree rebuilt lazily when
/// the static set changes; a static collider that moves after the build goes to the dynamic tree for good.
/// Poses are read at sync points (each frame, each physics step, <see cref="Physics.SyncTransforms"/>) and, for
/// colliders on rigidbodies or controllers, before each query.
/// </summary>
internal static class PhysicsWorld
{
    static readonly List<Collider?> slots = [];
    static readonly Stack<int> freeSlots = new();
    static readonly List<Collider> moving = [];
    // The moving colliders whose transforms went out of date since their last sync, by place in the moving list.
    static readonly IndexBits staleMoving = new();
    // The colliders whose transforms went out of date since the last sync of all, by slot; mesh colliders are read
    // at every such sync, as their meshes can change unseen.
    static readonly IndexBits staleSlots = new();
    static readonly IndexBits meshSlots = new();
    static readonly IndexBits triggerSlots = new();
    static int movingMeshes;
    static long syncedPoses = -1;
    static readonly StaticBvh staticTree = new();
    static readonly DynamicTree dynamicTree = new();
    static readonly List<Aabb> buildBoxes = [];
    static readonly List<int> buildItems = [];
    static bool staticDirty;
    static int triggerCount;
    // Colliders that exist, switched on or not, made since the last reset (which starts a new world).
    static readonly MadeCount collidersMade = new();

    public static Collider At(int slot) => slots[slot]!;

    public static Collider? TryAt(int slot) => slots[slot];

    public static int SlotCount => slots.Count;

    public static IReadOnlyList<Collider> Moving => moving;

    /// <summary>Whether any collider in the world is a trigger; with none there are no trigger pairs to look for.</summary>
    public static bool HasTriggers => triggerCount > 0;

    /// <summary>Whether the collider in this slot is a trigger, told without reading the collider.</summary>
    public static bool IsTriggerSlot(int slot) => triggerSlots.Has(slot);

    public static void Reset()
    {
        foreach (var c in slots)
            if (c is not null)
            {
                c.transform.firstCollider = null;
                c.nextOnTransform = null;
                Detach(c);
            }
        slots.Clear();
        freeSlots.Clear();
        foreach (var c in moving)
            c.movingIndex = -1;
        moving.Clear();
        staleMoving.Clear();
        staleSlots.Clear();
        meshSlots.Clear();
        triggerSlots.Clear();
        movingMeshes = 0;
        syncedPoses = -1;
        dynamicTree.Clear();
        staticTree.Build([], []);
        staticDirty = false;
        triggerCount = 0;
        collidersMade.Reset();
    }

    /// <summary>
    /// Gives the dynamic tree and the queries room for every collider as it is made: pooled characters are made at load
    /// and switched on mid-fight, and the tree would otherwise grow while they come in.
    /// </summary>
    internal static void ColliderMade(Collider c)
    {
        c.madeInWorld = collidersMade.Made();
        var count = collidersMade.count;
        dynamicTree.Reserve(count);
        slots.EnsureCapacity(count);
        freeSlots.EnsureCapacity(count);
        moving.EnsureCapacity(count);
        staleMoving.Reserve(count);
        staleSlots.Reserve(count);
        meshSlots.Reserve(count);
        triggerSlots.Reserve(count);
        Physics.MakeRoomForCandidates(count);
    }

    internal static void ColliderGone(Collider c) => collidersMade.Gone(c.madeInWorld);

    public static void Add(Collider c)
    {
        if (c.slot >= 0) return;
        c.slot = freeSlots.Count > 0 ? freeSlots.Pop() : slots.Count;
        if (c.slot == slots.Count) slots.Add(c);
        else slots[c.slot] = c;
        staleSlots.Reserve(slots.Count);
        meshSlots.Reserve(slots.Count);
        triggerSlots.Reserve(slots.Count);
        if (c is MeshCollider) meshSlots.Set(c.slot);
        Chain(c);
        Attach(c);
        if (c.isTrigger)
        {
            triggerCount++;
            triggerSlots.Set(c.slot);
        }
        c.syncedPose = c.transform.localToWorldMatrix;
        c.syncedStamp = c.transform.poseStamp;
        c.Refresh();
        c.shapeDirty = false;
        Place(c);
    }

    public static void Remove(Collider c)
    {
        if (c.slot < 0) return;
        Unplace(c);
        Unchain(c);
        staleSlots.Unset(c.slot);
        meshSlots.Unset(c.slot);
        triggerSlots.Unset(c.slot);
        slots[c.slot] = null;
        freeSlots.Push(c.slot);
        if (c.isTrigger) triggerCount--;
        ContactEvents.Forget(c);
        c.body?.colliders.Remove(c);
        c.body = null;
        Detach(c);
    }

    static void Detach(Collider c)
    {
        c.slot = -1;
        c.proxy = -1;
        c.inStaticTree = false;
        c.leftStaticTree = false;
    }

    /// <summary>Re-reads the attached rigidbody and re-files the collider (a body was added or removed, trigger changed).</summary>
    public static void Reclassify(Collider c)
    {
        if (c.slot < 0) return;
        Unplace(c);
        c.body?.colliders.Remove(c);
        Attach(c);
        Place(c);
    }

    /// <summary>The collider's trigger setting has just been switched.</summary>
    public static void TriggerChanged(Collider c)
    {
        if (c.slot < 0) return;
        triggerCount += c.isTrigger ? 1 : -1;
        if (c.isTrigger) triggerSlots.Set(c.slot);
        else triggerSlots.Unset(c.slot);
        Reclassify(c);
    }

    static void Attach(Collider c)
    {
        c.body = c.GetComponentInParent<Rigidbody>();
        c.body?.colliders.Add(c);
    }

    static bool IsStatic(Collider c) => c.body is null && c is not CharacterController && !c.leftStaticTree;

    static void Place(Collider c)
    {
        if (IsStatic(c))
        {
            staticDirty = true;
            return;
        }
        c.proxy = dynamicTree.CreateProxy(c.worldBox, c.slot);
        AddMoving(c);
    }

    static void Unplace(Collider c)
    {
        if (c.proxy >= 0)
        {
            dynamicTree.DestroyProxy(c.proxy);
            c.proxy = -1;
            RemoveMoving(c);
        }
        else staticDirty = true;
        c.inStaticTree = false;
    }

    /// <summary>Reads every collider's pose.</summary>
    public static void SyncAll()
    {
        // Only those whose transforms moved and the mesh colliders, in slot order, as a walk over every slot would.
        var words = IndexBits.WordsFor(slots.Count);
        for (var w = 0; w < words; w++)
            for (var bits = staleSlots.Take(w) | meshSlots.Word(w); bits != 0; bits &= bits - 1)
                if (slots[(w << 6) + BitOperations.TrailingZeroCount(bits)] is { } c) SyncOne(c);
    }

    /// <summary>Reads the poses of colliders on rigidbodies and controllers, which move between frames.</summary>
    public static void SyncMoving()
    {
        // Queries come in runs with nothing moving between them; a mesh can change under a collider unseen.
        if (syncedPoses == Transform.poseVersion && movingMeshes == 0) return;
        if (movingMeshes > 0)
            for (var i = 0; i < moving.Count; i++) SyncOne(moving[i]);
        // Only the colliders whose transforms moved: with many characters walking between queries, a walk over every
        // moving collider per query costs more than the queries. They are synced in the order they joined, as a walk
        // over all would: the order of tree updates shapes the tree, and with it the order overlaps are reported in.
        var words = IndexBits.WordsFor(moving.Count);
        for (var w = 0; w < words; w++)
            for (var bits = staleMoving.Take(w); bits != 0; bits &= bits - 1)
                SyncOne(moving[(w << 6) + BitOperations.TrailingZeroCount(bits)]);
        syncedPoses = Transform.poseVersion;
    }

    /// <summary>The transform carrying this collider and those chained after it went out of date.</summary>
    internal static void PoseChanged(Collider first)
    {
        for (var c = first; c is not null; c = c.nextOnTransform)
        {
            staleSlots.Set(c.slot);
            if (c.movingIndex >= 0) staleMoving.Set(c.movingIndex);
        }
    }

    static void AddMoving(Collider c)
    {
        c.movingIndex = moving.Count;
        moving.Add(c);
        staleMoving.Reserve(moving.Count);
        if (c is MeshCollider) movingMeshes++;
        syncedPoses = -1;
        // Its transform may be out of date already, and so tell no change until it is read.
        staleMoving.Set(c.movingIndex);
    }

    static void RemoveMoving(Collider c)
    {
        var index = c.movingIndex;
        if (index < 0) return;
        staleMoving.RemoveAt(index, moving.Count);
        moving.RemoveAt(index);
        for (var i = index; i < moving.Count; i++) moving[i].movingIndex = i;
        c.movingIndex = -1;
        if (c is MeshCollider) movingMeshes--;
    }

    // Chained first: the order they are told in does not matter, as stale colliders are synced in slot or join order.
    static void Chain(Collider c)
    {
        c.nextOnTransform = c.transform.firstCollider;
        c.transform.firstCollider = c;
    }

    static void Unchain(Collider c)
    {
        var t = c.transform;
        if (t.firstCollider == c) t.firstCollider = c.nextOnTransform;
        else
        {
            var before = t.firstCollider!;
            while (before.nextOnTransform != c) before = before.nextOnTransform!;
            before.nextOnTransform = c.nextOnTransform;
        }
        c.nextOnTransform = null;
    }

    public static void SyncOne(Collider c)
    {
        if (c.slot < 0)
        {
            c.Refresh();
            return;
        }
        var transform = c.transform;
        var unchanged = !c.shapeDirty && !(c is MeshCollider { MeshChanged: true });
        // The stamp tells an unmoved transform without building and comparing its matrix.
        if (unchanged && transform.poseStamp == c.syncedStamp) return;
        var pose = transform.localToWorldMatrix;
        c.syncedStamp = transform.poseStamp;
        if (unchanged && pose == c.syncedPose) return;
        c.syncedPose = pose;
        c.shapeDirty = false;
        c.Refresh();
        if (c.proxy >= 0) dynamicTree.MoveProxy(c.proxy, c.worldBox);
        else if (c.inStaticTree)
        {
            // Moved after the static build: it is not static after all.
            c.inStaticTree = false;
            c.leftStaticTree = true;
            staticDirty = true;
            c.proxy = dynamicTree.CreateProxy(c.worldBox, c.slot);
            AddMoving(c);
        }
        else staticDirty = true;
    }

    /// <summary>Sets the dynamic tree box of a collider after its shape was moved directly (controllers, bodies).</summary>
    public static void Moved(Collider c)
    {
        c.syncedPose = c.transform.localToWorldMatrix;
        c.syncedStamp = c.transform.poseStamp;
        c.shapeDirty = false;
        c.Refresh();
        if (c.proxy >= 0) dynamicTree.MoveProxy(c.proxy, c.worldBox);
    }

    public static void EnsureStaticTree()
    {
        if (!staticDirty) return;
        staticDirty = false;
        buildBoxes.Clear();
        buildItems.Clear();
        for (var i = 0; i < slots.Count; i++)
        {
            var c = slots[i];
            if (c is null || c.proxy >= 0) continue;
            c.inStaticTree = true;
            buildBoxes.Add(c.worldBox);
            buildItems.Add(i);
        }
        staticTree.Build(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(buildBoxes), System.Runtime.InteropServices.CollectionsMarshal.AsSpan(buildItems));
    }

    public static void PrepareQuery()
    {
        if (Physics.autoSyncTransforms) SyncMoving();
        EnsureStaticTree();
    }

    public static float Raycast<TVisitor>(Vector3 origin, Vector3 dir, float maxDistance, ref TVisitor visitor) where TVisitor : struct, IRayVisitor
    {
        maxDistance = staticTree.Raycast(origin, dir, maxDistance, ref visitor);
        return dynamicTree.Raycast(origin, dir, maxDistance, ref visitor);
    }

    public static void Query<TVisitor>(in Aabb box, ref TVisitor visitor) where TVisitor : struct, IBoxVisitor
    {
        staticTree.Query(box, ref visitor);
        dynamicTree.Query(box, ref visitor);
    }
}
