/*
 * Loads the scene documents found in the content folder and checks that they come up without
 * errors. File names split them into two theories: mission scenes must have a navigation mesh,
 * start-up scenes a main camera. A further test builds the menu twice, once read at load and once
 * prepared ahead, and compares text descriptions of the two object trees. A SceneFixture surrounds
 * each load and collects the errors.
 */
using Engine;
using Engine.SceneManagement;

namespace Game.Tests.Scene;

public class SceneDocumentsTests
{
    /// <summary>
    /// Ordinal order keeps the case list the same whatever order the file system returns and
    /// whatever the culture.
    /// </summary>
    static IEnumerable<string> Names() =>
        Directory.EnumerateFiles(Path.Combine(SceneFixture.ContentFolder(), "scenes"), "*.json").Select(f => Path.GetFileNameWithoutExtension(f)!).Order(StringComparer.Ordinal);

    // Mission scenes carry "Scene_" in their names; the others are the start-up scenes, with no level to walk.
    public static TheoryData<string> Documents() => [.. Names().Where(n => n.Contains("Scene_", StringComparison.Ordinal))];

    public static TheoryData<string> StartUpDocuments() => [.. Names().Where(n => !n.Contains("Scene_", StringComparison.Ordinal))];

    [Theory]
    [MemberData(nameof(Documents))]
    public void Every_scene_document_loads_without_errors_and_bakes_its_navigation(string scene)
    {
        using var fixture = new SceneFixture();
        // Mission documents are registered here one at a time under build index 5, whereas the
        // start-up scenes rely on GameScenes.Register.
        SceneManager.RegisterDocument(5, scene, Path.Combine("scenes", scene + ".json"));
        SceneManager.LoadScene(scene);
        Runtime.Tick(0.02f);

        Assert.Empty(fixture.Errors);
        Assert.True(SceneManager.GetActiveScene().rootCount > 1);
        // Needs walkable ground within 1 unit of (0, 0, -10), so a new mission scene must cover
        // that spot to pass.
        Assert.True(Engine.AI.NavMesh.SamplePosition(new System.Numerics.Vector3(0, 0, -10), out _, 1f, Engine.AI.NavMesh.AllAreas));
    }

    [Theory]
    [MemberData(nameof(StartUpDocuments))]
    public void Every_start_up_scene_document_loads_without_errors_and_has_a_camera(string scene)
    {
        using var fixture = new SceneFixture();
        GameScenes.Register();
        SceneManager.LoadScene(scene);
        Runtime.Tick(0.02f);

        Assert.Empty(fixture.Errors);
        Assert.NotNull(Engine.Rendering.Camera.main);
    }

    [Fact]
    public void The_menu_parsed_and_its_templates_built_ahead_is_the_menu_read_at_load()
    {
        var read = BuiltMenu(ahead: false);

        // Guards the comparison below: two empty or broken menus would also be equal.
        Assert.True(read.Count > 500, $"the menu has {read.Count} objects");
        Assert.Equal(read, BuiltMenu(ahead: true));
    }

    // Every object of the built menu with its state and components, in the scene's order.
    static List<string> BuiltMenu(bool ahead)
    {
        using var fixture = new SceneFixture();
        GameScenes.Register();
        if (ahead)
        {
            SceneManager.ReadAhead(GameScenes.MenuNew)!.Wait();
            // The work is done by the condition itself, which is called until it reports that no
            // step is left.
            while (SceneManager.BuildAheadStep())
            {
            }
            // Sweeps unused assets between preparing and loading, so the comparison also covers
            // templates that had to outlast the sweep.
            Resources.UnloadUnusedAssets();
        }
        SceneManager.LoadScene(GameScenes.MenuNew);
        Runtime.Tick(0.02f);

        Assert.Empty(fixture.Errors);
        var objects = new List<string>();
        foreach (var root in SceneManager.GetActiveScene().GetRootGameObjects())
            Describe(root.transform, "", objects);
        return objects;
    }

    /// <summary>
    /// Walks depth first, parent before children, so sibling order counts in the comparison. A
    /// child "Title" under root "Canvas" is listed as "/Canvas/Title", followed by its active flag,
    /// local position and components.
    /// </summary>
    static void Describe(Transform transform, string parent, List<string> objects)
    {
        var path = parent + "/" + transform.name;
        // A disabled Behaviour gets "(off)"; a component of another kind is listed by type name
        // alone.
        var components = transform.gameObject.GetComponents<Component>().Select(c => c.GetType().Name + (c is Behaviour { enabled: false } ? "(off)" : ""));
        objects.Add($"{path} {transform.gameObject.activeSelf} {transform.localPosition} {string.Join(",", components)}");
        foreach (Transform child in transform)
            Describe(child, path, objects);
    }
}
