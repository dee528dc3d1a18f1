using System.Diagnostics;
using StbImageSharp;

namespace EndToEnd.Tests;

/// <summary>Opens the character demo in the real window (under the test command's virtual display) and checks the picture
/// by regions: the orange character near the middle, the cyan spark fountain to its lower left, the lit floor.</summary>
public sealed class CharacterDemoTests : IDisposable
{
    static readonly TimeSpan Timeout = TimeSpan.FromMinutes(2);

    readonly string folder = Directory.CreateTempSubdirectory("heist-demo-").FullName;

    public void Dispose() => Directory.Delete(folder, true);

    [Fact]
    public void The_character_demo_shows_the_character_and_its_particles()
    {
        Assert.False(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "No DISPLAY: run the tests through ./test.sh (xvfb-run).");
        var screenshot = Path.Combine(folder, "character.png");

        var (exitCode, output) = Run("--demo", "character", "--screenshot", screenshot, "--frames", "40", "--width", "640", "--height", "360");

        Assert.True(exitCode == 0, $"exit code {exitCode}\n{output}");
        var image = ImageResult.FromMemory(File.ReadAllBytes(screenshot), ColorComponents.RedGreenBlue);
        Assert.Equal((640, 360), (image.Width, image.Height));
        var body = Count(image, 0.25, 0.3, 0.75, 0.75, (r, g, b) => r > 170 && g is > 50 and < 150 && b < 70);
        Assert.True(body > 150, $"only {body} orange pixels of the character in the middle");
        var sparks = Count(image, 0.1, 0.45, 0.6, 1, (r, g, b) => b > 180 && g > 150 && r < 120);
        Assert.True(sparks > 60, $"only {sparks} cyan particle pixels below left of the character");
        var floor = Count(image, 0.1, 0.8, 0.9, 0.95, (r, g, b) => Math.Abs(r - g) < 25 && Math.Abs(g - b) < 25 && r > 90);
        Assert.True(floor > 5000, $"the floor is not lit grey ({floor} pixels)");
    }

    (int exitCode, string output) Run(params string[] arguments)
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

    // Pixels matching the predicate inside a box given as fractions of the image (left, top, right, bottom).
    static int Count(ImageResult image, double left, double top, double right, double bottom, Func<int, int, int, bool> predicate)
    {
        var count = 0;
        for (var y = (int)(top * image.Height); y < (int)(bottom * image.Height); y++)
            for (var x = (int)(left * image.Width); x < (int)(right * image.Width); x++)
            {
                var i = (y * image.Width + x) * 3;
                if (predicate(image.Data[i], image.Data[i + 1], image.Data[i + 2]))
                    count++;
            }
        return count;
    }
}
