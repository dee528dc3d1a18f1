/*
 * Builds one scene holding agents, behaviour trees, crates and a UI screen, then measures a single
 * tick of all of it. Setup fills a fixed ring of destinations, and Frame hands them out through
 * NextDestination, so agents keep getting new targets without new points being computed while
 * measuring.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Bench.Physics;
using Bench.Toolkit;
using Bench.UI;
using Engine;
using Engine.AI;
using Engine.Toolkit.BehaviorTrees;

namespace Bench.Core;

/// <summary>
/// One headless 60 Hz frame of a busy level: 40 agents walking the crate pit's floor, 40 behaviour trees, the 200
/// moving crates of <see cref="CratePit"/> and the 1,000-element <see cref="UiScreen"/>. Target: no allocation per frame.
/// </summary>
[MemoryDiagnoser]
public class HeadlessFrameBenchmark
{
    const int Agents = 40;
    const int Trees = 40;
    const int Destinations = 64;
    const float Step = 1f / 60f;

    List<Rigidbody> bodies = [];
    readonly NavMeshAgent[] agents = new NavMeshAgent[Agents];
    readonly Vector3[] destinations = new Vector3[Destinations];
    int nextDestination;

    [GlobalSetup]
    public void Setup()
    {
        Runtime.Reset();
        bodies = CratePit.Build();
        // Baked after the pit is built, so that its floor is there to bake, and before any point
        // is sampled on the mesh.
        NavMesh.Bake(new NavMeshBuildSettings { voxelSize = 0.25f });
        for (var i = 0; i < Destinations; i++)
        {
            // Picks a random point up to 9 units from the centre on each axis and moves it onto
            // the mesh, searching within 2 units.
            NavMesh.SamplePosition(new Vector3(GameRandom.Range(-9f, 9f), 0f, GameRandom.Range(-9f, 9f)), out var hit, 2f, NavMesh.AllAreas);
            destinations[i] = hit.position;
        }
        for (var i = 0; i < Agents; i++)
        {
            var go = new GameObject("agent");
            go.transform.position = destinations[i];
            agents[i] = go.AddComponent<NavMeshAgent>();
            agents[i].SetDestination(NextDestination());
        }
        var asset = new ExternalBehavior(BehaviorTreeTickBenchmark.EnemyTree(), "enemy");
        for (var i = 0; i < Trees; i++)
        {
            var tree = new GameObject($"enemy {i}").AddComponent<BehaviorTree>();
            tree.RestartWhenComplete = true;
            tree.ExternalBehavior = asset.Copy($"tree {i}");
            // Spreads the values 0 to 4 evenly, 8 trees each, so the trees do not all start from
            // the same value.
            tree.SetVariableValue("Reaction", i % 5);
        }
        UiScreen.Build();
        // Ten frames run ahead so that first-use work and allocations stay out of the measurement.
        for (var i = 0; i < 10; i++) Frame();
    }

    [GlobalCleanup]
    public void Cleanup() => Runtime.Reset();

    [Benchmark]
    public void Frame()
    {
        CratePit.KeepMoving(bodies);
        // An agent about to arrive gets its next target before the tick, so it does not stand
        // idle.
        foreach (var agent in agents)
            if (agent.remainingDistance < 0.5f)
                agent.SetDestination(NextDestination());
        Runtime.Tick(Step);
    }

    /// <summary>
    /// Wraps round the ring: the request after index 63 returns index 0.
    /// </summary>
    Vector3 NextDestination() => destinations[nextDestination++ % Destinations];
}
