using System.Text.Json;
using Engine;
using Game.Tests.Boot;

namespace Game.Tests.PlayThrough;

/// <summary>
/// Two starts on one data folder with the local backend: the second keeps the first's settings, restores the stored
/// login session instead of logging in anew, loads the same account and shows the same balances in the safehouse's
/// header; the first start's analytics file holds the start-up events in order.
/// </summary>
[Trait("Lane", "PlayThrough")]
public sealed class SecondStartTests(ShippedContentServer server) : ReturningPlayerBed(server), IClassFixture<ShippedContentServer>
{
    [Fact]
    public void A_second_start_restores_the_session_and_shows_the_same_profile()
    {
        StartTheGame();
        TutorialSkip.ToTheMenu(() => UI_PanelControlWithFade.IsPanelActive(MenuScreens.SafeHouse.Panel));
        var user = Data.Player.PlayerID!;
        var first = ShowsWhatTheBackendHolds(user, "the first start");
        var firstLog = Log.Messages.ToList();
        // The window closes: the settings are saved as on any quit.
        Application.Quit();
        var firstSettings = Settings();
        var firstEvents = AnalyticsEvents();

        using var secondStart = new NextStartLog();
        Restart();
        var second = ShowsWhatTheBackendHolds(user, "the second start");
        var secondLog = secondStart.Messages;

        // The settings file was read whole, not set aside, and kept every setting of the first start.
        Assert.Empty(Directory.GetFiles(Application.persistentDataPath, "*.corrupt-*", SearchOption.AllDirectories));
        Assert.Contains("AdTime", firstSettings);
        Assert.Subset(Settings(), firstSettings);

        // The end of start-up reports the start, the device and how the install was acquired, in that order.
        string[] startUp = ["gameStarted", "clientDevice", "appsFlyerAttribution"];
        Assert.Equal(startUp, firstEvents.Select(e => e.Name).Where(startUp.Contains).Take(3));
        Assert.Equal("gameStarted=SCRATCH", firstEvents.First(e => e.Name == "gameStarted").Parameters.Single());
        Assert.Contains("afAttrStatus=ORGANIC", firstEvents.First(e => e.Name == "appsFlyerAttribution").Parameters);

        Assert.Contains(firstLog, l => l.Contains("InitInternal: Not authenticated", StringComparison.Ordinal));
        Assert.Contains(secondLog, l => l.Contains("InitInternal: Already authenticated", StringComparison.Ordinal));
        Assert.DoesNotContain(secondLog, l => l.Contains("InitInternal: Not authenticated", StringComparison.Ordinal));
        Assert.Contains(firstLog, l => l.Contains("Player data loaded for " + user, StringComparison.Ordinal));
        Assert.Equal(user, secondStart.LoadedAccount());
        // The new player's start diamonds are in the header both times: given once, kept, not given again.
        Assert.True(first.Diamonds > 0, "the header shows no start diamonds");
        Assert.Equal(first, second);
    }

    static HashSet<string> Settings() =>
        [.. JsonDocument.Parse(File.ReadAllText(Path.Combine(Application.persistentDataPath, KeyValueStore.FileName))).RootElement.EnumerateObject().Select(p => p.Name)];

    /// <summary>The analytics events written so far, each with its parameters as name=value.</summary>
    static List<(string Name, string[] Parameters)> AnalyticsEvents() =>
    [
        .. File.ReadAllLines(Platform.Analytics.AnalyticsSdk.FilePath).Where(line => line.Length > 0).Select(line =>
        {
            var root = JsonDocument.Parse(line).RootElement;
            return (root.GetProperty("name").GetString()!,
                root.GetProperty("parameters").EnumerateArray().Select(p => p.GetProperty("name").GetString() + "=" + p.GetProperty("value")).ToArray());
        }),
    ];
}
