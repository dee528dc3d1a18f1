using System.Numerics;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public sealed class ShadowFitTests
{
    const float Reach = 40f;
    const int Size = 2048;
    static readonly Vector3 Sun = Vector3.Normalize(new Vector3(0.3f, -1f, 0.4f));

    static Matrix4x4 CameraToClip(Vector3 eye, Vector3 forward) =>
        Matrix4x4.CreateLookAt(eye, eye + forward, Vector3.UnitY) * Matrix4x4.CreatePerspectiveFieldOfView(MathF.PI / 3f, 16f / 9f, 0.3f, 500f);

    // The map's texel under a world point: whole texels from the map's corner.
    static Vector2 Texel(ShadowFit fit, Vector3 point)
    {
        var clip = Vector4.Transform(new Vector4(point, 1f), fit.view * fit.projection);
        return new Vector2((clip.X / clip.W * 0.5f + 0.5f) * fit.width, (clip.Y / clip.W * 0.5f + 0.5f) * fit.height);
    }

    static bool OnMap(ShadowFit fit, Vector3 point)
    {
        var texel = Texel(fit, point);
        return texel.X >= 0f && texel.X <= fit.width && texel.Y >= 0f && texel.Y <= fit.height;
    }

    public static TheoryData<string, Vector3, bool> Points => new()
    {
        { "just ahead on the floor", new Vector3(0f, 0f, -8f), true },
        { "far ahead at the edge of sight", new Vector3(-25f, 0f, -34f), true },
        { "at the camera's feet", new Vector3(0f, 0f, 0f), true },
        { "well behind the camera", new Vector3(0f, 0f, 25f), false },
        { "beside the camera out of sight", new Vector3(-35f, 0f, 12f), false },
    };

    [Theory]
    [MemberData(nameof(Points))]
    public void The_map_covers_what_the_camera_sees_within_reach_and_not_what_lies_behind_it(string what, Vector3 point, bool covered)
    {
        var eye = new Vector3(0f, 3f, 0f);
        var fit = ShadowFit.Place(Sun, eye, CameraToClip(eye, new Vector3(0f, -0.2f, -1f)), Reach, Size);

        Assert.True(covered == OnMap(fit, point), what);
        Assert.InRange(fit.width, 1, Size);
        Assert.InRange(fit.height, 1, Size);
    }

    [Theory]
    [InlineData(0.013f, 0f, 0f)]
    [InlineData(0.37f, 0.02f, -0.11f)]
    [InlineData(-5.29f, 0f, 7.77f)]
    public void Moving_the_camera_keeps_every_world_point_on_the_same_place_within_its_texel(float x, float y, float z)
    {
        var forward = new Vector3(0.2f, -0.3f, -1f);
        var (from, to) = (new Vector3(1f, 3f, 2f), new Vector3(1f + x, 3f + y, 2f + z));
        var before = ShadowFit.Place(Sun, from, CameraToClip(from, forward), Reach, Size);
        var after = ShadowFit.Place(Sun, to, CameraToClip(to, forward), Reach, Size);

        var point = new Vector3(4.2f, 0.5f, -10.6f);
        var offset = Texel(after, point) - Texel(before, point);
        // A shift by whole texels only: the point samples the same spot of its texel, so edges do not crawl.
        Assert.Equal(MathF.Round(offset.X), offset.X, 0.02f);
        Assert.Equal(MathF.Round(offset.Y), offset.Y, 0.02f);
    }
}
