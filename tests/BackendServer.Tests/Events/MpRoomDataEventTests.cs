using System.Text.Json.Nodes;
using Backend.Contracts;
using BackendServer.Tests.Support;
using Nakama;

namespace BackendServer.Tests.Events;

/// <summary>The match start's two requests: the room's mission and its room data, for the room's own players only.</summary>
public sealed class MpRoomDataEventTests : IAsyncLifetime
{
    readonly PlayerBed bed = new();
    readonly StandInRoomDirectory rooms = new();
    ISession player = null!;
    ISession outsider = null!;

    public async Task InitializeAsync()
    {
        await bed.InitializeAsync();
        // The bed must be initialized before its server's directory can be replaced, and the room
        // can only be listed once the player exists, because it carries player.UserId.
        bed.Server.Host.Rooms.Directory = rooms;
        player = await bed.PlayerAsync();
        outsider = await bed.PlayerAsync();
        // The room lists the bank mission, which the authored test list offers.
        rooms.Rooms.Add(new RoomListing("eu", "match", false, false, 2, 2,
            new Dictionary<string, string> { ["OriginalMissionID"] = "634", ["RegionNumber"] = "2", ["IsDiamondLaunch"] = "false" }, [player.UserId, "peer"]));
    }

    public Task DisposeAsync() => bed.DisposeAsync();

    [Fact]
    public async Task A_player_of_the_room_gets_its_mission_id_and_the_room_record_with_the_mission_document()
    {
        var id = await bed.CallAsync(player, "GET_MP_MISSION_ID", new JsonObject { ["ROOM_ID"] = "match", ["PLAYER_IDS"] = new JsonArray(player.UserId, "peer") });
        Assert.Equal(634L, (long)id["MissionData"]!["MissionID"]!);

        // The directory holds the mission as the text "634", while the request and the reply carry
        // it as a number.
        var record = (JsonObject)(await bed.CallAsync(player, "GET_MP_ROOM_DATA_BY_ID", new JsonObject { ["ROOM_ID"] = "match", ["MISSION_ID"] = 634 }))["MPRoomData"]!;
        Assert.Equal(("eu", "match", 634L, 2L), ((string)record["Region"]!, (string)record["RoomId"]!, (long)record["MissionID"]!, (long)record["RegionNumber"]!));
        Assert.Equal(634L, (long)record["OriginalMissionData"]!["Mission_ID"]!);
        Assert.Equal(634L, (long)record["RuntimeMissionDataNewStruct"]!["Original_ID"]!);
        Assert.NotNull(record["RuntimeMissionDataNewStruct"]!["Spans"]);
    }

    /// <summary>
    /// A row is caller, raw payload and expected status: 403 for a live room the caller is not in,
    /// 404 for a room the directory does not list, 400 for an empty id.
    /// </summary>
    public static TheoryData<string, string, int> Refused => new()
    {
        // The players named in the request do not matter: the room directory decides who is in the room.
        { "outsider", """{"ROOM_ID":"match","PLAYER_IDS":["me"]}""", 403 },
        { "player", """{"ROOM_ID":"gone","PLAYER_IDS":[]}""", 404 },
        { "player", """{"ROOM_ID":"","PLAYER_IDS":[]}""", 400 },
    };

    [Theory]
    [MemberData(nameof(Refused))]
    public async Task The_mission_id_is_refused_outside_the_callers_live_room(string caller, string payload, int status)
    {
        // The rows name the caller as text because the sessions exist only once InitializeAsync
        // has run.
        var session = caller == "player" ? player : outsider;
        var error = await Assert.ThrowsAsync<ApiResponseException>(() => bed.CallAsync(session, "GET_MP_MISSION_ID", JsonNode.Parse(payload)!.AsObject()));
        Assert.Equal(status, error.StatusCode);
    }

    [Theory]
    [InlineData("outsider", 634, 403)]
    [InlineData("player", 11, 400)]
    [InlineData("player", -1, 400)]
    public async Task The_room_data_is_refused_to_outsiders_and_for_another_mission(string caller, int mission, int status)
    {
        // The outsider asks for the right mission, 634, so the 403 comes from membership alone;
        // the member asks for 11 and -1, so the 400 comes from the mission alone.
        var error = await Assert.ThrowsAsync<ApiResponseException>(() =>
            bed.CallAsync(caller == "player" ? player : outsider, "GET_MP_ROOM_DATA_BY_ID", new JsonObject { ["ROOM_ID"] = "match", ["MISSION_ID"] = mission }));
        Assert.Equal(status, error.StatusCode);
    }
}
