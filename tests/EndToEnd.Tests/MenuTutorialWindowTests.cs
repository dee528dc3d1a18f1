namespace EndToEnd.Tests;

/// <summary>
/// A newcomer's real first start in the window, without the skip: the scripted player wins the tutorial's first heist,
/// which leaves the player at level 1, so the menu comes back in tutorial mode: the crime-map button highlighted with
/// its frame, arrows and hint, the header's cash locked with a toast on a tap, and the crime map opening on its tour,
/// which ends on the next tutorial heist's card.
/// The screenshots stay under TestResults/screens/menu-tutorial/.
/// </summary>
public sealed class MenuTutorialWindowTests() : DesktopProgramTest("menu-tutorial")
{
    const string Test = "menu-tutorial";

    protected override float? DrawBefore => 1f;

    // The first start waits on the wall clock (its fixed waits, the backend's replies): frames not drawn keep to it, so
    // a busy machine makes the waits for the heist's HUD slower, not shorter than the start-up.
    protected override bool RealTime => true;

    // The highlight's frame and arrows; the crime-map button's own orange is darker in green.
    static bool Highlight(int r, int g, int b) => r > 230 && g > 190 && b < 100;

    static bool Orange(int r, int g, int b) => r > 200 && g is > 110 and < 170 && b < 80;

    [Fact]
    public void After_the_first_tutorial_heist_the_menu_runs_its_tutorial_from_the_highlighted_crime_map_to_the_maps_tour()
    {
        string Shot(string name) => System.Text.Json.JsonSerializer.Serialize(ScreenPath(Test, name));
        var script = WriteScript(Test, 1f / 30f, 74f,
            [
                // Frames run ahead of the start-up's own waits, so the heist's HUD may take long on the script's clock.
                $$"""{ "at": 0, "waitFor": "NewPauseButton", "wait": 600, "screenshot": {{Shot("tutorial-heist")}} }""",
                """{ "at": 1, "player": "heist" }""",
                $$"""{ "at": 20, "waitFor": "Continue", "wait": 600, "screenshot": {{Shot("end-screen")}} }""",
                """{ "at": 26, "click": "Continue", "waitFor": "Continue", "wait": 30 }""",
                $$"""{ "at": 42, "waitFor": "CrimeMapButton", "wait": 120, "screenshot": {{Shot("menu-highlight")}} }""",
                """{ "at": 45, "click": "LockedCatcher" }""",
                $$"""{ "at": 45.6, "screenshot": {{Shot("locked-cash-toast")}} }""",
                """{ "at": 50, "click": "CrimeMapButton" }""",
                $$"""{ "at": 56, "screenshot": {{Shot("crime-map-tour")}} }""",
                """{ "at": 57, "click": "NextButton", "waitFor": "NextButton", "wait": 5 }""",
                $$"""{ "at": 60, "screenshot": {{Shot("crime-map-tour-next")}} }""",
                """{ "at": 61, "click": "NextButton", "waitFor": "NextButton", "wait": 5 }""",
                """{ "at": 64, "click": "NextButton", "waitFor": "NextButton", "wait": 5 }""",
                $$"""{ "at": 70, "screenshot": {{Shot("next-heist-card")}} }""",
            ],
            []);
        var (exitCode, output) = Run("--width", "1280", "--height", "720", "--script", script);
        Assert.True(exitCode == 0, $"exit code {exitCode}\n{output}");
        Assert.DoesNotContain(output.Split('\n'), l => l.Contains("did not come within", StringComparison.Ordinal));
        // The server paid the heist and moved the tutorial on without a new level.
        var paid = Assert.Single(output.Split('\n'), l => l.Contains("MISSION_FINISHED CLOUD without error", StringComparison.Ordinal));
        Assert.Contains("\"LevelUp\":false", paid, StringComparison.Ordinal);
        Assert.Contains("\"TutorialIndex\":1", paid, StringComparison.Ordinal);

        // The frame round the crime-map button and the arrows on both sides of it.
        var menu = Screen(Test, "menu-highlight");
        var frame = Pixels.Count(menu, 440, 300, 840, 460, Highlight);
        Assert.True(frame > 3000, $"only {frame} pixels of the crime-map button's highlight");
        var arrows = Pixels.Count(menu, 420, 360, 462, 400, Highlight) + Pixels.Count(menu, 818, 360, 860, 400, Highlight);
        Assert.True(arrows > 400, $"only {arrows} pixels of the highlight's arrows");
        // The hint's dark bubble with its light text between the title and the button.
        var hint = Pixels.Count(menu, 500, 240, 780, 290, (r, g, b) => r > 190 && g > 180 && b > 150);
        Assert.True(hint > 150, $"only {hint} pixels of the hint's text");
        // The toast of the locked cash: a light band low on the screen.
        var toast = Pixels.Count(Screen(Test, "locked-cash-toast"), 430, 605, 850, 650, (r, g, b) => r > 200 && g > 200 && b > 200);
        Assert.True(toast > 10000, $"only {toast} pixels of the locked cash's toast");
        // The tour's card at the bottom of the map with its orange NEXT, on both pages.
        foreach (var page in new[] { "crime-map-tour", "crime-map-tour-next" })
        {
            var next = Pixels.Count(Screen(Test, page), 640, 610, 900, 690, Orange);
            Assert.True(next > 3000, $"only {next} orange pixels of the tour's NEXT on {page}");
        }
        // The tour's end: its card is gone and the next tutorial heist's card is open with its green start button.
        var card = Screen(Test, "next-heist-card");
        var leftOver = Pixels.Count(card, 640, 610, 900, 690, Orange);
        Assert.True(leftOver < 300, $"{leftOver} orange pixels of the tour's NEXT after the tour");
        var start = Pixels.Count(card, 840, 550, 1088, 615, (r, g, b) => g > 150 && r < 120 && b < 120);
        Assert.True(start > 5000, $"only {start} green pixels of the heist card's start button");
    }
}
