using Engine;
using Engine.Rendering;
using Game.Tests.Scene;

namespace Game.Tests.Level;

/// <summary>Every shipped mission scene stands in a city under a sky, and that scenery stays out of the navigation
/// bake, which sizes its grid from the static colliders: a collider among the city's blocks would move the grid and
/// change every path the play-throughs replay.</summary>
public class LevelSceneryTests
{
    public static TheoryData<string> MissionScenes() => LevelEdgeTests.MissionScenes();

    [Theory]
    [MemberData(nameof(MissionScenes))]
    public void The_scene_stands_in_a_city_under_a_sky_that_encloses_it_and_adds_no_collider(string scene)
    {
        using var fixture = new SceneFixture();
        SceneFixture.LoadShippedScene(5, scene);
        Runtime.Tick(0.02f);

        var city = GameObject.Find("City");
        Assert.True(city.Exists(), $"{scene} has no city around it");
        Assert.Empty(city!.GetComponentsInChildren<Collider>(true).Select(c => c.gameObject.name));
        var renderers = city.GetComponentsInChildren<MeshRenderer>(true);
        var sky = Assert.Single(renderers, r => r.sharedMaterial?.shader?.isUnlit ?? false);
        Assert.NotNull(sky.sharedMaterial!.mainTexture);
        // The ground runs on under the sky's skirt; every block stays inside the dome.
        foreach (var block in renderers.Where(r => r != sky && r.bounds.size.Y > 1f))
            Assert.True(sky.bounds.Contains(block.bounds.min) && sky.bounds.Contains(block.bounds.max),
                $"{block.gameObject.name} ({block.bounds.min} to {block.bounds.max}) pokes through the sky ({sky.bounds.min} to {sky.bounds.max})");
    }
}
