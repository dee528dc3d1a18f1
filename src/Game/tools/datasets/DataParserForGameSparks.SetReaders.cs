/*
 * Reads the replies of the set collections into typed lists. Most methods hand a bare JSON array
 * to Wrapped, which puts it under "descriptions" so that DocumentReader can fill the matching
 * wrapper record, and return that record's list. The mission cash reader takes the same steps by
 * hand because it also logs the text. No reader keeps state, so they can be called in any order;
 * DataSetConversions feeds many of the lists to the writers entry by entry.
 */
using Assets.DataModels;

public partial class DataParserForGameSparks
{
    /// <summary>
    /// The reply must be the bare array: [{"ID":1}] is parsed as {"descriptions": [{"ID":1}]}. A
    /// reply that is already wrapped would put an object where the record's list belongs.
    /// </summary>
    public static List<CrateCycleSet> GetAllCrateCycleParameters(string reply) => Wrapped<CrateCycleDesc>("descriptions", reply, "CrateCycles").descriptions;

    public static List<CratesSet> GetAllCrateRewardParameters(string reply) => Wrapped<CrateRewardeDesc>("descriptions", reply, "CrateRewards").descriptions;

    public static List<UpgradeSet> GetAllUpgrades(string reply) => Wrapped<UpgradesDesc>("descriptions", reply, "Upgrades").descriptions;

    public static List<FreeGift> GetAllFreeGift(string reply) => Wrapped<FreeGiftCycleDesc>("descriptions", reply, "FreeGift").descriptions;

    public static List<Daily_Gifts> GetAllDailyGifts(string reply) => Wrapped<DailyGiftsDesc>("descriptions", reply, "DailyGifts").descriptions;

    public static List<DailyDeal> GetAllDailyDeals(string reply) => Wrapped<DailyDealDesc>("descriptions", reply, "DailyDeals").descriptions;

    public static List<TutorialSet> GetAllTutorials(string reply) => Wrapped<TutorialsDesc>("descriptions", reply, "Tutorials").descriptions;

    public static List<ChallengeSequenceSet> GetAllChallengeSeq(string reply) => Wrapped<ChallengeSeqDesc>("descriptions", reply, "ChallengeSequence").descriptions;

    public static List<LinearProgressionSet> GetAllLinearProgressionSequences(string reply) => Wrapped<LinearProgressionSeqDesc>("descriptions", reply, "LinearProgressionSequence").descriptions;

    public static List<TryAndBuySet> GetAllTryAndBuys(string reply) => Wrapped<TryAndBuyDesc>("descriptions", reply, "TryAndBuy").descriptions;

    public static List<ItemsUpgradeSet> GetAllItemsUpgrade(string reply) => Wrapped<ItemsUpgradeDesc>("descriptions", reply, "ItemsUpgrade").descriptions;

    public static List<LeaderboardRewardDataSet> GetLeaderboardRewards(string reply) => Wrapped<LeaderboardRewardDesc>("descriptions", reply, "LeaderboardReward").descriptions;

    public static List<MissionLoadingRangesSet> GetAllMissionLoadingRanges(string reply) => Wrapped<MissionLoadingRangesDesc>("descriptions", reply, "MissionsLoadingRanges").descriptions;

    public static List<MultiplayerRewardsSet> GetAllMultiplayerRewards(string reply) => Wrapped<MultiplayerRewardsDesc>("descriptions", reply, "MultiplayerRewards").descriptions;

    public static List<UnlockedScenesPerRegionSet> GetUnlockedScenesPerRegion(string reply) => Wrapped<UnlockedScenesPerRegionsDesc>("descriptions", reply, "UnlockedScenesPerRegion").descriptions;

    public static List<DiamondCycleSet> GetAllDiamondCycles(string reply) => Wrapped<DiamondCycleDesc>("descriptions", reply, "FreeDiamondsCycle").descriptions;

    /// <summary>The mission cash reward sets of a reply; the wrapped text is logged first, for the editor's console.</summary>
    public static List<MissionCashRewardSet> GetAllMissionCashRewards(string reply)
    {
        // Built here rather than by Wrapped because the log needs the whole text; the member name
        // must stay equal to the list field of MissionCashRewardDesc.
        var wrapped = "{\"descriptions\": " + reply + "}";
        // Logged ahead of the parse, so a reply that fails to parse still shows up in the log.
        CustomDebug.Log("RES: " + wrapped, "#aaaaff");
        return DocumentReader.Parse<MissionCashRewardDesc>(wrapped, "MissionCashRewards").descriptions;
    }

    public static List<ShopSet> GetAllShops(string reply) => Wrapped<ShopsDesc>("descriptions", reply, "Shops").descriptions;

    public static List<Assets.DataModels.EnemyWeightsDataModel> GetAllEnemyWeights(string reply) => Wrapped<EnemyWeightDesc>("descriptions", reply, "EnemyWeights").descriptions;

    /// <summary>
    /// Gives a list even for settings, one entry per document of the reply, so the caller picks the
    /// entry it needs.
    /// </summary>
    public static List<Assets.DataModels.GameSettingsDataModel> GetGameSettings(string reply) => Wrapped<GameSettingsDesc>("descriptions", reply, "GameSettings").descriptions;
}
