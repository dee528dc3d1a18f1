namespace Game.Tests.Settings;

/// <summary>A backend client that records each event request and answers it at once without errors.</summary>
public sealed class RecordingBackend() : NakamaBackend("127.0.0.1", "http", 1, 1)
{
    public List<(string Key, string Attributes, object? CustomData)> Events { get; } = [];

    public override void LogEventRequest(string key, IDictionary<string, object?>? attributes, Action<BackendService.LogEventResponse>? logEvent = null,
        object? customData = null, int? timeOut = null)
    {
        Events.Add((key, new BackendService.Data(attributes).JSON, customData));
        logEvent?.Invoke(new BackendService.LogEventResponse(new BackendService.RequestData(), false, null, customData));
    }
}
