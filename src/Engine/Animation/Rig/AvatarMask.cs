namespace Engine.Animation;

/// <summary>The bones a layer animates; a layer without a mask animates all of them.</summary>
public sealed class AvatarMask(params HumanBodyBones[] bones)
{
    readonly HashSet<HumanBodyBones> active = [.. bones];

    /// <summary>Spine up: chest, neck, head, shoulders, arms and hands.</summary>
    public static AvatarMask UpperBody() => new(
        HumanBodyBones.Spine, HumanBodyBones.Chest, HumanBodyBones.UpperChest, HumanBodyBones.Neck, HumanBodyBones.Head,
        HumanBodyBones.LeftShoulder, HumanBodyBones.RightShoulder, HumanBodyBones.LeftUpperArm, HumanBodyBones.RightUpperArm,
        HumanBodyBones.LeftLowerArm, HumanBodyBones.RightLowerArm, HumanBodyBones.LeftHand, HumanBodyBones.RightHand);

    public bool Contains(HumanBodyBones bone) => active.Contains(bone);
}
