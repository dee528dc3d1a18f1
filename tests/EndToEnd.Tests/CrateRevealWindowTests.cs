namespace EndToEnd.Tests;

/// <summary>
/// The safehouse's crate slots after a won heist, in the window: a ready crate, a locked one and an empty slot; the
/// won crate's popup starts its timer; a locked crate waiting behind it offers its whole price; the ready crate opens
/// into the reveal, whose cards turn one per tap and count up, and the last tap returns to the safehouse. The
/// screenshots stay under TestResults/screens/crates/.
/// </summary>
public sealed class CrateRevealWindowTests() : DesktopProgramTest("crates")
{
    // Only the second before each screenshot is drawn; the rest keeps to the wall clock, as the backend's replies do.
    protected override float? DrawBefore => 1f;

    protected override bool RealTime => true;

    static bool Green(int r, int g, int b) => g > r + 40 && g > b + 40;

    static bool Red(int r, int g, int b) => r > 200 && g < 60 && b < 60;

    [Fact]
    public void A_won_crate_starts_its_timer_and_a_ready_crate_is_revealed_card_by_card()
    {
        const string test = "crates";
        string Shot(string name) => System.Text.Json.JsonSerializer.Serialize(ScreenPath(test, name));
        string Tap(float at) => $$"""{ "at": {{at.ToString(System.Globalization.CultureInfo.InvariantCulture)}}, "key": "Mouse0", "hold": 0.1 }""";
        var script = WriteScript(test, 1f / 30f, 55f,
            [
                $$"""{ "at": 1, "waitFor": "Continue", "wait": 240, "screenshot": {{Shot("end")}} }""",
                """{ "at": 6, "click": "Continue", "waitFor": "Continue", "wait": 30 }""",
                // The heist raised the level: the level-up, once the menu has loaded, goes on to the safehouse with a
                // tap once it has been revealed (four seconds after it shows).
                """{ "at": 8, "waitFor": "Levelup", "wait": 60 }""",
                """{ "at": 13, "touch": [640, 300] }""",
                """{ "at": 14, "click": "OfferCloseButton", "waitFor": "OfferCloseButton", "wait": 60 }""",
                $$"""{ "at": 17, "waitFor": "CrimeMapButton", "wait": 20, "screenshot": {{Shot("slots-opened-locked-empty")}} }""",
                """{ "at": 18, "click": "Slot3", "waitFor": "Slot3", "wait": 10 }""",
                $$"""{ "at": 19.5, "waitFor": "CrateStartButton", "wait": 10, "screenshot": {{Shot("popup-start")}} }""",
                """{ "at": 20, "click": "CrateStartButton" }""",
                $$"""{ "at": 22, "waitFor": "CrimeMapButton", "wait": 20, "screenshot": {{Shot("slots-opening")}} }""",
                """{ "at": 23, "click": "Slot1", "waitFor": "Slot1", "wait": 10 }""",
                $$"""{ "at": 24.5, "waitFor": "OpenNowButton", "wait": 10, "screenshot": {{Shot("popup-waiting")}} }""",
                """{ "at": 25, "click": "CrateCloseButton" }""",
                """{ "at": 26, "click": "Slot3", "waitFor": "Slot3", "wait": 10 }""",
                $$"""{ "at": 27.5, "waitFor": "OpenNowButton", "wait": 10, "screenshot": {{Shot("popup-opening")}} }""",
                """{ "at": 28, "click": "CrateCloseButton" }""",
                """{ "at": 30, "click": "Slot0", "waitFor": "Slot0", "wait": 10 }""",
                // The reveal deals its cards once the backend has opened the crate; the taps below turn them.
                """{ "at": 30.3, "mouse": [640, 360], "waitFor": "Card(Clone)", "wait": 30 }""",
                $$"""{ "at": 30.6, "screenshot": {{Shot("reveal-crate")}} }""",
                $$"""{ "at": 32.6, "screenshot": {{Shot("reveal-face-down")}} }""",
                Tap(33f), Tap(33.3f),
                $$"""{ "at": 33.8, "screenshot": {{Shot("reveal-flipping")}} }""",
                Tap(34.1f), Tap(34.4f),
                $$"""{ "at": 35, "screenshot": {{Shot("reveal-count-up")}} }""",
                $$"""{ "at": 36.5, "screenshot": {{Shot("reveal-counted")}} }""",
                Tap(37f),
                $$"""{ "at": 39, "waitFor": "CrimeMapButton", "wait": 10, "screenshot": {{Shot("slots-after-reveal")}} }""",
            ], []);
        var (exitCode, output) = Run("--demo", "endscreen", "--width", "1280", "--height", "720", "--script", script);
        Assert.True(exitCode == 0, $"exit code {exitCode}\n{output}");
        Assert.DoesNotContain("did not come within", output, StringComparison.Ordinal);

        // The ready crate's green look in the first slot; the waiting crate's red status; face-down lids in a row.
        var ready = Pixels.Count(Screen(test, "slots-opened-locked-empty"), 0.17, 0.77, 0.33, 0.96, Green);
        Assert.True(ready > 8000, $"only {ready} green pixels of the ready crate's slot");
        var waiting = Pixels.Count(Screen(test, "popup-waiting"), 0.28, 0.55, 0.34, 0.6, Red);
        Assert.True(waiting > 40, $"only {waiting} red pixels of the waiting crate's status");
        var lids = Pixels.Count(Screen(test, "reveal-face-down"), 0.38, 0.28, 0.75, 0.56, Pixels.FaceDownCard);
        Assert.True(lids > 20000, $"only {lids} pixels of face-down lids");
    }
}
