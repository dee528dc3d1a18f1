using Assets.DataModels;
using Engine;
using Engine.AI;
using Engine.SceneManagement;
using Game.Tests.Scene;

namespace Game.Tests.PvP;

/// <summary>The authored PvP map: its spawn zones, the players' own walkable area, and the PvP HUD the registry finds.</summary>
public sealed class PvPMapTests : IDisposable
{
    const float Frame = 1f / 30f;
    readonly SceneFixture fixture = new();

    public PvPMapTests()
    {
        MetaData.Config = new GameSettingsDataModel { Multiplayer = new Assets.DataModels.Multiplayer { PVP = new PVP { TeamDeathmatch = MatchStateTests.TestMatch() } } };
        SceneManager.RegisterDocument(GameScenes.PvPYardIndex, GameScenes.PvPYardScene, Path.Combine("scenes", GameScenes.PvPYardScene + ".json"));
        SceneManager.LoadScene(GameScenes.PvPYardScene);
        EngineSandbox.Tick(10, Frame);
    }

    [Fact]
    public void The_map_has_two_sides_of_three_spawn_points_the_players_area_and_the_PvP_HUD()
    {
        Assert.True(!fixture.Errors.Any(), string.Join("\n", fixture.Errors));
        var zones = GameObject.FindObjectsOfType<RespawnZone>().OrderBy(z => z.TeamIndex).ToList();
        Assert.Equal([0, 1], zones.Select(z => z.TeamIndex));
        Assert.All(zones, z => Assert.Equal(3, z.GetComponentsInChildren<RespawnPos>().Length));
        Assert.Equal(3, NavMesh.GetAreaFromName("PvP Walkable"));
        Assert.NotNull(ResourceManager.RespawnControl);
        Assert.Equal("Point_0", ResourceManager.RespawnControl!.GetRespawnPosition(1)!.name);
        Assert.Single(ResourceManager.HUDPvPScore!);
        Assert.NotNull(ResourceManager.HUDPvpInfoControl!.IconTemplate);
        Assert.NotNull(ResourceManager.StatsPanel!.StatsInfoTemplate);
        Assert.NotNull(MpCheckGameState.Instance);
        Assert.NotNull(PlayerGameplayStats.Instance);
        Assert.NotNull(GameObject.FindObjectOfType<RespawnScreen>(true));
    }

    // The first view after a respawn looks where the point faces, over the shoulder at eye height: out through the
    // spawn room's doorway into the yard, not into the room's walls.
    [Fact]
    public void Every_spawn_point_faces_out_through_its_rooms_doorway_into_the_yard()
    {
        foreach (var point in GameObject.FindObjectsOfType<RespawnPos>())
        {
            var eye = point.transform.position + new System.Numerics.Vector3(0f, 1.6f, 0f);
            var clear = !Physics.Raycast(eye, point.transform.forward, out var hit, 8f);
            Assert.True(clear, $"{point.transform.parent!.name}/{point.name} faces {(clear ? "" : hit.transform!.name)}");
        }
    }

    // The players' own area is added to the agent's areas as a bit: a sum carried into the other areas, so the spawn
    // points, which lie in that area, fell off the mesh at the next bake and the players never walked.
    [Fact]
    public void In_a_match_the_players_agent_walks_its_own_area_besides_every_other()
    {
        Platform.Rooms.PhotonNetwork.OfflineMode = false;
        MultiplayerManager.Instance.CurrentMatch = new MPMatch();
        try
        {
            var player = EngineObject.Instantiate(Resources.Load<GameObject>("Player/Player_9_3_17")!);
            EngineSandbox.Tick(2, Frame);
            Assert.Equal(NavMesh.AllAreas, player.GetComponent<NavMeshAgent>()!.areaMask);
        }
        finally
        {
            MultiplayerManager.Instance.CurrentMatch = null;
        }
    }

    public void Dispose()
    {
        MetaData.Config = null;
        fixture.Dispose();
    }
}
