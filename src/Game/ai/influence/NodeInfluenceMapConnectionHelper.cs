/// <summary>A link candidate while the graph is baked.</summary>
public struct NodeInfluenceMapConnectionHelper(NodeInfluenceMap neighbour, float distToNeighbour, float decayToNeighbour)
{
    public NodeInfluenceMap Neighbour = neighbour;
    public float DistToNeighbour = distToNeighbour;
    public float DecayToNeighbour = decayToNeighbour;
}
