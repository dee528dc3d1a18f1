namespace EndToEnd.Tests;

/// <summary>
/// The hidden debug panel in the window of a development build: ten taps on the safehouse's hidden corner open it,
/// its first developer window opens over it with the mission chosen on the crime map, a level raise there shows the
/// restart button, and the panel's sample offer opens the offer popup. The screenshots stay under TestResults/screens/debug-panel/.
/// </summary>
public sealed class DebugPanelWindowTests() : DesktopProgramTest("debug-panel")
{
    const string Test = "debug-panel";

    protected override bool RealTime => true;

    protected override float? DrawBefore => 1f;

    [Fact]
    public void Ten_taps_on_the_hidden_corner_open_the_debug_panel_and_its_developer_modification_panel()
    {
        // Only a development build has the panel.
        var settings = Path.Combine(folder, "platform.json");
        File.WriteAllText(settings, """{ "identifier": "com.heist.gamedevelopment" }""");
        string Shot(string name) => System.Text.Json.JsonSerializer.Serialize(ScreenPath(Test, name));
        var waiting = System.Text.Json.JsonSerializer.Serialize(Path.Combine(folder, "waiting.png"));
        // A mission chosen on the crime map first, so the developer panel has one to show; Escape goes back.
        var taps = Enumerable.Range(0, 10).Select(i => $$"""{ "at": {{12 + i * 0.2:0.0}}, "click": "DebugCorner" }""");
        var script = WriteScript(Test, 1f / 30f, 26f,
            [
                .. TutorialSkip.Events,
                """{ "at": 3, "click": "CrimeMapButton", "waitFor": "CrimeMapButton", "wait": 120 }""",
                $$"""{ "at": 10, "waitFor": "StartButton", "wait": 10, "screenshot": {{waiting}} }""",
                """{ "at": 10.5, "key": "Escape", "hold": 0.2 }""",
                .. taps,
                $$"""{ "at": 15, "screenshot": {{Shot("debug-panel")}} }""",
                """{ "at": 16, "click": "AdSettingsButton" }""",
                $$"""{ "at": 17, "screenshot": {{Shot("debug-panel-ad-settings")}} }""",
                """{ "at": 18, "click": "DevModificationEntry" }""",
                $$"""{ "at": 19, "screenshot": {{Shot("developer-modification-panel")}} }""",
                """{ "at": 19.5, "click": "LevelUpButton" }""",
                $$"""{ "at": 21, "screenshot": {{Shot("developer-modification-restart")}} }""",
                """{ "at": 21.5, "click": "DevModificationCloseButton" }""",
                """{ "at": 22.5, "click": "SampleOfferButton", "waitFor": "SampleOfferButton", "wait": 5 }""",
                $$"""{ "at": 25, "screenshot": {{Shot("sample-offer")}} }""",
            ],
            []);
        var (exitCode, output) = Run("--width", "1280", "--height", "720", "--platform-dev", settings, "--script", script);
        Assert.True(exitCode == 0, $"exit code {exitCode}\n{output}");
        Assert.DoesNotContain("did not come within", output, StringComparison.Ordinal);
        Assert.Single(output.Split('\n'), l => l.Contains("Debug panel activated...", StringComparison.Ordinal));

        // The panel's dark window over the dimmed safehouse, then the restart button the level raise shows.
        var (r, g, b) = Pixels.Average(Screen(Test, "debug-panel"), 0.35, 0.35, 0.65, 0.45);
        Assert.True(r < 90 && g < 90 && b < 110, $"no debug panel window in the middle: ({r:F0}, {g:F0}, {b:F0})");
        static bool Gold(int r, int g, int b) => r > 180 && g is > 130 and < 210 && b < 110;
        Assert.True(Pixels.Count(Screen(Test, "developer-modification-restart"), 0.35, 0.8, 0.65, 0.9, Gold) > 1500, "no restart button after the level raise");
    }
}
