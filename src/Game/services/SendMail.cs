using System.Globalization;
using Platform.DevSettings;
using Platform.Social;

/// <summary>The support mail: opens the system's mail composer addressed to support, with the facts support needs.</summary>
public class SendMail : Behaviour
{
    public const string SupportAddress = "support@heist-game.example";
    public const string BetaSupportAddress = "beta-support@heist-game.example";
    const string FeedbackSubject = "FEEDBACK/SUGGESTION - BRINKVALE";
    const string BanSubject = "ToS violation - BRINKVALE";
    const string Preamble = "Please Enter your message here\n\n\n\n________\n\nPlease Do Not Modify This\n\n";
    const string Closing = "\n\nGame: Brinkvale\n________";
    const string UserIdKey = "gamesparks.userid";

    static string FeedbackAddress => Data.MPBetaRelease ? BetaSupportAddress : SupportAddress;

    /// <summary>The feedback mail, with the profile's facts under the player's message.</summary>
    public void EmailUs() => Open(FeedbackAddress, FeedbackSubject, Preamble + "Name: " + Data.Player.DisplayName + ProfileFacts(Data.Player.PlayerID));

    /// <summary>The mail about a ban; it always goes to the regular support address. The ban record is not written into it.</summary>
    public void ContactSupportBreachOfToS(Assets.DataModels.BanEntry? banData) =>
        Open(SupportAddress, BanSubject, Preamble + "Name: " + Data.Player.DisplayName + ProfileFacts(Data.Player.PlayerID));

    /// <summary>The feedback mail that starts with the loading's error log, for a start that went wrong.</summary>
    public void EmailUsWithError() => Open(FeedbackAddress, FeedbackSubject, Preamble + "ERROR LOG:" + LoadingDataLog.GetErrorLogString()
        + "\n\nName: " + Data.Player.DisplayName
        + "\n\nUser ID: " + KeyValueStore.GetString(UserIdKey)
        + DatabaseFacts());

    /// <summary>The mail that works before any data is loaded: only facts the device already has.</summary>
    public void EmailUsFailSafe() => Open(FeedbackAddress, FeedbackSubject, Preamble
        + "User ID: " + KeyValueStore.GetString(UserIdKey)
        + "\n\nclient ver: " + Data.GetClientVersion()
        + "\n\nenv: " + Data.GetGSEnvironment()
        + "\n\nAnalytics user id: " + PlatformServices.Attribution.GetAppsFlyerId()
        + Closing);

    // Every reserved or non-ASCII byte is escaped; a blank is written "%20", never "+".
    public static string MyEscapeURL(string url) => Uri.EscapeDataString(url);

    static string ProfileFacts(string? playerId) => "\n\nUser ID: " + playerId + DatabaseFacts();

    static string DatabaseFacts() =>
        "\n\ndb ver: " + Data.Player.Version
        + "\n\nclient ver: " + Data.GetClientVersion()
        + "\n\nenv: " + Data.GetGSEnvironment()
        + "\n\nfb: " + TrueFalse(SocialServices.Network.IsLoggedIn)
        + "\n\ntf: " + TrueFalse(Data.IsBetaBuild())
        + "\n\nClan: " + (Data.Player.Clan?.Name ?? "None")
        + "\n\nDiamonds: " + IAPManager.Instance.GetPlayerDiamonds().ToString(CultureInfo.InvariantCulture)
        + "\n\nCash: " + IAPManager.Instance.GetPlayerCash().ToString(CultureInfo.InvariantCulture)
        + "\n\nSP: " + TrueFalse(Data.Player.IsSpender)
        + Closing;

    static string TrueFalse(bool value) => value ? "True" : "False";

    static void Open(string address, string subject, string body) =>
        Application.OpenURL("mailto:" + address + "?subject=" + MyEscapeURL(subject) + "&body=" + MyEscapeURL(body));
}
