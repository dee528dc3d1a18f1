/// <summary>How a companion turns its body and where it points its gun.</summary>
public class CompanionEnumerations
{
    public enum RotateMode
    {
        FaceTarget,
        FaceCover,
        FaceMovementDirection,
        FaceTargetWhileMove,
        FaceAllPossibleTargets,
    }

    public enum AimMode
    {
        AimOff,
        AimOnTarget,
        AimInMoveDirection,
        AimReload,
    }
}
