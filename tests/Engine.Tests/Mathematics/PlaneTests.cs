/*
 * Checks Plane and Ray together, since a raycast distance only means something if both the plane's
 * normal and the ray's direction have unit length. The shared Ground plane is built from a normal
 * of length 3 on purpose, so missing normalisation would show up as scaled distances.
 */
using System.Numerics;

namespace Engine.Tests.Mathematics;

public class PlaneTests
{
    // The ground y = 1, facing up.
    private static readonly Plane Ground = new(Vector3.UnitY * 3f, new Vector3(5f, 1f, -2f));

    /// <summary>
    /// The plane is hit from either side. The direction (3, -4, 0) has a downward share of 0.8, so
    /// the 4 units of height take a distance of 5. Pointing away reports no hit but still gives the
    /// signed distance -4; a parallel ray gives 0.
    /// </summary>
    [Theory]
    [InlineData(0f, 5f, 0f, 0f, -1f, 0f, true, 4f)]
    [InlineData(0f, 5f, 0f, 3f, -4f, 0f, true, 5f)]
    [InlineData(0f, -3f, 0f, 0f, 1f, 0f, true, 4f)]
    [InlineData(0f, 5f, 0f, 0f, 1f, 0f, false, -4f)]
    [InlineData(0f, 5f, 0f, 1f, 0f, 0f, false, 0f)]
    public void Raycast_reports_hits_ahead_of_the_origin(float ox, float oy, float oz, float dx, float dy, float dz, bool hit, float enter)
    {
        var ray = new Ray(new Vector3(ox, oy, oz), new Vector3(dx, dy, dz));

        Assert.Equal(hit, Ground.Raycast(ray, out float actual));
        Assert.Equal(enter, actual, 1e-4f);
        if (hit)
            Assert.Equal(1f, ray.GetPoint(actual).Y, 1e-4f);
    }

    /// <summary>
    /// A point at height 4 is 3 above the plane, not 9, as the unscaled normal would give. A point
    /// on the plane itself is not on the positive side.
    /// </summary>
    [Theory]
    [InlineData(0f, 4f, 0f, 3f, true)]
    [InlineData(7f, -1f, 3f, -2f, false)]
    [InlineData(0f, 1f, 0f, 0f, false)]
    public void Distance_and_side_follow_the_normal(float x, float y, float z, float distance, bool side)
    {
        var point = new Vector3(x, y, z);

        Assert.Equal(distance, Ground.GetDistanceToPoint(point), 1e-5f);
        Assert.Equal(side, Ground.GetSide(point));
        Assert.Equal(1f, Ground.ClosestPointOnPlane(point).Y, 1e-5f);
    }

    [Fact]
    public void Three_points_in_clockwise_order_seen_from_above_face_up()
    {
        // The normal follows the cross product of the first two edges, (0, 0, 1) x (1, 0, 0) = +Y;
        // swapping two points would flip it. The distance is minus the normal's dot product with a
        // point, hence -2.
        var plane = new Plane(new Vector3(0f, 2f, 0f), new Vector3(0f, 2f, 1f), new Vector3(1f, 2f, 0f));

        Assertions.Near(Vector3.UnitY, plane.normal);
        Assert.Equal(-2f, plane.distance, 1e-5f);
    }

    [Fact]
    public void Ray_keeps_its_direction_normalised()
    {
        var ray = new Ray(Vector3.Zero, new Vector3(0f, 0f, 5f));
        Assertions.Near(Vector3.UnitZ, ray.direction);

        ray.direction = new Vector3(3f, 4f, 0f);
        Assertions.Near(new Vector3(0.6f, 0.8f, 0f), ray.direction);
        Assertions.Near(new Vector3(3f, 4f, 0f), ray.GetPoint(5f));
        // A zero direction stays zero instead of turning into NaN.
        Assert.Equal(Vector3.Zero, new Ray(Vector3.One, Vector3.Zero).direction);
    }
}
