using System.Text.Json.Nodes;
using BackendServer.Storage;

namespace EndToEnd.Tests;

/// <summary>
/// The clan screen's weekly rewards, card request picker and role change in the window: the player leads a clan whose
/// week has reached the second of three steps, with the first already collected. The rewards tab shows the grid with
/// its collectable step, the chat's request button opens the picker, the request row opens its daily donation box, and
/// the clan's preview leads through an elder's member row to his profile and its role change. Collecting the step is
/// recorded by the server. The screenshots stay under
/// TestResults/screens/clan-rewards/.
/// </summary>
public sealed class ClanRewardsWindowTests() : DesktopProgramTest("clan-rewards")
{
    // Only the second before each screenshot is drawn; the rest keeps to the wall clock, as the backend's replies do.
    protected override float? DrawBefore => 1f;

    protected override bool RealTime => true;

    const string Test = "clan-rewards";
    const string ClanId = "d1a2b3c4d5e6f708192a3b4c5d6e7f81";
    const string Mate = "2f2e2d2c-2b2a-4929-8827-262524232221";

    static string Shot(string name) => System.Text.Json.JsonSerializer.Serialize(ScreenPath(Test, name));

    static bool Gold(int r, int g, int b) => r > 200 && g is > 150 and < 210 && b < 110;

    [Fact]
    public async Task The_rewards_tab_the_request_picker_and_the_role_change_open_on_the_seeded_clan()
    {
        PlayScript(Test, 1f / 30f, 12f,
            [.. TutorialSkip.Events, $$"""{ "at": 8, "waitFor": "ClanButton", "wait": 120, "screenshot": {{Shot("safehouse")}} }"""], [], "--width", "1280", "--height", "720");
        var account = LogWatch.LoadedAccount(LogWatch.Read(Path.Combine(folder, "data", "Player.log")));
        await SeedClan(account);

        var script = WriteScript(Test, 1f / 30f, 29f,
            [
                """{ "at": 1, "click": "ClanButton", "waitFor": "ClanButton", "wait": 120 }""",
                """{ "at": 3, "click": "ClanReward", "waitFor": "ClanReward", "wait": 20 }""",
                """{ "at": 4, "click": "CloseButton", "waitFor": "MessagePopup", "wait": 10 }""",
                $$"""{ "at": 5.5, "waitFor": "ClanReward_1", "wait": 10, "screenshot": {{Shot("rewards")}} }""",
                """{ "at": 6, "click": "Chat" }""",
                """{ "at": 7, "click": "RequestButton", "waitFor": "RequestButton", "wait": 10 }""",
                $$"""{ "at": 8.5, "waitFor": "WeaponTile(Clone)", "wait": 10, "screenshot": {{Shot("request-cards")}} }""",
                """{ "at": 9, "click": "CloseButton" }""",
                """{ "at": 9.5, "click": "LimitButton", "waitFor": "LimitButton", "wait": 10 }""",
                $$"""{ "at": 10.3, "waitFor": "DailyLimit(Clone)", "wait": 5, "screenshot": {{Shot("daily-limit")}} }""",
                """{ "at": 10.6, "click": "DailyLimit(Clone)" }""",
                """{ "at": 11.5, "click": "HeaderRow", "waitFor": "HeaderRow", "wait": 10 }""",
                $$"""{ "at": 13, "waitFor": "ButtonPlayer(Clone)", "wait": 10, "screenshot": {{Shot("preview")}} }""",
                """{ "at": 13.2, "touch": [850, 457] }""",
                $$"""{ "at": 14.5, "waitFor": "Actions/ChangeRole", "wait": 10, "screenshot": {{Shot("profile")}} }""",
                """{ "at": 14.7, "click": "Actions/ChangeRole" }""",
                $$"""{ "at": 15.5, "waitFor": "Content/NoButton", "wait": 10, "screenshot": {{Shot("change-role")}} }""",
                """{ "at": 16, "click": "Content/NoButton" }""",
                """{ "at": 18, "click": "ClanReward", "waitFor": "ClanReward", "wait": 10 }""",
                """{ "at": 18.5, "click": "ClanReward_1", "waitFor": "ClanReward_1", "wait": 10 }""",
                $$"""{ "at": 24.5, "screenshot": {{Shot("collected")}} }""",
            ],
            []);
        var (exitCode, output) = Run("--width", "1280", "--height", "720", "--script", script);
        Assert.True(exitCode == 0, $"exit code {exitCode}\n{output}");
        Assert.DoesNotContain("did not come within", output, StringComparison.Ordinal);
        Assert.Contains("RPC: CLAN_UPDATE_REWARDS", output, StringComparison.Ordinal);

        // The collectable step glows gold in the grid's first row; the picker and the role popup have their gold titles.
        var glow = Pixels.Count(Screen(Test, "rewards"), 0.1, 0.3, 0.9, 0.8, Gold);
        Assert.True(glow > 400, $"only {glow} gold pixels of the collectable step");
        var picker = Pixels.Count(Screen(Test, "request-cards"), 0.25, 0.1, 0.75, 0.25, Gold);
        Assert.True(picker > 200, $"only {picker} gold pixels of the picker's title");
        var role = Pixels.Count(Screen(Test, "change-role"), 0.3, 0.2, 0.7, 0.4, Gold);
        Assert.True(role > 200, $"only {role} gold pixels of the role popup's title");
        await using var store = Store();
        var profile = JsonNode.Parse((await store.ReadDocumentAsync(account, "player", "profile", CancellationToken.None))!.Value)!;
        Assert.Equal([0, 1], profile["ClanRewards"]!["Rewards"]!.AsArray().Select(n => (int)n!));
    }

    SqlBackendStore Store() => ClanSeeding.OpenStore(folder);

    // The player leads a clan of three whose week stands between its second and third step; he has collected the first.
    // A mate has asked for cards.
    async Task SeedClan(string account)
    {
        var cancel = CancellationToken.None;
        await using var store = Store();
        await store.MigrateAsync(cancel);
        var stored = await store.ReadDocumentAsync(account, "player", "profile", cancel);
        var profile = JsonNode.Parse(stored!.Value)!.AsObject();
        var me = (string?)profile["DisplayName"] is { Length: > 0 } name ? name : "Player";
        var rewards = profile["ClanRewards"] as JsonObject ?? [];
        rewards["Rewards"] = new JsonArray(0);
        rewards["RequestCooldown"] = "";
        rewards["NextReset"] = DateTimeOffset.UtcNow.AddDays(3).ToUnixTimeMilliseconds().ToString(System.Globalization.CultureInfo.InvariantCulture);
        rewards["NotRes"] = true;
        profile["ClanRewards"] = rewards;
        profile["ClanRestrictions"] = new JsonObject { ["JoinClanTimer"] = "", ["NewClanMemberTimer"] = "" };
        await store.WriteDocumentAsync(account, "player", "profile", profile.ToJsonString(), cancel);
        // The elder has an account and a profile: his row opens his profile, whose role change the leader opens.
        var elder = await ClanSeeding.Mate(folder, account, "Ivo");
        await ClanSeeding.Store(folder, [(ClanSeeding.Clan(ClanId, "Vault Crew", "Night shifts only", 1, "Badge_001",
            [ClanSeeding.Member(account, me, 4), ClanSeeding.Member(Mate, "Lea", 1), ClanSeeding.Member(elder, "Ivo", 2)], weekReputation: 900), [account, elder])]);
        var when = DateTimeOffset.UtcNow.AddMinutes(-5).ToUnixTimeMilliseconds();
        var request = new JsonObject
        {
            ["UID"] = "request-1", ["ClanId"] = ClanId, ["WhoId"] = Mate, ["Timestamp"] = when, ["Active"] = true,
            ["Card"] = new JsonObject { ["ID"] = 1, ["Name"] = "Falcon", ["Type"] = "Primary", ["Rarity"] = "Common", ["Got"] = 1, ["CanGet"] = 4 },
        };
        var line = new JsonObject
        {
            ["fromId"] = Mate, ["id"] = "line-card", ["when"] = when, ["who"] = "Lea",
            ["message"] = new JsonObject { ["msg"] = "", ["type"] = "CardRequest", ["data"] = request.ToJsonString(), ["when"] = when, ["overrideID"] = "" }.ToJsonString(),
        };
        await store.UpdateSharedAsync("clan_chat", ClanId, _ => new DocumentChange<bool>(new JsonArray(line).ToJsonString(), true), cancel);
    }
}
