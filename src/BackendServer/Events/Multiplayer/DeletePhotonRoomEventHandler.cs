using System.Text.Json.Nodes;
using BackendServer.Json;
using BackendServer.Players;
using BackendServer.Rpc;

namespace BackendServer.Events;

/// <summary>
/// "DELETE_PHOTON_ROOM": forgets the match room "ROOM_ID" the room service no longer holds. A room still live with
/// players is kept (error "room" "ROOM_ACTIVE"), so one player cannot take a running room from the others' searches.
/// </summary>
public sealed class DeletePhotonRoomEventHandler : IRpcHandler
{
    public string Id => "EVENT_DELETE_PHOTON_ROOM";

    public async Task<JsonObject> HandleAsync(RpcContext context, JsonObject payload)
    {
        var roomId = MatchRooms.RequireRoomId(payload);
        var rooms = await context.Rooms.ListRoomsAsync(context.Cancel);
        if (rooms.Any(r => r.Name == roomId && r.ActivePlayers > 0))
            return EventReplies.Error("room", "ROOM_ACTIVE");
        await MatchRooms.ForgetAsync(context, roomId);
        return [];
    }
}
