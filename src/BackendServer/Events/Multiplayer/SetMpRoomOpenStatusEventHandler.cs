using System.Text.Json.Nodes;
using BackendServer.Json;
using BackendServer.Players;
using BackendServer.Rpc;

namespace BackendServer.Events;

/// <summary>
/// "SET_MP_ROOM_OPEN_STATUS": a player of the live match room "ROOM_ID" reports it closed ("OPEN" 0, the countdown
/// started) or open again ("OPEN" 1, "PLAYER_ID" left). Only a player in the room may report it.
/// </summary>
public sealed class SetMpRoomOpenStatusEventHandler : IRpcHandler
{
    public string Id => "EVENT_SET_MP_ROOM_OPEN_STATUS";

    public async Task<JsonObject> HandleAsync(RpcContext context, JsonObject payload)
    {
        var roomId = MatchRooms.RequireRoomId(payload);
        var open = payload.RequireInt("OPEN", 0, 1) == 1;
        var leaver = payload.RequireText("PLAYER_ID", 64);
        await MatchRoomStatus.UpdateAsync(context, roomId, status =>
        {
            status["Open"] = open;
            status["LastLeaver"] = leaver;
        });
        return [];
    }
}
