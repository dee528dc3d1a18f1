/*
 * Validates analytics calls, then records what passes. LogEvent checks the event name, filters the
 * parameters through Refusal, adds the event to the in-memory list and has Append write it as one
 * JSON line. User properties and the user id are kept in memory, and only the user id goes into
 * the written lines. A fault is logged and never thrown to the caller, and a failed file write
 * leaves the in-memory event in place.
 */
using Engine;
using Newtonsoft.Json;
using Platform.DevSettings;

namespace Platform.Analytics;

/// <summary>
/// The analytics service in its debug mode: it checks names and sizes as the service does (faults are logged and
/// the offending event or parameter left out), keeps accepted events in memory and appends them to
/// "analytics/events.jsonl" in the data folder.
/// </summary>
public sealed class AnalyticsSdk : IAnalyticsSdk
{
    const string FileName = "events.jsonl";

    readonly List<AnalyticsEvent> events = [];
    readonly Dictionary<string, string> userProperties = new(StringComparer.Ordinal);
    /// <summary>
    /// Limits the write-failure message to one per instance.
    /// </summary>
    bool fileFaultLogged;

    public AnalyticsSdk(AnalyticsDevSettings? settings = null) => Settings = settings ?? PlatformDevSettings.Current.Analytics;

    public AnalyticsDevSettings Settings { get; }

    public bool CollectionEnabled { get; private set; } = true;

    public string? UserId { get; private set; }

    /// <summary>
    /// A view of the live list: events logged later appear in it too.
    /// </summary>
    public IReadOnlyList<AnalyticsEvent> Events => events;

    public IReadOnlyDictionary<string, string> UserProperties => userProperties;

    public static string FilePath => Path.Combine(Application.persistentDataPath, "analytics", FileName);

    public Task<DependencyStatus> CheckAndFixDependenciesAsync()
    {
        var answer = new TaskCompletionSource<DependencyStatus>();
        var status = DependencyStatus.Available;
        // Counts down the planned failures: with 2 set, the first two checks fail and the third
        // answers available. The count lives in Settings, so it is used up for everyone sharing
        // that object.
        if (Settings.FailDependencyChecks > 0)
        {
            Settings.FailDependencyChecks--;
            // A failure status of Available would look like success, so it is replaced by
            // UnavailableOther.
            status = Settings.FailStatus == DependencyStatus.Available ? DependencyStatus.UnavailableOther : Settings.FailStatus;
        }
        // The status is fixed at the call; only its delivery waits.
        PlatformDelivery.After(Settings.DelaySeconds, () => answer.SetResult(status));
        return answer.Task;
    }

    public void SetAnalyticsCollectionEnabled(bool enabled) => CollectionEnabled = enabled;

    public void LogEvent(string name) => LogEvent(name, []);

    public void LogEvent(string name, params Parameter[] parameters)
    {
        // Names are checked before the collection switch, so a bad name is logged even while
        // collection is off.
        if (AnalyticsLimits.NameFault(name, AnalyticsLimits.MaxNameLength) is { } fault)
        {
            Debug.LogError($"Analytics: the event name \"{name}\" is refused because {fault}; the event is dropped.");
            return;
        }
        if (!CollectionEnabled)
            return;
        var accepted = new List<Parameter>(Math.Min(parameters.Length, AnalyticsLimits.MaxParameters));
        foreach (var parameter in parameters)
        {
            // Refused parameters do not use up the limit, and the earliest valid ones win: of 27
            // with one bad name, 25 are kept and the last valid one is left out.
            if (Refusal(parameter) is { } why)
                Debug.LogError($"Analytics: the parameter \"{parameter.Name}\" of \"{name}\" is left out because {why}.");
            else if (accepted.Count == AnalyticsLimits.MaxParameters)
                Debug.LogError($"Analytics: \"{name}\" has more than {AnalyticsLimits.MaxParameters} parameters; \"{parameter.Name}\" is left out.");
            else
                accepted.Add(parameter);
        }
        #pragma warning disable RS0030 // The analytics stand-in stamps events with the device's clock, as the service does.
        var logged = new AnalyticsEvent(name, accepted, DateTime.UtcNow);
        #pragma warning restore RS0030
        // Memory comes first, so the event survives a failed write.
        events.Add(logged);
        Append(logged);
    }

    public void SetUserProperty(string name, string value)
    {
        if (AnalyticsLimits.NameFault(name, AnalyticsLimits.MaxUserPropertyNameLength) is { } fault)
        {
            Debug.LogError($"Analytics: the user property \"{name}\" is refused because {fault}.");
            return;
        }
        // Null does not match this pattern, so it passes on to the removal below; an empty text is
        // stored as a value.
        if (value is { Length: > AnalyticsLimits.MaxUserPropertyValueLength })
        {
            Debug.LogError($"Analytics: the value of the user property \"{name}\" is longer than {AnalyticsLimits.MaxUserPropertyValueLength} characters; it is not set.");
            return;
        }
        if (value is null)
            userProperties.Remove(name);
        else
            userProperties[name] = value;
    }

    /// <summary>
    /// Null is accepted and clears the id. Events already written keep the id they were logged
    /// under.
    /// </summary>
    public void SetUserId(string userId)
    {
        if (userId is { Length: > AnalyticsLimits.MaxUserIdLength })
        {
            Debug.LogError($"Analytics: the user id is longer than {AnalyticsLimits.MaxUserIdLength} characters; it is not set.");
            return;
        }
        UserId = userId;
    }

    static string? Refusal(Parameter parameter)
    {
        if (AnalyticsLimits.NameFault(parameter.Name, AnalyticsLimits.MaxNameLength) is { } fault)
            return fault;
        // Only text values have a size limit; numbers and other types pass unchecked.
        if (parameter.Value is string { Length: > AnalyticsLimits.MaxTextValueLength })
            return $"its text is longer than {AnalyticsLimits.MaxTextValueLength} characters";
        return null;
    }

    void Append(AnalyticsEvent logged)
    {
        // The user id is read at this moment, since the event record does not hold it.
        var line = JsonConvert.SerializeObject(new
        {
            time = logged.TimeUtc,
            name = logged.Name,
            parameters = logged.Parameters.Select(parameter => new { name = parameter.Name, value = parameter.Value }),
            userId = UserId,
        });
        try
        {
            // Does nothing when the folder exists; repeating it for each event recreates a folder
            // removed during the run.
            Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
            File.AppendAllText(FilePath, line + "\n");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Only the message is suppressed; each later event still tries the file, so writing
            // resumes once the fault is gone.
            if (fileFaultLogged)
                return;
            fileFaultLogged = true;
            Debug.LogError($"Analytics: \"{FilePath}\" cannot be written ({e.Message}); events are kept in memory only.");
        }
    }
}
