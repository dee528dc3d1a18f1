using System.Diagnostics;
using Engine.Audio;
using Engine.InputSystem;
using Engine.InputSystem.Scripting;
using Engine.Rendering;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>The desktop host: opens the window, feeds the engine its input, runs one engine frame per window frame,
/// draws the engine's <see cref="RenderFrame"/> (every camera in depth order, effects, post effects, overlay text) and
/// plays its audio. All Raylib calls live in this project.</summary>
public sealed class Window
{
    // A screenshot run's frame of game time: the frame rate the window keeps.
    const float ScreenshotStep = 1f / 60f;

    readonly WindowOptions options;
    readonly PassCounts passCounts = new();
    CursorLockMode appliedLock;
    bool appliedCursorVisible = true;
    float renderScale = 1f;

    public Window(WindowOptions options) => this.options = options;

    /// <summary>Runs until the application quits (or the screenshot is taken); returns the process exit code.</summary>
    public int Run()
    {
        Rl.SetTraceLogLevel(TraceLogLevel.Warning);
        // Multisampling is chosen when the window opens: a later change of the setting takes effect on the next start.
        var antialiasing = QualitySettings.antiAliasing > 0 ? ConfigFlags.Msaa4xHint : 0;
        Rl.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint | antialiasing);
        Rl.InitWindow(options.width, options.height, options.title);
        // Raylib's own pacing would wait inside EndDrawing, within the measured frame.
        Rl.SetTargetFPS(0);
        if (!Rl.IsWindowReady())
        {
            Debug.LogError("Could not open the window (is a display available?).");
            return 1;
        }
        if (options.position is { } position)
            Rl.SetWindowPosition(position.x, position.y);
        // Escape is the game's back button, not a way out.
        Rl.SetExitKey(KeyboardKey.Null);
        using var audio = RaylibAudioOutput.TryOpen();
        AudioSettings.output = audio;
        RenderFrame.hostDraws = true;
        var player = options.script is { } script ? ScriptRunner.Install(script) : null;
        if (player is null)
        {
            Input.source = new RaylibInputSource();
            RaylibUIInput.Install();
        }
        try
        {
            using var session = new WindowSession();
            return Loop(session, player);
        }
        finally
        {
            AudioSettings.output = null;
            RenderFrame.hostDraws = false;
            Input.source = null;
            CanvasDrawer.Unload();
            Rl.CloseWindow();
        }
    }

    int Loop(WindowSession session, ScriptPlayer? player)
    {
        var clock = Stopwatch.StartNew();
        var frameTimes = new FrameTimes();
        try
        {
            return Frames(session, player, clock, frameTimes);
        }
        finally
        {
            Debug.Log(frameTimes.Summary());
            Debug.Log(passCounts.Summary());
            Debug.Log(session.times.Summary());
        }
    }

    int Frames(WindowSession session, ScriptPlayer? player, Stopwatch clock, FrameTimes frameTimes)
    {
        var last = clock.Elapsed;
        var frames = 0;
        var pace = new WallPace(clock);
        while (true)
        {
            if (Rl.WindowShouldClose() || Application.isQuitRequested)
            {
                // Quit tells the behaviours and saves once, whether the game or the window asked first.
                Application.Quit();
                return options.screenshotPath is null ? 0 : ScreenshotMissed(frames);
            }

            ApplyScreen();
            RaylibInputSource.ApplyCursor(ref appliedLock, ref appliedCursorVisible);
            if (Rl.IsKeyPressed(KeyboardKey.F3))
                DebugDraw.enabled = !DebugDraw.enabled;
            Screen.SetSize(Rl.GetScreenWidth(), Rl.GetScreenHeight());
            WindowSpace.height = Screen.height;

            var now = clock.Elapsed;
            // A script plays at its own fixed step, and a screenshot run at the frame rate's, so the same run gives the
            // same picture whatever the machine and its load.
            var due = player?.BeforeFrame() ?? [];
            session.times.BeginFrame();
            Runtime.Tick(player?.step ?? (options.screenshotPath is null ? (float)(now - last).TotalSeconds : ScreenshotStep));
            last = now;
            session.times.End(FramePass.Engine);
            if (player is { draws: false })
            {
                // Stepped, not drawn: the window still hears its events, and the display's pace does not hold the play
                // back; a play against other programs still waits for the wall clock.
                Rl.PollInputEvents();
                frameTimes.Add(clock.Elapsed - now);
                pace.Frame(player.step, player.realTime);
                player.AfterFrame();
                if (player.finished)
                {
                    Application.Quit();
                    return 0;
                }
                continue;
            }

            Rl.BeginDrawing();
            session.Draw(renderScale);
            ScreenCaptureHost.FillRequests();
            frames++;
            foreach (var shot in due)
                SaveScreenshot(shot);
            if (player is not null)
            {
                // A drawn frame keeps the display's pace, but counts toward the wall clock's.
                pace.Frame(player.step, player.realTime, mayWait: false);
                player.AfterFrame();
                if (player.finished)
                {
                    Rl.EndDrawing();
                    Application.Quit();
                    return 0;
                }
            }
            if (options.screenshotPath is { } path && frames >= options.screenshotFrames)
            {
                var saved = SaveScreenshot(path);
                Rl.EndDrawing();
                // Ends as a closed window does, so what the run stored is saved.
                Application.Quit();
                return saved ? 0 : 1;
            }
            Rl.EndDrawing();
            session.times.End(FramePass.Swap);
            // The whole frame: a software renderer does much of its drawing in the buffer swap at the end.
            var frameTime = clock.Elapsed - now;
            frameTimes.Add(frameTime);
            if (options.reportsFrameTimes)
                DrawnFrameTime.lastSeconds = (float)frameTime.TotalSeconds;
            passCounts.Add(session.counts);
            WaitForFrameRate(clock, now);
        }
    }

    // The window keeps the pace itself, after the measured frame, so the frame's time holds no wait for the next one.
    static void WaitForFrameRate(Stopwatch clock, TimeSpan frameStart)
    {
        if (Application.targetFrameRate <= 0)
            return;
        var ahead = frameStart + TimeSpan.FromSeconds(1.0 / Application.targetFrameRate) - clock.Elapsed;
        if (ahead > TimeSpan.Zero)
            Thread.Sleep(ahead);
    }

    // A full-screen resolution is what a phone asks to render at: the desktop keeps its window and draws the view at
    // that share of its height. A windowed one resizes the window.
    void ApplyScreen()
    {
        if (Screen.TakeRequestedResolution() is not { } size)
            return;
        if (Screen.fullScreen)
            renderScale = Math.Clamp((float)size.height / Rl.GetScreenHeight(), 0.1f, 1f);
        else
        {
            renderScale = 1f;
            Rl.SetWindowSize(size.width, size.height);
        }
    }

    static bool SaveScreenshot(string path)
    {
        Rlgl.DrawRenderBatchActive();
        var image = Rl.LoadImageFromScreen();
        var full = Path.GetFullPath(path);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        bool saved = Rl.ExportImage(image, full);
        Rl.UnloadImage(image);
        if (saved)
            Debug.Log($"Screenshot saved to {full}");
        else
            Debug.LogError($"Could not save the screenshot to {full}.");
        return saved;
    }

    int ScreenshotMissed(int frames)
    {
        Debug.LogError($"The application quit after {frames} of {options.screenshotFrames} frames; no screenshot taken.");
        return 1;
    }
}
