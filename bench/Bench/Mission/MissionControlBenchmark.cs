/*
 * Times engine frames in a scene holding only mission objectives, enemy waves with their
 * conditions, and the two components that Setup adds for them. Setup resets the engine, fills the
 * mission's static lists, adds the components and ticks once, so the first frame falls outside the
 * measurement. Each measured frame then works on that same state.
 */
using BenchmarkDotNet.Attributes;
using Engine;
using Engine.SceneManagement;

namespace Bench.Mission;

/// <summary>The mission control's frame: every objective timed and checked, every wave's condition groups asked.</summary>
[MemoryDiagnoser]
public class MissionControlBenchmark
{
    /// <summary>
    /// Each round of the loop adds four objectives, so 40 makes 160, the number the benchmark
    /// divides its time by.
    /// </summary>
    const int ObjectivesPerKind = 40;
    const int Waves = 20;
    const Enumerations.ObjectiveStatus Active = Enumerations.ObjectiveStatus.Active;

    [GlobalSetup]
    public void Setup()
    {
        Runtime.Reset();
        MissionManager.SceneName = SceneManager.GetActiveScene().name;
        MissionManager.Objectives = [];
        MissionManager.EnemyWavesManager = [];
        MissionManager.NewStaticEnemies = [];
        for (var i = 0; i < ObjectivesPerKind; i++)
        {
            MissionManager.Objectives.Add(new ObjectiveKillXEnemies("Kill", "", "", true, "", false, true, -1, false, Active, int.MaxValue));
            MissionManager.Objectives.Add(new ObjectiveKillAllEnemies("All", "", "", true, "", false, true, -1, false, Active));
            MissionManager.Objectives.Add(new ObjectiveWait("Wait", "", "", true, "", false, true, float.MaxValue, false, Active));
            // The fourth of each round starts not active and names "Kill", so 40 of the 160 begin
            // inactive.
            MissionManager.Objectives.Add(new ObjectiveKillXEnemies("Later", "", "", false, "Kill", false, true, -1, false, Enumerations.ObjectiveStatus.NotActive, 1));
        }
        for (var i = 0; i < Waves; i++)
        {
            var group = new MissionConditionGroup();
            group.AllConditions.Add(new TriggerCondition());
            MissionManager.EnemyWavesManager.Add(new MissionManager.EnemiesManager { EnemyWave = new EnemyWaveNew(), ConditionGroups = [group] });
        }
        // Runs once the list is complete, so that every objective is included.
        MissionManager.Objectives.ForEach(o => o.AddObjectivesToList());
        ResourceManager.EnemyWaveControllerScript = new GameObject("EnemyWaveController").AddComponent<EnemyWaveController>();
        new GameObject("MissionManager").AddComponent<MissionControl>();
        Runtime.Tick(0.016f);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        // The reference is static and would otherwise outlive the engine state it belongs to.
        ResourceManager.EnemyWaveControllerScript = null;
        Runtime.Reset();
    }

    /// <summary>One frame; reported per objective.</summary>
    [Benchmark(OperationsPerInvoke = ObjectivesPerKind * 4)]
    public void Frame() => Runtime.Tick(0.016f);
}
