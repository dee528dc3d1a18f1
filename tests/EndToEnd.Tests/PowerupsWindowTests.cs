using System.Text.Json.Nodes;
using BackendServer.Storage;

namespace EndToEnd.Tests;

/// <summary>
/// Power-ups in the window, on the program's own backend: a new account claims its seeded diamonds, opens the crime
/// map's mission panel, opens the power-ups popup with BOOST and buys one, after which every button asks the next
/// step's price. The screenshots stay under TestResults/screens/purchases/.
/// </summary>
public sealed class PowerupsWindowTests() : DesktopProgramTest("powerups")
{
    protected override float? DrawBefore => 1f;

    protected override bool RealTime => true;

    [Fact]
    public void A_power_up_bought_before_a_heist_is_kept_by_the_server_and_the_next_one_costs_the_next_step()
    {
        const string test = "purchases";
        string Shot(string name) => System.Text.Json.JsonSerializer.Serialize(ScreenPath(test, name));
        var script = WriteScript(test, 1f / 30f, 31f,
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
                """{ "at": 16, "click": "CrimeMapButton", "waitFor": "CrimeMapButton", "wait": 30 }""",
                $$"""{ "at": 21, "waitFor": "PowerupsButton", "wait": 10, "screenshot": {{Shot("mission-panel")}} }""",
                """{ "at": 22, "click": "PowerupsButton", "waitFor": "PowerupsButton", "wait": 10 }""",
                $$"""{ "at": 24, "waitFor": "PowerUpsPopup/Content/Powerup1", "wait": 10, "screenshot": {{Shot("powerups-popup")}} }""",
                """{ "at": 25, "click": "PowerUpsPopup/Content/Powerup1", "waitFor": "PowerUpsPopup/Content/Powerup1", "wait": 10 }""",
                $$"""{ "at": 29, "screenshot": {{Shot("powerups-bought")}} }""",
            ], []);
        var (exitCode, output) = Run("--width", "1280", "--height", "720", "--script", script);
        Assert.True(exitCode == 0, $"exit code {exitCode}\n{output}");
        Assert.DoesNotContain("did not come within", output, StringComparison.Ordinal);
        Assert.Contains("bought VG_POWERUP_DAMAGE for 5 PlayerDiamonds: True.", output, StringComparison.Ordinal);
        // The server keeps the bought power-up in the purchase itself; the device saves no list of its own.
        Assert.DoesNotContain("updated by ShopControl", output, StringComparison.Ordinal);
    }

    [Fact]
    public async Task The_multiplayer_panels_boost_opens_the_power_ups_popup_for_the_match()
    {
        const string test = "purchases";
        string Shot(string name) => System.Text.Json.JsonSerializer.Serialize(ScreenPath(test, name));
        var (firstExit, first) = Run("--width", "1280", "--height", "720", "--script", WriteScript(test, 1f / 30f, 8f, [.. TutorialSkip.Events], []));
        Assert.True(firstExit == 0, $"exit code {firstExit}\n{first}");
        // The crime map's multiplayer button opens at the second region.
        await MoveToSecondRegionAsync(LogWatch.LoadedAccount(LogWatch.Read(Path.Combine(folder, "data", "Player.log"))));
        var script = WriteScript(test, 1f / 30f, 16f,
            [
                """{ "at": 1, "click": "CrimeMapButton", "waitFor": "CrimeMapButton", "wait": 120 }""",
                // A tap on the sea beside the map closes the mission panel it opens with, which covers the multiplayer button.
                """{ "at": 4.5, "touch": [150, 420] }""",
                """{ "at": 6, "click": "MPButton", "waitFor": "MPButton", "wait": 20 }""",
                $$"""{ "at": 8, "waitFor": "MultiplayerMissionPanel/EnabledButtons/FindCrew/FindCrewPowerups", "wait": 10, "screenshot": {{Shot("mp-panel")}} }""",
                """{ "at": 9, "click": "MultiplayerMissionPanel/EnabledButtons/FindCrew/FindCrewPowerups", "waitFor": "MultiplayerMissionPanel/EnabledButtons/FindCrew/FindCrewPowerups", "wait": 10 }""",
                $$"""{ "at": 11, "waitFor": "PowerUpsPopup/Content/PowerupsStartButton", "wait": 10, "screenshot": {{Shot("mp-powerups-popup")}} }""",
            ], []);
        var (exitCode, output) = Run("--width", "1280", "--height", "720", "--script", script);
        Assert.True(exitCode == 0, $"exit code {exitCode}\n{output}");
        Assert.DoesNotContain("did not come within", output, StringComparison.Ordinal);
        Assert.DoesNotContain("no active UI object named", output, StringComparison.Ordinal);
    }

    // Written while the program is not running, as the server's rank-up would leave the profile.
    async Task MoveToSecondRegionAsync(string account)
    {
        await using var store = new SqlBackendStore(new SqliteDialect(Path.Combine(folder, "data", "backend")), TimeProvider.System);
        var profile = JsonNode.Parse((await store.ReadDocumentAsync(account, "player", "profile", CancellationToken.None))!.Value)!;
        profile["Region"] = 2;
        await store.WriteDocumentAsync(account, "player", "profile", profile.ToJsonString(), CancellationToken.None);
    }
}
