/*
 * Checks which cameras and draw items the rendering code hands on after a frame, and what a camera
 * view accepts. The tests build game objects, call Runtime.Tick and then read the static
 * RenderFrame, so the tick has to come between the scene setup and the asserts. Culling is asked
 * of the views in RenderFrame.cameras rather than of the Camera components.
 */
using System.Numerics;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public sealed class CameraListTests : RenderingTest
{
    static Camera Add(string name, float depth, int mask = -1)
    {
        var camera = new GameObject(name).AddComponent<Camera>();
        camera.depth = depth;
        camera.cullingMask = mask;
        return camera;
    }

    static Bounds Box(float z) => new(new Vector3(0, 0, z), Vector3.One);

    [Fact]
    public void Cameras_draw_in_depth_order_and_those_with_a_target_texture_stay_off_the_screen()
    {
        Add("Overlay", 5f);
        Add("World", -1f);
        Add("Also World", -1f);
        // Its depth of 0 would sort it between the others, so its absence from the expected list
        // shows that the target texture keeps it out.
        Add("Preview", 0f).targetTexture = new RenderTexture(64, 64);

        Runtime.Tick(0.02f);

        Assert.Equal([-1f, -1f, 5f], RenderFrame.cameras.ToArray().Select(c => c.depth));
    }

    [Theory]
    [InlineData(-1, 8, true)]
    [InlineData(1 << 8, 8, true)]
    [InlineData(~(1 << 8), 8, false)]
    [InlineData(0, 0, false)]
    public void The_culling_mask_picks_layers(int mask, int layer, bool drawn)
    {
        // A layer is drawn when its bit is set in the mask: -1 sets all bits, while ~(1 << 8)
        // clears bit 8 alone, so layer 8 drops out.
        var camera = Add("Camera", 0f, mask);
        Runtime.Tick(0.02f);
        Assert.Equal(drawn, RenderFrame.cameras[0].Draws(layer));
        Assert.Equal(mask, camera.cullingMask);
    }

    [Theory]
    [InlineData(10f, true)]
    [InlineData(-10f, false)]
    [InlineData(2000f, false)]
    [InlineData(0.1f, true)]
    public void Frustum_culling_keeps_boxes_in_front_within_the_far_plane(float z, bool seen)
    {
        Add("Camera", 0f);
        Runtime.Tick(0.02f);
        // The unit box at z 0.1 spans -0.4 to 0.6, so it reaches behind the camera and must still
        // count as seen.
        Assert.Equal(seen, RenderFrame.cameras[0].Sees(Box(z)));
    }

    [Fact]
    public void A_box_off_to_the_side_is_culled_and_one_straddling_the_edge_is_not()
    {
        Add("Camera", 0f);
        Runtime.Tick(0.02f);
        var view = RenderFrame.cameras[0];
        // With a 60 degree view at 16:9, half the width at z 10 is about 10.26. This box starts at
        // x 29.5, outside; the next spans 8 to 12 and crosses the edge.
        Assert.False(view.Sees(new Bounds(new Vector3(30, 0, 10), Vector3.One)));
        Assert.True(view.Sees(new Bounds(new Vector3(10, 0, 10), new Vector3(4, 1, 1))));
    }

    [Fact]
    public void Draw_items_carry_their_layer_material_and_world_box()
    {
        var crate = new GameObject("Crate") { layer = 9 };
        crate.transform.position = new Vector3(3, 0, 0);
        crate.transform.localScale = new Vector3(2, 1, 1);
        crate.AddComponent<MeshFilter>().sharedMesh = Mesh.GetPrimitive(PrimitiveType.Cube);
        var material = new Material { color = Color.red };
        crate.AddComponent<MeshRenderer>().sharedMaterial = material;

        Runtime.Tick(0.02f);

        var item = Assert.Single(RenderFrame.items.ToArray());
        Assert.Equal(9, item.layer);
        Assert.Same(material, item.material);
        // The unit cube scaled by 2 along x and centred at x 3 spans 2 to 4; the other axes keep
        // their half size of 0.5.
        Assert.Equal(new Vector3(2, -0.5f, -0.5f), item.worldBounds.min);
        Assert.Equal(new Vector3(4, 0.5f, 0.5f), item.worldBounds.max);
    }
}
