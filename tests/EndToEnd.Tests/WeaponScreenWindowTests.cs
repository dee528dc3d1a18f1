namespace EndToEnd.Tests;

/// <summary>
/// The weapon screen in the window: after a newcomer skips the tutorial and claims the seeded rifle cards, the
/// safehouse's WEAPONS entry opens the screen, the rifle's tile brings it up with its rare colours, and its upgrade,
/// which waits for a higher player level, opens the level tip and takes no cash.
/// The screenshots stay under TestResults/screens/.
/// </summary>
public sealed class WeaponScreenWindowTests() : DesktopProgramTest("weapons")
{
    // Only the second before each screenshot is drawn; the rest keeps to the wall clock, as the backend's replies do.
    protected override float? DrawBefore => 1f;

    protected override bool RealTime => true;

    static bool Blue(int r, int g, int b) => b > r + 80 && b > 150;

    static bool Gold(int r, int g, int b) => r > 200 && g is > 140 and < 210 && b < 110;

    [Fact]
    public void The_weapons_entry_opens_the_screen_and_an_upgrade_above_the_players_level_opens_its_tip()
    {
        const string test = nameof(WeaponScreenWindowTests);
        string Shot(string name) => System.Text.Json.JsonSerializer.Serialize(ScreenPath(test, name));
        var script = WriteScript(test, 1f / 30f, 24f,
            [
                .. TutorialSkip.Events,
                """{ "at": 1, "click": "MailButton", "waitFor": "MailButton", "wait": 120 }""",
                """{ "at": 3, "click": "MailRow_seed-cards", "waitFor": "MailRow_seed-cards", "wait": 20 }""",
                """{ "at": 5, "click": "MailClaimButton", "waitFor": "MailClaimButton", "wait": 10 }""",
                // The reward screen deals the claimed cards once the backend has answered the claim.
                """{ "at": 5.3, "mouse": [640, 360], "waitFor": "Card(Clone)", "wait": 30 }""",
                """{ "at": 10, "touch": [400, 60] }""",
                """{ "at": 11, "touch": [400, 60] }""",
                """{ "at": 12, "touch": [400, 60] }""",
                """{ "at": 13, "click": "Back", "waitFor": "Back", "wait": 10 }""",
                """{ "at": 15, "click": "WeaponsButton", "waitFor": "WeaponsButton", "wait": 20 }""",
                """{ "at": 17, "click": "Primary0", "waitFor": "Primary0", "wait": 10 }""",
                $$"""{ "at": 19, "waitFor": "UpgradeButton", "wait": 10, "screenshot": {{Shot("weapon-screen")}} }""",
                """{ "at": 20, "click": "UpgradeButton" }""",
                $$"""{ "at": 22, "screenshot": {{Shot("upgrade-info")}} }""",
            ],
            []);
        var (exitCode, output) = Run("--width", "1280", "--height", "720", "--script", script);
        Assert.True(exitCode == 0, $"exit code {exitCode}\n{output}");
        Assert.DoesNotContain("did not come within", output, StringComparison.Ordinal);
        Assert.DoesNotContain("RPC: DEBIT_PLAYER_CASH", output, StringComparison.Ordinal);

        // The rare rifle's name sits on its blue backdrop at the upper left; the tip's gold lock stands mid-screen.
        var title = Pixels.Count(Screen(test, "weapon-screen"), 0.02, 0.14, 0.37, 0.23, Blue);
        Assert.True(title > 1500, $"only {title} blue pixels of the rare weapon's name");
        var tipLock = Pixels.Count(Screen(test, "upgrade-info"), 0.46, 0.34, 0.54, 0.44, Gold);
        Assert.True(tipLock > 300, $"only {tipLock} gold pixels of the level tip's lock");
    }
}
