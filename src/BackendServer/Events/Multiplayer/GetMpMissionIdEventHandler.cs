using System.Text.Json.Nodes;
using BackendServer.Players;
using BackendServer.Rpc;

namespace BackendServer.Events;

/// <summary>
/// "GET_MP_MISSION_ID": the mission the match room "ROOM_ID" plays, as "MissionData" → "MissionID". Only a player of
/// that live room may ask; the room's players are read from the room service, not from "PLAYER_IDS".
/// </summary>
public sealed class GetMpMissionIdEventHandler : IRpcHandler
{
    public string Id => "EVENT_GET_MP_MISSION_ID";

    public async Task<JsonObject> HandleAsync(RpcContext context, JsonObject payload)
    {
        var room = await LiveRooms.RequireMemberAsync(context, MatchRooms.RequireRoomId(payload));
        return new JsonObject { ["MissionData"] = new JsonObject { ["MissionID"] = LiveRooms.MissionOf(context, room) } };
    }
}
