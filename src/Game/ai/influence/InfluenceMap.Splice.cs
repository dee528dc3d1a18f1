/// <summary>Splicing a cover that comes into being during a mission (a car that stops) into the graph.</summary>
public partial class InfluenceMap
{
    /// <summary>Replaces the nodes inside the cover's box by a ring of nodes at its points, once per cover object.</summary>
    public void AddCoverToGrid(GameObject coverObject, CoverNew cover, BoxCollider coverBox)
    {
        if (addtionalCovers.Contains(coverObject))
            return;
        addtionalCovers.Add(coverObject);
        foreach (var node in getNodesInBoxCollider(coverBox))
            DelteNode(node);
        var added = new List<NodeInfluenceMap>();
        foreach (var point in cover.CoverLocalPositions)
        {
            var node = AddNewNodeToPosition(cover.GetWorldPosition(point.Position), point);
            if (node is null)
                break;
            added.Add(node);
        }
        foreach (var node in added)
            AddNewNodeToGrid(node);
        var ring = SortNodesAroundPivot(added, coverObject.transform.position);
        for (var k = 0; k + 1 < ring.Count; k++)
            ConnectTwoNodes(ring[k], ring[k + 1]);
        if (ring.Count > 0)
            ConnectTwoNodes(ring[0], ring[^1]);
        foreach (var point in cover.CoverLocalPositionsArray)
            ResourceManager.AllCoverDataDictionary.TryAdd(point.InfluenceNodeID, point);
        cover.RefreshWorldPos();
    }

    /// <summary>The live nodes strictly inside the box, searched in the cells of its four bottom corners only.</summary>
    List<NodeInfluenceMap> getNodesInBoxCollider(BoxCollider box)
    {
        var found = new List<NodeInfluenceMap>();
        var cells = new List<(int, int)>();
        foreach (var corner in MathHelper.GetColliderVertexPositions(box))
        {
            GetGridIndex(corner, out var i, out var j);
            if (!cells.Contains((i, j)))
                cells.Add((i, j));
        }
        foreach (var (i, j) in cells)
        {
            foreach (var node in _nodesByGrid[i, j].Group)
            {
                if (!found.Contains(node) && MathHelper.IsPointInBox(node.Position, box))
                    found.Add(node);
            }
        }
        return found;
    }

    void DelteNode(NodeInfluenceMap node)
    {
        foreach (var neighbour in node.Neighbours)
            neighbour.RemoveLinkTo(node.ID);
        node.Deleted = true;
        node.Position = Vector3.Zero;
        node.ClearLinks();
        // A removed node leaves its cells, so GetNode never answers with it.
        foreach (var cell in _nodesByGrid)
            cell.Group.Remove(node);
    }

    /// <summary>Takes the next spare for a position; null, logged, once the spares are used up.</summary>
    NodeInfluenceMap? AddNewNodeToPosition(Vector3 position, CoverData? point)
    {
        if (_pointerToAditionalBuffer >= _nodeCount)
        {
            Debug.LogError($"Influence map: all {Spares} spare nodes are in use; a spliced cover point at {position} gets no node.");
            return null;
        }
        var node = _nodesArray[_pointerToAditionalBuffer++];
        node.Deleted = false;
        node.Position = position;
        if (point is { IsLeanPoint: true })
            CoverNew.SetLeanSpots(point, position);
        if (GetNode(position) is { } nearest)
            Link(node, nearest, Vector3.Distance(node.Position, nearest.Position));
        if (point is not null)
        {
            node.CoverDataNode = point;
            point.InfluenceNode = node;
            point.InfluenceNodeID = node.ID;
        }
        return node;
    }

    void AddNewNodeToGrid(NodeInfluenceMap node)
    {
        GetGridIndex(node.Position, out var i, out var j);
        _nodesByGrid[i, j].Group.Add(node);
    }

    /// <summary>The nodes by ascending angle from the world x axis about the pivot, equal angles in input order.</summary>
    static List<NodeInfluenceMap> SortNodesAroundPivot(List<NodeInfluenceMap> nodes, Vector3 pivot)
    {
        foreach (var node in nodes)
            node.Angle = MathHelper.SignedAngleBetween(Vector3.UnitX, node.Position - pivot, Vector3.UnitY);
        return [.. nodes.OrderBy(n => n.Angle)];
    }

    void ConnectTwoNodes(NodeInfluenceMap a, NodeInfluenceMap b) => Link(a, b, Vector3.Distance(a.Position, b.Position));
}
