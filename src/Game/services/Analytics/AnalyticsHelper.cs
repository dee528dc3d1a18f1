using System.Globalization;
using Assets.DataModels.RuntimeData;
using Tolvane.iOS;

/// <summary>The game's analytics events, handed to the fan-out. Start-up events wait for the analytics service; interface events for a loaded profile.</summary>
public static partial class AnalyticsHelper
{
    const string TimeClosedKey = "TimeClosedApp";
    const string QuitMissionKey = "QuitMission";
    const string MissionGuidKey = "latestMissionGUID";
    const string AdsWatchedKey = "nrAdsWatched";
    const string NoTime = "null";
    const string ClosedGame = "ClosedGame";
    const double SessionGapSeconds = 120;

    static bool _logGameFinishedInit = true;
    static bool _loggingEnabled;
    static bool _startChecked;

    static AnalyticsHelper() => Runtime.ResetCallbacks += () =>
        (_loggingEnabled, _logGameFinishedInit, _startChecked, Clock) = (false, true, false, TimeProvider.System);

    /// <summary>The clock the time in the background is measured on.</summary>
    public static TimeProvider Clock { get; set; } = TimeProvider.System;

    /// <summary>
    /// Set once the analytics service's dependencies are available. The first time in a run it also reports a mission
    /// an earlier run left by closing the game, to the services registered by then.
    /// </summary>
    public static bool LoggingEnabled
    {
        get => _loggingEnabled;
        set
        {
            _loggingEnabled = value;
            if (!value || _startChecked)
                return;
            _startChecked = true;
            CheckToLogMissionQuit(true);
        }
    }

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
    /// Going to the background notes when the game was closed and whether a mission was running; coming back reports
    /// a pending abandonment and, after a long absence, closes the session, then counts as a start from the background.
    /// </summary>
    public static void OnApplicationPause(bool pause)
    {
        if (!LoggingEnabled)
            return;
        if (pause)
        {
            KeyValueStore.SetString(TimeClosedKey, Clock.GetUtcNow().ToString("O", CultureInfo.InvariantCulture));
            if (IsMissionScene())
                KeyValueStore.SetInt(QuitMissionKey, 1);
            LogGameEnded();
            KeyValueStore.Save();
        }
        else
        {
            CheckToLogMissionQuit(false);
            LogGameStarted("BACKGROUND");
        }
    }

    static bool IsMissionScene() => MissionManager.SceneName is { Length: > 0 } name && Engine.SceneManagement.SceneManager.GetActiveScene().name == name;

    /// <summary>
    /// Reports the mission left in the background: at a start, or on a return after two minutes or more, which also
    /// closes the analytics session. A shorter absence leaves everything as it was.
    /// </summary>
    public static void CheckToLogMissionQuit(bool fromStart)
    {
        if (!LoggingEnabled)
            return;
        var closedAt = KeyValueStore.GetString(TimeClosedKey, NoTime);
        var quit = KeyValueStore.GetInt(QuitMissionKey, 0) == 1;
        if (quit && fromStart)
            ReportClosedMission();
        if (closedAt != NoTime && !fromStart && DateTimeOffset.TryParse(closedAt, CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out var time)
            && (Clock.GetUtcNow() - time).TotalSeconds >= SessionGapSeconds)
        {
            if (quit)
                ReportClosedMission();
            KeyValueStore.SetString(TimeClosedKey, NoTime);
            AnalyticsManager.Instance.UploadEvents();
            AnalyticsManager.Instance.NewSession();
        }
        KeyValueStore.Save();
    }

    static void ReportClosedMission()
    {
        KeyValueStore.SetInt(QuitMissionKey, 0);
        LogMissionAbandoned(ClosedGame);
        AFManager.LogMissionFailed(AFManager.MissionFailed.unexpected);
    }

    /// <summary>A mission that ends on its own end screen was not abandoned, whatever happened in the background before.</summary>
    public static void LogMissionEnded()
    {
        if (KeyValueStore.GetInt(QuitMissionKey, 0) == 0)
            return;
        KeyValueStore.SetInt(QuitMissionKey, 0);
        KeyValueStore.Save();
    }

    /// <summary>
    /// "missionStarted" with the mission, a new run identifier, the player and the weapon attachments; the parameters
    /// are kept for a later abandonment report.
    /// </summary>
    public static void LogMissionStarted()
    {
        var parameters = new Dictionary<string, object?>();
        if (!LoggingEnabled || !AnalyticsParameters.GetMissionParams(parameters))
            return;
        var guid = Guid.NewGuid().ToString("D");
        KeyValueStore.SetString(MissionGuidKey, guid);
        KeyValueStore.Save();
        parameters["missionGuid"] = guid;
        if (!AnalyticsParameters.GetPlayerParams(parameters) || !AnalyticsParameters.GetWeaponAttachmentData(parameters))
            return;
        SavedMissionRun.Save(parameters);
        AnalyticsManager.Instance.LogEvent("missionStarted", parameters);
        AnalyticsManager.Instance.UploadEvents();
    }

    /// <summary>
    /// "missionAbandoned": a closed game is reported with the parameters kept at its start, any other reason with the
    /// mission and player as they are now. The run identifier, play time and reason follow the mission block, where
    /// the analytics service's parameter limit still keeps them.
    /// </summary>
    public static void LogMissionAbandoned(string reason)
    {
        if (!LoggingEnabled)
            return;
        var guid = KeyValueStore.GetString(MissionGuidKey);
        var parameters = new Dictionary<string, object?>();
        if (reason == ClosedGame)
        {
            var saved = new Dictionary<string, object?>();
            if (!SavedMissionRun.LoadSavedMissionParams(saved) || !SavedMissionRun.LoadSavedPlayerData(saved))
                return;
            saved.TryAdd("missionGuid", guid);
            foreach (var (key, value) in saved)
            {
                parameters[key] = value;
                if (key == "missionGuid")
                    AddTermination(parameters, reason);
            }
        }
        else
        {
            if (!AnalyticsParameters.GetMissionParams(parameters))
                return;
            parameters["missionGuid"] = guid;
            AddTermination(parameters, reason);
            if (!AnalyticsParameters.GetPlayerParams(parameters))
                return;
        }
        KeyValueStore.DeleteKey(MissionGuidKey);
        KeyValueStore.Save();
        AnalyticsManager.Instance.LogEvent("missionAbandoned", parameters);
        AnalyticsManager.Instance.UploadEvents();
    }

    static void AddTermination(Dictionary<string, object?> parameters, string reason)
    {
        parameters["missionPlayTime"] = 0;
        parameters["terminationReason"] = reason;
    }

    public static void LogGameEnded()
    {
        if (!LoggingEnabled)
            return;
        Debug.Log("Logging GameEnded");
        var parameters = new Dictionary<string, object?>();
        if (!AnalyticsParameters.GetPlayerParams(parameters))
            return;
        parameters["trackingAuthorization"] = iOSTransparency.TrackingStatus.ToString();
        AnalyticsManager.Instance.LogEvent("gameEnded", parameters);
    }

    /// <summary>
    /// The once-per-run "gameFinishedInit". An attempt before the player data has arrived sends nothing and leaves the
    /// run's event for a later attempt.
    /// </summary>
    public static void LogGameFinishedInit(bool upload)
    {
        if (!LoggingEnabled || !_logGameFinishedInit)
            return;
        var parameters = new Dictionary<string, object?>
        {
            ["failedMissionCounter"] = EquipItem.FailedMissionCounter,
            ["successMissionCounter"] = EquipItem.SuccessMissionCounter,
            ["isTutorial"] = Data.TutorialMode(),
        };
        if (!AnalyticsParameters.GetPlayerParams(parameters))
            return;
        _logGameFinishedInit = false;
        parameters["trackingAuthorization"] = iOSTransparency.TrackingStatus.ToString();
        AnalyticsManager.Instance.LogEvent("gameFinishedInit", parameters);
        if (upload)
            AnalyticsManager.Instance.UploadEvents();
    }

    /// <summary>The menu reached from a mission or a start: the menu counters around the player block.</summary>
    public static void LogReturnedToMenu()
    {
        if (MenuCounters(new()) is not { } parameters)
            return;
        AnalyticsManager.Instance.LogEvent("menuLoaded", parameters);
        Debug.Log("Returned to Menu.");
    }

    /// <summary>An offer popup the fetched offers queued, as "offerTriggerEvent" from <paramref name="uiLocation"/>.</summary>
    public static void LogOfferTriggerEvent(string uiLocation)
    {
        var player = Data.Player;
        var extra = new Dictionary<string, object?>
        {
            ["daysPlayedCounter"] = Data.ServerTime is null ? 0 : (int)player.GetTimeSpanSinceCreatedAccount().TotalDays,
            ["isSpender"] = player.IsSpender,
        };
        if (MenuCounters(extra, ("UILocation", uiLocation)) is { } parameters)
            AnalyticsManager.Instance.LogEvent("offerTriggerEvent", parameters);
    }

    // The menu's session counters (with what follows the success counter, and what follows the tutorial flag), the
    // acquisition channel, the player block and the tracking status; none before the player data has arrived.
    static Dictionary<string, object?>? MenuCounters(Dictionary<string, object?> afterCounters, params (string Key, object? Value)[] afterTutorial)
    {
        var parameters = new Dictionary<string, object?>
        {
            ["weekdayIndex"] = (int)Clock.GetLocalNow().DayOfWeek,
            ["userRankedUpThisSession"] = EndScreenPanelV2.IsNewRegionUnlocked,
            ["failedMissionCounter"] = EquipItem.FailedMissionCounter,
            ["successMissionCounter"] = EquipItem.SuccessMissionCounter,
        };
        foreach (var (key, value) in afterCounters)
            parameters[key] = value;
        parameters["isTutorial"] = Data.TutorialMode();
        foreach (var (key, value) in afterTutorial)
            parameters[key] = value;
        parameters["acquisitionChannel"] = KeyValueStore.GetString("acquisitionChannel", "NOT_DETERMINED");
        if (!AnalyticsParameters.GetPlayerParams(parameters))
            return null;
        parameters["trackingAuthorization"] = iOSTransparency.TrackingStatus.ToString();
        return parameters;
    }

    /// <summary>A tap on an interface element as "uiInteraction"; the shop's navigation button also tells the attribution service.</summary>
    public static void LogPressedButton(string buttonName, string uiLocation)
    {
        var parameters = new Dictionary<string, object?>();
        if (!AnalyticsParameters.GetPlayerParams(parameters))
            return;
        parameters["UIAction"] = "Pressed";
        parameters["UILocation"] = uiLocation;
        parameters["UIName"] = buttonName;
        parameters["UIType"] = "Button";
        AnalyticsManager.Instance.LogEvent("uiInteraction", parameters);
        Platform.DevSettings.PlatformServices.CrashLog.Log(buttonName);
        if (buttonName == "ShopNav")
            AppsflyerManager.AnalyticsManagerV2.LogEventExecute("OpenShop", new Dictionary<string, string> { ["af_success"] = "True" });
    }

    /// <summary>A shop panel that came on screen, as "shopImpression".</summary>
    public static void LogShopImpression(string shopType, string? offerGuid)
    {
        var parameters = new Dictionary<string, object?>
        {
            ["gameSparkID"] = Data.Player.PlayerID ?? string.Empty,
            ["advertisingIdentifier"] = KeyValueStore.GetString("advertisingId"),
            ["shopType"] = shopType,
        };
        if (offerGuid is not null)
            parameters["offerGUID"] = offerGuid;
        parameters["dailyDealSetIndex"] = RuntimeData.GameSettings?.DailyDealSetIndex ?? 0;
        AnalyticsManager.Instance.LogEvent("shopImpression", parameters);
    }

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

    public static void LogChallengeReceived(int challengeId) => LogChallenge("challengeReceived", challengeId);

    public static void LogChallengeCompleted(int challengeId) => LogChallenge("challengeCompleted", challengeId);

    public static void LogChallengeReplaced(int challengeId) => LogChallenge("challengeReplaced", challengeId);

    public static void LogChallengeCollected(int challengeId) => LogChallenge("challengeCollected", challengeId);

    static void LogChallenge(string name, int challengeId) => AnalyticsManager.Instance.LogEvent(name, new Dictionary<string, object?>
    {
        ["challengeID"] = challengeId,
        ["challengeName"] = ChallengeControl.GetChallengeName(challengeId),
    });

    /// <summary>The rate-the-game popup's answer: the stars given and the button ("OK", "Later", "Close").</summary>
    public static void LogGameRating(int rating, string action)
    {
        var parameters = new Dictionary<string, object?> { ["gameRating"] = rating, ["action"] = action };
        AnalyticsParameters.GetABDataSets(parameters);
        Log("ratedGame", parameters);
    }

    /// <summary>The player's answer to the device's question whether the game may notify.</summary>
    public static void LogAcceptedLocalNotifications(bool didAccept) => Log("acceptedLocalNotifications", new()
    {
        ["UIAction"] = didAccept.ToString(), ["UIName"] = "LocalNotifications", ["UIType"] = "Native_Popup",
    });

    public static void LogVirtualCurrencyTransaction_Credit(Enumerations.Currency currencyType, int quantityReceived) =>
        LogCurrency("logCreditCurrency", currencyType, "qantityReceived", quantityReceived);

    public static void LogVirtualCurrencyTransaction_Debit(Enumerations.Currency currencyType, int quantitySpent) =>
        LogCurrency("logDebitCurrency", currencyType, "qantitySpent", quantitySpent);

    // The player block rides along only once the player data has come.
    static void LogCurrency(string name, Enumerations.Currency currency, string quantityKey, int quantity)
    {
        var parameters = new Dictionary<string, object?> { ["currencyType"] = currency, [quantityKey] = quantity };
        AnalyticsParameters.GetPlayerParams(parameters);
        AnalyticsManager.Instance.LogTransaction(name, parameters);
    }

    /// <summary>A level reached: the player block, and the level to the attribution service.</summary>
    public static void LogPlayerLeveledUp()
    {
        var parameters = new Dictionary<string, object?>();
        if (!AnalyticsParameters.GetPlayerParams(parameters))
            return;
        AnalyticsManager.Instance.LogEvent("userLeveledUp", parameters);
        AppsflyerManager.AnalyticsManagerV2.LogEventExecute("af_level_achieved",
            new Dictionary<string, string> { ["af_level"] = Data.Player.Level.ToString(CultureInfo.InvariantCulture) });
    }

    /// <summary>An item raised a level: the item, its price and the player's experience after it.</summary>
    public static void LogLevelUpItem(PlayerDataManager.Item item, int cost, int xpGained) =>
        Log("logLevelUpItem", new() { ["item"] = item, ["cost"] = cost, ["userXP"] = Data.Player.XP });

    public static void LogSeasonCompleted()
    {
        var parameters = new Dictionary<string, object?>();
        AnalyticsParameters.GetSeasonParams(parameters);
        AnalyticsManager.Instance.LogEvent("seasonCompleted", parameters);
    }

    /// <summary>A member removed from the clan: who went, who removed him, and the clan.</summary>
    public static void LogKickedPlayerFromOrginization(string kickedId, string kickerId, Custom_GS_Data.ClanParameters clan) =>
        Log("kickedPlayerFromOrginization", new() { ["kickedID"] = kickedId, ["kickerID"] = kickerId, ["orginizationID"] = clan.ID, ["orginizationName"] = clan.Name });

    /// <summary>A collected step of the clan's weekly rewards: the reward week and the step.</summary>
    public static void LogOrginizationRewardCollected(Assets.DataModels.RuntimeData.RuntimeClanSettingsDataModel? clan, int rewardIndex) =>
        Log("orginizationRewardCollected", new() { ["week"] = clan?.RewardWeek ?? 0, ["rewardIndex"] = rewardIndex });

    /// <summary>One event per collected season reward; a crate is also reported opened, for nothing.</summary>
    public static void LogSeasonPassRewardCollected(IEnumerable<RewardToShow> rewards, Enumerations.SeasonReward rewardType, Enumerations.Season whatSeason)
    {
        foreach (var reward in rewards)
        {
            var (name, type) = reward switch
            {
                InsideCrateModel crate => (crate.CrateType.ToString(), "Crate"),
                DiamondsReward => ("Diamonds", "PREMIUM"),
                CashReward => ("Cash", "PREMIUM_GRIND"),
                CardReward card => (card.CardInCrate?.Name ?? string.Empty, "Card"),
                _ => (null, null),
            };
            if (reward is InsideCrateModel opened)
                LogOpenedCrate(opened, 0);
            if (name is not null)
                LogSeasonPassRewardCollected(name, type!, rewardType);
        }
    }

    public static void LogSeasonPassRewardCollected(string itemName, string itemType, Enumerations.SeasonReward rewardType)
    {
        var parameters = new Dictionary<string, object?>();
        AnalyticsParameters.GetSeasonParams(parameters);
        parameters["seasonRewardType"] = rewardType.ToString();
        parameters["itemName"] = itemName;
        parameters["itemType"] = itemType;
        AnalyticsManager.Instance.LogEvent("seasonPassRewardCollected", parameters);
    }

    /// <summary>Reaching a tier reports nothing of its own: the collection does.</summary>
    public static void LogSeasonPassRewardUnlocked()
    {
    }

    /// <summary>A won or lost mission reports nothing here: its end goes out with the mission's own events.</summary>
    public static void LogMissionCompleted(Enumerations.CrateType crateType, int instantCashAmount)
    {
    }

    public static void LogMissionFailed()
    {
    }

    public static void LogOpenedCrate(InsideCrateModel insideCrate, int nrUsedDiamonds) =>
        Log("logOpenedCrate", new() { ["insideCrate"] = insideCrate, ["nrUsedDiamonds"] = nrUsedDiamonds });

    public static void LogStartOpenCrate(PlayerDataManager.Crates crate) => AnalyticsManager.Instance.LogEvent("startOpeningCrate", crate.Type.ToString());

    /// <summary>A failed store operation, as its error code or the server's error document; also kept in the crash log.</summary>
    public static void LogTransactionError(StoreErrorCodes errorCode) => LogTransactionError(errorCode.ToString());

    public static void LogTransactionError(string errorMessage)
    {
        if (!LoggingEnabled)
            return;
        AnalyticsManager.Instance.LogEvent("transactionError", errorMessage);
        Platform.DevSettings.PlatformServices.CrashLog.Log("transactionError");
    }

    /// <summary>A new region reached: the player block, and the region to the attribution service.</summary>
    public static void LogUnlockedRegion()
    {
        var parameters = new Dictionary<string, object?>();
        if (!AnalyticsParameters.GetPlayerParams(parameters))
            return;
        AnalyticsManager.Instance.LogEvent("unlockedRegion", parameters);
        AppsflyerManager.AnalyticsManagerV2.LogEventExecute("Region_Unlocked",
            new Dictionary<string, string> { ["Region"] = Data.Player.Region.ToString(CultureInfo.InvariantCulture) });
    }

    /// <summary>A finished ad: counted in the settings store, and the count told to the attribution service.</summary>
    public static void LogAdFinished()
    {
        AnalyticsManager.Instance.LogEvent("adFinished");
        var watched = KeyValueStore.GetInt(AdsWatchedKey) + 1;
        KeyValueStore.SetInt(AdsWatchedKey, watched);
        KeyValueStore.Save();
        AppsflyerManager.AnalyticsManagerV2.LogEventExecute("WatchedAd",
            new Dictionary<string, string> { ["af_quantity"] = watched.ToString(CultureInfo.InvariantCulture) });
    }

    public static void LogAdPerformance(string eventName, Dictionary<string, object?> parameters) => AnalyticsManager.Instance.LogEvent(eventName, parameters);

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
