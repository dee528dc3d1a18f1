/*
 * Checks that a LOD group puts just the fitting level's mesh into the frame. Group builds an
 * object at the origin with a sphere and a cube as its two levels, and the test sets the camera
 * distance and quality settings before one tick. The mesh found in RenderFrame.items tells which
 * level won.
 */
using System.Numerics;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public sealed class LODGroupTests : RenderingTest
{
    static readonly Mesh Detailed = Mesh.GetPrimitive(PrimitiveType.Sphere);
    static readonly Mesh Rough = Mesh.GetPrimitive(PrimitiveType.Cube);

    static void Group()
    {
        var go = new GameObject("statue");
        var group = go.AddComponent<LODGroup>();
        group.size = 2f;
        group.SetLODs([new LOD(0.5f, [Part(go, Detailed)]), new LOD(0.1f, [Part(go, Rough)])]);
    }

    static Renderer Part(GameObject parent, Mesh mesh)
    {
        var part = new GameObject(mesh.name);
        // Passing false keeps the local transform, so the part sits exactly on its parent.
        part.transform.SetParent(parent.transform, false);
        part.AddComponent<MeshFilter>().sharedMesh = mesh;
        return part.AddComponent<MeshRenderer>();
    }

    // A 60 degree camera: 2 m fill half the screen's height at 3.46 m, a tenth of it at 17.3 m.
    [Theory]
    [InlineData(1.5f, 1f, 0, "detailed")]
    [InlineData(5f, 1f, 0, "rough")]
    [InlineData(5f, 2f, 0, "detailed")]
    [InlineData(1.5f, 1f, 1, "rough")]
    [InlineData(20f, 1f, 0, "none")]
    [InlineData(20f, 4f, 0, "rough")]
    public void The_main_camera_draws_the_level_its_distance_the_LOD_bias_and_the_maximum_level_pick(float distance, float bias, int maximumLevel, string drawn)
    {
        Screen.SetSize(800, 600);
        // The bias multiplies the screen share: at 5 m the share is 2 / (2 × 5 × 0.577) = 0.35,
        // which picks the rough level, and a bias of 2 lifts it to 0.69, above 0.5. At 20 m the
        // share of 0.087 is under the last threshold of 0.1, so nothing is drawn unless the bias
        // raises it.
        QualitySettings.lodBias = bias;
        // A maximum level of 1 rules out level 0, however near the camera is.
        QualitySettings.maximumLODLevel = maximumLevel;
        var camera = new GameObject("camera") { tag = "MainCamera" }.AddComponent<Camera>();
        camera.transform.position = new Vector3(0f, 0f, -distance);
        Group();

        Runtime.Tick(0.02f);

        var meshes = RenderFrame.items.ToArray().Select(i => i.mesh).ToArray();
        Mesh[] expected = drawn switch
        {
            "detailed" => [Detailed],
            "rough" => [Rough],
            _ => [],
        };
        Assert.Equal(expected, meshes);
    }
}
