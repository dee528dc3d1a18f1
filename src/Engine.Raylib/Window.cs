using System.Diagnostics;
using Engine.Audio;
using Engine.InputSystem;
using Engine.Rendering;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>The desktop host: opens the window, feeds the engine its input, runs one engine frame per window frame,
/// draws the engine's <see cref="RenderFrame"/> (every camera in depth order, effects, post effects, overlay text) and
/// plays its audio. All Raylib calls live in this project.</summary>
public sealed class Window
{
    readonly WindowOptions options;
    int appliedFrameRate = int.MinValue;
    CursorLockMode appliedLock;
    bool appliedCursorVisible = true;

    public Window(WindowOptions options) => this.options = options;

    /// <summary>Runs until the application quits (or the screenshot is taken); returns the process exit code.</summary>
    public int Run()
    {
        Rl.SetTraceLogLevel(TraceLogLevel.Warning);
        Rl.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
        Rl.InitWindow(options.width, options.height, options.title);
        if (!Rl.IsWindowReady())
        {
            Debug.LogError("Could not open the window (is a display available?).");
            return 1;
        }
        // Escape is the game's back button, not a way out.
        Rl.SetExitKey(KeyboardKey.Null);
        using var audio = RaylibAudioOutput.TryOpen();
        AudioSettings.output = audio;
        Input.source = new RaylibInputSource();
        try
        {
            using var font = new OverlayFont();
            using var textures = new TextureCache();
            using var world = new WorldDrawer(textures);
            using var post = new PostEffects();
            return Loop(font, textures, world, post);
        }
        finally
        {
            AudioSettings.output = null;
            Input.source = null;
            Rl.CloseWindow();
        }
    }

    int Loop(OverlayFont font, TextureCache textures, WorldDrawer world, PostEffects post)
    {
        var clock = Stopwatch.StartNew();
        var last = clock.Elapsed;
        var frames = 0;
        while (true)
        {
            if (Rl.WindowShouldClose() || Application.isQuitRequested)
            {
                Quit();
                return options.screenshotPath is null ? 0 : ScreenshotMissed(frames);
            }

            ApplyFrameRate();
            ApplyScreen();
            RaylibInputSource.ApplyCursor(ref appliedLock, ref appliedCursorVisible);
            if (Rl.IsKeyPressed(KeyboardKey.F3))
                DebugDraw.enabled = !DebugDraw.enabled;
            Screen.SetSize(Rl.GetScreenWidth(), Rl.GetScreenHeight());

            var now = clock.Elapsed;
            Runtime.Tick((float)(now - last).TotalSeconds);
            last = now;

            Rl.BeginDrawing();
            DrawFrame(font, textures, world, post);
            frames++;
            if (options.screenshotPath is { } path && frames >= options.screenshotFrames)
            {
                var saved = SaveScreenshot(path);
                Rl.EndDrawing();
                return saved ? 0 : 1;
            }
            Rl.EndDrawing();
        }
    }

    // Behaviours hear OnApplicationQuit first, so what they store is in the settings file Quit writes.
    // A quit the game asked for has already written it once; write again after the behaviours.
    static void Quit()
    {
        var requestedByGame = Application.isQuitRequested;
        Runtime.NotifyApplicationQuit();
        if (requestedByGame)
            KeyValueStore.Save();
        else
            Application.Quit();
    }

    void ApplyFrameRate()
    {
        var target = Application.targetFrameRate;
        if (target == appliedFrameRate)
            return;
        Rl.SetTargetFPS(Math.Max(0, target));
        appliedFrameRate = target;
    }

    static void ApplyScreen()
    {
        if (Screen.TakeRequestedResolution() is { } size)
            Rl.SetWindowSize(size.width, size.height);
        if (Screen.fullScreen != Rl.IsWindowFullscreen())
            Rl.ToggleFullscreen();
    }

    /// <summary>Draws the frame as the engine left it: the cameras (through the main camera's post effects when it has
    /// any), then the overlay text.</summary>
    internal static void DrawFrame(OverlayFont font, TextureCache textures, WorldDrawer world, PostEffects post)
    {
        var width = Rl.GetScreenWidth();
        var height = Rl.GetScreenHeight();
        world.BeginFrame();
        Rl.ClearBackground(Raylib_cs.Color.Black);
        var effects = RenderFrame.hasCamera ? RenderFrame.camera.postProcess : PostProcessSettings.None;
        var processed = !effects.isIdentity && post.isValid;
        if (processed)
            post.Begin(width, height);
        if (processed)
            Rl.ClearBackground(Raylib_cs.Color.Black);
        foreach (ref readonly var camera in RenderFrame.cameras)
            world.Draw(camera, width, height);
        if (processed)
            post.End(effects, textures);
        foreach (var text in RenderFrame.texts)
            font.Draw(text.text, ToWindow(text.position), text.size, RaylibConvert.ToRaylib(text.color));
        Rl.DrawFPS(Screen.width - 100, 10);
    }

    // Screen points count from the lower-left; the window's from the upper-left.
    static Vector2 ToWindow(Vector2 screen) => new(screen.X, Screen.height - screen.Y);

    static bool SaveScreenshot(string path)
    {
        Rlgl.DrawRenderBatchActive();
        var image = Rl.LoadImageFromScreen();
        var full = Path.GetFullPath(path);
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
