using Nakama;

namespace Game.Tests.Requests;

/// <summary>
/// A backend that records each event request as the wire payload the transport would send, answers it at once with
/// an empty successful reply (or a scripted one), and lets a test deliver pushes as the socket would.
/// </summary>
public sealed class RecordingBackend() : NakamaBackend("127.0.0.1", "http", 1, 1)
{
    public List<(string Key, string Payload, object? CustomData)> Sent { get; } = [];

    /// <summary>The reply the next request of a key gets, instead of the empty one.</summary>
    public Dictionary<string, BackendService.LogEventResponse> Replies { get; } = [];

    public (string Key, string Payload, object? CustomData) Last => Sent[^1];

    /// <summary>Whether the backend counts as reachable and logged in, as after a login.</summary>
    public bool SignedIn { get; set; }

    public override bool IsAuthenticated() => SignedIn || base.IsAuthenticated();

    public override void LogEventRequest(string key, IDictionary<string, object?>? attributes, Action<BackendService.LogEventResponse>? logEvent = null,
        object? customData = null, int? timeOut = null)
    {
        Sent.Add((key, EventPayload(attributes ?? new Dictionary<string, object?>()), customData));
        var reply = Replies.Remove(key, out var scripted) ? scripted : EmptyResponseWithParameters(customData);
        logEvent?.Invoke(new BackendService.LogEventResponse(reply.ScriptData, reply.HasErrors, reply.Errors, customData));
    }

    /// <summary>Delivers a script push of <paramref name="kind"/> whose payload is <paramref name="msgObj"/>.</summary>
    public void Push(string kind, string msgObj) =>
        ReceivedNotification(new Notification(1, BackendJsonWriter.Write(new Dictionary<string, object?>
        {
            ["compat"] = new Dictionary<string, object?>
            {
                ["data"] = new Dictionary<string, object?> { ["msg"] = kind, ["MessageID"] = "m1", ["MsgObj"] = msgObj },
            },
        })));

    /// <summary>Delivers a clan chat line as the socket's team chat push carries it.</summary>
    public void PushTeamChat(string chatMessageId, string fromId, string who, string message) =>
        ReceivedNotification(new Notification(2, BackendJsonWriter.Write(new Dictionary<string, object?>
        {
            ["compat"] = new Dictionary<string, object?> { ["chatMessageId"] = chatMessageId, ["fromId"] = fromId, ["who"] = who, ["message"] = message },
        })));

    public void EndSession() => ReceivedNotification(new Notification(-7, "{}"));

    sealed record Notification(int Code, string Content) : IApiNotification
    {
        public string CreateTime => "2026-01-01T00:00:00Z";
        public string Id => "n1";
        public bool Persistent => false;
        public string SenderId => string.Empty;
        public string Subject => string.Empty;
    }
}
