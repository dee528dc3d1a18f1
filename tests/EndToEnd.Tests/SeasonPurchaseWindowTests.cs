namespace EndToEnd.Tests;

/// <summary>
/// The season purchases in the window, on the program's own backend: a new account whose seeded diamonds mail is
/// made large enough claims it, buys the season pass from the season screen's popup, deals its instant rewards on the
/// reward screen, and back on the season screen skips a tier, whose bar and tiles then show the tier reached. The
/// screenshots stay under TestResults/screens/purchases/.
/// </summary>
public sealed class SeasonPurchaseWindowTests() : DesktopProgramTest("season-purchase")
{
    protected override float? DrawBefore => 1f;

    protected override bool RealTime => true;

    static bool Green(int r, int g, int b) => g > 180 && g > r + 80 && g > b + 80;

    [Fact]
    public void A_pass_bought_with_diamonds_deals_its_instant_rewards_and_a_tier_skip_reaches_the_next_tier()
    {
        const string test = "purchases";
        UseChangedContent(content =>
        {
            var seed = Path.Combine(content, "dev", "mail_seed.json");
            File.WriteAllText(seed, File.ReadAllText(seed).Replace("\"type\": \"DIAMONDS\", \"amount\": 40,", "\"type\": \"DIAMONDS\", \"amount\": 1000,", StringComparison.Ordinal));
        });
        string Shot(string name) => System.Text.Json.JsonSerializer.Serialize(ScreenPath(test, name));
        // A wait needs an action of its own: a screenshot nobody keeps.
        var waiting = System.Text.Json.JsonSerializer.Serialize(Path.Combine(folder, "waiting.png"));
        // A tap turns a dealt card, and a tap a second after the last turn sends the cards away.
        var taps = Enumerable.Range(0, 20).Select(i => $$"""{ "at": {{(26 + i * 0.8).ToString(System.Globalization.CultureInfo.InvariantCulture)}}, "touch": [640, 400] }""");
        var script = WriteScript(test, 1f / 30f, 54f,
            [
                .. TutorialSkip.Events,
                """{ "at": 1, "click": "MailButton", "waitFor": "MailButton", "wait": 120 }""",
                """{ "at": 3, "click": "MailRow_seed-diamonds", "waitFor": "MailRow_seed-diamonds", "wait": 20 }""",
                """{ "at": 5, "click": "MailClaimButton", "waitFor": "MailClaimButton", "wait": 10 }""",
                // The reward screen deals the claimed cards once the backend has answered the claim.
                """{ "at": 5.3, "mouse": [640, 360], "waitFor": "Card(Clone)", "wait": 30 }""",
                """{ "at": 9, "touch": [640, 400] }""",
                """{ "at": 11, "touch": [640, 400] }""",
                """{ "at": 14, "click": "Back", "waitFor": "Back", "wait": 10 }""",
                """{ "at": 16, "click": "SeasonButton", "waitFor": "SeasonButton", "wait": 10 }""",
                """{ "at": 19, "click": "GetPassButton", "waitFor": "GetPassButton", "wait": 10 }""",
                $$"""{ "at": 21, "waitFor": "SeasonPassPopup/Content/Regular/BuyButton", "wait": 10, "screenshot": {{Shot("pass-popup")}} }""",
                """{ "at": 22, "click": "SeasonPassPopup/Content/Regular/BuyButton" }""",
                // The pass's instant rewards are dealt once the purchase has gone through.
                """{ "at": 22.3, "mouse": [640, 360], "waitFor": "Card(Clone)", "wait": 30 }""",
                $$"""{ "at": 25, "screenshot": {{Shot("pass-rewards")}} }""",
                .. taps,
                $$"""{ "at": 44, "waitFor": "ButtonMarker", "wait": 10, "screenshot": {{Shot("pass-held")}} }""",
                """{ "at": 45, "click": "ButtonMarker" }""",
                $$"""{ "at": 47, "waitFor": "SkipButton", "wait": 10, "screenshot": {{Shot("skip-popup")}} }""",
                """{ "at": 48, "click": "SkipButton" }""",
                // The skip is bought and saved through the backend under the popup and the loader; the marker takes the
                // pointer again once both are gone and the tier's animation has begun.
                $$"""{ "at": 49, "waitFor": "ButtonMarker", "wait": 30, "screenshot": {{waiting}} }""",
                $$"""{ "at": 52, "screenshot": {{Shot("after-skip")}} }""",
            ], []);
        var (exitCode, output) = Run("--width", "1280", "--height", "720", "--script", script);
        Assert.True(exitCode == 0, $"exit code {exitCode}\n{output}");
        Assert.DoesNotContain("did not come within", output, StringComparison.Ordinal);
        Assert.Contains("ProcessPurchase: SUCCESS. Product: 'VG_SEASON_PASS'", output, StringComparison.Ordinal);
        Assert.Contains("ProcessPurchase: SUCCESS. Product: 'VG_SKIP_SEASON_TIER'", output, StringComparison.Ordinal);

        // The instant rewards are dealt face down; once the pass is held the screen says so in green where the buy
        // button was; after the skip the first tier's tiles get a green rim to be claimed.
        var cards = Pixels.Count(Screen(test, "pass-rewards"), 0.38, 0.28, 0.75, 0.82, Pixels.FaceDownCard);
        Assert.True(cards > 20000, $"only {cards} pixels of face-down reward cards");
        var active = Pixels.Count(Screen(test, "pass-held"), 0.22, 0.88, 0.4, 0.95, Green);
        Assert.True(active > 300, $"only {active} green pixels of the pass-held line");
        var reached = Pixels.Count(Screen(test, "after-skip"), 0.38, 0.26, 0.5, 0.8, Green);
        Assert.True(reached > 3000, $"only {reached} green pixels of the reached tier's tiles");
        Assert.True(Pixels.Count(Screen(test, "pass-held"), 0.38, 0.26, 0.5, 0.8, Green) < 2000, "the first tier was reached before the skip");
    }
}
