using Game.Desktop.Demos;

namespace EndToEnd.Tests;

/// <summary>The program registers the game's scenes and every demo at start; a demo on another's build index hides it, so its option opens nothing.</summary>
[Collection(InProcessCollection.Name)]
public sealed class DemoCatalogTests
{
    [Fact]
    public void Every_demo_has_a_build_index_of_its_own_beside_the_games_scenes()
    {
        using var log = new LogCapture();

        GameScenes.Register();
        foreach (var demo in DemoCatalog.All)
            demo.register();

        Assert.DoesNotContain(log.Errors, e => e.StartsWith("Build index "));
    }
}
