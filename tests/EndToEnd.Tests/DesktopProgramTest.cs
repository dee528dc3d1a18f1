using System.Diagnostics;
using StbImageSharp;

namespace EndToEnd.Tests;

/// <summary>Runs the desktop program (built beside this assembly) in a temporary folder, under the test command's virtual display.</summary>
public abstract class DesktopProgramTest : IDisposable
{
    protected readonly string folder;

    /// <summary>Seconds the window draws before each screenshot of a script; none draws every frame.</summary>
    protected virtual float? DrawBefore => null;

    /// <summary>With <see cref="DrawBefore"/>, the frames not drawn still keep to the wall clock, as a play against the backend must.</summary>
    protected virtual bool RealTime => false;

    /// <summary>A content folder the program reads instead of the repository's, for a test that changes a shipped document.</summary>
    protected string? contentFolder;

    protected DesktopProgramTest(string name) => folder = Directory.CreateTempSubdirectory($"heist-{name}-").FullName;

    /// <summary>Copies the shipped content into the test's folder, changes it and has the program read the copy.</summary>
    protected void UseChangedContent(Action<string> change)
    {
        contentFolder = Path.Combine(folder, "content");
        foreach (var file in Directory.EnumerateFiles(TestSupport.RepositoryPaths.Content, "*", SearchOption.AllDirectories))
        {
            var copy = Path.Combine(contentFolder, Path.GetRelativePath(TestSupport.RepositoryPaths.Content, file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy);
        }
        change(contentFolder);
    }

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

    /// <summary>
    /// Plays a script in the window and decodes its screenshots, which are kept under the repository's TestResults
    /// folder (one folder per test) so a person can look at them; fails with the program's output when it did not exit cleanly.
    /// </summary>
    protected IReadOnlyDictionary<string, ImageResult> PlayScript(string test, float step, float duration, IEnumerable<string> events,
        IEnumerable<(float At, string Name)> screenshots, params string[] arguments)
    {
        var shots = screenshots.ToList();
        var (exitCode, output) = Run([.. arguments, "--script", WriteScript(test, step, duration, events, shots)]);
        Assert.True(exitCode == 0, $"exit code {exitCode}\n{output}");
        return shots.ToDictionary(s => s.Name, s => Screen(test, s.Name));
    }

    /// <summary>Writes the script of <see cref="PlayScript"/> into the test's folder and gives its path.</summary>
    protected string WriteScript(string test, float step, float duration, IEnumerable<string> events, IEnumerable<(float At, string Name)> screenshots)
    {
        Assert.False(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "No DISPLAY: run the tests through ./test.sh (xvfb-run).");
        Directory.CreateDirectory(Screens(test));
        var all = events.Concat(screenshots.Select(s =>
            $$"""{ "at": {{s.At.ToString(System.Globalization.CultureInfo.InvariantCulture)}}, "screenshot": {{System.Text.Json.JsonSerializer.Serialize(Path.Combine(Screens(test), s.Name + ".png"))}} }"""));
        var script = Path.Combine(folder, "play.json");
        File.WriteAllText(script, $$"""
            { "step": {{step.ToString(System.Globalization.CultureInfo.InvariantCulture)}}, "seed": 1, "duration": {{duration.ToString(System.Globalization.CultureInfo.InvariantCulture)}},{{(DrawBefore is { } lead ? $" \"drawBefore\": {lead.ToString(System.Globalization.CultureInfo.InvariantCulture)}," : "")}}{{(RealTime ? " \"realTime\": true," : "")}}
              "events": [ {{string.Join(",\n", all)}} ] }
            """);
        return script;
    }

    /// <summary>A screenshot a script of the test saved.</summary>
    protected static ImageResult Screen(string test, string name) =>
        ImageResult.FromMemory(File.ReadAllBytes(ScreenPath(test, name)), ColorComponents.RedGreenBlue);

    /// <summary>Where a script's screenshot of the test goes, for events that take one as they wait.</summary>
    protected static string ScreenPath(string test, string name) => Path.Combine(Screens(test), name + ".png");

    static string Screens(string test) => Path.Combine(TestSupport.RepositoryPaths.Root, "TestResults", "screens", test);

    protected (int exitCode, string output) Run(params string[] arguments)
    {
        var (process, output) = StartProgram(arguments);
        using (process)
        {
            if (!process.WaitForExit(HangGuard.Limit))
            {
                process.Kill(true);
                Assert.Fail($"the desktop program did not exit within {HangGuard.Limit}");
            }
            return (process.ExitCode, output.Result);
        }
    }

    /// <summary>Starts the program on this test's data folder; its output is read to the end while it runs.</summary>
    protected (Process process, Task<string> output) StartProgram(params string[] arguments)
    {
        var start = BuiltProgram.Start("Heist.dll", sharesTheWallClock: false);
        start.WorkingDirectory = folder;
        foreach (var argument in arguments)
            start.ArgumentList.Add(argument);
        start.Environment["HEIST_DATA_DIR"] = Path.Combine(folder, "data");
        if (contentFolder is not null)
            start.Environment["HEIST_CONTENT_DIR"] = contentFolder;

        var process = Process.Start(start)!;
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        return (process, Task.WhenAll(stdout, stderr).ContinueWith(_ => stdout.Result + stderr.Result, TaskScheduler.Default));
    }
}
