/*
 * Register hands Build to the scene manager under this scene's name and index, and Build then
 * creates the whole scene when it is loaded. It sets up the camera and light first, then the floor
 * and shapes through the private Shape helper, and last the title object.
 */
using Engine.Rendering;
using Engine.SceneManagement;

namespace Game.Desktop.Demos;

/// <summary>The shapes demo, built in code: a lit floor with a few shapes on it, seen by the main camera, and the title.</summary>
public static class FirstScene
{
    public const string Name = "FirstScene";

    /// <summary>The value of the command line's --demo option that opens this scene.</summary>
    public const string Option = "first";
    /// <summary>
    /// Registered alongside the name, so it has to differ from other scenes' indices, such as the
    /// 132 of EndScreenDemo.
    /// </summary>
    const int BuildIndex = 140;

    public static void Register() => SceneManager.Register(BuildIndex, Name, Build);

    public static void Build(Scene scene)
    {
        var camera = new GameObject("Main Camera") { tag = Camera.MainCameraTag };
        camera.AddComponent<Camera>();
        camera.transform.position = new Vector3(0f, 4.5f, -9f);
        // Depends on the position set just before; the aim point half a unit above the floor's
        // centre tilts the view down across the shapes.
        camera.transform.LookAt(new Vector3(0f, 0.5f, 0f));

        var sun = new GameObject("Directional Light");
        var light = sun.AddComponent<Light>();
        light.type = LightType.Directional;
        light.color = new Color(1f, 0.96f, 0.88f);
        // Pitch 50 lights the scene from well above, and yaw -30 turns the light so that it does
        // not shine straight along the camera's view.
        sun.transform.rotation = Rotation.FromEuler(new Vector3(50f, -30f, 0f));

        Shape("Floor", PrimitiveType.Plane, new Vector3(0f, 0f, 0f), Vector3.One, new Color(0.55f, 0.57f, 0.6f));
        Shape("Crate", PrimitiveType.Cube, new Vector3(-2.5f, 0.5f, 0.5f), Vector3.One, new Color(0.85f, 0.25f, 0.2f), 20f);
        // Positions are centres, so a cube rests on the floor when y is half its height: 1 for
        // this crate of height 2, 0.3 for the low one of height 0.6.
        Shape("Tall Crate", PrimitiveType.Cube, new Vector3(2.6f, 1f, 1.5f), new Vector3(1f, 2f, 1f), new Color(0.2f, 0.45f, 0.85f), -15f);
        Shape("Low Crate", PrimitiveType.Cube, new Vector3(0.2f, 0.3f, 2.5f), new Vector3(2f, 0.6f, 1f), new Color(0.95f, 0.75f, 0.15f));
        Shape("Ball", PrimitiveType.Sphere, new Vector3(-0.6f, 0.5f, -1f), Vector3.One, new Color(0.25f, 0.75f, 0.3f));
        Shape("Pillar", PrimitiveType.Capsule, new Vector3(1.2f, 1f, -0.6f), Vector3.One, new Color(0.7f, 0.35f, 0.8f));

        new GameObject("Title").AddComponent<TitleText>();
    }

    /// <summary>
    /// Yaw is in degrees about the vertical axis, so a turned crate still stands flat. No collider
    /// is added; the shapes are only there to be seen.
    /// </summary>
    static void Shape(string name, PrimitiveType type, Vector3 position, Vector3 scale, Color color, float yaw = 0f)
    {
        var shape = new GameObject(name);
        shape.transform.position = position;
        shape.transform.rotation = Rotation.FromEuler(new Vector3(0f, yaw, 0f));
        shape.transform.localScale = scale;
        shape.AddComponent<MeshFilter>().sharedMesh = Mesh.GetPrimitive(type);
        shape.AddComponent<MeshRenderer>().sharedMaterial = new Material { name = name, color = color };
    }
}
