/*
 * Loads a small scene after its files were parsed ahead and then altered, and checks which version
 * of each file ends up in the built objects. The scene places one template, Crate, whose child
 * carries a model, so the child's name tells which template text was used and its triangle count
 * which model. Tests call WriteScene, then ReadAheadAndWait, then change a file, and only then
 * load. The temporary folder serves as Application.contentPath, which is global and is put back in
 * Dispose.
 */
using System.Numerics;
using System.Runtime.InteropServices;
using Engine.Rendering;
using Engine.SceneManagement;
using Engine.Tests.Objects;
using SharpGLTF.Schema2;

namespace Engine.Tests.SceneDocuments;

/// <summary>
/// A scene parsed ahead on a worker is built from what the worker parsed only while each file is as it was then; a
/// file changed, removed or damaged since is read (and reported) at load as without the read-ahead.
/// </summary>
public sealed class DocumentReadAheadTests : EngineTest
{
    const string Scene = "Vault";
    const string Template = """{ "name": "Crate", "children": [ { "name": "Lid A", "components": [ {"type": "MeshFilter", "fields": {"sharedMesh": "box.glb"}} ] } ] }""";

    readonly TempFolder folder = new("heist-read-ahead-");
    /// <summary>
    /// Assigned in the constructor body, which runs after the base constructor; a field initializer
    /// would run before it, and the engine's reset would drop the capture's listener.
    /// </summary>
    readonly LogCapture log;

    public DocumentReadAheadTests()
    {
        Application.contentPath = folder.Path;
        Directory.CreateDirectory(Path.Combine(folder.Path, ModelFiles.FolderName));
        Directory.CreateDirectory(Path.Combine(folder.Path, Resources.FolderName));
        log = new LogCapture();
    }

    public override void Dispose()
    {
        log.Dispose();
        // The global path is cleared before the folder it points to goes away.
        Application.contentPath = "";
        folder.Dispose();
        base.Dispose();
    }

    string TemplateFile => Path.Combine(folder.Path, Resources.FolderName, "Crate.prefab");
    string ModelFile => Path.Combine(folder.Path, ModelFiles.FolderName, "box.glb");

    /// <summary>
    /// Writes the starting state that the rows of Changes count from: a lid named "Lid A" and a
    /// model of one triangle.
    /// </summary>
    void WriteScene()
    {
        var path = Path.Combine(folder.Path, "vault.json");
        File.WriteAllText(path, """{ "objects": [ { "template": "Crate", "name": "Crate 1" } ] }""");
        File.WriteAllText(TemplateFile, Template);
        WriteModel(triangles: 1);
        SceneManager.RegisterDocument(3, Scene, path);
    }

    // A fan of thin triangles: the count tells one version of the file from another.
    void WriteModel(int triangles)
    {
        var model = ModelRoot.CreateModel();
        var mesh = model.CreateMesh("Lid");
        var primitive = mesh.CreatePrimitive();
        // The origin comes first, then one more point than there are triangles along y = 1. For 3
        // triangles that is 5 corners.
        Vector3[] corners = [Vector3.Zero, .. Enumerable.Range(0, triangles + 1).Select(i => new Vector3(i, 1f, 0f))];
        var positions = model.CreateAccessor();
        positions.SetVertexData(model.UseBufferView(MemoryMarshal.AsBytes<Vector3>(corners).ToArray(), 0, null, 0, BufferMode.ARRAY_BUFFER), 0, corners.Length,
            new SharpGLTF.Memory.AttributeFormat(DimensionType.VEC3, EncodingType.FLOAT, false));
        primitive.SetVertexAccessor("POSITION", positions);
        // Each triangle joins corner 0 to two neighbouring points: 3 triangles give 0,1,2, then
        // 0,2,3, then 0,3,4, nine indices in all.
        var indices = Enumerable.Range(0, triangles).SelectMany(i => new[] { 0, i + 1, i + 2 }).ToArray();
        var index = model.CreateAccessor();
        index.SetIndexData(model.UseBufferView(MemoryMarshal.AsBytes<int>(indices).ToArray(), 0, null, 0, BufferMode.ELEMENT_ARRAY_BUFFER), 0, indices.Length, IndexEncodingType.UNSIGNED_INT);
        primitive.SetIndexAccessor(index);
        model.UseScene(0).CreateNode("Lid").Mesh = mesh;
        model.SaveGLB(ModelFile);
    }

    static void ReadAheadAndWait()
    {
        // Waiting on the worker itself keeps the test off the clock.
        var worker = SceneManager.ReadAhead(Scene);
        // ReadAhead gives null for a scene it cannot read ahead, so this stops a test from passing
        // without any parse having taken place.
        Assert.NotNull(worker);
        worker.Wait();
    }

    // Rewrites a file with other text of the same length and puts its old write time back: nothing tells it changed.
    static void RewriteUnnoticed(string path, string text)
    {
        // Has to be read before the write, which sets a new time. The caller must pass text of the
        // same length, as "Lid A" and "Lid B" are.
        var written = File.GetLastWriteTimeUtc(path);
        File.WriteAllText(path, text);
        File.SetLastWriteTimeUtc(path, written);
    }

    /// <summary>
    /// The first column is also the key of the switch in the test. A text that matches no case
    /// leaves the files untouched, which is what "nothing changed" relies on, so a row and its case
    /// must be reworded together.
    /// </summary>
    public static TheoryData<string, string?, int?> Changes => new()
    {
        // case, the lid's name once built (null: the crate is missing), the lid's triangles
        { "nothing changed", "Lid A", 1 },
        { "the template rewritten unnoticeably: the parsed form is the one built", "Lid A", 1 },
        { "the template rewritten with other text", "Lid B longer", 1 },
        { "the template rewritten, same length, later", "Lid B", 1 },
        { "the template removed", null, null },
        { "the template damaged", null, null },
        { "the model rewritten", "Lid A", 3 },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_scene_read_ahead_is_built_from_the_files_as_they_are_at_load(string change, string? lid, int? triangles)
    {
        WriteScene();
        ReadAheadAndWait();
        switch (change)
        {
            case "the template rewritten unnoticeably: the parsed form is the one built":
                RewriteUnnoticed(TemplateFile, Template.Replace("Lid A", "Lid B", StringComparison.Ordinal));
                break;
            case "the template rewritten with other text":
                // The new name is seven characters longer, so the file's length alone gives the
                // change away.
                File.WriteAllText(TemplateFile, Template.Replace("Lid A", "Lid B longer", StringComparison.Ordinal));
                break;
            case "the template rewritten, same length, later":
                File.WriteAllText(TemplateFile, Template.Replace("Lid A", "Lid B", StringComparison.Ordinal));
                // The length is the same here, so only the write time can tell. Moving it two
                // seconds on keeps a quick rewrite from landing on the time the worker saw.
                File.SetLastWriteTimeUtc(TemplateFile, File.GetLastWriteTimeUtc(TemplateFile).AddSeconds(2));
                break;
            case "the template removed":
                File.Delete(TemplateFile);
                break;
            case "the template damaged":
                // The first 40 characters end inside the key of the child's name, before its
                // closing quote, so the text cannot be parsed as JSON.
                File.WriteAllText(TemplateFile, Template[..40]);
                break;
            case "the model rewritten":
                WriteModel(triangles: 3);
                break;
        }

        SceneManager.LoadScene(Scene);

        var crate = GameObject.Find("Crate 1");
        // When the crate could not be built, both expressions come out null, matching the null
        // columns of the row.
        Assert.Equal(lid, crate?.transform.GetChild(0).name);
        Assert.Equal(triangles, crate?.GetComponentInChildren<MeshFilter>()?.sharedMesh?.triangles.Length / 3);
        if (lid is null)
            Assert.Contains(log.Errors, e => e.Contains("Crate", StringComparison.Ordinal));
        else
            Assert.Empty(log.Errors);
    }

    [Fact]
    public void What_was_parsed_is_taken_once_and_let_go_once_its_scene_is_built()
    {
        WriteScene();
        ReadAheadAndWait();
        SceneManager.LoadScene(Scene);

        // Even a change nothing would notice reaches the next load: it reads the files, not the first load's parse.
        RewriteUnnoticed(TemplateFile, Template.Replace("Lid A", "Lid B", StringComparison.Ordinal));
        // Makes Resources forget the template it loaded for the first scene, so the second load
        // has to go back to the file.
        Resources.ResetState();
        SceneManager.LoadScene(Scene);
        Assert.Equal("Lid B", GameObject.Find("Crate 1")!.transform.GetChild(0).name);
    }

    [Fact]
    public void A_read_ahead_dropped_before_its_scene_loads_leaves_the_load_to_the_files()
    {
        WriteScene();
        ReadAheadAndWait();
        SceneManager.DropReadAhead();
        RewriteUnnoticed(TemplateFile, Template.Replace("Lid A", "Lid B", StringComparison.Ordinal));

        SceneManager.LoadScene(Scene);

        Assert.Equal("Lid B", GameObject.Find("Crate 1")!.transform.GetChild(0).name);
    }

    [Fact]
    public void A_template_built_ahead_is_the_one_the_load_places_even_after_unused_assets_are_let_go()
    {
        WriteScene();
        // A field the lid has not: each build of the template reports it once.
        File.WriteAllText(TemplateFile, Template.Replace("\"sharedMesh\"", "\"noSuchField\"", StringComparison.Ordinal));
        ReadAheadAndWait();

        // The first step builds the scene's one template, and the second finds nothing left to
        // build.
        Assert.True(SceneManager.BuildAheadStep());
        Assert.False(SceneManager.BuildAheadStep());
        // A copy taken now: were the template built again during the load, its "noSuchField" error
        // would appear a second time and the lists would differ.
        var built = log.Errors.ToList();
        // As the loading screen does between two scenes.
        Resources.UnloadUnusedAssets();
        // A template held only by a weak reference could be collected here, and the load would
        // then have to build another.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        SceneManager.LoadScene(Scene);

        Assert.Contains(built, e => e.Contains("noSuchField", StringComparison.Ordinal));
        Assert.Equal(built, log.Errors);
        Assert.NotNull(GameObject.Find("Crate 1"));
        Assert.False(SceneManager.BuildAheadStep());
    }

    /// <summary>
    /// A name with no registered document gives null instead of a worker or an exception.
    /// </summary>
    [Fact]
    public void Only_a_scene_built_from_a_document_can_be_read_ahead() =>
        Assert.Null(SceneManager.ReadAhead("NoSuchScene"));
}
