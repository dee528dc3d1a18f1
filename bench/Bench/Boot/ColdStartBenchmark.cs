using System.Diagnostics;
using BackendServer;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Engines;
using BenchmarkDotNet.Jobs;
using BenchmarkDotNet.Toolchains.InProcess.Emit;
using Engine;
using Engine.SceneManagement;
using TestSupport;

namespace Bench.Boot;

/// <summary>
/// A cold start headless on loopback: a new device (its own data folder) runs the start-up scene, the loading flow
/// and every loading step against the local backend serving the shipped content, until the menu is the active scene.
/// Target: under 5 s per start; a start that does not reach the menu within 20 s fails the run.
/// </summary>
[Config(typeof(StartConfig))]
public class ColdStartBenchmark
{
    const float Step = 1f / 60f;
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);

    sealed class StartConfig : ManualConfig
    {
        public StartConfig() => AddJob(Job.Default.WithStrategy(RunStrategy.Monitoring).WithLaunchCount(1).WithWarmupCount(1).WithIterationCount(5)
            .WithToolchain(InProcessEmitToolchain.Instance));
    }

    string folder = "";
    BackendHost host = null!;

    [GlobalSetup]
    public void Start()
    {
        folder = Path.Combine(Path.GetTempPath(), "cold-start-" + Guid.NewGuid().ToString("N"));
        host = BackendHost.StartAsync(new BackendOptions
        {
            Port = 0,
            AnonymousPort = 0,
            DataFolder = Path.Combine(folder, "backend"),
            ContentFolder = RepositoryPaths.Content,
        }).GetAwaiter().GetResult();
    }

    [GlobalCleanup]
    public void Stop()
    {
        host.StopAsync().GetAwaiter().GetResult();
        Runtime.Reset();
        Directory.Delete(folder, recursive: true);
    }

    [Benchmark]
    public void ColdStartToMenu()
    {
        Runtime.Reset();
        Application.persistentDataPath = Path.Combine(folder, "device-" + Guid.NewGuid().ToString("N"));
        Application.contentPath = RepositoryPaths.Content;
        KeyValueStore.DeleteAll();
        GameScenes.Register();
        BackendService.Backend = new NakamaBackend("127.0.0.1", "http", host.ClientUrl.Port, host.AnonymousUrl.Port);
        SceneManager.LoadScene(GameScenes.StartIndex);
        var clock = Stopwatch.StartNew();
        while (!CheckActiveScene.IsMenu())
        {
            if (clock.Elapsed > Patience)
                throw new TimeoutException("The cold start did not reach the menu within " + Patience.TotalSeconds + " s.");
            Runtime.Tick(Step);
            Thread.Sleep(1);
        }
        BackendService.Backend.OnTerminiate();
        BackendService.Backend = null;
    }
}
