using System.Numerics;

namespace Engine.Toolkit.AimIK;

/// <summary>
/// Turns a chain of bones (spine first, the bone carrying the weapon last) so that <see cref="AimTransform"/>'s
/// <see cref="Axis"/> points at <see cref="Target"/>. Solved after animation each frame while enabled.
/// </summary>
public class AimIK : IKSolver
{
    public Transform? Target { get; set; }

    /// <summary>The transform that must point at the target (a weapon or its muzzle), moved by the chain.</summary>
    public Transform? AimTransform { get; set; }

    /// <summary>The aiming direction in <see cref="AimTransform"/>'s local space.</summary>
    public Vector3 Axis { get; set; } = Vector3.UnitZ;

    /// <summary>The chain from the first spine bone to the last; each bone turns by its weight's share.</summary>
    public Transform[] Bones { get; set; } = [];

    /// <summary>Per-bone share of each turn (1 when missing).</summary>
    public float[] BoneWeights { get; set; } = [];

    /// <summary>0 leaves the animated pose, 1 aims fully.</summary>
    public float PositionWeight { get; set; } = 1f;

    /// <summary>Limits how far from the animated aim the target may pull: 0 free, 1 no turn at all.</summary>
    public float ClampWeight { get; set; } = 0.1f;

    public int Iterations { get; set; } = 4;

    /// <summary>Stop once the aim is within this many degrees of the target.</summary>
    public float Tolerance { get; set; } = 0.05f;

    public Vector3 AimDirection => AimTransform is null ? Vector3.Zero : Vector3.Normalize(Vector3.Transform(Axis, AimTransform.rotation));

    protected override IEnumerable<Transform> PosedBones => Bones;

    public override void Solve()
    {
        if (!Target.Exists() || !AimTransform.Exists() || Bones.Length == 0 || PositionWeight <= 0f)
            return;
        var aimPoint = WeightedTarget(ClampedTarget(Target.position));
        for (var iteration = 0; iteration < Iterations; iteration++)
        {
            for (var i = 0; i < Bones.Length; i++)
            {
                var toTarget = aimPoint - AimTransform.position;
                if (toTarget.LengthSquared() < 1e-8f)
                    return;
                var turn = Rotation.FromToRotation(AimDirection, Vector3.Normalize(toTarget));
                // The last bone takes the whole remaining turn, so the chain converges.
                var share = i == Bones.Length - 1 ? 1f : i < BoneWeights.Length ? Math.Clamp(BoneWeights[i], 0f, 1f) : 1f;
                Bones[i].rotation = Quaternion.Normalize(Quaternion.Slerp(Quaternion.Identity, turn, share) * Bones[i].rotation);
            }
            if (VectorExt.Angle(AimDirection, aimPoint - AimTransform.position) <= Tolerance)
                return;
        }
    }

    // A partial weight aims at a point part of the way from the animated aim to the target.
    Vector3 WeightedTarget(Vector3 target) => PositionWeight >= 1f ? target : TurnAimToward(target, Math.Clamp(PositionWeight, 0f, 1f));

    Vector3 ClampedTarget(Vector3 target)
    {
        if (ClampWeight <= 0f)
            return target;
        var limit = (1f - Math.Clamp(ClampWeight, 0f, 1f)) * 180f;
        var angle = VectorExt.Angle(AimDirection, target - AimTransform!.position);
        return angle <= limit ? target : TurnAimToward(target, limit / angle);
    }

    Vector3 TurnAimToward(Vector3 target, float fraction)
    {
        var origin = AimTransform!.position;
        var toTarget = target - origin;
        var aim = AimDirection;
        var turned = Vector3.Transform(aim, Quaternion.Slerp(Quaternion.Identity, Rotation.FromToRotation(aim, Vector3.Normalize(toTarget)), fraction));
        return origin + turned * toTarget.Length();
    }
}
