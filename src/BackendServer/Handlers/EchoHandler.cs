using System.Text.Json.Nodes;
using BackendServer.Rpc;

namespace BackendServer.Handlers;

/// <summary>"ECHO": answers {"echo": payload} and pushes the payload to the caller's socket as a code 1 notification; a probe for clients and tests.</summary>
public sealed class EchoHandler : IRpcHandler
{
    public const int NotificationCode = 1;

    public string Id => "ECHO";

    public async Task<JsonObject> HandleAsync(RpcContext context, JsonObject payload)
    {
        // Only a socket would carry it, and most callers have none open.
        if (context.Sockets.IsOpen(context.UserId))
            await context.NotifyCallerAsync(NotificationCode, "echo", new JsonObject { ["compat"] = payload.DeepClone() }.ToJsonString());
        return new JsonObject { ["echo"] = payload };
    }
}
