using Engine;
using Nakama;

namespace Game.Tests.BackendClient;

/// <summary>
/// Drives frames while network work finishes, so callbacks and continuations run on the main thread inside Tick as
/// they do in the game. Each test gets a clean engine, a throw-away data folder and a development build.
/// </summary>
public abstract class Frames : IDisposable
{
    public const string DevelopmentHostForTests = "dev.backend.heist.local";

    const float Frame = 0.02f;

    // The test's frames; tests run one at a time, and each starts its own story.
    static FramePump pump = NewPump();

    readonly string dataFolder = Path.Combine(LoopbackServer.Folder, "data-" + Guid.NewGuid().ToString("N"));
    readonly EngineSandbox engine = new();
    readonly List<NakamaBackend> backends = [];

    protected Frames()
    {
        Application.persistentDataPath = dataFolder;
        KeyValueStore.DeleteAll();
        Application.identifier = GameSparksSettingsHelper.DevelopmentBundleIdentifier;
        ProgramsStage();
        Log = new LogCapture();
        pump = NewPump();
        // A test outside these beds may have left the backend the menu made on demand: each story starts without one.
        BackendService.Backend = null;
    }

    /// <summary>Every line logged since the test began; answers arrive from the socket's threads too.</summary>
    protected LogCapture Log { get; }

    protected string DataFolder => dataFolder;

    protected static void ReleaseBuild() => Application.identifier = GameSparksSettingsHelper.LiveBundleIdentifier;

    protected NakamaBackend Track(NakamaBackend backend)
    {
        backends.Add(backend);
        return backend;
    }

    /// <summary>Runs frames until <paramref name="done"/> holds; fails the test with what it waited for before.</summary>
    protected static void PumpUntil(Func<bool> done, string what = "the awaited work") => pump.Until(done, what);

    /// <summary>
    /// Runs frames for that long, each taking a frame's time unless a reply lands, for things that must not happen:
    /// a reply that should not come has the whole span of real time to show up.
    /// </summary>
    protected static void PumpFor(TimeSpan span)
    {
        var frames = (int)Math.Ceiling(span.TotalSeconds / Frame);
        pump.Run(frames, $"{span.TotalMilliseconds} ms of frames", () =>
        {
            Runtime.Tick(Frame);
            MainThread.WaitForPosted(TimeSpan.FromSeconds(Frame));
        });
    }

    // Game time for the slowest start-up; the pump's wall-clock budget bounds the real time on a busy machine.
    static FramePump NewPump() => FramePump.AwaitingReplies(Frame, 50_000);

    /// <summary>Starts <paramref name="work"/> inside a frame and ticks until it is done.</summary>
    protected static T OnMain<T>(Func<Task<T>> work)
    {
        Task<T>? task = null;
        MainThread.Post(() => task = work());
        PumpUntil(() => task is { IsCompleted: true });
        return task!.GetAwaiter().GetResult();
    }

    protected static void OnMain(Func<Task> work) => OnMain(async () =>
    {
        await work();
        return true;
    });

    /// <summary>A device session straight from the client library, as a device login gets it.</summary>
    protected static ISession DeviceSession(LoopbackServer server, string deviceId) => DeviceSession(server.Port, deviceId);

    protected static ISession DeviceSession(int port, string deviceId) =>
        new Client("http", "127.0.0.1", port, NakamaBackendSettings.OtherServerKey)
            .AuthenticateDeviceAsync(deviceId).GetAwaiter().GetResult();

    /// <summary>A backend logged in through <see cref="NakamaBackend.SetNewSession"/> with a new device.</summary>
    protected NakamaBackend LoggedIn(LoopbackServer server, out ISession session) => LoggedIn(server, Guid.NewGuid().ToString(), out session);

    protected NakamaBackend LoggedIn(LoopbackServer server, string deviceId, out ISession session)
    {
        var backend = Track(server.NewBackend());
        var taken = session = DeviceSession(server, deviceId);
        OnMain(() => backend.SetNewSession(taken));
        Assert.True(backend.IsAuthenticated());
        return backend;
    }

    protected bool Logged(string fragment, LogType? type = null) =>
        Log.Entries.Any(entry => entry.Message.Contains(fragment, StringComparison.Ordinal) && (type is null || entry.Type == type));

    public void Dispose()
    {
        foreach (var backend in backends)
            backend.OnTerminiate();
        BackendService.Backend = null;
        PumpFor(TimeSpan.FromMilliseconds(50));
        Log.Dispose();
        engine.Dispose();
        KeyValueStore.DeleteAll();
        // The stage outlives a reset, as the program sets it once: a test that chose another must not leave it to the
        // next, whose default backend would be built for that stage.
        ProgramsStage();
        GC.SuppressFinalize(this);
    }

    static void ProgramsStage() => GameSparksSettingsHelper.GameSparksSettingsId = GameSparksSettingsId.DevelopmentSettingsPreviewStage;
}
