using System.Text.Json.Nodes;
using Backend.Contracts;
using BackendServer.Tests.Support;
using Nakama;

namespace BackendServer.Tests.Events;

/// <summary>Matchmaking, friends rooms and room deletion read the rooms the room service holds.</summary>
public sealed class MatchmakingEventTests : IAsyncLifetime
{
    readonly PlayerBed bed = new();
    readonly StandInRoomDirectory rooms = new();
    ISession player = null!;

    public async Task InitializeAsync()
    {
        await bed.InitializeAsync();
        bed.Server.Host.Rooms.Directory = rooms;
        player = await bed.PlayerAsync();
    }

    public Task DisposeAsync() => bed.DisposeAsync();

    /// <summary>
    /// The defaults make a room that suits the default request: type 0, three places, one taken,
    /// open and visible. Each unfit room in the tests changes one of these. Without named members
    /// the room holds "creator", so the searching player is not in it.
    /// </summary>
    static RoomListing Room(string name, string region = "eu", bool open = true, bool visible = true, int max = 3, int active = 1, string type = "0",
        params string[] members) =>
        new(region, name, open, visible, max, active, new Dictionary<string, string> { ["MultiplayerType"] = type, ["OriginalMissionID"] = "634", ["RegionNumber"] = "2" },
            members.Length > 0 ? members : ["creator"]);

    /// <summary>
    /// Room options and pings travel as JSON text inside the payload, not as nested objects. The
    /// pings make "us" (20) faster than "eu" (40), and "asia" is not offered.
    /// </summary>
    static JsonObject Options(int maxPlayers = 3, int type = 0, int testMission = 0) => new()
    {
        ["ROOM_OPTIONS"] = new JsonObject
        {
            ["MaxPlayers"] = maxPlayers,
            ["CustomRoomProperties"] = new JsonObject { ["MultiplayerType"] = type, ["TestMissionID"] = testMission },
        }.ToJsonString(),
        ["REGION_PING_LIST"] = """[{"Code":"us","Ping":20},{"Code":"eu","Ping":40}]""",
    };

    [Fact]
    public async Task Matchmaking_names_the_fitting_room_of_the_fastest_region_that_has_one_else_none()
    {
        // This search must come before any room is added. With nothing to join, the reply names
        // the fastest region, an empty room id and the requested test mission 77.
        var alone = (JsonObject)(await bed.CallAsync(player, "MATCHMAKING_REQUEST", Options(testMission: 77)))["MPRoomData"]!;
        // Each of the first six rooms misses in one way: closed, hidden, full, two places instead
        // of three, type 3, or already holding the caller. "us" has no room at all, so the search
        // moves on to "eu" and takes "fits". "slower-fits" lies in a region without a ping.
        rooms.Rooms.AddRange([
            Room("closed", open: false), Room("hidden", visible: false), Room("full", active: 3), Room("pair", max: 2), Room("pvp", type: "3"),
            Room("mine", members: [player.UserId]), Room("fits"), Room("slower-fits", region: "asia"),
        ]);
        var matched = (JsonObject)(await bed.CallAsync(player, "MATCHMAKING_REQUEST", Options()))["MPRoomData"]!;

        Assert.Equal(("us", "", 77L), ((string)alone["Region"]!, (string)alone["RoomId"]!, (long)alone["MissionID"]!));
        // Mission 634 and region number 2 come from the properties of the matched room, where they
        // are strings, and return as numbers.
        Assert.Equal(("eu", "fits", 634L, 2L, "false"),
            ((string)matched["Region"]!, (string)matched["RoomId"]!, (long)matched["MissionID"]!, (long)matched["RegionNumber"]!, (string)matched["DiamondGame"]!));
    }

    [Theory]
    [InlineData(0, 636L)]
    [InlineData(3, 700L)]
    public async Task A_new_room_plays_the_first_listed_multiplayer_mission_of_its_kind(int type, long mission)
    {
        // Both missions are copied into the server's content before the search, so either could be
        // picked and the requested type has to decide: 0 gives 636, 3 gives 700.
        foreach (var document in new[] { "missions/mission_700.json", "missions/mission_636.json" })
            File.Copy(PlayerBed.Authored(document), Path.Combine(bed.Server.ContentFolder, document).EnsureFolder(), overwrite: true);
        var reply = await bed.CallAsync(player, "MATCHMAKING_REQUEST", Options(type: type));

        Assert.Equal(mission, (long)reply["MPRoomData"]!["MissionID"]!);
    }

    /// <summary>
    /// An error of 0 is the test's own sign for a successful join, and the assertion branches on
    /// it.
    /// </summary>
    [Theory]
    [InlineData("gone", 32758)]
    [InlineData("closed", 32764)]
    [InlineData("full", 32765)]
    [InlineData("open", 0)]
    public async Task A_friends_room_is_joined_while_it_is_live_open_and_has_a_free_place(string roomId, int error)
    {
        rooms.Rooms.AddRange([Room("closed", open: false), Room("full", active: 3), Room("open")]);
        // The clone is needed because a JSON node can have only one parent, and this one already
        // belongs to the object it was read from.
        var reply = await bed.CallAsync(player, "FIND_MP_FRIENDS_ROOM", new JsonObject { ["ROOM_OPTIONS"] = Options()["ROOM_OPTIONS"]!.DeepClone(), ["ROOM_ID"] = roomId });

        if (error != 0)
            Assert.Equal(error, (int)reply["errors"]!["Error"]!);
        else
            Assert.Equal(("eu", "open"), ((string)reply["MPRoomData"]!["Region"]!, (string)reply["MPRoomData"]!["RoomId"]!));
    }

    [Fact]
    public async Task A_friends_request_without_a_room_lets_the_caller_create_it()
    {
        var reply = await bed.CallAsync(player, "FIND_MP_FRIENDS_ROOM", new JsonObject { ["ROOM_OPTIONS"] = Options()["ROOM_OPTIONS"]!.DeepClone() });

        Assert.Equal("", (string)reply["MPRoomData"]!["RoomId"]!);
    }

    [Fact]
    public async Task A_room_is_forgotten_only_once_nobody_plays_in_it()
    {
        rooms.Rooms.Add(Room("live"));
        var live = await bed.CallAsync(player, "DELETE_PHOTON_ROOM", new JsonObject { ["ROOM_ID"] = "live" });
        var gone = await bed.CallAsync(player, "DELETE_PHOTON_ROOM", new JsonObject { ["ROOM_ID"] = "gone" });

        // A live room is refused with an error entry inside a normal reply, while a room that is
        // not listed gives an empty reply without errors.
        Assert.Equal("ROOM_ACTIVE", (string)live["errors"]!["room"]!);
        Assert.Empty(gone);
    }
}
