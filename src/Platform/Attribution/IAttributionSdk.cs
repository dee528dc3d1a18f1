namespace Platform.Attribution;

/// <summary>The attribution SDK: debug flag, initialisation with a developer key, start, events and the device id.</summary>
public interface IAttributionSdk
{
    void SetIsDebug(bool isDebug);

    /// <summary>Keeps the key, the app id (may be empty) and the receiver of conversion data.</summary>
    void InitSdk(string devKey, string? appId, IConversionDataListener? listener);

    /// <summary>Starts the service: the conversion data follows in a later frame.</summary>
    void StartSdk();

    void SendEvent(string eventName, Dictionary<string, string> eventValues);

    /// <summary>Writes to the SDK's own log.</summary>
    void AFLog(string methodName, string text);

    /// <summary>The service's id of this install; empty until the SDK has started.</summary>
    string GetAppsFlyerId();
}
