using System.Numerics;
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
    static readonly string[] Templates = ["Character_BankGuard_Pistol", "Character_PoliceMan_Pistol", "Character_Swat_Standard_Smg", "Character_PoliceMan_Shotgun"];
    TempFolder? _data;

    [GlobalSetup]
    public void Setup()
    {
        _data = new TempFolder("heist-enemy-bench-");
        Mission.BankSceneBench.Load(634, _data, 0.05f);
        for (var i = 0; i < Enemies; i++)
        {
            var enemy = EngineObject.Instantiate(Resources.Load<GameObject>("Enemies/" + Templates[i % Templates.Length])!).GetComponent<EnemyAi_Container>()!;
            var at = new Vector3(-2f + 1.5f * (i % 8), 0f, -6f + 1.5f * (i / 8));
            enemy.transform.position = at;
            enemy.NavAgent!.Warp(at);
            enemy.CurrentBehaviour = EnemyAIControl.BehaviourType.Normal;
            enemy.SetBehaviour(EnemyAIControl.BehaviourType.Normal);
        }
        for (var i = 0; i < 120; i++)
            Runtime.Tick(Frame);
    }

    [GlobalCleanup]
    public void Cleanup() => Mission.BankSceneBench.Unload(_data);

    [Benchmark]
    public void FightFrame() => Runtime.Tick(Frame);
}
