using System.Text.Json.Nodes;
using BackendServer.Rpc;

namespace BackendServer.Events;

/// <summary>The event "ECHO": replies with its own attributes, so a client can probe the event road and its error replies.</summary>
public sealed class EchoEventHandler : IRpcHandler
{
    public string Id => "EVENT_ECHO";

    public Task<JsonObject> HandleAsync(RpcContext context, JsonObject payload) => Task.FromResult((JsonObject)payload.DeepClone());
}
