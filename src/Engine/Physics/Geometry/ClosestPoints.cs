/*
 * Finds the nearest points between pairs of primitives, mostly handing back the squared distance
 * with them so that no square root is taken. The segment-against-triangle and segment-against-box
 * routines first ask Intersections whether the two meet, and search for a nearest pair only when
 * they don't. The triangle search keeps the best of several candidate pairs built from the simpler
 * routines, while the box search narrows an interval along the segment. Nothing is stored between
 * calls, but inputs must share one space, and for the box routines that is the box's own, centred
 * on the origin.
 */
using System.Numerics;

namespace Engine.Geometry;

/// <summary>Closest-point routines between points, segments, triangles and boxes (world or local space).</summary>
internal static class ClosestPoints
{
    public static Vector3 OnSegment(Vector3 p, Vector3 a, Vector3 b, out float t)
    {
        var ab = b - a;
        var len2 = ab.LengthSquared();
        // The projection is clamped to the ends: with a = 0, b = 4 and p = 6 on one axis, 24 / 16
        // = 1.5 becomes 1 and gives b. A segment too short to divide by counts as the point a.
        t = len2 > 1e-12f ? Math.Clamp(Vector3.Dot(p - a, ab) / len2, 0f, 1f) : 0f;
        return a + ab * t;
    }

    public static Vector3 OnSegment(Vector3 p, Vector3 a, Vector3 b) => OnSegment(p, a, b, out _);

    /// <summary>Closest points of segments p1q1 and p2q2; returns the squared distance.</summary>
    public static float SegmentSegment(Vector3 p1, Vector3 q1, Vector3 p2, Vector3 q2, out Vector3 c1, out Vector3 c2)
    {
        var d1 = q1 - p1;
        var d2 = q2 - p2;
        var r = p1 - p2;
        var a = d1.LengthSquared();
        var e = d2.LengthSquared();
        var f = Vector3.Dot(d2, r);
        float s, t;
        const float eps = 1e-12f;
        if (a <= eps && e <= eps)
        {
            c1 = p1;
            c2 = p2;
            return (c1 - c2).LengthSquared();
        }
        if (a <= eps)
        {
            s = 0f;
            t = Math.Clamp(f / e, 0f, 1f);
        }
        else
        {
            var c = Vector3.Dot(d1, r);
            if (e <= eps)
            {
                t = 0f;
                s = Math.Clamp(-c / a, 0f, 1f);
            }
            else
            {
                var b = Vector3.Dot(d1, d2);
                var denom = a * e - b * b;
                // The denominator nears zero for parallel segments, where s starts at 0 and the
                // clamping of t below corrects it. For x from 0 to 4 against x from 2 to 6, t
                // comes out as -0.5, so t becomes 0 and s becomes 0.5.
                s = denom > eps ? Math.Clamp((b * f - c * e) / denom, 0f, 1f) : 0f;
                t = (b * s + f) / e;
                // Clamping t moves the point on the second segment, so s must be solved again for
                // that end.
                if (t < 0f)
                {
                    t = 0f;
                    s = Math.Clamp(-c / a, 0f, 1f);
                }
                else if (t > 1f)
                {
                    t = 1f;
                    s = Math.Clamp((b - c) / a, 0f, 1f);
                }
            }
        }
        c1 = p1 + d1 * s;
        c2 = p2 + d2 * t;
        return (c1 - c2).LengthSquared();
    }

    public static Vector3 OnTriangle(Vector3 p, Vector3 a, Vector3 b, Vector3 c)
    {
        var ab = b - a;
        var ac = c - a;
        var ap = p - a;
        var d1 = Vector3.Dot(ab, ap);
        var d2 = Vector3.Dot(ac, ap);
        if (d1 <= 0f && d2 <= 0f) return a;
        var bp = p - b;
        var d3 = Vector3.Dot(ab, bp);
        var d4 = Vector3.Dot(ac, bp);
        if (d3 >= 0f && d4 <= d3) return b;
        // vc, vb and va are the unnormalised barycentric weights of c, b and a; one that is not
        // positive puts p on or beyond the opposite edge.
        var vc = d1 * d4 - d3 * d2;
        if (vc <= 0f && d1 >= 0f && d3 <= 0f) return a + ab * (d1 / (d1 - d3));
        var cp = p - c;
        var d5 = Vector3.Dot(ab, cp);
        var d6 = Vector3.Dot(ac, cp);
        if (d6 >= 0f && d5 <= d6) return c;
        var vb = d5 * d2 - d1 * d6;
        if (vb <= 0f && d2 >= 0f && d6 <= 0f) return a + ac * (d2 / (d2 - d6));
        var va = d3 * d6 - d5 * d4;
        if (va <= 0f && d4 - d3 >= 0f && d5 - d6 >= 0f) return b + (c - b) * ((d4 - d3) / (d4 - d3 + (d5 - d6)));
        // Only the face is left, so the weights are scaled to sum to 1. With a at the origin, b =
        // (4,0,0), c = (0,4,0) and p = (1,1,5), they are 128, 64 and 64, giving (1,1,0).
        var denom = 1f / (va + vb + vc);
        return a + ab * (vb * denom) + ac * (vc * denom);
    }

    /// <summary>Closest points between segment pq and triangle abc; returns the squared distance (0 when they cross).</summary>
    public static float SegmentTriangle(Vector3 p, Vector3 q, Vector3 a, Vector3 b, Vector3 c, out Vector3 onSegment, out Vector3 onTriangle)
    {
        if (Intersections.SegmentTriangle(p, q, a, b, c, out var hit))
        {
            onSegment = onTriangle = hit;
            return 0f;
        }
        var best = float.MaxValue;
        onSegment = p;
        onTriangle = a;
        // Without a crossing, the minimum involves an end of the segment or an edge of the
        // triangle, so these five candidates cover it. Ties keep the earlier one.
        Consider(p, OnTriangle(p, a, b, c), ref best, ref onSegment, ref onTriangle);
        Consider(q, OnTriangle(q, a, b, c), ref best, ref onSegment, ref onTriangle);
        ConsiderEdge(p, q, a, b, ref best, ref onSegment, ref onTriangle);
        ConsiderEdge(p, q, b, c, ref best, ref onSegment, ref onTriangle);
        ConsiderEdge(p, q, c, a, ref best, ref onSegment, ref onTriangle);
        return best;
    }

    private static void ConsiderEdge(Vector3 p, Vector3 q, Vector3 e0, Vector3 e1, ref float best, ref Vector3 onSegment, ref Vector3 onTriangle)
    {
        var d = SegmentSegment(p, q, e0, e1, out var c1, out var c2);
        if (d < best)
        {
            best = d;
            onSegment = c1;
            onTriangle = c2;
        }
    }

    private static void Consider(Vector3 s, Vector3 t, ref float best, ref Vector3 onSegment, ref Vector3 onTriangle)
    {
        var d = (s - t).LengthSquared();
        if (d < best)
        {
            best = d;
            onSegment = s;
            onTriangle = t;
        }
    }

    /// <summary>
    /// A point already inside comes back unchanged, at distance zero.
    /// </summary>
    public static Vector3 OnBox(Vector3 localPoint, Vector3 half) => Vector3.Clamp(localPoint, -half, half);

    /// <summary>
    /// Closest points between a segment and an axis-aligned box at the origin (box space).
    /// The squared distance is convex along the segment, so a golden-section search finds its minimum.
    /// </summary>
    public static float SegmentBox(Vector3 p, Vector3 q, Vector3 half, out Vector3 onSegment, out Vector3 onBox)
    {
        if (Intersections.SegmentAabb(p, q, -half, half, out var enter))
        {
            onSegment = onBox = p + (q - p) * enter;
            return 0f;
        }
        const float invPhi = 0.618034f;
        float lo = 0f, hi = 1f;
        var x1 = hi - invPhi * (hi - lo);
        var x2 = lo + invPhi * (hi - lo);
        var f1 = DistanceToBoxSquared(Vector3.Lerp(p, q, x1), half);
        var f2 = DistanceToBoxSquared(Vector3.Lerp(p, q, x2), half);
        for (var i = 0; i < 28; i++)
        {
            // The lower sample shows which outer part cannot hold the minimum. The surviving
            // sample is reused, so a pass costs one evaluation, and 28 passes shrink the interval
            // to about a millionth.
            if (f1 < f2)
            {
                hi = x2;
                x2 = x1;
                f2 = f1;
                x1 = hi - invPhi * (hi - lo);
                f1 = DistanceToBoxSquared(Vector3.Lerp(p, q, x1), half);
            }
            else
            {
                lo = x1;
                x1 = x2;
                f1 = f2;
                x2 = lo + invPhi * (hi - lo);
                f2 = DistanceToBoxSquared(Vector3.Lerp(p, q, x2), half);
            }
        }
        var t = (lo + hi) * 0.5f;
        var fp = DistanceToBoxSquared(p, half);
        var fq = DistanceToBoxSquared(q, half);
        var ft = DistanceToBoxSquared(Vector3.Lerp(p, q, t), half);
        // The midpoint never quite reaches an end, so both ends are compared exactly; ties favour
        // p, then q.
        if (fp <= ft && fp <= fq) t = 0f;
        else if (fq <= ft) t = 1f;
        onSegment = Vector3.Lerp(p, q, t);
        onBox = OnBox(onSegment, half);
        return (onSegment - onBox).LengthSquared();
    }

    private static float DistanceToBoxSquared(Vector3 p, Vector3 half) => (p - OnBox(p, half)).LengthSquared();
}
