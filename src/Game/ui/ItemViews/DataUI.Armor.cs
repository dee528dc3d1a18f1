/*
 * Builds the armour model from three sources: the card for rarity, the player's item for level and
 * card count, and the armour's own entry for its bonuses. ArmourView fills the part both public
 * methods share. UI_GetArmor then adds the costs and gains of the next level, while the purchase
 * view goes no further.
 */
using Assets.DataModels;
using Item = PlayerDataManager.Item;

/// <summary>The armour screen's and the card purchase panel's armour views.</summary>
public static partial class DataUI
{
    /// <summary>An owned armour with its statistics, the next level's cost and gains, and what it adds to the weapons it favours.</summary>
    public static ArmorModelUI UI_GetArmor(string ArmorName)
    {
        var card = ItemLevels.Entry(MetaData.Cards_Armor, ArmorName, "Cards_Armor");
        var item = ItemLevels.Entry(Data.Item_Armor, card.Name, "Item_Armor");
        var view = ArmourView(card, item);
        // At the top level the upgrade fields keep their defaults, as there is no next level to
        // read.
        if (item.Level == Data.MaxLevel(item.Name))
            return view;
        var upgrades = MetaData.Upgrades;
        // The upgrade tables are read at the current level and by rarity: the row for level 3
        // prices the step to level 4.
        view.NumberOfCardsForUpgrade = view.NumberOfCardsForNextLevel = Data.Figure(upgrades?.CardsDic, item.Level, view.Type);
        view.UpgradePrice = Data.Figure(upgrades?.CashDic, item.Level, view.Type);
        view.ExperienceForNextLevel = WithSeasonExperience(Data.Figure(upgrades?.XpDic, item.Level, view.Type));
        // Gains are differences from the values ArmourView has already set: strength 40 now and 46
        // one level up gives a StrenghtUpgrade of 6.
        var (strength, protection, speed) = Data.ArmorDisplayValues(item.Name, item.Level + 1);
        (view.StrenghtUpgrade, view.ProtectionUpgrade, view.SpeedUpgrade) = (strength - view.Strenght, protection - view.Protection, speed - view.Speed);
        return view;
    }

    /// <summary>An armour in a purchase panel: the owned one, or the armour as it would arrive at level 1; no upgrade figures.</summary>
    public static ArmorModelUI GetUIDefaultArmorParameters(string ArmorName)
    {
        var card = ItemLevels.Entry(MetaData.Cards_Armor, ArmorName, "Cards_Armor");
        var item = Data.Item_Armor.TryGetValue(ArmorName, out var owned)
            ? owned
            : new Item(Data.CardTypeEnum(card), ArmorName, 1, 1, null, ArmorName + "_" + "Original", Enumerations.AttachmentType.None, 0);
        return ArmourView(card, item);
    }

    static ArmorModelUI ArmourView(Card card, Item item)
    {
        var doc = ItemLevels.Entry(MetaData.ArmorsDictionary, item.Name, "ArmorsDictionary");
        var view = new ArmorModelUI { Name = item.Name, Type = Data.CardRarityEnum(card), Level = item.Level, NumberOfCards = item.NumberOfCards };
        (view.Strenght, view.Protection, view.Speed) = Data.ArmorDisplayValues(item.Name, item.Level);
        view.WeaponClasses = [.. (doc.WeaponClass ?? []).Where(c => c.Checked)];
        view.MagazineTotal = doc.MagazineSize_Bonus;
        view.TotalAmmoTotal = doc.TotalAmmo_Bonus;
        view.RateOfFireTotal = doc.RPM_Bonus;
        view.DamageTotal = doc.BulletDmg_Bonus;
        view.ReloadSpeedTotal = doc.ReloadSpeed_Bonus;
        // Separate bonuses are added into one figure, so accuracy bonuses of 2, 3 and 1 show as 6;
        // stability sums four recoil bonuses likewise.
        view.AccuracyTotal = doc.Accuracy_Bonus + doc.AccuracyRegeneration_Bonus + doc.AccuracyReduction_Bonus;
        view.StabilityTotal = doc.RecoilDirectionX_Bonus + doc.RecoilDirectionY_Bonus + doc.RecoilDirection_X_Random_Bonus + doc.RecoilDirection_Y_Random_Bonus;
        return view;
    }
}
