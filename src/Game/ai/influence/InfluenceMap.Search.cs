/// <summary>The path search over the graph: short links, progress toward the end, low influence, nodes off other paths.</summary>
public partial class InfluenceMap
{
    const int OpenHeapCapacity = 512;
    [NonSerialized] readonly HeapNodeInfluenceMap openNodesHeap = new(OpenHeapCapacity);
    [NonSerialized] NodeInfluenceMap? currentNode;
    [NonSerialized] NodeInfluenceMap? path;

    /// <summary>The search between the nodes nearest both positions; the list is left as it was when either has none.</summary>
    public void AStar(Vector3 start, Vector3 end, List<NodeInfluenceMap> pathList)
    {
        var from = GetNode(start);
        var to = GetNode(end);
        if (from is not null && to is not null)
            AStar(from, to, pathList);
    }

    /// <summary>Fills the list from the end node back toward the start, start excluded; empty when there is no path.</summary>
    public void AStar(NodeInfluenceMap start, NodeInfluenceMap end, List<NodeInfluenceMap> pathList)
    {
        ResetFx();
        pathList.Clear();
        openNodesHeap.Clear();
        Array.Clear(openNodes);
        Array.Clear(closedNodes);
        var d = Vector3.Distance(start.Position, end.Position);
        start.Fx = 0f;
        openNodes[start.ID] = 1;
        openNodesHeap.Insert(start);
        var open = 1;
        while (open != 0 && !openNodesHeap.IsEmpty())
        {
            currentNode = openNodesHeap.Remove();
            openNodes[currentNode.ID] = 0;
            closedNodes[currentNode.ID] = 1;
            if (closedNodes[end.ID] == 1)
                break;
            open--;
            Expand(currentNode, end, d, ref open);
        }
        if (end.Previous is null)
            return;
        for (path = end; path is not null && path != start; path = path.Previous)
            pathList.Add(path);
    }

    public bool CheckIfPathExist(Vector3 start, Vector3 end) => true;

    public void ResetFx()
    {
        foreach (var node in _nodesArray)
        {
            node.Previous = null;
            node.Fx = 0f;
        }
    }

    /// <summary>The value with the lowest cost among the map's entries, the first met on ties; null when empty.</summary>
    public static NodeInfluenceMap? FindNodeWithLowestFx(Dictionary<NodeInfluenceMap, NodeInfluenceMap> nodes)
    {
        NodeInfluenceMap? best = null;
        foreach (var node in nodes.Values)
        {
            if (best is null || node.Fx < best.Fx)
                best = node;
        }
        return best;
    }

    void Expand(NodeInfluenceMap c, NodeInfluenceMap end, float d, ref int open)
    {
        // The cost of leaving c: its path flag and influence count, not those of the node reached.
        var leaving = InPathMultiplier * (c.InPath ? 1f : 0f) + InfluenceMultiplier * c.Influence * 0.01f;
        for (var k = 0; k < c.NeighboursCount; k++)
        {
            neighbour = c.NeighboursArray[k];
            if (closedNodes[neighbour.ID] == 1)
                continue;
            // Start and end at one position leave no distance to make progress on; that term is then 0.
            var progress = d > 0f ? DistanceMultiplier * Vector3.Distance(end.Position, neighbour.Position) / d : 0f;
            var cost = (int)(100f * (leaving + DistanceToNeighbourMultiplier * Vector3.Distance(c.Position, neighbour.Position) / ConnectionDistance + progress));
            var g = c.Fx + cost;
            if (openNodes[neighbour.ID] == 1)
            {
                if (g < neighbour.Fx)
                {
                    neighbour.Previous = c;
                    neighbour.Fx = g;
                }
                continue;
            }
            // A node the full heap refuses is not counted as open; a later expansion may reach it again.
            var previous = (neighbour.Previous, neighbour.Fx);
            neighbour.Previous = c;
            neighbour.Fx = g;
            if (openNodesHeap.Insert(neighbour))
            {
                openNodes[neighbour.ID] = 1;
                open++;
            }
            else
            {
                (neighbour.Previous, neighbour.Fx) = previous;
            }
        }
    }
}
