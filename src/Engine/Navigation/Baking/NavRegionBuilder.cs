using System.Numerics;

namespace Engine.AI;

/// <summary>Merges open grid spans greedily into planar rectangles and finds the portals between them.</summary>
internal static class NavRegionBuilder
{
    private const int MaxSide = 64;
    private const float PlaneTolerance = 0.08f;

    /// <summary>Fills <paramref name="spanRegion"/> and returns the regions; spans flagged blocked stay outside any region.</summary>
    public static (NavRegion[] Regions, NavPortal[] Portals) Build(NavGrid grid, bool[]? blocked, int[] spanRegion)
    {
        Array.Fill(spanRegion, -1);
        var regions = new List<NavRegion>();
        var members = new List<int[]>();
        var row = new int[MaxSide];
        var next = new int[MaxSide];
        var cs = grid.CellSize;
        for (var s = 0; s < grid.SpanCount; s++)
        {
            if (spanRegion[s] >= 0 || (blocked != null && blocked[s])) continue;
            var origin = grid.CellCenter(s);
            var area = grid.Area[s];
            var sx = grid.SlopeX[s];
            var sz = grid.SlopeZ[s];
            bool Fits(int span)
            {
                if (span < 0 || spanRegion[span] >= 0 || (blocked != null && blocked[span]) || grid.Area[span] != area) return false;
                var c = grid.CellCenter(span);
                return MathF.Abs(origin.Y + sx * (c.X - origin.X) + sz * (c.Z - origin.Z) - c.Y) <= PlaneTolerance;
            }
            var width = 1;
            row[0] = s;
            while (width < MaxSide)
            {
                var n = grid.Link(row[width - 1], 0);
                if (!Fits(n)) break;
                row[width++] = n;
            }
            var cells = new List<int>(width * 4);
            for (var i = 0; i < width; i++) cells.Add(row[i]);
            var height = 1;
            while (height < MaxSide)
            {
                var ok = true;
                for (var i = 0; i < width && ok; i++)
                {
                    next[i] = grid.Link(row[i], 1);
                    ok = Fits(next[i]) && (i == 0 || grid.Link(next[i - 1], 0) == next[i]);
                }
                if (!ok) break;
                for (var i = 0; i < width; i++) cells.Add(next[i]);
                (row, next) = (next, row);
                height++;
            }
            var id = regions.Count;
            foreach (var c in cells) spanRegion[c] = id;
            var col = grid.Column[s];
            var minX = grid.Origin.X + (col % grid.Width) * cs;
            var minZ = grid.Origin.Z + (col / grid.Width) * cs;
            regions.Add(new NavRegion
            {
                MinX = minX,
                MinZ = minZ,
                MaxX = minX + width * cs,
                MaxZ = minZ + height * cs,
                Y0 = origin.Y - sx * (cs * 0.5f) - sz * (cs * 0.5f),
                SlopeX = sx,
                SlopeZ = sz,
                Area = area,
            });
            members.Add([width, height, .. cells]);
        }
        var portals = new List<NavPortal>();
        var result = regions.ToArray();
        for (var r = 0; r < result.Length; r++)
        {
            result[r].FirstPortal = portals.Count;
            var m = members[r];
            int w = m[0], h = m[1];
            // +x side, +z side, -x side, -z side: walk the edge cells and group runs leading into the same neighbour.
            AddSide(grid, spanRegion, result, r, 0, h, j => m[2 + j * w + (w - 1)], portals);
            AddSide(grid, spanRegion, result, r, 1, w, i => m[2 + (h - 1) * w + i], portals);
            AddSide(grid, spanRegion, result, r, 2, h, j => m[2 + j * w], portals);
            AddSide(grid, spanRegion, result, r, 3, w, i => m[2 + i], portals);
            result[r].PortalCount = portals.Count - result[r].FirstPortal;
        }
        return (result, portals.ToArray());
    }

    private static void AddSide(NavGrid grid, int[] spanRegion, NavRegion[] regions, int r, int dir, int length, Func<int, int> cellAt, List<NavPortal> portals)
    {
        var cs = grid.CellSize;
        var reg = regions[r];
        var runStart = 0;
        var runRegion = -2;
        for (var k = 0; k <= length; k++)
        {
            var n = -1;
            if (k < length)
            {
                var link = grid.Link(cellAt(k), dir);
                n = link >= 0 ? spanRegion[link] : -1;
            }
            if (k < length && n == runRegion) continue;
            if (runRegion >= 0)
            {
                float ax, az, bx, bz;
                if (dir == 0 || dir == 2)
                {
                    ax = bx = dir == 0 ? reg.MaxX : reg.MinX;
                    az = reg.MinZ + runStart * cs;
                    bz = reg.MinZ + k * cs;
                }
                else
                {
                    az = bz = dir == 1 ? reg.MaxZ : reg.MinZ;
                    ax = reg.MinX + runStart * cs;
                    bx = reg.MinX + k * cs;
                }
                var other = regions[runRegion];
                var a = new Vector3(ax, (reg.HeightAt(ax, az) + other.HeightAt(ax, az)) * 0.5f, az);
                var b = new Vector3(bx, (reg.HeightAt(bx, bz) + other.HeightAt(bx, bz)) * 0.5f, bz);
                portals.Add(new NavPortal(runRegion, a, b));
            }
            runStart = k;
            runRegion = n;
        }
    }
}
