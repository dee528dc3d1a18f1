/// <summary>
/// The one exit for analytics events: every call goes to every registered service in registration order. A service
/// that throws is logged and skipped, so the others still receive the event and the caller never fails.
/// </summary>
public sealed class AnalyticsManager
{
    static AnalyticsManager? _instance;

    readonly List<IAnalyticsService> _services = [];

    static AnalyticsManager() => Runtime.ResetCallbacks += () => _instance = null;

    public static AnalyticsManager Instance => _instance ??= new AnalyticsManager();

    /// <summary>Appends the service; the same one twice receives every call twice.</summary>
    public void RegisterService(IAnalyticsService service) => _services.Add(service);

    public void LogEvent(string eventKey, string value) => Forward(s => s.LogEvent(eventKey, value), eventKey);

    public void LogEvent(string eventKey, int value) => Forward(s => s.LogEvent(eventKey, value), eventKey);

    public void LogEvent(string eventKey, float value) => Forward(s => s.LogEvent(eventKey, value), eventKey);

    public void LogEvent(string eventKey, bool value) => Forward(s => s.LogEvent(eventKey, value), eventKey);

    public void LogEvent(string eventKey) => Forward(s => s.LogEvent(eventKey), eventKey);

    public void LogEvent(string eventKey, Dictionary<string, object?> parameters) => Forward(s => s.LogEvent(eventKey, parameters), eventKey);

    public void UploadEvents() => Forward(s => s.UploadEvents(), nameof(UploadEvents));

    public void NewSession() => Forward(s => s.NewSession(), nameof(NewSession));

    public void LogTransaction(string transactionType, Dictionary<string, object?> transactionData) =>
        Forward(s => s.LogTransaction(transactionType, transactionData), transactionType);

    void Forward(Action<IAnalyticsService> call, string what)
    {
        // A copy, so a service registered from inside a call waits for the next event.
        foreach (var service in _services.ToArray())
        {
            try
            {
                call(service);
            }
            catch (Exception e)
            {
                Debug.LogError($"Analytics: {service.GetType().Name} failed on \"{what}\" ({e.GetType().Name}: {e.Message}); the other services still receive it.");
            }
        }
    }
}
