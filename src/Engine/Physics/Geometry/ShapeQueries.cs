/*
 * Answers ray, overlap, closest-point, sweep and penetration questions about a ConvexShape or a
 * loose triangle. Spheres and capsules are a core segment with a radius around it, so tests
 * involving them mostly compare a core distance with a sum of radii, while a box against a box or
 * triangle goes to Sat. The sweeps repeat the distance test while stepping forward and hand the
 * contact to SweepHit. Nothing is kept between calls.
 */
using System.Numerics;

namespace Engine.Geometry;

/// <summary>Narrow-phase tests between a query volume and a convex shape or triangle, all in world space.</summary>
internal static class ShapeQueries
{
    /// <summary>
    /// World distance: a smaller gap counts as touching, and at the start only an overlap deeper
    /// than this counts as already inside.
    /// </summary>
    private const float SweepTolerance = 1e-4f;
    /// <summary>
    /// Limit on steps; a sweep that has not come within the tolerance by then reports no hit.
    /// </summary>
    private const int SweepIterations = 64;

    public static bool Raycast(in ConvexShape s, Vector3 origin, Vector3 dir, float maxDistance, out float t, out Vector3 normal)
    {
        switch (s.Type)
        {
            case ShapeType.Sphere:
                normal = default;
                if (!Intersections.RaySphere(origin, dir, s.A, s.Radius, maxDistance, out t)) return false;
                normal = Vector3.Normalize(origin + dir * t - s.A);
                return true;
            case ShapeType.Capsule:
                return Intersections.RayCapsule(origin, dir, s.A, s.B, s.Radius, maxDistance, out t, out normal);
            default:
                // The box is tested at the origin of its own space. t is used unchanged in the
                // world, which relies on ToLocal and ToLocalDirection keeping lengths; only the
                // normal has to be turned back.
                if (!Intersections.RayBox(s.ToLocal(origin), s.ToLocalDirection(dir), s.Half, maxDistance, out t, out var n)) { normal = default; return false; }
                normal = s.ToWorldDirection(n);
                return true;
        }
    }

    /// <summary>Squared distance from segment pq to the shape's core (the segment of a rounded shape, the solid box).</summary>
    public static float CoreDistanceSquared(in ConvexShape s, Vector3 p, Vector3 q, out Vector3 onSegment, out Vector3 onShape)
    {
        switch (s.Type)
        {
            case ShapeType.Sphere:
                onSegment = ClosestPoints.OnSegment(s.A, p, q);
                onShape = s.A;
                return (onSegment - onShape).LengthSquared();
            case ShapeType.Capsule:
                return ClosestPoints.SegmentSegment(p, q, s.A, s.B, out onSegment, out onShape);
            default:
                // The distance is measured in box space and returned as it is, while the two
                // points are taken back to world space.
                var d = ClosestPoints.SegmentBox(s.ToLocal(p), s.ToLocal(q), s.Half, out var ls, out var lb);
                onSegment = s.ToWorld(ls);
                onShape = s.ToWorld(lb);
                return d;
        }
    }

    public static Vector3 ClosestPoint(in ConvexShape s, Vector3 p)
    {
        if (s.Type == ShapeType.Box) return s.ToWorld(ClosestPoints.OnBox(s.ToLocal(p), s.Half));
        // A sphere takes this path too, so its A and B must both be its centre.
        var core = ClosestPoints.OnSegment(p, s.A, s.B);
        var d = p - core;
        var len = d.Length();
        // A point inside is its own closest point, which also keeps a zero length out of the
        // division. With radius 1 and p at 4 from the core, the result lies a quarter of the way
        // to p.
        return len <= s.Radius ? p : core + d * (s.Radius / len);
    }

    public static bool Overlap(in ConvexShape target, in ConvexShape query)
    {
        if (query.IsRounded)
        {
            // Two rounded shapes overlap when their cores are no further apart than the sum of the
            // radii; a box core is the solid box and adds none. Touching counts.
            var r = query.Radius + (target.IsRounded ? target.Radius : 0f);
            return CoreDistanceSquared(target, query.A, query.B, out _, out _) <= r * r;
        }
        // Distance is symmetric, so the roles are swapped to measure from the rounded target's
        // core to the query box.
        if (target.IsRounded) return CoreDistanceSquared(query, target.A, target.B, out _, out _) <= target.Radius * target.Radius;
        return Sat.BoxBox(query, target, out _, out _);
    }

    public static bool OverlapTriangle(in ConvexShape query, Vector3 a, Vector3 b, Vector3 c)
    {
        if (!query.IsRounded) return Sat.BoxTriangle(query, a, b, c, out _, out _);
        return ClosestPoints.SegmentTriangle(query.A, query.B, a, b, c, out _, out _) <= query.Radius * query.Radius;
    }

    /// <summary>Sweeps a rounded volume (segment pq, radius r) along dir; shapes overlapping at the start are not reported (touching ones are, at 0).</summary>
    public static bool Sweep(in ConvexShape target, Vector3 p, Vector3 q, float r, Vector3 dir, float maxDistance, out float t, out Vector3 normal, out Vector3 point)
    {
        // Gap to close between the cores: a swept radius of 0.5 against a sphere of radius 1 gives
        // 1.5.
        var total = r + (target.IsRounded ? target.Radius : 0f);
        var shapeRadius = target.IsRounded ? target.Radius : 0f;
        t = 0f;
        for (var i = 0; i < SweepIterations; i++)
        {
            var offset = dir * t;
            var d = MathF.Sqrt(CoreDistanceSquared(target, p + offset, q + offset, out var s, out var c)) - total;
            if (i == 0 && d < -SweepTolerance) break;
            if (d < SweepTolerance) return SweepHit(s, c, shapeRadius, dir, i == 0, out normal, out point);
            // dir has unit length, so the gap cannot close faster than t grows, and a step as long
            // as the gap cannot pass through the target. With cores 10 apart head on and a total
            // of 1.5, t goes to 8.5 and the next test finds contact.
            t += d;
            if (t > maxDistance) break;
        }
        normal = point = default;
        return false;
    }

    /// <summary>
    /// Steps as Sweep does, but the triangle has no radius, so only r is subtracted from the core
    /// distance.
    /// </summary>
    public static bool SweepTriangle(Vector3 a, Vector3 b, Vector3 c, Vector3 p, Vector3 q, float r, Vector3 dir, float maxDistance, out float t, out Vector3 normal, out Vector3 point)
    {
        t = 0f;
        for (var i = 0; i < SweepIterations; i++)
        {
            var offset = dir * t;
            var d = MathF.Sqrt(ClosestPoints.SegmentTriangle(p + offset, q + offset, a, b, c, out var s, out var onTri)) - r;
            if (i == 0 && d < -SweepTolerance) break;
            if (d < SweepTolerance) return SweepHit(s, onTri, 0f, dir, i == 0, out normal, out point);
            t += d;
            if (t > maxDistance) break;
        }
        normal = point = default;
        return false;
    }

    /// <summary>A hit where the volume touches; one touching at the start counts only when the move goes into it.</summary>
    private static bool SweepHit(Vector3 onSegment, Vector3 onCore, float coreRadius, Vector3 dir, bool atStart, out Vector3 normal, out Vector3 point)
    {
        var n = onSegment - onCore;
        var len = n.Length();
        // The normal points from the target to the moving volume. When the closest points coincide
        // there is no such direction, so it faces against the motion.
        normal = len > 1e-9f ? n / len : -dir;
        point = onCore + normal * coreRadius;
        return !atStart || Vector3.Dot(normal, dir) < 0f;
    }

    /// <summary>Direction and depth that move <paramref name="mover"/> out of <paramref name="target"/>.</summary>
    public static bool Penetration(in ConvexShape mover, in ConvexShape target, out Vector3 direction, out float depth)
    {
        if (mover.IsRounded) return RoundedPenetration(mover, target, out direction, out depth);
        if (target.IsRounded)
        {
            // The rounded solver needs a rounded mover, so the roles are swapped and the push is
            // reversed to move the box instead.
            var hit = RoundedPenetration(target, mover, out direction, out depth);
            direction = -direction;
            return hit;
        }
        return Sat.BoxBox(mover, target, out direction, out depth);
    }

    public static bool PenetrationTriangle(in ConvexShape mover, Vector3 a, Vector3 b, Vector3 c, out Vector3 direction, out float depth)
    {
        if (!mover.IsRounded) return Sat.BoxTriangle(mover, a, b, c, out direction, out depth);
        var dsq = ClosestPoints.SegmentTriangle(mover.A, mover.B, a, b, c, out var s, out var t);
        direction = default;
        depth = 0f;
        // Mere touching is no penetration here, although OverlapTriangle counts it.
        if (dsq >= mover.Radius * mover.Radius) return false;
        var d = MathF.Sqrt(dsq);
        // Below this the difference of the closest points is too small to give a reliable
        // direction.
        if (d > 1e-5f)
        {
            direction = (s - t) / d;
            depth = mover.Radius - d;
            return true;
        }
        // The core crosses the triangle: leave through the face on the side of the core's middle.
        var n = Vector3.Normalize(Vector3.Cross(b - a, c - a));
        var side = Vector3.Dot(mover.Center - a, n);
        if (side < 0f) n = -n;
        // The core end lying deepest behind the face sets the depth, so that it finishes one
        // radius in front. With radius 0.5 and ends at 0.8 and -0.2, the depth is 0.7 and the ends
        // finish at 1.5 and 0.5.
        var lowest = MathF.Min(Vector3.Dot(mover.A - a, n), Vector3.Dot(mover.B - a, n));
        direction = n;
        depth = mover.Radius - lowest;
        return true;
    }

    private static bool RoundedPenetration(in ConvexShape mover, in ConvexShape target, out Vector3 direction, out float depth)
    {
        var total = mover.Radius + (target.IsRounded ? target.Radius : 0f);
        var dsq = CoreDistanceSquared(target, mover.A, mover.B, out var s, out var t);
        direction = default;
        depth = 0f;
        // Excludes touching, and beyond this point the radii overlap by total - d.
        if (dsq >= total * total) return false;
        var d = MathF.Sqrt(dsq);
        if (d > 1e-5f)
        {
            direction = (s - t) / d;
            depth = total - d;
            return true;
        }
        if (target.Type == ShapeType.Box)
        {
            // Core inside the box: leave through the nearest face.
            var local = target.ToLocal(s);
            var best = float.MaxValue;
            var axis = Vector3.UnitY;
            for (var i = 0; i < 3; i++)
            {
                var h = i == 0 ? target.Half.X : i == 1 ? target.Half.Y : target.Half.Z;
                var v = i == 0 ? local.X : i == 1 ? local.Y : local.Z;
                // Distance from the point to the nearer face on this axis. With half = (1, 2, 3)
                // and local = (0.7, 0, 0) the gaps are 0.3, 2 and 3, so +X is chosen; equal gaps
                // keep the earlier axis.
                var gap = h - MathF.Abs(v);
                if (gap < best)
                {
                    best = gap;
                    var sign = v < 0f ? -1f : 1f;
                    axis = i == 0 ? new Vector3(sign, 0f, 0f) : i == 1 ? new Vector3(0f, sign, 0f) : new Vector3(0f, 0f, sign);
                }
            }
            direction = target.ToWorldDirection(axis);
            // The core point first has to reach the face, then go one radius beyond it.
            depth = best + total;
            return true;
        }
        // Cores that meet give no direction of their own, so the push follows the line between the
        // centres, or goes up when these coincide as well.
        var away = mover.Center - target.Center;
        direction = away.LengthSquared() > 1e-10f ? Vector3.Normalize(away) : Vector3.UnitY;
        depth = total;
        return true;
    }
}
