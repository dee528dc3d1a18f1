using System.Numerics;
using Engine.Rendering;
using Engine.Toolkit.LensFlares;

namespace Engine.Tests.Rendering;

public sealed class RenderFrameTests : RenderingTest
{
    const float Frame = 1f / 60f;

    static MeshRenderer Shape(string name, Vector3 position, Color color, Transform? parent = null)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent);
        go.transform.position = position;
        go.AddComponent<MeshFilter>().sharedMesh = Mesh.GetPrimitive(PrimitiveType.Cube);
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.sharedMaterial = new Material { color = color };
        return renderer;
    }

    static Camera MainCamera()
    {
        var go = new GameObject("Main Camera") { tag = Camera.MainCameraTag };
        go.transform.position = new Vector3(0, 2, -10);
        return go.AddComponent<Camera>();
    }

    [Fact]
    public void Without_a_host_drawing_the_frame_gathers_no_cameras_lights_renderers_or_lens_flares()
    {
        MainCamera();
        Shape("shape", Vector3.Zero, Color.red);
        new GameObject("Sun").AddComponent<Light>();
        new GameObject("Flares").AddComponent<LensFlareBatch>();
        var flare = new GameObject("Flare").AddComponent<LensFlare>();
        flare.transform.position = new Vector3(0, 2, 0);
        RenderFrame.hostDraws = false;

        Runtime.Tick(Frame);
        Assert.False(RenderFrame.hasCamera);
        Assert.True(RenderFrame.cameras.IsEmpty && RenderFrame.lights.IsEmpty && RenderFrame.items.IsEmpty && LensFlareFrame.items.IsEmpty);

        RenderFrame.hostDraws = true;
        Runtime.Tick(Frame);
        Assert.True(RenderFrame.hasCamera);
        Assert.Equal((1, 1, 1, 1), (RenderFrame.cameras.Length, RenderFrame.lights.Length, RenderFrame.items.Length, LensFlareFrame.items.Length));
    }

    [Fact]
    public void Draw_list_has_one_item_per_enabled_renderer_on_an_active_object()
    {
        MainCamera();
        var shown = Shape("shown", new Vector3(1, 2, 3), Color.red);
        var inactive = Shape("inactive", Vector3.Zero, Color.green);
        inactive.gameObject.SetActive(false);
        var disabled = Shape("disabled", Vector3.Zero, Color.blue);
        disabled.enabled = false;
        var parent = new GameObject("parent");
        Shape("under inactive parent", Vector3.Zero, Color.yellow, parent.transform);
        parent.SetActive(false);
        new GameObject("no filter").AddComponent<MeshRenderer>();

        Runtime.Tick(Frame);

        var item = Assert.Single(RenderFrame.items.ToArray());
        Assert.Same(Mesh.GetPrimitive(PrimitiveType.Cube), item.mesh);
        Assert.Equal(shown.transform.localToWorldMatrix, item.localToWorld);
        Assert.Equal(Color.red, item.color);

        inactive.gameObject.SetActive(true);
        parent.SetActive(true);
        Runtime.Tick(Frame);
        Assert.Equal(3, RenderFrame.items.Length);

        EngineObject.Destroy(shown.gameObject);
        Runtime.Tick(Frame);
        Runtime.Tick(Frame);
        Assert.DoesNotContain(RenderFrame.items.ToArray(), i => i.color == Color.red);
    }

    [Fact]
    public void Frame_carries_the_main_camera_and_the_lights()
    {
        Runtime.Tick(Frame);
        Assert.False(RenderFrame.hasCamera);

        var camera = MainCamera();
        camera.backgroundColor = Color.black;
        var sun = new GameObject("sun");
        sun.transform.rotation = Rotation.FromEuler(new Vector3(90, 0, 0));
        var light = sun.AddComponent<Light>();
        light.type = LightType.Directional;
        light.intensity = 0.5f;
        Runtime.Tick(Frame);

        Assert.True(RenderFrame.hasCamera);
        Assert.Equal(camera.worldToCameraMatrix, RenderFrame.camera.worldToCamera);
        Assert.Equal(camera.projectionMatrix, RenderFrame.camera.projection);
        Assert.Equal(Color.black, RenderFrame.camera.backgroundColor);
        var item = Assert.Single(RenderFrame.lights.ToArray());
        Assert.Equal(LightType.Directional, item.type);
        Assert.Equal(0.5f, item.intensity);
        Assert.True(Vector3.Distance(-Vector3.UnitY, item.direction) < 1e-5f, $"direction {item.direction}");
    }

    [Fact]
    public void Reading_material_copies_it_for_that_renderer_only()
    {
        var first = Shape("first", Vector3.Zero, Color.white);
        var second = Shape("second", Vector3.Zero, Color.white);
        var shared = first.sharedMaterial!;
        second.sharedMaterial = shared;

        first.material.color = Color.red;

        Assert.Same(first.material, first.sharedMaterial);
        Assert.NotSame(shared, first.sharedMaterial);
        Assert.Equal(Color.white, shared.color);
        Assert.Same(shared, second.sharedMaterial);

        var clone = EngineObject.Instantiate(first.gameObject).GetComponent<MeshRenderer>()!;
        Assert.Same(first.sharedMaterial, clone.sharedMaterial);
        clone.material.color = Color.blue;
        Assert.Equal(Color.red, first.material.color);
    }

    [Fact]
    public void Debug_drawing_lasts_one_frame_and_only_while_enabled()
    {
        DebugDraw.WireBox(Vector3.Zero, Vector3.One, Color.red);
        DebugDraw.Text("hidden", Vector2.Zero, Color.red);
        Runtime.Tick(Frame);
        Assert.Equal(0, RenderFrame.lines.Length);
        Assert.Equal(0, RenderFrame.texts.Length);

        DebugDraw.enabled = true;
        DebugDraw.WireBox(new Vector3(1, 1, 1), new Vector3(2, 4, 6), Color.red);
        DebugDraw.Text("shown", new Vector2(5, 700), Color.green);
        ScreenText.Draw("title", new Vector2(10, 710), 40, Color.white);
        Runtime.Tick(Frame);

        var lines = RenderFrame.lines.ToArray();
        Assert.Equal(12, lines.Length);
        Assert.Equal([2f, 2f, 2f, 2f, 4f, 4f, 4f, 4f, 6f, 6f, 6f, 6f], lines.Select(l => MathF.Round(Vector3.Distance(l.from, l.to), 3)).Order());
        Assert.Contains(lines, l => l.from == new Vector3(0, -1, -2));
        Assert.Equal(["shown", "title"], RenderFrame.texts.ToArray().Select(t => t.text));

        Runtime.Tick(Frame);
        Assert.Equal(0, RenderFrame.lines.Length);
        Assert.Equal(0, RenderFrame.texts.Length);
    }

    [Fact]
    public void Filling_the_draw_list_allocates_nothing_once_warm()
    {
        MainCamera();
        for (var i = 0; i < 50; i++)
            Shape("shape", new Vector3(i, 0, 0), Color.gray);
        new GameObject("light").AddComponent<Light>();
        DebugDraw.enabled = true;
        void Draw()
        {
            DebugDraw.WireSphere(Vector3.Zero, 1, Color.green);
            ScreenText.Draw("text", Vector2.Zero, 20, Color.white);
            RenderFrame.Build();
        }
        Draw();
        Draw();

        var before = GC.GetAllocatedBytesForCurrentThread();
        Draw();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
