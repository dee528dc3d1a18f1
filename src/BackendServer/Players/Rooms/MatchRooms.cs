using System.Text.Json.Nodes;
using BackendServer.Http;
using BackendServer.Json;
using BackendServer.Rpc;
using BackendServer.Storage;

namespace BackendServer.Players;

/// <summary>
/// The match rooms players were invited to, as shared documents {"RoomID", "CreatorID", "Opened"}: the first invitation
/// to a room names its creator, and a room counts as open for <see cref="Lifetime"/> after it.
/// </summary>
public static class MatchRooms
{
    public const string Collection = "match_rooms";
    public static readonly TimeSpan Lifetime = TimeSpan.FromHours(1);

    public static Task NoteAsync(RpcContext context, string roomId) =>
        context.Store.UpdateSharedAsync(Collection, roomId, old => old is not null
            ? new DocumentChange<bool>(null, false)
            : new DocumentChange<bool>(new JsonObject
            {
                ["RoomID"] = roomId,
                ["CreatorID"] = context.UserId,
                ["Opened"] = context.Clock.GetUtcNow().ToUnixTimeMilliseconds(),
            }.ToJsonString(), true), context.Cancel);

    /// <summary>The room a request names under "ROOM_ID"; an empty name is refused.</summary>
    public static string RequireRoomId(JsonObject payload)
    {
        var roomId = payload.RequireText("ROOM_ID", Events.FriendInviteToGameEventHandler.MaxRoomIdLength);
        if (roomId.Length == 0)
            throw ApiException.Invalid("\"ROOM_ID\" must name a room.");
        return roomId;
    }

    /// <summary>Drops the room's invitation record, if any.</summary>
    public static Task ForgetAsync(RpcContext context, string roomId) =>
        context.Store.UpdateSharedAsync(Collection, roomId, old => new DocumentChange<bool>(null, old is not null, old is not null), context.Cancel);

    /// <summary>The room's record and whether it is still open; no record when no one was invited to it.</summary>
    public static async Task<(JsonObject? Room, bool Open)> StateAsync(RpcContext context, string roomId)
    {
        if (await context.Store.ReadSharedAsync(Collection, roomId, context.Cancel) is not { } text || JsonNode.Parse(text) is not JsonObject room)
            return (null, false);
        var opened = DateTimeOffset.FromUnixTimeMilliseconds(room.Integer("Opened") ?? 0);
        return (room, context.Clock.GetUtcNow() - opened < Lifetime);
    }
}
