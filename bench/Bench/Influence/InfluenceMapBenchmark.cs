/*
 * Times one pass of an influence map's updates and path searches over a lattice of linked nodes
 * standing on a baked nav mesh. Setup runs once and fills the shared start and target arrays from
 * a fixed random seed, so runs search the same routes. The benchmark method reuses one path list
 * for all its searches. Cleanup empties the static player list that Setup filled, then resets the
 * engine.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine;
using Engine.AI;

namespace Bench.Influence;

/// <summary>
/// One frame's worst case on a 2,000-node influence map (a 50 x 40 lattice 1 m apart over a floor): the cover and player
/// propagators, a propagation pass and 20 path searches between enemies and targets up to 15 m apart. Target: under 0.5 ms.
/// </summary>
[MemoryDiagnoser]
public class InfluenceMapBenchmark
{
    const int Width = 50;
    const int Depth = 40;
    const int Searches = 20;
    readonly Vector3[] from = new Vector3[Searches];
    readonly Vector3[] to = new Vector3[Searches];
    readonly List<NodeInfluenceMap> path = [];
    InfluenceMap map = null!;

    [GlobalSetup]
    public void Setup()
    {
        Runtime.Reset();
        GameRandom.InitState(5);
        new GameObject("Floor") { transform = { position = new Vector3(Width / 2f, -0.1f, Depth / 2f) } }.AddComponent<BoxCollider>().size = new Vector3(Width + 2, 0.2f, Depth + 2);
        Runtime.Tick(0.02f);
        NavMesh.Bake(new NavMeshBuildSettings());
        for (var x = 0; x < Width; x++)
        {
            for (var z = 0; z < Depth; z++)
            {
                var node = new GameObject("InfluenceNode") { transform = { position = new Vector3(x, 0, z) } }.AddComponent<InfluenceNodeMono>();
                // IDs run along z first: x = 2, z = 3 gives 2 * 40 + 3 = 83. They stay unique
                // because z is below Depth.
                node.ID = x * Depth + z;
                // Only the neighbours at x + 1 and z + 1 are listed, so each lattice edge is
                // entered once: node 83 lists 123 and 84.
                if (x + 1 < Width)
                    node.NeighboursID.Add((x + 1) * Depth + z);
                if (z + 1 < Depth)
                    node.NeighboursID.Add(x * Depth + z + 1);
            }
        }
        var mapObject = new GameObject("InfluenceMap") { transform = { position = new Vector3((Width - 1) / 2f, 0, (Depth - 1) / 2f) } };
        var box = mapObject.AddComponent<BoxCollider>();
        // Centred at (24.5, 19.5), a 49 by 39 box reaches exactly from the first node to the last.
        box.size = new Vector3(Width - 1, 4, Depth - 1);
        box.isTrigger = true;
        map = mapObject.AddComponent<InfluenceMap>();
        Runtime.Tick(0.02f);
        for (var p = 0; p < 3; p++)
            ResourceManager.Players.Add(new GameObject("Player") { transform = { position = new Vector3(GameRandom.Range(0f, Width - 1), 0, GameRandom.Range(0f, Depth - 1)) } }.transform);
        for (var i = 0; i < Searches; i++)
        {
            from[i] = new Vector3(GameRandom.Range(0f, Width - 1), 0, GameRandom.Range(0f, Depth - 1));
            // Clamping keeps the target on the lattice: a start at x = 45 moved by 10 ends at 49.
            to[i] = Vector3.Clamp(from[i] + new Vector3(GameRandom.Range(-10f, 10f), 0, GameRandom.Range(-10f, 10f)), Vector3.Zero, new Vector3(Width - 1, 0, Depth - 1));
        }
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        ResourceManager.Players.Clear();
        Runtime.Reset();
    }

    [Benchmark]
    public int PropagationAndSearches()
    {
        map.UpdatePropagators();
        map.UpdatePropagation();
        var length = 0;
        for (var i = 0; i < Searches; i++)
        {
            map.AStar(from[i], to[i], path);
            length += path.Count;
        }
        return length;
    }
}
