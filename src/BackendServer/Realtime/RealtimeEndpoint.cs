/*
 * Serves one client socket from the upgrade request to the close. HandleAsync checks the request
 * and its token, registers the connection with the hub, opens it and then loops over its messages.
 * AnswerAsync chooses the reply by the field the envelope carries, and CallAsync passes remote
 * calls to the dispatcher and maps refusals to numeric error codes. The claims read at the upgrade
 * serve the whole connection, so their expiry is tested again at each remote call.
 */
using Backend.Contracts;
using System.Net.WebSockets;
using System.Text.Json;
using System.Text.Json.Nodes;
using BackendServer.Http;
using BackendServer.Json;
using BackendServer.Rpc;
using BackendServer.Sessions;

namespace BackendServer.Realtime;

/// <summary>The realtime socket: opened with a session token, answers ping, remote call and status envelopes by their "cid".</summary>
public sealed class RealtimeEndpoint(SessionTokens tokens, SocketHub hub, RpcDispatcher rpc, BackendOptions options, TimeProvider clock, ILogger logger)
{
    private static readonly TimeSpan KeepAliveInterval = TimeSpan.FromSeconds(15);
    private static readonly TimeSpan KeepAliveTimeout = TimeSpan.FromSeconds(45);

    /// <summary>
    /// The numbers go to the client as the error's "code", so changing one changes the protocol.
    /// </summary>
    private enum ErrorCode
    {
        RuntimeException = 0,
        UnrecognizedPayload = 1,
        BadInput = 3,
        RuntimeFunctionNotFound = 6,
        RuntimeFunctionException = 7,
    }

    public async Task HandleAsync(HttpContext http)
    {
        if (!http.WebSockets.IsWebSocketRequest)
        {
            await ErrorReply.WriteAsync(http, ApiException.Invalid("A socket upgrade is required."));
            return;
        }
        if (!tokens.TryReadAccess(http.Request.Query["token"].ToString(), out var session))
        {
            await ErrorReply.WriteAsync(http, ApiException.Unauthenticated("Auth token invalid"));
            return;
        }

        // The hub holds the connection before the upgrade answer goes out, so a push made the moment the client goes on finds it.
        await using var connection = new SocketConnection(session, (int)Math.Min(options.MaxRequestBytes, int.MaxValue));
        await hub.AttachAsync(connection);
        try
        {
            await connection.OpenAsync(await http.WebSockets.AcceptWebSocketAsync(new WebSocketAcceptContext { KeepAliveInterval = KeepAliveInterval, KeepAliveTimeout = KeepAliveTimeout }));
            // Null ends the loop: the client closed, or ReceiveAsync refused a message and closed
            // the socket itself. The next message is read only after the reply is sent, so a slow
            // call also delays a ping behind it.
            while (await connection.ReceiveAsync(http.RequestAborted) is { } message)
                if (await AnswerAsync(session, message, http.RequestAborted) is { } reply)
                    await connection.SendAsync(reply.ToJsonString(), http.RequestAborted);
        }
        catch (Exception e) when (e is WebSocketException or OperationCanceledException)
        {
            logger.LogDebug("Socket of user {User} ended: {Reason}", session.UserId, e.Message);
        }
        finally
        {
            // Removes the entry only while it still holds this connection, so a socket replaced by
            // a newer one does not unregister its successor.
            hub.Detach(connection);
            await connection.CloseAsync(WebSocketCloseStatus.NormalClosure, "");
        }
    }

    private async Task<JsonObject?> AnswerAsync(SessionClaims session, string message, CancellationToken cancel)
    {
        JsonObject envelope;
        try
        {
            // Valid JSON that is not an object, such as [1], takes the same path as broken JSON;
            // no cid can be read from either, so the error carries none.
            envelope = StrictJson.Parse(message) as JsonObject ?? throw new JsonException();
        }
        catch (JsonException)
        {
            return Error(null, ErrorCode.UnrecognizedPayload, "Could not read the message.");
        }

        var cid = envelope.Text("cid");
        // The first match wins: an envelope with both "ping" and "rpc" gets only a pong, and an
        // "rpc" that is not an object falls through to the later tests.
        if (envelope.ContainsKey("ping")) return Reply(cid, "pong", new JsonObject());
        if (envelope["rpc"] is JsonObject call) return await CallAsync(session, cid, call, cancel);
        if (envelope.ContainsKey("status_follow")) return Reply(cid, "status", new JsonObject { ["presences"] = new JsonArray() });
        // Nothing is recorded for these; the bare cid is the acknowledgement, and without a cid no
        // reply is sent.
        if (envelope.ContainsKey("status_update") || envelope.ContainsKey("status_unfollow")) return cid is null ? null : new JsonObject { ["cid"] = cid };
        return Error(cid, ErrorCode.UnrecognizedPayload, "Unrecognized message.");
    }

    private async Task<JsonObject> CallAsync(SessionClaims session, string? cid, JsonObject call, CancellationToken cancel)
    {
        // An expiry equal to the current time already counts as expired. Only the call is refused;
        // the socket stays open and pings are still answered.
        if (session.ExpiresAt <= clock.GetUtcNow()) return Error(cid, ErrorCode.RuntimeException, "Auth token expired");
        var id = call.Text("id");
        try
        {
            return Reply(cid, "rpc", new JsonObject { ["id"] = id, ["payload"] = await rpc.InvokeAsync(session, id, call.Text("payload"), cancel) });
        }
        catch (ApiException e)
        {
            // An unknown id thus reaches the client as 6, a malformed payload as 3 and a banned
            // account's PermissionDenied as 7.
            return Error(cid, e.Code switch
            {
                GrpcCode.NotFound => ErrorCode.RuntimeFunctionNotFound,
                GrpcCode.InvalidArgument => ErrorCode.BadInput,
                _ => ErrorCode.RuntimeFunctionException,
            }, e.Message);
        }
    }

    private static JsonObject Reply(string? cid, string name, JsonNode body)
    {
        var reply = new JsonObject();
        if (cid is not null) reply["cid"] = cid;
        reply[name] = body;
        return reply;
    }

    private static JsonObject Error(string? cid, ErrorCode code, string message) =>
        Reply(cid, "error", new JsonObject { ["code"] = (int)code, ["message"] = message });
}
