using System.Text.Json.Nodes;
using BackendServer.Json;
using BackendServer.Players;
using BackendServer.Rpc;

namespace BackendServer.Events;

/// <summary>"FRIEND_USER_FIND": the player whose display name is "DISPLAY_NAME" (regardless of case) as "result" {"ID", "Name", "Level"}; error "NOT_FOUND".</summary>
public sealed class FriendUserFindEventHandler : IRpcHandler
{
    public string Id => "EVENT_FRIEND_USER_FIND";

    public async Task<JsonObject> HandleAsync(RpcContext context, JsonObject payload)
    {
        var name = payload.RequireText("DISPLAY_NAME").Trim();
        if (await context.Store.FindByDisplayNameAsync(name, context.Cancel) is not { } userId)
            return EventReplies.Error("error", "NOT_FOUND");
        var profile = await PlayerProfiles.ReadAsync(context, userId);
        return new JsonObject { ["result"] = new JsonObject { ["ID"] = userId, ["Name"] = profile.Text("DisplayName"), ["Level"] = profile.Integer("Level") ?? 1 } };
    }
}
