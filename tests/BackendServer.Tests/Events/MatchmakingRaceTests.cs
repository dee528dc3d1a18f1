using System.Text.Json.Nodes;
using Backend.Contracts;
using BackendServer.Players;
using BackendServer.Tests.Support;
using Nakama;

namespace BackendServer.Tests.Events;

/// <summary>Players who search at the same instant: one creates the room, the others are given it once the room service lists it.</summary>
public sealed class MatchmakingRaceTests : IAsyncLifetime
{
    readonly PlayerBed bed = new();
    readonly StandInRoomDirectory rooms = new();
    ISession first = null!, second = null!;

    public async Task InitializeAsync()
    {
        await bed.InitializeAsync();
        bed.Server.Host.Rooms.Directory = rooms;
        (first, second) = (await bed.PlayerAsync(), await bed.PlayerAsync());
    }

    public Task DisposeAsync() => bed.DisposeAsync();

    static JsonObject Options(int maxPlayers = 2, int type = 0) => new()
    {
        ["ROOM_OPTIONS"] = new JsonObject { ["MaxPlayers"] = maxPlayers, ["CustomRoomProperties"] = new JsonObject { ["MultiplayerType"] = type } }.ToJsonString(),
        ["REGION_PING_LIST"] = """[{"Code":"eu","Ping":20}]""",
    };

    static string RoomId(JsonObject reply) => (string)reply["MPRoomData"]!["RoomId"]!;

    Task<JsonObject> Search(ISession player, JsonObject options) => bed.CallAsync(player, "MATCHMAKING_REQUEST", options);

    [Fact]
    public async Task Of_two_simultaneous_searches_one_creates_the_room_and_the_other_is_given_it_once_it_is_listed()
    {
        // Both calls are started before either is awaited, so they are under way together.
        var searches = new[] { Search(first, Options()), Search(second, Options()) };
        var answered = await Task.WhenAny(searches).WaitAsync(PlayerBed.Patience);
        // Either search may win, so the creator is worked out from the task that finished first.
        // The other task is the one expected to wait.
        var (creator, waiting) = answered == searches[0] ? (first, searches[1]) : (second, searches[0]);
        var created = await answered;
        // The creator connects and creates his room a moment later; until the room service lists it, nobody is told to make another.
        await Task.Delay(TimeSpan.FromSeconds(1));
        Assert.False(waiting.IsCompleted, "the second search was answered before the first player's room was listed");
        // The listing has two places with one taken and type 0, which fits the waiting search. Its
        // member is the creator, so the room is not the waiting player's own.
        rooms.Rooms.Add(new RoomListing("eu", "crew", true, true, 2, 1, new Dictionary<string, string> { ["MultiplayerType"] = "0", ["OriginalMissionID"] = "636" }, [creator.UserId]));
        var given = (JsonObject)(await waiting.WaitAsync(PlayerBed.Patience))["MPRoomData"]!;

        Assert.Equal("", RoomId(created));
        Assert.Equal(("crew", 636L), ((string)given["RoomId"]!, (long)given["MissionID"]!));
    }

    /// <summary>
    /// The first search asks for two places and type 0. One case differs only in type, the other
    /// only in size, so each must be enough to avoid the wait.
    /// </summary>
    [Theory]
    [InlineData(2, 3)]
    [InlineData(3, 0)]
    public async Task A_search_of_another_kind_or_size_does_not_wait_for_a_room_being_created(int maxPlayers, int type)
    {
        Assert.Equal("", RoomId(await Search(first, Options())));
        // A search that was held past three seconds would end in a timeout exception here and fail
        // the test.
        Assert.Equal("", RoomId(await Search(second, Options(maxPlayers, type)).WaitAsync(TimeSpan.FromSeconds(3))));
    }

    [Fact]
    public async Task A_room_that_is_never_created_is_waited_for_no_longer_than_the_hold_and_then_the_waiter_creates_his_own()
    {
        Assert.Equal("", RoomId(await Search(first, Options())));
        var waiting = Search(second, Options());

        // No room is ever listed, so only the end of the hold can release this search. The extra
        // three seconds leave room for the call itself.
        Assert.Equal("", RoomId(await waiting.WaitAsync(RoomsInCreation.Hold + TimeSpan.FromSeconds(3))));
    }
}
