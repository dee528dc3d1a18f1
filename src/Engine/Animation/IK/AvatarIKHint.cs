/*
 * Bend joints; each value equals that of its limb's AvatarIKGoal.
 */
namespace Engine.Animation;

public enum AvatarIKHint
{
    LeftKnee,
    RightKnee,
    LeftElbow,
    RightElbow,
}
