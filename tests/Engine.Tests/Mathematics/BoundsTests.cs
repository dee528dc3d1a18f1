/*
 * Checks box containment, overlap, ray entry and resizing against one shared box. Faces count as
 * part of the box in these tests, so the rows sit exactly on a face or just beyond it. A change
 * from inclusive to strict comparison would therefore show up here.
 */
using System.Numerics;

namespace Engine.Tests.Mathematics;

public class BoundsTests
{
    // Unit cube from (0,0,0) to (2,2,2).
    private static readonly Bounds Box = new(new Vector3(1f), new Vector3(2f));

    [Theory]
    [InlineData(1f, 1f, 1f, true)]
    [InlineData(0f, 1f, 1f, true)]
    [InlineData(2f, 2f, 2f, true)]
    [InlineData(0f, 0f, 0f, true)]
    [InlineData(2.001f, 1f, 1f, false)]
    [InlineData(1f, -0.001f, 1f, false)]
    [InlineData(1f, 1f, 3f, false)]
    public void Contains_includes_faces_and_corners(float x, float y, float z, bool expected) =>
        Assert.Equal(expected, Box.Contains(new Vector3(x, y, z)));

    /// <summary>
    /// A box centred at x 3 with size 2 starts at x 2 and just touches the shared box; at 3.01 it
    /// starts at 2.01 and misses. The test asks both ways round, since overlap must be symmetric.
    /// </summary>
    [Theory]
    [InlineData(3f, 1f, 1f, 2f, true)]
    [InlineData(3f, 3f, 3f, 2f, true)]
    [InlineData(3.01f, 1f, 1f, 2f, false)]
    [InlineData(1f, 1f, 1f, 0.5f, true)]
    [InlineData(1f, 5f, 1f, 1f, false)]
    public void Intersects_counts_touching_boxes(float cx, float cy, float cz, float size, bool expected)
    {
        var other = new Bounds(new Vector3(cx, cy, cz), new Vector3(size));

        Assert.Equal(expected, Box.Intersects(other));
        Assert.Equal(expected, other.Intersects(Box));
    }

    /// <summary>
    /// Distance is measured in world units, not in multiples of the given direction: the diagonal
    /// row expects √3, not 1. A start inside the box gives 0, and a ray running along the face y =
    /// 2 still hits. In the last row y has reached 3.5 by x = 0, so the ray passes above.
    /// </summary>
    [Theory]
    [InlineData(-5f, 1f, 1f, 1f, 0f, 0f, true, 5f)]
    [InlineData(1f, 10f, 1f, 0f, -1f, 0f, true, 8f)]
    [InlineData(-1f, -1f, -1f, 1f, 1f, 1f, true, 1.7320508f)]
    [InlineData(1f, 1f, 1f, 0f, 0f, 1f, true, 0f)]
    [InlineData(-5f, 1f, 1f, -1f, 0f, 0f, false, 0f)]
    [InlineData(-5f, 3f, 1f, 1f, 0f, 0f, false, 0f)]
    [InlineData(-5f, 2f, 1f, 1f, 0f, 0f, true, 5f)]
    [InlineData(-5f, 1f, 1f, 1f, 0.5f, 0f, false, 0f)]
    public void IntersectRay_gives_the_entry_distance(float ox, float oy, float oz, float dx, float dy, float dz, bool hit, float distance)
    {
        var ray = new Ray(new Vector3(ox, oy, oz), new Vector3(dx, dy, dz));

        Assert.Equal(hit, Box.IntersectRay(ray, out float actual));
        if (hit)
            Assert.Equal(distance, actual, 1e-4f);
    }

    [Fact]
    public void Encapsulate_Expand_and_ClosestPoint_work_on_min_and_max()
    {
        // Works on a copy, because the ClosestPoint checks at the end need Box unchanged.
        Bounds b = Box;
        b.Encapsulate(new Vector3(-1f, 1f, 5f));
        b.Encapsulate(new Bounds(new Vector3(4f, 1f, 1f), Vector3.One));

        Assertions.Near(new Vector3(-1f, 0f, 0f), b.min);
        Assertions.Near(new Vector3(4.5f, 2f, 5f), b.max);

        // Expand adds to the full size, not to each side: (5.5, 2, 5) becomes (6.5, 3, 6).
        b.Expand(1f);
        Assertions.Near(new Vector3(6.5f, 3f, 6f), b.size);

        Assertions.Near(new Vector3(2f, 1f, 0f), Box.ClosestPoint(new Vector3(5f, 1f, -3f)));
        Assertions.Near(new Vector3(0.5f, 1f, 1.5f), Box.ClosestPoint(new Vector3(0.5f, 1f, 1.5f)));
    }
}
