/*
 * Checks Bezier paths on shapes that can be worked out by hand. Straight gives an L of two 10-unit
 * legs, first along X and then along Z, and the last test closes two anchors into a loop.
 */
using System.Numerics;
using Engine.Toolkit.Curves;

namespace Engine.Tests.Toolkit;

public class BezierPathTests
{
    // Handles along the line make each segment a straight line with uneven speed.
    static BezierPath Straight() => new(
    [
        new BezierAnchor(Vector3.Zero, new Vector3(-1, 0, 0), new Vector3(3, 0, 0)),
        new BezierAnchor(new Vector3(10, 0, 0), new Vector3(-1, 0, 0), new Vector3(0, 0, 1)),
        new BezierAnchor(new Vector3(10, 0, 10), new Vector3(0, 0, -1), Vector3.Zero),
    ], resolution: 50);

    [Fact]
    public void LengthEndsAndTangentFollowTheSegments()
    {
        var path = Straight();

        Assert.Equal(20f, path.Length, 2);
        Assert.Equal(Vector3.Zero, path.GetPointAt(0f));
        Assert.Equal(new Vector3(10, 0, 10), path.GetPointAt(1f));
        Assert.Equal(Vector3.UnitX, path.GetTangentAt(0.2f));
    }

    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(2.5f, 2.5f, 0f)]
    [InlineData(7f, 7f, 0f)]
    [InlineData(15f, 10f, 5f)]
    [InlineData(25f, 10f, 10f)]
    public void PointAtDistanceIsMeasuredAlongThePath(float distance, float x, float z)
    {
        // Distance 15 uses up the 10 units along X and goes 5 along Z. Distance 25 is past the
        // total of 20 and stops at the end point.
        var point = Straight().GetPointAtDistance(distance);

        Assert.Equal(x, point.X, 1);
        Assert.Equal(z, point.Z, 1);
    }

    [Fact]
    public void ClosedPathReturnsToItsStart()
    {
        var path = new BezierPath(
        [
            new BezierAnchor(Vector3.Zero, new Vector3(0, 0, -2), new Vector3(0, 0, 2)),
            new BezierAnchor(new Vector3(4, 0, 0), new Vector3(0, 0, 2), new Vector3(0, 0, -2)),
        ], closed: true);

        Assert.Equal(2, path.SegmentCount);
        Assert.True(Vector3.Distance(Vector3.Zero, path.GetPointAt(1f)) < 1e-4f);
        // Halfway along the first segment both handles pull to Z = 2, giving 0.75 * 2 = 1.5. The
        // way back mirrors this at -1.5.
        Assert.True(path.GetPointAt(0.25f).Z > 1f);
        Assert.True(path.GetPointAt(0.75f).Z < -1f);
    }
}
