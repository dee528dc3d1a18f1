/*
 * Paints the current loadout on four tiles and carries out a change of loadout slot. SetParameters
 * is the shared repaint: Awake, OnCustomEnable, OnRefresh and EquipPendingItems go through it.
 * While the screen is active, Update looks for items that other screens left in EquipItem's
 * customised fields and equips them again. SetLoadoutOnClick starts SetLoadoutWithWait, which
 * stores and sends the new index, refreshes the panel in view and then dresses the stand over
 * several frames, with IsChangeLoadoutInProgress raised meanwhile.
 */
using System.Globalization;
using System.Collections;
using Engine.UI;

/// <summary>
/// The equipment screen: the current loadout's four tiles, health and armour strength, one mark per loadout slot, and
/// the slot switch that saves the chosen slot and dresses the character stand with it item by item.
/// </summary>
public class EquipmentPanel : Behaviour
{
    const string Preset = "PlayerSafeHouse";
    const string Position = "EquipmentPosition";
    const string SaveMethod = "SafeHousePanel -> SetLoadoutWithWait";

    /// <summary>True while a slot switch dresses the character stand; the load-in-progress masks cover their buttons meanwhile.</summary>
    public static bool IsChangeLoadoutInProgress;

    /// <summary>
    /// The routine lowers the flag only at its end, and a static value outlives the screen. Without
    /// this, a reset in the middle of a switch would leave it true.
    /// </summary>
    static EquipmentPanel() => Runtime.ResetCallbacks += () => IsChangeLoadoutInProgress = false;

    public ShowHidePaneleFade? ScreenToRefresh;
    public Weaponbutton? Primary;
    public Weaponbutton? Secondary;
    public ArmorButton? Armor;
    public MaskButton? Mask;
    public Text? Health;
    public Text? ArmorValue;
    public ImageLoader? PrimaryLoader;
    public ImageLoader? SecondaryLoader;
    public ImageLoader? ArmorLoader;
    public ImageLoader? MaskLoader;
    public ButtonControl? _primaryBC;
    public ButtonControl? _secondaryBC;
    public ButtonControl? _armorBC;
    public ButtonControl? _maskBC;
    public List<GameObject> LoautButtonsActive = [];
    public Button? HealthTips;
    public Set3dObjectPosition? _set3DObjectPosition;

    protected override void Awake()
    {
        // A stand assigned beforehand is kept; the search by name is only for when there is none.
        if (!_set3DObjectPosition.Exists())
            _set3DObjectPosition = GameObject.Find(ViewControl3d.CharacterStand)?.GetComponent<Set3dObjectPosition>();
        FindButtonControls();
        // A hidden screen is filled when it is shown; the menu builds it before the profile's items may be known.
        if (ScreenToRefresh.Exists() && ScreenToRefresh.IsActive)
            SetParameters();
        PrimaryLoader = Loader(PrimaryLoader, Primary);
        SecondaryLoader = Loader(SecondaryLoader, Secondary);
        ArmorLoader = Loader(ArmorLoader, Armor);
        MaskLoader = Loader(MaskLoader, Mask);
        // Bind adds a listener each time it is called, so this belongs in Awake; binding again on
        // each showing would open a screen several times per tap.
        Bind(Primary.Exists() ? Primary.ThisButton : null, OnPrimaryClick);
        Bind(Secondary.Exists() ? Secondary.ThisButton : null, OnSecondaryClick);
        Bind(Armor.Exists() ? Armor.ThisButton : null, OnArmorClick);
        Bind(Mask.Exists() ? Mask.ThisButton : null, OnMaskClick);
        Bind(HealthTips, OnHealthTipsClick);
    }

    protected override void Update()
    {
        if (ScreenToRefresh.Exists() && ScreenToRefresh.IsActive)
            EquipPendingItems();
    }

    public void OnCustomEnable() => SetParameters();

    public void OnRefresh()
    {
        SetParameters();
        // The loaders are reset after the tiles have been filled, and a missing one is passed
        // over.
        foreach (var loader in new[] { PrimaryLoader, SecondaryLoader, ArmorLoader, MaskLoader })
        {
            if (!loader.Exists())
                continue;
            loader.ForceReset();
            loader.ResetSize();
        }
    }

    public void OnCustomDisable()
    {
        // The delay is set only when the panel now current is the safe house.
        if (UI_PanelControlWithFade.CurrentPanel == MenuScreens.SafeHouse.Panel && _set3DObjectPosition.Exists())
            _set3DObjectPosition.SetDelay();
    }

    public void SetParameters()
    {
        UINotificationControl.RefreshNotifications();
        if (ResourceManagerUI.Instance is { } ui && ui.Exists() && ui.previrewObjectSetup.Exists())
            ui.previrewObjectSetup.ActivateSetup(Preset);
        Set3dObjectPosition.AditionalPositionName = Position;
        // Without a loadout entry the stand's setup and position are still chosen, but the tiles
        // and numbers keep what they showed.
        if (Data.CurrentLoadoutEntry() is not { } loadout)
            return;
        FindButtonControls();
        FillTiles();
        // Comes after FillTiles, so that filling a tile cannot turn a locked button on again.
        KeepLocked(Primary.Exists() ? Primary.ThisButton : null, _primaryBC);
        KeepLocked(Secondary.Exists() ? Secondary.ThisButton : null, _secondaryBC);
        KeepLocked(Armor.Exists() ? Armor.ThisButton : null, _armorBC);
        KeepLocked(Mask.Exists() ? Mask.ThisButton : null, _maskBC);
        MarkSlot(LoautButtonsActive);
        // An armour that is not in the list counts as strength 0. The "n0" format below writes
        // whole numbers with the player's own separators, 1250 as 1,250 in US English.
        var strength = Data.UI_UXGetAllArmors().FirstOrDefault(a => a.Name == loadout.Armor)?.Strenght ?? 0;
        WidgetFill.Set(Health, Data.GetPlayerHP_UI(Data.Player).ToString("n0", CultureInfo.CurrentCulture));
        WidgetFill.Set(ArmorValue, strength.ToString("n0", CultureInfo.CurrentCulture));
    }

    /// <summary>Fills the four tiles from the current loadout's item models.</summary>
    public void FillTiles()
    {
        FillWeapon(Primary, Data.UI_UXGetWeapon(true));
        FillWeapon(Secondary, Data.UI_UXGetWeapon(false));
        FillArmor(Armor, Data.UI_UXGetArmor());
        FillMask(Mask, Data.UI_UXGetMask());
    }

    /// <summary>Mark i is shown exactly while slot i is the loadout in use.</summary>
    public static void MarkSlot(List<GameObject> marks)
    {
        for (var i = 0; i < marks.Count; i++)
            WidgetFill.Show(marks[i], i == Data.Player.LoadoutIndex);
    }

    /// <summary>
    /// Runs as a routine because dressing the stand has to wait for loads over several frames.
    /// </summary>
    public void SetLoadoutOnClick(int loadout) => StartRoutine(SetLoadoutWithWait(loadout));

    /// <summary>
    /// Ends without saving or raising the flag when the slot is already in use or out of range.
    /// With three slots, 0 to 2 are accepted; a missing loadout list counts as zero slots, so each
    /// index is refused.
    /// </summary>
    public IEnumerator SetLoadoutWithWait(int loadout)
    {
        // A slot the profile does not hold would leave every loadout read without an entry.
        if (loadout == Data.Player.LoadoutIndex || loadout < 0 || loadout >= (Data.Player.CurrentLoadout?.Count ?? 0))
            yield break;
        // Raised before the first wait, so the masks cover their buttons from the frame of the
        // tap.
        IsChangeLoadoutInProgress = true;
        Data.Player.LoadoutIndex = loadout;
        // Kept for the whole routine, so the mask and armour put on later come from the slot
        // chosen here even if the index changes during a wait.
        var entry = Data.Player.CurrentLoadout![loadout];
        // The save is sent without waiting for its answer; the screen and the stand change at
        // once.
        GameSparksManager.Update(Data.ToJsonData([new UpdateData(nameof(Data.Player.LoadoutIndex), loadout)]),
            new UpdataPlayerItemsParameters { methodName = SaveMethod }, GameSparksManager.UpdateFinished);
        // The index is already set, so the refresh paints the new slot. When neither of these two
        // panels is in view, nothing is refreshed.
        if (UI_PanelControlWithFade.CurrentPanel == MenuScreens.Equipment.Panel)
            UI_PanelControlWithFade.Refresh(MenuScreens.Equipment.Panel);
        else if (UI_PanelControlWithFade.CurrentPanel == MenuScreens.SafeHouse.Panel)
            UI_PanelControlWithFade.Refresh(MenuScreens.SafeHouse.Panel);
        if (ViewControl3d.Find(ViewControl3d.CharacterStand) is { } stand)
        {
            // The order is mask, armour, primary weapon, secondary weapon. They are wrapped as
            // actions so that each load starts only when its turn comes.
            foreach (var dress in new Action[] { () => stand.LoadMaskInInventory(entry.Mask), () => stand.LoadArmorInventory(entry.Armor),
                         stand.LoadPrimaryWeapon, stand.LoadSecondaryWeaponForLoadout })
            {
                // Waits a frame at a time until the stand has finished the previous load, so two
                // loads do not overlap. The wait stands before each item, so the flag below drops
                // once the last load has been started.
                while (stand.IsLoadingInProgress())
                    yield return null;
                dress();
            }
        }
        IsChangeLoadoutInProgress = false;
    }

    public void OnPrimaryClick() => ViewControl.Control?.ShowWeaponGrid(ViewControl.PrimaryGrid);

    public void OnSecondaryClick() => ViewControl.Control?.ShowWeaponGrid(ViewControl.SecondaryGrid);

    public void OnMaskClick() => ViewControl.Control?.ShowMaskScreen("Menu_Mask_Header");

    public void OnArmorClick() => ViewControl.Control?.ShowArmorScreen("Menu_Armor_Header");

    public void OnHealthTipsClick() => ViewControl.Control?.ShowHealthTips();

    // An item of the loadout customised on its own screen is equipped again, so the loadout and stand pick it up:
    // the weapon, then the mask, then the armour.
    void EquipPendingItems()
    {
        var changed = false;
        // The field is emptied before the item is equipped, so each change is handled once and not
        // again in the next frame. TapWeaponTile fills the weapon's field.
        if (EquipItem.CurrentWeaponCustomized is { } weapon && weapon.Exists())
        {
            (EquipItem.CurrentWeapon, EquipItem.CurrentWeaponCustomized, changed) = (weapon, null, true);
            weapon.EquipWeapon();
        }
        if (EquipItem.CurrentMaskCustomized is { } mask && mask.Exists())
        {
            (EquipItem.CurrentMask, EquipItem.CurrentMaskCustomized, changed) = (mask, null, true);
            mask.EquipMask();
        }
        if (EquipItem.CurrentArmorCustomized is { } armor && armor.Exists())
        {
            (EquipItem.CurrentArmor, EquipItem.CurrentArmorCustomized, changed) = (armor, null, true);
            armor.EquipArmor();
        }
        // One repaint covers up to three items, after they have all been equipped.
        if (changed)
            SetParameters();
    }

    /// <summary>A weapon tile filled from its model, as the loadout shows it: not new, not selected, no badges.</summary>
    public static void FillWeapon(Weaponbutton? tile, WeaponModel model)
    {
        if (tile.Exists())
            tile.SetButtonParameters(model.Name, model.Skin ?? string.Empty, model.Level, model.NumberOfCards, model.NumberOfCardsForNextLevel,
                false, false, model.Type, model.Primary, false, 0, false, 0, model.IsMaxLevel, false, 0);
    }

    /// <summary>
    /// Unlike the grid's Fill, this passes fixed values for the new, not-found, equipped and badge
    /// states, so the loadout tile shows none of them whatever the model says.
    /// </summary>
    public static void FillArmor(ArmorButton? tile, ArmorModel model)
    {
        if (tile.Exists())
            tile.SetButtonParameters(model.Name, false, false, model.Type, false, model.NumberOfCards, model.NumberOfCardsForNextLevel, model.Level,
                false, model.TierUnlock, model.IsMaxLevel, false, 0);
    }

    /// <summary>
    /// A mask tile takes no level or card counts, and a missing name or skin is passed as empty
    /// text.
    /// </summary>
    public static void FillMask(MaskButton? tile, MaskModel model)
    {
        if (tile.Exists())
            tile.SetButtonParameters(model.Name ?? string.Empty, model.Skin ?? string.Empty, false, false, model.Type, false, false, model.TierUnlock,
                false, 0);
    }

    void FindButtonControls()
    {
        _primaryBC = Control(_primaryBC, Primary);
        _secondaryBC = Control(_secondaryBC, Secondary);
        _armorBC = Control(_armorBC, Armor);
        _maskBC = Control(_maskBC, Mask);
    }

    /// <summary>
    /// Returns the control already found, so repeated calls from SetParameters do not search again.
    /// The search takes in inactive children, as a tile may be hidden when it runs.
    /// </summary>
    static ButtonControl? Control(ButtonControl? found, Component? tile) =>
        found.Exists() || !tile.Exists() ? found : tile.GetComponentInChildren<ButtonControl>(true);

    public static ImageLoader? Loader(ImageLoader? found, Component? tile) =>
        found.Exists() || !tile.Exists() ? found : tile.GetComponentInChildren<ImageLoader>(true);

    /// <summary>
    /// Only ever turns a button off; it does not turn one back on when the control is enabled.
    /// </summary>
    static void KeepLocked(Button? button, ButtonControl? control)
    {
        if (button.Exists() && control.Exists() && !control.IsButtonEnabled())
            button.interactable = false;
    }

    static void Bind(Button? button, Action action)
    {
        if (button.Exists())
            button.onClick.AddListener(action);
    }
}
