using System.Text.Json.Nodes;
using BackendServer.Http;
using BackendServer.Json;
using BackendServer.Players;
using BackendServer.Rpc;

namespace BackendServer.Events;

/// <summary>
/// "FRIEND_REMOVE": ends the friendship (or withdraws the request) with "FRIEND_TO_REMOVE_ID" on both sides and
/// pushes "FRIEND_REMOVED" {"ID", "Name"} to the other player. A player not in the caller's list is refused.
/// </summary>
public sealed class FriendRemoveEventHandler : IRpcHandler
{
    public string Id => "EVENT_FRIEND_REMOVE";

    public async Task<JsonObject> HandleAsync(RpcContext context, JsonObject payload)
    {
        var friend = await FriendLists.OtherPlayerAsync(context, payload, "FRIEND_TO_REMOVE_ID");
        if (FriendLists.StatusOf(await PlayerProfiles.ReadAsync(context, context.UserId), friend) is null)
            throw new ApiException(GrpcCode.FailedPrecondition, "That player is not in the friend list.");
        await FriendLists.SetAsync(context, context.UserId, friend, null);
        await FriendLists.SetAsync(context, friend, context.UserId, null);
        var caller = await FriendLists.CallerMessageAsync(context);
        await ScriptMessages.SendAsync(context, [friend], "FRIEND_REMOVED", new JsonObject { ["ID"] = caller.Text("ID"), ["Name"] = caller.Text("Name") });
        return new JsonObject { ["Result"] = "REMOVED" };
    }
}
