using System.Text.Json.Nodes;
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
        await FriendLists.AnswerAsync(context, payload, "SENDER_ID", null, "FRIEND_REQUEST_DECLINED");
        return new JsonObject { ["Result"] = "DECLINED" };
    }
}
