/*
 * Checks how the developer settings are read from JSON and how their file is chosen. Load does not
 * throw on a bad file but logs an error and returns defaults, so the tests look at the captured
 * errors as well as the values.
 */
using Platform.Ads;
using Platform.Attribution;
using Platform.DevSettings;
using Platform.Sharing;
using Platform.Tests.Rooms;

namespace Platform.Tests.DevSettings;

[Collection(RoomsCollection.Name)]
public sealed class PlatformDevSettingsTests : PlatformTestBed
{
    [Fact]
    public void TheRepositoryFileLoadsWithoutFaults()
    {
        var settings = PlatformDevSettings.Load(RepositoryFile("content/dev/platform.json"));

        // A faulty file would still give a usable object, so the empty error list is what proves
        // that the file was read.
        Assert.Empty(Errors);
        Assert.Equal(1.2f, settings.Ads.InitDelaySeconds);
        Assert.Equal(ShareOutcome.NotInstalled, settings.Sharing.OutcomeOf(ShareNetwork.Instagram));
    }

    [Fact]
    public void AFileChoosesFailuresAndAnswers()
    {
        var path = Path.Combine(DataFolder, "dev.json");
        File.WriteAllText(path, """{ "ads": { "fillRate": 0, "loadErrorCode": -1009 }, "attribution": { "conversion": "NonOrganic", "mediaSource": "promo" } }""");

        var settings = PlatformDevSettings.Load(path);

        Assert.Equal(0f, settings.Ads.FillRate);
        Assert.Equal(ErrorInfo.NoNetwork, settings.Ads.LoadErrorCode);
        Assert.Equal(ConversionOutcome.NonOrganic, settings.Attribution.Conversion);
        Assert.Equal("promo", settings.Attribution.MediaSource);
        // The text does not mention this value: a setting that is left out keeps its default, even
        // when others in the same section are given.
        Assert.Equal(5f, settings.Ads.AdSeconds);
    }

    /// <summary>
    /// The three cases are broken syntax, a misspelt key and an unknown enum name. A misspelt key
    /// counts as a fault, so it cannot silently leave a setting unchanged.
    /// </summary>
    [Theory]
    [InlineData("{ not json")]
    [InlineData("""{ "ads": { "fillRat": 0 } }""")]
    [InlineData("""{ "attribution": { "conversion": "Sometimes" } }""")]
    public void ABrokenFileIsLoggedAndGivesTheDefaults(string text)
    {
        var path = Path.Combine(DataFolder, "dev.json");
        File.WriteAllText(path, text);

        var settings = PlatformDevSettings.Load(path);

        Assert.Single(Errors);
        Assert.Equal(1f, settings.Ads.FillRate);
    }

    [Fact]
    public void TheCommandLineOptionNamesTheFile()
    {
        // A relative path after the option is resolved against the current directory; without the
        // option the path ends in dev/platform.json.
        Assert.Equal(Path.GetFullPath("trial.json"), PlatformDevSettings.FilePath(["game", "--platform-dev", "trial.json"]));
        Assert.EndsWith(Path.Combine("dev", "platform.json"), PlatformDevSettings.FilePath(["game"]));
    }
}
