using System.Text.Json.Nodes;
using BackendServer.Json;
using BackendServer.Players;
using BackendServer.Rpc;

namespace BackendServer.Events;

/// <summary>
/// "FRIEND_USER_FIND": the player whose display name is "DISPLAY_NAME" (regardless of case) as the one entry of the
/// "result" list the friends page reads ({"ID", "Name", "Level", "Region", "ClanBadge"}); an empty list when nobody
/// holds the name.
/// </summary>
public sealed class FriendUserFindEventHandler : IRpcHandler
{
    public string Id => "EVENT_FRIEND_USER_FIND";

    public async Task<JsonObject> HandleAsync(RpcContext context, JsonObject payload)
    {
        var name = payload.RequireText("DISPLAY_NAME").Trim();
        // Nobody by that name is an answer, not a failure: the page says so.
        if (await context.Store.FindByDisplayNameAsync(name, context.Cancel) is not { } userId)
            return new JsonObject { ["result"] = new JsonArray() };
        return new JsonObject { ["result"] = new JsonArray(await FriendLists.ViewAsync(context, userId)) };
    }
}
