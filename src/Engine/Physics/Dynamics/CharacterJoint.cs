/*
 * Limits how far a body may twist and swing relative to what it is connected to. PrepareAngular
 * measures how far each limit is exceeded and stores the errors and axes; SolveAngular turns them
 * into one-sided rows, so it needs PrepareAngular first and does nothing while both angles are
 * within limits.
 */
using System.Numerics;

namespace Engine;

/// <summary>
/// A ball joint for ragdolls: twist about <see cref="Joint.axis"/> between the low and high twist limits, and
/// swing of that axis within a cone of <see cref="swing1Limit"/> (the larger swing limit when both are set).
/// </summary>
public sealed class CharacterJoint : Joint
{
    Vector3 worldAxis;
    Vector3 swingAxis;
    float twistError;
    float swingError;
    float twistImpulse;
    float swingImpulse;

    public SoftJointLimit lowTwistLimit { get; set; } = new() { limit = -20f };

    public SoftJointLimit highTwistLimit { get; set; } = new() { limit = 70f };

    public SoftJointLimit swing1Limit { get; set; } = new() { limit = 40f };

    public SoftJointLimit swing2Limit { get; set; } = new() { limit = 40f };

    Vector3 RestAxis => Vector3.Normalize(Vector3.Transform(axis, restRotation));

    protected override void PrepareAngular(float dt)
    {
        worldAxis = Vector3.Normalize(body!.transform.TransformDirection(axis));
        var restWorld = Vector3.Transform(RestAxis, ConnectedRotation);
        twistImpulse = swingImpulse = 0f;
        var twist = Twist(Deviation, RestAxis);
        var low = lowTwistLimit.limit * MathF.PI / 180f;
        var high = highTwistLimit.limit * MathF.PI / 180f;
        // Signed overshoot, zero inside the range: with limits -20 and 70, a twist of 80 gives +10
        // degrees and -25 gives -5, both held in radians.
        twistError = twist < low ? twist - low : twist > high ? twist - high : 0f;
        var cone = MathF.Max(swing1Limit.limit, swing2Limit.limit) * MathF.PI / 180f;
        var swing = MathF.Acos(Math.Clamp(Vector3.Dot(worldAxis, restWorld), -1f, 1f));
        swingError = MathF.Max(0f, swing - cone);
        // Parallel or opposite axes give no usable cross product; the zero axis then switches the
        // swing row off.
        var c = Vector3.Cross(worldAxis, restWorld);
        swingAxis = c.LengthSquared() > 1e-10f ? Vector3.Normalize(c) : Vector3.Zero;
    }

    protected override void SolveAngular(float dt)
    {
        // The impulse bounds let the row push only back toward the range; the error's sign picks
        // the side.
        if (twistError < 0f) SolveRow(worldAxis, -twistError * (Baumgarte / dt), ref twistImpulse, 0f, float.MaxValue);
        else if (twistError > 0f) SolveRow(worldAxis, -twistError * (Baumgarte / dt), ref twistImpulse, float.MinValue, 0f);
        if (swingError > 0f && swingAxis != Vector3.Zero)
            SolveRow(swingAxis, swingError * (Baumgarte / dt), ref swingImpulse, 0f, float.MaxValue);
    }
}
