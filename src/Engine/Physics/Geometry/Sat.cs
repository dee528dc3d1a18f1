/*
 * Decides whether a box overlaps another box or a triangle, and by how much, by projecting both on
 * candidate axes. One axis with a gap ends the test through Miss; otherwise AxisResult, passed by
 * reference through the tests, keeps the axis of least overlap as the push direction. The order of
 * the axes matters, because a later axis must be clearly better to replace an earlier one.
 */
using System.Numerics;

namespace Engine.Geometry;

/// <summary>Separating-axis tests for boxes against boxes and triangles; the result pushes the first box out.</summary>
internal static class Sat
{
    public static bool BoxBox(in ConvexShape a, in ConvexShape b, out Vector3 direction, out float depth) =>
        BoxBox(new BoxFrame(a), new BoxFrame(b), out direction, out depth);

    /// <summary>The face axes go first: most separated pairs part on one of them, before any edge axis is built.</summary>
    public static bool BoxBox(in BoxFrame a, in BoxFrame b, out Vector3 direction, out float depth)
    {
        Span<Vector3> axes = [a.X, a.Y, a.Z, b.X, b.Y, b.Z];
        var best = new AxisResult();
        for (var i = 0; i < 6; i++)
            if (!TestBoxBox(a, b, axes[i], ref best)) return Miss(out direction, out depth);
        // Edges of both boxes give nine cross products, which catch pairs that only pass each
        // other edge to edge.
        for (var i = 0; i < 3; i++)
            for (var j = 3; j < 6; j++)
                if (!TestBoxBox(a, b, Vector3.Cross(axes[i], axes[j]), ref best)) return Miss(out direction, out depth);
        direction = best.Direction;
        depth = best.Depth;
        return true;
    }

    public static bool BoxTriangle(in ConvexShape box, Vector3 v0, Vector3 v1, Vector3 v2, out Vector3 direction, out float depth)
    {
        var frame = new BoxFrame(box);
        Span<Vector3> boxAxes = [frame.X, frame.Y, frame.Z];
        Span<Vector3> edges = [v1 - v0, v2 - v1, v0 - v2];
        var best = new AxisResult();
        // The triangle's own normal goes first, so near ties push the box off the face rather than
        // along an edge.
        var n = Vector3.Cross(edges[0], edges[1]);
        if (!TestBoxTriangle(frame, v0, v1, v2, n, ref best)) return Miss(out direction, out depth);
        for (var i = 0; i < 3; i++)
            if (!TestBoxTriangle(frame, v0, v1, v2, boxAxes[i], ref best)) return Miss(out direction, out depth);
        for (var i = 0; i < 3; i++)
            for (var j = 0; j < 3; j++)
                if (!TestBoxTriangle(frame, v0, v1, v2, Vector3.Cross(boxAxes[i], edges[j]), ref best)) return Miss(out direction, out depth);
        direction = best.Direction;
        depth = best.Depth;
        return true;
    }

    /// <summary>
    /// Fills the out parameters so that each early exit can be a single return.
    /// </summary>
    private static bool Miss(out Vector3 direction, out float depth)
    {
        direction = default;
        depth = 0f;
        return false;
    }

    private static bool TestBoxBox(in BoxFrame a, in BoxFrame b, Vector3 axis, ref AxisResult best)
    {
        var len = axis.Length();
        // Parallel edges have a cross product near zero. It names no direction, so it is skipped
        // as not separating.
        if (len < 1e-6f) return true;
        // Unit length makes overlaps on different axes comparable and the depth a world distance.
        axis /= len;
        var ca = Vector3.Dot(a.Center, axis);
        var ra = a.Radius(axis);
        var cb = Vector3.Dot(b.Center, axis);
        var rb = b.Radius(axis);
        return best.Consider(axis, ca - ra, ca + ra, cb - rb, cb + rb);
    }

    private static bool TestBoxTriangle(in BoxFrame box, Vector3 v0, Vector3 v1, Vector3 v2, Vector3 axis, ref AxisResult best)
    {
        var len = axis.Length();
        if (len < 1e-6f) return true;
        axis /= len;
        var c = Vector3.Dot(box.Center, axis);
        var r = box.Radius(axis);
        var p0 = Vector3.Dot(v0, axis);
        var p1 = Vector3.Dot(v1, axis);
        var p2 = Vector3.Dot(v2, axis);
        return best.Consider(axis, c - r, c + r, MathF.Min(p0, MathF.Min(p1, p2)), MathF.Max(p0, MathF.Max(p1, p2)));
    }

    private struct AxisResult
    {
        public Vector3 Direction;
        public float Depth;
        /// <summary>
        /// Without it the initial Depth of 0 would beat every real overlap.
        /// </summary>
        private bool _set;

        /// <summary>Keeps the axis of least overlap; false when the axis separates the two.</summary>
        public bool Consider(Vector3 axis, float minA, float maxA, float minB, float maxB)
        {
            // up is how far A must move along +axis to clear B, down how far along -axis. For A =
            // 0..2 and B = 1.5..4, up = 4 and down = 0.5, so the depth is 0.5 and the direction is
            // -axis. Exact touching gives 0, which still counts as overlap.
            var up = maxB - minA;
            var down = maxA - minB;
            if (up < 0f || down < 0f) return false;
            var depth = MathF.Min(up, down);
            // Slightly prefer earlier (face) axes so resting contacts do not flip to edge axes.
            if (!_set || depth < Depth - 1e-4f)
            {
                _set = true;
                Depth = depth;
                Direction = up < down ? axis : -axis;
            }
            return true;
        }
    }
}
