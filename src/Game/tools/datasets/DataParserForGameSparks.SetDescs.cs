public partial class DataParserForGameSparks
{
    /// <summary>The crate cycles of a reply, in the stored layout.</summary>
    public class CrateCycleDesc
    {
        public List<CrateCycleSet> descriptions = [];
    }

    /// <summary>The crate contents per Elo span of a reply, in the stored layout.</summary>
    public class CrateRewardeDesc
    {
        public List<CratesSet> descriptions = [];
    }

    /// <summary>The upgrade tables of a reply, in the stored layout.</summary>
    public class UpgradesDesc
    {
        public List<UpgradeSet> descriptions = [];
    }

    /// <summary>The free gift cycles of a reply, in the stored layout.</summary>
    public class FreeGiftCycleDesc
    {
        public List<FreeGift> descriptions = [];
    }

    /// <summary>The daily gift cycles of a reply, in the stored layout.</summary>
    public class DailyGiftsDesc
    {
        public List<Daily_Gifts> descriptions = [];
    }

    /// <summary>The daily deal cycles of a reply, in the stored layout.</summary>
    public class DailyDealDesc
    {
        public List<DailyDeal> descriptions = [];
    }

    /// <summary>The tutorial sets of a reply, in the stored layout.</summary>
    public class TutorialsDesc
    {
        public List<TutorialSet> descriptions = [];
    }

    /// <summary>The challenge sequences of a reply, in the stored layout.</summary>
    public class ChallengeSeqDesc
    {
        public List<ChallengeSequenceSet> descriptions = [];
    }

    /// <summary>The linear progression sequences of a reply, in the stored layout.</summary>
    public class LinearProgressionSeqDesc
    {
        public List<LinearProgressionSet> descriptions = [];
    }

    /// <summary>The try-and-buy sets of a reply, in the stored layout.</summary>
    public class TryAndBuyDesc
    {
        public List<TryAndBuySet> descriptions = [];
    }

    /// <summary>The item upgrade tables of a reply, in the stored layout.</summary>
    public class ItemsUpgradeDesc
    {
        public List<ItemsUpgradeSet> descriptions = [];
    }

    /// <summary>The leaderboard reward sets of a reply, in the stored layout.</summary>
    public class LeaderboardRewardDesc
    {
        public List<LeaderboardRewardDataSet> descriptions = [];
    }

    /// <summary>The mission loading ranges of a reply, in the stored layout.</summary>
    public class MissionLoadingRangesDesc
    {
        public List<MissionLoadingRangesSet> descriptions = [];
    }

    /// <summary>The multiplayer reward sets of a reply, in the stored layout.</summary>
    public class MultiplayerRewardsDesc
    {
        public List<MultiplayerRewardsSet> descriptions = [];
    }

    /// <summary>The unlocked scenes per region of a reply, in the stored layout.</summary>
    public class UnlockedScenesPerRegionsDesc
    {
        public List<UnlockedScenesPerRegionSet> descriptions = [];
    }

    /// <summary>The free diamond cycles of a reply, in the stored layout.</summary>
    public class DiamondCycleDesc
    {
        public List<DiamondCycleSet> descriptions = [];
    }

    /// <summary>The mission cash reward sets of a reply, in the stored layout.</summary>
    public class MissionCashRewardDesc
    {
        public List<MissionCashRewardSet> descriptions = [];
    }

    /// <summary>The shop sets of a reply, in the stored layout.</summary>
    public class ShopsDesc
    {
        public List<ShopSet> descriptions = [];
    }

    /// <summary>The enemy weight sets of a reply, in the stored layout.</summary>
    public class EnemyWeightDesc
    {
        public List<Assets.DataModels.EnemyWeightsDataModel> descriptions = [];
    }

    /// <summary>The game settings documents of a reply, in the stored layout.</summary>
    public class GameSettingsDesc
    {
        public List<Assets.DataModels.GameSettingsDataModel> descriptions = [];
    }
}
