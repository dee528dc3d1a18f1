/*
 * Checks the geometry helpers against values worked out by hand: angles, nearest points, box
 * containment and corners, camera visibility, a fast square root, index checks and plane
 * projection. Most cases pass plain vectors, while the box and camera cases build engine objects
 * through Box and CameraAtOrigin inside the sandbox that CoreTest sets up. The containment and
 * corner tests share the same turned and scaled box, so changing it shifts the expected numbers of
 * both.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;

namespace Game.Tests.Core;

public class MathHelperTests : CoreTest
{
    static Vector3 V(float x, float y, float z) => new(x, y, z);

    /// <summary>
    /// Turning from +z to +x about +y counts as +90, and flipping the normal flips the sign, as the
    /// two 45 degree rows show. Lengths don't matter, opposite vectors give +180 and a zero vector
    /// gives 0.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 1, 1, 0, 0, 0, 1, 0, 90)]
    [InlineData(1, 0, 0, 0, 0, 1, 0, 1, 0, -90)]
    [InlineData(0, 0, 1, 0, 0, 5, 0, 1, 0, 0)]
    [InlineData(0, 0, 1, 0, 0, -2, 0, 1, 0, 180)]
    [InlineData(0, 0, 0, 1, 0, 0, 0, 1, 0, 0)]
    [InlineData(1, 0, 0, 1, 1, 0, 0, 0, 1, 45)]
    [InlineData(1, 0, 0, 1, 1, 0, 0, 0, -1, -45)]
    [InlineData(1, 0, 0, 0, 1, 0, 1, 0, 0, 90)]
    public void Signed_angles(float ax, float ay, float az, float bx, float by, float bz, float nx, float ny, float nz, float expected) =>
        Assert.Equal(expected, MathHelper.SignedAngleBetween(V(ax, ay, az), V(bx, by, bz), V(nx, ny, nz)), 3);

    /// <summary>
    /// No normal is given, so the result carries no direction. From (1,0,0) to (-1,1,0) the cosine
    /// is -1/√2, which is 135 degrees.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 0, -1, 1, 0, 135)]
    [InlineData(3, 4, 0, 3, 4, 0, 0)]
    [InlineData(1, 1, 1, -1, -1, -1, 180)]
    public void Unsigned_angles(float ax, float ay, float az, float bx, float by, float bz, float expected) =>
        Assert.Equal(expected, MathHelper.AngleBetween360(V(ax, ay, az), V(bx, by, bz)), 3);

    /// <summary>
    /// The segment runs from the origin to x = 10, so x = -3 lands on the start, x = 14 on the end,
    /// and points between keep their x and lose y and z.
    /// </summary>
    [Theory]
    [InlineData(5, 1, 0, 5, 0, 0)]
    [InlineData(-3, 2, 0, 0, 0, 0)]
    [InlineData(14, -1, 0, 10, 0, 0)]
    [InlineData(2, 2, 2, 2, 0, 0)]
    public void Nearest_points_on_a_segment_clamp_to_its_ends(float px, float py, float pz, float ex, float ey, float ez) =>
        Assert.Equal(V(ex, ey, ez), MathHelper.NearestPointOnFiniteLine(Vector3.Zero, V(10, 0, 0), V(px, py, pz)));

    /// <summary>
    /// With both ends equal there is no direction to project on, and the result must still be a
    /// real point, not NaN.
    /// </summary>
    [Fact]
    public void A_segment_of_no_length_gives_its_start() =>
        Assert.Equal(V(1, 2, 3), MathHelper.NearestPointOnFiniteLine(V(1, 2, 3), V(1, 2, 3), V(9, 9, 9)));

    /// <summary>
    /// In world space this box spans x 8 to 12, y 0 to 2 and z -2 to 2. The half size of 1 along
    /// local x is doubled by the scale and turned onto z, while the half size of 2 along local z
    /// lands on x.
    /// </summary>
    static BoxCollider Box()
    {
        var go = new GameObject("box");
        go.transform.position = V(10, 0, 0);
        go.transform.rotation = Rotation.FromEuler(V(0, 90, 0));
        go.transform.localScale = V(2, 1, 1);
        var box = go.AddComponent<BoxCollider>();
        box.center = V(0, 1, 0);
        box.size = V(2, 2, 4);
        return box;
    }

    // Local x runs along world -z (scaled by 2), local z along world +x.
    [Theory]
    [InlineData(10, 1, 0, true)]
    [InlineData(11.9f, 1.5f, -1.9f, true)]
    [InlineData(12, 1, 0, false)]
    [InlineData(10, 1, -2.01f, false)]
    [InlineData(10, 0, 0, false)]
    [InlineData(10, 2.01f, 0, false)]
    [InlineData(13, 1, 0, false)]
    public void Points_inside_a_box_exclude_its_faces(float x, float y, float z, bool inside) =>
        Assert.Equal(inside, MathHelper.IsPointInBox(V(x, y, z), Box()));

    /// <summary>
    /// The collider is null here, so the answer must come from the other arguments. A size of 2
    /// around zero reaches from -1 to 1 with the faces excluded; moving the centre to -0.5 ends the
    /// box at x = 0.5, which leaves 0.9 outside.
    /// </summary>
    [Fact]
    public void Cached_box_tests_read_only_the_given_transform_size_and_centre()
    {
        var transform = new GameObject("space").transform;
        Assert.True(MathHelper.IsPointInBox(V(0.9f, 0, 0), null, transform, V(2, 2, 2), Vector3.Zero));
        Assert.False(MathHelper.IsPointInBox(V(1, 0, 0), null, transform, V(2, 2, 2), Vector3.Zero));
        Assert.False(MathHelper.IsPointInBox(V(0, -1, 0), null, transform, V(2, 2, 2), Vector3.Zero));
        Assert.False(MathHelper.IsPointInBox(V(0.9f, 0, 0), null, transform, V(2, 2, 2), V(-0.5f, 0, 0)));
    }

    [Fact]
    public void Bottom_corners_of_a_box_in_world_space()
    {
        var corners = MathHelper.GetColliderVertexPositions(Box());
        // The order matters as well as the positions. In local terms it goes (+x, +z), (-x, +z),
        // (-x, -z), (+x, -z), all at the lowest y.
        Vector3[] expected = [V(12, 0, -2), V(12, 0, 2), V(8, 0, 2), V(8, 0, -2)];
        Assert.Equal(4, corners.Length);
        for (var i = 0; i < 4; i++)
            Assert.True(Vector3.Distance(expected[i], corners[i]) < 1e-4f, $"corner {i}: {corners[i]}");
    }

    static Camera CameraAtOrigin() => new GameObject("camera").AddComponent<Camera>();

    [Fact]
    public void Visibility_on_screen_and_in_the_viewport()
    {
        var cam = CameraAtOrigin();
        Assert.True(MathHelper.IsPointVisible(cam, V(0, 0, 10)));
        Assert.False(MathHelper.IsPointVisible(cam, V(0, 0, -10)));
        // A missing camera sees nothing and doesn't throw.
        Assert.False(MathHelper.IsPointVisible(null, V(0, 0, 10)));
        Assert.True(MathHelper.IsInCameraFrustrume(cam, V(0, 0, 10)));
        Assert.False(MathHelper.IsInCameraFrustrume(cam, V(0, 0, -10)));
        Assert.False(MathHelper.IsInCameraFrustrume(cam, V(100, 0, 10)));

        // A point on the left edge of the view: inside the screen test, outside the viewport test.
        var halfHeight = MathF.Tan(cam.fieldOfView * MathF.PI / 360f) * 10f;
        // Half the field of view gives the half height at depth 10, and the aspect ratio widens it
        // to the half width. The checks then step 0.001 to either side, so they don't depend on
        // rounding exactly at the edge.
        var leftEdge = V(-halfHeight * cam.aspect, 0, 10);
        Assert.Equal(0f, cam.WorldToViewportPoint(leftEdge).X, 4);
        Assert.False(MathHelper.IsPointVisible(cam, leftEdge + V(-1e-3f, 0, 0)));
        Assert.True(MathHelper.IsPointVisible(cam, leftEdge + V(1e-3f, 0, 0)));
    }

    [Theory]
    [InlineData(4f, 1.9966f)]
    [InlineData(9f, 2.9966f)]
    [InlineData(100f, 9.98f)]
    public void The_fast_square_root_is_close_but_not_exact(float z, float expected)
    {
        var root = MathHelper.Sqrt2(z);
        // Both values are rounded to two decimals, where the exact root of 4 would pass as well as
        // 1.9966. The next assertion is what tells the approximation from the true root.
        Assert.Equal(expected, root, 2);
        Assert.NotEqual(MathF.Sqrt(z), root);
    }

    [Theory]
    [InlineData(-1, false)]
    [InlineData(0, true)]
    [InlineData(2, true)]
    [InlineData(3, false)]
    public void List_indices(int index, bool valid)
    {
        Assert.Equal(valid, MathHelper.CheckListIndex(index, new List<float> { 1, 2, 3 }));
        Assert.Equal(valid, MathHelper.CheckListIndex(index, new List<Vector3> { default, default, default }));
        // An empty list has no valid index, so 0 and 2 are refused here too.
        Assert.False(MathHelper.CheckListIndex(index, new List<object>()));
    }

    /// <summary>
    /// The normal has unit length and the dot product is 7, so (0, 7, 0) is taken away.
    /// </summary>
    [Fact]
    public void Projection_on_a_plane_removes_the_part_along_its_normal() =>
        Assert.Equal(V(3, 0, -1), Math3d.ProjectVectorOnPlane(Vector3.UnitY, V(3, 7, -1)));
}
