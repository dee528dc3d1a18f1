using System.Numerics;
using Engine;
using Engine.AI;
using Engine.Rendering;
using Game.Tests.Scene;

namespace Game.Tests.Ambience;

/// <summary>
/// At the parking garage's busiest spots (the deck under its striplights, the cash office, the street corner) the
/// lights that are on stay within what the renderer lights a draw with.
/// </summary>
public sealed class GarageLightBudgetTests
{
    const float Frame = 0.02f;
    const int LightsPerDraw = 8;

    [Fact]
    public void The_lights_on_at_the_busiest_spots_fit_the_lights_per_draw()
    {
        using var fixture = new SceneFixture();
        MissionManager.LoadMissionFromJSON(File.ReadAllText(Path.Combine(RepositoryPaths.Content, "missions", "mission_670.json")), clearArg: true);
        SceneFixture.LoadShippedScene(153, "Scene_ParkingGarage_02");
        EngineSandbox.Tick(5, Frame);
        var player = ResourceManager.PlayerContainer!;

        foreach (var spot in new[] { new Vector3(5f, 0f, -14f), new Vector3(8f, 0f, -2f), new Vector3(14f, 0f, -14f), new Vector3(5f, 0f, -5f) })
        {
            player.GetComponent<NavMeshAgent>()?.Warp(spot);
            player.transform.position = spot;
            EngineSandbox.Tick(30, Frame);

            var on = EngineObject.FindObjectsOfType<Light>()
                .Where(light => light.type != LightType.Directional && light.enabled && light.intensity > 0f)
                .Select(light => light.name)
                .ToList();
            Assert.True(on.Count <= LightsPerDraw, $"at {spot}, {on.Count} lights are on: {string.Join(", ", on)}");
        }
        Assert.Empty(fixture.Errors);
    }
}
