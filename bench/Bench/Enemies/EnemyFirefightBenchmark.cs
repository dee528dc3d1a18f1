using BenchmarkDotNet.Attributes;
using Bench.Mission;
using Engine;
using TestSupport;

namespace Bench.Enemies;

/// <summary>
/// One headless frame of the bank heist with 40 enemies fighting the player: their trees, sight tests, covers and
/// walks, on top of the scene's own work. The player is kept alive and the frames are measured from the end of the
/// bank's intro, which holds the fight back. Target: under 1.5 ms per frame and no allocation per frame.
/// </summary>
[MemoryDiagnoser]
[Config(typeof(MissionFrameBenchmark.FrameConfig))]
public class EnemyFirefightBenchmark
{
    const int Enemies = 40;
    const float Frame = 1f / 60f;
    const int SettlingFrames = 120;
    const int IntroFrameLimit = 3000;
    TempFolder? _data;

    [GlobalSetup]
    public void Setup()
    {
        _data = new TempFolder("heist-enemy-bench-");
        BankSceneBench.Load(634, _data, 0.05f);
        BankSceneBench.KeepPlayerAlive();
        BankSceneBench.AddEnemies(Enemies);
        for (var i = 0; i < SettlingFrames || MissionManager.IntroInProgress && i < IntroFrameLimit; i++)
            Runtime.Tick(Frame);
    }

    [GlobalCleanup]
    public void Cleanup() => BankSceneBench.Unload(_data);

    [Benchmark]
    public void FightFrame() => Runtime.Tick(Frame);
}
