using Engine.InputSystem;
using Engine.AI;
using Engine.Animation;

/// <summary>
/// The local player's movement input turned into locomotion: the input of the mode in use (keys, gamepad stick or
/// touch joystick), free running toward it, crouched moves along a cover segment, leaving a cover, vaults over low
/// cover, and the walk and run parameters of the animator.
/// </summary>
public sealed class PlayerLocomotion(PlayerControl player)
{
    const float RunSpeed = 66.3f;
    const float SpeedBase = 25f;
    const float SlowFactor = 0.25f;
    const float PushInput = 0.5f;
    const float JumpTime = 0.8f;
    const float SegmentOvershoot = 0.3f;
    const float EaseRate = 5f;
    const float InputRate = 6f;
    const float AimedInputRate = 10f;
    const float InstantRate = 500f;

    static readonly int JumpId = Animator.StringToHash("Jump");
    static readonly int SpeedId = Animator.StringToHash("Speed");
    static readonly int WalkRunId = Animator.StringToHash("Walk_Run");
    static readonly int PistolRifleId = Animator.StringToHash("Pistol_Rifle");

    /// <summary>Run speed in percent without and with the bag shown; the loadout's armour sets them.</summary>
    public float SpeedMultiplier = 1f;
    public float SpeedMultiplierWithBag = 1f;

    /// <summary>Smoothed movement input in the camera's frame (x right, z forward).</summary>
    public Vector3 Direction;
    public float Speed;
    public float SpeedFactorWhileShooting = 1f;
    float _xDirection;
    float _zDirection;
    float _walkOrRun = 1f;
    float _gunOrRifle = 1f;
    bool _turnOnNavMeshOnce = true;
    bool _keyboardMoving;

    /// <summary>The agent does not drive the position.</summary>
    public bool MoveDisabled { get; private set; }

    /// <summary>A vault over cover is running.</summary>
    public bool JumpInProgress;

    /// <summary>The vaulted cover's normal; the camera turns the character by it during the vault.</summary>
    public Vector3 CoverJumpOrientation;

    NavMeshAgent? Agent => player.Agent;

    /// <summary>The movement input of this frame by the input mode: the keys, the gameplay "Move" action or the touch joystick.</summary>
    public Vector3 ReadMoveInput() => PlayerControl.CurrentPlayerControls switch
    {
        PlayerControl.PlayerControls.PC => UpdateKeyBoard(),
        PlayerControl.PlayerControls.Gamepad => new Vector3(GamepadInput.PlayerControls.Gameplay.Move.ReadValue<Vector2>(), 0f),
        _ => ResourceManager.JoystickMoveSC.Exists() ? new Vector3(ResourceManager.JoystickMoveSC.Axes, 0f) : Vector3.Zero,
    };

    /// <summary>Development builds: W, A, S, D as (x, y, 0); the edges of "any key" press and release the joystick.</summary>
    public Vector3 UpdateKeyBoard()
    {
        if (!Data.IsDevelopmentBuild())
            return Vector3.Zero;
        var x = Input.GetKey(KeyCode.D) ? 1f : Input.GetKey(KeyCode.A) ? -1f : 0f;
        var y = Input.GetKey(KeyCode.S) ? -1f : Input.GetKey(KeyCode.W) ? 1f : 0f;
        var moving = Input.anyKey;
        if (moving != _keyboardMoving)
        {
            _keyboardMoving = moving;
            if (!moving)
                PlayerControl.TakeCoverOnRelease();
            JoystickMove.MoveEnabled = moving;
        }
        return new Vector3(x, y, 0f);
    }

    public void Update()
    {
        if (_turnOnNavMeshOnce && Agent.Exists())
        {
            Agent.enabled = true;
            _turnOnNavMeshOnce = false;
        }
        if (!PlayerControl.EnableMovementControl)
        {
            PlayerControl.CurrentJoystiqDirection = Vector3.Zero;
            player.SetFloat(PlayerControl.XWalkId, 0f);
            player.SetFloat(PlayerControl.ZWalkId, 0f);
            player.SetBool(PlayerControl.LocomotionId, false);
            DisableNavMesh();
            return;
        }
        if (PlayerControl.CurrentPlayerControls == PlayerControl.PlayerControls.Gamepad && !GamepadInput.ProcessGamepadGameplayCommands())
            return;
        var axes = ReadMoveInput();
        if (axes != Vector3.Zero)
            player.UpdateAfkTimer();
        if (PlayerControl.CurrentPlayerControls == PlayerControl.PlayerControls.Gamepad)
            JoystickMove.MoveEnabled = new Vector2(axes.X, axes.Y).Length() > PlayerControl.RestInput;
        PlayerControl.CurrentJoystiqDirection = new Vector3(axes.X, 0f, axes.Y);
        if (player.GetAnimatorBool(JumpId))
        {
            DisableNavMesh();
            return;
        }
        if (player.Fall || player.IsInCarContact)
        {
            EnableNavMesh();
            return;
        }
        if (player.UpdateActionApproach())
            return;
        var (run, crouchMove) = player.MoveSc is { currentCover: not null } ? CoverMove() : FreeMove();
        if (Look.IsScopeEngaged() || player.IsBeingHealed())
            (run, crouchMove) = (false, false);
        UpdateLocomotion(run, crouchMove);
    }

    (bool Run, bool CrouchMove) FreeMove()
    {
        var input = PlayerControl.CurrentJoystiqDirection;
        if (input != Vector3.Zero && !player.IsShooting && !player.GoToActionPosition)
            input = Vector3.Normalize(input);
        var dt = Time.deltaTime;
        Direction += (input - Direction) * MathUtil.Clamp01(dt * InputRate);
        var look = player.LookSc;
        if (look.Exists() && look.AimWeight > 0.5f)
            Direction += (input - Direction) * MathUtil.Clamp01(dt * AimedInputRate);
        else if (input != Vector3.Zero && !player.StartAction && !player.Fall && player.MoveSc.Exists())
            player.MoveSc.TurnToward(InputInWorld(input), dt * InputRate);
        return (true, false);
    }

    /// <summary>The input turned by the camera rig's yaw onto the ground.</summary>
    Vector3 InputInWorld(Vector3 input)
    {
        var look = player.LookSc;
        return Move.MoveDirection(input, look.Exists() ? look.RigForward : VectorExt.Forward) * input.Length();
    }

    /// <summary>In cover: pushing away leaves it, pushing into a low cover vaults it, pushing sideways slides along a segment.</summary>
    (bool Run, bool CrouchMove) CoverMove()
    {
        var move = player.MoveSc!;
        var cover = move.currentCover!;
        var input = PlayerControl.CurrentJoystiqDirection;
        if (input.Length() <= PushInput)
            return (false, false);
        var direction = InputInWorld(input);
        direction = direction.LengthSquared() > 1e-10f ? Vector3.Normalize(direction) : Vector3.Zero;
        var a = VectorExt.SignedAngle(direction, cover.Normal, Vector3.UnitY);
        var absolute = MathF.Abs(a);
        if (absolute < 45f || (!move.IsInSegment() && absolute > 30f && absolute < 150f))
        {
            LeaveCoverToRun(move);
            return (false, false);
        }
        if (player.IsShooting)
            return (false, false);
        if (cover.CanJumpOver && !player.GetAnimatorBool(PlayerControl.CrouchToMoveId) && absolute > 150f)
        {
            StartJump(move, cover.Normal);
            return (false, false);
        }
        if (!move.IsInSegment() || Look.SmallZoom)
            return (false, false);
        if (a > 45f && a < 135f)
            return (false, SlideAlongSegment(move, move.GetLeftCoverPoint(), move.GetRightCoverPoint()));
        if (a < -45f && a > -135f)
            return (false, SlideAlongSegment(move, move.GetRightCoverPoint(), move.GetLeftCoverPoint()));
        return (false, false);
    }

    /// <summary>Slides from one end toward the other; 0.3 m past the far end the character leaves the cover to run.</summary>
    bool SlideAlongSegment(Move move, Vector3 from, Vector3 to)
    {
        var along = to - from;
        if (along.LengthSquared() < 1e-10f)
            return true;
        var beyond = to + Vector3.Normalize(along) * SegmentOvershoot;
        if (Vector3.Distance(player.transform.position, from) < Vector3.Distance(beyond, from))
        {
            move.TurnToward(beyond - from, Time.deltaTime * EaseRate);
            move.SetDestination();
            move.ResetSnapToCover();
            move.ResetInstantMoveSnap();
        }
        else
            LeaveCoverToRun(move);
        return true;
    }

    void LeaveCoverToRun(Move move)
    {
        if (player.GetCoverSc is { } cover)
            cover.ExitCoverToRun();
        move.ResetCurrentCover();
        move.ResetInstantMove();
    }

    void StartJump(Move move, Vector3 normal)
    {
        CoverJumpOrientation = normal;
        player.SetBool(JumpId, true);
        Look.SmallZoomToggle(false);
        move.ResetSnapToCover();
        move.ResetInstantMove();
        JumpInProgress = true;
        player.Invoke(nameof(PlayerControl.ResetJump), JumpTime);
    }

    /// <summary>Ends a vault: the agent takes the body where the animation left it, out of cover.</summary>
    public void ResetJump()
    {
        if (!JumpInProgress)
            return;
        if (Agent.Exists() && Agent.enabled)
            Agent.Warp(player.transform.position);
        EnableNavMesh();
        if (player.MoveSc.Exists())
        {
            player.ExitCover();
            player.MoveSc.ResetCurrentCover();
        }
        player.SetBool(JumpId, false);
        JumpInProgress = false;
    }

    void UpdateLocomotion(bool run, bool crouchMove)
    {
        var dt = Time.deltaTime;
        var resting = PlayerControl.CurrentJoystiqDirection.Length() < PlayerControl.RestInput;
        var crouched = crouchMove && !resting;
        var running = run && !resting;
        float target;
        if (crouched || (running && JoystickMove.MoveEnabled))
        {
            EnableNavMesh();
            target = RunSpeed;
        }
        else
        {
            player.PlayerState = Enumerations.PlayerState.Normal;
            DisableNavMesh();
            target = 0f;
        }
        Speed += (target - Speed) * MathUtil.Clamp01(dt * EaseRate);
        var slow = player.IsShooting || Look.SmallZoom || player.Down || player.Fall ? SlowFactor : 1f;
        SpeedFactorWhileShooting += (slow - SpeedFactorWhileShooting) * MathUtil.Clamp01(dt * EaseRate);
        _walkOrRun += (slow - _walkOrRun) * MathUtil.Clamp01(dt * InstantRate);
        _gunOrRifle += ((player.HoldsHandgun() ? 0f : 1f) - _gunOrRifle) * MathUtil.Clamp01(dt * EaseRate);
        var percent = GetDataControl.PlayerDataReceived && player.IsBagShown() ? SpeedMultiplierWithBag : SpeedMultiplier;
        var deadFactor = player.LookSc is { } look ? look.SensitivityFactorOnDead : 1f;
        player.SetFloat(SpeedId, percent * 0.01f * Speed * Direction.Length() * SpeedFactorWhileShooting * deadFactor + SpeedBase);
        player.SetBool(PlayerControl.LocomotionId, running && JoystickMove.MoveEnabled);
        player.SetBool(PlayerControl.CrouchToMoveId, crouched);
        player.SetFloat(WalkRunId, _walkOrRun);
        player.SetFloat(PistolRifleId, _gunOrRifle);
        _xDirection += (Math.Clamp(2f * Direction.X, -1f, 1f) - _xDirection) * MathUtil.Clamp01(dt * EaseRate);
        _zDirection += (Math.Clamp(2f * Direction.Z, -1f, 1f) - _zDirection) * MathUtil.Clamp01(dt * EaseRate);
        player.SetFloat(PlayerControl.XWalkId, _xDirection);
        player.SetFloat(PlayerControl.ZWalkId, _zDirection);
    }

    /// <summary>The agent drives the position again, from where the body stands.</summary>
    public void EnableNavMesh()
    {
        MoveDisabled = false;
        if (Agent is { enabled: true } agent && !agent.updatePosition)
        {
            agent.nextPosition = player.transform.position;
            agent.updatePosition = true;
        }
    }

    /// <summary>The agent stops driving the position and stands still.</summary>
    public void DisableNavMesh()
    {
        MoveDisabled = true;
        if (Agent is not { enabled: true } agent)
            return;
        if (agent.updatePosition)
        {
            agent.nextPosition = player.transform.position;
            agent.updatePosition = false;
        }
        agent.velocity = Vector3.Zero;
    }
}
