using Engine.AI;

/// <summary>
/// Rides an enemy in a car: seated as a passenger, its body follows the seat and stays out of the car's physics;
/// when the car lets its passengers out it walks to the seat's exit point and goes on in its follow-up behaviour.
/// </summary>
public class EnemyAi_DriveControl : Behaviour
{
    const string InCarParameter = "InCar";
    const string ExitPointName = "ExitPoint";
    const float ExitSnapSpeed = 4f;
    const float ExitReached = 0.05f;
    const float ExitNavMeshRadius = 1f;

    /// <summary>The car the enemy sits in; none while on foot.</summary>
    public GameObject? Car;

    /// <summary>Whether the enemy is seated, which its animation follows.</summary>
    public bool InCar;

    [NonSerialized] CarBoardingPositions.CarSeat? _carSeat;
    [NonSerialized] Collider[] _allColliders = [];
    [NonSerialized] EnemyAi_Container? _enemy;
    [NonSerialized] bool _outCarSnap;
    [NonSerialized] Vector3? _outCarPosition;

    protected override void Start() => TakeParts();

    /// <summary>Finds the enemy and its colliders for a pooled copy while the mission loads, so that its first spawn finds them ready.</summary>
    public void PrepareForPool() => TakeParts();

    void TakeParts()
    {
        _enemy ??= GetComponent<EnemyAi_Container>();
        if (_allColliders.Length == 0)
            _allColliders = GetComponentsInChildren<Collider>(true);
    }

    /// <summary>
    /// Seats the enemy in the first seat of the car that is taken and has no passenger yet, and drives with it.
    /// A car without boarding positions or a free taken seat still carries the enemy, left where it stands.
    /// </summary>
    public void GetInCar(GameObject car)
    {
        Car = car;
        InCar = true;
        TakeParts();
        SetInCarAnimation(true);
        SetTriggers(true);
        if (_enemy.Exists())
        {
            _enemy.CurrentBehaviour = EnemyAIControl.BehaviourType.Drive;
            _enemy.SetBehaviour(EnemyAIControl.BehaviourType.Drive);
        }
        SetAgent(false);
        var seats = car.GetComponentInChildren<CarBoardingPositions>(true);
        _carSeat = seats.Exists() ? seats.CarSeats.FirstOrDefault(s => s.Occupied && s.Passenger is null) : null;
        if (_carSeat is null)
            return;
        _carSeat.Occupied = true;
        _carSeat.Passenger = gameObject;
        HoldOnSeat();
    }

    /// <summary>The car opened its doors: the enemy is no longer seated and its exit task can start.</summary>
    public void StartExitCar()
    {
        InCar = false;
        SetInCarAnimation(false);
    }

    /// <summary>Starts the walk out to the seat's last "ExitPoint", moved onto the walkable ground within 1 m when there is some.</summary>
    public void ExitCar()
    {
        var exit = _carSeat?.SeatPosition is { } seat && seat.Exists()
            ? seat.GetComponentsInChildren<Transform>(true).LastOrDefault(t => t.name.Contains(ExitPointName, StringComparison.Ordinal))
            : null;
        if (exit is null)
        {
            _outCarPosition = null;
            return;
        }
        var point = exit.position;
        if (NavMesh.SamplePosition(point, out var hit, ExitNavMeshRadius, NavMesh.AllAreas))
            point = hit.position;
        _outCarPosition = point;
        _outCarSnap = true;
    }

    /// <summary>True while the enemy is 5 cm or more from the exit point.</summary>
    public bool IsExitInProgress() =>
        _outCarPosition is { } exit && Vector3.Distance(transform.position, exit) >= ExitReached;

    /// <summary>Ends the exit: the enemy leaves the car, walks again and switches to its follow-up behaviour.</summary>
    public void FinalizeExitCar(bool callOnClients)
    {
        TakeParts();
        if (!Car.Exists())
        {
            SetAgent(true);
            SwitchToFollowUp();
            return;
        }
        LeaveCar();
        SetAgent(true);
        SwitchToFollowUp();
        if (callOnClients)
            _enemy?.NetworkControl?.ResetInCarOnClient();
    }

    /// <summary>The other clients' side of the exit; their navigation agents stay off.</summary>
    public void ResetInCarParameters()
    {
        TakeParts();
        LeaveCar();
        SwitchToFollowUp();
    }

    public bool IsInDriveMode() => InCar;

    void LeaveCar()
    {
        if (Car.Exists() && _carSeat is not null && Car.TryGetComponent<CarSplineController>(out var car))
            car.CloseDoor(_carSeat);
        Car = null;
        InCar = false;
        _outCarSnap = false;
        SetInCarAnimation(false);
        SetTriggers(false);
    }

    protected override void LateUpdate()
    {
        if (InCar)
        {
            HoldOnSeat();
            if (_enemy?.Anim is { } anim && !anim.GetBool(InCarParameter))
                anim.SetBool(InCarParameter, true);
        }
        if (_outCarSnap && MPHelper.IsServer())
            SnapTowardsExit(Time.deltaTime);
    }

    void SnapTowardsExit(float deltaTime)
    {
        if (_outCarPosition is not { } exit)
            return;
        var position = transform.position;
        var step = ExitSnapSpeed * deltaTime;
        transform.position = Vector3.Distance(position, exit) <= step ? exit : position + step * Vector3.Normalize(exit - position);
        var flat = (exit - transform.position) with { Y = 0f };
        if (flat.LengthSquared() > 0f)
            transform.rotation = Rotation.LookRotation(flat);
    }

    void HoldOnSeat()
    {
        if (_carSeat?.SeatPosition is { } seat && seat.Exists())
            transform.SetPositionAndRotation(seat.position, seat.rotation);
    }

    void SwitchToFollowUp()
    {
        if (!_enemy.Exists())
            return;
        _enemy.CurrentBehaviour = _enemy.AditionalBehaviour;
        _enemy.SetBehaviour(_enemy.AditionalBehaviour);
    }

    void SetInCarAnimation(bool inCar) => (_enemy?.Anim ?? GetComponentInChildren<Engine.Animation.Animator>(true))?.SetBool(InCarParameter, inCar);

    void SetTriggers(bool trigger)
    {
        foreach (var collider in _allColliders)
            if (collider.Exists())
                collider.isTrigger = trigger;
    }

    void SetAgent(bool enabled)
    {
        var agent = _enemy?.NavAgent ?? GetComponentInChildren<NavMeshAgent>(true);
        if (agent.Exists())
            agent.enabled = enabled;
    }
}
