using Platform.DevSettings;

/// <summary>The support mail: opens the system's mail composer addressed to support, with the facts support needs.</summary>
public class SendMail : Behaviour
{
    public const string SupportAddress = "support@heist-game.example";
    public const string BetaSupportAddress = "beta-support@heist-game.example";
    const string GameName = "Heist";

    /// <summary>The mail that works before any data is loaded: only facts the device already has.</summary>
    public void EmailUsFailSafe()
    {
        var address = Data.MPBetaRelease ? BetaSupportAddress : SupportAddress;
        var subject = GameName + " feedback";
        var body = "Please write your message above this line.\n\n"
            + "User id: " + KeyValueStore.GetString("gamesparks.userid", "-") + "\n"
            + "Client version: " + Data.GetClientVersion() + "\n"
            + "Environment: " + Data.GetGSEnvironment() + "\n"
            + "Analytics user id: " + PlatformServices.Attribution.GetAppsFlyerId() + "\n"
            + "Game: " + GameName + "\n";
        Application.OpenURL("mailto:" + address + "?subject=" + Uri.EscapeDataString(subject) + "&body=" + Uri.EscapeDataString(body));
    }
}
