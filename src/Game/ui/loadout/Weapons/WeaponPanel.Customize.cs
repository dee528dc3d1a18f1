/*
 * Switches the weapon screen into and out of customising. CostumizeWeapon and HideCostumizeWeapon
 * mirror each other: what one hides the other shows, and the level-up parts take part only when
 * CanUpgrade is set. While customising, UpdateAttachment writes the fourth column, and the two
 * small-subpanel methods replace the statistics table with a note on how a skin is found.
 * ResetSkinSubpanel and ResetSkin put the table and the weapon's own skin back.
 */
using Engine.UI;

/// <summary>
/// The weapon screen's customise mode: the weapon strip gives way to the strip of the weapon's skins and attachments,
/// and a fourth column shows what the attachment looked at changes. A skin only tried on is undone on leaving.
/// </summary>
public partial class WeaponPanel
{
    /// <summary>
    /// Passed in place of a name to refresh the column without touching its title.
    /// </summary>
    const string SelectedAttachment = "SELECTED";

    public Text? MagazineAtt, TotalAmmoAtt, ReloadSpeedAtt, RateOfFireAtt, DamageAtt, AccuracyAtt, StabilityAtt, ZoomAtt;
    public Text? AttachmentName;
    public Text? SkinRegion;
    public ShowHideWithMove? Costumize;
    public ShowHideWithMove? AttachmentScroll;
    public ShowHideWithMove? CurrentAttachmentStats;
    public AttachmentPanel? AttachmentPanel;

    public void CostumizeWeapon()
    {
        if (CanUpgrade)
        {
            Upgrade?.Hide();
            UpgradeStats?.Hide();
        }
        WeaponsPanel?.Hide();
        Costumize?.Hide();
        EquipWeapon?.Hide();
        AttachmentScroll?.Show();
        CurrentAttachmentStats?.Show();
        // An empty model clears the column, since zero values are written as blanks, and the
        // marker leaves the title alone.
        UpdateAttachment(new UIAttachmentParametesModel(), SelectedAttachment);
        // A weapon the player does not have shows the locked subpanel in place of the others.
        if (!_haveItem)
            SubPanelControlWeapons?.TurnOnSubpanelAndHideOther("WeaponLocekd");
        AttachmentPanel?.UpdateAttachment();
    }

    public void HideCostumizeWeapon()
    {
        SetWeaponScreen();
        if (CanUpgrade)
        {
            Upgrade?.Show();
            UpgradeStats?.Show();
        }
        Set3dObjectPosition.AditionalPositionName = Set3dObjectPosition.Normal;
        WeaponsPanel?.Show();
        Costumize?.Show();
        AttachmentScroll?.Hide();
        CurrentAttachmentStats?.Hide();
        HideEquipButton();
        // Tiles with an empty name hold no weapon and are skipped.
        foreach (var tile in Weapons.Where(t => t.WeaponName.Length > 0))
            tile.RefreshIcon();
        SetSubPanel();
        ResetSkinSubpanel();
        ResetSkin();
    }

    /// <summary>The attachment column; the column's title keeps its text for the tile tapped last.</summary>
    public void UpdateAttachment(UIAttachmentParametesModel AttachmentData, string attachmentName)
    {
        // Calls ending in a bool use the whole-number overload, where false lets a loss show as "-
        // 5". Total ammo and zoom leave it out and so use the float overload; total ammo is
        // rounded there, and zoom has no plus sign but gets the " x" suffix.
        var m = AttachmentData;
        SetParameter(MagazineAtt, m.MagazineAttachment, false, true, false, true, false, string.Empty, false);
        SetParameter(TotalAmmoAtt, m.TotalAmmoAttachment, false, true, false, true, true, string.Empty);
        SetParameter(ReloadSpeedAtt, m.ReloadSpeedAttachment, false, true, false, true, false, string.Empty, false);
        SetParameter(RateOfFireAtt, m.RateOfFireAttachment, false, true, false, true, false, string.Empty, false);
        SetParameter(DamageAtt, m.DamageAttachment, false, true, false, true, false, string.Empty, false);
        SetParameter(AccuracyAtt, m.AccuracyAttachment, false, true, false, true, false, string.Empty, false);
        SetParameter(StabilityAtt, m.StabilityAttachment, false, true, false, true, false, string.Empty, false);
        SetParameter(ZoomAtt, m.ZoomAttachment, false, true, false, false, false, ZoomSuffix);
        if (attachmentName != SelectedAttachment)
            WidgetFill.Set(AttachmentName, attachmentName);
    }

    /// <summary>
    /// Leaves a weapon the player does not have untouched, so its locked subpanel stays up.
    /// </summary>
    public void ResetSkinSubpanel()
    {
        if (!_haveItem)
            return;
        UI_WaterMarkControl.Instance?.HideWatermark();
        SubPanelControlWeapons?.TurnOffSubpanel("WeaponCrateSkin");
        SubPanelControlWeapons?.TurnOffSubpanel("WeaponRankSkin");
        SubPanelControlWeapons?.TurnOnSubpanelAndHideOther("WeaponStatsTabele");
    }

    /// <summary>The preview weapon wears its own skin again, dropping one only tried on.</summary>
    public void ResetSkin()
    {
        // The second part of the skin's name, split at underscores, is what the model is given:
        // "A_Sand" yields "Sand". A name without an underscore, or no model on the stand, changes
        // nothing.
        var parts = Data.CurrentSkin(EquipItem.CurrentWeaponName).Split('_');
        var model = ResourceManagerUI.SwitchAttachmentControl?.GetComponentInChildren<WeaponParts>();
        if (parts.Length >= 2 && model.Exists())
            Data.ChangeWeaponSkinAsync(model.gameObject, parts[1], false);
    }

    /// <summary>
    /// For a skin found in crates: a watermark says it is not found, and the crate note replaces
    /// the statistics table. Owned weapons only.
    /// </summary>
    public void SetSubpanelCrateSmall()
    {
        if (!_haveItem)
            return;
        UI_WaterMarkControl.Instance?.ShowWatermark(UI_WaterMarkControl.PartialPosition, LocalizationController.GetSingleText("Menu_Attachment_Skin_Not_Found"));
        SkinPanels(crate: true);
    }

    public void SetSubpanelRankSmall(int rank)
    {
        if (!_haveItem)
            return;
        // The rank is turned into a player level first, and both the watermark and the note name
        // that level.
        var level = Data.PlayerLevelForRegion(rank);
        UI_WaterMarkControl.Instance?.ShowWatermark(UI_WaterMarkControl.PartialPosition, TileLook.WithNumber("Item_Level_Found", level));
        TileLook.SetLocalised(SkinRegion, TileLook.WithNumber("Skin_Level_Found", level));
        SkinPanels(crate: false);
    }

    /// <summary>
    /// Exactly one of the two notes is left on. Each is switched separately, so subpanels not named
    /// here keep their state.
    /// </summary>
    void SkinPanels(bool crate)
    {
        if (SubPanelControlWeapons is not { } panels)
            return;
        panels.TurnOffSubpanel("WeaponStatsTabele");
        if (crate)
        {
            panels.TurnOnSubpanel("WeaponCrateSkin");
            panels.TurnOffSubpanel("WeaponRankSkin");
        }
        else
        {
            panels.TurnOnSubpanel("WeaponRankSkin");
            panels.TurnOffSubpanel("WeaponCrateSkin");
        }
    }
}
