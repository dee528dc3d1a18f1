/*
 * Drives the clan screen of the shipped menu scene against a recording backend and checks rows,
 * texts and sent requests. A test usually prepares the player's clan, loads the menu, sets the
 * canned history reply and then opens the screen by its button, which asks for that history. Later
 * changes arrive as pushed chat lines, pushed script messages or donation replies, and show after
 * some ticks. Player data, metadata, the backend and the toast hook are static, so the constructor
 * sets up what the tests share and each test adds its own changes.
 */
using System.Text.Json.Nodes;
using Assets.DataModels;
using Engine;
using Engine.UI;
using Game.Tests.Items;
using Game.Tests.Profile;
using Game.Tests.Requests;
using Game.Tests.Scene;
using static Enumerations;

namespace Game.Tests.Clan;

/// <summary>The clan screen and its chat as the shipped menu holds them, opened by the safehouse's clan button.</summary>
public sealed class ClanChatTests : IDisposable
{
    const float Frame = 0.02f;
    const string Me = "me-id", Lea = "lea-id";
    /// <summary>
    /// Half past the minute on purpose: the row time test adds 25 seconds to stay within this
    /// minute and 31 to enter the next.
    /// </summary>
    static readonly DateTime Now = new(2026, 12, 29, 20, 0, 30, DateTimeKind.Utc);

    // The items first: the scene's fresh engine empties the configuration, which is then taken in again.
    readonly ItemsFixture items = new();
    readonly SceneFixture fixture = new();
    readonly RecordingBackend backend = new() { SignedIn = true };

    /// <summary>
    /// The configuration is loaded after both fixtures exist, and the player is filled in before a
    /// test loads the menu, so the scene starts with a signed-in clan leader.
    /// </summary>
    public ClanChatTests()
    {
        items.LoadConfiguration();
        TutorialProfile.Set(false);
        BackendService.Backend = backend;
        Data.ServerTime = Now;
        Data.Player.PlayerID = Me;
        Data.Player.Clan = Clan(ClanRole.Leader);
    }

    public void Dispose()
    {
        // The toast hook is static and would go on filling a finished test's list. The scene is
        // then taken down before the items, the reverse of their creation.
        InfoMessageControl.Shown = null;
        fixture.Dispose();
        items.Dispose();
    }

    /// <summary>
    /// Me is the same object as the first entry of Members, so a role looked up either way agrees.
    /// </summary>
    static Custom_GS_Data.ClanParameters Clan(ClanRole myRole)
    {
        var me = new Custom_GS_Data.Member { ID = Me, Name = "Max", Role = myRole };
        return new() { ID = "clan-1", Name = "Vault Crew", Members = [me, new() { ID = Lea, Name = "Lea", Role = ClanRole.Member }], Me = me };
    }

    /// <summary>
    /// Server time in Unix milliseconds, counted back from Now; a negative argument gives a future
    /// time, so Ms(-3600) is one hour ahead.
    /// </summary>
    static long Ms(double secondsAgo) => new DateTimeOffset(Now.AddSeconds(-secondsAgo)).ToUnixTimeMilliseconds();

    /// <summary>
    /// One line as the history reply carries it. Its message is itself JSON text, and a card
    /// request or match invitation is a further JSON text inside that, so the data is encoded once
    /// per level.
    /// </summary>
    static JsonObject Line(string id, string from, MessageType type, string text, double secondsAgo, string data = "null") => new()
    {
        ["fromId"] = from, ["id"] = id, ["when"] = Ms(secondsAgo), ["who"] = from == Me ? "Max" : "Lea",
        ["message"] = Payload(type, text, secondsAgo, data),
    };

    /// <summary>
    /// The inner message of a line, also used alone for pushed lines. A filled overrideID names the
    /// shown line that this one takes the place of.
    /// </summary>
    static string Payload(MessageType type, string text, double secondsAgo, string data = "null", string overrideId = "") =>
        new JsonObject { ["msg"] = text, ["type"] = type.ToString(), ["data"] = data, ["when"] = Ms(secondsAgo), ["overrideID"] = overrideId }.ToJsonString();

    /// <summary>
    /// A request for four vests of which one has been given, unless the caller says otherwise. UID
    /// names the request itself and is separate from the id of the chat line that carries it.
    /// </summary>
    static string Request(string who, int got = 1) => new JsonObject
    {
        ["UID"] = "r1", ["ClanId"] = "clan-1", ["WhoId"] = who, ["Active"] = true,
        ["Card"] = new JsonObject { ["ID"] = 90, ["Name"] = "Street Vest", ["Type"] = "Armor", ["Rarity"] = "Common", ["Got"] = got, ["CanGet"] = 4 },
    }.ToJsonString();

    /// <summary>
    /// Sets the reply for history requests from now on, until the next call replaces it. It must
    /// run before the action that asks for a page, be it Open or the load more button.
    /// </summary>
    void History(bool more, JsonObject? clan, params JsonObject[] lines)
    {
        var reply = new JsonObject { ["history"] = new JsonObject { ["messages"] = new JsonArray(lines) }, ["moreThenLimit"] = more };
        if (clan is not null)
            reply["customClan"] = clan;
        backend.Replies["CLAN_CHAT_HISTORY"] = new(BackendService.GSObject.FromJson(reply.ToJsonString()), false, null);
    }

    /// <summary>
    /// Thirty ticks of 0.02 make 0.6 seconds of game time, in which the screen can open, fade and
    /// lay out its rows.
    /// </summary>
    static void Settle() => EngineSandbox.Tick(30, Frame);

    /// <summary>
    /// Opens the screen the way a player does, so the menu must be loaded first.
    /// </summary>
    static ClanPanel Open()
    {
        GameObject.Find("SafeHouse/ClanButton")!.GetComponent<Button>()!.onClick.Invoke();
        Settle();
        return GameObject.FindObjectOfType<ClanPanel>()!;
    }

    static void LoadMenu()
    {
        SceneFixture.LoadShippedScene(GameScenes.MenuIndex, GameScenes.MenuNew);
        Settle();
    }

    static float Top(MessageButton row) => row.rectTransform.anchoredPosition.Y;

    /// <summary>
    /// Positions count downwards from the top as negative numbers. Without older lines the first
    /// row starts at -10; the load more row pushes it 66 further down, to -76.
    /// </summary>
    [Theory]
    [InlineData(false, -10f)]
    [InlineData(true, -76f)]
    public void A_member_opens_on_the_chat_with_the_first_row_below_the_load_more_row_only_when_older_lines_exist(bool more, float firstTop)
    {
        LoadMenu();
        History(more, null, Line("b", Lea, MessageType.Regular, "second", 60), Line("a", Lea, MessageType.Regular, "first", 120));

        var screen = Open();

        Assert.Equal("ChatPanel", screen.ShownSubPanel);
        Assert.Equal(more, screen.HasLoadMore);
        // The reply lists the newer line first, yet the rows run from oldest to newest.
        Assert.Equal(["a", "b"], screen.Rows.Select(r => r.ClanChatMessage!.ID));
        Assert.Equal(firstTop, Top(screen.Rows[0]));
        // A row starts where the one above ends, plus a gap of 10.
        Assert.Equal(firstTop - screen.Rows[0].GetHeight() - 10f, Top(screen.Rows[1]));
    }

    // A founder alone reads "1 member", a clan of two "2 members".
    [Theory]
    [InlineData(1, "1 member"), InlineData(2, "2 members")]
    public void The_header_counts_the_clans_members_in_the_singular_for_one(int members, string shown)
    {
        // The player is the first member, so taking one leaves the founder alone.
        Data.Player.Clan!.Members = [.. Data.Player.Clan.Members!.Take(members)];
        LoadMenu();
        History(false, null);

        var screen = Open();

        Assert.Equal(shown, screen.MemberCountText!.text);
    }

    [Fact]
    public void The_last_older_page_goes_above_the_shown_lines_and_drops_the_load_more_row()
    {
        LoadMenu();
        History(true, null, Line("new", Lea, MessageType.Regular, "newest", 60));
        var screen = Open();
        var match = new JsonObject { ["RoomID"] = "room-1", ["CreatorID"] = Lea, ["CreatorName"] = "Lea" }.ToJsonString();
        // Replaces the reply before the button is clicked, so the click receives this older page,
        // and its false flag says that nothing older is left.
        History(false, null, Line("old", Lea, MessageType.MultiplayerMatch, "", 600, match));

        GameObject.Find("LoadMore")!.GetComponent<Button>()!.onClick.Invoke();
        Settle();

        Assert.False(screen.HasLoadMore);
        Assert.Equal(["old", "new"], ClanPanel.ClanChatMessages.Select(m => m.ID));
        var older = screen.Rows.Single(r => r.ClanChatMessage!.ID == "old");
        Assert.StartsWith("ZurodInvite", older.gameObject.name, StringComparison.Ordinal);
        // With the load more row gone, the older line starts at -10 and the line shown before
        // moves below it.
        Assert.Equal(-10f, Top(older));
        Assert.Equal(-10f - older.GetHeight() - 10f, Top(screen.Rows.Single(r => r.ClanChatMessage!.ID == "new")));
    }

    /// <summary>
    /// Region 1 is below the unlock, so the player stays where he is and reads a toast naming
    /// region 2. Region 2 goes to the lobby with the multiplayer type set for clan mates and shows
    /// no toast.
    /// </summary>
    [Theory]
    [InlineData(1, false)]
    [InlineData(2, true)]
    public void A_heist_invitation_joins_the_clan_mates_room_in_the_lobby_once_multiplayer_is_unlocked(int region, bool joins)
    {
        Data.Player.Region = region;
        EquipItem.MultiplayerType = MultiplayerType.MatchMaking;
        var toasts = new List<string>();
        InfoMessageControl.Shown = toasts.Add;
        LoadMenu();
        var match = new JsonObject { ["RoomID"] = "room-1", ["CreatorID"] = Lea, ["CreatorName"] = "Lea" }.ToJsonString();
        History(false, null, Line("invite", Lea, MessageType.MultiplayerMatch, "", 60, match));
        var screen = Open();

        screen.Rows.Single().ButtonClick();
        Settle();

        Assert.Equal(joins ? MultiplayerType.PlayWithOrganizationMembers : MultiplayerType.MatchMaking, EquipItem.MultiplayerType);
        Assert.Equal(joins, ViewControl.Control!.CurrentScreenName == MenuScreens.Lobby.ScreenName);
        Assert.Equal(joins ? [] : [LocalizationController.GetSingleText("MP_Mission_Unlock").Replace("#NUMBER%", "2")], toasts);
        if (joins)
            Assert.Equal(PlayedMissionType.MultiplayerPvE, EquipItem.PlayedMissionType);
    }

    [Fact]
    public void A_live_line_shows_once_and_a_changed_card_request_updates_its_row_in_place()
    {
        MetaData.Cards = new() { ["Street Vest"] = new Card { Name = "Street Vest", Type = "Armor", Rarity = "Common" } };
        LoadMenu();
        History(false, null, Line("req", Lea, MessageType.CardRequest, "", 60, Request(Lea)));
        var screen = Open();

        backend.PushTeamChat("live", Lea, "Lea", Payload(MessageType.Regular, "hello", 0));
        // The same id a second time must not add a second row.
        backend.PushTeamChat("live", Lea, "Lea", Payload(MessageType.Regular, "hello", 0));
        // Takes the place of the row "req" and brings its own id, so the row keeps its position
        // but is now found as "req-2". The next push names a row that does not exist and must
        // leave no trace.
        backend.PushTeamChat("req-2", Lea, "Lea", Payload(MessageType.CardRequest, "", 0, Request(Lea), "req"));
        backend.PushTeamChat("other", Lea, "Lea", Payload(MessageType.CardRequest, "", 0, Request(Lea), "no-such-row"));
        Settle();

        Assert.Empty(fixture.Errors);
        Assert.Equal(["req-2", "live"], screen.Rows.Select(r => r.ClanChatMessage!.ID));
        Assert.Equal(["req-2", "live"], ClanPanel.ClanChatMessages.Select(m => m.ID));
        Assert.True(Top(screen.Rows[1]) < Top(screen.Rows[0]) - screen.Rows[0].GetHeight());
    }

    /// <summary>
    /// The first row starts at level 1 with 0 XP and a cost of 100 per level: 250 XP pay for two
    /// levels and leave 50 at level 3, while HP grows by a tenth each time, from 100 to 110 to 121.
    /// With 60 XP no level is reached. Cash is set to the reply's figure and not added to the 500
    /// held.
    /// </summary>
    [Theory]
    [InlineData("""{"Update":{"XP":250,"Cash":1200}}""", 3, 50, 121, 1200)]
    [InlineData("""{"Update":{"XP":60,"Cash":900}}""", 1, 60, 100, 900)]
    [InlineData("""{"CRData":{}}""", 1, 0, 100, 500)]
    public void A_donation_reply_applies_every_level_it_reaches_and_one_without_its_update_changes_nothing(string reply, int level, int xp, int hp, double cash)
    {
        MetaData.Cards = new() { ["Street Vest"] = new Card { Name = "Street Vest", Type = "Armor", Rarity = "Common" } };
        MetaData.Upgrades = new() { CharacterLevelDic = new() { [1] = new(1, 100, 10), [2] = new(2, 100, 10), [3] = new(3, 100, 10) } };
        (Data.Player.Level, Data.Player.XP, Data.Player.HP) = (1, 0, 100);
        IAPManager.Instance.playerCash = 500;
        LoadMenu();
        History(false, null, Line("req", Lea, MessageType.CardRequest, "", 60, Request(Lea)));
        var row = Open().Rows.Single();

        row.GiveCardFinished(new(BackendService.GSObject.FromJson(reply), false, null));

        Assert.Equal((level, xp, hp, cash), (Data.Player.Level, Data.Player.XP, Data.Player.HP, IAPManager.Instance.playerCash));
        // The new level is sent to the server only if one was gained.
        Assert.Equal(level > 1, backend.Sent.Any(s => s.Key == "UPDATE_PLAYER" && s.Payload.Contains("Level", StringComparison.Ordinal)));
        // A reply without an update is reported as an error in the log, but the donate button must
        // become usable again all the same.
        Assert.Equal(!reply.Contains("Update", StringComparison.Ordinal), fixture.Errors.Any(e => e.Contains("no \"Update\"", StringComparison.Ordinal)));
        Assert.True(row.DonateButton!.interactable);
    }

    [Fact]
    public void A_donation_reply_takes_the_clan_reward_state_with_its_times_in_milliseconds_as_the_server_writes_them()
    {
        MetaData.Cards = new() { ["Street Vest"] = new Card { Name = "Street Vest", Type = "Armor", Rarity = "Common" } };
        LoadMenu();
        History(false, null, Line("req", Lea, MessageType.CardRequest, "", 60, Request(Lea)));
        var row = Open().Rows.Single();
        // Now has whole seconds, so the time survives the trip through milliseconds unchanged and
        // can be compared for equality.
        var cooldown = Now.AddHours(20);
        // The times are milliseconds written as strings, not as numbers, and the reward state must
        // be read from exactly that form.
        var state = new JsonObject
        {
            ["Donations"] = 1, ["WeekDonations"] = 3, ["RequestCooldown"] = Ms(-3600).ToString(System.Globalization.CultureInfo.InvariantCulture),
            ["DonationCooldown"] = new DateTimeOffset(cooldown).ToUnixTimeMilliseconds().ToString(System.Globalization.CultureInfo.InvariantCulture),
            ["NextReset"] = Ms(-7200).ToString(System.Globalization.CultureInfo.InvariantCulture), ["NotRes"] = false,
            ["AllDonations"] = new JsonArray(new JsonObject { ["UID"] = "r1", ["Count"] = 1 }),
        };

        row.GiveCardFinished(new(BackendService.GSObject.FromJson(new JsonObject { ["Update"] = new JsonObject { ["XP"] = 10, ["Cash"] = 700 }, ["CRData"] = state }.ToJsonString()), false, null));
        Settle();

        Assert.Empty(fixture.Errors);
        Assert.Equal((1, 3, cooldown, 700d), (Data.Player.ClanRewards!.Donations, Data.Player.ClanRewards.WeekDonations, Data.Player.ClanRewards.DonationCooldown, IAPManager.Instance.playerCash));
        Assert.Equal(("r1", 1), (Data.Player.ClanRewards.AllDonations.Single().UID, Data.Player.ClanRewards.AllDonations.Single().Count));
        // The gain is revealed over the chat, which stays open; the reward screen is for crates and cards.
        Assert.True(ShowCard.ShowRewardInProgress);
        Assert.True(UI_PanelControlWithFade.IsPanelActive(ClanPanel.PanelName));
        Assert.False(UI_PanelControlWithFade.IsPanelActive("Reward"));
    }

    [Fact]
    public void A_donation_reply_takes_the_donors_item_so_his_own_count_on_the_request_drops_by_the_card_given()
    {
        MetaData.Cards = new() { ["Street Vest"] = new Card { Name = "Street Vest", Type = "Armor", Rarity = "Common" } };
        var vest = new PlayerDataManager.Item(ItemType.Armor, "Street Vest", 2, 3, [], "Street Vest_Original", AttachmentType.None, 0);
        // The loaded configuration may or may not give the player this vest already; replacing or
        // adding it ends in the same state, level 2 with three cards.
        if (Data.Item_Upgradable.TryGetValue("Street Vest", out var owned))
            Data.Player.ReplaceItem(vest, owned, [], []);
        else
            Data.Player.AddNewItem(vest, false, [], []);
        LoadMenu();
        History(false, null, Line("req", Lea, MessageType.CardRequest, "", 60, Request(Lea)));
        var row = Open().Rows.Single();
        // The number needed for the next level comes from the configuration, so it is read off the
        // label and only the player's own count is fixed by the test.
        var needed = row.NumberOfCardsYouHave!.text.Split(" / ")[1];
        Assert.Equal("3 / " + needed, row.NumberOfCardsYouHave.text);
        // The item as it stands after the donation. Its count of 2 replaces the 3 held, so nothing
        // is subtracted on the client.
        var given = new JsonObject { ["Type"] = (int)ItemType.Armor, ["Name"] = "Street Vest", ["Level"] = 2, ["NumberOfCards"] = 2, ["CurrentAttachments"] = new JsonArray(), ["CurrentSkin"] = "Street Vest_Original", ["AttachmentType"] = 0, ["TimesUsed"] = 0 };

        row.GiveCardFinished(new(BackendService.GSObject.FromJson(new JsonObject { ["Update"] = new JsonObject { ["XP"] = 10, ["Cash"] = 700 }, ["Item"] = given }.ToJsonString()), false, null));
        Settle();

        Assert.Empty(fixture.Errors);
        Assert.Equal("2 / " + needed, row.NumberOfCardsYouHave.text);
        Assert.Equal((2, 2), (Data.Item_Upgradable["Street Vest"].Level, Data.Item_Upgradable["Street Vest"].NumberOfCards));
    }

    [Fact]
    public void A_line_of_a_sender_no_longer_in_the_clan_shows_no_role_and_a_members_line_shows_his()
    {
        LoadMenu();
        // The first sender is not in the member list, so no role can be looked up and the rank
        // text must be blank without an error.
        History(false, null, Line("a", "gone-id", MessageType.Regular, "before the kick", 120), Line("b", Lea, MessageType.Regular, "still here", 60));

        var rows = Open().Rows;

        Assert.Equal(["", LocalizationController.GetSingleText("Clan_Role_Member")], rows.Select(r => r.OwnerRank!.text));
    }

    [Fact]
    public void A_pushed_change_of_a_card_request_redraws_its_rows_count()
    {
        MetaData.Cards = new() { ["Street Vest"] = new Card { Name = "Street Vest", Type = "Armor", Rarity = "Common" } };
        LoadMenu();
        // The pushed message names the request's line by its id.
        History(false, null, Line("m1", Lea, MessageType.CardRequest, "", 60, Request(Lea)));
        var row = Open().Rows.Single();
        // This component registers the handlers for pushed script messages, so it must be set up
        // before the push below.
        new GameObject("Listener").AddComponent<GameSparksMessageListener>().InitMessageListeners();
        Assert.Equal("1 / 4", row.NumberOfCardsDonated!.text);

        // Carries the same request UID with two cards given instead of one. The row is kept and
        // its count redrawn, although the key speaks of deleting.
        backend.Push("DeleteRequest", Payload(MessageType.CardRequest, "", 60, Request(Lea, got: 2)));
        Settle();

        Assert.Empty(fixture.Errors);
        Assert.Equal("2 / 4", row.NumberOfCardsDonated.text);
    }

    /// <summary>
    /// A null toast marks the roles that may accept; the others name the text that explains the
    /// refusal.
    /// </summary>
    [Theory]
    [InlineData(ClanRole.Leader, null)]
    [InlineData(ClanRole.Coleader, null)]
    [InlineData(ClanRole.Elder, "Clan_Accept_Elder_Lock")]
    [InlineData(ClanRole.Member, "Clan_Accept_Member_Lock")]
    public void A_leader_or_co_leader_accepts_an_applicant_and_tells_the_clan_others_are_told_they_may_not(ClanRole role, string? toast)
    {
        Data.Player.Clan = Clan(role);
        // An applicant is in the member list with a pending role, which is where his name for the
        // notice can be found.
        Data.Player.Clan.Members!.Add(new() { ID = "ned-id", Name = "Ned", Role = ClanRole.Pending });
        var toasts = new List<string>();
        InfoMessageControl.Shown = toasts.Add;
        LoadMenu();
        History(false, null, Line("join", "ned-id", MessageType.JoinRequest, "let me in", 60));
        Open();

        GameObject.Find("AcceptButton")!.GetComponent<Button>()!.onClick.Invoke();

        // Skips what opening the screen has sent. A refused role never sends the delete request,
        // so the list is then empty.
        var keys = backend.Sent.Select(s => s.Key).SkipWhile(k => k != "CHAT_MSG_DELETE").ToList();
        if (toast is null)
        {
            // The join request is removed first, and the notice to the clan follows with the
            // applicant's name between stars.
            Assert.Equal(["CHAT_MSG_DELETE", "CLAN_CHAT_MESSAGE"], keys);
            Assert.Contains("InfoAccept", backend.Last.Payload, StringComparison.Ordinal);
            Assert.Contains("*Ned*", backend.Last.Payload, StringComparison.Ordinal);
        }
        else
        {
            Assert.Empty(keys);
            Assert.Equal([LocalizationController.GetSingleText(toast)], toasts);
        }
    }

    [Fact]
    public void A_kick_push_turns_the_open_chat_into_the_not_member_view_and_an_accept_push_back()
    {
        LoadMenu();
        History(false, null);
        var screen = Open();
        // The clan as it looks without the player. Being absent from the member list is what ends
        // his membership, so the pushed record must leave the player's clan null.
        var without = new JsonObject { ["ID"] = "clan-1", ["Name"] = "Vault Crew", ["Members"] = new JsonArray(new JsonObject { ["ID"] = Lea, ["Name"] = "Lea", ["Role"] = 4 }) };
        new GameObject("Listener").AddComponent<GameSparksMessageListener>().InitMessageListeners();

        backend.Push("KickFromClan", without.ToJsonString());
        Settle();
        Assert.Null(Data.Player.Clan);
        Assert.Equal("CreateClanPanel", screen.ShownSubPanel);

        ((JsonArray)without["Members"]!).Add(new JsonObject { ["ID"] = Me, ["Name"] = "Max", ["Role"] = 1 });
        History(false, null);
        // The same record now lists the player again, which brings the open screen back to the
        // chat without reopening it.
        backend.Push("AcceptedToClan", without.ToJsonString());
        Settle();
        Assert.Equal("ChatPanel", screen.ShownSubPanel);
    }

    [Fact]
    public void A_player_whose_membership_is_pending_sees_no_chat_and_gets_no_live_lines()
    {
        // A pending player has a clan record but is treated as an outsider: he sees the create
        // panel, asks for no history and gets no row from a pushed line.
        Data.Player.Clan = Clan(ClanRole.Pending);
        LoadMenu();
        var screen = Open();

        backend.PushTeamChat("live", Lea, "Lea", Payload(MessageType.Regular, "hello", 0));
        Settle();

        Assert.Equal("CreateClanPanel", screen.ShownSubPanel);
        Assert.Empty(screen.Rows);
        Assert.DoesNotContain(backend.Sent, s => s.Key == "CLAN_CHAT_HISTORY");
    }

    /// <summary>
    /// The record sent along lists only Lea, so taking it over ends the player's membership. A
    /// reply without a record says nothing about the clan and must leave it as it was.
    /// </summary>
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void A_history_reply_replaces_the_clan_only_with_a_clan_record_of_its_own(bool withRecord, bool stillMember)
    {
        LoadMenu();
        var otherClan = new JsonObject { ["ID"] = "clan-1", ["Name"] = "Vault Crew", ["Members"] = new JsonArray(new JsonObject { ["ID"] = Lea, ["Name"] = "Lea", ["Role"] = 4 }) };
        History(false, withRecord ? otherClan : null, Line("a", Lea, MessageType.Regular, "hi", 60));

        Open();

        Assert.Equal(stillMember, Data.Player.Clan is not null);
    }

    [Fact]
    public void A_sent_line_is_filtered_and_waits_for_the_server_and_a_refused_one_reloads_the_chat()
    {
        LoadMenu();
        History(false, null);
        var screen = Open();
        // A refusal, set before the line is sent. It makes the screen ask for the history once
        // more, which the count taken next is compared with.
        backend.Replies["CLAN_CHAT_MESSAGE"] = new(null, true, BackendService.GSObject.FromJson("""{"team":"NOT_A_MEMBER"}"""));
        var pages = backend.Sent.Count(s => s.Key == "CLAN_CHAT_HISTORY");

        // A line of blanks is not sent, so the single request found below belongs to the second
        // line.
        screen.SendClanMsg("   ");
        screen.SendClanMsg("<b>hi</b> team");

        var sent = Assert.Single(backend.Sent, s => s.Key == "CLAN_CHAT_MESSAGE");
        Assert.Contains("team", sent.Payload, StringComparison.Ordinal);
        // The sender's own line is not shown ahead of the server's answer, so a refused one leaves
        // no row to take back.
        Assert.Empty(screen.Rows);
        Assert.Equal(pages + 1, backend.Sent.Count(s => s.Key == "CLAN_CHAT_HISTORY"));
    }

    [Fact]
    public void Row_times_move_on_when_the_server_clock_passes_a_minute_not_every_frame()
    {
        LoadMenu();
        History(false, null, Line("a", Lea, MessageType.Regular, "hi", 30));
        var screen = Open();
        var stamp = screen.Rows[0].Timestamp!;
        Assert.Equal(LocalizationController.GetSingleText("Now"), stamp.text);

        // The line was 30 seconds old at Now. Adding 25 makes it 55, still under a minute; adding
        // 31 makes it 61 and the text changes to "1min".
        Data.ServerTime = Now.AddSeconds(25);
        Settle();
        Assert.Equal(LocalizationController.GetSingleText("Now"), stamp.text);
        Data.ServerTime = Now.AddSeconds(31);
        Settle();

        Assert.Equal(LocalizationController.GetSingleText("Clan_Msg_Ago").Replace("#TIME%", "1min"), stamp.text);
    }

    /// <summary>
    /// Smaller units are cut off, not rounded: 90 seconds give 1min, 3900 are 65 minutes and give
    /// 1h 5min, and 26 hours give 1d 2h.
    /// </summary>
    [Theory]
    [InlineData(59, null)]
    [InlineData(90, "1min")]
    [InlineData(3900, "1h 5min")]
    [InlineData(26 * 3600, "1d 2h")]
    public void A_time_stamp_says_now_under_a_minute_and_the_age_in_its_two_largest_units_after(int secondsAgo, string? age)
    {
        Assert.Equal(age is null ? LocalizationController.GetSingleText("Now") : LocalizationController.GetSingleText("Clan_Msg_Ago").Replace("#TIME%", age),
            MessageButton.GetMessegeTimeOffset(Ms(secondsAgo)));
    }

    /// <summary>
    /// Each row holds the kind, the message as sent and the expected wording. The names follow the
    /// stars in the message; the expectation lists a text key and its fillings between bars, or
    /// plain text. In the join row a zero-width space after each opening bracket keeps a name from
    /// acting as markup.
    /// </summary>
    public static TheoryData<MessageType, string, string> Notices => new()
    {
        { MessageType.InfoKick, "x*Ned*Lea", "Clan_Kicked_Msg|Ned|Lea" },
        { MessageType.Info, "x*Ned*Lea", "template" },
        { MessageType.InfoChangeRole, "x*Ned*Coleader", "Clan_Changed_Role_Msg|Ned|Clan_Role_Coleader" },
        { MessageType.InfoJoin, "x*<b>Ned</b>", "Clan_Msg_Joined|<\u200Bb>Ned<\u200B/b>" },
        { MessageType.InfoLeave, "no parts", "no parts" },
    };

    [Theory]
    [MemberData(nameof(Notices))]
    public void A_notice_is_worded_by_the_receiver_from_the_names_after_its_stars(MessageType type, string msg, string expected)
    {
        var parts = expected.Split('|');
        // A first part that is no known text key stands for itself, as with "template", the
        // fallback passed in, and "no parts", a message without stars that is shown unchanged.
        var text = parts[0] switch
        {
            "Clan_Kicked_Msg" => LocalizationController.GetSingleText(parts[0]).Replace("#NAME1%", parts[1]).Replace("#NAME2%", parts[2]),
            "Clan_Changed_Role_Msg" => LocalizationController.GetSingleText(parts[0]).Replace("#NAME%", parts[1]).Replace("#ROLE%", LocalizationController.GetSingleText(parts[2])),
            "Clan_Msg_Joined" => LocalizationController.GetSingleText(parts[0]).Replace("#NAME%", parts[1]),
            _ => parts[0],
        };

        Assert.Equal(text, MessageButton.NoticeText(type, msg, "template"));
    }
}
