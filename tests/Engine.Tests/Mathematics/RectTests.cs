/*
 * Checks that Rect treats its area as half-open, and that setting one edge keeps the opposite edge
 * in place.
 */
using System.Numerics;

namespace Engine.Tests.Mathematics;

public class RectTests
{
    /// <summary>
    /// Spans x from 10 to 40 and y from 20 to 60.
    /// </summary>
    private static readonly Rect Area = new(10f, 20f, 30f, 40f);

    [Theory]
    [InlineData(10f, 20f, true)]
    [InlineData(25f, 40f, true)]
    [InlineData(40f, 30f, false)]
    [InlineData(20f, 60f, false)]
    [InlineData(9.9f, 30f, false)]
    public void Contains_includes_the_minimum_edges_only(float x, float y, bool expected) =>
        Assert.Equal(expected, Area.Contains(new Vector2(x, y)));

    /// <summary>
    /// A rectangle starting at x = 40 only touches the right edge, which does not count. One that
    /// encloses the area does.
    /// </summary>
    [Theory]
    [InlineData(30f, 50f, 20f, 20f, true)]
    [InlineData(40f, 20f, 5f, 5f, false)]
    [InlineData(0f, 0f, 100f, 100f, true)]
    [InlineData(0f, 0f, 5f, 5f, false)]
    public void Overlaps_needs_shared_area(float x, float y, float width, float height, bool expected) =>
        Assert.Equal(expected, Area.Overlaps(new Rect(x, y, width, height)));

    [Fact]
    public void Edges_move_independently()
    {
        Rect r = Area;
        r.xMin = 0f;
        r.yMax = 100f;

        // Moving xMin from 10 to 0 keeps the right edge at 40, so the width grows to 40; yMax at
        // 100 makes the height 80.
        Assert.Equal(new Rect(0f, 20f, 40f, 80f), r);
        Assert.Equal(new Vector2(20f, 60f), r.center);
    }
}
