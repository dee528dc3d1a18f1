using System.Text.Json.Nodes;
using BackendServer.Json;
using BackendServer.Players;
using BackendServer.Rpc;

namespace BackendServer.Events;

/// <summary>
/// "GET_MP_ROOM_DATA_BY_ID": the room record of the match room "ROOM_ID" with the mission "MISSION_ID" it plays: the
/// mission document and its runtime data (fail rates and Elo spans by the player's span, "Spans" → "Missions"). Only a
/// player of that live room may ask, and only for the mission the room plays.
/// </summary>
public sealed class GetMpRoomDataByIdEventHandler : IRpcHandler
{
    public string Id => "EVENT_GET_MP_ROOM_DATA_BY_ID";

    public async Task<JsonObject> HandleAsync(RpcContext context, JsonObject payload)
    {
        var room = await LiveRooms.RequireMemberAsync(context, MatchRooms.RequireRoomId(payload));
        var missionId = payload.RequireInt("MISSION_ID", 0, MissionLists.MaxMissionId);
        if (missionId != LiveRooms.MissionOf(context, room))
            throw Http.ApiException.Invalid("\"MISSION_ID\" is not the mission this room plays.");
        var lists = MissionLists.Load(context);
        var mission = lists.Mission(missionId) ?? throw Http.ApiException.NotFound("No such mission is offered.");
        var runtime = lists.Array("MultiplayerRuntimeData")?.OfType<JsonObject>().FirstOrDefault(e => e.Integer("Original_ID") == missionId)?.DeepClone()
            ?? new JsonObject { ["Original_ID"] = missionId, ["Spans"] = new JsonArray() };
        var record = MatchmakingRooms.RecordOf(room);
        var data = (JsonObject)record["MPRoomData"]!;
        data["MissionID"] = missionId;
        data["OriginalMissionData"] = mission.DeepClone();
        data["RuntimeMissionData"] = runtime.DeepClone();
        data["RuntimeMissionDataNewStruct"] = runtime;
        return record;
    }
}
