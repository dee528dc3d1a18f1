using System.Numerics;
using Engine.Geometry;

namespace Engine.AI;

/// <summary>
/// A* over the regions of one mesh (costs between portal midpoints), then the funnel through the portals and a
/// line-of-sight pass that drops corners the straight line does not need. Buffers are kept between queries; the funnel
/// works in one of them, so a caller's corner list only ever holds the few corners that are left.
/// </summary>
internal sealed class NavPathFinder
{
    private float[] _g = [];
    private int[] _parent = [];
    private int[] _viaPortal = [];
    private int[] _stamp = [];
    private Vector3[] _entry = [];
    private int _generation;
    private readonly PriorityQueue<int, float> _open = new();
    private readonly List<int> _regionPath = new();
    private readonly List<Vector3> _left = new();
    private readonly List<Vector3> _right = new();
    private readonly List<Vector3> _funnel = new();

    /// <summary>Fills corners from start to end (or to the reachable point nearest the end); returns whether the end was reached.</summary>
    public bool FindPath(NavMeshData mesh, int startSpan, Vector3 start, Vector3 end, int endSpan, int areaMask, List<Vector3> corners)
    {
        corners.Clear();
        var regions = mesh.Regions;
        Prepare(mesh);
        var startRegion = mesh.RegionOf(startSpan);
        var endRegion = endSpan >= 0 ? mesh.RegionOf(endSpan) : -1;
        _open.Clear();
        Visit(startRegion, 0f, -1, -1, start);
        _open.Enqueue(startRegion, Vector3.Distance(start, end));
        var bestRegion = startRegion;
        var bestDistance = Vector3.Distance(regions[startRegion].Clamp(end), end);
        var closedStamp = -_generation;
        var reached = false;
        while (_open.TryDequeue(out var r, out _))
        {
            if (_stamp[r] == closedStamp) continue;
            _stamp[r] = closedStamp;
            if (r == endRegion)
            {
                reached = true;
                bestRegion = r;
                break;
            }
            var d = Vector3.Distance(regions[r].Clamp(end), end);
            if (d < bestDistance)
            {
                bestDistance = d;
                bestRegion = r;
            }
            ref readonly var reg = ref regions[r];
            for (var i = reg.FirstPortal; i < reg.FirstPortal + reg.PortalCount; i++)
            {
                var portal = mesh.Portals[i];
                var n = portal.Neighbour;
                if (_stamp[n] == closedStamp || (areaMask & (1 << regions[n].Area)) == 0) continue;
                // Enter where the portal comes nearest the straight line on to the end: costs then follow the
                // shortest path instead of the zig-zag through portal middles.
                ClosestPoints.SegmentSegment(_entry[r], end, portal.A, portal.B, out _, out var mid);
                var g = _g[r] + Vector3.Distance(_entry[r], mid);
                if (_stamp[n] == _generation && g >= _g[n]) continue;
                Visit(n, g, r, i, mid);
                _open.Enqueue(n, g + Vector3.Distance(mid, end));
            }
        }
        var goal = reached ? end : regions[bestRegion].Clamp(end);
        _regionPath.Clear();
        for (var r = bestRegion; r >= 0; r = _parent[r]) _regionPath.Add(r);
        _regionPath.Reverse();
        Funnel(mesh, start, goal);
        Shortcut(mesh, startSpan, areaMask, corners);
        return reached;
    }

    // The lists are sized to the mesh before the search, so that no query grows them later in the middle of a fight: a
    // path crosses each region at most once (its corners are at most two more), and each portal is tried at most once,
    // from the one region it leaves.
    private void Prepare(NavMeshData mesh)
    {
        var count = mesh.Regions.Length;
        _open.EnsureCapacity(mesh.Portals.Length + 1);
        _regionPath.EnsureCapacity(count);
        _left.EnsureCapacity(count + 1);
        _right.EnsureCapacity(count + 1);
        _funnel.EnsureCapacity(count + 2);
        if (_g.Length < count)
        {
            _g = new float[count];
            _parent = new int[count];
            _viaPortal = new int[count];
            _stamp = new int[count];
            _entry = new Vector3[count];
            _generation = 0;
        }
        _generation++;
        if (_generation == int.MaxValue)
        {
            Array.Clear(_stamp);
            _generation = 1;
        }
    }

    private void Visit(int r, float g, int parent, int portal, Vector3 entry)
    {
        _stamp[r] = _generation;
        _g[r] = g;
        _parent[r] = parent;
        _viaPortal[r] = portal;
        _entry[r] = entry;
    }

    private static float Cross(Vector3 o, Vector3 a, Vector3 b) => (a.X - o.X) * (b.Z - o.Z) - (a.Z - o.Z) * (b.X - o.X);

    private void Funnel(NavMeshData mesh, Vector3 start, Vector3 goal)
    {
        var corners = _funnel;
        corners.Clear();
        _left.Clear();
        _right.Clear();
        _left.Add(start);
        _right.Add(start);
        for (var i = 1; i < _regionPath.Count; i++)
        {
            var portal = mesh.Portals[_viaPortal[_regionPath[i]]];
            var from = mesh.Regions[_regionPath[i - 1]].Center;
            // Left is counter-clockwise of the travel direction seen from above.
            if (Cross(from, portal.Mid, portal.A) > 0f)
            {
                _left.Add(portal.A);
                _right.Add(portal.B);
            }
            else
            {
                _left.Add(portal.B);
                _right.Add(portal.A);
            }
        }
        _left.Add(goal);
        _right.Add(goal);

        corners.Add(start);
        var apex = start;
        var left = start;
        var right = start;
        int apexIndex = 0, leftIndex = 0, rightIndex = 0;
        for (var i = 1; i < _left.Count; i++)
        {
            var l = _left[i];
            var r = _right[i];
            if (Cross(apex, right, r) >= 0f)
            {
                if (Same(apex, right) || Cross(apex, left, r) < 0f)
                {
                    right = r;
                    rightIndex = i;
                }
                else
                {
                    apex = left;
                    apexIndex = leftIndex;
                    AddCorner(corners, apex);
                    left = right = apex;
                    leftIndex = rightIndex = apexIndex;
                    i = apexIndex;
                    continue;
                }
            }
            if (Cross(apex, left, l) <= 0f)
            {
                if (Same(apex, left) || Cross(apex, right, l) > 0f)
                {
                    left = l;
                    leftIndex = i;
                }
                else
                {
                    apex = right;
                    apexIndex = rightIndex;
                    AddCorner(corners, apex);
                    left = right = apex;
                    leftIndex = rightIndex = apexIndex;
                    i = apexIndex;
                }
            }
        }
        AddCorner(corners, goal);
    }

    private static bool Same(Vector3 a, Vector3 b) => (a - b).LengthSquared() < 1e-8f;

    private static void AddCorner(List<Vector3> corners, Vector3 p)
    {
        if (corners.Count == 0 || !Same(corners[^1], p)) corners.Add(p);
    }

    /// <summary>Writes the funnel's corners into <paramref name="corners"/>, leaving out those the straight line over the surface can skip.</summary>
    private void Shortcut(NavMeshData mesh, int startSpan, int areaMask, List<Vector3> corners)
    {
        var funnel = _funnel;
        if (funnel.Count < 3)
        {
            corners.AddRange(funnel);
            return;
        }
        corners.Add(funnel[0]);
        var i = 0;
        var span = startSpan;
        while (i < funnel.Count - 1)
        {
            var j = funnel.Count - 1;
            for (; j > i + 1; j--)
                if (!mesh.Raycast(span, funnel[i], funnel[j], areaMask, out _, out _, out var end) && MathF.Abs(funnel[j].Y - mesh.CellPoint(end, funnel[j]).Y) < 0.5f)
                    break;
            corners.Add(funnel[j]);
            if (!mesh.Sample(funnel[j], mesh.Grid.CellSize * 2f, areaMask, out _, out span)) break;
            i = j;
        }
    }
}
