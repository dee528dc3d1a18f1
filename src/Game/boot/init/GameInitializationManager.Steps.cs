using System.Collections;
using Assets.Scripts.GameSparks.Exceptions;
using Platform.DevSettings;

public partial class GameInitializationManager
{
    const string DeviceName = "Android";
    const string CalledFrom = "GameInitializationManager->InitInternal";

    /// <summary>
    /// The loading steps, one after another: login, configuration documents, graphic settings, the benchmark verdict,
    /// the server's checks, the player's profile, clan, leaderboards, clocks, gifts, currency and missions, then the
    /// next scene (the menu, a tutorial mission or the benchmark scene). The first failure ends the run.
    /// Requests that wait on nothing but what was read before them are sent together, in the steps' order, and read in
    /// that order: each reply costs a frame or more to come back on, and a failure still ends the run at its own step.
    /// </summary>
    async Task InitInternal()
    {
        LogMilestone("Prepare");
        AFManager.LogLoadingFlowStep(LoadingFlow.Init);
        _isInitCalled = true;
        BulletCounter = 1;
        LoadingDataLog.ClearLog();
        var backend = BackendService.Backend;
        backend.ClearListeners();
        GameSparksMessageListener.Instance?.InitMessageListeners();
        LogMilestone("Start");

        await Login(backend);

        LogMilestone("Loading social connections...");
        AFManager.LogLoadingFlowStep(LoadingFlow.LoadSocialConnections);
        if (AuthenticatonManager is { } logins)
            await logins.LoadSocialConnections();
        LogMilestone("Social connections loaded");
        BulletCounter = 2;

        AFManager.LogLoadingFlowStep(LoadingFlow.GettingMetaData);
        LogMilestone("Getting meta data...");
        var metaDataReply = backend.GetMetaData(this);
        var runtimeDataReply = Observed(Request("GET_RUNTIME_DATA"));
        var graphicSettingsReply = Observed(Request("GET_GRAPHIC_SETTINGS", ("DEVICE_NAME", DeviceName)));
        var metaData = await metaDataReply;
        AFManager.LogLoadingFlowStep(LoadingFlow.GetMetaDataFinished);
        await SaveMetaData(metaData);
        LogMilestone("Get meta data finished");
        LogMilestone("Getting runtime data...");
        AFManager.LogLoadingFlowStep(LoadingFlow.GettingRuntimeData);
        var runtimeData = await runtimeDataReply;
        AFManager.LogLoadingFlowStep(LoadingFlow.GetRuntimeDataFinished);
        await SaveRuntimeData(runtimeData);
        LogMilestone("Get runtime data finished");
        AFManager.LogLoadingFlowStep(LoadingFlow.SyncPlayerFinished);

        NotificationCenter.RegisterPushTokenWithGamesparks();

        await LoadGraphicSettings(graphicSettingsReply);
        if (!await CheckBenchmark())
            return;

        await CheckMaintenanceAndVersion();
        await LoadPlayer();

        // From here on every request needs only the loaded profile.
        AFManager.LogLoadingFlowStep(LoadingFlow.SetSystemNameAndInitilizeClan);
        var displayNameReply = Observed(Request("SYSTEM_DISPLAY_NAME"));
        var banReply = Observed(AskBan());
        var clanReply = Observed(Request("GET_MY_CLAN"));
        var thisWeekReply = Observed(OwnScore(0));
        var lastWeekReply = Observed(OwnScore(1));
        var propertySetReply = Observed(AskPropertySet());

        await displayNameReply;
        AFManager.LogLoadingFlowStep(LoadingFlow.SetSystemNameAndInitilizeClanFinished);
        LogMilestone("Got all data");
        NotificationsInit.Init();
        LogMilestone("Checking ban...");
        await CheckBan(banReply);

        // Requests that change the profile wait for the ban's verdict: a banned account writes nothing. The currency
        // read goes with them to keep the order the steps ask in.
        var utcOffsetReply = Observed(AskUtcOffset());
        var dailyGiftsReply = Observed(AskDailyGifts());
        var currencyRead = Observed(IAPManager.Instance.InitPlayerCurrencyAsync());

        await LoadClan(clanReply);
        await LoadLeaderboardPositions(thisWeekReply, lastWeekReply);
        await LoadPropertySet(propertySetReply);

        AFManager.LogLoadingFlowStep(LoadingFlow.GetUpdateInfo);
        MailboxManager.Instance.DownloadUpdateFile();
        AFManager.LogLoadingFlowStep(LoadingFlow.GetUpdateInfoFinished);
        BulletCounter = 5;

        await SetUtcOffset(utcOffsetReply);
        BulletCounter += 2;
        await LoadDailyGifts(dailyGiftsReply);

        LogMilestone("Daily gifts loaded");
        LogMilestone("Initializing player currency...");
        BulletCounter = 8;
        await currencyRead;
        LogMilestone("Player currency initialized");
        LogMilestone("Loading missions...");
        GameSparksManager.AllDataLoaded = true;
        BulletCounter = 9;

        if (Data.TutorialMode())
        {
            if (await StartTutorial())
                return;
        }
        else
            await LoadCrimeMapMissions();
        LogMilestone("Missions loaded");
        LogMilestone("Starting menu scene");
        LoadingScreen.Instance?.LoadLevel(GameScenes.MenuNew, CalledFrom);
        if (LeftMissionOutcome.Pending)
            StartRoutine(TellLeftMissionOutcome());
    }

    // Once the loading screen has faded from the menu, so the menu's arrival does not cover the notice.
    static IEnumerator TellLeftMissionOutcome()
    {
        while (LoadingScreen.Instance?.IsHidden() == false || !LeftMissionOutcome.ShowInMenu())
            yield return null;
    }

    async Task Login(BackendService.BackendBase backend)
    {
        if (backend.IsAuthenticated())
        {
            LogMilestone("Already authenticated");
            AFManager.LogLoadingFlowStep(LoadingFlow.AlreadyAuthenticated);
            return;
        }
        LogMilestone("Not authenticated");
        var logins = AuthenticatonManager ?? throw new InvalidOperationException("No login manager sits beside the initialisation manager.");
        var reply = await logins.ConnectAuthAuto();
        if (reply.HasErrors)
            throw new AuthenticatonManager.ConnectionExceptionFailedToAuthenticate(reply.Errors?.JSON ?? string.Empty);
        if (reply.JSONData is null)
            throw new BackendNotAvailableException();
        LogMilestone("Authenticated successfully");
    }

    async Task LoadGraphicSettings(Task<BackendService.LogEventResponse> asked)
    {
        AFManager.LogLoadingFlowStep(LoadingFlow.GetDeviceSettings);
        LogMilestone("Getting graphics settings...");
        var reply = await asked;
        AFManager.LogLoadingFlowStep(LoadingFlow.GetDeviceSettingsFinished);
        SaveGraphicSettings(reply);
        LogMilestone("Got graphics settings");
        GameSettings.CanChangeFPS = KeyValueStore.HasKey(BenchMark.FrameChangeKey) && bool.TryParse(KeyValueStore.GetString(BenchMark.FrameChangeKey), out var frameChange) && frameChange;
        LoadingDataLog.Log("Device Settings Loaded");
        BulletCounter = 3;
    }

    async Task LoadPlayer()
    {
        AFManager.LogLoadingFlowStep(LoadingFlow.LoadPlayerSession);
        LogMilestone("Loading/creating player on backend and saving data...");
        var reply = await PlayerDataLoad.RequestAsync(new Dictionary<string, object?> { ["Data"] = Newtonsoft.Json.JsonConvert.SerializeObject(SessionFacts()) });
        AFManager.LogLoadingFlowStep(LoadingFlow.LoadPlayerSessionFinished);
        await PlayerDataIntake.SavePlayerData(reply);
        LogMilestone("Player loaded/created and data saved");
        AFManager.LogLoadingFlowStep(LoadingFlow.InitializingPlayerData);
        await PlayerDataInitialization.InitializePlayerData();
        AFManager.LogLoadingFlowStep(LoadingFlow.InitializePlayerDataFinished);
        EngineObject.FindObjectOfType<LoadingScreenUserInfo>()?.SetUserInfo(Data.Player.DisplayName ?? string.Empty, Data.Player.PlayerID ?? string.Empty);
        BulletCounter = 4;
    }

    // What the server keeps about the installation that loads the profile.
    static Dictionary<string, object?> SessionFacts() => new()
    {
        ["Platform"] = PlayerDataManager.GetPlatform(),
        ["ClientVersion"] = PlistReader.GetValue("CFBundleShortVersionString"),
        ["ClientBuildNo"] = PlistReader.GetValue("CFBundleVersion"),
        ["AppsflyerId"] = PlatformServices.Attribution.GetAppsFlyerId(),
        ["DeviceUid"] = SystemInfo.deviceUniqueIdentifier,
        ["ClientTime"] = LocalTimeText(),
    };

    #pragma warning disable RS0030 // The start-up log names the device's local time.
    static string LocalTimeText() => DateTime.Now.ToString("MM/dd/yyyy hh:mm:ss tt", System.Globalization.CultureInfo.InvariantCulture);
    #pragma warning restore RS0030

    // The event request of the running backend; a reply with errors fails with the failure mapped to the key.
    static Task<BackendService.LogEventResponse> Request(string key, params (string Name, object? Value)[] attributes) =>
        BackendService.Backend.LogEventRequestAsync(key, attributes.ToDictionary(a => a.Name, a => a.Value));

    // A request sent ahead of its step: when an earlier step ends the run, its failure is not read and must not be
    // reported as unobserved; the step that reads it still gets the failure.
    [return: System.Diagnostics.CodeAnalysis.NotNullIfNotNull(nameof(asked))]
    static T? Observed<T>(T? asked) where T : Task
    {
        asked?.ContinueWith(static t => _ = t.Exception, CancellationToken.None, TaskContinuationOptions.OnlyOnFaulted | TaskContinuationOptions.ExecuteSynchronously,
            TaskScheduler.Default);
        return asked;
    }

    static BackendService.Data RequireData(BackendService.LogEventResponse reply, string what) =>
        reply.ScriptData ?? throw new InvalidDataException("The " + what + " reply holds no data.");

    static void LogMilestone(string milestone)
    {
        PlatformServices.CrashLog.Log("InitInternal: " + milestone);
        Debug.Log("InitInternal: " + milestone);
    }
}
