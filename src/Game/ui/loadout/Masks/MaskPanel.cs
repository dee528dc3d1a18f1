/*
 * Rebuilds the mask screen around the mask named in EquipItem.CurrentMaskName. SetMaskScreen does
 * the main work: it orders the catalogue, fills one tile per mask, notes whether the selected mask
 * is owned, then sets title, rarity and equip button. CostumizeMask swaps the tile strip for the
 * skin row, and HideCostumizeMask rebuilds the screen and swaps back. The equip button relies on
 * _haveItem, so that must be settled before HideEquipButton runs.
 */
using Assets.DataModels;
using Engine.UI;
using static Enumerations;

/// <summary>
/// The mask screen: every mask of the catalogue in a row of tiles, the selected one on its stand with its rarity and
/// where it is found, its equip button, and a customise mode in which the mask's skins are tried and chosen.
/// </summary>
public class MaskPanel : GearPanel
{
    public GameObject? MaskButtonGO;
    public RectTransform? MaskScroll;
    public RectTransform? MaskSelector;
    public Text? MaskName;
    public Text? Rarity;
    public ShowHideWithMove? MasksPanel;
    public ShowHideWithMove? EquipMask;
    public MaskSkinPanel? SkinPanel;

    [NonSerialized] public List<MaskButton> Masks = [];

    protected override string Kind => "Mask";

    protected override ItemType ItemKind => ItemType.Mask;

    protected override string StandName => ViewControl3d.MaskStand;

    protected override string SelectedName => EquipItem.CurrentMaskName;

    public void OnCustomEnable()
    {
        Header.Instance?.ShowExpirience();
        SetMaskScreen();
        ScrollBack(MaskScroll);
        SetUpShopButtons();
    }

    public void OnCustomDisable()
    {
        UI_WaterMarkControl.Instance?.HideWatermark();
        Header.Instance?.HideExpirience();
    }

    public void OnRefresh() => SetMaskScreen();

    /// <summary>
    /// Shared with MasksPanel, so the grid and this strip list the masks in the same order. A null
    /// name sorts as an empty one.
    /// </summary>
    public static List<MaskModel> StripOrder(IEnumerable<MaskModel> masks) =>
        StripOrder(masks, m => m.Found, m => m.Type, m => m.TierUnlock, m => m.Name ?? string.Empty);

    public void SetMaskScreen()
    {
        var name = EquipItem.CurrentMaskName;
        // With no mask selected the screen keeps what it showed before.
        if (string.IsNullOrEmpty(name))
            return;
        // Comes before the catalogue is read, so the models below are fetched after the new mark
        // has been dealt with.
        if (Data.Player.NewItems.ContainsKey(name))
            Data.MakeNewCardAsRegular(ItemType.Mask, name);
        var models = StripOrder(Data.UI_UXGetAllMasks());
        (_haveItem, EquipItem.CurrentMask) = (true, null);
        EnsureTiles(Masks, MaskButtonGO, MaskScroll, models.Count, "Mask");
        // Bounded by both lists, since there may be more tiles than masks or fewer.
        for (var i = 0; i < models.Count && i < Masks.Count; i++)
        {
            var model = models[i];
            var selected = model.Name == name;
            if (selected)
            {
                // Keeps the tile itself, not the name; MaskSkinPanel.MarkCustomized later passes
                // it on. If no model matches the name, it stays null and the mask counts as owned.
                EquipItem.CurrentMask = Masks[i];
                MoveSelector(MaskSelector, i);
                if (!model.Found)
                    (_haveItem, _unlockRank) = (false, model.TierUnlock);
            }
            Masks[i].SetButtonParameters(model.Name ?? string.Empty, model.Skin ?? string.Empty, model.New, !model.Found, model.Type, model.IsEquiped,
                selected, model.TierUnlock, model.ShowPreviewNotification, model.Notifications);
        }
        PlaceTiles(Masks, MaskScroll, models.Count);
        // Falls back to Common when the card table or the mask's card is missing, which gives the
        // key "Menu_Rank_Popup_Common".
        var rarity = MetaData.Cards_Mask?.GetValueOrDefault(name) is { } card ? Data.CardRarityEnum(card) : CardRarity.Common;
        TileLook.SetLocalised(Rarity, LocalizationController.GetSingleText("Menu_Rank_Popup_" + rarity));
        TintTitle(rarity, Rarity);
        SetParameters();
        HideEquipButton();
        // Instant calls bring the screen to its normal mode without animation, even if it was last
        // left in customise mode.
        Costumize?.ShowInstantly();
        MasksPanel?.ShowInstantly();
        CustomizeScroll?.HideInstantly();
        UINotificationControl.RefreshNotificationsMaskSkins(name);
        WidgetFill.Set(MaskName, EquipItem.CheckInvalidItemName(name));
        WriteLoadout();
    }

    public void SetParameters()
    {
        UI_WaterMarkControl.Instance?.CheckWatermarkMask(false);
        SetSubPanel();
    }

    public void HideEquipButton()
    {
        // Without a loadout entry the left side is null, so an owned mask still gets its equip
        // button.
        if (Data.CurrentLoadoutEntry()?.Mask == EquipItem.CurrentMaskName || !_haveItem)
            EquipMask?.HideInstantly();
        else
            EquipMask?.ShowInstantly();
    }

    /// <summary>Bound to the screen's equip button: the menu's equip action equips the item on show and returns to the equipment screen.</summary>
    public void EquipCurrentMask() => FindObjectOfType<EquipItem>()?.EquipMask();

    public void CostumizeMask()
    {
        // The row is filled before CustomizeScroll slides in, so it does not appear with the
        // previous mask's skins.
        SkinPanel?.UpdateMaskSkins();
        MasksPanel?.Hide();
        Costumize?.Hide();
        EquipMask?.Hide();
        CustomizeScroll?.Show();
        ShowLockedIfNotOwned();
    }

    public void HideCostumizeMask()
    {
        SetMaskScreen();
        // Every stand follows this shared name, so resetting it sends them back to their normal
        // view.
        Set3dObjectPosition.AditionalPositionName = Set3dObjectPosition.Normal;
        MasksPanel?.Show();
        Costumize?.Show();
        CustomizeScroll?.Hide();
        HideEquipButton();
        // The icons are forced to reload here because a skin may have been chosen meanwhile;
        // inactive tiles are left out.
        foreach (var tile in Masks.Where(t => t.Exists() && t.gameObject.activeSelf))
            tile.RefreshIcon();
        UINotificationControl.RefreshNotificationsMaskSkins(EquipItem.CurrentMaskName);
        SetSubPanel();
        ResetSkinSubpanel();
        ResetSkin();
    }
}
