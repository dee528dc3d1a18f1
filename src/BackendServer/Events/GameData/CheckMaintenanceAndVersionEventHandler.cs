using System.Text.Json.Nodes;
using BackendServer.Rpc;

namespace BackendServer.Events;

/// <summary>The event "CHECK_MAINTENANCE_AND_VERSION": this server is never in maintenance and accepts every client version.</summary>
public sealed class CheckMaintenanceAndVersionEventHandler : IRpcHandler
{
    public string Id => "EVENT_CHECK_MAINTENANCE_AND_VERSION";

    public Task<JsonObject> HandleAsync(RpcContext context, JsonObject payload) =>
        Task.FromResult(new JsonObject { ["maintenance"] = false, ["force_update"] = "false" });
}
