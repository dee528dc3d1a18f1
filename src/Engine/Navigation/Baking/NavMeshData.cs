/*
 * Answers nearest-point and straight-line queries over a baked grid. The constructor sizes
 * SpanRegion to the grid and runs Rebuild once, so queries have regions from the start; later
 * rebuilds refill the same array. Open is the shared gate: a span counts only if it has a region
 * and its area is in the mask. Sample turns a position into a span, and Raycast walks the grid's
 * links from such a span. Returned heights come from the region's HeightAt, not from the grid's Y.
 */
using System.Numerics;

namespace Engine.AI;

/// <summary>A baked grid with its current regions (rebuilt when carving obstacles change) and the queries over them.</summary>
internal sealed class NavMeshData
{
    public readonly NavGrid Grid;
    /// <summary>
    /// Region index per grid span, negative where the span is closed. Span numbers survive a
    /// rebuild; the region numbers stored here are rewritten.
    /// </summary>
    public readonly int[] SpanRegion;
    private readonly NavRegionBuilder _builder = new();

    public NavMeshData(NavGrid grid)
    {
        Grid = grid;
        SpanRegion = new int[grid.SpanCount];
        Rebuild(null);
    }

    /// <summary>The current regions; a rebuild refills them in place.</summary>
    public ReadOnlySpan<NavRegion> Regions => _builder.Regions;

    public ReadOnlySpan<NavPortal> Portals => _builder.Portals;

    public void Rebuild(bool[]? blocked) => _builder.Build(Grid, blocked, SpanRegion);

    /// <summary>
    /// The sign tests come first because a missing link arrives as -1 and a closed span has no
    /// region. Area 3 needs the mask bit with value 8.
    /// </summary>
    private bool Open(int span, int areaMask) => span >= 0 && SpanRegion[span] >= 0 && (areaMask & (1 << Grid.Area[span])) != 0;

    /// <summary>Nearest point of the mesh to <paramref name="p"/> within <paramref name="maxDistance"/> over the given areas.</summary>
    public bool Sample(Vector3 p, float maxDistance, int areaMask, out Vector3 point, out int span)
    {
        point = default;
        span = -1;
        var g = Grid;
        // Not limited to the grid, so a point outside it can still find cells near the border.
        var cx = (int)MathF.Floor((p.X - g.Origin.X) / g.CellSize);
        var cz = (int)MathF.Floor((p.Z - g.Origin.Z) / g.CellSize);
        // Squared, like the distances compared with it; a point exactly at maxDistance still
        // counts.
        var best = maxDistance * maxDistance;
        var found = false;
        var rings = (int)MathF.Ceiling(maxDistance / g.CellSize) + 1;
        for (var r = 0; r <= rings; r++)
        {
            // Cells in ring r are at least r - 1 cells away in plan, since p may lie anywhere in
            // the middle cell. With cells of 0.5, ring 3 starts at 1.0 and is skipped once
            // something nearer is found.
            var ringGap = (r - 1) * g.CellSize;
            if (found && r > 1 && ringGap * ringGap > best) break;
            for (var z = cz - r; z <= cz + r; z++)
            {
                if (z < 0 || z >= g.Depth) continue;
                var edgeRow = z == cz - r || z == cz + r;
                // The first and last rows visit every cell; rows between jump by 2 * r to touch
                // just the two ends, so no ring repeats inner cells.
                for (var x = cx - r; x <= cx + r; x += edgeRow ? 1 : Math.Max(1, 2 * r))
                {
                    if (x < 0 || x >= g.Width) continue;
                    var c = x + z * g.Width;
                    for (var s = g.ColumnStart[c]; s < g.ColumnStart[c + 1]; s++)
                    {
                        if (!Open(s, areaMask)) continue;
                        var cell = CellPoint(s, p);
                        var d = (cell - p).LengthSquared();
                        if (d <= best)
                        {
                            best = d;
                            point = cell;
                            span = s;
                            found = true;
                        }
                    }
                }
            }
        }
        return found;
    }

    /// <summary>The point of a span's cell nearest to p, on its region's plane.</summary>
    public Vector3 CellPoint(int span, Vector3 p)
    {
        var g = Grid;
        var c = g.Column[span];
        var minX = g.Origin.X + c % g.Width * g.CellSize;
        var minZ = g.Origin.Z + c / g.Width * g.CellSize;
        // Clamping to the cell keeps p's own x and z when it lies inside. The span must have a
        // region, or the lookup below would use a negative index.
        var x = Math.Clamp(p.X, minX, minX + g.CellSize);
        var z = Math.Clamp(p.Z, minZ, minZ + g.CellSize);
        return new Vector3(x, Regions[SpanRegion[span]].HeightAt(x, z), z);
    }

    public int RegionOf(int span) => SpanRegion[span];

    /// <summary>Walks the straight line over the surface; true when an edge (or a closed area) stops it before the end.</summary>
    public bool Raycast(int span, Vector3 from, Vector3 to, int areaMask, out Vector3 position, out Vector3 normal, out int endSpan)
    {
        // Steps from cell to cell, always over the nearer border, with t as the fraction of the
        // way from start to end. The span must be open and from must lie in its cell.
        var g = Grid;
        var c = g.Column[span];
        var cx = c % g.Width;
        var cz = c / g.Width;
        // The result is ignored because the indices are set even for an end off the grid; the
        // missing link at the border then stops the walk.
        g.ColumnAt(to.X, to.Z, out var tx, out var tz);
        var dx = to.X - from.X;
        var dz = to.Z - from.Z;
        var stepX = dx > 0f ? 1 : -1;
        var stepZ = dz > 0f ? 1 : -1;
        // Share of the line needed to cross one cell: cells of 0.5 and dx of 2 give 0.25. An axis
        // with almost no movement gets infinity and is not stepped along.
        var tDeltaX = MathF.Abs(dx) > 1e-9f ? g.CellSize / MathF.Abs(dx) : float.PositiveInfinity;
        var tDeltaZ = MathF.Abs(dz) > 1e-9f ? g.CellSize / MathF.Abs(dz) : float.PositiveInfinity;
        var nextX = g.Origin.X + (cx + (stepX > 0 ? 1 : 0)) * g.CellSize;
        var nextZ = g.Origin.Z + (cz + (stepZ > 0 ? 1 : 0)) * g.CellSize;
        // Fraction at the first border: from 0.3 to a border at 0.5 with dx of 2 gives 0.1.
        var tMaxX = float.IsInfinity(tDeltaX) ? float.PositiveInfinity : (nextX - from.X) / dx;
        var tMaxZ = float.IsInfinity(tDeltaZ) ? float.PositiveInfinity : (nextZ - from.Z) / dz;
        normal = default;
        while (cx != tx || cz != tz)
        {
            int dir;
            float t;
            if (tMaxX < tMaxZ)
            {
                t = tMaxX;
                tMaxX += tDeltaX;
                cx += stepX;
                dir = stepX > 0 ? 0 : 2;
            }
            else
            {
                t = tMaxZ;
                tMaxZ += tDeltaZ;
                cz += stepZ;
                dir = stepZ > 0 ? 1 : 3;
            }
            // Rounding can carry the walk past the target cell; beyond the end of the line it
            // stops and counts as unobstructed. The span has not been advanced yet, so it is still
            // the last one entered.
            if (t > 1f) break;
            var n = g.Link(span, dir);
            if (!Open(n, areaMask))
            {
                // The hit lies on the border between the cells, with the height taken from the
                // region being left. The normal points back against the step: moving along +x
                // gives (-1, 0, 0).
                var at = new Vector3(from.X + dx * t, 0f, from.Z + dz * t);
                position = new Vector3(at.X, Regions[SpanRegion[span]].HeightAt(at.X, at.Z), at.Z);
                normal = new Vector3(-NavGrid.Dx[dir], 0f, -NavGrid.Dz[dir]);
                endSpan = span;
                return true;
            }
            span = n;
        }
        // to.Y plays no part, so the walk may finish on a different floor; NavPathFinder compares
        // heights afterwards for that reason.
        position = new Vector3(to.X, Regions[SpanRegion[span]].HeightAt(to.X, to.Z), to.Z);
        endSpan = span;
        return false;
    }
}
