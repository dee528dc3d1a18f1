/*
 * Both public Of overloads flatten their entry type into the private Of, which picks one kind of
 * reward, builds its item and then applies flags and region scaling. Amount builds cash, diamond
 * and crate items, while CardItem also reads the player's item dictionaries and the upgrade table.
 * Nothing here credits or saves anything; the season and leaderboard row builders in Data call it
 * for display.
 */
using static Enumerations;

/// <summary>
/// How one configured reward entry shows in a reward row: as its cash, else its diamonds, else its crate, else its
/// card with the player's progress on that card's item; scaled parts show the amount the player's region gets.
/// </summary>
public static class RewardItemView
{
    public static UISpecialOfferItem Of(Assets.DataModels.Rewards entry, bool featured) =>
        Of(entry.Cash, entry.Diamonds, entry.Crate, entry.CardType, entry.CardRarity, entry.SpecifiedCard, entry.Ammount, entry.ShowToPlayer, entry.Scale, entry.NewItem, featured);

    public static UISpecialOfferItem Of(Assets.DataModels.LeaderboardReward entry) =>
        Of(entry.Cash, entry.Diamonds, entry.Crate, entry.CardType, entry.CardRarity, entry.SpecifiedCard, entry.Ammount, entry.ShowToPlayer, entry.Scale, false, false);

    static UISpecialOfferItem Of(int cash, int diamonds, string? crate, string? cardType, string? rarity, string? specified, int amount,
        bool show, bool scale, bool newContent, bool featured)
    {
        // The first match wins, so an entry with cash 500 and diamonds 10 shows only the cash. An
        // entry with none of the three falls through to a card, even when its card type is empty.
        var item = cash >= 1 ? Amount(RewardType.Cash, cash, ResourceManagerUI.GetCashPath(cash))
            : diamonds >= 1 ? Amount(RewardType.Diamonds, diamonds, ResourceManagerUI.GetDiamondsPath(diamonds))
            : !string.IsNullOrEmpty(crate) ? Amount(RewardType.Crate, 1, crate)
            : CardItem(Parse(cardType, CardType.None), Parse(rarity, CardRarity.None), specified, amount, show);
        if (item.RewardType == RewardType.Card)
            item.NewContent = newContent;
        item.Featured = featured;
        // Runs after the item is built because the weight is looked up from its reward type, card
        // type and rarity. The product is cut toward zero: weight 1.5 on quantity 5 shows 7.
        if (scale && item.RewardType != RewardType.Crate)
            item.Quantity = Data.Scaled(Data.GetSeasonPassWeight(item), item.Quantity);
        return item;
    }

    static UISpecialOfferItem Amount(RewardType type, int quantity, string icon) =>
        new() { RewardType = type, CardType = CardType.None, Rarity = CardRarity.None, Quantity = quantity, Icon = icon };

    /// <summary>A card item: the owned item's cards and level, or level 1 and new when the player has no such item yet.</summary>
    public static UISpecialOfferItem CardItem(CardType kind, CardRarity rarity, string? name, int quantity, bool show)
    {
        var item = new UISpecialOfferItem
        {
            RewardType = RewardType.Card, CardType = kind, Rarity = rarity, WeaponClass = WeaponClass.None, Quantity = quantity,
            Icon = name, ShowToPlayer = show, Level = 1, NewItem = true,
        };
        // A kind without a dictionary, or a name not in it, fails the pattern and keeps level 1
        // and NewItem true.
        if (name is not null && Owned(kind)?.GetValueOrDefault(name) is { Name: not null } owned)
            (item.CurrentNumberOfCards, item.Level, item.NewItem) = (owned.NumberOfCards, owned.Level, false);
        // Must follow the ownership lookup, since the cards needed depend on the owned level; a
        // level missing from the table gives 0.
        var needed = Assets.DataModels.MetaData.Upgrades?.CardsDic?.GetValueOrDefault(item.Level);
        item.NumberOfCardsForUpgrade = rarity switch
        {
            CardRarity.Common => needed?.Common ?? 0,
            CardRarity.Rare => needed?.Rare ?? 0,
            CardRarity.Epic => needed?.Epic ?? 0,
            CardRarity.Legendary => needed?.Legendary ?? 0,
            _ => 0,
        };
        return item;
    }

    static Dictionary<string, PlayerDataManager.Item>? Owned(CardType kind) => kind switch
    {
        CardType.Primary => Data.Item_Weapon_Primary,
        CardType.Secondary => Data.Item_Weapon_Secondary,
        CardType.Armor => Data.Item_Armor,
        CardType.Mask => Data.Item_Mask,
        CardType.WeaponSkin => Data.Item_Weapon_Skin,
        CardType.ArmorSkin => Data.Item_Armor_Skin,
        CardType.MaskSkin => Data.Item_Mask_Skin,
        _ => null,
    };

    /// <summary>
    /// Case is ignored; null or unknown text gives the fallback.
    /// </summary>
    static T Parse<T>(string? text, T fallback) where T : struct, Enum => Enum.TryParse<T>(text, true, out var value) ? value : fallback;
}
