/*
 * Supplies the mask-specific answers that SkinRow needs: which skins to list, which one is worn
 * and how to store a change. They are looked up by EquipItem.CurrentMaskName at the moment of the
 * call, so the row follows the selection without keeping a copy.
 */
using static Enumerations;

/// <summary>The mask screen's row of the mask's skins.</summary>
public class MaskSkinPanel : SkinRow
{
    public MaskPanel? MaskPanel;

    protected override GearPanel? Screen => MaskPanel;

    public override AttachmentType SkinKind => AttachmentType.MaskSkin;

    public override string Stand => ViewControl3d.MaskStand;

    public override string PressedName => "MaskAttachmentButton_ ";

    protected override string TilePrefix => "AttachmentMaskSkin";

    protected override string SelectedName => EquipItem.CurrentMaskName;

    /// <summary>Bound to the customise button: fills the row before customise mode shows it.</summary>
    public void UpdateMaskSkins() => UpdateSkins();

    protected override List<UIMaskSkinsModel> Skins() => Data.GetMaskSkins(SelectedName);

    public override string CurrentSkin() => Data.GetCurrentMaskSkin(SelectedName);

    public override void ReplaceSkin(string oldSkin, string newSkin) => Data.ReplaceMaskSkin(oldSkin, newSkin, SelectedName);

    public override void MarkCustomized()
    {
        // Only a mask in the current loadout is recorded; trying skins on another one leaves
        // CurrentMaskCustomized as it was.
        if (Data.CurrentLoadoutEntry()?.Mask == SelectedName)
            EquipItem.CurrentMaskCustomized = EquipItem.CurrentMask;
    }
}
