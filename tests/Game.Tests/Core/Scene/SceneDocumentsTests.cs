using Engine;
using Engine.SceneManagement;

namespace Game.Tests.Scene;

public class SceneDocumentsTests
{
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
        SceneManager.RegisterDocument(5, scene, Path.Combine("scenes", scene + ".json"));
        SceneManager.LoadScene(scene);
        Runtime.Tick(0.02f);

        Assert.Empty(fixture.Errors);
        Assert.True(SceneManager.GetActiveScene().rootCount > 1);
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
}
