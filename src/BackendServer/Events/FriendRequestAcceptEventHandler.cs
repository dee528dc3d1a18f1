using System.Text.Json.Nodes;
using BackendServer.Http;
using BackendServer.Players;
using BackendServer.Rpc;

namespace BackendServer.Events;

/// <summary>
/// "FRIEND_REQUEST_ACCEPT": accepts the request the caller received from "SENDER_ID"; both become friends and the
/// sender gets "FRIEND_REQUEST_ACCEPTED". Without such a request nothing changes.
/// </summary>
public sealed class FriendRequestAcceptEventHandler : IRpcHandler
{
    public string Id => "EVENT_FRIEND_REQUEST_ACCEPT";

    public async Task<JsonObject> HandleAsync(RpcContext context, JsonObject payload)
    {
        var sender = await FriendLists.OtherPlayerAsync(context, payload, "SENDER_ID");
        if (FriendLists.StatusOf(await PlayerProfiles.ReadAsync(context, context.UserId), sender) != FriendLists.Received)
            throw new ApiException(GrpcCode.FailedPrecondition, "No friend request from that player is waiting.");
        await FriendLists.SetAsync(context, context.UserId, sender, FriendLists.Accepted);
        await FriendLists.SetAsync(context, sender, context.UserId, FriendLists.Accepted);
        await ScriptMessages.SendAsync(context, [sender], "FRIEND_REQUEST_ACCEPTED", await FriendLists.CallerMessageAsync(context));
        return new JsonObject { ["Result"] = "ACCEPTED" };
    }
}
