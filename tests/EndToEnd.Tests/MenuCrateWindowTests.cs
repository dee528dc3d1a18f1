namespace EndToEnd.Tests;

/// <summary>
/// The menu after the end screen's continue, in the window: the level-up the heist brought, the offer popup of the return, then the safehouse's crate
/// slots clicked through: a crate's popup, open now on a crate too dear for the wallet (the need-diamonds popup),
/// another crate's timer started from its popup, and then that crate opened now for diamonds into the reward screen.
/// The screenshots stay under TestResults/screens/.
/// </summary>
public sealed class MenuCrateWindowTests() : DesktopProgramTest("menu-crates")
{
    // Only the second before each screenshot is drawn; the rest keeps to the wall clock, as the backend's replies do.
    protected override float? DrawBefore => 1f;

    protected override bool RealTime => true;

    static bool Gold(int r, int g, int b) => r > 200 && g is > 150 and < 210 && b < 90;

    static bool Blue(int r, int g, int b) => b > 200 && g is > 110 and < 170 && r < 80;

    static bool Green(int r, int g, int b) => g > r + 60 && g > b + 40;

    [Fact]
    public void After_a_heist_the_menu_offers_once_and_its_crate_slots_open_their_popups()
    {
        const string test = nameof(MenuCrateWindowTests);
        string Shot(string name) => System.Text.Json.JsonSerializer.Serialize(ScreenPath(test, name));
        var script = WriteScript(test, 1f / 30f, 32f,
            [
                // The end screen's continue takes clicks once its rewards have been counted in.
                $$"""{ "at": 1, "waitFor": "Continue", "wait": 240, "screenshot": {{Shot("end")}} }""",
                """{ "at": 6, "click": "Continue", "waitFor": "Continue", "wait": 30 }""",
                // A heist that raised the level shows the level-up first, after the menu's load; a tap once it has
                // been revealed (four seconds after it shows) goes on to the safehouse.
                """{ "at": 8, "waitFor": "Levelup", "wait": 60 }""",
                $$"""{ "at": 12, "screenshot": {{Shot("level-up")}} }""",
                """{ "at": 13, "touch": [640, 300] }""",
                $$"""{ "at": 14, "waitFor": "OfferCloseButton", "wait": 60, "screenshot": {{Shot("offer")}} }""",
                """{ "at": 15, "click": "OfferCloseButton" }""",
                // The returning player's heavy crate costs more diamonds than the wallet holds.
                """{ "at": 16, "click": "Slot1", "waitFor": "Slot1", "wait": 10 }""",
                $$"""{ "at": 17, "waitFor": "OpenNowButton", "wait": 10, "screenshot": {{Shot("open-crate")}} }""",
                """{ "at": 18, "click": "OpenNowButton" }""",
                $$"""{ "at": 20, "waitFor": "NeedDiamondsParent/Content/CloseButton", "wait": 10, "screenshot": {{Shot("need-diamonds")}} }""",
                """{ "at": 21, "click": "NeedDiamondsParent/Content/CloseButton" }""",
                // The crate a minute from ready: its timer started from its popup.
                """{ "at": 22, "click": "Slot3", "waitFor": "Slot3", "wait": 10 }""",
                """{ "at": 23, "click": "CrateStartButton", "waitFor": "CrateStartButton", "wait": 10 }""",
                // The safehouse with no popup over it: its crime-map button takes the pointer again.
                $$"""{ "at": 25, "waitFor": "CrimeMapButton", "wait": 20, "screenshot": {{Shot("menu")}} }""",
                // Its timer running, the same crate opens now for the diamonds the wallet holds.
                """{ "at": 26, "click": "Slot3", "waitFor": "Slot3", "wait": 10 }""",
                $$"""{ "at": 27.5, "waitFor": "OpenNowButton", "wait": 10, "screenshot": {{Shot("open-now")}} }""",
                """{ "at": 28, "click": "OpenNowButton" }""",
                // The reward screen deals its cards once the backend has taken the diamonds.
                """{ "at": 28.3, "mouse": [640, 360], "waitFor": "Card(Clone)", "wait": 30 }""",
                $$"""{ "at": 28.8, "screenshot": {{Shot("reward-crate")}} }""",
                $$"""{ "at": 31, "screenshot": {{Shot("reward-face-down")}} }""",
            ], []);
        var (exitCode, output) = Run("--demo", "endscreen", "--width", "1280", "--height", "720", "--script", script);
        Assert.True(exitCode == 0, $"exit code {exitCode}\n{output}");
        Assert.DoesNotContain("did not come within", output, StringComparison.Ordinal);
        Assert.Equal(1, output.Split("RPC: GET_OFFERS").Length - 1);
        Assert.Contains("RPC: DEBIT_PLAYER_DIAMONDS", output, StringComparison.Ordinal);

        var level = Pixels.Count(Screen(test, "level-up"), 0.38, 0.3, 0.62, 0.45, Gold);
        Assert.True(level > 3000, $"only {level} gold pixels of the level-up's level");
        // The offer's gold name across the top of its popup; the crate popup's blue open-now button on the right.
        var offer = Pixels.Count(Screen(test, "offer"), 0.38, 0.18, 0.62, 0.25, Gold);
        Assert.True(offer > 1000, $"only {offer} gold pixels of the offer's name");
        var openNow = Pixels.Count(Screen(test, "open-crate"), 0.53, 0.64, 0.7, 0.73, Blue);
        Assert.True(openNow > 8000, $"only {openNow} blue pixels of the open-now button");
        var ok = Pixels.Count(Screen(test, "need-diamonds"), 0.43, 0.61, 0.57, 0.68, Green);
        Assert.True(ok > 5000, $"only {ok} green pixels of the need-diamonds popup's button");
        // The crate opened for diamonds deals its cards face down on the reward screen.
        var cards = Pixels.Count(Screen(test, "reward-face-down"), 0.38, 0.28, 0.75, 0.82, Pixels.FaceDownCard);
        Assert.True(cards > 20000, $"only {cards} pixels of face-down reward cards");
    }
}
