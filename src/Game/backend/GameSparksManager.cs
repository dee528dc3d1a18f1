using Engine.Rendering;

/// <summary>
/// Static entry points of the game's named event requests; here, the live manager and the profile update. One manager
/// lives for the whole process; a later one is destroyed. The screen never sleeps while the game runs.
/// </summary>
public partial class GameSparksManager : Behaviour
{
    public static GameSparksManager? instance;

    /// <summary>True once the start-up flow has loaded all player data.</summary>
    public static bool AllDataLoaded;

    /// <summary>The last reply of the crime map's mission list, kept also when it failed.</summary>
    public static BackendService.LogEventResponse? LPSequenceResponse;

    // What the last start-up loaded belongs to that run; a reset starts the next one from nothing.
    static GameSparksManager() => Runtime.ResetCallbacks += () => (instance, AllDataLoaded, LPSequenceResponse) = (null, false, null);

    /// <summary>The login manager on the same object.</summary>
    public AuthenticatonManager? AuthenticatonManager => GetComponent<AuthenticatonManager>();

    protected override void Awake()
    {
        Screen.sleepTimeout = -1;
        // A manager destroyed with its scene (or an engine reset) no longer counts.
        if (instance.Exists() && instance != this)
        {
            Destroy(gameObject);
            return;
        }
        instance = this;
        DontDestroyOnLoad(gameObject);
    }

    /// <summary>
    /// Sends "UPDATE_PLAYER" with the encoded changes under "DATA"; a copy of <paramref name="parameters"/> comes back
    /// with the reply to <paramref name="callback"/>.
    /// </summary>
    public static void Update(BackendService.RequestData data, UpdataPlayerItemsParameters parameters, Action<BackendService.LogEventResponse>? callback)
    {
        var attributes = new BackendService.RequestData()
            .AddObject("DATA", data)
            .AddString("METHOD_NAME", parameters.methodName)
            .AddString("LB_REWARD", parameters.LeaderboardReward)
            .AddNumber("LB_REWARD_INDEX", parameters.LeaderboardRewardIndex);
        BackendService.Backend.LogEventRequest("UPDATE_PLAYER", attributes.BaseData, callback, new UpdataPlayerItemsParameters(parameters));
    }

    /// <summary>The reply handler that only logs how the update went.</summary>
    public static void UpdateFinished(BackendService.LogEventResponse response) => LogUpdate(response);

    /// <summary>As <see cref="UpdateFinished"/>; a saved daily-deal change lets the daily-deal check run again.</summary>
    public static void UpdateFinishedInDailyDeals(BackendService.LogEventResponse response)
    {
        if (LogUpdate(response))
            Data.BlockDailyDealChecking = false;
    }

    static bool LogUpdate(BackendService.LogEventResponse response)
    {
        var parameters = response.CustomData as UpdataPlayerItemsParameters ?? new UpdataPlayerItemsParameters();
        if (response.HasErrors)
            Debug.LogError("Player session saving failed <color=red>Size: " + parameters.kbSize.ToString(System.Globalization.CultureInfo.InvariantCulture) + "KB </color>   -> " + parameters.methodName + " " + response.Errors?.JSON);
        else
            Debug.Log("Player session success size of package <color=green>Size: " + parameters.kbSize.ToString(System.Globalization.CultureInfo.InvariantCulture) + "KB </color>   -> " + parameters.methodName);
        return !response.HasErrors;
    }
}
