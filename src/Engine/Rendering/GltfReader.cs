/*
 * Turns a .glb file into parallel lists of engine meshes and materials. Read obtains the parsed
 * document, walks its mesh nodes and sends each triangle primitive through ReadMesh and each
 * distinct glTF material through ReadMaterial. GltfSpace converts positions, normals, winding,
 * texture coordinates and bind poses, and it has to be applied to all of them or the mirrored
 * parts stop matching. A file that fails to parse or yields no triangles is logged and gives null.
 */
using System.Numerics;
using Engine.SceneManagement.Documents;
using SharpGLTF.Schema2;
using GltfMaterial = SharpGLTF.Schema2.Material;
using GltfMesh = SharpGLTF.Schema2.Mesh;

namespace Engine.Rendering;

/// <summary>
/// Reads a .glb file into engine meshes and materials: one mesh per triangle primitive, in engine space. A skinned
/// mesh keeps its own space and carries its joints' names and bind poses, so a renderer finds the bones by name; the
/// other meshes are placed where their nodes put them.
/// </summary>
internal static class GltfReader
{
    public static Model? Read(string file)
    {
        ModelRoot root;
        try
        {
            // A document parsed ahead is used if there is one; otherwise the file is parsed here,
            // on the calling thread.
            root = DocumentReadAhead.Take<ModelRoot>(file) ?? Parse(file);
        }
        catch (Exception e) when (e is IOException or SharpGLTF.Validation.ModelException or InvalidDataException or ArgumentException)
        {
            Debug.LogError($"ModelFiles.Load: the model file {file} could not be read: {e.Message}");
            return null;
        }
        var meshes = new List<Mesh>();
        var materials = new List<Material>();
        // Primitives that use the same glTF material get the same engine Material, so changing it
        // later affects them all.
        var shared = new Dictionary<GltfMaterial, Material>();
        foreach (var node in root.LogicalNodes.Where(n => n.Mesh is not null))
        {
            // A skinned mesh stays unplaced because its bind poses start from mesh space; applying
            // the node's matrix as well would move it twice.
            var place = node.Skin is null ? node.WorldMatrix : Matrix4x4.Identity;
            foreach (var primitive in node.Mesh.Primitives.Where(p => p.DrawPrimitiveType == SharpGLTF.Schema2.PrimitiveType.TRIANGLES))
            {
                meshes.Add(ReadMesh(node.Mesh, primitive, place, node.Skin));
                // One material is added per mesh, so index i in both lists belongs together; a
                // primitive without a material gets a fresh one.
                materials.Add(primitive.Material is { } source
                    ? shared.TryGetValue(source, out var material) ? material : shared[source] = ReadMaterial(source)
                    : new Material { name = node.Mesh.Name ?? "Model" });
            }
        }
        if (meshes.Count == 0)
        {
            Debug.LogError($"ModelFiles.Load: the model file {file} holds no triangle mesh.");
            return null;
        }
        return new Model(meshes, materials);
    }

    /// <summary>The file's glTF document alone, no engine object made: safe off the main thread.</summary>
    public static ModelRoot Parse(string file) => ModelRoot.Load(file);

    static Mesh ReadMesh(GltfMesh source, MeshPrimitive primitive, Matrix4x4 place, Skin? skin)
    {
        var positions = primitive.GetVertexAccessor("POSITION").AsVector3Array();
        var mesh = new Mesh { name = source.Name ?? "Model" };
        // Placement happens in glTF space, before mirroring: with a node at X = 2, a vertex at X =
        // 1 goes to 3, then to -3.
        mesh.vertices = [.. positions.Select(p => GltfSpace.Point(Vector3.Transform(p, place)))];
        // Set before the normals, since RecalculateNormals reads both the positions and the
        // triangles.
        mesh.triangles = GltfSpace.Triangles([.. primitive.GetIndices().Select(i => (int)i)]);
        if (primitive.GetVertexAccessor("NORMAL") is { } normals)
            mesh.normals = [.. normals.AsVector3Array().Select(n => GltfSpace.Point(Vector3.Normalize(Vector3.TransformNormal(n, place))))];
        else
            mesh.RecalculateNormals();
        if (primitive.GetVertexAccessor("TEXCOORD_0") is { } uv)
            mesh.uv = [.. uv.AsVector2Array().Select(GltfSpace.TexCoord)];
        if (skin is not null && primitive.GetVertexAccessor("JOINTS_0") is { } joints && primitive.GetVertexAccessor("WEIGHTS_0") is { } weights)
        {
            var j = joints.AsVector4Array();
            var w = weights.AsVector4Array();
            // Joint numbers index the skin's joint list, so the names and bind poses below must
            // keep that same order.
            mesh.boneWeights = [.. Enumerable.Range(0, j.Count).Select(i => Weight(j[i], w[i]))];
            var bound = Enumerable.Range(0, skin.JointsCount).Select(skin.GetJoint).ToArray();
            mesh.boneNames = [.. bound.Select(b => b.Joint.Name ?? string.Empty)];
            mesh.bindposes = [.. bound.Select(b => GltfSpace.Matrix(b.InverseBindMatrix))];
        }
        return mesh;
    }

    /// <summary>
    /// Scales the four weights to sum to 1, so (2, 1, 1, 0) becomes (0.5, 0.25, 0.25, 0). A vertex
    /// without weight follows its first joint fully.
    /// </summary>
    static BoneWeight Weight(Vector4 joints, Vector4 weights)
    {
        var sum = weights.X + weights.Y + weights.Z + weights.W;
        var w = sum > 0f ? weights / sum : new Vector4(1f, 0f, 0f, 0f);
        return new BoneWeight((int)joints.X, w.X, (int)joints.Y, w.Y, (int)joints.Z, w.Z, (int)joints.W, w.W);
    }

    /// <summary>
    /// Takes only the base colour and its image; without that channel the material keeps its
    /// default white.
    /// </summary>
    static Material ReadMaterial(GltfMaterial source)
    {
        var material = new Material { name = source.Name ?? "Model" };
        if (source.FindChannel("BaseColor") is not { } channel)
            return material;
        var c = channel.Color;
        material.color = new Color(c.X, c.Y, c.Z, c.W);
        if (channel.Texture?.PrimaryImage?.Content is { IsEmpty: false } image)
        {
            var texture = new Texture2D(1, 1) { name = material.name };
            // The texture is assigned only when the image loads, so otherwise the plain colour
            // remains.
            if (texture.LoadImage(image.Content.ToArray()))
                material.mainTexture = texture;
        }
        return material;
    }
}
