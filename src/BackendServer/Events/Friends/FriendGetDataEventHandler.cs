using System.Text.Json.Nodes;
using BackendServer.Json;
using BackendServer.Players;
using BackendServer.Rpc;

namespace BackendServer.Events;

/// <summary>"FRIEND_GET_DATA": the caller's friend list as the friends screen shows it: "result", one {"ID", "Name", "Level", "Region", "ClanBadge", "Status"} per entry.</summary>
public sealed class FriendGetDataEventHandler : IRpcHandler
{
    public string Id => "EVENT_FRIEND_GET_DATA";

    public async Task<JsonObject> HandleAsync(RpcContext context, JsonObject payload)
    {
        var friends = (await PlayerProfiles.ReadAsync(context, context.UserId))["Friends"] as JsonArray ?? [];
        var result = new JsonArray();
        foreach (var entry in friends.OfType<JsonObject>())
        {
            if (entry.Text("ID") is not { } id)
                continue;
            result.Add(await FriendLists.ViewAsync(context, id, entry["Status"]));
        }
        return new JsonObject { ["result"] = result };
    }
}
