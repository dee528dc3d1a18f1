/// <summary>One cell of the influence map's bucket grid.</summary>
public class NodeInfluenceGroup
{
    public List<NodeInfluenceMap> Group = [];
}
