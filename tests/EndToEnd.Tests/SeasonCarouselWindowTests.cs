namespace EndToEnd.Tests;

/// <summary>
/// The season pass screen's featured rewards in the window, reached from the safehouse's season button: a fresh player
/// without a pass sees a pass reward's picture beside the track, and a tap on it opens the pass offer. The screenshots
/// stay under TestResults/screens/season/.
/// </summary>
public sealed class SeasonCarouselWindowTests() : DesktopProgramTest("season-carousel")
{
    protected override float? DrawBefore => 1f;

    protected override bool RealTime => true;

    // Lighter than the dark panel and the screen behind it: a picture's pixels.
    static bool Lit(int r, int g, int b) => Math.Max(r, Math.Max(g, b)) > 70;

    [Fact]
    public void A_player_without_a_pass_sees_a_featured_reward_and_its_tap_opens_the_pass_offer()
    {
        const string test = "season";
        string Shot(string name) => System.Text.Json.JsonSerializer.Serialize(ScreenPath(test, name));
        var script = WriteScript(test, 1f / 30f, 12f,
            [
                .. TutorialSkip.Events,
                """{ "at": 1, "click": "SeasonButton", "waitFor": "SeasonButton", "wait": 120 }""",
                $$"""{ "at": 4, "waitFor": "Featured/Pages", "wait": 10, "screenshot": {{Shot("carousel")}} }""",
                """{ "at": 5, "click": "Featured/Pages" }""",
                $$"""{ "at": 7, "waitFor": "SeasonPassPopup/Content/Regular/BuyButton", "wait": 10, "screenshot": {{Shot("carousel-tap")}} }""",
            ], []);
        var (exitCode, output) = Run("--width", "1280", "--height", "720", "--script", script);
        Assert.True(exitCode == 0, $"exit code {exitCode}\n{output}");
        Assert.DoesNotContain("did not come within", output, StringComparison.Ordinal);

        var picture = Pixels.Count(Screen(test, "carousel"), 0.84, 0.35, 0.99, 0.72, Lit);
        Assert.True(picture > 600, $"only {picture} pixels of a featured reward's picture");
    }
}
