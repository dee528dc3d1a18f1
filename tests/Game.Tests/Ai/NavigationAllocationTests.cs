/*
 * Proves that planning a path across the bank allocates no managed memory, even for the walks with
 * the most corners. Sample points are taken from the navigation mesh, every pair is planned once
 * to find the twenty most winding walks, and those are planned again into new path objects while
 * the thread's allocation counter is read.
 */
using Engine.AI;
using Game.Tests.Scene;

namespace Game.Tests.Ai;

/// <summary>Paths across the shipped bank, planned into paths made before the fight, as every agent's is.</summary>
public sealed class NavigationAllocationTests
{
    [Fact]
    public void The_longest_walks_across_the_bank_allocate_nothing_in_fresh_paths()
    {
        using var fixture = new SceneFixture();
        MissionManager.LoadMissionFromJSON(File.ReadAllText(Path.Combine(RepositoryPaths.Content, "missions", "mission_634.json")), clearArg: true);
        SceneFixture.LoadBankScene();
        EngineSandbox.Tick(5, 0.05f);
        var mesh = NavMesh.CalculateTriangulation();
        var spots = Enumerable.Range(0, mesh.indices.Length / 3)
            .Where(t => t % 20 == 0)
            .Select(t => (mesh.vertices[mesh.indices[3 * t]] + mesh.vertices[mesh.indices[3 * t + 1]] + mesh.vertices[mesh.indices[3 * t + 2]]) / 3f)
            .ToArray();
        var probe = new NavMeshPath();
        // Each ordered pair is tried with one shared probe. A walk without a path counts as 0
        // corners and sorts last. These calls also do any first-use work before the measurement
        // starts.
        var walks = spots.SelectMany(a => spots.Select(b => (a, b)))
            .Select(w => (w.a, w.b, corners: NavMesh.CalculatePath(w.a, w.b, NavMesh.AllAreas, probe) ? probe.corners.Length : 0))
            .OrderByDescending(w => w.corners)
            .Take(20)
            .ToArray();
        var paths = walks.Select(_ => new NavMeshPath()).ToArray();

        var allocated = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < walks.Length; i++)
            NavMesh.CalculatePath(walks[i].a, walks[i].b, NavMesh.AllAreas, paths[i]);
        allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;

        Assert.Equal(0, allocated);
        Assert.True(walks[^1].corners > 16, $"the walks turn {walks[^1].corners} times or more");
        // Equal corner counts show that the measured calls really filled the fresh paths.
        Assert.Equal(walks.Select(w => w.corners), paths.Select(p => p.corners.Length));
    }
}
