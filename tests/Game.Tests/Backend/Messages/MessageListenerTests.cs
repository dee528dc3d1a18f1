/*
 * Pushes messages through a recording backend into the listener component and checks the player
 * profile, the screens and the crash log. The constructor puts the recorders into static slots and
 * then adds the listener, which picks up each push and changes Data.Player, calls the screens, or
 * does both. Dispose puts the slots back, because they are shared by the whole process.
 */
using Engine;
using Platform.CrashLog;
using Platform.DevSettings;

namespace Game.Tests.Requests;

/// <summary>Pushed messages reaching the profile and the screens through the registered listener.</summary>
public sealed class MessageListenerTests : IDisposable
{
    readonly RecordingBackend backend = new();
    readonly RecordingScreens screens = new();
    readonly RecordingCrashLog crashLog = new();
    /// <summary>
    /// Field initializers run before the constructor body, so this holds the log in use before the
    /// recorder replaces it.
    /// </summary>
    readonly ICrashLog previousCrashLog = PlatformServices.CrashLog;

    public MessageListenerTests()
    {
        // The reset comes first and the listener last, so that the component starts in a clean
        // runtime with the backend, screens and profile already in place.
        Runtime.Reset();
        BackendService.Backend = backend;
        GameSparksMessageListener.Screens.Current = screens;
        PlatformServices.CrashLog = crashLog;
        Data.Player = new PlayerDataManager.PlayerData { PlayerID = "me", Friends = [new Custom_GS_Data.Friend { ID = "p2", Status = Enumerations.FriendStatus.Pending2 }] };
        new GameObject("Listener").AddComponent<GameSparksMessageListener>();
    }

    public void Dispose()
    {
        BackendService.Backend = null;
        GameSparksMessageListener.Screens.Current = new();
        PlatformServices.CrashLog = previousCrashLog;
        // The profile is static as well; a fresh one keeps these friends and clans out of later
        // tests.
        Data.Player = new PlayerDataManager.PlayerData();
        Runtime.Reset();
    }

    /// <summary>
    /// p3 is added by its request and taken out by the removal, p2 goes from Pending2 to None on
    /// acceptance, and p4 was not in the list, so declining changes nothing there. That leaves p2
    /// alone. All four pushes refresh the panel, but the removal shows no row.
    /// </summary>
    [Fact]
    public void Friend_requests_and_answers_change_the_friend_list_and_show_their_rows()
    {
        backend.Push("FRIEND_REQUEST_SENT", """{"ID":"p3","Name":"Cid","RoomID":""}""");
        backend.Push("FRIEND_REQUEST_ACCEPTED", """{"ID":"p2","Name":"Bob","RoomID":""}""");
        backend.Push("FRIEND_REQUEST_DECLINED", """{"ID":"p4","Name":"Dan","RoomID":""}""");
        backend.Push("FRIEND_REMOVED", """{"ID":"p3","Name":"Cid"}""");

        Assert.Equal([("p2", Enumerations.FriendStatus.None)], Data.Player.Friends.Select(f => (f.ID, f.Status)));
        Assert.Equal(["request Cid wants to be your friend p3", "info Bob accepted your friend request", "info Dan declined your friend request"], screens.Shown);
        Assert.Equal(4, screens.FriendPanelRefreshes);
    }

    [Fact]
    public void A_request_from_a_stranger_adds_a_pending_entry()
    {
        // p9 is not among the friends set up by the constructor, so the push itself has to create
        // the entry.
        backend.Push("FRIEND_REQUEST_SENT", """{"ID":"p9","Name":"Eve","RoomID":""}""");

        Assert.Contains(Data.Player.Friends, f => f is { ID: "p9", Status: Enumerations.FriendStatus.Pending });
    }

    [Fact]
    public void An_invitation_to_a_room_is_kept_and_shown_once_and_held_back_outside_the_menu()
    {
        backend.Push("FRIEND_INVITE_TO_PLAY", """{"ID":"p2","Name":"Bob","RoomID":"room1"}""");
        // The same room arrives twice, and the list keeps one invitation.
        backend.Push("FRIEND_INVITE_TO_PLAY", """{"ID":"p2","Name":"Bob","RoomID":"room1"}""");

        Assert.Equal(["room1"], screens.Invitations.Select(i => i.RoomID));
        // The test scene is not the menu, so the invitation waits in the list without a row.
        Assert.Empty(screens.Shown);
    }

    [Fact]
    public void In_the_menu_without_a_match_an_invitation_is_shown_with_its_room()
    {
        Engine.SceneManagement.SceneManager.Register(2, "MenuNew", _ => { });
        Engine.SceneManagement.SceneManager.LoadScene("MenuNew");
        // The tick runs a frame after LoadScene, so that the menu is the active scene before the
        // listener is added and the push arrives.
        Runtime.Tick(0.02f);
        new GameObject("Listener").AddComponent<GameSparksMessageListener>();

        backend.Push("FRIEND_INVITE_TO_PLAY", """{"ID":"p2","Name":"Bob","RoomID":"room2"}""");

        Assert.Equal(["invite room2"], screens.Shown);
        Assert.Equal(1, screens.MailIconUpdates);
    }

    [Fact]
    public void A_session_ended_elsewhere_shows_the_multiple_devices_popup_whose_button_quits()
    {
        backend.EndSession();

        var popup = Assert.Single(screens.Popups);
        Assert.Equal(("Popup_Multiple_Devices_Title", "Popup_Multiple_Devices_Info", "Popup_Close"), (popup.Title, popup.Description, popup.Button));
        // The action is checked for presence only and not invoked, because it would quit the game.
        Assert.NotNull(popup.Action);
    }

    /// <summary>
    /// The player is found by id among the members: "me" is in the first push, with role 4 read as
    /// Leader, and missing from the second, which therefore sets the clan to null.
    /// </summary>
    [Fact]
    public void A_clan_push_that_no_longer_lists_the_player_clears_the_clan_and_one_that_does_takes_it()
    {
        backend.Push("AcceptedToClan", """{"ID":"c1","Name":"Crew","Members":[{"ID":"p2","Name":"Bob"},{"ID":"me","Name":"Me","Role":4}]}""");
        // Kept now, since the next push clears the property. The assertions on the joined clan
        // read this reference.
        var taken = Data.Player.Clan;
        backend.Push("Refresh", """{"ID":"c1","Name":"Crew","Members":[{"ID":"p2","Name":"Bob"}]}""");

        Assert.Equal(("c1", "Me", Enumerations.ClanRole.Leader), (taken!.ID, taken.Me!.Name, taken.Me.Role));
        Assert.Null(Data.Player.Clan);
        Assert.Equal(1, screens.NotificationRefreshes);
    }

    /// <summary>
    /// The timer arrives as a string of milliseconds since the Unix epoch. 1767225600000 is 20454
    /// whole days, hence midnight UTC. The save must write it back in the same form.
    /// </summary>
    [Fact]
    public void A_clan_timer_push_sets_the_timer_and_saves_it()
    {
        backend.Push("SetJoinClanTimer", """{"JoinClanTimer":"1767225600000"}""");

        // Converting to UTC makes the comparison independent of the time zone of the machine
        // running the test.
        Assert.Equal(new DateTime(2026, 1, 1, 0, 0, 0, DateTimeKind.Utc), Data.Player.ClanRestrictions!.JoinClanTimer!.Value.ToUniversalTime());
        Assert.Equal("UPDATE_PLAYER", backend.Last.Key);
        Assert.Contains("\"METHOD_NAME\":\"Data->CheckCratesOpenTimes -> join clan timer\"", backend.Last.Payload);
        Assert.Contains("\"ClanRestrictions\":{\"JoinClanTimer\":\"1767225600000\"", backend.Last.Payload);
    }

    [Fact]
    public void A_push_that_fails_to_apply_is_reported_and_the_next_one_still_arrives()
    {
        backend.Push("FRIEND_REQUEST_SENT", "not json");
        backend.Push("UnknownKind", "{}");
        backend.Push("FRIEND_REQUEST_SENT", """{"ID":"p5","Name":"Fay","RoomID":""}""");

        // The two odd pushes together give a single report, and neither may stop the listener from
        // handling the friend request that follows.
        Assert.Single(crashLog.Reported);
        Assert.Equal(["request Fay wants to be your friend p5"], screens.Shown);
    }

    [Fact]
    public void A_second_listener_object_stays_idle()
    {
        var first = GameSparksMessageListener.Instance;
        new GameObject("Second").AddComponent<GameSparksMessageListener>();
        backend.Push("FRIEND_REQUEST_SENT", """{"ID":"p6","Name":"Gus","RoomID":""}""");

        Assert.Same(first, GameSparksMessageListener.Instance);
        // If the second object had registered too, the one push would have shown two rows.
        Assert.Single(screens.Shown);
    }

    /// <summary>
    /// Turns the listener's screen calls into strings and counters. What a test cannot see here,
    /// such as the sender's name or the text of a match invitation, is dropped by the overrides.
    /// </summary>
    sealed class RecordingScreens : GameSparksMessageListener.Screens
    {
        public List<string> Shown { get; } = [];
        /// <summary>
        /// Popups are kept apart from Shown with their button action, so a test can look at the
        /// action itself.
        /// </summary>
        public List<(string Title, string Description, string? Button, Action? Action)> Popups { get; } = [];
        public int FriendPanelRefreshes { get; private set; }
        public int NotificationRefreshes { get; private set; }

        public override void ShowErrorPopup(string title, string description, bool showUserInfo, string error, string source, string? buttonText = null, Action? button = null) =>
            Popups.Add((title, description, buttonText, button));

        /// <summary>
        /// The sender id is appended, so a row proves both its text and whom an answer would go to:
        /// "request Cid wants to be your friend p3".
        /// </summary>
        public override void ShowInviteFriendMessage(string text, string? senderId, string? senderName) => Shown.Add("request " + text + " " + senderId);

        public override void ShowInfoFriendMessage(string text) => Shown.Add("info " + text);

        public int MailIconUpdates { get; private set; }

        public override void ShowInviteToMatchMessage(string text, string? senderId, string? roomId) => Shown.Add("invite " + roomId);

        public override void UpdateMailIconWithInvite() => MailIconUpdates++;

        public override void RefreshFriendsPanel() => FriendPanelRefreshes++;

        public override void RefreshNotifications() => NotificationRefreshes++;
    }

    /// <summary>
    /// Keeps exceptions only; plain log lines and the user id are discarded, so ordinary logging
    /// cannot upset the count of reports.
    /// </summary>
    sealed class RecordingCrashLog : ICrashLog
    {
        public List<Exception> Reported { get; } = [];

        public void Log(string message)
        {
        }

        public void LogException(Exception exception) => Reported.Add(exception);

        public void SetUserId(string userId)
        {
        }
    }
}
