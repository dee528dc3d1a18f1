using System.Text.Json.Nodes;
using BackendServer.Http;
using BackendServer.Rpc;
using BackendServer.Storage;

namespace BackendServer.Players;

/// <summary>What the players of a live match room report of it (open or closed, search type), as one shared document per room.</summary>
public static class MatchRoomStatus
{
    public const string Collection = "match_room_status";

    /// <summary>Changes the room's record; only a player in the live room may, so no one reports on rooms he is not in.</summary>
    public static async Task UpdateAsync(RpcContext context, string roomId, Action<JsonObject> change)
    {
        var room = (await context.Rooms.ListRoomsAsync(context.Cancel)).FirstOrDefault(r => r.Name == roomId)
            ?? throw ApiException.NotFound("\"ROOM_ID\" names no live room.");
        if (!room.Members.Contains(context.UserId))
            throw new ApiException(GrpcCode.PermissionDenied, "The caller is not a player of that room.");
        await context.Store.UpdateSharedAsync(Collection, roomId, old =>
        {
            var status = old is null ? new JsonObject { ["RoomID"] = roomId } : JsonNode.Parse(old)!.AsObject();
            change(status);
            return new DocumentChange<bool>(status.ToJsonString(), true);
        }, context.Cancel);
    }
}
