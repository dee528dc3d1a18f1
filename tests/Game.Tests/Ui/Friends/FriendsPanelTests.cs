/*
 * Drives the friends page through its buttons and checks the listing, the search, and the sending,
 * accepting and cancelling of requests. FriendsTestMenu supplies the loaded menu, the recording
 * backend and the caught toasts. A test first queues the server's reply, then clicks, lets frames
 * pass, and reads the rows, the local Data.Player.Friends and the keys that were sent.
 */
using Engine;
using Engine.UI;
using static Game.Tests.Friends.FriendsTestMenu;

namespace Game.Tests.Friends;

/// <summary>The friends page of the shipped friends popup, opened by the safehouse's friends entry.</summary>
public sealed class FriendsPanelTests : IDisposable
{
    readonly FriendsTestMenu menu = new();

    public void Dispose() => menu.Dispose();

    /// <summary>
    /// The reply is queued before the click, because opening the popup is what sends
    /// FRIEND_GET_DATA. The panel is returned only after the frames in which the rows are built.
    /// </summary>
    FriendsPanel Open(params System.Text.Json.Nodes.JsonObject[] friends)
    {
        menu.ReplyList("FRIEND_GET_DATA", friends);
        Click("SafeHouse/FriendsListButton");
        Settle();
        return Popup.FriendsPanel!;
    }

    /// <summary>
    /// The reply is queued even when no request is expected, so a search that wrongly goes out
    /// would replace the rows and show up in the test.
    /// </summary>
    void Search(FriendsPanel panel, string text, params System.Text.Json.Nodes.JsonObject[] found)
    {
        menu.ReplyList("FRIEND_USER_FIND", found);
        panel.SearchName!.text = text;
        Click(panel, "SearchButton");
        Settle();
    }

    [Fact]
    public void The_friends_entry_lists_received_requests_first_then_online_players_in_server_order_one_row_below_another()
    {
        Data.Player.Friends = [new() { ID = "ann", Status = Enumerations.FriendStatus.Pending }];

        // The server sends Off, On1, Ann, On2. Ann moves to the front for her open request, On1
        // and On2 keep their order, and Off drops to the end.
        var panel = Open(Player("off", "Off"), Player("on1", "On1", online: true), Player("ann", "Ann", status: "Pending"), Player("on2", "On2", online: true, game: 1));

        Assert.Equal(["Ann", "On1", "On2", "Off"], panel.Friends.Select(r => r.Friend.Name));
        // Rows start at -10 and are 66 units apart: -10, -76, -142, -208.
        Assert.Equal([-10f, -76f, -142f, -208f], panel.Friends.Select(Top));
        Assert.True(Shown(panel.Friends[0], "Buttons"), "a received request offers accept and decline");
        Assert.Equal((true, false), (Shown(panel.Friends[1], "Online"), Shown(panel.Friends[1], "Busy")));
        // A game status of 1 turns an online friend's mark from Online to Busy; the two marks
        // exclude each other.
        Assert.Equal((false, true), (Shown(panel.Friends[2], "Online"), Shown(panel.Friends[2], "Busy")));
        Assert.Equal("1", GameObject.Find("SafeHouse/FriendsListButton/FriendPendings/Count")!.GetComponent<Text>()!.text);
        Assert.Empty(menu.Errors);
    }

    /// <summary>
    /// The last case is five characters long but has only two letters once the spaces are trimmed,
    /// so the limit applies to the trimmed text.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("Bo")]
    [InlineData("  Bo ")]
    public void A_search_of_fewer_than_three_letters_sends_nothing_and_keeps_the_results(string text)
    {
        var panel = Open();
        Search(panel, "Bob", Player("bob", "Bob"));

        Search(panel, text, Player("cid", "Cid"));

        // The one request is that of the first search for Bob; the reply with Cid is never
        // fetched.
        Assert.Single(menu.SentKeys, "FRIEND_USER_FIND");
        Assert.Equal(["Bob"], panel.Players.Select(r => r.Friend.Name));
    }

    [Fact]
    public void A_search_that_finds_only_the_player_and_his_friends_shows_the_no_result_note()
    {
        var panel = Open(Player("ann", "Ann"));

        // The server finds two players, but one is the player himself and the other is already on
        // his friends list, so both are filtered out.
        Search(panel, "Name", Player(Me, "Max"), Player("ann", "Ann"));

        Assert.Empty(panel.Players);
        Assert.True(panel.SearchText!.activeSelf);
    }

    /// <summary>
    /// The configured limit is region 2, so the cases lie just below it and exactly on it.
    /// </summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(2, false)]
    public void A_found_player_below_the_configured_multiplayer_region_shows_the_lock_and_is_not_asked(int region, bool locked)
    {
        var panel = Open();
        Search(panel, "Bob", Player("bob", "Bob", region: region));
        var row = panel.Players.Single();

        Click(row, "Request");
        Settle();

        Assert.Equal(locked, Shown(row.transform.Find("Request")!.GetComponent<Button>()!, "RequestMask"));
        Assert.Equal(locked, !menu.SentKeys.Contains("FRIEND_REQUEST_SEND"));
        // The refused request leads to a toast, while the sent one leaves a local entry with
        // Pending2, the status of a request this player made.
        if (locked)
            Assert.Equal(["Friend requests open at region 2"], menu.Toasts);
        else
            Assert.Contains(Data.Player.Friends!, f => f is { ID: "bob", Status: Enumerations.FriendStatus.Pending2 });
    }

    [Fact]
    public void Accepting_a_listed_request_befriends_in_place_and_removes_that_players_notice_from_the_screen()
    {
        Data.Player.Friends = [new() { ID = "ann", Status = Enumerations.FriendStatus.Pending }];
        menu.Backend.Push("FRIEND_REQUEST_SENT", """{"ID":"ann","Name":"Ann","RoomID":""}""");
        var panel = Open(Player("ann", "Ann", status: "Pending"));
        // Proves that the push did raise a notice; without this check, the empty result after
        // accepting would mean nothing.
        Assert.Single(GameObject.FindObjectsOfType<InfoMessageDialog>());

        Click(panel.Friends[0], "Buttons/Accept");
        Settle();

        Assert.Empty(GameObject.FindObjectsOfType<InfoMessageDialog>());
        Assert.False(Shown(panel.Friends[0], "Buttons"));
        // The entry stays in the list and only its status goes from Pending to None, which is how
        // an established friend is stored.
        Assert.Equal(Enumerations.FriendStatus.None, Data.Player.Friends.Single().Status);
        Assert.Equal(["You and Ann are now friends"], menu.Toasts);
    }

    [Fact]
    public void Cancelling_a_sent_request_drops_its_entry_and_reloads_the_list_and_a_failed_load_builds_no_row()
    {
        Data.Player.Friends = [new() { ID = "bob", Status = Enumerations.FriendStatus.Pending2 }];
        var panel = Open(Player("bob", "Bob", status: "Pending2"));
        Assert.True(Shown(panel.Friends[0], "Discard"));
        // Set after the popup has opened, so the first load succeeds and only the reload after the
        // removal fails. That the rows are empty then shows that the old ones were cleared.
        menu.Fail("FRIEND_GET_DATA");

        Click(panel.Friends[0], "Discard");
        Settle();

        Assert.Equal(["FRIEND_GET_DATA", "FRIEND_REMOVE", "FRIEND_GET_DATA"], menu.SentKeys);
        Assert.Empty(Data.Player.Friends);
        Assert.Empty(panel.Friends);
        Assert.Contains(menu.Backend.Sent, s => s.Key == "FRIEND_REMOVE" && s.Payload.Contains("\"FRIEND_TO_REMOVE_ID\":\"bob\"", StringComparison.Ordinal));
    }

    /// <summary>
    /// The popup is left closed here, so any FRIEND_GET_DATA among the sent keys could come only
    /// from the push.
    /// </summary>
    [Fact]
    public void A_friendship_push_while_the_popup_is_closed_loads_nothing()
    {
        menu.Backend.Push("FRIEND_REQUEST_ACCEPTED", """{"ID":"bob","Name":"Bob","RoomID":""}""");
        Settle();

        Assert.DoesNotContain("FRIEND_GET_DATA", menu.SentKeys);
    }
}
