using Assets.DataModels;

public static partial class Data
{
    /// <summary>The generator <see cref="Shuffle{T}"/> uses; made on first need when no tool made it before.</summary>
    public static Random? rnd;

    /// <summary>The backend's clock (UTC).</summary>
    public static DateTime? ServerTime;

    /// <summary>The player's local clock as the backend sees it: server time plus the profile's UTC offset.</summary>
    public static DateTime? ClientTime;

    public static PlayerDataManager.PlayerData Player = new();

    const string DefaultShopName = "Shop_Set_DEFAULT_2";

    /// <summary>Name of the shop data set.</summary>
    public static string ShopName = DefaultShopName;

    /// <summary>Catalogue cards that are not available.</summary>
    public static List<Card> NotAvailable = [];

    public static List<Custom_GS_Data.LeaderboardPlayer> LeaderboardTop100 = [];
    public static List<Custom_GS_Data.LeaderboardPlayer> LeaderboardAroundMe = [];
    public static List<Custom_GS_Data.LeaderboardPlayer> LeaderboardPreviousWeek = [];
    public static Custom_GS_Data.LeaderboardPlayer LeaderBoardMyResult = new();
    public static Custom_GS_Data.LeaderboardPlayer LeaderBoardMyResultLastWeek = new();

    const int DefaultCommonMaxLevel = 13;
    const int DefaultRareMaxLevel = 11;
    const int DefaultEpicMaxLevel = 8;
    const int DefaultLegendaryMaxLevel = 5;

    public static int Common_Max_Level = DefaultCommonMaxLevel;
    public static int Rare_Max_Level = DefaultRareMaxLevel;
    public static int Epic_Max_Level = DefaultEpicMaxLevel;
    public static int Legendary_Max_Level = DefaultLegendaryMaxLevel;

    // Declared before the two maps built from it: static fields start in the order they are written.
    static readonly (Enumerations.CrateType Type, string English, string Key)[] Crates =
    [
        (Enumerations.CrateType.FreeCrate, "Small Crate", "Menu_Shop_Crates_Free"),
        (Enumerations.CrateType.CrownCrate, "Skull Crate", "Menu_Shop_Crates_Skull"),
        (Enumerations.CrateType.Silver, "Standard Crate", "Menu_Shop_Crates_Standard"),
        (Enumerations.CrateType.Gold, "Heavy Crate", "Menu_Shop_Crates_Heavy"),
        (Enumerations.CrateType.Magical, "Epic Crate", "Menu_Shop_Crates_Epic"),
        (Enumerations.CrateType.Giant, "Massive Crate", "Menu_Shop_Crates_Massive"),
        (Enumerations.CrateType.SuperMagical, "Legendary Crate", "Menu_Shop_Crates_Legendary"),
        (Enumerations.CrateType.MaskAndSkin, "Vanity Crate", "Menu_Shop_Crates_Vanity"),
        (Enumerations.CrateType.None, "None", "Menu_Shop_Crates_NoCrate"),
        (Enumerations.CrateType.WeaponSkin, "Weapon Skin Crate", "Menu_Shop_Crates_WeaponSkin"),
        (Enumerations.CrateType.SkullCrateBronze, "Bronze Skull Crate", "Menu_Shop_Crates_SkullCrateBronze"),
        (Enumerations.CrateType.SkullCrateSilver, "Silver Skull Crate", "Menu_Shop_Crates_SkullCrateSilver"),
        (Enumerations.CrateType.SkullCrateGold, "Gold Skull Crate", "Menu_Shop_Crates_SkullCrateGold"),
    ];

    /// <summary>English crate names in capitals.</summary>
    public static Dictionary<Enumerations.CrateType, string> CrateNames = CrateTable(t => t.English.ToUpperInvariant());

    /// <summary>Localisation keys of the crate names.</summary>
    public static Dictionary<Enumerations.CrateType, string> _crateNamesLocalized = CrateTable(t => t.Key);

    /// <summary>Whether the multiplayer beta features are on; from the device graphic-settings reply.</summary>
    public static bool MPBetaRelease;

    /// <summary>Frames counted during the running mission.</summary>
    public static float Frames;

    /// <summary>Seconds of game time counted during the running mission.</summary>
    public static float MissionDuration;

    /// <summary>Whether debug information is shown; the graphics settings component sets it when it is created.</summary>
    public static bool ShowDebugInfo { get; set; }

    static Action<int>? _crateOpened;

    /// <summary>Raised after a slot crate was opened, with the number of crates left in the slots.</summary>
    public static event Action<int>? CrateOpened
    {
        add => _crateOpened += value;
        remove => _crateOpened -= value;
    }

    static Dictionary<Enumerations.CrateType, string> CrateTable(Func<(Enumerations.CrateType Type, string English, string Key), string> text) =>
        Crates.ToDictionary(t => t.Type, text);
}
