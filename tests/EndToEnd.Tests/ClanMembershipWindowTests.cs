/*
 * Plays three membership flows in the real window and judges them by the run's log, the stored
 * clan or the pixels of a screenshot. Every test takes the same path: PlayScript runs the program
 * once so that an account and its profile exist, the account's id is read from Player.log,
 * SeedClan writes the clan into that folder's store, and Play runs the program again to click
 * through it. The order matters, since Mate copies the player's profile out of that store. All
 * seedings share one ClanId, so a later one replaces the earlier clan.
 */
using System.Text.Json.Nodes;

namespace EndToEnd.Tests;

/// <summary>
/// Membership played in the window against the embedded backend: a newcomer asks to join an invite-only clan from the
/// search tab through the join request popup; a member opens a clan-mate's profile from the preview's member rows and
/// the profile's clan row back to the preview; a leader leaves and hands the clan over, and a leader alone deletes it.
/// The screenshots stay under TestResults/screens/clans/.
/// </summary>
public sealed class ClanMembershipWindowTests() : DesktopProgramTest("clans")
{
    // Only the second before each screenshot is drawn; the rest keeps to the wall clock, as the backend's replies do.
    protected override float? DrawBefore => 1f;

    protected override bool RealTime => true;

    const string Test = "clans";
    const string ClanId = "c1c2c3c4c5c6c7c8c9cacbcccdcecf00";
    /// <summary>
    /// The values of a member's "Role" in the stored clan, rising with rank. An applicant is kept
    /// with 5, which stands outside that order.
    /// </summary>
    const int Member = 1, Elder = 2, Coleader = 3, Leader = 4;

    /// <summary>
    /// The serializer adds the quotes and escapes the path's backslashes, so the result goes into
    /// an event's JSON without quotes around it.
    /// </summary>
    static string Shot(string name) => System.Text.Json.JsonSerializer.Serialize(ScreenPath(Test, name));

    /// <summary>
    /// Accepts a pixel like (230, 180, 60). White fails because its green is not below 210, a deep
    /// orange like (230, 120, 60) because its green is not above 150.
    /// </summary>
    static bool Gold(int r, int g, int b) => r > 200 && g is > 150 and < 210 && b < 110;

    [Fact]
    public async Task A_newcomer_asks_an_invite_only_clan_found_by_search_through_the_join_popup()
    {
        PlayScript(Test, 1f / 30f, 9f, [.. TutorialSkip.Events], [], "--width", "1280", "--height", "720");
        var me = LogWatch.LoadedAccount(LogWatch.Read(Path.Combine(folder, "data", "Player.log")));
        // Type 1 is invite-only. The player is left out of the members and so gets no membership
        // document, which keeps him a newcomer for the second run.
        await SeedClan(type: 1, (await Mate(me, "Lea"), "Lea", Leader), (await Mate(me, "Ned"), "Ned", Member));

        // The join's reply brings the request's chat line: a busy machine's backend may answer seconds late.
        var (exitCode, output) = Play(20f,
            """{ "at": 1, "click": "ClanButton", "waitFor": "ClanButton", "wait": 120 }""",
            $$"""{ "at": 3, "waitFor": "Tabs/Search", "wait": 20, "screenshot": {{Shot("tabs-newcomer")}} }""",
            """{ "at": 3.5, "click": "Tabs/Search" }""",
            """{ "at": 5, "click": "FoundClan(Clone)", "waitFor": "FoundClan(Clone)", "wait": 20 }""",
            """{ "at": 7, "click": "JoinButton", "waitFor": "JoinButton", "wait": 20 }""",
            $$"""{ "at": 8.5, "waitFor": "SendButton", "wait": 10, "screenshot": {{Shot("join")}} }""",
            """{ "at": 9, "click": "SendButton" }""");
        Assert.True(exitCode == 0, $"exit code {exitCode}\n{output}");
        Assert.DoesNotContain("did not come within", output, StringComparison.Ordinal);
        Assert.Contains("RPC: CLAN_JOIN", output, StringComparison.Ordinal);
        // Assert.True instead of Assert.Contains, so that the failure message carries the filtered
        // backend calls.
        Assert.True(output.Contains("RPC: CLAN_CHAT_MESSAGE", StringComparison.Ordinal), Rpcs(output));

        var clan = await StoredClan();
        // The seeded roles are 4 and 1, so a 5 in the list can only be the request this run
        // stored.
        Assert.Contains(clan!["Members"]!.AsArray(), m => (int)m!["Role"]! == 5);
        // The bounds are shares of the picture, left, top, right, bottom: at 1280 by 720 the box
        // spans x 384 to 896 and y 144 to 324.
        var title = Pixels.Count(Screen(Test, "join"), 0.3, 0.2, 0.7, 0.45, Gold);
        Assert.True(title > 150, $"only {title} gold pixels of the join popup's clan name");
    }

    [Fact]
    public async Task A_member_opens_a_clan_mates_profile_from_the_member_rows_and_its_clan_row_leads_back()
    {
        PlayScript(Test, 1f / 30f, 9f, [.. TutorialSkip.Events], [], "--width", "1280", "--height", "720");
        var me = LogWatch.LoadedAccount(LogWatch.Read(Path.Combine(folder, "data", "Player.log")));
        // The player's own id goes in directly, as he has an account already; only the other two
        // need Mate. Being listed also gives him the membership document.
        await SeedClan(type: 0, (await Mate(me, "Lea"), "Lea", Leader), (me, "Max", Elder), (await Mate(me, "Ned"), "Ned", Member));

        var (exitCode, output) = Play(14f,
            """{ "at": 1, "click": "ClanButton", "waitFor": "ClanButton", "wait": 120 }""",
            $$"""{ "at": 4, "waitFor": "Tabs/ClanReward", "wait": 20, "screenshot": {{Shot("tabs-member")}} }""",
            """{ "at": 4.5, "click": "HeaderRow" }""",
            """{ "at": 6.5, "click": "ButtonPlayer(Clone)", "waitFor": "ButtonPlayer(Clone)", "wait": 20 }""",
            $$"""{ "at": 9.5, "waitFor": "Right/Clan", "wait": 20, "screenshot": {{Shot("member-profile")}} }""",
            """{ "at": 10, "click": "Right/Clan" }""",
            $$"""{ "at": 12.5, "waitFor": "ButtonPlayer(Clone)", "wait": 20, "screenshot": {{Shot("profile-clan-preview")}} }""");
        Assert.True(exitCode == 0, $"exit code {exitCode}\n{output}");
        Assert.DoesNotContain("did not come within", output, StringComparison.Ordinal);
        Assert.Contains("RPC: CLAN_GET_AND_SET", output, StringComparison.Ordinal);
        Assert.DoesNotContain("not what the server derives", output, StringComparison.Ordinal);

        var name = Pixels.Count(Screen(Test, "profile-clan-preview"), 0.2, 0.12, 0.45, 0.25, Gold);
        Assert.True(name > 200, $"only {name} gold pixels of the clan's name in the preview opened from the profile");
    }

    [Fact]
    public async Task A_leader_leaving_hands_the_clan_to_the_co_leader_and_a_leader_alone_deletes_it()
    {
        PlayScript(Test, 1f / 30f, 9f, [.. TutorialSkip.Events], [], "--width", "1280", "--height", "720");
        var me = LogWatch.LoadedAccount(LogWatch.Read(Path.Combine(folder, "data", "Player.log")));
        var (lea, ned) = (await Mate(me, "Lea"), await Mate(me, "Ned"));
        // Both runs play these same clicks; only the seeded members decide whether leaving hands
        // the clan over or deletes it.
        string[] leave =
        [
            """{ "at": 1, "click": "ClanButton", "waitFor": "ClanButton", "wait": 120 }""",
            """{ "at": 4, "click": "HeaderRow", "waitFor": "HeaderRow", "wait": 20 }""",
            """{ "at": 6.5, "click": "LeaveButton", "waitFor": "LeaveButton", "wait": 20 }""",
            """{ "at": 8, "click": "AcceptButton", "waitFor": "AcceptButton", "wait": 10 }""",
        ];

        // Lea stands before Ned in the list but ranks below him, so the roles checked afterwards
        // tell an heir chosen by rank from one chosen by position.
        await SeedClan(type: 0, (me, "Max", Leader), (lea, "Lea", Member), (ned, "Ned", Coleader));
        var (handedCode, handed) = Play(20f, leave);
        // Read before the next seeding, which overwrites the clan under the same id.
        var after = await StoredClan();
        // Writes the player's membership document anew as well, so he starts the second run as
        // leader of a clan of one.
        await SeedClan(type: 0, (me, "Max", Leader));
        var (deletedCode, deleted) = Play(16f, leave);

        Assert.True(handedCode == 0 && deletedCode == 0, $"exit codes {handedCode}, {deletedCode}\n{handed}\n{deleted}");
        Assert.True(handed.Contains("RPC: CLAN_CHANGE_ROLE", StringComparison.Ordinal) && handed.Contains("RPC: CLAN_LEAVE", StringComparison.Ordinal), Rpcs(handed));
        // The whole dictionary is compared, so the player must be gone from the list too: Lea
        // keeps 1 and Ned rises from 3 to 4.
        Assert.Equal(new Dictionary<string, int> { [lea] = Member, [ned] = Leader },
            after!["Members"]!.AsArray().ToDictionary(m => (string)m!["ID"]!, m => (int)m!["Role"]!));
        Assert.Contains("RPC: CLAN_DELETE", deleted, StringComparison.Ordinal);
        // Null means that no document is left under the id; a clan kept with an empty member list
        // would fail here.
        Assert.Null(await StoredClan());
    }

    // The backend calls of a run, which tell where a flow stopped.
    static string Rpcs(string output) => string.Join('\n', output.Split('\n').Where(l => l.Contains("RPC", StringComparison.Ordinal) || l.Contains("clan", StringComparison.OrdinalIgnoreCase)).Take(60));

    (int ExitCode, string Output) Play(float duration, params string[] events) =>
        Run("--width", "1280", "--height", "720", "--script", WriteScript(Test, 1f / 30f, duration, events, []));

    async Task<JsonObject?> StoredClan()
    {
        // Each read opens a store of its own and disposes it on return, so this one is not held
        // open during the next run.
        await using var store = ClanSeeding.OpenStore(folder);
        return await store.ReadSharedAsync("clans", ClanId, CancellationToken.None) is { } text ? JsonNode.Parse(text)!.AsObject() : null;
    }

    Task<string> Mate(string player, string name) => ClanSeeding.Mate(folder, player, name);

    // One clan "Night Shift" of the given members, each kept as its member.
    Task SeedClan(int type, params (string Id, string Name, int Role)[] members) =>
        ClanSeeding.Store(folder, [(ClanSeeding.Clan(ClanId, "Night Shift", "Quiet jobs, clean exits.", type, "Badge_007",
            members.Select(m => ClanSeeding.Member(m.Id, m.Name, m.Role, 3000 + m.Role * 900, 400)), score: 18250, donations: 40), members.Select(m => m.Id))]);
}
