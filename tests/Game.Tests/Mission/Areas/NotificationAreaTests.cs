/*
 * Drives the menu's notification rows, the heist invitation queue and the mailbox from outside: a
 * test pushes a message through the fake backend, lets the engine run, then reads the objects on
 * screen. An invitation lives in two places, as a row that fades within seconds and as a queue
 * entry that stays until it is answered, its room is found closed or it grows too old. The helper
 * properties look the objects up afresh at each use, so a check sees the state after the last
 * wait. Pushes must be followed by Settle or Wait before their effects are read.
 */
using Engine;
using Engine.UI;
using static Game.Tests.Friends.FriendsTestMenu;

namespace Game.Tests.Friends;

/// <summary>The menu's notification area and heist invitation queue, fed by pushes as the socket delivers them.</summary>
public sealed class NotificationAreaTests : IDisposable
{
    const string Invite = """{"ID":"bob","Name":"Bob","RoomID":"room-7"}""";

    /// <summary>
    /// xUnit builds a new instance of the class for each test case, each InlineData row included,
    /// so no case sees another's queue, rows or sent messages. Dispose then tears that menu down.
    /// </summary>
    readonly FriendsTestMenu menu = new();

    public void Dispose() => menu.Dispose();

    /// <summary>
    /// Reached through the live controller's singleton, so it works only while the menu exists; a
    /// missing controller fails the test with a null reference.
    /// </summary>
    static FriendsMessagesController Queue => InviteMessageControl.Instance!.FriendsMessagesController!;

    /// <summary>
    /// Searches anew at each read, so a row that has faded or been answered drops out of the next
    /// result.
    /// </summary>
    static InfoMessageDialog[] Dialogs => GameObject.FindObjectsOfType<InfoMessageDialog>();

    static string MailBadge => GameObject.Find("SafeHouse/MailButton")!.GetComponent<MailIconScript>()!.numberOfMail!.text;

    /// <summary>
    /// Runs whole quarter-second ticks and drops any remainder: 6 seconds gives 24 ticks, 61 gives
    /// 244, while 0.3 would give one. Pass multiples of 0.25 to get the exact time.
    /// </summary>
    static void Wait(float seconds) => EngineSandbox.Tick((int)(seconds / 0.25f), 0.25f);

    [Fact]
    public void An_invitation_shows_one_row_and_one_queue_entry_per_room_and_notices_stack_below_each_other()
    {
        menu.Backend.Push("FRIEND_INVITE_TO_PLAY", Invite);
        menu.Backend.Push("FRIEND_INVITE_TO_PLAY", Invite);
        menu.Backend.Push("FRIEND_REQUEST_ACCEPTED", """{"ID":"ann","Name":"Ann","RoomID":""}""");
        Settle();

        // Single is itself a check: the repeated push for room-7 must not have made a second row.
        var dialog = Dialogs.Single();
        var notice = GameObject.FindObjectOfType<InfoMessageFriend>()!;
        Assert.Equal(("Bob invites you to a heist", "room-7"), (dialog.InfoText!.text, dialog.GetRoomID()));
        Assert.Single(Queue.InviteMessages);
        // A higher value lies further up, so the notice's top must be more than 100 below the
        // invitation's. With the invitation at 500, a notice at 420 would fail and one at 390
        // would pass.
        Assert.True(Top(notice) < Top(dialog) - 100f, "the notice lies on the invitation row");
        Assert.Equal("1", MailBadge);
    }

    [Fact]
    public void A_second_push_for_a_queued_room_after_its_row_faded_shows_a_row_but_queues_nothing()
    {
        menu.Backend.Push("FRIEND_INVITE_TO_PLAY", Invite);
        // Six seconds outlast the row but not the queue entry, which is what makes the second push
        // below a repeat for a room already queued.
        Wait(6f);
        Assert.Empty(Dialogs);

        menu.Backend.Push("FRIEND_INVITE_TO_PLAY", Invite);
        Settle();

        Assert.Single(Dialogs);
        Assert.Single(Queue.InviteMessages);
    }

    [Theory]
    [InlineData("""{"result":true,"Room":"{}"}""", 61f, 1)]
    [InlineData("""{"result":false,"Room":""}""", 61f, 0)]
    [InlineData("""{"Room":""}""", 61f, 0)]
    [InlineData("""{"result":true,"Room":"{}"}""", 181f, 0)]
    public void An_unanswered_invitation_leaves_at_the_room_check_that_finds_its_room_closed_or_after_180_seconds(string check, float after, int left)
    {
        // The answer is set before the push, so whichever room check comes first already finds it.
        // The third case leaves out the result field, and that counts as a closed room.
        menu.Backend.Replies["CHECK_MP_ROOM_STATE"] = new(BackendService.GSObject.FromJson(check), false, null);
        menu.Backend.Push("FRIEND_INVITE_TO_PLAY", Invite);

        // 61 seconds is long enough for a room check to have removed a closed room's entry, while
        // an open room's stays. At 181 seconds the entry is gone although the room still answers
        // as open, so age alone removes it.
        Wait(after);

        Assert.Equal(left, Queue.InviteMessages.Count);
        Assert.Equal(left.ToString(System.Globalization.CultureInfo.InvariantCulture), MailBadge);
    }

    [Fact]
    public void Declining_from_the_row_tells_the_inviter_and_declining_from_the_mailbox_tells_nobody()
    {
        menu.Backend.Push("FRIEND_INVITE_TO_PLAY", Invite);
        menu.Backend.Push("FRIEND_INVITE_TO_PLAY", """{"ID":"cid","Name":"Cid","RoomID":"room-8"}""");
        Settle();

        // Two rows are showing, so the room picks the right one without relying on the order the
        // search returns.
        Click(Dialogs.Single(d => d.GetRoomID() == "room-7"), "Body/RejectButton");
        Settle();
        // Read before the mailbox is used: Single proves that the row's decline sent one message,
        // and the same count after the mailbox decline proves that the second sent none.
        var told = menu.Backend.Sent.Single(s => s.Key == "SEND_SCRIPT_MESSAGE").Payload;
        Click("SafeHouse/MailButton");
        Settle();
        var mailbox = GameObject.FindObjectOfType<Mailbox>()!;
        mailbox.OnInviteClick();
        // ToList copies the texts now, because the click below empties InviteRows; a lazy query
        // would run at the assertion and find nothing.
        var rows = mailbox.InviteRows.Select(r => r.InviteText!.text).ToList();
        Click(mailbox.InviteRows.Single(), "RejectButton");
        Settle();

        Assert.Contains("FRIEND_INVITE_TO_PLAY_REJECTED", told, StringComparison.Ordinal);
        Assert.Contains("Friend_Busy", told, StringComparison.Ordinal);
        Assert.Contains("\"bob\"", told, StringComparison.Ordinal);
        Assert.Equal(["Cid invites you to a heist"], rows);
        Assert.Single(menu.Backend.Sent, s => s.Key == "SEND_SCRIPT_MESSAGE");
        Assert.Empty(Queue.InviteMessages);
        Assert.Empty(mailbox.InviteRows);
        Assert.Empty(Dialogs);
        Assert.True(mailbox.NoInvitesMailsText!.activeSelf);
    }

    [Fact]
    public void Accepting_an_invitation_row_in_the_safehouse_opens_the_lobby_and_joins_the_inviters_room()
    {
        KeyValueStore.SetInt(MultiplayerMissionPanel.RecordAudioPermission, 0);
        menu.Backend.Push("FRIEND_INVITE_TO_PLAY", Invite);
        Settle();
        // Passing true includes inactive objects, so the panel can be found before accepting has
        // opened anything.
        var panel = GameObject.FindObjectOfType<MultiplayerMissionPanel>(true)!;

        Click(Dialogs.Single(), "Body/AcceptButton");
        Settle();

        Assert.Equal("room-7", panel.CurrentRoom?.RoomData?.RoomId);
        Assert.Equal(Enumerations.MultiplayerType.PlayingWithFriends, EquipItem.MultiplayerType);
        Assert.True(GameObject.Find("Canvas/Lobby")?.activeInHierarchy, "the lobby did not open");
        Assert.Empty(Queue.InviteMessages);
    }

    [Fact]
    public void A_friend_who_declines_the_invitation_is_named_busy_on_the_inviters_notice()
    {
        menu.Backend.Push("FRIEND_INVITE_TO_PLAY_REJECTED", """{"Message":"Friend_Busy","SenderID":"bob","SenderName":"Bob","Recievers":["me-id"]}""");
        Settle();

        // Comparing with a one-element list also proves that a single notice appeared. Its name
        // comes from the push's SenderName, as no friend is set up here.
        Assert.Equal(["Bob is busy right now"], GameObject.FindObjectsOfType<InfoMessageFriend>().Select(n => n.InfoText!.text));
    }

    [Fact]
    public void A_friend_request_row_answers_the_sender_and_a_declined_request_of_ours_drops_its_pending_entry()
    {
        // Dan is seeded as a pending request so that the decline push has an entry to remove; Ann
        // is absent until her request is dealt with.
        Data.Player.Friends = [new() { ID = "dan", Status = Enumerations.FriendStatus.Pending2 }];
        menu.Backend.Push("FRIEND_REQUEST_SENT", """{"ID":"ann","Name":"Ann","RoomID":""}""");
        menu.Backend.Push("FRIEND_REQUEST_DECLINED", """{"ID":"dan","Name":"Dan","RoomID":""}""");
        Settle();
        var request = Dialogs.Single();
        Assert.Equal("Ann wants to be your friend", request.InfoText!.text);

        Click(request, "Body/AcceptButton");
        Settle();

        Assert.Contains(menu.Backend.Sent, s => s.Key == "FRIEND_REQUEST_ACCEPT" && s.Payload.Contains("\"SENDER_ID\":\"ann\"", StringComparison.Ordinal));
        // The whole list is compared, so this shows both that Dan's entry is gone and that Ann's
        // is there with status None.
        Assert.Equal([("ann", Enumerations.FriendStatus.None)], Data.Player.Friends.Select(f => (f.ID, f.Status)));
        Wait(1f);
        Assert.Empty(Dialogs);
    }

    [Fact]
    public void A_tap_on_a_row_is_the_rows_and_the_same_spot_is_free_once_the_row_is_gone()
    {
        menu.Backend.Push("FRIEND_REQUEST_ACCEPTED", """{"ID":"ann","Name":"Ann","RoomID":""}""");
        Settle();
        var corners = new System.Numerics.Vector3[4];
        GameObject.FindObjectOfType<InfoMessageFriend>()!.GetComponent<RectTransform>()!.GetWorldCorners(corners);
        // Corners 0 and 2 lie diagonally opposite, so their average is the centre of the row
        // whatever its size.
        var middle = RectTransformUtility.WorldToScreenPoint(null, (corners[0] + corners[2]) / 2f);

        // Asked while the row is still up and kept for later; the same point is asked again after
        // the wait, so only the row's disappearance can change the answer.
        var onRow = InviteMessageControl.Instance!.CheckIfPointIsINotification(middle);
        Wait(6f);

        Assert.True(onRow);
        Assert.False(InviteMessageControl.Instance!.CheckIfPointIsINotification(middle));
    }
}
