using System.Numerics;

namespace Engine.Rendering;

/// <summary>Draws a mesh bent by bones (the humanoid rig's transforms): each vertex follows its bones by their weights.
/// Skinned on the CPU once per drawn frame into a mesh of its own, in world space.</summary>
public sealed class SkinnedMeshRenderer : Renderer
{
    [NonSerialized] Mesh? baked;
    [NonSerialized] Vector3[] positions = [];
    [NonSerialized] Vector3[] normals = [];
    [NonSerialized] Matrix4x4[] skin = [];
    [NonSerialized] int bakedFrame = -1;

    public Mesh? sharedMesh { get; set; }

    /// <summary>The transforms the mesh's bind poses refer to, by bone index. Left empty, they are found by the mesh's
    /// bone names among the transforms of the character this renderer belongs to (its parent's hierarchy).</summary>
    public Transform?[] bones { get; set; } = [];

    public Transform? rootBone { get; set; }

    // The mesh whose bone names the bones were found by; another mesh there may name them in another order.
    Mesh? bonesNamedFor;

    internal override Mesh? drawMesh
    {
        get
        {
            if (sharedMesh is not { } source || !source.Exists())
                return null;
            if (bakedFrame != Time.frameCount || baked is null)
                Bake(source);
            return baked;
        }
    }

    internal override Matrix4x4 drawMatrix => Matrix4x4.Identity;

    /// <summary>Skins the mesh as posed now into <paramref name="mesh"/> (world space).</summary>
    public void BakeMesh(Mesh mesh)
    {
        if (sharedMesh is not { } source || !source.Exists())
            return;
        Bake(source);
        mesh.vertices = (Vector3[])positions.Clone();
        mesh.normals = (Vector3[])normals.Clone();
        mesh.triangles = source.triangles;
    }

    void Bake(Mesh source)
    {
        bakedFrame = Time.frameCount;
        if (source.boneNames.Length > 0 && (bones.Length == 0 || bonesNamedFor is not null && bonesNamedFor != source))
        {
            bones = FindBones(source.boneNames);
            bonesNamedFor = source;
        }
        var vertices = source.vertices;
        var sourceNormals = source.normals;
        var weights = source.boneWeights;
        var bindposes = source.bindposes;
        if (positions.Length != vertices.Length)
        {
            positions = new Vector3[vertices.Length];
            normals = new Vector3[vertices.Length];
        }
        if (skin.Length != bindposes.Length)
            skin = new Matrix4x4[bindposes.Length];
        var fallback = transform.localToWorldMatrix;
        for (var b = 0; b < bindposes.Length; b++)
            skin[b] = b < bones.Length && bones[b] is { } bone && bone.Exists() ? bindposes[b] * bone.localToWorldMatrix : fallback;
        for (var i = 0; i < vertices.Length; i++)
        {
            var m = i < weights.Length ? Blend(weights[i]) : fallback;
            positions[i] = Vector3.Transform(vertices[i], m);
            var n = i < sourceNormals.Length ? Vector3.TransformNormal(sourceNormals[i], m) : Vector3.UnitY;
            normals[i] = n == Vector3.Zero ? Vector3.UnitY : Vector3.Normalize(n);
        }
        if (baked is null)
        {
            baked = new Mesh { name = source.name + " (Skinned)" };
            baked.triangles = source.triangles;
            baked.uv = source.uv;
        }
        else if (baked.triangles != source.triangles)
        {
            baked.triangles = source.triangles;
            baked.uv = source.uv;
        }
        baked.normals = normals;
        baked.vertices = positions;
    }

    Transform?[] FindBones(string[] names)
    {
        var character = transform.parent ?? transform;
        var byName = new Dictionary<string, Transform>(StringComparer.Ordinal);
        foreach (var t in character.GetComponentsInChildren<Transform>(true))
            byName.TryAdd(t.name, t);
        var found = names.Select(n => byName.GetValueOrDefault(n)).ToArray();
        foreach (var missing in names.Where(n => !byName.ContainsKey(n)))
            Debug.LogWarning($"SkinnedMeshRenderer on {gameObject.name}: no bone {missing} under {character.name}; its vertices follow the renderer.");
        return found;
    }

    Matrix4x4 Blend(BoneWeight w)
    {
        var m = Pick(w.boneIndex0) * w.weight0;
        if (w.weight1 > 0f)
            m += Pick(w.boneIndex1) * w.weight1;
        if (w.weight2 > 0f)
            m += Pick(w.boneIndex2) * w.weight2;
        if (w.weight3 > 0f)
            m += Pick(w.boneIndex3) * w.weight3;
        return m;
    }

    Matrix4x4 Pick(int bone) => (uint)bone < (uint)skin.Length ? skin[bone] : transform.localToWorldMatrix;
}
