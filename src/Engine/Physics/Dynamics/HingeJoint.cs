/*
 * Measures once per step how far the axis has tilted and the angle has passed a limit; each solver
 * iteration then steers the spin across the axis to undo the tilt and, only past a limit, pushes
 * the angle back.
 */
using System.Numerics;

namespace Engine;

/// <summary>Turns about <see cref="Joint.axis"/> only, within <see cref="limits"/> when <see cref="useLimits"/> is set.</summary>
public sealed class HingeJoint : Joint
{
    Vector3 worldAxis;
    Vector3 alignTarget;
    float angleError;
    float limitImpulse;

    public bool useLimits { get; set; }

    public JointLimits limits { get; set; }

    /// <summary>Current angle in degrees from the rest pose about the axis.</summary>
    public float angle => body is null ? 0f : Twist(Deviation, RestAxis) * 180f / MathF.PI;

    Vector3 RestAxis => Vector3.Normalize(Vector3.Transform(axis, restRotation));

    protected override void PrepareAngular(float dt)
    {
        worldAxis = Vector3.Normalize(body!.transform.TransformDirection(axis));
        var restWorld = Vector3.Transform(RestAxis, ConnectedRotation);
        alignTarget = Vector3.Cross(worldAxis, restWorld) * (Baumgarte / dt);
        // Summed over the step's iterations, so a later one can take back part of an earlier push
        // but never turn it into a pull.
        limitImpulse = 0f;
        angleError = 0f;
        if (!useLimits) return;
        var a = Twist(Deviation, RestAxis);
        var min = limits.min * MathF.PI / 180f;
        var max = limits.max * MathF.PI / 180f;
        // With limits of -45 and 45 degrees, 50 gives +5 and -50 gives -5 (held in radians);
        // within them it is 0.
        angleError = a < min ? a - min : a > max ? a - max : 0f;
    }

    protected override void SolveAngular(float dt)
    {
        Perpendiculars(worldAxis, out var u, out var v);
        var free = 0f;
        SolveRow(u, Vector3.Dot(alignTarget, u), ref free, float.MinValue, float.MaxValue);
        free = 0f;
        SolveRow(v, Vector3.Dot(alignTarget, v), ref free, float.MinValue, float.MaxValue);
        if (angleError < 0f) SolveRow(worldAxis, -angleError * (Baumgarte / dt), ref limitImpulse, 0f, float.MaxValue);
        else if (angleError > 0f) SolveRow(worldAxis, -angleError * (Baumgarte / dt), ref limitImpulse, float.MinValue, 0f);
    }
}
