using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Engine.AI;

/// <summary>
/// Merges open grid spans greedily into planar rectangles and finds the portals between them. Carving rebuilds
/// while obstacles move, so after the first build only the stretch of the greedy pass a changed cut can reach is
/// run again: the regions come out exactly as a whole pass over the new cut would make them. The passes are compiled
/// fully at once: a car's first re-cuts would otherwise run unoptimised code several times slower.
/// </summary>
internal sealed class NavRegionBuilder
{
    private const int MaxSide = 64;
    private const float PlaneTolerance = 0.08f;

    private readonly List<NavRegion> _regions = new();
    private List<NavPortal> _portals = new();
    // Each region's first span (where the pass started it) and size, in the pass's order; the cells follow the links from it.
    private readonly List<(int Seed, int Width, int Height)> _members = new();
    private readonly List<NavRegion> _freshRegions = new();
    private readonly List<(int Seed, int Width, int Height)> _freshMembers = new();
    // Per span the seed of the region holding it, -1 for none; the cut the regions were built for; per grid row the
    // columns from and to which spans may stand otherwise in the pass than in the last build's.
    private int[] _claim = [];
    private bool[] _cut = [];
    private int[] _changedFrom = [];
    private int[] _changedTo = [];
    private int _lastChanged;
    private NavGrid? _grid;
    // Scratch: the new id of each region by its seed; the new id of each last-build region, -1 for one not kept;
    // the last build's portals, which kept regions copy.
    private int[] _seedRegion = [];
    private int[] _keptAs = [];
    private List<NavPortal> _lastPortals = new();
    private int[] _row = new int[MaxSide];
    private int[] _next = new int[MaxSide];

    /// <summary>The regions of the last build; valid until the next.</summary>
    public ReadOnlySpan<NavRegion> Regions => CollectionsMarshal.AsSpan(_regions);

    /// <summary>The portals of the last build, each region's a run from its FirstPortal.</summary>
    public ReadOnlySpan<NavPortal> Portals => CollectionsMarshal.AsSpan(_portals);

    /// <summary>
    /// Fills <paramref name="spanRegion"/>, the regions and the portals; spans flagged blocked stay outside any region.
    /// <paramref name="spanRegion"/> must be the array the last build over the same grid filled.
    /// </summary>
    public void Build(NavGrid grid, bool[]? blocked, int[] spanRegion)
    {
        var n = grid.SpanCount;
        var wholeGrid = !ReferenceEquals(grid, _grid);
        int start;
        if (wholeGrid)
        {
            _grid = grid;
            _claim = new int[n];
            _seedRegion = new int[n];
            _cut = new bool[n];
            _changedFrom = new int[grid.Depth];
            _changedTo = new int[grid.Depth];
            Array.Fill(_changedFrom, int.MaxValue);
            Array.Fill(_changedTo, -1);
            _lastChanged = -1;
            Array.Fill(_claim, -1);
            _regions.Clear();
            _members.Clear();
            start = 0;
        }
        else if ((start = FirstReached(grid, blocked)) < 0)
            return;
        Pass(grid, blocked, start, wholeGrid);
        Renumber(grid, spanRegion, start);
        BuildPortals(grid, spanRegion, wholeGrid);
        if (_lastChanged >= 0)
        {
            var fromRow = grid.Column[start] / grid.Width;
            var rows = grid.Column[_lastChanged] / grid.Width - fromRow + 1;
            Array.Fill(_changedFrom, int.MaxValue, fromRow, rows);
            Array.Fill(_changedTo, -1, fromRow, rows);
        }
        if (blocked is null) Array.Clear(_cut);
        else blocked.CopyTo(_cut, 0);
    }

    /// <summary>
    /// Flags the spans whose cut changed and returns the first span the pass must start again from: the earliest seed
    /// of a region that held or stopped at a changed span, or the changed span itself; -1 when nothing changed.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private int FirstReached(NavGrid grid, bool[]? blocked)
    {
        var start = int.MaxValue;
        _lastChanged = -1;
        ReadOnlySpan<bool> now = blocked;
        ReadOnlySpan<bool> before = _cut;
        for (var s = 0; s < before.Length; s++)
        {
            s += now.IsEmpty ? before[s..].IndexOf(true) is var i and >= 0 ? i : before.Length - s
                : before[s..].CommonPrefixLength(now[s..]);
            if (s >= before.Length) break;
            Flag(s);
            start = Math.Min(start, s);
            // A region holding it, or stopped by it along its first row (from -x) or its next row (from -z).
            var column = grid.Column[s];
            start = Math.Min(start, EarliestSeedIn(grid, column));
            if (column % grid.Width > 0) start = Math.Min(start, EarliestSeedIn(grid, column - 1));
            if (column >= grid.Width) start = Math.Min(start, EarliestSeedIn(grid, column - grid.Width));
        }
        return start == int.MaxValue ? -1 : start;
    }

    private int EarliestSeedIn(NavGrid grid, int column)
    {
        var earliest = int.MaxValue;
        for (var s = grid.ColumnStart[column]; s < grid.ColumnStart[column + 1]; s++)
            if (_claim[s] >= 0) earliest = Math.Min(earliest, _claim[s]);
        return earliest;
    }

    private void Flag(int span)
    {
        var column = _grid!.Column[span];
        var row = column / _grid.Width;
        var x = column - row * _grid.Width;
        _changedFrom[row] = Math.Min(_changedFrom[row], x);
        _changedTo[row] = Math.Max(_changedTo[row], x);
        _lastChanged = Math.Max(_lastChanged, span);
    }

    /// <summary>
    /// Whether a last-build region read no span that may stand otherwise now: its cells, the cell that ended its first
    /// row and the row that ended it. Then the greedy merge makes it again as it was.
    /// </summary>
    private bool ReadNothingChanged(NavGrid grid, (int Seed, int Width, int Height) member)
    {
        var column = grid.Column[member.Seed];
        var z0 = column / grid.Width;
        var x0 = column - z0 * grid.Width;
        var z1 = Math.Min(grid.Depth - 1, z0 + member.Height);
        for (var z = z0; z <= z1; z++)
            if (_changedFrom[z] <= x0 + member.Width && _changedTo[z] >= x0) return false;
        return true;
    }

    /// <summary>
    /// The greedy pass from <paramref name="start"/>, each region recomputed and compared with the one the last build
    /// started at the same span. Past the last flagged span every region's inputs are as before, so the rest is kept.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Pass(NavGrid grid, bool[]? blocked, int start, bool wholeGrid)
    {
        var members = CollectionsMarshal.AsSpan(_members);
        var first = LowerBound(members, start);
        var old = first;
        if (_keptAs.Length < members.Length) _keptAs = new int[members.Length * 2];
        _freshRegions.Clear();
        _freshMembers.Clear();
        for (var s = start; s < grid.SpanCount && (wholeGrid || s <= _lastChanged); s++)
        {
            var hadRegion = old < members.Length && members[old].Seed == s;
            var previous = hadRegion ? members[old] : default;
            if (hadRegion) _keptAs[old++] = -1;
            var claimed = _claim[s] >= 0 && _claim[s] < s;
            if (claimed || (blocked != null && blocked[s]))
            {
                if (hadRegion) Release(grid, previous);
                continue;
            }
            var id = first + _freshRegions.Count;
            if (hadRegion && ReadNothingChanged(grid, previous))
            {
                Keep(old - 1, id, previous);
                continue;
            }
            var (region, width, height) = Grow(grid, blocked, s);
            if (hadRegion && previous.Width == width && previous.Height == height)
            {
                Keep(old - 1, id, previous);
                continue;
            }
            _freshRegions.Add(region);
            _freshMembers.Add((s, width, height));
            if (hadRegion) Release(grid, previous);
            Claim(grid, (s, width, height), flag: !wholeGrid);
        }
        // Before the pass ids stay; the regions kept after it move by the number of regions gained.
        var shift = _freshRegions.Count - (old - first);
        for (var r = 0; r < first; r++) _keptAs[r] = r;
        for (var r = old; r < members.Length; r++) _keptAs[r] = r + shift;
        _regions.RemoveRange(first, old - first);
        _regions.InsertRange(first, _freshRegions);
        _members.RemoveRange(first, old - first);
        _members.InsertRange(first, _freshMembers);
    }

    // A last-build region the pass makes again as it was keeps its cells, claims and portals.
    private void Keep(int oldId, int id, (int Seed, int Width, int Height) member)
    {
        _keptAs[oldId] = id;
        _freshRegions.Add(_regions[oldId]);
        _freshMembers.Add(member);
    }

    /// <summary>Writes each span's region id from its region's seed, from <paramref name="start"/> on: before it nothing moved.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Renumber(NavGrid grid, int[] spanRegion, int start)
    {
        var members = CollectionsMarshal.AsSpan(_members);
        for (var r = LowerBound(members, start); r < members.Length; r++) _seedRegion[members[r].Seed] = r;
        for (var c = start; c < grid.SpanCount; c++)
        {
            var seed = _claim[c];
            if (seed < 0) spanRegion[c] = -1;
            else if (seed >= start) spanRegion[c] = _seedRegion[seed];
        }
    }

    private static int LowerBound(ReadOnlySpan<(int Seed, int Width, int Height)> members, int seed)
    {
        int lo = 0, hi = members.Length;
        while (lo < hi)
        {
            var mid = (lo + hi) >> 1;
            if (members[mid].Seed < seed) lo = mid + 1;
            else hi = mid;
        }
        return lo;
    }

    /// <summary>The region the greedy merge makes from <paramref name="seed"/>: along +x first, then row after row along +z.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private (NavRegion Region, int Width, int Height) Grow(NavGrid grid, bool[]? blocked, int seed)
    {
        var origin = grid.CellCenter(seed);
        var area = grid.Area[seed];
        var sx = grid.SlopeX[seed];
        var sz = grid.SlopeZ[seed];
        var claim = _claim;
        // A span a region made earlier in this pass holds is taken; one a later seed held in the last build is not.
        bool Fits(int span)
        {
            if (span < 0 || (claim[span] >= 0 && claim[span] < seed) || (blocked != null && blocked[span]) || grid.Area[span] != area) return false;
            var c = grid.CellCenter(span);
            return MathF.Abs(origin.Y + sx * (c.X - origin.X) + sz * (c.Z - origin.Z) - c.Y) <= PlaneTolerance;
        }
        var row = _row;
        var next = _next;
        var width = 1;
        row[0] = seed;
        while (width < MaxSide)
        {
            var n = grid.Link(row[width - 1], 0);
            if (!Fits(n)) break;
            row[width++] = n;
        }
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
            (row, next) = (next, row);
            height++;
        }
        (_row, _next) = (row, next);
        var cs = grid.CellSize;
        var col = grid.Column[seed];
        var minX = grid.Origin.X + (col % grid.Width) * cs;
        var minZ = grid.Origin.Z + (col / grid.Width) * cs;
        var region = new NavRegion
        {
            MinX = minX,
            MinZ = minZ,
            MaxX = minX + width * cs,
            MaxZ = minZ + height * cs,
            Y0 = origin.Y - sx * (cs * 0.5f) - sz * (cs * 0.5f),
            SlopeX = sx,
            SlopeZ = sz,
            Area = area,
        };
        return (region, width, height);
    }

    private void Claim(NavGrid grid, (int Seed, int Width, int Height) member, bool flag)
    {
        var rowStart = member.Seed;
        for (var j = 0; j < member.Height; j++, rowStart = grid.Link(rowStart, 1))
            for (int i = 0, c = rowStart; i < member.Width; i++, c = grid.Link(c, 0))
            {
                _claim[c] = member.Seed;
                if (flag) Flag(c);
            }
    }

    /// <summary>Frees a last-build region's spans that no region of this pass has taken since.</summary>
    private void Release(NavGrid grid, (int Seed, int Width, int Height) member)
    {
        var rowStart = member.Seed;
        for (var j = 0; j < member.Height; j++, rowStart = grid.Link(rowStart, 1))
            for (int i = 0, c = rowStart; i < member.Width; i++, c = grid.Link(c, 0))
            {
                Flag(c);
                if (_claim[c] == member.Seed) _claim[c] = -1;
            }
    }

    /// <summary>
    /// A region whose cells and bordering cells all stand as before keeps its portals, their neighbours renumbered;
    /// the others walk their sides again.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void BuildPortals(NavGrid grid, int[] spanRegion, bool wholeGrid)
    {
        (_portals, _lastPortals) = (_lastPortals, _portals);
        _portals.Clear();
        var regions = CollectionsMarshal.AsSpan(_regions);
        var members = CollectionsMarshal.AsSpan(_members);
        var last = CollectionsMarshal.AsSpan(_lastPortals);
        for (var r = 0; r < regions.Length; r++)
        {
            var (seed, w, h) = members[r];
            var from = _portals.Count;
            if (!wholeGrid && BordersNothingChanged(grid, members[r]))
            {
                foreach (var portal in last.Slice(regions[r].FirstPortal, regions[r].PortalCount))
                    _portals.Add(portal with { Neighbour = _keptAs[portal.Neighbour] });
            }
            else
            {
                regions[r].FirstPortal = from;
                var east = Walk(grid, seed, 0, w - 1);
                var north = Walk(grid, seed, 1, h - 1);
                // +x side, +z side, -x side, -z side: walk the edge cells and group runs leading into the same neighbour.
                AddSide(grid, spanRegion, regions, r, 0, h, east, 1);
                AddSide(grid, spanRegion, regions, r, 1, w, north, 0);
                AddSide(grid, spanRegion, regions, r, 2, h, seed, 1);
                AddSide(grid, spanRegion, regions, r, 3, w, seed, 0);
            }
            regions[r].FirstPortal = from;
            regions[r].PortalCount = _portals.Count - from;
        }
    }

    private bool BordersNothingChanged(NavGrid grid, (int Seed, int Width, int Height) member)
    {
        var column = grid.Column[member.Seed];
        var z0 = column / grid.Width;
        var x0 = column - z0 * grid.Width;
        var z1 = Math.Min(grid.Depth - 1, z0 + member.Height);
        for (var z = Math.Max(0, z0 - 1); z <= z1; z++)
            if (_changedFrom[z] <= x0 + member.Width && _changedTo[z] >= x0 - 1) return false;
        return true;
    }

    private static int Walk(NavGrid grid, int span, int dir, int steps)
    {
        for (var i = 0; i < steps; i++) span = grid.Link(span, dir);
        return span;
    }

    /// <summary>The side's edge cells run from <paramref name="first"/> along <paramref name="along"/>.</summary>
    private void AddSide(NavGrid grid, int[] spanRegion, ReadOnlySpan<NavRegion> regions, int r, int dir, int length, int first, int along)
    {
        var cs = grid.CellSize;
        var reg = regions[r];
        var runStart = 0;
        var runRegion = -2;
        var cell = first;
        for (var k = 0; k <= length; k++)
        {
            var n = -1;
            if (k < length)
            {
                var link = grid.Link(cell, dir);
                n = link >= 0 ? spanRegion[link] : -1;
                if (k + 1 < length) cell = grid.Link(cell, along);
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
