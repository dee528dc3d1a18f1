/*
 * Turns each frame's movement input into animator parameters and control of the NavMesh agent.
 * UpdateJoystiqControls reads the input into the static CurrentJoystiqDirection, ends early for a
 * lock, a vault, a fall or an action approach, and otherwise asks CoverMove or FreeMove for a
 * (run, crouchMove) pair. UpdateLocomotion then eases the speeds and blends toward that pair and
 * switches the agent on or off. A vault spans many frames: StartJump sets the animator's "Jump"
 * flag, which holds off the normal path until the delayed ResetJump clears it.
 */
using Engine.AI;
using Engine.Animation;

/// <summary>
/// The movement input turned into locomotion: free running toward the input, crouched moves along a cover segment,
/// leaving a cover, vaults over low cover, and the walk and run parameters of the animator.
/// </summary>
public partial class PlayerControl
{
    const float RunSpeed = 66.3f;
    /// <summary>
    /// Floor of the animator's "Speed": with no movement the formula in UpdateLocomotion still
    /// yields 25, not 0.
    /// </summary>
    const float SpeedBase = 25f;
    const float SlowFactor = 0.25f;
    const float RestInput = 0.05f;
    const float PushInput = 0.5f;
    const float CancelInput = 0.75f;
    const float JumpTime = 0.8f;
    const float SegmentOvershoot = 0.3f;
    const float ActionArrival = 1f;
    const float EaseRate = 5f;
    const float InputRate = 6f;
    const float AimedInputRate = 10f;

    /// <summary>Smoothed movement input in the camera's frame (x right, z forward).</summary>
    public Vector3 JoystiqDirection;
    public float _xDirection;
    public float _zDirection;
    public float _speed;
    public float _speedFactorWhileShooting = 1f;
    public float _walkOrRun = 1f;
    public float _gunOrRifle = 1f;

    /// <summary>A vault over cover is running.</summary>
    public bool JumpInProgress;

    /// <summary>The vaulted cover's normal; the camera turns the character by it during the vault.</summary>
    public Vector3 CoverJumpOrientation;

    static readonly int JumpId = Animator.StringToHash("Jump");
    static readonly int SpeedId = Animator.StringToHash("Speed");
    static readonly int WalkRunId = Animator.StringToHash("Walk_Run");
    static readonly int PistolRifleId = Animator.StringToHash("Pistol_Rifle");

    Move? MoveSc => _playerContainer.Exists() ? _playerContainer.MoveSc : null;

    NavMeshAgent? Agent => _playerContainer.Exists() ? _playerContainer.NavAgent : null;

    bool IsShooting => _playerContainer.Exists() && _playerContainer.ShootSc.Exists() && _playerContainer.ShootSc.IsShooting;

    /// <summary>The movement input of this frame by the input mode: the keys, the gameplay "Move" action or the touch joystick.</summary>
    Vector3 ReadMoveInput() => CurrentPlayerControls switch
    {
        PlayerControls.PC => UpdateKeyBoard(),
        PlayerControls.Gamepad => new Vector3(GamepadInput.PlayerControls.Gameplay.Move.ReadValue<Vector2>(), 0f),
        _ => ResourceManager.JoystickMoveSC.Exists() ? new Vector3(ResourceManager.JoystickMoveSC.Axes, 0f) : Vector3.Zero,
    };

    /// <summary>
    /// The order of the early returns matters: each one keeps UpdateLocomotion from overriding the
    /// agent state chosen for that case.
    /// </summary>
    void UpdateJoystiqControls()
    {
        // The flag is cleared only once an agent exists, so the request survives frames without
        // one.
        if (_turnOnNavMeshOnce && Agent.Exists())
        {
            Agent.enabled = true;
            _turnOnNavMeshOnce = false;
        }
        if (!EnableMovementControl)
        {
            CurrentJoystiqDirection = Vector3.Zero;
            SetFloat(XWalkId, 0f);
            SetFloat(ZWalkId, 0f);
            SetBool(LocomotionId, false);
            DisableNavMeshForJump();
            return;
        }
        if (CurrentPlayerControls == PlayerControls.Gamepad && !GamepadInput.ProcessGamepadGameplayCommands())
            return;
        var axes = ReadMoveInput();
        if (axes != Vector3.Zero)
            UpdateAfkTimer();
        // The stick has to set the joystick's move flag itself here, because UpdateLocomotion lets
        // the character run only while MoveEnabled is true.
        if (CurrentPlayerControls == PlayerControls.Gamepad)
            JoystickMove.MoveEnabled = new Vector2(axes.X, axes.Y).Length() > RestInput;
        // The input arrives as (x, y, 0) and is laid onto the ground plane, so a push up becomes
        // forward z.
        CurrentJoystiqDirection = new Vector3(axes.X, 0f, axes.Y);
        // This must come before the cover and free branches: UpdateLocomotion could hand the
        // position back to the agent while the animation is carrying the body over the cover.
        if (_animator.Exists() && _animator.GetBool(JumpId))
        {
            DisableNavMeshForJump();
            return;
        }
        if (Fall || _resetInCarTimer > 0f)
        {
            EnableNavMeshForJump();
            return;
        }
        if (UpdateActionApproach())
            return;
        var (run, crouchMove) = MoveSc is { currentCover: not null } ? CoverMove() : FreeMove();
        // Only the pair is overridden. Input smoothing, turning or leaving a cover has already
        // happened above, and UpdateLocomotion eases the character to a stop.
        if (Look.IsScopeEngaged() || IsBeingHealed())
            (run, crouchMove) = (false, false);
        UpdateLocomotion(run, crouchMove);
    }

    (bool Run, bool CrouchMove) FreeMove()
    {
        var input = CurrentJoystiqDirection;
        // A partial push counts as a full one, so (0.3, 0, 0.4) becomes (0.6, 0, 0.8). Only the
        // local copy changes; UpdateLocomotion still tests the raw length against RestInput.
        if (input != Vector3.Zero && !IsShooting && !GoToActionPosition)
            input = Vector3.Normalize(input);
        var dt = Time.deltaTime;
        // Closes a share of the gap per frame: at 60 frames a second 6/60, a tenth. The clamp
        // stops a frame longer than 1/6 s from overshooting.
        JoystiqDirection += (input - JoystiqDirection) * MathUtil.Clamp01(dt * InputRate);
        var look = _playerContainer.Exists() ? _playerContainer.LookSc : null;
        // While aiming, a second step follows the first, closing about a quarter of the gap per
        // frame at 60 frames a second (1 - 0.9 * 0.833). The body is not turned toward the input
        // in this case.
        if (look.Exists() && look.AimWeight > 0.5f)
            JoystiqDirection += (input - JoystiqDirection) * MathUtil.Clamp01(dt * AimedInputRate);
        else if (input != Vector3.Zero && !StartAction && !Fall && MoveSc.Exists())
            MoveSc.TurnToward(InputInWorld(input), dt * InputRate);
        return (true, false);
    }

    /// <summary>The input turned by the camera rig's yaw onto the ground.</summary>
    Vector3 InputInWorld(Vector3 input)
    {
        var look = _playerContainer.Exists() ? _playerContainer.LookSc : null;
        return Move.MoveDirection(input, look.Exists() ? look.RigForward : VectorExt.Forward) * input.Length();
    }

    /// <summary>In cover: pushing away leaves it, pushing into a low cover vaults it, pushing sideways slides along a segment.</summary>
    (bool Run, bool CrouchMove) CoverMove()
    {
        var move = MoveSc!;
        var cover = move.currentCover!;
        var input = CurrentJoystiqDirection;
        if (input.Length() <= PushInput)
            return (false, false);
        var direction = InputInWorld(input);
        // A near-zero vector cannot be normalized without producing NaN, which would spoil the
        // angle below.
        direction = direction.LengthSquared() > 1e-10f ? Vector3.Normalize(direction) : Vector3.Zero;
        // Near 0 the push points along the normal, away from the cover; near 180 it points into
        // it. The sign tells the two sideways directions apart.
        var a = VectorExt.SignedAngle(direction, cover.Normal, Vector3.UnitY);
        var absolute = MathF.Abs(a);
        // On a segment only pushes within 45 degrees of the normal leave. Off a segment the two
        // tests together cover everything below 150, so a sideways push of 100 degrees leaves
        // there but slides on a segment.
        if (absolute < 45f || (!move.IsInSegment() && absolute > 30f && absolute < 150f))
        {
            LeaveCoverToRun(move);
            return (false, false);
        }
        // Shooting blocks vaulting and sliding, but not leaving, which was decided above.
        if (IsShooting)
            return (false, false);
        // A push inward during a slide vaults a frame later: this frame falls through to (false,
        // false), UpdateLocomotion clears CrouchToMove, and the next frame passes this test.
        if (cover.CanJumpOver && !(_animator.Exists() && _animator.GetBool(CrouchToMoveId)) && absolute > 150f)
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
        // With ends 2 m apart the limit lies 2.3 m from the start: at 2.2 m the slide goes on, at
        // 2.3 m the cover is left.
        var beyond = to + Vector3.Normalize(along) * SegmentOvershoot;
        if (Vector3.Distance(transform.position, from) < Vector3.Distance(beyond, from))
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

    /// <summary>
    /// Clearing the current cover is what sends the next frame to FreeMove.
    /// </summary>
    void LeaveCoverToRun(Move move)
    {
        if (_playerContainer!.GetCoverSc.Exists())
            _playerContainer.GetCoverSc.ExitCoverToRun();
        move.ResetCurrentCover();
        move.ResetInstantMove();
    }

    void StartJump(Move move, Vector3 normal)
    {
        CoverJumpOrientation = normal;
        SetBool(JumpId, true);
        Look.SmallZoomToggle(false);
        move.ResetSnapToCover();
        move.ResetInstantMove();
        JumpInProgress = true;
        // Nothing here watches the animation itself; this timer ends the vault.
        Invoke(nameof(ResetJump), JumpTime);
    }

    /// <summary>Ends a vault: the agent takes the body where the animation left it, out of cover.</summary>
    public void ResetJump()
    {
        // Makes a second call harmless, such as the timer firing after the vault was already
        // ended.
        if (!JumpInProgress)
            return;
        if (Agent.Exists() && Agent.enabled)
            Agent.Warp(transform.position);
        EnableNavMeshForJump();
        if (MoveSc.Exists())
        {
            if (_playerContainer!.GetCoverSc.Exists())
                _playerContainer.GetCoverSc.ExitCover();
            MoveSc.ResetCurrentCover();
        }
        SetBool(JumpId, false);
        JumpInProgress = false;
    }

    void UpdateLocomotion(bool run, bool crouchMove)
    {
        var dt = Time.deltaTime;
        var resting = CurrentJoystiqDirection.Length() < RestInput;
        var crouched = crouchMove && !resting;
        var running = run && !resting;
        float target;
        // A crouched slide needs no MoveEnabled; a free run does.
        if (crouched || (running && JoystickMove.MoveEnabled))
        {
            EnableNavMeshForJump();
            target = RunSpeed;
        }
        else
        {
            PlayerState = Enumerations.PlayerState.Normal;
            DisableNavMeshForJump();
            target = 0f;
        }
        _speed += (target - _speed) * MathUtil.Clamp01(dt * EaseRate);
        // One target feeds two eased values: the speed factor follows at EaseRate, the walk/run
        // blend at InstantRate.
        var slow = IsShooting || Look.SmallZoom || Down || Fall ? SlowFactor : 1f;
        _speedFactorWhileShooting += (slow - _speedFactorWhileShooting) * MathUtil.Clamp01(dt * EaseRate);
        _walkOrRun += (slow - _walkOrRun) * MathUtil.Clamp01(dt * InstantRate);
        var handgun = _playerContainer.Exists() && _playerContainer.InventorySc.Exists() && _playerContainer.InventorySc.CurrentWeapon.Exists()
            && _playerContainer.InventorySc.CurrentWeapon.Type == Enumerations.WeaponType.Handgun;
        // Eases to 0 for a handgun and to 1 otherwise, including when no weapon is held.
        _gunOrRifle += ((handgun ? 0f : 1f) - _gunOrRifle) * MathUtil.Clamp01(dt * EaseRate);
        var percent = GetDataControl.PlayerDataReceived && IsBagShown() ? SpeedMultiplierWithBag : SpeedMultiplier;
        var deadFactor = _playerContainer.Exists() && _playerContainer.LookSc.Exists() ? _playerContainer.LookSc.SensitivityFactorOnDead : 1f;
        // For example, 100 percent, full speed, a full push and factors of 1 give 66.3 + 25 =
        // 91.3; with the slow factor at 0.25 it is about 41.6.
        SetFloat(SpeedId, percent * 0.01f * _speed * JoystiqDirection.Length() * _speedFactorWhileShooting * deadFactor + SpeedBase);
        // IsMoving reads this flag, so a crouched slide does not count as moving.
        SetBool(LocomotionId, running && JoystickMove.MoveEnabled);
        SetBool(CrouchToMoveId, crouched);
        SetFloat(WalkRunId, _walkOrRun);
        SetFloat(PistolRifleId, _gunOrRifle);
        // Doubling before the clamp makes half a push reach the full blend: 0.3 gives 0.6, while
        // 0.5 and above give 1.
        _xDirection += (Math.Clamp(2f * JoystiqDirection.X, -1f, 1f) - _xDirection) * MathUtil.Clamp01(dt * EaseRate);
        _zDirection += (Math.Clamp(2f * JoystiqDirection.Z, -1f, 1f) - _zDirection) * MathUtil.Clamp01(dt * EaseRate);
        SetFloat(XWalkId, _xDirection);
        SetFloat(ZWalkId, _zDirection);
    }

    /// <summary>A team-mate is reviving this player: walking to it or placing the revive.</summary>
    bool IsBeingHealed() => HealButton.Exists() && HealButton.gameObject.activeInHierarchy && HealButton.DownedPlayer == transform
        && HealButton.ActionStatus is Enumerations.ActionStatus.Placing or Enumerations.ActionStatus.Approaching;

    bool IsBagShown() => _playerContainer.Exists() && _playerContainer.InventorySc is { } inventory && inventory.Exists()
        && inventory.Bag.Exists() && inventory.Bag.activeSelf;

    /// <summary>The agent drives the position again, from where the body stands.</summary>
    public void EnableNavMeshForJump()
    {
        _disableMove = false;
        // Acts only on the change from parked to driving, so calling it every frame does not keep
        // resetting the agent's position.
        if (Agent is { enabled: true } agent && !agent.updatePosition)
        {
            // Must precede updatePosition, or the body would jump to the agent's stale position.
            agent.nextPosition = transform.position;
            agent.updatePosition = true;
        }
    }

    /// <summary>The agent stops driving the position and stands still.</summary>
    public void DisableNavMeshForJump()
    {
        _disableMove = true;
        if (Agent is not { enabled: true } agent)
            return;
        if (agent.updatePosition)
        {
            agent.nextPosition = transform.position;
            agent.updatePosition = false;
        }
        // Runs on every call, even when already parked, so leftover velocity cannot build up.
        agent.velocity = Vector3.Zero;
    }

    void SetFloat(int id, float value)
    {
        if (_animator.Exists())
            _animator.SetFloat(id, value);
    }

    void SetBool(int id, bool value)
    {
        if (_animator.Exists())
            _animator.SetBool(id, value);
    }
}
