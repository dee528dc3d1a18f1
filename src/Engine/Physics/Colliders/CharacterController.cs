using System.Numerics;
using Engine.Geometry;

namespace Engine;

/// <summary>
/// An upright capsule moved by <see cref="Move"/>: it rises by the step offset, slides along what it meets, then
/// comes down again, so it climbs steps and walkable slopes, stops at steeper ones and keeps a skin of air to surfaces.
/// </summary>
public sealed class CharacterController : Collider
{
    const int SlideIterations = 4;

    Vector3 localCenter;
    float localRadius = 0.5f;
    float localHeight = 2f;
    [NonSerialized] readonly List<Collider> overlaps = [];
    [NonSerialized] readonly int pairsWorld = ContactEvents.ReporterMade();

    internal override void Gone()
    {
        base.Gone();
        ContactEvents.ReporterGone(pairsWorld);
    }

    public Vector3 center
    {
        get => localCenter;
        set
        {
            localCenter = value;
            ShapeChanged();
        }
    }

    public float radius
    {
        get => localRadius;
        set
        {
            localRadius = value;
            ShapeChanged();
        }
    }

    public float height
    {
        get => localHeight;
        set
        {
            localHeight = value;
            ShapeChanged();
        }
    }

    /// <summary>Steepest slope in degrees the controller walks up.</summary>
    public float slopeLimit { get; set; } = 45f;

    /// <summary>Highest step in metres the controller climbs.</summary>
    public float stepOffset { get; set; } = 0.3f;

    public float skinWidth { get; set; } = 0.08f;

    public float minMoveDistance { get; set; } = 0.001f;

    public bool isGrounded { get; private set; }

    public CollisionFlags collisionFlags { get; private set; }

    /// <summary>Speed of the last move (its displacement over the frame time).</summary>
    public Vector3 velocity { get; private set; }

    internal override ConvexShape ShapeAt(Vector3 position, Quaternion rotation) =>
        CapsuleCollider.Build(position, Quaternion.Identity, transform.lossyScale, localCenter, localRadius, localHeight, 1);

    /// <summary>Moves by <paramref name="motion"/> against the scene's non-trigger colliders and reports what it touched.</summary>
    public CollisionFlags Move(Vector3 motion)
    {
        if (!isActiveAndEnabled) return CollisionFlags.None;
        PhysicsWorld.PrepareQuery();
        PhysicsWorld.SyncOne(this);
        var start = transform.position;
        var flags = CollisionFlags.None;
        var filter = new QueryFilter(Physics.CollisionMask(gameObject.layer), false, this, body);
        var pos = start;
        if (motion.LengthSquared() >= minMoveDistance * minMoveDistance)
        {
            var vertical = motion.Y;
            var horizontal = new Vector3(motion.X, 0f, motion.Z);
            var wasGrounded = isGrounded;
            var step = wasGrounded && horizontal.LengthSquared() > 1e-12f ? stepOffset : 0f;
            var cosLimit = MathF.Cos(slopeLimit * MathF.PI / 180f);

            // Up: the step offset plus any upward part of the motion.
            var up = step + MathF.Max(0f, vertical);
            var lifted = 0f;
            if (up > 0f)
            {
                lifted = Cast(ref pos, Vector3.UnitY, up, filter, out var hitUp);
                if (hitUp) flags |= CollisionFlags.Above;
            }

            // Sides: slide along walls; walkable slopes keep the move, steeper ones act as walls.
            var remaining = horizontal;
            for (var i = 0; i < SlideIterations && remaining.LengthSquared() > 1e-10f; i++)
            {
                var len = remaining.Length();
                var dir = remaining / len;
                var moved = Cast(ref pos, dir, len, filter, out var hit, out var normal, out var point);
                if (!hit) break;
                remaining = dir * (len - moved);
                // Walkable only when low enough to step on: the capsule's round bottom meets a high rim at a gentle angle too.
                if (normal.Y >= cosLimit && normal.Y > 0.01f && point.Y <= start.Y + stepOffset + skinWidth)
                {
                    // Walkable ground ahead: follow its plane, the down pass settles the height.
                    remaining -= normal * Vector3.Dot(remaining, normal);
                    continue;
                }
                flags |= CollisionFlags.Sides;
                var wall = new Vector3(normal.X, 0f, normal.Z);
                if (wall.LengthSquared() < 1e-8f) break;
                wall = Vector3.Normalize(wall);
                remaining -= wall * Vector3.Dot(remaining, wall);
                remaining.Y = 0f;
            }

            // Down: undo the lift and apply the downward part of the motion.
            var down = lifted + MathF.Max(0f, -vertical) + (step > 0f ? step : 0f);
            if (down > 0f)
            {
                var before = pos;
                Cast(ref pos, -Vector3.UnitY, down, filter, out var hitDown, out var groundNormal, out var groundPoint);
                // Support must be within a step of where the move started (a rim met halfway up a tall step is not).
                var supported = hitDown && groundPoint.Y <= start.Y + stepOffset + skinWidth
                    && (groundNormal.Y >= cosLimit || StandsOnRim(pos, groundPoint, cosLimit, filter));
                if (supported) flags |= CollisionFlags.Below;
                else if (hitDown && step > 0f && pos.Y > start.Y + 1e-4f)
                {
                    // Lifted onto something not to stand on (a steep slope, a rim too high): back to the old height,
                    // keeping the horizontal part, and find the ground again from there.
                    pos = new Vector3(pos.X, start.Y, pos.Z);
                    flags |= CollisionFlags.Sides;
                    Cast(ref pos, -Vector3.UnitY, MathF.Max(0f, -vertical), filter, out var reground, out var n);
                    if (reground && n.Y >= cosLimit) flags |= CollisionFlags.Below;
                }
                else if (!hitDown && step > 0f)
                {
                    // Walked off an edge: fall only by the motion's own vertical part, not the step snap.
                    pos = new Vector3(pos.X, before.Y - lifted - MathF.Max(0f, -vertical), pos.Z);
                }
            }
        }
        else if (motion.LengthSquared() > 0f)
            flags = collisionFlags & CollisionFlags.Below;
        transform.position = pos;
        PhysicsWorld.Moved(this);
        Depenetrate(filter);
        isGrounded = (flags & CollisionFlags.Below) != 0;
        collisionFlags = flags;
        var dt = Time.deltaTime;
        velocity = dt > 0f ? (transform.position - start) / dt : Vector3.Zero;
        return flags;
    }

    /// <summary>
    /// A sweep meeting the rim of a step reports a slanted normal; what counts is the surface just past the contact,
    /// away from the capsule's axis: a walkable top there is a step, a steep face is a slope to stay off.
    /// </summary>
    bool StandsOnRim(Vector3 pos, Vector3 contact, float cosLimit, QueryFilter filter)
    {
        var outward = new Vector3(contact.X - pos.X, 0f, contact.Z - pos.Z);
        if (outward.LengthSquared() < 1e-10f) return false;
        var probe = contact + Vector3.Normalize(outward) * 0.02f + new Vector3(0f, 0.1f, 0f);
        return Physics.RaycastFiltered(probe, -Vector3.UnitY, out var top, 0.2f, filter) && top.normal.Y >= cosLimit;
    }

    float Cast(ref Vector3 pos, Vector3 dir, float distance, QueryFilter filter, out bool hit) => Cast(ref pos, dir, distance, filter, out hit, out _, out _);

    float Cast(ref Vector3 pos, Vector3 dir, float distance, QueryFilter filter, out bool hit, out Vector3 normal) => Cast(ref pos, dir, distance, filter, out hit, out normal, out _);

    /// <summary>Sweeps the capsule from pos; stops a skin short of a hit. Returns the distance travelled.</summary>
    float Cast(ref Vector3 pos, Vector3 dir, float distance, QueryFilter filter, out bool hit, out Vector3 normal, out Vector3 point)
    {
        var s = ShapeAt(pos, Quaternion.Identity);
        var skin = MathF.Max(skinWidth, 1e-3f);
        hit = Physics.SweepFiltered(s.A, s.B, s.Radius, dir, out var info, distance + skin, filter);
        normal = hit ? info.normal : default;
        point = info.point;
        var travel = hit ? MathF.Max(0f, info.distance - skin) : distance;
        travel = MathF.Min(travel, distance);
        pos += dir * travel;
        return travel;
    }

    /// <summary>Pushes the capsule out of anything it ended up inside (sweeps do not see shapes touching at the start).</summary>
    void Depenetrate(QueryFilter filter)
    {
        for (var iteration = 0; iteration < 4; iteration++)
        {
            Physics.OverlapFiltered(shape, filter, overlaps);
            if (overlaps.Count == 0) return;
            var push = Vector3.Zero;
            foreach (var other in overlaps)
                if (other.Penetrate(shape, out var dir, out var depth))
                    push += dir * depth;
            if (push.LengthSquared() < 1e-10f) return;
            transform.position += push;
            PhysicsWorld.Moved(this);
        }
    }
}
