using System.Numerics;

namespace Engine.Toolkit.Vehicles;

/// <summary>
/// Drives a <see cref="CarController"/> along a route of waypoints: steers toward the current one, eases off in
/// sharp turns, moves on within <see cref="ReachDistance"/>, and brakes to a stop at the last one.
/// </summary>
public sealed class WaypointDriver : Behaviour
{
    CarController? car;

    public List<Transform> Waypoints { get; set; } = [];

    public float ReachDistance { get; set; } = 5f;

    /// <summary>Heading error in degrees above which the car slows to <see cref="CautiousSpeedFactor"/> of its top speed.</summary>
    public float CautiousAngle { get; set; } = 20f;

    public float CautiousSpeedFactor { get; set; } = 0.4f;

    /// <summary>How fast the steering follows the wanted value, per second.</summary>
    public float SteerSensitivity { get; set; } = 20f;

    public int CurrentIndex { get; private set; }

    public Transform? CurrentWaypoint => CurrentIndex < Waypoints.Count ? Waypoints[CurrentIndex] : null;

    public bool Arrived { get; private set; }

    /// <summary>Last heading error in degrees, positive when the waypoint lies to the right.</summary>
    public float HeadingError { get; private set; }

    public CarController? Car => car.Exists() ? car : car = GetComponent<CarController>();

    /// <summary>Starts the route over from its first waypoint.</summary>
    public void Restart()
    {
        CurrentIndex = 0;
        Arrived = false;
    }

    protected override void Update()
    {
        var controller = Car;
        if (!controller.Exists())
            return;
        var waypoint = NextWaypoint();
        if (waypoint is null)
        {
            Arrived = true;
            controller.Move(0f, 0f, -1f, 1f);
            return;
        }
        var toTarget = waypoint.position - transform.position;
        var forward = transform.forward;
        toTarget.Y = forward.Y = 0f;
        HeadingError = VectorExt.SignedAngle(forward, toTarget, Vector3.UnitY);
        var wanted = Math.Clamp(HeadingError / Math.Max(controller.MaxSteerAngle, 1f), -1f, 1f);
        var steering = controller.SteerInput + (wanted - controller.SteerInput) * Math.Clamp(SteerSensitivity * Time.deltaTime, 0f, 1f);
        var tooFast = Math.Abs(HeadingError) > CautiousAngle && controller.CurrentSpeed > CautiousSpeedFactor * controller.MaxSpeed;
        controller.Move(steering, tooFast ? 0f : 1f, tooFast ? -1f : 0f, 0f);
    }

    // Skips the waypoints already reached (and missing ones); none once the route is done.
    Transform? NextWaypoint()
    {
        while (!Arrived && CurrentIndex < Waypoints.Count)
        {
            var waypoint = Waypoints[CurrentIndex];
            if (waypoint.Exists() && HorizontalDistance(waypoint.position) > ReachDistance)
                return waypoint;
            CurrentIndex++;
        }
        return null;
    }

    float HorizontalDistance(Vector3 point)
    {
        var offset = point - transform.position;
        offset.Y = 0f;
        return offset.Length();
    }
}
