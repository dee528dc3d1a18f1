/*
 * Plays the attribution service inside the process. InitSdk stores the key and listener, then
 * StartSdk loads or creates the install id and queues AnswerConversion through PlatformDelivery,
 * which calls the listener. InitSdk must come first, because StartSdk refuses to run without a
 * key. Whether the id was created in this run decides both the delay and the first-launch flag in
 * the conversion data. SendEvent does not depend on the start and only records events in memory.
 */
using Engine;
using Newtonsoft.Json;
using Platform.DevSettings;

namespace Platform.Attribution;

/// <summary>
/// The attribution service in its test mode: after start it answers the conversion data the developer settings
/// choose (organic, a media source, or a failure) and, when set, an app-open attribution, each in a later frame on
/// the main thread. The device id is made once per install and kept in the data folder.
/// </summary>
public sealed class AttributionSdk : IAttributionSdk
{
    const string IdFile = "attribution-id.txt";

    /// <summary>
    /// Grows for the life of the object. Events exposes this same list, so a reader holding it sees
    /// later entries too.
    /// </summary>
    readonly List<AttributionEvent> events = [];
    string? devKey;
    IConversionDataListener? listener;
    string deviceId = "";
    /// <summary>
    /// True when LoadOrCreateId made the id in this run, including the temporary id used after a
    /// file error.
    /// </summary>
    bool firstLaunch;

    public AttributionSdk(AttributionDevSettings? settings = null) => Settings = settings ?? PlatformDevSettings.Current.Attribution;

    public AttributionDevSettings Settings { get; }

    public bool IsDebug { get; private set; }

    public bool Started { get; private set; }

    public IReadOnlyList<AttributionEvent> Events => events;

    public void SetIsDebug(bool isDebug) => IsDebug = isDebug;

    public void InitSdk(string devKey, string? appId, IConversionDataListener? listener)
    {
        // The key is not checked until StartSdk. AnswerConversion reads the listener field when it
        // runs, so a second call made before delivery redirects the waiting answers.
        this.devKey = devKey;
        this.listener = listener;
    }

    public void StartSdk()
    {
        // Tested before Started is set, so a refused start can be repeated after InitSdk has
        // supplied a key.
        if (string.IsNullOrWhiteSpace(devKey))
        {
            Debug.LogError("Attribution: start refused, the SDK was not initialised with a developer key.");
            return;
        }
        // A second start would queue the answers again and reload the id, turning a first launch
        // into a later one.
        if (Started)
            return;
        Started = true;
        (deviceId, firstLaunch) = LoadOrCreateId();
        // Only an install's first launch asks the service; a later one is answered from what the service kept.
        PlatformDelivery.After(firstLaunch ? Settings.DelaySeconds : 0f, AnswerConversion);
    }

    public void SendEvent(string eventName, Dictionary<string, string> eventValues)
    {
        if (string.IsNullOrEmpty(eventName))
        {
            Debug.LogError("Attribution: an event without a name is dropped.");
            return;
        }
        #pragma warning disable RS0030 // The attribution stand-in stamps events and ids with the device's clock, as the service does.
        // The values are copied so that later changes to the caller's dictionary do not alter the
        // recorded event; null is recorded as an empty dictionary.
        events.Add(new AttributionEvent(eventName, new Dictionary<string, string>(eventValues ?? []), DateTime.UtcNow));
        #pragma warning restore RS0030
        if (IsDebug)
            Debug.Log($"Attribution event {eventName} {JsonConvert.SerializeObject(eventValues)}");
    }

    public void AFLog(string methodName, string text)
    {
        if (IsDebug)
            Debug.Log($"AppsFlyer {methodName}: {text}");
    }

    public string GetAppsFlyerId() => deviceId;

    /// <summary>
    /// Runs from PlatformDelivery and reads the settings at that moment, so changes made during the
    /// delay count. The conversion answer goes first, followed by at most one app-open answer,
    /// where AppOpenFails wins over a link. An exception from the first callback skips the second
    /// and is logged by PlatformDelivery.
    /// </summary>
    void AnswerConversion()
    {
        if (Settings.Conversion == ConversionOutcome.Fail)
            listener?.onConversionDataFail("Conversion data is unavailable (test mode).");
        else
            listener?.onConversionDataSuccess(ConversionJson());
        if (Settings.AppOpenFails)
            listener?.onAppOpenAttributionFailure("App-open attribution is unavailable (test mode).");
        else if (Settings.AppOpenLink.Length > 0)
            listener?.onAppOpenAttribution(JsonConvert.SerializeObject(new Dictionary<string, string> { ["link"] = Settings.AppOpenLink }));
    }

    string ConversionJson()
    {
        #pragma warning disable RS0030 // The attribution stand-in stamps events and ids with the device's clock, as the service does.
        // An id of "86400000-5" gives one day after the Unix epoch; an id without a positive
        // leading number falls back to the current time. Both sources have a zero offset, so
        // install_time is in UTC.
        var installed = InstallTime() ?? DateTimeOffset.UtcNow;
        #pragma warning restore RS0030
        var data = new Dictionary<string, object> { ["is_first_launch"] = firstLaunch, ["install_time"] = installed.ToString("yyyy-MM-dd HH:mm:ss.fff") };
        if (Settings.Conversion == ConversionOutcome.Organic)
            data["af_status"] = "Organic";
        else
        {
            // Reached only for NonOrganic, since AnswerConversion handles Fail without building
            // this JSON.
            data["af_status"] = "Non-organic";
            data["media_source"] = Settings.MediaSource;
            data["campaign"] = Settings.Campaign;
        }
        return JsonConvert.SerializeObject(data);
    }

    // The id starts with the install's time in Unix milliseconds.
    DateTimeOffset? InstallTime() =>
        long.TryParse(deviceId.Split('-')[0], out var milliseconds) && milliseconds > 0 ? DateTimeOffset.FromUnixTimeMilliseconds(milliseconds) : null;

    static (string id, bool created) LoadOrCreateId()
    {
        var path = Path.Combine(Application.persistentDataPath, "platform", IdFile);
        try
        {
            // A file holding only whitespace counts as missing and is overwritten below with a new
            // id.
            if (File.Exists(path) && File.ReadAllText(path).Trim() is { Length: > 0 } stored)
                return (stored, false);
            #pragma warning disable RS0030 // The attribution stand-in stamps events and ids with the device's clock, as the service does.
            // The milliseconds must stay in front of the first "-", where InstallTime parses them.
            // The lower bound of 10^18 gives the random part 19 digits every time.
            var id = $"{DateTimeOffset.UtcNow.ToUnixTimeMilliseconds()}-{Random.Shared.NextInt64(1_000_000_000_000_000_000, long.MaxValue)}";
            #pragma warning restore RS0030
            // WriteAllText does not create folders, so this has to come first.
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllText(path, id);
            return (id, true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogError($"Attribution: the install id file \"{path}\" cannot be used ({e.Message}); this run has a temporary id.");
            #pragma warning disable RS0030 // The attribution stand-in stamps events and ids with the device's clock, as the service does.
            // This id is not stored, so the next launch tries the file again. It keeps the leading
            // milliseconds, so InstallTime still works.
            return ($"{DateTimeOffset.UtcNow.ToUnixTimeMilliseconds()}-0", true);
            #pragma warning restore RS0030
        }
    }
}
