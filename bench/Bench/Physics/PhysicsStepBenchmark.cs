using BenchmarkDotNet.Attributes;
using Engine;

namespace Bench.Physics;

/// <summary>One fixed step (one 0.02 s frame) with the 200 moving crates of <see cref="CratePit"/>; target under 0.5 ms.</summary>
[MemoryDiagnoser]
public class PhysicsStepBenchmark
{
    List<Rigidbody> bodies = [];

    [GlobalSetup]
    public void Setup()
    {
        Runtime.Reset();
        bodies = CratePit.Build();
    }

    [GlobalCleanup]
    public void Cleanup() => Runtime.Reset();

    /// <summary>Keeps the bodies moving so none sleeps, then runs one step.</summary>
    [Benchmark]
    public void Step()
    {
        CratePit.KeepMoving(bodies);
        Runtime.Tick(0.02f);
    }
}
