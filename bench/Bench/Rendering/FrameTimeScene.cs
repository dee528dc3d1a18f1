using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.Rendering;

namespace Bench.Rendering;

/// <summary>The measured scene: 500 box renderers over a floor (five materials, so runs of the same mesh and material
/// repeat) and 20 skinned humanoids walking, under a sun and two point lights.</summary>
static class FrameTimeScene
{
    public const int Renderers = 500;
    public const int Humanoids = 20;

    public static void Build()
    {
        Runtime.Reset();
        var camera = new GameObject("Main Camera") { tag = Camera.MainCameraTag };
        camera.AddComponent<Camera>();
        camera.transform.position = new Vector3(0f, 14f, -22f);
        camera.transform.LookAt(new Vector3(0f, 0f, 4f));
        var sun = new GameObject("Sun").AddComponent<Light>();
        sun.type = LightType.Directional;
        sun.transform.rotation = Rotation.FromEuler(new Vector3(50f, -30f, 0f));
        foreach (var x in (ReadOnlySpan<float>)[-8f, 8f])
        {
            var lamp = new GameObject("Lamp").AddComponent<Light>();
            lamp.range = 10f;
            lamp.transform.position = new Vector3(x, 3f, 4f);
        }

        var materials = new Material[5];
        for (var m = 0; m < materials.Length; m++)
            materials[m] = new Material { color = Color.Lerp(Color.gray, Color.cyan, m / 4f) };
        var cube = Mesh.GetPrimitive(PrimitiveType.Cube);
        for (var i = 0; i < Renderers; i++)
        {
            var box = new GameObject("Box");
            box.transform.position = new Vector3(i % 25 - 12f, 0.3f + i / 250 * 0.6f, i / 25 % 10 * 2f - 4f);
            box.transform.localScale = new Vector3(0.5f);
            box.AddComponent<MeshFilter>().sharedMesh = cube;
            box.AddComponent<MeshRenderer>().sharedMaterial = materials[i % materials.Length];
        }

        var controller = new AnimatorController("Walker");
        controller.AddLayer("Base Layer").AddState("Walk", HumanoidClips.Walk());
        var body = new Material { color = new Color(0.95f, 0.45f, 0.1f) };
        for (var h = 0; h < Humanoids; h++)
        {
            var character = new GameObject("Humanoid");
            character.transform.position = new Vector3(h % 10 * 2.2f - 10f, 0f, h / 10 * 3f + 16f);
            var rig = HumanoidRig.Build(character.transform);
            HumanoidMesh.Attach(character.transform, rig, body);
            var animator = character.AddComponent<Animator>();
            animator.runtimeAnimatorController = controller;
            animator.Play("Walk", 0, h / (float)Humanoids);
        }
    }
}
