/// <summary>A companion's blackboard: what its tasks and controls hand each other.</summary>
public class CompanionAi_SensoryData
{
    public NodeInfluenceMap? CurrentNodeCover;

    /// <summary>The cover point the companion walks to or hides at.</summary>
    public CoverData? CurrentNodeHidding;

    /// <summary>The hiding point while the companion hides, else none; enemies read it as the companion's cover.</summary>
    public CoverData? CurrentNodeWhileHidden;

    public List<Transform> AllFollowedTargets = [];
    public List<GetCharacterPosition> AllFollowedTargetPositions = [];
    public List<Transform> VisibleTarget = [];
    public List<GetCharacterPosition> VisibleTargetPositions = [];

    /// <summary>The enemies within 25 m, seen or not.</summary>
    public List<Transform> TargetsInRange = [];

    public Transform? FollowedTarget;
    public GetCharacterPosition? FollowedTargetPosition;
    public CompanionEnumerations.RotateMode CurrentRotateMode = CompanionEnumerations.RotateMode.FaceMovementDirection;
    public CompanionEnumerations.AimMode CurrentAimMode = CompanionEnumerations.AimMode.AimOff;
    public Transform? Target;
    public GetCharacterPosition? TargetPosition;

    /// <summary>Some enemy was in sight within the last half second.</summary>
    public bool IsTargetVisible;

    public bool IsDead;

    /// <summary>A fresh spawn: no node or cover, nothing seen, alive; lists, targets and modes stay.</summary>
    public void Reset()
    {
        CurrentNodeCover = null;
        CurrentNodeHidding = null;
        IsTargetVisible = false;
        IsDead = false;
    }
}
