/*
 * Finds where rays and segments meet spheres, capsules, boxes and triangles, working on bare
 * vectors and keeping no state. The tests return a bool and fill out parameters that have meaning
 * only when it is true, since some are written before the last range check. RayCapsule uses
 * RaySphere for its ends, SegmentTriangle turns its segment into a bounded ray for RayTriangle,
 * and both box tests divide by direction through SafeInverse.
 */
using System.Numerics;

namespace Engine.Geometry;

/// <summary>Ray and segment intersection tests. Directions are unit length; distances are along the ray.</summary>
internal static class Intersections
{
    /// <summary>Replaces zero direction components so slab tests never divide zero by zero.</summary>
    public static Vector3 SafeInverse(Vector3 d) => new(1f / NonZero(d.X), 1f / NonZero(d.Y), 1f / NonZero(d.Z));

    /// <summary>
    /// Keeps the inverse finite, at most about 1e20 in size. A true zero would make it infinite,
    /// and an origin lying exactly on a slab plane would then give 0 * infinity, a NaN that spoils
    /// the min and max that follow.
    /// </summary>
    private static float NonZero(float v) => MathF.Abs(v) < 1e-20f ? (v < 0f ? -1e-20f : 1e-20f) : v;

    /// <summary>Hit of a ray from outside a sphere; a ray starting inside reports nothing.</summary>
    public static bool RaySphere(Vector3 origin, Vector3 dir, Vector3 center, float radius, float maxDistance, out float t)
    {
        t = 0f;
        var m = origin - center;
        // c is positive only outside the sphere, and b is negative when the ray heads towards the
        // centre. From (0, 0, -5) along +Z at a unit sphere on the origin, c = 24, b = -5, disc =
        // 1 and t = 5 - 1 = 4.
        var c = m.LengthSquared() - radius * radius;
        if (c <= 0f) return false;
        var b = Vector3.Dot(m, dir);
        if (b > 0f) return false;
        var disc = b * b - c;
        if (disc < 0f) return false;
        // The smaller root is the entry point; it is not negative, because c > 0 makes the square
        // root smaller than -b.
        t = -b - MathF.Sqrt(disc);
        return t <= maxDistance;
    }

    /// <summary>Hit of a ray from outside a capsule (segment a-b, radius).</summary>
    public static bool RayCapsule(Vector3 origin, Vector3 dir, Vector3 a, Vector3 b, float radius, float maxDistance, out float t, out Vector3 normal)
    {
        t = 0f;
        normal = default;
        var start = ClosestPoints.OnSegment(origin, a, b);
        // Checked against the whole capsule first: an origin inside the cylinder part can be
        // outside both end spheres, which would then report a hit from within.
        if ((origin - start).LengthSquared() <= radius * radius) return false;
        var best = float.MaxValue;
        var ab = b - a;
        var len2 = ab.LengthSquared();
        if (len2 > 1e-12f)
        {
            // Infinite cylinder about the axis, kept where the hit falls between the caps.
            var axis = ab / MathF.Sqrt(len2);
            var m = origin - a;
            // Removing the parts along the axis leaves a circle test in the plane across it:
            // qa*t*t + 2*qb*t + qc = 0.
            var dPerp = dir - axis * Vector3.Dot(dir, axis);
            var mPerp = m - axis * Vector3.Dot(m, axis);
            var qa = dPerp.LengthSquared();
            var qb = Vector3.Dot(mPerp, dPerp);
            var qc = mPerp.LengthSquared() - radius * radius;
            // A ray parallel to the axis cannot enter through the side, so only the end spheres
            // matter, and qa would be a zero divisor.
            if (qa > 1e-12f)
            {
                var disc = qb * qb - qa * qc;
                if (disc >= 0f)
                {
                    var tc = (-qb - MathF.Sqrt(disc)) / qa;
                    if (tc >= 0f)
                    {
                        var along = Vector3.Dot(m + dir * tc, axis);
                        if (along >= 0f && along * along <= len2) best = tc;
                    }
                }
            }
        }
        // The capsule is the union of the cylinder and two spheres, so the earliest entry into a
        // part is the entry into the whole.
        if (RaySphere(origin, dir, a, radius, maxDistance, out var ts) && ts < best) best = ts;
        if (RaySphere(origin, dir, b, radius, maxDistance, out ts) && ts < best) best = ts;
        if (best > maxDistance) return false;
        t = best;
        var p = origin + dir * t;
        normal = Vector3.Normalize(p - ClosestPoints.OnSegment(p, a, b));
        return true;
    }

    /// <summary>Hit of a ray from outside an axis-aligned box at the origin (box space; direction may be unnormalised).</summary>
    public static bool RayBox(Vector3 origin, Vector3 dir, Vector3 half, float maxDistance, out float t, out Vector3 normal)
    {
        t = 0f;
        normal = default;
        if (MathF.Abs(origin.X) <= half.X && MathF.Abs(origin.Y) <= half.Y && MathF.Abs(origin.Z) <= half.Z) return false;
        var inv = SafeInverse(dir);
        var t1 = (-half - origin) * inv;
        var t2 = (half - origin) * inv;
        var lo = Vector3.Min(t1, t2);
        var hi = Vector3.Max(t1, t2);
        // The ray is inside the box only while it is inside all three slabs, from the last entry
        // to the first exit. With half = 1, origin (-3, 0, 0) and direction +X, enter = 2 and exit
        // = 4.
        var enter = MathF.Max(lo.X, MathF.Max(lo.Y, lo.Z));
        var exit = MathF.Min(hi.X, MathF.Min(hi.Y, hi.Z));
        if (enter > exit || enter < 0f || enter > maxDistance) return false;
        t = enter;
        // Exact equality works because Max returns one of its arguments unchanged. On an edge or
        // corner X wins over Y, and Y over Z.
        if (enter == lo.X) normal = new Vector3(dir.X > 0f ? -1f : 1f, 0f, 0f);
        else if (enter == lo.Y) normal = new Vector3(0f, dir.Y > 0f ? -1f : 1f, 0f);
        else normal = new Vector3(0f, 0f, dir.Z > 0f ? -1f : 1f);
        return true;
    }

    /// <summary>Two-sided ray-triangle test (Möller-Trumbore); the normal faces the ray.</summary>
    public static bool RayTriangle(Vector3 origin, Vector3 dir, Vector3 a, Vector3 b, Vector3 c, float maxDistance, out float t, out Vector3 normal)
    {
        t = 0f;
        normal = default;
        var e1 = b - a;
        var e2 = c - a;
        var pv = Vector3.Cross(dir, e2);
        var det = Vector3.Dot(e1, pv);
        // A determinant near zero means the ray runs parallel to the plane or the triangle has no
        // area.
        if (MathF.Abs(det) < 1e-12f) return false;
        var inv = 1f / det;
        var tv = origin - a;
        // u and v are the weights of b and c at the hit point; it is inside when neither is
        // negative and their sum is at most 1.
        var u = Vector3.Dot(tv, pv) * inv;
        if (u < 0f || u > 1f) return false;
        var qv = Vector3.Cross(tv, e1);
        var v = Vector3.Dot(dir, qv) * inv;
        if (v < 0f || u + v > 1f) return false;
        t = Vector3.Dot(e2, qv) * inv;
        if (t < 0f || t > maxDistance) return false;
        normal = Vector3.Normalize(Vector3.Cross(e1, e2));
        if (Vector3.Dot(normal, dir) > 0f) normal = -normal;
        return true;
    }

    /// <summary>
    /// Casts from p towards q with the segment's length as the limit, so a triangle touched exactly
    /// at q still counts; a segment shorter than 1e-9 has no usable direction and misses.
    /// </summary>
    public static bool SegmentTriangle(Vector3 p, Vector3 q, Vector3 a, Vector3 b, Vector3 c, out Vector3 hit)
    {
        hit = default;
        var d = q - p;
        var len = d.Length();
        if (len < 1e-9f) return false;
        var dir = d / len;
        if (!RayTriangle(p, dir, a, b, c, len, out var t, out _)) return false;
        hit = p + dir * t;
        return true;
    }

    /// <summary>Whether segment pq touches the box [min, max]; gives the entry fraction (0 when p is inside).</summary>
    public static bool SegmentAabb(Vector3 p, Vector3 q, Vector3 min, Vector3 max, out float enter)
    {
        var d = q - p;
        var inv = SafeInverse(d);
        var t1 = (min - p) * inv;
        var t2 = (max - p) * inv;
        var lo = Vector3.Min(t1, t2);
        var hi = Vector3.Max(t1, t2);
        // The direction is not normalised, so slab times are fractions of pq and are clamped to
        // 0..1. From x = -2 to 2 through a box spanning -1 to 1, enter = 0.25 and exit = 0.75.
        enter = MathF.Max(0f, MathF.Max(lo.X, MathF.Max(lo.Y, lo.Z)));
        var exit = MathF.Min(1f, MathF.Min(hi.X, MathF.Min(hi.Y, hi.Z)));
        return enter <= exit;
    }
}
