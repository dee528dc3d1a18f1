using System.Text.Json.Nodes;
using Backend.Contracts;
using BackendServer.Http;
using BackendServer.Json;
using BackendServer.Players;
using BackendServer.Rpc;

namespace BackendServer.Events;

/// <summary>
/// "MATCHMAKING_REQUEST": a public room for the options "ROOM_OPTIONS" in the fastest region of "REGION_PING_LIST"
/// that has one: an open, visible room of the same size and match type with a free place the caller is not already in.
/// Without one the record names no room, so the caller creates it, with the mission the room will play; while
/// another caller is creating a fitting room, the request waits for that room to appear.
/// </summary>
public sealed class MatchmakingRequestEventHandler : IRpcHandler
{
    const int MaxRegionListLength = 16 * 1024;
    static readonly TimeSpan ListEvery = TimeSpan.FromMilliseconds(200);

    readonly RoomsInCreation creating = new();

    public string Id => "EVENT_MATCHMAKING_REQUEST";

    public async Task<JsonObject> HandleAsync(RpcContext context, JsonObject payload)
    {
        var options = MatchmakingRooms.Options(payload);
        var maxPlayers = options.Integer("MaxPlayers") ?? 0;
        var type = MatchmakingRooms.Property(options, "MultiplayerType");
        var regions = (StrictJson.Parse(payload.RequireText("REGION_PING_LIST", MaxRegionListLength)) as JsonArray
                ?? throw ApiException.Invalid("\"REGION_PING_LIST\" must be a JSON array."))
            .OfType<JsonObject>().Select(r => r.Text("Code")).OfType<string>().ToList();
        while (true)
        {
            var rooms = await context.Rooms.ListRoomsAsync(context.Cancel);
            if (Fitting(rooms, regions, maxPlayers, type, context.UserId) is { } room)
                return MatchmakingRooms.RecordOf(room);
            if (creating.Claim(context.UserId, regions, maxPlayers, type, rooms, context.Clock.GetUtcNow()))
                return MatchmakingRooms.Record(regions.FirstOrDefault() ?? string.Empty, string.Empty, MatchmakingRooms.NewMission(context, options), 0,
                    MatchmakingRooms.Property(options, "IsDiamondLaunch") == "true");
            await Task.Delay(ListEvery, context.Clock, context.Cancel);
        }
    }

    static RoomListing? Fitting(IReadOnlyList<RoomListing> rooms, List<string> regions, long maxPlayers, string? type, string userId)
    {
        foreach (var region in regions)
        {
            var room = rooms.FirstOrDefault(r => r.Region == region && r.IsOpen && r.IsVisible && r.MaxPlayers == maxPlayers && r.ActivePlayers < r.MaxPlayers
                && !r.Members.Contains(userId) && r.LobbyProperties.GetValueOrDefault("MultiplayerType") == type);
            if (room is not null)
                return room;
        }
        return null;
    }
}
