using Engine.Rendering;
using Rl = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>The drawing resources of an open window (overlay font, texture and mesh caches, the world and post-effect
/// shaders) and the drawing of one frame with them.</summary>
sealed class WindowSession : IDisposable
{
    readonly OverlayFont font = new();
    readonly TextureCache textures = new();
    readonly WorldDrawer world;
    readonly PostEffects post = new();

    public WindowSession() => world = new WorldDrawer(textures);

    /// <summary>What the last frame drew, pass by pass.</summary>
    public DrawCounts counts => world.counts;

    /// <summary>Where the frames' time went, pass by pass; the host begins each frame and ends its engine and swap parts.</summary>
    public PassTimes times { get; } = new();

    /// <summary>Draws the frame as the engine left it: the cameras (through the main camera's post effects when it has
    /// any, at the quality level's resolution scale or the asked render scale, whichever is lower, stretched to the window), then the lens flares, then the UI
    /// canvases at full resolution, then the overlay text. Call between BeginDrawing and EndDrawing.</summary>
    public void Draw(float renderScale = 1f)
    {
        var width = Rl.GetScreenWidth();
        var height = Rl.GetScreenHeight();
        world.BeginFrame();
        world.PrepareShadows();
        times.End(FramePass.Shadows);
        DrawTextureCameras();
        times.End(FramePass.TextureCameras);
        Rl.ClearBackground(Raylib_cs.Color.Black);
        var effects = RenderFrame.hasCamera ? RenderFrame.camera.postProcess : PostProcessSettings.None;
        var scale = Math.Clamp(Math.Min(QualitySettings.resolutionScale, renderScale), 0.1f, 1f);
        // A scaled view goes through the off-screen picture too, which stretches it to the window.
        var processed = (!effects.isIdentity || scale < 1f) && post.isValid;
        if (!processed)
            scale = 1f;
        var viewWidth = Math.Max(1, (int)MathF.Round(width * scale));
        var viewHeight = Math.Max(1, (int)MathF.Round(height * scale));
        if (processed)
        {
            post.Begin(viewWidth, viewHeight);
            Rl.ClearBackground(Raylib_cs.Color.Black);
            WindowSpace.height = viewHeight;
        }
        foreach (ref readonly var camera in RenderFrame.cameras)
            world.Draw(camera, viewWidth, viewHeight, scale);
        times.End(FramePass.World);
        if (processed)
        {
            WindowSpace.height = height;
            post.End(effects, textures, width, height);
        }
        times.End(FramePass.PostEffects);
        if (ScreenCapture.grabRequested is { } grab)
            FrameGrab.Copy(textures.Target(grab));
        LensFlareDrawer.Draw(textures);
        CanvasDrawer.Draw(textures);
        foreach (var text in RenderFrame.texts)
            font.Draw(text.text, WindowSpace.Flip(text.position), text.size, RaylibConvert.ToRaylib(text.color));
        // The frame-rate counter belongs to the debug view, never to screenshots or the game's own picture.
        if (DebugDraw.enabled)
            Rl.DrawFPS(Screen.width - 100, 10);
        times.End(FramePass.Interface);
    }

    // Cameras that draw into textures go first, so whatever shows their textures this frame shows this frame's picture.
    void DrawTextureCameras()
    {
        var cameras = RenderFrame.textureCameras;
        var targets = RenderFrame.targets;
        for (var i = 0; i < cameras.Length; i++)
        {
            var target = textures.Target(targets[i]);
            Rl.BeginTextureMode(target);
            WindowSpace.height = target.Texture.Height;
            world.Draw(cameras[i], target.Texture.Width, target.Texture.Height);
            Rl.EndTextureMode();
        }
        WindowSpace.height = Screen.height;
    }

    public void Dispose()
    {
        post.Dispose();
        world.Dispose();
        textures.Dispose();
        font.Dispose();
    }
}
