using Engine;
using Engine.SceneManagement;
using Game.Tests.Prefs;

namespace Game.Tests.Build;

public sealed class BenchMarkTests : IDisposable
{
    readonly PrefsFolder folder = new();
    readonly RecordingHost host = new();
    readonly AuthenticationHost previousHost = AuthenticationHost.Current;

    public BenchMarkTests()
    {
        GameSettings.High = new GraphicProfile { ID = 3, FrameCap = 60 };
        GameSettings.Medium = new GraphicProfile { ID = 2, FrameCap = 45 };
        GameSettings.Low = new GraphicProfile { ID = 1, FrameCap = 30, ScreenPercent = 50 };
        AuthenticationHost.Current = host;
        // A backend an earlier test signed in would take the upload; this device has no session.
        BackendService.Backend = null;
        SceneManager.Register(1, BenchMark.TestScene, _ => new GameObject("Floor"));
        BenchmarkScene.Register(2);
        SceneManager.LoadScene(BenchmarkScene.Name);
    }

    public void Dispose()
    {
        AuthenticationHost.Current = previousHost;
        BackendService.Backend = null;
        GameSettings.CurrentSettings = GameSettings.High = GameSettings.Medium = GameSettings.Low = null;
        folder.Dispose();
    }

    static BenchMark Bench => GameObject.FindObjectOfType<BenchMark>()!;

    /// <summary>Runs frames of <paramref name="frameTime"/> until the benchmark selects, at most <paramref name="limit"/>.</summary>
    int RunUntilSelected(float frameTime, int limit = 2000)
    {
        for (var frame = 1; frame <= limit; frame++)
        {
            Runtime.Tick(frameTime);
            if (host.Reasons.Count > 0)
                return frame;
        }
        return -1;
    }

    [Fact]
    public void It_starts_on_High_survives_the_test_scene_load_and_samples_ten_times_the_first_frame_rate()
    {
        Assert.Equal(3, GameSettings.CurrentSettings!.ID);
        Assert.Equal(60, Application.targetFrameRate);
        Assert.NotNull(Bench.Load);

        while (!Bench.Load!.isDone)
            Runtime.Tick(1f / 30);
        Assert.Equal(BenchMark.TestScene, SceneManager.GetActiveScene().name);
        Assert.Equal(0, Bench.fpsCounter);
        Runtime.Tick(1f / 30);

        Assert.Equal(1, Bench.fpsCounter);
        Assert.Equal(300f, Bench.fpsSum, 2);
    }

    [Fact]
    public void A_fast_device_gets_High_stored_uploaded_and_a_reload()
    {
        Assert.True(RunUntilSelected(1f / 60) > 0);

        Assert.Equal(1, KeyValueStore.GetInt("BenchmarkState"));
        Assert.Equal("true", KeyValueStore.GetString("FrameChange"));
        Assert.Equal(3, GameSettings.CurrentSettings!.ID);
        Assert.Equal(["Benchmark-> Update -> GameSettings.High"], host.Reasons);
        Assert.Null(Bench.Load);
        Assert.Contains(folder.Infos, line => line == "Benchmark - High Settings selected");
        // The upload went out; without a session its reply is an error, which only reaches the loading log.
        Assert.Contains(host.Lines, line => line.StartsWith("UploadBenchmarkResult error ", StringComparison.Ordinal));
        Assert.Equal(["UploadBenchmarkResult"], host.TimeOuts);
    }

    [Fact]
    public void A_slow_High_phase_ends_on_the_first_frame_past_ten_seconds_and_measures_Medium_afresh()
    {
        while (!Bench.Load!.isDone)
            Runtime.Tick(0.25f);
        for (var frame = 0; frame < 40; frame++)
            Runtime.Tick(0.25f);
        Assert.Equal(3, GameSettings.CurrentSettings!.ID);
        Assert.Equal(10f, Bench.timer);
        var highLoad = Bench.Load;

        Runtime.Tick(0.25f);

        Assert.Equal(2, GameSettings.CurrentSettings!.ID);
        Assert.Equal(45, Application.targetFrameRate);
        Assert.Equal((0f, 0f, 0, 0f), (Bench.timer, Bench.fpsSum, Bench.fpsCounter, Bench.deltaTime));
        Assert.NotSame(highLoad, Bench.Load);
        Assert.Empty(host.Reasons);
    }

    [Theory]
    [InlineData(1f / 40, 2, "false", 2, "Benchmark-> Update -> GameSettings.Medium more than 30 FPS")]
    [InlineData(1f / 20, 3, "false", 1, "Benchmark-> Update -> GameSettings.Medium less than 30 FPS")]
    public void A_slow_device_is_measured_on_Medium_and_settles(float mediumFrameTime, int state, string frameChange, int profileId, string reason)
    {
        while (GameSettings.CurrentSettings!.ID == GameSettings.High!.ID)
            Runtime.Tick(1f / 10);

        Assert.True(RunUntilSelected(mediumFrameTime) > 0);

        Assert.Equal(state, KeyValueStore.GetInt("BenchmarkState"));
        Assert.Equal(frameChange, KeyValueStore.GetString("FrameChange"));
        Assert.Equal(profileId, GameSettings.CurrentSettings!.ID);
        Assert.Equal([reason], host.Reasons);
        Assert.Contains(folder.Infos, line => line.StartsWith("Benchmark for Medium Settings finished. Average FPS: ", StringComparison.Ordinal));
        if (state == 3)
            Assert.Equal("FastestHalfRes", Engine.Rendering.QualitySettings.names[Engine.Rendering.QualitySettings.GetQualityLevel()]);
    }

    [Theory]
    [InlineData(29.9f, 29)]
    [InlineData(30f, 30)]
    public void The_upload_sends_the_truncated_average(float average, int sent)
    {
        var attributes = BenchMark.UploadAttributes(average, 2);

        Assert.Equal(["DEVICE_MODEL", "AVERAGE_FPS", "GRAPHIC_PROFILE", "CHECK_FOR_BENCHMARK"], attributes.Keys);
        Assert.Equal((SystemInfo.deviceModel, sent, 2, 0), (attributes["DEVICE_MODEL"], attributes["AVERAGE_FPS"], attributes["GRAPHIC_PROFILE"], attributes["CHECK_FOR_BENCHMARK"]));
    }

    sealed class RecordingHost : AuthenticationHost
    {
        public List<string> Reasons { get; } = [];
        public List<string> Lines { get; } = [];
        public List<string> TimeOuts { get; } = [];

        public override bool ReloadGame(string callerTag)
        {
            Reasons.Add(callerTag);
            return true;
        }

        public override void LoadingLog(string line) => Lines.Add(line);

        public override void LogServerTimeOut(string location) => TimeOuts.Add(location);
    }
}
