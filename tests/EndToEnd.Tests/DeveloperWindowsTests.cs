namespace EndToEnd.Tests;

/// <summary>
/// The developer windows in the real window: the mission balancing screen over the menu, folded and then recalculated
/// with its rows unfolded, and the test range after the instant-combat shortcut. The screenshots stay under
/// TestResults/screens/balancing/.
/// </summary>
public sealed class DeveloperWindowsTests() : DesktopProgramTest("balancing")
{
    // Only the second before each screenshot is drawn; the rest keeps to the wall clock, as the backend's replies do.
    protected override float? DrawBefore => 1f;

    protected override bool RealTime => true;

    const string Test = "balancing";

    static bool Gold(int r, int g, int b) => r > 200 && g is > 150 and < 210 && b < 110;

    // Text is drawn smoothed: its light pixels count.
    static bool Light(int r, int g, int b) => r > 170 && g > 170 && b > 170;

    [Fact]
    public void The_balancing_screen_lists_the_missions_and_unfolds_their_recalculated_copies()
    {
        var shots = PlayScript(Test, 1f / 30f, 37f,
            [
                .. TutorialSkip.Events,
                """{ "at": 30, "switch": "balancingView", "hold": 6 }""",
                """{ "at": 32, "click": "Recalculate", "waitFor": "Recalculate", "wait": 10 }""",
                """{ "at": 32.5, "click": "BuildView" }""",
                """{ "at": 33, "click": "ExpandAll" }""",
                """{ "at": 33.5, "click": "SelectAll" }""",
            ],
            [(31.5f, "collapsed"), (34.5f, "expanded")],
            "--width", "1280", "--height", "720");

        var title = Pixels.Count(shots["collapsed"], 0.1, 0.2, 0.33, 0.26, Gold);
        Assert.True(title > 300, $"only {title} gold pixels of the window's title");
        // Folded, the rows below the five titles are empty; unfolded, the first row's copy lines fill them.
        var folded = Pixels.Count(shots["collapsed"], 0.16, 0.78, 0.5, 0.93, Light);
        var lines = Pixels.Count(shots["expanded"], 0.16, 0.44, 0.5, 0.70, Light);
        Assert.True(folded < 50, $"{folded} text pixels below the folded rows");
        Assert.True(lines > 1500, $"only {lines} text pixels of the unfolded copy lines");
        var toggles = Pixels.Count(shots["expanded"], 0.12, 0.38, 0.15, 0.43, Gold);
        Assert.True(toggles > 100, $"only {toggles} gold pixels of the first row's ticked toggle");
    }

    [Fact]
    public void The_instant_combat_shortcut_starts_a_guard_wave_in_the_test_range()
    {
        var shots = PlayScript(Test, 1f / 30f, 14f,
            [
                """{ "at": 5, "key": "W", "hold": 1.6 }""",
                """{ "at": 7.5, "key": "F12", "hold": 1.5 }""",
                """{ "at": 8, "key": "C", "hold": 0.2 }""",
                """{ "at": 10, "key": "A", "hold": 1.2 }""",
            ],
            [(6.5f, "range"), (13f, "instant_combat")],
            "--demo", "testrange", "--backend", "http://127.0.0.1:9", "--backend-anonymous", "http://127.0.0.1:9", "--rooms", "127.0.0.1:9",
            "--width", "1280", "--height", "720");

        // The started wave's icon with its timer joins the objective icons beside the pause menu's corner.
        var before = Pixels.Count(shots["range"], 0.067, 0.09, 0.105, 0.14, Gold);
        var after = Pixels.Count(shots["instant_combat"], 0.067, 0.09, 0.105, 0.14, Gold);
        Assert.True(before < 20 && after > 60, $"{before} gold pixels of a wave icon before the shortcut, {after} after it");
    }
}
