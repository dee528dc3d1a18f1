/*
 * Keeps a hand-made link two-sided: each node holds the other's id in NeighboursID, its reference
 * in Neighbours at the same position, and a line object of its own. Only the ids are serialized;
 * Start clears the lines and looks the references up again from the ids. Any change therefore has
 * to touch both lists on both nodes, and OnDestroy undoes the neighbours' half when a node goes.
 */
using Engine.Rendering;

/// <summary>The hand tools on baked nodes: linking and unlinking two nodes, with a line drawn at each end.</summary>
public partial class InfluenceNodeMono
{
    const string ConnectionTemplate = "Movement/Connection";
    public Material? StartNodeMaterial;

    /// <summary>
    /// The name is directional: the link of nodes 3 and 7 is "Connection: 3-7" on node 3 and
    /// "Connection: 7-3" on node 7.
    /// </summary>
    public static string LineName(int from, int to) => "Connection: " + from + "-" + to;

    public void MakeConnection(InfluenceNodeMono other)
    {
        // Start sets StartNode only when the scene's node list exists; otherwise this node
        // supplies the line's position itself.
        if (!StartNode.Exists())
            StartNode = this;
        NeighboursID.Add(other.ID);
        Neighbours.Add(other);
        other.NeighboursID.Add(ID);
        other.Neighbours.Add(this);
        AddLine(LineName(ID, other.ID), StartNode.transform.position, other.transform.position);
        other.AddLine(LineName(other.ID, ID), other.transform.position, StartNode.transform.position);
    }

    public void DeleteConnection(InfluenceNodeMono other)
    {
        NeighboursID.Remove(other.ID);
        Neighbours.Remove(other);
        other.NeighboursID.Remove(ID);
        other.Neighbours.Remove(this);
        other.RemoveLines(LineName(other.ID, ID));
        RemoveLines(LineName(ID, other.ID));
    }

    /// <summary>Destroys every line of this node with that name, from the last to the first.</summary>
    public void RemoveLines(string lineName)
    {
        // Counts down because DestroyLine shifts later entries; entries whose line is already gone
        // are dropped too.
        for (var k = lineList.Count - 1; k >= 0; k--)
        {
            if (!lineList[k].Exists() || lineList[k].gameObject.name == lineName)
                DestroyLine(k);
        }
    }

    public void DestroyLine(int index)
    {
        if (lineList[index].Exists())
            DestroyImmediate(lineList[index].gameObject);
        lineList.RemoveAt(index);
    }

    public void RemoveAllLines()
    {
        // Searches the children, inactive ones included, because lineList is not serialized and
        // misses lines saved with the scene.
        foreach (var line in GetComponentsInChildren<LineRenderer>(true))
            DestroyImmediate(line.gameObject);
        lineList.Clear();
    }

    protected override void OnDestroy()
    {
        // An id without a live node leaves a null in Neighbours, so index k still pairs reference
        // and id.
        for (var k = 0; k < Neighbours.Count && k < NeighboursID.Count; k++)
        {
            var neighbour = Neighbours[k];
            if (!neighbour.Exists())
                continue;
            neighbour.RemoveLines(LineName(NeighboursID[k], ID));
            neighbour.Neighbours.Remove(this);
            neighbour.NeighboursID.Remove(ID);
        }
    }

    void AddLine(string lineName, Vector3 from, Vector3 to)
    {
        var template = Resources.Load<GameObject>(ConnectionTemplate);
        var go = template.Exists() ? Instantiate(template, transform) : new GameObject();
        go.name = lineName;
        go.transform.SetParent(transform, true);
        var line = go.GetComponent<LineRenderer>();
        if (!line.Exists())
            line = go.AddComponent<LineRenderer>();
        line.positionCount = 2;
        line.SetPosition(0, from);
        line.SetPosition(1, to);
        // LateUpdate moves lineList[k] towards Neighbours[k], so the order of this list matters.
        lineList.Add(line);
    }
}
