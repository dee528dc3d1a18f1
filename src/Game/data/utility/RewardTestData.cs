using Assets.DataModels;

/// <summary>Sample one-item offers (a crate, diamonds, cash or a random catalogue card) as test data for the offer and reward views.</summary>
public static class RewardTestData
{
    public static UISpecialOffer GetRewardCrate(Enumerations.CrateType crateType, bool isNewItem) =>
        CreateUISpecialOffer(new UISpecialOfferItem { RewardType = Enumerations.RewardType.Crate, Icon = crateType.ToString(), NewItem = isNewItem });

    public static UISpecialOffer GetRewardDiamonds(int amount, bool isNewItem) =>
        CreateUISpecialOffer(new UISpecialOfferItem { RewardType = Enumerations.RewardType.Diamonds, Quantity = amount, Icon = "Diamonds_01", NewItem = isNewItem });

    public static UISpecialOffer GetRewardCach(int amount, bool isNewItem) =>
        CreateUISpecialOffer(new UISpecialOfferItem { RewardType = Enumerations.RewardType.Cash, Quantity = amount, Icon = "Money_02", NewItem = isNewItem });

    /// <summary>A card of the type and rarity (None counts as Rare, so the item and the picked card agree).</summary>
    public static UISpecialOffer GetRewardCard(Enumerations.CardRarity cardRarity, Enumerations.CardType cardType, bool showToPlayer, bool isNewItem)
    {
        var rarity = cardRarity == Enumerations.CardRarity.None ? Enumerations.CardRarity.Rare : cardRarity;
        return CreateUISpecialOffer(new UISpecialOfferItem
        {
            RewardType = Enumerations.RewardType.Card, Quantity = 30, Icon = FindRandomCardOfTypeAndRarity(rarity, cardType),
            ShowToPlayer = showToPlayer, CardType = cardType, CurrentNumberOfCards = 100, NumberOfCardsForUpgrade = 200, Level = 5,
            Rarity = rarity, NewItem = isNewItem,
        });
    }

    public static UISpecialOffer CreateUISpecialOffer(UISpecialOfferItem item) => new()
    {
        DisplayName = "BEST OFFER", Description = "THIS IS DESCRIPTION", OfferDuration = 3600, Currency = Enumerations.Currency.Diamonds,
        OfferFormat = Enumerations.OfferFormat.Small, Price = 1000f, Value = "VALUE x50", OfferItems = [item],
    };

    /// <summary>The name of a random catalogue card of the type and rarity; the empty text, logged, when there is none.</summary>
    public static string FindRandomCardOfTypeAndRarity(Enumerations.CardRarity cardRarity, Enumerations.CardType cardType)
    {
        var cards = cardType switch
        {
            Enumerations.CardType.Secondary => MetaData.Cards_Weapon_Secondary,
            Enumerations.CardType.Armor => MetaData.Cards_Armor,
            Enumerations.CardType.Mask => MetaData.Cards_Mask,
            Enumerations.CardType.WeaponSkin => MetaData.Cards_Weapon_Skin,
            Enumerations.CardType.ArmorSkin => MetaData.Cards_Armor_Skin,
            Enumerations.CardType.MaskSkin => MetaData.Cards_Mask_Skin,
            _ => MetaData.Cards_Weapon_Primary,
        };
        var matching = (cards?.Values ?? Enumerable.Empty<Card>()).Where(c => c.Rarity == cardRarity.ToString()).ToList();
        if (matching.Count > 0)
            return matching[GameRandom.Range(0, matching.Count)].Name ?? string.Empty;
        Debug.LogError("There is no card of rarity:" + cardRarity + " and of type:" + cardType);
        return string.Empty;
    }
}
