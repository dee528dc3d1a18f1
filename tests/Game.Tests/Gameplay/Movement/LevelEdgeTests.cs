using System.Numerics;
using System.Text.Json;
using Engine;
using Engine.AI;
using Game.Tests.Scene;

namespace Game.Tests.Level;

/// <summary>Every shipped mission scene is closed: wherever a player can walk to the edge of the ground, a wall stands
/// past it, so no one leaves the level and looks into nothing.</summary>
public class LevelEdgeTests
{
    const int PlayerLayer = 23;
    const float CharacterHeight = 1.8f;
    const float SampleSpacing = 0.25f;
    // Past the edge: beyond the navigation cells, and within the character's reach of the eroded border.
    const float GroundProbe = 0.2f;
    const float WallReach = 1.2f;
    const float StepClear = 0.45f;
    // Thinner than the gap the erosion leaves between the ground's end and a wall standing there.
    const float ProbeRadius = 0.25f;

    public static TheoryData<string> MissionScenes() =>
    [
        .. Directory.EnumerateFiles(Path.Combine(SceneFixture.ContentFolder(), "missions"), "*.json")
            .Select(f => JsonDocument.Parse(File.ReadAllText(f)).RootElement.GetProperty("SceneName").GetString()!)
            .Distinct().Order(StringComparer.Ordinal),
    ];

    [Theory]
    [MemberData(nameof(MissionScenes))]
    public void Every_edge_a_player_can_walk_to_meets_a_wall_or_more_ground(string scene)
    {
        using var fixture = new SceneFixture();
        SceneFixture.LoadShippedScene(5, scene);
        Runtime.Tick(0.02f);

        var open = OpenEdgePoints(StartPoint()).ToList();

        Assert.True(open.Count == 0,
            $"{open.Count} points at the edge of {scene}'s walkable ground open onto nothing, e.g. " +
            string.Join(", ", open.Take(12).Select(p => $"({p.X:0.0}, {p.Y:0.0}, {p.Z:0.0})")));
    }

    // The player's body pushed for ten seconds toward the street's far side, its ends, past the bank's front and out
    // of the back alley: it ends on the level's ground, not fallen off it.
    [Theory]
    [InlineData(SceneFixture.BankScene, -36f, 27f, -1f, 0f)]
    [InlineData(SceneFixture.BankScene, -20f, -22f, 0f, -1f)]
    [InlineData(SceneFixture.BankScene, -20f, 28f, 0f, 1f)]
    [InlineData(SceneFixture.BankScene, -2f, -21f, 1f, 0f)]
    [InlineData(SceneFixture.BankScene, -2f, 27f, 1f, 0f)]
    [InlineData(SceneFixture.BankScene, -3f, 28f, 0.7f, 0.7f)]
    [InlineData(SceneFixture.BankScene, 28f, 18f, 1f, 0f)]
    [InlineData(SceneFixture.BankScene, 28f, 18f, 0f, 1f)]
    public void The_players_body_pushed_toward_the_outside_stays_on_the_levels_ground(string scene, float x, float z, float dx, float dz)
    {
        using var fixture = new SceneFixture();
        SceneFixture.LoadShippedScene(5, scene);
        Runtime.Tick(0.02f);
        var body = PlayerBody(new Vector3(x, 0.05f, z));
        var push = Vector3.Normalize(new Vector3(dx, 0f, dz)) * 6f;

        var fall = 0f;
        for (var i = 0; i < 500; i++)
        {
            fall = body.isGrounded ? 0f : fall - 9.81f * 0.02f;
            body.Move((push + new Vector3(0f, fall, 0f)) * 0.02f);
        }

        var end = body.transform.position;
        Assert.True(end.Y > -0.5f, $"the body fell to {end}");
        Assert.True(NavMesh.SamplePosition(end, out _, 1.5f, NavMesh.AllAreas), $"the body left the level's ground for {end}");
    }

    static Vector3 StartPoint() => GameObject.Find("StartObject")!.transform.position;

    /// <summary>A body shaped as the player's, on the player's layer.</summary>
    static CharacterController PlayerBody(Vector3 position)
    {
        var template = Resources.Load<GameObject>("Player/Player_9_3_17")!.GetComponent<CharacterController>()!;
        var body = new GameObject("PushedBody") { layer = PlayerLayer };
        body.transform.position = position;
        var controller = body.AddComponent<CharacterController>();
        controller.radius = template.radius;
        controller.height = template.height;
        controller.center = template.center;
        controller.stepOffset = template.stepOffset;
        return controller;
    }

    /// <summary>Points along the borders of the ground reachable from the start with neither ground nor a wall past them.</summary>
    static IEnumerable<Vector3> OpenEdgePoints(Vector3 start)
    {
        var mesh = NavMesh.CalculateTriangulation();
        var wallMask = WallLayers();
        var path = new NavMeshPath();
        for (var r = 0; r < mesh.vertices.Length / 4; r++)
        {
            var min = mesh.vertices[r * 4];
            var max = mesh.vertices[r * 4 + 2];
            var centre = (min + max) / 2f;
            if (!NavMesh.CalculatePath(start, centre, NavMesh.AllAreas, path) || path.status != NavMeshPathStatus.PathComplete)
                continue;
            foreach (var (point, outward) in Border(min, max))
                if (!GroundContinues(point, outward) && !WallStands(point, outward, wallMask))
                    yield return point;
        }
    }

    static IEnumerable<(Vector3 Point, Vector3 Outward)> Border(Vector3 min, Vector3 max)
    {
        var y = (min.Y + max.Y) / 2f;
        for (var x = min.X + SampleSpacing / 2f; x < max.X; x += SampleSpacing)
        {
            yield return (new Vector3(x, y, min.Z), -Vector3.UnitZ);
            yield return (new Vector3(x, y, max.Z), Vector3.UnitZ);
        }
        for (var z = min.Z + SampleSpacing / 2f; z < max.Z; z += SampleSpacing)
        {
            yield return (new Vector3(min.X, y, z), -Vector3.UnitX);
            yield return (new Vector3(max.X, y, z), Vector3.UnitX);
        }
    }

    static bool GroundContinues(Vector3 point, Vector3 outward)
    {
        var beyond = point + outward * GroundProbe;
        return NavMesh.SamplePosition(beyond, out var hit, GroundProbe, NavMesh.AllAreas) && MathF.Abs(hit.position.Y - point.Y) < 0.5f;
    }

    // Anything that stops a body (a desk, low cover, a wall) closes the edge, unless it is the last thing before
    // nothing: there the level's border stands at least as tall as the character.
    static bool WallStands(Vector3 point, Vector3 outward, int wallMask)
    {
        var feet = point + Vector3.UnitY * (StepClear + ProbeRadius);
        var head = point + Vector3.UnitY * (CharacterHeight - ProbeRadius);
        if (!Physics.CapsuleCast(feet, head, ProbeRadius, outward, WallReach, wallMask, QueryTriggerInteraction.Ignore))
            return false;
        return Physics.Raycast(point + Vector3.UnitY * (CharacterHeight - 0.05f), outward, WallReach, wallMask, QueryTriggerInteraction.Ignore)
            || Physics.Raycast(point + outward * WallReach + Vector3.UnitY * CharacterHeight, -Vector3.UnitY, CharacterHeight + 0.5f,
                wallMask, QueryTriggerInteraction.Ignore);
    }

    /// <summary>The layers the player's body collides with.</summary>
    static int WallLayers()
    {
        var mask = 0;
        for (var layer = 0; layer < 32; layer++)
            if (!Physics.GetIgnoreLayerCollision(PlayerLayer, layer))
                mask |= 1 << layer;
        return mask & ~(1 << PlayerLayer);
    }
}
