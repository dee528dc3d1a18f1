using Engine.Toolkit.LensFlares;

/// <summary>A rifle with a laser flare whose size pulses with the burst's pattern.</summary>
public class EnemyAi_AimRifle : EnemyAi_AimControl
{
    [NonSerialized] public List<AnimationCurve> _currentIntervalFlare = [];
    [NonSerialized] public LensFlare? LaserFlare;
    protected float _startLaserScale = 1f;
    protected float _aimOffsetTimer;
    protected int _intervalIndex;

    protected override void Start()
    {
        TakeContainer();
        TakeLaser();
        TurnOffLaser();
    }

    /// <summary>The current weapon's flare, its own scaling off, its scale remembered.</summary>
    protected virtual void TakeLaser()
    {
        LaserFlare = _enemy.Exists() && _enemy.CurrentWeapon.Exists() ? _enemy.CurrentWeapon.GetComponentInChildren<LensFlare>(true) : null;
        if (LaserFlare is null)
            return;
        LaserFlare.DistanceScaling = false;
        _startLaserScale = LaserFlare.GlobalScale;
    }

    /// <summary>Picks the flare curves of the temperament; other values change nothing.</summary>
    public virtual void SetShootType()
    {
        TakeContainer();
        if (_enemy?.ShotInterval is EnemyAi_ShootInterval_Rifle intervals)
            _currentIntervalFlare = Pick(intervals.Passive_LensFlare, intervals.Normal_LensFlare, intervals.Aggressive_LensFlare) ?? _currentIntervalFlare;
    }

    protected List<AnimationCurve>? Pick(List<AnimationCurve> passive, List<AnimationCurve> normal, List<AnimationCurve> aggressive) => _enemy!.EnemyShootType switch
    {
        EnemyAi_Container.ShootType.Passive => passive,
        EnemyAi_Container.ShootType.Normal => normal,
        EnemyAi_Container.ShootType.Aggressive => aggressive,
        _ => null,
    };

    public override void SetUpAimInterval(int intervalIndex) => _intervalIndex = intervalIndex;

    public override void UpdateTargetAimPosition(float deltaTime)
    {
        AdvanceAimTime(deltaTime);
        ScaleFlare();
        base.UpdateTargetAimPosition(deltaTime);
    }

    // The aim time restarts whenever the aiming layer is fully off.
    protected void AdvanceAimTime(float deltaTime)
    {
        if (_aimLayerWeight == 0f)
            _aimOffsetTimer = 0f;
        _aimOffsetTimer += deltaTime;
    }

    protected void ScaleFlare()
    {
        if (LaserFlare is not null && Curve(_currentIntervalFlare) is { } curve)
            LaserFlare.GlobalScale = curve.Evaluate(_aimOffsetTimer) * _startLaserScale;
    }

    /// <summary>The curve of the burst's pattern; none when the list is shorter than the pattern list.</summary>
    protected AnimationCurve? Curve(List<AnimationCurve> curves) => _intervalIndex < curves.Count ? curves[_intervalIndex] : null;

    public override void TurnOnLaser()
    {
        _aimOffsetTimer = 0f;
        if (LaserFlare is null)
            return;
        LaserFlare.transform.parent?.gameObject.SetActive(true);
        if (ResourceManager.ProFlareBatchScript.Exists())
            ResourceManager.ProFlareBatchScript.AddFlare(LaserFlare);
    }

    public override void TurnOffLaser()
    {
        if (LaserFlare is not null)
            LaserFlare.transform.parent?.gameObject.SetActive(false);
    }
}
