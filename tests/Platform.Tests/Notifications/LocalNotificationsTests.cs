/*
 * Checks local notifications at two levels: the platform facility that stores, fires and displays
 * them, and the game's manager on top of it. The facility reads its time from the now field, so a
 * test moves the clock by assigning it and then ticks a few frames to let due entries fire.
 * Scheduling needs a registered channel, which the Facility helper provides. Pending entries and
 * channels are saved in the test's data folder, where a second instance finds them.
 */
using Engine;
using Platform.Notifications;
using Platform.Tests.DevSettings;
using Platform.Tests.Rooms;

namespace Platform.Tests.Notifications;

[Collection(RoomsCollection.Name)]
public sealed class LocalNotificationsTests : PlatformTestBed
{
    static readonly DateTime Start = new(2025, 3, 7, 18, 0, 0, DateTimeKind.Utc);

    /// <summary>
    /// The facility's clock reads this field on each call, so assigning it takes effect at once;
    /// ticking frames does not move it.
    /// </summary>
    DateTime now = Start;

    [Fact]
    public void AScheduledNotificationFiresAsABannerAtItsTime()
    {
        var facility = Facility();
        var received = new List<(int id, bool main)>();
        facility.OnNotificationReceived += entry => received.Add((entry.Id, MainThread.IsMainThread));
        var id = facility.SendNotification(new LocalNotification { Title = "Brinkvale", Text = "Your crate is ready", FireTime = Start.AddMinutes(30) }, "game");

        // One minute early nothing may fire. At exactly 30 minutes it must, so the fire time
        // itself counts as due.
        now = Start.AddMinutes(29);
        Tick(3);
        Assert.Empty(received);
        Assert.Null(EngineObject.FindObjectOfType<NotificationBanner>());

        now = Start.AddMinutes(30);
        Tick(2);

        Assert.Equal([(id, true)], received);
        var banner = EngineObject.FindObjectOfType<NotificationBanner>()!;
        Assert.Equal("Your crate is ready", banner.Body);
        Assert.Empty(facility.Pending);
        Assert.Single(facility.Displayed);

        // The banner's lifetime runs on frame time and not on the now field, so it takes ticks to
        // make it disappear.
        Wait(facility.Settings.BannerSeconds + 0.1f);
        Assert.Null(EngineObject.FindObjectOfType<NotificationBanner>());
    }

    [Fact]
    public void PendingNotificationsOutliveTheRunAndCancellingRemovesThem()
    {
        var first = Facility();
        var keep = first.SendNotification(new LocalNotification { Title = "a", FireTime = Start.AddDays(1) }, "game");
        var drop = first.SendNotification(new LocalNotification { Title = "b", FireTime = Start.AddDays(2) }, "game");
        first.CancelNotification(drop);

        // A new instance stands for the next run and must load what the first one saved. No frame
        // is ticked afterwards, so its pending list is seen as loaded.
        var second = new LocalNotifications(first.Settings);

        Assert.Equal([keep], second.Pending.Select(entry => entry.Id));
        Assert.Equal("game", Assert.Single(second.Channels).Id);
    }

    [Fact]
    public void AnExplicitIdReplacesTheNotificationOfThatId()
    {
        var facility = Facility();
        facility.SendNotificationWithExplicitID(new LocalNotification { Text = "old", FireTime = Start.AddHours(1) }, "game", 1);
        facility.SendNotificationWithExplicitID(new LocalNotification { Text = "new", FireTime = Start.AddHours(2) }, "game", 1);

        Assert.Equal("new", Assert.Single(facility.Pending).Notification.Text);
    }

    [Fact]
    public void AnUnknownChannelIsRefusedAndLogged()
    {
        var facility = Facility();

        // The id -1 reports the refusal; nothing is stored and one error is logged.
        Assert.Equal(-1, facility.SendNotification(new LocalNotification { FireTime = Start }, "nope"));
        Assert.Empty(facility.Pending);
        Assert.Single(Errors);
    }

    [Fact]
    public void ABrokenFileIsSetAsideAndTheFacilityStartsEmpty()
    {
        var path = Path.Combine(DataFolder, "platform", "notifications.json");
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        // The file has to be in place before the facility is constructed, because it is read
        // there. The broken copy is kept under a new name, so its content is not lost.
        File.WriteAllText(path, "{ broken");

        var facility = new LocalNotifications(new NotificationsDevSettings());

        Assert.Empty(facility.Pending);
        Assert.Single(Errors);
        Assert.Single(Directory.GetFiles(Path.GetDirectoryName(path)!, "notifications.json.corrupt-*"));
    }

    [Fact]
    public void TheManagerReplacesBySlotAndRaisesFocusBeforeItsOwnHandling()
    {
        var facility = Facility();
        var manager = new GameObject("NotificationManager").AddComponent<GameNotificationsManager>();
        manager.Platform = facility;
        manager.Initialize(new GameNotificationChannel("personalized", "Personalized notifications", "When we say it, we mean it :)"));
        var seen = new List<(bool focus, int pending)>();
        // Records how many entries the manager still holds at the moment of the event, which shows
        // whether the event comes before or after its own cleanup.
        manager.ApplicationFocusChanged += focus => seen.Add((focus, manager.PendingNotifications.Count));

        var first = manager.CreateNotification();
        (first.Id, first.Body, first.DeliveryTime) = (2, "notif_challenges_full", Start.AddHours(1));
        // Both notifications use id 2, so the second must replace the first in the manager's list
        // and in the facility's.
        manager.UpdateOrScheduleNotification(first);
        var second = manager.CreateNotification();
        (second.Id, second.Body, second.DeliveryTime) = (2, "notif_season_ending", Start.AddHours(1));
        manager.UpdateOrScheduleNotification(second)!.Reschedule = true;

        Assert.Equal("notif_season_ending", Assert.Single(manager.PendingNotifications).Notification.Body);
        Assert.Equal("notif_season_ending", Assert.Single(facility.Pending).Notification.Text);

        // The clock is now an hour past the delivery time. On focus the handler still sees one
        // entry, and only after that does the manager empty its list, although the entry is marked
        // for rescheduling.
        now = Start.AddHours(2);
        Tick(2);
        Runtime.NotifyApplicationFocus(true);

        Assert.Equal([(true, 1)], seen);
        Assert.Empty(manager.PendingNotifications);
    }

    /// <summary>
    /// The lambda captures the test instance and not the current value, so later changes to now
    /// reach a facility that already exists. The channel is registered here because an unknown one
    /// is refused.
    /// </summary>
    LocalNotifications Facility()
    {
        var facility = new LocalNotifications(new NotificationsDevSettings { BannerSeconds = 1f }) { UtcNow = () => now };
        facility.RegisterNotificationChannel(new NotificationChannel("game", "Brinkvale", "Brinkvale notifications"));
        return facility;
    }
}
