/// <summary>One analytics service behind the fan-out: it decides how an event reaches its outside system.</summary>
public interface IAnalyticsService
{
    void LogEvent(string eventKey, string value);

    void LogEvent(string eventKey, int value);

    void LogEvent(string eventKey, float value);

    void LogEvent(string eventKey, bool value);

    void LogEvent(string eventKey);

    /// <summary>The dictionary is shared with the other services: read it, never change it.</summary>
    void LogEvent(string eventKey, Dictionary<string, object?> parameters);

    void UploadEvents();

    void NewSession();

    void LogTransaction(string transactionType, Dictionary<string, object?> transactionData);
}
