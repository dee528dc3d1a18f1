/*
 * Checks what a CoverNew derives from its points, segments and child objects when it wakes, and
 * how breakable covers lose their strength. MakeCover assembles the object while it is inactive
 * and activates it last, so set-up runs on complete data and a test can assert straight after the
 * call. Point spaces the points along x, which lets an x value identify a point after others were
 * removed. Only the test of the turning cover needs engine ticks, because normals are refreshed
 * while the game runs.
 */
using System.Numerics;
using Engine;
using Game.Tests.Scene;

namespace Game.Tests.Covers;

public class CoverSetUpTests
{
    /// <summary>A cover object whose points and segments are in place before the cover component wakes, as a scene builds it.</summary>
    internal static CoverNew MakeCover(Vector3 position, List<CoverData> points, List<CoverSegment>? segments = null, GameObject? parent = null)
    {
        // Set-up tags the hierarchy and looks for the container tag, so both names are registered
        // before a cover can wake.
        Tags.Add("Cover");
        Tags.Add("CollectableObjectContainer");
        var go = new GameObject("Cover");
        // Has to come before AddComponent: on an active object the cover would wake at once,
        // without its points and segments.
        go.SetActive(false);
        if (parent is not null)
            go.transform.SetParent(parent.transform, false);
        // A world position set after parenting, so the parent's own offset does not add to it.
        go.transform.position = position;
        var cover = go.AddComponent<CoverNew>();
        cover.CoverLocalPositions = points;
        cover.SegementList = segments ?? [];
        go.SetActive(true);
        return cover;
    }

    static CoverData Point(float x, bool disabled = false) => new() { Position = new Vector3(x, 0, 0), GeneratedNormal = new Vector3(0, 0, -1), DisableCoverPoint = disabled };

    [Fact]
    public void Disabled_points_are_dropped_and_segments_renumbered()
    {
        using var fixture = new SceneFixture();
        var cover = MakeCover(Vector3.Zero, [Point(0), Point(1, disabled: true), Point(2), Point(3), Point(4)],
            [new CoverSegment { Start = 3, End = 4 }, new CoverSegment { Start = 1, End = 4 }]);

        Assert.Equal(4, cover.NumberOfCoverPoints);
        Assert.Equal([0f, 2f, 3f, 4f], cover.CoverLocalPositionsArray.Select(p => p.Position.X));
        // Removing index 1 moves the later indices down by one, so 3 to 4 becomes 2 to 3. The
        // second segment started at the removed point; its start stays 1, which is now the point
        // at x = 2, and its end goes from 4 to 3.
        Assert.Equal((2, 3), (cover.SegementList[0].Start, cover.SegementList[0].End));
        Assert.Equal((1, 3), (cover.SegementList[1].Start, cover.SegementList[1].End));
    }

    [Fact]
    public void A_cover_with_every_point_disabled_ends_without_points()
    {
        using var fixture = new SceneFixture();
        var cover = MakeCover(Vector3.Zero, [Point(0, disabled: true), Point(1, disabled: true)]);

        Assert.Equal(0, cover.NumberOfCoverPoints);
        Assert.Empty(cover.CoverLocalPositionsArray);
    }

    [Theory]
    [InlineData(CoverData.CoverPointType.StandAndLean, 1f, -1f)]
    [InlineData(CoverData.CoverPointType.CrouchAndLean, 1f, -1f)]
    [InlineData(CoverData.CoverPointType.CrouchAndStand, 0f, 0f)]
    public void Lean_spots_lie_a_metre_to_either_side_of_a_lean_point(CoverData.CoverPointType type, float leftX, float rightX)
    {
        using var fixture = new SceneFixture();
        // Left and right are those of someone looking into the cover, against its normal: with the
        // normal along +Z, left is +X. A crouch-and-stand point has no lean spots, and both
        // positions read zero.
        var point = new CoverData { GeneratedNormal = new Vector3(0, 0, 1), CoverType = type };
        MakeCover(Vector3.Zero, [point]);

        Assert.Equal(new Vector3(leftX, 0, 0), point.PositionLeft);
        Assert.Equal(new Vector3(rightX, 0, 0), point.PositionRight);
    }

    [Fact]
    public void Set_up_places_points_in_the_world_and_prepares_their_scores()
    {
        using var fixture = new SceneFixture();
        // A normal of length 1e-6 is too short to give a direction and must come out as zero,
        // while the one of length 3 below is scaled to length 1.
        var tiny = new CoverData { Position = new Vector3(0, 0, -1), GeneratedNormal = new Vector3(0, 0, 1e-6f) };
        var facing = new CoverData { Position = new Vector3(1, 0, 0), GeneratedNormal = new Vector3(0, 0, -3) };
        var cover = MakeCover(new Vector3(10, 0, 5), [tiny, facing]);

        Assert.Equal(Vector3.Zero, tiny.Normal);
        Assert.Equal(new Vector3(0, 0, -1), facing.Normal);
        // The cover's position plus the point's local one: (10, 0, 5) + (1, 0, 0).
        Assert.Equal(new Vector3(11, 0, 5), facing.WorldPositions);
        Assert.Same(cover, facing.Cover);
        Assert.Equal(3, facing.CoverPointToAllEnemiesIntesity.Length);
        Assert.Equal(new Vector3(10, 0, 5), cover.CoverPosition);
    }

    [Fact]
    public void The_hierarchy_is_tagged_cover_except_collectable_containers_and_the_trigger_box_is_found()
    {
        using var fixture = new SceneFixture();
        Tags.Add("Cover");
        Tags.Add("CollectableObjectContainer");
        var root = new GameObject("Car");
        var loot = new GameObject("Loot") { tag = "CollectableObjectContainer" };
        loot.transform.SetParent(root.transform, false);
        var trigger = new GameObject("Trigger");
        trigger.transform.SetParent(root.transform, false);
        var box = trigger.AddComponent<BoxCollider>();
        trigger.AddComponent<CoverTrigger>();
        // With the root inactive, the cover wakes at the activation below, when the children, the
        // trigger's box and the loot's tag are in place.
        root.SetActive(false);
        root.AddComponent<CoverNew>();
        root.SetActive(true);
        var cover = root.GetComponent<CoverNew>()!;

        Assert.Equal("Cover", root.tag);
        Assert.Equal("Cover", trigger.tag);
        Assert.Equal("CollectableObjectContainer", loot.tag);
        Assert.Same(box, cover.CoverBC);
    }

    [Fact]
    public void Normals_follow_a_turning_cover_within_the_refresh_period()
    {
        using var fixture = new SceneFixture();
        var point = new CoverData { GeneratedNormal = new Vector3(0, 0, 1) };
        var cover = MakeCover(Vector3.Zero, [point]);
        // A quarter turn about Y carries the local normal +Z to +X.
        cover.transform.rotation = Rotation.AngleAxis(90, Vector3.UnitY);

        // 12 frames of 0.02 s are 0.24 s, which must be enough for the periodic refresh to pick up
        // the rotation.
        EngineSandbox.Tick(12, 0.02f);

        Assert.Equal(1f, point.Normal.X, 4);
        Assert.Equal(0f, point.Normal.Z, 4);
    }

    /// <summary>
    /// The second hit takes 18 to 16 and breaks the cover. The third finds it destroyed and takes
    /// nothing more, so the strength stays at 16.
    /// </summary>
    [Theory]
    [InlineData(18, 1, false, 17)]
    [InlineData(18, 2, true, 16)]
    [InlineData(18, 3, true, 16)]
    public void A_breakable_cover_breaks_at_sixteen(int strength, int hits, bool destroyed, int left)
    {
        using var fixture = new SceneFixture();
        var go = new GameObject("Breakable");
        var trigger = new GameObject("Trigger");
        trigger.transform.SetParent(go.transform, false);
        trigger.AddComponent<CoverTrigger>();
        var cover = go.AddComponent<PlayerCover>();
        cover._coverStrength = strength;
        for (var i = 0; i < hits; i++)
            cover.DecreaseStrength();

        Assert.Equal((destroyed, left), (cover._destroyed, cover._coverStrength));
        Assert.Equal(!destroyed, trigger.activeSelf);
    }

    [Fact]
    public void An_old_cover_once_destroyed_stays_destroyed()
    {
        using var fixture = new SceneFixture();
        var cover = new GameObject("Spawn").AddComponent<Cover>();
        cover.SetStrength(0);
        // The flag latches: a later positive strength does not bring the cover back.
        cover.SetStrength(5);

        Assert.True(cover.Destroyed);
    }
}
