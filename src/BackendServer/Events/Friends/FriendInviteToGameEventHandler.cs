using System.Text.Json.Nodes;
using BackendServer.Http;
using BackendServer.Json;
using BackendServer.Players;
using BackendServer.Rpc;

namespace BackendServer.Events;

/// <summary>
/// "FRIEND_INVITE_TO_GAME": invites the players "IDS"."ids", each a friend or clan member of the caller, to the match
/// room "ROOM_ID" with the push "FRIEND_INVITE_TO_PLAY" {"ID", "Name", "RoomID"}, naming the caller as the session
/// and the profile say. The room is noted for "CHECK_MP_ROOM_STATE".
/// </summary>
public sealed class FriendInviteToGameEventHandler : IRpcHandler
{
    const int MaxInvited = 10;
    public const int MaxRoomIdLength = 64;

    public string Id => "EVENT_FRIEND_INVITE_TO_GAME";

    public async Task<JsonObject> HandleAsync(RpcContext context, JsonObject payload)
    {
        var invited = (payload["IDS"] as JsonObject ?? throw ApiException.Invalid("\"IDS\" must be an object with \"ids\"."))
            .RequireTextList("ids", MaxInvited).Distinct(StringComparer.Ordinal).ToList();
        var room = payload.RequireText("ROOM_ID", MaxRoomIdLength);
        if (room.Length == 0)
            throw ApiException.Invalid("\"ROOM_ID\" must name a room.");
        foreach (var id in invited)
            if (id == context.UserId || await context.Store.GetAccountAsync(id, context.Cancel) is null)
                throw ApiException.Invalid("\"IDS\" must name other players.");
        var caller = await PlayerProfiles.ReadAsync(context, context.UserId);
        var clan = await Clans.MembershipAsync(context, context.UserId);
        foreach (var id in invited)
            if (FriendLists.StatusOf(caller, id) != FriendLists.Accepted && (clan is null || await Clans.MembershipAsync(context, id) != clan))
                throw new ApiException(GrpcCode.PermissionDenied, "Only the caller's friends and clan members can be invited.");
        await MatchRooms.NoteAsync(context, room);
        await ScriptMessages.SendAsync(context, invited, "FRIEND_INVITE_TO_PLAY", await FriendLists.CallerMessageAsync(context, room));
        return [];
    }
}
