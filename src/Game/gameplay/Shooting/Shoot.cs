using Engine.Animation;
/// <summary>
/// The local player's fire control, pressed by the shoot buttons and by automatic shooting: it decides whether a
/// press may start the current weapon, delays the first shot after a pause, lets firing end only after one shot
/// (or one whole burst), stops firing when a reload starts, and turns every shot into a camera kick that builds up
/// under sustained fire and fades afterwards.
/// </summary>
public class Shoot : Behaviour
{
    const float RecentShotTime = 0.6f;
    const float FirstShotDelay = 0.15f;
    const float KickWindow = 0.2f;
    const float KickPerShot = 0.3f;
    const float KickLimit = 30f;
    const float EndCheckInterval = 0.01f;
    const int BaseLayer = 0;

    Vector2 _currentRecoilAmount;
    PlayerContainer? _playerContainer;
    float _xRandomRecoil;
    float _yRandomRecoil;
    Vector2 _recoilDirection;
    float _recoilAmount;
    float _recoilAmountDelay;
    bool _currentReloadStatus;
    bool _prevReloadStatus;
    int _hash_Crouch;

    /// <summary>Firing is on: started by a press that passed its guards and not yet finished.</summary>
    public bool IsShooting { get; set; }

    /// <summary>Recently-shot time: 0.6 s while firing, then counting down to 0; the player counts as shooting while it is above 0.</summary>
    public float ShootDurationForEffect;

    /// <summary>The camera kick to add to the aim, in degrees.</summary>
    public Vector2 CurrentRecoilAmount => _currentRecoilAmount;

    /// <summary>The kick's strength so far; it grows with each shot and fades once firing stops.</summary>
    public float RecoilAmount => _recoilAmount;

    protected override void Start()
    {
        _hash_Crouch = Animator.StringToHash("Crouch");
        IsShooting = false;
        _playerContainer = GetComponentInParent<PlayerContainer>();
        _currentReloadStatus = _prevReloadStatus = false;
    }

    static Inventory? PlayerInventory() =>
        ResourceManager.PlayerContainer.Exists() && ResourceManager.PlayerContainer.InventorySc.Exists() ? ResourceManager.PlayerContainer.InventorySc : null;

    WeaponInterface? CurrentWeapon()
    {
        var inventory = _playerContainer.Exists() && _playerContainer.InventorySc.Exists() ? _playerContainer.InventorySc : PlayerInventory();
        return inventory.Exists() && inventory.CurrentWeapon.Exists() ? inventory.CurrentWeapon : null;
    }

    /// <summary>A press of a shoot button; one that fails a guard is dropped, and the held button presses again next frame.</summary>
    public void StartShooting()
    {
        var weapon = CurrentWeapon();
        if (weapon is null)
            return;
        if (weapon.CanInterruptReload && weapon.StartReloading && weapon.BulletsInClip > 0)
            weapon.StopReload();
        if (IsShooting || weapon.BulletsInClip < 1 || CrouchTurning())
            return;
        var inventory = _playerContainer!.InventorySc;
        if (weapon.StartReloading || (inventory.Exists() && inventory.SwitchingInProgress))
            return;
        var control = _playerContainer.PlayerControlSc;
        if (control.Exists() && (control.Down || control.Fall))
            return;
        if (ShootDurationForEffect <= 0f && !Look.SmallZoom)
        {
            weapon.SetSuspendShootingTime(FirstShotDelay);
            if (_playerContainer.LookSc.Exists())
                _playerContainer.LookSc.InitSnap(null);
        }
        if (!weapon.CanShoot())
            return;
        CancelInvoke(nameof(EndShootingInvoke));
        if (_playerContainer.ClientSendInfo.Exists())
            _playerContainer.ClientSendInfo.SendStartShoot();
        weapon.StartShooting();
        if (inventory.Exists() && !(Look.SmallZoom && weapon.Type == Enumerations.WeaponType.Sniper))
            inventory.UnhideWeapon();
        if (_playerContainer.GetCoverSc.Exists())
            _playerContainer.GetCoverSc.CheckSnapToSegmentOnShoot();
        IsShooting = true;
    }

    // Pressing while the crouched body is still blending into its pose is not a press.
    bool CrouchTurning()
    {
        var animator = _playerContainer.Exists() ? _playerContainer.Anim : null;
        return animator.Exists() && animator.IsInTransition(BaseLayer) && animator.GetBool(_hash_Crouch);
    }

    /// <summary>The release of a shoot button: firing ends once one shot, or in burst mode a whole burst, has left the gun.</summary>
    public void EndShooting()
    {
        CancelInvoke(nameof(EndShootingInvoke));
        if (EndShootingInvoke())
            InvokeRepeating(nameof(EndShootingInvoke), EndCheckInterval, EndCheckInterval);
    }

    /// <summary>Finishes firing unless the shots since the press fall short; true while it still waits.</summary>
    public bool EndShootingInvoke()
    {
        var weapon = CurrentWeapon();
        var shots = weapon?.GetNumberOfShootBullets() ?? 1;
        var waiting = weapon is not null && (shots < 1 || (weapon.BurstMode && weapon.BurstBullets > 0 && shots % weapon.BurstBullets != 0));
        if (waiting)
            return true;
        CancelInvoke(nameof(EndShootingInvoke));
        FinishShooting();
        return false;
    }

    /// <summary>Ends firing at once: the clip ran dry, a reload started, the weapon changed, or the player died or respawned.</summary>
    public void FinishShooting()
    {
        if (!_playerContainer.Exists())
            return;
        if (IsShooting && _playerContainer.ClientSendInfo.Exists())
            _playerContainer.ClientSendInfo.SendEndShoot();
        CurrentWeapon()?.StopShooting();
        IsShooting = false;
    }

    /// <summary>Each player shot opens a short window in which the kick follows, and strengthens it.</summary>
    public void IncriseRecoilOnShoot()
    {
        _recoilAmountDelay = KickWindow;
        _recoilAmount += KickPerShot;
    }

    public void SetRecoilParameters(float directionX, float directionY, float amountX, float amountY)
    {
        _recoilDirection = new Vector2(directionX, directionY);
        _xRandomRecoil = amountX;
        _yRandomRecoil = amountY;
    }

    protected override void Update()
    {
        var dt = Time.deltaTime;
        ShootDurationForEffect = IsShooting ? RecentShotTime - dt : ShootDurationForEffect - dt;
        ShootDurationForEffect = MathF.Max(0f, ShootDurationForEffect);
        var weapon = CurrentWeapon();
        if (weapon is null)
            return;
        _currentReloadStatus = weapon.StartReloading;
        if (_currentReloadStatus != _prevReloadStatus && _currentReloadStatus)
        {
            ShootDurationForEffect = 0f;
            FinishShooting();
        }
        _prevReloadStatus = _currentReloadStatus;
        var stability = weapon.StabilityProperties;
        SetRecoilParameters(stability.RecoilDirection.X, stability.RecoilDirection.Y, stability.RecoilDirectionXRandom, stability.RecoilDirectionYRandom);
        UpdateKick(dt);
    }

    void UpdateKick(float dt)
    {
        if (_recoilAmountDelay > 0f)
        {
            var tx = Math.Clamp((GameRandom.Range(-_xRandomRecoil, _xRandomRecoil) + _recoilDirection.X) * _recoilAmount, -KickLimit, KickLimit);
            var ty = Math.Clamp((-_recoilDirection.Y - GameRandom.Range(-_yRandomRecoil, _yRandomRecoil)) * _recoilAmount, -KickLimit, KickLimit);
            _currentRecoilAmount = Vector2.Lerp(_currentRecoilAmount, new Vector2(tx, ty), MathUtil.Clamp01(20f * dt));
            // An aim locked onto a target cancels the kick.
            var look = _playerContainer.Exists() ? _playerContainer.LookSc : null;
            if (look.Exists())
                _currentRecoilAmount *= look.SensitivityFactorOnLock;
            _recoilAmountDelay -= dt;
        }
        if (_recoilAmountDelay < 0f)
        {
            _recoilAmount -= _recoilAmount * MathUtil.Clamp01(2f * dt);
            _currentRecoilAmount = Vector2.Lerp(_currentRecoilAmount, Vector2.Zero, MathUtil.Clamp01(4f * dt));
        }
        var inventory = _playerContainer.Exists() ? _playerContainer.InventorySc : null;
        if (inventory.Exists() && inventory.SwitchingInProgress)
        {
            var t = MathUtil.Clamp01(10f * dt);
            _recoilAmount -= _recoilAmount * t;
            _currentRecoilAmount = Vector2.Lerp(_currentRecoilAmount, Vector2.Zero, t);
        }
    }
}
