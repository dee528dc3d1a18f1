public partial class DataParserForGameSparks
{
    /// <summary>The card list under its own number, not the data-set number.</summary>
    public static string ParsAllCardsToJSON(AllCards cards) =>
        WriteDocument(new DocumentMembers { ["ID"] = cards.ID, ["Cards"] = Entries(cards.Cards, "Cards") });

    public static string ParseCrateCycleSetToJSON(CrateCycleSet set) => SetDocument(set, nameof(set.Normal));

    public static string ParseChallengeSeqSetToJSON(ChallengeSequenceSet set) => SetDocument(set, nameof(set.Challenges));

    public static string ParseLinearProgressionSetToJSON(LinearProgressionSet set) => SetDocument(set, nameof(set.Missions));

    /// <summary>The try-and-buy entries; an entry's optional skin number is not part of the stored layout.</summary>
    public static string ParseTryAndBuySetToJSON(TryAndBuySet set) => SetDocument(set, nameof(set.TryAndBuys));

    public static string ParseDiamondCycleSetToJSON(DiamondCycleSet set) => SetDocument(set, nameof(set.Diamonds));

    public static string ParseShopSetToJSON(ShopSet set) => SetDocument(set);

    public static string ParseCratesSetToJSON(CratesSet set) => SetDocument(set, nameof(set.Crate), nameof(set.PredefinedCrates));

    public static string ParseUpgradeSetToJSON(UpgradeSet set) =>
        SetDocument(set, nameof(set.HP_Base), nameof(set.Cards), nameof(set.Cash), nameof(set.Xp), nameof(set.CharacterLevel));

    /// <summary>Both pass settings and the seasons; a set without either pass setting is refused.</summary>
    public static string ParseSeasonPassDataSetToJSON(SeasonPassDataSet set) => SetDocument(set, nameof(set.Pass), nameof(set.PremiumPass), nameof(set.Seasons));

    public static string ParseLeaderboardRewardDataSetToJSON(LeaderboardRewardDataSet set) => SetDocument(set, nameof(set.Weeks));

    public static string ParseTutorialSetToJSON(TutorialSet set) => SetDocument(set, nameof(set.Tutorial));

    public static string ParseUnlockedScenesPerRegionSetToJSON(UnlockedScenesPerRegionSet set) => SetDocument(set, nameof(set.OverrideEscapeWait), nameof(set.Regions));

    public static string ParseItemsUpgradeSetToJSON(ItemsUpgradeSet set) =>
        SetDocument(set, nameof(set.Common), nameof(set.Rare), nameof(set.Epic), nameof(set.Legendary));

    public static string ParseMissionLoadingRangesSetToJSON(MissionLoadingRangesSet set) => SetDocument(set, nameof(set.ElosPerRank));

    public static string ParseMultiplayerRewardsSetToJSON(MultiplayerRewardsSet set) => SetDocument(set, nameof(set.Rewards));

    /// <summary>The cash per crate kind; the skull crates' lists, which the game reads too, are kept rather than lost on a rewrite.</summary>
    public static string ParsMissionCashRewardSetToJSON(MissionCashRewardSet set) => SetDocument(set,
        nameof(set.Free), nameof(set.Crown), nameof(set.Silver), nameof(set.Gold), nameof(set.Magic), nameof(set.Giant),
        nameof(set.SuperMagical), nameof(set.MaskAndSkin), nameof(set.WeaponSkin),
        nameof(set.SkullCrateBronze), nameof(set.SkullCrateSilver), nameof(set.SkullCrateGold), nameof(set.OffshoreMultiplier));

    public static string ParseFreeGiftCycleToJSON(FreeGift gift) =>
        MemberDocument(GiftEnvelope(gift.ID, gift.ThisIsBackup, gift.BackupID, gift.ShopShortCode, gift.Purchased, gift.Version, gift.Active, gift.Description),
            gift, nameof(gift.Reward));

    public static string ParseDailyGiftToJSON(Daily_Gifts gifts) =>
        MemberDocument(GiftEnvelope(gifts.ID, gifts.ThisIsBackup, gifts.BackupID, gifts.ShopShortCode, gifts.Purchased, gifts.Version, gifts.Active, gifts.Description),
            gifts, nameof(gifts.AllDailyGifts));

    public static string ParseDailyDealsToJSON(DailyDeal deal) =>
        MemberDocument(GiftEnvelope(deal.ID, deal.ThisIsBackup, deal.BackupID, deal.ShopShortCode, deal.Purchased, deal.Version, deal.Active, deal.Description),
            deal, nameof(deal.SlotUnlocking), nameof(deal.Day));

    // The envelope, then the named members of the set as the entry rules give them; a missing one stops the document.
    static string SetDocument(Set set, params string[] members) => MemberDocument(Envelope(set), set, members);

    static string MemberDocument(DocumentMembers document, object record, params string[] members)
    {
        var values = HelperJson.ObjectToGSData(record);
        foreach (var member in members)
            document[member] = values.TryGetValue(member, out var value) ? value : throw new ArgumentException($"The member \"{member}\" is missing.", member);
        return WriteDocument(document);
    }

    /// <summary>The leading members of the gift and deal cycles, which carry a backup number in place of a name and platform.</summary>
    static DocumentMembers GiftEnvelope(int id, bool backup, int backupId, string? shopShortCode, bool purchased, int version, bool active, string? description) => new()
    {
        ["ID"] = id,
        ["ThisIsBackup"] = backup,
        ["BackupID"] = backupId,
        ["ShopShortCode"] = shopShortCode,
        ["Purchased"] = purchased,
        ["Version"] = version,
        ["Active"] = active,
        ["Description"] = description,
    };
}
