/*
 * Checks the crash log: what an exception report holds, how files rotate by size, and what happens
 * when the folder cannot be used.
 */
using Platform.CrashLog;
using Platform.Tests.DevSettings;
using Platform.Tests.Rooms;

namespace Platform.Tests.CrashLog;

[Collection(RoomsCollection.Name)]
public sealed class CrashLogFileTests : PlatformTestBed
{
    [Fact]
    public void AnExceptionReportCarriesTheUserAndTheBreadcrumbsBeforeIt()
    {
        // Only the last two breadcrumbs are kept, so "one" must be gone from the end of the
        // report.
        var log = new CrashLogFile(new CrashLogDevSettings { Breadcrumbs = 2 });
        log.SetUserId("player-9");
        log.Log("one");
        log.Log("two");
        log.Log("three");

        log.LogException(new InvalidOperationException("broken state"));

        var text = File.ReadAllText(log.FilePath);
        Assert.Contains("user player-9", text);
        Assert.Contains("broken state", text);
        Assert.EndsWith("breadcrumbs:\n  two\n  three\n", text);
    }

    [Fact]
    public void TheFileRotatesAndKeepsTheToldNumberOfOldOnes()
    {
        var log = new CrashLogFile(new CrashLogDevSettings { MaxFileBytes = 200, KeepFiles = 2 });

        // The messages alone come to 790 bytes, more than three files of 200 can hold, so the
        // oldest text has to be dropped. The newest line is always in crash.log.
        for (var i = 0; i < 40; i++)
            log.Log("breadcrumb number " + i);

        Assert.Equal(["crash.1.log", "crash.2.log", "crash.log"], Directory.GetFiles(log.Folder).Select(Path.GetFileName).Order());
        Assert.All(Directory.GetFiles(log.Folder), file => Assert.True(new FileInfo(file).Length <= 200));
        Assert.Contains("breadcrumb number 39", File.ReadAllText(log.FilePath));
    }

    [Fact]
    public void AnUnwritableFolderIsReportedOnceAndBreadcrumbsStayInMemory()
    {
        // A file at the folder's path makes it impossible to create or write the folder. Two
        // messages must still give one error, and both remain in memory.
        var blocked = Path.Combine(DataFolder, "blocked");
        File.WriteAllText(blocked, "a file where the folder should be");
        var log = new CrashLogFile(new CrashLogDevSettings(), blocked);

        log.Log("one");
        log.Log("two");

        Assert.Single(Errors);
        Assert.Equal(["one", "two"], log.Breadcrumbs);
    }
}
