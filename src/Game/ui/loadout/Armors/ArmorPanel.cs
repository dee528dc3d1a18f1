/*
 * Runs the armour screen: tiles, selection, equip and level-up buttons, and customise mode.
 * Opening or refreshing it goes through SetArmorScreen, which rebuilds everything from
 * EquipItem.CurrentArmorName, settles _haveItem, then calls SetParameters to work out CanUpgrade.
 * The upgrade controls start hidden and a delayed check reveals them. Customise mode hides those
 * controls and shows the skin row; leaving it rebuilds the screen and restores them.
 */
using System.Globalization;
using Engine.UI;
using static Enumerations;

/// <summary>
/// The armour screen: every armour of the catalogue in a row of tiles, the selected one on its stand with its
/// strength, protection and speed, the weapon classes it favours and its bonuses, the price of its next level, its
/// equip button, and a customise mode in which the armour's skins are tried and chosen.
/// </summary>
public partial class ArmorPanel : GearPanel
{
    const float UpgradeCheckDelay = 0.3f;

    public Text? ArmorName;
    public Text? ArmorLevel;
    public ShowHideWithMove? Upgrade;
    public ShowHideWithMove? UpgradeStats;
    public ShowHideWithMove? EquipButton;
    public ShowHideWithMove? ArmorsPanel;
    public Button? UpgradeButton;
    public CanvasGroup? AllButtons;
    /// <summary>
    /// Written by SetParameters and read by the delayed check and by both customise transitions.
    /// </summary>
    public bool CanUpgrade;
    public GameObject? ArmorButtonGO;
    public RectTransform? ArmorScroll;
    public RectTransform? ArmorSelector;
    public ArmorSkinPanel? SkinPanel;

    [NonSerialized] public List<ArmorButton> Armors = [];
    [NonSerialized] ArmorButton? _current;

    public Color Normal = Color.white;

    protected override string Kind => "Armor";

    protected override ItemType ItemKind => ItemType.Armor;

    protected override string StandName => ViewControl3d.ArmorStand;

    protected override string SelectedName => EquipItem.CurrentArmorName;

    protected override bool SkinPanelReplacesStats => true;

    public void OnCustomEnable()
    {
        Header.Instance?.ShowExpirience();
        SetArmorScreen();
        ScrollBack(ArmorScroll);
        SetUpShopButtons();
    }

    public void OnCustomDisable()
    {
        UI_WaterMarkControl.Instance?.HideWatermark();
        Header.Instance?.HideExpirience();
    }

    public void OnRefresh() => SetArmorScreen();

    /// <summary>
    /// Only supplies the armour's fields; the ordering itself is done by the generic overload
    /// shared through the base panel.
    /// </summary>
    public static List<ArmorModel> StripOrder(IEnumerable<ArmorModel> armors) =>
        StripOrder(armors, a => a.Found, a => a.Type, a => a.TierUnlock, a => a.Name, a => a.Level);

    public void SetArmorScreen()
    {
        var name = EquipItem.CurrentArmorName;
        if (string.IsNullOrEmpty(name))
            return;
        Upgrade?.HideInstantly();
        UpgradeStats?.HideInstantly();
        if (UpgradeButton.Exists())
            UpgradeButton.interactable = false;
        // Done before the catalogue is read, so the selected armour is not drawn from a state in
        // which it is still new.
        if (Data.Player.NewItems.ContainsKey(name))
            Data.MakeNewCardAsRegular(ItemType.Armor, name);
        var models = StripOrder(Data.UI_UXGetAllArmors());
        (_haveItem, _current) = (true, null);
        EnsureTiles(Armors, ArmorButtonGO, ArmorScroll, models.Count, "Armor");
        // Both bounds are checked, so a shortage of tiles leaves models out rather than indexing
        // past the list.
        for (var i = 0; i < models.Count && i < Armors.Count; i++)
        {
            var model = models[i];
            var selected = model.Name == name;
            if (selected)
            {
                (_current, EquipItem.CurrentArmor) = (Armors[i], Armors[i]);
                MoveSelector(ArmorSelector, i);
                if (!model.Found)
                    (_haveItem, _unlockRank) = (false, model.TierUnlock);
            }
            Armors[i].SetButtonParameters(model.Name, model.New, !model.Found, model.Type, model.IsEquiped, model.NumberOfCards,
                model.NumberOfCardsForNextLevel, model.Level, selected, model.TierUnlock, model.IsMaxLevel, model.ShowPreviewNotification, model.Notifications);
        }
        PlaceTiles(Armors, ArmorScroll, models.Count);
        UINotificationControl.RefreshNotificationsArmorSkins(name);
        // Needs the ownership found in the loop. HideEquipButton below depends on it too.
        SetParameters();
        HideEquipButton();
        Costumize?.ShowInstantly();
        ArmorsPanel?.ShowInstantly();
        CustomizeScroll?.HideInstantly();
        WidgetFill.Set(ArmorName, name);
        WriteLoadout();
        // Lets the screen settle for 0.3 s before the controls slide in. CanUpgrade is read when
        // the check runs, so a selection made meanwhile is judged by its own value.
        Invoker.InvokeDelayed(CheckUpgradeButton, UpgradeCheckDelay);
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

    /// <summary>
    /// Decides both ways despite its name: the button hides when the armour is already in the
    /// loadout or not owned, and shows otherwise.
    /// </summary>
    public void HideEquipButton()
    {
        if (Data.CurrentLoadoutEntry()?.Armor == EquipItem.CurrentArmorName || !_haveItem)
            EquipButton?.HideInstantly();
        else
            EquipButton?.ShowInstantly();
    }

    /// <summary>Bound to the screen's equip button: the menu's equip action equips the item on show and returns to the equipment screen.</summary>
    public void EquipCurrentArmor() => FindObjectOfType<EquipItem>()?.EquipArmor();

    public void LevelUpArmor()
    {
        // The reason records the level before the upgrade, or 0 when no tile is selected.
        var reason = "LevelUpArmor() - name: " + EquipItem.CurrentArmorName + ", old level: "
            + (_current?.ArmorLevel ?? 0).ToString(CultureInfo.InvariantCulture);
        ItemLevelUp.Start(EquipItem.CurrentArmorName, reason, AllButtons, CashDebitFinishForLevelUpItem);
    }

    /// <summary>
    /// Receives the outcome of the level-up started above and passes on two continuations: the
    /// upgrade screen and the release of the blocked buttons.
    /// </summary>
    public void CashDebitFinishForLevelUpItem(bool success) =>
        ItemLevelUp.Answered(success, EquipItem.CurrentArmorName, ShowUpgradeScreen, HideLoader);

    public void ShowUpgradeScreen() => ItemLevelUp.ShowUpgradeScreen();

    public void HideLoader() => ItemLevelUp.Block(AllButtons, false);

    public void CostumizeArmor()
    {
        // The row is filled before CustomizeScroll slides in, so it does not appear with another
        // armour's skins.
        SkinPanel?.UpdateArmorSkins();
        if (CanUpgrade)
        {
            Upgrade?.Hide();
            UpgradeStats?.Hide();
        }
        ArmorsPanel?.Hide();
        Costumize?.Hide();
        EquipButton?.Hide();
        CustomizeScroll?.Show();
        ShowLockedIfNotOwned();
    }

    public void HideCostumizeArmor()
    {
        // Comes first because it recomputes CanUpgrade and hides the upgrade controls at once; the
        // calls below then slide them back without waiting for the delayed check.
        SetArmorScreen();
        if (CanUpgrade)
        {
            Upgrade?.Show();
            UpgradeStats?.Show();
        }
        Set3dObjectPosition.AditionalPositionName = Set3dObjectPosition.Normal;
        ArmorsPanel?.Show();
        Costumize?.Show();
        CustomizeScroll?.Hide();
        HideEquipButton();
        // A skin chosen in customise mode changes the icon, so visible tiles reload theirs;
        // inactive spare tiles are skipped.
        foreach (var tile in Armors.Where(t => t.Exists() && t.gameObject.activeSelf))
            tile.RefreshIcon();
        UINotificationControl.RefreshNotificationsArmorSkins(EquipItem.CurrentArmorName);
        SetSubPanel();
        ResetSkinSubpanel();
        ResetSkin();
    }
}
