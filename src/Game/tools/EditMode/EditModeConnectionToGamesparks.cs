using Platform.DevSettings;

/// <summary>
/// What a connection to the older backend needs while the game runs inside the authoring tool: the device's facts,
/// the service settings, the login token and the user id, and a queue of actions for the main thread. The user id
/// goes to the settings store, where the loading screen and the support mail read it; the token is a credential and
/// goes to the platform's protected storage only.
/// </summary>
public class EditModeConnectionToGamesparks : Behaviour
{
    public const string PLAYER_PREF_AUTHTOKEN_KEY = "gamesparks.authtoken";
    public const string PLAYER_PREF_USERID_KEY = "gamesparks.userid";
    const int ConnectedTimeoutSeconds = 10;

    string m_authToken = "0";
    string m_userId = string.Empty;
    readonly List<Action> _actions = [];
    readonly List<Action> _currentActions = [];

    public string? DeviceName { get; set; }

    public string? DeviceType { get; set; }

    public string? DeviceId { get; set; }

    public string? Platform { get; set; }

    public bool ExtraDebug { get; set; }

    public string? ServiceUrl { get; set; }

    /// <summary>The service's shared secret; a setting of the authoring tool that the game never holds.</summary>
    public string? GameSparksSecret { get; set; }

    public int RequestTimeoutSeconds { get; set; }

    public string? PersistentDataPath { get; set; }

    public string? SDK { get; set; }

    public string DeviceOS => "ANDROID";

    public string AuthToken
    {
        get => m_authToken;
        set
        {
            m_authToken = value;
            PlatformServices.ProtectedStorage.Write(PLAYER_PREF_AUTHTOKEN_KEY, value);
        }
    }

    public string UserId
    {
        get => m_userId;
        set
        {
            m_userId = value;
            KeyValueStore.SetString(PLAYER_PREF_USERID_KEY, value);
            KeyValueStore.Save();
        }
    }

    /// <summary>Fills the device facts and loads the stored login state, storing it again under its keys.</summary>
    public void Connect()
    {
        DeviceName = SystemInfo.deviceName;
        DeviceType = Application.platform is RuntimePlatform.Android or RuntimePlatform.IPhonePlayer ? "Handheld" : "Desktop";
        DeviceId = SystemInfo.deviceUniqueIdentifier;
        AuthToken = PlatformServices.ProtectedStorage.Read(PLAYER_PREF_AUTHTOKEN_KEY) ?? string.Empty;
        UserId = KeyValueStore.GetString(PLAYER_PREF_USERID_KEY, string.Empty);
        Platform = Application.platform.ToString();
        PersistentDataPath = Application.persistentDataPath;
        RequestTimeoutSeconds = ConnectedTimeoutSeconds;
    }

    /// <summary>Queues <paramref name="action"/> for the main thread; safe from any thread, kept in order of arrival.</summary>
    public void ExecuteOnMainThread(Action action)
    {
        lock (_actions)
            _actions.Add(action);
    }

    // The queue is handed over under the lock and run after it is released, so an action may queue the next one.
    protected override void Update()
    {
        lock (_actions)
        {
            _currentActions.AddRange(_actions);
            _actions.Clear();
        }
        foreach (var action in _currentActions)
            action();
        _currentActions.Clear();
    }
}
