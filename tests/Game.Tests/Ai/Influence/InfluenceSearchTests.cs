/*
 * Pins the path search over the influence map and the two binary heaps of fixed capacity. The
 * search tests use a graph with a short and a long route, so that raising the influence on one
 * shows up as a change of path. The heap tests fix what happens when a heap is full, empty or
 * given equal keys, since those cases decide which entries survive and in which order they come
 * out.
 */
using System.Numerics;
using Game.Tests.Scene;

namespace Game.Tests.Influence;

public class InfluenceSearchTests
{
    // Two routes from (0, 0) to (4, 0): straight along z = 0, or round by z = 2.
    static InfluenceMap TwoRoutes()
    {
        // The straight way is 4 m long; the way round is about 6.5 m, made of two slanted links of
        // 2.24 m and two of 1 m.
        Vector3[] nodes = [new(0, 0, 0), new(1, 0, 0), new(2, 0, 0), new(3, 0, 0), new(4, 0, 0), new(1, 0, 2), new(2, 0, 2), new(3, 0, 2)];
        return InfluenceGraph.Build(nodes, [(0, 1), (1, 2), (2, 3), (3, 4), (0, 5), (5, 6), (6, 7), (7, 4)], new Vector3(4.5f, 0, 4.5f), new Vector3(9, 2, 9));
    }

    static int[] Ids(List<NodeInfluenceMap> path) => [.. path.Select(n => n.ID)];

    [Fact]
    public void The_search_takes_the_short_way_and_returns_the_path_from_the_end_back_toward_the_start()
    {
        using var fixture = new SceneFixture();
        var map = TwoRoutes();
        var path = new List<NodeInfluenceMap>();

        map.AStar(new Vector3(0, 0, 0.1f), new Vector3(4, 0, 0.1f), path);

        // The start node, 0, is left out of the result, and a follower has to read the list from
        // its last entry.
        Assert.Equal([4, 3, 2, 1], Ids(path));
    }

    [Fact]
    public void The_search_avoids_a_corridor_under_the_players_pressure()
    {
        using var fixture = new SceneFixture();
        var map = TwoRoutes();
        // Influence is written straight into the nodes and no frame runs before the search, so
        // nothing spreads to the other route.
        foreach (var id in new[] { 1, 2, 3 })
            map.GetNodeById(id)!.Influence = 100;
        var path = new List<NodeInfluenceMap>();

        map.AStar(map.GetNodeById(0)!, map.GetNodeById(4)!, path);

        Assert.Equal([4, 7, 6, 5], Ids(path));
    }

    [Fact]
    public void Start_equal_to_end_gives_an_empty_path_and_a_position_without_a_node_leaves_the_list_alone()
    {
        using var fixture = new SceneFixture();
        var map = TwoRoutes();
        var path = new List<NodeInfluenceMap> { map.GetNodeById(7)! };

        // Both positions round to cell 2 and give the same node, so the old entry is cleared.
        map.AStar(new Vector3(2, 0, 0), new Vector3(2.1f, 0, 0), path);
        Assert.Empty(path);

        path.Add(map.GetNodeById(7)!);
        // No node lies in the cell at (7, 7), so the search returns before it touches the list. A
        // caller that reuses a list still finds the former path in it.
        map.AStar(new Vector3(0, 0, 0), new Vector3(7, 0, 7), path);
        Assert.Equal([7], Ids(path));
    }

    [Fact]
    public void An_end_in_another_part_of_the_graph_gives_an_empty_path()
    {
        using var fixture = new SceneFixture();
        var map = InfluenceGraph.Build([new(0, 0, 0), new(1, 0, 0), new(6, 0, 6), new(7, 0, 6)], [(0, 1), (2, 3)], new Vector3(4.5f, 0, 4.5f), new Vector3(9, 2, 9));
        var path = new List<NodeInfluenceMap>();

        map.AStar(map.GetNodeById(0)!, map.GetNodeById(3)!, path);

        Assert.Empty(path);
    }
}

public class HeapTests
{
    [Fact]
    public void A_full_position_heap_keeps_the_first_ten_offered_and_gives_them_nearest_first()
    {
        var heap = new HeapVector3(10);
        // Keys fall from 12 to 1, so the two entries refused are the nearest of all. A full heap
        // turns away newcomers without comparing them, and the result depends on the order of
        // insertion.
        var accepted = Enumerable.Range(0, 12).Select(k => heap.Insert(new DistanceToEnemyGrid(new Vector3(k, 0, 0), 12 - k))).ToList();

        Assert.Equal([.. Enumerable.Repeat(true, 10), false, false], accepted);
        var keys = new List<float>();
        while (heap.RemoveAndGetPosition(out var position))
            keys.Add(position.X);
        Assert.Equal([9f, 8, 7, 6, 5, 4, 3, 2, 1, 0], keys);
        Assert.False(heap.RemoveAndGetPosition(out var none));
        Assert.Equal(Vector3.Zero, none);
    }

    [Fact]
    public void Equal_keys_keep_their_order_going_up_and_take_the_left_child_going_down()
    {
        var heap = new HeapVector3(4);
        heap.Insert(new DistanceToEnemyGrid(new Vector3(1, 0, 0), 1));
        heap.Insert(new DistanceToEnemyGrid(new Vector3(2, 0, 0), 1));
        // The second entry has the same key and does not climb past the first, so the root stays.
        Assert.Equal(1f, heap.heapArray[0].position.X);

        heap.Clear();
        foreach (var (x, key) in new[] { (1, 0f), (2, 2f), (3, 2f), (4, 5f) })
            heap.Insert(new DistanceToEnemyGrid(new Vector3(x, 0, 0), key));
        // Removal moves the last entry, key 5, to the root. Both children have key 2, and the left
        // one, x = 2, moves up.
        heap.Remove();
        Assert.Equal(2f, heap.heapArray[0].position.X);
    }

    [Fact]
    public void The_node_heap_orders_by_cost_and_refuses_when_full()
    {
        var heap = new HeapNodeInfluenceMap(3);
        foreach (var fx in new[] { 5f, 1f, 3f })
            Assert.True(heap.Insert(new NodeInfluenceMap(0, Vector3.Zero) { Fx = fx }));

        // A cost of 0 would be the lowest, yet it is refused because the three places are taken.
        Assert.False(heap.Insert(new NodeInfluenceMap(0, Vector3.Zero) { Fx = 0 }));
        Assert.Equal([1f, 3f, 5f], new[] { heap.Remove().Fx, heap.Remove().Fx, heap.Remove().Fx });
        Assert.True(heap.IsEmpty());
    }
}
