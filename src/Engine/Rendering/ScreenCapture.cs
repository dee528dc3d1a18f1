namespace Engine.Rendering;

/// <summary>
/// Captures the picture of the frame. The texture comes back at once filled with the main camera's background colour;
/// a window that draws the frame then copies its picture in before the next frame starts. Without a window nothing is
/// drawn, so the background colour is the answer, and the log says so.
/// </summary>
public static class ScreenCapture
{
    static readonly List<Texture2D> Requests = [];
    static RenderTexture? grab;
    static int grabFrame = -1;

    internal static void Install()
    {
        Runtime.AddStage(FrameStage.Input, StageOrder.ScreenCapture, AnswerHeadless);
        Runtime.ResetCallbacks += () =>
        {
            Requests.Clear();
            grab = null;
            grabFrame = -1;
        };
    }

    /// <summary>
    /// A texture of the screen's size that the window fills, in each frame this is called, with the cameras' picture
    /// before the UI and overlay are drawn, so UI images and materials drawn later in that frame can show it. It stays
    /// on the graphics card (nothing is copied back); headless nothing fills it.
    /// </summary>
    public static RenderTexture GrabFrame()
    {
        if (grab is null || !grab.Exists() || grab.width != Screen.width || grab.height != Screen.height)
            grab = new RenderTexture(Screen.width, Screen.height, 0) { name = "Frame grab" };
        grabFrame = Time.frameCount;
        return grab;
    }

    /// <summary>The grab texture when this frame asked for it, else none.</summary>
    internal static RenderTexture? grabRequested => grabFrame == Time.frameCount ? grab : null;

    /// <summary>Captures that wait for the window to copy the frame's picture in.</summary>
    internal static int pendingCount => Requests.Count;

    /// <summary>A texture of the screen's size holding this frame's picture; call it at the end of the frame.</summary>
    public static Texture2D CaptureScreenshotAsTexture()
    {
        var texture = new Texture2D(Screen.width, Screen.height) { name = "Screenshot" };
        var pixels = new Color32[texture.width * texture.height];
        Array.Fill(pixels, (Color32)BackgroundColor());
        texture.SetPixels32(pixels);
        texture.Apply();
        Requests.Add(texture);
        return texture;
    }

    /// <summary>Hands the waiting captures to the window, which fills and applies them; none wait afterwards.</summary>
    internal static IReadOnlyList<Texture2D> TakeRequests()
    {
        if (Requests.Count == 0)
            return [];
        Texture2D[] taken = [.. Requests];
        Requests.Clear();
        return taken;
    }

    // What an empty frame shows: the main camera's clear colour (opaque), else the window's black.
    static Color BackgroundColor()
    {
        var camera = Camera.main;
        var color = camera is { clearFlags: CameraClearFlags.SolidColor } ? camera.backgroundColor : Color.black;
        return new Color(color.r, color.g, color.b, 1f);
    }

    static void AnswerHeadless()
    {
        if (Requests.Count == 0)
            return;
        Debug.Log($"ScreenCapture: no window drew the frame, so {Requests.Count} capture(s) hold the camera's background colour.");
        Requests.Clear();
    }
}
