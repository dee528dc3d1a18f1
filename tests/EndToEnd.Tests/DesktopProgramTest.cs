using System.Diagnostics;
using StbImageSharp;

namespace EndToEnd.Tests;

/// <summary>Runs the desktop program (built beside this assembly) in a temporary folder, under the test command's virtual display.</summary>
public abstract class DesktopProgramTest : IDisposable
{
    static readonly TimeSpan Timeout = TimeSpan.FromMinutes(2);

    protected readonly string folder;

    protected DesktopProgramTest(string name) => folder = Directory.CreateTempSubdirectory($"heist-{name}-").FullName;

    public void Dispose() => Directory.Delete(folder, true);

    /// <summary>Renders the given number of frames at the given size and decodes the saved picture; fails with the program's output when it did not exit cleanly.</summary>
    protected ImageResult Screenshot(int width, int height, int frames, params string[] arguments)
    {
        Assert.False(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "No DISPLAY: run the tests through ./test.sh (xvfb-run).");
        var path = Path.Combine(folder, "screenshot.png");
        var (exitCode, output) = Run([.. arguments, "--screenshot", path, "--frames", $"{frames}", "--width", $"{width}", "--height", $"{height}"]);
        Assert.True(exitCode == 0, $"exit code {exitCode}\n{output}");
        var image = ImageResult.FromMemory(File.ReadAllBytes(path), ColorComponents.RedGreenBlue);
        Assert.Equal((width, height), (image.Width, image.Height));
        return image;
    }

    protected (int exitCode, string output) Run(params string[] arguments)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, WorkingDirectory = folder };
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
}
