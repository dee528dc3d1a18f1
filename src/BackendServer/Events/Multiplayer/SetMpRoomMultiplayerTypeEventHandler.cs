using System.Text.Json.Nodes;
using BackendServer.Json;
using BackendServer.Players;
using BackendServer.Rpc;

namespace BackendServer.Events;

/// <summary>"SET_MP_ROOM_MULTIPLAYER_TYPE": a player of the live match room "ROOM_ID" switches its search type ("TYPE").</summary>
public sealed class SetMpRoomMultiplayerTypeEventHandler : IRpcHandler
{
    // The game's multiplayer types run from matchmaking (0) to the editor's matchmaking (4).
    const int MaxType = 4;

    public string Id => "EVENT_SET_MP_ROOM_MULTIPLAYER_TYPE";

    public async Task<JsonObject> HandleAsync(RpcContext context, JsonObject payload)
    {
        var roomId = MatchRooms.RequireRoomId(payload);
        var type = payload.RequireInt("TYPE", 0, MaxType);
        await MatchRoomStatus.UpdateAsync(context, roomId, status => status["Type"] = type);
        return [];
    }
}
