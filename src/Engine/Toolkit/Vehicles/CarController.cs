using System.Numerics;

namespace Engine.Toolkit.Vehicles;

/// <summary>
/// Drives a car body on four <see cref="WheelCollider"/>s (front left, front right, rear left, rear right) from
/// throttle, brake and steering inputs. <see cref="Move"/> stores the inputs; each fixed step turns them into wheel
/// torques, so they hold until the next call. Speeds are in kilometres per hour.
/// </summary>
public sealed class CarController : Behaviour
{
    const float KilometresPerHour = 3.6f;
    // Below this speed, or when rolling backwards, the brake pedal reverses instead of braking (unless the hand brake holds the car).
    const float ReverseBelowSpeed = 5f;
    const float ForwardCone = 50f;

    Rigidbody? body;

    /// <summary>Front left, front right, rear left, rear right; the first two steer.</summary>
    public WheelCollider[] WheelColliders { get; set; } = [];

    /// <summary>Top speed in kilometres per hour; the car is held to it.</summary>
    public float MaxSpeed { get; set; } = 120f;

    /// <summary>Steering angle of the front wheels at full steering input, in degrees.</summary>
    public float MaxSteerAngle { get; set; } = 25f;

    /// <summary>Drive torque shared over all wheels at full throttle, in newton metres.</summary>
    public float FullTorqueOverAllWheels { get; set; } = 2500f;

    public float ReverseTorque { get; set; } = 1000f;

    /// <summary>Brake torque per wheel at full brake, in newton metres.</summary>
    public float MaxBrakeTorque { get; set; } = 3000f;

    /// <summary>Brake torque on each rear wheel at full hand brake.</summary>
    public float MaxHandbrakeTorque { get; set; } = 6000f;

    /// <summary>Extra grip: downward force per metre per second of speed, in newtons.</summary>
    public float Downforce { get; set; } = 100f;

    public float SteerInput { get; private set; }

    public float AccelInput { get; private set; }

    /// <summary>Brake pedal from 0 to 1; set by <see cref="Move"/>, or directly to hold a brake until the next call.</summary>
    public float BrakeInput
    {
        get;
        set => field = Math.Clamp(value, 0f, 1f);
    }

    public float HandbrakeInput { get; private set; }

    float TorquePerWheel => FullTorqueOverAllWheels / Math.Max(1, WheelColliders.Length);

    public float CurrentSteerAngle => SteerInput * MaxSteerAngle;

    public Rigidbody? Body => body.Exists() ? body : body = GetComponent<Rigidbody>();

    public float CurrentSpeed => Body.Exists() ? Body.velocity.Length() * KilometresPerHour : 0f;

    /// <summary>
    /// Steering from -1 (left) to 1 (right), throttle from 0 to 1, foot brake from -1 (full brake, or reverse when
    /// nearly stopped and the hand brake is off) to 0, hand brake from 0 to 1; values outside are clamped.
    /// </summary>
    public void Move(float steering, float accel, float footBrake, float handBrake)
    {
        SteerInput = Math.Clamp(steering, -1f, 1f);
        AccelInput = Math.Clamp(accel, 0f, 1f);
        BrakeInput = -Math.Clamp(footBrake, -1f, 0f);
        HandbrakeInput = Math.Clamp(handBrake, 0f, 1f);
        for (var i = 0; i < WheelColliders.Length && i < 2; i++)
            if (WheelColliders[i].Exists())
                WheelColliders[i].steerAngle = CurrentSteerAngle;
    }

    /// <summary>Presses the car to the ground in proportion to its speed, for grip at speed.</summary>
    public void AddDownForce()
    {
        if (Body.Exists())
            Body.AddForce(-transform.up * (Downforce * Body.velocity.Length()));
    }

    /// <summary>Parks the car: no throttle or steering, hand brake on.</summary>
    public void ResetInputs() => Move(0f, 0f, 0f, 1f);

    protected override void FixedUpdate()
    {
        if (!Body.Exists() || Body.isKinematic)
            return;
        ApplyDrive();
        foreach (var wheel in WheelColliders)
            if (wheel.Exists())
                wheel.Step(Body);
        AddDownForce();
        CapSpeed();
    }

    void ApplyDrive()
    {
        var velocity = Body!.velocity;
        var rollingForward = CurrentSpeed > ReverseBelowSpeed && VectorExt.Angle(transform.forward, velocity) < ForwardCone;
        var drive = AccelInput * TorquePerWheel * Headroom();
        var brake = 0f;
        if (rollingForward)
            brake = BrakeInput * MaxBrakeTorque;
        else if (BrakeInput > 0f && HandbrakeInput <= 0f)
            drive = -ReverseTorque * BrakeInput / Math.Max(1, WheelColliders.Length);
        for (var i = 0; i < WheelColliders.Length; i++)
        {
            var wheel = WheelColliders[i];
            if (!wheel.Exists())
                continue;
            wheel.motorTorque = drive;
            wheel.brakeTorque = i >= 2 ? Math.Max(brake, HandbrakeInput * MaxHandbrakeTorque) : brake;
        }
    }

    // The share of full throttle that keeps this step's push within the top speed; the cap alone acts before the push.
    float Headroom()
    {
        var push = 0f;
        foreach (var wheel in WheelColliders)
            if (wheel.Exists())
                push += TorquePerWheel / wheel.radius;
        var allowed = Math.Max(0f, (MaxSpeed - CurrentSpeed) / KilometresPerHour) * Body!.mass / Time.fixedDeltaTime;
        return push > allowed ? allowed / push : 1f;
    }

    void CapSpeed()
    {
        var velocity = Body!.velocity;
        var limit = MaxSpeed / KilometresPerHour;
        if (velocity.LengthSquared() > limit * limit)
            Body.velocity = Vector3.Normalize(velocity) * limit;
    }
}
