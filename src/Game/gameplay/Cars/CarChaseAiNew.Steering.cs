/*
 * Turns the route of a navigation agent into steering, throttle and brake values for a car.
 * GetWaypoints fills the waypoint list and AdvanceWaypoint uses it up from the front.
 * WaypointSteering and ChaseSteering both place the agent on the car through AimAgent, then derive
 * steering and acc from the angle between the car's nose and the agent's desired velocity.
 * StopDrive ends either drive by switching the agent off and setting the state to Stopping, after
 * which StoppingStep runs each frame until the car is nearly still.
 */
using VehicleState = Enumerations.VehicleState;
using ControlledBy = Enumerations.VehicleContolledBy;

// Paths, steering and stopping.
public partial class CarChaseAiNew
{
    const float WaypointReached = 5f;
    const float MaxSteerAngle = 25f;
    const float MinSteeringFactor = 0.15f;
    const float SteeringSlowdownDistance = 100f;
    const float CautiousAngle = 20f;
    const float CautiousSpeedShare = 0.4f;
    const float CautiousThrottle = 0.4f;
    const float SteerFollow = 20f;
    const float ChaseBrakeDistance = 10f;
    const float AtRest = 0.1f;
    const float DestinationDelay = 0.1f;

    /// <summary>Loads path <paramref name="pathIndex"/>: every active object under its path object, in hierarchy order.</summary>
    public void GetWaypoints(int pathIndex)
    {
        // Cleared before the checks, so a bad index or a missing agent leaves an empty list
        // instead of the previous path.
        WayPointsList.Clear();
        if (pathIndex < 0 || pathIndex >= WaypointsParents.Count || !WaypointsParents[pathIndex].Exists() || !NavMeshAgent.Exists())
            return;
        var path = WaypointsParents[pathIndex].transform;
        WayPointsList.AddRange(path.GetComponentsInChildren<Transform>(false).Where(t => t != path).Select(t => t.gameObject));
        _currentWayPoint = WayPointsList.FirstOrDefault();
        NavMeshAgent.updateRotation = false;
        NavMeshAgent.enabled = true;
        _setDestionation = true;
    }

    /// <summary>
    /// The agent may be switched off or the first waypoint removed during the wait, so both are
    /// checked again afterwards.
    /// </summary>
    System.Collections.IEnumerator SetDestinationSoon()
    {
        yield return new WaitForSeconds(DestinationDelay);
        if (NavMeshAgent.Exists() && NavMeshAgent.enabled && WayPointsList.Count > 0 && WayPointsList[0].Exists())
            NavMeshAgent.SetDestination(WayPointsList[0].transform.position);
    }

    // Within reach of the agent's destination the next waypoint takes over; the reached one is used up.
    void AdvanceWaypoint()
    {
        // An agent without a route yet stands at its own destination; that is no waypoint reached.
        if (!NavMeshAgent.Exists() || !NavMeshAgent.hasPath
            || Vector3.Distance(NavMeshAgent.transform.position, NavMeshAgent.destination) >= WaypointReached)
            return;
        var i = _currentWayPoint is null ? -1 : WayPointsList.IndexOf(_currentWayPoint);
        if (WayPointsList.Count == 1)
            _info = WayPointsList[0].Exists() ? WayPointsList[0].GetComponent<WayPointInformation>() : null;
        // A current waypoint missing from the list gives -1 and ends the drive just as the last
        // waypoint does.
        if (i >= 0 && i + 1 < WayPointsList.Count)
        {
            _currentWayPoint = WayPointsList[i + 1];
            var reached = WayPointsList[i];
            WayPointsList.RemoveAt(i);
            Destroy(reached);
            var distance = Vector3.Distance(transform.position, _currentWayPoint.transform.position);
            // The farther the next waypoint, the narrower the steering lock: at 40 units the
            // factor is 1 - 0.4 = 0.6 and the lock 15 degrees; from 85 units on it stays at 0.15,
            // or 3.75 degrees.
            SteeringSpeedFactor = Math.Clamp(1f - Math.Min(distance / SteeringSlowdownDistance, 1f), MinSteeringFactor, 1f);
            SetMaxSteerAngle(MaxSteerAngle * SteeringSpeedFactor);
            return;
        }
        SetMaxSteerAngle(MaxSteerAngle);
        StopDrive();
    }

    void SetMaxSteerAngle(float degrees)
    {
        if (VehicleController.Exists())
            VehicleController.MaxSteerAngle = degrees;
    }

    float MaxSteer => VehicleController.Exists() ? VehicleController.MaxSteerAngle : MaxSteerAngle;

    /// <summary>
    /// Without a controller the car counts as standing still, so StoppingStep finishes at once.
    /// </summary>
    float Speed => VehicleController.Exists() ? VehicleController.CurrentSpeed : 0f;

    float TopSpeed => VehicleController.Exists() ? VehicleController.MaxSpeed : 0f;

    void SetBrake(float brake)
    {
        if (VehicleController.Exists())
            VehicleController.BrakeInput = brake;
    }

    // Points the agent at the target from the car's own place; false when the agent is off.
    bool AimAgent(GameObject? target)
    {
        if (!NavMeshAgent.Exists() || !NavMeshAgent.enabled)
            return false;
        // Moved first and then aimed: the route is planned from where the car is now.
        NavMeshAgent.nextPosition = transform.position;
        NavMeshAgent.transform.SetPositionAndRotation(transform.position, transform.rotation);
        // A missing target still counts as success: the agent keeps its previous destination.
        if (target.Exists())
            NavMeshAgent.destination = target.transform.position;
        return true;
    }

    void WaypointSteering()
    {
        if (!AimAgent(_currentWayPoint))
            return;
        var forward = transform.forward with { Y = 0f };
        var desired = NavMeshAgent!.desiredVelocity with { Y = 0f };
        var alpha = VectorExt.SignedAngle(forward, desired, Vector3.UnitY);
        _angleBetwen = alpha;
        // Closes part of the gap to the wanted steering each frame: at 0.02 s that is 20 * 0.02 =
        // 40 percent, and from 0.05 s on the whole gap. With a lock of 15 degrees, an angle of 7.5
        // asks for 0.5.
        steering += (Math.Clamp(alpha / MaxSteer, -1f, 1f) - steering) * Math.Clamp(SteerFollow * Time.deltaTime, 0f, 1f);
        if (Math.Abs(alpha) > CautiousAngle && Speed > CautiousSpeedShare * TopSpeed)
        {
            acc = CautiousThrottle;
            SetBrake(1f);
        }
        else
        {
            acc = 1f;
            SetBrake(0f);
        }
        if (Speed < AtRest && _impact)
        {
            CarState = VehicleState.Reverse;
            _impact = false;
        }
    }

    void ChaseSteering()
    {
        if (!AimAgent(CarToChase))
            return;
        var alpha = VectorExt.SignedAngle(transform.forward, NavMeshAgent!.desiredVelocity, Vector3.UnitY);
        _angleBetwen = alpha;
        // Rounded to tenths, which keeps the wheels still for small errors: with a lock of 25
        // degrees, 8 degrees gives 3.2, rounded to 3, so 0.3, and anything up to 1.25 degrees
        // gives 0.
        steering = Math.Clamp(MathF.Round(10f * alpha / MaxSteer, MidpointRounding.ToEven) / 10f, -1f, 1f);
        if (DistanceTo(CarToChase) < ChaseBrakeDistance)
        {
            SetBrake(1f);
            acc = 0f;
        }
        else if (Math.Abs(alpha) > CautiousAngle && Speed > CautiousSpeedShare * TopSpeed)
        {
            acc = -1f;
        }
        else
        {
            SetBrake(0f);
            acc = 1f;
        }
    }

    /// <summary>Begins braking to a stop, wheels turned the way the last waypoint says.</summary>
    public void StopDrive()
    {
        CarState = VehicleState.Stopping;
        // With a driver still set, Dispatch would overwrite the Stopping state on the next frame
        // and StoppingStep would not run.
        ControlledBy = ControlledBy.None;
        if (NavMeshAgent.Exists())
        {
            NavMeshAgent.transform.SetParent(transform, false);
            NavMeshAgent.transform.localPosition = Vector3.Zero;
            NavMeshAgent.enabled = false;
        }
        acc = -1f;
        _handBrake = 1f;
        if (_info.Exists())
            steering = _info.Steering;
    }

    // Once the car has come nearly to rest its passengers get out and it becomes cover.
    void StoppingStep()
    {
        Drive();
        if (Speed >= AtRest)
            return;
        acc = 0f;
        // Static makes the next Dispatch park the car, so the steps below are not repeated every
        // frame. A chasing car waits for that Parked state before it stops.
        ControlledBy = ControlledBy.Static;
        PassengersExitCar();
        SetObstacle(true);
        ParkedCarCover.Register(gameObject, _carCover, _carCoverCollider);
    }

    void ReverseStep()
    {
        if (_reverseTime > 0f)
        {
            SetBrake(-1f);
            steering = _prevSteerImput;
            _reverseTime -= Time.deltaTime;
            return;
        }
        _reverseTime = 1f;
        CarState = VehicleState.DrivenByAI;
    }
}
