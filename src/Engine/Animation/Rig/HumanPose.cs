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

    /// <summary>Turns the pose into its mirror image across the body's middle plane: each left bone takes its right
    /// twin's rotation reflected across that plane, and the hips' offset swaps sides.</summary>
    internal void Mirror()
    {
        for (var bone = 0; bone < BoneCount; bone++)
        {
            var twin = Twins[bone];
            if (twin < bone)
                continue;
            (rotations[bone], rotations[twin]) = (Reflect(rotations[twin]), Reflect(rotations[bone]));
            (set[bone], set[twin]) = (set[twin], set[bone]);
        }
        hipsOffset = hipsOffset with { X = -hipsOffset.X };
    }

    // A rotation seen in a mirror across the x = 0 plane turns the other way about y and z.
    internal static Quaternion Reflect(Quaternion q) => new(q.X, -q.Y, -q.Z, q.W);

    /// <summary>Each bone's twin on the other side; a bone on the middle line is its own.</summary>
    internal static readonly int[] Twins = [.. Enumerable.Range(0, BoneCount).Select(bone => Twin((HumanBodyBones)bone))];

    static int Twin(HumanBodyBones bone)
    {
        var name = bone.ToString();
        var twin = name.StartsWith("Left", StringComparison.Ordinal) ? "Right" + name[4..]
            : name.StartsWith("Right", StringComparison.Ordinal) ? "Left" + name[5..] : name;
        return (int)Enum.Parse<HumanBodyBones>(twin);
    }

    internal void Clear()
    {
        Array.Clear(set);
        hipsOffset = Vector3.Zero;
        hipsSet = false;
    }
}
