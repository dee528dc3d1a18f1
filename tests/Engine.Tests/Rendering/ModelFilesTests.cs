/*
 * Checks loading GLB model files into engine meshes and materials, and binding skinned meshes to
 * scene bones by name. Write builds a small one-triangle model with SharpGLTF and saves it in a
 * temporary content folder, where ModelFiles.Load finds it by file name. The constructor must
 * therefore set the content path before a test writes or loads. Tests then compare the loaded
 * mesh, or one baked from a posed skeleton, with positions worked out by hand. A log shared by
 * each test's steps shows warnings and errors.
 */
using System.Numerics;
using System.Runtime.InteropServices;
using Engine.Rendering;
using Engine.SceneManagement;
using SharpGLTF.Memory;
using SharpGLTF.Schema2;

namespace Engine.Tests.Rendering;

public sealed class ModelFilesTests : RenderingTest, IDisposable
{
    readonly TempFolder folder = new("heist-models-");
    readonly LogCapture log;

    public ModelFilesTests()
    {
        Application.contentPath = folder.Path;
        Directory.CreateDirectory(Path.Combine(folder.Path, ModelFiles.FolderName));
        log = new LogCapture();
    }

    /// <summary>
    /// This hides the base method, and the class lists IDisposable again so that a call through the
    /// interface lands here. The base clean-up therefore has to be called by hand. The content path
    /// is static, so it is put back before the folder goes.
    /// </summary>
    public new void Dispose()
    {
        log.Dispose();
        Application.contentPath = "";
        folder.Dispose();
        base.Dispose();
    }

    // A triangle on the model's left (+X in a glTF file), facing the way the model looks (+Z), counter-clockwise as
    // glTF winds front faces, with the texture's top row at v = 0; its one vertex high up belongs to the joint "Head".
    static readonly Vector3[] Corners = [new(0.2f, 1f, 0f), new(0.4f, 1f, 0f), new(0.2f, 1.5f, 0f)];

    /// <summary>
    /// Saves a one-triangle model and returns its name, so a call can sit inside Load. The skinned
    /// form adds the joints Hips and Head, and headFirst swaps their order in the skin while the
    /// shape stays the same. The unskinned form moves the mesh's node 2 m along z instead.
    /// </summary>
    string Write(string name, bool skinned, bool headFirst = false)
    {
        var model = ModelRoot.CreateModel();
        var root = model.UseScene(0).CreateNode("Figure");
        var mesh = model.CreateMesh("Card");
        var primitive = mesh.CreatePrimitive();
        primitive.SetVertexAccessor("POSITION", Floats(model, Corners, DimensionType.VEC3));
        primitive.SetVertexAccessor("NORMAL", Floats(model, [Vector3.UnitZ, Vector3.UnitZ, Vector3.UnitZ], DimensionType.VEC3));
        primitive.SetVertexAccessor("TEXCOORD_0", Floats(model, [new Vector2(0f, 0f), new Vector2(1f, 0f), new Vector2(0f, 0.25f)], DimensionType.VEC2));
        var indices = new[] { 0, 1, 2 };
        var index = model.CreateAccessor();
        index.SetIndexData(model.UseBufferView(MemoryMarshal.AsBytes<int>(indices).ToArray(), 0, null, 0, BufferMode.ELEMENT_ARRAY_BUFFER), 0, 3, IndexEncodingType.UNSIGNED_INT);
        primitive.SetIndexAccessor(index);
        var material = model.CreateMaterial("Cloth");
        material.InitializePBRMetallicRoughness();
        var channel = material.FindChannel("BaseColor")!.Value;
        channel.Color = new Vector4(1f, 0.5f, 0.25f, 1f);
        var image = model.CreateImage("Palette");
        image.Content = new MemoryImage(PngEncoder.Encode([new Color32(10, 20, 30, 255), new Color32(10, 20, 30, 255), new Color32(10, 20, 30, 255), new Color32(10, 20, 30, 255)], 2, 2));
        channel.SetTexture(0, image, null, TextureWrapMode.CLAMP_TO_EDGE, TextureWrapMode.CLAMP_TO_EDGE, TextureMipMapFilter.NEAREST, TextureInterpolationFilter.NEAREST);
        primitive.Material = material;
        var holder = root.CreateNode("Card");
        holder.Mesh = mesh;
        if (skinned)
        {
            var hips = root.CreateNode("Hips");
            // Hips and Head are both children of the root here, at heights 1 and 1.5. The inverse
            // bind matrices below undo those heights, so the rest pose leaves the vertices in
            // place.
            hips.LocalMatrix = Matrix4x4.CreateTranslation(0f, 1f, 0f);
            var head = root.CreateNode("Head");
            head.LocalMatrix = Matrix4x4.CreateTranslation(0f, 1.5f, 0f);
            var skin = model.CreateSkin("Body");
            (Node, Matrix4x4)[] bound = [(hips, Matrix4x4.CreateTranslation(0f, -1f, 0f)), (head, Matrix4x4.CreateTranslation(0f, -1.5f, 0f))];
            skin.BindJoints(headFirst ? [bound[1], bound[0]] : bound);
            // These are the places of hips and head in the skin's joint list. They swap along with
            // the list, so each vertex stays tied to the same named joint in either order.
            ushort h = headFirst ? (ushort)1 : (ushort)0, t = headFirst ? (ushort)0 : (ushort)1;
            // Four joint slots per vertex: the two lower corners use the hips, the top one the
            // head. The weights below are (1, 0, 0, 0), so only the first slot counts and the
            // zeros in the rest have no effect.
            ushort[] joints = [h, 0, 0, 0, h, 0, 0, 0, t, 0, 0, 0];
            var jointAccessor = model.CreateAccessor();
            jointAccessor.SetVertexData(model.UseBufferView(MemoryMarshal.AsBytes<ushort>(joints).ToArray(), 0, null, 0, BufferMode.ARRAY_BUFFER), 0, 3, new AttributeFormat(DimensionType.VEC4, EncodingType.UNSIGNED_SHORT, false));
            primitive.SetVertexAccessor("JOINTS_0", jointAccessor);
            primitive.SetVertexAccessor("WEIGHTS_0", Floats(model, [Vector4.UnitX, Vector4.UnitX, Vector4.UnitX], DimensionType.VEC4));
            holder.Skin = skin;
        }
        else
        {
            holder.LocalMatrix = Matrix4x4.CreateTranslation(0f, 0f, 2f);
        }
        model.SaveGLB(Path.Combine(folder.Path, ModelFiles.FolderName, name));
        return name;
    }

    /// <summary>
    /// Copies the values as raw bytes into a buffer view of their own, tightly packed. T must
    /// therefore be made of floats alone, as many as the dimensions say.
    /// </summary>
    static Accessor Floats<T>(ModelRoot model, T[] values, DimensionType dimensions) where T : unmanaged
    {
        var accessor = model.CreateAccessor();
        accessor.SetVertexData(model.UseBufferView(MemoryMarshal.AsBytes<T>(values).ToArray(), 0, null, 0, BufferMode.ARRAY_BUFFER), 0, values.Length, new AttributeFormat(dimensions, EncodingType.FLOAT, false));
        return accessor;
    }

    [Fact]
    public void A_model_keeps_its_side_its_front_face_its_texture_rows_and_its_nodes_place()
    {
        var mesh = ModelFiles.Load(Write("card.glb", skinned: false))!.meshes[0];

        // The model's left is the engine's -X; placed 2 m ahead by its node.
        Assert.Equal([new Vector3(-0.2f, 1f, 2f), new Vector3(-0.4f, 1f, 2f), new Vector3(-0.2f, 1.5f, 2f)], mesh.vertices);
        // Only x is mirrored on loading, so a normal along +Z is unchanged.
        Assert.All(mesh.normals, n => Assert.Equal(Vector3.UnitZ, n));
        // Still a front face seen from +Z: the engine's clockwise winding puts its face normal where the file's points.
        var v = mesh.vertices;
        var t = mesh.triangles;
        // Mirroring x turns a triangle's winding round: with the file's index order the cross
        // product's z would be -0.2 × 0.5 = -0.1. It comes out along +Z only if the loader also
        // reverses the indices.
        var face = Vector3.Normalize(Vector3.Cross(v[t[1]] - v[t[0]], v[t[2]] - v[t[0]]));
        Assert.True(Vector3.Dot(face, Vector3.UnitZ) > 0.99f, $"face normal {face}");
        // Texture rows count from the top in the file and from the bottom in the engine, so v
        // becomes 1 - v and 0.25 turns into 0.75.
        Assert.Equal([new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(0f, 0.75f)], mesh.uv);
        // A second load by the same name returns the cached model, not a new reading of the file.
        Assert.Same(mesh, ModelFiles.Load("card.glb")!.meshes[0]);
    }

    [Fact]
    public void A_template_names_a_model_file_for_its_mesh_and_material_and_a_skin_finds_its_bones_by_name()
    {
        Write("figure.glb", skinned: true);
        var path = Path.Combine(folder.Path, "scene.json");
        // The same file name gives the mesh in one field and the material in the other. Head sits
        // under Hips here but beside it in the model file, so bones can only be matched by name,
        // not by path. Its height is still 1 + 0.5 = 1.5, as in the bind pose.
        File.WriteAllText(path, """
            { "objects": [ { "name": "Figure", "children": [
                { "name": "Hips", "transform": { "position": [0, 1, 0] }, "children": [ { "name": "Head", "transform": { "position": [0, 0.5, 0] } } ] },
                { "name": "Body", "components": [ { "type": "SkinnedMeshRenderer", "fields": { "sharedMesh": "figure.glb", "sharedMaterial": "figure.glb" } } ] } ] } ] }
            """);
        SceneManager.RegisterDocument(3, "Doc", path);
        SceneManager.LoadScene("Doc");
        var figure = GameObject.Find("Figure")!;
        var body = figure.GetComponentInChildren<SkinnedMeshRenderer>()!;
        var material = body.sharedMaterial!;
        Assert.Equal((1f, 0.5f, 0.25f), (material.color.r, material.color.g, material.color.b));
        Assert.Equal(new Color32(10, 20, 30, 255), ((Texture2D)material.mainTexture!).GetPixels32()[0]);

        var head = figure.transform.Find("Hips/Head")!;
        // The pose is changed only after loading, so the baked corners must come from the bones'
        // present transforms.
        head.localPosition += new Vector3(1f, 0f, 0f);
        head.localRotation = Rotation.AngleAxis(90f, Vector3.UnitZ);
        figure.transform.position = new Vector3(0f, 0f, 5f);
        // The full name is needed because SharpGLTF.Schema2 has a Mesh type too.
        var baked = new Engine.Rendering.Mesh();
        body.BakeMesh(baked);

        // The two lower corners follow the hips, the top one the moved and turned head.
        Assert.Equal(new Vector3(-0.2f, 1f, 5f), baked.vertices[0]);
        Assert.Equal(new Vector3(-0.4f, 1f, 5f), baked.vertices[1]);
        // At rest the top corner is 0.2 m from the head along -x. The quarter turn about z swings
        // that offset onto the y axis, so its length stays 0.2 and its x becomes zero, wherever
        // the head has moved.
        var offset = baked.vertices[2] - head.position;
        Assert.Equal(0.2f, offset.Length(), 4);
        Assert.True(MathF.Abs(offset.X) < 1e-4f, $"the top corner sits {offset} from the turned head");
        Assert.Empty(log.Warnings);
    }

    [Fact]
    public void A_skin_given_another_model_finds_the_bones_that_model_names_in_its_order()
    {
        var figure = new GameObject("Figure");
        var hips = new GameObject("Hips").transform;
        hips.SetParent(figure.transform, false);
        hips.localPosition = new Vector3(0f, 1f, 0f);
        var head = new GameObject("Head").transform;
        head.SetParent(hips, false);
        head.localPosition = new Vector3(0f, 0.5f, 0f);
        var body = new GameObject("Body").AddComponent<SkinnedMeshRenderer>();
        body.transform.SetParent(figure.transform, false);
        body.sharedMesh = ModelFiles.Load(Write("hips_first.glb", skinned: true))!.meshes[0];
        var baked = new Engine.Rendering.Mesh();
        // Baking once puts the first model's bone order to use before the mesh is swapped, so an
        // order kept from it would show below.
        body.BakeMesh(baked);

        body.sharedMesh = ModelFiles.Load(Write("head_first.glb", skinned: true, headFirst: true))!.meshes[0];
        head.localPosition += new Vector3(0f, 1f, 0f);
        body.BakeMesh(baked);

        // With the old order of hips then head, the new joint indices would pick the wrong bones:
        // the lower corners would land at y 2.5 and the top one at 1. With the right order only
        // the top corner rises, by the 1 m the head moved.
        Assert.Equal([head, hips], body.bones);
        Assert.Equal([new Vector3(-0.2f, 1f, 0f), new Vector3(-0.4f, 1f, 0f), new Vector3(-0.2f, 2.5f, 0f)], baked.vertices);
    }

    [Fact]
    public void A_model_whose_material_a_holder_destroyed_is_read_again()
    {
        var first = ModelFiles.Load(Write("card.glb", skinned: false))!;
        // The destroyed material belongs to the cached model, so the next load must notice this
        // and build a new one instead of returning the dead object.
        EngineObject.DestroyImmediate(first.materials[0]);

        var again = ModelFiles.Load("card.glb")!;

        Assert.NotSame(first, again);
        Assert.True(again.materials[0].Exists() && again.materials[0].mainTexture.Exists());
    }

    [Theory]
    [InlineData("none.glb", "there is no model file")]
    [InlineData("broken.glb", "could not be read")]
    [InlineData("../outside.glb", "refused")]
    public void A_missing_broken_or_outside_file_gives_no_model_and_says_which(string name, string said)
    {
        // Nine bytes cannot hold the twelve-byte header of a GLB file, so the file exists but
        // reading it fails. It is written for all rows, though only one asks for it.
        File.WriteAllBytes(Path.Combine(folder.Path, ModelFiles.FolderName, "broken.glb"), [0x67, 0x6C, 0x54, 0x46, 2, 0, 0, 0, 9]);

        Assert.Null(ModelFiles.Load(name));

        // The path outside the folder must be reported as refused although no such file was
        // written, so the location is judged before existence. Only the bare file name has to
        // appear in the message.
        Assert.Contains(log.Errors, e => e.Contains(said, StringComparison.Ordinal) && e.Contains(Path.GetFileName(name), StringComparison.Ordinal));
    }
}
