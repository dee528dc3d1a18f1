/*
 * Checks what the UI demo draws at 1280x720, mostly by counting the pixels of a colour range
 * inside fixed rectangles and holding the count against a loose threshold. One test reads a single
 * screenshot; the other plays timed clicks and a touch, then reads three screenshots by name. The
 * rectangles are left, top, right, bottom in pixels, so a change of window size, layout or colours
 * calls for new numbers.
 */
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
        // The square holds 130 x 130 = 16,900 pixels, so this lower bound and the upper one below
        // accept a fill of roughly 36 to 83 percent.
        Assert.True(Pixels.Count(image, 500, 120, 630, 250, Orange) > 6_000, "no radial fill in the images panel");
        Assert.True(Pixels.Count(image, 500, 120, 630, 250, Orange) < 14_000, "the radial fill covers its whole square");
        Assert.True(Pixels.Count(image, 40, 20, 700, 64, Bright) > 400, "no title text");
        // A row pixel has a dark red channel and a blue more than 15 above it: red 70 with blue 90
        // counts, red 70 with blue 80 does not.
        Assert.True(Pixels.Count(image, 860, 100, 1200, 660, (r, g, b) => r is > 55 and < 95 && b > r + 15) > 50_000, "no list rows");
        Assert.True(Pixels.Count(image, 860, 100, 1200, 660, (r, g, b) => r > 220 && g > 180 && b < 140) > 300, "no coloured rich text in the list");
        // The sliced panel's rounded corner shows the background; a little further in, the panel.
        Assert.Equal(Pixels.At(image, 1, 1), Pixels.At(image, 41, 81));
        Assert.NotEqual(Pixels.At(image, 1, 1), Pixels.At(image, 60, 100));
    }

    [Fact]
    public void The_showroom_pages_its_carousel_rests_its_strip_and_fades_for_the_full_screen_preview()
    {
        const string test = "ui-gallery-showroom";
        // The shot at 3.62 must catch the carousel in mid-turn, since both offers' colours are
        // required there; changing its paging time or the click at 1.0 can break that. The last
        // shot leaves one second after the touch for the fade.
        var shots = PlayScript(test, 0.033f, 6.2f,
            ["""{ "at": 0.3, "click": "MoreWidgets" }""", """{ "at": 1.0, "click": "Show Vault" }""", """{ "at": 5.0, "touch": [700, 420], "hold": 0.1 }"""],
            [(2.0f, "strip-at-rest"), (3.62f, "carousel-between-pages"), (6.0f, "preview-faded")],
            "--demo", "ui", "--width", "1280", "--height", "720");

        // y from the top; the carousel's viewport spans x 60..460, y 100..310.
        static bool Gold(int r, int g, int b) => r > 190 && g is > 130 and < 175 && b < 80;
        static bool Blue(int r, int g, int b) => b > 170 && r < 100 && g is > 85 and < 125;
        var resting = shots["strip-at-rest"];
        Assert.True(Pixels.Count(resting, 60, 100, 460, 310, Gold) > 50_000, "the first offer does not fill the carousel at rest");
        Assert.True(Pixels.Count(resting, 60, 470, 166, 550, (r, g, b) => r > 200 && g is > 100 and < 180 && b < 90) > 3_000, "the strip does not rest on its first slot");

        var paging = shots["carousel-between-pages"];
        Assert.True(Pixels.Count(paging, 60, 100, 460, 310, Gold) > 5_000, "the first offer is gone before the page turned");
        Assert.True(Pixels.Count(paging, 60, 100, 460, 310, Blue) > 5_000, "the second offer is not coming in");

        var faded = shots["preview-faded"];
        Assert.True(Pixels.Count(faded, 60, 100, 460, 310, Gold) < 200, "the carousel is still shown in the full-screen preview");
        Assert.True(Pixels.Count(faded, 980, 100, 1240, 660, (r, g, b) => r > 200 && g is > 100 and < 180 && b < 90) < 200, "the aids panel is still shown");
        // The two checks above would also pass on a blank picture; this one needs the preview
        // itself to be drawn.
        Assert.True(Pixels.Count(faded, 560, 270, 720, 540, (r, g, b) => r > 220 && g > 160 && b < 90) > 5_000, "the display case is not shown");
    }
}
