using BenchmarkDotNet.Attributes;
using Engine;
using TestSupport;

namespace Bench.Enemies;

/// <summary>
/// One headless frame of the bank heist with 40 enemies fighting the player: their trees, sight tests, covers and
/// walks, on top of the scene's own work. Target: under 1.5 ms per frame.
/// </summary>
[MemoryDiagnoser]
public class EnemyFirefightBenchmark
{
    const int Enemies = 40;
    const float Frame = 1f / 60f;
    TempFolder? _data;

    [GlobalSetup]
    public void Setup()
    {
        _data = new TempFolder("heist-enemy-bench-");
        Mission.BankSceneBench.Load(634, _data, 0.05f);
        Mission.BankSceneBench.AddEnemies(Enemies);
        for (var i = 0; i < 120; i++)
            Runtime.Tick(Frame);
    }

    [GlobalCleanup]
    public void Cleanup() => Mission.BankSceneBench.Unload(_data);

    [Benchmark]
    public void FightFrame() => Runtime.Tick(Frame);
}
