using Assets.DataModels;

/// <summary>The static data hub; here, the state its parts share and the build facts.</summary>
public static partial class Data
{
    /// <summary>The generator <see cref="Shuffle{T}"/> uses; made on first need when no tool made it before.</summary>
    public static Random? rnd;

    public static PlayerDataManager.PlayerData Player = new();

    const string DefaultShopName = "Shop_Set_DEFAULT_2";

    /// <summary>Name of the shop data set.</summary>
    public static string ShopName = DefaultShopName;

    /// <summary>Catalogue cards that are not available.</summary>
    public static List<Card> NotAvailable = [];

    /// <summary>Whether the multiplayer beta features are on; from the device graphic-settings reply.</summary>
    public static bool MPBetaRelease;

    /// <summary>Frames counted during the running mission.</summary>
    public static float Frames;

    /// <summary>Seconds of game time counted during the running mission.</summary>
    public static float MissionDuration;

    /// <summary>Whether debug information is shown; the graphics settings component sets it when it is created.</summary>
    public static bool ShowDebugInfo { get; set; }

    static readonly Enumerations.CardRarity[] DropRarities =
        [Enumerations.CardRarity.Common, Enumerations.CardRarity.Rare, Enumerations.CardRarity.Epic, Enumerations.CardRarity.Legendary];


    const string LiveName = "Live";
    const string DefaultBackendProductName = "Nakama";

    /// <summary>Build setting: the product name of the game backend service, shown on diagnostic screens.</summary>
    public static string BackendProductName { get; set; } = DefaultBackendProductName;

    /// <summary>True unless the application id is the release one.</summary>
    public static bool IsDevelopmentBuild() => Application.identifier != GameSparksSettingsHelper.LiveBundleIdentifier;

    /// <summary>Whether developer tools and texts are shown: a development build with debug info, outside the beta release.</summary>
    public static bool ShowsDeveloperInfo() => IsDevelopmentBuild() && ShowDebugInfo && !MPBetaRelease;

    /// <summary>False only when the build's configuration names both the backend project and the stage "Live".</summary>
    public static bool IsBetaBuild()
    {
        var project = TolvaneAndroidNative.GetString("GAMESPARKS_PROJECT");
        var stage = TolvaneAndroidNative.GetString("GAMESPARKS_STAGE");
        Debug.Log("Version:" + PlistReader.GetValue("CFBundleShortVersionString"));
        Debug.Log("BuildNr:" + PlistReader.GetValue("CFBundleVersion"));
        Debug.Log("PackageName:" + PlistReader.GetValue("CFBundleIdentifier"));
        Debug.Log("GameSparksProject:" + project);
        Debug.Log("GameSparksStage:" + stage);
        return project != LiveName || stage != LiveName;
    }

    /// <summary>"Backend: " and the service's product name in a preview environment; empty otherwise.</summary>
    public static string BackendServiceInfo() =>
        GetGSEnvironment().Contains("Preview", StringComparison.Ordinal) ? "Backend: " + BackendProductName : string.Empty;

    /// <summary>The short version, a point and the build number: 2.14.0 and 311 give "2.14.0.311".</summary>
    public static string GetClientVersion() => PlistReader.GetValue("CFBundleShortVersionString") + "." + PlistReader.GetValue("CFBundleVersion");
}
