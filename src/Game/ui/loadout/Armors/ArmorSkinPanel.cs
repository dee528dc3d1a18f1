/*
 * Adapts the shared skin row to armour by supplying names, data calls and the owning screen, with
 * every lookup keyed on EquipItem.CurrentArmorName.
 */
using static Enumerations;

/// <summary>The armour screen's row of the armour's skins.</summary>
public class ArmorSkinPanel : SkinRow
{
    public ArmorPanel? ArmorPanel;

    protected override GearPanel? Screen => ArmorPanel;

    public override AttachmentType SkinKind => AttachmentType.ArmorSkin;

    public override string Stand => ViewControl3d.ArmorStand;

    public override string PressedName => "ArmorAttachmentButton_ ";

    protected override string TilePrefix => "AttachmentArmorSkin";

    /// <summary>
    /// Read afresh on each use, so the row follows a change of selection without being told.
    /// </summary>
    protected override string SelectedName => EquipItem.CurrentArmorName;

    /// <summary>Bound to the customise button: fills the row before customise mode shows it.</summary>
    public void UpdateArmorSkins() => UpdateSkins();

    protected override List<UIMaskSkinsModel> Skins() => Data.GetArmorSkins(SelectedName);

    public override string CurrentSkin() => Data.GetCurrentArmorSkin(SelectedName);

    public override void ReplaceSkin(string oldSkin, string newSkin) => Data.ReplaceArmorSkin(oldSkin, newSkin, SelectedName);

    /// <summary>
    /// Only an armour worn in the current loadout is marked; trying skins on another one leaves
    /// CurrentArmorCustomized as it was.
    /// </summary>
    public override void MarkCustomized()
    {
        if (Data.CurrentLoadoutEntry()?.Armor == SelectedName)
            EquipItem.CurrentArmorCustomized = EquipItem.CurrentArmor;
    }
}
