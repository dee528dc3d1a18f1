using System.Numerics;

namespace Engine.Animation;

/// <summary>A pose a humanoid clip writes: bone rotations relative to the bind pose and the hips' offset from theirs.
/// Bones a clip leaves unset take no part in blending.</summary>
public sealed class HumanPose
{
    internal const int BoneCount = (int)HumanBodyBones.LastBone;

    internal readonly Quaternion[] rotations = new Quaternion[BoneCount];
    internal readonly bool[] set = new bool[BoneCount];

    public Vector3 hipsOffset { get; set; }

    internal bool hipsSet { get; private set; }

    public void Set(HumanBodyBones bone, Quaternion rotation)
    {
        rotations[(int)bone] = rotation;
        set[(int)bone] = true;
    }

    /// <summary>Sets a rotation from Euler angles in degrees.</summary>
    public void Set(HumanBodyBones bone, float x, float y, float z) => Set(bone, Rotation.FromEuler(new Vector3(x, y, z)));

    public void SetHipsOffset(Vector3 offset)
    {
        hipsOffset = offset;
        hipsSet = true;
    }

    internal void Clear()
    {
        Array.Clear(set);
        hipsOffset = Vector3.Zero;
        hipsSet = false;
    }
}
