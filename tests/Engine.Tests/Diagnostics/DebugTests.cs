/*
 * Checks the logging calls from both ends: what listeners receive and what reaches the log file.
 * Each test first redirects the data folder to a temporary one and, where it looks at entries,
 * opens a LogCapture before logging, since it asserts on everything captured. Debug and LogFile
 * are static, so the using declarations must end the redirection before another test logs.
 */
namespace Engine.Tests.Diagnostics;

public class DebugTests
{
    [Theory]
    [InlineData("<color=#ff0000>Alarm</color> raised", LogType.Log)]
    [InlineData("<color=#ffaaaa>gmp is null</color>", LogType.Warning)]
    [InlineData("<b>bold</b> and <size=12>small</size>", LogType.Error)]
    public void KeepsTextAsWrittenForListenersAndFile(string message, LogType type)
    {
        using var data = new TempDataFolder();
        using var log = new LogCapture();

        switch (type)
        {
            case LogType.Log: Debug.Log(message); break;
            case LogType.Warning: Debug.LogWarning(message); break;
            default: Debug.LogError(message); break;
        }

        var entry = Assert.Single(log.Entries);
        Assert.Equal((message, type), (entry.Message, entry.Type));
        // The file is read without LogFile.Close, so the line must be on disk, and the file open
        // to readers, once the call returns.
        Assert.Contains(message, File.ReadAllText(Path.Combine(data.DataPath, LogFile.FileName)));
    }

    [Fact]
    public void ExceptionsAndFailedAssertionsReachListenersWithTheirKind()
    {
        using var data = new TempDataFolder();
        using var log = new LogCapture();

        Debug.LogException(new InvalidOperationException("door jammed"));
        // A true condition must add no entry; the comparison of the whole list below would show
        // one.
        Debug.Assert(true, "never shown");
        Debug.Assert(false, "vault open");
        Debug.LogFormat("{0} of {1}", 1.5f, 3);

        Assert.Equal(
            [("InvalidOperationException: door jammed", LogType.Exception), ("Assertion failed: vault open", LogType.Assert), ("1.5 of 3", LogType.Log)],
            log.Entries.Select(e => (e.Message, e.Type)));
        Assert.Contains("door jammed", log.Entries[0].StackTrace);
        // The trace has to begin at this test method, so the logger's own frames may not come
        // first.
        Assert.StartsWith($"   at {typeof(DebugTests).FullName}.{nameof(ExceptionsAndFailedAssertionsReachListenersWithTheirKind)}", log.Entries[1].StackTrace);
    }

    [Fact]
    public void ThrowingListenerDoesNotStopOthersOrTheCaller()
    {
        using var data = new TempDataFolder();
        // Subscribed before the capture is created, so the throwing handler is already in place
        // ahead of it.
        Application.logMessageReceived += (_, _, _) => throw new InvalidOperationException("bad listener");
        using var log = new LogCapture();

        Debug.Log("still logged");

        Assert.Equal("still logged", Assert.Single(log.Entries).Message);
    }

    [Fact]
    public void LogFromManyThreadsKeepsEveryLineWhole()
    {
        using var data = new TempDataFolder();
        using var log = new LogCapture();

        Parallel.For(0, 200, i => Debug.Log($"line {i}"));
        LogFile.Close();

        Assert.Equal(200, log.Entries.Count);
        var lines = File.ReadAllLines(Path.Combine(data.DataPath, LogFile.FileName));
        // Threads finish in any order, so both sides are sorted; a lost, doubled or torn line
        // still breaks equality.
        Assert.Equal(Enumerable.Range(0, 200).Select(i => $"line {i}").Order(), lines.Order());
    }

    [Fact]
    public void PreviousRunIsKeptAsPrevFile()
    {
        using var data = new TempDataFolder();
        var path = Path.Combine(data.DataPath, LogFile.FileName);
        File.WriteAllText(path, "last run\n");

        Debug.Log("this run");
        LogFile.Close();
        // Logging after Close reopens the file, which must append: moving it aside again would
        // replace "last run" with "this run".
        Debug.Log("same run again");
        LogFile.Close();

        Assert.Equal("last run\n", File.ReadAllText(path + LogFile.PreviousSuffix));
        Assert.Equal(["this run", "same run again"], File.ReadAllLines(path));
    }
}
