using Engine.Animation;
using Engine.Audio;

/// <summary>
/// The weapon of the rocket and grenade launchers: one press launches one projectile a moment later, then the
/// launcher waits for its reload animation (the grenade launcher also for a short pause) before it is ready again.
/// </summary>
public class RocketLauncher : WeaponInterface
{
    const string RocketName = "Rocket";
    const string ReloadStateName = "Reload";
    const float SetUpLaunchDelay = 0.05f;
    const float LaunchDelay = 0.3f;
    const float LaunchShootTime = 1f;
    const float GrenadePause = 1.5f;
    const float GrenadeForce = 200f;
    const float ReadyAtReload = 0.98f;
    static readonly Vector3 HeldPosition = new(0.536f, -0.094f, -0.389f);
    static readonly Vector3 RocketInOpenLauncher = new(0f, -1.14f, 0.1f);

    /// <summary>A launch may start. Each launcher keeps its own, so two launchers never block each other.</summary>
    public bool ReadyToFire = true;

    /// <summary>The rocket object (rocket launcher only).</summary>
    public GameObject? _rocket;

    public AudioSource? _audioSource;

    Transform? _rocketPosition;
    Animator? _animator;
    float _fireRocketDelay;
    bool _fireRocket;
    int _rocketCounter;
    ThrowGrenade? _grenade;
    float _grenadeDelay;

    protected override void Start()
    {
        base.Start();
        if (Type == Enumerations.WeaponType.RocketLauncher)
        {
            _animator = GetComponent<Animator>();
            _rocketPosition = _weaponPartsScript.Exists() && _weaponPartsScript.Magazine.Exists() ? _weaponPartsScript.Magazine.transform : transform;
            PutRocketInPlace();
        }
        _fireRocketDelay = SetUpLaunchDelay;
        if (Type == Enumerations.WeaponType.GrenadeLauncher && ResourceManager.PlayerContainer.Exists())
            _grenade = ResourceManager.PlayerContainer.ThrowGrenadeSc;
    }

    void PutRocketInPlace()
    {
        if (!_rocket.Exists())
            return;
        _rocket.name = RocketName + _rocketCounter++;
        if (_rocket.GetComponent<Rocket>() is { } rocket)
            rocket.Launcher = this;
        _rocket.transform.SetParent(transform, false);
        _rocket.transform.position = _rocketPosition.Exists() ? _rocketPosition.position : transform.position;
        _rocket.transform.localEulerAngles = Vector3.Zero;
        _rocket.SetActive(true);
    }

    /// <summary>The rocket goes back into the launcher while ammunition is left.</summary>
    public void ResetRocket()
    {
        if (CapacityProperties.TotalAmmo >= 1)
            PutRocketInPlace();
    }

    /// <summary>A press launches one projectile 0.3 s later when the launcher is ready; the player counts as shooting for a second.</summary>
    public override void StartShooting()
    {
        base.StartShooting();
        // A press is done at once, launched or refused, so letting go ends the firing without waiting for a shot.
        _numberOfShootBullets++;
        if (!ReadyToFire || CapacityProperties.TotalAmmo <= 0)
            return;
        ReadyToFire = false;
        if (_playerContainer.Exists() && _playerContainer.ShootSc.Exists())
            _playerContainer.ShootSc.ShootDurationForEffect = LaunchShootTime;
        _fireRocketDelay = LaunchDelay;
        _fireRocket = true;
        var last = CapacityProperties.TotalAmmo == 1;
        BulletsInClip--;
        CapacityProperties.TotalAmmo--;
        if (last)
            ReadyToFire = true;
    }

    public override void StopShooting()
    {
        base.StopShooting();
        _numberOfShootBullets = 0;
    }

    protected override void Update()
    {
        base.Update();
        if (!_characterContainer.Exists())
            return;
        if (Type == Enumerations.WeaponType.GrenadeLauncher && !ReadyToFire)
        {
            if (_grenadeDelay > 0f)
                _grenadeDelay -= Time.deltaTime;
            if (_grenadeDelay < 0f && BulletsInClip > 0)
            {
                _grenadeDelay = 0f;
                ReadyToFire = true;
            }
        }
        ReadyAfterReload();
        var shoot = _playerContainer.Exists() ? _playerContainer.ShootSc : null;
        if (!StartReloading && BulletsInClip <= 0 && (!shoot.Exists() || shoot.ShootDurationForEffect <= 0f))
        {
            StopShooting();
            Reload();
        }
        Launch();
    }

    /// <summary>
    /// Near the end of the carrier's reload animation the launcher is loaded and ready: the clip is refilled and the
    /// reload ends here, as a launcher has no magazine events of its own.
    /// </summary>
    void ReadyAfterReload()
    {
        if (ReadyToFire || CarrierAnimator() is not { } animator)
            return;
        var state = animator.GetCurrentAnimatorStateInfo(ReloadLayer);
        if (!state.IsName(ReloadStateName) || state.normalizedTime <= ReadyAtReload)
            return;
        ReadyToFire = true;
        if (StartReloading)
        {
            OnLoopEnded();
            OnReloadEnded();
        }
        if (Type == Enumerations.WeaponType.RocketLauncher)
            ResetRocket();
    }

    void Launch()
    {
        if (!_fireRocket)
            return;
        if (_fireRocketDelay > 0f)
        {
            _fireRocketDelay -= Time.deltaTime;
            return;
        }
        _fireRocket = false;
        if (weaponOwner == Enumerations.WeaponOwner.Player)
            CameraShake.RecoilCamera();
        if (_rocket.Exists())
        {
            if (_rocket.GetComponent<Collider>() is { } collider)
                collider.enabled = true;
            if (_rocket.GetComponent<Rocket>() is { } rocket)
                rocket.FireRocket(_playerContainer.Exists() ? _playerContainer.AimingTargetGo : null);
        }
        else if (_grenade.Exists())
        {
            _grenade.FireGranadeFromGrenadeLauncher(gameObject, GrenadeForce);
            _grenadeDelay = GrenadePause;
        }
    }

    public void EndSound()
    {
        if (_audioSource.Exists())
            _audioSource.Stop();
    }

    public void SetAudioSourcePitch(float pitch)
    {
        if (_audioSource.Exists())
            _audioSource.pitch = pitch;
    }

    /// <summary>Puts the launcher back in the hands' hold and reloads.</summary>
    public void ResetPosition()
    {
        transform.localPosition = HeldPosition;
        Reload();
    }

    public void EndReload()
    {
        if (_animator.Exists())
            _animator.SetBool("Reload", false);
        if (_rocket.Exists())
            _rocket.transform.localPosition = RocketInOpenLauncher;
    }
}
