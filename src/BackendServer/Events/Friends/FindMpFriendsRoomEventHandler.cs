using System.Text.Json.Nodes;
using BackendServer.Json;
using BackendServer.Players;
using BackendServer.Rpc;

namespace BackendServer.Events;

/// <summary>
/// "FIND_MP_FRIENDS_ROOM": the friend's room "ROOM_ID" when it is live, open and has a free place (else the error
/// "Error" with the room service's code for a missing, closed or full room); without "ROOM_ID" a record naming no
/// room, so the caller creates the room its friends are then invited to.
/// </summary>
public sealed class FindMpFriendsRoomEventHandler : IRpcHandler
{
    public string Id => "EVENT_FIND_MP_FRIENDS_ROOM";

    public async Task<JsonObject> HandleAsync(RpcContext context, JsonObject payload)
    {
        var options = MatchmakingRooms.Options(payload);
        if (payload["ROOM_ID"] is null)
            return MatchmakingRooms.Record(string.Empty, string.Empty, MatchmakingRooms.NewMission(context, options), 0,
                MatchmakingRooms.Property(options, "IsDiamondLaunch") == "true");
        var roomId = payload.RequireText("ROOM_ID", FriendInviteToGameEventHandler.MaxRoomIdLength);
        var room = (await context.Rooms.ListRoomsAsync(context.Cancel)).FirstOrDefault(r => r.Name == roomId);
        if (room is null)
            return MatchmakingRooms.RoomError(MatchmakingRooms.RoomMissingCode);
        if (room.Members.Contains(context.UserId))
            return MatchmakingRooms.RecordOf(room);
        if (!room.IsOpen)
            return MatchmakingRooms.RoomError(MatchmakingRooms.RoomClosedCode);
        if (room.ActivePlayers >= room.MaxPlayers)
            return MatchmakingRooms.RoomError(MatchmakingRooms.RoomFullCode);
        return MatchmakingRooms.RecordOf(room);
    }
}
