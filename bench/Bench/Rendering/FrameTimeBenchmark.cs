using BenchmarkDotNet.Attributes;
using Engine;
using Engine.Raylib;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Bench.Rendering;

/// <summary>Frame time at 1280x720 with <see cref="FrameTimeScene"/>: the engine's frame alone (animation, skinning and
/// the draw list), and the whole window frame (that plus drawing on this machine's OpenGL, Mesa's software renderer
/// under Xvfb in CI). Needs a display: run under xvfb-run.</summary>
[MemoryDiagnoser]
public class FrameTimeBenchmark
{
    const float Step = 1f / 60f;
    WindowSession? session;

    [GlobalSetup(Target = nameof(EngineFrame))]
    public void SetupEngine()
    {
        // The engine's part of a drawn frame, so the draw list is gathered as for a window.
        Engine.Rendering.RenderFrame.hostDraws = true;
        FrameTimeScene.Build();
    }

    [GlobalSetup(Target = nameof(WindowFrame))]
    public void SetupWindow()
    {
        Rl.SetTraceLogLevel(TraceLogLevel.Warning);
        Rl.InitWindow(1280, 720, "Frame time");
        Rl.SetTargetFPS(0);
        session = new WindowSession();
        Engine.Rendering.RenderFrame.hostDraws = true;
        FrameTimeScene.Build();
        Engine.Rendering.Screen.SetSize(Rl.GetScreenWidth(), Rl.GetScreenHeight());
    }

    [GlobalCleanup(Target = nameof(WindowFrame))]
    public void CleanupWindow()
    {
        session?.Dispose();
        Rl.CloseWindow();
    }

    [Benchmark]
    public void EngineFrame() => Runtime.Tick(Step);

    [Benchmark]
    public void WindowFrame()
    {
        Runtime.Tick(Step);
        Rl.BeginDrawing();
        session!.Draw();
        Rl.EndDrawing();
    }
}
