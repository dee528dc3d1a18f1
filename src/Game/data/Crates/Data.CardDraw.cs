using Assets.DataModels;
using static Enumerations;

/// <summary>
/// The cards a crate can drop, and the draw weighted per player: a card that drops weighs less next time and the
/// others of its pool weigh more, so a player is not handed the same card over and over.
/// </summary>
public static partial class Data
{
    /// <summary>
    /// The cards of the rarity a crate of the type can drop in the region, in pool order: for a skin crate the skins
    /// (and masks) still to get, for any other crate the weapons and armours reached, then the owned ones beyond the region.
    /// </summary>
    public static List<Card> PosibleCardsToGet(CardRarity CardRarity, CrateType CrateType, int Region)
    {
        bool Reached(Card card) => Region >= card.UnlocksAtEloSpan && CardRarityEnum(card) == CardRarity;
        bool ToGet(Card card) => Reached(card) && !IsDefaultSkin(card);
        switch (CrateType)
        {
            case CrateType.WeaponSkin:
                return [.. Cards(MetaData.Cards_Weapon_Skin).Where(c => ToGet(c) && CardTypeEnum(c) == ItemType.WeaponSkin && SkinToGet(c, Item_Weapon_Skin, Item_Upgradable))];
            case CrateType.MaskAndSkin:
                return [.. Cards(MetaData.Cards_Mask).Concat(Cards(MetaData.Cards_Mask_Skin)).Concat(Cards(MetaData.Cards_Armor_Skin)).Where(c => ToGet(c) && CardTypeEnum(c) switch
                {
                    ItemType.Mask => !Item_Mask.ContainsKey(c.Name!),
                    ItemType.MaskSkin => SkinToGet(c, Item_Mask_Skin, Item_Mask),
                    ItemType.ArmorSkin => SkinToGet(c, Item_Armor_Skin, Item_Armor),
                    _ => false,
                })];
            default:
                var upgradable = Cards(MetaData.Cards_Weapon_Primary).Concat(Cards(MetaData.Cards_Weapon_Secondary)).Concat(Cards(MetaData.Cards_Armor))
                    .Where(c => CardTypeEnum(c) is ItemType.Primary or ItemType.Secondary or ItemType.Armor).ToList();
                var pool = upgradable.Where(Reached).ToList();
                pool.AddRange(upgradable.Where(c => CardRarityEnum(c) == CardRarity && Item_Upgradable.ContainsKey(c.Name!) && !pool.Contains(c)));
                return pool;
        }
    }

    /// <summary>Whether the crate type's pools of the four rarities in the region hold at least the crate's total of cards.</summary>
    public static bool EnoughCardsFromCrate(OneEloCrateEntry crate, CrateType CrateType, int Region) =>
        DropRarities.Sum(r => PosibleCardsToGet(r, CrateType, Region).Count) >= crate.TotalCards;

    /// <summary>
    /// Draws one card of the pool, each card as often as its drop weight (once without one), then moves the weights:
    /// the drawn card's down by the step to no less than the lower cap, every other one's up by the step to no more
    /// than the upper cap. An empty pool draws nothing and leaves the weights as they were.
    /// </summary>
    public static Card? PickRandomCard(CardRarity CardRarity, CrateType CrateType, int Region)
    {
        var pool = PosibleCardsToGet(CardRarity, CrateType, Region);
        var weights = Player.DP;
        var draws = new List<Card>();
        foreach (var card in pool)
        {
            var times = weights.Find(w => w.ID == card.ID) is { } weight ? weight.P : 1;
            for (var i = 0; i < times; i++)
                draws.Add(card);
        }
        if (draws.Count == 0)
        {
            Debug.LogWarning($"A {CrateType} crate has no {CardRarity} card to draw in region {Region}; no card is drawn.");
            return null;
        }
        Shuffle(draws);
        var drawn = draws[rnd!.Next(draws.Count)];
        var logic = MetaData.Config!.RandomCardsLogic!;
        foreach (var card in pool)
        {
            if (weights.Find(w => w.ID == card.ID) is not { } weight)
                continue;
            if (card.ID == drawn.ID)
                weight.P = Math.Max(logic.LowerCap, weight.P - logic.Step);
            else
                weight.P = logic.UpperCap == -1 || logic.UpperCap >= weight.P + logic.Step ? weight.P + logic.Step : logic.UpperCap;
        }
        return drawn;
    }

    /// <summary>The item a skin card belongs to: its name up to the first "_".</summary>
    static string ParentName(string cardName) => cardName.IndexOf('_') is var cut and >= 0 ? cardName[..cut] : cardName;

    // Default skins come with their item; a crate never offers one.
    static bool IsDefaultSkin(Card card) =>
        CardTypeEnum(card) is ItemType.WeaponSkin or ItemType.MaskSkin or ItemType.ArmorSkin && card.Name!.Contains(OriginalMark, StringComparison.Ordinal);

    static bool SkinToGet(Card card, Dictionary<string, PlayerDataManager.Item> ownedSkins, Dictionary<string, PlayerDataManager.Item> ownedParents) =>
        !ownedSkins.ContainsKey(card.Name!) && ownedParents.ContainsKey(ParentName(card.Name!));

    static IEnumerable<Card> Cards(Dictionary<string, Card>? catalogue) => catalogue?.Values ?? Enumerable.Empty<Card>();
}
