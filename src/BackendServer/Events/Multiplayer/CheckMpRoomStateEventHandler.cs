using System.Text.Json.Nodes;
using BackendServer.Players;
using BackendServer.Rpc;

namespace BackendServer.Events;

/// <summary>
/// "CHECK_MP_ROOM_STATE": whether the match room "ROOM_ID" an invitation names is still open ("result") and the room's
/// record as JSON text ("Room", empty for a room no one was invited to).
/// </summary>
public sealed class CheckMpRoomStateEventHandler : IRpcHandler
{
    public string Id => "EVENT_CHECK_MP_ROOM_STATE";

    public async Task<JsonObject> HandleAsync(RpcContext context, JsonObject payload)
    {
        var roomId = MatchRooms.RequireRoomId(payload);
        var (room, open) = await MatchRooms.StateAsync(context, roomId);
        return new JsonObject { ["result"] = open, ["Room"] = room?.ToJsonString() ?? string.Empty };
    }
}
