using Assets.DataModels;

/// <summary>The menu header's and inventory screen's model.</summary>
public static partial class DataUI
{
    /// <summary>The equipped item names, level and experience, wallet balances and tier of the player.</summary>
    public static UIInventoryModel GetUIInventoryModel()
    {
        var player = Data.Player;
        var loadout = Data.CurrentLoadoutEntry();
        var upgrades = MetaData.Upgrades;
        return new UIInventoryModel
        {
            ArmorName = loadout?.Armor,
            MaskName = loadout?.Mask,
            PrimaryWeaponName = loadout?.PrimaryWeapon,
            SecondaryWeaponName = loadout?.SecondaryWeapon,
            Level = player.Level,
            XP = player.XP,
            XPToNextLevel = upgrades?.CharacterLevel?.Count == player.Level ? 0 : upgrades?.CharacterLevelDic?.GetValueOrDefault(player.Level)?.XpToNextLevel ?? 0,
            Cash = IAPManager.Instance.GetPlayerCash(),
            Diamonds = (int)IAPManager.Instance.GetPlayerDiamonds(),
            CurrentTier = Data.GetEloSpanNumber(player.EloRating),
        };
    }
}
