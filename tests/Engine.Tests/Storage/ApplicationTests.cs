/*
 * Checks the mapping from culture names to SystemLanguage, the stored device identifier, the
 * search for the content folder and the hand-over of URLs. The tests that touch disk work in a
 * TempDataFolder and compare results with its paths.
 */
namespace Engine.Tests.Storage;

public class ApplicationTests
{
    /// <summary>
    /// Both "-" and "_" separate the parts, and an encoding suffix is ignored. Chinese depends on
    /// the later parts: "zh" alone stays Chinese, "Hans" gives simplified and "TW" traditional.
    /// Unknown and empty names give Unknown.
    /// </summary>
    [Theory]
    [InlineData("de-DE", SystemLanguage.German)]
    [InlineData("pt_BR.UTF-8", SystemLanguage.Portuguese)]
    [InlineData("es", SystemLanguage.Spanish)]
    [InlineData("sr-Latn-RS", SystemLanguage.SerboCroatian)]
    [InlineData("zh", SystemLanguage.Chinese)]
    [InlineData("zh-Hans-CN", SystemLanguage.ChineseSimplified)]
    [InlineData("zh_TW", SystemLanguage.ChineseTraditional)]
    [InlineData("hi-IN", SystemLanguage.Hindi)]
    [InlineData("xx-YY", SystemLanguage.Unknown)]
    [InlineData("", SystemLanguage.Unknown)]
    public void CultureNamesMapToSystemLanguages(string name, SystemLanguage expected) =>
        Assert.Equal(expected, SystemLanguages.FromName(name));

    [Fact]
    public void DeviceIdentifierIsStoredAndStableAcrossRuns()
    {
        using var data = new TempDataFolder();

        var first = SystemInfo.deviceUniqueIdentifier;
        // Acts as a restart: the next read has to find the identifier in the file instead of
        // making a new one.
        SystemInfo.ResetState();

        Assert.Matches("^[0-9a-f]{32}$", first);
        Assert.Equal(first, SystemInfo.deviceUniqueIdentifier);
        Assert.Equal(first, File.ReadAllText(Path.Combine(data.DataPath, SystemInfo.DeviceIdFileName)));
        Assert.True(SystemInfo.processorCount > 0 && SystemInfo.systemMemorySize > 0);
    }

    [Fact]
    public void ContentIsFoundAboveTheBinariesAndOpenURLIsHandedToTheHost()
    {
        using var data = new TempDataFolder();
        var opened = new List<string>();
        Application.urlOpenRequested += opened.Add;

        Application.OpenURL("https://example.com/news");
        // Text that is not a URL never reaches the listener, so opened ends with one entry.
        Application.OpenURL("not an address");

        // The search starts two folders below DataPath and has to climb to reach ContentPath.
        var below = Directory.CreateDirectory(Path.Combine(data.DataPath, "bin", "Release"));
        Assert.Equal(data.ContentPath, Application.FindContentAbove(below.FullName));
        Assert.Equal(data.ContentPath, Application.streamingAssetsPath);
        Assert.Equal(["https://example.com/news"], opened);
    }
}
