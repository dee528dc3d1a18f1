using Assets.DataModels;
using static Enumerations;

/// <summary>What an item's rarity allows: its top level, the player level each item level needs, and the cards of a grant it can still use.</summary>
public static partial class Data
{
    public static int Common_Max_Level { get => RarityLevelCaps.Common; set => RarityLevelCaps.Common = value; }
    public static int Rare_Max_Level { get => RarityLevelCaps.Rare; set => RarityLevelCaps.Rare = value; }
    public static int Epic_Max_Level { get => RarityLevelCaps.Epic; set => RarityLevelCaps.Epic = value; }
    public static int Legendary_Max_Level { get => RarityLevelCaps.Legendary; set => RarityLevelCaps.Legendary = value; }

    /// <summary>The maximum level of the card's rarity, its text compared exactly; 1 for any other text.</summary>
    public static int MaxLevel(Card card) => MaxLevelFromRarityString(card.Rarity);

    /// <summary>Whether the player owns an upgradable item (weapon or armour) of that name.</summary>
    public static bool HasWeapon(string Name) => Item_Upgradable.ContainsKey(Name);

    /// <summary>The cards the step from <paramref name="CurrentLevel"/> to the next needs; 0 at the rarity's top level.</summary>
    public static int CardsToNextLevelTotal(int CurrentLevel, CardRarity Rarity) =>
        CurrentLevel == MaxLevel(Rarity) ? 0 : Figure(MetaData.Upgrades?.CardsDic, CurrentLevel, Rarity);

    /// <summary>
    /// How many of <paramref name="add"/> cards the owned upgradable item of the card could not use before its top
    /// level; 0 for an item not owned, a mask or skin card, or a card of no rarity.
    /// </summary>
    public static int CardsOvermax(Card card, int add)
    {
        if (!Item_Upgradable.TryGetValue(card.Name!, out var item))
            return 0;
        if (Enum.TryParse<CardType>(card.Type, true, out var kind) && kind is CardType.Mask or CardType.WeaponSkin or CardType.ArmorSkin or CardType.MaskSkin)
            return 0;
        if (!Enum.TryParse<CardRarity>(card.Rarity, true, out var rarity) || rarity == CardRarity.None)
            return 0;
        var rows = MetaData.Upgrades?.Cards ?? [];
        var top = MaxLevel(card);
        var spent = rows.Where(r => r.Level < item.Level).Sum(r => Column(r, rarity));
        var needed = rows.Where(r => r.Level < top).Sum(r => Column(r, rarity));
        return Math.Max(0, spent + item.NumberOfCards + add - needed);
    }

    /// <summary>The player level an item of the rarity needs to reach <paramref name="level"/>; -1 above the rarity's top level, for no rarity, or without a row for the level.</summary>
    public static int GetPlayerLevelRequired(CardRarity rarity, int level)
    {
        if (MaxLevelFromRarityString(rarity.ToString()) < level)
            return -1;
        var upgrades = MetaData.ItemsUpgrade;
        var levels = rarity switch
        {
            CardRarity.Common => upgrades?.Common,
            CardRarity.Rare => upgrades?.Rare,
            CardRarity.Epic => upgrades?.Epic,
            CardRarity.Legendary => upgrades?.Legendary,
            _ => null,
        };
        return levels?.Find(d => d.Lvl == level)?.PlayerLvl ?? -1;
    }

    static int Column(RequiredItems row, CardRarity rarity) => rarity switch
    {
        CardRarity.Common => row.Common,
        CardRarity.Rare => row.Rare,
        CardRarity.Epic => row.Epic,
        CardRarity.Legendary => row.Legendary,
        _ => 0,
    };
}
