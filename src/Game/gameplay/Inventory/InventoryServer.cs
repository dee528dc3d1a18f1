/*
 * Builds a remote player's gear from a loadout record and then animates it frame by frame.
 * SetLoadout copies the record into the fields and hands it to InstantiateLoadout, which wears the
 * mask and armour, builds the weapons on their mounts and leaves the first one in the hands. Calls
 * such as ChangeWeapon, StartShoot and EndShoot mostly set flags or start named timers; Update
 * turns the flags into animator layer weights, hand IK and camera easing. CurrentWeapon,
 * _currentWeaponIndex and SwitchingInProgress are shared by these paths. The health bar and target
 * arrow depend on UserId, so they can be created after the loadout has arrived and InitHud or
 * OnEnable runs.
 */
using Assets.DataModels;
using Engine.Animation;
using Engine.Rendering;
using QuickType;

/// <summary>
/// Another player's character and gear in a match: weapons, mask and armour built from that player's loadout,
/// kept in step with the remote calls that player's client sends; hand IK and reload layers; a health bar and target
/// arrow for opponents; the duffle bag; the ragdoll on death; and the PvP body materials.
/// </summary>
public class InventoryServer : Behaviour
{
    const string BagResource = "Bags/DuffelBag_skinned";
    const string DefaultMask = "Happy Camper";
    const string DefaultArmor = "Saviour FK Armor";
    const string OriginalSkin = "_Original";
    const string PositionSuffix = "_Position";
    /// <summary>
    /// AimWeight has to exceed this for StartShoot to skip the ShotDelay; exactly 0.9 still waits.
    /// </summary>
    const float AimedShot = 0.9f;
    const float ShotDelay = 0.4f;
    const float EndShootRepeat = 0.1f;
    /// <summary>
    /// Seconds into the change at which the models are swapped; it has to stay below SwitchEnd, so
    /// that the swap falls while SwitchingInProgress still holds the switch layer up. The menu pair
    /// below follows the same order with longer times.
    /// </summary>
    const float SwitchHalf = 0.35f;
    const float SwitchEnd = 0.6f;
    const float MenuSwitchHalf = 1f;
    const float MenuSwitchEnd = 2.2f;
    const int SwitchLayer = 3;
    const int ReloadLayer = 2;
    const int MenuIkLayer = 4;
    const int HealthBarSegments = 5;
    const float HealObjectiveDuration = 30f;
    /// <summary>
    /// The network scale for health and armour: 1000 is full, so 250 means a quarter.
    /// </summary>
    const short FullFill = 1000;
    const int RemoteClip = 10;
    const int RemoteAmmo = 1000;

    /// <summary>The worn duffle bag, shown while this player carries one.</summary>
    public GameObject? Bag;

    /// <summary>
    /// Raised with true at the end of OnEnable and with false at the end of OnDisable, so death
    /// also reports false, because InstantiateRagDoll deactivates the object.
    /// </summary>
    public event Action<bool, InventoryServer>? GameObjectStateChanged;
    public event Action<InventoryServer>? GameObjectDestroyed;

    public bool IsDead;
    public Transform? RootTransform;
    public Transform? HeadTransform;
    /// <summary>
    /// Every transform under the skeleton root, inactive ones included, as TakeCharacter last found
    /// them; Wear passes the array to mirrored items as their bones.
    /// </summary>
    public Transform[] OriginalTransforms = [];
    public GameObject? Mask;
    public GameObject? Armor;

    /// <summary>The button team-mates revive this player with.</summary>
    public HealCompanion3DButton? HealButton;
    public GameObject? BagColliders;
    public Transform? WeaponPositionsParent;
    public List<WeaponInterface> Weapons = [];
    /// <summary>
    /// The slot the last switch moved to. SwitchWeapon advances it before checking the list, so
    /// with a single weapon it can be 1 while Weapons holds index 0 alone; compare it with
    /// Weapons.Count before indexing.
    /// </summary>
    public int _currentWeaponIndex;
    public WeaponInterface? CurrentWeapon;
    public CharacterContainerServer? Character;
    /// <summary>The body renderer whose material the PvP glow replaces.</summary>
    public Renderer? _skinnedMeshRenderer;
    public Material? _pvpEnemyGlowMaterial;
    public Material? _pvpEnemyGlowRespawnProtectedMaterial;
    public Material? _pvpDefaultMaterial;
    public TargetArrowNew? _targetArrow;
    /// <summary>
    /// Smoothed factor from 0 to 1 for the weapon's cover rule; UpdateHandIk multiplies it with
    /// _ikForWeaponsIdle and the animator's own weight, so any one of the three at 0 releases the
    /// hands.
    /// </summary>
    public float _ikForWeapons = 1f;
    public float _ikForWeaponsIdle = 1f;
    /// <summary>
    /// Eased weight of the switch layer, moved toward 1 while SwitchingInProgress is set and back
    /// toward 0 afterwards; _layerWeightForReload does the same for reloads.
    /// </summary>
    public float _layerWeightSwitchWeapon;
    public float _layerWeightForReload;
    public bool SwitchingInProgress;
    public string _mask = string.Empty;
    public string MaskSkin = string.Empty;
    public string _armor = string.Empty;
    public string _armorSkin = string.Empty;
    public string Name = string.Empty;
    public int Level;
    public string Region = string.Empty;
    public string OrganizationName = string.Empty;
    public string OrganizationIcon = string.Empty;
    public int Health;
    public string UserId = string.Empty;
    public string PrimarySkin = string.Empty;
    public int PrimaryLevel;
    public string PrimaryRarity = string.Empty;
    public string SecondarySkin = string.Empty;
    public int SecondaryLevel;
    public string SecondaryRarity = string.Empty;
    /// <summary>
    /// Fraction of full health, 1 being full, while HpFillOverNetwork keeps the same value in
    /// thousandths for the health bar. SetHp writes both together.
    /// </summary>
    public float HpFill = 1f;
    public float RegenFill = 1f;
    public float HpFillOverNetwork = FullFill;
    public float ArmorFillOverNetwork = FullFill;
    public bool IsProtected;
    /// <summary>
    /// CamTarget, CamVelocity and CamTargetRot are the goals; Update eases CamPos and CamRot toward
    /// them. The two Rot values are handled as direction vectors by TurnToward, not as Euler
    /// angles.
    /// </summary>
    public Vector3 CamTarget;
    public Vector3 CamPos;
    public Vector3 CamVelocity;
    public Vector3 CamTargetRot;
    public Vector3 CamRot;
    /// <summary>
    /// Selects the menu branch of Update, which skips the clip refill, layer blending and camera
    /// easing. ChangeWeaponMenu sets it and no method here clears it.
    /// </summary>
    public bool _isMenu;
    public float _idleTransition;
    public float _ikWheights = 1f;
    public float _gripType;
    HUDHealthbarEnemy? _healthBar;
    public GameObject? _healthBarGO;
    public GameObject? HpBar;

    static readonly int IkWeightWeaponId = Animator.StringToHash("IK_Weight_Weapon");
    static readonly int IdleAnimationId = Animator.StringToHash("IdleAnimation");
    static readonly int IkWeightId = Animator.StringToHash("IK_Weight");
    static readonly int DownId = Animator.StringToHash("Down");
    static readonly int SwitchWeaponId = Animator.StringToHash("SwitchWeapon");
    static readonly int MenuId = Animator.StringToHash("Menu");
    static readonly int GripTypeId = Animator.StringToHash("GripType");

    public int CurrentWeaponIndex => _currentWeaponIndex;

    /// <summary>The health bar and target arrow were set up by the registry.</summary>
    public bool HudReady { get; private set; }

    Animator? CharacterAnimator => Character.Exists() && Character.Anim.Exists() ? Character.Anim : null;

    static bool InMatch => MPHelper.IsMultiplayer();

    static bool InPvPMatch => InMatch && EquipItem.MultiplayerType == Enumerations.MultiplayerType.PvP;

    protected override void Start()
    {
        // The bag is created up front and kept hidden, so that TurnOnBag and TurnOffBag merely
        // toggle it. If the resource cannot be loaded, Bag stays as it was and those calls check
        // for its existence.
        if (Resources.Load<GameObject>(BagResource) is { } bagTemplate)
        {
            var bag = Instantiate(bagTemplate);
            BagColliders = bag.GetComponentInChildren<BoxCollider>(true)?.gameObject;
            SetBag(bag, false);
            if (BagColliders.Exists())
                BagColliders.SetActive(false);
            // Has to follow SetBag, because Wear activates whatever it puts on.
            bag.SetActive(false);
        }
        TakeCharacter();
        HpFill = RegenFill = 1f;
        HpFillOverNetwork = ArmorFillOverNetwork = FullFill;
        if (HealButton.Exists())
            HealButton.gameObject.SetActive(false);
    }

    /// <summary>
    /// Collects the references that wearing and weapon building rely on. Both Start and
    /// InstantiateLoadout call it, so a loadout does not depend on Start having run first. A
    /// WeaponPositionsParent that is already set is kept; otherwise the child named
    /// "WeaponPositions" is looked up.
    /// </summary>
    void TakeCharacter()
    {
        Character = GetComponent<CharacterContainerServer>();
        OriginalTransforms = RootTransform.Exists() ? RootTransform.GetComponentsInChildren<Transform>(true) : GetComponentsInChildren<Transform>(true);
        WeaponPositionsParent ??= transform.Find("WeaponPositions");
    }

    /// <summary>Takes the other player's record and builds the gear it names.</summary>
    public void SetLoadout(ServerPlayerLoadout loadout, string userId)
    {
        // A missing weapon or level becomes 0, and missing names become empty strings, which
        // InstantiateLoadout then replaces with defaults for the mask and armour but not for
        // weapons.
        PrimaryLevel = (int)(loadout.PrimaryWeapon?.Level ?? 0);
        SecondaryLevel = (int)(loadout.SecondaryWeapon?.Level ?? 0);
        PrimaryRarity = RarityOf(MetaData.Cards_Weapon_Primary, loadout.PrimaryWeapon?.Name);
        SecondaryRarity = RarityOf(MetaData.Cards_Weapon_Secondary, loadout.SecondaryWeapon?.Name);
        OrganizationIcon = loadout.ClanBadge ?? string.Empty;
        OrganizationName = loadout.ClanName ?? string.Empty;
        Health = loadout.HP;
        Name = loadout.Name ?? string.Empty;
        Level = loadout.PlayerLevel;
        Region = loadout.Region ?? string.Empty;
        // Until this is set, IsTeamMate returns true and no health bar or arrow is created.
        UserId = userId;
        InstantiateLoadout(loadout.PrimaryWeapon?.Name ?? string.Empty, loadout.PrimaryWeapon?.CurrentAttachments ?? [], loadout.PrimaryWeapon?.CurrentSkin ?? string.Empty, PrimaryLevel, PrimaryRarity,
            loadout.SecondaryWeapon?.Name ?? string.Empty, loadout.SecondaryWeapon?.CurrentAttachments ?? [], loadout.SecondaryWeapon?.CurrentSkin ?? string.Empty, SecondaryLevel, SecondaryRarity,
            loadout.Mask?.Name ?? string.Empty, loadout.Mask?.CurrentSkin ?? string.Empty, loadout.Armor?.Name ?? string.Empty, loadout.Armor?.CurrentSkin ?? string.Empty);
    }

    /// <summary>
    /// Looks the weapon's rarity up in the card table; a null name, an absent table, an unknown
    /// weapon or a card without a rarity all give an empty string.
    /// </summary>
    static string RarityOf(Dictionary<string, Card>? cards, string? weapon) =>
        weapon is not null && cards is not null && cards.TryGetValue(weapon, out var card) ? card.Rarity ?? string.Empty : string.Empty;

    public void InstantiateLoadout(string primary, IReadOnlyList<string> primaryAttachments, string primarySkin, int primaryLevel, string primaryRarity,
        string secondary, IReadOnlyList<string> secondaryAttachments, string secondarySkin, int secondaryLevel, string secondaryRarity,
        string mask, string maskSkin, string armor, string armorSkin)
    {
        // Empty names take the defaults, and an empty skin is derived from the resolved name: with
        // neither given, the mask is "Happy Camper" and its skin "Happy Camper_Original". The four
        // results are kept in fields because the ragdoll is dressed from them on death.
        _mask = string.IsNullOrEmpty(mask) ? DefaultMask : mask;
        MaskSkin = string.IsNullOrEmpty(maskSkin) ? _mask + OriginalSkin : maskSkin;
        _armor = string.IsNullOrEmpty(armor) ? DefaultArmor : armor;
        _armorSkin = string.IsNullOrEmpty(armorSkin) ? _armor + OriginalSkin : armorSkin;
        (PrimarySkin, PrimaryLevel, PrimaryRarity) = (primarySkin, primaryLevel, primaryRarity);
        (SecondarySkin, SecondaryLevel, SecondaryRarity) = (secondarySkin, secondaryLevel, secondaryRarity);
        // Must come before the mask and armour, since Wear binds them to RootTransform and
        // OriginalTransforms.
        TakeCharacter();
        if (ResourceManagerAssetBundle.LoadObjectEditor<GameObject>(_mask) is { } maskObject)
            SetMask(maskObject, true, MaskSkin);
        if (ResourceManagerAssetBundle.LoadObjectEditor<GameObject>(_armor) is { } armorObject)
            SetArmor(armorObject, true, _armorSkin);
        Weapons.Clear();
        foreach (var (name, attachments, skin) in new[] { (primary, primaryAttachments, primarySkin), (secondary, secondaryAttachments, secondarySkin) })
        {
            // A weapon that cannot be built is left out rather than stored as null, so the list
            // stays free of gaps: if the primary fails, the secondary takes index 0 and is the one
            // shown.
            if (BuildWeapon(name, attachments, skin) is { } weapon)
                Weapons.Add(weapon);
        }
        foreach (var weapon in Weapons)
        {
            PrepareWeapon(weapon);
            // All are hidden first and index 0 is shown afterwards, so one model at most is
            // visible. With no weapon at all the method ends with CurrentWeapon and the index
            // unchanged.
            weapon.gameObject.SetActive(false);
        }
        if (Weapons.Count == 0)
            return;
        _currentWeaponIndex = 0;
        Weapons[0].gameObject.SetActive(true);
        CurrentWeapon = Weapons[0];
    }

    /// <summary>
    /// Finds the mount by name, so "Bishop 9" needs a child "Bishop 9_Position" under
    /// WeaponPositionsParent. An empty name returns null silently, a missing mount returns null
    /// with an error in the log, and a model without a WeaponInterface also yields null.
    /// </summary>
    WeaponInterface? BuildWeapon(string name, IReadOnlyList<string> attachments, string skin)
    {
        if (string.IsNullOrEmpty(name))
            return null;
        var mount = WeaponPositionsParent.Exists() ? WeaponPositionsParent.Find(name + PositionSuffix) : null;
        if (!mount.Exists())
        {
            Debug.LogError($"\"{this.name}\" has no mount \"{name}{PositionSuffix}\" for the weapon of {Name}.");
            return null;
        }
        return WeaponInstantiate.Instantiate(mount, name, attachments, skin)?.GetComponent<WeaponInterface>();
    }

    static void PrepareWeapon(WeaponInterface weapon)
    {
        if (weapon.GetComponent<WeaponParameters>() is { } parameters)
            Destroy(parameters);
        weapon.weaponOwner = Enumerations.WeaponOwner.ServerPlayer;
        // The model comes without statistics; the copy needs ammunition to fire at all, and the other client counts the real rounds.
        weapon.CapacityProperties.TotalAmmo = RemoteAmmo;
        // The mount alone places the weapon, so any offset, rotation or scale left on the model is
        // cleared.
        weapon.transform.localPosition = Vector3.Zero;
        weapon.transform.localRotation = Quaternion.Identity;
        weapon.transform.localScale = Vector3.One;
    }

    /// <summary>Replaces a slot's weapon; an index outside the list leaves the list as it was.</summary>
    public void LoadNewWeapon(string name, int index, IReadOnlyList<string> attachments, string skin, int level, string rarity)
    {
        // The replacement is built before the index is checked, which is why an index outside the
        // list has to destroy it again. If the build fails for a valid index, the old weapon stays
        // in its slot.
        var weapon = BuildWeapon(name, attachments, skin);
        if (index < 0 || index >= Weapons.Count)
        {
            if (weapon.Exists())
                Destroy(weapon.gameObject);
            return;
        }
        if (weapon is null)
            return;
        var old = Weapons[index];
        if (old.Exists())
        {
            // The audio entry is keyed by the object's name, so it is removed while the old weapon
            // still exists to be asked for it.
            if (ResourceManager.Instance.Exists())
                ResourceManager.Instance.RemoveAudioContyroller(old.gameObject.name);
            // Removed immediately rather than at the end of the frame, so nothing later in this
            // frame finds the old model beside its replacement.
            DestroyImmediate(old.gameObject);
        }
        Weapons[index] = weapon;
        PrepareWeapon(weapon);
        // A new secondary is stored hidden and waits for a switch; a new primary goes straight
        // into the hands and moves the index back to 0.
        if (index == 1)
        {
            (SecondarySkin, SecondaryLevel, SecondaryRarity) = (skin, level, rarity);
            weapon.gameObject.SetActive(false);
            return;
        }
        CurrentWeapon = weapon;
        _currentWeaponIndex = 0;
        (PrimarySkin, PrimaryLevel, PrimaryRarity) = (skin, level, rarity);
        weapon.gameObject.SetActive(true);
    }

    /// <summary>
    /// Starts the animation now and leaves the rest to timers: SwitchWeapon swaps the models after
    /// 0.35 s and ResetSwitchWeapon ends the change after 0.6 s. Reloads are stopped first, because
    /// Update raises the reload layer while the weapon in the hands is reloading.
    /// </summary>
    public void ChangeWeapon()
    {
        StopReloads();
        SwitchingInProgress = true;
        if (CharacterAnimator is { } animator)
            animator.Play("SwitchWeapon", SwitchLayer, 0f);
        Invoke(nameof(ResetSwitchWeapon), SwitchEnd);
        Invoke(nameof(SwitchWeapon), SwitchHalf);
    }

    /// <summary>
    /// The menu form of ChangeWeapon, with the swap after 1 s and the end after 2.2 s. It also
    /// holds the "SwitchWeapon" animator flag until ResetSwitchWeapon clears it, and turns off root
    /// motion so the clip does not move the character.
    /// </summary>
    public void ChangeWeaponMenu()
    {
        _isMenu = true;
        var animator = CharacterAnimator;
        if (animator is not null)
            animator.applyRootMotion = false;
        StopReloads();
        SwitchingInProgress = true;
        if (animator is not null)
        {
            animator.Play("SwitchWeapon", SwitchLayer, 0f);
            animator.SetBool(SwitchWeaponId, true);
        }
        Invoke(nameof(ResetSwitchWeapon), MenuSwitchEnd);
        Invoke(nameof(SwitchWeapon), MenuSwitchHalf);
        if (Character is { SwitchHands: { } hands } && hands.Exists())
            hands.enabled = false;
    }

    void StopReloads()
    {
        foreach (var weapon in Weapons)
        {
            if (weapon.Exists() && weapon.StartReloading)
                weapon.StopReload();
        }
    }

    /// <summary>The other slot goes into the hands: each change call toggles between the two.</summary>
    public void SwitchWeapon()
    {
        // Index 1 goes to 0 and 0 goes to 1. When the new slot is not in the list, the weapon in
        // the hands stays as it is, and the next call returns to slot 0.
        _currentWeaponIndex = _currentWeaponIndex == 1 ? 0 : _currentWeaponIndex + 1;
        if (_currentWeaponIndex >= Weapons.Count)
            return;
        foreach (var weapon in Weapons)
            weapon.gameObject.SetActive(false);
        CurrentWeapon = Weapons[_currentWeaponIndex];
        CurrentWeapon.gameObject.SetActive(true);
    }

    /// <summary>
    /// Timer target that ends a change; once the flag is down, Update fades the switch layer out at
    /// half the rate it came in.
    /// </summary>
    public void ResetSwitchWeapon()
    {
        SwitchingInProgress = false;
        CharacterAnimator?.SetBool(SwitchWeaponId, false);
    }

    /// <summary>Shooting starts at once when the player aims, else after a short delay, as the other player's hands come up.</summary>
    public void StartShoot()
    {
        var aimed = Character is { AimControlPlayer: { } aim } && aim.Exists() && aim.AimWeight > AimedShot;
        Invoke(nameof(StartShootWithWeapon), aimed ? 0f : ShotDelay);
    }

    /// <summary>
    /// Timer target of StartShoot. It checks for the weapon again because up to 0.4 s may have
    /// passed, and it also signals the shot on the target arrow if this player has one.
    /// </summary>
    public void StartShootWithWeapon()
    {
        if (!CurrentWeapon.Exists())
            return;
        CurrentWeapon.StartShooting();
        if (_targetArrow.Exists())
            _targetArrow.SetOnShoot();
    }

    /// <summary>
    /// Stops now if a bullet has already left, else asks again every 0.1 s. For a quick tap without
    /// aiming, firing begins 0.4 s after StartShoot, so an EndShoot at 0.1 s finds no bullet and
    /// polls until the first one is counted.
    /// </summary>
    public void EndShoot()
    {
        if (!TryEndShoot())
            InvokeRepeating(nameof(CheckForEndShoot), EndShootRepeat, EndShootRepeat);
    }

    /// <summary>
    /// Gives the repeating timer a method to call by name; TryEndShoot cancels the repeat itself
    /// once it succeeds.
    /// </summary>
    public void CheckForEndShoot() => TryEndShoot();

    /// <summary>Stops the weapon once this burst has fired a bullet, so a tap always fires one shot.</summary>
    bool TryEndShoot()
    {
        if (!CurrentWeapon.Exists() || CurrentWeapon.GetNumberOfShootBullets() <= 0)
            return false;
        // Drops a delayed start that is still pending, which would otherwise set the weapon firing
        // again after this stop, and then the polling that may have led here.
        CancelInvoke(nameof(StartShootWithWeapon));
        CancelInvoke(nameof(CheckForEndShoot));
        CurrentWeapon.StopShooting();
        return true;
    }

    public void HideWeaponRPC() => SetWeaponRenderers(false);

    public void ShowWeaponRPC() => SetWeaponRenderers(true);

    /// <summary>
    /// Switches the renderers rather than the object, so the hidden weapon stays active and its
    /// state and timers carry on. Inactive children are included, so parts enabled later match the
    /// rest.
    /// </summary>
    void SetWeaponRenderers(bool on)
    {
        if (!CurrentWeapon.Exists())
            return;
        foreach (var renderer in CurrentWeapon.GetComponentsInChildren<Renderer>(true))
            renderer.enabled = on;
    }

    public void HideWeapon()
    {
    }

    public void ShowWeapon()
    {
    }

    public void ResetFall()
    {
    }

    public void TurnOnBag() => SetBagShown(true);

    public void TurnOffBag() => SetBagShown(false);

    void SetBagShown(bool shown)
    {
        if (Bag.Exists())
            Bag.SetActive(shown);
        if (BagColliders.Exists())
            BagColliders.SetActive(shown);
    }

    /// <summary>
    /// With release true the item worn before is removed; with false it is merely no longer
    /// referenced. The null skin makes Wear leave the bag's materials alone.
    /// </summary>
    public void SetBag(GameObject bag, bool release) => Bag = Wear(bag, release ? Bag : null, null);

    public void SetMask(GameObject mask, bool release, string skin) => Mask = Wear(mask, release ? Mask : null, skin);

    public void SetArmor(GameObject armor, bool release, string skin) => Armor = Wear(armor, release ? Armor : null, skin);

    /// <summary>Puts the item on the character's bones, in place of the one it replaces, with its skin.</summary>
    GameObject Wear(GameObject item, GameObject? old, string? skin)
    {
        // Wearing the same object again must not remove it, hence the comparison. A mirrored item
        // takes itself off through RemoveItem; any other is destroyed.
        if (old.Exists() && old != item)
        {
            if (old.GetComponent<MirrorAnimationWeight>() is { } oldMirror)
                oldMirror.RemoveItem();
            else
                Destroy(old);
        }
        WeaponInstantiate.SetParentOnGameObject(item.transform, RootTransform.Exists() ? RootTransform : transform);
        if (item.GetComponent<MirrorAnimationWeight>() is { } mirror)
            mirror.SetBones(OriginalTransforms);
        if (skin is not null)
            WornSkin.Put(item, skin);
        item.SetActive(true);
        return item;
    }

    public void SetPvPEnemyGlow() => SetBodyMaterial(_pvpEnemyGlowMaterial);

    public void SetPvPEnemyGlowRespawnProtected() => SetBodyMaterial(_pvpEnemyGlowRespawnProtectedMaterial);

    public void SetDefaultMaterial() => SetBodyMaterial(_pvpDefaultMaterial);

    void SetBodyMaterial(Material? material)
    {
        // Each of the three material calls also marks the player alive, even when the material is
        // missing and the renderer is left unchanged.
        IsDead = false;
        if (_skinnedMeshRenderer.Exists() && material is not null)
            _skinnedMeshRenderer.sharedMaterial = material;
    }

    public void InitHud()
    {
        SetHpBar();
        SetTargetArrow();
        SetTeammateCard();
        HudReady = true;
    }

    /// <summary>A team-mate whose body arrives after the mission set up its players gets his card too.</summary>
    void SetTeammateCard()
    {
        // The current number of cards is passed as the index, so the new one goes after those
        // present: with two cards it gets index 2.
        if (InMatch && IsTeamMate() && HUDMPControl.Instance is { } hud)
            hud.AddTeammate(this, hud.InstantiatedHUDMpProfiles.Count);
    }

    /// <summary>Only a PvP opponent gets a health bar, once, under the registry's bar parent.</summary>
    public void SetHpBar()
    {
        // Safe to repeat: an existing bar, a missing parent or prefab, or a team mate ends the
        // call. OnEnable may run before the player is known, when IsTeamMate is true, so InitHud
        // tries again later.
        var parent = ResourceManager.GetHpBarParent();
        if (!parent.Exists() || _healthBarGO.Exists() || !HpBar.Exists() || IsTeamMate())
            return;
        Debug.Log("----      HP BAR INSTANTIATE " + Name);
        _healthBarGO = Instantiate(HpBar);
        _healthBarGO.SetActive(true);
        _healthBarGO.transform.SetParent(parent.transform, false);
        _healthBar = _healthBarGO.GetComponent<HUDHealthbarEnemy>() ?? _healthBarGO.AddComponent<HUDHealthbarEnemy>();
        _healthBar.Initialize(HealthBarSegments, 1, Name, HpFillOverNetwork, transform, this);
        _healthBar.Hide();
    }

    /// <summary>Only a PvP opponent gets a target arrow.</summary>
    public void SetTargetArrow()
    {
        // The scene is searched when the registry holds no container, and the result is stored
        // there so that other players' calls can reuse it.
        if (!ResourceManager.TargetArrowContainer.Exists())
            ResourceManager.TargetArrowContainer = FindObjectOfType<TargetArrowsContainer>();
        var container = ResourceManager.TargetArrowContainer;
        if (!container.Exists() || _targetArrow.Exists() || IsTeamMate())
            return;
        _targetArrow = container.AddNewCopTarget(gameObject);
        _targetArrow?.SetPvpArrow();
    }

    /// <summary>Outside PvP every player is a team mate; in PvP the teams of the running match decide. A body whose
    /// player is not known yet (its loadout has not arrived) counts as one, so it is not marked before it is known.</summary>
    public bool IsTeamMate()
    {
        if (string.IsNullOrEmpty(UserId))
            return true;
        // Without a running match there are no teams, so the player counts as a team mate even in
        // PvP.
        var teams = MultiplayerManager.Instance.CurrentMatch?.MPTeams;
        return !InPvPMatch || teams is null || teams.OnSameTeam(UserId);
    }

    public HUDHealthbarEnemy? HealthBar => _healthBar;

    public void ShowHealthBar()
    {
        if (_healthBar.Exists())
            _healthBar.Show();
    }

    public void HideHealthBar()
    {
        if (_healthBar.Exists())
            _healthBar.Hide();
    }

    /// <summary>"SetHp": health, regeneration and armour in thousandths.</summary>
    public void SetHp(short health, short regeneration, short armour)
    {
        // The raw thousandths go to the health bar and the fractions are for readers of HpFill and
        // RegenFill: a health of 750 is stored as 750 and 0.75. The values are not clamped, and
        // the bar is refreshed in PvP matches alone.
        HpFillOverNetwork = health;
        ArmorFillOverNetwork = armour;
        HpFill = health / 1000f;
        RegenFill = regeneration / 1000f;
        if (InPvPMatch)
            OnHit();
    }

    public void OnHit()
    {
        if (_healthBar.Exists())
            _healthBar.OnHitPvP(Enumerations.BodyParts.Body, HpFillOverNetwork, ArmorFillOverNetwork);
    }

    /// <summary>A team mate went down: the revive button over him and a heal entry on the objective HUD.</summary>
    public void AddHealObjective(ServerPlayerReceiveInfo? receiver, string playerName, int networkId)
    {
        // Without a revive button neither the button nor the HUD entry appears, since the entry is
        // tied to that button.
        if (!IsTeamMate() || !HealButton.Exists())
            return;
        HealButton.gameObject.SetActive(true);
        HealButton.Initialize();
        if (ResourceManager.HudObjectivesInfoControlV2.Exists())
            ResourceManager.HudObjectivesInfoControlV2.AddHeaInfo(transform, HealButton, playerName, HealObjectiveDuration);
    }

    public void SetDead(float damage, Vector3 direction) => InstantiateRagDoll(damage, direction);

    /// <summary>The other player died: a ragdoll wearing the same mask and armour takes the body's place.</summary>
    public void InstantiateRagDoll(float damage, Vector3 direction)
    {
        DropAmmo(transform.position);
        IsDead = true;
        var ragdoll = PlayerRagdollNew.Spawn();
        CustomDebug.Log("Instantiate ragdoll - damage: " + damage + ", direction: " + direction, "#ddffff");
        if (ragdoll is not null)
        {
            ragdoll.InitalizeRagdoll(gameObject, string.Empty, damage, direction);
            ragdoll.SetMaskAndArmor(_mask, MaskSkin, _armor, _armorSkin);
        }
        // Comes last, because the ragdoll is initialised from this object. Deactivating it runs
        // OnDisable, which hides the health bar and raises GameObjectStateChanged; this happens
        // even when no ragdoll could be spawned.
        gameObject.SetActive(false);
    }

    public void ResetWeaponReload()
    {
        // Refills every initialised weapon and then ends its reload; weapons that are not
        // initialised yet are passed over.
        foreach (var weapon in Weapons)
        {
            if (!weapon.Exists() || !weapon.IsWeaponInitialize())
                continue;
            weapon.ResetAmmo();
            weapon.OnReloadEnded();
        }
    }

    public void DisableRagdollForPvP(GameObject ragdoll)
    {
        var life = ragdoll.AddComponent<LifeTime>();
        life.ObjectLifeTime = 5f;
        life.OnlyDeactivate = true;
    }

    /// <summary>The ammunition pick-up waits for the in-world pick-ups; the drop is logged.</summary>
    public void DropAmmo(Vector3 position) => PickAmmoButtonControl.DropAmmo(position);

    protected override void OnEnable()
    {
        SetHpBar();
        SetTargetArrow();
        // A body that is enabled again starts at full health and armour on the network scale, and
        // an existing bar is redrawn to match.
        HpFillOverNetwork = ArmorFillOverNetwork = FullFill;
        if (_healthBar.Exists())
            _healthBar.OnHitPvP(Enumerations.BodyParts.Body, HpFillOverNetwork, ArmorFillOverNetwork);
        GameObjectStateChanged?.Invoke(true, this);
    }

    protected override void OnDisable()
    {
        // The bar hangs under the HUD's parent and not under this body, so it would stay on screen
        // if it were not hidden here.
        HideHealthBar();
        GameObjectStateChanged?.Invoke(false, this);
    }

    protected override void OnDestroy() => GameObjectDestroyed?.Invoke(this);

    protected override void Update()
    {
        // The bar is hidden anew each frame, so whoever wants it visible has to call ShowHealthBar
        // every frame, after this Update.
        HideHealthBar();
        if (!CurrentWeapon.Exists())
            return;
        var dt = Time.deltaTime;
        var animator = CharacterAnimator;
        if (_isMenu)
        {
            UpdateMenuIdle(animator, dt);
            return;
        }
        // The clip is set back to 10 every frame, so rounds fired by this copy do not add up to an
        // empty clip.
        CurrentWeapon.BulletsInClip = RemoteClip;
        // Moves a share of the remaining distance each frame, 10 * dt going in and 5 * dt coming
        // out. At dt = 0.02 the weight goes 0, 0.2, 0.36 on the way up and loses a tenth per frame
        // on the way down; the clamp stops a long frame from overshooting.
        _layerWeightSwitchWeapon += ((SwitchingInProgress ? 1f : 0f) - _layerWeightSwitchWeapon) * MathUtil.Clamp01((SwitchingInProgress ? 10f : 5f) * dt);
        animator?.SetLayerWeight(SwitchLayer, _layerWeightSwitchWeapon);
        UpdateHandIk(animator, dt);
        var reloading = CurrentWeapon.StartReloading;
        _layerWeightForReload += ((reloading ? 1f : 0f) - _layerWeightForReload) * MathUtil.Clamp01((reloading ? 10f : 5f) * dt);
        animator?.SetLayerWeight(ReloadLayer, _layerWeightForReload);
        CamPos += (CamTarget + CamVelocity * 0.25f * dt - CamPos) * MathUtil.Clamp01(4f * dt);
        CamRot = TurnToward(CamRot, CamTargetRot, 4f * dt);
    }

    /// <summary>A direction turned toward another along the sphere; a zero direction takes the target at once.</summary>
    static Vector3 TurnToward(Vector3 from, Vector3 to, float t)
    {
        if (from.LengthSquared() < 1e-10f || to.LengthSquared() < 1e-10f)
            return to;
        // Turns by the share t of the angle between the two: 90 degrees apart with t = 0.25 gives
        // a turn of 22.5 degrees. The vector keeps its own length, so the length of the target is
        // not taken over.
        var turn = Engine.Rotation.Slerp(Quaternion.Identity, Engine.Rotation.FromToRotation(from, to), MathUtil.Clamp01(t));
        return Vector3.Transform(from, turn);
    }

    /// <summary>
    /// Combines three factors into the IK weight. The animator's weights run inversely on a scale
    /// of 0 to 0.1: "IK_Weight" at 0 gives (0.1 - 0) * 10 = 1, full IK, and at 0.1 gives 0. A
    /// missing animator reads as 0, so the hands stay on the weapon.
    /// </summary>
    void UpdateHandIk(Animator? animator, float dt)
    {
        var weapon = CurrentWeapon!;
        var a = animator?.GetFloat(IkWeightWeaponId) ?? 0f;
        // The weapon's curve counts only for weapons that disable IK in cover, and not during a
        // reload; otherwise the target is 10 * 0.1 = 1.
        var w = weapon.DisableIKForCovers && !weapon.StartReloading ? 0.1f - a : 0.1f;
        var step = MathUtil.Clamp01(30f * dt);
        _ikForWeapons += (10f * w - _ikForWeapons) * step;
        // The hands are released in idle when layer 0 is in or moving into "Idle", the weapon asks
        // for it and no reload runs. Checking the next state as well lets the release begin during
        // the transition.
        var idle = animator is not null && (animator.GetCurrentAnimatorStateInfo(0).IsName("Idle") || animator.GetNextAnimatorStateInfo(0).IsName("Idle"))
            && animator.GetFloat(IdleAnimationId) > -0.1f && weapon.DisableIkForIdle && !weapon.StartReloading;
        _ikForWeaponsIdle += ((idle ? 0f : 1f) - _ikForWeaponsIdle) * step;
        // Being down cuts the weight to 0 at once, without easing.
        var weight = animator is not null && animator.GetBool(DownId) ? 0f : (0.1f - (animator?.GetFloat(IkWeightId) ?? 0f)) * 10f;
        if (Character is { IkControl: { } ik } && ik.Exists())
            ik.Weights = weight * _ikForWeapons * _ikForWeaponsIdle;
    }

    void UpdateMenuIdle(Animator? animator, float dt)
    {
        // A change in progress is treated like a handgun, so the hands let go of a rifle while the
        // models are swapped.
        var handgun = CurrentWeapon!.Type == Enumerations.WeaponType.Handgun || SwitchingInProgress;
        // IK is released at rate 8 but regained at rate 2: at dt = 0.02 that is 16 percent of the
        // remaining distance per frame against 4 percent.
        var (idleTarget, ikTarget, ikRate) = handgun ? (1f, 0f, 8f) : (0f, 1f, 2f);
        _idleTransition += (idleTarget - _idleTransition) * MathUtil.Clamp01(5f * dt);
        _ikWheights += (ikTarget - _ikWheights) * MathUtil.Clamp01(ikRate * dt);
        // The grip type becomes a position on the blend, rail 0, grip 1 and anything else 2. It is
        // eased, so going from rail to the third pose passes through the grip pose.
        var grip = CurrentWeapon.GripType switch
        {
            Enumerations.GripType.rail => 0f,
            Enumerations.GripType.grip => 1f,
            _ => 2f,
        };
        _gripType += (grip - _gripType) * MathUtil.Clamp01(5f * dt);
        if (Character is { IkControl: { } ik } && ik.Exists())
            ik.Weights = _ikWheights;
        if (animator is null)
            return;
        animator.SetFloat(IdleAnimationId, _idleTransition);
        animator.SetFloat(MenuId, 1f);
        animator.SetFloat(GripTypeId, _gripType);
        animator.SetLayerWeight(MenuIkLayer, 1f);
    }
}
