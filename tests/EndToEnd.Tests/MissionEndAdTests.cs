namespace EndToEnd.Tests;

/// <summary>
/// The rewarded ad of the end-of-mission screen in the window: a newcomer skips the tutorial, starts the bank heist
/// from the crime map, the scripted player plays it to its end, and the end screen's watch-ad button opens the ad over the
/// screen, with its countdown and close button. The ad lasts long, so the screenshot finds it still running.
/// </summary>
public sealed class MissionEndAdTests() : DesktopProgramTest("mission-end-ad")
{
    // Only the second before each screenshot is drawn; the rest keeps to the wall clock, as the backend's replies do.
    protected override float? DrawBefore => 1f;

    protected override bool RealTime => true;

    [Fact]
    public void Finishing_the_bank_heist_and_tapping_the_end_screens_ad_button_shows_the_ad_over_the_screen()
    {
        const string test = nameof(MissionEndAdTests);
        var settings = Path.Combine(folder, "platform.json");
        File.WriteAllText(settings, """{ "ads": { "initDelaySeconds": 0, "loadDelaySeconds": 0, "adSeconds": 600 } }""");
        string Shot(string name) => System.Text.Json.JsonSerializer.Serialize(ScreenPath(test, name));
        var script = WriteScript(test, 1f / 30f, 30f,
            [
                .. TutorialSkip.Events,
                """{ "at": 1, "click": "CrimeMapButton", "waitFor": "CrimeMapButton", "wait": 120 }""",
                """{ "at": 8, "click": "StartButton", "waitFor": "StartButton", "wait": 10 }""",
                """{ "at": 10, "player": "heist", "waitFor": "NewPauseButton", "wait": 120 }""",
                $$"""{ "at": 15, "waitFor": "WatchAd", "wait": 480, "unpaced": true, "screenshot": {{Shot("arrived")}} }""",
                $$"""{ "at": 18, "screenshot": {{Shot("end")}} }""",
                """{ "at": 19, "click": "WatchAd" }""",
                $$"""{ "at": 23, "screenshot": {{Shot("ad")}} }""",
            ],
            []);
        var (exitCode, output) = Run("--width", "1280", "--height", "720", "--platform-dev", settings, "--script", script);
        Assert.True(exitCode == 0, $"exit code {exitCode}\n{output}");
        Assert.DoesNotContain(output.Split('\n'), l => l.Contains("did not come within", StringComparison.Ordinal));
        Assert.Contains("MISSION_FINISHED CLOUD without error", output, StringComparison.Ordinal);
        // The end screen's title, green for a won heist and red for a lost one: whether the scripted player wins
        // depends on the seed, and both end screens carry the ad button.
        var title = Pixels.Count(Screen(test, "end"), 0.35, 0.08, 0.65, 0.16, (r, g, b) => (g > 160 && g > r + 60 && g > b + 40) || (r > 160 && r > g + 60 && r > b + 60));
        Assert.True(title > 500, $"only {title} pixels of the end screen's title");
        var image = Screen(test, "ad");

        // The dark ad panel covers the end screen, with its white countdown and the orange close button.
        var (r, g, b) = Pixels.Average(image, 0.05, 0.75, 0.4, 0.95);
        Assert.True(r < 30 && g < 30 && b < 35, $"the ad's panel is not dark: ({r:F0}, {g:F0}, {b:F0})");
        var countdown = Pixels.Count(image, 0.1, 0.55, 0.9, 0.7, (r, g, b) => r > 180 && g > 180 && b > 180);
        Assert.True(countdown > 200, $"only {countdown} white countdown pixels");
        var close = Pixels.Count(image, 0.92, 0.03, 0.98, 0.12, (r, g, b) => r > 200 && g is > 100 and < 180 && b < 80);
        Assert.True(close > 500, $"only {close} orange close-button pixels");
    }
}
