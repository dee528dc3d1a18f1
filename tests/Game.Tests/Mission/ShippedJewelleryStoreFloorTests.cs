using System.Numerics;
using System.Text.Json.Nodes;
using Engine;
using Engine.AI;
using Game.Tests.Scene;

namespace Game.Tests.Mission;

/// <summary>
/// The jewellery store's shop floor: showcases on the floor and along its walls, each one a customer walks up to from
/// the entrance, and no bank queue left in the way; the intro's turn about the floor keeps it in view; its people stand
/// as people do; the getaway waits behind the store.
/// </summary>
public sealed class ShippedJewelleryStoreFloorTests
{
    static readonly Vector3 Entrance = new(1.5f, 0f, -4.5f);

    static string MissionDocument(int mission) => File.ReadAllText(Path.Combine(SceneFixture.ContentFolder(), "missions", $"mission_{mission}.json"));

    static void LoadTheStore(int mission)
    {
        MissionManager.LoadMissionFromJSON(MissionDocument(mission), clearArg: true);
        SceneFixture.LoadShippedScene(5, GameScenes.JewelleryStoreScene);
        EngineSandbox.Tick(3, 0.02f);
    }

    [Fact]
    public void Every_showcase_of_the_shop_floor_is_reached_on_foot_from_the_entrance()
    {
        using var fixture = new SceneFixture();
        LoadTheStore(640);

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

    // The getaway waits out back: the crew carries the stones from the vault out of the strong room's back door into the
    // loading bay, not back across the shop floor to the street.
    [Theory]
    [InlineData(640)]
    [InlineData(641)]
    public void The_getaway_van_waits_in_the_loading_bay_a_few_steps_from_the_vault(int mission)
    {
        using var _ = new SceneFixture();
        LoadTheStore(mission);

        var escape = JsonNode.Parse(MissionDocument(mission))!["Objectives"]!.AsArray().Single(o => (string?)o!["Type"] == "ObjectiveEscape")!["Position"]!;
        var destination = new Vector3(escape[0]!.GetValue<float>(), escape[1]!.GetValue<float>(), escape[2]!.GetValue<float>());
        Assert.True(Vector3.Distance(GameObject.Find("Getaway_Van")!.transform.position, destination) < 5f, $"the van is not at the escape point {destination}");
        Assert.True(NavMesh.SamplePosition(GameObject.Find("Vault_Main")!.transform.position, out var vault, 2f, NavMesh.AllAreas), "no floor before the vault");
        Assert.True(NavMesh.SamplePosition(destination, out var van, 1.5f, NavMesh.AllAreas), $"no floor at the escape point {destination}");
        var path = new NavMeshPath();
        Assert.True(NavMesh.CalculatePath(vault.position, van.position, NavMesh.AllAreas, path) && path.status == NavMeshPathStatus.PathComplete, "the van cannot be walked to from the vault");
        var walk = path.corners.Zip(path.corners.Skip(1), Vector3.Distance).Sum();
        Assert.True(walk < 15f, $"the walk from the vault to the van is {walk:0.0} m");
    }

    // The idle clip lowers arms laid out to the sides; a rig whose arms already hang has them swung up across the chest.
    [Fact]
    public void The_stores_customers_and_staff_stand_with_their_hands_at_their_sides()
    {
        using var fixture = new SceneFixture();
        LoadTheStore(640);
        EngineSandbox.Tick(50, 0.02f);

        var civilians = EngineObject.FindObjectsOfType<CivilianContainer>();
        Assert.NotEmpty(civilians);
        foreach (var civilian in civilians)
            foreach (var side in new[] { "Left", "Right" })
            {
                var bones = civilian.GetComponentsInChildren<Transform>();
                var shoulder = bones.Single(t => t.name == side + "UpperArm").position;
                var hand = bones.Single(t => t.name == side + "Hand").position;
                var reach = hand - shoulder;
                Assert.True(reach.Y < -0.45f && new Vector2(reach.X, reach.Z).Length() < 0.3f,
                    $"{civilian.name}'s {side.ToLowerInvariant()} hand is {reach} from its shoulder");
            }
        Assert.Empty(fixture.Errors);
    }

    // A turning shot carries the camera on a circle about its target; a wall between them fills the screen with plaster.
    [Theory]
    [InlineData(640)]
    [InlineData(641)]
    public void The_intros_turning_shot_sees_its_target_from_every_point_of_its_swing(int mission)
    {
        using var _ = new SceneFixture();
        LoadTheStore(mission);

        var turns = JsonNode.Parse(MissionDocument(mission))!["Intros"]!.AsArray().Where(i => (string?)i!["Transition"] == "Rotation").ToList();
        Assert.NotEmpty(turns);
        foreach (var turn in turns)
        {
            Vector3 Read(string name) => new(turn![name]![0]!.GetValue<float>(), turn[name]![1]!.GetValue<float>(), turn[name]![2]!.GetValue<float>());
            var target = new Vector3(turn!["Target"]!["Pos"]![0]!.GetValue<float>(), turn["Target"]!["Pos"]![1]!.GetValue<float>(), turn["Target"]!["Pos"]![2]!.GetValue<float>());
            var (start, end, offset) = (Read("StartAngle"), Read("EndAngle"), Read("Offset"));
            for (var step = 0; step <= 10; step++)
            {
                var camera = target + Vector3.Transform(offset, Rotation.FromEuler(Vector3.Lerp(start, end, step / 10f)));
                var blocked = Physics.Linecast(camera, target, out var hit, Physics.DefaultRaycastLayers, QueryTriggerInteraction.Ignore);
                Assert.False(blocked, $"{turn["Description"]}: from {camera} the view of {target} is blocked by {hit.collider?.name}");
            }
        }
    }
}
