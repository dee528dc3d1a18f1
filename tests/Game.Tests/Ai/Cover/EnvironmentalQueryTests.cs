/*
 * Checks EnvironmentalManager's static cover queries: the point or segment for a position inside a
 * trigger, the covers within a distance, the nearest free point and the length of a path.
 * SegmentCover builds a two-point cover with a trigger box, and Register hands the triggers to
 * ResourceManager and initialises a CoverControl, which has to happen before a trigger query. The
 * last two tests leave the queries and tick the engine, to see the wave flag and player position
 * published and a portal follow that flag.
 */
using System.Numerics;
using Engine;
using Game.Tests.Scene;

namespace Game.Tests.Covers;

public class EnvironmentalQueryTests
{
    // A cover along x from 0 to 4 with a segment between its two points and a trigger box around it.
    static CoverNew SegmentCover(Vector3 triggerSize, float x = 0)
    {
        var go = new GameObject("Trigger");
        go.AddComponent<BoxCollider>().size = triggerSize;
        go.AddComponent<CoverTrigger>();
        var cover = CoverSetUpTests.MakeCover(new Vector3(x, 0, 0),
            [new CoverData { Position = Vector3.Zero }, new CoverData { Position = new Vector3(4, 0, 0) }],
            [new CoverSegment { Start = 0, End = 1 }]);
        go.transform.SetParent(cover.transform, false);
        // The box is centred midway between the points at 0 and 4. A width of 6 then covers local
        // x from -1 to 5, and a depth of 4 covers z from -2 to 2.
        go.transform.localPosition = new Vector3(2, 0, 0);
        // The trigger joins the hierarchy after the cover has woken, too late for set-up to find
        // its box, so the reference is set by hand.
        cover.CoverBC = go.GetComponent<BoxCollider>();
        return cover;
    }

    static void Register(params CoverNew[] covers)
    {
        // Keeps the order of the arguments, which decides between overlapping triggers.
        ResourceManager.AllCoverTrigers = [.. covers.Select(c => c.GetComponentInChildren<CoverTrigger>()!)];
        new GameObject("Registry").AddComponent<CoverControl>().Init();
    }

    [Fact]
    public void A_segment_exactly_a_metre_away_is_taken_by_the_trigger_query_and_refused_by_the_snap()
    {
        using var fixture = new SceneFixture();
        var cover = SegmentCover(new Vector3(6, 4, 4));
        Register(cover);
        var p = new Vector3(1, 0, 1);

        var end = EnvironmentalManager.CheckSegmentInCoverTrigger(p, out var destination, out var segment);

        // The query returns the nearer end of the segment: the start is about 1.41 away and the
        // end about 3.16.
        Assert.Same(cover.CoverLocalPositions[0], end);
        Assert.Equal(new Vector3(1, 0, 0), destination);
        Assert.Same(cover.SegementList[0], segment);
        // Zero stands for a refusal here. The snap demands less than a metre, so 1 fails and 0.99
        // passes, while the trigger query above still accepts exactly 1.
        Assert.Equal(Vector3.Zero, EnvironmentalManager.GetPositionInSegment(segment, cover, p));
        Assert.Equal(new Vector3(1, 0, 0), EnvironmentalManager.GetPositionInSegment(segment, cover, new Vector3(1, 0, 0.99f)));
    }

    [Fact]
    public void Equal_distances_to_both_ends_give_the_end_point()
    {
        using var fixture = new SceneFixture();
        var cover = SegmentCover(new Vector3(6, 4, 4));
        Register(cover);

        // The position is as far from x = 0 as from x = 4, and the tie goes to the segment's end.
        Assert.Same(cover.CoverLocalPositions[1], EnvironmentalManager.CheckSegmentInCoverTrigger(new Vector3(2, 0, 0.5f), out _, out _));
    }

    /// <summary>
    /// The rows are a segment with equal ends, twice, one with a negative start and one whose end
    /// lies beyond the cover's two points.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(0, 0)]
    [InlineData(-1, 1)]
    [InlineData(0, 5)]
    public void An_unusable_segment_is_never_chosen(int start, int end)
    {
        using var fixture = new SceneFixture();
        var cover = SegmentCover(new Vector3(6, 4, 4));
        // Changed after the cover woke, so set-up renumbers a valid segment and the query itself
        // meets the bad indices.
        cover.SegementList[0].Start = start;
        cover.SegementList[0].End = end;
        Register(cover);

        Assert.Null(EnvironmentalManager.CheckSegmentInCoverTrigger(new Vector3(1, 0, 0.5f), out var destination, out var segment));
        Assert.Equal(Vector3.Zero, destination);
        // The out segment is an empty object on failure, not null, so its fields can be read.
        Assert.Equal((0, 0), (segment.Start, segment.End));
    }

    [Fact]
    public void Overlapping_triggers_the_point_query_takes_the_later_the_segment_query_the_earlier_and_disabled_ones_are_ignored()
    {
        using var fixture = new SceneFixture();
        var first = SegmentCover(new Vector3(20, 4, 4));
        var second = SegmentCover(new Vector3(20, 4, 4), x: 1);
        Register(first, second);
        // Inside both boxes and 0.5 from both segments, so the segment query has a tie to settle.
        // Along x it is 1.2 from the first cover's start and 0.2 from the second's.
        var p = new Vector3(1.2f, 0, 0.5f);

        Assert.Same(second.CoverLocalPositions[0], EnvironmentalManager.CheckPointInCoverTrigger(p));
        Assert.Same(first.CoverLocalPositions[0], EnvironmentalManager.CheckSegmentInCoverTrigger(p, out _, out _));

        // Switching off the box alone takes the trigger out of the query, though its object stays
        // active.
        second.CoverBC!.enabled = false;
        Assert.Same(first.CoverLocalPositions[0], EnvironmentalManager.CheckPointInCoverTrigger(p));
    }

    [Fact]
    public void The_point_query_skips_points_the_player_may_not_use()
    {
        using var fixture = new SceneFixture();
        var cover = SegmentCover(new Vector3(6, 4, 4));
        // This point is the nearer one, about 0.7 away against 3.5, so only its character type can
        // rule it out.
        cover.CoverLocalPositions[0].CharacterPositionType = CoverData.CharacterCoverType.Enemy;
        Register(cover);

        Assert.Same(cover.CoverLocalPositions[1], EnvironmentalManager.CheckPointInCoverTrigger(new Vector3(0.5f, 0, 0.5f)));
    }

    [Fact]
    public void The_cover_list_keeps_covers_strictly_within_the_distance()
    {
        using var fixture = new SceneFixture();
        // 14.9 is inside the limit of 15, while the next cover lies exactly on it and is left out.
        var near = CoverSetUpTests.MakeCover(new Vector3(14.9f, 0, 0), []);
        CoverSetUpTests.MakeCover(new Vector3(0, 0, 15), []);
        new GameObject("Registry").AddComponent<CoverControl>().Init();

        Assert.Equal([near], EnvironmentalManager.CheckCoverList(Vector3.Zero, 15));
    }

    [Fact]
    public void The_companion_list_leaves_out_covers_with_an_occupied_point_or_the_player_in_their_box()
    {
        using var fixture = new SceneFixture();
        var occupied = SegmentCover(new Vector3(6, 4, 4));
        // One occupied point rules out the whole cover, even with its other point free.
        occupied.CoverLocalPositionsArray[1].Occupied = true;
        var holdsPlayer = SegmentCover(new Vector3(6, 4, 4), x: 3);
        var free = CoverSetUpTests.MakeCover(new Vector3(0, 0, 6), []);
        Register(occupied, holdsPlayer);
        // The box of the cover at x = 3 is centred on x = 5, so the player stands inside it. The
        // three covers lie 0, 3 and 6 from the origin, within the limit of 10, so distance
        // excludes none of them.
        ResourceManager.PlayerGameObject = new GameObject("Player") { transform = { position = new Vector3(5, 0, 0.5f) } };

        Assert.Equal([free], EnvironmentalManager.CheckCoverListWithoutPlayerCover(Vector3.Zero, 10));
    }

    [Fact]
    public void The_nearest_free_point_skips_occupied_points_and_the_earlier_wins_ties()
    {
        using var fixture = new SceneFixture();
        var cover = SegmentCover(new Vector3(6, 4, 4));

        // Both points are 2 away. Here the earlier one wins the tie, unlike the segment query,
        // which prefers the end.
        Assert.Same(cover.CoverLocalPositions[0], EnvironmentalManager.GetNearestCoverPosition(cover, new Vector3(2, 0, 0)));
        cover.CoverLocalPositions[0].Occupied = true;
        Assert.Same(cover.CoverLocalPositions[1], EnvironmentalManager.GetNearestCoverPosition(cover, Vector3.Zero));
        cover.CoverLocalPositions[1].Occupied = true;
        Assert.Null(EnvironmentalManager.GetNearestCoverPosition(cover, Vector3.Zero));
    }

    [Theory]
    [InlineData(0, 0f)]
    [InlineData(1, 0f)]
    [InlineData(3, 7f)]
    public void Path_length_sums_the_legs(int corners, float length)
    {
        // The legs are 3 and 4, together 7. With no corner or a single one there is no leg to add,
        // and the length is 0.
        Vector3[] all = [Vector3.Zero, new(3, 0, 0), new(3, 4, 0)];
        Assert.Equal(length, EnvironmentalManager.GetPathLenght(all[..corners]));
    }

    [Fact]
    public void The_wave_flag_follows_the_waves_and_the_living_enemies_and_the_player_position_is_published()
    {
        using var fixture = new SceneFixture();
        var manager = new GameObject("Environment").AddComponent<EnvironmentalManager>();
        var waves = new GameObject("Waves").AddComponent<EnemyWaveController>();
        var wave = new EnemyWaveNew();
        waves.Waves.Add(wave);
        ResourceManager.EnemyWaveControllerScript = waves;
        var player = new GameObject("Player") { transform = { position = new Vector3(3, 0, 4) } }.AddComponent<PlayerContainer>();
        ResourceManager.PlayerContainer = player;

        // The manager publishes its static values during its frame, so a change to the wave or the
        // player needs a tick before it can be read.
        EngineSandbox.Tick(1, 0.02f);
        Assert.False(EnvironmentalManager.WaveInProgress);
        Assert.Equal(new Vector3(3, 0, 4), EnvironmentalManager.PlayerPosition);

        wave.WaveInProgress = true;
        EngineSandbox.Tick(1, 0.02f);
        Assert.True(EnvironmentalManager.WaveInProgress);

        // No enemies were created, so nothing alive can keep the flag up once the wave itself has
        // ended.
        wave.WaveInProgress = false;
        EngineSandbox.Tick(1, 0.02f);
        Assert.False(EnvironmentalManager.WaveInProgress);
        Assert.True(manager.enabled);
    }

    [Fact]
    public void A_wave_portal_stands_only_during_a_wave()
    {
        using var fixture = new SceneFixture();
        var portal = new GameObject("Portal");
        var box = portal.AddComponent<BoxCollider>();
        portal.AddComponent<PortalToCover>();

        // Written directly, as this test adds no EnvironmentalManager that would overwrite the
        // flag on its next frame.
        EnvironmentalManager.WaveInProgress = false;
        EngineSandbox.Tick(1, 0.02f);
        Assert.False(box.enabled);
        EnvironmentalManager.WaveInProgress = true;
        EngineSandbox.Tick(1, 0.02f);
        Assert.True(box.enabled);
    }
}
