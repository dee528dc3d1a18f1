using System.Diagnostics;
using Engine.Rendering;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>The desktop host: opens the window, runs one engine frame per window frame and draws the engine's
/// <see cref="RenderFrame"/>. All Raylib calls live in this project.</summary>
public sealed class Window
{
    const int CullFront = 0;
    const int CullBack = 1;
    static readonly Vector3 Ambient = new(0.35f);

    readonly WindowOptions options;
    int appliedFrameRate = int.MinValue;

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
        try
        {
            using var font = new OverlayFont();
            using var material = new LitMaterial();
            using var meshes = new MeshCache();
            return Loop(font, material, meshes);
        }
        finally
        {
            Rl.CloseWindow();
        }
    }

    int Loop(OverlayFont font, LitMaterial material, MeshCache meshes)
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
            if (Rl.IsKeyPressed(KeyboardKey.F3))
                DebugDraw.enabled = !DebugDraw.enabled;
            Screen.SetSize(Rl.GetScreenWidth(), Rl.GetScreenHeight());

            var now = clock.Elapsed;
            Runtime.Tick((float)(now - last).TotalSeconds);
            last = now;

            Rl.BeginDrawing();
            DrawFrame(font, material, meshes);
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

    static void DrawFrame(OverlayFont font, LitMaterial material, MeshCache meshes)
    {
        var camera = RenderFrame.camera;
        var background = RenderFrame.hasCamera && camera.clearFlags == CameraClearFlags.SolidColor
            ? camera.backgroundColor with { a = 1f }
            : Color.black;
        Rl.ClearBackground(RaylibConvert.ToRaylib(background));
        if (RenderFrame.hasCamera)
            DrawWorld(camera, material, meshes);
        foreach (var text in RenderFrame.texts)
            font.Draw(text.text, ToWindow(text.position), text.size, RaylibConvert.ToRaylib(text.color));
        Rl.DrawFPS(Screen.width - 100, 10);
    }

    // Our own BeginMode3D: the camera's matrices already turn the left-handed world into OpenGL's camera space,
    // so world positions go to Raylib unchanged.
    static void DrawWorld(CameraView camera, LitMaterial material, MeshCache meshes)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PushMatrix();
        Rlgl.LoadIdentity();
        Rlgl.MultMatrixf(RaylibConvert.ToRaylib(camera.projection));
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.MultMatrixf(RaylibConvert.ToRaylib(camera.worldToCamera));
        Rlgl.EnableDepthTest();

        SetLight(material);
        // Front faces are clockwise on screen, OpenGL's back faces: cull its front ones.
        Rlgl.SetCullFace(CullFront);
        foreach (var item in RenderFrame.items)
        {
            if (!meshes.TryGet(item.mesh, out var gpu))
                continue;
            material.SetColor(RaylibConvert.ToRaylib(item.color));
            Rl.DrawMesh(gpu, material.Material, RaylibConvert.ToRaylib(item.localToWorld));
        }
        Rlgl.SetCullFace(CullBack);

        foreach (var line in RenderFrame.lines)
            Rl.DrawLine3D(line.from, line.to, RaylibConvert.ToRaylib(line.color));
        Rl.EndMode3D();
    }

    static void SetLight(LitMaterial material)
    {
        foreach (var light in RenderFrame.lights)
            if (light.type == LightType.Directional)
            {
                var color = light.color * light.intensity;
                material.SetLight(light.direction, new Vector3(color.r, color.g, color.b), Ambient);
                return;
            }
        material.SetLight(Vector3.UnitY, Vector3.Zero, Ambient);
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
