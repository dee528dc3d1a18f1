using Backend.Contracts;
using BackendServer.Http;
using BackendServer.Rpc;

namespace BackendServer.Players;

/// <summary>The live rooms of the room service, as its directory lists them.</summary>
public static class LiveRooms
{
    /// <summary>The live room named <paramref name="roomId"/> with the caller among its players; the directory decides, not the request.</summary>
    public static async Task<RoomListing> RequireMemberAsync(RpcContext context, string roomId)
    {
        var room = (await context.Rooms.ListRoomsAsync(context.Cancel)).FirstOrDefault(r => r.Name == roomId)
            ?? throw ApiException.NotFound("\"ROOM_ID\" names no live room.");
        if (!room.Members.Contains(context.UserId))
            throw new ApiException(GrpcCode.PermissionDenied, "The caller is not a player of that room.");
        return room;
    }

    /// <summary>The mission a room plays: the one it lists when a multiplayer or test list offers it, else the first multiplayer mission.</summary>
    public static int MissionOf(RpcContext context, RoomListing room)
    {
        var lists = MissionLists.Load(context);
        var offered = lists.Ids("Multiplayer").Concat(lists.Ids("Test")).ToHashSet();
        if (int.TryParse(room.LobbyProperties.GetValueOrDefault("OriginalMissionID"), out var listed) && offered.Contains(listed))
            return listed;
        return lists.Ids("Multiplayer") is [var first, ..] ? first : throw ApiException.NotFound("No multiplayer mission is offered.");
    }
}
