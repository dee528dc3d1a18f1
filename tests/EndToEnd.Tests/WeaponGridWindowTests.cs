namespace EndToEnd.Tests;

/// <summary>
/// The weapons grid in the window: after a newcomer skips the tutorial and claims the seeded rifle cards, the
/// equipment screen's primary slot opens the grid of every primary weapon, the rifle's tile opens its popup, and its
/// equip puts the rifle into the loadout, which the equipment screen shows on the way back.
/// The screenshots stay under TestResults/screens/.
/// </summary>
public sealed class WeaponGridWindowTests() : DesktopProgramTest("weapons")
{
    // Only the second before each screenshot is drawn; the rest keeps to the wall clock, as the backend's replies do.
    protected override float? DrawBefore => 1f;

    protected override bool RealTime => true;

    static bool Orange(int r, int g, int b) => r > 180 && g is > 100 and < 170 && b < 80;

    [Fact]
    public void The_primary_slot_opens_the_grid_and_a_tiles_popup_equips_the_rifle()
    {
        const string test = nameof(WeaponGridWindowTests);
        string Shot(string name) => System.Text.Json.JsonSerializer.Serialize(ScreenPath(test, name));
        var script = WriteScript(test, 1f / 30f, 26f,
            [
                .. TutorialSkip.Events,
                """{ "at": 1, "click": "MailButton", "waitFor": "MailButton", "wait": 120 }""",
                """{ "at": 3, "click": "MailRow_seed-cards", "waitFor": "MailRow_seed-cards", "wait": 20 }""",
                """{ "at": 5, "click": "MailClaimButton", "waitFor": "MailClaimButton", "wait": 10 }""",
                """{ "at": 5.3, "mouse": [640, 360], "waitFor": "Card(Clone)", "wait": 30 }""",
                """{ "at": 10, "touch": [400, 60] }""",
                """{ "at": 11, "touch": [400, 60] }""",
                """{ "at": 12, "touch": [400, 60] }""",
                """{ "at": 13, "click": "Back", "waitFor": "Back", "wait": 10 }""",
                """{ "at": 15, "click": "EquipmentButton", "waitFor": "EquipmentButton", "wait": 20 }""",
                """{ "at": 16.5, "click": "Canvas/Equipment/Primary", "waitFor": "Canvas/Equipment/Primary", "wait": 10 }""",
                $$"""{ "at": 18, "waitFor": "Canvas/WeaponGrid/Primary/Viewport/Content/Weapon0", "wait": 10, "screenshot": {{Shot("grid")}} }""",
                """{ "at": 18.5, "click": "Canvas/WeaponGrid/Primary/Viewport/Content/Weapon0" }""",
                $$"""{ "at": 19.5, "waitFor": "TilePopUp(Clone)", "wait": 10, "screenshot": {{Shot("grid-popup")}} }""",
                """{ "at": 20, "click": "Canvas/WeaponGrid/Primary/Viewport/Content/Weapon0/TilePopUp(Clone)/Equip", "waitFor": "Canvas/WeaponGrid/Primary/Viewport/Content/Weapon0/TilePopUp(Clone)/Equip", "wait": 5 }""",
                $$"""{ "at": 21.5, "screenshot": {{Shot("grid-equipped")}} }""",
                """{ "at": 22, "click": "Back", "waitFor": "Back", "wait": 10 }""",
                $$"""{ "at": 24, "screenshot": {{Shot("grid-back-to-equipment")}} }""",
            ],
            []);
        var (exitCode, output) = Run("--width", "1280", "--height", "720", "--script", script);
        Assert.True(exitCode == 0, $"exit code {exitCode}\n{output}");
        Assert.DoesNotContain("did not come within", output, StringComparison.Ordinal);
        Assert.Contains("RPC: UPDATE_PLAYER", output, StringComparison.Ordinal);

        // The popup's orange equip button stands over the rifle's tile, the first of the grid.
        var equip = Pixels.Count(Screen(test, "grid-popup"), 0.12, 0.29, 0.29, 0.37, Orange);
        Assert.True(equip > 1500, $"only {equip} orange pixels of the popup's equip button");
    }
}
