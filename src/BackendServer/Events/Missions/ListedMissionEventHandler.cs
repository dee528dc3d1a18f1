using System.Text.Json.Nodes;
using BackendServer.Json;
using BackendServer.Players;
using BackendServer.Rpc;

namespace BackendServer.Events;

/// <summary>An event that answers the mission "MISSION_ID" of one authored mission list, under the reply key the game reads it from.</summary>
public abstract class ListedMissionEventHandler(string key, string list, string replyKey) : IRpcHandler
{
    public string Id => "EVENT_" + key;

    public Task<JsonObject> HandleAsync(RpcContext context, JsonObject payload)
    {
        var id = payload.RequireInt("MISSION_ID", 0, MissionLists.MaxMissionId);
        return Task.FromResult(new JsonObject { [replyKey] = MissionLists.Load(context).RequireListed(list, id).DeepClone() });
    }
}
