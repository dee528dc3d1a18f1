using Engine.Animation;
using Assets.DataModels;
using Engine.Toolkit.AudioItems;

public partial class WeaponInterface
{
    public enum AnimationType
    {
        Rifle,
        HandGun,
    }

    public enum ReloadType
    {
        Normal,
        ShotgunDounleBarrel,
        MachineGun,
        Revolver,
        Shotgun,
        Pistol,
        Uzi,
    }

    const string MagazinePivotName = "Magazine_Pivot";
    const string MagazineIkName = "MagazineIkObject";
    const string WeaponsLayerName = "Dynamic/Weapons";
    static readonly Vector3 MagazineIkPosition = new(-0.029f, -0.145f, -0.061f);
    static readonly Vector3 MagazineIkAngles = new(-44.595f, -10.462f, 90.335f);
    const string StartReloadState = "StartReload";
    protected const int ReloadLayer = 2;
    const int ShotgunPellets = 7;
    const float DefaultReloadDuration = 2f;
    const float PumpStrokeDelay = 1f;

    // Layers 0, 4, 8, 9, 13, 16, 17, 18, 23 and 29: the level, water, walls, characters and pass-through objects.
    public LayerMask MaskToIgnore = (1 << 0) | (1 << 4) | (1 << 8) | (1 << 9) | (1 << 13) | (1 << 16) | (1 << 17) | (1 << 18) | (1 << 23) | (1 << 29);
    public LayerMask MaskToIgnoreForEnemy = (1 << 0) | (1 << 8) | (1 << 9) | (1 << 16) | (1 << 17) | (1 << 18) | (1 << 23) | (1 << 29);

    public int BulletsInClip;
    public int StartTotalAmmo;
    public int NumberOfClips;

    /// <summary>
    /// Where a shot is reckoned from (its fall-off, the weapon's line past cover): the muzzle, as the mounts put
    /// it before they draw the weapon in the holder's hands, so holding it there changes nothing of the shot.
    /// </summary>
    public Vector3 ShotOrigin => Reckoned(FireTrailStartPoition.Exists() ? FireTrailStartPoition.position : transform.position);

    /// <summary>Where a point drawn on the weapon counts for a shot: without the mounts' drawing of it in the hands.</summary>
    public Vector3 Reckoned(Vector3 drawn) => GetComponentInParent<WeaponPositions>() is { } mounts ? mounts.Reckoned(drawn) : drawn;

    /// <summary>The way a part drawn on the weapon points for a shot: without the mounts' drawing of it in the hands.</summary>
    public Quaternion Reckoned(Quaternion drawn) => GetComponentInParent<WeaponPositions>() is { } mounts ? mounts.Reckoned(drawn) : drawn;
    public bool StartReloading;
    public bool IsMagazineInHand;
    public GameObject? InitialClipParent;
    public Transform? MagazineTransform;
    public bool LoopMiddle;
    public bool CanInterruptReload;
    public int _numberOfLoops;
    public float CrosshairDiameter = 60f;
    public AnimationEvents? AnimationEvents;
    public Vector3 InitialLocalClipPosition;
    public Quaternion InitialLocalClipRotation = Quaternion.Identity;

    public float RecoilMove;
    public float RecoilRotate;
    public float RecoilStrenght = 0.25f;
    public float RecoilRotateAngle = 20f;
    public GameObject? BulletShellParticles;
    public Hammer? Hammer;

    /// <summary>Left-hand target while the magazine is handled; made under the magazine pivot when the model has none.</summary>
    public GameObject? MagazineIkObject;

    /// <summary>Burst mode: this many bullets per burst, then a pause of this many seconds.</summary>
    public bool BurstMode;

    public int BurstBullets;
    public float BurstPause;

    protected CharacterContainer? _characterContainer;
    protected EnemyAi_Container? _enemyContainer;
    protected CompanionAi_Container? _companionContainer;
    protected GameObject? _weaponCarier;
    protected bool _fire;
    protected float _accuracy;
    protected float _accuracyMinimum;
    protected float _accuracyReduction;
    protected float _accuracyRegeneration;
    protected float _reoladingSpeed;
    protected int _numberOfshotgunPellets = 1;

    // A shotgun fires its pellets at once; any other gun keeps its count.
    protected int PelletsPerShot => Type == Enumerations.WeaponType.Shotgun ? ShotgunPellets : _numberOfshotgunPellets;
    protected string _weaponName = string.Empty;
    protected int _shootIndex;
    protected bool[] _shootArray = new bool[ShotSlotTable.Slots];
    protected int _shootCycle = ShotSlotTable.Slots;
    protected int _nextShotIndex;
    protected int _disableShootIndex;
    protected int _numberOfShootBullets;
    protected float _suspendShootingTime;
    protected WeaponParts? _weaponPartsScript;
    protected bool _hammerActivate;
    protected Vector3 _hammerTargetPos;
    protected Quaternion _hammerTargetRotation = Quaternion.Identity;
    protected float _hammerSpeed;
    protected int _burstModeCurrenBullets;
    protected float _burstModeCurrenPause;

    /// <summary>
    /// Seconds until a pump-action gun works its pump after loading. A timer rather than a delayed call, so the
    /// firing update's cancelling of delayed calls leaves it; aborting the reload clears it.
    /// </summary>
    protected float _pumpStrokeIn;

    public float CurrentAccuracy => _accuracy;

    public Enumerations.WeaponOwner WeaponOwner
    {
        get => weaponOwner;
        set => weaponOwner = value;
    }

    public bool SilencerAttached
    {
        get => silencerAttached;
        set => silencerAttached = value;
    }

    Transform FireTrailNode(WeaponParts? parts) => (parts.Exists() ? parts.GetFireTrailTransform() : null) ?? FireTrailStartPoition ?? transform;

    /// <summary>Set-up once the model is assembled: carrier and owner, clip, rays per shot, accuracy and the shot-slot table.</summary>
    public void InitWeapon()
    {
        CrosshairDiameter = 82.5f;
        _nextShotIndex = 0;
        _disableShootIndex = 0;
        _weaponPartsScript = GetComponent<WeaponParts>();
        if (_weaponPartsScript.Exists())
        {
            ClipObject ??= _weaponPartsScript.Magazine;
            Hammer = _weaponPartsScript.GetHammerGO();
            ShellSpawningPoint ??= _weaponPartsScript.GetShellSpawningPoint();
            BurstSmokeParticlePosition ??= _weaponPartsScript.GetBurstSmokeTransform();
        }
        MagazineTransform = transform.Find(MagazinePivotName);
        _playerContainer = GetComponentInParent<PlayerContainer>();
        AnimationEvents = GetComponentInParent<AnimationEvents>();
        BulletsInClip = GetBulletsForClip();
        NumberOfClips = GetNumberOfClips();
        _numberOfshotgunPellets = PelletsPerShot;
        FindOwner();
        SetUpSight();
        if (!_characterContainer.Exists())
            return;
        _weaponCarier = _characterContainer.gameObject;
        // A model without a mounted barrel (a bare model, a gun built into a character) fires from its own node.
        FireTrailStartPoition = FireTrailNode(_weaponPartsScript);
        if (ClipObject.Exists())
        {
            InitialLocalClipPosition = ClipObject.transform.localPosition;
            InitialLocalClipRotation = ClipObject.transform.localRotation;
        }
        if (MagazineTransform.Exists())
            InitialClipParent = MagazineTransform.gameObject;
        else if (ClipObject.Exists() && ClipObject.transform.parent.Exists())
            InitialClipParent = ClipObject.transform.parent.gameObject;
        MakeMagazineIkObject();
        SetUpEffects();
        ReserveMuzzleFlashes();
        _accuracy = _startAccuracy = _startAccuracyWithNoBonus = AccuracyProperties.Accuracy;
        _startAccuracyWithBonus = AccuracyProperties.Accuracy + AccuracyProperties.AccuracyAimOverShoulderBonus;
        _accuracyMinimum = AccuracyProperties.AccuracyMinimum;
        _accuracyReduction = AccuracyProperties.AccuracyReductionPerBullet;
        _accuracyRegeneration = AccuracyProperties.AccuracyRegenerationPerSecond;
        _reoladingSpeed = CapacityProperties.ReloadingSpeed;
        var frameCap = ShotSlotTable.CurrentFrameCap();
        ShotSlotTable.Fill(_shootArray, DamageProperties.RoundsPerMinute, frameCap);
        _shootCycle = ShotSlotTable.CycleLength(frameCap);
        StartTotalAmmo = CapacityProperties.TotalAmmo;
    }

    void MakeMagazineIkObject()
    {
        if (MagazineIkObject.Exists() || !MagazineTransform.Exists())
            return;
        MagazineIkObject = new GameObject(MagazineIkName);
        var node = MagazineIkObject.transform;
        node.SetParent(MagazineTransform, false);
        node.localPosition = MagazineIkPosition;
        node.localEulerAngles = MagazineIkAngles;
    }

    /// <summary>Moves every node under the object that lies on the weapons layer, inactive ones included, to the given layer.</summary>
    public static void SetLayerForServerPlayer(GameObject target, int layer)
    {
        var weaponsLayer = LayerMask.NameToLayer(WeaponsLayerName);
        if (weaponsLayer < 0)
            return;
        foreach (var node in target.GetComponentsInChildren<Transform>(true))
        {
            if (node.gameObject.layer == weaponsLayer)
                node.gameObject.layer = layer;
        }
    }

    // The first of that name depth first, the weapon itself first: a spawn's set-up asks, so no list of every node.
    Transform? FindChild(string childName) => FindNamed(transform, childName);

    static Transform? FindNamed(Transform node, string childName)
    {
        if (node.name == childName)
            return node;
        for (var i = 0; i < node.childCount; i++)
            if (FindNamed(node.GetChild(i), childName) is { } found)
                return found;
        return null;
    }

    void FindOwner()
    {
        if (_playerContainer.Exists())
        {
            weaponOwner = Enumerations.WeaponOwner.Player;
            _characterContainer = _playerContainer;
            return;
        }
        _companionContainer = GetComponentInParent<CompanionAi_Container>();
        if (_companionContainer.Exists())
        {
            weaponOwner = Enumerations.WeaponOwner.Companion;
            _characterContainer = _companionContainer;
            MountPartsInHand();
            return;
        }
        _enemyContainer = GetComponentInParent<EnemyAi_Container>();
        if (_enemyContainer.Exists())
        {
            weaponOwner = Enumerations.WeaponOwner.Enemy;
            _characterContainer = _enemyContainer;
            MountPartsInHand();
            return;
        }
        var remote = GetComponentInParent<CharacterContainerServer>();
        if (!remote.Exists())
            return;
        weaponOwner = Enumerations.WeaponOwner.ServerPlayer;
        _characterContainer = remote;
    }

    // A weapon built into an enemy's or companion's body installs copies of its parts.
    void MountPartsInHand()
    {
        if (_weaponPartsScript.Exists())
            _weaponPartsScript.SetParts(this);
    }

    /// <summary>True once the set-up found a carrier.</summary>
    public bool IsWeaponInitialize() => _weaponCarier.Exists();

    public int GetBulletsForClip() => CapacityProperties.TotalAmmo == 0 ? 0 : Math.Min(CapacityProperties.MagazineSize, CapacityProperties.TotalAmmo);

    public int GetNumberOfClips() =>
        CapacityProperties.MagazineSize == 0 ? 0 : (CapacityProperties.TotalAmmo - BulletsInClip) / CapacityProperties.MagazineSize;

    public int GetOneBullet() =>
        CapacityProperties.TotalAmmo == 0 || CapacityProperties.TotalAmmo < BulletsInClip ? 0 : BulletsInClip + 1;

    public void ResetAmmo()
    {
        BulletsInClip = CapacityProperties.MagazineSize;
        CapacityProperties.TotalAmmo = StartTotalAmmo;
    }

    public void AccuracyReduction() => _accuracy = MathF.Max(_accuracyMinimum, _accuracy - _accuracyReduction);

    public void AccuracyRegeneration() => _accuracy = MathF.Min(_startAccuracy, _accuracy + _accuracyRegeneration * Time.deltaTime);

    public void SetSuspendShootingTime(float seconds) => _suspendShootingTime = seconds;

    public float GetSuspensionTime() => _suspendShootingTime;

    /// <summary>The restart guard: a new press is accepted once the frames since the release reach the next marked slot.</summary>
    public bool CanShoot() => _disableShootIndex >= _nextShotIndex;

    public int GetNumberOfShootBullets() => _numberOfShootBullets;

    public string GetWeaponName() => _weaponName;

    string EmptySound() => WeaponSoundNames.Of(_weaponName).Empty;

    public void RecoilOnShoot()
    {
        RecoilMove = -0.35f * RecoilStrenght;
        RecoilRotate = RecoilRotateAngle * RecoilStrenght;
    }


    public virtual void ChangeHandForMagazine()
    {
    }

    /// <summary>Starts the moving part's fire stroke; only the firearm has one.</summary>
    public virtual void SetHammerOnShoot()
    {
    }

    public int GetNumberOfBurstBullets() => _burstModeCurrenBullets;

    // The pump-action models are the ones whose left hand rides on the pump.
    bool IsPumpAction() => Hammer is not null && WeaponModelTables.Current.PumpModels.Exists(row => name.Contains(row.Model, StringComparison.Ordinal));

    protected Animator? CarrierAnimator() => _characterContainer.Exists() && _characterContainer.Anim.Exists() ? _characterContainer.Anim : null;

    /// <summary>Starts a reload when the clip can take bullets and the carrier can play it; it ends through the animation events.</summary>
    public void Reload()
    {
        if (StartReloading || PlayerIsDown())
            return;
        var capacity = CapacityProperties;
        if (BulletsInClip >= capacity.TotalAmmo || BulletsInClip == capacity.MagazineSize)
        {
            LeavePlayerAimZoom();
            return;
        }
        if (!_characterContainer.Exists() || CarrierAnimator() is not { } animator)
        {
            var what = _characterContainer.Exists() ? "_cC.A is null in Reload() for " : "_cC is null in Reload() for ";
            Debug.Log($"<color=#ffaaaa>{what}{(_weaponCarier.Exists() ? _weaponCarier.name : " NULL")}, owner: {weaponOwner}</color>");
            return;
        }
        if (capacity.TotalAmmo <= 0)
            return;
        AudioController.PlayPooled(EmptySound(), transform.position);
        if (animator.isActiveAndEnabled)
            animator.SetBool("Reload", true);
        if (weaponOwner == Enumerations.WeaponOwner.Player)
            PlayerReloadPace(animator);
        if (weaponOwner is Enumerations.WeaponOwner.Player or Enumerations.WeaponOwner.ServerPlayer)
            animator.Play(StartReloadState, ReloadLayer, 0f);
        StartReloading = true;
        if (!LoopMiddle)
            _numberOfLoops = 1;
        else if (capacity.MagazineSize < capacity.TotalAmmo)
            _numberOfLoops = capacity.MagazineSize - BulletsInClip;
        else if (capacity.TotalAmmo - BulletsInClip > 0)
            _numberOfLoops = capacity.TotalAmmo - BulletsInClip;
        LeavePlayerAimZoom();
    }

    /// <summary>The player's reload animation runs at the tuned duration of its kind, with the reload bar and the weapon shown.</summary>
    void PlayerReloadPace(Animator animator)
    {
        var settings = MetaData.Config?.Player;
        var (duration, kind) = ReloadAnimationType switch
        {
            ReloadType.Normal => (settings?.NormalReloadDuration ?? DefaultReloadDuration, 0),
            ReloadType.ShotgunDounleBarrel => (settings?.ShotgunDoubleBarrelReloadDuration ?? DefaultReloadDuration, 4),
            ReloadType.MachineGun => (settings?.MachineGunReloadDuration ?? DefaultReloadDuration, 3),
            ReloadType.Revolver => (settings?.RevolverReloadDuration ?? DefaultReloadDuration, 2),
            ReloadType.Shotgun => (settings?.ShotgunReloadDuration ?? DefaultReloadDuration, 1),
            ReloadType.Pistol => (settings?.PistolReloadDuration ?? DefaultReloadDuration, 5),
            ReloadType.Uzi => (settings?.UziReloadDuration ?? DefaultReloadDuration, 6),
            _ => (DefaultReloadDuration, -1),
        };
        if (kind >= 0)
            animator.SetInteger("ReloadTypeNew", kind);
        var baseline = settings?.ReloadBaselineDuration ?? DefaultReloadDuration;
        // An untuned baseline or reloading speed would stop the animation or make it infinite: play it at its own pace.
        animator.SetFloat("AnimationSpeed", baseline > 0f && _reoladingSpeed > 0f ? duration / baseline / _reoladingSpeed : 1f);
        ReloadBar.ShowReloadBar(duration);
        if (_playerContainer.Exists() && _playerContainer.InventorySc.Exists())
            _playerContainer.InventorySc.UnhideWeapon();
    }

    void LeavePlayerAimZoom()
    {
        if (weaponOwner == Enumerations.WeaponOwner.Player && Look.SmallZoom)
            Look.SmallZoomToggle(false);
    }

    static bool PlayerIsDown() =>
        ResourceManager.PlayerContainer.Exists() && ResourceManager.PlayerContainer.PlayerControlSc.Exists() && ResourceManager.PlayerContainer.PlayerControlSc.Health <= 0f;

    /// <summary>End of one reload loop: refills the clip (one bullet per loop with a middle loop); false when no loop was due.</summary>
    public bool OnLoopEnded()
    {
        var animator = CarrierAnimator();
        animator?.SetBool("Reload", false);
        if (_numberOfLoops == 0)
            return false;
        _numberOfLoops--;
        if (_numberOfLoops == 0 && weaponOwner == Enumerations.WeaponOwner.Player)
        {
            animator?.SetBool("EndReload", true);
            if (IsPumpAction())
                _pumpStrokeIn = PumpStrokeDelay;
        }
        BulletsInClip = LoopMiddle ? GetOneBullet() : GetBulletsForClip();
        NumberOfClips = GetNumberOfClips();
        return true;
    }

    public void OnReloadEnded()
    {
        StartReloading = false;
        if (weaponOwner == Enumerations.WeaponOwner.Player)
            ReloadBar.HideReload();
        if (weaponOwner is not (Enumerations.WeaponOwner.Player or Enumerations.WeaponOwner.ServerPlayer) || CarrierAnimator() is not { } animator)
            return;
        animator.SetBool("Reload", false);
        animator.SetBool("EndReload", false);
    }

    /// <summary>Aborts a reload: pending calls cancelled, parts closed, the magazine back in the gun.</summary>
    public void StopReload()
    {
        CancelInvoke();
        _pumpStrokeIn = 0f;
        if (CarrierAnimator() is not { } animator)
            return;
        OnReloadEnded();
        _numberOfLoops = 0;
        animator.Play(StartReloadState, ReloadLayer, 0f);
        BroadcastMessage("Close", null, false);
        ReturnMagazine();
    }

    protected void ReturnMagazine()
    {
        if (!ClipObject.Exists() || !_characterContainer.Exists() || !_characterContainer.MagazineObjectLeft.Exists() || !InitialClipParent.Exists())
            return;
        ClipObject.transform.SetParent(InitialClipParent.transform, true);
        IsMagazineInHand = false;
    }
}
