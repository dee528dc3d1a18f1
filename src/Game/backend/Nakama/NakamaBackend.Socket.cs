/*
 * Builds the realtime socket, keeps the listener lists and hands incoming notifications to them.
 * ReceivedNotification chooses by numeric code: script and team chat messages go through Deliver,
 * game messages through DeliverGameMessage, and a termination goes straight to its listeners.
 * RecievedSessionTerminatedMessage instead tries to reconnect first and reports a termination only
 * when no session is left. Delivery loops run over array copies, so a listener may register or
 * remove listeners while it is being called.
 */
using System.Net.Sockets;
using Nakama;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Platform.Push;

public partial class NakamaBackend
{
    /// <summary>
    /// These codes must agree with the ones the server puts on its notifications. A code outside
    /// the four still reaches the push hand-off, but no listener here.
    /// </summary>
    const int scriptMessage = 1;
    const int teamChatMessage = 2;
    const int gameMessage = 3;
    const int sessionTerminatedMessage = -7;
    /// <summary>
    /// Raise this only once DeliverGameMessage and its listeners can read the newer message layout.
    /// </summary>
    const int MAX_SUPPORTED_GAME_MESSAGE_PROTOCOL_VERSION = 1;

    /// <summary>The reason a session-terminated record carries when the socket closed and could not be reopened.</summary>
    const int SocketLostReason = 502;

    /// <summary>A socket on the client's host and port; with <paramref name="useMainThread"/> its events reach the frame loop.</summary>
    public static ISocket CreateNewSocket(Client aClient, bool useMainThread)
    {
        ISocketAdapter transport = new WebSocketAdapter(KeepAliveSeconds, (int)MESSAGE_TIMEOUT.TotalSeconds, MAX_MESSAGE_SIZE, aClient.Logger);
        // Wrap before the socket is built, since the socket takes its events from the transport it
        // is given.
        if (useMainThread)
            transport = new MainThreadSocketAdapter(transport);
        // "http" in any letter case gives "ws"; any other scheme, such as "https", gives "wss".
        var scheme = string.Equals(aClient.Scheme, "http", StringComparison.OrdinalIgnoreCase) ? "ws" : "wss";
        return new Nakama.Socket(scheme, aClient.Host, aClient.Port, transport, (int)MESSAGE_TIMEOUT.TotalSeconds) { Logger = aClient.Logger };
    }

    /// <summary>
    /// Registering replaces the previous listener, as it does for team chat and termination
    /// messages; game message and connection listeners accumulate instead.
    /// </summary>
    public override void AddMessageListener(Action<BackendService.ScriptMessage> trigger) => Replace(messageTriggers, trigger);

    public override void AddTeamChatMessageListener(Action<BackendService.TeamChatMessage> trigger) => Replace(teamChatMessageTriggers, trigger);

    public override void AddSessionTerminatedMessageListener(Action<BackendService.SessionTerminatedMessage> trigger) =>
        Replace(sessionTerminatedMessageTriggers, trigger);

    public override void AddGameMessageListener(Func<string, JToken?, Task> trigger) => gameMessageTriggers.Add(trigger);

    public override void OnServerConnected(Action<bool> Method) => connectionListeners.Add(Method);

    /// <summary>
    /// Takes a listener off the connection list; it does not subscribe to disconnects. Pass a
    /// delegate equal to the one registered, otherwise nothing is removed.
    /// </summary>
    public override void OnServerDisconnected(Action<bool> Method) => connectionListeners.Remove(Method);

    /// <summary>
    /// Connection listeners are left registered and have to be removed through
    /// OnServerDisconnected.
    /// </summary>
    public override void ClearListeners()
    {
        messageTriggers.Clear();
        gameMessageTriggers.Clear();
        teamChatMessageTriggers.Clear();
        sessionTerminatedMessageTriggers.Clear();
    }

    /// <summary>A 502 or 503 from the server means a maintenance break.</summary>
    public static bool HandleBadGatewayAndServiceUnavailable(ApiResponseException? error)
    {
        // A null error, or one with another status, returns false and shows nothing.
        if (error?.StatusCode is not (502 or 503))
            return false;
        Debug.LogWarning("Maintenance break: the backend answered " + error.StatusCode + ".");
        // Posted rather than called directly, so the popup runs on the main thread whichever
        // thread reported the error.
        MainThread.Post(GameSparksManager.NativeMaintenancePopups);
        return true;
    }

    /// <summary>Runs one game-message listener; its failure is logged and goes no further.</summary>
    public async Task ProcessGameMessage(string type, JToken? body, Func<string, JToken?, Task> trigger)
    {
        try
        {
            // Awaiting inside the try catches both an immediate throw and a later failure of the
            // listener's task. DeliverGameMessage discards the returned task, so this is where
            // such a failure gets reported.
            await trigger(type, body);
        }
        catch (Exception e)
        {
            Debug.LogError("A game message listener failed on \"" + type + "\": " + e);
        }
    }

    /// <summary>
    /// The status is looked for only in the inner exception; an error without an
    /// ApiResponseException there becomes null and is ignored.
    /// </summary>
    void Socket_ReceivedError(Exception error) => HandleBadGatewayAndServiceUnavailable(error.InnerException as ApiResponseException);

    internal void ReceivedNotification(IApiNotification notification)
    {
        // What a device would also get as a push message reaches the push service too.
        BackendPushHandOff.Forward(notification.Code, notification.Content);
        switch (notification.Code)
        {
            case scriptMessage:
                Deliver(messageTriggers, notification.Content, "<color=magenta>Received Message content: ", c => new BackendService.ScriptMessage(c));
                break;
            case teamChatMessage:
                Deliver(teamChatMessageTriggers, notification.Content, "<color=magenta>Received Team Chat Message content: ", c => new BackendService.TeamChatMessage(c));
                break;
            case gameMessage:
                DeliverGameMessage(notification.Content);
                break;
            case sessionTerminatedMessage:
                foreach (var trigger in sessionTerminatedMessageTriggers.ToArray())
                {
                    Debug.Log("<color=magenta>Received Session Terminated Message " + BackendLog.Payload(notification.Content) + "</color>");
                    // Reason 0 marks a termination sent by the server, as opposed to
                    // SocketLostReason. The notification's content is logged but not passed on.
                    trigger(Terminated(0));
                }
                break;
        }
    }

    // Each listener reads the content anew, so each gets a record of its own.
    static void Deliver<T>(List<Action<T>> triggers, string content, string logText, Func<BackendService.Data?, T> create)
    {
        foreach (var trigger in triggers.ToArray())
        {
            Debug.Log(logText + BackendLog.Payload(content) + "</color>");
            if (!BackendJsonReader.TryRead(content, out var value) || value is not IDictionary<string, object?> message)
            {
                Debug.LogError("A pushed message was dropped: its content is not a JSON object.");
                // Leaves the whole loop, because the same content would fail for the remaining
                // listeners too.
                return;
            }
            // Listeners receive only the object under "compat", not the full message.
            trigger(create(new BackendService.Data(message).GetObject("compat")));
        }
    }

    void DeliverGameMessage(string content)
    {
        JObject message;
        try
        {
            // Text such as "[1]" is valid JSON but not an object, so it throws here as well and is
            // dropped.
            message = JObject.Parse(content);
        }
        catch (JsonReaderException e)
        {
            Debug.LogError("A game message was dropped: its content is not a JSON object (" + e.Message + ").");
            return;
        }
        // The version must be a JSON integer: 1 passes, while "1" and 1.0 are dropped.
        if (message["version"] is not { Type: JTokenType.Integer } versionToken)
        {
            Debug.LogError("A game message was dropped: it names no protocol version.");
            return;
        }
        var version = versionToken.Value<long>();
        // Version 1 is delivered and version 2 is dropped with a warning.
        if (version > MAX_SUPPORTED_GAME_MESSAGE_PROTOCOL_VERSION)
        {
            Debug.LogWarning(string.Format("Game message protocol version {0} is not supported.", version));
            return;
        }
        // A missing or non-string type does not drop the message; listeners get an empty string.
        var type = message["type"]?.Type == JTokenType.String ? message.Value<string>("type")! : string.Empty;
        var body = message["body"];
        // Listeners are started in order but not awaited, so one that is waiting does not hold up
        // the next, and they may finish in any order.
        foreach (var trigger in gameMessageTriggers.ToArray())
            _ = ProcessGameMessage(type, body, trigger);
    }

    async Task RecievedSessionTerminatedMessage()
    {
        if (isTerminated)
            return;
        // Without a session there is nothing to reconnect with, so control falls through to the
        // termination report.
        if (session is not null)
        {
            try
            {
                // The false keeps the user from being shown as online.
                await socket.ConnectAsync(session, false, ConnectTimeoutSeconds, LanguageTag);
            }
            catch (Exception e)
            {
                Debug.LogError("Reconnecting the realtime socket failed: " + e.Message);
                // Clearing the session marks the failure for the check below, and makes a later
                // editor call with ownLogin log in afresh.
                session = null;
            }
        }
        // A remaining session means the reconnect worked, so listeners hear nothing. isTerminated
        // is read again because it may have changed during the await.
        if (session is not null || isTerminated)
            return;
        foreach (var trigger in sessionTerminatedMessageTriggers.ToArray())
        {
            Debug.Log("<color=magenta>Received Session Terminated Message </color>");
            trigger(Terminated(SocketLostReason));
        }
    }

    void ReportConnected()
    {
        foreach (var listener in connectionListeners.ToArray())
            listener(true);
    }

    /// <summary>
    /// The reason travels as "msgId": 0 from the server's notification, 502 after a failed
    /// reconnect.
    /// </summary>
    static BackendService.SessionTerminatedMessage Terminated(int reason) =>
        new(new BackendService.RequestData().AddNumber("msgId", reason));

    static void Replace<T>(List<T> triggers, T trigger)
    {
        triggers.Clear();
        triggers.Add(trigger);
    }

    /// <summary>
    /// Builds the exception without throwing it; the caller throws.
    /// </summary>
    static SocketException NotConnected() => new((int)SocketError.NotConnected);
}
