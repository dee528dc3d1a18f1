using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine;

namespace Bench.Physics;

/// <summary>One fixed step (one 0.02 s frame) with 200 moving boxes tumbling in a walled pit.</summary>
[MemoryDiagnoser]
public class PhysicsStepBenchmark
{
    readonly List<Rigidbody> bodies = [];

    [GlobalSetup]
    public void Setup()
    {
        Runtime.Reset();
        GameRandom.InitState(3);
        Wall(new Vector3(0f, -0.5f, 0f), new Vector3(20f, 1f, 20f));
        Wall(new Vector3(10f, 2f, 0f), new Vector3(1f, 4f, 20f));
        Wall(new Vector3(-10f, 2f, 0f), new Vector3(1f, 4f, 20f));
        Wall(new Vector3(0f, 2f, 10f), new Vector3(20f, 4f, 1f));
        Wall(new Vector3(0f, 2f, -10f), new Vector3(20f, 4f, 1f));
        for (var i = 0; i < 200; i++)
        {
            var go = new GameObject("crate");
            go.transform.position = new Vector3(GameRandom.Range(-8f, 8f), 0.5f + i * 0.05f, GameRandom.Range(-8f, 8f));
            go.AddComponent<BoxCollider>().size = new Vector3(0.6f);
            bodies.Add(go.AddComponent<Rigidbody>());
        }
        for (var i = 0; i < 50; i++) Runtime.Tick(0.02f);
    }

    static void Wall(Vector3 at, Vector3 size)
    {
        var go = new GameObject("wall");
        go.transform.position = at;
        go.AddComponent<BoxCollider>().size = size;
    }

    [GlobalCleanup]
    public void Cleanup() => Runtime.Reset();

    /// <summary>Keeps the bodies moving so none sleeps, then runs one step.</summary>
    [Benchmark]
    public void Step()
    {
        for (var i = 0; i < bodies.Count; i++)
            if (bodies[i].IsSleeping() || bodies[i].velocity.LengthSquared() < 0.01f)
                bodies[i].velocity = new Vector3(GameRandom.Range(-2f, 2f), 1f, GameRandom.Range(-2f, 2f));
        Runtime.Tick(0.02f);
    }
}
