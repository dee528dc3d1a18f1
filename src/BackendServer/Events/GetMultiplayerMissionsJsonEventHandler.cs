using System.Text.Json.Nodes;
using BackendServer.Http;
using BackendServer.Json;
using BackendServer.Players;
using BackendServer.Rpc;

namespace BackendServer.Events;

/// <summary>"GET_MULTIPLAYER_MISSIONS_JSON": the multiplayer missions as "missions".</summary>
public sealed class GetMultiplayerMissionsJsonEventHandler : IRpcHandler
{
    public string Id => "EVENT_GET_MULTIPLAYER_MISSIONS_JSON";

    public Task<JsonObject> HandleAsync(RpcContext context, JsonObject payload)
    {
        var lists = MissionLists.Load(context);
        return Task.FromResult(new JsonObject { ["missions"] = lists.Missions(lists.Ids("Multiplayer")) });
    }
}
