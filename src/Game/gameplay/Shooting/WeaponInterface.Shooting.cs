public partial class WeaponInterface
{
    protected float _playSmokeFor;
    protected float _prevShootingPause = 2f;
    protected float _shootingPauseTime;
    protected float _shootTimer;
    protected float _notShootTimer;

    /// <summary>The player's weapon: muzzle light, the accuracy ceiling of the aim zoom, barrel smoke and the burst timers.</summary>
    protected override void Update()
    {
        if (weaponOwner != Enumerations.WeaponOwner.Player)
            return;
        PlayMuzzleLight();
        _startAccuracy = Look.SmallZoom ? _startAccuracyWithBonus : _startAccuracyWithNoBonus;
        if (_playSmokeFor > 0f)
        {
            _playSmokeFor -= Time.deltaTime;
            TurnOnOffSmoke(true);
        }
        else
            TurnOnOffSmoke(false);
        var shoot = _playerContainer.Exists() ? _playerContainer.ShootSc : null;
        if (shoot.Exists() && shoot.IsShooting)
        {
            _shootingPauseTime = 0f;
            _shootTimer += Time.deltaTime;
        }
        else
        {
            _shootingPauseTime += Time.deltaTime;
            _notShootTimer += Time.deltaTime;
        }
    }

    /// <summary>A trigger press after a long enough pause starts a new count of shots for the barrel smoke.</summary>
    public virtual void StartShooting()
    {
        if (MathF.Abs(_shootTimer - _notShootTimer) >= ResetSmokeTime)
        {
            ShootCounter = 0;
            _prevShootingPause = _shootingPauseTime;
        }
        _playSmokeFor = 0f;
        _shootTimer = 0f;
    }

    /// <summary>A long burst in the aim zoom, after a rest, leaves the barrel smoking for a while, longer the more was fired.</summary>
    public virtual void StopShooting()
    {
        _notShootTimer = 0f;
        if (weaponOwner != Enumerations.WeaponOwner.Player || !_playerContainer.Exists() || !Look.SmallZoom
            || ShootCounter <= PlaySmokeAfterBullets || _prevShootingPause < ResetSmokeTime)
            return;
        var magazine = _playerContainer.InventorySc?.CurrentWeapon?.CapacityProperties.MagazineSize ?? 0;
        if (magazine > 0)
            _playSmokeFor = MinSmokeDuration + (MaxSmokeDuration - MinSmokeDuration) / magazine * ShootCounter;
    }
}
