using Engine.Animation;
using Engine.SceneManagement;

/// <summary>
/// The local player's carried gear: the loadout's two weapons (primary in slot 0, secondary in slot 1) with the one
/// in the hands, the worn bag, mask and armour, the money in the bag and small counters. It builds the gear from the
/// current loadout on its first frame, switches weapons with an animation, and keeps the idle pose, grip blend and
/// recoil offsets of the weapon in the hands. The same component sits on the menu's character preview.
/// </summary>
public partial class Inventory : Behaviour
{
    public const string FallbackPrimary = "Assault RT4";
    public const string FallbackSecondary = "Bishop 9";
    public const string FallbackMask = "Happy Camper";
    public const string FallbackArmor = "Saviour FK Armor";
    const string EnemyTypeSceneMark = "EnemyTypeScene";
    const string MountSuffix = "_Position";
    const string IdleState = "Idle";
    const int IdleLayer = 1;

    /// <summary>The carried weapons; index 0 is the primary, index 1 the secondary.</summary>
    public List<WeaponInterface> Weapons = [];

    /// <summary>The worn duffle bag; hidden while no bag is carried.</summary>
    public GameObject? Bag;

    /// <summary>Set by the bag pick-up of the level objects and by the objective rows of opened safes.</summary>
    public bool CanCarryAdditionalBag;

    public DuffleBag? BagMoneyObject;
    public GameObject? BagColliders;
    public GameObject? Mask;
    public GameObject? Armor;

    /// <summary>The character's skeleton root; worn items are bound to the bones under it.</summary>
    public Transform? RootTransform;

    public Transform[] OriginalTransforms = [];
    public List<Cash> MoneyInBag = [];
    public int BagCapacity = 1000000;
    public int KeyCardsNumber;
    public int LockpicksNumber;

    /// <summary>True from the start of a weapon change until its reset.</summary>
    public bool SwitchingInProgress;

    /// <summary>The parent of one mount node per weapon model.</summary>
    public Transform? WeaponPositionsParent;

    /// <summary>The mount node of the last weapon placement.</summary>
    public Transform? weaponPos;

    /// <summary>The weapon in the hands is invisible.</summary>
    public bool IsWeaponHidden;

    string _currentWeaponName = string.Empty;
    float _shootType;
    float _gripType;
    PlayerContainer? _playerContainer;
    int _hash_GripType;
    int _hash_SwitchWeapon;
    bool _isMenu;
    bool _reload;
    bool _reloadPrevious;

    public WeaponInterface? CurrentWeapon { get; set; }

    /// <summary>The loadout the gear is built from; empty names, or no loadout at all, take the fallback names.</summary>
    static PlayerDataManager.CurrentLoadout Loadout()
    {
        var player = Data.Player;
        var slots = player.CurrentLoadout;
        var loadout = slots is not null && player.LoadoutIndex >= 0 && player.LoadoutIndex < slots.Count ? slots[player.LoadoutIndex] : default;
        return new PlayerDataManager.CurrentLoadout(
            OrFallback(loadout.PrimaryWeapon, FallbackPrimary),
            OrFallback(loadout.SecondaryWeapon, FallbackSecondary),
            OrFallback(loadout.Armor, FallbackArmor),
            OrFallback(loadout.Mask, FallbackMask),
            loadout.Character ?? string.Empty);
    }

    static string OrFallback(string? name, string fallback) => string.IsNullOrEmpty(name) ? fallback : name;

    protected override void Start()
    {
        var loadout = Loadout();
        _hash_GripType = Animator.StringToHash("GripType");
        _hash_SwitchWeapon = Animator.StringToHash("SwitchWeapon");
        var marker = RootTransform.Exists() ? RootTransform.GetComponentInChildren<WeaponPositions>(true) : GetComponentInChildren<WeaponPositions>(true);
        WeaponPositionsParent = marker.Exists() ? marker.transform : null;
        _playerContainer = GetComponentInParent<PlayerContainer>();
        OriginalTransforms = RootTransform.Exists() ? RootTransform.GetComponentsInChildren<Transform>(true) : [];
        _isMenu = CheckActiveScene.IsMenu();
        if (!_isMenu)
            SetUpBag();
        WearMaskAndArmor(loadout);
        SetUpArmorValues(loadout.Armor);
        if (GetDataControl.PlayerDataReceived)
            BuildWeapons(loadout);
        else
            TakeWeaponsWithoutProfile(loadout);
        foreach (var weapon in Weapons)
            ResetLocalPose(weapon.transform);
        MoneyInBag = [];
        for (var i = 0; i < Weapons.Count; i++)
            Weapons[i].gameObject.SetActive(i == 0);
        if (Weapons.Count > 0)
            CurrentWeapon = Weapons[0];
        ShowWeaponsInHud();
        if (_isMenu)
            EnableWeaponComponents(false);
    }

    /// <summary>
    /// Each weapon built at its mount with the owned item's parts and statistics, then the profile's power-ups. A
    /// loadout weapon the profile does not own (a scene started with a stand-in loadout) comes as its bare model.
    /// </summary>
    void BuildWeapons(PlayerDataManager.CurrentLoadout loadout)
    {
        foreach (var name in (ReadOnlySpan<string>)[loadout.PrimaryWeapon, loadout.SecondaryWeapon])
        {
            var mount = GetWeaponPosition(name);
            if (!mount.Exists())
                continue;
            if (Data.Item_Upgradable.ContainsKey(name))
                AddWeapon(WeaponInstantiate.Instantiate(mount, name));
            else
            {
                Debug.LogWarning($"Inventory: the profile does not own \"{name}\"; it is carried without its parts.");
                AddWeapon(LoadModel(mount, name));
            }
        }
        ApplyPowerups();
        foreach (var weapon in Weapons)
            RemoveDesignParameters(weapon.gameObject);
    }

    void AddWeapon(GameObject? model)
    {
        if (model.Exists() && model.GetComponent<WeaponInterface>() is { } weapon)
            Weapons.Add(weapon);
    }

    /// <summary>A damage power-up raises every firearm's bullet damage by its percent; an ammunition power-up adds ammunition.</summary>
    void ApplyPowerups()
    {
        var powerups = Data.Player.Powerups ?? [];
        var damage = powerups.Find(p => p.Type == Enumerations.PowerupType.DMG_Bonus);
        var ammo = powerups.Find(p => p.Type == Enumerations.PowerupType.Ammo_Bonus);
        foreach (var firearm in Weapons.OfType<Ak47>())
        {
            if (damage is not null)
                firearm.PowerupAddDMG(damage.Bonus);
            if (ammo is not null)
                firearm.PowerupAddAmmo(ammo.Bonus);
        }
    }

    void TakeWeaponsWithoutProfile(PlayerDataManager.CurrentLoadout loadout)
    {
        if (SceneManager.GetActiveScene().name.Contains(EnemyTypeSceneMark, StringComparison.Ordinal))
        {
            var root = RootTransform.Exists() ? RootTransform.gameObject : gameObject;
            Weapons.AddRange(root.GetComponentsInChildren<WeaponInterface>(true));
            return;
        }
        foreach (var name in (ReadOnlySpan<string>)[loadout.PrimaryWeapon, loadout.SecondaryWeapon])
        {
            var mount = GetWeaponPosition(name);
            if (!mount.Exists())
                continue;
            var model = LoadModel(mount, name);
            AddWeapon(model);
            if (model.Exists())
                RemoveDesignParameters(model);
        }
    }

    /// <summary>The weapon's model from the bundles as it is stored, without the assembly of its parts, on its mount.</summary>
    static GameObject? LoadModel(Transform mount, string name)
    {
        var loader = ResourceManagerAssetBundle.Instance;
        if (!loader.Exists())
        {
            Debug.LogError($"Inventory: weapon \"{name}\" is not loaded: the asset-bundle loader is not running.");
            return null;
        }
        var model = loader.LoadObject<GameObject>(name);
        if (!model.Exists())
            return null;
        model.name = name;
        model.transform.SetParent(mount, false);
        return model;
    }

    static void RemoveDesignParameters(GameObject weapon)
    {
        if (weapon.GetComponent<WeaponParameters>() is { } parameters)
            Destroy(parameters);
    }

    static void ResetLocalPose(Transform node)
    {
        node.localPosition = Vector3.Zero;
        node.localRotation = Quaternion.Identity;
        node.localScale = Vector3.One;
    }

    void EnableWeaponComponents(bool enable)
    {
        foreach (var weapon in Weapons)
            weapon.enabled = enable;
    }

    /// <summary>The mount node of a weapon model: the child of the weapon positions named after it and "_Position"; logged when missing.</summary>
    public Transform? GetWeaponPosition(string weaponName)
    {
        weaponPos = WeaponPositionsParent.Exists() ? WeaponPositionsParent.Find(weaponName + MountSuffix) : null;
        if (!weaponPos.Exists())
            Debug.LogError($"Inventory: the character has no mount \"{weaponName}{MountSuffix}\"; that weapon is left out.");
        return weaponPos;
    }

    protected override void Update()
    {
        RunTestKeys();
        if (MissionManager.EnableBag && !_isMenu && Bag.Exists() && !Bag.activeInHierarchy)
        {
            TurnOnBag();
            MissionManager.EnableBag = false;
        }
        var weapon = CurrentWeapon;
        if (!weapon.Exists())
            return;
        ReportReload(weapon);
        var dt = Time.deltaTime;
        _shootType = MathUtil.Lerp(_shootType, weapon.StockDistance, Math.Clamp(5f * dt, 0f, 1f));
        CalculateStockDistance();
        var grip = weapon.GripType switch
        {
            Enumerations.GripType.rail => 0f,
            Enumerations.GripType.grip => 1f,
            _ => 2f,
        };
        _gripType = MathUtil.Lerp(_gripType, grip, Math.Clamp(5f * dt, 0f, 1f));
        PoseIdle(weapon);
        var decay = Math.Clamp(10f * dt, 0f, 1f);
        weapon.RecoilMove = MathUtil.Lerp(weapon.RecoilMove, 0f, decay);
        weapon.RecoilRotate = MathUtil.Lerp(weapon.RecoilRotate, 0f, decay);
    }

    /// <summary>One "ReloadWeapon" notice per reload: only the rising edge of the weapon's reload flag is sent.</summary>
    void ReportReload(WeaponInterface weapon)
    {
        _reload = weapon.StartReloading;
        if (_reload == _reloadPrevious)
            return;
        if (_reload)
        {
            if (_playerContainer.Exists() && _playerContainer.ClientSendInfo.Exists())
                _playerContainer.ClientSendInfo.SendReloadWeapon();
            _reloadPrevious = true;
        }
        else
            _reloadPrevious = false;
    }

    // The idle clip holds the rifle poses in its first half and the handgun poses in its second, so the time picks the pose.
    void PoseIdle(WeaponInterface weapon)
    {
        if (CharacterAnimator() is not { } animator || animator.runtimeAnimatorController is null)
            return;
        var time = weapon.WeaponAnimationType == WeaponInterface.AnimationType.HandGun
            ? Math.Clamp(_shootType + 0.5f + weapon.RecoilMove, 0.5f, 1f)
            : Math.Clamp(_shootType + weapon.RecoilMove, 0f, 0.5f);
        if (!weapon.StartReloading)
            animator.Play(IdleState, IdleLayer, time);
        animator.SetFloat(_hash_GripType, _gripType);
    }

    Animator? CharacterAnimator() => _playerContainer.Exists() && _playerContainer.Anim.Exists() ? _playerContainer.Anim : GetComponentInParent<Animator>();

    public void CalculateStockDistance()
    {
        if (CurrentWeapon.Exists())
            CurrentWeapon.CalculateStockDistance();
    }

    /// <summary>Money room left in the bag.</summary>
    public int PlaceForMoney() => BagCapacity - MoneyInBag.Sum(c => c.Quantity);

    /// <summary>Every player may carry a bag; a stricter rule is a subclass's to give.</summary>
    public virtual bool CanCarryBag() => true;

    /// <summary>True when a remote player in the scene carries no bag.</summary>
    public bool OtherPlayerCanCarryBag() =>
        ResourceManager.PlayersInventoryScripts is { } others
        && others.Exists(o => o.Exists() && o.gameObject.activeInHierarchy && !(o.Bag.Exists() && o.Bag.activeSelf));

    public void StopReloadingCurrentWeapon()
    {
        if (CurrentWeapon.Exists())
            CurrentWeapon.StopReload();
    }

    public void StopAllWeaponsMuzzleLights()
    {
        foreach (var weapon in Weapons)
            weapon.StopWeaponMuzzleLight();
    }

    /// <summary>The slot of the weapon the last change asked for; 0 when none matches.</summary>
    public short GetWeaponIndex()
    {
        var index = Weapons.FindIndex(w => w.name == _currentWeaponName);
        return (short)Math.Max(0, index);
    }
}
