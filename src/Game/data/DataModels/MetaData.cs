/*
 * Holds the loaded configuration in static fields that other code reads directly.
 * MetaDataStep.Apply parses the documents on the thread pool but assigns the fields one after
 * another on its calling thread, without a lock. A fault halfway therefore leaves new values
 * beside old ones, or beside null on a first load. Forget returns the fields to null on a runtime
 * reset, so readers must expect null until a load has finished.
 */
namespace Assets.DataModels;

/// <summary>
/// The configuration documents received at start-up, kept until the next load. Every member starts empty; the
/// meta-data step fills the documents and parameter collections, the player-data initialisation the card tables.
/// </summary>
public static class MetaData
{
    // A reset starts without configuration, as a fresh start before the load.
    static MetaData() => Runtime.ResetCallbacks += Forget;

    public static AllCardsDataModel? AllCards;
    public static AdConfigurationDataModel? AdConfiguration;
    /// <summary>
    /// Assigned together with ArmorsDictionary from one parsed collection; an entry without a Name,
    /// or a Name given twice, fails before the assignment and both keep their former values.
    /// </summary>
    public static List<ArmorDataModel>? Armors;
    /// <summary>
    /// The entries of Armors keyed by Name; the lookup is case-sensitive.
    /// </summary>
    public static Dictionary<string, ArmorDataModel>? ArmorsDictionary;
    public static List<AttachmentDataModel>? Attachments;
    public static Dictionary<string, AttachmentDataModel>? AttachmentsDictionary;
    public static BanReasonsDataModel? BanReasons;
    public static ArmorWeightSetDataModel? WeightsArmor;
    /// <summary>
    /// Stored last and as a whole, in the order of the reply's array.
    /// </summary>
    public static List<ChallengesDataModel>? Challenges;
    public static ChallengeSequenceDataModel? ChallengeSequence;
    /// <summary>
    /// Parsed without the obscured-number converter, unlike the other documents of the step.
    /// </summary>
    public static ClanRewardDataModel? ClanReward;
    public static CollectableWeightsDataModel? CollectableWeights;
    /// <summary>
    /// Read from the document "Configuration"; the game settings are in Config.
    /// </summary>
    public static ConfigurationDataModel? DBConfiguration;
    public static CrateCyclesDataModel? CrateCycle;
    public static CrateRewardsDataModel? CrateReward;
    public static EloSpanSetDataModel? EloSpan;
    public static EnemyWeightsDataModel? EnemyWeights;
    /// <summary>
    /// Stored first, because the last entry of its Password opens the store that the weapon,
    /// attachment and armor collections are read from.
    /// </summary>
    public static GameSettingsDataModel? Config;
    public static GraphicProfilesDataModel? GraphicProfiles;
    public static GraphicSettingsDataModel? GraphicSettings;
    public static ItemsUpgradeDataModel? ItemsUpgrade;
    public static LeaderboardRewardDataModel? LeaderboarRewards;
    public static LinearProgressionSequenceDataModel? LinearProgressionSequence;
    public static MissionCashRewardsDataModel? MissionCashReward;
    public static MissionsLoadingRangesDataModel? MissionsLoadingRanges;
    public static MultiplayerRewardsDataModel? MP_Rewards;
    public static SeasonPassDataModel? SeasonPass;
    public static TutorialsDataModel? Tutorials;
    public static UnlockedScenesPerRegionDataModel? Regions;
    public static UI_AB_TestingDataModel? UI_AB_Testing;
    /// <summary>
    /// Its lookups by level are built only after the other documents are stored; a level listed
    /// twice stops the step with this document already in place.
    /// </summary>
    public static UpgradesDataModel? Upgrades;
    public static List<WeaponDataModel>? Weapons;
    public static Dictionary<string, WeaponDataModel>? WeaponsDictionary;
    /// <summary>
    /// Read from "WeightSet" and then handed to WeaponCalculator; assigning this field alone does
    /// not make that call.
    /// </summary>
    public static WeaponWeightSetDataModel? Weights;
    public static XP_AB_TestDataModel? XP_AB_Test;

    // Card tables keyed by card name, by the card's exact type text.
    public static Dictionary<string, Card>? Cards;
    public static Dictionary<string, Card>? Cards_Weapon;
    public static Dictionary<string, Card>? Cards_Weapon_Primary;
    public static Dictionary<string, Card>? Cards_Weapon_Secondary;
    public static Dictionary<string, Card>? Cards_Attachment_All;
    public static Dictionary<string, Card>? Cards_Armor;
    public static Dictionary<string, Card>? Cards_Mask;
    public static Dictionary<string, Card>? Cards_Weapon_Skin;
    public static Dictionary<string, Card>? Cards_Mask_Skin;
    public static Dictionary<string, Card>? Cards_Armor_Skin;
    public static Dictionary<string, Card>? Cards_Upgradable;

    /// <summary>
    /// Subscribed once, when the class is first used. A field added above needs its own line here,
    /// or its value outlives a reset.
    /// </summary>
    static void Forget()
    {
        AllCards = null;
        AdConfiguration = null;
        Armors = null;
        ArmorsDictionary = null;
        Attachments = null;
        AttachmentsDictionary = null;
        BanReasons = null;
        WeightsArmor = null;
        Challenges = null;
        ChallengeSequence = null;
        ClanReward = null;
        CollectableWeights = null;
        DBConfiguration = null;
        CrateCycle = null;
        CrateReward = null;
        EloSpan = null;
        EnemyWeights = null;
        Config = null;
        GraphicProfiles = null;
        GraphicSettings = null;
        ItemsUpgrade = null;
        LeaderboarRewards = null;
        LinearProgressionSequence = null;
        MissionCashReward = null;
        MissionsLoadingRanges = null;
        MP_Rewards = null;
        SeasonPass = null;
        Tutorials = null;
        Regions = null;
        UI_AB_Testing = null;
        Upgrades = null;
        Weapons = null;
        WeaponsDictionary = null;
        Weights = null;
        XP_AB_Test = null;
        Cards = null;
        Cards_Weapon = null;
        Cards_Weapon_Primary = null;
        Cards_Weapon_Secondary = null;
        Cards_Attachment_All = null;
        Cards_Armor = null;
        Cards_Mask = null;
        Cards_Weapon_Skin = null;
        Cards_Mask_Skin = null;
        Cards_Armor_Skin = null;
        Cards_Upgradable = null;
    }
}
