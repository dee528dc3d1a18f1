/*
 * Pins how an influence map turns baked node objects into a graph, how it looks up a position in
 * its grid, and how a cover is spliced in at run time. The tests build small maps through
 * InfluenceGraph, in a box spanning 0 to 9 m on x and z, and then query nodes by ID or position.
 * For the splices, CarCover makes a cover whose points take over spare nodes that the map keeps
 * behind the baked ones.
 */
using System.Numerics;
using Engine;
using Game.Tests.Scene;

namespace Game.Tests.Influence;

public class InfluenceMapGraphTests
{
    [Fact]
    public void The_graph_is_built_from_the_baked_nodes_with_spares_and_nodes_without_links_dropped()
    {
        // Node 2 has no link and falls out, and the link from 3 to 9 names no node and is ignored.
        // Nodes 0 and 1 are linked from both ends yet joined once, so node 1 ends with two
        // neighbours, 0 and 3.
        using var fixture = new SceneFixture();
        var map = InfluenceGraph.Build([new(0, 0, 0), new(1, 0, 0), new(5, 0, 5), new(2, 0, 0)], [(0, 1), (1, 0), (1, 3), (3, 9)],
            new Vector3(4.5f, 0, 4.5f), new Vector3(9, 2, 9));

        Assert.Equal(3 + 400, map.NodeCount);
        Assert.Null(map.GetNodeById(2));
        var middle = map.GetNodeById(1)!;
        Assert.Equal(2, middle.NeighboursCount);
        Assert.Equal(MathF.Exp(-0.3f * middle.DistanceNeighboursArray[0]), middle.DistanceNeighboursDecayFactorArray[0]);
        Assert.Same(middle, map.GetNodeById(0)!.NeighboursArray.Single());
        // Spare IDs continue after the baked IDs 0 to 3, while the list index follows the three
        // nodes kept, so index 3 holds ID 4.
        Assert.Equal(4, map.Nodes[3].ID);
        Assert.True(map.Nodes[3].Deleted);
        Assert.Equal((40f, -40f), (map.CoverPlayerInfluence, map.CoverEnemyInfluence));
        Assert.False(map.GetComponent<BoxCollider>()!.enabled);
    }

    [Fact]
    public void GetNode_searches_only_the_cell_of_the_position()
    {
        using var fixture = new SceneFixture();
        // Cells are 1 m wide on a 10 x 10 grid over a 9 m box: cell 3 along x holds no node.
        var map = InfluenceGraph.Build([new(2, 0, 0), new(2.2f, 0, 0), new(4, 0, 0)], [(0, 1), (1, 2)], new Vector3(4.5f, 0, 4.5f), new Vector3(9, 2, 9));

        // 3.4 rounds to the empty cell 3, so the answer is null although a node stands 0.6 m away
        // in cell 4.
        Assert.Null(map.GetNode(new Vector3(3.4f, 0, 0)));
        Assert.Same(map.GetNodeById(1), map.GetNode(new Vector3(2.4f, 0, 0)));
        Assert.Same(map.GetNodeById(0), map.GetNode(new Vector3(2.1f, 0, 0)));
        // Indices round to the nearest cell, and halves go to the even one: 2.5 gives 2 and 3.5
        // gives 4.
        map.GetGridIndex(new Vector3(2.5f, 0, 3.5f), out var i, out var j);
        Assert.Equal((2, 4), (i, j));
    }

    [Fact]
    public void A_node_out_of_the_cells_height_range_is_never_found()
    {
        using var fixture = new SceneFixture();
        // The link keeps the high node in the graph, so the null below comes from its height and
        // not from being dropped.
        var map = InfluenceGraph.Build([new(2, 12, 0), new(5, 0, 0)], [(0, 1)], new Vector3(4.5f, 0, 4.5f), new Vector3(9, 2, 9));

        Assert.Null(map.GetNode(new Vector3(2, 12, 0)));
    }

    // The car's box is small enough that its four bottom corners lie in the cell of the node under it.
    static CoverNew CarCover(Vector3 at, int points, float radius)
    {
        Tags.Add("Cover");
        var go = new GameObject("Car") { transform = { position = at } };
        // The object stays inactive while points are added, so the cover wakes with its list
        // already filled.
        go.SetActive(false);
        var cover = go.AddComponent<CoverNew>();
        for (var k = 0; k < points; k++)
        {
            var angle = k * MathF.PI * 2f / points;
            cover.CoverLocalPositions.Add(new CoverData { Position = new Vector3(radius * MathF.Cos(angle), 0, radius * MathF.Sin(angle)), CoverType = CoverData.CoverPointType.StandAndLean, GeneratedNormal = Vector3.UnitX });
        }
        go.SetActive(true);
        go.AddComponent<BoxCollider>().size = new Vector3(0.8f, 2, 0.8f);
        return cover;
    }

    [Fact]
    public void Splicing_a_car_cover_replaces_the_nodes_in_its_box_by_a_ring_once()
    {
        using var fixture = new SceneFixture();
        var map = InfluenceGraph.Row(9);
        var car = CarCover(new Vector3(4, 0, 0), 4, 1.5f);
        var box = car.GetComponent<BoxCollider>()!;

        map.AddCoverToGrid(car.gameObject, car, box);

        var ring = car.CoverLocalPositions.Select(p => p.InfluenceNode!).ToList();
        Assert.All(ring, n => Assert.False(n.Deleted));
        // The row holds IDs 0 to 8, so the four points take the first spares, 9 to 12.
        Assert.Equal(Enumerable.Range(9, 4), ring.Select(n => n.ID).Order());
        Assert.All(car.CoverLocalPositions, p => Assert.Equal(p.InfluenceNode!.ID, p.InfluenceNodeID));
        Assert.All(ring, n => Assert.Equal(2, n.Neighbours.Count(ring.Contains)));
        Assert.True(map.GetNodeById(4)!.Deleted);
        // The removed node has left its cell: the origin's cell answers with a live node.
        Assert.Same(map.GetNodeById(0), map.GetNode(new Vector3(0.1f, 0, 0)));
        Assert.NotSame(map.GetNodeById(4), map.GetNode(new Vector3(4, 0, 0)));
        // Point 0 lies at x = 4 + 1.5 with its normal along +x, and its left position is 1 m
        // toward -z.
        Assert.Equal(new Vector3(5.5f, 0, -1), car.CoverLocalPositions[0].PositionLeft);

        var links = ring.Sum(n => n.NeighboursCount);
        map.AddCoverToGrid(car.gameObject, car, box);
        Assert.Equal(links, ring.Sum(n => n.NeighboursCount));
        Assert.Empty(fixture.Errors);
    }

    [Fact]
    public void More_spliced_points_than_spares_is_a_logged_error_and_no_overrun()
    {
        using var fixture = new SceneFixture();
        var map = InfluenceGraph.Row(3);
        // One point more than the 400 spares, so points 0 to 399 get a node and the last one stays
        // null.
        var car = CarCover(new Vector3(40, 0, 40), 401, 5f);

        map.AddCoverToGrid(car.gameObject, car, car.GetComponent<BoxCollider>()!);

        Assert.Contains(fixture.Errors, e => e.Contains("spare nodes"));
        Assert.Null(car.CoverLocalPositions[400].InfluenceNode);
        Assert.Equal(400, car.CoverLocalPositions.Count(p => p.InfluenceNode is not null));
    }

    [Fact]
    public void A_baked_cover_node_without_links_is_dropped_and_its_point_no_longer_names_it()
    {
        using var fixture = new SceneFixture();
        var cover = CarCover(new Vector3(8, 0, 8), 1, 0.5f);
        var lonely = new GameObject("Lonely") { transform = { position = new Vector3(8.5f, 0, 8) } }.AddComponent<InfluenceNodeMono>();
        lonely.ID = 7;
        lonely.CoverGO = cover.gameObject;
        lonely.CoverDataIndex = 0;

        // The map gathers node objects from the scene when it starts, so the lonely node has to
        // exist before this call.
        InfluenceGraph.Row(3);

        Assert.Null(cover.CoverLocalPositions[0].InfluenceNode);
    }
}
