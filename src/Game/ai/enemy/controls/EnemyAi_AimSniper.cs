/// <summary>A sniper's aim wanders along drift curves, twice as far on a moving target and half on a still one, while its shots keep to the aim point; a laser beam fades with the aim.</summary>
public class EnemyAi_AimSniper : EnemyAi_AimRifle
{
    const float Rate = 10f;

    [NonSerialized] public List<AnimationCurve> _currentIntervalXOffset = [], _currentIntervalYOffset = [], _currentIntervalZOffset = [];
    [NonSerialized] public List<AnimationCurve> _currentLaserIntesity = [];
    [NonSerialized] public LaserBeamRenderer? LaserBeam;
    Vector3 _sniperAimOffset;

    public Vector3 SniperOffset => _sniperAimOffset;

    protected override void TakeLaser()
    {
        base.TakeLaser();
        // The search includes inactive children, so a beam that is switched off is still found;
        // without a weapon the field becomes null and no earlier weapon's beam is kept.
        LaserBeam = _enemy.Exists() && _enemy.CurrentWeapon.Exists() ? _enemy.CurrentWeapon.GetComponentInChildren<LaserBeamRenderer>(true) : null;
    }

    public override void SetShootType()
    {
        TakeContainer();
        // The flare list decides for the whole set: if it is missing, or the interval is not a
        // sniper's, all five curve lists keep their previous values.
        if (_enemy?.ShotInterval is not EnemyAi_ShootInterval_Sniper s || Pick(s.Passive_LensFlare, s.Normal_LensFlare, s.Aggressive_LensFlare) is not { } flare)
            return;
        _currentIntervalFlare = flare;
        _currentIntervalXOffset = Pick(s.Passive_XOffset, s.Normal_XOffset, s.Aggressive_XOffset)!;
        _currentIntervalYOffset = Pick(s.Passive_YOffset, s.Normal_YOffset, s.Aggressive_YOffset)!;
        _currentIntervalZOffset = Pick(s.Passive_ZOffset, s.Normal_ZOffset, s.Aggressive_ZOffset)!;
        _currentLaserIntesity = Pick(s.Passive_LaserVisibility, s.Normal_LaserVisibility, s.Aggressive_LaserVisibility)!;
    }

    public override void UpdateTargetAimPosition(float deltaTime)
    {
        AdvanceAimTime(deltaTime);
        var target = _enemy!.SensoryData.TargetPosition is { } t && t.Exists() ? t : null;
        var drift = new Vector3(At(_currentIntervalXOffset), At(_currentIntervalYOffset), At(_currentIntervalZOffset));
        // No target counts as a still one: a drift of 0.2 becomes 0.4 on a moving target and 0.1
        // otherwise.
        _sniperAimOffset = drift * (target is not null && target.IsMoving() ? 2f : 0.5f);
        ScaleFlare();
        if (LaserBeam.Exists() && Curve(_currentLaserIntesity) is { } intensity)
            LaserBeam.SetIntesity(intensity.Evaluate(_aimOffsetTimer));
        // Without a target the aim goes to the rest point with no drift added, and the shooting
        // ray is not set this frame.
        if (target is null)
        {
            MoveAimTarget(RestPoint, Rate, deltaTime);
            return;
        }
        var point = AimPoint(target);
        // The ray takes the point before the offset is added; passing the drifted point would make
        // the shots wander too.
        SetShootingRay(point);
        MoveAimTarget(point + _sniperAimOffset, Rate, deltaTime);
    }

    /// <summary>
    /// An axis without a curve gives 0, so it does not drift.
    /// </summary>
    float At(List<AnimationCurve> curves) => Curve(curves)?.Evaluate(_aimOffsetTimer) ?? 0f;
}
