using System.Numerics;
using Engine;
using Engine.AI;
using Game.Tests.Scene;

namespace Game.Tests.Mission;

/// <summary>
/// The jewellery store's shop floor: showcases on the floor and along its walls, each one a customer walks up to from
/// the entrance, and no bank queue left in the way.
/// </summary>
public sealed class ShippedJewelleryStoreFloorTests
{
    static readonly Vector3 Entrance = new(1.5f, 0f, -4.5f);

    [Fact]
    public void Every_showcase_of_the_shop_floor_is_reached_on_foot_from_the_entrance()
    {
        using var fixture = new SceneFixture();
        MissionManager.LoadMissionFromJSON(File.ReadAllText(Path.Combine(SceneFixture.ContentFolder(), "missions", "mission_640.json")), clearArg: true);
        SceneFixture.LoadShippedScene(5, GameScenes.JewelleryStoreScene);
        EngineSandbox.Tick(3, 0.02f);

        // A showcase is the display case template: its velvet tray under glass.
        var showcases = EngineObject.FindObjectsOfType<Transform>().Where(t => t.name == "Velvet" && t.parent != null).Select(t => t.parent!).ToList();
        Assert.True(showcases.Count >= 5, $"only {showcases.Count} showcases on the shop floor");
        var path = new NavMeshPath();
        foreach (var showcase in showcases)
        {
            Assert.True(NavMesh.SamplePosition(showcase.position, out var front, 1.3f, NavMesh.AllAreas), $"no floor to stand on before {showcase.name}");
            Assert.True(NavMesh.CalculatePath(Entrance, front.position, NavMesh.AllAreas, path) && path.status == NavMeshPathStatus.PathComplete,
                $"{showcase.name} cannot be walked up to from the entrance");
        }
        Assert.Null(GameObject.Find("Lobby_QueueRope"));
        Assert.Empty(fixture.Errors);
    }
}
