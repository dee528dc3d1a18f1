using System.Numerics;

namespace Engine.Animation;

/// <summary>Folds a mirror layer over the pose built so far: each masked bone blends toward its twin's rotation seen in
/// the mirror across the body's middle plane, and the hips' offset toward the other side.</summary>
internal static class PoseMirror
{
    public static void Fold(PoseAccumulator pose, float weight, AvatarMask? mask)
    {
        if (weight <= 0f)
            return;
        var rotation = pose.rotation;
        var has = pose.hasRotation;
        for (var bone = 0; bone < HumanPose.BoneCount; bone++)
        {
            var twin = HumanPose.Twins[bone];
            if (twin < bone || (!has[bone] && !has[twin]))
                continue;
            // Both sides are read before either is written: each takes the other's rotation from beneath this layer.
            var own = has[bone] ? rotation[bone] : Quaternion.Identity;
            var other = has[twin] ? rotation[twin] : Quaternion.Identity;
            if (Masked(mask, bone))
                (rotation[bone], has[bone]) = (Rotation.Slerp(own, HumanPose.Reflect(other), weight), true);
            if (twin != bone && Masked(mask, twin))
                (rotation[twin], has[twin]) = (Rotation.Slerp(other, HumanPose.Reflect(own), weight), true);
        }
        if (pose.hasHips && Masked(mask, (int)HumanBodyBones.Hips))
            pose.hips = pose.hips with { X = MathUtil.Lerp(pose.hips.X, -pose.hips.X, weight) };
    }

    static bool Masked(AvatarMask? mask, int bone) => mask is null || mask.Contains((HumanBodyBones)bone);
}
