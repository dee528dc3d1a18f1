namespace EndToEnd.Tests;

/// <summary>
/// The rank screen in the window: after a newcomer skips the tutorial, a tap on the crime map's first region opens
/// what that region brings: the level it asks for while the beginner jobs run, and its item cards.
/// The screenshots stay under TestResults/screens/.
/// </summary>
public sealed class RankScreenWindowTests() : DesktopProgramTest("rank-screen")
{
    // Only the second before each screenshot is drawn; the rest keeps to the wall clock, as the backend's replies do.
    protected override float? DrawBefore => 1f;

    protected override bool RealTime => true;

    static bool Gold(int r, int g, int b) => r > 200 && g is > 150 and < 210 && b < 110;

    static bool CardFrame(int r, int g, int b) => r is > 150 and < 200 && Math.Abs(r - g) < 12 && b > r;

    [Fact]
    public void A_tap_on_the_first_region_of_the_crime_map_opens_its_rank_screen_with_its_cards()
    {
        const string test = nameof(RankScreenWindowTests);
        string Shot(string name) => System.Text.Json.JsonSerializer.Serialize(ScreenPath(test, name));
        var script = WriteScript(test, 1f / 30f, 16f,
            [
                .. TutorialSkip.Events,
                """{ "at": 1, "click": "CrimeMapButton", "waitFor": "CrimeMapButton", "wait": 120 }""",
                // A tap on the first region's land, clear of the mission panel and of the region's buttons, which the
                // camera keeps beside the panel (the point counts from the bottom).
                """{ "at": 10, "touch": [420, 550] }""",
                """{ "at": 10.5, "waitFor": "RankScreen", "wait": 20 }""",
                $$"""{ "at": 13, "screenshot": {{Shot("rank-screen")}} }""",
            ],
            []);
        var (exitCode, output) = Run("--width", "1280", "--height", "720", "--script", script);
        Assert.True(exitCode == 0, $"exit code {exitCode}\n{output}");
        Assert.DoesNotContain("did not come within", output, StringComparison.Ordinal);

        // The gold heading under the header; the rows of card frames below it.
        var heading = Pixels.Count(Screen(test, "rank-screen"), 0.38, 0.12, 0.62, 0.22, Gold);
        Assert.True(heading > 600, $"only {heading} gold pixels of the rank screen's heading");
        var frames = Pixels.Count(Screen(test, "rank-screen"), 0.05, 0.3, 0.95, 0.95, CardFrame);
        Assert.True(frames > 5000, $"only {frames} pixels of card frames");
    }
}
