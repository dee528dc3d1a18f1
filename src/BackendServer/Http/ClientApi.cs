/*
 * Maps the client's REST routes to private methods that check credentials, read the body, call the
 * account, logout, store or rpc service and return a reply value. Run surrounds each mapped REST
 * call: it serialises the value, or turns an exception into an error reply or a log entry. Methods
 * therefore refuse by throwing ApiException and never write to the response themselves. The socket
 * route and the fallback do not pass through Run.
 */
using System.Buffers;
using System.Text.Json;
using System.Text.Json.Nodes;
using BackendServer.Accounts;
using BackendServer.Realtime;
using BackendServer.Rpc;
using BackendServer.Sessions;
using BackendServer.Storage;

namespace BackendServer.Http;

/// <summary>The client port: the REST calls the client library makes, and the realtime socket at "/ws".</summary>
public sealed class ClientApi(RequestReader requests, IdentityResolver identities, AccountService accounts, SessionLogout logout,
    IBackendStore store, RpcDispatcher rpc, RealtimeEndpoint realtime, ILogger logger)
{
    /// <summary>
    /// A starting capacity, not a limit: the buffer grows when a reply is longer.
    /// </summary>
    private const int ReplyBufferBytes = 512;

    public void Map(WebApplication app)
    {
        // Run passes only the context, so the lambda captures the route value and ignores its own
        // argument.
        app.MapPost("/v2/account/authenticate/{kind}", (HttpContext http, string kind) => Run(http, _ => AuthenticateAsync(http, kind)));
        app.MapPost("/v2/account/session/refresh", http => Run(http, RefreshAsync));
        app.MapPost("/v2/session/logout", http => Run(http, LogoutAsync));
        app.MapPost("/v2/account/link/{kind}", (HttpContext http, string kind) => Run(http, _ => LinkAsync(http, kind, link: true)));
        app.MapPost("/v2/account/unlink/{kind}", (HttpContext http, string kind) => Run(http, _ => LinkAsync(http, kind, link: false)));
        app.MapGet("/v2/account", http => Run(http, AccountAsync));
        app.MapMethods("/v2/rpc/{id}", ["GET", "POST"], (HttpContext http, string id) => Run(http, _ => RpcAsync(http, id), WriteRpcReply));
        app.MapGet("/healthcheck", http => Run(http, EmptyAsync));
        app.Map("/ws", realtime.HandleAsync);
        app.MapFallback(http => ErrorReply.WriteAsync(http, ApiException.NotFound("Not found")));
    }

    /// <summary>
    /// The server key is checked before the body is read. Accounts are created unless the query
    /// says otherwise: "create=false" turns it off, while a missing or unparsable value such as
    /// "create=0" falls back to true.
    /// </summary>
    private async Task<JsonNode> AuthenticateAsync(HttpContext http, string kind)
    {
        requests.RequireServerKey(http);
        var body = await requests.ReadObjectAsync(http);
        var identity = identities.Resolve(kind, body);
        var session = await accounts.AuthenticateAsync(identity, RequestReader.Flag(http, "create", true), RequestReader.Username(http),
            RequestReader.Vars(body), http.RequestAborted);
        return SessionReply(session);
    }

    private async Task<JsonNode> RefreshAsync(HttpContext http)
    {
        requests.RequireServerKey(http);
        var body = await requests.ReadObjectAsync(http);
        // A missing or non-text token arrives at the account service as null.
        return SessionReply(await accounts.RefreshAsync(Text(body, "token"), http.RequestAborted));
    }

    private async Task<JsonNode> LogoutAsync(HttpContext http)
    {
        // The caller must hold a valid access token; the two tokens in the body are optional here
        // and passed on as null when absent.
        var caller = requests.RequireSession(http);
        var body = await requests.ReadObjectAsync(http);
        logout.Logout(caller, Text(body, "token"), Text(body, "refresh_token"));
        return new JsonObject();
    }

    private async Task<JsonNode> LinkAsync(HttpContext http, string kind, bool link)
    {
        var caller = requests.RequireSession(http);
        var identity = identities.Resolve(kind, await requests.ReadObjectAsync(http));
        if (link) await accounts.LinkAsync(caller.UserId, identity, http.RequestAborted);
        else await accounts.UnlinkAsync(caller.UserId, identity, http.RequestAborted);
        return new JsonObject();
    }

    private async Task<JsonNode> AccountAsync(HttpContext http)
    {
        var caller = requests.RequireSession(http);
        // A token can verify while the store has no such account, which is answered as not found.
        var account = await store.GetAccountAsync(caller.UserId, http.RequestAborted) ?? throw ApiException.NotFound("Account not found.");
        var linked = await store.GetIdentitiesAsync(caller.UserId, http.RequestAborted);
        var user = new JsonObject
        {
            ["id"] = account.UserId,
            ["username"] = account.Username,
            ["create_time"] = account.CreatedAt.ToString("yyyy-MM-ddTHH:mm:ssZ", System.Globalization.CultureInfo.InvariantCulture),
        };
        // A kind with no linked identity leaves its field out altogether; with several of one
        // kind, the first in the store's list is reported.
        foreach (var (kind, field) in new[] { (IdentityKind.Facebook, "facebook_id"), (IdentityKind.Google, "google_id"), (IdentityKind.Apple, "apple_id"), (IdentityKind.GameCenter, "gamecenter_id") })
            if (linked.FirstOrDefault(identity => identity.Kind == kind) is { } found) user[field] = found.ExternalId;
        // Devices are listed in full, and the array is present even when empty.
        var reply = new JsonObject
        {
            ["user"] = user,
            ["devices"] = new JsonArray(linked.Where(identity => identity.Kind == IdentityKind.Device).Select(identity => (JsonNode)new JsonObject { ["id"] = identity.ExternalId }).ToArray()),
        };
        if (linked.FirstOrDefault(identity => identity.Kind == IdentityKind.Custom) is { } custom) reply["custom_id"] = custom.ExternalId;
        return reply;
    }

    /// <summary>
    /// The id is returned with the result because the reply repeats it. An empty body gives a null
    /// payload.
    /// </summary>
    private async Task<(string Id, string Payload)> RpcAsync(HttpContext http, string id)
    {
        var caller = requests.RequireSession(http);
        var payload = await requests.ReadJsonStringAsync(http);
        return (id, await rpc.InvokeAsync(caller, id, payload, http.RequestAborted));
    }

    // Written straight out: the busiest reply, so no tree is built for it.
    private static void WriteRpcReply(Utf8JsonWriter writer, (string Id, string Payload) reply)
    {
        writer.WriteStartObject();
        writer.WriteString("id", reply.Id);
        // The payload is written as an escaped JSON string, not as nested JSON, so the client has
        // to parse it separately.
        writer.WriteString("payload", reply.Payload);
        writer.WriteEndObject();
    }

    /// <summary>
    /// Gives null for a missing member or one that is not a string, leaving the decision to the
    /// called service.
    /// </summary>
    private static string? Text(JsonObject body, string name) => body[name] is JsonValue value && value.TryGetValue<string>(out var text) ? text : null;

    private static Task<JsonNode> EmptyAsync(HttpContext http) => Task.FromResult<JsonNode>(new JsonObject());

    private static JsonObject SessionReply(IssuedSession session) => new()
    {
        ["created"] = session.Created,
        ["token"] = session.Token,
        ["refresh_token"] = session.RefreshToken,
    };

    private Task Run(HttpContext http, Func<HttpContext, Task<JsonNode>> call) => Run(http, call, (writer, reply) => reply.WriteTo(writer));

    /// <summary>
    /// The reply is fully serialised before the response is touched, so a failure in the call or in
    /// serialisation can still be answered with a clean error status.
    /// </summary>
    private async Task Run<T>(HttpContext http, Func<HttpContext, Task<T>> call, Action<Utf8JsonWriter, T> write)
    {
        try
        {
            var reply = await call(http);
            // Written whole before sending, so the reply goes out with its length in one piece rather than as chunks
            // with a closing chunk of its own.
            var body = new ArrayBufferWriter<byte>(ReplyBufferBytes);
            // The writer must be disposed before WrittenCount is read: disposal flushes its
            // pending bytes into the buffer, and without it the length and body would fall short.
            using (var writer = new Utf8JsonWriter(body))
                write(writer, reply);
            http.Response.ContentType = "application/json";
            http.Response.ContentLength = body.WrittenCount;
            await http.Response.Body.WriteAsync(body.WrittenMemory, http.RequestAborted);
        }
        catch (ApiException e)
        {
            // Only malformed or oversized requests are logged; other refusals, such as a bad token
            // or a missing account, are answered without a log entry.
            if (e.Code is GrpcCode.InvalidArgument or GrpcCode.ResourceExhausted)
                logger.LogWarning("Bad request to {Path}: {Reason}", http.Request.Path, e.Message);
            await ErrorReply.WriteAsync(http, e);
        }
        catch (OperationCanceledException) when (http.RequestAborted.IsCancellationRequested)
        {
            // No reply is attempted because the connection is gone. A cancellation that did not
            // come from the request fails the filter and is handled below as an internal error.
            logger.LogDebug("Caller went away during {Path}.", http.Request.Path);
        }
        catch (Exception e)
        {
            // The exception's details go to the log only; the caller gets a fixed message.
            logger.LogError(e, "Call {Path} failed.", http.Request.Path);
            await ErrorReply.WriteAsync(http, new ApiException(GrpcCode.Internal, "Internal server error."));
        }
    }
}
