using System.Diagnostics;
using StbImageSharp;

namespace EndToEnd.Tests;

/// <summary>Opens the UI gallery in the real window (the test command provides a virtual display) and checks the
/// panels, widgets, fills and text it drew.</summary>
public sealed class UiGalleryScreenshotTests : IDisposable
{
    const int Width = 1280;
    const int Height = 720;

    readonly string folder = Directory.CreateTempSubdirectory("heist-ui-gallery-").FullName;

    public void Dispose() => Directory.Delete(folder, true);

    [Fact]
    public void The_gallery_draws_its_panels_widgets_fills_and_text()
    {
        Assert.False(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "No DISPLAY: run the tests through ./test.sh (xvfb-run).");
        var screenshot = Path.Combine(folder, "ui-gallery.png");

        var (exitCode, output) = Run("--demo", "ui", "--screenshot", screenshot, "--frames", "20", "--width", $"{Width}", "--height", $"{Height}");

        Assert.True(exitCode == 0, $"exit code {exitCode}\n{output}");
        var image = ImageResult.FromMemory(File.ReadAllBytes(screenshot), ColorComponents.RedGreenBlue);
        Assert.Equal((Width, Height), (image.Width, image.Height));

        // The layout at 1280x720 matches the 1280x720 reference: canvas units are pixels, y from the top here.
        static bool Orange(int r, int g, int b) => r > 200 && g is > 100 and < 180 && b < 90;
        static bool Bright(int r, int g, int b) => r > 200 && g > 200 && b > 200;
        Assert.True(Count(image, 60, 100, 420, 150, Orange) > 10_000, "no orange button at the top of the widgets panel");
        Assert.True(Count(image, 500, 120, 630, 250, Orange) > 6_000, "no radial fill in the images panel");
        Assert.True(Count(image, 500, 120, 630, 250, Orange) < 14_000, "the radial fill covers its whole square");
        Assert.True(Count(image, 40, 20, 700, 64, Bright) > 400, "no title text");
        Assert.True(Count(image, 860, 100, 1200, 660, (r, g, b) => r is > 55 and < 95 && b > r + 15) > 50_000, "no list rows");
        Assert.True(Count(image, 860, 100, 1200, 660, (r, g, b) => r > 220 && g > 180 && b < 140) > 300, "no coloured rich text in the list");
        // The sliced panel's rounded corner shows the background; a little further in, the panel.
        Assert.Equal(Pixel(image, 1, 1), Pixel(image, 41, 81));
        Assert.NotEqual(Pixel(image, 1, 1), Pixel(image, 60, 100));
    }

    (int exitCode, string output) Run(params string[] arguments)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, WorkingDirectory = folder };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Heist.dll"));
        foreach (var argument in arguments)
            start.ArgumentList.Add(argument);
        start.Environment["HEIST_DATA_DIR"] = Path.Combine(folder, "data");
        using var process = Process.Start(start)!;
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(TimeSpan.FromMinutes(2)))
        {
            process.Kill(true);
            Assert.Fail("the desktop program did not exit within two minutes");
        }
        return (process.ExitCode, stdout.Result + stderr.Result);
    }

    static (int r, int g, int b) Pixel(ImageResult image, int x, int y)
    {
        var i = (y * image.Width + x) * 3;
        return (image.Data[i], image.Data[i + 1], image.Data[i + 2]);
    }

    // Pixels matching the predicate in a box (pixels, from the top-left).
    static int Count(ImageResult image, int left, int top, int right, int bottom, Func<int, int, int, bool> predicate)
    {
        var count = 0;
        for (var y = top; y < bottom; y++)
            for (var x = left; x < right; x++)
            {
                var (r, g, b) = Pixel(image, x, y);
                if (predicate(r, g, b))
                    count++;
            }
        return count;
    }
}
