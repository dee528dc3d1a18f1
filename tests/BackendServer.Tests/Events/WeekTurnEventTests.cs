/*
 * Drives a test server through a stepped clock to check that the clan and leaderboard weeks turn
 * at midnight UTC on Monday 12 January 2026, and that last week's leaderboard place is paid once
 * per period. The clock field is handed to the bed, so advancing it moves the server's time
 * between calls. WeeksAsync folds three replies into one line of text, and ClaimAsync repeats one
 * fixed claim, so a changed outcome comes from the time or the stored data.
 */
using System.Text.Json.Nodes;
using BackendServer.Tests.Support;
using Nakama;

namespace BackendServer.Tests.Events;

/// <summary>The clan week and the leaderboard week turn on the server's clock: every reply after the reset carries the next week.</summary>
public sealed class WeekTurnEventTests : IAsyncLifetime
{
    // A minute before the shipped first weeks end.
    private readonly SteppedClock clock = new(new DateTimeOffset(2026, 1, 11, 23, 59, 0, TimeSpan.Zero));
    private readonly PlayerBed bed;

    public WeekTurnEventTests() => bed = new(clock);

    public Task InitializeAsync() => bed.InitializeAsync();

    public Task DisposeAsync() => bed.DisposeAsync();

    private async Task<string> WeeksAsync(ISession player)
    {
        var reset = (await bed.CallAsync(player, "GET_CLAN_RESET_TIME", []))["result"]!;
        var board = (await bed.CallAsync(player, "GET_LEADERBOARD_DATA", new JsonObject { ["ID"] = 1 }))["result"]!;
        var runtime = await bed.CallAsync(player, "GET_RUNTIME_DATA", []);
        // The full runtime reply must agree with the single-purpose replies, so a client gets the
        // same week whichever it asks. The values are compared as JSON text because JsonNode has
        // no value equality of its own.
        Assert.Equal((runtime["ClanSettings"]!["RewardWeek"]!.ToJsonString(), runtime["ClanSettings"]!["NextResetDate"]!.ToJsonString()),
            (reset["RewardWeek"]!.ToJsonString(), reset["NextResetDate"]!.ToJsonString()));
        Assert.Equal(runtime["Leaderboard"]!.ToJsonString(), board.ToJsonString());
        return $"clan {reset["RewardWeek"]} to {reset["NextResetDate"]}; board {board["CurrentWeek"]} (last {board["PreviousWeek"]}) period {board["CurrentPartitionIndex"]} to {board["Ends"]}";
    }

    [Fact]
    public async Task Crossing_the_reset_date_every_reply_carries_the_next_week_and_its_date()
    {
        var player = await bed.PlayerAsync();

        var before = await WeeksAsync(player);
        clock.Advance(TimeSpan.FromMinutes(2));
        var after = await WeeksAsync(player);

        Assert.Equal("clan 1 to 2026-01-12T00:00:00Z; board 2 (last 1) period 2 to 2026-01-12T00:00:00Z", before);
        Assert.Equal("clan 2 to 2026-01-19T00:00:00Z; board 3 (last 2) period 3 to 2026-01-19T00:00:00Z", after);
    }

    [Fact]
    public async Task Last_weeks_place_is_paid_once_a_period_and_again_when_its_reward_week_comes_round()
    {
        // Week 2 (period 2) is last week once the clock turns; four weeks on it is last week again, as period 6.
        var player = await bed.PlayerAsync();
        await bed.CallAsync(player, "LOAD_PLAYER_DATA", []);
        await bed.WriteSharedAsync("leaderboard:2", player.UserId, new JsonObject { ["PlayerID"] = player.UserId, ["CashEarned"] = 900_000 });
        // It is now 00:59 on 12 January, in period 3, so the row just written under period 2 has
        // become last week's.
        clock.Advance(TimeSpan.FromHours(1));

        var first = await ClaimAsync(player);
        var again = await ClaimAsync(player);
        // Four weeks on is period 7, whose last week is period 6. The reward week is 2 again, but
        // leaderboard:6 has no row yet, so the next claim gives NOT_REACHED instead of CLAIMED.
        clock.Advance(TimeSpan.FromDays(28));
        var unranked = await ClaimAsync(player);
        await bed.WriteSharedAsync("leaderboard:6", player.UserId, new JsonObject { ["PlayerID"] = player.UserId, ["CashEarned"] = 900_000 });
        var comeRound = await ClaimAsync(player);

        Assert.Equal([(true, null), (false, "CLAIMED"), (false, "NOT_REACHED"), (true, null)],
            new[] { first, again, unranked, comeRound }.Select(c => ((bool)c["ClaimSuccess"]!, (string?)c["Reason"])));
        // Grants are recorded by period (2 and 6), not by reward week, which was 2 both times and
        // would have blocked the second payment.
        Assert.Equal([2L, 6L], (await bed.ProfileAsync(player.UserId))["LeaderboardPlaceGrants"]!.AsArray().Select(n => (long)n!));
    }

    private async Task<JsonObject> ClaimAsync(ISession player) =>
        (await bed.CallAsync(player, "CLAIM_LEADERBOARD_PLACE", new JsonObject { ["WEEK"] = 2, ["PLACE"] = 0 }))["data"]!.AsObject();
}
