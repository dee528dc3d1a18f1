using System.Numerics;
using Engine.Raylib;
using Engine.Rendering;
using Engine.UI;
using StbImageSharp;

namespace Engine.Tests.Window;

/// <summary>Opens the real window (under the test command's virtual display) on a scene built in code and reads back its screenshot.</summary>
public abstract class WindowTest : IDisposable
{
    protected const int Width = 320;
    protected const int Height = 240;

    readonly string folder = Directory.CreateTempSubdirectory("heist-window-").FullName;

    protected WindowTest() => Runtime.Reset();

    public void Dispose()
    {
        Runtime.Reset();
        Directory.Delete(folder, true);
    }

    /// <summary>Runs the window for the given frames and decodes the saved picture, rows from the top.</summary>
    protected ImageResult Render(int frames = 3)
    {
        Assert.False(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "No DISPLAY: run the tests through ./test.sh (xvfb-run).");
        var path = Path.Combine(folder, "frame.png");
        var exitCode = new Raylib.Window(new WindowOptions { width = Width, height = Height, screenshotPath = path, screenshotFrames = frames }).Run();
        Assert.Equal(0, exitCode);
        var image = ImageResult.FromMemory(File.ReadAllBytes(path), ColorComponents.RedGreenBlue);
        Assert.Equal((Width, Height), (image.Width, image.Height));
        return image;
    }

    /// <summary>The pixel at x, y counted from the lower-left corner, as the engine counts screen points.</summary>
    protected static (byte r, byte g, byte b) Pixel(ImageResult image, int x, int y)
    {
        var i = ((image.Height - 1 - y) * image.Width + x) * 3;
        return (image.Data[i], image.Data[i + 1], image.Data[i + 2]);
    }

    protected static Camera SolidCamera(Color background)
    {
        var camera = new GameObject("Main Camera") { tag = "MainCamera" }.AddComponent<Camera>();
        camera.clearFlags = CameraClearFlags.SolidColor;
        camera.backgroundColor = background;
        return camera;
    }

    protected static Canvas OverlayCanvas()
    {
        var canvas = new GameObject("Canvas").AddComponent<Canvas>();
        canvas.renderMode = RenderMode.ScreenSpaceOverlay;
        return canvas;
    }

    /// <summary>A rectangle anchored at the canvas's lower-left corner, its lower-left at <paramref name="position"/>.</summary>
    protected static T Place<T>(Canvas canvas, Vector2 position, Vector2 size) where T : Component
    {
        var go = new GameObject(typeof(T).Name, typeof(RectTransform));
        go.transform.SetParent(canvas.transform, false);
        var rect = go.GetComponent<RectTransform>()!;
        rect.anchorMin = rect.anchorMax = rect.pivot = Vector2.Zero;
        rect.anchoredPosition = position;
        rect.sizeDelta = size;
        return go.AddComponent<T>();
    }
}
