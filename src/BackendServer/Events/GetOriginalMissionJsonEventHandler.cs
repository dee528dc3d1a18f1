/*
 * Checks the requested mission id against the allowed range, then looks it up among the "Original"
 * missions only, and replies with a clone so the loaded node keeps its own parent.
 */
using System.Text.Json.Nodes;
using BackendServer.Json;
using BackendServer.Players;
using BackendServer.Rpc;

namespace BackendServer.Events;

/// <summary>"GET_ORIGINAL_MISSION_JSON": the original mission "MISSION_ID" as "mission".</summary>
public sealed class GetOriginalMissionJsonEventHandler : IRpcHandler
{
    public string Id => "EVENT_GET_ORIGINAL_MISSION_JSON";

    public Task<JsonObject> HandleAsync(RpcContext context, JsonObject payload)
    {
        var id = payload.RequireInt("MISSION_ID", 0, MissionLists.MaxMissionId);
        return Task.FromResult(new JsonObject { ["mission"] = MissionLists.Load(context).RequireListed("Original", id).DeepClone() });
    }
}
