using Engine.Rendering;

/// <summary>
/// A cover: its authored points in its own frame, the segments the player slides along, and the trigger box in which
/// the player takes it. When it is created it turns the authored points into run-time points.
/// </summary>
public partial class CoverNew : Behaviour
{
    public enum CoverType
    {
        Crouch,
        Standing,
    }

    const string CoverTag = "Cover";
    const string CollectableTag = "CollectableObjectContainer";
    const int OwnCollidersDroppedLayer = 19;
    const float NormalRefreshPeriod = 0.2f;
    const float ZeroLength = 1e-5f;

    /// <summary>The influence map's nearest enemy groups, nearest first after its periodic pass.</summary>
    [NonSerialized] public HeapVector3 HeapToEnemies = new(10);

    public List<Vector3> EnemyPositions = [];
    public bool IsPlayerCover;
    public CoverType Type;
    public float Strenght = 0.5f;
    public List<CoverData> CoverLocalPositions = [];
    public List<CoverSegment> SegementList = [];
    public CoverData[] CoverLocalPositionsArray = [];
    public int NumberOfCoverPoints;
    public List<Vector3> _worldPositions = [];
    public bool IsInEditMode;
    public Mesh? Aim_mesh;
    public Mesh? Crouch_mesh;
    public Mesh? Standing_cover_mesh;
    public Mesh? Standing_cover_left_mesh;
    public Mesh? Standing_cover_right_mesh;
    public BoxCollider? CoverBC;
    public Vector3 CoverPosition;

    protected override void Awake()
    {
        IsInEditMode = false;
        DropDisabledPoints();
        foreach (var point in CoverLocalPositions)
        {
            point.WorldPositions = GetWorldPosition(point.Position);
            point.Cover = this;
            point.Normal = Normalized(GetWorldNormal(point.GeneratedNormal));
            point.CoverPointToAllPlayersIntesity = new float[3];
            point.CoverPointToAllEnemiesIntesity = new float[3];
            SetLeanSpots(point, point.WorldPositions);
        }
        CoverPosition = transform.position;
        TagHierarchy();
        CoverLocalPositionsArray = [.. CoverLocalPositions];
        NumberOfCoverPoints = CoverLocalPositionsArray.Length;
        if (gameObject.layer == OwnCollidersDroppedLayer)
        {
            foreach (var own in GetComponents<Collider>())
                DestroyImmediate(own);
        }
        CoverBC = FindTriggerBox();
        gameObject.layer = 0;
        InvokeRepeating(nameof(UpdateWithInvoke), 0f, NormalRefreshPeriod);
    }

    /// <summary>The cover's transform applied to a local point; zero once the cover object is gone.</summary>
    public Vector3 GetWorldPosition(Vector3 localPosition) =>
        this.Exists() && gameObject.Exists() ? transform.TransformPoint(localPosition) : Vector3.Zero;

    public Vector3 GetWorldNormal(Vector3 normal) => Vector3.Transform(normal, transform.rotation);

    public void RefreshWorldPosWithDelay()
    {
        for (var i = 0; i < NumberOfCoverPoints && i < CoverLocalPositions.Count; i++)
            CoverLocalPositions[i].WorldPositions = GetWorldPosition(CoverLocalPositions[i].Position);
    }

    /// <summary>World positions and normals again; the influence map calls it when it splices a cover in at run time.</summary>
    public void RefreshWorldPos()
    {
        RefreshWorldPosWithDelay();
        RefreshNormals();
    }

    /// <summary>Keeps the normals of a turning cover (a car) within one period of its rotation.</summary>
    public void UpdateWithInvoke()
    {
        if (Application.isPlaying)
            RefreshNormals();
    }

    /// <summary>Whether the player's object lies strictly inside this cover's trigger box.</summary>
    public bool IsPlayerInBox()
    {
        var player = ResourceManager.PlayerGameObject;
        return CoverBC.Exists() && player.Exists() && MathHelper.IsPointInBox(player.transform.position, CoverBC);
    }

    /// <summary>
    /// Lean spots 1 m to either side of a lean point, at right angles to its normal (+90° gives the left spot); a point
    /// without leaning leans nowhere and gets its own position twice.
    /// </summary>
    public static void SetLeanSpots(CoverData point, Vector3 position)
    {
        if (!point.IsLeanPoint)
        {
            point.PositionLeft = position;
            point.PositionRight = position;
            return;
        }
        var n = point.Normal;
        point.PositionLeft = position + new Vector3(n.Z, n.Y, -n.X);
        point.PositionRight = position + new Vector3(-n.Z, n.Y, n.X);
    }

    static Vector3 Normalized(Vector3 v)
    {
        var length = v.Length();
        return length > ZeroLength ? v / length : Vector3.Zero;
    }

    void RefreshNormals()
    {
        for (var i = 0; i < NumberOfCoverPoints && i < CoverLocalPositionsArray.Length; i++)
            CoverLocalPositionsArray[i].Normal = GetWorldNormal(CoverLocalPositionsArray[i].GeneratedNormal);
    }

    // Segments name points by index, so each removal shifts the indices above it down by one.
    void DropDisabledPoints()
    {
        var i = 0;
        while (i < CoverLocalPositions.Count)
        {
            if (!CoverLocalPositions[i].DisableCoverPoint)
            {
                i++;
                continue;
            }
            CoverLocalPositions.RemoveAt(i);
            foreach (var segment in SegementList)
            {
                if (segment.Start > i)
                    segment.Start--;
                if (segment.End > i)
                    segment.End--;
            }
        }
    }

    void TagHierarchy()
    {
        foreach (var part in GetComponentsInChildren<Transform>())
        {
            if (part.gameObject.tag != CollectableTag)
                part.gameObject.tag = CoverTag;
        }
    }

    BoxCollider? FindTriggerBox()
    {
        var trigger = GetComponentInChildren<CoverTrigger>();
        return trigger.Exists() ? trigger.GetComponent<BoxCollider>() : null;
    }
}
