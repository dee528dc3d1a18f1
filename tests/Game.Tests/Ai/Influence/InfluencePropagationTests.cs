/*
 * Pins the arithmetic and the timing by which influence spreads. UpdatePropagators puts pressure
 * on the nodes under players, UpdatePropagatorsCover on the nodes of cover points, and
 * UpdatePropagation then moves each node halfway toward what its neighbours give. The tests call
 * these phases directly to get exact integers, and RunPhase is checked for which phase it picks at
 * each frame counter. The last test covers the grid of enemies that hands each cover its nearest
 * groups.
 */
using System.Numerics;
using Engine;
using Game.Tests.Scene;

namespace Game.Tests.Influence;

public class InfluencePropagationTests
{
    static Transform Player(Vector3 at) => new GameObject("Player") { transform = { position = at } }.transform;

    [Fact]
    public void A_node_pulled_toward_a_steady_hundred_climbs_by_integer_halves_and_stops_at_99()
    {
        using var fixture = new SceneFixture();
        // Node 0 comes first in the pass; the player stands on node 1, which holds 100 after every phase B.
        var map = InfluenceGraph.Row(2);
        ResourceManager.Players.Add(Player(new Vector3(1, 0, 0)));
        var pulled = map.GetNodeById(0)!;

        var readings = new List<int>();
        for (var cycle = 0; cycle < 8; cycle++)
        {
            // The player phase comes first, so node 1 is back at 100 before node 0 reads it. Each
            // step adds half the gap, cut to an integer: 75 + 25 / 2 = 87, and at 99 the step is 1
            // / 2 = 0, so 100 is never reached.
            map.UpdatePropagators();
            map.UpdatePropagation();
            readings.Add(pulled.Influence);
        }

        Assert.Equal([50, 75, 87, 93, 96, 98, 99, 99], readings);
    }

    [Fact]
    public void Two_players_on_one_node_give_it_200_and_only_the_first_three_feed_the_covers()
    {
        using var fixture = new SceneFixture();
        var map = InfluenceGraph.Row(3);
        var hidden = Player(new Vector3(0, 0, 0));
        // An inactive player must add nothing: node 0 then gets 100 from the fourth entry alone,
        // where counting this one too would give 200.
        hidden.gameObject.SetActive(false);
        ResourceManager.Players.AddRange([hidden, Player(new Vector3(2, 0, 0)), Player(new Vector3(2.2f, 0, 0)), Player(new Vector3(0, 0, 0)), Player(new Vector3(1, 0, 0))]);

        map.UpdatePropagators();

        Assert.Equal(200, map.GetNodeById(2)!.Influence);
        Assert.Equal(100, map.GetNodeById(0)!.Influence);
        Assert.Equal(3, map.NumberOfPlayers);
    }

    [Fact]
    public void Neighbours_at_minus_30_and_plus_10_pull_a_node_toward_plus_30_and_a_node_without_links_climbs_toward_100()
    {
        using var fixture = new SceneFixture();
        // The middle node comes first in the pass, so it reads its neighbours as they were set.
        var map = InfluenceGraph.Build([new(1, 0, 0), new(0, 0, 0), new(2, 0, 0)], [(0, 1), (0, 2)], new Vector3(4.5f, 0, 4.5f), new Vector3(9, 2, 9), m => m.Decay = 0);
        var (middle, left, right) = (map.GetNodeById(0)!, map.GetNodeById(1)!, map.GetNodeById(2)!);
        left.Influence = -30;
        right.Influence = 10;
        // As when a splice has removed every neighbour of a node.
        right.ClearLinks();

        map.UpdatePropagation();

        // The target is 30, the size of the stronger neighbour without its sign, and half the way
        // from 0 is 15.
        Assert.Equal(15, middle.Influence);
        // The left node is visited later and already sees 15 in the middle: (15 + 30) / 2 = 22 in
        // integers, which leaves -8.
        Assert.Equal(-30 + 22, left.Influence);
        Assert.Equal((55, 50), (right.Influence, right.InfluenceEnemy));
    }

    [Fact]
    public void Cover_points_near_a_player_get_plus_or_minus_40_and_far_ones_plus_or_minus_4()
    {
        using var fixture = new SceneFixture();
        var map = InfluenceGraph.Row(3);
        Tags.Add("Cover");
        var go = new GameObject("Cover");
        var cover = go.AddComponent<CoverNew>();
        var (exposed, sheltered) = (new CoverData { InfluenceNode = map.GetNodeById(0) }, new CoverData { InfluenceNode = map.GetNodeById(1) });
        // The two points differ in the first slot alone: 1 leads to plus 40 and 3.5 to minus 40.
        exposed.CoverPointToAllPlayersIntesity = [1f, -1, -1];
        sheltered.CoverPointToAllPlayersIntesity = [3.5f, -1, -1];
        cover.CoverLocalPositionsArray = [exposed, sheltered];
        cover.NumberOfCoverPoints = 2;
        new GameObject("Registry").AddComponent<CoverControl>().Init();
        var player = Player(new Vector3(0, 0, 24.9f));
        ResourceManager.Players.Add(player);

        map.UpdatePropagatorsCover();
        Assert.Equal((40, -40), (exposed.InfluenceNode!.Influence, sheltered.InfluenceNode!.Influence));

        map.UpdatePropagation();
        // Exactly 25 m already counts as far, while 24.9 m was near.
        player.position = new Vector3(0, 0, 25f);
        map.UpdatePropagatorsCover();
        // The sum is read here because the pass has since moved Influence itself. It holds 4 and
        // not 44, so nothing of the first round is carried over.
        Assert.Equal((4, -4), (exposed.InfluenceNode.InfluencersSum, sheltered.InfluenceNode.InfluencersSum));
    }

    [Theory]
    [InlineData(true, 0, "A")]
    [InlineData(true, 1, "")]
    [InlineData(true, 2, "B")]
    [InlineData(true, 3, "")]
    [InlineData(true, 4, "C")]
    [InlineData(true, 5, "")]
    [InlineData(false, 0, "A")]
    [InlineData(false, 1, "B")]
    [InlineData(false, 2, "C")]
    [InlineData(false, 4, "")]
    public void The_schedule_runs_one_phase_per_frame(bool highCap, int counter, string phase)
    {
        using var fixture = new SceneFixture();
        var map = InfluenceGraph.Row(2);
        ResourceManager.Players.Add(Player(new Vector3(1, 0, 0)));
        map.GetNodeById(0)!.Influence = 10;
        // Set after the map is built, because the counter is static and building runs a frame.
        InfluenceMap.FrameCounter = counter;

        map.RunPhase(highCap);

        // Phase B shows as 100 on the player's node and phase C as node 0 leaving its 10. Phase A
        // changes neither node, so it reads as an empty string and the check below expects that.
        var ran = map.GetNodeById(1)!.Influence == 100 ? "B" : map.GetNodeById(0)!.Influence != 10 ? "C" : "";
        Assert.Equal(phase == "A" ? "" : phase, ran);
        // The cycle is six frames long at the high cap and three otherwise. A counter beyond the
        // end also wraps: 4 at the low cap runs nothing and goes to 0.
        var next = counter + 1 >= (highCap ? 6 : 3) ? 0 : counter + 1;
        Assert.Equal(next, InfluenceMap.FrameCounter);
    }

    [Fact]
    public void The_three_nearest_enemy_groups_of_the_first_ten_occupied_cells_reach_each_cover()
    {
        using var fixture = new SceneFixture();
        var map = InfluenceGraph.Row(2);
        Tags.Add("Cover");
        var cover = new GameObject("Cover") { transform = { position = new Vector3(9, 0, 9) } }.AddComponent<CoverNew>();
        new GameObject("Registry").AddComponent<CoverControl>().Init();
        // Twelve enemies along z = 0, one per cell; the two nearest the cover lie in cells 10 and 11 of grid order.
        for (var k = 0; k < 12; k++)
        {
            var x = k < 10 ? k : 9;
            var z = k < 10 ? 0f : k - 9;
            ResourceManager.AllCopsEnemyAiNew.Add(new GameObject("Enemy") { transform = { position = new Vector3(x, 0, z) } }.AddComponent<EnemyAi_Container>());
        }

        map.UpdateEnemyGrid();
        map.UpdateClosestEnemiesToCover();

        // The enemies at z = 1 and z = 2 are nearer, but the ten places were filled before their
        // cells came up. With one enemy to a cell, a group's position is that enemy's own.
        Assert.Equal([new Vector3(9, 0, 0), new Vector3(8, 0, 0), new Vector3(7, 0, 0)], cover.EnemyPositions);
    }
}
