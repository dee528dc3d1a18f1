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
/// Starts headless on loopback against the local backend serving the shipped content, from the start-up scene through
/// the loading flow and every loading step. A new device (its own data folder) runs until the loading flow has asked
/// for its first tutorial mission; a returning player (one device, tutorial skipped, profile kept on the server) runs
/// until the menu is the active scene; each start-up step and loading milestone is printed with its time and frames.
/// Target for the returning player: under 3 s per start; a start that does not
/// get there within 20 s fails the run.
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
    string returningDevice = "";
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
        returningDevice = NewDevice();
        RunUntil(returningDevice, LoadedForTutorial);
        // The new device becomes a returning player: the tutorial skipped, as the pause panel's skip keeps it.
        var skipped = false;
        GameSparksManager.Update(Data.ToJsonData([new UpdateData(nameof(Data.Player.TutorialIndex), -1)]),
            new UpdataPlayerItemsParameters { methodName = "ColdStartBenchmark" }, reply => skipped = !reply.HasErrors);
        TickUntil(() => skipped, "the tutorial skip was kept");
        Finish();
    }

    [GlobalCleanup]
    public void Stop()
    {
        host.StopAsync().GetAwaiter().GetResult();
        Runtime.Reset();
        Directory.Delete(folder, recursive: true);
    }

    [Benchmark]
    public void NewDeviceToTutorial()
    {
        RunUntil(NewDevice(), LoadedForTutorial);
        Finish();
    }

    [Benchmark]
    public void ReturningPlayerToMenu()
    {
        var steps = new List<string>();
        var clock = Stopwatch.StartNew();
        var lastAt = TimeSpan.Zero;
        var lastFrame = 0;
        RunUntil(returningDevice, CheckActiveScene.IsMenu, () => Application.logMessageReceived += (message, _, _) =>
        {
            if (!message.StartsWith(Milestone, StringComparison.Ordinal) && !message.StartsWith(StepDone, StringComparison.Ordinal))
                return;
            steps.Add($"{message} {(clock.Elapsed - lastAt).TotalMilliseconds:F0} ms/{Time.frameCount - lastFrame} f");
            (lastAt, lastFrame) = (clock.Elapsed, Time.frameCount);
        });
        // Headless frames run back to back; in a window each costs a frame's time, so the frames are the player's wait.
        Console.WriteLine($"// returning start: {clock.Elapsed.TotalMilliseconds:F0} ms, {Time.frameCount} frames ({Time.realtimeSinceStartup:F1} s at 60 fps); " +
            "since the step before: " + string.Join(", ", steps));
        Finish();
    }

    const string Milestone = "InitInternal: ";
    const string StepDone = "Initialized ";

    static bool LoadedForTutorial() => GameSparksManager.AllDataLoaded && Data.TutorialMode() && LoadingScreen.Instance?.IsHidden() == false;

    string NewDevice() => Path.Combine(folder, "device-" + Guid.NewGuid().ToString("N"));

    void RunUntil(string device, Func<bool> arrived, Action? listen = null)
    {
        Runtime.Reset();
        listen?.Invoke();
        Application.persistentDataPath = device;
        Application.contentPath = RepositoryPaths.Content;
        GameScenes.Register();
        // The backend runs in this process, as the desktop's embedded one does.
        NakamaBackendSettings.LocalServer = new LocalBackendAddress("127.0.0.1", "http", host.ClientUrl.Port, host.AnonymousUrl.Port, InThisProgram: true);
        BackendService.Backend = new NakamaBackend("127.0.0.1", "http", host.ClientUrl.Port, host.AnonymousUrl.Port);
        SceneManager.LoadScene(GameScenes.StartIndex);
        TickUntil(arrived, "the start arrived");
    }

    static void TickUntil(Func<bool> done, string what)
    {
        var clock = Stopwatch.StartNew();
        while (!done())
        {
            if (clock.Elapsed > Patience)
                throw new TimeoutException("The start did not get until " + what + " within " + Patience.TotalSeconds + " s.");
            Runtime.Tick(Step);
            Thread.Sleep(1);
        }
    }

    // What the device keeps for its next start, as a quit saves it.
    static void Finish()
    {
        KeyValueStore.Save();
        BackendService.Backend.OnTerminiate();
        BackendService.Backend = null;
    }
}
