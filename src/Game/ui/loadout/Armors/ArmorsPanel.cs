/// <summary>The equipment screen's grid of every armour; a tile opens the armour screen on its armour.</summary>
public class ArmorsPanel : GearGrid<ArmorModel, ArmorButton>
{
    const string Title = "Menu_Armor_Header";

    public GameObject? ArmorButton;

    protected override GameObject? Template => ArmorButton;

    protected override string Prefix => "Armor";

    /// <summary>
    /// StripOrder decides the order of the tiles, so a change there moves the tiles here too.
    /// </summary>
    protected override List<ArmorModel> ReadModels() => ArmorPanel.StripOrder(Data.UI_UXGetAllArmors());

    protected override string NameOf(ArmorModel model) => model.Name;

    /// <summary>
    /// The arguments go by position, and Found is turned round on the way in.
    /// EquipmentPanel.FillArmor calls the same method with fixed false and 0 for the new,
    /// not-found, equipped and badge values.
    /// </summary>
    protected override void Fill(ArmorButton tile, ArmorModel model) =>
        tile.SetButtonParameters(model.Name, model.New, !model.Found, model.Type, model.IsEquiped, model.NumberOfCards,
            model.NumberOfCardsForNextLevel, model.Level, false, model.TierUnlock, model.IsMaxLevel, model.ShowPreviewNotification, model.Notifications);

    protected override void SetButtonPosition(ArmorButton tile, int slot) => tile.SetButtonPosition(slot);

    /// <summary>
    /// The screen is shown before the tile loads its armour into it.
    /// </summary>
    protected override void Open(ArmorButton tile)
    {
        ViewControl.Control?.ShowArmorScreen(Title);
        tile.LoadArmorScreen();
    }
}
