namespace EndToEnd.Tests;

/// <summary>
/// A first start past the tutorial, in the window: the safehouse with its player card, shop entries, loadout slots
/// and Play; the equipment screen from its entry; and the heist the Play button starts in the single-player mode.
/// The screenshots stay under TestResults/screens/.
/// </summary>
public sealed class SafehouseWindowTests() : DesktopProgramTest("safehouse")
{
    // Only the second before each screenshot is drawn; the rest keeps to the wall clock, as the backend's replies do.
    protected override float? DrawBefore => 1f;

    protected override bool RealTime => true;

    static bool Orange(int r, int g, int b) => r > 200 && g is > 110 and < 170 && b < 70;

    static bool Gold(int r, int g, int b) => r > 200 && g is > 150 and < 210 && b < 90;

    [Fact]
    public void The_safehouse_opens_the_equipment_screen_and_its_play_button_starts_a_heist()
    {
        const string test = nameof(SafehouseWindowTests);
        string Shot(string name) => System.Text.Json.JsonSerializer.Serialize(ScreenPath(test, name));
        var script = WriteScript(test, 1f / 30f, 40f,
            [
                .. TutorialSkip.Events,
                // The loading screen lets the pointer through as it starts to fade; the safehouse shows a moment later.
                $$"""{ "at": 1, "waitFor": "PlayButton", "wait": 120, "screenshot": {{Shot("loading")}} }""",
                $$"""{ "at": 2.5, "screenshot": {{Shot("safehouse")}} }""",
                """{ "at": 3, "click": "EquipmentButton", "waitFor": "EquipmentButton", "wait": 10 }""",
                $$"""{ "at": 5, "screenshot": {{Shot("equipment")}} }""",
                """{ "at": 6, "click": "Back/Button", "waitFor": "Back/Button", "wait": 10 }""",
                """{ "at": 9, "click": "PlayButton", "waitFor": "PlayButton", "wait": 20 }""",
                $$"""{ "at": 10, "waitFor": "NewPauseButton", "wait": 120, "screenshot": {{Shot("heist")}} }""",
            ], []);
        var (exitCode, output) = Run("--width", "1280", "--height", "720", "--script", script);
        Assert.True(exitCode == 0, $"exit code {exitCode}\n{output}");
        Assert.DoesNotContain("did not come within", output, StringComparison.Ordinal);

        // The orange Play button in the right column under the loadout slots; the player card's gold level badge upper left.
        var play = Pixels.Count(Screen(test, "safehouse"), 0.88, 0.77, 0.98, 0.95, Orange);
        Assert.True(play > 8000, $"only {play} orange pixels of the Play button");
        var badge = Pixels.Count(Screen(test, "safehouse"), 0.15, 0.15, 0.2, 0.23, Gold);
        Assert.True(badge > 800, $"only {badge} gold pixels of the level badge");
        // The equipment screen's gold heading across the top.
        var heading = Pixels.Count(Screen(test, "equipment"), 0.4, 0.11, 0.6, 0.19, Gold);
        Assert.True(heading > 600, $"only {heading} gold pixels of the equipment heading");
    }
}
