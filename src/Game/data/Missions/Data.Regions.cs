using Assets.DataModels;
using Platform.DevSettings;
using static Enumerations;

/// <summary>Regions of the crime map: they open one after another by the player's level alone; no cash is paid for one.</summary>
public static partial class Data
{
    const int GuaranteedDropChance = 99;

    static List<Regions> RegionRecords => MetaData.Regions?.Regions ?? [];

    static Regions? RegionRecord(int number) => MetaData.Regions?.GetRegion(number);

    /// <summary>The player level that opens the region; a number below 2 counts as region 1.</summary>
    public static int PlayerLevelForRegion(int region) => RegionRecord(Math.Max(region, 1))?.PlayerLevel ?? 0;

    /// <summary>Opens the next region when the player's level has reached it; at most one region a call. The caller saves.</summary>
    public static bool CheckRegionUnlock()
    {
        if (RegionRecord(Player.Region + 1) is not { } next || Player.Level < next.PlayerLevel)
            return false;
        Player.Region++;
        return true;
    }

    /// <summary>What the next region asks for; all regions open when there is none.</summary>
    public static RegionUnlockInfoUI GetRegionInfoUI()
    {
        var info = new RegionUnlockInfoUI { CurrentRegion = UnlockedScenesPerRegionDataModel.RegionId(Player.Region) };
        if (RegionRecord(Player.Region + 1) is not { } next)
        {
            info.AllRegionsUnlocked = true;
            return info;
        }
        info.NextRegionEloRequirement = next.PlayerElo;
        info.NextRegionLevelRequirement = next.PlayerLevel.ToString(System.Globalization.CultureInfo.InvariantCulture);
        info.Offshore = Player.EloRating >= next.PlayerElo;
        info.Level = Player.Level >= next.PlayerLevel;
        return info;
    }

    /// <summary>One status per region record, in configuration order; regions up to the player's are open.</summary>
    public static List<UIRegionModel> GetRegionStatuses()
    {
        PlatformServices.CrashLog.Log(nameof(GetRegionStatuses));
        return RegionRecords.Select(r =>
        {
            var number = GetRegionNumber(r.RegionID!);
            return new UIRegionModel(number <= Player.Region ? RegionState.Unlocked : RegionState.Locked, r.RegionID, 0, r.RegionName, r.RegionID, number);
        }).ToList();
    }

    public static List<string> GetUnlockedRegions() =>
        RegionRecords.Where(r => GetRegionNumber(r.RegionID!) <= Player.Region).Select(r => r.RegionID!).ToList();

    /// <summary>The rating at which Elo span <paramref name="eloSpan"/> starts (shown on the region buttons); 0 when no span has that number.</summary>
    public static int GetTierUnlockCash(int eloSpan) => MetaData.EloSpan?.EloSpan?.Find(s => s.EloSpanNumber == eloSpan)?.EloSpanStart ?? 0;

    /// <summary>What region <paramref name="region"/> brings: the items that unlock there and each crate's cash and guaranteed cards.</summary>
    public static RegionUnlockUIModel RegionUnlock(int region)
    {
        var model = new RegionUnlockUIModel();
        var cards = new[] { MetaData.Cards_Weapon_Primary, MetaData.Cards_Weapon_Secondary, MetaData.Cards_Mask, MetaData.Cards_Armor }
            .SelectMany(d => d?.Values ?? Enumerable.Empty<Card>());
        foreach (var card in cards.Where(c => c.UnlocksAtEloSpan == region))
            model.Item.Add(new TierUIItems { Name = card.Name, Rarity = card.Rarity!.ToEnum<CardRarity>(), Type = card.Type!.ToEnum<ItemType>() });
        model.Regions.AddRange(RegionRecords.Where(r => r.RegionID == UnlockedScenesPerRegionDataModel.RegionId(region)));
        foreach (var crate in MetaData.CrateReward?.Crate ?? [])
        {
            var type = crate.Type!.Replace(" ", string.Empty).ToEnum<CrateType>();
            // A crate kind without a line for the region has nothing to preview there.
            if (crate.CrateByElo?.Find(e => e.EloSpan == region) is not { } entry)
            {
                Debug.LogError($"The crate \"{crate.Type}\" has no contents for region {region}.");
                continue;
            }
            var cash = GetCashRange(type, region);
            model.Crate.Add(new TierUICrate
            {
                Type = type, SafehouseMinCash = cash?.SafeHouseCashMin ?? 0, SafehouseMaxCash = cash?.SafeHouseCashMax ?? 0, Cards = PreviewCards(entry),
            });
        }
        return model;
    }

    /// <summary>A crate's preview: its guaranteed cards (drop chance above 99), then the rest of its cards as one "Common" line.</summary>
    static List<Cards> PreviewCards(OneEloCrateEntry entry)
    {
        var cards = (entry.CrateCards ?? []).Where(c => c.DropChance > GuaranteedDropChance)
            .Select(c => new Cards { CardType = c.CardType, NumberOfCards = c.NumberOfCards, DropChance = c.DropChance }).ToList();
        cards.Add(new Cards { CardType = "Common", NumberOfCards = entry.TotalCards - cards.Sum(c => c.NumberOfCards), DropChance = 100 });
        return cards;
    }
}
