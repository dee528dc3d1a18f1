/*
 * Checks the week arithmetic behind the leaderboard and clan settings without a server, by calling
 * the RuntimeInForce methods with a given moment. The records in the runtime data are the anchors,
 * and the meta data lists the reward weeks that the numbers go round. Further cases cover the
 * cycling itself in WeeklySchedule.Cycled and records that lack a usable anchor.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using BackendServer.Players;
using BackendServer.Tests.Support;

namespace BackendServer.Tests.Players;

/// <summary>
/// The leaderboard week and the clan reward week follow the calendar from the weeks the shipped runtime data names,
/// their numbers going round the shipped reward weeks (four on the leaderboard, eight for the clans).
/// </summary>
public sealed class WeeklyScheduleTests
{
    static JsonObject Shipped(string document) => JsonNode.Parse(File.ReadAllText(PlayerBed.Authored(document)))!.AsObject();

    static readonly JsonObject Runtime = Shipped("config/runtime_data.json");
    static readonly JsonObject Meta = Shipped("config/meta_data.json");
    /// <summary>
    /// Static fields are initialised in the order they are written, so this must stay below Meta.
    /// </summary>
    static readonly RuntimeInForce.RewardWeeks Weeks = RuntimeInForce.RewardWeeks.Of(Meta);

    static DateTimeOffset At(string date) => DateTimeOffset.Parse(date, CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal);

    /// <summary>
    /// The period counts on while the week numbers go round. On 31 December 51 weeks have passed
    /// since 5 January: period 2 becomes 53, leaderboard week 2 comes to 1 in a round of four, and
    /// clan week 1 comes to 4 in a round of eight. The count also runs backwards: a day before the
    /// anchor gives period 1 and clan week 8. A week starts at midnight and excludes its end.
    /// </summary>
    [Theory]
    [InlineData("2026-01-05T00:00:00Z", "week 2 (last 1) period 2, 2026-01-05T00:00:00Z to 2026-01-12T00:00:00Z", "week 1 to 2026-01-12T00:00:00Z")]
    [InlineData("2026-01-11T23:59:59Z", "week 2 (last 1) period 2, 2026-01-05T00:00:00Z to 2026-01-12T00:00:00Z", "week 1 to 2026-01-12T00:00:00Z")]
    [InlineData("2026-01-12T00:00:00Z", "week 3 (last 2) period 3, 2026-01-12T00:00:00Z to 2026-01-19T00:00:00Z", "week 2 to 2026-01-19T00:00:00Z")]
    [InlineData("2026-01-26T10:00:00Z", "week 1 (last 4) period 5, 2026-01-26T00:00:00Z to 2026-02-02T00:00:00Z", "week 4 to 2026-02-02T00:00:00Z")]
    [InlineData("2026-03-02T00:00:00Z", "week 2 (last 1) period 10, 2026-03-02T00:00:00Z to 2026-03-09T00:00:00Z", "week 1 to 2026-03-09T00:00:00Z")]
    [InlineData("2026-02-23T00:00:00Z", "week 1 (last 4) period 9, 2026-02-23T00:00:00Z to 2026-03-02T00:00:00Z", "week 8 to 2026-03-02T00:00:00Z")]
    [InlineData("2026-12-31T13:00:00Z", "week 1 (last 4) period 53, 2026-12-28T00:00:00Z to 2027-01-04T00:00:00Z", "week 4 to 2027-01-04T00:00:00Z")]
    [InlineData("2026-01-04T12:00:00Z", "week 1 (last 4) period 1, 2025-12-29T00:00:00Z to 2026-01-05T00:00:00Z", "week 8 to 2026-01-05T00:00:00Z")]
    public void The_shipped_weeks_turn_each_monday_and_go_round_the_reward_weeks(string now, string leaderboard, string clan)
    {
        var board = RuntimeInForce.Leaderboard(Runtime["Leaderboard"]!.AsObject(), Weeks.Leaderboard, At(now));
        var settings = RuntimeInForce.Clan(Runtime["ClanSettings"]!.AsObject(), Weeks.Clan, At(now));

        Assert.Equal(leaderboard, $"week {board["CurrentWeek"]} (last {board["PreviousWeek"]}) period {board["CurrentPartitionIndex"]}, {board["Starts"]} to {board["Ends"]}");
        Assert.Equal(clan, $"week {settings["RewardWeek"]} to {settings["NextResetDate"]}");
        // Every week served has its rewards.
        Assert.Contains(Meta["LeaderboardReward"]!["Weeks"]!.AsArray(), w => (long)w!["Week"]! == (long)board["PreviousWeek"]!);
        // The clan record is checked by its current week, while the leaderboard is checked by the
        // week before, the one whose places are claimed.
        Assert.Contains(Meta["ClanRewards"]!["Reward"]!.AsArray(), w => (long)w!["Week"]! == (long)settings["RewardWeek"]!);
    }

    /// <summary>
    /// With three weeks, five steps back from 1 is a full round and two more, past 3 to 2; four
    /// steps on from 2 is a round and one more, to 3. An anchor outside the list, or an empty list,
    /// falls back to plain addition: 7 - 2 = 5 and 5 + 3 = 8.
    /// </summary>
    [Theory]
    [InlineData(new long[] { 3, 1, 2 }, 1, -5, 2)]
    [InlineData(new long[] { 3, 1, 2 }, 2, 4, 3)]
    [InlineData(new long[] { 1, 2, 3 }, 7, -2, 5)]
    [InlineData(new long[0], 5, 3, 8)]
    public void A_week_goes_round_the_list_it_is_in_and_counts_on_without_one(long[] weeks, long anchor, long steps, long expected) =>
        Assert.Equal(expected, WeeklySchedule.Cycled(weeks, anchor, steps));

    /// <summary>
    /// The leaderboard record has a start that is no date, and the clan record has a date but no
    /// reward week. Neither can be moved on, so months later both come back with the same JSON
    /// text, and no week is made up for them.
    /// </summary>
    [Fact]
    public void A_record_naming_no_week_or_date_is_served_as_written()
    {
        var leaderboard = JsonNode.Parse("""{"ID":1,"CurrentWeek":2,"Starts":"soon"}""")!.AsObject();
        var clan = JsonNode.Parse("""{"NextResetDate":"2026-01-12T00:00:00Z","CreateCost":1000}""")!.AsObject();

        Assert.Equal(leaderboard.ToJsonString(), RuntimeInForce.Leaderboard(leaderboard, Weeks.Leaderboard, At("2026-06-01T00:00:00Z")).ToJsonString());
        Assert.Equal(clan.ToJsonString(), RuntimeInForce.Clan(clan, Weeks.Clan, At("2026-06-01T00:00:00Z")).ToJsonString());
    }
}
