/*
 * Runs each JSON file in the content folder's scenes directory as its own test case, loading it in
 * a fresh SceneFixture and checking logged errors, root objects and navigation.
 */
using Engine;
using Engine.SceneManagement;

namespace Game.Tests.Scene;

public class SceneDocumentsTests
{
    public static TheoryData<string> Documents() =>
        [.. Directory.EnumerateFiles(Path.Combine(SceneFixture.ContentFolder(), "scenes"), "*.json").Select(f => Path.GetFileNameWithoutExtension(f)!).Order(StringComparer.Ordinal)];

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
        // A scene passes only with walkable ground within 1 unit of (0, 0, -10), so a new document
        // needs some there.
        Assert.True(Engine.AI.NavMesh.SamplePosition(new System.Numerics.Vector3(0, 0, -10), out _, 1f, Engine.AI.NavMesh.AllAreas));
    }
}
