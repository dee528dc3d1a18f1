namespace EndToEnd.Tests;

/// <summary>
/// The menu's popups in the window: after a newcomer skips the tutorial, the safehouse's mode button opens the play-mode
/// chooser with single player picked, and a click on PvP moves the pick there; the returning player of the lobby demo,
/// with many missions played, is asked for a rating as the menu opens. The screenshots stay under TestResults/screens/.
/// </summary>
public sealed class MenuPopupsWindowTests() : DesktopProgramTest("menu-popups")
{
    // Only the second before each screenshot is drawn; the rest keeps to the wall clock, as the backend's replies do.
    protected override float? DrawBefore => 1f;

    protected override bool RealTime => true;

    static bool Orange(int r, int g, int b) => r > 200 && g is > 110 and < 170 && b < 70;

    [Fact]
    public void The_safehouse_mode_button_opens_the_chooser_and_a_click_picks_pvp()
    {
        const string test = nameof(MenuPopupsWindowTests);
        string Shot(string name) => System.Text.Json.JsonSerializer.Serialize(ScreenPath(test, name));
        var script = WriteScript(test, 1f / 30f, 8f,
            [
                .. TutorialSkip.Events,
                """{ "at": 1, "click": "PlayModeButton", "waitFor": "PlayModeButton", "wait": 120 }""",
                $$"""{ "at": 2.5, "waitFor": "PVPMode/Button", "wait": 10, "screenshot": {{Shot("gameplay-mode")}} }""",
                """{ "at": 3, "click": "PVPMode/Button" }""",
                $$"""{ "at": 4, "screenshot": {{Shot("gameplay-mode-pvp")}} }""",
            ],
            []);
        var (exitCode, output) = Run("--width", "1280", "--height", "720", "--script", script);
        Assert.True(exitCode == 0, $"exit code {exitCode}\n{output}");
        Assert.DoesNotContain("did not come within", output, StringComparison.Ordinal);
        var (opened, picked) = (Screen(test, "gameplay-mode"), Screen(test, "gameplay-mode-pvp"));

        // The orange frame marks the picked mode: the single-player card on the left, then the PvP card on the right.
        (int single, int pvp) Frames(StbImageSharp.ImageResult shot) =>
            (Pixels.Count(shot, 0.2, 0.3, 0.41, 0.62, Orange), Pixels.Count(shot, 0.59, 0.3, 0.8, 0.62, Orange));
        var (singleBefore, pvpBefore) = Frames(opened);
        var (singleAfter, pvpAfter) = Frames(picked);
        Assert.True(singleBefore > 1500 && pvpBefore < 200, $"single-player frame {singleBefore} px, PvP frame {pvpBefore} px when opened");
        Assert.True(singleAfter < 200 && pvpAfter > 1500, $"single-player frame {singleAfter} px, PvP frame {pvpAfter} px after the click");
    }

    [Fact]
    public void A_player_with_missions_behind_him_is_asked_for_a_rating_with_four_stars_lit()
    {
        const string test = nameof(MenuPopupsWindowTests);
        string Shot(string name) => System.Text.Json.JsonSerializer.Serialize(ScreenPath(test, name));
        var script = WriteScript(test, 1f / 30f, 3f,
            [
                // The menu's router, which asks as the menu starts, is there once the demo has signed in; the request
                // shows once the loading screen has gone, and the demo answers it a moment later.
                """{ "at": 0, "mouse": [1270, 710], "waitFor": "ViewControl", "wait": 60 }""",
                $$"""{ "at": 0.8, "screenshot": {{Shot("rate-game")}} }""",
            ], []);
        var (exitCode, output) = Run("--demo", "lobby", "--width", "1280", "--height", "720", "--script", script);
        Assert.True(exitCode == 0, $"exit code {exitCode}\n{output}");
        Assert.DoesNotContain("did not come within", output, StringComparison.Ordinal);

        // Four of the five stars across the middle are lit white; the fifth is dimmed.
        var shot = Screen(test, "rate-game");
        static bool White(int r, int g, int b) => r > 230 && g > 230 && b > 230;
        var lit = Pixels.Count(shot, 0.33, 0.43, 0.56, 0.55, White);
        var fifth = Pixels.Count(shot, 0.59, 0.43, 0.67, 0.55, White);
        // The star pictograms fill about half their boxes.
        Assert.True(lit > 4000 && fifth < 300, $"{lit} white pixels of the first four stars, {fifth} of the fifth");
    }
}
