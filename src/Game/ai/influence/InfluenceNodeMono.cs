using Engine.Rendering;

/// <summary>A node of the influence graph baked into the scene; the map builds its run-time node from it.</summary>
public partial class InfluenceNodeMono : Behaviour
{
    public List<int> NeighboursID = [];
    public int ID;
    public GameObject? CoverGO;
    public int CoverDataIndex = -1;
    [NonSerialized] public List<InfluenceNodeMono?> Neighbours = [];
    [NonSerialized] public InfluenceNodeMono? StartNode;
    [NonSerialized] public NodeInfluenceMap? _influenceNode;
    public Vector3 StartPosition;

    [NonSerialized] public List<LineRenderer> lineList = [];

    protected override void Start()
    {
        StartPosition = transform.position;
        if (!ResourceManager.InfluenceMap.Exists())
            ResourceManager.InfluenceMap = FindObjectOfType<InfluenceMap>();
        if (InfluenceMapContainer.AllNodes is not null)
        {
            RemoveAllLines();
            var same = GetNodeById(ID);
            StartNode = same.Exists() ? same : this;
            Neighbours = [.. NeighboursID.Select(GetNodeById)];
        }
        if (ResourceManager.InfluenceMap.Exists())
            _influenceNode = ResourceManager.InfluenceMap.GetNodeById(ID);
    }

    /// <summary>A node standing for a cover point stays on that point; each link line runs half-way to its neighbour.</summary>
    protected override void LateUpdate()
    {
        if (CoverGO.Exists())
            transform.position = StartPosition;
        for (var k = 0; k < lineList.Count && k < Neighbours.Count; k++)
        {
            if (!lineList[k].Exists() || !Neighbours[k].Exists())
                continue;
            lineList[k].SetPosition(0, transform.position);
            lineList[k].SetPosition(1, (transform.position + Neighbours[k]!.transform.position) / 2f);
        }
    }

    public void UpdateCoverNodes()
    {
        var cover = CoverGO.Exists() ? CoverGO.GetComponent<CoverNew>() : null;
        if (!cover.Exists() || CoverDataIndex < 0 || CoverDataIndex >= cover.CoverLocalPositions.Count)
        {
            CoverDataIndex = -1;
            return;
        }
        transform.position = cover.GetWorldPosition(cover.CoverLocalPositions[CoverDataIndex].Position);
        StartPosition = transform.position;
    }

    /// <summary>The first live node object of the scene's list with that id.</summary>
    public static InfluenceNodeMono? GetNodeById(int id)
    {
        foreach (var node in InfluenceMapContainer.AllNodes ?? [])
        {
            if (node.Exists() && node.ID == id)
                return node;
        }
        return null;
    }
}
