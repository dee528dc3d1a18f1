/*
 * Checks which season SeasonSchedule.At gives for a moment, working from an opening season record
 * and the list of seasons in the meta data. One group of cases uses the shipped documents, another
 * a small list with gaps between seasons. Served turns the resulting record into one line of text,
 * so each case compares number, counter, state and dates together.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using BackendServer.Players;
using BackendServer.Tests.Support;

namespace BackendServer.Tests.Players;

/// <summary>The season in force follows the calendar: the shipped seasons one after another from the runtime data's opening season.</summary>
public sealed class SeasonScheduleTests
{
    static JsonObject Shipped(string document) => JsonNode.Parse(File.ReadAllText(PlayerBed.Authored(document)))!.AsObject();

    /// <summary>
    /// Opening and Meta are static and shared by the cases, so a schedule that wrote into them
    /// would upset later ones.
    /// </summary>
    static readonly JsonObject Opening = Shipped("config/runtime_data.json")["Season"]!.AsObject();
    static readonly JsonObject Meta = Shipped("config/meta_data.json");

    /// <summary>
    /// A date written without an offset is read as UTC, not in the zone of the machine running the
    /// tests.
    /// </summary>
    static DateTimeOffset At(string date) => DateTimeOffset.Parse(date, CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal);

    static string Served(JsonObject record) =>
        $"{record["Current"]} (previous {record["Previous"]}) counted {record["Counter"]}, {((bool)record["CurrentIsActive"]! ? "running" : "to come")}, {record["Starts"]} to {record["Ends"]}";

    /// <summary>
    /// A season's end is exclusive: at 23:59:59 on 1 February season 2 still runs, and a second
    /// later season 3 does. The number goes round 1 to 3 while the counter keeps rising: twelve
    /// turns of 28 days after 5 January is 7 December, number 2 again but counted 14. Before the
    /// opening date the opening season is given as to come, with its end equal to its start.
    /// </summary>
    [Theory]
    [InlineData("2026-01-20T12:00:00Z", "2 (previous 1) counted 2, running, 2026-01-05T00:00:00Z to 2026-02-02T00:00:00Z")]
    [InlineData("2026-02-01T23:59:59Z", "2 (previous 1) counted 2, running, 2026-01-05T00:00:00Z to 2026-02-02T00:00:00Z")]
    [InlineData("2026-02-02T00:00:00Z", "3 (previous 2) counted 3, running, 2026-02-02T00:00:00Z to 2026-03-02T00:00:00Z")]
    [InlineData("2026-03-10T08:00:00Z", "1 (previous 3) counted 4, running, 2026-03-02T00:00:00Z to 2026-03-30T00:00:00Z")]
    [InlineData("2026-12-31T09:00:00Z", "2 (previous 1) counted 14, running, 2026-12-07T00:00:00Z to 2027-01-04T00:00:00Z")]
    [InlineData("2025-12-20T00:00:00Z", "2 (previous 1) counted 2, to come, 2026-01-05T00:00:00Z to 2026-01-05T00:00:00Z")]
    public void The_shipped_seasons_take_turns_of_four_weeks_from_the_opening_season(string now, string served) =>
        Assert.Equal(served, Served(SeasonSchedule.At(Opening, Meta, At(now))!));

    // Ten-day seasons that start on a Monday leave gaps; one that starts "Immediately" follows at once.
    static readonly JsonObject Gapped = JsonNode.Parse("""
        {"SeasonPass":{"Seasons":[
          {"SeasonNumber":5,"DaysActive":10,"DayOfTheWeek":1},
          {"SeasonNumber":6,"DaysActive":10,"DayOfTheWeek":1},
          {"SeasonNumber":7,"DaysActive":10,"DayOfTheWeek":7},
          {"SeasonNumber":8,"DaysActive":0,"DayOfTheWeek":1}]}}
        """)!.AsObject();

    /// <summary>
    /// Season 5 ends on Thursday 15 January, so season 6 waits for Monday the 19th and ends on the
    /// 29th. Season 7 has weekday 7 and starts that same day, ending on Sunday 8 February. Season 8
    /// has no days and is passed over, so season 5 is next, on Monday the 9th, and names 7 as its
    /// previous season.
    /// </summary>
    [Theory]
    [InlineData("2026-01-14T23:00:00Z", "5 (previous 7) counted 1, running, 2026-01-05T00:00:00Z to 2026-01-15T00:00:00Z")]
    [InlineData("2026-01-16T00:00:00Z", "6 (previous 5) counted 2, to come, 2026-01-19T00:00:00Z to 2026-01-19T00:00:00Z")]
    [InlineData("2026-01-19T00:00:00Z", "6 (previous 5) counted 2, running, 2026-01-19T00:00:00Z to 2026-01-29T00:00:00Z")]
    [InlineData("2026-01-30T00:00:00Z", "7 (previous 6) counted 3, running, 2026-01-29T00:00:00Z to 2026-02-08T00:00:00Z")]
    [InlineData("2026-02-08T00:00:00Z", "5 (previous 7) counted 4, to come, 2026-02-09T00:00:00Z to 2026-02-09T00:00:00Z")]
    public void A_season_waits_for_its_weekday_and_one_of_no_days_is_left_out(string now, string served)
    {
        var opening = JsonNode.Parse("""{"ID":4,"Current":5,"Counter":1,"Starts":"2026-01-05T00:00:00Z"}""")!.AsObject();

        var record = SeasonSchedule.At(opening, Gapped, At(now))!;

        Assert.Equal(served, Served(record));
        // The ID takes no part in the schedule and isn't in the text above; it must be carried
        // over from the opening record.
        Assert.Equal(4L, (long)record["ID"]!);
    }

    /// <summary>
    /// With no season that lasts a day there is nothing to take turns, and the answer is null, not
    /// a record.
    /// </summary>
    [Fact]
    public void A_season_pass_without_a_season_of_days_gives_no_schedule() =>
        Assert.Null(SeasonSchedule.At(Opening, JsonNode.Parse("""{"SeasonPass":{"Seasons":[{"SeasonNumber":1,"DaysActive":0}]}}""")!.AsObject(), At("2026-01-20T00:00:00Z")));
}
