namespace Game.Tests.Intake;

/// <summary>
/// The game's backend client against a real server, recording each event request's key; a key given a scripted reply
/// is answered with it instead of by the server.
/// </summary>
public sealed class ScriptedBackend(int port, int anonymousPort) : NakamaBackend("127.0.0.1", "http", port, anonymousPort)
{
    public List<string> Sent { get; } = [];

    public Dictionary<string, string> Replies { get; } = [];

    /// <summary>Whether the property set request fails as a refused call does: logged, never answered.</summary>
    public bool PropertySetFails { get; set; }

    public override void GetPropertySetRequest(string propertySetShortCode, Action<BackendService.GetPropertySetResponse>? callback)
    {
        if (!PropertySetFails)
            base.GetPropertySetRequest(propertySetShortCode, callback);
    }

    public override void LogEventRequest(string key, IDictionary<string, object?>? attributes, Action<BackendService.LogEventResponse>? logEvent = null,
        object? customData = null, int? timeOut = null)
    {
        lock (Sent)
            Sent.Add(key);
        if (Replies.TryGetValue(key, out var reply))
            logEvent?.Invoke(new BackendService.LogEventResponse(BackendService.GSObject.FromJson(reply), false, null, customData));
        else
            base.LogEventRequest(key, attributes, logEvent, customData, timeOut);
    }
}
