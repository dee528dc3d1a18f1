/// <summary>
/// Fires a companion's bursts along fire-pattern curves: above one half the trigger is held, below it released. The
/// aim control writes <see cref="ShootingRay"/> and the companion's weapon fires along it.
/// </summary>
public class CompanionAi_ShootControl : Behaviour
{
    bool _isShooting;
    float _shootDuration;
    float _shootTime;
    float _currentShootValue;
    float _prevShootValue;

    public Ray ShootingRay;

    AnimationCurve? _currentShootInterval;
    CompanionAi_Container? _companion;

    protected override void Start() => _companion = GetComponent<CompanionAi_Container>();

    WeaponInterface? Weapon => _companion.Exists() && _companion.CurrentWeapon.Exists() ? _companion.CurrentWeapon : null;

    /// <summary>A new burst on a random pattern of the companion's shoot type.</summary>
    public void StartShoot()
    {
        _companion ??= GetComponent<CompanionAi_Container>();
        var patterns = _companion.Exists() ? _companion.CurrentShootInterval : [];
        if (patterns.Count == 0)
        {
            Debug.LogError($"{name} has no shoot patterns for its shoot type; it does not shoot.");
            return;
        }
        _currentShootInterval = patterns[GameRandom.Range(0, patterns.Count)];
        _shootDuration = _currentShootInterval.keys[^1].time;
        _shootTime = 0f;
        _isShooting = true;
    }

    /// <summary>Lets go of the trigger; the last pattern value is kept, so a held trigger starts again only after a fall and a rise.</summary>
    public void StopShoot()
    {
        Weapon?.StopShooting();
        _isShooting = false;
        _shootTime = _shootDuration + 1f;
    }

    public bool IsShootingFinished() => _shootTime >= _shootDuration || Weapon is { BulletsInClip: 0 };

    public bool IsShooting() => _isShooting && _companion.Exists() && _companion.SensoryData.TargetPosition.Exists();

    public bool CanShoot() => ResourceManager.ShootOutStarted && _companion.Exists() && _companion.SensoryData.VisibleTarget.Count > 0;

    public bool IsReloading() =>
        _companion.Exists() && _companion.Anim is { } anim && anim.Exists() && anim.layerCount > 1 && anim.GetCurrentAnimatorStateInfo(1).IsName("Reload");

    protected override void Update() => UpdateShoot(Time.deltaTime);

    /// <summary>One frame of a burst: the pattern's value at the burst's time starts or stops the weapon when it changes.</summary>
    public void UpdateShoot(float deltaTime)
    {
        // Nothing else reloads a companion's gun, and an empty one would end every burst before it began.
        if (Weapon is { BulletsInClip: <= 0, StartReloading: false } empty)
            empty.Reload();
        if (!_isShooting || _currentShootInterval is null)
            return;
        _shootTime += deltaTime;
        var value = _currentShootInterval.Evaluate(_shootTime);
        value = value > 0.5f ? 1f : value < 0.5f ? 0f : value;
        _currentShootValue = value;
        if (value == _prevShootValue)
            return;
        if (value == 1f)
            Weapon?.StartShooting();
        else
            Weapon?.StopShooting();
        _prevShootValue = value;
    }

    public float CurrentShootValue => _currentShootValue;
}
