using Assets.Scripts.GameSparks.Exceptions;
using Platform.DevSettings;

public partial class GameInitializationManager
{
    const string DeviceName = "Android";

    /// <summary>
    /// The loading steps, one after another: login, configuration documents, graphic settings, the server's
    /// maintenance and version check, the player's profile, the crime map's missions, then the menu. The first failure ends the run.
    /// </summary>
    async Task InitInternal()
    {
        LogMilestone("Prepare");
        _isInitCalled = true;
        BulletCounter = 1;
        LoadingDataLog.ClearLog();
        var backend = BackendService.Backend;
        backend.ClearListeners();
        GameSparksMessageListener.Instance?.InitMessageListeners();
        LogMilestone("Start");

        await Login(backend);

        LogMilestone("Loading social connections...");
        if (AuthenticatonManager is { } logins)
            await logins.LoadSocialConnections();
        LogMilestone("Social connections loaded");
        BulletCounter = 2;

        LogMilestone("Getting meta data...");
        await SaveMetaData(await backend.GetMetaData(this));
        LogMilestone("Get meta data finished");
        LogMilestone("Getting runtime data...");
        await SaveRuntimeData(await backend.LogEventRequestAsync("GET_RUNTIME_DATA", new Dictionary<string, object?>()));
        LogMilestone("Get runtime data finished");

        LogMilestone("Getting graphics settings...");
        SaveGraphicSettings(await backend.LogEventRequestAsync("GET_GRAPHIC_SETTINGS", new Dictionary<string, object?> { ["DEVICE_NAME"] = DeviceName }));
        LogMilestone("Got graphics settings");
        GameSettings.CanChangeFPS = KeyValueStore.HasKey("FrameChange") && bool.TryParse(KeyValueStore.GetString("FrameChange"), out var frameChange) && frameChange;
        LoadingDataLog.Log("Device Settings Loaded");
        BulletCounter = 3;

        await CheckMaintenanceAndVersion(backend);

        LogMilestone("Loading/creating player on backend and saving data...");
        await PlayerDataLoad.RunAsync();
        EngineObject.FindObjectOfType<LoadingScreenUserInfo>()?.SetUserInfo(Data.Player.DisplayName ?? string.Empty, Data.Player.PlayerID ?? string.Empty);
        BulletCounter = 4;

        LogMilestone("Loading missions...");
        GameSparksManager.AllDataLoaded = true;
        BulletCounter = 9;
        if (!Data.TutorialMode())
            await LoadCrimeMapMissions();
        LogMilestone("Missions loaded");
        LogMilestone("Starting menu scene");
        LoadingScreen.Instance?.LoadLevel(GameScenes.MenuNew, "GameInitializationManager->InitInternal");
    }

    // Loaded here so the menu's crime map opens with its missions rather than the retry popup.
    static async Task LoadCrimeMapMissions()
    {
        LogMilestone("Tutorial mode off");
        CrimeMapMissions.SetDefaultMPButton();
        LoadingDataLog.Log("Skip finding MP missions");
        CrimeMapMissions.LoadAllMissions((await Data.GetMissionPercentageParamsAsync()).ScriptData);
        LoadingDataLog.Log("Mission Loaded Successful");
    }

    async Task Login(BackendService.BackendBase backend)
    {
        if (backend.IsAuthenticated())
        {
            LogMilestone("Already authenticated");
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

    static async Task CheckMaintenanceAndVersion(BackendService.BackendBase backend)
    {
        LogMilestone("Checking maintenance and version...");
        var reply = await backend.LogEventRequestAsync("CHECK_MAINTENANCE_AND_VERSION", new Dictionary<string, object?>
        {
            ["CLIENT_VERSION"] = PlistReader.GetValue("CFBundleShortVersionString"),
            ["USER_CLIENT_VERSION"] = Data.GetClientVersion(),
        });
        var data = reply.ScriptData ?? throw new InvalidDataException("The maintenance and version reply holds no data.");
        if (data.GetBoolean("maintenance") ?? throw new InvalidDataException("The maintenance and version reply has no \"maintenance\"."))
            throw new BackendManitenanceException();
        var forceUpdate = data.GetString("force_update") ?? throw new InvalidDataException("The maintenance and version reply has no \"force_update\".");
        if (bool.TryParse(forceUpdate, out var update) && update)
            throw new UpdateRequiredException();
        LogMilestone("Maintenance and version checked");
    }

    static void LogMilestone(string milestone)
    {
        PlatformServices.CrashLog.Log("InitInternal: " + milestone);
        Debug.Log("InitInternal: " + milestone);
    }
}
