/*
 * Moves and turns a companion each frame and answers the movement requests made by other code.
 * Requests such as MoveToCover, MoveTo and MoveToLean set the agent's destination and a walking
 * flag, and OnAnimatorMove then feeds the agent its speed while a flag is set. UpdateMove must
 * keep its order: the smoothed walk direction feeds Facing, Facing stores the angle, and
 * UpdateSpeed reads that angle. The modes chosen on the way go to the shared sensory data.
 */
using Engine.AI;
using Engine.Animation;

/// <summary>
/// Walks a companion with its navigation agent and the animation's pace, leans out of cover and back, picks its
/// rotate and aim modes and turns its body; the slot beside the followed player is in the other half of this class.
/// </summary>
public partial class CompanionAi_MoveControl : Behaviour
{
    const float SlowSpeed = 0.5f;
    const float TurnRate = 10f;
    const float SpeedRate = 2f;
    const float ShootingSpeed = 50f;
    const float LeanStopDistance = 0.3f;

    [NonSerialized] NavMeshPath _path = new();
    /// <summary>
    /// The cover this class has marked as occupied; ResetCurrentNode must release it before another
    /// is claimed.
    /// </summary>
    [NonSerialized] CoverData? _currentCover;
    CompanionAi_Container? _companion;
    int _hash_Locomotion;
    int _move_X;
    int _move_Z;
    int _hash_Speed;
    float _speed;
    float _speedDirection = 1f;
    float _speedDistance;
    readonly SmoothedWalk _walk = new();
    /// <summary>
    /// Degrees from the target's direction to the walking direction, written only in
    /// FaceTargetWhileMove and stale in the other modes.
    /// </summary>
    float _angle;
    public float smoothTime = 0.15f;
    bool _isMoving;
    bool _lean;
    bool _leanBack;
    Vector3 _coverPosition;
    Vector3 _leanPosition;

    /// <summary>
    /// Index of the slot held beside the followed player; -1 means none is held.
    /// </summary>
    int _currentAditionalPositionIndex = -1;

    protected override void Start()
    {
        _companion = GetComponent<CompanionAi_Container>();
        _path = new NavMeshPath();
        _hash_Locomotion = Animator.StringToHash("Move");
        _move_X = Animator.StringToHash("Move_X");
        _move_Z = Animator.StringToHash("Move_Z");
        _hash_Speed = Animator.StringToHash("Speed");
        _speed = _companion.Exists() ? _companion.Parameters.Move.MoveSpeedFar : 0f;
        Anim?.SetFloat(_hash_Speed, _speed);
        _currentAditionalPositionIndex = -1;
    }

    Animator? Anim => _companion.Exists() && _companion.Anim.Exists() ? _companion.Anim : null;
    NavMeshAgent? Agent => _companion.Exists() && _companion.NavAgent.Exists() ? _companion.NavAgent : null;
    CompanionAi_SensoryData Data => _companion!.SensoryData;
    /// <summary>
    /// Leaning counts as walking although MoveToLean and MoveToLeanBack leave _isMoving alone.
    /// </summary>
    bool Walking => _isMoving || _lean || _leanBack;

    protected override void Update() => UpdateMove(Time.deltaTime);

    /// <summary>One frame: walking direction, its smoothing, the animation's direction, modes and turn, speed, lean stop.</summary>
    public void UpdateMove(float deltaTime)
    {
        if (!_companion.Exists())
            return;
        _walk.Update(Agent, transform, smoothTime, deltaTime, Walking ? Anim : null, _move_X, _move_Z);
        ChooseModes();
        Turn(deltaTime);
        UpdateSpeed(deltaTime);
        // StopMove leaves _lean set, so IsLean stays true at the lean spot until MoveToLeanBack or
        // ResetLean clears it. The way back has no such stop here.
        if (_lean && Vector3.Distance(transform.position, _leanPosition) < LeanStopDistance)
            StopMove();
    }

    /// <summary>
    /// Without an agent the speed counts as 0, which is slow.
    /// </summary>
    bool Slow => (Agent?.velocity.Length() ?? 0f) < SlowSpeed;

    /// <summary>
    /// The first matching arm wins, so the order is the priority. A companion hidden at a cover
    /// point faces the cover with its aim off even while shooting; a shooter moving at 2 misses the
    /// slow arm and, with a target, gets FaceTargetWhileMove.
    /// </summary>
    void ChooseModes()
    {
        var data = Data;
        var shooting = _companion!.ShootControl.Exists() && _companion.ShootControl!.IsShooting();
        var hiding = _companion.CoverControl.Exists() && _companion.CoverControl.IsHidden();
        (data.CurrentRotateMode, data.CurrentAimMode) = true switch
        {
            _ when hiding && data.CurrentNodeHidding is not null => (CompanionEnumerations.RotateMode.FaceCover, CompanionEnumerations.AimMode.AimOff),
            _ when shooting && Slow => (CompanionEnumerations.RotateMode.FaceTarget, CompanionEnumerations.AimMode.AimOnTarget),
            _ when data.Target.Exists() => (CompanionEnumerations.RotateMode.FaceTargetWhileMove, CompanionEnumerations.AimMode.AimOnTarget),
            _ when !ResourceManager.ShootOutStarted => (CompanionEnumerations.RotateMode.FaceMovementDirection, CompanionEnumerations.AimMode.AimOff),
            _ when data.TargetsInRange.Count > 0 && Slow => (CompanionEnumerations.RotateMode.FaceAllPossibleTargets, CompanionEnumerations.AimMode.AimInMoveDirection),
            _ when data.TargetsInRange.Count > 0 => (CompanionEnumerations.RotateMode.FaceMovementDirection, CompanionEnumerations.AimMode.AimInMoveDirection),
            _ when Slow => (CompanionEnumerations.RotateMode.FaceAllPossibleTargets, CompanionEnumerations.AimMode.AimOff),
            _ => (CompanionEnumerations.RotateMode.FaceMovementDirection, CompanionEnumerations.AimMode.AimOff),
        };
    }

    void Turn(float deltaTime)
    {
        var facing = Facing();
        // A zero vector from Facing means there is nothing to face, so the present rotation is
        // kept.
        if (facing.LengthSquared() < 1e-10f)
            return;
        // Each frame covers a share of the remaining turn: at 0.02 s that is 10 * 0.02 = 0.2 of
        // it, so the turn slows as it closes.
        transform.rotation = Rotation.Slerp(transform.rotation, Rotation.LookRotation(facing), TurnRate * deltaTime);
    }

    Vector3 Facing()
    {
        var data = Data;
        // The height difference is dropped so that the body does not tilt towards a higher or
        // lower target.
        var toTarget = data.Target.Exists() ? new Vector3(data.Target.position.X - transform.position.X, 0f, data.Target.position.Z - transform.position.Z) : Vector3.Zero;
        switch (data.CurrentRotateMode)
        {
            case CompanionEnumerations.RotateMode.FaceTarget:
                return toTarget;
            case CompanionEnumerations.RotateMode.FaceCover:
                return data.CurrentNodeHidding is { } cover ? -cover.Normal : Vector3.Zero;
            case CompanionEnumerations.RotateMode.FaceTargetWhileMove:
                var unit = toTarget.Length() > 1e-5f ? Vector3.Normalize(toTarget) : Vector3.Zero;
                _angle = MathHelper.SignedAngleBetween(unit, _walk.Direction, Vector3.UnitY);
                // Keeps the body on the walking line or square to it, whichever suits the target.
                // Walking at 100 degrees from the target gives a turn of -90 and leaves the body
                // 10 degrees off it; at 170 the half turn makes the companion walk backwards,
                // again 10 degrees off. Below 80 either way it faces where it walks.
                var turn = _angle switch
                {
                    >= 80f and <= 140f => -90f,
                    >= -140f and <= -80f => 90f,
                    < -140f or > 140f => 180f,
                    _ => 0f,
                };
                return Vector3.Transform(_walk.Direction, Rotation.AngleAxis(turn, Vector3.UnitY));
            case CompanionEnumerations.RotateMode.FaceAllPossibleTargets:
                var enemies = ResourceManager.AllCopsEnemyAiNew.Where(e => e.Exists()).ToList();
                // Average throws on an empty list, so this check must come first.
                if (enemies.Count == 0)
                    return Vector3.Zero;
                var mean = new Vector3(enemies.Average(e => e.transform.position.X), 0f, enemies.Average(e => e.transform.position.Z));
                return EnemyAi_Approach.FlatDirection(transform.position, mean);
            default:
                return _walk.Direction;
        }
    }

    void UpdateSpeed(float deltaTime)
    {
        var move = _companion!.Parameters.Move;
        _speedDistance = move.MoveSpeedFar;
        if (_angle is > -80f and < 80f)
            _speedDirection = move.MoveFactorForward;
        else if (_angle is > 80f and < 140f or > -140f and < -80f)
            _speedDirection = move.MoveFactorStrafe;
        else if (_angle is > 140f or < -140f)
            _speedDirection = move.MoveFactorBackward;
        // Facing refreshes _angle only in FaceTargetWhileMove, so in other modes the factor picked
        // above rests on an old angle and is replaced by 1.
        if (Data.CurrentRotateMode != CompanionEnumerations.RotateMode.FaceTargetWhileMove)
            _speedDirection = 1f;
        // Replaces only the base speed; the direction factor still applies, so a factor of 0.8
        // gives a goal of 40.
        if (_companion.ShootControl.Exists() && _companion.ShootControl.IsShooting())
            _speedDistance = ShootingSpeed;
        _speed = EnemyAi_Approach.Towards(_speed, _speedDistance * _speedDirection, SpeedRate, deltaTime);
        Anim?.SetFloat(_hash_Speed, _speed);
    }

    public float Speed => _speed;
    public float SpeedDirection => _speedDirection;

    /// <summary>The animation sets the pace and the agent steers; a finished mission stops the walk.</summary>
    protected void OnAnimatorMove()
    {
        // Pace is the clip's flat distance over the frame time: 0.03 in 0.02 s gives 1.5. A zero
        // frame time is turned away because it would divide by zero.
        var deltaTime = Time.deltaTime;
        if (deltaTime <= 0f || MissionManager.MissionEnded || !Walking || Agent is not { } agent || Anim is not { } anim)
            return;
        // The engine's agent stops steering on a frame whose velocity is set from outside, so the clip's pace becomes its speed.
        agent.speed = new Vector3(anim.deltaPosition.X, 0f, anim.deltaPosition.Z).Length() / deltaTime;
    }

    public void MoveToCover(Vector3 destination, CoverData? cover)
    {
        // Release comes before the claim: if the same cover is passed again, the other order would
        // leave it marked free.
        ResetCurrentNode();
        if (cover is not null)
            SetCurrentNode(cover);
        Go(destination);
        _isMoving = true;
    }

    public void MoveTo(Vector3 destination)
    {
        ResetCurrentNode();
        Go(destination);
        _isMoving = true;
    }

    public void StopMove(Vector3 destination)
    {
        // Stopping gives up the slot beside the player, but a claimed cover stays occupied.
        ResetMoveToAditionalPosition();
        _isMoving = false;
        Anim?.SetBool(_hash_Locomotion, false);
        SetDestination(destination);
    }

    /// <summary>
    /// Making its own position the destination ends the agent's current route.
    /// </summary>
    public void StopMove() => StopMove(transform.position);

    /// <summary>
    /// Compares with the destination the agent holds, and answers false without an agent.
    /// </summary>
    public bool IsOnPosition(float checkDistance) => Agent is { } agent && Vector3.Distance(transform.position, agent.destination) < checkDistance;

    public void MoveToLean(Vector3 destination)
    {
        Go(destination);
        _lean = true;
        _leanPosition = destination;
        // The starting point is kept as the way back, so call this while the companion still
        // stands at its cover.
        _coverPosition = transform.position;
    }

    public void MoveToLeanBack(Vector3 destination)
    {
        Go(destination);
        _lean = false;
        // Stays set after arrival; only ResetLean clears it.
        _leanBack = true;
    }

    /// <summary>
    /// A zero vector stands for no stored point, and the companion's own position is answered
    /// instead.
    /// </summary>
    public Vector3 GetLeanCoverPosition() => _coverPosition.LengthSquared() < 1e-10f ? transform.position : _coverPosition;

    public void ResetLean()
    {
        _lean = _leanBack = false;
        _coverPosition = Vector3.Zero;
    }

    public void ResetCurrentNode()
    {
        if (_currentCover is not null)
            _currentCover.Occupied = false;
        _currentCover = null;
    }

    /// <summary>
    /// Does not release a cover held before; call ResetCurrentNode first, as MoveToCover does.
    /// </summary>
    public void SetCurrentNode(CoverData cover)
    {
        _currentCover = cover;
        cover.Occupied = true;
    }

    public bool IsLean() => _lean;

    public bool IsLeanBack() => _leanBack;

    public bool IsLeanInProgress() => _lean || _leanBack;

    public bool IsMoving => _isMoving;

    void Go(Vector3 destination)
    {
        SetDestination(destination);
        Anim?.SetBool(_hash_Locomotion, true);
    }

    void SetDestination(Vector3 destination)
    {
        // A request made while the object is inactive or the agent disabled is dropped, not kept
        // for later, though the callers still set their walking flags.
        if (gameObject.activeInHierarchy && Agent is { enabled: true } agent)
            agent.SetDestination(destination);
    }
}
