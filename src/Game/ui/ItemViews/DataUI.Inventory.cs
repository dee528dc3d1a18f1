/// <summary>The menu header's and inventory screen's model.</summary>
public static partial class DataUI
{
    /// <summary>The equipped item names, level and experience, wallet balances and tier of the player.</summary>
    public static UIInventoryModel GetUIInventoryModel()
    {
        var player = Data.Player;
        var loadout = Data.CurrentLoadoutEntry();
        return new UIInventoryModel
        {
            ArmorName = loadout?.Armor,
            MaskName = loadout?.Mask,
            PrimaryWeaponName = loadout?.PrimaryWeapon,
            SecondaryWeaponName = loadout?.SecondaryWeapon,
            Level = player.Level,
            XP = player.XP,
            XPToNextLevel = Data.XpToNextLevel(player.Level),
            Cash = IAPManager.Instance.GetPlayerCash(),
            Diamonds = (int)IAPManager.Instance.GetPlayerDiamonds(),
            CurrentTier = Data.GetEloSpanNumber(player.EloRating),
        };
    }
}
