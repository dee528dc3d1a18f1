/// <summary>Groups the movement nodes of its hierarchy by depth class.</summary>
public class GraphDepth : Behaviour
{
    const int Classes = 20;

    public static Dictionary<Enumerations.GraphDepth, List<Node>> NodesByDepth = [];

    static GraphDepth() => Runtime.ResetCallbacks += () => NodesByDepth = [];

    [NonSerialized] public Node[] _allNodes = [];

    protected override void Start()
    {
        NodesByDepth = [];
        for (var depth = 0; depth < Classes; depth++)
            NodesByDepth[(Enumerations.GraphDepth)depth] = [];
        _allNodes = GetComponentsInChildren<Node>();
        foreach (var node in _allNodes)
        {
            // The deepest classes have no list: such a node is left out of the grouping.
            if (NodesByDepth.TryGetValue(node.NodeDepth, out var list))
                list.Add(node);
        }
    }
}
