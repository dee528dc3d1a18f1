/*
 * Times path queries, and the recutting of the nav mesh around a moving obstacle, on one generated
 * level. Setup builds the level from boxes, bakes it and picks the query end points from a fixed
 * seed. SetupCarving calls Setup first and then adds the car, so both benchmarks share the same
 * geometry. Cleanup names no target and so serves both.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine;
using Engine.AI;

namespace Bench.Physics;

/// <summary>
/// 100 path queries per operation on a 100 m by 100 m two-floor level joined by two ramps; time per path = reported time / 100.
/// The carving case moves a car-sized carving obstacle to and fro, each frame cutting the mesh again.
/// </summary>
[MemoryDiagnoser]
public class PathBenchmark
{
    const int Queries = 100;
    readonly Vector3[] from = new Vector3[Queries];
    readonly Vector3[] to = new Vector3[Queries];
    readonly NavMeshPath path = new();

    [GlobalSetup(Target = nameof(CalculatePath))]
    public void Setup()
    {
        Runtime.Reset();
        GameRandom.InitState(11);
        Box(new Vector3(0f, -0.5f, 0f), new Vector3(100f, 1f, 100f), 0f);
        // Upper floor over the west half at y = 4, reached by ramps at both ends.
        Box(new Vector3(-25f, 3.9f, 0f), new Vector3(50f, 0.2f, 100f), 0f);
        // A rise of 4 over a run of 12 gives about 18.4 degrees and a length of 12.65. Centred at
        // x = 6 and rolled by the negative angle, each ramp falls from the upper floor's edge at x
        // = 0 to the ground at x = 12.
        var angle = MathF.Atan2(4f, 12f) * 180f / MathF.PI;
        var length = MathF.Sqrt(4f * 4f + 12f * 12f);
        foreach (var z in new[] { -40f, 40f })
            Box(new Vector3(6f, 2f - 0.1f, z), new Vector3(length, 0.2f, 6f), -angle);
        // Blocks are 2 m high, so centres at y = 1 and y = 5 rest them at heights 0 and 4. Their z
        // range leaves the ramps clear: 35 plus half of the largest depth is 37, where a ramp's
        // side begins.
        for (var i = 0; i < 150; i++)
            Box(new Vector3(GameRandom.Range(-48f, 48f), 1f + (GameRandom.value < 0.5f ? 0f : 4f), GameRandom.Range(-35f, 35f)), new Vector3(GameRandom.Range(1f, 4f), 2f, GameRandom.Range(1f, 4f)), 0f);
        NavMesh.Bake(new NavMeshBuildSettings { voxelSize = 0.25f });
        for (var i = 0; i < Queries; i++)
        {
            // A point drawn at height 4 over the east half has no upper floor under it; the 5 m
            // radius still reaches the ground.
            NavMesh.SamplePosition(new Vector3(GameRandom.Range(-48f, 48f), GameRandom.value < 0.5f ? 0f : 4f, GameRandom.Range(-48f, 48f)), out var a, 5f, NavMesh.AllAreas);
            NavMesh.SamplePosition(new Vector3(GameRandom.Range(-48f, 48f), GameRandom.value < 0.5f ? 0f : 4f, GameRandom.Range(-48f, 48f)), out var b, 5f, NavMesh.AllAreas);
            from[i] = a.position;
            to[i] = b.position;
        }
    }

    static void Box(Vector3 at, Vector3 size, float roll)
    {
        var go = new GameObject("box");
        go.transform.position = at;
        go.transform.rotation = Rotation.FromEuler(new Vector3(0f, 0f, roll));
        go.AddComponent<BoxCollider>().size = size;
    }

    NavMeshObstacle car = null!;
    int carFrame;

    [GlobalSetup(Target = nameof(CarvingObstacleMoves))]
    public void SetupCarving()
    {
        Setup();
        car = new GameObject("car").AddComponent<NavMeshObstacle>();
        car.size = new Vector3(2f, 1.5f, 4.5f);
        car.carving = true;
        Runtime.Tick(0.02f);
    }

    [Benchmark]
    public int CarvingObstacleMoves()
    {
        carFrame++;
        // The lowest bit of the counter switches x between 10 and 11.5, so the car has moved
        // before every tick.
        car.transform.position = new Vector3(10f + (carFrame & 1) * 1.5f, 0f, 20f);
        Runtime.Tick(0.02f);
        return NavMesh.Current!.Regions.Length;
    }

    [GlobalCleanup]
    public void Cleanup() => Runtime.Reset();

    [Benchmark(OperationsPerInvoke = Queries)]
    public int CalculatePath()
    {
        var corners = 0;
        for (var i = 0; i < Queries; i++)
        {
            NavMesh.CalculatePath(from[i], to[i], NavMesh.AllAreas, path);
            // One buffer serves all the queries, so reading the corners needs no new array each
            // time.
            corners += path.GetCornersNonAlloc(buffer);
        }
        return corners;
    }

    readonly Vector3[] buffer = new Vector3[64];
}
