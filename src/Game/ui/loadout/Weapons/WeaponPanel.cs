/*
 * Rebuilds the weapon screen around EquipItem.CurrentWeaponName each time it opens or refreshes.
 * SetWeaponScreen orders the models, FillStrip reuses or creates a tile for each, and Select
 * records the chosen weapon's tile, class and ownership. Later steps read that state:
 * HideEquipButton and SetSubPanel depend on _haveItem, so they are meaningful only after the strip
 * has been filled. The upgrade controls start hidden, and a delayed CheckUpgradeButton brings them
 * back when CanUpgrade allows it.
 */
using System.Globalization;
using Engine.UI;
using static Enumerations;

/// <summary>
/// The weapon screen: one weapon of the kind shown with its stand, a strip of every weapon of that kind, its
/// statistics with what the attachments and the next level add, its rank line, and the price of the next level.
/// A weapon not owned shows where it is found instead of its statistics.
/// </summary>
public partial class WeaponPanel : Behaviour
{
    /// <summary>
    /// Tiles sit at TileStart + TileStep * index, so index 2 lands at 12 + 532 = 544, with the
    /// selector at 8 + 532 = 540.
    /// </summary>
    const float TileStep = 266f;
    const float TileStart = 12f;
    const float SelectorStart = 8f;
    const float HiddenTileY = -300f;
    const float UpgradeCheckDelay = 0.3f;

    public Text? MagazineTotal, MagazineEquipped, MagazineUpgrade;
    public Text? TotalAmmoTotal, TotalAmmoEquipped, TotalAmmoUpgrade;
    public Text? ReloadSpeedTotal, ReloadSpeedEquipped, ReloadSpeedUpgrade;
    public Text? RateOfFireTotal, RateOfFireEquipped, RateOfFireUpgrade;
    public Text? DamageTotal, DamageEquipped, DamageUpgrade;
    public Text? AccuracyTotal, AccuracyEquipped, AccuracyUpgrade;
    public Text? StabilityTotal, StabilityEquipped, StabilityUpgrade;
    public Text? ZoomTotal, ZoomEquipped, ZoomUpgrade;
    public Text? Level;
    public Text? Experience;
    public Text? UpgradePrice;
    public Text? WeaponName;
    public Text? Loadout;
    public Text? LevelTextRequired;
    public Text? LevelNumberRequired;
    public Text? RequiredText;
    public Text? RequiredRegion;
    public Image? BackgroundName;
    public Color Normal = Color.white;
    public Color PositiveParameters = Color.green;
    public Color NegativeParameters = Color.red;
    public Button? UpgradeButton;
    public ShowHideWithMove? UpgradeStats;
    public ShowHideWithMove? Upgrade;
    public ShowHideWithMove? EquipWeapon;
    public ShowHideWithMove? WeaponsPanel;
    public bool CanUpgrade;
    public GameObject? WeaponButton;
    public RectTransform? WeaponScroll;
    public RectTransform? WeaponSelector;
    public GameObject? ButtonUpgradePrice;
    public GameObject? ButtonUpgradeRequire;
    public CanvasGroup? AllButtons;
    public SubPanelControl? SubPanelControlWeapons;

    /// <summary>
    /// Tiles are reused by index: EnsureTiles only appends, and FillStrip moves the surplus out of
    /// the way when the other kind lists fewer weapons.
    /// </summary>
    [NonSerialized] public List<Weaponbutton> Weapons = [];
    [NonSerialized] string _weaponClass = string.Empty;
    [NonSerialized] bool _haveItem;
    /// <summary>
    /// Select sets this together with _haveItem = false, so its value means nothing while the
    /// weapon is owned.
    /// </summary>
    [NonSerialized] int _unlockRank;
    [NonSerialized] Weaponbutton? _current;

    public bool GetHaveItem() => _haveItem;

    /// <summary>
    /// Opening sends the strip back to its left end; OnRefresh rebuilds the same content but leaves
    /// the scroll where the player put it.
    /// </summary>
    public void OnCustomEnable()
    {
        Header.Instance?.ShowExpirience();
        SetWeaponScreen();
        if (WeaponScroll.Exists())
            WeaponScroll.anchoredPosition = WeaponScroll.anchoredPosition with { X = 0f };
    }

    public void OnCustomDisable()
    {
        UI_WaterMarkControl.Instance?.HideWatermark();
        Header.Instance?.HideExpirience();
    }

    public void OnRefresh() => SetWeaponScreen();

    /// <summary>Owned weapons first, the best and highest first; then the ones still to find, the nearest first.</summary>
    public static List<WeaponModel> StripOrder(IEnumerable<WeaponModel> weapons) =>
    [
        .. weapons.Where(w => w.Found).OrderByDescending(w => w.Type).ThenByDescending(w => w.Level).ThenBy(w => w.Name, StringComparer.Ordinal),
        .. weapons.Where(w => !w.Found).OrderBy(w => w.TierUnlock).ThenBy(w => w.Name, StringComparer.Ordinal),
    ];

    public void SetWeaponScreen()
    {
        var name = EquipItem.CurrentWeaponName;
        // With no weapon chosen the screen keeps whatever it showed before, upgrade controls
        // included.
        if (string.IsNullOrEmpty(name))
            return;
        Upgrade?.HideInstantly();
        UpgradeStats?.HideInstantly();
        if (UpgradeButton.Exists())
            UpgradeButton.interactable = false;
        var kind = EquipItem.Primary ? ItemType.Primary : ItemType.Secondary;
        if (Data.Player.NewItems.ContainsKey(name))
            Data.MakeNewCardAsRegular(kind, name);
        Set3dObjectPosition.AditionalPositionName = Set3dObjectPosition.Normal;
        FillStrip(StripOrder(Data.UI_UXGetAllWeapons(EquipItem.Primary)), name);
        EquipItem.ItemForUpgrade = kind;
        SetParameters();
        HideEquipButton();
        WeaponsPanel?.ShowInstantly();
        WidgetFill.Set(WeaponName, name);
        // LoadoutIndex counts from zero, so index 0 reads as loadout 1.
        WidgetFill.Set(Loadout, (Data.Player.LoadoutIndex + 1).ToString(CultureInfo.InvariantCulture));
        UINotificationControl.RefreshNotificationsAttachments(name);
        // CanUpgrade is read when the delay ends, not now, so the value that counts is the one
        // held at that moment.
        Invoker.InvokeDelayed(CheckUpgradeButton, UpgradeCheckDelay);
    }

    void FillStrip(List<WeaponModel> models, string selected)
    {
        // Assume the weapon is owned; Select overturns this when the chosen model is not found.
        _haveItem = true;
        _current = null;
        EnsureTiles(models.Count);
        for (var i = 0; i < Weapons.Count; i++)
        {
            var tile = Weapons[i];
            var rect = tile.GetComponent<RectTransform>();
            // With 12 tiles and 7 models, tiles 7 to 11 drop to Y -300 instead of being destroyed,
            // and NotFound makes ShowPopUp ignore them.
            if (i >= models.Count)
            {
                tile.NotFound = true;
                if (rect.Exists())
                    rect.anchoredPosition = rect.anchoredPosition with { Y = HiddenTileY };
                continue;
            }
            var model = models[i];
            var isSelected = model.Name == selected;
            // Select works from the model because the tile's own fields still hold the previous
            // weapon until SetButtonParameters runs.
            if (isSelected)
                Select(tile, model, i);
            tile.SetButtonParameters(model.Name, model.Skin ?? string.Empty, model.Level, model.NumberOfCards, model.NumberOfCardsForNextLevel,
                model.New, !model.Found, model.Type, EquipItem.Primary, model.IsEquiped, (int)model.Power, isSelected, model.TierUnlock,
                model.IsMaxLevel, model.ShowPreviewNotification, model.Notifications);
            // Undoes HiddenTileY for a tile that an earlier, shorter list had moved away; X was
            // fixed at creation.
            if (rect.Exists())
                rect.anchoredPosition = rect.anchoredPosition with { Y = 0f };
            tile.gameObject.name = (EquipItem.Primary ? "Primary" : "Secondary") + i.ToString(CultureInfo.InvariantCulture);
        }
        // Five weapons give a content width of 12 + 5 * 266 = 1342.
        if (WeaponScroll.Exists())
            WeaponScroll.sizeDelta = WeaponScroll.sizeDelta with { X = TileStart + TileStep * models.Count };
    }

    void Select(Weaponbutton tile, WeaponModel model, int place)
    {
        (_current, EquipItem.CurrentWeapon) = (tile, tile);
        if (WeaponSelector.Exists())
            WeaponSelector.anchoredPosition = WeaponSelector.anchoredPosition with { X = SelectorStart + TileStep * place };
        _weaponClass = model.WeaponClass ?? string.Empty;
        if (!model.Found)
            (_haveItem, _unlockRank) = (false, model.TierUnlock);
    }

    // The strip grows with the catalogue: a kind may list any number of weapons.
    void EnsureTiles(int count)
    {
        // Without the prefab or its parent no tile is added, and FillStrip simply fills those
        // already in the list.
        if (!WeaponButton.Exists() || !WeaponScroll.Exists())
            return;
        while (Weapons.Count < count)
        {
            var index = Weapons.Count;
            var copy = Instantiate(WeaponButton, WeaponScroll);
            copy.name = "Weapon" + index.ToString(CultureInfo.InvariantCulture);
            copy.SetActive(true);
            if (copy.GetComponent<RectTransform>() is { } rect)
            {
                rect.anchoredPosition = new Vector2(TileStart + TileStep * index, 0f);
                rect.localScale = Vector3.One;
            }
            // The prefab must carry a Weaponbutton: FillStrip uses every entry without a null
            // check.
            Weapons.Add(copy.GetComponent<Weaponbutton>()!);
        }
    }

    public void CheckUpgradeButton()
    {
        if (!CanUpgrade)
            return;
        Upgrade?.Show();
        UpgradeStats?.Show();
        if (UpgradeButton.Exists())
            UpgradeButton.interactable = true;
    }

    /// <summary>Bound to the screen's Equip button: the weapon on screen goes into the loadout's slot of its kind.</summary>
    /// <summary>Bound to the screen's equip button: the menu's equip action equips the item on show and returns to the equipment screen.</summary>
    public void EquipCurrentWeapon() => FindObjectOfType<EquipItem>()?.EquipWeapon();

    /// <summary>
    /// Also shows the button: it is hidden for a weapon already in the current loadout's slot or
    /// not owned. With no loadout entry nothing counts as in the slot.
    /// </summary>
    public void HideEquipButton()
    {
        var loadout = Data.CurrentLoadoutEntry();
        var inSlot = (EquipItem.Primary ? loadout?.PrimaryWeapon : loadout?.SecondaryWeapon) == EquipItem.CurrentWeaponName;
        if (inSlot || !_haveItem)
            EquipWeapon?.HideInstantly();
        else
            EquipWeapon?.ShowInstantly();
    }

    public void SetSubPanel()
    {
        // For an unlock rank of 5, region 4 gives "WeaponRank", while region 5 gives "WeaponCrate"
        // if purchases are initialised and "WeaponShopNotAvailable" if not. An owned weapon skips
        // both tests.
        var panel = _haveItem ? "WeaponStatsTabele"
            : Data.Player.Region >= _unlockRank ? IAPManager.Instance.IsInitialized() ? "WeaponCrate" : "WeaponShopNotAvailable"
            : "WeaponRank";
        SubPanelControlWeapons?.TurnOnSubpanelAndHideOther(panel);
    }
}
