/*
 * Bakes an influence map from a small level and builds a runtime graph from the result. The order
 * matters: colliders, a tick, the navigation mesh, its mesh copy, then the two Generate calls,
 * which leave InfluenceNodeMono objects in the scene. InfluenceGraph.Build then makes its nodes
 * from those objects, and the test compares the two sides.
 */
using System.Numerics;
using Engine;
using Engine.AI;
using Game.Tests.Scene;

namespace Game.Tests.Influence;

public class InfluenceBakeTests
{
    static void Box(Vector3 centre, Vector3 size) => new GameObject("Floor") { transform = { position = centre } }.AddComponent<BoxCollider>().size = size;

    [Fact]
    public void A_two_floor_level_bakes_into_node_objects_that_a_new_map_builds_its_graph_from()
    {
        using var fixture = new SceneFixture();
        // The floor tops lie at y = 0 and y = 3 (2.9 + 0.1); the upper one covers only x from 0 to
        // 5.
        Box(new Vector3(5, -0.1f, 5), new Vector3(10, 0.2f, 10));
        Box(new Vector3(2.5f, 2.9f, 5), new Vector3(5, 0.2f, 10));
        Tags.Add("Cover");
        var coverObject = new GameObject("Crate") { transform = { position = new Vector3(8, 0.5f, 8) } };
        // Inactive until its positions are assigned, so that CoverNew does not start up with an
        // empty list.
        coverObject.SetActive(false);
        var cover = coverObject.AddComponent<CoverNew>();
        // Relative to the crate at (8, 0.5, 8) this is the world point (8, 0, 6.8), which the
        // distance check below uses.
        var point = new CoverData { Position = new Vector3(0, -0.5f, -1.2f), CharacterPositionType = CoverData.CharacterCoverType.Enemy };
        cover.CoverLocalPositions = [point];
        coverObject.SetActive(true);
        coverObject.AddComponent<BoxCollider>().size = new Vector3(1.6f, 1, 1);
        var bakeObject = new GameObject("InfluenceMap") { transform = { position = new Vector3(5, 2, 5) } };
        var extent = bakeObject.AddComponent<BoxCollider>();
        extent.size = new Vector3(10, 6, 10);
        extent.isTrigger = true;
        var bake = bakeObject.AddComponent<InfluenceMap>();
        bake.enabled = false;
        bake.DensityX = 8;
        bake.DensityZ = 8;
        EngineSandbox.Tick(1, 0.02f);
        NavMesh.Bake(new NavMeshBuildSettings());
        new GameObject("NavigationCopy").AddComponent<NavMeshToMesh>().Build();

        bake.GenerateInfluenceDataOnNavMesh();
        bake.GenerateInfluenceMapGO();

        var baked = GameObject.FindObjectsOfType<InfluenceNodeMono>();
        // Ids must equal the positions in the found array, so they run from 0 without gaps.
        Assert.Equal(Enumerable.Range(0, baked.Length), baked.Select(b => b.ID));
        Assert.Contains(baked, b => b.transform.position.Y > 2.5f);
        Assert.Contains(baked, b => b.transform.position.Y < 0.5f && b.transform.position.X < 4.5f);
        Assert.All(baked, b => Assert.True(b.NeighboursID.Count(id => id > b.ID) <= 3));
        var coverNode = Assert.Single(baked, b => b.CoverGO == coverObject);
        Assert.Equal(coverNode.ID, point.InfluenceNodeID);
        // The cover's node stands alone: no other node may lie within 0.4 of the cover point.
        Assert.DoesNotContain(baked, b => b != coverNode && Vector3.Distance(b.transform.position, new Vector3(8, 0, 6.8f)) < 0.4f);
        Assert.False(GameObject.Find("InfluenceMapMesh").Exists());

        var map = InfluenceGraph.Build([], [], new Vector3(5, 2, 5), new Vector3(10, 6, 10));

        var live = map.Nodes.Where(n => !n.Deleted).ToList();
        // Baked nodes without neighbours come out as Deleted in the graph, so they are not counted
        // on either side.
        Assert.Equal(baked.Count(b => b.NeighboursID.Count > 0), live.Count);
        Assert.Equal(baked.Sum(b => b.NeighboursID.Count), live.Sum(n => n.NeighboursCount));
        Assert.All(live, n => Assert.True(n.DistanceNeighboursArray.All(d => d < 3f)));
        Assert.Same(point.InfluenceNode, map.GetNodeById(coverNode.ID));
        Assert.Empty(fixture.Errors);
    }
}
