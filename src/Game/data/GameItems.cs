/*
 * Holds balancing tables, offers, season pass settings and the card list in public static fields,
 * so all readers and writers share one copy and component instances add no state of their own.
 * Each field starts as an empty list, a fresh object, zero or false, so a reader that comes before
 * the load finds no entries rather than null. First use of the class runs the field initialisers
 * and then registers Clear with Runtime.ResetCallbacks, which returns the fields to that starting
 * state. Nothing is computed or checked here: the code that fills a table decides its order and
 * contents.
 */
using Assets.DataModels;

/// <summary>The older balancing tables, held statically for the weight-based calculators and the offer editor.</summary>
public class GameItems : Component
{
    // The tables are filled by the data load; a reset starts without them.
    static GameItems() => Runtime.ResetCallbacks += Clear;

    /// <summary>
    /// Repeats the starting value of each static field by hand, because field initialisers run only
    /// once per process. A new field needs a line here too, or its old value survives a reset.
    /// Lists are replaced, not emptied: code that kept a reference to an old list goes on seeing
    /// the old entries and must read the field again.
    /// </summary>
    static void Clear()
    {
        CommonByLevel = [];
        RareByLevel = [];
        EpicByLevel = [];
        LegendaryByLevel = [];
        CommonByElo = [];
        RareByElo = [];
        EpicByElo = [];
        LegendaryByElo = [];
        CommonArmorByLevel = [];
        RareArmorByLevel = [];
        EpicArmorByLevel = [];
        LegendaryArmorByLevel = [];
        EloSpanStart = [];
        EloSpanEnd = [];
        VeryEasyStart = [];
        VeryEasyEnd = [];
        EasyStart = [];
        EasyEnd = [];
        NormalStart = [];
        NormalEnd = [];
        HardStart = [];
        HardEnd = [];
        VeryHardStart = [];
        VeryHardEnd = [];
        VeryEasyShowPercent = [];
        EasyShowPercent = [];
        NormalShowPercent = [];
        HardShowPercent = [];
        VeryHardShowPercent = [];
        CrateNormal = [];
        Crate = [];
        PredefinedCrates = [];
        UpgradeCards = [];
        UpgradeCash = [];
        UpgradeXp = [];
        CharacterLevel = [];
        HP_Base = default;
        FreeMissionCashReward = [];
        CrownMissionCashReward = [];
        SilverMissionCashReward = [];
        GoldMissionCashReward = [];
        MagicMissionCashReward = [];
        GiantMissionCashReward = [];
        SuperMagicalMissionCashReward = [];
        MaskAndSkinMissionCashReward = [];
        WeaponSkinMissionCashReward = [];
        OffshoreMultiplier = [];
        DiamondList = [];
        Tutorials = [];
        MissionLoadingRanges = [];
        OverrideEscapeWait = default;
        UnlockedScenesPerRegion = [];
        // Two separate objects are created, so changing the offer being edited leaves the one
        // being added alone.
        Offer = new();
        Adding_Offer = new();
        DailyDeal = new();
        FreeGift = new();
        DailyGifts = new();
        ChallengeSequence = [];
        LinearSequence = [];
        TryAndBuys = [];
        CommonItemsUpgrade = [];
        RareItemsUpgrade = [];
        EpicItemsUpgrade = [];
        LegendaryItemsUpgrade = [];
        // Fresh settings have their bonus flags false and their factors 0, so a factor counts only
        // when its flag is set: 100 cash times an unchecked CashMultiplier would give 0.
        Pass = new();
        PremiumPass = new();
        Seasons = [];
        LeaderboardRewardWeeks = [];
        Rewards = [];
        AllGameCard = [];
    }

    /// <summary>
    /// The rarity is carried by the choice of field alone. Lists of different rarities share an
    /// entry type, so reading the wrong one still compiles, while level and Elo weights have
    /// different entry types and cannot be swapped.
    /// </summary>
    public static List<OneWeightByLevel> CommonByLevel = [];
    public static List<OneWeightByLevel> RareByLevel = [];
    public static List<OneWeightByLevel> EpicByLevel = [];
    public static List<OneWeightByLevel> LegendaryByLevel = [];
    public static List<OneWeightByElo> CommonByElo = [];
    public static List<OneWeightByElo> RareByElo = [];
    public static List<OneWeightByElo> EpicByElo = [];
    public static List<OneWeightByElo> LegendaryByElo = [];
    public static List<ArmorWeightByLevel> CommonArmorByLevel = [];
    public static List<ArmorWeightByLevel> RareArmorByLevel = [];
    public static List<ArmorWeightByLevel> EpicArmorByLevel = [];
    public static List<ArmorWeightByLevel> LegendaryArmorByLevel = [];
    /// <summary>
    /// Start and end values sit in separate lists of plain integers. Nothing here keeps a pair
    /// equally long, so code that reads both by one index depends on how they were filled.
    /// </summary>
    public static List<int> EloSpanStart = [];
    public static List<int> EloSpanEnd = [];
    public static List<int> VeryEasyStart = [];
    public static List<int> VeryEasyEnd = [];
    public static List<int> EasyStart = [];
    public static List<int> EasyEnd = [];
    public static List<int> NormalStart = [];
    public static List<int> NormalEnd = [];
    public static List<int> HardStart = [];
    public static List<int> HardEnd = [];
    public static List<int> VeryHardStart = [];
    public static List<int> VeryHardEnd = [];
    public static List<int> VeryEasyShowPercent = [];
    public static List<int> EasyShowPercent = [];
    public static List<int> NormalShowPercent = [];
    public static List<int> HardShowPercent = [];
    public static List<int> VeryHardShowPercent = [];
    public static List<OneCrateCycle> CrateNormal = [];
    public static List<OneCrate> Crate = [];
    public static List<FirstCrate> PredefinedCrates = [];
    public static List<RequiredItems> UpgradeCards = [];
    public static List<RequiredItems> UpgradeCash = [];
    public static List<RequiredItems> UpgradeXp = [];
    public static List<XpToLevelUp> CharacterLevel = [];
    /// <summary>
    /// Stays 0 until it is set, so a reader cannot tell a missing load from a real 0.
    /// </summary>
    public static int HP_Base;
    public static List<EloCash> FreeMissionCashReward = [];
    public static List<EloCash> CrownMissionCashReward = [];
    public static List<EloCash> SilverMissionCashReward = [];
    public static List<EloCash> GoldMissionCashReward = [];
    public static List<EloCash> MagicMissionCashReward = [];
    public static List<EloCash> GiantMissionCashReward = [];
    public static List<EloCash> SuperMagicalMissionCashReward = [];
    public static List<EloCash> MaskAndSkinMissionCashReward = [];
    public static List<EloCash> WeaponSkinMissionCashReward = [];
    public static List<OffshoreMultiplier> OffshoreMultiplier = [];
    public static List<DiamondEntry> DiamondList = [];
    public static List<Assets.DataModels.OneTutorial> Tutorials = [];
    public static List<EloSetting> MissionLoadingRanges = [];
    /// <summary>
    /// A separate value from the flag of the same name in UnlockedScenesPerRegionDataModel: a later
    /// change to one does not reach the other.
    /// </summary>
    public static bool OverrideEscapeWait;
    /// <summary>
    /// A bare list without the document's GetRegion, so a reader has to match RegionID itself, for
    /// example "R3" for region 3.
    /// </summary>
    public static List<Regions> UnlockedScenesPerRegion = [];

    /// <summary>The offer being edited.</summary>
    public static Offer Offer = new();

    /// <summary>The offer being added.</summary>
    public static Offer Adding_Offer = new();
    public static DailyDeal DailyDeal = new();
    public static FreeGift FreeGift = new();
    public static Daily_Gifts DailyGifts = new();
    public static List<ChallengeSeq> ChallengeSequence = [];
    public static List<LinearSequence> LinearSequence = [];
    public static List<TryAndBuyClass> TryAndBuys = [];
    public static List<ItemDesc> CommonItemsUpgrade = [];
    public static List<ItemDesc> RareItemsUpgrade = [];
    public static List<ItemDesc> EpicItemsUpgrade = [];
    public static List<ItemDesc> LegendaryItemsUpgrade = [];
    public static SeasonPassSettings Pass = new();
    public static SeasonPassSettings PremiumPass = new();
    public static List<Season> Seasons = [];
    public static List<LeaderboardWeek> LeaderboardRewardWeeks = [];
    /// <summary>
    /// Entries are RegionReward objects, not the season reward type Assets.DataModels.Rewards that
    /// shares this field's name.
    /// </summary>
    public static List<RegionReward> Rewards = [];
    public static List<Card> AllGameCard = [];
}
