using System.Text.Json.Nodes;
using BackendServer.Storage;

namespace EndToEnd.Tests;

/// <summary>
/// The clan screen in the window, reached by the safehouse's clan button: a newcomer without a clan sees the
/// not-member view; once the embedded backend's store holds the player as the leader of a clan whose chat has lines of
/// two players, a join request and a card request, the next start shows that chat. A clan mate's heist invitation in
/// that chat takes a player whose region has multiplayer open into the lobby, which asks the backend for the mate's room.
/// The screenshots stay under TestResults/screens/clan/ and TestResults/screens/invites/.
/// </summary>
public sealed class ClanWindowTests() : DesktopProgramTest("clan")
{
    // Only the second before each screenshot is drawn; the rest keeps to the wall clock, as the backend's replies do.
    protected override float? DrawBefore => 1f;

    protected override bool RealTime => true;

    const string Test = "clan";
    const string ClanId = "c1a2b3c4d5e6f708192a3b4c5d6e7f80";
    const string Mate = "0f0e0d0c-0b0a-4909-8807-060504030201";
    const string Applicant = "1f1e1d1c-1b1a-4919-8817-161514131211";
    const string MateRoom = "room-lea-0001";

    static readonly string[] OpenClan = ["""{ "at": 1, "click": "ClanButton", "waitFor": "ClanButton", "wait": 120 }"""];

    static bool Gold(int r, int g, int b) => r > 200 && g is > 150 and < 210 && b < 110;

    [Fact]
    public async Task The_clan_button_shows_the_not_member_view_and_then_the_seeded_clan_chat()
    {
        var first = PlayScript(Test, 1f / 30f, 13f,
            [
                .. TutorialSkip.Events,
                $$"""{ "at": 8, "waitFor": "ClanButton", "wait": 120, "screenshot": {{System.Text.Json.JsonSerializer.Serialize(ScreenPath(Test, "safehouse"))}} }""",
                """{ "at": 9, "click": "ClanButton" }""",
            ],
            [(12f, "no-clan")], "--width", "1280", "--height", "720");
        var account = LogWatch.LoadedAccount(LogWatch.Read(Path.Combine(folder, "data", "Player.log")));
        await SeedClan(account);

        var script = WriteScript(Test, 1f / 30f, 10f,
            [
                .. OpenClan,
                $$"""{ "at": 6, "waitFor": "RequestMessage_line-card", "wait": 20, "screenshot": {{System.Text.Json.JsonSerializer.Serialize(ScreenPath(Test, "chat"))}} }""",
            ],
            []);
        var (exitCode, output) = Run("--width", "1280", "--height", "720", "--script", script);
        Assert.True(exitCode == 0, $"exit code {exitCode}\n{output}");
        Assert.DoesNotContain("did not come within", output, StringComparison.Ordinal);
        Assert.Contains("RPC: CLAN_CHAT_HISTORY", output, StringComparison.Ordinal);

        // The not-member view's founding price sits under its note; the member's chat has the clan's name in gold above it.
        var price = Pixels.Count(first["no-clan"], 0.5, 0.55, 0.8, 0.75, Gold);
        Assert.True(price > 60, $"only {price} gold pixels of the founding price");
        var title = Pixels.Count(Screen(Test, "chat"), 0.35, 0.13, 0.65, 0.21, Gold);
        Assert.True(title > 400, $"only {title} gold pixels of the clan's name");
    }

    [Fact]
    public async Task A_clan_mates_heist_invitation_opens_the_lobby_to_join_his_room()
    {
        string Shot(string name) => System.Text.Json.JsonSerializer.Serialize(ScreenPath("invites", name));
        PlayScript(Test, 1f / 30f, 10f,
            [.. TutorialSkip.Events, $$"""{ "at": 8, "waitFor": "ClanButton", "wait": 120, "screenshot": {{Shot("newcomer")}} }"""],
            [], "--width", "1280", "--height", "720");
        var account = LogWatch.LoadedAccount(LogWatch.Read(Path.Combine(folder, "data", "Player.log")));
        await SeedClan(account, withInvitation: true);

        var script = WriteScript(Test, 1f / 30f, 14f,
            [
                .. OpenClan,
                $$"""{ "at": 6, "waitFor": "ZurodInvite_line-invite", "wait": 20, "screenshot": {{Shot("chat-invitation")}} }""",
                """{ "at": 7, "click": "JoinButton", "waitFor": "JoinButton", "wait": 10 }""",
                $$"""{ "at": 9, "screenshot": {{Shot("lobby-microphone")}} }""",
                """{ "at": 10, "click": "Ok", "waitFor": "Ok", "wait": 10 }""",
                $$"""{ "at": 13, "screenshot": {{Shot("lobby-room-gone")}} }""",
            ],
            []);
        var (exitCode, output) = Run("--width", "1280", "--height", "720", "--script", script);
        Assert.True(exitCode == 0, $"exit code {exitCode}\n{output}");
        Assert.DoesNotContain("did not come within", output, StringComparison.Ordinal);
        Assert.Contains("JOIN ZUROD " + MateRoom, output, StringComparison.Ordinal);
        Assert.Contains("NOVI PANEL: Lobby", output, StringComparison.Ordinal);
        // No room service runs here, so the mate's room is not live: the lobby asks for it and tells the room is gone.
        Assert.Contains("RPC: FIND_MP_FRIENDS_ROOM", output, StringComparison.Ordinal);
        Assert.True(File.Exists(ScreenPath("invites", "lobby-room-gone")));
    }

    // The player leads a clan of two members and one applicant; its chat holds the lines a week of play would leave.
    // With an invitation the mate has also opened a heist room and invited the clan, and the player has reached the
    // region where multiplayer opens.
    async Task SeedClan(string account, bool withInvitation = false)
    {
        var cancel = CancellationToken.None;
        await using var store = new SqlBackendStore(new SqliteDialect(Path.Combine(folder, "data", "backend")), TimeProvider.System);
        await store.MigrateAsync(cancel);
        var profile = JsonNode.Parse((await store.ReadDocumentAsync(account, "player", "profile", cancel))!.Value)!;
        var me = (string?)profile["DisplayName"] is { Length: > 0 } name ? name : "Player";
        var clan = new JsonObject
        {
            ["ID"] = ClanId, ["Name"] = "Vault Crew", ["Description"] = "Night shifts only", ["Score"] = 0, ["Donations"] = 0, ["WeekReputation"] = 0,
            ["Type"] = 1, ["RequiredLevel"] = 0, ["Location"] = "International", ["Badge"] = "Badge_001",
            ["Members"] = new JsonArray(
                new JsonObject { ["ID"] = account, ["Name"] = me, ["Role"] = 4 },
                new JsonObject { ["ID"] = Mate, ["Name"] = "Lea", ["Role"] = 1 },
                new JsonObject { ["ID"] = Applicant, ["Name"] = "Ned", ["Role"] = 5 }),
        };
        var now = DateTimeOffset.UtcNow;
        var request = new JsonObject
        {
            ["UID"] = "request-1", ["ClanId"] = ClanId, ["WhoId"] = Mate, ["Timestamp"] = now.ToUnixTimeMilliseconds(), ["Active"] = true,
            ["Card"] = new JsonObject { ["ID"] = 1, ["Name"] = "Falcon", ["Type"] = "Primary", ["Rarity"] = "Common", ["Got"] = 1, ["CanGet"] = 4 },
        };
        JsonObject Line(string id, string from, string who, string type, string text, int minutesAgo, string data = "null")
        {
            var when = now.AddMinutes(-minutesAgo).ToUnixTimeMilliseconds();
            return new JsonObject
            {
                ["fromId"] = from, ["id"] = id, ["when"] = when, ["who"] = who,
                ["message"] = new JsonObject { ["msg"] = text, ["type"] = type, ["data"] = data, ["when"] = when, ["overrideID"] = "" }.ToJsonString(),
            };
        }
        var lines = new JsonArray(
            Line("line-joined", Mate, "Lea", "InfoJoin", "joined*Lea", 1600),
            Line("line-lea", Mate, "Lea", "Regular", "Anyone up for the bank job tonight? The vault opens at midnight.", 95),
            Line("line-me", account, me, "Regular", "Count me in, I'll bring the drill.", 70),
            Line("line-ned", Applicant, "Ned", "JoinRequest", "Experienced getaway driver, let me in!", 30),
            Line("line-card", Mate, "Lea", "CardRequest", "", 5, request.ToJsonString()));
        if (withInvitation)
        {
            var match = new JsonObject { ["RoomID"] = MateRoom, ["CreatorID"] = Mate, ["CreatorName"] = "Lea" };
            lines.Add(Line("line-invite", Mate, "Lea", "MultiplayerMatch", "", 1, match.ToJsonString()));
            var room = new JsonObject { ["RoomID"] = MateRoom, ["CreatorID"] = Mate, ["Opened"] = now.ToUnixTimeMilliseconds() };
            await store.UpdateSharedAsync("match_rooms", MateRoom, _ => new DocumentChange<bool>(room.ToJsonString(), true), cancel);
            profile["Region"] = 2;
            await store.WriteDocumentAsync(account, "player", "profile", profile.ToJsonString(), cancel);
        }
        await store.UpdateSharedAsync("clans", ClanId, _ => new DocumentChange<bool>(clan.ToJsonString(), true), cancel);
        await store.UpdateSharedAsync("clan_chat", ClanId, _ => new DocumentChange<bool>(lines.ToJsonString(), true), cancel);
        await store.WriteDocumentAsync(account, "clan", "membership", new JsonObject { ["ClanID"] = ClanId }.ToJsonString(), cancel);
    }
}
