/*
 * Tests the balancing arithmetic on hand-built missions and spans, without building any rows. Each
 * test makes a screen holding both, calls Recalculate and reads the results from the screen's
 * mission list. Span 2 is the referent: its copy's relative place in the span becomes the factor
 * applied to the mission's other copies. Changes put new records into the list, so tests keep an
 * old entry in a local and read the new one back by index.
 */
using Assets.DataModels;
using Engine;
using static MissionsBalance.MissionStr;

namespace Game.Tests.DeveloperTools;

/// <summary>The balancing rule: the referent copy's place in its span sets where every other copy lands in its own span.</summary>
public sealed class MissionsBalanceRuleTests : IDisposable
{
    readonly EngineSandbox engine = new();
    readonly LogCapture log = new();

    // Span n runs from (n - 1) * 1000 to n * 1000; span 10 is the open top one.
    static EloSpanSetDataModel ThousandWideSpans(params int[] numbers) => new()
    {
        EloSpan = [.. numbers.Select(n => new EloSpanEntry { EloSpanNumber = n, EloSpanStart = (n - 1) * 1000, EloSpanEnd = n == 10 ? 0 : n * 1000 })],
    };

    static MissionsBalance Screen(EloSpanSetDataModel spans, params OriginalMissionInfo[] missions)
    {
        var screen = new GameObject("Balance").AddComponent<MissionsBalance>();
        screen.spanSets = spans;
        screen.originalMission = [.. missions];
        return screen;
    }

    /// <summary>
    /// Copy IDs are built from mission and span, so mission 634 in span 2 gets 63402.
    /// </summary>
    static OriginalMissionInfo Mission(int id, params (int Span, int Rating)[] copies) => new()
    {
        Mission_ID = id,
        FullName = "Mission " + id,
        Copies = [.. copies.Select(c => new MissionInfo { Mission_ID = id * 100 + c.Span, Original_ID = id, OriginalEloSpan = c.Span, EloRating = c.Rating })],
    };

    static int[] Ratings(OriginalMissionInfo mission) => [.. mission.Copies.Select(c => c.EloRating)];

    /// <summary>
    /// In the first row 1250 lies (1250 - 1000) / 1000 = 0.25 into span 2, so the span 3 copy goes
    /// to 2000 + 0.25 * 1000 = 2250. In the last row the place is -0.5: span 2 gives 1000 - 500 =
    /// 500, while span 1 would give -500 and so takes its start, 0.
    /// </summary>
    [Theory]
    [InlineData(new[] { 2, 3 }, new[] { 1250, 2800 }, new[] { 1250, 2250 })]
    [InlineData(new[] { 2, 9, 10 }, new[] { 1250, 8100, 9999 }, new[] { 1250, 8250, 9250 })]
    // Handled before any other span, the open top span still takes the width of the span below it.
    [InlineData(new[] { 10, 2, 9 }, new[] { 9999, 1250, 8100 }, new[] { 1250, 8250, 9250 })]
    // A rating below the referent span's start gives a negative place, and a negative rating falls back to the span's start.
    [InlineData(new[] { 2, 1 }, new[] { 500, 700 }, new[] { 0, 500 })]
    public void Every_copy_moves_to_the_referent_copys_place_in_its_own_span_sorted_by_span(int[] spans, int[] ratings, int[] expected)
    {
        var screen = Screen(ThousandWideSpans(1, 2, 3, 9, 10), Mission(634, [.. spans.Zip(ratings)]));

        screen.Recalculate();

        var mission = Assert.Single(screen.originalMission);
        Assert.Equal([.. spans.Order()], mission.Copies.Select(c => c.OriginalEloSpan));
        Assert.Equal(expected, Ratings(mission));
        // The old ratings must move with their copies when these are sorted, so the input pairs
        // are sorted by span before comparing.
        Assert.Equal([.. spans.Zip(ratings).OrderBy(c => c.First).Select(c => c.Second)], mission.Copies.Select(c => c.OldEloRating));
        // Span2Elo is the referent copy's input rating, wherever that copy stood in the unsorted
        // list.
        Assert.Equal(ratings[Array.IndexOf(spans, 2)], mission.Span2Elo);
    }

    [Fact]
    public void The_referent_rating_1250_in_a_span_from_1000_to_2000_gives_a_factor_of_a_quarter()
    {
        var screen = Screen(ThousandWideSpans(2), Mission(634, (2, 1250)));

        screen.Recalculate();

        var mission = Assert.Single(screen.originalMission);
        Assert.Equal((1250, 0.25f), (mission.Span2Elo, mission.PercentFactor));
        var only = Assert.Single(mission.Copies);
        Assert.Equal((1250, 1250), (only.EloRating, only.OldEloRating));
    }

    [Fact]
    public void A_mission_without_a_copy_in_the_referent_span_is_logged_and_left_as_it_was_while_the_others_are_recalculated()
    {
        // Mission 640 has no span 2 copy. Mission 641 has the place (1500 - 1000) / 1000 = 0.5, so
        // its span 3 copy goes from 2100 to 2500.
        var screen = Screen(ThousandWideSpans(2, 3), Mission(640, (3, 2900)), Mission(641, (2, 1500), (3, 2100)));
        var untouched = screen.originalMission[0];

        screen.Recalculate();

        Assert.Equal(untouched, screen.originalMission[0]);
        Assert.Contains("Mission without copies or wrong copies : Mission 640 ID:640", log.Infos);
        Assert.Equal([1500, 2500], Ratings(screen.originalMission[1]));
    }

    [Fact]
    public void A_span_set_without_the_referent_span_is_an_error_and_changes_no_mission()
    {
        var screen = Screen(ThousandWideSpans(3), Mission(634, (2, 1250), (3, 2800)));
        // Taken before the run, since a change would put another record at this index.
        var before = screen.originalMission[0];

        screen.Recalculate();

        Assert.Equal(before, screen.originalMission[0]);
        Assert.Contains(log.Errors, e => e.Contains("no referent span 2"));
    }

    [Fact]
    public void A_change_puts_a_new_record_with_its_own_copies_list_at_the_old_index()
    {
        List<OriginalMissionInfo> list = [Mission(1, (2, 1000)), Mission(2, (3, 2000), (2, 1000)), Mission(3)];
        var old = list[1];

        OriginalMissionInfo.SetChecked(true, list, old);
        // The entry is read from the list again because SetChecked has already replaced the old
        // one.
        OriginalMissionInfo.OrderBy(list, list[1]);

        Assert.Equal([1, 2, 3], list.Select(m => m.Mission_ID));
        Assert.True(list[1].Checked);
        // Sorting the new record's copies must not reorder the old record's list, which still
        // reads 3, 2 below.
        Assert.NotSame(old.Copies, list[1].Copies);
        Assert.Equal([2, 3], list[1].Copies.Select(c => c.OriginalEloSpan));
        Assert.Equal([3, 2], old.Copies.Select(c => c.OriginalEloSpan));
    }

    public void Dispose()
    {
        log.Dispose();
        engine.Dispose();
    }
}
