/*
 * Builds scene dressing from code: Shape makes one coloured primitive, and Stage sets up the
 * camera and directional light to view such shapes by.
 */
using Engine.Rendering;

namespace Game.Desktop.Demos;

/// <summary>Plain coloured primitives the demo scenes are dressed with.</summary>
public static class DemoShapes
{
    /// <summary>
    /// Adds a mesh filter and renderer but no collider, so the shape is only seen and physics
    /// raycasts pass through it. Each call makes its own material, so recolouring one shape leaves
    /// the others alone.
    /// </summary>
    public static void Shape(string name, PrimitiveType type, Vector3 position, Vector3 scale, Color color)
    {
        var shape = new GameObject(name);
        shape.transform.position = position;
        shape.transform.localScale = scale;
        shape.AddComponent<MeshFilter>().sharedMesh = Mesh.GetPrimitive(type);
        shape.AddComponent<MeshRenderer>().sharedMaterial = new Material { name = name, color = color };
    }

    /// <summary>The main camera looking at a point, and a warm sun from the upper left.</summary>
    public static void Stage(Vector3 cameraPosition, Vector3 lookAt, float fieldOfView, float sunIntensity)
    {
        var camera = new GameObject("Main Camera") { tag = Camera.MainCameraTag };
        var view = camera.AddComponent<Camera>();
        view.backgroundColor = new Color(0.16f, 0.2f, 0.27f);
        view.fieldOfView = fieldOfView;
        // The position must be set before LookAt, which works out the rotation from where the
        // camera stands.
        camera.transform.position = cameraPosition;
        camera.transform.LookAt(lookAt);

        var sun = new GameObject("Sun").AddComponent<Light>();
        sun.type = LightType.Directional;
        sun.color = new Color(1f, 0.96f, 0.9f);
        sun.intensity = sunIntensity;
        // A pitch of 35 degrees tilts the light down from the horizontal, and the yaw of 20 turns
        // it sideways.
        sun.transform.rotation = Rotation.FromEuler(new Vector3(35f, 20f, 0f));
    }
}
