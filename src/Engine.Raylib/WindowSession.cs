using Engine.Rendering;
using Raylib_cs;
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

    public int drawCalls => world.drawCalls;

    /// <summary>Draws the frame as the engine left it: the cameras (through the main camera's post effects when it has
    /// any), then the lens flares, then the UI canvases, then the overlay text. Call between BeginDrawing and EndDrawing.</summary>
    public void Draw()
    {
        var width = Rl.GetScreenWidth();
        var height = Rl.GetScreenHeight();
        world.BeginFrame();
        Rl.ClearBackground(Raylib_cs.Color.Black);
        var effects = RenderFrame.hasCamera ? RenderFrame.camera.postProcess : PostProcessSettings.None;
        var processed = !effects.isIdentity && post.isValid;
        if (processed)
        {
            post.Begin(width, height);
            Rl.ClearBackground(Raylib_cs.Color.Black);
        }
        foreach (ref readonly var camera in RenderFrame.cameras)
            world.Draw(camera, width, height);
        if (processed)
            post.End(effects, textures);
        LensFlareDrawer.Draw(textures);
        CanvasDrawer.Draw(textures);
        foreach (var text in RenderFrame.texts)
            font.Draw(text.text, WindowSpace.Flip(text.position), text.size, RaylibConvert.ToRaylib(text.color));
        // The frame-rate counter belongs to the debug view, never to screenshots or the game's own picture.
        if (DebugDraw.enabled)
            Rl.DrawFPS(Screen.width - 100, 10);
    }

    public void Dispose()
    {
        post.Dispose();
        world.Dispose();
        textures.Dispose();
        font.Dispose();
    }
}
