/// <summary>The enemy's reaction, body-turn and aim modes that its tasks and controls share.</summary>
public class EnemyEnumerations
{
    public enum ReactionType
    {
        None,
        RetreatAndShoot,
        UnhideAndShoot,
        MoveAndShoot,
        StandAndShoot,
        Protect,
    }

    public enum RotateMode
    {
        None,
        FacePlayer,
        FaceCover,
        FaceMovementDirection,
        FacePlayerWhileMove,
        FaceObjective,
    }

    public enum AimMode
    {
        None,
        AimOnObjective,
        AimOff,
        AimOnTarget,
        AimIdleOnTarget,
        AimIdleInMoveDirection,
        AimInMoveDirection,
        AimReload,
    }
}
