using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Columns;
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Engines;
using BenchmarkDotNet.Jobs;
using BenchmarkDotNet.Reports;
using BenchmarkDotNet.Running;
using Engine;
using TestSupport;

namespace Bench.Mission;

/// <summary>
/// One headless frame of a heist as its document builds it, with every placed enemy at his post and every wave of the
/// document started, the player (kept alive) at his start: the bank alone, its companion variant, the two casino jobs,
/// the two warehouse jobs, the two parking garage jobs and the bank crowded to 61 enemies.
/// Each measured iteration is one frame, so the columns are per frame. Target: under 2 ms median on one core and no
/// allocation per frame after the warm-up.
/// </summary>
[MemoryDiagnoser]
[Config(typeof(FrameConfig))]
public class MissionFrameBenchmark
{
    const float Frame = 1f / 30f;

    /// <summary>Each iteration one frame, after a fixed warm-up: the measured frames are the same stretch of the mission in every run.</summary>
    internal sealed class FrameConfig : ManualConfig
    {
        public FrameConfig()
        {
            AddJob(Job.Default.WithStrategy(RunStrategy.Monitoring).WithLaunchCount(1).WithWarmupCount(300).WithIterationCount(600)
                .WithInvocationCount(1).WithUnrollFactor(1));
            AddColumn(StatisticColumn.Median, new Percentile99Column());
        }
    }

    sealed class Percentile99Column : IColumn
    {
        public string Id => nameof(Percentile99Column);
        public string ColumnName => "P99";
        public bool AlwaysShow => true;
        public ColumnCategory Category => ColumnCategory.Statistics;
        public int PriorityInCategory => 0;
        public bool IsNumeric => true;
        public UnitType UnitType => UnitType.Time;
        public string Legend => "99th percentile of the frames";

        public string GetValue(Summary summary, BenchmarkCase benchmarkCase) => GetValue(summary, benchmarkCase, SummaryStyle.Default);

        public string GetValue(Summary summary, BenchmarkCase benchmarkCase, SummaryStyle style) =>
            summary[benchmarkCase]?.ResultStatistics is { } statistics
                ? $"{statistics.Percentiles.Percentile(99) / 1_000_000:0.000} ms"
                : "-";

        public bool IsDefault(Summary summary, BenchmarkCase benchmarkCase) => false;

        public bool IsAvailable(Summary summary) => true;
    }

    /// <summary>A mission, with "+n" for n enemies added in front of the bank: 634+40 is the bank with 61.</summary>
    [Params("634", "635", "650", "651", "660", "661", "670", "671", "634+40")]
    public string Mission = "634";

    TempFolder? _data;

    [GlobalSetup]
    public void Setup()
    {
        _data = new TempFolder("heist-mission-bench-");
        var parts = Mission.Split('+');
        Start(int.Parse(parts[0]), _data, Frame);
        BankSceneBench.AddEnemies(parts.Length > 1 ? int.Parse(parts[1]) : 0);
    }

    /// <summary>Builds the mission, keeps the player alive and starts every wave of the document.</summary>
    public static void Start(int mission, TempFolder data, float frame)
    {
        BankSceneBench.Load(mission, data, frame);
        BankSceneBench.KeepPlayerAlive();
        var waves = ResourceManager.EnemyWaveControllerScript!;
        for (var i = 0; i < waves.Waves.Count; i++)
            waves.StartWave(i);
    }

    [GlobalCleanup]
    public void Cleanup() => BankSceneBench.Unload(_data);

    [Benchmark]
    public void MissionFrame() => Runtime.Tick(Frame);
}
