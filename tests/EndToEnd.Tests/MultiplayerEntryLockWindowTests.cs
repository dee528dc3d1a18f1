namespace EndToEnd.Tests;

/// <summary>
/// The crime map's multiplayer entry in the window for a newcomer, who is in the first region: the entry wears its lock,
/// and a tap on it tells where multiplayer opens. The screenshots stay under TestResults/screens/multiplayer-lock/.
/// </summary>
public sealed class MultiplayerEntryLockWindowTests() : DesktopProgramTest("multiplayer-lock")
{
    // Only the second before each screenshot is drawn; the rest keeps to the wall clock, as the backend's replies do.
    protected override float? DrawBefore => 1f;

    protected override bool RealTime => true;

    const string Test = "multiplayer-lock";

    static bool Light(int r, int g, int b) => r > 200 && g > 200 && b > 200;

    [Fact]
    public void A_newcomers_multiplayer_entry_is_locked_and_a_tap_tells_where_it_opens()
    {
        string Shot(string name) => System.Text.Json.JsonSerializer.Serialize(ScreenPath(Test, name));
        var script = WriteScript(Test, 1f / 30f, 10f,
            [
                .. TutorialSkip.Events,
                """{ "at": 1, "click": "CrimeMapButton", "waitFor": "CrimeMapButton", "wait": 120 }""",
                $$"""{ "at": 6.8, "waitFor": "RegionLockCatcher", "wait": 10, "screenshot": {{Shot("locked-entry")}} }""",
                """{ "at": 7, "click": "RegionLockCatcher" }""",
                $$"""{ "at": 7.6, "screenshot": {{Shot("locked-entry-toast")}} }""",
            ],
            []);
        var (exitCode, output) = Run("--width", "1280", "--height", "720", "--script", script);
        Assert.True(exitCode == 0, $"exit code {exitCode}\n{output}");
        Assert.DoesNotContain("did not come within", output, StringComparison.Ordinal);

        // The toast is a light band low on the screen, clear of the map's heading, there only after the tap.
        var before = Pixels.Count(Screen(Test, "locked-entry"), 430, 605, 850, 650, Light);
        var after = Pixels.Count(Screen(Test, "locked-entry-toast"), 430, 605, 850, 650, Light);
        Assert.True(before < 2000 && after > 10000, $"{before} light pixels of a toast before the tap, {after} after it");
    }
}
