/// <summary>One node of the influence graph: the players' pressure at a walkable point, its links and its search state.</summary>
public class NodeInfluenceMap
{
    public int ID;
    public int Influence;
    public int InfluenceEnemy;
    public Vector3 Position;
    public float Fx;
    public bool InPath;
    public bool DestinationNode;
    public bool Deleted;
    public float Angle;
    public CoverData? CoverDataNode;
    public int InfluencersSum;
    public int InfluencersSumEnemy;
    public NodeInfluenceMap? Previous;
    public List<float> DistanceNeighbours = [];
    public float[] DistanceNeighboursArray = [];
    public List<float> DistanceNeighboursDecayFactor = [];
    public float[] DistanceNeighboursDecayFactorArray = [];
    public List<NodeInfluenceMap> Neighbours = [];
    public NodeInfluenceMap[] NeighboursArray = [];
    public int NeighboursCount;

    public NodeInfluenceMap(int id, Vector3 position)
    {
        ID = id;
        Position = position;
    }

    /// <summary>Appends one end of a link; the other end appends its own.</summary>
    public void AddLink(NodeInfluenceMap other, float length, float decayFactor)
    {
        Neighbours.Add(other);
        DistanceNeighbours.Add(length);
        DistanceNeighboursDecayFactor.Add(decayFactor);
        RebuildArrays();
    }

    /// <summary>Drops the first link to the node with <paramref name="id"/>.</summary>
    public void RemoveLinkTo(int id)
    {
        var k = Neighbours.FindIndex(n => n.ID == id);
        if (k < 0)
            return;
        Neighbours.RemoveAt(k);
        DistanceNeighbours.RemoveAt(k);
        DistanceNeighboursDecayFactor.RemoveAt(k);
        RebuildArrays();
    }

    public void ClearLinks()
    {
        Neighbours.Clear();
        DistanceNeighbours.Clear();
        DistanceNeighboursDecayFactor.Clear();
        RebuildArrays();
    }

    /// <summary>Propagation and search read only the arrays, so they are rebuilt whenever a list changes.</summary>
    public void RebuildArrays()
    {
        NeighboursArray = [.. Neighbours];
        DistanceNeighboursArray = [.. DistanceNeighbours];
        DistanceNeighboursDecayFactorArray = [.. DistanceNeighboursDecayFactor];
        NeighboursCount = Neighbours.Count;
    }

    public bool IsLinkedTo(NodeInfluenceMap other) => Neighbours.Contains(other);
}
