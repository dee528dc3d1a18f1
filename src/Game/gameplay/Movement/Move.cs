/*
 * Position changes come from two places that run side by side. Update eases the transform directly
 * while _instanMove or _snapToCover is set, and OnAnimatorMove turns the animation's root motion
 * into agent velocity. FreeMoveTo sets _atutomaticMove, under which the agent's own route gives
 * the heading and the movement input is ignored until Update sees the arrival. Other classes start
 * and stop these modes through the methods and public flags, and a mode left on keeps pulling, so
 * a teleport or a new walk first resets the others. Start must have found the agent and the
 * animator before any of this has an effect.
 */
using Engine.AI;
using Engine.Animation;
using Platform.Rooms;

/// <summary>
/// Moves the local player's character: it starts at the start point, turns the animation's root motion into the
/// navigation agent's velocity steered by the movement input, walks to a destination, slides onto cover points and
/// action positions and nudges to lean spots. Input and cover decisions are made elsewhere; this only moves.
/// </summary>
public partial class Move : Behaviour
{
    const float InstantMoveRate = 12f;
    const float InstantMoveArrival = 0.001f;
    const float SnapRate = 8f;
    /// <summary>
    /// Level distance at which an automatic walk counts as finished.
    /// </summary>
    const float ArrivalDistance = 0.05f;
    const float DesireRate = 10f;
    const float TurnRate = 6f;
    const float AutomaticSpeed = 75f;
    const float VelocitySmoothing = 0.1f;
    const float RestingInput = 0.01f;
    /// <summary>
    /// Multiplies the root-motion speed once player data has been received: a clip that moves at 2
    /// m/s then carries the character at about 2.19 m/s.
    /// </summary>
    const float ServerProfileSpeed = 1.0954452f;
    const float StartCoverDelay = 0.1f;
    /// <summary>
    /// From this aim weight up, an automatic walk no longer turns the character, so he can walk one
    /// way and aim another.
    /// </summary>
    const float AimedWeight = 0.5f;

    /// <summary>The locomotion the character gets when its template names none; its clips' root motion sets the speeds.</summary>
    public const string AnimatorControllerName = "Player/Player";

    /// <summary>
    /// Target of the snap slide. FreeMoveTo writes it too, but the walk itself follows the agent's
    /// own destination.
    /// </summary>
    public Vector3 _destination;
    public PlayerContainer? _playerContainer;
    public bool _instanMove;
    public Vector3 _instantMoveDestination;
    public bool _atutomaticMove;
    public Transform? _currentActionTransform;
    public float _globalSpeed = 1f;
    /// <summary>
    /// Rate of change that SmoothDamp carries from frame to frame; it has to be reset together with
    /// finalVelocity.
    /// </summary>
    public Vector3 velocityForDamping;
    public Vector3 finalVelocity;
    public bool _checkCover;
    public bool _snapToCover;
    public Vector3 _desireVelocity;
    public float _angle;
    public CoverData? currentCover;
    public CoverSegment? currentCoverSegment;

    Animator? _animator;
    NavMeshAgent? _agent;

    static readonly int CrouchId = Animator.StringToHash("Crouch");
    static readonly int LocomotionId = Animator.StringToHash("Locomotion");
    static readonly int SnapId = Animator.StringToHash("Snap");
    static readonly int SpeedId = Animator.StringToHash("Speed");
    static readonly int JumpId = Animator.StringToHash("Jump");
    static readonly int XWalkId = Animator.StringToHash("X_Walk");
    static readonly int ZWalkId = Animator.StringToHash("Z_Walk");
    static readonly int WalkRunId = Animator.StringToHash("Walk_Run");
    static readonly int GlobalSpeedId = Animator.StringToHash("GlobalSpeed");

    /// <summary>The navigation agent that carries the character.</summary>
    public NavMeshAgent? Agent => _agent;

    protected override void Start()
    {
        var start = MissionManager.StartObject;
        if (!start.Exists())
        {
            Debug.LogWarning("The scene has no \"StartObject\": the player's character does not move in it.");
            // Leaving here keeps _agent and _animator null; the code that uses them checks for
            // that, so later calls do not throw.
            enabled = false;
            return;
        }
        _agent = GetComponent<NavMeshAgent>();
        var (position, yaw) = StartPlacement(start);
        transform.position = position;
        transform.rotation = Rotation.FromEuler(0f, yaw, 0f);
        // The agent tracks its own position on the mesh, so it is moved along with the transform;
        // otherwise it could pull the character back.
        if (_agent.Exists() && _agent.enabled)
            _agent.Warp(position);
        _playerContainer = GetComponent<PlayerContainer>();
        _animator = _playerContainer.Exists() && _playerContainer.Anim.Exists() ? _playerContainer.Anim : GetComponent<Animator>();
        if (_animator.Exists())
        {
            if (_animator.runtimeAnimatorController is null)
                _animator.runtimeAnimatorController = Resources.Load<AnimatorController>(AnimatorControllerName);
            if (_animator.runtimeAnimatorController is null)
                Debug.LogError("The player's animator controller \"" + AnimatorControllerName + "\" is missing: the character stands still.");
            // OnAnimatorMove takes the speed from the clips' root motion, so without it the
            // character would not walk.
            _animator.applyRootMotion = true;
        }
        if (LookSc() is { } look)
            look.SetLoacalPositionOnStart();
        _globalSpeed = GetDataControl.PlayerDataReceived ? ServerProfileSpeed : 1f;
        // Must follow the assignment above, because it copies _globalSpeed into the animator.
        ResetGlobalSpeed();
        Invoke(nameof(CheckCoverOnStart), StartCoverDelay);
    }

    /// <summary>Where this player starts: the start object, or in a co-operative room the one of the player's slot.</summary>
    static (Vector3 Position, float Yaw) StartPlacement(GameObject start)
    {
        var point = start;
        if (Data.IsMultiplayer() && PhotonNetwork.InRoom && EquipItem.MultiplayerType == Enumerations.MultiplayerType.PvP)
            return PvPPlacement(start);
        if (Data.IsMultiplayer() && PhotonNetwork.InRoom)
        {
            // A missing second or third start object falls back to the first, so those players
            // start on the same spot.
            GameObject[] points = [start, MissionManager.StartObject2 ?? start, MissionManager.StartObject3 ?? start];
            var players = PhotonNetwork.PlayerList;
            var index = Array.FindIndex(players, p => p.ActorNumber == PhotonNetwork.LocalPlayer.ActorNumber);
            // With two players and the local one second in the list, index 1 picks StartObject2.
            // With four players there are fewer points than players, and the shared start object
            // is used.
            if (points.Length >= players.Length && index >= 0)
                point = points[index].Exists() ? points[index] : start;
        }
        return (point.transform.position, point.transform.localEulerAngles.Y);
    }

    /// <summary>A PvP player starts at his side's next spawn point; without one, at the start object rather than the origin.</summary>
    static (Vector3 Position, float Yaw) PvPPlacement(GameObject start)
    {
        // The team is -1 without a current match; the lookup is still made, and a null answer
        // leads to the fallback below.
        var team = MultiplayerManager.Instance.CurrentMatch?.MPTeams.GetPlayerTeam(Data.Player.PlayerID ?? string.Empty) ?? -1;
        var point = ResourceManager.RespawnControl.Exists() ? ResourceManager.RespawnControl.GetRespawnPosition(team) : null;
        if (point.Exists())
            return (point.transform.position, point.transform.eulerAngles.Y);
        Debug.LogError("<color=#ff5555>Can't find respawn position for team with index " + team + " on mission start</color>");
        return (start.transform.position, start.transform.localEulerAngles.Y);
    }

    protected override void Update()
    {
        UpdateSegmentOccupancy();
        var dt = Time.deltaTime;
        if (_instanMove)
        {
            // Covers a share of the remaining distance each frame: at 60 frames per second 12/60,
            // or a fifth, so a 1 m move gets within 1 mm in about 31 frames. The clamp makes a
            // frame longer than 1/12 s land on the target instead of passing it.
            transform.position += (_instantMoveDestination - transform.position) * MathUtil.Clamp01(dt * InstantMoveRate);
            if (Vector3.Distance(transform.position, _instantMoveDestination) < InstantMoveArrival)
                _instanMove = false;
        }
        // Arrival does not clear this flag: the character is held at the target until
        // ResetSnapToCover. While it is set, GetCover also does not treat being outside the
        // trigger as leaving cover.
        if (_snapToCover)
        {
            transform.position += (_destination - transform.position) * MathUtil.Clamp01(dt * SnapRate);
            // Velocity left in the agent would carry the character off while he is being eased
            // into place.
            if (_agent.Exists() && _agent.enabled)
                _agent.velocity = Vector3.Zero;
        }
        if (!_atutomaticMove || !_agent.Exists())
            return;
        var offset = _agent.destination - transform.position;
        // Height is left out, since the transform and the agent's destination may differ
        // vertically and the walk would then never count as finished.
        if (new Vector2(offset.X, offset.Z).Length() < ArrivalDistance)
        {
            SetAnimatorBool(LocomotionId, false);
            _atutomaticMove = false;
            return;
        }
        UpdateAutomaticAnimation(dt);
    }

    /// <summary>Along a segment the character always holds its nearer end; the End point when both are as near.</summary>
    void UpdateSegmentOccupancy()
    {
        if (currentCoverSegment is null || currentCover?.Cover is not { } cover)
            return;
        var points = cover.CoverLocalPositions;
        // Guards the two list lookups below against a segment that does not fit this cover's
        // points.
        if (!currentCoverSegment.IsUsable(points))
            return;
        // The old end is freed before the nearer one is chosen, so walking along the segment never
        // leaves both ends marked. On a 4 m segment, Start is held at 1.9 m from it and End at 2.1
        // m.
        currentCover.Occupied = false;
        var start = points[currentCoverSegment.Start];
        var end = points[currentCoverSegment.End];
        var here = transform.position;
        currentCover = Vector3.Distance(here, cover.GetWorldPosition(start.Position)) < Vector3.Distance(here, cover.GetWorldPosition(end.Position)) ? start : end;
        OccupieCover(currentCover);
    }

    void UpdateAutomaticAnimation(float dt)
    {
        var desired = _agent!.desiredVelocity;
        var eased = _desireVelocity + (desired - _desireVelocity) * MathUtil.Clamp01(dt * DesireRate);
        eased.Y = 0f;
        // The result is either of unit length or zero; normalising a vector of almost no length
        // could give values that are not numbers and pass them to the animator.
        _desireVelocity = eased.Length() > 1e-5f ? Vector3.Normalize(eased) : Vector3.Zero;
        // At 60 frames per second the factor is 0.1, so a character 90 degrees off his route turns
        // 9 degrees in the first frame and less in each later one.
        if (AimWeight() < AimedWeight && desired.LengthSquared() >= 1e-10f)
            TurnToward(desired, dt * TurnRate);
        _angle = VectorExt.SignedAngle(transform.forward, _desireVelocity, Vector3.UnitY);
        var local = Vector3.Transform(_desireVelocity, Rotation.AngleAxis(_angle, Vector3.UnitY));
        if (!_animator.Exists())
            return;
        _animator.SetFloat(XWalkId, local.X);
        _animator.SetFloat(ZWalkId, local.Z);
        _animator.SetFloat(SpeedId, AutomaticSpeed);
        var shooting = _playerContainer.Exists() && _playerContainer.ShootSc.Exists() && _playerContainer.ShootSc.ShootDurationForEffect > 0f;
        // Firing or zooming makes the automatic walk use the 0 end of the blend, otherwise the 1
        // end.
        _animator.SetFloat(WalkRunId, shooting || Look.SmallZoom ? 0f : 1f);
    }

    /// <summary>Turns the character toward a level direction by a spherical blend with the given factor.</summary>
    public void TurnToward(Vector3 direction, float factor)
    {
        // The vector is a copy, so flattening it does not change the caller's. A direction that
        // points straight up or down leaves the rotation alone.
        direction.Y = 0f;
        if (direction.LengthSquared() < 1e-10f)
            return;
        transform.rotation = Rotation.Slerp(transform.rotation, Rotation.LookRotation(Vector3.Normalize(direction)), factor);
    }

    /// <summary>
    /// Without a camera the weight is 0, which counts as not aiming and lets the walk turn the
    /// character.
    /// </summary>
    float AimWeight() => _playerContainer.Exists() && _playerContainer.LookSc.Exists() ? _playerContainer.LookSc.AimWeight : 0f;

    // Root motion sets the speed; the movement input only steers it.
    void OnAnimatorMove()
    {
        var dt = Time.deltaTime;
        var control = _playerContainer.Exists() ? _playerContainer.PlayerControlSc : null;
        // A frame of no length is skipped because the root motion is divided by dt below.
        if (dt <= 0f || MissionManager.IntroInProgress || MissionManager.MissionEnded || !_animator.Exists()
            || (control.Exists() && control.PlayerState == Enumerations.PlayerState.Dead))
            return;
        if (_animator.GetBool(JumpId))
        {
            // A jump takes the clip's position whole, height included, which a velocity on the
            // navigation mesh could not follow.
            transform.position = _animator.rootPosition;
            return;
        }
        if ((control.Exists() && control.IsMoveDisabled()) || !_agent.Exists() || !_agent.enabled)
            return;
        // Only the length of the root motion is used here. A clip that moves 0.05 m in a 0.02 s
        // frame gives 2.5 m/s at a global speed of 1, and the input supplies the direction.
        var speed = _animator.deltaPosition.Length() / dt * _globalSpeed;
        if (_atutomaticMove)
        {
            // On an automatic walk the clip's own direction is kept, as UpdateAutomaticAnimation
            // has already turned the character toward the route.
            _agent.velocity = _animator.deltaPosition / dt * _globalSpeed;
            return;
        }
        var input = PlayerControl.CurrentJoystiqDirection;
        var target = MoveDirection(input, CameraForward()) * speed;
        finalVelocity = VectorExt.SmoothDamp(finalVelocity, target, ref velocityForDamping, VelocitySmoothing, MathUtil.Infinity, dt);
        _agent.velocity = finalVelocity;
        // If the agent still reports no speed, it gets a destination one second of travel ahead.
        // When finalVelocity is zero as well, that is its own position, so an older destination no
        // longer draws it on.
        if (_agent.velocity.LengthSquared() < 1e-10f)
            _agent.destination = transform.position + finalVelocity;
        // With the input at rest the smoothing state is dropped, so the next push starts from zero
        // instead of from the old speed. The velocity given to the agent above still counts for
        // this frame.
        if (new Vector2(input.X, input.Z).Length() < RestingInput)
            finalVelocity = velocityForDamping = Vector3.Zero;
    }

    /// <summary>
    /// The camera's flattened forward turned by the input's heading: pushing right moves toward the camera's right
    /// whatever the character faces.
    /// </summary>
    public static Vector3 MoveDirection(Vector3 input, Vector3 cameraForward)
    {
        cameraForward.Y = 0f;
        // A camera looking straight up or down has no level forward, and zero then means no
        // movement.
        if (cameraForward.Length() <= 1e-5f)
            return Vector3.Zero;
        // Input (1, 0, 0) gives 90 degrees and (0, 0, -1) gives 180. How far the stick is pushed
        // is not used, and no input gives 0, the camera's forward, so standing still depends on
        // root motion without speed.
        var heading = input.X == 0f && input.Z == 0f ? 0f : MathF.Atan2(input.X, input.Z) * MathUtil.Rad2Deg;
        return Vector3.Transform(Vector3.Normalize(cameraForward), Rotation.AngleAxis(heading, Vector3.UnitY));
    }

    Vector3 CameraForward() => _playerContainer.Exists() && _playerContainer.LookSc.Exists() ? _playerContainer.LookSc.RigForward : transform.forward;

    /// <summary>Walks the character over the navigation mesh to a point; nothing without health.</summary>
    public void FreeMoveTo(Vector3 destination)
    {
        var control = _playerContainer.Exists() ? _playerContainer.PlayerControlSc : null;
        if (!control.Exists() || control.Health <= 0f)
            return;
        // Comes before ResetCurrentCover because it needs the held point to clear its cover's
        // IsPlayerCover flag; the other method would already have dropped the point.
        FreeCurrentCover();
        _destination = destination;
        if (_agent.Exists())
        {
            // The agent has to be enabled before it can accept a destination.
            _agent.enabled = true;
            _agent.destination = destination;
        }
        control.PlayerState = Enumerations.PlayerState.Running;
        Look.SmallZoomToggle(false);
        SetAnimatorBool(LocomotionId, true);
        // From here Update watches for arrival and OnAnimatorMove stops reading the input.
        _atutomaticMove = true;
        _desireVelocity = Vector3.Zero;
        ResetCurrentCover();
        // The slides must end too, or Update would keep pulling the character back toward the old
        // cover during the walk.
        ResetInstantMove();
        ResetSnapToCover();
        _currentActionTransform = null;
        if (_playerContainer!.GetCoverSc.Exists())
        {
            _playerContainer.GetCoverSc.ExitCoverToRun();
            _playerContainer.GetCoverSc.ExitCover();
        }
    }

    /// <summary>Teleports the character onto a node, facing its forward, out of every move and cover.</summary>
    public void PlacePlayer(Transform targetPos)
    {
        // All modes are stopped before the teleport; a slide still running would drag the
        // character back from the new place in the next frames.
        ResetCurrentCover();
        ResetInstantMove();
        ResetSnapToCover();
        ResetAutomaticMove();
        if (_playerContainer.Exists() && _playerContainer.GetCoverSc.Exists())
            _playerContainer.GetCoverSc.ExitCover();
        if (_agent.Exists() && _agent.enabled)
            _agent.Warp(targetPos.position);
        // Also set directly, for a character whose agent is missing or disabled and was not
        // warped.
        transform.position = targetPos.position;
        transform.rotation = Rotation.LookRotation(targetPos.forward);
        if (LookSc() is { } look)
            look.ResetLookImediate(targetPos.forward);
    }

    /// <summary>Takes cover at the start position once, 0.1 s after the start, and crouches there.</summary>
    public void CheckCoverOnStart()
    {
        // The flag makes further calls do nothing, even when the first found no cover.
        if (_checkCover)
            return;
        _checkCover = true;
        if (_playerContainer.Exists() && _playerContainer.GetCoverSc.Exists())
            _playerContainer.GetCoverSc.CheckCoverOnFingerUp();
        // The crouch state is played directly from its beginning, whether or not a cover was
        // taken.
        if (_animator.Exists())
            _animator.Play("Crouch", 0, 0f);
        if (LookSc() is not { } look)
            return;
        look.UpdateCharacterAngleWithCover();
        look.UpdateCameraSide();
        look.RotateCharacterInIntro();
    }

    /// <summary>The player's camera: the container's, else the scene's one.</summary>
    Look? LookSc() => _playerContainer.Exists() && _playerContainer.LookSc.Exists() ? _playerContainer.LookSc : FindObjectOfType<Look>();

    /// <summary>
    /// Call it after changing _globalSpeed: the velocity code reads the field itself, but the
    /// animator keeps the old value until this runs.
    /// </summary>
    public void ResetGlobalSpeed()
    {
        if (_animator.Exists())
            _animator.SetFloat(GlobalSpeedId, _globalSpeed);
    }

    void SetAnimatorBool(int id, bool value)
    {
        if (_animator.Exists())
            _animator.SetBool(id, value);
    }
}
