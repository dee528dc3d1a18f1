namespace EndToEnd.Tests;

/// <summary>
/// The heist's settings in the window: a tab lifted under the finger becomes the one drawn bright and raised, the others
/// stay dimmed behind it, and its page replaces the one shown before.
/// </summary>
public sealed class SettingsTabsWindowTests() : DesktopProgramTest("settings-tabs")
{
    // Only the second before each screenshot is drawn; the rest keeps to the wall clock, as the backend's replies do.
    protected override float? DrawBefore => 1f;

    protected override bool RealTime => true;

    static bool Orange(int r, int g, int b) => r > 200 && g is > 110 and < 170 && b < 70;

    [Fact]
    public void A_clicked_tab_is_drawn_as_the_active_one_and_the_others_dimmed()
    {
        const string test = nameof(SettingsTabsWindowTests);
        var shots = PlayScript(test, 1f / 30f, 8f,
            [
                """{ "at": 0, "click": "NewPauseButton", "waitFor": "NewPauseButton", "wait": 120 }""",
                """{ "at": 1, "click": "Settings", "waitFor": "Settings", "wait": 10 }""",
                """{ "at": 3, "click": "Video", "waitFor": "Video", "wait": 10 }""",
            ],
            [(2.5f, "controls"), (4.5f, "video")], "--width", "1280", "--height", "720");

        // The tabs run along the card's top; the heist's settings open on the controls tab.
        var videoBefore = Pixels.Count(shots["controls"], 560, 127, 720, 165, Orange);
        var controlsBefore = Pixels.Count(shots["controls"], 905, 127, 1063, 165, Orange);
        Assert.True(controlsBefore > 3000 && videoBefore < 300, $"before the click: {controlsBefore} bright pixels on the controls tab, {videoBefore} on the video tab");
        var video = Pixels.Count(shots["video"], 560, 127, 720, 165, Orange);
        var controls = Pixels.Count(shots["video"], 905, 127, 1063, 165, Orange);
        Assert.True(video > 3000 && controls < 300, $"after the click: {video} bright pixels on the video tab, {controls} on the controls tab");
    }
}
