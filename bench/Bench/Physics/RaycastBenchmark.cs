using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine;

namespace Bench.Physics;

/// <summary>10,000 rays (or sphere checks, or 1,000 sphere casts) per operation through a 100 m level of 2,000 static
/// boxes; the reported time is per query.</summary>
[MemoryDiagnoser]
public class RaycastBenchmark
{
    const int Rays = 10_000;
    const int Casts = 1_000;
    readonly Vector3[] origins = new Vector3[Rays];
    readonly Vector3[] directions = new Vector3[Rays];

    [GlobalSetup]
    public void Setup()
    {
        Runtime.Reset();
        GameRandom.InitState(7);
        new GameObject("floor").AddComponent<BoxCollider>().size = new Vector3(100f, 0.2f, 100f);
        for (var i = 0; i < 2000; i++)
        {
            var go = new GameObject("box");
            go.transform.position = new Vector3(GameRandom.Range(-50f, 50f), GameRandom.Range(0f, 6f), GameRandom.Range(-50f, 50f));
            go.transform.rotation = Rotation.FromEuler(new Vector3(0f, GameRandom.Range(0f, 360f), 0f));
            go.AddComponent<BoxCollider>().size = new Vector3(GameRandom.Range(0.5f, 3f), GameRandom.Range(0.5f, 3f), GameRandom.Range(0.5f, 3f));
        }
        for (var i = 0; i < Rays; i++)
        {
            origins[i] = new Vector3(GameRandom.Range(-50f, 50f), GameRandom.Range(0.5f, 2f), GameRandom.Range(-50f, 50f));
            directions[i] = Vector3.Normalize(new Vector3(GameRandom.Range(-1f, 1f), GameRandom.Range(-0.2f, 0.2f), GameRandom.Range(-1f, 1f)));
        }
        Engine.Physics.Raycast(Vector3.Zero, Vector3.UnitX);
    }

    [GlobalCleanup]
    public void Cleanup() => Runtime.Reset();

    [Benchmark(OperationsPerInvoke = Rays)]
    public int Raycast()
    {
        var hits = 0;
        for (var i = 0; i < Rays; i++)
            if (Engine.Physics.Raycast(origins[i], directions[i], out _, 100f))
                hits++;
        return hits;
    }

    /// <summary>Whether a 1.5 m sphere at each ray's origin touches anything: answered at the first hit.</summary>
    [Benchmark(OperationsPerInvoke = Rays)]
    public int CheckSphere()
    {
        var hits = 0;
        for (var i = 0; i < Rays; i++)
            if (Engine.Physics.CheckSphere(origins[i], 1.5f))
                hits++;
        return hits;
    }
    /// <summary>A 0.3 m sphere swept up to 40 m along each of the first rays, as sight and cover checks cast.</summary>
    [Benchmark(OperationsPerInvoke = Casts)]
    public int SphereCast()
    {
        var hits = 0;
        for (var i = 0; i < Casts; i++)
            if (Engine.Physics.SphereCast(origins[i], 0.3f, directions[i], out _, 40f))
                hits++;
        return hits;
    }
}
