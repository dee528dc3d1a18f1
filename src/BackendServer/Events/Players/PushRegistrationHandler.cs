/*
 * Stores the push token in a document keyed by the device system, so one user's tokens for two
 * systems are kept side by side.
 */
using System.Text.Json.Nodes;
using BackendServer.Json;
using BackendServer.Rpc;

namespace BackendServer.Events;

/// <summary>"REQUEST_PUSH_REGISTRATION": keeps the caller's push token ("pushId") for its device system ("deviceOS").</summary>
public sealed class PushRegistrationHandler : IRpcHandler
{
    public const string Collection = "push";
    const int MaxTokenLength = 4096;

    public string Id => "REQUEST_PUSH_REGISTRATION";

    public async Task<JsonObject> HandleAsync(RpcContext context, JsonObject payload)
    {
        var system = payload.RequireText("deviceOS", 32);
        var token = payload.RequireText("pushId", MaxTokenLength);
        await context.WriteOwnAsync(Collection, system, new JsonObject { ["pushId"] = token }.ToJsonString());
        // Built from the user and system, not the token, so registering a new token returns the
        // same id.
        return new JsonObject { ["registrationId"] = context.UserId + ":" + system };
    }
}
