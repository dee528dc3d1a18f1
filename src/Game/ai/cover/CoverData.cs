/// <summary>One cover point: where it is, which way it faces, who may use it and how exposed it is to players and enemies.</summary>
[Serializable]
public class CoverData
{
    public enum CharacterCoverType
    {
        PLayer,
        Enemy,
        Mixed,
    }

    public enum CameraType
    {
        Left,
        Right,
        Automatic,
        NoChange,
    }

    public enum CoverPointType
    {
        CrouchAndStand,
        StandAndLean,
        CrouchAndLean,
    }

    public bool Occupied;

    /// <summary>The player's character while the player holds the point.</summary>
    [NonSerialized] public Transform? Occupier;

    /// <summary>The point in the cover's local frame.</summary>
    public Vector3 Position;

    public Vector3 WorldPositions;
    public Vector3 WorldPositionsNormalized;
    [NonSerialized] public CoverNew? Cover;
    public int index;

    /// <summary>World-space normal, pointing from the cover out towards the spot.</summary>
    public Vector3 Normal;

    /// <summary>The normal in the cover's local frame, the source of <see cref="Normal"/>.</summary>
    public Vector3 GeneratedNormal;

    public bool OverideNormalOrientation;
    public float AngleOffset;
    public CharacterCoverType CharacterPositionType = CharacterCoverType.Mixed;
    public CameraType CameraSide = CameraType.NoChange;
    public CoverPointType CoverType = CoverPointType.CrouchAndStand;
    public bool CanJumpOver;
    public bool DisableCoverPoint;
    public float LeftLeanOffset = 0.6f;
    public float LeftLeanBackwardOffset;
    public float RightLeanOffset = 0.6f;
    public float RightLeanBackwardOffset;
    [NonSerialized] public NodeInfluenceMap? InfluenceNode;
    public int InfluenceNodeID = -1;
    public short _influenceNodeState = -1;
    public bool ErrorWithNormals;
    public bool ErrorNotOnNavMesh;
    public string NormalPosibilities = string.Empty;
    public bool ManuallyChoose;
    public bool ErrorOutsideCoverTrigger;

    /// <summary>Per player slot, 0 (exposed) to 4 (the cover lies straight between); -1 for an empty slot.</summary>
    public float[] CoverPointToAllPlayersIntesity = new float[3];

    public float[] CoverPointToAllEnemiesIntesity = new float[3];
    public int IsGoodForCompanion;
    public Vector3 PositionLeft;
    public Vector3 PositionRight;

    /// <summary>Users and shooters of lean points lean out to these spots; a posture without leaning has none.</summary>
    public bool IsLeanPoint => CoverType is CoverPointType.StandAndLean or CoverPointType.CrouchAndLean;
}
