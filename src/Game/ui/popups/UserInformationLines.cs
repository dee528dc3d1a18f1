using Engine.UI;
using Platform.Social;

/// <summary>
/// The user-information lines the error and retry popups show, so a player's report names account and build; the
/// backend environment and test-distribution lines are developer text, left empty outside development builds.
/// </summary>
public static class UserInformationLines
{
    public static void Write(Text? playerName, Text? playerId, Text? version, Text? clientVersion, Text? environment, Text? facebook,
        Text? testFlight, bool testBuild)
    {
        Set(playerName, "Name: " + Data.Player.DisplayName);
        Set(playerId, "User ID: " + Data.Player.PlayerID);
        Set(version, "db ver: " + Data.Player.Version);
        Set(clientVersion, "client ver: " + Data.GetClientVersion());
        var developer = Data.ShowsDeveloperInfo();
        Set(environment, developer ? "env: " + GameSparksSettingsHelper.GameSparksSettingsId : string.Empty);
        Set(testFlight, !developer ? string.Empty : testBuild ? "TF: yes" : "TF: no");
        Set(facebook, SocialServices.Network.IsLoggedIn ? "FB: connected" : "FB: disconnected");
    }

    /// <summary>The platform's test-distribution check; every Android build counts as one.</summary>
    public static bool IsTestDistribution() => Application.platform == RuntimePlatform.Android;

    static void Set(Text? text, string value)
    {
        if (text.Exists())
            text.text = value;
    }
}
