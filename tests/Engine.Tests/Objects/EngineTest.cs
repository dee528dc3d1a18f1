namespace Engine.Tests.Objects;

/// <summary>Starts and ends each test with a clean engine and an empty event log.</summary>
public abstract class EngineTest : IDisposable
{
    readonly EngineSandbox engine = new();

    protected EngineTest()
    {
        Recorder.Log.Clear();
    }

    protected static List<string> Log => Recorder.Log;

    public virtual void Dispose() => engine.Dispose();

    protected static void Ticks(int frames, float deltaTime = 0.01f) => EngineSandbox.Tick(frames, deltaTime);

    /// <summary>The log since the last call, then clears it; fixed steps depend on the frame deltas, so they are left out unless asked for.</summary>
    protected static string[] Take(bool includeFixed = false)
    {
        var entries = Log.Where(e => includeFixed || !e.EndsWith(".FixedUpdate", StringComparison.Ordinal)).ToArray();
        Log.Clear();
        return entries;
    }
}
