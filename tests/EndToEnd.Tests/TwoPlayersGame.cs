using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;

namespace EndToEnd.Tests;

/// <summary>One of the two game processes of a <see cref="TwoPlayersSession"/>: its own data folder, its output, its log.</summary>
sealed partial class TwoPlayersGame : IDisposable
{
    readonly Process process;
    readonly Task<string> output;

    public TwoPlayersGame(string name, string dataFolder, string workingFolder, IEnumerable<string> arguments)
    {
        Name = name;
        DataFolder = dataFolder;
        var start = BuiltProgram.Start("Heist.dll", sharesTheWallClock: true);
        start.WorkingDirectory = workingFolder;
        foreach (var argument in arguments)
            start.ArgumentList.Add(argument);
        start.Environment["HEIST_DATA_DIR"] = dataFolder;
        process = Process.Start(start)!;
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        output = Task.WhenAll(stdout, stderr).ContinueWith(_ => stdout.Result + stderr.Result, TaskScheduler.Default);
    }

    public string Name { get; }

    public string DataFolder { get; }

    public string Log => LogWatch.Read(Path.Combine(DataFolder, "Player.log"));

    /// <summary>The match events the process logged, in order, without their prefix.</summary>
    public IReadOnlyList<string> Events => [.. EventLine().Matches(Log).Select(m => m.Groups[1].Value.TrimEnd())];

    /// <summary>The account the process signed in as.</summary>
    public string UserId => UserLine().Match(Log) is { Success: true } match ? match.Groups[1].Value : throw new Xunit.Sdk.XunitException($"{Name} did not sign in:\n{Tail(Log)}");

    /// <summary>Waits for the script's end; fails with the output when the process did not end cleanly in time.</summary>
    public void WaitForExit(TimeSpan timeout)
    {
        if (!process.WaitForExit(timeout))
        {
            process.Kill(true);
            Assert.Fail($"{Name} did not exit within {timeout}:\n{Tail(Log)}");
        }
        Assert.True(process.ExitCode == 0, $"{Name} exit code {process.ExitCode}\n{output.Result}\n{Tail(Log)}");
    }

    /// <summary>The frame times the process logged at its end: (median, 99th percentile) in milliseconds.</summary>
    public (double Median, double P99) FrameTimes()
    {
        var match = FrameLine().Match(Log);
        Assert.True(match.Success, $"{Name} logged no frame times:\n{Tail(Log)}");
        return (double.Parse(match.Groups[1].Value, CultureInfo.InvariantCulture), double.Parse(match.Groups[2].Value, CultureInfo.InvariantCulture));
    }

    /// <summary>Keeps the log and the output beside the scenario's other results.</summary>
    public void Keep(string folder)
    {
        File.WriteAllText(Path.Combine(folder, Name + ".log"), Log);
        if (output.IsCompleted)
            File.WriteAllText(Path.Combine(folder, Name + ".out"), output.Result);
    }

    static string Tail(string log) => log.Length > 6000 ? log[^6000..] : log;

    public void Dispose()
    {
        if (!process.HasExited)
            process.Kill(true);
        process.Dispose();
    }

    [GeneratedRegex(@"Authenticated with Device -> user id: (?:<color=[a-z]+>)?([0-9a-f-]+)")]
    private static partial Regex UserLine();

    [GeneratedRegex(@"Match event: ([^\r\n]*)")]
    private static partial Regex EventLine();

    [GeneratedRegex(@"Frame times: \d+ frames, median ([0-9.]+) ms, 99th percentile ([0-9.]+) ms")]
    private static partial Regex FrameLine();
}
