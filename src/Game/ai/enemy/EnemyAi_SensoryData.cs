/// <summary>An enemy's blackboard: what its tasks found and chose, and what its container refreshes each frame.</summary>
public class EnemyAi_SensoryData
{
    /// <summary>
    /// Targets the lists hold before they grow: a crew of four players with a companion each. Blackboards are made
    /// while the mission loads, so the fight's first target choices find room.
    /// </summary>
    public const int TargetCapacity = 8;
    // The tasks choose one destination at a time and keep at most a few.
    const int PathCoverCapacity = 4;

    public List<Transform> AllTargetts = new(TargetCapacity);
    public List<GetCharacterPosition> AllTargettsPositions = new(TargetCapacity);
    public List<Transform> VisibleTarget = new(TargetCapacity);
    public List<GetCharacterPosition> VisibleTargetPositions = new(TargetCapacity);
    public List<Transform> AllNonDownedTargets = new(TargetCapacity);
    public List<GetCharacterPosition> AllNonDownedTargetsPositions = new(TargetCapacity);
    public List<Transform> TargetsInRange = new(TargetCapacity);
    public List<GetCharacterPosition> TargetsPositionsInRange = new(TargetCapacity);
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
    public List<NodeInfluenceMap> CurrentPathCovers = new(PathCoverCapacity);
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
