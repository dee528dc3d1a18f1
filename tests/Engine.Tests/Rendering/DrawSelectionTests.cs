/*
 * Checks the choices made before drawing: which items cast shadows, which lights reach a box, and
 * how opaque items are grouped and ordered. The helpers build draw items and view volumes by hand,
 * so DrawSelection is called on plain data with no scene or frame tick. Results come back through
 * lists the caller passes in, or as a bit mask for lights.
 */
using System.Numerics;
using Engine.Raylib;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public sealed class DrawSelectionTests : RenderingTest
{
    static readonly Mesh Cube = Mesh.GetPrimitive(PrimitiveType.Cube);

    /// <summary>
    /// The alpha goes into the item's own colour while the material keeps its own, so the glass
    /// case depends on the item's colour being read. The bounds equal the true box only for meshes
    /// of unit size, such as the cube.
    /// </summary>
    static DrawItem Item(Vector3 at, float size = 1f, Material? material = null, Mesh? mesh = null, float alpha = 1f)
    {
        material ??= new Material();
        var world = Matrix4x4.CreateScale(size) * Matrix4x4.CreateTranslation(at);
        return new DrawItem(mesh ?? Cube, world, material.color with { a = alpha })
        {
            material = material,
            worldBounds = new Bounds(at, new Vector3(size)),
        };
    }

    // The sun over a 20 m wide square around the origin, where the player stands.
    static (ViewVolume volume, Vector3 sweep) Sun(Vector3 direction)
    {
        // Unit length makes the factors below metres: the light's eye sits 40 m back from the
        // origin, and the sweep of 80 m matches the depth of the light's volume.
        direction = Vector3.Normalize(direction);
        // A look-at matrix has no solution when up runs along the view direction, so a nearly
        // vertical sun takes z as up instead.
        var up = MathF.Abs(direction.Y) > 0.99f ? Vector3.UnitZ : Vector3.UnitY;
        var view = Matrix4x4.CreateLookAt(-direction * 40, Vector3.Zero, up);
        return (new ViewVolume(view * Matrix4x4.CreateOrthographic(20, 20, 0.1f, 80)), direction * 80);
    }

    static ViewVolume Camera(Vector3 eye, Vector3 target) =>
        new(Matrix4x4.CreateLookAt(eye, target, MathF.Abs(Vector3.Normalize(target - eye).Y) > 0.99f ? Vector3.UnitZ : Vector3.UnitY)
            * Matrix4x4.CreatePerspectiveFieldOfView(MathF.PI / 3, 16f / 9f, 0.3f, 500f));

    static readonly Vector3 Overhead = -Vector3.UnitY;
    // Low, from behind the player, who looks toward +z.
    static readonly Vector3 FromBehind = new(0, -1, 1);

    /// <summary>
    /// The columns are description, position, size, shader, alpha, sun direction, whether the
    /// camera looks from above, and whether a shadow is expected. The map reaches 10 m each way:
    /// the wall at x 10.4 spans 9.9 to 10.9 and so touches it, while the building spans 28 to 32.
    /// The high sign, moving along (0, -1, 1) from y 4 and z -3, reaches the ground at z 1, ahead
    /// of the camera.
    /// </summary>
    public static TheoryData<string, Vector3, float, string, float, Vector3, bool, bool> Casters => new()
    {
        // A camera high above sees the whole map: what the light sees decides.
        { "a crate beside the player", new(2, 0, 3), 1f, "Standard", 1f, Overhead, true, true },
        { "a wall at the map's edge, reaching into it", new(10.4f, 1, 0), 1f, "Standard", 1f, Overhead, true, true },
        { "a building outside the map", new(30, 5, 0), 4f, "Standard", 1f, Overhead, true, false },
        { "a pane of glass", new(1, 1, 1), 1f, "Standard", 0.5f, Overhead, true, false },
        { "a see-through shader", new(1, 1, 1), 1f, "Legacy Shaders/Transparent/Diffuse", 1f, Overhead, true, false },
        { "an unlit sign", new(1, 1, 1), 1f, "Unlit/Texture", 1f, Overhead, true, false },
        { "a cup beside the player", new(1, 0, 1), 0.1f, "Standard", 1f, Overhead, true, true },
        { "the same cup 9 m away", new(9, 0, 0), 0.1f, "Standard", 1f, Overhead, true, false },
        // The player's own camera looks toward +z: a shadow only it could miss is left out.
        { "a crate ahead", new(0, 0, 5), 1f, "Standard", 1f, Overhead, false, true },
        { "a crate behind, its shadow under it", new(0, 0, -5), 1f, "Standard", 1f, Overhead, false, false },
        { "a crate beside, out of view, its shadow too", new(-9, 0, 1), 1f, "Standard", 1f, Overhead, false, false },
        { "a sign behind, high up, its shadow thrown ahead", new(0, 4, -3), 1f, "Standard", 1f, FromBehind, false, true },
        { "a crate ahead with the sun from behind", new(0, 0, 5), 1f, "Standard", 1f, FromBehind, false, true },
        { "a crate behind, the sun throwing its shadow further back", new(0, 0, -6), 1f, "Standard", 1f, new(0, -1, -1), false, false },
    };

    [Theory]
    [MemberData(nameof(Casters))]
    public void The_shadow_map_draws_the_opaque_lit_meshes_whose_shadow_may_be_seen_but_small_ones_far_away(string what, Vector3 at, float size, string shader, float alpha, Vector3 sun, bool fromAbove, bool casts)
    {
        var items = new[] { Item(at, size, new Material { shader = Shader.Find(shader) }, alpha: alpha) };
        var (light, sweep) = Sun(sun);
        // The overhead camera sees the whole map, which leaves the light, the material and the
        // size to decide. The other stands at eye height and looks along +z, which brings the
        // swept shadow into play.
        ViewVolume[] views = [fromAbove ? Camera(new Vector3(0, 30, 0), Vector3.Zero) : Camera(new Vector3(0, 1.7f, 0), new Vector3(0, 1.7f, 10))];
        var casters = new List<int>();

        DrawSelection.ShadowCasters(items, light, sweep, views, Vector3.Zero, casters);

        // There is one item, so the count is 0 or 1, and the description in the message tells
        // which row failed.
        Assert.True(casts == (casters.Count == 1), $"{what}: {(casts ? "casts no shadow" : "casts a shadow")}");
    }

    [Fact]
    public void A_mesh_is_lit_only_by_the_lights_whose_reach_touches_its_box()
    {
        // Each light is a position with its reach in w. The first box spans -1 to 1: light 0 is 2
        // m from its top and light 2 is 1.2 m from its side, both within reach, and light 3 lies
        // inside. Light 1 is over 9 m away, so bits 0, 2 and 3 give 0b1101. Light 2 also shows
        // that distance is taken to the box, as its centre is 2.2 m off, beyond the reach of 1.5.
        Span<Vector4> lights = [new(0, 3, 0, 4f), new(10, 3, 0, 4f), new(2.2f, 0, 0, 1.5f), new(0, 0, 0, 0.5f)];

        Assert.Equal(0b1101, DrawSelection.LightsReaching(new Bounds(Vector3.Zero, new Vector3(2f)), lights));
        Assert.Equal(0b0010, DrawSelection.LightsReaching(new Bounds(new Vector3(10, 0, 0), new Vector3(1f)), lights));
        Assert.Equal(0, DrawSelection.LightsReaching(new Bounds(new Vector3(5, 0, 10), new Vector3(1f)), lights));
    }

    [Fact]
    public void Opaque_runs_keep_like_meshes_together_and_go_nearest_first_within_each_queue()
    {
        var wood = new Material();
        var stone = new Material();
        var sky = new Material { renderQueue = 2450 };
        var items = new[]
        {
            Item(new Vector3(0, 0, 30), material: wood),  // far crate, one run with the near one
            Item(new Vector3(0, 0, 2), material: wood),
            Item(new Vector3(0, 0, 10), material: stone),
            Item(new Vector3(0, 0, 1), material: sky),     // near, but drawn after the level's queue
            Item(new Vector3(0, 0, 5), material: stone, mesh: Mesh.GetPrimitive(PrimitiveType.Sphere)),
        };
        var opaque = new List<int> { 0, 1, 2, 3, 4 };
        var runs = new List<DrawSelection.Run>();

        // Seen from z -1 the nearest members of the runs are 3 m (wood), 6 m (stone sphere) and 11
        // m (stone cube) away. The two stone items differ in mesh, so they cannot share a run. The
        // sky item is only 2 m away but comes last, because the queue outranks distance.
        DrawSelection.Runs(items, opaque, new Vector3(0, 0, -1), runs);

        // A run is a half-open range into the opaque list, so it is turned back into item indices
        // here; end - start is its length.
        var order = runs.Select(run => string.Join("+", opaque.GetRange(run.start, run.end - run.start))).ToArray();
        Assert.Equal(["0+1", "4", "2", "3"], order);
    }
}
