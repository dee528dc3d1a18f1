/// <summary>The grids of every primary or secondary weapon, reached from the equipment screen's weapon slots.</summary>
public partial class ViewControl
{
    public const string PrimaryGrid = "Primary";
    public const string SecondaryGrid = "Secondary";

    /// <summary>Opens the grid of the weapons of <paramref name="kind"/> ("Primary" or "Secondary").</summary>
    public void ShowWeaponGrid(string kind)
    {
        if (LevelLoadClearing)
            return;
        var primary = kind == PrimaryGrid;
        Open(nameof(ShowWeaponGrid) + EntryArgumentSeparator + kind, MenuScreens.WeaponGrid, () => EquipItem.Primary = primary,
            LocalizationController.GetSingleText(primary ? "Menu_Weapon_Primary" : "Menu_Weapon_Secondary").ToUpperInvariant());
        SetScreenName(primary ? "PRIMARY WEAPONS SCREEN" : "SECONDARY WEAPONS SCREEN");
    }
}
