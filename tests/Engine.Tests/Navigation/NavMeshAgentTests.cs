/*
 * Tests agents and carving obstacles on a two-floor level, with the ground at height 0 and the
 * upper floor at 3. xUnit creates the class anew for each test case, so each one starts from a
 * freshly built level and a bake request. Changes take effect in ticks: an agent walks, and an
 * obstacle cuts the mesh, only when the runtime is ticked, so the tests set things up, tick and
 * then look. The carving tests compare the cut mesh with a separate calculation of what it should
 * be, and others check that planning and waking agents allocate no memory.
 */
using System.Numerics;
using Engine.AI;
using Engine.Tests.Physics;

namespace Engine.Tests.Navigation;

public class NavMeshAgentTests : PhysicsTest
{
    public NavMeshAgentTests()
    {
        // The level has to stand before the bake, which takes its surfaces from it.
        TwoFloorLevel.Build();
        NavMesh.Bake(new NavMeshBuildSettings { voxelSize = 0.2f });
    }

    static NavMeshAgent Agent(Vector3 at, float stopping = 0.5f)
    {
        var agent = Place("agent", at).AddComponent<NavMeshAgent>();
        agent.stoppingDistance = stopping;
        return agent;
    }

    [Fact]
    public void AgentWalksUpToTheUpperFloorAndStopsWithinStoppingDistance()
    {
        var agent = Agent(new Vector3(8f, 0f, -5f));
        Assert.True(agent.isOnNavMesh);
        Assert.True(agent.SetDestination(new Vector3(-10f, 3f, 0f)));
        Assert.True(agent.hasPath);
        // The path is planned inside SetDestination, so it is there without a tick in between.
        Assert.False(agent.pathPending);
        // 600 ticks of 0.05 s give the agent 30 s for the climb.
        Ticks(600, 0.05f);
        var p = agent.transform.position;
        Assert.True(Vector3.Distance(p, new Vector3(-10f, 3f, 0f)) <= agent.stoppingDistance + 0.1f, $"ended at {p.X}, {p.Y}, {p.Z}");
        Assert.True(agent.remainingDistance <= agent.stoppingDistance + 0.1f);
        Assert.True(agent.velocity.Length() < 0.2f);
    }

    // Agents are made with their pooled characters at load; their first walk comes in the middle of a fight.
    [Fact]
    public void AFreshAgentsFirstPathAllocatesNothing()
    {
        var start = new Vector3(8f, 0f, -5f);
        var goal = new Vector3(-10f, 3f, 0f);
        // Another agent plans the same route first, so one-time costs shared by all agents fall
        // outside the measurement. What remains is the cost of a new agent's own first path.
        Assert.True(Agent(start).SetDestination(goal));
        var fresh = Agent(start);

        var allocated = GC.GetAllocatedBytesForCurrentThread();
        var planned = fresh.SetDestination(goal);
        // The counter is read again before any assertion, since assertions may allocate on the
        // same thread.
        allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;

        Assert.Equal(0, allocated);
        Assert.True(planned && fresh.hasPath);
    }

    [Fact]
    public void CrowdArrivesWithoutAgentsPassingThroughEachOther()
    {
        // The first two agents walk towards +Z and the last two towards -Z in nearly the same
        // lanes, so they must meet head-on in the middle.
        var starts = new[] { new Vector3(-2f, 0f, -8f), new Vector3(2f, 0f, -8.5f), new Vector3(-1f, 0f, 8f), new Vector3(1.5f, 0f, 8.5f) };
        var goals = new[] { new Vector3(-1f, 0f, 7f), new Vector3(1.5f, 0f, 7.5f), new Vector3(-2f, 0f, -7f), new Vector3(2f, 0f, -7.5f) };
        var agents = starts.Select(s => Agent(s, 0.3f)).ToArray();
        for (var i = 0; i < agents.Length; i++) Assert.True(agents[i].SetDestination(goals[i]));
        var closest = float.MaxValue;
        for (var frame = 0; frame < 400; frame++)
        {
            Runtime.Tick(0.05f);
            for (var i = 0; i < agents.Length; i++)
                for (var j = i + 1; j < agents.Length; j++)
                {
                    var d = agents[i].transform.position - agents[j].transform.position;
                    // Height is left out: agents pass through each other when they overlap on the
                    // ground plane. The distance is taken after each tick.
                    closest = MathF.Min(closest, new Vector2(d.X, d.Z).Length());
                }
        }
        // Two radii of 0.5 make 1, and 0.05 of overlap is tolerated.
        Assert.True(closest >= 0.95f, $"agents came within {closest}");
        // The limit is wider than the stopping distance of 0.3, as neighbours with goals close by
        // may keep an agent off its exact spot.
        for (var i = 0; i < agents.Length; i++)
            Assert.True(Vector3.Distance(agents[i].transform.position, goals[i]) < 1.2f, $"agent {i} at {agents[i].transform.position}");
    }

    // Standing agents of radius 0.5 in a row along x: each overlapping pair is pushed apart half each, pair by pair, and
    // a pushed agent meets its next neighbour from where the push left it.
    [Theory]
    [InlineData(new[] { 6f, 6.6f, 7.2f }, new[] { 5.8f, 6.5f, 7.5f })]
    [InlineData(new[] { 6f, 6.6f, 9f }, new[] { 5.8f, 6.8f, 9f })]
    [InlineData(new[] { 6f, 7.5f, 6.5f }, new[] { 5.75f, 7.625f, 6.625f })]
    public void OverlappingAgentsArePushedApartPairByPair(float[] xs, float[] expected)
    {
        // In the first row, 6 and 6.6 overlap by 0.4 and move to 5.8 and 6.8. The second agent is
        // now only 0.4 from 7.2, an overlap of 0.6, so that pair ends at 6.5 and 7.5. Pushing all
        // pairs from their starting places would give other numbers, so the order of the pairs
        // matters.
        var agents = xs.Select(x => Agent(new Vector3(x, 0f, -5f))).ToArray();

        Runtime.Tick(0.05f);

        // Rounding to four decimals lets the arrays be compared exactly in spite of float error.
        Assert.Equal(expected, agents.Select(a => MathF.Round(a.nextPosition.X, 4)));
    }

    [Fact]
    public void WarpResetPathAndManualPositionFollowTheContract()
    {
        var agent = Agent(new Vector3(0f, 0f, 0f));
        // Warp snaps to the surface near the point, here from 3.3 down to 3. A point at height 20
        // has no surface in reach, so it returns false.
        Assert.True(agent.Warp(new Vector3(-10f, 3.3f, 0f)));
        Assert.Equal(3f, agent.transform.position.Y, 0.1f);
        Assert.False(agent.Warp(new Vector3(0f, 20f, 0f)));
        agent.Warp(new Vector3(0f, 0f, -5f));
        agent.SetDestination(new Vector3(0f, 0f, 5f));
        agent.ResetPath();
        Assert.False(agent.hasPath);

        // With updatePosition off the transform stays put, and only nextPosition moves along the
        // path.
        agent.updatePosition = false;
        agent.SetDestination(new Vector3(0f, 0f, 5f));
        Ticks(10, 0.05f);
        Assert.Equal(-5f, agent.transform.position.Z, 0.01f);
        Assert.True(agent.nextPosition.Z > -5f);
        // A disabled agent is off the mesh and refuses a destination.
        agent.enabled = false;
        Assert.False(agent.isOnNavMesh);
        Assert.False(agent.SetDestination(Vector3.Zero));
    }

    [Fact]
    public void CarvingObstacleCutsThePathAround()
    {
        // Kept to show that the mesh changes with the cut and comes back the same once the cut is
        // gone.
        var uncut = NavMesh.CalculateTriangulation().vertices;
        var wall = Place("wall", new Vector3(0f, 1f, 0f)).AddComponent<NavMeshObstacle>();
        wall.size = new Vector3(10f, 2f, 1f);
        wall.carving = true;
        // The obstacle cuts the mesh during a tick, so a path asked for before this one would
        // still run straight through.
        Runtime.Tick(0.02f);
        var path = new NavMeshPath();
        NavMesh.CalculatePath(new Vector3(0f, 0f, -3f), new Vector3(0f, 0f, 3f), NavMesh.AllAreas, path);
        Assert.Equal(NavMeshPathStatus.PathComplete, path.status);
        // The wall reaches from x = -5 to 5, so a way round it needs a corner beyond one of its
        // ends.
        Assert.Contains(path.corners, c => MathF.Abs(c.X) > 5f);
        Assert.NotEqual(uncut, NavMesh.CalculateTriangulation().vertices);
        wall.enabled = false;
        Runtime.Tick(0.02f);
        NavMesh.CalculatePath(new Vector3(0f, 0f, -3f), new Vector3(0f, 0f, 3f), NavMesh.AllAreas, path);
        // Only start and end remain: the straight line is open again.
        Assert.Equal(2, path.corners.Length);
        // The rebuilds refill the same region lists: uncut again, the mesh is the one first built.
        Assert.Equal(uncut, NavMesh.CalculateTriangulation().vertices);
    }

    // Turned, scaled by its parent, cylinder-shaped, or reaching past the mesh's edge: the cut is every cell under it, no more.
    [Theory]
    [InlineData(NavMeshObstacleShape.Box, 0f, 0f, 0f, 1f, true)]
    [InlineData(NavMeshObstacleShape.Box, 14.5f, 14.5f, 30f, 1f, true)]
    [InlineData(NavMeshObstacleShape.Box, -9f, 4f, 45f, 1.5f, true)]
    [InlineData(NavMeshObstacleShape.Capsule, 3f, -2f, 0f, 2f, true)]
    [InlineData(NavMeshObstacleShape.Capsule, 30f, 0f, 20f, 1f, false)]
    public void CarvingCutsExactlyTheCellsTheObstacleCovers(NavMeshObstacleShape shape, float x, float z, float yaw, float parentScale, bool overTheMesh)
    {
        var mesh = NavMesh.Current!;
        // Cloned because SpanRegion is rewritten by the cut. A negative entry means that the cell
        // belongs to no region.
        var open = (int[])mesh.SpanRegion.Clone();
        var parent = Place("parent", new Vector3(x, 1f, z));
        parent.transform.localScale = new Vector3(parentScale);
        var obstacle = Place("obstacle", Vector3.Zero).AddComponent<NavMeshObstacle>();
        // Not keeping the world position puts the obstacle at the parent's origin and lets the
        // parent's scale apply to it.
        obstacle.transform.SetParent(parent.transform, worldPositionStays: false);
        obstacle.transform.localRotation = Rotation.FromEuler(0f, yaw, 0f);
        obstacle.shape = shape;
        obstacle.size = new Vector3(6f, 2f, 1f);
        obstacle.radius = 1.5f;
        obstacle.carving = true;
        Runtime.Tick(0.02f);

        var grid = mesh.Grid;
        // The cut is wider than the obstacle by the agent radius, because the mesh holds places
        // for an agent's centre.
        var margin = grid.Settings.agentRadius;
        // The inequality catches both mistakes: a cell cut without being covered, and a covered
        // cell left open. Cells that were closed before the cut are skipped.
        var wrong = Enumerable.Range(0, grid.SpanCount)
            .Where(s => open[s] >= 0 && (mesh.SpanRegion[s] < 0) != obstacle.Covers(grid.CellCenter(s), margin))
            .ToArray();
        Assert.True(wrong.Length == 0, $"{wrong.Length} cells cut or left against the obstacle's cover, the first at {(wrong.Length > 0 ? grid.CellCenter(wrong[0]) : default)}");
        // Without this, a cut that did nothing could pass if Covers also answered false
        // everywhere. The obstacle at x = 30 is the opposite case and must not cut a single cell.
        Assert.Equal(overTheMesh, Enumerable.Range(0, grid.SpanCount).Any(s => open[s] >= 0 && mesh.SpanRegion[s] < 0));
    }

    // A car driving in: each re-cut rebuilds only the stretch the moved cut reaches, and must leave the regions, portals
    // and cells exactly as a whole rebuild over the same cut would.
    [Theory]
    [InlineData(0f, 0f, 30f, 1f, false, false)]
    [InlineData(-9f, 4f, 45f, 1.5f, false, false)]
    [InlineData(13f, 13f, 10f, 1f, false, false)]
    [InlineData(-4f, -6f, 0f, 1f, true, false)]
    [InlineData(5f, 2f, 70f, 1f, true, true)]
    public void RebuildingOnlyTheChangedStretchGivesTheRegionsOfAWholeRebuild(float x, float z, float yaw, float parentScale, bool two, bool removeAtTheEnd)
    {
        var mesh = NavMesh.Current!;
        var grid = mesh.Grid;
        var margin = grid.Settings.agentRadius;
        // The scale sits on the parent and the yaw on the body, so moving the parent later carries
        // the cut along through the hierarchy.
        NavMeshObstacle Car(string name, Vector3 at)
        {
            var parent = Place(name, at);
            parent.transform.localScale = new Vector3(parentScale);
            var car = Place(name + " body", Vector3.Zero).AddComponent<NavMeshObstacle>();
            car.transform.SetParent(parent.transform, worldPositionStays: false);
            car.transform.localRotation = Rotation.FromEuler(0f, yaw, 0f);
            car.size = new Vector3(2f, 1.5f, 4.5f);
            car.carving = true;
            return car;
        }
        var cars = two ? new[] { Car("car", new Vector3(x, 1f, z)), Car("van", new Vector3(x + 3f, 1f, z - 5f)) } : [Car("car", new Vector3(x, 1f, z))];

        void AssertAsWholeRebuild(string when)
        {
            // Works out the blocked cells from the obstacles as they stand now, leaving out
            // disabled ones, independently of what the mesh has recorded.
            var blocked = Enumerable.Range(0, grid.SpanCount)
                .Select(s => cars.Any(c => c.enabled && c.Covers(grid.CellCenter(s), margin))).ToArray();
            // A new builder has nothing left over from earlier steps, so its result depends only
            // on the grid and the blocked cells.
            var whole = new NavRegionBuilder();
            var spanRegion = new int[grid.SpanCount];
            whole.Build(grid, blocked, spanRegion);
            // SequenceEqual also compares the order, so regions must keep the same numbering and
            // not just the same shapes. The portals and the region of each cell are then held to
            // the same standard.
            Assert.True(whole.Regions.SequenceEqual(mesh.Regions), $"{when}: {mesh.Regions.Length} regions against {whole.Regions.Length} from a whole rebuild");
            Assert.True(whole.Portals.SequenceEqual(mesh.Portals), $"{when}: the portals differ");
            Assert.Equal(spanRegion, mesh.SpanRegion);
        }

        for (var step = 0; step < 4; step++)
        {
            Runtime.Tick(0.02f);
            AssertAsWholeRebuild($"step {step}");
            // Moved after the check, so the next tick sees a cut that partly overlaps the old one
            // and has to close new cells as well as reopen old ones.
            foreach (var car in cars) car.transform.parent!.position += new Vector3(0.7f, 0f, 0.3f);
        }
        if (!removeAtTheEnd) return;
        cars[0].enabled = false;
        // The cars were also moved after the last step, so this tick handles one cut vanishing and
        // the other shifting in the same rebuild.
        Runtime.Tick(0.02f);
        AssertAsWholeRebuild("the first removed");
    }

    [Fact]
    public void WithoutUpdatePositionOnlyNextPositionAdvances()
    {
        var agent = Agent(new Vector3(8f, 0f, -5f));
        agent.updatePosition = false;
        var start = agent.transform.position;
        Assert.True(agent.SetDestination(new Vector3(8f, 0f, 5f)));

        Ticks(20, 0.05f);

        Assert.Equal(start, agent.transform.position);
        Assert.True(agent.nextPosition.Z > start.Z + 1f, $"next position at {agent.nextPosition.Z}");
        // Start and goal are 10 apart. The transform has not moved, so the shrinking distance must
        // be measured from nextPosition.
        Assert.True(agent.remainingDistance < 10f - 1f);
    }

    [Fact]
    public void FrameAfterAWaveOfAgentsMadeSwitchedOffComesInAllocatesNothing()
    {
        // As a pool makes its enemies at load and the fight switches them on in waves.
        var agents = Enumerable.Range(0, 40).Select(i =>
        {
            // Ten agents to a row, 2 apart, and four rows: integer division turns i into its row,
            // so agent 23 stands at x = -3, z = -4.
            var go = Place($"agent {i}", new Vector3(-9f + i % 10 * 2f, 0f, -8f + i / 10 * 2f));
            // Switched off before the component is added, so the agent is created on an inactive
            // object.
            go.SetActive(false);
            go.AddComponent<NavMeshAgent>();
            return go;
        }).ToArray();
        // One agent runs for two ticks to pay the costs of a first frame. The measured tick then
        // shows whether going from one active agent to forty needs more memory.
        agents[0].SetActive(true);
        Ticks(2, 0.05f);
        foreach (var agent in agents)
            agent.SetActive(true);

        // Read after the agents are switched on, so only the tick itself is measured.
        var before = GC.GetAllocatedBytesForCurrentThread();
        Ticks(1, 0.05f);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.All(agents, a => Assert.True(a.GetComponent<NavMeshAgent>()!.isOnNavMesh, a.name));
        Assert.Equal(0, allocated);
    }
}
