using Assets.DataModels;
using static Enumerations;
using Item = PlayerDataManager.Item;

/// <summary>
/// Card rewards named only loosely (a kind, a rarity, a pool) turned into one catalogue card, with fallbacks so that
/// a reward nearly always finds one: the loadout's item, a random card of the player's region, then of any region.
/// </summary>
public static partial class Data
{
    const int AnyRegion = -100;
    const int LegendaryRegion = 4;

    /// <summary>The card a reward names, the equipped one or a random one; false with an empty card when none is left to give.</summary>
    public static bool HandleCardReward(CardOffer reward, out Card card)
    {
        if (!string.IsNullOrEmpty(reward.SpecifiedCard))
        {
            card = FindCard(reward.SpecifiedCard, reward.CardType);
            return true;
        }
        if (!reward.UseCardFromLoadout || reward.CardType == CardType.Mask)
            return PickRandomCardReward(reward.CardType, reward.CardRarity, reward.Random, Player.Region, out card);
        card = UseLoadoutCard(reward);
        return true;
    }

    /// <summary>The catalogue card of the kind; an empty card for a kind without a catalogue or a name it lacks.</summary>
    public static Card FindCard(string name, CardType kind) => CardCatalogue(kind)?.GetValueOrDefault(name) ?? new Card();

    /// <summary>The card of the equipped weapon or armour, or a random skin of an owned item; an empty card when none fits.</summary>
    public static Card UseLoadoutCard(CardOffer reward)
    {
        var loadout = Player.CurrentLoadout?.ElementAtOrDefault(Player.LoadoutIndex) ?? default;
        switch (reward.CardType)
        {
            case CardType.Primary:
                return FindCard(loadout.PrimaryWeapon ?? string.Empty, CardType.Primary);
            case CardType.Secondary:
                return FindCard(loadout.SecondaryWeapon ?? string.Empty, CardType.Secondary);
            case CardType.Armor:
                return FindCard(loadout.Armor ?? string.Empty, CardType.Armor);
            case CardType.WeaponSkin or CardType.ArmorSkin or CardType.MaskSkin:
                if (reward.CardRarity == CardRarity.None)
                    reward.CardRarity = CardRarity.Common;
                var skins = OwnedSkinCards(reward.CardType, reward.CardRarity, Player.Region).ToList();
                return skins.Count == 0 ? new Card() : skins[rnd!.Next(skins.Count)];
            default:
                return new Card();
        }
    }

    /// <summary>A random candidate, widening to every card of the kind in reach, then to the lowest region's cards.</summary>
    public static bool PickRandomCardReward(CardType kind, CardRarity rarity, RandomOnCards mode, int region, out Card card)
    {
        var list = CreateListForRandomReward(kind, rarity, mode, region);
        if (list.Count == 0)
            list = CreateListForRandomReward(kind, rarity, RandomOnCards.All, region);
        if (list.Count == 0)
            list = CreateListForRandomReward(kind, rarity, RandomOnCards.All, AnyRegion);
        card = list.Count == 0 ? new Card() : list[rnd!.Next(list.Count)];
        return list.Count > 0;
    }

    /// <summary>
    /// The cards a random reward draws from, in catalogue order: of the rarity, unlocked by the region, and owned or not
    /// as the mode asks. Legendary cards are always drawn as from region 4; region -100 takes the lowest region holding the rarity.
    /// </summary>
    public static List<Card> CreateListForRandomReward(CardType kind, CardRarity rarity, RandomOnCards mode, int region)
    {
        if (rarity == CardRarity.Legendary && region <= 3)
            region = LegendaryRegion;
        if (rarity == CardRarity.None)
            rarity = CardRarity.Common;
        if (kind is CardType.WeaponSkin or CardType.ArmorSkin or CardType.MaskSkin)
            return [.. OwnedSkinCards(kind, rarity, region)];
        if (kind is not (CardType.Primary or CardType.Secondary or CardType.Armor or CardType.Mask))
            return [];
        var matching = (CardCatalogue(kind)?.Values ?? Enumerable.Empty<Card>()).Where(c => c.Rarity == rarity.ToString()).ToList();
        var owned = OwnedLookup(kind);
        if (region == AnyRegion)
        {
            if (matching.Count == 0)
                return [];
            var low = matching.Min(c => c.UnlocksAtEloSpan);
            return [.. matching.Where(c => c.UnlocksAtEloSpan <= low)];
        }
        var reached = matching.Where(c => c.UnlocksAtEloSpan <= region);
        return mode switch
        {
            RandomOnCards.All => [.. reached],
            RandomOnCards.PlayerDoesntHave => [.. reached.Where(c => !owned.ContainsKey(c.Name!))],
            // Owned cards of higher regions come after those in reach, but never for masks.
            _ when kind == CardType.Mask => [.. reached.Where(c => owned.ContainsKey(c.Name!))],
            _ => [.. reached.Where(c => owned.ContainsKey(c.Name!)).Concat(matching.Where(c => owned.ContainsKey(c.Name!))).Distinct()],
        };
    }

    /// <summary>The cards the server gave for a challenge or a daily gift, mirrored; the first revealed, none when it gave none.</summary>
    public static CardInCrate? GrantedCard(CrateGrant? grant, List<Item> data, List<Item> removeData)
    {
        var revealed = new List<CardInCrate>();
        if (grant is not null)
            GiveGrantedCards(grant, revealed, data, removeData);
        return revealed.FirstOrDefault();
    }

    // The catalogue of one kind of card; none for a kind no catalogue holds.
    static Dictionary<string, Card>? CardCatalogue(CardType kind) => kind switch
    {
        CardType.Primary => MetaData.Cards_Weapon_Primary,
        CardType.Secondary => MetaData.Cards_Weapon_Secondary,
        CardType.Armor => MetaData.Cards_Armor,
        CardType.Mask => MetaData.Cards_Mask,
        CardType.WeaponSkin => MetaData.Cards_Weapon_Skin,
        CardType.ArmorSkin => MetaData.Cards_Armor_Skin,
        CardType.MaskSkin => MetaData.Cards_Mask_Skin,
        _ => null,
    };

    // For skins, the owner's lookup: the item the skin belongs to.
    static Dictionary<string, Item> OwnedLookup(CardType kind) => kind switch
    {
        CardType.Primary => Item_Weapon_Primary,
        CardType.Secondary => Item_Weapon_Secondary,
        CardType.Armor or CardType.ArmorSkin => Item_Armor,
        CardType.Mask or CardType.MaskSkin => Item_Mask,
        CardType.WeaponSkin => Item_Upgradable,
        _ => [],
    };

    static IEnumerable<Card> OwnedSkinCards(CardType kind, CardRarity rarity, int region) =>
        (CardCatalogue(kind)?.Values ?? Enumerable.Empty<Card>())
            .Where(c => c.Rarity == rarity.ToString() && c.UnlocksAtEloSpan <= region && OwnedLookup(kind).ContainsKey(ParentName(c.Name!)));
}
