/*
 * Checks lighting, shadows and fog by building small scenes, running them through the real window
 * and comparing pixels of the saved picture. A test sets the quality or render settings, builds
 * its scene, calls Render, then projects known world points through the camera to find the pixels
 * to read. The checks rest on the geometry of the shared scene: a sun shining straight down, a
 * floor whose top is at y = 0 and a block floating above it. Comparisons are mostly relative,
 * since exact shades depend on the shader; only full fog and bare background are matched exactly.
 */
using System.Numerics;
using Engine.Rendering;

namespace Engine.Tests.Window;

public sealed class LightingWindowTests : WindowTest
{
    /// <summary>
    /// The camera at (0, 8, -8) pitched down 45 degrees looks at the origin. The sun points
    /// straight down, so the block's shadow has the block's own outline: x and z from -1 to 1 on
    /// the floor. The block spans y 1.75 to 2.25, leaving a gap through which the camera sees the
    /// shadowed floor.
    /// </summary>
    static Camera SceneWithASunAndABlock()
    {
        var camera = SolidCamera(Color.black);
        camera.transform.position = new Vector3(0f, 8f, -8f);
        camera.transform.rotation = Rotation.FromEuler(new Vector3(45f, 0f, 0f));
        var sun = new GameObject("sun").AddComponent<Light>();
        sun.type = LightType.Directional;
        sun.transform.rotation = Rotation.FromEuler(new Vector3(90f, 0f, 0f));
        Block(new Vector3(0f, -0.1f, 0f), new Vector3(20f, 0.2f, 20f), new Color(0.6f, 0.6f, 0.6f));
        Block(new Vector3(0f, 2f, 0f), new Vector3(2f, 0.5f, 2f), new Color(0.6f, 0.6f, 0.6f));
        return camera;
    }

    static void Block(Vector3 position, Vector3 size, Color color)
    {
        var block = new GameObject("block");
        block.transform.position = position;
        block.transform.localScale = size;
        block.AddComponent<MeshFilter>().sharedMesh = Mesh.GetPrimitive(PrimitiveType.Cube);
        block.AddComponent<MeshRenderer>().sharedMaterial = new Material(Shader.Find("Standard")) { color = color };
    }

    /// <summary>
    /// Sums the three channels, giving 0 to 765, at the pixel the world point projects to. The
    /// point must be in view and not hidden, or the sum belongs to whatever is drawn in front of
    /// it.
    /// </summary>
    static int Brightness(StbImageSharp.ImageResult image, Camera camera, Vector3 world)
    {
        var p = camera.WorldToScreenPoint(world);
        var (r, g, b) = Pixel(image, (int)p.X, (int)p.Y);
        return r + g + b;
    }

    [Fact]
    public void The_lights_nearest_the_camera_are_drawn_whatever_their_enable_order()
    {
        var camera = SolidCamera(Color.black);
        camera.transform.position = new Vector3(0f, 8f, -8f);
        camera.transform.rotation = Rotation.FromEuler(new Vector3(45f, 0f, 0f));
        Block(new Vector3(0f, -0.1f, 0f), new Vector3(20f, 0.2f, 20f), new Color(0.6f, 0.6f, 0.6f));
        // Ten white lamps along the far edge, x from -9 to 9, with a range of 1 that cannot reach
        // the floor spot tested at z = -2.
        for (var i = 0; i < 10; i++)
            Lamp(new Vector3(-9f + 2f * i, 0.5f, 9f), 1f, Color.white);
        // Added last but nearest: about 9.2 from the camera, against 18.6 or more for the white
        // lamps. Picking lights by the order they were enabled could leave this one out.
        Lamp(new Vector3(0f, 1f, -2f), 4f, Color.red);

        var image = Render();

        var p = camera.WorldToScreenPoint(new Vector3(0f, 0f, -2f));
        var (r, g, _) = Pixel(image, (int)p.X, (int)p.Y);
        Assert.True(r > g + 60, $"the near red light shows on the floor ({r}, {g})");
    }

    static void Lamp(Vector3 position, float range, Color color)
    {
        var light = new GameObject("lamp").AddComponent<Light>();
        light.transform.position = position;
        light.range = range;
        light.intensity = 2f;
        light.color = color;
    }

    [Theory]
    [InlineData(ShadowQuality.Disable, false)]
    [InlineData(ShadowQuality.HardOnly, true)]
    [InlineData(ShadowQuality.All, true)]
    public void The_sun_casts_shadows_as_the_shadow_quality_asks(ShadowQuality quality, bool shadowed)
    {
        QualitySettings.shadows = quality;
        var camera = SceneWithASunAndABlock();

        var image = Render();

        // Under the block (seen past its near edge) against open floor at the same depth.
        var under = Brightness(image, camera, new Vector3(0f, 0f, -0.5f));
        // The camera has no sideways turn, so moving only x keeps the depth; x = 4 is well clear
        // of the shadow's edge at x = 1.
        var open = Brightness(image, camera, new Vector3(4f, 0f, -0.5f));
        // Without this check an all-black picture would pass the Disable case, because 0 < 0 is
        // false.
        Assert.True(open > 100, $"the open floor is lit ({open})");
        Assert.Equal(shadowed, under < open * 0.8f);
    }

    /// <summary>
    /// None of the cases is High, the resolution the test starts with, so each one really changes
    /// the map's size.
    /// </summary>
    [Theory]
    [InlineData(ShadowResolution.Low)]
    [InlineData(ShadowResolution.Medium)]
    [InlineData(ShadowResolution.VeryHigh)]
    public void The_shadow_falls_in_place_after_the_resolution_changes_between_frames(ShadowResolution resolution)
    {
        (QualitySettings.shadows, QualitySettings.shadowResolution) = (ShadowQuality.HardOnly, ShadowResolution.High);
        var camera = SceneWithASunAndABlock();
        // Render runs three frames by default and the switch acts in the second Update, so the
        // picture read back comes from a frame after the change.
        camera.gameObject.AddComponent<ResolutionSwitch>().to = resolution;

        var image = Render();

        // Under the block, just past its edge, and open floor just outside it: a map kept at the old size, or aimed
        // for it, puts the shadow elsewhere.
        var under = Brightness(image, camera, new Vector3(0.7f, 0f, -0.5f));
        var open = Brightness(image, camera, new Vector3(1.4f, 0f, -0.5f));
        Assert.True(under < open * 0.8f, $"at {resolution} the block's shadow falls under it ({under} against {open})");
    }

    // Changes the shadow resolution after the first frame has drawn its map.
    sealed class ResolutionSwitch : Behaviour
    {
        public ShadowResolution to;
        int frames;

        protected override void Update()
        {
            if (++frames == 2)
                QualitySettings.shadowResolution = to;
        }
    }

    [Fact]
    public void Soft_shadows_blend_their_edge_where_hard_ones_step()
    {
        // Counts the distinct colours along one pixel row from x = 0.5 to x = 1.5, across the
        // shadow's edge at x = 1. Each call resets the runtime first, so the second scene is not
        // built on top of the first.
        int EdgeShades(ShadowQuality quality)
        {
            Runtime.Reset();
            QualitySettings.shadows = quality;
            var camera = SceneWithASunAndABlock();
            var image = Render();
            var from = camera.WorldToScreenPoint(new Vector3(0.5f, 0f, -0.5f));
            var to = camera.WorldToScreenPoint(new Vector3(1.5f, 0f, -0.5f));
            return Enumerable.Range((int)from.X, (int)(to.X - from.X)).Select(x => Pixel(image, x, (int)from.Y)).Distinct().Count();
        }

        Assert.True(EdgeShades(ShadowQuality.All) > EdgeShades(ShadowQuality.HardOnly));
    }

    [Fact]
    public void Distance_and_height_fog_set_by_the_scene_tint_what_they_cover()
    {
        var camera = SceneWithASunAndABlock();
        RenderSettings.heightFog = true;
        RenderSettings.heightFogColor = Color.green;
        // The floor at y = 0 lies below the fog's height and must be pure green; the block's top
        // at y = 2.25 is far above it and must not be.
        RenderSettings.heightFogHeight = 0.2f;
        RenderSettings.heightFogFalloff = 0.1f;

        var image = Render();

        var floor = camera.WorldToScreenPoint(new Vector3(4f, 0f, 0f));
        var top = camera.WorldToScreenPoint(new Vector3(0f, 2.25f, 0f));
        Assert.Equal(((byte)0, (byte)255, (byte)0), Pixel(image, (int)floor.X, (int)floor.Y));
        Assert.NotEqual(((byte)0, (byte)255, (byte)0), Pixel(image, (int)top.X, (int)top.Y));

        Runtime.Reset();
        camera = SceneWithASunAndABlock();
        RenderSettings.fog = true;
        RenderSettings.fogMode = FogMode.Linear;
        // The block's top is about 9.8 from the camera, far past the end at 1, so linear fog
        // covers it completely.
        RenderSettings.fogStartDistance = 0f;
        RenderSettings.fogEndDistance = 1f;
        RenderSettings.fogColor = Color.magenta;

        image = Render();

        // The point was projected through the first scene's camera; it still fits because the
        // second camera has the same pose.
        Assert.Equal(((byte)255, (byte)0, (byte)255), Pixel(image, (int)top.X, (int)top.Y));
        // No geometry reaches this spot near the top-left corner, so the black background shows
        // that fog tints only what is drawn.
        Assert.Equal(((byte)0, (byte)0, (byte)0), Pixel(image, 2, Height - 2));
    }

    [Theory]
    [InlineData(FogMode.Linear)]
    [InlineData(FogMode.Exponential)]
    [InlineData(FogMode.ExponentialSquared)]
    public void Each_distance_fog_mode_covers_what_lies_past_its_reach(FogMode mode)
    {
        var camera = SceneWithASunAndABlock();
        RenderSettings.fog = true;
        RenderSettings.fogMode = mode;
        // Start and end serve the linear mode, density the exponential ones. At a distance near
        // 9.8 a density of 5 leaves about e^-49 of the surface's colour, which rounds to pure fog.
        RenderSettings.fogStartDistance = 0f;
        RenderSettings.fogEndDistance = 1f;
        RenderSettings.fogDensity = 5f;
        RenderSettings.fogColor = Color.magenta;

        var image = Render();

        var top = camera.WorldToScreenPoint(new Vector3(0f, 2.25f, 0f));
        Assert.Equal(((byte)255, (byte)0, (byte)255), Pixel(image, (int)top.X, (int)top.Y));
    }
}
