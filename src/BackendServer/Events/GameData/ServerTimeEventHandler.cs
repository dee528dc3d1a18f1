/*
 * Answers with the time of the context's clock, not the system clock directly, so the reply
 * follows whatever clock the context carries; the payload is not read.
 */
using System.Text.Json.Nodes;
using BackendServer.Rpc;

namespace BackendServer.Events;

/// <summary>"SERVER_TIME": the server clock as milliseconds since 1970-01-01 UTC ("server_time"."ServerTime").</summary>
public sealed class ServerTimeEventHandler : IRpcHandler
{
    public string Id => "EVENT_SERVER_TIME";

    public Task<JsonObject> HandleAsync(RpcContext context, JsonObject payload) =>
        Task.FromResult(new JsonObject { ["server_time"] = new JsonObject { ["ServerTime"] = context.Clock.GetUtcNow().ToUnixTimeMilliseconds() } });
}
