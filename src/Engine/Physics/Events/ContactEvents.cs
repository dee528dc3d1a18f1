using System.Numerics;
using Engine.Geometry;

namespace Engine;

/// <summary>
/// Trigger and collision enter/stay/exit, worked out once per physics step. A pair reports only when one side
/// has a rigidbody or a character controller; a collider that goes away ends its pairs with an exit on the next step.
/// Within a step every exit goes before every enter, then the stays; pairs of one kind go in the order they first
/// touched, so every client sees the same sequence whatever happened earlier.
/// </summary>
internal static class ContactEvents
{
    static readonly BehaviourCallback<Collider> triggerEnter = new("OnTriggerEnter");
    static readonly BehaviourCallback<Collider> triggerStay = new("OnTriggerStay");
    static readonly BehaviourCallback<Collider> triggerExit = new("OnTriggerExit");
    static readonly BehaviourCallback<Collision> collisionEnter = new("OnCollisionEnter");
    static readonly BehaviourCallback<Collision> collisionStay = new("OnCollisionStay");
    static readonly BehaviourCallback<Collision> collisionExit = new("OnCollisionExit");

    static readonly Dictionary<long, Pair> pairs = [];
    /// <summary>The pairs in the order they first touched.</summary>
    static readonly List<Pair> touchOrder = [];
    static readonly List<int> candidates = [];
    static readonly List<Behaviour> receivers = [];
    static readonly List<(Pair Pair, int Kind)> pending = [];
    static readonly List<Pair> ended = [];
    const int Enter = 0;
    const int Stay = 1;
    const int Exit = 2;
    static int stamp;

    /// <summary>Ended pairs, kept for the pairs that begin later, so steady contact churn allocates nothing.</summary>
    static readonly Stack<Pair> spare = [];
    /// <summary>Bodies and character controllers made since the reset, each kept a pair ready.</summary>
    static readonly MadeCount reporters = new();
    static int pairsReady;

    sealed class Pair
    {
        public long Key;
        public Collider A = null!;
        public Collider B = null!;
        public bool Trigger;
        public int Stamp;
        /// <summary>Enter has been sent.</summary>
        public bool Seen;
        public bool Broken;
        public Vector3 RelativeVelocity;
        public Vector3 Impulse;
        /// <summary>A touching pair keeps one point, filled in place between steps.</summary>
        public readonly ContactPoint[] Points = new ContactPoint[1];
        /// <summary>The collisions each side is handed while collision callbacks are reused.</summary>
        public readonly Collision ForA = new(1), ForB = new(1);
    }

    public static void Reset()
    {
        pairs.Clear();
        touchOrder.Clear();
        spare.Clear();
        stamp = 0;
        reporters.Reset();
        pairsReady = 0;
    }

    /// <summary>
    /// A body or character controller was made: a pair is made ready for it, with room in the tables. Pooled bodies
    /// are made at load and first touch things mid-fight. Returns the world it counts in.
    /// </summary>
    public static int ReporterMade()
    {
        var world = reporters.Made();
        if (pairsReady < reporters.count)
        {
            pairsReady++;
            spare.Push(new Pair());
        }
        pairs.EnsureCapacity(pairsReady);
        touchOrder.EnsureCapacity(pairsReady);
        pending.EnsureCapacity(pairsReady);
        ended.EnsureCapacity(pairsReady);
        return world;
    }

    /// <summary>Lets a spare pair go with the body that was made with it, so loads one after another do not pile them up.</summary>
    public static void ReporterGone(int madeInWorld)
    {
        if (!reporters.Gone(madeInWorld)) return;
        if (pairsReady > reporters.count && spare.Count > 0)
        {
            spare.Pop();
            pairsReady--;
        }
    }

    /// <summary>The collider left the world: its pairs end on the next step.</summary>
    public static void Forget(Collider c)
    {
        foreach (var p in touchOrder)
            if (p.A == c || p.B == c) p.Broken = true;
    }

    static long Key(Collider a, Collider b)
    {
        var x = a.GetInstanceID();
        var y = b.GetInstanceID();
        return x < y ? ((long)x << 32) | (uint)y : ((long)y << 32) | (uint)x;
    }

    static Pair Open(long key, Collider a, Collider b, bool trigger)
    {
        var p = spare.Count > 0 ? spare.Pop() : new Pair();
        (p.Key, p.A, p.B, p.Trigger, p.Stamp, p.Seen, p.Broken) = (key, a, b, trigger, -1, false, false);
        p.RelativeVelocity = p.Impulse = default;
        pairs[key] = p;
        touchOrder.Add(p);
        return p;
    }

    static bool Reports(Collider c) => c.body is not null || c is CharacterController;

    /// <summary>Marks a touching collision pair found by the solver during this step.</summary>
    public static void Touch(Collider a, Collider b, Vector3 relativeVelocity, Vector3 impulse, Vector3 point, Vector3 normal, float separation)
    {
        var key = Key(a, b);
        if (pairs.TryGetValue(key, out var p))
        {
            if (p.Broken) return;
        }
        else
        {
            p = Open(key, a, b, false);
        }
        var first = p.Stamp != stamp;
        p.Stamp = stamp;
        p.RelativeVelocity = p.A == a ? relativeVelocity : -relativeVelocity;
        p.Impulse = first ? impulse : p.Impulse + impulse;
        var n = p.A == a ? normal : -normal;
        if (!first) return;
        p.Points[0] = new ContactPoint(point, n, separation, p.A, p.B);
    }

    /// <summary>Starts a step: collision pairs touched by the solver from here on belong to it.</summary>
    public static void BeginStep() => stamp++;

    /// <summary>Finds trigger overlaps, then sends enter, stay and exit for the step.</summary>
    public static void EndStep()
    {
        FindTriggers();
        pending.Clear();
        foreach (var p in touchOrder)
            if (p.Seen && (p.Broken || p.Stamp != stamp))
                pending.Add((p, Exit));
        foreach (var p in touchOrder)
            if (!p.Seen && !p.Broken && p.Stamp == stamp)
                pending.Add((p, Enter));
        foreach (var p in touchOrder)
            if (p.Seen && !p.Broken && p.Stamp == stamp)
                pending.Add((p, Stay));
        var kept = 0;
        for (var i = 0; i < touchOrder.Count; i++)
        {
            var p = touchOrder[i];
            if (p.Broken || p.Stamp != stamp)
            {
                pairs.Remove(p.Key);
                ended.Add(p);
                continue;
            }
            p.Seen = true;
            touchOrder[kept++] = p;
        }
        touchOrder.RemoveRange(kept, touchOrder.Count - kept);
        foreach (var (p, kind) in pending) Deliver(p, kind);
        pending.Clear();
        // Only once their exits are delivered can ended pairs serve again.
        foreach (var p in ended)
            spare.Push(p);
        ended.Clear();
    }

    static void FindTriggers()
    {
        if (!PhysicsWorld.HasTriggers) return;
        var moving = PhysicsWorld.Moving;
        for (var i = 0; i < moving.Count; i++)
        {
            var a = moving[i];
            if (!Reports(a)) continue;
            candidates.Clear();
            var visitor = new CollectVisitor(candidates);
            PhysicsWorld.Query(a.worldBox, ref visitor);
            foreach (var slot in candidates)
            {
                // Two solid colliders make no trigger pair, and most candidates are solid: told by slot, without reading them.
                if (!a.isTrigger && !PhysicsWorld.IsTriggerSlot(slot)) continue;
                var b = PhysicsWorld.At(slot);
                if (b == a || !(a.isTrigger || b.isTrigger)) continue;
                if (a.body is not null && a.body == b.body) continue;
                if (Physics.GetIgnoreLayerCollision(a.gameObject.layer, b.gameObject.layer)) continue;
                var key = Key(a, b);
                if (pairs.TryGetValue(key, out var existing) && existing.Stamp == stamp && !existing.Broken) continue;
                var touching = b.IsConvex ? a.Overlaps(b.shape) : b.Overlaps(a.shape);
                if (!touching) continue;
                if (existing is { Broken: true }) continue;
                if (existing is null)
                {
                    existing = Open(key, a, b, true);
                }
                existing.Stamp = stamp;
            }
        }
    }

    /// <summary>Each side hears about the other.</summary>
    static void Deliver(Pair p, int kind)
    {
        if (p.Trigger)
        {
            var callback = kind == Enter ? triggerEnter : kind == Stay ? triggerStay : triggerExit;
            Send(p.A, callback, p.B);
            Send(p.B, callback, p.A);
            return;
        }
        var collision = kind == Enter ? collisionEnter : kind == Stay ? collisionStay : collisionExit;
        if (Declares(p.A, collision)) Send(p.A, collision, CollisionFor(p.ForA, p.B, p.RelativeVelocity, p.Impulse, p.Points, false));
        if (Declares(p.B, collision)) Send(p.B, collision, CollisionFor(p.ForB, p.A, -p.RelativeVelocity, -p.Impulse, p.Points, true));
    }

    // The pair's points are reused by later steps, so a side always gets its own copy of them: a new collision each
    // time, or, while callbacks are reused, the side's one collision filled anew.
    static Collision CollisionFor(Collision kept, Collider other, Vector3 relativeVelocity, Vector3 impulse, ContactPoint[] points, bool flip)
    {
        var collision = Physics.reuseCollisionCallbacks ? kept : new Collision(points.Length);
        return collision.Refill(other, relativeVelocity, impulse, points, flip);
    }

    /// <summary>The behaviours that hear a collider's events: on its object, and on its rigidbody's object when that differs.</summary>
    static void CollectReceivers(Collider c)
    {
        receivers.Clear();
        if (c.IsDestroyed) return;
        AddReceivers(c.gameObject);
        if (c.body is { IsDestroyed: false } body && body.gameObject != c.gameObject) AddReceivers(body.gameObject);
    }

    static void AddReceivers(GameObject go)
    {
        if (go.IsDestroyed || !go.activeInHierarchy) return;
        foreach (var component in go.components)
            if (component is Behaviour b && !b.IsDestroyed) receivers.Add(b);
    }

    static bool Declares<T>(Collider c, BehaviourCallback<T> callback)
    {
        CollectReceivers(c);
        foreach (var b in receivers)
            if (callback.IsDeclaredBy(b.GetType())) return true;
        return false;
    }

    static void Send<T>(Collider c, BehaviourCallback<T> callback, T arg)
    {
        // Delivery never nests (it runs only from EndStep), so the shared list is safe to walk.
        CollectReceivers(c);
        foreach (var b in receivers)
            if (!b.IsDestroyed) callback.Invoke(b, arg);
    }
}
