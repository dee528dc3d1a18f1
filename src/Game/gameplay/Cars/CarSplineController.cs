using Engine.AI;
using Engine.Animation;
using Engine.SceneManagement;

/// <summary>
/// A mission car that drives a route recorded as a clip of its transform. While it drives, a player in front of its
/// bumper is knocked down; at the route's end it turns into a physics body, lets its passengers out through their
/// doors and becomes cover.
/// </summary>
public partial class CarSplineController : Behaviour
{
    const string FrozenScene = "Scene_Street_02";
    const string NoPassengersName = "Rode";
    const float CoverDelay = 0.1f;

    public Animator? Animator;

    /// <summary>The clip is picked at run time from the mission's car clip pools.</summary>
    public bool UseAnimPool;

    /// <summary>A parked car that never drives.</summary>
    public bool Static;

    public AnimationClip? Clip;

    /// <summary>Where along its clip (0 to 1) the car starts: a late joiner's car starts where the master's is.</summary>
    public float AnimationStartTimer;

    /// <summary>Close every door once the car is cover: the route had ended before a late joiner came.</summary>
    public bool CloseDoorOnGenerate;

    [NonSerialized] public bool _startAnim;
    [NonSerialized] public bool _exitCar;
    [NonSerialized] public bool _turnOffCollider = true;
    [NonSerialized] public Rigidbody? _rig;
    [NonSerialized] public CarBoardingPositions? _positions;
    [NonSerialized] public DetachDoors[] _doors = [];
    [NonSerialized] public BoxCollider? _coverCollider;
    [NonSerialized] public HitBumper? _bumper;
    [NonSerialized] public List<BoxCollider> _frontBumpers = [];
    [NonSerialized] public Transform? _navMeshTransform;

    public bool ExitedCar => _exitCar;

    protected override void Start()
    {
        AnimationStartTimer = 0f;
        Animator = GetComponent<Animator>();
        _rig = GetComponent<Rigidbody>();
        if (Static || (!UseAnimPool && Clip is null))
        {
            if (Animator.Exists())
                Animator.enabled = false;
            FreezeInFrozenScene();
        }
        _positions = GetComponent<CarBoardingPositions>();
        _doors = GetComponentsInChildren<DetachDoors>(true);
        _coverCollider = GetComponentInChildren<CoverTrigger>(true)?.GetComponent<BoxCollider>();
        _bumper = GetComponentInChildren<HitBumper>(true);
        if (_bumper.Exists())
        {
            _frontBumpers = [.. _bumper.GetComponentsInChildren<BoxCollider>(true)];
            foreach (var box in _frontBumpers)
                box.enabled = false;
        }
        _navMeshTransform = GetComponentInChildren<NavMeshAgent>(true)?.transform;
    }

    void FreezeInFrozenScene()
    {
        if (_rig.Exists() && SceneManager.GetActiveScene().name == FrozenScene)
            _rig.constraints = RigidbodyConstraints.FreezeAll;
    }

    protected override void Update()
    {
        if (_navMeshTransform.Exists())
            CarNavMeshFix.LevelOut(transform, _navMeshTransform);
        KnockDown();
        if (_turnOffCollider && _startAnim)
        {
            SetCoverCollider(false);
            _turnOffCollider = false;
        }
        if (Static)
            return;
        if (!_startAnim && Clip is not null)
        {
            ShowArrowsForPassengers();
            SetKinematic(true);
            Animator?.Play(Clip.name, 0, AnimationStartTimer);
            _startAnim = true;
        }
        else if (_startAnim && !_exitCar && RouteEnded())
        {
            ExitCar();
        }
        if (Clip is null && !_exitCar)
        {
            ShowArrowsForPassengers();
            OpenAllDoors();
        }
    }

    // The clip plays once: its end is the end of the route.
    bool RouteEnded() =>
        Animator.Exists() && Animator.isActiveAndEnabled && Animator.GetCurrentAnimatorStateInfo(0).normalizedTime >= 1f;

    void KnockDown()
    {
        if (!_bumper.Exists())
            return;
        if (!Animator.Exists() || !Animator.isActiveAndEnabled)
        {
            if (_bumper.gameObject.activeSelf)
                _bumper.gameObject.SetActive(false);
            return;
        }
        if (ResourceManager.PlayerContainer is not { PlayerControlSc: { } player } || !player.Exists())
            return;
        var position = player.transform.position;
        foreach (var box in _frontBumpers)
        {
            if (!box.Exists() || !MathHelper.IsPointInBox(position, box))
                continue;
            player.FallOnHit(transform.forward);
            player.SetIsInCar();
        }
    }

    void SetCoverCollider(bool on)
    {
        if (_coverCollider.Exists())
            _coverCollider.enabled = on;
    }

    void SetKinematic(bool kinematic)
    {
        if (_rig.Exists())
            _rig.isKinematic = kinematic;
    }

    void StopBody()
    {
        if (!_rig.Exists())
            return;
        _rig.velocity = Vector3.Zero;
        _rig.isKinematic = false;
    }

    /// <summary>A car switched on without a route ends its drive where it stands.</summary>
    public void OpenAllDoors()
    {
        StopBody();
        if (Animator.Exists())
            Animator.enabled = false;
        _exitCar = true;
        if (name.Contains(NoPassengersName, StringComparison.Ordinal))
            return;
        if (_positions.Exists())
        {
            foreach (var seat in _positions.CarSeats.Where(s => s.Passenger.Exists()))
            {
                seat.Passenger!.SendMessage("StartExitCar", null, false);
                OpenDoor(seat, _doors);
            }
        }
        GenerateInfluence(closeDoors: false);
    }

    /// <summary>The route has ended: the car stops as a physics body, lets its passengers out and becomes cover shortly after.</summary>
    public void ExitCar()
    {
        _exitCar = true;
        StopBody();
        FreezeInFrozenScene();
        if (Animator.Exists())
            Animator.enabled = false;
        if (_positions.Exists())
        {
            foreach (var seat in _positions.CarSeats.Where(s => s.Occupied && s.Passenger.Exists()))
            {
                seat.Passenger!.SendMessage("StartExitCar", null, false);
                OpenDoor(seat, _doors);
            }
        }
        Invoke(nameof(GenerateInfluence), CoverDelay);
    }

    public void OpenDoor(CarBoardingPositions.CarSeat seat, DetachDoors[] doors)
    {
        foreach (var door in CarBoardingPositions.DoorsOf(seat.SeatName, doors))
            door.OpenDoor();
    }

    /// <summary>The passenger of that seat has left: its door closes.</summary>
    public void CloseDoor(CarBoardingPositions.CarSeat seat)
    {
        foreach (var door in CarBoardingPositions.DoorsOf(seat.SeatName, _doors))
            door.CloseDoor();
    }

    /// <summary>Makes the parked car cover of the influence map.</summary>
    public void GenerateInfluence() => GenerateInfluence(CloseDoorOnGenerate);

    void GenerateInfluence(bool closeDoors)
    {
        SetCoverCollider(true);
        ParkedCarCover.Register(gameObject, GetComponentInChildren<CoverNew>(true), _coverCollider);
        if (!closeDoors)
            return;
        foreach (var door in _doors.Where(d => d.Exists()))
            door.CloseDoor();
    }

    /// <summary>Switches on every seated passenger and registers it with the mission.</summary>
    public void EnablePassengers()
    {
        if (!TryGetComponent<CarBoardingPositions>(out var seats))
            return;
        foreach (var seat in seats.CarSeats)
        {
            if (!seat.Passenger.Exists())
                continue;
            seat.Passenger.SetActive(true);
            seat.Passenger.GetComponent<EnemyAi_Container>()?.AddToResource();
        }
    }

    /// <summary>Points the target arrows at the passengers, where the scene has them.</summary>
    public void ShowArrowsForPassengers()
    {
        if (!ResourceManager.TargetArrowContainer.Exists() || !_positions.Exists())
            return;
        foreach (var seat in _positions.CarSeats.Where(s => s.Passenger.Exists()))
            ResourceManager.TargetArrowContainer!.AddNewCopTarget(seat.Passenger!);
    }

    /// <summary>Readies the car to start its route again, for a player who joins late.</summary>
    public void ResetVariables()
    {
        _startAnim = false;
        _turnOffCollider = true;
    }
}
