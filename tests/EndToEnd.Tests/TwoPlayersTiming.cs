using Xunit.Abstractions;

namespace EndToEnd.Tests;

/// <summary>What every two-player scenario measures and checks at its end: the time from joining to the start, the frame times, the room service's fault counters.</summary>
static class TwoPlayersTiming
{
    /// <summary>From the first "joined the room" of any player to every player in <paramref name="scene"/>, on the wall clock.</summary>
    public static TimeSpan JoinToStart(IReadOnlyList<TwoPlayersGame> players, string scene, TimeSpan timeout)
    {
        foreach (var game in players)
            LogWatch.WaitFor(game.DataFolder, "Match event: joined the room", timeout);
        var joined = DateTime.UtcNow;
        foreach (var game in players)
            LogWatch.WaitFor(game.DataFolder, "Match event: loaded " + scene, timeout);
        return DateTime.UtcNow - joined;
    }

    /// <summary>Waits for both scripts' ends and keeps the timings with the results.</summary>
    public static void Finish(TwoPlayersSession session, IReadOnlyList<TwoPlayersGame> players, TimeSpan joinToStart, TimeSpan timeout, ITestOutputHelper output)
    {
        foreach (var game in players)
            game.WaitForExit(timeout);
        var lines = new List<string> { $"join to start: {joinToStart.TotalSeconds:0.0} s" };
        foreach (var game in players)
        {
            var (median, p99) = game.FrameTimes();
            lines.Add($"{game.Name}: frame time median {median:0.00} ms, 99th percentile {p99:0.00} ms");
        }
        File.WriteAllLines(Path.Combine(session.Results, "timings.txt"), lines);
        foreach (var line in lines)
            output.WriteLine(line);
    }

    public static void AssertNoFaults(TwoPlayersSession session, IReadOnlyList<TwoPlayersGame> players)
    {
        foreach (var game in players)
            Assert.Equal((game.Name, 0L, 0L), (game.Name, session.Faults(game.UserId).Refused, session.Faults(game.UserId).Malformed));
        Assert.Equal((0L, 0L), session.TotalFaults());
    }
}
