/*
 * Runs NotificationCenter against a local notification facility, a push stub and a recording
 * backend, all placed in static slots by the constructor. Tests inject tokens, messages and
 * backend replies by hand, then check the key-value store, the registrations sent, the messages
 * routed and the notifications shown. NotificationCenter keeps state between calls, so the order
 * of calls within a test is part of what it checks. Dispose empties the slots and the store again.
 */
using Engine;
using Platform.DevSettings;
using Platform.Notifications;
using Platform.Push;

namespace Game.Tests.Notifications;

/// <summary>
/// The notification centre over the stand-ins: its channel id kept from run to run, the push token registered once
/// (again after a reset), opened push messages held for the router and dropped on pause, and the tray cleared of
/// its own notifications only.
/// </summary>
public sealed class NotificationCenterTests : IDisposable
{
    readonly TempDataFolder data = new();
    readonly PushStub push = new();
    readonly RegistrationBackend backend = new();
    readonly LocalNotifications facility;

    public NotificationCenterTests()
    {
        // Stored channel ids and tokens would otherwise carry over from an earlier test, and the
        // first-run case needs an empty store.
        KeyValueStore.DeleteAll();
        facility = new LocalNotifications(new NotificationsDevSettings(), Path.Combine(data.DataPath, "notifications.json"));
        PlatformServices.LocalNotifications = facility;
        PlatformServices.Push = push;
        BackendService.Backend = backend;
    }

    public void Dispose()
    {
        BackendService.Backend = null;
        PlatformServices.LocalNotifications = null!;
        PlatformServices.Push = null!;
        KeyValueStore.DeleteAll();
        data.Dispose();
    }

    [Fact]
    public void The_first_run_stores_a_fresh_channel_id_and_a_stored_one_is_kept()
    {
        NotificationCenter.RequestNotificationPermissions();

        var stored = KeyValueStore.GetString("AndroidNotificationChannelID");
        // "D" is the hyphenated form of 32 hex digits; the stored text is the failure message, so
        // a bad id can be read from the result.
        Assert.True(Guid.TryParseExact(stored, "D", out _), stored);
        Assert.Equal(stored, NotificationCenter.ChannelId);
        Assert.Contains(facility.Channels, channel => channel.Id == stored && channel.Name == "Brinkvale" && channel.Importance == 3);

        // Plays the part of a new run: after the reset the facility is set again and a different
        // id is stored. ChannelId must return that stored value, neither the earlier id nor a
        // fresh one.
        Runtime.Reset();
        PlatformServices.LocalNotifications = facility;
        KeyValueStore.SetString("AndroidNotificationChannelID", "kept-from-last-run");
        Assert.Equal("kept-from-last-run", NotificationCenter.ChannelId);
    }

    [Fact]
    public void A_received_token_is_registered_once_and_again_after_a_reset()
    {
        NotificationCenter.RequestNotificationPermissions();
        push.Token("token-1");
        NotificationCenter.RegisterPushTokenWithGamesparks();
        // The token's arrival and the explicit call together must lead to one request, even though
        // the backend has not yet answered it.
        Assert.Equal([("FCM", "token-1")], backend.Registrations.Select(r => (r.DeviceOs, r.Token)));

        // Answers the request by its index. The expected result is the uploaded token and the
        // registration id in the store.
        backend.Answer(0, """{"registrationId":"player:FCM"}""");
        Assert.Equal("token-1", KeyValueStore.GetString("UploadedFCMToken"));
        Assert.Equal("player:FCM", KeyValueStore.GetString("GamesparksNotificationRegId"));
        // A repeated token, an empty one and another explicit call must each be ignored once the
        // token is registered.
        push.Token("token-1");
        push.Token(string.Empty);
        NotificationCenter.RegisterPushTokenWithGamesparks();
        Assert.Single(backend.Registrations);

        NotificationCenter.ResetFCMToken();
        NotificationCenter.RegisterPushTokenWithGamesparks();
        Assert.Equal(2, backend.Registrations.Count);
        // An error reply must leave the uploaded token empty, so the token is not taken for a
        // registered one.
        backend.Answer(1, """{"error":{"pushId":"REQUIRED"}}""");
        Assert.Equal(string.Empty, KeyValueStore.GetString("UploadedFCMToken"));
    }

    /// <summary>
    /// Builds a message that the router would accept by default; each argument spoils one
    /// condition. An empty type leaves the messageType key out altogether instead of storing an
    /// empty value.
    /// </summary>
    static PushMessage Invite(bool opened, string type = "FRIEND_MATCH_INVITE", string error = "")
    {
        var message = new PushMessage { NotificationOpened = opened, Error = error };
        if (type.Length > 0)
            message.Data["messageType"] = type;
        message.Data["roomid"] = "room-3";
        return message;
    }

    [Fact]
    public void An_opened_push_waits_for_the_router_callback_and_a_pause_drops_it()
    {
        NotificationCenter.RequestNotificationPermissions();
        var routed = new List<PushMessage>();
        var held = Invite(opened: true);
        // No callback is set yet, so the message has to be held; setting the callback delivers it
        // at once.
        push.Inject(held);
        NotificationCenter.SetMessageCallback(routed.Add);
        Assert.Equal([held], routed);
        // Setting the callback again must not deliver the message a second time, since it was used
        // up by the first delivery.
        NotificationCenter.SetMessageCallback(routed.Add);
        Assert.Single(routed);

        // This creates a new delegate, but it equals the one set earlier because it has the same
        // target list and method.
        NotificationCenter.RemoveMessageCallback(routed.Add);
        push.Inject(Invite(opened: true));
        // With the callback removed, the second message is being held when the pause comes. The
        // count staying at one after the callback returns shows that the pause dropped it.
        NotificationCenter.OnApplicationPause(true);
        NotificationCenter.SetMessageCallback(routed.Add);
        Assert.Single(routed);

        // Only an opened message with a type reaches the router; a failed one is dropped.
        push.Inject(Invite(opened: false));
        push.Inject(Invite(opened: true, type: ""));
        push.Inject(Invite(opened: true, error: "SERVICE_NOT_AVAILABLE"));
        var live = Invite(opened: true);
        push.Inject(live);
        Assert.Equal([held, live], routed);
    }

    [Fact]
    public void Scheduling_clears_the_games_own_delivered_notifications_and_leaves_the_reminders()
    {
        // The reminder goes to a channel of its own with the explicit id 2, which is how it can be
        // told from the game's notification after the clearing.
        facility.RegisterNotificationChannel(new NotificationChannel("personalized", "Personalized notifications", ""));
        facility.SendNotificationWithExplicitID(new LocalNotification { Title = "Brinkvale", Text = "reminder", FireTime = DateTime.UnixEpoch }, "personalized", 2);
        // Both fire times lie in the past, so a few ticks are enough to have both on display.
        var own = NotificationCenter.ScheduleNotification(DateTime.UnixEpoch, "Brinkvale", "crate", "");
        Ticks(2);
        Assert.Equal(2, facility.Displayed.Count);

        // The date in 2100 keeps this one pending. Scheduling it is also what removes the
        // delivered "crate" notification, leaving only id 2 displayed.
        var later = NotificationCenter.ScheduleNotification(new DateTime(2100, 1, 1, 0, 0, 0, DateTimeKind.Utc), "Brinkvale", "later", "");

        Assert.Equal([2], facility.Displayed.Select(shown => shown.Id));
        Assert.Contains(facility.Pending, entry => entry.Id.ToString(System.Globalization.CultureInfo.InvariantCulture) == later && entry.Notification.Number == 1);
        Assert.NotEqual(own, later);
        NotificationCenter.CancelNotification(later);
        // An empty id must be accepted without an exception.
        NotificationCenter.CancelNotification(string.Empty);
        Assert.Empty(facility.Pending);
    }

    static void Ticks(int frames) => EngineSandbox.Tick(frames, 0.1f);
}
