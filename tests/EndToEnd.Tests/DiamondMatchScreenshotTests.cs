namespace EndToEnd.Tests;

/// <summary>
/// The diamond match's shortfall in the window, on the program's own backend: from the safehouse the player opens the
/// crime map, whose multiplayer panel offers the diamond match, and a new account's empty wallet cannot pay its entry
/// fee, so the need-diamonds popup opens instead of the lobby. The screenshot stays under TestResults/screens/ for a
/// person to look at.
/// </summary>
public sealed class DiamondMatchScreenshotTests() : DesktopProgramTest("diamond-match")
{
    // Only the second before each screenshot is drawn; the rest keeps to the wall clock, as the backend's replies do.
    protected override float? DrawBefore => 1f;

    protected override bool RealTime => true;

    [Fact]
    public void A_diamond_match_without_the_fee_in_diamonds_opens_the_need_diamonds_popup_and_not_the_lobby()
    {
        const string test = nameof(DiamondMatchScreenshotTests);
        string Shot(string name) => System.Text.Json.JsonSerializer.Serialize(ScreenPath(test, name));
        var script = WriteScript(test, 1f / 30f, 20f,
            [
                """{ "at": 1, "click": "CrimeMapButton", "waitFor": "CrimeMapButton", "wait": 60 }""",
                """{ "at": 4, "click": "Friends", "waitFor": "Friends", "wait": 30 }""",
                $$"""{ "at": 6, "waitFor": "NeedDiamondsParent", "wait": 30, "screenshot": {{Shot("need-diamonds")}} }""",
            ],
            []);

        var (exitCode, output) = Run("--demo", "lobby-diamonds", "--width", "1280", "--height", "720", "--script", script);

        Assert.True(exitCode == 0, $"exit code {exitCode}\n{output}");
        Assert.DoesNotContain(output.Split('\n'), l => l.Contains("did not come within", StringComparison.Ordinal));
        Assert.False(output.Contains("NOVI PANEL: Lobby", StringComparison.Ordinal), "the lobby opened though the fee cannot be paid:\n" + output);
        var shot = Screen(test, "need-diamonds");
        // The popup's blue title over its dark card in the middle of the window.
        var title = Pixels.Count(shot, 0.3, 0.3, 0.7, 0.45, (r, g, b) => b > 200 && g > 160 && r < 160);
        Assert.True(title > 300, $"only {title} pixels of the need-diamonds popup's title");
    }
}
