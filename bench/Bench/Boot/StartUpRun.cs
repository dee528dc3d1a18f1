using System.Diagnostics;
using TestSupport;

namespace Bench.Boot;

/// <summary>
/// The desktop program started as a player starts it, window and embedded services included: one newcomer's start
/// skips the tutorial, then each returning start of the same data folder is timed from the launch to the menu's
/// arrival, beside its first frame (the start-up scene opening) in the same start, and counts the remote calls sent
/// on the way. The frames run at 60 a second and keep to the wall clock, as in a player's start; only the last half
/// second before the menu's screenshot is drawn, since drawn frames of a script do not wait for the clock and would let
/// the start's timed waits pass early.
/// Run under a display: xvfb-run -a -s "-screen 0 1280x720x24" dotnet run -c Release --project bench/Bench -- start-up [starts].
/// Goal for the returning start: under 3 s to the menu.
/// </summary>
public static class StartUpRun
{
    const string FirstFrameLine = "Nakama: host(";
    const string MenuLine = "Analytics event menuLoaded";
    const string RemoteCallLine = "RPC: ";
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(120);

    // Each wait holds the script's clock, so the end comes a second of the script after the menu has taken the
    // pointer, whenever that is; the menu's arrival is logged by then.
    const string SkipTutorial = """
        { "at": 0, "click": "NewPauseButton", "waitFor": "NewPauseButton", "wait": 120 },
        { "at": 0.5, "click": "SkipTutorial", "waitFor": "SkipTutorial", "wait": 10 },
        { "at": 1, "waitFor": "CrimeMapButton", "wait": 60 }
        """;
    const float SkipTutorialEnd = 2f;

    const string ReachMenu = """{ "at": 0, "waitFor": "CrimeMapButton", "wait": 60, "screenshot": "menu.png" }""";
    const float ReachMenuEnd = 1f;

    sealed record Start(TimeSpan FirstFrame, TimeSpan Menu, int RemoteCalls);

    public static int Run(string[] args)
    {
        var starts = args.Length > 1 && int.TryParse(args[1], out var n) ? n : 5;
        var program = Path.Combine(RepositoryPaths.Root, "src", "Game.Desktop", "bin", "Release", "net10.0", "Heist.dll");
        if (!File.Exists(program))
        {
            Console.WriteLine($"Build the desktop program first: {program} is missing.");
            return 1;
        }
        using var folder = new TempFolder("heist-start-up-");
        if (Launch(program, folder, "newcomer", SkipTutorial, SkipTutorialEnd) is null)
        {
            Console.WriteLine("The newcomer's start did not reach the menu; no returning start to time.");
            return 1;
        }
        var returning = new List<Start>();
        for (var i = 1; i <= starts; i++)
        {
            if (Launch(program, folder, $"returning-{i}", ReachMenu, ReachMenuEnd) is not { } start)
            {
                Console.WriteLine($"returning start {i}: the menu did not arrive");
                return 1;
            }
            Console.WriteLine($"returning start {i}: first frame {start.FirstFrame.TotalSeconds:0.00} s, menu {start.Menu.TotalSeconds:0.00} s, {start.RemoteCalls} remote calls");
            returning.Add(start);
        }
        Console.WriteLine($"returning player to the menu: median {Median(returning, s => s.Menu):0.00} s " +
            $"(first frame {Median(returning, s => s.FirstFrame):0.00} s) over {starts} starts; goal under 3 s");
        return 0;
    }

    static double Median(List<Start> starts, Func<Start, TimeSpan> figure)
    {
        var sorted = starts.Select(s => figure(s).TotalSeconds).Order().ToList();
        return sorted.Count % 2 == 1 ? sorted[sorted.Count / 2] : (sorted[sorted.Count / 2 - 1] + sorted[sorted.Count / 2]) / 2;
    }

    // One start of the program on the shared data folder, timed by when its lines come out; ends when the script does.
    static Start? Launch(string program, TempFolder folder, string name, string events, float end)
    {
        var script = Path.Combine(folder.Path, name + ".json");
        File.WriteAllText(script, $$"""{ "step": {{1f / 60f}}, "seed": 1, "duration": {{end}}, "drawBefore": 0.5, "realTime": true, "events": [{{events}}] }""");
        var info = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, WorkingDirectory = folder.Path };
        foreach (var argument in new[] { program, "--script", script, "--width", "1280", "--height", "720" })
            info.ArgumentList.Add(argument);
        info.Environment["HEIST_DATA_DIR"] = Path.Combine(folder.Path, "data");
        TimeSpan? firstFrame = null, menu = null;
        var remoteCalls = 0;
        var clock = Stopwatch.StartNew();
        using var process = new Process { StartInfo = info };
        process.OutputDataReceived += (_, line) =>
        {
            if (line.Data is not { } text || menu is not null)
                return;
            if (firstFrame is null && text.Contains(FirstFrameLine, StringComparison.Ordinal))
                firstFrame = clock.Elapsed;
            else if (text.Contains(RemoteCallLine, StringComparison.Ordinal))
                remoteCalls++;
            else if (text.Contains(MenuLine, StringComparison.Ordinal))
                menu = clock.Elapsed;
        };
        process.ErrorDataReceived += (_, _) => { };
        process.Start();
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        if (!process.WaitForExit(Patience))
        {
            process.Kill(entireProcessTree: true);
            return null;
        }
        process.WaitForExit();
        return firstFrame is { } first && menu is { } arrived ? new Start(first, arrived, remoteCalls) : null;
    }
}
