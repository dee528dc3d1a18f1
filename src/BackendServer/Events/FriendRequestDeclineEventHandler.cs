using System.Text.Json.Nodes;
using BackendServer.Http;
using BackendServer.Players;
using BackendServer.Rpc;

namespace BackendServer.Events;

/// <summary>
/// "FRIEND_REQUEST_DECLINE": declines the request the caller received from "SENDER_ID"; both entries go and the
/// sender gets "FRIEND_REQUEST_DECLINED". Without such a request nothing changes.
/// </summary>
public sealed class FriendRequestDeclineEventHandler : IRpcHandler
{
    public string Id => "EVENT_FRIEND_REQUEST_DECLINE";

    public async Task<JsonObject> HandleAsync(RpcContext context, JsonObject payload)
    {
        var sender = await FriendLists.OtherPlayerAsync(context, payload, "SENDER_ID");
        if (FriendLists.StatusOf(await PlayerProfiles.ReadAsync(context, context.UserId), sender) != FriendLists.Received)
            throw new ApiException(GrpcCode.FailedPrecondition, "No friend request from that player is waiting.");
        await FriendLists.SetAsync(context, context.UserId, sender, null);
        await FriendLists.SetAsync(context, sender, context.UserId, null);
        await ScriptMessages.SendAsync(context, [sender], "FRIEND_REQUEST_DECLINED", await FriendLists.CallerMessageAsync(context));
        return new JsonObject { ["Result"] = "DECLINED" };
    }
}
