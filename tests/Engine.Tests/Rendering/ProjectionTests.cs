using System.Numerics;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public sealed class ProjectionTests : RenderingTest
{
    static Camera MakeCamera(bool orthographic = false, Rect? rect = null)
    {
        var go = new GameObject("Camera") { tag = Camera.MainCameraTag };
        go.transform.position = new Vector3(1f, 3f, -6f);
        go.transform.rotation = Rotation.FromEuler(new Vector3(20f, 15f, 0f));
        var camera = go.AddComponent<Camera>();
        camera.orthographic = orthographic;
        camera.rect = rect ?? new Rect(0, 0, 1, 1);
        return camera;
    }

    public static TheoryData<bool, float, float, float, float> Views => new()
    {
        { false, 0f, 0f, 1f, 1f },
        { true, 0f, 0f, 1f, 1f },
        { false, 0.5f, 0.25f, 0.5f, 0.5f },
        { true, 0.1f, 0.6f, 0.3f, 0.4f },
    };

    [Theory]
    [MemberData(nameof(Views))]
    public void A_point_projected_to_the_screen_is_hit_again_by_the_ray_through_that_pixel(bool orthographic, float x, float y, float w, float h)
    {
        var camera = MakeCamera(orthographic, new Rect(x, y, w, h));
        var target = new Vector3(2f, 1f, 4f);

        var screen = camera.WorldToScreenPoint(target);
        var ray = camera.ScreenPointToRay(screen);
        var along = Vector3.Dot(target - ray.origin, ray.direction);

        Assert.True(Vector3.Distance(ray.GetPoint(along), target) < 1e-3f, $"ray misses by {Vector3.Distance(ray.GetPoint(along), target)}");
        Assert.True(Vector3.Distance(camera.ScreenToWorldPoint(screen), target) < 1e-3f);
        var viewport = camera.WorldToViewportPoint(target);
        Assert.True(Vector3.Distance(camera.ViewportToWorldPoint(viewport), target) < 1e-3f);
    }

    [Fact]
    public void A_viewport_rect_places_the_view_inside_the_screen()
    {
        var camera = MakeCamera(rect: new Rect(0.5f, 0f, 0.5f, 0.5f));
        var ahead = camera.transform.position + camera.transform.forward * 10f;

        var screen = camera.WorldToScreenPoint(ahead);

        Assert.Equal(new Rect(640, 0, 640, 360), camera.pixelRect);
        Assert.Equal(960f, screen.X, 2);
        Assert.Equal(180f, screen.Y, 2);
        Assert.Equal(16f / 9f, camera.aspect, 4);
    }

    [Fact]
    public void Orthographic_size_is_half_the_view_height_at_any_distance()
    {
        var camera = MakeCamera(orthographic: true);
        camera.orthographicSize = 2f;
        var transform = camera.transform;

        foreach (var distance in new[] { 1f, 50f })
        {
            var top = camera.WorldToViewportPoint(transform.position + transform.forward * distance + transform.up * 2f);
            Assert.Equal(1f, top.Y, 4);
            Assert.Equal(distance, top.Z, 3);
        }
    }
}
