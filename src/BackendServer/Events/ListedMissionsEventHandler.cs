using System.Text.Json.Nodes;
using BackendServer.Players;
using BackendServer.Rpc;

namespace BackendServer.Events;

/// <summary>An event that answers one authored mission list, whole, as "missions".</summary>
public abstract class ListedMissionsEventHandler(string key, string list) : IRpcHandler
{
    public string Id => "EVENT_" + key;

    public Task<JsonObject> HandleAsync(RpcContext context, JsonObject payload)
    {
        var lists = MissionLists.Load(context);
        return Task.FromResult(new JsonObject { ["missions"] = lists.Missions(lists.Ids(list)) });
    }
}
