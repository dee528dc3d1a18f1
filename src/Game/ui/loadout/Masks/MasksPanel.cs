/// <summary>The equipment screen's grid of every mask; a tile opens the mask screen on its mask.</summary>
public class MasksPanel : GearGrid<MaskModel, MaskButton>
{
    const string Title = "Menu_Mask_Header";

    public GameObject? MaskButton;

    protected override GameObject? Template => MaskButton;

    protected override string Prefix => "Mask";

    protected override List<MaskModel> ReadModels() => MaskPanel.StripOrder(Data.UI_UXGetAllMasks());

    protected override string NameOf(MaskModel model) => model.Name ?? string.Empty;

    /// <summary>
    /// Selected is passed as false for each tile, so every mask in the grid can be tapped, unlike
    /// the mask screen's strip, where the selected one is blocked.
    /// </summary>
    protected override void Fill(MaskButton tile, MaskModel model) =>
        tile.SetButtonParameters(model.Name ?? string.Empty, model.Skin ?? string.Empty, model.New, !model.Found, model.Type, model.IsEquiped,
            false, model.TierUnlock, model.ShowPreviewNotification, model.Notifications);

    protected override void SetButtonPosition(MaskButton tile, int slot) => tile.SetButtonPosition(slot);

    protected override void Open(MaskButton tile)
    {
        // The screen is opened first; LoadMaskScreen then sets the mask's name and refreshes the
        // panel, so it ends up on this tile's mask.
        ViewControl.Control?.ShowMaskScreen(Title);
        tile.LoadMaskScreen();
    }
}
