using System.Text.RegularExpressions;

namespace EndToEnd.Tests;

/// <summary>Waits for lines of the log a running desktop program writes into its data folder, and reads what they tell.</summary>
static partial class LogWatch
{
    static readonly TimeSpan Poll = TimeSpan.FromMilliseconds(200);

    /// <summary>Waits until the log holds <paramref name="text"/> after the first <paramref name="after"/> characters; gives where it ends.</summary>
    public static int WaitFor(string dataFolder, string text, TimeSpan timeout, int after = 0)
    {
        var path = Path.Combine(dataFolder, "Player.log");
        var deadline = DateTime.UtcNow + timeout;
        while (DateTime.UtcNow < deadline)
        {
            var log = Read(path);
            var at = log.Length > after ? log.IndexOf(text, after, StringComparison.Ordinal) : -1;
            if (at >= 0)
                return at + text.Length;
            Thread.Sleep(Poll);
        }
        Assert.Fail($"the game did not log \"{text}\" within {timeout}:\n{Read(path)}");
        return -1;
    }

    public static string Read(string path)
    {
        if (!File.Exists(path))
            return string.Empty;
        // The program keeps the file open for writing.
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        return new StreamReader(stream).ReadToEnd();
    }

    /// <summary>The account whose profile the first loading flow in <paramref name="log"/> loaded.</summary>
    public static string LoadedAccount(string log) =>
        LoadedFor().Match(log) is { Success: true } match ? match.Groups[1].Value : throw new Xunit.Sdk.XunitException("no player data was loaded:\n" + log);

    [GeneratedRegex("Player data loaded for ([0-9a-f-]+)")]
    private static partial Regex LoadedFor();
}
