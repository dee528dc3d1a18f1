namespace EndToEnd.Tests;

/// <summary>
/// Two players end to end: the backend and the room service run on their own on free ports, then two game processes,
/// each with its own data folder, pointed at them and playing a script, headless at the script's fixed step or in
/// windows side by side. Logs, outputs, the room service's counters and the scripts' screenshots are kept under
/// TestResults/twoplayers/SCENARIO/.
/// </summary>
sealed partial class TwoPlayersSession : IDisposable
{
    /// <summary>Wide enough for two 960 × 540 windows beside each other.</summary>
    public const int WindowWidth = 960, WindowHeight = 540;

    readonly string temporary = Directory.CreateTempSubdirectory("heist-twoplayers-").FullName;
    readonly StandaloneBackend backend;
    readonly TwoPlayersRoomService rooms = new();
    readonly List<TwoPlayersGame> games = [];

    /// <param name="served">Documents the backend serves in place of the shipped ones: the path under content/ and the
    /// shipped file (under content/dev/) put there, for a test configuration such as a shorter mission.</param>
    public TwoPlayersSession(string scenario, IReadOnlyDictionary<string, string>? served = null)
    {
        Results = Path.Combine(RepositoryPaths.Root, "TestResults", "twoplayers", scenario);
        if (Directory.Exists(Results))
            Directory.Delete(Results, true);
        Directory.CreateDirectory(Results);
        string[] content = served is null ? [] : ["--content", ServedContent(served)];
        backend = new StandaloneBackend(Path.Combine(temporary, "backend"), ["--rooms-directory", rooms.DirectoryUrl, .. content]);
        backend.Start();
        rooms.Start(Path.Combine(temporary, "backend", "session-access.pub"));
    }

    // A copy of the shipped content with the given documents swapped in; the games read their own shipped content.
    string ServedContent(IReadOnlyDictionary<string, string> served)
    {
        var root = Path.Combine(temporary, "content");
        foreach (var file in Directory.EnumerateFiles(RepositoryPaths.Content, "*", SearchOption.AllDirectories))
        {
            var copy = Path.Combine(root, Path.GetRelativePath(RepositoryPaths.Content, file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy);
        }
        foreach (var (path, replacement) in served)
            File.Copy(Path.Combine(RepositoryPaths.Content, replacement), Path.Combine(root, path), overwrite: true);
        return root;
    }

    /// <summary>Where the scenario's logs and screenshots stay.</summary>
    public string Results { get; }

    public TwoPlayersRoomService Rooms => rooms;

    /// <summary>
    /// Starts player <paramref name="number"/> (1 or 2) on the shipped script <paramref name="script"/> (under
    /// content/dev/scripts/); a window goes on the left or right half of the screen, a headless one draws nothing.
    /// Screenshots the script names land in the results folder.
    /// </summary>
    public TwoPlayersGame Start(int number, string script, bool window, params string[] arguments)
    {
        var name = $"player{number}";
        var place = window
            ? new[] { "--width", $"{WindowWidth}", "--height", $"{WindowHeight}", "--position", $"{(number - 1) * WindowWidth},0" }
            : ["--headless"];
        if (window)
            Assert.False(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "No DISPLAY: run the tests through ./test.sh (xvfb-run).");
        var shots = Path.Combine(Results, name);
        Directory.CreateDirectory(shots);
        var game = new TwoPlayersGame(name, Path.Combine(temporary, name), shots,
        [
            .. backend.GameArguments, "--rooms", $"127.0.0.1:{rooms.Port}", "--script", Script(script), .. place, .. arguments,
        ]);
        games.Add(game);
        return game;
    }

    /// <summary>Player <paramref name="number"/>'s data folder (HEIST_DATA_DIR), made ahead of his start for the files he is to find there.</summary>
    public string DataFolder(int number) => Directory.CreateDirectory(Path.Combine(temporary, $"player{number}")).FullName;

    public static string Script(string name) => Path.Combine(RepositoryPaths.Content, "dev", "scripts", name);

    /// <summary>Refused and malformed packets the room service counted from the player with this user id; the counters are kept with the results.</summary>
    public (long Refused, long Malformed) Faults(string userId)
    {
        var statistics = rooms.Statistics();
        File.WriteAllText(Path.Combine(Results, "rooms-statistics.json"), statistics.GetRawText());
        return statistics.GetProperty("ByUser").TryGetProperty(userId, out var user)
            ? (user.GetProperty("Refused").GetInt64(), user.GetProperty("Malformed").GetInt64())
            : (0, 0);
    }

    /// <summary>Refused and malformed packets the room service counted from anyone.</summary>
    public (long Refused, long Malformed) TotalFaults()
    {
        var statistics = rooms.Statistics();
        return (statistics.GetProperty("Refused").GetInt64(), statistics.GetProperty("Malformed").GetInt64());
    }

    /// <summary>
    /// One against one, both name the same winner: the player on the side that won sees the win on his end screen and
    /// reports a success to the backend, the other sees the loss and reports a failure.
    /// </summary>
    public static void AssertOneWinner(TwoPlayersGame master, TwoPlayersGame other)
    {
        foreach (var game in new[] { master, other })
        {
            var end = EndMatchLine().Match(game.Log);
            Assert.True(end.Success, $"{game.Name} logged no match end with his side");
            var won = end.Groups[1].Value == end.Groups[2].Value;
            Assert.True(game.Events.Contains("the end screen shows " + (won ? "a win" : "a loss")),
                $"{game.Name}'s side {(won ? "won" : "lost")}, but his end screen did not show it: {string.Join(" | ", game.Events.Where(e => e.StartsWith("the end screen shows", StringComparison.Ordinal)))}");
            var report = game.Events.SingleOrDefault(e => e.StartsWith("sends MISSION_FINISHED", StringComparison.Ordinal));
            Assert.True(report?.EndsWith(won ? ", success" : ", failure", StringComparison.Ordinal) == true,
                $"{game.Name}'s side {(won ? "won" : "lost")}, but he reported to the backend: {report ?? "nothing"}");
        }
        Assert.Single(new[] { master, other }, game => game.Events.Contains("the end screen shows a win"));
    }

    [System.Text.RegularExpressions.GeneratedRegex(@"END MATCH: TEAM (-?\d+) WON, myTeamIndex: (-?\d+)")]
    private static partial System.Text.RegularExpressions.Regex EndMatchLine();

    public void Dispose()
    {
        foreach (var game in games)
        {
            game.Keep(Results);
            game.Dispose();
        }
        File.WriteAllText(Path.Combine(Results, "rooms.out"), rooms.Output);
        rooms.Dispose();
        backend.Dispose();
        try
        {
            Directory.Delete(temporary, true);
        }
        catch (IOException)
        {
            // A process's last write may still hold a file; the temporary folder goes with the machine's clean-up.
        }
    }
}
