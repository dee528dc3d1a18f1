namespace Game.Tests.Wallet;

/// <summary>A backend that records each event request and holds its reply until the test answers it, in any order, handing back the caller's data as the real one does.</summary>
public sealed class HeldBackend() : NakamaBackend("127.0.0.1", "http", 1, 1)
{
    public List<(string Key, string Payload, Action<BackendService.LogEventResponse> Answer)> Held { get; } = [];

    /// <summary>The short codes of the property sets asked for; never answered.</summary>
    public List<string> PropertySets { get; } = [];

    public bool Authenticated { get; set; }

    public override bool IsAuthenticated() => Authenticated;

    public override void GetPropertySetRequest(string propertySetShortCode, Action<BackendService.GetPropertySetResponse>? callback) =>
        PropertySets.Add(propertySetShortCode);

    public override void LogEventRequest(string key, IDictionary<string, object?>? attributes, Action<BackendService.LogEventResponse>? logEvent = null,
        object? customData = null, int? timeOut = null) =>
        Held.Add((key, EventPayload(attributes ?? new Dictionary<string, object?>()),
            r => logEvent?.Invoke(new BackendService.LogEventResponse(r.ScriptData, r.HasErrors, r.Errors, r.CustomData ?? customData))));

    /// <summary>Answers the <paramref name="index"/>-th held request with the reply text, or with errors when it is none.</summary>
    public void Answer(int index, string? json)
    {
        var reply = json is null
            ? new BackendService.LogEventResponse(null, true, CreateDataFromJSON("""{"error":"lost"}"""), null)
            : new BackendService.LogEventResponse(CreateDataFromJSON(json), false, null, null);
        Held[index].Answer(reply);
    }
}
