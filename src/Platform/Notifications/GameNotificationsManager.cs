using Engine;
using Platform.DevSettings;

namespace Platform.Notifications;

/// <summary>
/// The game-level notification manager over the local-notification facility: channels, notifications made and
/// scheduled by id, the list of pending ones, and a focus event raised before the manager's own handling of the
/// change (on regaining focus it drops the entries the facility has delivered).
/// </summary>
public sealed class GameNotificationsManager : Behaviour
{
    readonly List<PendingNotification> pending = [];
    string defaultChannel = "";

    /// <summary>Raised with whether the game has focus, when it gains or loses it.</summary>
    public event Action<bool>? ApplicationFocusChanged;

    public ILocalNotifications Platform { get; set; } = PlatformServices.LocalNotifications;

    public bool Initialized { get; private set; }

    public IReadOnlyList<PendingNotification> PendingNotifications => pending;

    /// <summary>Registers the channels; the first is where notifications without a group go.</summary>
    public void Initialize(params GameNotificationChannel[] channels)
    {
        if (channels.Length == 0)
        {
            Debug.LogError("GameNotificationsManager.Initialize needs at least one channel.");
            return;
        }
        foreach (var channel in channels)
            Platform.RegisterNotificationChannel(new NotificationChannel(channel.Id, channel.Name, channel.Description));
        defaultChannel = channels[0].Id;
        Initialized = true;
    }

    public GameNotification CreateNotification() => new();

    /// <summary>Schedules the notification and returns its pending entry; none when not initialised or without a time.</summary>
    public PendingNotification? ScheduleNotification(GameNotification notification)
    {
        if (!Initialized || notification.DeliveryTime is not { } time)
        {
            Debug.LogError("GameNotificationsManager: a notification needs an initialised manager and a delivery time.");
            return null;
        }
        var channel = notification.Group.Length > 0 && Platform.Channels.Any(known => known.Id == notification.Group) ? notification.Group : defaultChannel;
        var local = new LocalNotification { Title = notification.Title, Text = notification.Body, FireTime = time, Group = notification.Group };
        if (notification.Id is { } id)
            Platform.SendNotificationWithExplicitID(local, channel, id);
        else
            notification.Id = Platform.SendNotification(local, channel);
        var entry = new PendingNotification(notification);
        pending.Add(entry);
        return entry;
    }

    /// <summary>Cancels and forgets a pending notification of the same id, then schedules this one.</summary>
    public PendingNotification? UpdateOrScheduleNotification(GameNotification notification)
    {
        if (notification.Id is { } id)
            CancelNotification(id);
        return ScheduleNotification(notification);
    }

    public void CancelNotification(int id)
    {
        Platform.CancelNotification(id);
        pending.RemoveAll(entry => entry.Notification.Id == id);
    }

    protected override void OnApplicationFocus(bool hasFocus)
    {
        ApplicationFocusChanged?.Invoke(hasFocus);
        if (hasFocus)
            pending.RemoveAll(entry => Platform.Pending.All(waiting => waiting.Id != entry.Notification.Id));
    }
}
