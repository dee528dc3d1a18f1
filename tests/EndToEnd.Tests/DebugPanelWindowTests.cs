namespace EndToEnd.Tests;

/// <summary>
/// The hidden debug panel in the window of a development build: ten taps on the safehouse's hidden corner open it,
/// its first developer window opens over it, and a level raise there goes through the local backend, which refuses
/// it for an account without the developer role. The screenshots stay under TestResults/screens/debug-panel/.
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
        var taps = Enumerable.Range(0, 10).Select(i => $$"""{ "at": {{3 + i * 0.2:0.0}}, "click": "DebugCorner" }""");
        var script = WriteScript(Test, 1f / 30f, 17f,
            [
                .. TutorialSkip.Events,
                $$"""{ "at": 1, "waitFor": "DebugCorner", "wait": 120, "screenshot": {{waiting}} }""",
                .. taps,
                $$"""{ "at": 6, "screenshot": {{Shot("debug-panel")}} }""",
                """{ "at": 7, "click": "AdSettingsButton" }""",
                $$"""{ "at": 8, "screenshot": {{Shot("debug-panel-ad-settings")}} }""",
                """{ "at": 9, "click": "DevModificationEntry" }""",
                $$"""{ "at": 10, "screenshot": {{Shot("developer-modification-panel")}} }""",
                """{ "at": 10.5, "click": "LevelUpButton" }""",
                $$"""{ "at": 12, "screenshot": {{Shot("developer-modification-restart")}} }""",
                """{ "at": 12.5, "click": "DevModificationCloseButton" }""",
                """{ "at": 13.5, "click": "SampleOfferButton", "waitFor": "SampleOfferButton", "wait": 5 }""",
                $$"""{ "at": 16, "screenshot": {{Shot("sample-offer")}} }""",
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
