namespace EndToEnd.Tests;

/// <summary>
/// A newcomer's first start in the window, played as a script with clicks on the real buttons by name: the start-up
/// and loading flow on the embedded backend reach the menu's safehouse with its header, the crime-map button opens the
/// crime map with the bank heist offered as the first job of the beginner road, its start button opens the heist, which the scripted player plays to its end,
/// and the end screen's continue leads back to the safehouse, where the interstitial ad and the offer popup of the return are closed. The
/// screenshots stay under TestResults/screens/ for a person to look at.
/// </summary>
public sealed class NewcomerFlowTests() : DesktopProgramTest("newcomer")
{
    // Only the second before each screenshot is drawn; the rest keeps to the wall clock, as the backend's replies do.
    protected override float? DrawBefore => 1f;

    protected override bool RealTime => true;

    static bool Orange(int r, int g, int b) => r > 220 && g is > 120 and < 160 && b < 60;

    [Fact]
    public void A_first_start_plays_the_bank_from_the_crime_map_to_the_end_screen_and_back_to_the_safehouse()
    {
        // Each wait holds the later events back, so the times after it are of the script's own clock.
        const string test = nameof(NewcomerFlowTests);
        string Shot(string name) => System.Text.Json.JsonSerializer.Serialize(ScreenPath(test, name));
        var script = WriteScript(test, 1f / 30f, 58f,
            [
                .. TutorialSkip.Events,
                // The loading screen lets the pointer through as it starts to fade; the safehouse shows a moment later.
                $$"""{ "at": 1, "waitFor": "CrimeMapButton", "wait": 120, "screenshot": {{Shot("loading")}} }""",
                $$"""{ "at": 2.5, "screenshot": {{Shot("safehouse")}} }""",
                """{ "at": 3, "click": "CrimeMapButton", "waitFor": "CrimeMapButton", "wait": 30 }""",
                // A newcomer's map opens his first job of the beginner road: the map is up once its start takes the pointer.
                $$"""{ "at": 7.5, "waitFor": "StartButton", "wait": 10, "screenshot": {{Shot("crimemap")}} }""",
                """{ "at": 10, "click": "StartButton", "waitFor": "StartButton", "wait": 10 }""",
                $$"""{ "at": 11, "waitFor": "NewPauseButton", "wait": 120, "screenshot": {{Shot("intro")}} }""",
                """{ "at": 12, "player": "heist" }""",
                $$"""{ "at": 35, "waitFor": "Continue", "wait": 480, "unpaced": true, "screenshot": {{Shot("end")}} }""",
                """{ "at": 41, "click": "Continue", "waitFor": "Continue", "wait": 30 }""",
                """{ "at": 42, "click": "Continue", "waitFor": "Continue", "wait": 3 }""",
                """{ "at": 43, "click": "Continue", "waitFor": "Continue", "wait": 3 }""",
                // Leaving the end screen shows the day's interstitial ad, and the return offers a special offer.
                """{ "at": 43.5, "click": "Close", "waitFor": "Close", "wait": 120 }""",
                // A heist that raised the level shows the level-up on the menu's first frame (a lost one, or one won
                // without a new level, none); a tap goes on once it has been revealed, four seconds after it shows.
                """{ "at": 44, "waitFor": "ViewControl", "wait": 120 }""",
                """{ "at": 44, "waitFor": "Levelup", "wait": 10, "optional": true }""",
                """{ "at": 49, "touch": [640, 300] }""",
                """{ "at": 50, "click": "OfferCloseButton", "waitFor": "OfferCloseButton", "wait": 120 }""",
                $$"""{ "at": 52, "waitFor": "CrimeMapButton", "wait": 120, "screenshot": {{Shot("menu")}} }""",
            ],
            [(30f, "heist")]);
        var (exitCode, output) = Run("--width", "1280", "--height", "720", "--script", script);
        Assert.True(exitCode == 0, $"exit code {exitCode}\n{output}");
        // Every screen the script waited for came; only the spare taps on continue may find it gone already.
        var missed = output.Split('\n').Where(l => l.Contains("did not come within", StringComparison.Ordinal) && !l.Contains("\"Continue\" did not come within 3 s", StringComparison.Ordinal));
        Assert.Empty(missed);
        // The end screen reported the mission to the local backend, which paid it.
        Assert.Contains("MISSION_FINISHED CLOUD without error", output, StringComparison.Ordinal);
        // The heist was the newcomer's first job on the beginner road: won, the result moves the road on to the second
        // job; lost (the scripted player's outcome depends on the seed), it leaves the road at the first.
        var won = System.Text.RegularExpressions.Regex.Match(output, "\"MissionsWon\":([01])[,}]").Groups[1].Value;
        Assert.Contains($"\"MissionProgression\":{{\"Index\":{won},\"Completed\":false}}", output, StringComparison.Ordinal);
        var shots = new[] { "loading", "safehouse", "crimemap", "intro", "heist", "end", "menu" }.ToDictionary(n => n, n => Screen(test, n));
        // The map opens on its first job's mission panel, so one picture shows both.
        foreach (var (look, shot) in new[] { ("safehouse", "safehouse"), ("crime-map", "crimemap"), ("mission-panel", "crimemap") })
            LookGallery.Keep(look, ScreenPath(test, shot));

        // The safehouse's orange crime-map button in the middle, the header's balances above.
        var button = Pixels.Count(shots["safehouse"], 0.36, 0.45, 0.64, 0.6, Orange);
        Assert.True(button > 20000, $"only {button} orange pixels of the crime-map button on the safehouse");
        var diamonds = Pixels.Count(shots["safehouse"], 0.67, 0.03, 0.72, 0.12, (r, g, b) => b > 200 && g > 180 && r < 160);
        Assert.True(diamonds > 300, $"only {diamonds} pixels of the header's diamond counter");
        // On the crime map the button is gone and the header offers the way back.
        Assert.True(Pixels.Count(shots["crimemap"], 0.36, 0.45, 0.64, 0.6, Orange) < 500, "the crime-map button is still shown");
        var back = Pixels.Count(shots["crimemap"], 0.01, 0.02, 0.1, 0.1, Orange);
        Assert.True(back > 2000, $"only {back} orange pixels of the header's back element");
        // The start-up loaded the map's missions, so the bank is offered at once: its panel's green start button.
        var start = Pixels.Count(shots["crimemap"], 0.7, 0.77, 0.92, 0.85, (r, g, b) => g > r + 40 && g > b + 20);
        Assert.True(start > 8000, $"only {start} green pixels of the mission panel's start button");
        // In the heist the HUD's red health bar runs along the top left while the player lives.
        var health = Pixels.Count(shots["heist"], 0.01, 0.02, 0.2, 0.06, (r, g, b) => r > 180 && g < 80 && b < 80);
        Assert.True(health > 1000, $"only {health} red pixels of the HUD's health bar");
        // Back in the safehouse after the end screen, its crime-map button is offered again.
        var again = Pixels.Count(shots["menu"], 0.36, 0.45, 0.64, 0.6, Orange);
        Assert.True(again > 20000, $"only {again} orange pixels of the crime-map button after the mission");
    }
}
