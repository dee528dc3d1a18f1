/*
 * Turns the scene's baked node objects into a linked graph once, in Start, and then answers
 * nearest-node queries from a bucket grid. Building creates the nodes, links them by navigation
 * path length, drops those without links, appends deleted spares, and finally fills the grid and
 * the arrays. The order matters, because ids, array sizes and grid contents each rest on the step
 * before. The search, propagation and splicing code works on the same node array and grid, so it
 * needs Start to have run.
 */
using Engine.AI;
using Engine.Rendering;
using Engine.SceneManagement.Documents;

/// <summary>
/// The graph of walkable nodes over a mission scene, built from the nodes baked into it, with a bucket grid that finds
/// the node nearest a position. Its propagation, search and baking live in the partial files beside this one.
/// </summary>
public partial class InfluenceMap : Behaviour
{
    const string RendererName = "InfluenceNodeRenderer";
    /// <summary>
    /// Nodes are held in a fixed array, so covers spliced in later draw on this many deleted nodes
    /// appended at the end.
    /// </summary>
    const int Spares = 400;
    /// <summary>
    /// Stands in for the length when no complete path exists. The link is kept, but at the default
    /// decay its factor is exp(-30), so practically no influence crosses it.
    /// </summary>
    const float NoPathLength = 100f;
    const float CellHalfHeight = 10f;

    public int DensityX = 20;
    public int DensityZ = 20;
    public float ConnectionDistance = 2f;
    public float Decay = 0.3f;
    public float Momentum = 0.5f;
    /// <summary>
    /// Cells along each axis. It must be at least 2, since SetCellSize divides by GridSize - 1.
    /// </summary>
    public int GridSize = 10;
    public float CoverPlayerInfluence = 1f;
    public float CoverEnemyInfluence = -1f;
    public float DistanceMultiplier = 0.33f;
    public float DistanceToNeighbourMultiplier = 0.33f;
    public float InfluenceMultiplier = 0.33f;
    public float InPathMultiplier = 0.33f;
    public bool HideInfluenceMapOnPlay = true;

    /// <summary>
    /// The low corner of the bounds, which is the centre of cell (0, 0) and not its edge.
    /// </summary>
    [NonSerialized] Vector3 _startNodePosition;
    [NonSerialized] float _cellX;
    [NonSerialized] float _cellZ;
    [NonSerialized] List<NodeInfluenceMap> _nodes = [];
    [NonSerialized] NodeInfluenceMap[] _nodesArray = [];
    [NonSerialized] NodeInfluenceGroup[,] _nodesByGrid = new NodeInfluenceGroup[0, 0];
    [NonSerialized] int _nodeCount;
    /// <summary>
    /// One more than the highest id, spares included. It can exceed the node count, because dropped
    /// nodes leave gaps in the ids.
    /// </summary>
    [NonSerialized] int _nodeCountBuffer;
    /// <summary>
    /// Index of the next unused spare in _nodesArray; everything from there to the end is still
    /// free.
    /// </summary>
    [NonSerialized] int _pointerToAditionalBuffer;
    [NonSerialized] Transform? _rootRenderer;
    [NonSerialized] public List<GameObject> addtionalCovers = [];
    [NonSerialized] readonly NavMeshPath _path = new();

    /// <summary>
    /// Search flags indexed by node ID, not by position in _nodesArray; 1 means the node is in the
    /// set.
    /// </summary>
    [NonSerialized] int[] openNodes = [];
    [NonSerialized] int[] closedNodes = [];
    [NonSerialized] NodeInfluenceMap? neighbour;

    /// <summary>Every node, spares included, in creation order.</summary>
    public IReadOnlyList<NodeInfluenceMap> Nodes => _nodesArray;

    /// <summary>
    /// Counts the spares too, so loops up to it must skip nodes marked Deleted.
    /// </summary>
    public int NodeCount => _nodeCount;

    protected override void Start()
    {
        // Link lengths are navigation paths, so the scene's own mesh must stand before the graph is built.
        var bake = FindObjectOfType<SceneNavMeshBake>();
        if (bake.Exists())
            NavMesh.Bake(bake.Settings);
        // Comes before InitEnemyGrid, which needs the start position set here. The box is switched
        // off only after both have read its bounds.
        InitializeInfluenceMap();
        var box = GetComponent<BoxCollider>();
        if (box.Exists())
        {
            InitEnemyGrid(box.bounds);
            box.enabled = false;
        }
        var display = GetComponent<MeshRenderer>();
        if (display.Exists())
            display.enabled = false;
        if (HideInfluenceMapOnPlay && _rootRenderer.Exists())
            Destroy(_rootRenderer.gameObject);
        // Replaces whatever the scene set in these two fields, so the propagators work with 40 and
        // -40.
        CoverPlayerInfluence = 40f;
        CoverEnemyInfluence = -40f;
    }

    /// <summary>The nearest node in the position's cell; null when the cell is empty. Neighbouring cells are not searched.</summary>
    public NodeInfluenceMap? GetNode(Vector3 position)
    {
        // The grid has no cells before the map is built, and indexing it would throw.
        if (_nodesByGrid.Length == 0)
            return null;
        GetGridIndex(position, out var i, out var j);
        NodeInfluenceMap? best = null;
        var bestDistance = float.PositiveInfinity;
        foreach (var node in _nodesByGrid[i, j].Group)
        {
            var distance = Vector3.Distance(node.Position, position);
            // The strict comparison keeps the first node of the cell when two are equally near.
            if (distance < bestDistance)
            {
                bestDistance = distance;
                best = node;
            }
        }
        return best;
    }

    /// <summary>
    /// A linear scan that includes the spares, so the node returned may be marked Deleted; null
    /// when no node has the id.
    /// </summary>
    public NodeInfluenceMap? GetNodeById(int id) => _nodes.Find(n => n.ID == id);

    public void FixCoversIndexForGenerate()
    {
    }

    /// <summary>The cell of a position, halves rounded to even, clamped to the grid.</summary>
    public void GetGridIndex(Vector3 position, out int i, out int j)
    {
        // Rounding fits cells centred on multiples of the cell size: with cells of 20, an offset
        // of 29 gives 1 and 31 gives 2. A position outside the bounds lands in the nearest edge
        // cell.
        i = Math.Clamp((int)MathF.Round((position.X - _startNodePosition.X) / _cellX), 0, GridSize - 1);
        j = Math.Clamp((int)MathF.Round((position.Z - _startNodePosition.Z) / _cellZ), 0, GridSize - 1);
    }

    public void DrawCurrentNode(Vector3 position)
    {
        var node = GetNode(position);
        if (node is not null)
            DebugDraw.Line(position, node.Position, new Color(1f, 0.92f, 0.016f, 1f));
    }

    void InitializeInfluenceMap()
    {
        var baked = FindObjectsOfType<InfluenceNodeMono>();
        var box = GetComponent<BoxCollider>();
        var bounds = box.Exists() ? box.bounds : new Bounds(transform.position, Vector3.Zero);
        _startNodePosition = bounds.center - bounds.extents;
        if (HideInfluenceMapOnPlay)
        {
            _rootRenderer = transform.Find(RendererName);
            if (_rootRenderer.Exists())
                _rootRenderer.gameObject.SetActive(false);
        }
        _nodes = [];
        var byId = new Dictionary<int, NodeInfluenceMap>();
        var made = new NodeInfluenceMap[baked.Length];
        // All nodes are created before any link, since a neighbour id may belong to a node later
        // in the array.
        for (var k = 0; k < baked.Length; k++)
        {
            var node = new NodeInfluenceMap(baked[k].ID, baked[k].transform.position);
            made[k] = node;
            _nodes.Add(node);
            if (!byId.TryAdd(node.ID, node))
                Debug.LogError($"Influence map: the baked id {node.ID} is used twice; links to it reach the first node with it.");
            AttachCoverPoint(baked[k], node);
        }
        for (var k = 0; k < baked.Length; k++)
        {
            foreach (var id in baked[k].NeighboursID)
            {
                // Link joins both ends at once, so a pair whose nodes name each other is linked
                // only the first time. Ids without a node are skipped.
                if (!byId.TryGetValue(id, out var other) || made[k].IsLinkedTo(other) || other.IsLinkedTo(made[k]))
                    continue;
                var length = GetPathDistance(made[k], other);
                Link(made[k], other, length < 0f ? NoPathLength : length);
            }
        }
        // Runs before the removal, while the dropped nodes can still be reached. The identity
        // check spares a point that another node has since claimed.
        foreach (var dropped in _nodes.Where(n => n.Neighbours.Count == 0))
        {
            // A dropped node must not keep collecting its cover point's influence unseen.
            if (dropped.CoverDataNode is { } point && point.InfluenceNode == dropped)
                point.InfluenceNode = null;
        }
        _nodes.RemoveAll(n => n.Neighbours.Count == 0);
        if (_nodes.Count == 0)
            Debug.LogError("Influence map: the scene holds no baked node with a link; the map has no graph.");
        // Spare ids continue above the highest baked id: with a maximum of 250 they run from 251
        // to 650, and _nodeCountBuffer becomes 651. Without nodes, -1 makes them start at 0.
        var maxId = _nodes.Count == 0 ? -1 : _nodes.Max(n => n.ID);
        // Must be read before the spares are appended, so that it points at the first of them.
        _pointerToAditionalBuffer = _nodes.Count;
        for (var s = 1; s <= Spares; s++)
            _nodes.Add(new NodeInfluenceMap(maxId + s, Vector3.Zero) { Deleted = true });
        _nodeCountBuffer = maxId + Spares + 1;
        DevideNodesByGrid(bounds);
        _nodesArray = [.. _nodes];
        // Propagation and search read neighbours through arrays, so these are rebuilt once linking
        // is finished.
        foreach (var node in _nodesArray)
            node.RebuildArrays();
        _nodeCount = _nodesArray.Length;
        openNodes = new int[_nodeCountBuffer + 1];
        closedNodes = new int[_nodeCountBuffer + 1];
    }

    static void AttachCoverPoint(InfluenceNodeMono baked, NodeInfluenceMap node)
    {
        if (!baked.CoverGO.Exists())
            return;
        var cover = baked.CoverGO.GetComponent<CoverNew>();
        // A bad index or a missing cover is logged and the node stays in the graph as a plain one,
        // without a cover point.
        if (!cover.Exists() || baked.CoverDataIndex < 0 || baked.CoverDataIndex >= cover.CoverLocalPositions.Count)
        {
            Debug.LogError($"Influence map: the baked node {baked.ID} names point {baked.CoverDataIndex} of {baked.CoverGO.name}, which has no such cover point.");
            return;
        }
        var point = cover.CoverLocalPositions[baked.CoverDataIndex];
        // The reference is kept both ways: the propagators go from the point to its node, and the
        // clean-up of dropped nodes goes from the node to its point.
        node.CoverDataNode = point;
        point.InfluenceNode = node;
    }

    /// <summary>The length of the complete navigation path between two nodes; -1 without one.</summary>
    float GetPathDistance(NodeInfluenceMap a, NodeInfluenceMap b)
    {
        // A partial path counts as none, so a node across a gap is not given the length of the
        // stretch that can be walked.
        if (!NavMesh.CalculatePath(a.Position, b.Position, NavMesh.AllAreas, _path) || _path.status != NavMeshPathStatus.PathComplete)
            return -1f;
        return EnvironmentalManager.GetPathLenght(_path.corners);
    }

    /// <summary>
    /// Both directions get the same factor. At decay 0.3 a link of length 2 has exp(-0.6), about
    /// 0.55, so an influence of 100 reaches the neighbour as about 55.
    /// </summary>
    void Link(NodeInfluenceMap a, NodeInfluenceMap b, float length)
    {
        var factor = MathF.Exp(-Decay * length);
        a.AddLink(b, length, factor);
        b.AddLink(a, length, factor);
    }

    /// <summary>
    /// Tests every live node against every cell. The limits are inclusive, so a node on a shared
    /// border is listed in both cells, while one more than 10 units from height 0 is in none and
    /// GetNode cannot find it.
    /// </summary>
    void DevideNodesByGrid(Bounds bounds)
    {
        SetCellSize(bounds);
        _nodesByGrid = new NodeInfluenceGroup[GridSize, GridSize];
        for (var i = 0; i < GridSize; i++)
        {
            for (var j = 0; j < GridSize; j++)
            {
                var cell = new NodeInfluenceGroup();
                var centre = CellCentre(i, j);
                foreach (var node in _nodes)
                {
                    var p = node.Position;
                    if (!node.Deleted && MathF.Abs(p.X - centre.X) <= _cellX / 2f && MathF.Abs(p.Y) <= CellHalfHeight && MathF.Abs(p.Z - centre.Z) <= _cellZ / 2f)
                        cell.Group.Add(node);
                }
                _nodesByGrid[i, j] = cell;
            }
        }
    }

    /// <summary>
    /// Ten cells span nine gaps: an extent of 90 gives 180 / 9 = 20 per cell. The outer centres lie
    /// on the edges of the bounds, and their cells reach half a cell beyond.
    /// </summary>
    void SetCellSize(Bounds bounds)
    {
        _cellX = 2f * bounds.extents.X / (GridSize - 1);
        _cellZ = 2f * bounds.extents.Z / (GridSize - 1);
    }

    /// <summary>
    /// Must stay the inverse of GetGridIndex; otherwise nodes are stored in one cell and looked up
    /// in another.
    /// </summary>
    Vector3 CellCentre(int i, int j) => new(_startNodePosition.X + _cellX * i, 0f, _startNodePosition.Z + _cellZ * j);
}
