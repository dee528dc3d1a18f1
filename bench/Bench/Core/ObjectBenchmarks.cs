using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine;

namespace Bench.Core;

/// <summary>The frame loop's cost per behaviour and the cost of a cached world-position read and of a name read.</summary>
[MemoryDiagnoser]
public class ObjectBenchmarks
{
    const int Behaviours = 10_000;
    const int Reads = 1_000;
    const int Depth = 6;

    Transform leaf = null!;

    public sealed class Spinner : Behaviour
    {
        public float angle;

        protected override void Update() => angle += Time.deltaTime;
    }

    [GlobalSetup]
    public void Setup()
    {
        Runtime.Reset();
        for (var i = 0; i < Behaviours; i++)
            new GameObject("b").AddComponent<Spinner>();
        Transform? parent = null;
        for (var i = 0; i < Depth; i++)
        {
            var t = new GameObject("level").transform;
            t.SetParent(parent, false);
            t.localPosition = new Vector3(1, 0, 0);
            t.localRotation = Rotation.FromEuler(0, 30, 0);
            parent = t;
        }
        leaf = parent!;
        Runtime.Tick(0.016f);
    }

    [GlobalCleanup]
    public void Cleanup() => Runtime.Reset();

    /// <summary>One whole frame; reported per behaviour.</summary>
    [Benchmark(OperationsPerInvoke = Behaviours)]
    public void FrameOfUpdates() => Runtime.Tick(0.016f);

    /// <summary>World-position reads of the leaf of a 6-deep hierarchy, cache warm; reported per read.</summary>
    [Benchmark(OperationsPerInvoke = Reads)]
    public float CachedWorldPositionRead()
    {
        var sum = 0f;
        for (var i = 0; i < Reads; i++)
            sum += leaf.position.X;
        return sum;
    }

    /// <summary>Name reads through a component, as look-ups and logs make them; reported per read.</summary>
    [Benchmark(OperationsPerInvoke = Reads)]
    public int NameRead()
    {
        var length = 0;
        for (var i = 0; i < Reads; i++)
            length += leaf.name.Length;
        return length;
    }
}
