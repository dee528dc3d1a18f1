/*
 * Checks how a camera maps between world points and screen pixels, and how the main camera is
 * picked. MakeCamera places and turns an object before adding the camera to it, and the tests then
 * query that camera directly, with no frame tick. The expected pixels rest on a 1280 by 720 screen
 * and a 60 degree vertical view, except where a test sets its own size.
 */
using System.Numerics;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public sealed class CameraTests : RenderingTest
{
    static Camera MakeCamera(Vector3 position, Vector3 euler, string tag = Camera.MainCameraTag)
    {
        var go = new GameObject("Camera") { tag = tag };
        go.transform.position = position;
        go.transform.rotation = Rotation.FromEuler(euler);
        return go.AddComponent<Camera>();
    }

    /// <summary>
    /// A point 2 up and 5 ahead lies 2 / 5 / tan(30°) = 0.693 of the half height above the centre,
    /// so y is 360 + 249.4 = 609.4. The x row uses the same 360, because pixels are square and the
    /// aspect cancels out.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f, 0f, 0f, 5f, 640f, 360f, 5f)]
    // Left-handed: +X is right and +Y up on screen; screen y counts from the bottom.
    [InlineData(0f, 0f, 0f, 0f, 2f, 5f, 640f, 360f + 360f * 2f / 5f / 0.57735026f, 5f)]
    [InlineData(0f, 0f, 0f, 2f, 0f, 5f, 640f + 360f * 2f / 5f / 0.57735026f, 360f, 5f)]
    [InlineData(0f, 0f, 0f, 0f, 0f, -4f, float.NaN, float.NaN, -4f)]
    // Turned +90 degrees about Y the camera looks along +X.
    [InlineData(0f, 90f, 0f, 3f, 0f, 0f, 640f, 360f, 3f)]
    public void WorldToScreenPoint_gives_pixels_from_the_lower_left_and_depth_in_front(
        float pitch, float yaw, float roll, float x, float y, float z, float screenX, float screenY, float depth)
    {
        var camera = MakeCamera(Vector3.Zero, new Vector3(pitch, yaw, roll));

        var screen = camera.WorldToScreenPoint(new Vector3(x, y, z));

        // NaN marks a point behind the camera, where the pixel position is not checked; the depth
        // still is, and must come out negative.
        if (!float.IsNaN(screenX))
        {
            Assert.Equal(screenX, screen.X, 2);
            Assert.Equal(screenY, screen.Y, 2);
        }
        Assert.Equal(depth, screen.Z, 4);
    }

    [Theory]
    [InlineData(0f, 0f, 640f, 360f, 10f)]
    [InlineData(30f, -45f, 10f, 700f, 3f)]
    [InlineData(-20f, 170f, 1270f, 5f, 250f)]
    public void ScreenPointToRay_and_WorldToScreenPoint_round_trip(float pitch, float yaw, float screenX, float screenY, float distance)
    {
        var camera = MakeCamera(new Vector3(3, 2, -7), new Vector3(pitch, yaw, 0));

        var ray = camera.ScreenPointToRay(new Vector3(screenX, screenY, 0));
        var back = camera.WorldToScreenPoint(ray.GetPoint(distance));

        Assert.Equal(screenX, back.X, 1);
        Assert.Equal(screenY, back.Y, 1);
        Assert.True(back.Z > camera.nearClipPlane, $"depth {back.Z}");
        // The ray starts on the near plane, not at the camera's position, so its origin has the
        // near clip distance as its depth.
        Assert.Equal(camera.nearClipPlane, camera.WorldToScreenPoint(ray.origin).Z, 3);
    }

    [Fact]
    public void Screen_size_sets_the_pixel_size_and_aspect()
    {
        var camera = MakeCamera(Vector3.Zero, Vector3.Zero);
        // The size changes after the camera exists, so a camera that kept the projection from its
        // creation would fail here.
        Screen.SetSize(400, 200);

        Assert.Equal(new Vector3(200, 100, 5), camera.WorldToScreenPoint(new Vector3(0, 0, 5)));
        Assert.Equal(2f, camera.aspect);
    }

    [Fact]
    public void Main_is_the_first_enabled_camera_tagged_MainCamera()
    {
        var untagged = MakeCamera(Vector3.Zero, Vector3.Zero, "Untagged");
        var first = MakeCamera(Vector3.Zero, Vector3.Zero);
        var second = MakeCamera(Vector3.Zero, Vector3.Zero);

        Assert.Same(first, Camera.main);
        Assert.Equal([untagged, first, second], Camera.allCameras);

        // Disabling the component and deactivating its object are two ways out of the list, and
        // either one passes the main role on. The untagged camera stays listed but is never
        // picked, so main ends as null.
        first.enabled = false;
        Assert.Same(second, Camera.main);

        second.gameObject.SetActive(false);
        Assert.Null(Camera.main);
        Assert.Equal([untagged], Camera.allCameras);
    }
}
