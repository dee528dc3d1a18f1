using System.Numerics;
using Engine.Geometry;

namespace Engine;

/// <summary>
/// Base of every collider. Enabled colliders on active objects take part in queries and contacts; a collider
/// without a rigidbody in its parents is static and lives in the static tree until it is first moved.
/// </summary>
public abstract class Collider : Behaviour
{
    bool trigger;

    [NonSerialized] internal int slot = -1;
    [NonSerialized] internal int proxy = -1;
    [NonSerialized] internal bool inStaticTree;
    [NonSerialized] internal bool leftStaticTree;
    [NonSerialized] internal Matrix4x4 syncedPose;
    [NonSerialized] internal long syncedStamp;
    /// <summary>Where the collider stands in the moving list, which keeps the order they joined in; -1 when not moving.</summary>
    [NonSerialized] internal int movingIndex = -1;
    [NonSerialized] internal bool shapeDirty = true;
    [NonSerialized] internal Aabb worldBox;
    [NonSerialized] internal ConvexShape shape;
    [NonSerialized] internal Rigidbody? body;
    [NonSerialized] internal int madeInWorld;
    /// <summary>The next collider in the world on the same transform.</summary>
    [NonSerialized] internal Collider? nextOnTransform;

    protected Collider() => PhysicsWorld.ColliderMade(this);

    /// <summary>Trigger colliders report overlaps instead of blocking.</summary>
    public bool isTrigger
    {
        get => trigger;
        set
        {
            if (trigger == value) return;
            trigger = value;
            PhysicsWorld.TriggerChanged(this);
        }
    }

    public Rigidbody? attachedRigidbody => slot >= 0 ? body : GetComponentInParent<Rigidbody>();

    /// <summary>World-space box around the collider.</summary>
    public Bounds bounds
    {
        get
        {
            PhysicsWorld.SyncOne(this);
            var b = new Bounds();
            b.SetMinMax(worldBox.Min, worldBox.Max);
            return b;
        }
    }

    /// <summary>The point on the collider nearest to <paramref name="position"/>; the position itself when inside.</summary>
    public Vector3 ClosestPoint(Vector3 position)
    {
        PhysicsWorld.SyncOne(this);
        return ClosestPointWorld(position);
    }

    public Vector3 ClosestPointOnBounds(Vector3 position) => Vector3.Clamp(position, bounds.min, bounds.max);

    /// <summary>Casts a ray against this collider alone, whatever its layer and trigger setting.</summary>
    public bool Raycast(Ray ray, out RaycastHit hitInfo, float maxDistance)
    {
        hitInfo = default;
        if (!isActiveAndEnabled || ray.direction == Vector3.Zero) return false;
        PhysicsWorld.SyncOne(this);
        if (!CastRay(ray.origin, ray.direction, maxDistance, out var t, out var n, out var tri)) return false;
        hitInfo = new RaycastHit(ray.origin + ray.direction * t, n, t, this, tri);
        return true;
    }

    protected override void OnEnable() => PhysicsWorld.Add(this);

    protected override void OnDisable() => PhysicsWorld.Remove(this);

    internal override void Gone() => PhysicsWorld.ColliderGone(this);

    /// <summary>Marks the shape for recomputation after a size or centre change.</summary>
    internal void ShapeChanged()
    {
        shapeDirty = true;
        if (slot >= 0) PhysicsWorld.SyncOne(this);
    }

    internal bool IsConvex => this is not MeshCollider;

    /// <summary>Recomputes the world shape and box from the current pose.</summary>
    internal virtual void Refresh()
    {
        shape = ShapeAt(transform.position, transform.rotation);
        worldBox = shape.Bounds;
    }

    /// <summary>The collider's shape as if its object stood at the given pose (its scale unchanged).</summary>
    internal abstract ConvexShape ShapeAt(Vector3 position, Quaternion rotation);

    internal virtual bool CastRay(Vector3 origin, Vector3 dir, float maxDistance, out float t, out Vector3 normal, out int triangle)
    {
        triangle = -1;
        return ShapeQueries.Raycast(shape, origin, dir, maxDistance, out t, out normal);
    }

    internal virtual bool Sweep(Vector3 p, Vector3 q, float radius, Vector3 dir, float maxDistance, out float t, out Vector3 normal, out Vector3 point) =>
        ShapeQueries.Sweep(shape, p, q, radius, dir, maxDistance, out t, out normal, out point);

    internal virtual bool Overlaps(in ConvexShape query) => ShapeQueries.Overlap(shape, query);

    internal virtual Vector3 ClosestPointWorld(Vector3 p) => ShapeQueries.ClosestPoint(shape, p);

    /// <summary>Direction and depth that move <paramref name="mover"/> out of this collider.</summary>
    internal virtual bool Penetrate(in ConvexShape mover, out Vector3 direction, out float depth) =>
        ShapeQueries.Penetration(mover, shape, out direction, out depth);

    /// <summary>Largest absolute scale component of the given axes, used to scale radii.</summary>
    internal static float MaxAbs(float a, float b) => MathF.Max(MathF.Abs(a), MathF.Abs(b));
}
