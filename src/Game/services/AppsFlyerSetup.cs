using Platform.Attribution;
using Platform.DevSettings;

/// <summary>
/// Starts the attribution service and keeps its conversion data, which the end of start-up logs to analytics. Reports
/// once: when the data arrives, when the service says it cannot deliver it, or at the time-out, so a silent service
/// cannot hold start-up.
/// </summary>
public class AppsFlyerSetup : Behaviour, IConversionDataListener
{
    const float TimeoutSeconds = 10f;

    const string NotDetermined = "NOT_DETERMINED";

    static AppsFlyerSetup? _instance;

    public bool isDebug = true;

    Action<bool>? _callback;
    CustomInvoke? _timeout;
    string? _conversionData;

    static AppsFlyerSetup() => Runtime.ResetCallbacks += () => _instance = null;

    public static AppsFlyerSetup? Instance => _instance.Exists() ? _instance : null;

    protected override void Awake()
    {
        if (Instance != null)
            return;
        _instance = this;
        EngineObject.DontDestroyOnLoad(gameObject);
    }

    public void Init(Action<bool> callback)
    {
        _callback = callback;
        AndroidSetup();
    }

    /// <summary>Starts the service with the developer key of the platform settings; without one start-up goes on without it.</summary>
    public void AndroidSetup()
    {
        var devKey = PlatformDevSettings.Current.Attribution.DevKey;
        if (string.IsNullOrWhiteSpace(devKey))
        {
            Debug.LogError("Attribution: the platform settings hold no developer key (\"attribution\": {\"devKey\"}); the service is not started.");
            Report();
            return;
        }
        var sdk = PlatformServices.Attribution;
        sdk.SetIsDebug(isDebug);
        sdk.InitSdk(devKey, null, this);
        sdk.StartSdk();
        _timeout = CustomInvoke.Invoke(TimedOut, TimeoutSeconds);
    }

    /// <summary>Hands the conversion data to analytics, when some was received.</summary>
    public void LogAttributionData()
    {
        if (!string.IsNullOrEmpty(_conversionData))
            AnalyticsHelper.LogAttribution(_conversionData);
    }

    /// <summary>Keeps the data and stores the acquisition channel and status; only an exact "Organic" counts as organic.</summary>
    public void onConversionDataSuccess(string conversionData)
    {
        _conversionData = conversionData;
        PlatformServices.Attribution.AFLog("didReceiveConversionData", conversionData);
        var (status, mediaSource) = (NotDetermined, NotDetermined);
        try
        {
            if (Newtonsoft.Json.JsonConvert.DeserializeObject<Dictionary<string, object?>>(conversionData) is { Count: > 0 } data)
            {
                if (data.TryGetValue("af_status", out var afStatus))
                    status = (string?)afStatus ?? NotDetermined;
                if (data.TryGetValue("media_source", out var source))
                    mediaSource = (string?)source ?? NotDetermined;
            }
        }
        catch (Exception e) when (e is Newtonsoft.Json.JsonException or InvalidCastException)
        {
            Debug.LogException(e);
        }
        KeyValueStore.SetString("acquisitionChannel", status == "Organic" ? "Organic" : mediaSource);
        KeyValueStore.SetString("af_status", status.ToUpperInvariant());
        KeyValueStore.Save();
        Report();
    }

    public void onConversionDataFail(string error)
    {
        PlatformServices.Attribution.AFLog("didReceiveConversionDataWithError", error);
        Report();
    }

    public void onAppOpenAttribution(string attributionData) => PlatformServices.Attribution.AFLog("onAppOpenAttribution", attributionData);

    public void onAppOpenAttributionFailure(string error) => PlatformServices.Attribution.AFLog("onAppOpenAttributionFailure", error);

    void TimedOut()
    {
        Debug.LogWarning("Attribution: no answer in " + TimeoutSeconds + " s; start-up goes on without it.");
        Report();
    }

    void Report()
    {
        _timeout?.CancelInvoke();
        _timeout = null;
        var callback = _callback;
        _callback = null;
        callback?.Invoke(true);
    }
}
