namespace EndToEnd.Tests;

/// <summary>Opens the UI gallery in the real window and checks the panels, widgets, fills and text it drew.</summary>
public sealed class UiGalleryScreenshotTests() : DesktopProgramTest("ui-gallery")
{
    [Fact]
    public void The_gallery_draws_its_panels_widgets_fills_and_text()
    {
        var image = Screenshot(1280, 720, 20, "--demo", "ui");

        // The layout at 1280x720 matches the 1280x720 reference: canvas units are pixels, y from the top here.
        static bool Orange(int r, int g, int b) => r > 200 && g is > 100 and < 180 && b < 90;
        static bool Bright(int r, int g, int b) => r > 200 && g > 200 && b > 200;
        Assert.True(Pixels.Count(image, 60, 100, 420, 150, Orange) > 10_000, "no orange button at the top of the widgets panel");
        Assert.True(Pixels.Count(image, 500, 120, 630, 250, Orange) > 6_000, "no radial fill in the images panel");
        Assert.True(Pixels.Count(image, 500, 120, 630, 250, Orange) < 14_000, "the radial fill covers its whole square");
        Assert.True(Pixels.Count(image, 40, 20, 700, 64, Bright) > 400, "no title text");
        Assert.True(Pixels.Count(image, 860, 100, 1200, 660, (r, g, b) => r is > 55 and < 95 && b > r + 15) > 50_000, "no list rows");
        Assert.True(Pixels.Count(image, 860, 100, 1200, 660, (r, g, b) => r > 220 && g > 180 && b < 140) > 300, "no coloured rich text in the list");
        // The sliced panel's rounded corner shows the background; a little further in, the panel.
        Assert.Equal(Pixels.At(image, 1, 1), Pixels.At(image, 41, 81));
        Assert.NotEqual(Pixels.At(image, 1, 1), Pixels.At(image, 60, 100));
    }
}
