using Engine.Animation;
/// <summary>
/// Pulls the enemy's trigger along a shoot pattern: a curve over time, held above one half, picked at random per
/// burst from the patterns of the enemy's temperament; whole bursts or one bullet per rise. The aim control writes
/// <see cref="ShootingRay"/> and the weapon fires along it.
/// </summary>
public class EnemyAi_ShootControl : Behaviour
{
    const float FirstShootDuration = 3f;
    const float ShootStateHold = 0.2f;
    const float ReloadAtMagazineShare = 0.5f;

    public Ray ShootingRay;

    EnemyAi_Container? _enemy;
    bool _isShooting;
    bool _isInShootState;
    float _shootDuration = FirstShootDuration;
    float _shootTime;
    float _currentShootValue;
    float _prevShootValue;
    AnimationCurve? _currentShootInterval;
    float _delay;
    bool _oneBulletFired;
    bool _currentReload;
    bool _prevReload;
    int _hash_Reload;

    public float ShootTime => _shootTime;
    public float ShootDuration => _shootDuration;

    protected override void Awake()
    {
        _enemy = GetComponent<EnemyAi_Container>();
        _hash_Reload = Animator.StringToHash("Reload");
    }

    WeaponInterface? Weapon => _enemy.Exists() && _enemy.CurrentWeapon.Exists() ? _enemy.CurrentWeapon : null;

    /// <summary>Starts a burst on a random pattern; with tickets in use it needs one. An instant burst skips the pattern's opening pause.</summary>
    public void StartShoot(float delay, bool instant)
    {
        if (!_enemy.Exists())
            return;
        var enemy = _enemy;
        if (enemy.UseTickets && enemy.SensoryData.CurrentTicket < 1)
            return;
        var patterns = enemy.CurrentShootInterval;
        if (patterns.Count == 0)
        {
            Debug.LogError($"{name} has no shoot patterns for its temperament {enemy.EnemyShootType}; it does not shoot.");
            return;
        }
        _isInShootState = true;
        _delay = delay;
        var index = GameRandom.Range(0, patterns.Count);
        enemy.AimControl?.SetUpAimInterval(index);
        _currentShootInterval = patterns[index];
        // Read in place: the curve's key array is handed out as a copy.
        var curve = _currentShootInterval;
        _shootDuration = curve[curve.length - 1].time;
        _shootTime = 0f;
        if (instant)
        {
            _delay = 0f;
            for (var first = 0; first < curve.length; first++)
                if (curve[first].value > 0.5f)
                {
                    _shootDuration -= curve[first].time;
                    _shootTime = curve[first].time;
                    break;
                }
        }
        _isShooting = true;
    }

    // Made with the control, which for a pooled copy is while the mission loads: a method group makes a new delegate
    // at every stop.
    [NonSerialized] readonly Invokable _resetShootState;

    public EnemyAi_ShootControl() => _resetShootState = ResetShootState;

    /// <summary>Ends the burst and gives back the ticket; the shooting phase lasts a moment longer.</summary>
    public void StopShoot()
    {
        if (ResourceManager.Tickets.Exists())
            ResourceManager.Tickets.ReleaseTicket(gameObject);
        if (!_enemy.Exists())
            return;
        _enemy.SensoryData.CurrentTicket = 0;
        _isShooting = false;
        Weapon?.StopShooting();
        _shootTime = _shootDuration + 1f;
        Invoker.InvokeDelayed(_resetShootState, ShootStateHold);
    }

    public bool IsShooting() => _isShooting && HasTarget;

    public bool IsInShootState() => _isInShootState && HasTarget;

    public bool IsShootingFinished() => _shootTime >= _shootDuration || Weapon is { BulletsInClip: <= 0 };

    public bool IsReloading() => _enemy.Exists() && _enemy.Anim.Exists() && _enemy.Anim.GetBool(_hash_Reload);

    /// <summary>Reloads once the clip holds half a magazine or less.</summary>
    public void ReloadWeapon()
    {
        if (Weapon is { } weapon && weapon.BulletsInClip <= (int)(weapon.CapacityProperties.MagazineSize * ReloadAtMagazineShare))
            weapon.Reload();
    }

    public void ResetShoot() => _isShooting = false;

    public void ResetShootState() => _isInShootState = false;

    bool HasTarget => _enemy.Exists() && _enemy.SensoryData.TargetPosition.Exists();

    protected override void Update()
    {
        if (MPHelper.IsServer())
            UpdateShooting(Time.deltaTime);
    }

    /// <summary>One frame of pacing: bursts or single shots, then the reload report in a match.</summary>
    public void UpdateShooting(float deltaTime)
    {
        if (!_enemy.Exists())
            return;
        if (_enemy.ShootOneBullet)
            UpdateOneShoot(deltaTime);
        else
            UpdateShoot(deltaTime);
        if (MPHelper.IsMultiplayer())
            UpdateReloadState();
    }

    // False while the start delay runs or the weapon reloads; the pattern's time stands still then.
    bool Due(float deltaTime)
    {
        _delay -= deltaTime;
        return _delay <= 0f && !IsReloading();
    }

    void UpdateShoot(float deltaTime)
    {
        if (!_isShooting || !Due(deltaTime))
            return;
        _shootTime += deltaTime;
        _currentShootValue = Snap(_currentShootInterval!.Evaluate(_shootTime));
        if (_currentShootValue == _prevShootValue)
            return;
        if (_currentShootValue == 1f)
        {
            Weapon?.StartShooting();
            _enemy!.NetworkControl?.StartShootEnemyOnClient();
        }
        else
        {
            Weapon?.StopShooting();
            _enemy!.NetworkControl?.StopShootEnemyOnClient();
        }
        _prevShootValue = _currentShootValue;
    }

    void UpdateOneShoot(float deltaTime)
    {
        if (!_isShooting || !Due(deltaTime))
            return;
        if (_oneBulletFired && Weapon is { } weapon && weapon.GetNumberOfShootBullets() >= 1)
        {
            _oneBulletFired = false;
            weapon.StopShooting();
        }
        _shootTime += deltaTime;
        var value = _currentShootInterval!.Evaluate(_shootTime);
        if (value > 0.5f)
        {
            if (_prevShootValue == 1f)
                return;
            _oneBulletFired = true;
            Weapon?.StartShooting();
            _enemy!.NetworkControl?.ShootOneBulletEnemyOnClient();
            _prevShootValue = 1f;
        }
        else
            _prevShootValue = value < 0.5f ? 0f : 0.5f;
    }

    static float Snap(float value) => value > 0.5f ? 1f : value < 0.5f ? 0f : 0.5f;

    void UpdateReloadState()
    {
        _currentReload = IsReloading();
        if (_currentReload == _prevReload)
            return;
        if (_currentReload)
            _enemy!.NetworkControl?.StartReloadOnClient();
        _prevReload = _currentReload;
    }
}
