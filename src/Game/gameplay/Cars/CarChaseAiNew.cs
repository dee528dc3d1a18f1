/*
 * Chooses one driving step per frame for a car and holds the state those steps share. Awake
 * collects the components and loads the first path; after a short delay, Update calls Dispatch and
 * then StopNearTarget, which may end the drive. The steering steps write steering and acc, and
 * Drive hands them to the controller together with _handBrake. StartDrive prepares a chase or
 * loads the next path for the mode already in ControlledBy, so the mode has to be set first.
 * StopDrive clears that mode, and CarState then leads the car through Stopping to Parked.
 */
using Engine.InputSystem;
using Engine.AI;
using Engine.Animation;
using Engine.Toolkit.Vehicles;
using ControlledBy = Enumerations.VehicleContolledBy;
using VehicleState = Enumerations.VehicleState;

/// <summary>
/// A car that drives itself over the navigation mesh: it chases a target, follows paths of waypoints or takes the
/// player's axes. Once it stops, its passengers get out and the parked car becomes cover. The wheeled-car controller
/// on the same object turns the inputs given here into motion.
/// </summary>
public partial class CarChaseAiNew : Behaviour
{
    const float StartDelay = 0.2f;
    const float ChaseStopDistance = 35f;
    const float DestinationStopDistance = 10f;

    public GameObject? CarToChase;
    public GameObject? DriveDestination;
    public ControlledBy ControlledBy;
    public List<GameObject> WaypointsParents = [];
    public VehicleState CarState;
    public NavMeshAgent? NavMeshAgent;
    public NavMeshObstacle? NavMeshObsticle;
    public float SteeringSpeedFactor = 1f;

    /// <summary>
    /// The waypoints still ahead, the current one first. AdvanceWaypoint removes a reached waypoint
    /// and destroys its object as well, so a driven path cannot be loaded again in full.
    /// </summary>
    [NonSerialized] public List<GameObject> WayPointsList = [];
    [NonSerialized] public GameObject? _currentWayPoint;
    [NonSerialized] public int _pathIndex;
    [NonSerialized] public CarController? VehicleController;
    [NonSerialized] public CarBoardingPositions? _carBoardingPositions;
    [NonSerialized] public CarChaseAiNew? _carToChaseDriveScript;
    [NonSerialized] public bool _chaseStarted;
    [NonSerialized] public bool _justDrive;
    /// <summary>
    /// From -1 to 1 as a share of the controller's largest steering angle, when set by the steering
    /// steps.
    /// </summary>
    [NonSerialized] public float steering;
    [NonSerialized] public float acc;
    [NonSerialized] public float _handBrake;
    [NonSerialized] public float _angleBetwen;
    [NonSerialized] public bool _impact;
    [NonSerialized] public float _prevSteerImput;
    [NonSerialized] public float _reverseTime = 1f;
    [NonSerialized] public WayPointInformation? _info;
    [NonSerialized] public bool _setDestionation;
    [NonSerialized] public float _initialDelay = StartDelay;
    [NonSerialized] public DetachDoors[] _allDoors = [];
    [NonSerialized] public CoverNew? _carCover;
    [NonSerialized] public BoxCollider? _carCoverCollider;
    [NonSerialized] public int _hash_InCar;

    protected override void Awake()
    {
        _hash_InCar = Animator.StringToHash("InCar");
        VehicleController = GetComponent<CarController>();
        _carBoardingPositions = GetComponent<CarBoardingPositions>();
        if (NavMeshAgent.Exists())
        {
            NavMeshAgent.updateRotation = false;
            NavMeshAgent.enabled = false;
        }
        // Has to follow the block above: GetWaypoints switches the agent back on and asks Update
        // to send it to the first waypoint.
        if (WaypointsParents.Count > 0)
            GetWaypoints(0);
        if (ControlledBy == ControlledBy.User)
            CarState = VehicleState.DrivenByUSer;
        // Path 0 is loaded already but not counted as used, so the first waypoint StartDrive loads
        // it again instead of skipping to path 1.
        _pathIndex = 0;
        _allDoors = GetComponentsInChildren<DetachDoors>(true);
        _carCover = GetComponentInChildren<CoverNew>(true);
        _carCoverCollider = GetComponentInChildren<CoverTrigger>(true)?.GetComponent<BoxCollider>();
        if (ControlledBy == ControlledBy.Static)
            SetObstacle(true);
    }

    protected override void Update()
    {
        if (_initialDelay > 0f)
        {
            _initialDelay -= Time.deltaTime;
            return;
        }
        if (_setDestionation)
        {
            _setDestionation = false;
            StartRoutine(SetDestinationSoon());
        }
        if (!Dispatch())
            return;
        StopNearTarget();
    }

    // Runs this frame's drive by who drives, or by the state when nobody does; false when the frame ends there.
    bool Dispatch()
    {
        // The driver outranks the state: each case here rewrites CarState every frame, so a state
        // set elsewhere lasts only while ControlledBy matches none of them.
        switch (ControlledBy)
        {
            case ControlledBy.Static:
                CarState = VehicleState.Parked;
                Park();
                return false;
            case ControlledBy.AiChase:
                CarState = VehicleState.DrivenByAI;
                // Comes before the steering because AimAgent refuses to work with an agent that is
                // off.
                DriveWithAgent();
                ChaseSteering();
                Drive();
                return true;
            case ControlledBy.AiWaypoints:
                CarState = VehicleState.DrivenByAI;
                DriveWithAgent();
                // At the last waypoint this calls StopDrive, which switches the agent off.
                // WaypointSteering then returns early, and Drive applies the stopping values in
                // the same frame instead of fresh throttle.
                AdvanceWaypoint();
                WaypointSteering();
                Drive();
                return true;
            case ControlledBy.MassChase:
                CarState = VehicleState.DrivenByAI;
                // No steering is worked out for this mode; Drive passes on whatever steering and
                // acc hold.
                DriveWithAgent();
                Drive();
                return true;
            case ControlledBy.User:
                CarState = VehicleState.DrivenByUSer;
                UserDrive();
                return true;
        }
        switch (CarState)
        {
            case VehicleState.Parked:
                Park();
                return false;
            case VehicleState.DrivenByAI:
                DriveWithAgent();
                Drive();
                break;
            case VehicleState.DrivenByUSer:
                UserDrive();
                break;
            case VehicleState.Reverse:
                ReverseStep();
                break;
            case VehicleState.Stopping:
                StoppingStep();
                break;
        }
        return true;
    }

    void StopNearTarget()
    {
        // A chase ends only once the chased car is itself parked: at 30 units from a parked target
        // the car stops, while a target still moving at that distance is followed further. A
        // target without this script does not end the chase here.
        if (_chaseStarted && CarState == VehicleState.DrivenByAI && _carToChaseDriveScript.Exists()
            && _carToChaseDriveScript.CarState == VehicleState.Parked && !_justDrive
            && DistanceTo(CarToChase) < ChaseStopDistance)
            StopDrive();
        // A plain destination has no parked state to wait for, so distance alone decides. Clearing
        // _justDrive keeps the stop from being started again on later frames.
        if (_justDrive && DistanceTo(CarToChase) < DestinationStopDistance && ControlledBy != ControlledBy.MassChase)
        {
            StopDrive();
            _justDrive = false;
        }
    }

    /// <summary>
    /// A missing target is infinitely far away, so it passes no nearness test and causes neither
    /// braking nor a stop.
    /// </summary>
    float DistanceTo(GameObject? target) =>
        target.Exists() ? Vector3.Distance(transform.position, target.transform.position) : float.PositiveInfinity;

    void Park()
    {
        if (!VehicleController.Exists())
            return;
        VehicleController.AddDownForce();
        VehicleController.ResetInputs();
    }

    void DriveWithAgent()
    {
        SetAgent(true);
        SetObstacle(false);
    }

    /// <summary>
    /// The one signed acc fills two arguments, as the Vertical axis does in UserDrive, so
    /// StopDrive's -1 reaches both.
    /// </summary>
    void Drive() => VehicleController?.Move(steering, acc, acc, _handBrake);

    void UserDrive()
    {
        SetAgent(false);
        SetObstacle(false);
        VehicleController?.Move(Input.GetAxis("Horizontal"), Input.GetAxis("Vertical"), Input.GetAxis("Vertical"), 0f);
    }

    void SetAgent(bool on)
    {
        if (NavMeshAgent.Exists())
            NavMeshAgent.enabled = on;
    }

    void SetObstacle(bool on)
    {
        if (NavMeshObsticle.Exists())
            NavMeshObsticle.enabled = on;
    }

    /// <summary>Starts driving the way <see cref="ControlledBy"/> says; each waypoint start loads the next path.</summary>
    public void StartDrive()
    {
        switch (ControlledBy)
        {
            case ControlledBy.AiChase or ControlledBy.MassChase:
                CarState = VehicleState.DrivenByAI;
                if (CarToChase.Exists())
                {
                    _carToChaseDriveScript = CarToChase.GetComponent<CarChaseAiNew>();
                    _chaseStarted = true;
                }
                else
                {
                    // With nothing to chase, the destination takes the target's place, so
                    // ChaseSteering and the distance checks work on it unchanged.
                    CarToChase = DriveDestination;
                    _justDrive = true;
                }
                break;
            case ControlledBy.AiWaypoints:
                GetWaypoints(_pathIndex);
                _pathIndex++;
                if (VehicleController.Exists())
                {
                    VehicleController.BrakeInput = 0f;
                    VehicleController.Move(0f, 1f, 0f, 0f);
                }
                // StopDrive leaves the hand brake at 1 and perhaps the wheels turned; Drive would
                // carry both into the new path.
                _handBrake = 0f;
                steering = 0f;
                if (WayPointsList.Count > 0)
                    CarState = VehicleState.DrivenByAI;
                break;
        }
    }

    /// <summary>
    /// Changes only the mode; the next path is loaded by StartDrive.
    /// </summary>
    public void SetWaypointDrive() => ControlledBy = ControlledBy.AiWaypoints;

    /// <summary>Makes <paramref name="waypoint"/> the one target of the first path; nothing without a first path.</summary>
    public void SetNewWaypoint(GameObject waypoint)
    {
        if (WaypointsParents.Count == 0 || WayPointsList.Count == 0)
            return;
        _currentWayPoint = waypoint;
        if (VehicleController.Exists())
            VehicleController.MaxSpeed = 100f;
        WaypointsParents[0] = waypoint;
        // The first entry and _currentWayPoint must be the same object, because AdvanceWaypoint
        // looks the current one up in the list and stops the car when it is absent.
        WayPointsList[0] = waypoint;
        CarToChase = DriveDestination = waypoint;
    }

    public void OnImpact()
    {
        _impact = true;
        // The mirrored steering is kept for ReverseStep: 0.4 at the impact becomes -0.4.
        _prevSteerImput = -steering;
    }

    /// <summary>Every taken seat's passenger is told to get out, and the seat's door opens.</summary>
    public void PassengersExitCar()
    {
        if (!_carBoardingPositions.Exists())
            return;
        // Only seats marked as occupied count here, whereas TurnOnCops and DestroyCops take any
        // seat that has a passenger.
        foreach (var seat in _carBoardingPositions.CarSeats.Where(s => s.Occupied && s.Passenger.Exists()))
        {
            seat.Passenger!.SendMessage("StartExitCar", null, false);
            OpenDoor(seat.SeatName);
        }
    }

    /// <summary>Opens every door of the seat; seats without a door open nothing.</summary>
    public void OpenDoor(CarBoardingPositions.SeatNames seat)
    {
        // The match is by door name and case-sensitive: BLSeat opens doors whose name contains
        // "RL", not "BL".
        foreach (var door in CarBoardingPositions.DoorsOf(seat, _allDoors))
            door.OpenDoor();
    }

    public void PassengersStopShooting()
    {
        if (!_carBoardingPositions.Exists())
            return;
        foreach (var seat in _carBoardingPositions.CarSeats.Where(s => s.Occupied && s.Passenger.Exists()))
            seat.Passenger!.SendMessage("StopShootingFromCar", null, false);
    }

    /// <summary>Every seat's passenger appears, seated.</summary>
    public void TurnOnCops()
    {
        foreach (var passenger in Passengers())
        {
            passenger.SetActive(true);
            passenger.GetComponentInChildren<Animator>(true)?.SetBool(_hash_InCar, true);
        }
    }

    public void DestroyCops()
    {
        foreach (var passenger in Passengers())
            Destroy(passenger);
    }

    /// <summary>
    /// Copied into a list first, so callers can switch on or destroy passengers without disturbing
    /// the query they loop over.
    /// </summary>
    IEnumerable<GameObject> Passengers() =>
        _carBoardingPositions.Exists() ? _carBoardingPositions!.CarSeats.Where(s => s.Passenger.Exists()).Select(s => s.Passenger!).ToList() : [];

    /// <summary>
    /// Does not last under User control, where UserDrive switches the agent off again each frame.
    /// </summary>
    public void InitializeNavAgent() => SetAgent(true);

    public void CopInCarStopsShooting()
    {
    }

    public void CopInCarStartsShooting()
    {
    }
}
