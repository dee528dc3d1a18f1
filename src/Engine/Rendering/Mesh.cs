using System.Numerics;

namespace Engine.Rendering;

/// <summary>Triangle geometry: positions, normals and clockwise-wound triangles (front faces clockwise seen from outside).
/// Assign the arrays to apply changes; the host re-uploads a mesh whose data changed.</summary>
public sealed class Mesh : EngineObject
{
    static readonly Dictionary<PrimitiveType, Mesh> Primitives = [];

    Vector3[] positions = [];
    Vector3[] vertexNormals = [];
    Vector2[] texcoords = [];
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

    /// <summary>Texture coordinates per vertex (0 to 1, v up); empty when the mesh has none.</summary>
    public Vector2[] uv
    {
        get => texcoords;
        set
        {
            texcoords = value;
            version++;
        }
    }

    /// <summary>For skinning: the bones moving each vertex and by how much.</summary>
    public BoneWeight[] boneWeights { get; set; } = [];

    /// <summary>For skinning: per bone, mesh space to the bone's space in the bind pose.</summary>
    public Matrix4x4[] bindposes { get; set; } = [];

    /// <summary>For skinning: the name of each bone's transform, by which a renderer without bones finds them.</summary>
    public string[] boneNames { get; set; } = [];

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

    /// <summary>Smooth normals: each vertex gets the area-weighted mean of its triangles' outward normals.</summary>
    public void RecalculateNormals()
    {
        var result = new Vector3[positions.Length];
        for (var t = 0; t + 2 < indices.Length; t += 3)
        {
            int a = indices[t], b = indices[t + 1], c = indices[t + 2];
            if ((uint)a >= (uint)result.Length || (uint)b >= (uint)result.Length || (uint)c >= (uint)result.Length)
                continue;
            // Clockwise seen from outside in a left-handed world: (b - a) x (c - a) points outward.
            var face = Vector3.Cross(positions[b] - positions[a], positions[c] - positions[a]);
            result[a] += face;
            result[b] += face;
            result[c] += face;
        }
        for (var i = 0; i < result.Length; i++)
            result[i] = result[i] == Vector3.Zero ? Vector3.UnitY : Vector3.Normalize(result[i]);
        normals = result;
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
        uv = (Vector2[])texcoords.Clone(),
        triangles = (int[])indices.Clone(),
        boneWeights = (BoneWeight[])boneWeights.Clone(),
        bindposes = (Matrix4x4[])bindposes.Clone(),
        boneNames = (string[])boneNames.Clone(),
    };
}
