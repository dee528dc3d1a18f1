using Platform.Analytics;
using Platform.DevSettings;

/// <summary>The game's analytics events. Start-up events wait for the analytics service; interface events for a loaded profile.</summary>
public static class AnalyticsHelper
{
    static bool _logGameFinishedInit = true;

    static AnalyticsHelper() => Runtime.ResetCallbacks += () => (LoggingEnabled, _logGameFinishedInit) = (false, true);

    /// <summary>Set once the analytics service's dependencies are available.</summary>
    public static bool LoggingEnabled { get; set; }

    /// <summary>Whether the once-per-run event of finished initialisation is still to be sent.</summary>
    public static bool LogGameFinishedInitPending => _logGameFinishedInit;

    public static void LogGameStarted(string startedFrom) => Log("gameStarted", new Parameter("value", startedFrom));

    public static void LogClientDevice() =>
        Log("clientDevice", new Parameter("model", SystemInfo.deviceModel), new Parameter("memory", SystemInfo.systemMemorySize));

    /// <summary>
    /// Going to the background notes when the game was closed and whether a mission was running; coming back counts
    /// as a new start from the background.
    /// </summary>
    public static void OnApplicationPause(bool pause)
    {
        if (!LoggingEnabled)
            return;
        if (pause)
        {
            #pragma warning disable RS0030 // The time the app was closed, on the device's clock, for the next start.
            KeyValueStore.SetString("TimeClosedApp", DateTime.UtcNow.ToString("O", System.Globalization.CultureInfo.InvariantCulture));
            #pragma warning restore RS0030
            KeyValueStore.SetInt("QuitMission", IsMissionScene() ? 1 : 0);
            KeyValueStore.Save();
            Log("gameSessionEnded");
        }
        else
            LogGameStarted("BACKGROUND");
    }

    static bool IsMissionScene() => MissionManager.SceneName is { Length: > 0 } name && Engine.SceneManagement.SceneManager.GetActiveScene().name == name;

    public static void LogServerTimeOut(string place) => Log("serverTimeout", new Parameter("place", place));

    /// <summary>Re-arms the once-per-run event of finished initialisation, for the next loading flow.</summary>
    public static void SetLogGameFinishedInit()
    {
        if (LoggingEnabled)
            _logGameFinishedInit = true;
    }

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
    public static void LogGameRating(int rating, string action) => Log("ratedGame", new Parameter("gameRating", rating), new Parameter("action", action));

    public static void LogVirtualCurrencyTransaction_Credit(Enumerations.Currency currency, int quantity) => LogCurrency("virtualCurrencyCredit", currency, quantity);

    public static void LogVirtualCurrencyTransaction_Debit(Enumerations.Currency currency, int quantity) => LogCurrency("virtualCurrencyDebit", currency, quantity);

    static void LogCurrency(string name, Enumerations.Currency currency, int quantity) =>
        LogPlayer(name, new Parameter("Currency", currency.ToString()), new Parameter("Quantity", quantity));

    public static void LogPlayerLeveledUp(int level) => LogPlayer("playerLeveledUp", new Parameter("Level", level));

    public static void LogLevelUpItem(PlayerDataManager.Item item, int cash, int xp) =>
        LogPlayer("itemLeveledUp", new Parameter("ItemName", item.Name ?? string.Empty), new Parameter("Level", item.Level), new Parameter("Cash", cash), new Parameter("XP", xp));

    static void LogPlayer(string name, params Parameter[] parameters)
    {
        if (string.IsNullOrEmpty(Data.Player.PlayerID))
            return;
        PlatformServices.Analytics.LogEvent(name, [.. parameters, new Parameter("PlayerID", Data.Player.PlayerID)]);
    }

    public static void LogChallengeCompleted(int challengeId)
    {
        if (string.IsNullOrEmpty(Data.Player.PlayerID))
            return;
        Log("challengeCompleted", new Parameter("challengeID", challengeId), new Parameter("challengeName", ChallengeControl.GetChallengeName(challengeId)));
    }

    public static void LogSeasonCompleted(int season) => Log("seasonCompleted", new Parameter("season", season));

    static void Log(string name, params Parameter[] parameters)
    {
        if (LoggingEnabled)
            PlatformServices.Analytics.LogEvent(name, parameters);
    }
}
