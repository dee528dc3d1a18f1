using System.Text.Json.Nodes;
using BackendServer.Json;
using BackendServer.Players;
using BackendServer.Rpc;

namespace BackendServer.Events;

/// <summary>"SYSTEM_DISPLAY_NAME": the display name the caller's profile keeps ("DisplayName", empty when none).</summary>
public sealed class SystemDisplayNameEventHandler : IRpcHandler
{
    public string Id => "EVENT_SYSTEM_DISPLAY_NAME";

    public async Task<JsonObject> HandleAsync(RpcContext context, JsonObject payload)
    {
        var profile = await PlayerProfiles.ReadAsync(context, context.UserId);
        return new JsonObject { ["DisplayName"] = profile.Text("DisplayName") ?? string.Empty };
    }
}
