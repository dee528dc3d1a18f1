using System.Numerics;

namespace Engine.Animation;

/// <summary>Builds the humanoid skeleton as child transforms named after <see cref="HumanBodyBones"/>, for a character
/// about 1.8 m tall standing on its root: +Y up, facing +Z, arms out along X (the bind pose).</summary>
public static class HumanoidRig
{
    /// <summary>Each bone's parent (the root for Hips) and its offset from it in the bind pose.</summary>
    static readonly (HumanBodyBones bone, HumanBodyBones? parent, Vector3 offset)[] Layout =
    [
        (HumanBodyBones.Hips, null, new(0, 0.95f, 0)),
        (HumanBodyBones.Spine, HumanBodyBones.Hips, new(0, 0.1f, 0)),
        (HumanBodyBones.Chest, HumanBodyBones.Spine, new(0, 0.15f, 0)),
        (HumanBodyBones.UpperChest, HumanBodyBones.Chest, new(0, 0.15f, 0)),
        (HumanBodyBones.Neck, HumanBodyBones.UpperChest, new(0, 0.12f, 0)),
        (HumanBodyBones.Head, HumanBodyBones.Neck, new(0, 0.1f, 0)),
        (HumanBodyBones.LeftShoulder, HumanBodyBones.UpperChest, new(-0.05f, 0.08f, 0)),
        (HumanBodyBones.LeftUpperArm, HumanBodyBones.LeftShoulder, new(-0.13f, 0, 0)),
        (HumanBodyBones.LeftLowerArm, HumanBodyBones.LeftUpperArm, new(-0.28f, 0, 0)),
        (HumanBodyBones.LeftHand, HumanBodyBones.LeftLowerArm, new(-0.26f, 0, 0)),
        (HumanBodyBones.RightShoulder, HumanBodyBones.UpperChest, new(0.05f, 0.08f, 0)),
        (HumanBodyBones.RightUpperArm, HumanBodyBones.RightShoulder, new(0.13f, 0, 0)),
        (HumanBodyBones.RightLowerArm, HumanBodyBones.RightUpperArm, new(0.28f, 0, 0)),
        (HumanBodyBones.RightHand, HumanBodyBones.RightLowerArm, new(0.26f, 0, 0)),
        (HumanBodyBones.LeftUpperLeg, HumanBodyBones.Hips, new(-0.1f, -0.05f, 0)),
        (HumanBodyBones.LeftLowerLeg, HumanBodyBones.LeftUpperLeg, new(0, -0.42f, 0)),
        (HumanBodyBones.LeftFoot, HumanBodyBones.LeftLowerLeg, new(0, -0.42f, 0)),
        (HumanBodyBones.LeftToes, HumanBodyBones.LeftFoot, new(0, -0.05f, 0.12f)),
        (HumanBodyBones.RightUpperLeg, HumanBodyBones.Hips, new(0.1f, -0.05f, 0)),
        (HumanBodyBones.RightLowerLeg, HumanBodyBones.RightUpperLeg, new(0, -0.42f, 0)),
        (HumanBodyBones.RightFoot, HumanBodyBones.RightLowerLeg, new(0, -0.42f, 0)),
        (HumanBodyBones.RightToes, HumanBodyBones.RightFoot, new(0, -0.05f, 0.12f)),
    ];

    /// <summary>Creates the bones under <paramref name="root"/> and returns them by bone (missing ones null).</summary>
    public static Transform?[] Build(Transform root)
    {
        var bones = new Transform?[(int)HumanBodyBones.LastBone];
        foreach (var (bone, parent, offset) in Layout)
        {
            var go = new GameObject(bone.ToString());
            go.layer = root.gameObject.layer;
            var parentTransform = parent is { } p ? bones[(int)p] : root;
            go.transform.SetParent(parentTransform, false);
            go.transform.localPosition = offset;
            bones[(int)bone] = go.transform;
        }
        return bones;
    }
}
