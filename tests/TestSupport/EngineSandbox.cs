using Engine;

namespace TestSupport;

/// <summary>A clean engine for the sandbox's lifetime: reset when created and again when disposed, and driven frame by frame.</summary>
public sealed class EngineSandbox : IDisposable
{
    public EngineSandbox() => Runtime.Reset();

    public static void Tick(int frames, float deltaTime)
    {
        for (var i = 0; i < frames; i++)
            Runtime.Tick(deltaTime);
    }

    /// <summary>Ticks until <paramref name="condition"/> holds or <paramref name="maxFrames"/> have run; whether it holds.</summary>
    public static bool RunUntil(Func<bool> condition, int maxFrames, float deltaTime)
    {
        for (var frame = 0; frame < maxFrames && !condition(); frame++)
            Runtime.Tick(deltaTime);
        return condition();
    }

    /// <summary>Moves the engine's clocks forward to <paramref name="seconds"/>, so a replay starts its scene at a known time.</summary>
    public static void RestartClockAt(double seconds) => Runtime.RestartClockAt(seconds);

    /// <summary>Sets the screen's size in pixels, as a window of that size would; the next reset restores the default.</summary>
    public static void SetScreenSize(int width, int height) => Engine.Rendering.Screen.SetSize(width, height);

    /// <summary>The bytes allocated by (re)building the graphic's mesh now, as the next drawn frame would.</summary>
    public static long MeshBuildBytes(Engine.UI.Graphic graphic)
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        graphic.UpdateMesh();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    public void Dispose() => Runtime.Reset();
}
