using System.Diagnostics;
using System.Text.RegularExpressions;
using Engine;
using Engine.Raylib;
using Raylib_cs;
using TestSupport;
using Rl = Raylib_cs.Raylib;

namespace Bench.Rendering;

/// <summary>
/// Whole window frames (the engine's frame, the drawing and the buffer swap, where a software renderer does much of its
/// work) at 1280x720: the lit test scene of <see cref="FrameTimeBenchmark"/> drawn here as the reference, then the
/// desktop program's bank demo standing at its start and played by the scripted player through its fight, at full
/// quality and at the graphics profile the game picks for this machine by its frames' times, each printing the median
/// and 99th percentile of its frames, the draws per pass and the time per pass the window logged.
/// Run under a display: xvfb-run -a -s "-screen 0 1920x1080x24" dotnet run -c Release --project bench/Bench -- window-frames [seconds].
/// </summary>
public static partial class WindowFrameRun
{
    const float Step = 1f / 60f;

    public static int Run(string[] args)
    {
        var seconds = args.Length > 1 && int.TryParse(args[1], out var s) ? s : 30;
        Console.WriteLine(LitScene(seconds * 30));
        var program = Path.Combine(RepositoryPaths.Root, "src", "Game.Desktop", "bin", "Release", "net10.0", "Heist.dll");
        if (!File.Exists(program))
        {
            Console.WriteLine($"Build the desktop program first: {program} is missing.");
            return 1;
        }
        using var folder = new TempFolder("heist-window-frames-");
        var exit = 0;
        // Full quality first, as the reference; then the game picks this machine's profile by its frames' times, once,
        // and the same runs go again at the profile it remembered.
        var fitted = Path.Combine(folder.Path, "fitted");
        var choice = Run(program, folder, "choosing the profile", Math.Max(seconds, 25), "", fitted, fitsGraphics: true);
        var settled = SettledLine().Match(choice);
        Console.WriteLine(settled.Success ? $"this machine's profile: {settled.Groups[1].Value}" : "this machine's profile: the game settled on none");
        foreach (var (quality, dataFolder) in new[] { ("full quality", (string?)null), (settled.Success ? settled.Groups[1].Value : "fitted", fitted) })
            foreach (var (name, events) in new[] { ("bank standing", ""), ("bank scripted fight", """{ "at": 0.5, "player": "heist" }""") })
            {
                var line = Bank(program, folder, $"{name}, {quality}", seconds, events, dataFolder);
                Console.WriteLine(line ?? $"{name}, {quality}: the program logged no frame times");
                exit |= line is null ? 1 : 0;
            }
        return exit | (settled.Success ? 0 : 1);
    }

    static string LitScene(int frames)
    {
        Rl.SetTraceLogLevel(TraceLogLevel.Warning);
        Rl.InitWindow(1280, 720, "Window frames");
        Rl.SetTargetFPS(0);
        var times = new FrameTimes();
        var counts = new PassCounts();
        TimeSpan processor;
        var session = new WindowSession();
        using (session)
        {
            Engine.Rendering.RenderFrame.hostDraws = true;
            FrameTimeScene.Build();
            Engine.Rendering.Screen.SetSize(Rl.GetScreenWidth(), Rl.GetScreenHeight());
            processor = Process.GetCurrentProcess().TotalProcessorTime;
            for (var i = 0; i < frames; i++)
            {
                var start = Stopwatch.GetTimestamp();
                session.times.BeginFrame();
                Runtime.Tick(Step);
                session.times.End(FramePass.Engine);
                Rl.BeginDrawing();
                session.Draw();
                Rl.EndDrawing();
                session.times.End(FramePass.Swap);
                times.Add(Stopwatch.GetElapsedTime(start));
                counts.Add(session.counts);
            }
            processor = Process.GetCurrentProcess().TotalProcessorTime - processor;
            Engine.Rendering.RenderFrame.hostDraws = false;
            Runtime.Reset();
        }
        Rl.CloseWindow();
        return $"lit test scene: {times.Summary()}, {processor.TotalMilliseconds / frames:0.0} ms processor time a frame; {counts.Summary()}; {session.times.Summary()}";
    }

    // The program keeps to the script's step and draws every frame; its log's closing lines are the figures. A data
    // folder given is the one the profile was chosen in, and the game applies the profile it remembered there.
    static string? Bank(string program, TempFolder folder, string name, int seconds, string events, string? dataFolder)
    {
        var processor = TimeSpan.Zero;
        var output = Run(program, folder, name, seconds, events, dataFolder, dataFolder is not null, process => processor = process.TotalProcessorTime);
        var frames = FrameTimesLine().Match(output);
        var draws = DrawsLine().Match(output);
        var passes = PassesLine().Match(output);
        var count = frames.Success ? int.Parse(frames.Groups[1].Value) : 0;
        return frames.Success
            ? $"{name}: {frames.Value}, {processor.TotalMilliseconds / count:0.0} ms processor time a frame; {(draws.Success ? draws.Value : "no draw counts")}; {(passes.Success ? passes.Value : "no pass times")}"
            : null;
    }

    // Runs the bank demo with a script of the given events; returns its log.
    static string Run(string program, TempFolder folder, string name, int seconds, string events, string? dataFolder, bool fitsGraphics,
        Action<Process>? whileRunning = null)
    {
        var file = string.Concat(name.Where(char.IsLetterOrDigit));
        var script = Path.Combine(folder.Path, file + ".json");
        File.WriteAllText(script, $$"""{ "step": {{Step}}, "seed": 1, "duration": {{seconds}}, "events": [{{events}}] }""");
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, WorkingDirectory = folder.Path };
        foreach (var argument in new[] { program, "--demo", "heist", "--script", script, "--width", "1280", "--height", "720",
                     "--backend", "http://127.0.0.1:9", "--backend-anonymous", "http://127.0.0.1:9", "--rooms", "127.0.0.1:9" })
            start.ArgumentList.Add(argument);
        if (fitsGraphics)
            start.ArgumentList.Add("--report-frame-times");
        start.Environment["HEIST_DATA_DIR"] = dataFolder ?? Path.Combine(folder.Path, file);
        using var process = Process.Start(start)!;
        var error = process.StandardError.ReadToEndAsync();
        var output = process.StandardOutput.ReadToEndAsync();
        // A busy machine stretches the wall clock; the processor time the program spent (all its threads, the software
        // renderer's among them, its loading too) is the steadier figure. Read while it runs: it is gone at exit.
        while (!process.WaitForExit(100))
            whileRunning?.Invoke(process);
        _ = error.Result;
        return output.Result;
    }

    [GeneratedRegex(@"Frame times: (\d+) frames[^\r\n]*")]
    private static partial Regex FrameTimesLine();

    [GeneratedRegex(@"Draws per frame: [^\r\n]*")]
    private static partial Regex DrawsLine();

    [GeneratedRegex(@"Pass times, [^\r\n]*")]
    private static partial Regex PassesLine();

    [GeneratedRegex(@"Graphics: settled on (\w+)")]
    private static partial Regex SettledLine();
}
