using System.Text.Json.Nodes;
using BackendServer.Http;
using BackendServer.Json;
using BackendServer.Players;
using BackendServer.Rpc;

namespace BackendServer.Events;

/// <summary>
/// "MATCHMAKING_REQUEST": a public room for the options "ROOM_OPTIONS" in the fastest region of "REGION_PING_LIST"
/// that has one: an open, visible room of the same size and match type with a free place the caller is not already in.
/// Without one the record names no room, so the caller creates it, with the mission the room will play.
/// </summary>
public sealed class MatchmakingRequestEventHandler : IRpcHandler
{
    const int MaxRegionListLength = 16 * 1024;

    public string Id => "EVENT_MATCHMAKING_REQUEST";

    public async Task<JsonObject> HandleAsync(RpcContext context, JsonObject payload)
    {
        var options = MatchmakingRooms.Options(payload);
        var maxPlayers = options.Integer("MaxPlayers") ?? 0;
        var type = MatchmakingRooms.Property(options, "MultiplayerType");
        var regions = (StrictJson.Parse(payload.RequireText("REGION_PING_LIST", MaxRegionListLength)) as JsonArray
                ?? throw ApiException.Invalid("\"REGION_PING_LIST\" must be a JSON array."))
            .OfType<JsonObject>().Select(r => r.Text("Code")).OfType<string>().ToList();
        var rooms = await context.Rooms.ListRoomsAsync(context.Cancel);
        foreach (var region in regions)
        {
            var room = rooms.FirstOrDefault(r => r.Region == region && r.IsOpen && r.IsVisible && r.MaxPlayers == maxPlayers && r.ActivePlayers < r.MaxPlayers
                && !r.Members.Contains(context.UserId) && r.LobbyProperties.GetValueOrDefault("MultiplayerType") == type);
            if (room is not null)
                return MatchmakingRooms.RecordOf(room);
        }
        return MatchmakingRooms.Record(regions.FirstOrDefault() ?? string.Empty, string.Empty, MatchmakingRooms.NewMission(context, options), 0,
            MatchmakingRooms.Property(options, "IsDiamondLaunch") == "true");
    }
}
