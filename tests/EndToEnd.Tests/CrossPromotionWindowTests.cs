namespace EndToEnd.Tests;

/// <summary>
/// The cross-promotion in the window: a newcomer whose popup counter stands at 2 plays the bank heist from the crime
/// map, and the return to the menu counts 3, one of the shipped counts, so the popup shows in place of the offer: its
/// countdown first, then its close button; its download ends the offer and opens the store page. The screenshots stay
/// under TestResults/screens/ads/.
/// </summary>
public sealed class CrossPromotionWindowTests() : DesktopProgramTest("cross-promotion")
{
    // Only the second before each screenshot is drawn; the rest keeps to the wall clock, as the backend's replies do.
    protected override float? DrawBefore => 1f;

    protected override bool RealTime => true;

    const string Test = "ads";

    static bool Green(int r, int g, int b) => g > 150 && g > r + 50 && g > b + 50;

    static bool Orange(int r, int g, int b) => r > 200 && g is > 110 and < 170 && b < 80;

    [Fact]
    public void A_return_on_a_chosen_count_shows_the_popup_which_closes_only_after_its_countdown_and_downloads_once()
    {
        Directory.CreateDirectory(Path.Combine(folder, "data"));
        File.WriteAllText(Path.Combine(folder, "data", "prefs.json"), """{ "NumberOfPopups": 2 }""");
        string Shot(string name) => System.Text.Json.JsonSerializer.Serialize(ScreenPath(Test, name));
        var script = WriteScript(Test, 1f / 30f, 66f,
            [
                .. TutorialSkip.Events,
                """{ "at": 3, "click": "CrimeMapButton", "waitFor": "CrimeMapButton", "wait": 120 }""",
                """{ "at": 10, "click": "StartButton", "waitFor": "StartButton", "wait": 10 }""",
                """{ "at": 12, "player": "heist", "waitFor": "NewPauseButton", "wait": 120 }""",
                """{ "at": 35, "waitFor": "Continue", "wait": 480, "unpaced": true }""",
                """{ "at": 41, "click": "Continue", "waitFor": "Continue", "wait": 30 }""",
                // Leaving the end screen shows the day's interstitial ad first.
                """{ "at": 43.5, "click": "Close", "waitFor": "Close", "wait": 120 }""",
                // A heist lost, or won without a new level, brings the popup as soon as the menu has loaded: its
                // countdown runs here, caught by the two shots after it. A heist that raised the level shows the
                // level-up instead, and the popup only after it: the wait then runs out while the level-up is
                // revealed (four seconds), and the tap goes on from it.
                """{ "at": 44, "waitFor": "ViewControl", "wait": 120 }""",
                """{ "at": 44, "waitFor": "DownloadButton", "wait": 10, "optional": true }""",
                $$"""{ "at": 45.5, "screenshot": {{Shot("cross-promotion-countdown-early")}} }""",
                $$"""{ "at": 48, "screenshot": {{Shot("cross-promotion-countdown-later")}} }""",
                """{ "at": 48.5, "touch": [640, 300] }""",
                """{ "at": 48.7, "waitFor": "DownloadButton", "wait": 120 }""",
                $$"""{ "at": 51, "screenshot": {{Shot("cross-promotion-countdown")}} }""",
                $$"""{ "at": 52, "screenshot": {{Shot("cross-promotion-slide")}} }""",
                $$"""{ "at": 56.5, "screenshot": {{Shot("cross-promotion-closable")}} }""",
                """{ "at": 57.5, "click": "DownloadButton" }""",
                $$"""{ "at": 60.5, "screenshot": {{Shot("cross-promotion-after-download")}} }""",
            ],
            []);
        var (exitCode, output) = Run("--width", "1280", "--height", "720", "--script", script);
        Assert.True(exitCode == 0, $"exit code {exitCode}\n{output}");
        Assert.DoesNotContain(output.Split('\n'), l => l.Contains("did not come within", StringComparison.Ordinal));
        Assert.Contains("OpenURL: https://play.google.com/store/apps/details?id=com.tolvane.lumiqo", output, StringComparison.Ordinal);
        Assert.Contains("\"CrossPromotion_Download\": 1", File.ReadAllText(Path.Combine(folder, "data", "prefs.json")), StringComparison.Ordinal);

        // From a second in until it runs out six seconds later, the countdown's ring is partly orange, top right of the
        // panel: on an early shot when the popup came at once, on the last one when a level-up came first (the heist's
        // outcome decides which); the grey close button replaces it once it has run out.
        var ring = new[] { "cross-promotion-countdown-early", "cross-promotion-countdown-later", "cross-promotion-countdown" }
            .Max(shot => Pixels.Count(Screen(Test, shot), 0.72, 0.15, 0.78, 0.27, Orange));
        Assert.True(ring > 50, $"only {ring} orange pixels of the countdown ring");
        Assert.True(Pixels.Count(Screen(Test, "cross-promotion-closable"), 0.72, 0.15, 0.78, 0.27, Orange) < 20, "the countdown is still shown");
        var download = Pixels.Count(Screen(Test, "cross-promotion-closable"), 0.4, 0.72, 0.6, 0.8, Green);
        Assert.True(download > 3000, $"only {download} green pixels of the download button");
        Assert.True(Pixels.Count(Screen(Test, "cross-promotion-after-download"), 0.4, 0.72, 0.6, 0.8, Green) < 300, "the popup stayed after the download");
    }
}
