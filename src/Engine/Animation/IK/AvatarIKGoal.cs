/*
 * Limb ends for inverse kinematics, in the same limb order as AvatarIKHint.
 */
namespace Engine.Animation;

public enum AvatarIKGoal
{
    LeftFoot,
    RightFoot,
    LeftHand,
    RightHand,
}
