using Engine;

namespace Game.Tests.Core;

/// <summary>Starts and ends each test with a clean engine, and records what is logged meanwhile.</summary>
public abstract class CoreTest : IDisposable
{
    readonly EngineSandbox engine = new();
    readonly LogCapture log = new();

    protected IReadOnlyList<(string Message, LogType Type)> Logged => log.Lines;

    public virtual void Dispose()
    {
        log.Dispose();
        engine.Dispose();
    }

    protected static void Ticks(int frames, float deltaTime = 0.1f) => EngineSandbox.Tick(frames, deltaTime);
}
