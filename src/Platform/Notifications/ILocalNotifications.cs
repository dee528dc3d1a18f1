namespace Platform.Notifications;

/// <summary>The device's local-notification facility: channels, notifications scheduled by id, cancelling, and the
/// tray of delivered ones.</summary>
public interface ILocalNotifications
{
    /// <summary>A notification reached its time while the game runs (or had reached it while it was closed).</summary>
    event Action<ScheduledNotification>? OnNotificationReceived;

    IReadOnlyList<NotificationChannel> Channels { get; }

    /// <summary>Waiting for their time, in the order sent.</summary>
    IReadOnlyList<ScheduledNotification> Pending { get; }

    /// <summary>Delivered and still in the tray.</summary>
    IReadOnlyList<ScheduledNotification> Displayed { get; }

    void RegisterNotificationChannel(NotificationChannel channel);

    /// <summary>Schedules the notification on a registered channel and returns its new id; -1 when refused.</summary>
    int SendNotification(LocalNotification notification, string channelId);

    /// <summary>Schedules under a chosen id, replacing a notification of the same id.</summary>
    void SendNotificationWithExplicitID(LocalNotification notification, string channelId, int id);

    void CancelNotification(int id);

    void CancelScheduledNotification(int id);

    void CancelDisplayedNotification(int id);

    void CancelAllNotifications();

    void CancelAllScheduledNotifications();

    void CancelAllDisplayedNotifications();
}
