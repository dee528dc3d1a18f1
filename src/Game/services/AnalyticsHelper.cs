using Platform.Analytics;
using Platform.DevSettings;

/// <summary>The game's analytics events, each sent with the player's parameters; none is sent before a profile is loaded.</summary>
public static class AnalyticsHelper
{
    public static void LogPopupOpen(string popupName, string uiLocation)
    {
        if (string.IsNullOrEmpty(Data.Player.PlayerID))
            return;
        PlatformServices.Analytics.LogEvent("uiInteraction",
            new Parameter("UIAction", "Show"), new Parameter("UILocation", uiLocation), new Parameter("UIName", popupName),
            new Parameter("UIType", "Popup"), new Parameter("PlayerID", Data.Player.PlayerID));
    }

    public static void LogChallengeReceived(int challengeId)
    {
        if (string.IsNullOrEmpty(Data.Player.PlayerID))
            return;
        PlatformServices.Analytics.LogEvent("challengeReceived", new Parameter("ChallengeID", challengeId), new Parameter("PlayerID", Data.Player.PlayerID));
    }

    /// <summary>The rate-the-game popup's answer: the stars given and the button ("OK", "Later", "Close").</summary>
    public static void LogGameRating(int rating, string action)
    {
        if (string.IsNullOrEmpty(Data.Player.PlayerID))
            return;
        PlatformServices.Analytics.LogEvent("ratedGame", new Parameter("gameRating", rating), new Parameter("action", action), new Parameter("PlayerID", Data.Player.PlayerID));
    }
}
