/*
 * Checks the weekly leaderboard events: loading a board, reading one player's score and reporting
 * earned cash. Scores come from missions finished through Played, because the board ranks what the
 * server credited and not what a client reports. The reply to LEADERBOARD_TEST_EVENT therefore
 * serves as a probe of the cash the caller already has.
 */
using System.Text.Json.Nodes;
using BackendServer.Tests.Support;
using Nakama;

namespace BackendServer.Tests.Events;

public sealed class LeaderboardEventTests : IAsyncLifetime
{
    private readonly PlayerBed bed = new();

    public Task InitializeAsync() => bed.InitializeAsync();

    public Task DisposeAsync() => bed.DisposeAsync();

    /// <summary>
    /// Makes a named player with one successful mission behind it. As called here, the tutorial is
    /// worth 150 and the hard single player mission 800.
    /// </summary>
    private async Task<ISession> Played(string name, string type, string? difficulty = null)
    {
        var player = await bed.NamedPlayerAsync(name);
        var data = new JsonObject { ["MissionType"] = type, ["Success"] = true, ["IsMVP"] = false };
        if (difficulty is not null)
        {
            data["MissionDifficulty"] = difficulty;
            data["OriginalID"] = 634;
        }
        // DATA travels as a JSON text inside the request, not as a nested object.
        await bed.CallAsync(player, "MISSION_FINISHED", new JsonObject { ["DATA"] = data.ToJsonString() });
        return player;
    }

    [Fact]
    public async Task The_week_ranks_the_cash_the_server_credited_and_ignores_amounts_the_client_reports()
    {
        var low = await Played("Low", "Tutorial");
        var high = await Played("High", "Singleplayer", "Hard");

        // Low reports far more than High's 800. If the amount counted, the reply would not say 150
        // and the board's order would turn round.
        var reported = await bed.CallAsync(low, "LEADERBOARD_TEST_EVENT", new JsonObject { ["REASON"] = "Data -> GiveCrate()", ["CASH"] = 1_000_000_000L, ["WEEK"] = "2" });
        var board = (await bed.CallAsync(low, "LEADERBOARD_LOAD_DATA", new JsonObject { ["INDEX"] = 0 }))["result"]!;
        var score = (await bed.CallAsync(low, "LEADERBOARD_GET_PLAYER_SCORE", new JsonObject { ["PLAYER_ID"] = high.UserId, ["INDEX"] = 0 }))["result"]!;

        Assert.Equal(150, (long)reported["CashEarned"]!);
        Assert.Equal(["High", "Low"], board["TopPlayers"]!.AsArray().Select(e => (string)e!["PlayerName"]!));
        Assert.Equal([800L, 150L], board["TopPlayers"]!.AsArray().Select(e => (long)e!["CashEarned"]!));
        // MyPosition counts from 0 and Rank from 1, so second place is 1 and 2.
        Assert.Equal((1, 2), ((int)board["MyPosition"]!, (int)board["Rank"]!));
        Assert.Equal(2, board["PlayersAroundMe"]!.AsArray().Count);
        Assert.Equal((1, 800L), ((int)score["Rank"]!, (long)score["CashEarned"]!));
    }

    [Fact]
    public async Task An_empty_week_and_a_player_without_a_score_answer_their_errors()
    {
        var player = await bed.PlayerAsync();

        var empty = await bed.CallAsync(player, "LEADERBOARD_LOAD_DATA", new JsonObject { ["INDEX"] = 1 });
        var none = await bed.CallAsync(player, "LEADERBOARD_GET_PLAYER_SCORE", new JsonObject { ["PLAYER_ID"] = player.UserId, ["INDEX"] = 0 });

        // Having no data is answered by a normal reply with an errors object, unlike a malformed
        // request, which fails the call with 400.
        Assert.NotNull(empty["errors"]!["NO_DATA"]);
        Assert.NotNull(none["errors"]!["NO_SCORE"]);
    }

    /// <summary>
    /// In turn: negative cash, a week that is no number, no reason, an index out of range, an index
    /// sent as text, and no player ID.
    /// </summary>
    [Theory]
    [InlineData("LEADERBOARD_TEST_EVENT", """{"REASON":"x","CASH":-5,"WEEK":"2"}""")]
    [InlineData("LEADERBOARD_TEST_EVENT", """{"REASON":"x","CASH":5,"WEEK":"two"}""")]
    [InlineData("LEADERBOARD_TEST_EVENT", """{"CASH":5,"WEEK":"2"}""")]
    [InlineData("LEADERBOARD_LOAD_DATA", """{"INDEX":2}""")]
    [InlineData("LEADERBOARD_LOAD_DATA", """{"INDEX":"0"}""")]
    [InlineData("LEADERBOARD_GET_PLAYER_SCORE", """{"INDEX":0}""")]
    public async Task A_malformed_leaderboard_request_is_refused_and_credits_nothing(string key, string payload)
    {
        var player = await Played("Once", "Tutorial");
        var before = await bed.StoredAsync(player.UserId);

        var error = await Assert.ThrowsAsync<ApiResponseException>(() => bed.Client.RpcAsync(player, "EVENT_" + key, payload));

        Assert.Equal(400, error.StatusCode);
        Assert.Equal(before, await bed.StoredAsync(player.UserId));
        // Reporting 0 adds nothing, so the reply must still show just the tutorial's 150.
        Assert.Equal(150, (long)(await bed.CallAsync(player, "LEADERBOARD_TEST_EVENT", new JsonObject { ["REASON"] = "x", ["CASH"] = 0, ["WEEK"] = "2" }))["CashEarned"]!);
    }
}
