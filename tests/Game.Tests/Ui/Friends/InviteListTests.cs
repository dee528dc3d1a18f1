/*
 * Checks the invite page that the friends popup shows when the player is in a match room: which
 * players are listed, who can be ticked, and what the invitation carries. The constructor puts a
 * room into the current match on top of the FriendsTestMenu bed, and Open queues the friends reply
 * before it shows the popup. Tests tick rows, press the invite button and read the recorded
 * request. The ticked players are held in the static FriendsPopup.FriendsToInvite.
 */
using System.Text.Json.Nodes;
using Engine;
using static Game.Tests.Friends.FriendsTestMenu;

namespace Game.Tests.Friends;

/// <summary>The friends popup opened from a match room: friends and clan members to tick and invite into that room.</summary>
public sealed class InviteListTests : IDisposable
{
    readonly FriendsTestMenu menu = new();

    /// <summary>
    /// The menu field is initialised before this body, so the scene is already loaded when the
    /// match is set. The current match must exist before the popup opens, as it opens on the invite
    /// page here and not on the friends page.
    /// </summary>
    public InviteListTests()
    {
        var room = MultiplayerManager.Instance.CreateRoom();
        room.RoomData!.RoomId = "room-7";
        var match = new MPMatch();
        match.SetMPRoom(room);
        MultiplayerManager.Instance.CurrentMatch = match;
    }

    /// <summary>
    /// The menu's Dispose also clears the current match that the constructor set.
    /// </summary>
    public void Dispose() => menu.Dispose();

    /// <summary>
    /// Clan members carry their online flag as IsOnline, unlike friends, whose key is Online.
    /// </summary>
    static JsonObject Clan(params (string Id, string Name, bool Online)[] members) => new()
    {
        ["customClan"] = new JsonObject
        {
            ["ID"] = "clan-1", ["Name"] = "Vault Crew", ["Badge"] = "Badge_001",
            ["Members"] = new JsonArray([.. members.Select(m => (JsonNode)new JsonObject { ["ID"] = m.Id, ["Name"] = m.Name, ["IsOnline"] = m.Online, ["Region"] = 3, ["Role"] = 1 })]),
        },
    };

    FriendsPopup Open(params JsonObject[] friends)
    {
        menu.ReplyList("FRIEND_GET_DATA", friends);
        ViewControl.Control!.ShowFriendsPopUp();
        Settle();
        return Popup;
    }

    static FoundPlayerInvite Row(FriendsPopup popup, string name) => popup.Rows.Single(r => r.Friend.Name == name);

    /// <summary>
    /// The button sits on the row itself and works as a toggle, so a second call takes the tick
    /// away.
    /// </summary>
    static void Tick(FoundPlayerInvite row) => row.GetComponent<Engine.UI.Button>()!.onClick.Invoke();

    /// <summary>
    /// Single makes each reader of this property also check that exactly one invitation was sent.
    /// </summary>
    string InvitePayload => menu.Backend.Sent.Single(s => s.Key == "FRIEND_INVITE_TO_GAME").Payload;

    [Fact]
    public void Open_requests_in_either_direction_are_left_out_and_the_rows_are_laid_one_below_another()
    {
        // In and Out stand between the two listed friends, so Bob's -76, one step of 66 below Ann,
        // shows that left-out players leave no gap.
        var popup = Open(Player("ann", "Ann", online: true), Player("in", "In", status: "Pending"), Player("out", "Out", status: "Pending2"), Player("bob", "Bob"));

        Assert.True(popup.InvitePanel!.activeSelf);
        Assert.False(popup.FriendsPanel!.gameObject.activeSelf);
        Assert.Equal(["Ann", "Bob"], popup.Rows.Select(r => r.Friend.Name));
        Assert.Equal([-10f, -76f], popup.Rows.Select(Top));
    }

    [Fact]
    public void Ticked_friends_are_invited_into_the_room_in_one_request_and_the_sender_is_told()
    {
        var popup = Open(Player("ann", "Ann"), Player("bob", "Bob"), Player("cid", "Cid"));
        Tick(Row(popup, "Ann"));
        Tick(Row(popup, "Bob"));
        // Ann is ticked a second time and so drops out; the request must list Bob alone.
        Tick(Row(popup, "Ann"));

        Click(popup, "Content/InvitePage/InviteButton");
        Settle();

        Assert.Contains("\"ids\":[\"bob\"]", InvitePayload, StringComparison.Ordinal);
        Assert.Contains("\"ROOM_ID\":\"room-7\"", InvitePayload, StringComparison.Ordinal);
        Assert.NotEqual(PopupState.Opened, popup.PopupState);
        Assert.Single(GameObject.FindObjectsOfType<InfoMessageFriend>(), n => n.InfoText!.text == "Invitation sent");
    }

    /// <summary>
    /// The first case is locked by region 1, below the limit of 2. The second is past the limit but
    /// in a game, so the toast differs and the row shows no mask.
    /// </summary>
    [Theory]
    [InlineData(1, 0, "This player has not unlocked co-op heists yet")]
    [InlineData(3, 1, "Bob is busy right now")]
    public void A_locked_or_busy_friend_cannot_be_ticked_and_the_toast_says_why(int region, int game, string toast)
    {
        var popup = Open(Player("bob", "Bob", online: true, region: region, game: game));
        var row = Row(popup, "Bob");

        Tick(row);

        Assert.Equal(region < 2, Shown(row, "PlayerMask"));
        Assert.False(row.Ticked);
        Assert.Empty(FriendsPopup.FriendsToInvite);
        // Only the beginning of the toast is compared, so text that follows it is free to differ.
        Assert.StartsWith(toast, menu.Toasts.Single(), StringComparison.Ordinal);
    }

    [Fact]
    public void Inviting_with_nothing_ticked_keeps_the_popup_and_sends_nothing()
    {
        var popup = Open(Player("bob", "Bob"));

        Click(popup, "Content/InvitePage/InviteButton");
        Settle();

        Assert.Equal(["Tick at least one player to invite"], menu.Toasts);
        Assert.Equal(PopupState.Opened, popup.PopupState);
        Assert.DoesNotContain("FRIEND_INVITE_TO_GAME", menu.SentKeys);
    }

    [Fact]
    public void The_clan_tab_lists_the_other_members_with_the_clans_badge_and_a_tab_switch_drops_the_hidden_ticks()
    {
        Data.Player.Clan = new() { ID = "clan-1", Badge = "Badge_001" };
        // The reply includes the player himself, who must not be listed, and the offline Ned, who
        // must be.
        menu.Reply("GET_CLAN", Clan((Me, "Max", true), ("lea", "Lea", true), ("ned", "Ned", false)));
        var popup = Open(Player("bob", "Bob"));
        // Bob is ticked on the friends tab and then hidden by the switch. The payload may hold
        // only Lea, or the player would invite someone he no longer sees.
        Tick(Row(popup, "Bob"));

        Click(popup, "Content/InvitePage/Tabs/ShowOrganizationMembers");
        Settle();
        // Names and badge are read before the invite button is pressed, because a sent invitation
        // closes the popup.
        var listed = popup.Rows.Select(r => r.Friend.Name).ToList();
        var badge = Row(popup, "Lea").ClanIconLoader!.ImageNameNew;
        Tick(Row(popup, "Lea"));
        Click(popup, "Content/InvitePage/InviteButton");
        Settle();

        Assert.Equal(["Lea", "Ned"], listed);
        Assert.Equal("Badge_001", badge);
        Assert.Contains("\"ids\":[\"lea\"]", InvitePayload, StringComparison.Ordinal);
    }

    [Fact]
    public void A_player_without_a_clan_gets_a_usable_empty_clan_tab()
    {
        // With no clan there is no id to ask for, so the tab must come up empty without sending
        // GET_CLAN.
        Data.Player.Clan = null;
        var popup = Open(Player("bob", "Bob"));

        Assert.True(popup.OrganizationButton!.interactable);
        Click(popup, "Content/InvitePage/Tabs/ShowOrganizationMembers");
        Settle();

        Assert.Empty(popup.Rows);
        Assert.DoesNotContain("GET_CLAN", menu.SentKeys);
    }
}
