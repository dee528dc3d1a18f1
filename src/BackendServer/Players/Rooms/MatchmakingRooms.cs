using System.Text.Json.Nodes;
using Backend.Contracts;
using BackendServer.Http;
using BackendServer.Json;
using BackendServer.Rpc;

namespace BackendServer.Players;

/// <summary>What matchmaking reads of a request (the room options and regions as JSON text) and how it answers: a room record.</summary>
public static class MatchmakingRooms
{
    public const int MaxOptionsLength = 16 * 1024;
    public const int RoomClosedCode = 32764;
    public const int RoomFullCode = 32765;
    public const int RoomMissingCode = 32758;

    public static JsonObject Options(JsonObject payload) =>
        StrictJson.Parse(payload.RequireText("ROOM_OPTIONS", MaxOptionsLength)) as JsonObject
        ?? throw ApiException.Invalid("\"ROOM_OPTIONS\" must be a JSON object.");

    /// <summary>The room's custom property as text, the way the room service lists it to the lobby.</summary>
    public static string? Property(JsonObject options, string name) => options["CustomRoomProperties"] is JsonObject properties && properties[name] is JsonValue value
        ? value.GetValueKind() switch
        {
            System.Text.Json.JsonValueKind.String => value.GetValue<string>(),
            System.Text.Json.JsonValueKind.True => "true",
            System.Text.Json.JsonValueKind.False => "false",
            _ => value.ToJsonString(),
        }
        : null;

    public static JsonObject Record(string region, string roomId, long missionId, long regionNumber, bool diamond) => new()
    {
        ["MPRoomData"] = new JsonObject
        {
            ["Region"] = region,
            ["RoomId"] = roomId,
            ["OffshoreDiff"] = 0,
            ["MissionID"] = missionId,
            ["RegionNumber"] = regionNumber,
            ["DiamondGame"] = diamond ? "true" : "false",
        },
    };

    /// <summary>The record of a live room, its mission as the room lists it.</summary>
    public static JsonObject RecordOf(RoomListing room) => Record(room.Region, room.Name, Number(room, "OriginalMissionID"), Number(room, "RegionNumber"),
        room.LobbyProperties.GetValueOrDefault("IsDiamondLaunch") == "true");

    static long Number(RoomListing room, string name) => long.TryParse(room.LobbyProperties.GetValueOrDefault(name), out var number) ? number : 0;

    // The game's number of a player-versus-player room in "MultiplayerType"; every other kind plays co-op.
    const string PvPRoomType = "3";

    /// <summary>
    /// The mission a new room plays: the one asked for in a test, else the first multiplayer mission of the room's
    /// kind (a "PvP" mission for a PvP room, another one for co-op), else the first multiplayer mission.
    /// </summary>
    public static long NewMission(RpcContext context, JsonObject options)
    {
        if (long.TryParse(Property(options, "TestMissionID"), out var test) && test > 0)
            return test;
        var lists = MissionLists.Load(context);
        var ids = lists.Ids("Multiplayer");
        var pvp = Property(options, "MultiplayerType") == PvPRoomType;
        return ids.FirstOrDefault(id => (lists.Mission(id)?.Text("TypeStr") == "PvP") == pvp, ids.FirstOrDefault());
    }

    public static JsonObject RoomError(int code) => new() { ["errors"] = new JsonObject { ["Error"] = code } };
}
