using System.Text.Json.Nodes;
using BackendServer.Json;
using BackendServer.Players;
using BackendServer.Rpc;

namespace BackendServer.Events;

/// <summary>
/// "FRIEND_REQUEST_SEND": asks the player "PLAYER_ID" to become the caller's friend and pushes "FRIEND_REQUEST_SENT"
/// to that player. "ScriptStatus" says "REQUEST_SENT", or "ALREADY_FRIENDS" / "ALREADY_PENDING" when nothing changed.
/// </summary>
public sealed class FriendRequestSendEventHandler : IRpcHandler
{
    public string Id => "EVENT_FRIEND_REQUEST_SEND";

    public async Task<JsonObject> HandleAsync(RpcContext context, JsonObject payload)
    {
        var friend = await FriendLists.OtherPlayerAsync(context, payload, "PLAYER_ID");
        payload.RequireText("MSG");
        var status = FriendLists.StatusOf(await PlayerProfiles.ReadAsync(context, context.UserId), friend);
        if (status is not null)
            return new JsonObject { ["ScriptStatus"] = status == FriendLists.Accepted ? "ALREADY_FRIENDS" : "ALREADY_PENDING" };
        await FriendLists.SetAsync(context, friend, context.UserId, FriendLists.Received);
        await FriendLists.SetAsync(context, context.UserId, friend, FriendLists.Sent);
        await ScriptMessages.SendAsync(context, [friend], "FRIEND_REQUEST_SENT", await FriendLists.CallerMessageAsync(context));
        return new JsonObject { ["ScriptStatus"] = "REQUEST_SENT" };
    }
}
