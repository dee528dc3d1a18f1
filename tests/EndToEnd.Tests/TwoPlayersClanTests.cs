using System.Text.Json;
using System.Text.Json.Nodes;
using BackendServer.Players;

namespace EndToEnd.Tests;

/// <summary>
/// Two newcomers make one clan, in two windows against one backend: player 1 founds an open clan from the clan screen's
/// create tab (paying its price), player 2 finds it by name on the search tab and joins it from its preview; both post
/// a line on the clan chat, player 2 asks for cards of his rifle and player 1 donates one from the request's line; the
/// leader then promotes his new member to elder from the member's profile and kicks him. Both request rows count the
/// donated card, and the leader's screen follows his own kick. Both windows are screenshot at each step under
/// TestResults/screens/clan-crew/.
/// </summary>
[Collection(TwoPlayersCollection.Social)]
public sealed class TwoPlayersClanTests
{
    const string ClanName = "Night Owls";

    [Fact]
    public async Task A_clan_founded_in_one_program_is_found_and_joined_in_the_other_and_its_chat_carries_lines_and_a_donation()
    {
        using var session = new TwoPlayersSession("clan");
        var story = new TwoNewcomers(session, "clan-crew");
        var (founder, joiner) = await story.StartAsync("ClanButton", async (store, first, _) =>
        {
            // The founder holds spare cards of the rifle both start with, which his clan-mate asks for.
            var profile = JsonNode.Parse((await store.ReadDocumentAsync(first, "player", "profile", CancellationToken.None))!.Value)!;
            profile["Items"]!.AsArray().Single(item => (string)item!["Name"]! == "Falcon")!["NumberOfCards"] = 3;
            await store.WriteDocumentAsync(first, "player", "profile", profile.ToJsonString(), CancellationToken.None);
            // He pays the clan's price out of his wallet.
            var wallet = JsonNode.Parse((await store.ReadDocumentAsync(first, Wallets.Collection, Wallets.Key, CancellationToken.None))!.Value)!;
            wallet["PlayerCash"] = 20000;
            await store.WriteDocumentAsync(first, Wallets.Collection, Wallets.Key, wallet.ToJsonString(), CancellationToken.None);
        });

        var a = session.Start(1, story.Script("founder", 60,
            """{ "at": 0.5, "click": "ClanButton", "waitFor": "ClanButton", "wait": 120 }""",
            """{ "at": 2, "click": "Tabs/Create", "waitFor": "Tabs/Create", "wait": 20 }""",
            """{ "at": 3, "click": "CreateClanPanel/NameInput", "waitFor": "CreateClanPanel/NameInput", "wait": 10 }""",
            $$"""{ "at": 3.5, "text": {{JsonSerializer.Serialize(ClanName)}} }""",
            """{ "at": 4, "click": "CreateClanPanel/DescriptionInput" }""",
            """{ "at": 4.5, "text": "Two heisters, one crew" }""",
            $$"""{ "at": 5, "screenshot": {{story.Shot("player1-1-create")}} }""",
            """{ "at": 5.5, "click": "CreateClanPanel/CreateButton" }""",
            """{ "at": 7, "click": "CloseButton", "waitFor": "MessagePopup", "wait": 20 }""",
            $$"""{ "at": 8, "waitFor": "ChatPanel/ChatInput", "wait": 20, "screenshot": {{story.Shot("player1-2-chat")}} }""",
            // Player 2 joins and asks for cards meanwhile; his request line carries the donate button.
            $$"""{ "at": 9, "waitFor": "DonateButton", "wait": 240, "screenshot": {{story.Shot("player1-3-request")}} }""",
            """{ "at": 10, "click": "ChatPanel/ChatInput" }""",
            """{ "at": 10.5, "text": "Welcome aboard" }""",
            """{ "at": 11, "click": "ClanName" }""",
            $$"""{ "at": 12, "screenshot": {{story.Shot("player1-4-chat-lines")}} }""",
            """{ "at": 12.5, "click": "DonateButton" }""",
            $$"""{ "at": 16, "screenshot": {{story.Shot("player1-5-donated")}} }""",
            // The leader opens his new member's profile from the clan's preview (the leader's row comes first),
            // promotes him to elder, and then kicks him.
            """{ "at": 17, "click": "HeaderRow", "waitFor": "HeaderRow", "wait": 10 }""",
            $$"""{ "at": 19, "waitFor": "ButtonPlayer(Clone)", "wait": 20, "screenshot": {{story.Shot("player1-6-members")}} }""",
            """{ "at": 19.5, "touch": [637, 343] }""",
            $$"""{ "at": 21, "waitFor": "Actions/ChangeRole", "wait": 20, "screenshot": {{story.Shot("player1-7-profile")}} }""",
            """{ "at": 21.5, "click": "Actions/ChangeRole" }""",
            """{ "at": 22.5, "click": "ChangeRole/Content/Roles", "waitFor": "ChangeRole/Content/Roles", "wait": 10 }""",
            """{ "at": 23.5, "click": "Item 1: Elder", "waitFor": "Item 1: Elder", "wait": 5 }""",
            $$"""{ "at": 24.2, "screenshot": {{story.Shot("player1-8-role")}} }""",
            """{ "at": 24.5, "click": "ChangeRole/Content/YesButton" }""",
            // The role change closes the profile; the kick is asked from it again.
            """{ "at": 26.5, "click": "HeaderRow", "waitFor": "HeaderRow", "wait": 10 }""",
            """{ "at": 28.5, "touch": [637, 343], "waitFor": "ButtonPlayer(Clone)", "wait": 20 }""",
            """{ "at": 30, "click": "Actions/Kick", "waitFor": "Actions/Kick", "wait": 20 }""",
            $$"""{ "at": 31, "waitFor": "KickMember/Content/YesButton", "wait": 10, "screenshot": {{story.Shot("player1-9-kick")}} }""",
            """{ "at": 31.5, "click": "KickMember/Content/YesButton" }""",
            $$"""{ "at": 34, "screenshot": {{story.Shot("player1-10-kicked")}} }"""), window: true);
        var b = session.Start(2, story.Script("joiner", 60,
            // The founder's clan must exist before the search finds it.
            """{ "at": 0.5, "click": "ClanButton", "waitFor": "ClanButton", "wait": 120 }""",
            """{ "at": 12, "click": "Tabs/Search", "waitFor": "Tabs/Search", "wait": 20 }""",
            """{ "at": 13, "click": "SearchClanPanel/SearchInput", "waitFor": "SearchClanPanel/SearchInput", "wait": 10 }""",
            $$"""{ "at": 13.5, "text": {{JsonSerializer.Serialize(ClanName)}} }""",
            """{ "at": 14, "click": "SearchClanPanel/SearchButton" }""",
            """{ "at": 15, "click": "FoundClan(Clone)", "waitFor": "FoundClan(Clone)", "wait": 20 }""",
            $$"""{ "at": 16.5, "waitFor": "JoinButton", "wait": 20, "screenshot": {{story.Shot("player2-1-preview")}} }""",
            """{ "at": 17, "click": "JoinButton" }""",
            """{ "at": 19, "click": "ChatPanel/ChatInput", "waitFor": "ChatPanel/ChatInput", "wait": 20 }""",
            """{ "at": 19.5, "text": "Hi boss" }""",
            """{ "at": 20, "click": "ClanName" }""",
            """{ "at": 21, "click": "ChatPanel/RequestButton", "waitFor": "ChatPanel/RequestButton", "wait": 20 }""",
            $$"""{ "at": 22.5, "waitFor": "WeaponTile(Clone)", "wait": 20, "screenshot": {{story.Shot("player2-2-picker")}} }""",
            """{ "at": 23, "click": "WeaponTile(Clone)" }""",
            $$"""{ "at": 25, "screenshot": {{story.Shot("player2-3-requested")}} }""",
            $$"""{ "at": 36, "screenshot": {{story.Shot("player2-4-donation")}} }""",
            $$"""{ "at": 56, "screenshot": {{story.Shot("player2-5-kicked")}} }"""), window: true);
        foreach (var game in new[] { a, b })
            game.WaitForExit(HangGuard.Limit);

        foreach (var game in new[] { a, b })
            Assert.DoesNotContain("did not come within", game.Log, StringComparison.Ordinal);
        Assert.Contains("RPC: CLAN_CREATE", a.Log, StringComparison.Ordinal);
        Assert.Contains("RPC: CLAN_JOIN", b.Log, StringComparison.Ordinal);
        Assert.Contains("RPC: CLAN_EXCHANGE_CARDS", a.Log, StringComparison.Ordinal);
        Assert.True(b.Log.Split("RPC: CLAN_CHAT_MESSAGE").Length - 1 >= 2, "player 2 posted no line and no request on the chat");
        Assert.Contains("RPC: CLAN_CHAT_MESSAGE", a.Log, StringComparison.Ordinal);
        Assert.Contains("RPC: CLAN_CHANGE_ROLE", a.Log, StringComparison.Ordinal);
        Assert.Contains("RPC: CLAN_KICK", a.Log, StringComparison.Ordinal);
        // The donor's reply is taken whole, and both rows of the request redraw its count from the server's push.
        Assert.Contains("Clan give card succes", a.Log, StringComparison.Ordinal);
        foreach (var game in new[] { a, b })
            Assert.Matches(@"Clan card request \S+ now counts 1 / \d+", game.Log);
        // The leader's own screen follows his kick: the pushed clan reloads the chat and recounts the header, and the
        // role and kick notices reach the chat.
        Assert.Contains("RPC: CLAN_CHAT_HISTORY", a.Log[a.Log.IndexOf("RPC: CLAN_KICK", StringComparison.Ordinal)..], StringComparison.Ordinal);
        Assert.DoesNotContain("Failed to send clan msg", a.Log, StringComparison.Ordinal);
        await session.SeedBackendAsync(async store =>
        {
            // The donated card is the joiner's, the kick took him out of the clan, and the founder still leads it.
            var joinerFalcon = JsonNode.Parse((await store.ReadDocumentAsync(joiner, "player", "profile", CancellationToken.None))!.Value)!["Items"]!
                .AsArray().Single(item => (string)item!["Name"]! == "Falcon")!;
            Assert.Equal(1, (int)joinerFalcon["NumberOfCards"]!);
            async Task<string?> ClanOf(string account) => (await store.ReadDocumentAsync(account, Clans.MembershipCollection, Clans.MembershipKey, CancellationToken.None))
                is { } membership ? (string?)JsonNode.Parse(membership.Value)!["ClanID"] : null;
            Assert.Null(await ClanOf(joiner));
            Assert.NotNull(await ClanOf(founder));
        });
    }
}
