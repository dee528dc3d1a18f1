using Engine.Animation;
using AimMode = EnemyEnumerations.AimMode;

/// <summary>
/// Points the enemy's gun: moves the aim target the aim solver follows, fades the solver and the aiming layer, sets
/// the stance blends and writes the shooting ray the weapon fires along, by the aim mode the movement control chose.
/// </summary>
public class EnemyAi_AimControl : Behaviour
{
    const int AimLayer = 1;
    const float Rate = 10f;
    const float TargetRate = 12f;
    const float FadeOutRate = 4f;
    const float FacingLimit = 100f;
    const float ShootOffsetSide = 0.3f;
    const float ShootOffsetUp = 0.3f;

    protected EnemyAi_Container? _enemy;
    protected float _aimLayerWeight;
    protected float _aimIkWeight;
    float _idleState;
    float _idleStateTarget;
    protected int _hash_Idle;
    protected int _hash_ShootStance;
    AimMode _currentAimMode;
    AimMode _prevAimMode;
    GetCharacterPosition? _currentTargetPos;
    GetCharacterPosition? _prevTargetPos;

    public float AimLayerWeight => _aimLayerWeight;
    public float AimIkWeight => _aimIkWeight;

    protected override void Awake() => TakeContainer();

    protected void TakeContainer()
    {
        _enemy ??= GetComponent<EnemyAi_Container>();
        _hash_Idle = Animator.StringToHash("IdleStand");
        _hash_ShootStance = Animator.StringToHash("ShootStance");
    }

    protected Animator? Anim => _enemy.Exists() && _enemy.Anim.Exists() ? _enemy.Anim : null;
    protected Transform? AimTarget => _enemy.Exists() && _enemy.TargetIK.Exists() ? _enemy.TargetIK : null;
    protected EnemyAi_ShootControl? Shooter => _enemy.Exists() && _enemy.ShootControl.Exists() ? _enemy.ShootControl : null;

    /// <summary>Where the gun rests: 4 m ahead of the enemy at 1.8 m.</summary>
    protected Vector3 RestPoint => transform.position + transform.forward * 4f + Vector3.UnitY * 1.8f;

    protected override void LateUpdate() => UpdateAim(Time.deltaTime);

    /// <summary>One frame of aiming, after the movement control chose the mode; the report and idle blend only where the AI runs.</summary>
    public void UpdateAim(float deltaTime)
    {
        if (!_enemy.Exists())
            return;
        UpdateAimNew(deltaTime);
        if (!MPHelper.IsServer())
            return;
        UpdateAimStateForMP();
        _idleState = EnemyAi_Approach.Towards(_idleState, _idleStateTarget, Rate, deltaTime);
        Anim?.SetFloat(_hash_Idle, _idleState);
    }

    public virtual void UpdateAimNew(float deltaTime)
    {
        var data = _enemy!.SensoryData;
        if (Shooter is { } shooter && shooter.IsReloading() && MPHelper.IsServer())
            data.CurrentAimMode = AimMode.AimReload;
        switch (data.CurrentAimMode)
        {
            case AimMode.AimOff or AimMode.AimIdleInMoveDirection:
                Fade(0f, 0f, deltaTime);
                MoveAimTarget(RestPoint, Rate, deltaTime);
                break;
            case AimMode.AimReload:
                Fade(1f, 0f, deltaTime);
                MoveAimTarget(RestPoint, Rate, deltaTime);
                break;
            case AimMode.AimOnTarget or AimMode.AimIdleOnTarget:
                FadeFacing(deltaTime);
                UpdateTargetAimPosition(deltaTime);
                break;
            case AimMode.AimOnObjective:
                FadeFacing(deltaTime);
                MoveAimTarget(transform.position + transform.forward * 2f + Vector3.UnitY * 0.7f, Rate, deltaTime);
                break;
            case AimMode.AimInMoveDirection:
                FadeFacing(deltaTime);
                MoveAimTarget(RestPoint, Rate, deltaTime);
                break;
        }
        Anim?.SetFloat(_hash_ShootStance, 1f);
        ApplyWeights();
    }

    void Fade(float layer, float ik, float deltaTime)
    {
        _aimLayerWeight = EnemyAi_Approach.Towards(_aimLayerWeight, layer, Rate, deltaTime);
        _aimIkWeight = EnemyAi_Approach.Towards(_aimIkWeight, ik, Rate, deltaTime);
    }

    // The solver lets go, slowly, of an aim target far off the enemy's forward direction.
    void FadeFacing(float deltaTime)
    {
        _aimLayerWeight = EnemyAi_Approach.Towards(_aimLayerWeight, 1f, Rate, deltaTime);
        var toAim = AimTarget is { } target ? target.position - transform.position : Vector3.Zero;
        var direction = toAim.Length() > 1e-5f ? Vector3.Normalize(toAim) : Vector3.Zero;
        _aimIkWeight = MathHelper.AngleBetween360(direction, transform.forward) < FacingLimit
            ? EnemyAi_Approach.Towards(_aimIkWeight, 1f, Rate, deltaTime)
            : EnemyAi_Approach.Towards(_aimIkWeight, 0f, FadeOutRate, deltaTime);
    }

    protected void ApplyWeights()
    {
        if (_enemy!.AimIkSc.Exists())
            _enemy.AimIkSc.PositionWeight = _aimIkWeight;
        if (Anim is { layerCount: > AimLayer } anim)
            anim.SetLayerWeight(AimLayer, _aimLayerWeight);
    }

    protected void MoveAimTarget(Vector3 point, float rate, float deltaTime)
    {
        if (AimTarget is { } target)
            target.position = EnemyAi_Approach.Towards(target.position, point, rate, deltaTime);
    }

    /// <summary>The target's head, past the edge of the cover it crouches behind, as seen from here.</summary>
    protected Vector3 AimPoint(GetCharacterPosition target) =>
        target.GetHeadPosition() + target.GetShootOffset(transform.position, ShootOffsetSide, ShootOffsetUp);

    /// <summary>The shooting ray from the gun to the point.</summary>
    protected void SetShootingRay(Vector3 point)
    {
        if (Shooter is not { } shooter)
            return;
        var origin = _enemy!.CurrentWeapon.Exists() ? _enemy.CurrentWeapon!.transform.position : transform.position;
        var toPoint = point - origin;
        shooter.ShootingRay = new Ray(origin, toPoint.Length() > 1e-5f ? Vector3.Normalize(toPoint) : Vector3.Zero);
    }

    public virtual void UpdateTargetAimPosition(float deltaTime)
    {
        if (_enemy!.SensoryData.TargetPosition is { } target && target.Exists())
        {
            var point = AimPoint(target);
            SetShootingRay(point);
            MoveAimTarget(point, TargetRate, deltaTime);
        }
        else
            MoveAimTarget(RestPoint, TargetRate, deltaTime);
    }

    /// <summary>Switches the laser on and tells the other clients.</summary>
    public void TurnOn()
    {
        TurnOnLaser();
        if (_enemy.Exists())
            _enemy.NetworkControl?.TurnOnLaserOnClient();
    }

    public void TurnOff()
    {
        TurnOffLaser();
        if (_enemy.Exists())
            _enemy.NetworkControl?.TurnOffLaserOnClient();
    }

    public virtual void TurnOffLaser()
    {
    }

    public virtual void TurnOnLaser()
    {
    }

    public virtual void SetUpAimInterval(int intervalIndex)
    {
    }

    public void SetIdleState(float idleState) => _idleStateTarget = idleState;

    // Changes of aim mode and target go to the other clients; outside a match the calls send nothing.
    void UpdateAimStateForMP()
    {
        var data = _enemy!.SensoryData;
        _currentAimMode = data.CurrentAimMode;
        if (_currentAimMode != _prevAimMode)
        {
            _enemy.NetworkControl?.SetAimStateOnClient(_currentAimMode);
            _prevAimMode = _currentAimMode;
        }
        _currentTargetPos = data.TargetPosition.Exists() ? data.TargetPosition : null;
        if (_currentTargetPos == _prevTargetPos)
            return;
        _enemy.NetworkControl?.SetTargetOnClient(_currentTargetPos is { } target ? (short)target.NetworkID : (short)-1);
        _prevTargetPos = _currentTargetPos;
    }
}
