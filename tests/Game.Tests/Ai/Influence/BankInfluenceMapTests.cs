/*
 * Checks the influence map on the shipped bank scene instead of a small hand-made graph. Loading
 * and ticking the scene lets the map build itself, after which its live nodes, their links and the
 * counter cover's node references are examined. One player is then put in the lobby, and the
 * frames that follow must raise the influence near it but not in a far corner.
 */
using System.Numerics;
using Engine;
using Game.Tests.Scene;

namespace Game.Tests.Influence;

public class BankInfluenceMapTests
{
    [Fact]
    public void The_bank_builds_its_graph_from_the_baked_nodes_and_the_players_pressure_spreads_over_it()
    {
        using var fixture = new SceneFixture();
        SceneFixture.LoadBankScene();
        EngineSandbox.Tick(2, 0.02f);

        var map = ResourceManager.InfluenceMap!;
        var live = map.Nodes.Where(n => !n.Deleted).ToList();
        Assert.True(live.Count > 400, $"{live.Count} nodes");
        Assert.All(live, n => Assert.InRange(n.NeighboursCount, 1, 8));
        Assert.False(GameObject.Find("InfluenceNodeRenderer").Exists());
        var counter = CoverControl.Instance!.AllSceneCoversArray.Single(c => c.name == "Cover_Counter");
        Assert.All(counter.CoverLocalPositionsArray, p => Assert.Same(p.InfluenceNode, map.GetNodeById(p.InfluenceNodeID)));

        var lobby = new Vector3(8, 0, -5);
        var near = map.GetNode(lobby)!;
        Assert.True(Vector3.Distance(near.Position, lobby) < 1.5f);
        // The list is emptied first, so that the new Crew object is the sole source of player
        // pressure.
        ResourceManager.Players.Clear();
        ResourceManager.Players.Add(new GameObject("Crew") { transform = { position = lobby } }.transform);
        EngineSandbox.Tick(30, 0.02f);

        Assert.True(near.Influence > 50, $"influence {near.Influence}");
        Assert.True(near.NeighboursArray[0].Influence > 0);
        Assert.True(map.GetNode(new Vector3(-20, 0, 20))!.Influence <= 0);
        Assert.Empty(fixture.Errors);
    }
}
