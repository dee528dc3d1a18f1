/*
 * Turns triangles into solid height intervals per grid column, which the grid builder then reads
 * through Columns. Rasterize clips a triangle to the cells its bounds touch and makes one span per
 * cell from the clipped piece's lowest and highest points. Outside a solid that span goes straight
 * to AddSpan; between BeginSolid and EndSolid it is gathered per column, and EndSolid hands over
 * the union. AddSpan keeps each column sorted by height with no overlaps, so the next span's Min
 * can serve as the ceiling of the one below.
 */
using System.Numerics;
using Engine.Geometry;

namespace Engine.AI;

/// <summary>Columns of solid spans on a square grid in the xz plane, filled by clipping triangles to cells.</summary>
internal sealed class Heightfield
{
    public readonly int Width;
    public readonly int Depth;
    public readonly float CellSize;
    public readonly Vector3 Origin;
    /// <summary>
    /// Indexed by x + z * Width; a column stays null until its first span arrives.
    /// </summary>
    public readonly List<HeightSpan>?[] Columns;
    // Column spans of the solid being rasterised; flushed as one span per column when it ends.
    readonly Dictionary<int, HeightSpan> solid = [];
    bool inSolid;

    public Heightfield(in Aabb bounds, float cellSize)
    {
        CellSize = cellSize;
        Origin = bounds.Min;
        // At least one cell per axis, so flat or empty bounds still give a usable grid. An extent
        // of 10.2 with cells of 0.5 gives 21 cells.
        Width = Math.Max(1, (int)MathF.Ceiling((bounds.Max.X - bounds.Min.X) / cellSize));
        Depth = Math.Max(1, (int)MathF.Ceiling((bounds.Max.Z - bounds.Min.Z) / cellSize));
        Columns = new List<HeightSpan>?[Width * Depth];
    }

    /// <summary>Triangles until <see cref="EndSolid"/> bound one convex solid: each column gets the solid's full height.</summary>
    public void BeginSolid()
    {
        solid.Clear();
        inSolid = true;
    }

    public void EndSolid(float mergeClimb)
    {
        inSolid = false;
        // The floor and roof of a box meet here as one span from lowest to highest point, which is
        // what fills the inside. Merging with earlier geometry happens only now, once the solid's
        // full height is known.
        foreach (var (column, span) in solid) AddSpan(column, span, mergeClimb);
        solid.Clear();
    }

    public void Rasterize(in BakeTriangle tri, float walkableNormalY, float mergeClimb)
    {
        var n = Vector3.Cross(tri.B - tri.A, tri.C - tri.A);
        // The length is twice the triangle's area; slivers are dropped before the division can
        // blow up. The winding order decides which way the normal points.
        var len = n.Length();
        if (len < 1e-12f) return;
        n /= len;
        // Only up-facing surfaces: the underside of a solid is not a floor.
        var walkable = n.Y >= walkableNormalY;
        // Plane gradient from the normal: (-0.6, 0.8, 0) rises 0.75 per unit of x. The builder's
        // threshold is above zero, so n.Y is never zero here.
        var slopeX = walkable ? -n.X / n.Y : 0f;
        var slopeZ = walkable ? -n.Z / n.Y : 0f;
        var minX = MathF.Min(tri.A.X, MathF.Min(tri.B.X, tri.C.X));
        var maxX = MathF.Max(tri.A.X, MathF.Max(tri.B.X, tri.C.X));
        var minZ = MathF.Min(tri.A.Z, MathF.Min(tri.B.Z, tri.C.Z));
        var maxZ = MathF.Max(tri.A.Z, MathF.Max(tri.B.Z, tri.C.Z));
        // A vertex on the far bound can floor to Depth or Width, one past the last cell, so the
        // indices are clamped back.
        var z0 = Math.Clamp((int)MathF.Floor((minZ - Origin.Z) / CellSize), 0, Depth - 1);
        var z1 = Math.Clamp((int)MathF.Floor((maxZ - Origin.Z) / CellSize), 0, Depth - 1);
        var x0 = Math.Clamp((int)MathF.Floor((minX - Origin.X) / CellSize), 0, Width - 1);
        var x1 = Math.Clamp((int)MathF.Floor((maxX - Origin.X) / CellSize), 0, Width - 1);
        // Each of the four clips adds at most one vertex to the triangle, so seven slots are the
        // most a convex piece needs.
        Span<Vector3> poly = stackalloc Vector3[9];
        Span<Vector3> row = stackalloc Vector3[9];
        Span<Vector3> cell = stackalloc Vector3[9];
        Span<Vector3> scratch = stackalloc Vector3[9];
        poly[0] = tri.A;
        poly[1] = tri.B;
        poly[2] = tri.C;
        for (var z = z0; z <= z1; z++)
        {
            var cz = Origin.Z + z * CellSize;
            // The z strip is cut once and kept in row for all cells along x. Only scratch is
            // overwritten by the inner clips, so poly and row stay intact.
            var nr = Clip(poly, 3, scratch, 2, cz, true);
            nr = Clip(scratch, nr, row, 2, cz + CellSize, false);
            if (nr == 0) continue;
            for (var x = x0; x <= x1; x++)
            {
                var cx = Origin.X + x * CellSize;
                var nc = Clip(row, nr, scratch, 0, cx, true);
                nc = Clip(scratch, nc, cell, 0, cx + CellSize, false);
                if (nc == 0) continue;
                var lo = float.MaxValue;
                var hi = float.MinValue;
                for (var i = 0; i < nc; i++)
                {
                    lo = MathF.Min(lo, cell[i].Y);
                    hi = MathF.Max(hi, cell[i].Y);
                }
                var span = new HeightSpan { Min = lo, Max = hi, Walkable = walkable, Area = tri.Area, SlopeX = slopeX, SlopeZ = slopeZ };
                if (inSolid) Accumulate(x + z * Width, span);
                else AddSpan(x + z * Width, span, mergeClimb);
            }
        }
    }

    /// <summary>Keeps the part of the polygon on one side of an axis-aligned plane (axis 0 = x, 2 = z).</summary>
    private static int Clip(ReadOnlySpan<Vector3> input, int count, Span<Vector3> output, int axis, float value, bool keepGreater)
    {
        var n = 0;
        // Starting j at the last vertex includes the closing edge. Points exactly on the plane
        // count as inside, so a triangle touching a cell border also marks the cell beyond it.
        for (int i = 0, j = count - 1; i < count; j = i, i++)
        {
            var a = input[j];
            var b = input[i];
            var da = (axis == 0 ? a.X : a.Z) - value;
            var db = (axis == 0 ? b.X : b.Z) - value;
            if (!keepGreater)
            {
                da = -da;
                db = -db;
            }
            var ina = da >= 0f;
            var inb = db >= 0f;
            // The signs differ, so da - db cannot be zero. With da = -1 and db = 3 the cut lies a
            // quarter of the way from a to b.
            if (ina != inb && n < output.Length) output[n++] = a + (b - a) * (da / (da - db));
            if (inb && n < output.Length) output[n++] = b;
        }
        return n;
    }

    /// <summary>Grows the solid's span in a column; the highest surface (an up-facing one when level) sets its top.</summary>
    private void Accumulate(int column, HeightSpan span)
    {
        if (!solid.TryGetValue(column, out var cur))
        {
            solid[column] = span;
            return;
        }
        // The chosen span supplies walkability, area and slope only; its Min and Max are then
        // widened to cover both.
        var top = span.Max > cur.Max + 1e-4f || (span.Max >= cur.Max - 1e-4f && span.Walkable && !cur.Walkable) ? span : cur;
        top.Min = MathF.Min(cur.Min, span.Min);
        top.Max = MathF.Max(cur.Max, span.Max);
        solid[column] = top;
    }

    private void AddSpan(int column, HeightSpan span, float mergeClimb)
    {
        var list = Columns[column] ??= new List<HeightSpan>(2);
        var i = 0;
        while (i < list.Count)
        {
            var s = list[i];
            // Spans wholly below are passed over and the first one wholly above ends the scan, so
            // i ends up as the sorted insert position.
            if (s.Max < span.Min) { i++; continue; }
            if (s.Min > span.Max) break;
            // Overlapping solids merge; the top surface decides walkability (the higher, or either when level).
            if (MathF.Abs(s.Max - span.Max) <= mergeClimb)
            {
                // Tops within mergeClimb count as level, and a walkable one wins. With a climb of
                // 0.4, a walkable top at 1.0 under an unwalkable one at 1.2 yields a walkable top
                // at 1.2.
                if (s.Walkable && (!span.Walkable || s.Max > span.Max))
                {
                    span.Walkable = true;
                    span.Area = s.Area;
                    span.SlopeX = s.SlopeX;
                    span.SlopeZ = s.SlopeZ;
                }
            }
            else if (s.Max > span.Max)
            {
                // The existing top is higher by more than a step, so it decides even when
                // unwalkable, and a floor buried inside it disappears.
                span.Walkable = s.Walkable;
                span.Area = s.Area;
                span.SlopeX = s.SlopeX;
                span.SlopeZ = s.SlopeZ;
            }
            span.Min = MathF.Min(span.Min, s.Min);
            span.Max = MathF.Max(span.Max, s.Max);
            // i stays put after the removal, so the next entry is tested against the grown span.
            list.RemoveAt(i);
        }
        list.Insert(i, span);
    }
}
