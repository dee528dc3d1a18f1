/*
 * Converts bake triangles into the compact arrays of a NavGrid. Build fills a Heightfield, then
 * collects each walkable top with enough head room into flat lists ordered by column. Link joins
 * neighbouring spans, Erode uses those links to find spans too close to an edge, and the survivors
 * are renumbered and linked a second time. All steps rely on the same layout: the spans of column
 * c run from columnStart[c] up to columnStart[c + 1], lowest first, with four links per span.
 */
using System.Numerics;
using Engine.Geometry;

namespace Engine.AI;

/// <summary>Bakes triangles into a <see cref="NavGrid"/>: voxelise, keep walkable tops with head room, link by step height, erode by the agent radius.</summary>
internal static class NavGridBuilder
{
    public static NavGrid Build(IReadOnlyList<BakeTriangle> triangles, NavMeshBuildSettings settings)
    {
        var cs = settings.CellSize;
        var bounds = Aabb.Empty;
        foreach (var t in triangles)
        {
            bounds.Encapsulate(t.A);
            bounds.Encapsulate(t.B);
            bounds.Encapsulate(t.C);
        }
        // With no triangles there are no real bounds, so a zero-sized box stands in and yields a
        // single empty column.
        if (triangles.Count == 0) bounds = new Aabb(Vector3.Zero, Vector3.Zero);
        var field = new Heightfield(bounds, cs);
        // Slope limit as the least normal Y: 45 degrees gives about 0.7071, less a small tolerance
        // so that surfaces right at the limit pass. The clamp to 89.9 keeps the result above zero,
        // which the slope division in Rasterize needs.
        var walkableNormalY = MathF.Cos(Math.Clamp(settings.agentSlope, 0f, 89.9f) * MathF.PI / 180f) - 1e-4f;
        for (var i = 0; i < triangles.Count;)
        {
            // Triangles of one solid must be adjacent in the list; if others come between them,
            // each run is filled as a solid of its own. With -1 the inner loop ends after a single
            // triangle.
            var group = triangles[i].Solid;
            if (group >= 0) field.BeginSolid();
            do field.Rasterize(triangles[i++], walkableNormalY, settings.agentClimb);
            while (i < triangles.Count && group >= 0 && triangles[i].Solid == group);
            if (group >= 0) field.EndSolid(settings.agentClimb);
        }

        var columns = new List<int>();
        var ys = new List<float>();
        var ceilings = new List<float>();
        var areas = new List<byte>();
        var sx = new List<float>();
        var sz = new List<float>();
        var columnStart = new int[field.Width * field.Depth + 1];
        for (var c = 0; c < field.Columns.Length; c++)
        {
            // Set before the null check, so an empty column gets the same start as the next one
            // and reads as an empty range.
            columnStart[c] = ys.Count;
            var list = field.Columns[c];
            if (list is null) continue;
            for (var i = 0; i < list.Count; i++)
            {
                var s = list[i];
                // Head room reaches to the underside of the next solid, and the topmost span is
                // open to the sky. A top at 0 under a solid starting at 1.5 is dropped for an
                // agent height of 2.
                var ceiling = i + 1 < list.Count ? list[i + 1].Min : float.PositiveInfinity;
                if (!s.Walkable || ceiling - s.Max < settings.agentHeight) continue;
                columns.Add(c);
                ys.Add(s.Max);
                ceilings.Add(ceiling);
                areas.Add(s.Area);
                sx.Add(s.SlopeX);
                sz.Add(s.SlopeZ);
            }
        }
        columnStart[^1] = ys.Count;
        var links = Link(field.Width, field.Depth, columnStart, ys, ceilings, settings);
        // Distances count 2 per cell from 0 at an edge span, whose centre is already half a cell
        // inside; hence the -1. Radius 0.5 with cells of 0.25 gives a limit of 3: spans at 0 and 2
        // go, those at 4 stay. A radius of 0 gives -1 and keeps everything.
        var keep = Erode(ys.Count, links, (int)MathF.Ceiling(2f * settings.agentRadius / cs) - 1);

        // Compact the kept spans and link them again without the eroded ones.
        var map = new int[ys.Count];
        var kept = 0;
        // Numbering in the old order keeps spans sorted by column and height, as the start offsets
        // require.
        for (var i = 0; i < ys.Count; i++) map[i] = keep[i] ? kept++ : -1;
        var newStart = new int[columnStart.Length];
        var y = new float[kept];
        var ceil = new float[kept];
        var area = new byte[kept];
        var slopeX = new float[kept];
        var slopeZ = new float[kept];
        var column = new int[kept];
        for (var c = 0; c < columnStart.Length - 1; c++)
        {
            for (var i = columnStart[c]; i < columnStart[c + 1]; i++)
            {
                if (map[i] < 0) continue;
                var j = map[i];
                y[j] = ys[i];
                ceil[j] = ceilings[i];
                area[j] = areas[i];
                slopeX[j] = sx[i];
                slopeZ[j] = sz[i];
                column[j] = c;
            }
        }
        var count = 0;
        // Counts survivors per column to rebuild the offsets; the running count matches the
        // numbers given out in map.
        for (var c = 0; c < columnStart.Length - 1; c++)
        {
            newStart[c] = count;
            for (var i = columnStart[c]; i < columnStart[c + 1]; i++)
                if (map[i] >= 0) count++;
        }
        newStart[^1] = count;
        // The first links hold old span numbers, so they cannot be copied over.
        var finalLinks = Link(field.Width, field.Depth, newStart, y, ceil, settings);
        return new NavGrid
        {
            Width = field.Width,
            Depth = field.Depth,
            CellSize = cs,
            Origin = field.Origin,
            Settings = settings,
            ColumnStart = newStart,
            Y = y,
            Area = area,
            SlopeX = slopeX,
            SlopeZ = slopeZ,
            Links = finalLinks,
            Column = column,
        };
    }

    /// <summary>
    /// For each span and direction, picks the neighbour span with the smallest height difference
    /// that is within agentClimb and shares enough open height. Grid borders and failed searches
    /// leave -1.
    /// </summary>
    private static int[] Link(int width, int depth, int[] columnStart, IReadOnlyList<float> ys, IReadOnlyList<float> ceilings, NavMeshBuildSettings settings)
    {
        var links = new int[ys.Count * 4];
        Array.Fill(links, -1);
        for (var z = 0; z < depth; z++)
            for (var x = 0; x < width; x++)
            {
                var c = x + z * width;
                for (var i = columnStart[c]; i < columnStart[c + 1]; i++)
                    for (var d = 0; d < 4; d++)
                    {
                        var nx = x + NavGrid.Dx[d];
                        var nz = z + NavGrid.Dz[d];
                        if (nx < 0 || nz < 0 || nx >= width || nz >= depth) continue;
                        var nc = nx + nz * width;
                        var best = -1;
                        var bestDy = float.MaxValue;
                        for (var j = columnStart[nc]; j < columnStart[nc + 1]; j++)
                        {
                            var dy = MathF.Abs(ys[j] - ys[i]);
                            // The opening between two columns runs from the higher floor to the
                            // lower ceiling. Floors at 0 and 0.3 with ceilings at 2.1 and infinity
                            // leave 1.8, too low for a height of 2 although each column alone is
                            // high enough.
                            var room = MathF.Min(ceilings[i], ceilings[j]) - MathF.Max(ys[i], ys[j]);
                            if (dy <= settings.agentClimb && room >= settings.agentHeight && dy < bestDy)
                            {
                                best = j;
                                bestDy = dy;
                            }
                        }
                        links[i * 4 + d] = best;
                    }
            }
        return links;
    }

    /// <summary>Chamfer distance (2 per cell, 3 per diagonal) from the open edge; spans nearer than the limit are dropped.</summary>
    private static bool[] Erode(int count, int[] links, int limit)
    {
        var dist = new int[count];
        for (var i = 0; i < count; i++)
        {
            var edge = false;
            for (var d = 0; d < 4; d++) edge |= links[i * 4 + d] < 0;
            // Half of the maximum leaves room for the + 2 and + 3 in Relax without overflow. A
            // span with no link in any one direction counts as edge.
            dist[i] = edge ? 0 : int.MaxValue / 2;
        }
        // Spans are in column order (z-major), so one pass forward and one backward cover all eight neighbours.
        for (var i = 0; i < count; i++) Relax(i, dist, links, 2, 3);
        // Pulls from +x and +z, whose spans have higher numbers and are already updated when going
        // backward; the forward pass does the same with -x and -z.
        for (var i = count - 1; i >= 0; i--) Relax(i, dist, links, 0, 1);
        var keep = new bool[count];
        for (var i = 0; i < count; i++) keep[i] = dist[i] >= limit;
        return keep;
    }

    /// <summary>Takes the distance from the neighbours along two directions and the two diagonals between them.</summary>
    private static void Relax(int i, int[] dist, int[] links, int along, int across)
    {
        // Diagonals are reached through a side neighbour's own link. In the forward pass (2, 3)
        // this step covers -x and then -x-z.
        var a = links[i * 4 + along];
        if (a >= 0)
        {
            dist[i] = Math.Min(dist[i], dist[a] + 2);
            var diag = links[a * 4 + across];
            if (diag >= 0) dist[i] = Math.Min(dist[i], dist[diag] + 3);
        }
        var b = links[i * 4 + across];
        if (b >= 0)
        {
            dist[i] = Math.Min(dist[i], dist[b] + 2);
            // The opposite of along gives the second diagonal, +x-z in the forward pass, since (2
            // + 2) % 4 is 0.
            var diag = links[b * 4 + (along + 2) % 4];
            if (diag >= 0) dist[i] = Math.Min(dist[i], dist[diag] + 3);
        }
    }
}
