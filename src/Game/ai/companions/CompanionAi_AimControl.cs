/*
 * Turns the aim mode on the companion's blackboard into animation at each frame. UpdateAim calls
 * UpdateAimNew, which eases the weights of the aim layer and the aim solver, moves TargetIK and
 * then writes the weights to the animator and solver; after that the idle pose is blended. The
 * weights and the idle state carry over between frames, so a change of mode fades instead of
 * jumping. Nothing runs until Start has found the container.
 */
using Engine.Animation;

/// <summary>Blends a companion's aim layer and aim solver and moves the aim target: at the enemy's head or ahead of the companion.</summary>
public class CompanionAi_AimControl : Behaviour
{
    const float AimRate = 10f;
    const float IkDropRate = 4f;
    const float IkConeDegrees = 100f;
    const float ForwardDistance = 4f;
    const float AimHeight = 1.8f;

    CompanionAi_Container? _companion;
    float _aimLayerWeight;
    float _aimIkWeight;
    float _idleState;
    float _idleStateTarget;
    int _hash_Idle;
    int _hash_ShootStance;

    protected override void Start()
    {
        _companion = GetComponent<CompanionAi_Container>();
        _hash_Idle = Animator.StringToHash("IdleStand");
        _hash_ShootStance = Animator.StringToHash("ShootStance");
        _idleStateTarget = 0f;
    }

    protected override void Update() => UpdateAim(Time.deltaTime);

    public void UpdateAim(float deltaTime)
    {
        if (!_companion.Exists())
            return;
        UpdateAimNew(deltaTime);
        _idleState = EnemyAi_Approach.Towards(_idleState, _idleStateTarget, AimRate, deltaTime);
        Anim?.SetFloat(_hash_Idle, _idleState);
        // Worked out after the blend, so a change here first shows in the next update. It needs a
        // registered enemy, a started shootout and a target in range all at once.
        _idleStateTarget = ResourceManager.AllCopsEnemyAiNew.Count > 0 && ResourceManager.ShootOutStarted
            && _companion.SensoryData.TargetsInRange.Count > 0 ? 1f : 0f;
    }

    Animator? Anim => _companion.Exists() && _companion.Anim.Exists() ? _companion.Anim : null;

    /// <summary>
    /// Steers just the next blend, because UpdateAim replaces the target straight afterwards.
    /// </summary>
    public void SetIdleState(float idleState) => _idleStateTarget = idleState;

    public virtual void UpdateAimNew(float deltaTime)
    {
        var companion = _companion!;
        var data = companion.SensoryData;
        // Reloading overrides whatever mode was chosen. The mode is written to the shared
        // blackboard, not to a local, and this class does not put the former one back.
        if (companion.ShootControl.Exists() && companion.ShootControl.IsReloading())
            data.CurrentAimMode = CompanionEnumerations.AimMode.AimReload;
        switch (data.CurrentAimMode)
        {
            case CompanionEnumerations.AimMode.AimOff:
                _aimLayerWeight = EnemyAi_Approach.Towards(_aimLayerWeight, 0f, AimRate, deltaTime);
                _aimIkWeight = EnemyAi_Approach.Towards(_aimIkWeight, 0f, AimRate, deltaTime);
                AimForward(deltaTime);
                break;
            case CompanionEnumerations.AimMode.AimOnTarget:
                RaiseAim(deltaTime);
                UpdateTargetAimPosition(deltaTime);
                break;
            case CompanionEnumerations.AimMode.AimInMoveDirection:
                RaiseAim(deltaTime);
                AimForward(deltaTime);
                break;
            // The arms stay in the aim layer while the solver lets go, so the gun is not held on
            // the target during the reload.
            case CompanionEnumerations.AimMode.AimReload:
                _aimLayerWeight = EnemyAi_Approach.Towards(_aimLayerWeight, 1f, AimRate, deltaTime);
                _aimIkWeight = EnemyAi_Approach.Towards(_aimIkWeight, 0f, AimRate, deltaTime);
                AimForward(deltaTime);
                break;
        }
        if (Anim is { } anim)
        {
            anim.SetFloat(_hash_ShootStance, 1f);
            // Layer 1 is the aim layer; an animator with a base layer alone has no such index.
            if (anim.layerCount > 1)
                anim.SetLayerWeight(1, _aimLayerWeight);
        }
        if (companion.AimIkSc.Exists())
            companion.AimIkSc.PositionWeight = _aimIkWeight;
    }

    // The aim layer comes up; the solver only while the aim target is less than 100° off the body's facing.
    void RaiseAim(float deltaTime)
    {
        _aimLayerWeight = EnemyAi_Approach.Towards(_aimLayerWeight, 1f, AimRate, deltaTime);
        var ik = _companion!.TargetIK;
        // A missing aim target, or one exactly at the companion's position, gives a zero vector,
        // which is tested before normalizing to avoid dividing by zero.
        var toTarget = ik.Exists() ? ik.position - transform.position : Vector3.Zero;
        var angle = MathHelper.AngleBetween360(transform.forward, toTarget.LengthSquared() > 0f ? Vector3.Normalize(toTarget) : Vector3.Zero);
        // The solver lets go at rate 4 but takes hold at rate 10, so a target passing out of the
        // cone releases the body more gently than it was caught.
        _aimIkWeight = angle < IkConeDegrees
            ? EnemyAi_Approach.Towards(_aimIkWeight, 1f, AimRate, deltaTime)
            : EnemyAi_Approach.Towards(_aimIkWeight, 0f, IkDropRate, deltaTime);
    }

    /// <summary>
    /// For a companion at the origin facing +Z this is (0, 1.8, 4): four metres ahead at aiming
    /// height.
    /// </summary>
    Vector3 ForwardPoint => transform.position + ForwardDistance * transform.forward + new Vector3(0f, AimHeight, 0f);

    void AimForward(float deltaTime) => MoveTargetIK(ForwardPoint, deltaTime);

    void MoveTargetIK(Vector3 point, float deltaTime)
    {
        if (_companion!.TargetIK is { } ik && ik.Exists())
            ik.position = EnemyAi_Approach.Towards(ik.position, point, AimRate, deltaTime);
    }

    /// <summary>Aims the bullets at the target's head from the gun and moves the aim target there.</summary>
    public virtual void UpdateTargetAimPosition(float deltaTime)
    {
        var companion = _companion!;
        var target = companion.SensoryData.TargetPosition;
        // With no target the gun returns to the front, and ShootingRay keeps its last value.
        if (!target.Exists())
        {
            AimForward(deltaTime);
            return;
        }
        var head = target.GetHeadPosition();
        var origin = companion.CurrentWeapon.Exists() ? companion.CurrentWeapon.transform.position : transform.position;
        var toHead = head - origin;
        var direction = toHead.Length() > 1e-5f ? Vector3.Normalize(toHead) : Vector3.Zero;
        // The ray points at the head at once, while TargetIK below only eases towards it; the
        // bullets' line therefore does not wait for the visible aim.
        if (companion.ShootControl.Exists())
            companion.ShootControl.ShootingRay = new Ray(origin, direction);
        MoveTargetIK(head, deltaTime);
    }
}
