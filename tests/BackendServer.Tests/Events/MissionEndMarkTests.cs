/*
 * Checks the mark that records a mission as started and not yet ended. SET_QUIT_FLAG writes it,
 * MISSION_FINISHED clears it, and the tests read it back from the player data the client loads.
 */
using System.Text.Json.Nodes;
using BackendServer.Tests.Support;

namespace BackendServer.Tests.Events;

/// <summary>The mission's end mark, set when a mission starts, against the result that ends it.</summary>
public sealed class MissionEndMarkTests : IAsyncLifetime
{
    /// <summary>
    /// This is a whole request payload whose DATA is JSON text, hence the escaped quotes. The
    /// result below is only the text that goes into DATA.
    /// </summary>
    const string Mark = """{"DATA":"{\"MissionType\":\"SP\",\"MissionDifficulty\":\"Normal\",\"OriginalID\":634,\"DerivedID\":-1}"}""";
    const string Won = """{"MissionType":"Singleplayer","Success":true,"IsMVP":false,"MissionDifficulty":"Normal","OriginalID":634,"DerivedID":-1}""";

    readonly PlayerBed bed = new();

    public Task InitializeAsync() => bed.InitializeAsync();

    public Task DisposeAsync() => bed.DisposeAsync();

    async Task<string> QuitMissionInfo(Nakama.ISession player) =>
        (string)(await bed.CallAsync(player, "LOAD_PLAYER_DATA", []))["response"]!["PlayerData"]!["QuitMissionInfo"]!;

    [Fact]
    public async Task A_finished_mission_is_no_longer_left_unfinished_but_one_whose_result_never_came_still_is()
    {
        var finished = await bed.PlayerAsync();
        var left = await bed.PlayerAsync();
        foreach (var player in new[] { finished, left })
            await bed.CallAsync(player, "SET_QUIT_FLAG", JsonNode.Parse(Mark)!.AsObject());

        await bed.CallAsync(finished, "MISSION_FINISHED", new JsonObject { ["DATA"] = Won });

        Assert.Equal("-", await QuitMissionInfo(finished));
        // The mark joins type, derived id, difficulty and original id with "#", in that order. A
        // cleared mark reads "-".
        Assert.Equal("SP#-1#Normal#634", await QuitMissionInfo(left));
    }

    [Theory]
    [InlineData(25, "MP#25")]
    [InlineData(-1, "MP#-1")]
    public async Task A_left_match_is_marked_with_its_fail_rate_or_the_mark_of_no_known_rate(int failRate, string expected)
    {
        var player = await bed.PlayerAsync();

        // With two dollar signs, single braces stay plain JSON and only the double ones insert the
        // rate. The room id is sent too but does not appear in the expected mark.
        await bed.CallAsync(player, "SET_QUIT_FLAG", new JsonObject { ["DATA"] = $$"""{"MissionType":"MP","Failrate":{{failRate}},"RoomId":"room-7"}""" });

        Assert.Equal(expected, await QuitMissionInfo(player));
    }
}
