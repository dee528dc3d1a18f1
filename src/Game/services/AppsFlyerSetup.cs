using Platform.Attribution;
using Platform.DevSettings;

/// <summary>
/// Starts the attribution service and keeps its conversion data, which the end of start-up logs to analytics. Reports
/// once: when the data arrives, when the service says it cannot deliver it, or at the time-out, so a silent service
/// cannot hold start-up.
/// </summary>
public class AppsFlyerSetup : Behaviour, IConversionDataListener
{
    const string DevKey = "heistDevKey0000000000";
    const float TimeoutSeconds = 10f;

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
        var sdk = PlatformServices.Attribution;
        sdk.SetIsDebug(isDebug);
        sdk.InitSdk(DevKey, null, this);
        sdk.StartSdk();
        _timeout = CustomInvoke.Invoke(TimedOut, TimeoutSeconds);
    }

    /// <summary>Logs the conversion data as the attribution event, when some was received.</summary>
    public void LogAttributionData()
    {
        if (_conversionData is null || !AnalyticsHelper.LoggingEnabled)
            return;
        PlatformServices.Analytics.LogEvent("attribution", new Platform.Analytics.Parameter("data", _conversionData));
    }

    public void onConversionDataSuccess(string conversionData)
    {
        _conversionData = conversionData;
        if (ConversionValue(conversionData, "media_source") is { } channel)
            KeyValueStore.SetString("acquisitionChannel", channel);
        if (ConversionValue(conversionData, "af_status") is { } status)
            KeyValueStore.SetString("af_status", status);
        KeyValueStore.Save();
        Report();
    }

    public void onConversionDataFail(string error)
    {
        Debug.LogWarning("Attribution: no conversion data (" + error + ").");
        Report();
    }

    public void onAppOpenAttribution(string attributionData)
    {
    }

    public void onAppOpenAttributionFailure(string error)
    {
    }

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

    static string? ConversionValue(string conversionData, string key)
    {
        try
        {
            return Newtonsoft.Json.Linq.JObject.Parse(conversionData)[key]?.ToString();
        }
        catch (Newtonsoft.Json.JsonReaderException)
        {
            return null;
        }
    }
}
