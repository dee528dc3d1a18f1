/*
 * Starts the menu in different states and checks which views open, what is asked of the server and
 * which toasts appear. Launch tests call LaunchedFrom and then OpenMenu, so the notification is
 * already handled when the menu loads. The held backend keeps requests unanswered until a test
 * answers one by its index, which allows checks between question and reply. Much of the state is
 * static, so the constructor sets it and Dispose puts it back.
 */
using Game.Tests.Profile;
using Game.Tests.Scene;
using Game.Tests.Wallet;
using Newtonsoft.Json.Linq;
using Platform.DevSettings;
using Platform.Push;

namespace Game.Tests.Menu;

/// <summary>
/// The shipped menu's start: the status back to the menu, the daily reminders once, and a heist invite whose
/// notification opened the game taking the arrival's place: the lobby opens over the crime map, the level-up waits,
/// and the room is checked with the server and the player asked before joining.
/// </summary>
public sealed class MenuArrivalTests : IDisposable
{
    const float Frame = 0.02f;

    readonly SceneFixture fixture = new();
    readonly HeldBackend backend = new() { Authenticated = true };
    /// <summary>
    /// Collects the toast texts through the static hook, in the order they were shown.
    /// </summary>
    readonly List<string> toasts = [];

    public MenuArrivalTests()
    {
        TutorialProfile.Set(false);
        BackendService.Backend = backend;
        InfoMessageControl.Shown = toasts.Add;
    }

    /// <summary>
    /// These statics outlive the test object, so a level-up flag or push service left set would
    /// reach the next test.
    /// </summary>
    public void Dispose()
    {
        InfoMessageControl.Shown = null;
        EquipItem.ShowLevelUp = false;
        NotificationCenter.PushNotificationsGranted = false;
        PlatformServices.Push = null!;
        BackendService.Backend = null;
        fixture.Dispose();
    }

    static void Settle() => EngineSandbox.Tick(30, Frame);

    static void OpenMenu()
    {
        SceneFixture.LoadShippedScene(GameScenes.MenuIndex, GameScenes.MenuNew);
        Settle();
    }

    // The game started from a tapped notification: the push stand-in holds it until start-up registers its handlers.
    static void LaunchedFrom(string message)
    {
        // The service must be in place before permissions are requested, because that request is
        // what leads to the held message being delivered.
        PlatformServices.Push = new PushMessaging(new PushDevSettings { LaunchMessage = message });
        NotificationCenter.RequestNotificationPermissions();
        Settle();
    }

    [Theory]
    [InlineData(true, true, "")]
    [InlineData(true, false, "Push_Invite_Room_Closed")]
    [InlineData(false, true, "Push_Invite_Room_Closed")]
    public void A_heist_invite_at_launch_opens_the_lobby_instead_of_the_level_up_and_asks_before_joining_an_open_room(bool invited, bool open, string toast)
    {
        // Set so that the level-up has a reason to open, and the invite has something to displace.
        EquipItem.ShowLevelUp = true;
        // The invitation list is shared, so an entry left there would make the uninvited case look
        // invited.
        GameSparksMessageListener.Screens.Current.Invitations.Clear();
        if (invited)
            GameSparksMessageListener.Screens.Current.AddInvitation(new Custom_GS_Data.FriendRequestSentMessage { RoomID = "room-7" });
        LaunchedFrom("messageType=FRIEND_MATCH_INVITE roomid=room-7");
        OpenMenu();

        // The crime map lies beneath the lobby in the stack.
        Assert.Equal(["ShowCrimeMapView", "ShowLobbyView"], MenuScene.Stack);
        Assert.True(UI_PanelControlWithFade.IsPanelActive("Lobby"));
        Assert.False(UI_PanelControlWithFade.IsPanelActive("SafeHouse"));
        // The flag is still set, so the level-up has been put off and not used up.
        Assert.True(EquipItem.ShowLevelUp);
        Assert.Empty(GameSparksMessageListener.Screens.Current.Invitations);
        if (!invited)
        {
            // A room the player was never invited to is not even asked about.
            Assert.DoesNotContain(backend.Held, h => h.Key == "CHECK_MP_ROOM_STATE");
            Assert.Equal([LocalizationController.GetSingleText(toast)], toasts);
            return;
        }
        // Answer takes a position in the held list, and the menu's start may have sent other
        // requests too, so the check is found by key.
        var check = backend.Held.FindIndex(h => h.Key == "CHECK_MP_ROOM_STATE");
        Assert.Equal("room-7", (string?)JObject.Parse(backend.Held[check].Payload)["ROOM_ID"]);
        // Until the server has replied, the player is asked nothing.
        Assert.False(PopupController.Instance!.IsAnyPopupActive());

        backend.Answer(check, open ? """{"result":true,"Room":""}""" : """{"result":false,"Room":""}""");
        Settle();

        // An open room brings up the question and no toast; a closed one brings the toast and no
        // question.
        Assert.Equal(open, PopupController.Instance.IsSpecificPopUpActive(SingleActionPopupPanel.PopupName));
        Assert.Equal(open ? [] : [LocalizationController.GetSingleText(toast)], toasts);
    }

    [Theory]
    [InlineData("FRIEND_REQUEST_MESSAGE")]
    [InlineData("FRIEND_REQUEST_ACCEPTED")]
    public void A_friend_request_at_launch_opens_the_clan_screen_with_the_friends_page_over_it(string type)
    {
        // These messages carry no room id; the type alone decides where the menu opens.
        LaunchedFrom("messageType=" + type);
        OpenMenu();

        Assert.Equal(["ShowCrimeMapView", "ShowClanView"], MenuScene.Stack);
        Assert.True(UI_PanelControlWithFade.IsPanelActive("Clan"));
        Assert.True(PopupController.Instance!.IsSpecificPopUpActive("FriendsPopup"));
    }

    [Fact]
    public void A_return_from_a_mission_sets_the_status_back_and_the_reminders_are_scheduled_once_without_a_guest_name()
    {
        // The mission status is what the menu has to undo, and the guest name is one that the
        // reminders must not use.
        Data.Player.Status = Enumerations.PlayerStatus.Mission;
        Data.Player.DisplayName = "Guest_1234";
        NotificationCenter.PushNotificationsGranted = true;
        // The scheduled list is static, so it is emptied for the count of six to belong to this
        // start.
        NotificationCenter.Scheduled.Clear();
        OpenMenu();

        Assert.Equal(Enumerations.PlayerStatus.Menu, Data.Player.Status);
        // Single also fails on a second player update, so the status is sent exactly once.
        var status = backend.Held.Single(h => h.Key == "UPDATE_PLAYER");
        Assert.Contains("Menu", status.Payload);
        Assert.True(UI_PanelControlWithFade.IsPanelActive("SafeHouse"));
        var bodies = NotificationCenter.Scheduled.Values.Select(n => n.Body).ToList();
        Assert.Equal(6, bodies.Count);
        Assert.All(bodies, body => Assert.DoesNotContain("#NICK#", body));
        // With a guest name the placeholder is replaced by nothing, which leaves this text
        // starting at its comma.
        Assert.Contains(bodies, body => body.StartsWith(", your crates", StringComparison.Ordinal));

        // A second start must not add to the six reminders already scheduled.
        OpenMenu();
        Assert.Equal(6, NotificationCenter.Scheduled.Count);
    }
}
