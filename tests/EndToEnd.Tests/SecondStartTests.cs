using StbImageSharp;

namespace EndToEnd.Tests;

/// <summary>
/// Two starts of the window on one data folder with the embedded backend: the second keeps the first's settings,
/// restores the stored login session instead of logging in anew, loads the same account and shows the same balances
/// in the safehouse's header; the first start's analytics file holds the start-up events in order.
/// </summary>
public sealed class SecondStartTests() : DesktopProgramTest("second-start")
{
    [Fact]
    public void A_second_start_restores_the_session_and_shows_the_same_profile()
    {
        var (firstShot, firstLog) = Start("first", TutorialSkip.Events);
        var firstSettings = Settings();
        var firstEvents = AnalyticsEvents();
        var (secondShot, secondLog) = Start("second", []);

        // The settings file was read whole, not set aside, and kept every setting of the first start.
        Assert.Empty(Directory.GetFiles(Path.Combine(folder, "data"), "*.corrupt-*", SearchOption.AllDirectories));
        Assert.Contains("AdTime", firstSettings);
        Assert.Subset(Settings(), firstSettings);

        // The end of start-up reports the start, the device and how the install was acquired, in that order.
        string[] startUp = ["gameStarted", "clientDevice", "appsFlyerAttribution"];
        Assert.Equal(startUp, firstEvents.Select(e => e.Name).Where(startUp.Contains).Take(3));
        Assert.Equal("gameStarted=SCRATCH", firstEvents.First(e => e.Name == "gameStarted").Parameters.Single());
        Assert.Contains("afAttrStatus=ORGANIC", firstEvents.First(e => e.Name == "appsFlyerAttribution").Parameters);

        Assert.Contains("InitInternal: Not authenticated", firstLog);
        Assert.Contains("InitInternal: Already authenticated", secondLog);
        Assert.DoesNotContain("InitInternal: Not authenticated", secondLog);
        var account = LogWatch.LoadedAccount(firstLog);
        Assert.Equal(account, LogWatch.LoadedAccount(secondLog));
        // The new player's start diamonds are in the header both times: given once, kept, not given again.
        var diamonds = Pixels.Count(secondShot, 0.67, 0.03, 0.72, 0.12, (r, g, b) => b > 200 && g > 180 && r < 160);
        Assert.True(diamonds > 300, $"only {diamonds} pixels of the header's diamond counter");
        var changed = Different(firstShot, secondShot, 0.48, 0.02, 0.82, 0.11);
        Assert.True(changed < 50, $"{changed} pixels of the header's balances differ between the two starts");
    }

    (ImageResult shot, string log) Start(string name, string[] events)
    {
        var shot = PlayScript(nameof(SecondStartTests), 1f / 30f, 40f, events, [(38f, name)], "--width", "1280", "--height", "720")[name];
        return (shot, LogWatch.Read(Path.Combine(folder, "data", "Player.log")));
    }

    HashSet<string> Settings() =>
        [.. System.Text.Json.JsonDocument.Parse(File.ReadAllText(Path.Combine(folder, "data", "prefs.json"))).RootElement.EnumerateObject().Select(p => p.Name)];

    /// <summary>The analytics events written so far, each with its parameters as name=value.</summary>
    List<(string Name, string[] Parameters)> AnalyticsEvents() =>
    [
        .. File.ReadAllLines(Path.Combine(folder, "data", "analytics", "events.jsonl")).Where(line => line.Length > 0).Select(line =>
        {
            var root = System.Text.Json.JsonDocument.Parse(line).RootElement;
            return (root.GetProperty("name").GetString()!,
                root.GetProperty("parameters").EnumerateArray().Select(p => p.GetProperty("name").GetString() + "=" + p.GetProperty("value")).ToArray());
        }),
    ];

    static int Different(ImageResult a, ImageResult b, double left, double top, double right, double bottom)
    {
        var count = 0;
        for (var y = (int)(top * a.Height); y < (int)(bottom * a.Height); y++)
            for (var x = (int)(left * a.Width); x < (int)(right * a.Width); x++)
            {
                var (p, q) = (Pixels.At(a, x, y), Pixels.At(b, x, y));
                if (Math.Abs(p.r - q.r) + Math.Abs(p.g - q.g) + Math.Abs(p.b - q.b) > 60)
                    count++;
            }
        return count;
    }
}
