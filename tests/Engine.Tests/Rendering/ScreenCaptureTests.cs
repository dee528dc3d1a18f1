using Engine.Rendering;

namespace Engine.Tests.Rendering;

public sealed class ScreenCaptureTests : RenderingTest
{
    [Fact]
    public void Headless_a_capture_is_the_screen_filled_with_the_opaque_camera_background_and_says_so()
    {
        Screen.SetSize(64, 40);
        var camera = new GameObject("Main Camera") { tag = Camera.MainCameraTag }.AddComponent<Camera>();
        camera.backgroundColor = new Color(0.2f, 0.4f, 0.6f, 0f);
        using var log = new LogCapture();

        var texture = ScreenCapture.CaptureScreenshotAsTexture();

        Assert.Equal((64, 40), (texture.width, texture.height));
        Assert.All(texture.GetPixels32(), pixel => Assert.Equal(new Color32(51, 102, 153, 255), pixel));
        Runtime.Tick(0.02f);
        Assert.Contains(log.Entries, entry => entry.Type == LogType.Log && entry.Message.Contains("background colour"));
        Assert.Equal(0, ScreenCapture.pendingCount);
    }

    [Fact]
    public void A_window_takes_the_frames_captures_so_none_is_answered_headless()
    {
        var first = ScreenCapture.CaptureScreenshotAsTexture();
        var second = ScreenCapture.CaptureScreenshotAsTexture();
        Assert.Equal(new Color32(0, 0, 0, 255), first.GetPixels32()[0]);
        using var log = new LogCapture();

        Assert.Equal([first, second], ScreenCapture.TakeRequests());
        Runtime.Tick(0.02f);

        Assert.Empty(ScreenCapture.TakeRequests());
        Assert.DoesNotContain(log.Entries, entry => entry.Message.StartsWith("ScreenCapture", StringComparison.Ordinal));
    }
}
