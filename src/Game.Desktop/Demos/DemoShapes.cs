using Engine.Rendering;

namespace Game.Desktop.Demos;

/// <summary>Plain coloured primitives the demo scenes are dressed with.</summary>
public static class DemoShapes
{
    public static void Shape(string name, PrimitiveType type, Vector3 position, Vector3 scale, Color color)
    {
        var shape = new GameObject(name);
        shape.transform.position = position;
        shape.transform.localScale = scale;
        shape.AddComponent<MeshFilter>().sharedMesh = Mesh.GetPrimitive(type);
        shape.AddComponent<MeshRenderer>().sharedMaterial = new Material { name = name, color = color };
    }
}
