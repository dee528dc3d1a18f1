/// <summary>The game's analytics events, handed to the fan-out. Start-up events wait for the analytics service; interface events for a loaded profile.</summary>
public static class AnalyticsHelper
{
    static bool _logGameFinishedInit = true;

    static AnalyticsHelper() => Runtime.ResetCallbacks += () => (LoggingEnabled, _logGameFinishedInit) = (false, true);

    /// <summary>Set once the analytics service's dependencies are available.</summary>
    public static bool LoggingEnabled { get; set; }

    /// <summary>Whether the once-per-run event of finished initialisation is still to be sent.</summary>
    public static bool LogGameFinishedInitPending => _logGameFinishedInit;

    public static void LogGameStarted(string startedFrom)
    {
        if (!LoggingEnabled)
            return;
        AnalyticsManager.Instance.LogEvent("gameStarted", startedFrom);
        AnalyticsManager.Instance.UploadEvents();
    }

    public static void LogClientDevice() => AnalyticsManager.Instance.LogEvent("clientDevice");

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
            AnalyticsManager.Instance.LogEvent("gameSessionEnded");
        }
        else
            LogGameStarted("BACKGROUND");
    }

    static bool IsMissionScene() => MissionManager.SceneName is { Length: > 0 } name && Engine.SceneManagement.SceneManager.GetActiveScene().name == name;

    public static void LogServerTimeOut(string place) => Log("serverTimeout", new() { ["place"] = place });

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
        AnalyticsManager.Instance.LogEvent("uiInteraction", new Dictionary<string, object?>
        {
            ["UIAction"] = "Show", ["UILocation"] = uiLocation, ["UIName"] = popupName, ["UIType"] = "Popup", ["PlayerID"] = Data.Player.PlayerID,
        });
    }

    public static void LogChallengeReceived(int challengeId)
    {
        if (string.IsNullOrEmpty(Data.Player.PlayerID))
            return;
        AnalyticsManager.Instance.LogEvent("challengeReceived", new Dictionary<string, object?> { ["ChallengeID"] = challengeId, ["PlayerID"] = Data.Player.PlayerID });
    }

    /// <summary>The rate-the-game popup's answer: the stars given and the button ("OK", "Later", "Close").</summary>
    public static void LogGameRating(int rating, string action) => Log("ratedGame", new() { ["gameRating"] = rating, ["action"] = action });

    public static void LogVirtualCurrencyTransaction_Credit(Enumerations.Currency currency, int quantity) => LogCurrency("virtualCurrencyCredit", currency, quantity);

    public static void LogVirtualCurrencyTransaction_Debit(Enumerations.Currency currency, int quantity) => LogCurrency("virtualCurrencyDebit", currency, quantity);

    static void LogCurrency(string name, Enumerations.Currency currency, int quantity) =>
        LogPlayer(name, new() { ["Currency"] = currency.ToString(), ["Quantity"] = quantity });

    public static void LogPlayerLeveledUp(int level) => LogPlayer("playerLeveledUp", new() { ["Level"] = level });

    public static void LogLevelUpItem(PlayerDataManager.Item item, int cash, int xp) =>
        LogPlayer("itemLeveledUp", new() { ["ItemName"] = item.Name ?? string.Empty, ["Level"] = item.Level, ["Cash"] = cash, ["XP"] = xp });

    static void LogPlayer(string name, Dictionary<string, object?> parameters)
    {
        if (string.IsNullOrEmpty(Data.Player.PlayerID))
            return;
        parameters["PlayerID"] = Data.Player.PlayerID;
        AnalyticsManager.Instance.LogEvent(name, parameters);
    }

    public static void LogChallengeCompleted(int challengeId)
    {
        if (string.IsNullOrEmpty(Data.Player.PlayerID))
            return;
        Log("challengeCompleted", new() { ["challengeID"] = challengeId, ["challengeName"] = ChallengeControl.GetChallengeName(challengeId) });
    }

    public static void LogSeasonCompleted(int season) => Log("seasonCompleted", new() { ["season"] = season });

    /// <summary>
    /// The install's conversion data as "appsFlyerAttribution": a non-organic install carries where it came from,
    /// an organic one its status; data that is not a JSON object with entries, or has no status, sends nothing.
    /// </summary>
    public static void LogAttribution(string conversionData)
    {
        if (!LoggingEnabled || string.IsNullOrEmpty(conversionData)
            || AttributionParameters.From(conversionData) is not { } parameters)
            return;
        AnalyticsManager.Instance.LogEvent("appsFlyerAttribution", parameters);
        AnalyticsManager.Instance.UploadEvents();
    }

    static void Log(string name, Dictionary<string, object?> parameters)
    {
        if (LoggingEnabled)
            AnalyticsManager.Instance.LogEvent(name, parameters);
    }
}
