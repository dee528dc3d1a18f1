namespace EndToEnd.Tests;

/// <summary>Waits for lines of the log a running desktop program writes into its data folder.</summary>
static class LogWatch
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
}
