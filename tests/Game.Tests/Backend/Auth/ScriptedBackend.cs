/*
 * Overrides two request methods of the Nakama client so that they answer from the test's data
 * through the main thread queue without sending anything, while event requests are also written to
 * Events.
 */
using Engine;

namespace Game.Tests.Auth;

/// <summary>A backend client whose account details and event replies are given, for what the local server does not serve.</summary>
public sealed class ScriptedBackend(AuthServer server, string? externalIds)
    : NakamaBackend("127.0.0.1", "http", server.Host.ClientUrl.Port, server.Host.AnonymousUrl.Port)
{
    public List<string> Events { get; } = [];

    public override void AccountDetailsRequest(Action<BackendService.AccountDetailsResponse>? logEvent)
    {
        var reply = new BackendService.RequestData();
        // Null leaves the key out altogether, which the manager treats differently from an empty
        // object.
        if (externalIds is not null)
            reply.AddJSONStringAsObject("externalIds", externalIds);
        MainThread.Post(() => logEvent?.Invoke(new BackendService.AccountDetailsResponse(reply)));
    }

    public override void LogEventRequest(string key, IDictionary<string, object?>? attributes, Action<BackendService.LogEventResponse>? logEvent = null,
        object? customData = null, int? timeOut = null)
    {
        // One unlink gives "SOCIAL_DISCONNECT_REQUEST SYSTEM_ID=FB"; several attributes are joined
        // by commas. Custom data and the timeout are ignored.
        Events.Add(key + " " + string.Join(",", attributes?.Select(pair => pair.Key + "=" + pair.Value) ?? []));
        MainThread.Post(() => logEvent?.Invoke(EmptyResponse()));
    }
}
