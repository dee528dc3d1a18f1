using System.Numerics;

namespace Engine.Toolkit.Vehicles;

/// <summary>
/// A wheel of a car body, stepped by its <see cref="CarController"/> each fixed step: a ray cast down from the
/// wheel's mount (this object's position, along its down axis) finds the ground; a spring and damper push the body
/// up, and tyre friction (limited by the load on the wheel) drives, brakes and holds it against sliding sideways.
/// Positive steer angles turn the wheel right.
/// </summary>
public sealed class WheelCollider : Behaviour
{
    const int MaxHits = 8;
    const float RollingResistance = 0.015f;

    [NonSerialized] readonly RaycastHit[] hits = new RaycastHit[MaxHits];

    public float radius { get; set; } = 0.35f;

    /// <summary>Travel of the suspension in metres, from fully extended to fully compressed.</summary>
    public float suspensionDistance { get; set; } = 0.3f;

    /// <summary>Spring stiffness in newtons per metre of compression.</summary>
    public float suspensionSpring { get; set; } = 35000f;

    /// <summary>Damping in newtons per metre per second of compression speed.</summary>
    public float suspensionDamper { get; set; } = 4500f;

    /// <summary>Tyre grip: the largest friction force as a share of the load on the wheel.</summary>
    public float friction { get; set; } = 1.2f;

    /// <summary>Drive torque in newton metres; negative drives backwards.</summary>
    public float motorTorque { get; set; }

    /// <summary>Brake torque in newton metres (never negative).</summary>
    public float brakeTorque { get; set; }

    /// <summary>Steering angle in degrees about the wheel's up axis.</summary>
    public float steerAngle { get; set; }

    public int layerMask { get; set; } = Physics.DefaultRaycastLayers;

    public bool isGrounded { get; private set; }

    /// <summary>Where the tyre touches the ground (meaningful while grounded).</summary>
    public Vector3 groundPoint { get; private set; }

    /// <summary>Upward force the suspension gave in the last step, in newtons.</summary>
    public float load { get; private set; }

    /// <summary>Rolling speed in revolutions per minute.</summary>
    public float rpm { get; private set; }

    /// <summary>The way the tyre rolls, with the steer angle applied.</summary>
    public Vector3 steeredForward => Vector3.Transform(Vector3.UnitZ, transform.rotation * Rotation.AngleAxis(steerAngle, Vector3.UnitY));

    internal void Step(Rigidbody rigidbody)
    {
        isGrounded = false;
        load = 0f;
        if (!isActiveAndEnabled)
            return;
        var up = transform.up;
        var mount = transform.position;
        var reach = suspensionDistance + radius;
        if (!FindGround(mount, -up, reach, rigidbody, out var hit))
            return;
        var dt = Time.fixedDeltaTime;
        isGrounded = true;
        groundPoint = hit.point;
        var velocity = rigidbody.GetPointVelocity(mount);
        var compression = reach - hit.distance;
        load = Math.Max(0f, suspensionSpring * compression - suspensionDamper * Vector3.Dot(velocity, up));
        rigidbody.AddForceAtPosition(up * load, mount);

        var forward = VectorExt.ProjectOnPlane(steeredForward, hit.normal);
        var right = VectorExt.ProjectOnPlane(Vector3.Cross(up, forward), hit.normal);
        if (forward.LengthSquared() < 1e-8f || right.LengthSquared() < 1e-8f)
            return;
        forward = Vector3.Normalize(forward);
        right = Vector3.Normalize(right);
        var forwardSpeed = Vector3.Dot(velocity, forward);
        var sideSpeed = Vector3.Dot(velocity, right);
        rpm = forwardSpeed / (MathF.Tau * radius) * 60f;

        // The share of the body this wheel carries: what it takes to cancel a speed within one step.
        var carried = load / Math.Max(Physics.gravity.Length(), 1e-3f) / dt;
        var stopForce = -forwardSpeed * carried;
        var brake = Math.Max(0f, brakeTorque) / radius + RollingResistance * load;
        var longitudinal = motorTorque / radius + Math.Clamp(stopForce, -brake, brake);
        var lateral = -sideSpeed * carried * 0.9f;
        var tyre = forward * longitudinal + right * lateral;
        var grip = friction * load;
        if (tyre.LengthSquared() > grip * grip)
            tyre *= grip / tyre.Length();
        rigidbody.AddForceAtPosition(tyre, mount);
    }

    bool FindGround(Vector3 origin, Vector3 down, float reach, Rigidbody own, out RaycastHit ground)
    {
        var count = Physics.RaycastNonAlloc(origin, down, hits, reach, layerMask);
        for (var i = 0; i < count; i++)
            if (hits[i].rigidbody != own)
            {
                ground = hits[i];
                return true;
            }
        ground = default;
        return false;
    }
}
