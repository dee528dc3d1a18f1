/*
 * Checks that the asked mission is in the tutorial list, then answers with the single master
 * mission the lists name, whichever tutorial was asked for.
 */
using System.Text.Json.Nodes;
using BackendServer.Http;
using BackendServer.Json;
using BackendServer.Players;
using BackendServer.Rpc;

namespace BackendServer.Events;

/// <summary>"GET_TUTORIAL_MISSION": the tutorial's master mission as "TutorialMission", for the tutorial mission "MISSION_ID".</summary>
public sealed class GetTutorialMissionEventHandler : IRpcHandler
{
    public string Id => "EVENT_GET_TUTORIAL_MISSION";

    public Task<JsonObject> HandleAsync(RpcContext context, JsonObject payload)
    {
        var id = payload.RequireInt("MISSION_ID", 0, MissionLists.MaxMissionId);
        var lists = MissionLists.Load(context);
        lists.RequireListed("Tutorial", id);
        // The range is checked before the cast, so a number too large for an int cannot wrap into
        // another mission's id; a missing or out-of-range number ends in NotFound below.
        var master = lists.Number("TutorialMaster") is { } number and >= 0 and <= MissionLists.MaxMissionId ? lists.Mission((int)number) : null;
        return Task.FromResult(new JsonObject { ["TutorialMission"] = master?.DeepClone() ?? throw ApiException.NotFound("No tutorial master mission is offered.") });
    }
}
