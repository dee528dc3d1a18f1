namespace Game.Tests.Wallet;

/// <summary>A real backend client whose next reply of <see cref="Lose"/>'s key never reaches the game: it gets a failure instead, as when the server dies before answering.</summary>
public sealed class LosingBackend(int port, int anonymousPort) : NakamaBackend("127.0.0.1", "http", port, anonymousPort)
{
    public string? Lose { get; set; }

    public override void LogEventRequest(string key, IDictionary<string, object?>? attributes, Action<BackendService.LogEventResponse>? logEvent = null,
        object? customData = null, int? timeOut = null)
    {
        if (key != Lose)
        {
            base.LogEventRequest(key, attributes, logEvent, customData, timeOut);
            return;
        }
        Lose = null;
        base.LogEventRequest(key, attributes, _ => logEvent?.Invoke(new BackendService.LogEventResponse(null, true, CreateDataFromJSON("""{"error":"connection lost"}"""), customData)), customData, timeOut);
    }
}
