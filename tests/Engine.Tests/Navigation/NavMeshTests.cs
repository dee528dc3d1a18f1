/*
 * Tests baking and querying the navigation mesh on a level with a ground floor, a ramp, an upper
 * floor and an island that cannot be reached. The constructor builds the level and then bakes it,
 * so each test starts with a mesh ready for queries. Expected positions carry tolerances because
 * the mesh is made of 0.2 cells and keeps the agent radius away from edges. Tests that alter the
 * level must bake again before the change shows in a query.
 */
using System.Numerics;
using Engine.AI;
using Engine.Tests.Physics;

namespace Engine.Tests.Navigation;

public class NavMeshTests : PhysicsTest
{
    public NavMeshTests()
    {
        TwoFloorLevel.Build();
        NavMesh.Bake(new NavMeshBuildSettings { agentRadius = 0.5f, agentHeight = 2f, agentClimb = 0.4f, agentSlope = 45f, voxelSize = 0.2f });
    }

    /// <summary>
    /// Pairs each corner with the next and adds up the distances. Fewer than two corners give 0.
    /// </summary>
    static float Length(Vector3[] corners) => corners.Zip(corners.Skip(1)).Sum(p => Vector3.Distance(p.First, p.Second));

    [Fact]
    public void PathUpTheRampToTheUpperFloorIsComplete()
    {
        var path = new NavMeshPath();
        Assert.True(NavMesh.CalculatePath(new Vector3(8f, 0f, -5f), new Vector3(-10f, 3f, 0f), NavMesh.AllAreas, path));
        Assert.Equal(NavMeshPathStatus.PathComplete, path.status);
        var c = path.corners;
        Assert.Equal(8f, c[0].X, 0.3f);
        Assert.Equal(-10f, c[^1].X, 0.3f);
        Assert.Equal(3f, c[^1].Y, 0.15f);
        // It goes by the ramp, so somewhere it passes z 10..14 on its way up.
        Assert.Contains(c, p => p.Z is > 9.3f and < 14.7f);
        // The straight line between the two points is about 19 long, so a path over 25 has made a
        // real detour.
        Assert.True(Length(c) > 25f);
    }

    [Fact]
    public void PathToTheIslandIsPartialEndingBelowIt()
    {
        var path = new NavMeshPath();
        // A partial path still returns true, so the caller has to read the status to learn whether
        // the goal was reached.
        Assert.True(NavMesh.CalculatePath(new Vector3(0f, 0f, 0f), new Vector3(10f, 3.1f, -10f), NavMesh.AllAreas, path));
        Assert.Equal(NavMeshPathStatus.PathPartial, path.status);
        var end = path.corners[^1];
        Assert.Equal(0f, end.Y, 0.15f);
        // The goal's z is -10, hence the plus sign. The path ends on the ground, within 1 unit
        // sideways of the point below the goal.
        Assert.True(new Vector2(end.X - 10f, end.Z + 10f).Length() < 1f);
    }

    [Fact]
    public void CornersHugTheObstacleCorner()
    {
        var path = new NavMeshPath();
        NavMesh.CalculatePath(new Vector3(3f, 0f, 7.5f), new Vector3(7.5f, 0f, 3f), NavMesh.AllAreas, path);
        Assert.Equal(NavMeshPathStatus.PathComplete, path.status);
        var c = path.corners;
        // Start and end plus one or two turns; a staircase along the cells would give more
        // corners.
        Assert.InRange(c.Length, 3, 4);
        // Round the near corner (6, 6), pushed out by the agent radius: each turn within about a radius and a cell of it.
        foreach (var turn in c[1..^1])
            Assert.InRange(new Vector2(turn.X - 6f, turn.Z - 6f).Length(), 0.45f, 1.1f);
        // About 7.1 m round this corner; the way round the far corner would be 7.8 m.
        Assert.True(Length(c) < 7.6f);
    }

    [Fact]
    public void SampleAndRaycastFindTheSurfaceAndItsEdges()
    {
        Assert.True(NavMesh.SamplePosition(new Vector3(0f, 1f, 0f), out var hit, 2f, NavMesh.AllAreas));
        Assert.Equal(0f, hit.position.Y, 0.1f);
        // From 3.5 with a reach of 1 only the upper floor can be found, as the ground is 3.5
        // below.
        Assert.True(NavMesh.SamplePosition(new Vector3(-10f, 3.5f, 0f), out hit, 1f, NavMesh.AllAreas));
        Assert.Equal(3f, hit.position.Y, 0.1f);
        Assert.False(NavMesh.SamplePosition(new Vector3(0f, 10f, 0f), out _, 2f, NavMesh.AllAreas));
        // The point is inside the obstacle, and a reach of 0.3 does not get out to the mesh around
        // it.
        Assert.False(NavMesh.SamplePosition(new Vector3(5f, 0f, 5f), out _, 0.3f, NavMesh.AllAreas));

        // True means that the ray was stopped by an edge. The normal points along -Z, back towards
        // where the ray came from; an open line returns false.
        Assert.True(NavMesh.Raycast(new Vector3(5f, 0f, 1f), new Vector3(5f, 0f, 9f), out var edge, NavMesh.AllAreas));
        Assert.Equal(3.5f, edge.position.Z, 0.3f);
        Assert.Equal(-1f, edge.normal.Z, 0.01f);
        Assert.False(NavMesh.Raycast(new Vector3(1f, 0f, 1f), new Vector3(1f, 0f, -8f), out _, NavMesh.AllAreas));
    }

    [Fact]
    public void TriangulationCoversBothFloorsAndAreasNameTheirIndex()
    {
        var t = NavMesh.CalculateTriangulation();
        // Three indices make a triangle, and each triangle has one area.
        Assert.Equal(t.indices.Length, t.areas.Length * 3);
        Assert.Contains(t.vertices, v => MathF.Abs(v.Y) < 0.1f);
        Assert.Contains(t.vertices, v => MathF.Abs(v.Y - 3f) < 0.1f);
        Assert.Equal(0, NavMesh.GetAreaFromName("Walkable"));
        // An unknown name gives -1, so this has to be checked before the name is set below.
        Assert.Equal(-1, NavMesh.GetAreaFromName("PvP Walkable"));
        NavMesh.SetAreaName(3, "PvP Walkable");
        Assert.Equal(3, NavMesh.GetAreaFromName("PvP Walkable"));
    }

    [Fact]
    public void AreaMaskLimitsWhereAPathMayGo()
    {
        var upper = GameObject.Find("upper")!;
        upper.AddComponent<NavMeshModifier>().overrideArea = true;
        upper.GetComponent<NavMeshModifier>()!.area = 3;
        // The area is stored in the mesh at bake time, so the modifier has no effect on paths
        // until this bake.
        NavMesh.Bake();
        var path = new NavMeshPath();
        // Clears bit 3 of the mask and so shuts out area 3, the upper floor. The second call with
        // the full mask shows that the mask alone made the path partial.
        NavMesh.CalculatePath(new Vector3(8f, 0f, -5f), new Vector3(-10f, 3f, 0f), NavMesh.AllAreas & ~(1 << 3), path);
        Assert.Equal(NavMeshPathStatus.PathPartial, path.status);
        NavMesh.CalculatePath(new Vector3(8f, 0f, -5f), new Vector3(-10f, 3f, 0f), NavMesh.AllAreas, path);
        Assert.Equal(NavMeshPathStatus.PathComplete, path.status);
    }

    [Fact]
    public void BakingTheSameContentAgainReusesTheCachedBake()
    {
        // Compared with a starting value because the constructor's bake may already have been
        // counted.
        var before = NavMesh.BakeCount;
        NavMesh.Bake();
        Assert.Equal(before, NavMesh.BakeCount);
        // A new box changes the content, so the cached bake no longer fits and the count goes up
        // by exactly one.
        Box(new Vector3(-5f, 0.5f, -5f), Vector3.One, name: "crate");
        NavMesh.Bake();
        Assert.Equal(before + 1, NavMesh.BakeCount);
    }
}
