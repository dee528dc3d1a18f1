using Platform.DevSettings;

/// <summary>
/// Owns the loading flow: clears what an earlier run left, runs the loading steps and turns each way they can fail
/// into a dialog, a popup, a ban notice or a reload. Lives for the whole process, beside the login manager.
/// </summary>
public partial class GameInitializationManager : Behaviour
{
    public delegate void MissionFinishDelegate(bool success, Enumerations.PlayedMissionType missionType);

    static GameInitializationManager? _instance;
    static bool _reportingUncaught;

    /// <summary>How long the flow waits for the shop property set, whose failed call is only logged and never answered.</summary>
    internal static TimeSpan PropertySetPatience = NakamaBackend.MESSAGE_TIMEOUT;

    bool _isInitCalled;

    /// <summary>Loading progress: 1 when the steps start, up to 9; the loading bar shows a tenth per step.</summary>
    public int BulletCounter;

    /// <summary>Set once the player was sent to the store page; regaining focus then reloads the game.</summary>
    public bool IsRedirected;

    MissionFinishDelegate? _missionFinished;

    static GameInitializationManager() => Runtime.ResetCallbacks += () => (_instance, PropertySetPatience) = (null, NakamaBackend.MESSAGE_TIMEOUT);

    public static GameInitializationManager? Instance => _instance.Exists() ? _instance : null;

    public bool IsInitCalled => _isInitCalled;

    public AuthenticatonManager? AuthenticatonManager => GetComponent<AuthenticatonManager>();

    /// <summary>Raised after a finished mission was reported; handlers change without losing a concurrent change.</summary>
    public event MissionFinishDelegate MissionFinishedEvent
    {
        add => Change(handlers => (MissionFinishDelegate?)Delegate.Combine(handlers, value));
        remove => Change(handlers => (MissionFinishDelegate?)Delegate.Remove(handlers, value));
    }

    protected override void Awake()
    {
        if (Instance != null && Instance != this)
        {
            EngineObject.Destroy(gameObject);
            return;
        }
        _instance = this;
        EngineObject.DontDestroyOnLoad(gameObject);
    }

    /// <summary>Runs one loading flow; its failures end in a dialog, a popup, a ban notice or a reload.</summary>
    public async Task Init()
    {
        ReportUncaughtExceptions();
        ClearValuesBeforeLoad();
        try
        {
            await InitInternal();
        }
        catch (Exception e) when (e is not OperationCanceledException)
        {
            await HandleFailure(e);
        }
    }

    /// <summary>Reloads the whole game from the loading scene.</summary>
    public void ReloadGame(string calledFrom)
    {
        AnalyticsHelper.SetLogGameFinishedInit();
        PlatformServices.CrashLog.Log("GameInitializationManager->ReloadGame called from " + calledFrom);
        BackendService.Backend = null;
        Time.timeScale = 1f;
        NotificationCenter.ResetFCMToken();
        Engine.SceneManagement.SceneManager.LoadScene(LoadFirstScene.SceneName);
        LoadingScreen.Instance?.HideLoadingScreen();
    }

    /// <summary>Forgets the static state of an earlier run, so a reload starts clean.</summary>
    public void ClearValuesBeforeLoad()
    {
        CustomDebug.Log("CLEAR VALUES BBEFORE LOAD ", "#ddffff");
        Data.ResetForProfileLoad();
        IsRedirected = false;
        GetDataControl.PlayerDataReceived = false;
        EndScreenPanelV2.InstantReward = 0;
        GameSparksManager.AllDataLoaded = false;
        PlayerControl.EnableMovementControl = true;
        PlayerControl.EnableShootingControl = true;
        PlayerControl.EnableAOSControl = true;
        PlayerControl.EnableSwitchWeaponsControl = true;
        PlayerControl.EnableAimOverEntireScreenControl = true;
        PlayerControl.EnableAim = 1;
        if (ActionManager.Instance.Exists())
            ActionManager.Instance.ResetState();
        MissionManager.ResetState();
        if (GameSparksMessageListener.Instance.Exists())
            GameSparksMessageListener.Instance.InitMessageListeners();
        if (Invoker.Exists)
            Invoker.Instance.CancleAllInvokes();
    }

    /// <summary>The popup for an unreachable server; its button reloads the game.</summary>
    public void ServerIsNotAvailable()
    {
        LoadingDataLog.Log("GS is not available");
        ErrorPopup.Instance?.ShowPopup("Server unavailable", "Unable to connect to server. Please retry", true, "Error: GS is not available", nameof(ServerIsNotAvailable));
        AnalyticsHelper.LogServerTimeOut("GSNotAvailable");
    }

    /// <summary>The native one-button dialog; completes on any answer.</summary>
    public Task ShowNativeInfoDialog(string title, string body, string buttonText)
    {
        var answered = new TaskCompletionSource();
        AndroidMessagePopup.Create(title, body, buttonText, _ => answered.TrySetResult());
        return answered.Task;
    }

    /// <summary>
    /// The in-game error popup; completes when its button is pressed. The loading flow has stopped by then, so the
    /// button starts it over rather than leaving the player on a stalled loading screen.
    /// </summary>
    public Task ShowErrorDialog(string title, string body, string errorText)
    {
        if (ErrorPopup.Instance is not { } popup)
        {
            Debug.LogError("There is no error popup to show \"" + title + "\": " + errorText);
            return Task.CompletedTask;
        }
        var pressed = new TaskCompletionSource();
        popup.ShowPopup(title, body, true, errorText, nameof(ShowErrorDialog), () =>
        {
            popup.OnClickRetry();
            pressed.TrySetResult();
        });
        return pressed.Task;
    }

    // Once per process: a crash the game does not catch still reaches the crash reporter, as a fatal report.
    static void ReportUncaughtExceptions()
    {
        if (_reportingUncaught)
            return;
        _reportingUncaught = true;
        AppDomain.CurrentDomain.UnhandledException += (_, e) =>
        {
            if (e.ExceptionObject is Exception exception)
                PlatformServices.CrashLog.LogException(exception);
        };
    }

    void Change(Func<MissionFinishDelegate?, MissionFinishDelegate?> change)
    {
        MissionFinishDelegate? seen;
        do
        {
            seen = _missionFinished;
        }
        while (Interlocked.CompareExchange(ref _missionFinished, change(seen), seen) != seen);
    }
}
