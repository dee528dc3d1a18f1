using Engine;

namespace Game.Tests.Core;

/// <summary>Starts and ends each test with a clean engine, and records what is logged meanwhile.</summary>
public abstract class CoreTest : IDisposable
{
    readonly List<(string Message, LogType Type)> logged = [];

    protected CoreTest()
    {
        Runtime.Reset();
        Application.logMessageReceived += OnLog;
    }

    protected IReadOnlyList<(string Message, LogType Type)> Logged => logged;

    public virtual void Dispose()
    {
        Application.logMessageReceived -= OnLog;
        Runtime.Reset();
    }

    protected static void Ticks(int frames, float deltaTime = 0.1f) => EngineSandbox.Tick(frames, deltaTime);

    void OnLog(string message, string stackTrace, LogType type) => logged.Add((message, type));
}
