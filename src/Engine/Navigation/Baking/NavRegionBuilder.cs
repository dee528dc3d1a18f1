using System.Numerics;
using System.Runtime.InteropServices;

namespace Engine.AI;

/// <summary>
/// Merges open grid spans greedily into planar rectangles and finds the portals between them. Carving rebuilds
/// while obstacles move, so the regions, portals and working lists are kept and refilled rather than made anew.
/// </summary>
internal sealed class NavRegionBuilder
{
    private const int MaxSide = 64;
    private const float PlaneTolerance = 0.08f;

    private readonly List<NavRegion> _regions = new();
    private readonly List<NavPortal> _portals = new();
    // The cells of every region, row by row, and where each region's run starts with its size.
    private readonly List<int> _cells = new();
    private readonly List<(int Start, int Width, int Height)> _members = new();
    private int[] _row = new int[MaxSide];
    private int[] _next = new int[MaxSide];

    /// <summary>The regions of the last build; valid until the next.</summary>
    public ReadOnlySpan<NavRegion> Regions => CollectionsMarshal.AsSpan(_regions);

    /// <summary>The portals of the last build, each region's a run from its FirstPortal.</summary>
    public ReadOnlySpan<NavPortal> Portals => CollectionsMarshal.AsSpan(_portals);

    /// <summary>Fills <paramref name="spanRegion"/>, the regions and the portals; spans flagged blocked stay outside any region.</summary>
    public void Build(NavGrid grid, bool[]? blocked, int[] spanRegion)
    {
        Array.Fill(spanRegion, -1);
        _regions.Clear();
        _portals.Clear();
        _cells.Clear();
        _members.Clear();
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
            var row = _row;
            var next = _next;
            var width = 1;
            row[0] = s;
            while (width < MaxSide)
            {
                var n = grid.Link(row[width - 1], 0);
                if (!Fits(n)) break;
                row[width++] = n;
            }
            var start = _cells.Count;
            for (var i = 0; i < width; i++) _cells.Add(row[i]);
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
                for (var i = 0; i < width; i++) _cells.Add(next[i]);
                (row, next) = (next, row);
                height++;
            }
            (_row, _next) = (row, next);
            var id = _regions.Count;
            for (var i = start; i < _cells.Count; i++) spanRegion[_cells[i]] = id;
            var col = grid.Column[s];
            var minX = grid.Origin.X + (col % grid.Width) * cs;
            var minZ = grid.Origin.Z + (col / grid.Width) * cs;
            _regions.Add(new NavRegion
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
            _members.Add((start, width, height));
        }
        var regions = CollectionsMarshal.AsSpan(_regions);
        for (var r = 0; r < regions.Length; r++)
        {
            regions[r].FirstPortal = _portals.Count;
            var (m, w, h) = _members[r];
            // +x side, +z side, -x side, -z side: walk the edge cells and group runs leading into the same neighbour.
            AddSide(grid, spanRegion, regions, r, 0, h, m + (w - 1), w);
            AddSide(grid, spanRegion, regions, r, 1, w, m + (h - 1) * w, 1);
            AddSide(grid, spanRegion, regions, r, 2, h, m, w);
            AddSide(grid, spanRegion, regions, r, 3, w, m, 1);
            regions[r].PortalCount = _portals.Count - regions[r].FirstPortal;
        }
    }

    /// <summary>The side's k-th edge cell is <c>_cells[first + k * step]</c>.</summary>
    private void AddSide(NavGrid grid, int[] spanRegion, ReadOnlySpan<NavRegion> regions, int r, int dir, int length, int first, int step)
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
                var link = grid.Link(_cells[first + k * step], dir);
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
                _portals.Add(new NavPortal(runRegion, a, b));
            }
            runStart = k;
            runRegion = n;
        }
    }
}
