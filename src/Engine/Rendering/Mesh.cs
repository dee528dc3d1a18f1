using System.Numerics;

namespace Engine.Rendering;

/// <summary>Triangle geometry: positions, normals and clockwise-wound triangles (front faces clockwise seen from outside).
/// Assign the arrays to apply changes; the host re-uploads a mesh whose data changed.</summary>
public sealed class Mesh : EngineObject
{
    static readonly Dictionary<PrimitiveType, Mesh> Primitives = [];

    Vector3[] positions = [];
    Vector3[] vertexNormals = [];
    int[] indices = [];

    public Vector3[] vertices
    {
        get => positions;
        set
        {
            positions = value;
            RecalculateBounds();
            version++;
        }
    }

    public Vector3[] normals
    {
        get => vertexNormals;
        set
        {
            vertexNormals = value;
            version++;
        }
    }

    public int[] triangles
    {
        get => indices;
        set
        {
            indices = value;
            version++;
        }
    }

    public int vertexCount => positions.Length;

    /// <summary>Local-space box around the vertices; recomputed when they are assigned.</summary>
    public Bounds bounds { get; set; }

    /// <summary>Changes whenever the geometry does, so a host knows its uploaded copy is stale.</summary>
    internal int version { get; private set; }

    /// <summary>The filter this copy was made for by reading <see cref="MeshFilter.mesh"/>.</summary>
    internal MeshFilter? instanceOwner { get; set; }

    /// <summary>The shared built-in mesh of a primitive shape, built on first use.</summary>
    public static Mesh GetPrimitive(PrimitiveType type)
    {
        if (!Primitives.TryGetValue(type, out var mesh) || !mesh.Exists())
            Primitives[type] = mesh = PrimitiveMeshes.Build(type);
        return mesh;
    }

    public void RecalculateBounds()
    {
        if (positions.Length == 0)
        {
            bounds = default;
            return;
        }
        Vector3 min = positions[0], max = positions[0];
        foreach (var p in positions)
        {
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }
        bounds = new Bounds((min + max) / 2, max - min);
    }

    internal Mesh Copy() => new()
    {
        name = name + " Instance",
        vertices = (Vector3[])positions.Clone(),
        normals = (Vector3[])vertexNormals.Clone(),
        triangles = (int[])indices.Clone(),
    };
}
