namespace EndToEnd.Tests;

/// <summary>
/// The header's free-diamonds button in the window: after a newcomer skips the tutorial it sits between the diamonds and
/// the settings, opens the popup with both of the day's ads left, and a watched ad credits the diamonds through the
/// local backend, shows them on the reward screen and leaves one ad. The screenshots stay under TestResults/screens/ads/.
/// </summary>
public sealed class FreeDiamondsAdWindowTests() : DesktopProgramTest("free-diamonds-ad")
{
    const string Test = "ads";

    protected override bool RealTime => true;

    protected override float? DrawBefore => 1f;

    static bool Blue(int r, int g, int b) => b > 150 && b > r + 80 && g is > 80 and < 150;

    [Fact]
    public void The_header_button_opens_the_popup_and_one_watched_ad_pays_its_diamonds_and_leaves_one_ad()
    {
        var settings = Path.Combine(folder, "platform.json");
        File.WriteAllText(settings, """{ "ads": { "initDelaySeconds": 0, "loadDelaySeconds": 0, "adSeconds": 2 } }""");
        string Shot(string name) => System.Text.Json.JsonSerializer.Serialize(ScreenPath(Test, name));
        // A wait needs an action of its own: a screenshot nobody keeps.
        var waiting = System.Text.Json.JsonSerializer.Serialize(Path.Combine(folder, "waiting.png"));
        var script = WriteScript(Test, 1f / 30f, 27f,
            [
                .. TutorialSkip.Events,
                // The loading screen lets the pointer through as it starts to fade; the safehouse shows a moment later.
                $$"""{ "at": 1, "waitFor": "FreeDiamondsButton", "wait": 120, "screenshot": {{waiting}} }""",
                $$"""{ "at": 3, "screenshot": {{Shot("header-ad-button")}} }""",
                """{ "at": 4.5, "click": "FreeDiamondsButton" }""",
                // The popup is up once its watch button takes the pointer; the shot follows when it has faded in.
                $$"""{ "at": 5, "waitFor": "WatchAdButton", "wait": 10, "screenshot": {{waiting}} }""",
                $$"""{ "at": 6.5, "screenshot": {{Shot("watch-ad-popup-before")}} }""",
                """{ "at": 7.5, "click": "WatchAdButton", "waitFor": "WatchAdButton", "wait": 10 }""",
                $$"""{ "at": 9, "screenshot": {{Shot("free-diamonds-ad")}} }""",
                """{ "at": 11.5, "click": "Close", "waitFor": "Close", "wait": 10 }""",
                // The reward screen deals the diamonds once the backend has credited them: face down, or already turned
                // by the close's press when the credit came before it. Of two taps on the middle's empty stretch one turns
                // the card and the other sends it away, or the first sends it away and the second falls on the safehouse.
                """{ "at": 11.8, "mouse": [640, 360], "waitFor": "Card(Clone)", "wait": 30 }""",
                $$"""{ "at": 13.5, "screenshot": {{Shot("free-diamonds-reward")}} }""",
                """{ "at": 15.5, "touch": [640, 440] }""",
                """{ "at": 17, "touch": [640, 440] }""",
                // The header stays above the popups, so its ad button takes the pointer while something is still over
                // the safehouse: the safehouse's own button tells when nothing is.
                $$"""{ "at": 18.5, "waitFor": "CrimeMapButton", "wait": 15, "screenshot": {{Shot("header-after-one-ad")}} }""",
                """{ "at": 19.5, "click": "FreeDiamondsButton", "waitFor": "FreeDiamondsButton", "wait": 10 }""",
                $$"""{ "at": 20, "waitFor": "WatchAdButton", "wait": 10, "screenshot": {{waiting}} }""",
                $$"""{ "at": 21.5, "screenshot": {{Shot("watch-ad-popup-after-one-ad")}} }""",
            ],
            []);
        var (exitCode, output) = Run("--width", "1280", "--height", "720", "--platform-dev", settings, "--script", script);
        Assert.True(exitCode == 0, $"exit code {exitCode}\n{output}");
        Assert.DoesNotContain("did not come within", output, StringComparison.Ordinal);
        Assert.Contains(output.Split('\n'), l => l.Contains("Player session success", StringComparison.Ordinal) && l.Contains("WatchAdPopup -> RewardAccepted()", StringComparison.Ordinal));
        Assert.DoesNotContain("CREDIT_PLAYER_DIAMONDS failed", output, StringComparison.Ordinal);

        // The blue button between the diamonds (which end at 80 %) and the settings (from 89 %).
        var button = Pixels.Count(Screen(Test, "header-ad-button"), 0.81, 0.03, 0.88, 0.1, Blue);
        Assert.True(button > 1500, $"only {button} blue pixels of the header's ad button");
        Assert.True(Pixels.Count(Screen(Test, "header-ad-button"), 0.7, 0.03, 0.8, 0.1, Blue) < 100, "the ad button covers the diamonds");
        // The popup's blue backdrop, before the ad and after it, with the button still in the header.
        foreach (var popup in new[] { "watch-ad-popup-before", "watch-ad-popup-after-one-ad" })
        {
            var (r, g, b) = Pixels.Average(Screen(Test, popup), 0.4, 0.35, 0.6, 0.5);
            Assert.True(b > 110 && b > r + 50, $"the popup {popup} shows no blue backdrop: ({r:F0}, {g:F0}, {b:F0})");
        }
        Assert.True(Pixels.Count(Screen(Test, "header-after-one-ad"), 0.81, 0.03, 0.88, 0.1, Blue) > 1500, "the ad button went after one ad");
    }
}
