using System.Numerics;

namespace Engine.Geometry;

/// <summary>Separating-axis tests for boxes against boxes and triangles; the result pushes the first box out.</summary>
internal static class Sat
{
    public static bool BoxBox(in ConvexShape a, in ConvexShape b, out Vector3 direction, out float depth)
    {
        a.Axes(out var ax, out var ay, out var az);
        b.Axes(out var bx, out var by, out var bz);
        Span<Vector3> axes = [ax, ay, az, bx, by, bz];
        var best = new AxisResult();
        for (var i = 0; i < 6; i++)
            if (!TestBoxBox(a, b, axes[i], ref best)) return Miss(out direction, out depth);
        for (var i = 0; i < 3; i++)
            for (var j = 3; j < 6; j++)
                if (!TestBoxBox(a, b, Vector3.Cross(axes[i], axes[j]), ref best)) return Miss(out direction, out depth);
        direction = best.Direction;
        depth = best.Depth;
        return true;
    }

    public static bool BoxTriangle(in ConvexShape box, Vector3 v0, Vector3 v1, Vector3 v2, out Vector3 direction, out float depth)
    {
        box.Axes(out var x, out var y, out var z);
        Span<Vector3> boxAxes = [x, y, z];
        Span<Vector3> edges = [v1 - v0, v2 - v1, v0 - v2];
        var best = new AxisResult();
        var n = Vector3.Cross(edges[0], edges[1]);
        if (!TestBoxTriangle(box, v0, v1, v2, n, ref best)) return Miss(out direction, out depth);
        for (var i = 0; i < 3; i++)
            if (!TestBoxTriangle(box, v0, v1, v2, boxAxes[i], ref best)) return Miss(out direction, out depth);
        for (var i = 0; i < 3; i++)
            for (var j = 0; j < 3; j++)
                if (!TestBoxTriangle(box, v0, v1, v2, Vector3.Cross(boxAxes[i], edges[j]), ref best)) return Miss(out direction, out depth);
        direction = best.Direction;
        depth = best.Depth;
        return true;
    }

    private static bool Miss(out Vector3 direction, out float depth)
    {
        direction = default;
        depth = 0f;
        return false;
    }

    private static float BoxRadius(in ConvexShape box, Vector3 axis)
    {
        box.Axes(out var x, out var y, out var z);
        return box.Half.X * MathF.Abs(Vector3.Dot(x, axis)) + box.Half.Y * MathF.Abs(Vector3.Dot(y, axis)) + box.Half.Z * MathF.Abs(Vector3.Dot(z, axis));
    }

    private static bool TestBoxBox(in ConvexShape a, in ConvexShape b, Vector3 axis, ref AxisResult best)
    {
        var len = axis.Length();
        if (len < 1e-6f) return true;
        axis /= len;
        var ca = Vector3.Dot(a.A, axis);
        var ra = BoxRadius(a, axis);
        var cb = Vector3.Dot(b.A, axis);
        var rb = BoxRadius(b, axis);
        return best.Consider(axis, ca - ra, ca + ra, cb - rb, cb + rb);
    }

    private static bool TestBoxTriangle(in ConvexShape box, Vector3 v0, Vector3 v1, Vector3 v2, Vector3 axis, ref AxisResult best)
    {
        var len = axis.Length();
        if (len < 1e-6f) return true;
        axis /= len;
        var c = Vector3.Dot(box.A, axis);
        var r = BoxRadius(box, axis);
        var p0 = Vector3.Dot(v0, axis);
        var p1 = Vector3.Dot(v1, axis);
        var p2 = Vector3.Dot(v2, axis);
        return best.Consider(axis, c - r, c + r, MathF.Min(p0, MathF.Min(p1, p2)), MathF.Max(p0, MathF.Max(p1, p2)));
    }

    private struct AxisResult
    {
        public Vector3 Direction;
        public float Depth;
        private bool _set;

        /// <summary>Keeps the axis of least overlap; false when the axis separates the two.</summary>
        public bool Consider(Vector3 axis, float minA, float maxA, float minB, float maxB)
        {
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
