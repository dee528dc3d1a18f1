/*
 * Checks the mission id against its allowed range, then answers synchronously with that entry of
 * the Tutorial list.
 */
using System.Text.Json.Nodes;
using BackendServer.Json;
using BackendServer.Players;
using BackendServer.Rpc;

namespace BackendServer.Events;

/// <summary>"TUTORIAL_MISSION_JSON": the tutorial mission "MISSION_ID" as "result".</summary>
public sealed class TutorialMissionJsonEventHandler : IRpcHandler
{
    public string Id => "EVENT_TUTORIAL_MISSION_JSON";

    public Task<JsonObject> HandleAsync(RpcContext context, JsonObject payload)
    {
        var id = payload.RequireInt("MISSION_ID", 0, MissionLists.MaxMissionId);
        // A JsonNode can have only one parent, so a copy goes into the reply and the loaded list
        // keeps its own.
        return Task.FromResult(new JsonObject { ["result"] = MissionLists.Load(context).RequireListed("Tutorial", id).DeepClone() });
    }
}
