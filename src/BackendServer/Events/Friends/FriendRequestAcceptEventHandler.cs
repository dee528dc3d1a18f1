using System.Text.Json.Nodes;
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
        await FriendLists.AnswerAsync(context, payload, "SENDER_ID", FriendLists.Accepted, "FRIEND_REQUEST_ACCEPTED");
        return new JsonObject { ["Result"] = "ACCEPTED" };
    }
}
