using System.Diagnostics;
using StbImageSharp;

namespace EndToEnd.Tests;

/// <summary>Opens the real window (the test command provides a virtual display) and checks what it drew.</summary>
public sealed class WindowTests : IDisposable
{
    static readonly TimeSpan Timeout = TimeSpan.FromMinutes(2);

    readonly string folder = Directory.CreateTempSubdirectory("heist-window-").FullName;

    public void Dispose() => Directory.Delete(folder, true);

    [Fact]
    public void Desktop_build_renders_the_first_scene_to_a_screenshot()
    {
        Assert.False(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "No DISPLAY: run the tests through ./test.sh (xvfb-run).");
        var screenshot = Path.Combine(folder, "first-scene.png");

        var (exitCode, output) = RunDesktop("--screenshot", screenshot, "--frames", "30", "--width", "640", "--height", "360");

        Assert.True(exitCode == 0, $"exit code {exitCode}\n{output}");
        var image = ImageResult.FromMemory(File.ReadAllBytes(screenshot), ColorComponents.RedGreenBlue);
        Assert.Equal((640, 360), (image.Width, image.Height));

        var sky = Average(image, 0.02, 0.02, 0.98, 0.08);
        var floor = Average(image, 0.3, 0.7, 0.7, 0.8);
        Assert.True(Distance(sky, floor) > 30, $"floor {floor} looks like the background {sky}");
        // The coloured shapes (red, blue and yellow crates, a green ball), below the overlay text at the top.
        Assert.True(CountWhere(image, 0.2, 1, (r, g, b) => r > g + 60 && r > b + 60) > 200, "no red crate");
        Assert.True(CountWhere(image, 0.2, 1, (r, g, b) => b > r + 60 && b > g + 40) > 200, "no blue crate");
        Assert.True(CountWhere(image, 0.2, 1, (r, g, b) => g > r + 50 && g > b + 50) > 200, "no green ball");
        Assert.True(CountWhere(image, 0.2, 1, (r, g, b) => r > b + 80 && g > b + 60) > 200, "no yellow crate");
        // The title, white over the sky in the upper-left.
        Assert.True(CountWhere(image, 0, 0.2, (r, g, b) => r > 235 && g > 235 && b > 235) > 50, "no title text");
    }

    (int exitCode, string output) RunDesktop(params string[] arguments)
    {
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            WorkingDirectory = folder,
        };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Heist.dll"));
        foreach (var argument in arguments)
            start.ArgumentList.Add(argument);
        start.Environment["HEIST_DATA_DIR"] = Path.Combine(folder, "data");

        using var process = Process.Start(start)!;
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(Timeout))
        {
            process.Kill(true);
            Assert.Fail($"the desktop program did not exit within {Timeout}");
        }
        return (process.ExitCode, stdout.Result + stderr.Result);
    }

    static (double r, double g, double b) Average(ImageResult image, double left, double top, double right, double bottom)
    {
        double r = 0, g = 0, b = 0;
        var count = 0;
        for (var y = (int)(top * image.Height); y < (int)(bottom * image.Height); y++)
            for (var x = (int)(left * image.Width); x < (int)(right * image.Width); x++)
            {
                var i = (y * image.Width + x) * 3;
                r += image.Data[i];
                g += image.Data[i + 1];
                b += image.Data[i + 2];
                count++;
            }
        return (r / count, g / count, b / count);
    }

    static double Distance((double r, double g, double b) p, (double r, double g, double b) q) =>
        Math.Sqrt((p.r - q.r) * (p.r - q.r) + (p.g - q.g) * (p.g - q.g) + (p.b - q.b) * (p.b - q.b));

    // Pixels matching the predicate between two heights (fractions of the image from the top).
    static int CountWhere(ImageResult image, double top, double bottom, Func<int, int, int, bool> predicate)
    {
        var count = 0;
        var end = (int)(bottom * image.Height) * image.Width * 3;
        for (var i = (int)(top * image.Height) * image.Width * 3; i < end; i += 3)
            if (predicate(image.Data[i], image.Data[i + 1], image.Data[i + 2]))
                count++;
        return count;
    }
}
