/*
 * Checks the authoring helpers that prepare cover points: finding each point's normal, validating
 * segments and correcting the distance to a wall. The tests build small scenes from box colliders,
 * run GenerateNormals or FixDistance, and read the results from the CoverData and CoverSegment
 * objects they passed in. Point positions are local to the cover, so with the cover raised to y =
 * 0.5 a local y of -0.5 is floor level. The box sizes decide which check a point fails, so moving
 * a box can change several expectations.
 */
using System.Numerics;
using Engine;
using Game.Tests.Scene;

namespace Game.Tests.Covers;

public class CoverAuthoringTests
{
    const int Floor = 11;

    static void Box(string name, Vector3 centre, Vector3 size, int layer)
    {
        var go = new GameObject(name) { layer = layer };
        go.transform.position = centre;
        go.AddComponent<BoxCollider>().size = size;
    }

    // A 2 x 1 x 1 box cover at the origin; the walkable floor stops at its south face, and a wall stands east of it.
    static CoverNew BoxCoverOverFloor(params CoverData[] points)
    {
        // The floor's top is at y = 0 and it runs from z = -5.5 to -0.5, ending at the cover's
        // south face.
        Box("Floor", new Vector3(0, -0.1f, -3f), new Vector3(10, 0.2f, 5), Floor);
        var cover = CoverSetUpTests.MakeCover(new Vector3(0, 0.5f, 0), [.. points]);
        cover.gameObject.AddComponent<BoxCollider>().size = new Vector3(2, 1, 1);
        var trigger = new GameObject("Trigger");
        trigger.transform.SetParent(cover.transform, false);
        // Centred at z = -1 and 1.4 deep, the trigger reaches from z = -1.7 to -0.3: a point at
        // -0.8 is inside, one at -2 outside.
        trigger.transform.localPosition = new Vector3(0, 0, -1);
        trigger.AddComponent<BoxCollider>().size = new Vector3(3, 2, 1.4f);
        trigger.AddComponent<CoverTrigger>();
        return cover;
    }

    [Fact]
    public void Generate_normals_on_a_box_cover_over_a_floor()
    {
        using var fixture = new SceneFixture();
        var front = new CoverData { Position = new Vector3(0, -0.5f, -0.8f) };
        var outside = new CoverData { Position = new Vector3(0, -0.5f, -2f) };
        // The error flag and the "x" are set beforehand to show that a point off the floor gets no
        // normal search: both are still there afterwards.
        var offFloor = new CoverData { Position = new Vector3(0, -0.5f, 3f), ErrorWithNormals = true, NormalPosibilities = "x" };
        var open = new CoverData { Position = new Vector3(0, -0.5f, -3.5f), GeneratedNormal = new Vector3(1, 0, 0) };
        // Stands where the front point does but is marked as chosen by hand, so its normal must
        // survive the generation.
        var manual = new CoverData { Position = new Vector3(0, -0.5f, -0.8f), ManuallyChoose = true, GeneratedNormal = new Vector3(1, 0, 0) };
        var cover = BoxCoverOverFloor(front, outside, offFloor, open, manual);

        cover.GenerateNormals();

        Assert.Equal(new Vector3(0, 0, -1), front.GeneratedNormal);
        Assert.Equal(new Vector3(0, 0, -1), front.Normal);
        Assert.False(front.ErrorWithNormals || front.ErrorNotOnNavMesh || front.ErrorOutsideCoverTrigger);
        Assert.True(outside.ErrorOutsideCoverTrigger);
        Assert.True(outside.ErrorWithNormals);
        Assert.True(offFloor.ErrorNotOnNavMesh);
        Assert.Equal((true, "x"), (offFloor.ErrorWithNormals, offFloor.NormalPosibilities));
        Assert.True(open.ErrorWithNormals);
        Assert.Equal(new Vector3(1, 0, 0), manual.GeneratedNormal);
        // These return the index of the first matching point, not a count: the one manual point is
        // last, at index 4.
        Assert.Equal(1, cover.IsTherePointsOutsideTrigger());
        Assert.Equal(2, cover.IsThereErrorNotONNavMesh());
        Assert.Equal(1, cover.IsThereErrorsWithNormals());
        Assert.Equal(4, cover.IsThereManuallSet());
    }

    [Fact]
    public void A_corner_with_two_walls_lists_both_directions_and_takes_the_last()
    {
        using var fixture = new SceneFixture();
        // The floor stops both at the cover's south face and at the line x = 0.5: the point stands in a corner.
        Box("Floor", new Vector3(-2.25f, -0.1f, -3f), new Vector3(5.5f, 0.2f, 5), Floor);
        var corner = new CoverData { Position = new Vector3(0f, -0.5f, -0.8f) };
        var cover = CoverSetUpTests.MakeCover(new Vector3(0, 0.5f, 0), [corner]);
        cover.gameObject.AddComponent<BoxCollider>().size = new Vector3(2, 1, 1);
        var wing = new GameObject("Wing");
        wing.transform.SetParent(cover.transform, false);
        // The wing's west side is at x = 0.9 and it spans z = -2.5 to -0.5, so it stands east of
        // the point at z = -0.8.
        wing.transform.localPosition = new Vector3(1f, 0, -1.5f);
        wing.AddComponent<BoxCollider>().size = new Vector3(0.2f, 1, 2);

        cover.GenerateNormals();

        // Each wall found adds a letter. The wing comes last, so the normal points west, away from
        // it, and not south from the cover.
        Assert.Equal("fr", corner.NormalPosibilities);
        Assert.Equal(new Vector3(-1, 0, 0), corner.GeneratedNormal);
        Assert.False(corner.ErrorWithNormals);
    }

    [Fact]
    public void Segment_checks_report_in_order()
    {
        using var fixture = new SceneFixture();
        // Five points make 0 to 4 the valid indexes. Segment 0 uses 7 twice and breaks three rules
        // at once; segment 1 fails only because its start, point 2, is disabled.
        var points = Enumerable.Range(0, 5).Select(_ => new CoverData()).ToList();
        var cover = CoverSetUpTests.MakeCover(Vector3.Zero, points);
        cover.CoverLocalPositions[2].DisableCoverPoint = true;
        cover.SegementList = [new CoverSegment { Start = 7, End = 7 }, new CoverSegment { Start = 2, End = 3 }];

        cover.GenerateNormals();

        Assert.Equal(["start index dont exist in cover points on segment 0", "end index dont exist in cover points on segment 0",
            "start and end index cant have same index on segment 0"], cover.SegementList[0].ErrorSegment);
        Assert.Equal(["cover point with start index is disabled on segment 1"], cover.SegementList[1].ErrorSegment);
    }

    /// <summary>
    /// The wall's face is at z = 0. A point 0.8 away is brought to 0.5, while one 1.7 away is left
    /// where it is.
    /// </summary>
    [Theory]
    [InlineData(-0.8f, -0.5f)]
    [InlineData(-1.7f, -1.7f)]
    public void Fix_distance_moves_a_point_to_half_a_metre_from_the_wall_behind_it(float z, float fixedZ)
    {
        using var fixture = new SceneFixture();
        // The normal points away from the wall, so the wall lies in the opposite direction, behind
        // the point.
        var point = new CoverData { Position = new Vector3(0, 0, z), GeneratedNormal = new Vector3(0, 0, -1) };
        var cover = CoverSetUpTests.MakeCover(Vector3.Zero, [point]);
        Box("Wall", new Vector3(0, 1, 0.5f), new Vector3(4, 2, 1), 0);

        cover.FixDistance();

        Assert.Equal(fixedZ, point.Position.Z, 4);
        Assert.Equal(0f, point.Position.Y, 4);
    }
}
