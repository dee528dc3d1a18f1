using System.Numerics;
using Engine;
using Engine.UI;
using Platform.DevSettings;

namespace Platform.Tests.DevSettings;

/// <summary>A clean engine, a data folder of its own, default developer settings, simulated UI input and the errors logged.</summary>
public abstract class PlatformTestBed : IDisposable
{
    protected const float Frame = 0.02f;

    readonly string previousData = Application.persistentDataPath;
    readonly EngineSandbox engine = new();
    readonly TempFolder dataFolder = new("platform-tests-");
    readonly LogCapture log = new();

    protected PlatformTestBed()
    {
        Application.persistentDataPath = DataFolder;
        PlatformDevSettings.Current = new PlatformDevSettings();
        EventSystem.inputSource = Input;
    }

    protected string DataFolder => dataFolder.Path;

    protected UIInputSimulator Input { get; } = new();

    protected IReadOnlyList<string> Errors => log.Errors.ToList();

    protected static string RepositoryFile(string relative) => RepositoryPaths.File(relative);

    protected static void Tick(int frames = 1) => EngineSandbox.Tick(frames, Frame);

    /// <summary>Ticks for <paramref name="seconds"/> of real time.</summary>
    protected static void Wait(float seconds) => Tick((int)Math.Ceiling(seconds / Frame) + 1);

    /// <summary>Ticks until <paramref name="done"/> holds.</summary>
    protected static void Pump(Func<bool> done, int frames = 500) => Assert.True(EngineSandbox.RunUntil(done, frames, Frame), "The answer did not arrive.");

    /// <summary>Presses and releases the pointer on the middle of a drawn element, a frame each.</summary>
    protected void Click(Component target)
    {
        var corners = new Vector3[4];
        target.GetComponent<RectTransform>()!.GetWorldCorners(corners);
        var middle = new Vector2((corners[0].X + corners[2].X) / 2, (corners[0].Y + corners[2].Y) / 2);
        Input.SetPointer(-1, middle, true);
        Tick();
        Input.SetPointer(-1, middle, false);
        Tick();
    }

    public void Dispose()
    {
        log.Dispose();
        engine.Dispose();
        Application.persistentDataPath = previousData;
        dataFolder.Dispose();
        GC.SuppressFinalize(this);
    }
}
