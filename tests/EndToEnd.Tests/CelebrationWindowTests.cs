namespace EndToEnd.Tests;

/// <summary>
/// After a heist's continue, in the window: the offer popup of the return bought with its price button (the wallet's
/// diamonds fall short, so the need-diamonds popup follows), then the rank-up screen of the player's region with its
/// next-rank line. The screenshots stay under TestResults/screens/.
/// </summary>
public sealed class CelebrationWindowTests() : DesktopProgramTest("celebrations")
{
    // Only the second before each screenshot is drawn; the rest keeps to the wall clock, as the backend's replies do.
    protected override float? DrawBefore => 1f;

    protected override bool RealTime => true;

    static bool Green(int r, int g, int b) => g > r + 60 && g > b + 40;

    [Fact]
    public void The_offer_popup_buys_with_its_price_and_the_rank_up_shows_its_next_rank_line()
    {
        const string test = nameof(CelebrationWindowTests);
        string Shot(string name) => System.Text.Json.JsonSerializer.Serialize(ScreenPath(test, name));
        var script = WriteScript(test, 1f / 30f, 25f,
            [
                """{ "at": 1, "waitFor": "Continue", "wait": 240 }""",
                """{ "at": 6, "click": "Continue", "waitFor": "Continue", "wait": 30 }""",
                """{ "at": 8, "waitFor": "Levelup", "wait": 60 }""",
                """{ "at": 13, "touch": [640, 300] }""",
                $$"""{ "at": 14, "waitFor": "OfferCloseButton", "wait": 60, "screenshot": {{Shot("offer")}} }""",
                """{ "at": 15, "click": "OfferPopup/Content/Price" }""",
                $$"""{ "at": 16.5, "waitFor": "NeedDiamondsParent/Content/CloseButton", "wait": 10, "screenshot": {{Shot("offer-short")}} }""",
                """{ "at": 17, "click": "NeedDiamondsParent/Content/CloseButton" }""",
                // No short heist reaches a new region: the script opens the rank-up as a level-up into one does.
                """{ "at": 17.5, "switch": "rankUp", "hold": 7 }""",
                $$"""{ "at": 24, "screenshot": {{Shot("rank-up")}} }""",
            ], []);
        var (exitCode, output) = Run("--demo", "endscreen", "--width", "1280", "--height", "720", "--script", script);
        Assert.True(exitCode == 0, $"exit code {exitCode}\n{output}");
        Assert.DoesNotContain("did not come within", output, StringComparison.Ordinal);
        Assert.Contains("PurchaseIAP:OFFER_STARTER", output, StringComparison.Ordinal);

        var ok = Pixels.Count(Screen(test, "offer-short"), 0.43, 0.61, 0.57, 0.68, Green);
        Assert.True(ok > 5000, $"only {ok} green pixels of the need-diamonds popup's button");
        // The next-rank counter right of the level.
        var next = Pixels.Count(Screen(test, "rank-up"), 0.66, 0.18, 0.74, 0.26, Green);
        Assert.True(next > 50, $"only {next} green pixels of the next-rank counter");
    }
}
