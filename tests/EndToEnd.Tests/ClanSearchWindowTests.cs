using System.Text.Json.Nodes;

namespace EndToEnd.Tests;

/// <summary>
/// A newcomer without a clan, in the window: the clan screen's create form, then the search tab listing the clans the
/// embedded backend's store holds, then the preview of the first found clan with its members from the leader down.
/// A clan's leader sees the settings form and, through the clan's crest, the preview of his own clan with its leave button.
/// The screenshots stay under TestResults/screens/clan-create/.
/// </summary>
public sealed class ClanSearchWindowTests() : DesktopProgramTest("clan-create")
{
    // Only the second before each screenshot is drawn; the rest keeps to the wall clock, as the backend's replies do.
    protected override float? DrawBefore => 1f;

    protected override bool RealTime => true;

    const string Test = "clan-create";

    static bool Gold(int r, int g, int b) => r > 200 && g is > 150 and < 210 && b < 110;

    [Fact]
    public async Task The_search_tab_lists_the_stored_clans_and_a_row_opens_its_preview()
    {
        PlayScript(Test, 1f / 30f, 13f,
            [
                .. TutorialSkip.Events,
                """{ "at": 8, "click": "ClanButton", "waitFor": "ClanButton", "wait": 120 }""",
            ],
            [(12f, "create")], "--width", "1280", "--height", "720");
        await SeedClans();

        var script = WriteScript(Test, 1f / 30f, 12f,
            [
                """{ "at": 1, "click": "ClanButton", "waitFor": "ClanButton", "wait": 120 }""",
                """{ "at": 3, "click": "Search", "waitFor": "Search", "wait": 20 }""",
                $$"""{ "at": 6, "waitFor": "FoundClan(Clone)", "wait": 20, "screenshot": {{System.Text.Json.JsonSerializer.Serialize(ScreenPath(Test, "search"))}} }""",
                """{ "at": 7, "click": "FoundClan(Clone)" }""",
                $$"""{ "at": 10, "waitFor": "ButtonPlayer(Clone)", "wait": 20, "screenshot": {{System.Text.Json.JsonSerializer.Serialize(ScreenPath(Test, "preview"))}} }""",
            ],
            []);
        var (exitCode, output) = Run("--width", "1280", "--height", "720", "--script", script);
        Assert.True(exitCode == 0, $"exit code {exitCode}\n{output}");
        Assert.DoesNotContain("did not come within", output, StringComparison.Ordinal);
        Assert.Contains("RPC: CLAN_FIND", output, StringComparison.Ordinal);
        Assert.Contains("RPC: GET_CLAN", output, StringComparison.Ordinal);

        // The found rows carry their clans' names in gold; the preview shows the clan's name in gold at its top left.
        var rows = Pixels.Count(Screen(Test, "search"), 0.15, 0.4, 0.45, 0.6, Gold);
        Assert.True(rows > 200, $"only {rows} gold pixels of the found clans' names");
        var title = Pixels.Count(Screen(Test, "preview"), 0.2, 0.12, 0.45, 0.25, Gold);
        Assert.True(title > 200, $"only {title} gold pixels of the previewed clan's name");
    }

    [Fact]
    public async Task A_leader_edits_his_clan_in_the_settings_tab_and_his_crest_opens_its_preview_with_leave()
    {
        PlayScript(Test, 1f / 30f, 9f, [.. TutorialSkip.Events], [], "--width", "1280", "--height", "720");
        var account = LogWatch.LoadedAccount(LogWatch.Read(Path.Combine(folder, "data", "Player.log")));
        await SeedClans(account);

        var script = WriteScript(Test, 1f / 30f, 12f,
            [
                """{ "at": 1, "click": "ClanButton", "waitFor": "ClanButton", "wait": 120 }""",
                """{ "at": 4, "click": "Tabs/Settings", "waitFor": "Tabs/Settings", "wait": 20 }""",
                $$"""{ "at": 6, "screenshot": {{System.Text.Json.JsonSerializer.Serialize(ScreenPath(Test, "settings"))}} }""",
                """{ "at": 7, "click": "HeaderRow", "waitFor": "HeaderRow", "wait": 10 }""",
                $$"""{ "at": 10, "waitFor": "ButtonPlayer(Clone)", "wait": 20, "screenshot": {{System.Text.Json.JsonSerializer.Serialize(ScreenPath(Test, "own-preview"))}} }""",
            ],
            []);
        var (exitCode, output) = Run("--width", "1280", "--height", "720", "--script", script);
        Assert.True(exitCode == 0, $"exit code {exitCode}\n{output}");
        Assert.DoesNotContain("did not come within", output, StringComparison.Ordinal);

        // The settings form shows the clan's fixed name in gold; the own clan's preview has the red leave button.
        var name = Pixels.Count(Screen(Test, "settings"), 0.18, 0.33, 0.55, 0.42, Gold);
        Assert.True(name > 150, $"only {name} gold pixels of the clan's fixed name");
        var leave = Pixels.Count(Screen(Test, "own-preview"), 0.1, 0.78, 0.27, 0.88, (r, g, b) => r > 170 && g < 90 && b < 80);
        Assert.True(leave > 1500, $"only {leave} red pixels of the leave button");
    }

    // Two clans a newcomer may find: an open one of three members and an applicant, and an invite-only one; with a
    // leader given, he leads the first.
    Task SeedClans(string? leader = null)
    {
        static JsonObject Member(string id, string name, int role, int reputation) => ClanSeeding.Member(id, name, role, reputation, reputation / 7);
        static JsonObject Clan(string id, string name, string description, int type, int level, string badge, params JsonObject[] members) =>
            ClanSeeding.Clan(id, name, description, type, badge, members, level, score: 48250, donations: 312);
        var leaderId = leader ?? "22222222-2222-4222-8222-222222222222";
        return ClanSeeding.Store(folder,
        [
            (Clan("a1a2a3a4a5a6a7a8a9aaabacadaeaf00", "Vault Crew", "Night shifts only. We crack the safes nobody else dares to.", 0, 0, "Badge_001",
                Member("11111111-1111-4111-8111-111111111111", "Lea", 1, 5400), Member(leaderId, "Marco", 4, 2100),
                Member("33333333-3333-4333-8333-333333333333", "Ned", 3, 8800), Member("44444444-4444-4444-8444-444444444444", "Ivy", 5, 0)),
                leader is null ? [] : [leader]),
            (Clan("b1b2b3b4b5b6b7b8b9babbbcbdbebf00", "Getaway Kings", "Fast cars, clean exits.", 1, 10, "Badge_012",
                Member("55555555-5555-4555-8555-555555555555", "Rosa", 4, 3300)), []),
        ]);
    }
}
