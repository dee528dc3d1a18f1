/// <summary>
/// The two-row grid of every weapon of one kind, in the weapon screen's order. A tap on an owned weapon opens its
/// small popup (equip it, or see it on the weapon screen); a weapon not found opens the weapon screen, which says
/// where it is found.
/// </summary>
public abstract class WeaponGrid : GearGrid<WeaponModel, Weaponbutton>
{
    public GameObject? WeaponButton;

    /// <summary>Whether the grid lists the primary weapons rather than the secondary ones.</summary>
    protected abstract bool Primary { get; }

    protected override GameObject? Template => WeaponButton;

    protected override string Prefix => "Weapon";

    protected override List<WeaponModel> ReadModels() => WeaponPanel.StripOrder(Data.UI_UXGetAllWeapons(Primary));

    protected override string NameOf(WeaponModel model) => model.Name;

    protected override void Fill(Weaponbutton tile, WeaponModel model) =>
        tile.SetButtonParameters(model.Name, model.Skin ?? string.Empty, model.Level, model.NumberOfCards, model.NumberOfCardsForNextLevel,
            model.New, !model.Found, model.Type, Primary, model.IsEquiped, (int)model.Power, false, model.TierUnlock,
            model.IsMaxLevel, model.ShowPreviewNotification, model.Notifications);

    protected override void SetButtonPosition(Weaponbutton tile, int slot) => tile.SetButtonPosition(Slot(slot));

    protected override void Open(Weaponbutton tile)
    {
        if (tile.NotFound)
            ShowOnWeaponScreen(tile);
        else
            tile.ShowPopUp();
    }

    /// <summary>The weapon screen of the tile's kind, on the tile's weapon.</summary>
    public static void ShowOnWeaponScreen(Weaponbutton tile)
    {
        ButtonPopUpControl.HidePopUp();
        tile.LoadWeaponScreen();
        if (tile.PrimaryWeapon)
            ViewControl.Control?.ShowPrimaryWeaponScreenWithNoReload();
        else
            ViewControl.Control?.ShowSecondaryWeaponScreenWithNoReload();
    }
}
