using System.Text.Json.Nodes;
using BackendServer.Players;
using BackendServer.Rpc;

namespace BackendServer.Events;

/// <summary>An event that answers one authored mission list, whole, under the reply key the game reads it from.</summary>
public abstract class ListedMissionsEventHandler(string key, string list, string replyKey = "missions") : IRpcHandler
{
    public string Id => "EVENT_" + key;

    public Task<JsonObject> HandleAsync(RpcContext context, JsonObject payload)
    {
        var lists = MissionLists.Load(context);
        return Task.FromResult(Reply(lists, lists.Missions(lists.Ids(list))));
    }

    protected virtual JsonObject Reply(MissionLists lists, JsonArray missions) => new() { [replyKey] = missions };
}
