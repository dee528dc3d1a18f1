using Assets.DataModels;

/// <summary>The crate slot, crate purchase and card purchase views of the shop, the crate slots and the mailbox.</summary>
public static partial class DataUI
{
    const int CrateSlots = 4;
    const float CertainDrop = 100f;

    /// <summary>The player's crate in slot position <paramref name="id"/> (0 to 3); none outside them or without a reward entry for it.</summary>
    public static CrateModel? GetCrate(int id)
    {
        var crates = Data.Player.Crates ?? [];
        if (id < 0 || id >= CrateSlots || id >= crates.Count)
            return null;
        var crate = crates[id];
        if (Data.CrateEntry(crate.Type, crate.PlayerEloSpan) is not { } entry)
            return null;
        var cash = Data.GetCashRange(crate.Type, crate.PlayerEloSpan);
        return new CrateModel
        {
            Type = crate.Type,
            Status = crate.Status,
            OpenningDate = crate.OpenningDate,
            ID = id,
            OpenTime = Data.GetCrateTime(crate),
            DiamondsForOpen = crate.OpenningDate is not null ? Data.HowManyDiamonsNeeded(crate)
                : crate.Status != Enumerations.CrateState.Openning && crate.SecToOpen != -1 ? Data.HowManyDiamonsNeeded(crate.SecToOpen)
                : 0,
            PlayerEloSpan = crate.PlayerEloSpan,
            NumberOfCards = entry.TotalCards,
            SafeHouseCashMin = cash?.SafeHouseCashMin ?? 0,
            SafeHouseCashMax = cash?.SafeHouseCashMax ?? 0,
        };
    }

    /// <summary>A crate offered for sale in the player's region; only cards it certainly holds are counted. None without a reward entry.</summary>
    public static BuyCrateModel? CrateBuyView(Enumerations.CrateType CrateType)
    {
        var region = Data.Player.Region;
        if (Data.CrateEntry(CrateType, region) is not { } entry)
            return null;
        int Certain(string rarity) => (entry.CrateCards ?? []).Find(c => c.CardType == rarity && c.DropChance == CertainDrop)?.NumberOfCards ?? 0;
        var cash = Data.GetCashRange(CrateType, region);
        return new BuyCrateModel
        {
            Type = CrateType,
            NumberOfCards = entry.TotalCards,
            NumberOfRare = Certain("Rare"),
            NumberOfEpic = Certain("Epic"),
            NumberOfLegendary = Certain("Legendary"),
            CashMin = cash?.SafeHouseCashMin ?? 0,
            CashMax = cash?.SafeHouseCashMax ?? 0,
        };
    }

    /// <summary>A card offered for sale or granted by mail, with the cards held and needed; none, logged, for a card not in the catalogue.</summary>
    public static WeaponModelUIShop? ShopCardBuyView(string cardName)
    {
        if (MetaData.AllCards?.Cards?.Find(c => c.Name == cardName) is not { } card)
        {
            Debug.LogError($"The card catalogue has no card \"{cardName}\" to offer.");
            return null;
        }
        var owned = Data.Player.Items.FindIndex(i => i.Name == cardName) is var at and >= 0 ? Data.Player.Items[at] : (PlayerDataManager.Item?)null;
        var (level, cards) = owned is { } item ? (item.Level, item.NumberOfCards) : (1, 0);
        var view = new WeaponModelUIShop { NameOfCard = card.Name!, NumberOfCards = cards, NumberOfCardsLeftForBuy = 1, Type = Data.CardRarityEnum(card) };
        if (level != Data.MaxLevel(card.Name!) && MetaData.Upgrades?.CardsDic?.GetValueOrDefault(level) is { } row)
        {
            (view.NumberOfCardsForNextLevel, view.Type) = card.Rarity switch
            {
                "Common" => (row.Common, Enumerations.CardRarity.Common),
                "Rare" => (row.Rare, Enumerations.CardRarity.Rare),
                "Epic" => (row.Epic, Enumerations.CardRarity.Epic),
                "Legendary" => (row.Legendary, Enumerations.CardRarity.Legendary),
                _ => (0, view.Type),
            };
        }
        if (card.Type is "ArmorSkin" or "WeaponSkin" or "MaskSkin" or "Mask")
            view.NumberOfCardsForNextLevel = 1;
        return view;
    }
}
