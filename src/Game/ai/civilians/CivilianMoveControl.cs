/*
 * Moves a civilian through the agent and animator its container holds. Callers start a walk or
 * run, a stop, a crouch, a wait or a turn; Update then counts the wait down and eases the turn,
 * while OnAnimatorMove feeds the animation's pace back to the agent. The two share LookAtTarget,
 * so a pending turn keeps the body from following its path. Awake must find the container before
 * MoveToPosition(bool) can run.
 */
using Engine.AI;
using Engine.Animation;

/// <summary>Walks, runs, crouches and turns a civilian, and counts its wait at a waypoint.</summary>
public class CivilianMoveControl : Behaviour
{
    const float RunSpeed = 0.7f;
    const float WalkSpeed = 0.5f;
    const float LookRate = 5f;
    const float LookDoneDegrees = 5f;
    const float WalkTurnRate = 8f;
    const float MovingAnimationSpeed = 0.1f;

    CivilianContainer? _civilianContainer;
    int _hash_Speed;
    int _hash_Crouch;
    float _waitTime;

    /// <summary>The civilian is turning to face <see cref="_targetPos"/>.</summary>
    public bool LookAtTarget;

    /// <summary>
    /// A world direction to face, not a point: it goes straight into LookRotation.
    /// </summary>
    public Vector3 _targetPos;
    public Enumerations.Civilian2019State State;

    protected override void Awake()
    {
        _civilianContainer = GetComponent<CivilianContainer>();
        _hash_Speed = Animator.StringToHash("Speed");
        _hash_Crouch = Animator.StringToHash("Crouch");
        // This component writes the rotation itself, so the agent must not turn the body too. It
        // takes effect only if the container already holds its agent here.
        if (Agent is { } agent)
            agent.updateRotation = false;
    }

    Animator? Anim => _civilianContainer.Exists() && _civilianContainer.Animator.Exists() ? _civilianContainer.Animator : null;
    NavMeshAgent? Agent => _civilianContainer.Exists() && _civilianContainer.NavMeshAgent.Exists() ? _civilianContainer.NavMeshAgent : null;
    bool AgentReady => Agent is { enabled: true } && gameObject.activeInHierarchy;

    protected override void Update() => UpdateMove(Time.deltaTime);

    /// <summary>One frame: the wait runs out (freeing the waypoint), and a pending turn goes on.</summary>
    public void UpdateMove(float deltaTime)
    {
        if (State == Enumerations.Civilian2019State.Waiting)
        {
            // Idle comes on the update after the time runs out: a wait of 0.5 at steps of 0.2 goes
            // 0.3, 0.1, -0.1, then Idle on the fourth. Only the waypoint's flag is cleared; the
            // container keeps its reference.
            if (_waitTime > 0f)
                _waitTime -= deltaTime;
            else
            {
                State = Enumerations.Civilian2019State.Idle;
                if (_civilianContainer.Exists() && _civilianContainer.OccupiedWaypoint.Exists())
                    _civilianContainer.OccupiedWaypoint.Occupied = false;
            }
        }
        if (!LookAtTarget || _targetPos.LengthSquared() < 1e-10f)
            return;
        var goal = Rotation.LookRotation(_targetPos);
        // Each step closes a share of the angle left, 10% at 0.02 s, so the turn alone would only
        // creep towards its goal; the snap below 5 degrees ends it.
        transform.rotation = Rotation.Slerp(transform.rotation, goal, LookRate * deltaTime);
        if (Rotation.Angle(transform.rotation, goal) < LookDoneDegrees)
        {
            transform.rotation = goal;
            LookAtTarget = false;
        }
    }

    /// <summary>The animation sets the pace; the body turns along the way it walks unless it is turning to a facing.</summary>
    protected void OnAnimatorMove()
    {
        var deltaTime = Time.deltaTime;
        if (deltaTime <= 0f || Agent is not { } agent || Anim is not { } anim)
            return;
        // Ground distance of this frame's animation over its time: 0.03 m in 0.02 s gives 1.5 m/s.
        agent.speed = new Vector3(anim.deltaPosition.X, 0f, anim.deltaPosition.Z).Length() / deltaTime;
        var desired = agent.desiredVelocity;
        if (desired.LengthSquared() >= 1e-10f && !LookAtTarget && anim.GetFloat(_hash_Speed) > MovingAnimationSpeed)
            transform.rotation = Rotation.Slerp(transform.rotation, Rotation.LookRotation(desired), WalkTurnRate * deltaTime);
    }

    /// <summary>Sets off to the cover point's node (running) or the held waypoint; returns the destination.</summary>
    public Vector3 MoveToPosition(bool runArg)
    {
        var civilian = _civilianContainer!;
        // The cover counts only when running; a walking civilian heads for its waypoint even with
        // a cover chosen.
        if (runArg && civilian.CurrentCover is { } cover && AgentReady)
            Agent!.SetDestination(cover.InfluenceNode?.Position ?? cover.WorldPositions);
        else if (civilian.OccupiedWaypoint.Exists() && AgentReady)
            Agent!.SetDestination(civilian.OccupiedWaypoint!.transform.position);
        else
        {
            if (Agent is { } agent && agent.gameObject.activeInHierarchy)
                agent.SetDestination(transform.position);
            CustomDebug.Log("Both cover and waypoint for " + name + " are null", "#ff6666");
        }
        SetGait(runArg);
        return Agent?.destination ?? transform.position;
    }

    /// <summary>The replayed form: the master's destination.</summary>
    public void MoveToPosition(bool runArg, Vector3 destination)
    {
        if (AgentReady)
            Agent!.SetDestination(destination);
        SetGait(runArg);
    }

    void SetGait(bool run)
    {
        Anim?.SetFloat(_hash_Speed, run ? RunSpeed : WalkSpeed);
        Anim?.SetBool(_hash_Crouch, false);
        State = Enumerations.Civilian2019State.Walking;
    }

    public void Stop()
    {
        Anim?.SetFloat(_hash_Speed, 0f);
        if (AgentReady)
            Agent!.SetDestination(transform.position);
    }

    public void Crouch()
    {
        // Repeated calls end here, so the destination is not set again; SetGait clears the flag on
        // the next move.
        if (Anim is { } anim && anim.GetBool(_hash_Crouch))
            return;
        Anim?.SetBool(_hash_Crouch, true);
        if (AgentReady)
            Agent!.SetDestination(transform.position);
    }

    public void Wait(float waitArg)
    {
        // A move begun during the wait replaces this state, so the countdown stops and does not
        // free the waypoint.
        State = Enumerations.Civilian2019State.Waiting;
        _waitTime = waitArg;
    }

    public void LookAt(Vector3 posArg)
    {
        _targetPos = posArg;
        LookAtTarget = true;
    }

    public float WaitTime => _waitTime;
}
