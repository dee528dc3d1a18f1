/*
 * Turns the walkable surface into a graph of linked nodes. GenerateInfluenceDataOnNavMesh builds a
 * temporary floor collider, adds a node per usable cover point, samples the rest by downward rays
 * on a lattice, then links, prunes and numbers the nodes. GenerateInfluenceMapGO writes that
 * result out as objects, so it has to run after the bake; ResetData discards both forms. They
 * share the _nodes list, and the array is a copy taken at the end of the bake.
 */
using Engine.AI;
using Engine.Rendering;

/// <summary>Baking the graph over the navigation mesh and the cover points, and writing it out as node objects.</summary>
public partial class InfluenceMap
{
    const string MeshName = "InfluenceMapMesh";
    const string NodeTemplate = "Movement/InfluenceNode";
    const int FloorMask = 1 << 11;
    const int NavigationCopyMask = 1 << 8;
    const int LevelsPerColumn = 5;
    const int BakedLinks = 3;
    const float ColumnRayLength = 100f;

    /// <summary>Bakes the graph in memory from the walkable floor (layer 11), its navigation copy (layer 8) and the covers.</summary>
    public void GenerateInfluenceDataOnNavMesh()
    {
        var old = GetComponentsInChildren<MeshCollider>().FirstOrDefault();
        if (old.Exists())
            DestroyImmediate(old.gameObject);
        _nodes = [];
        var box = GetComponent<BoxCollider>();
        // Without a box collider the bounds have no size, and all columns fall on the object's own
        // position.
        var bounds = box.Exists() ? box.bounds : new Bounds(transform.position, Vector3.Zero);
        var floor = BuildBakingMesh();
        var covers = FindObjectsOfType<CoverNew>();
        // Cover nodes go in before the lattice nodes, because linking grants the longer reach only
        // to the earlier node of a pair.
        foreach (var cover in covers)
        {
            foreach (var point in cover.CoverLocalPositions.Where(IsEnemyUsable))
            {
                var node = new NodeInfluenceMap(0, cover.GetWorldPosition(point.Position)) { CoverDataNode = point };
                point.Cover = cover;
                point.InfluenceNode = node;
                _nodes.Add(node);
            }
        }
        // A row of n columns has n - 1 gaps: extents of 10 and a density of 5 give 20 / 4 = 5. A
        // density of 1 would divide by zero, so its single column stands at the minimum edge.
        var spacingX = DensityX > 1 ? 2f * bounds.extents.X / (DensityX - 1) : 0f;
        var spacingZ = DensityZ > 1 ? 2f * bounds.extents.Z / (DensityZ - 1) : 0f;
        for (var i = 0; i < DensityX; i++)
        {
            for (var j = 0; j < DensityZ; j++)
                BakeColumn(new Vector3(bounds.min.X + i * spacingX, bounds.max.Y - 0.1f, bounds.min.Z + j * spacingZ), covers);
        }
        LinkBakedNodes();
        // Pruning goes by the number of neighbours, so it must follow linking. Cover nodes stay
        // even when they have none.
        _nodes.RemoveAll(n => n.NeighboursCount == 0 && n.CoverDataNode is null);
        // Nodes were created with ID 0. Numbering after the pruning makes each ID equal the node's
        // index in the list and in the array copied from it.
        for (var k = 0; k < _nodes.Count; k++)
        {
            _nodes[k].RebuildArrays();
            _nodes[k].ID = k;
            if (_nodes[k].CoverDataNode is { } point)
                point.InfluenceNodeID = k;
        }
        _startNodePosition = bounds.min;
        DevideNodesByGrid(bounds);
        // The columns' rays need this collider, so it is switched off only after they are done.
        floor.SetActive(false);
        _nodesArray = [.. _nodes];
        _nodeCount = _nodesArray.Length;
    }

    /// <summary>Writes the in-memory graph out as node objects under "InfluenceNodeRenderer".</summary>
    public void GenerateInfluenceMapGO()
    {
        var root = new GameObject(RendererName);
        root.transform.SetParent(transform, false);
        var template = Resources.Load<GameObject>(NodeTemplate);
        foreach (var node in _nodes)
        {
            var go = template.Exists() ? Instantiate(template, node.Position, Quaternion.Identity) : new GameObject();
            go.name = "InfluenceNode_" + node.ID;
            var baked = go.GetComponent<InfluenceNodeMono>();
            if (!baked.Exists())
                baked = go.AddComponent<InfluenceNodeMono>();
            baked.ID = node.ID;
            // Links are stored as IDs, so the nodes must already have their final numbers.
            baked.NeighboursID = [.. node.Neighbours.Select(n => n.ID)];
            if (node.CoverDataNode is { Cover: { } cover } point)
            {
                baked.CoverGO = cover.gameObject;
                baked.CoverDataIndex = point.index;
            }
            go.transform.position = node.Position;
            // Passing true keeps the world position set just before, wherever the root stands.
            go.transform.SetParent(root.transform, true);
        }
        InfluenceMapContainer.AllNodes = FindObjectsOfType<InfluenceNodeMono>();
    }

    /// <summary>Clears the in-memory graph, the baking mesh and the node objects.</summary>
    public void ResetData()
    {
        _nodes = [];
        _nodesArray = [];
        _nodeCount = 0;
        _nodesByGrid = new NodeInfluenceGroup[0, 0];
        _startNodePosition = Vector3.Zero;
        var mesh = GetComponentsInChildren<MeshCollider>(true).FirstOrDefault();
        if (mesh.Exists())
            DestroyImmediate(mesh.gameObject);
        var nodes = transform.Find(RendererName);
        if (nodes.Exists())
            DestroyImmediate(nodes.gameObject);
    }

    /// <summary>
    /// The "or" belongs to the pattern, so a disabled point is refused for both types.
    /// </summary>
    static bool IsEnemyUsable(CoverData point) =>
        !point.DisableCoverPoint && point.CharacterPositionType is CoverData.CharacterCoverType.Enemy or CoverData.CharacterCoverType.Mixed;

    GameObject BuildBakingMesh()
    {
        var triangulation = NavMesh.CalculateTriangulation();
        // Limits each coordinate to 100000 either way before the mesh is built.
        var vertices = triangulation.vertices.Select(v => Vector3.Clamp(v, new Vector3(-100000f), new Vector3(100000f))).ToArray();
        var mesh = new Mesh { vertices = vertices, triangles = triangulation.indices };
        mesh.RecalculateBounds();
        var filter = GetComponent<MeshFilter>();
        if (filter.Exists())
            filter.sharedMesh = null;
        // This must be the layer that FloorMask selects, or the columns' rays would miss the mesh.
        var floor = new GameObject(MeshName) { layer = 11 };
        floor.AddComponent<MeshCollider>().sharedMesh = mesh;
        floor.transform.SetParent(transform, true);
        return floor;
    }

    // Up to five walkable levels of one lattice column, top first; a level beside an enemy cover point ends the column.
    void BakeColumn(Vector3 top, CoverNew[] covers)
    {
        var hits = new List<Vector3>();
        var from = top;
        while (hits.Count < LevelsPerColumn && Physics.Raycast(from, -Vector3.UnitY, out var hit, ColumnRayLength, FloorMask))
        {
            hits.Add(hit.point);
            // Starts the next ray 0.1 below the hit to get past that surface: a hit at height 6
            // continues from 5.9.
            from = hit.point - Vector3.UnitY * 0.1f;
        }
        foreach (var h in hits)
        {
            // Looks from 0.5 above the floor hit to 0.5 below it. A level without the navigation
            // copy in that span gets no node, and otherwise the copy's point is used.
            if (!Physics.Raycast(h + Vector3.UnitY * 0.5f, -Vector3.UnitY, out var ground, 1f, NavigationCopyMask))
                continue;
            if (IsBesideCoverPoint(ground.point, covers))
                return;
            _nodes.Add(new NodeInfluenceMap(0, ground.point));
        }
    }

    bool IsBesideCoverPoint(Vector3 candidate, CoverNew[] covers)
    {
        foreach (var cover in covers)
        {
            // A cheap first test on the cover's centre that spares the check of its single points.
            if (Vector3.Distance(cover.transform.position, candidate) > 2f * ConnectionDistance)
                continue;
            foreach (var point in cover.CoverLocalPositions.Where(IsEnemyUsable))
            {
                if (Vector3.Distance(cover.GetWorldPosition(point.Position), candidate) < 0.2f * ConnectionDistance)
                    return true;
            }
        }
        return false;
    }

    void LinkBakedNodes()
    {
        var candidates = new List<NodeInfluenceMapConnectionHelper>();
        for (var i = 0; i + 1 < _nodes.Count; i++)
        {
            candidates.Clear();
            var a = _nodes[i];
            for (var j = i + 1; j < _nodes.Count; j++)
            {
                var b = _nodes[j];
                // A cover node with at most two links so far may reach half as far again, so that
                // it is more easily joined to the graph.
                var limit = a.CoverDataNode is not null && a.Neighbours.Count <= 2 ? 1.5f * ConnectionDistance : ConnectionDistance;
                // A walking path is never shorter than the straight line, so distant pairs are
                // dropped before the path is measured.
                if (Vector3.Distance(a.Position, b.Position) >= limit)
                    continue;
                var length = GetPathDistance(a, b);
                if (length < 0f || length >= limit)
                    continue;
                // Keeps the candidates sorted by rising length: 2 goes between 1 and 3, and an
                // equal length goes after those present.
                var at = candidates.FindIndex(c => c.DistToNeighbour > length);
                candidates.Insert(at < 0 ? candidates.Count : at, new NodeInfluenceMapConnectionHelper(b, length, MathF.Exp(-Decay * length)));
            }
            // Each node starts at most three links, but it can end up with more, since earlier
            // nodes also link to it.
            foreach (var candidate in candidates.Take(BakedLinks))
            {
                a.AddLink(candidate.Neighbour, candidate.DistToNeighbour, candidate.DecayToNeighbour);
                candidate.Neighbour.AddLink(a, candidate.DistToNeighbour, candidate.DecayToNeighbour);
            }
        }
    }
}
