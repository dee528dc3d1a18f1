/// <summary>An enemy's blackboard: what its tasks found and chose, and what its container refreshes each frame.</summary>
public class EnemyAi_SensoryData
{
    public List<Transform> AllTargetts = [];
    public List<GetCharacterPosition> AllTargettsPositions = [];
    public List<Transform> VisibleTarget = [];
    public List<GetCharacterPosition> VisibleTargetPositions = [];
    public List<Transform> AllNonDownedTargets = [];
    public List<GetCharacterPosition> AllNonDownedTargetsPositions = [];
    public List<Transform> TargetsInRange = [];
    public List<GetCharacterPosition> TargetsPositionsInRange = [];
    public Transform? Target;
    public GetCharacterPosition? TargetPosition;
    public Transform? PredefinedTarget;
    public GetCharacterPosition? PredefineTargetPosition;
    public bool IsTargetVisible;
    public bool IsTargetInRange;
    public bool WeaponInWall;
    public float DistanceToTarget;
    public Vector3 DirectionToTarget;
    public List<NodeInfluenceMap> CurrentPath = [];
    public List<NodeInfluenceMap> CurrentPathCovers = [];
    public NodeInfluenceMap? CurrentNodeCover;
    public NodeInfluenceMap? CurrentNodeHidding;
    public EnemyEnumerations.ReactionType ReactionType;
    public float TakenDamageWhileMoveOrHide;
    public short TakenDamageShooterID = -1;
    public short ForceTargetToShooter = -1;
    public float RetreatNumber;

    /// <summary>Shooting tickets held: 0, or -1 after a refused give or steal.</summary>
    public int CurrentTicket;

    public bool DismountDrill;
    public GameObject? DrillToDismount;
    public EnemyEnumerations.RotateMode CurrentRotateMode;
    public EnemyEnumerations.AimMode CurrentAimMode;
    public bool ForceOrientationToMoveDirection;

    /// <summary>Set once the enemy has died in this spawn.</summary>
    public bool IsDead;

    public bool IsShooting;
    public bool IsReloading;
    public bool IsThrowing;

    /// <summary>Makes the blackboard fit a fresh spawn; the range, wall, distance, drill and mode facts stay.</summary>
    public void Reset()
    {
        AllTargetts.Clear();
        AllTargettsPositions.Clear();
        VisibleTarget.Clear();
        VisibleTargetPositions.Clear();
        AllNonDownedTargets.Clear();
        AllNonDownedTargetsPositions.Clear();
        Target = null;
        TargetPosition = null;
        PredefinedTarget = null;
        PredefineTargetPosition = null;
        IsTargetVisible = false;
        CurrentPath.Clear();
        CurrentPathCovers.Clear();
        CurrentNodeCover = null;
        CurrentNodeHidding = null;
        ReactionType = EnemyEnumerations.ReactionType.None;
        TakenDamageWhileMoveOrHide = 0f;
        TakenDamageShooterID = -1;
        ForceTargetToShooter = -1;
        RetreatNumber = 0f;
        CurrentTicket = 0;
        CurrentAimMode = EnemyEnumerations.AimMode.None;
        ForceOrientationToMoveDirection = false;
        IsDead = false;
    }
}
