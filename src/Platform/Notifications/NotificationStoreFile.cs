namespace Platform.Notifications;

/// <summary>The facility's file: its channels, what waits and what is in the tray.</summary>
internal sealed class NotificationStoreFile
{
    public List<NotificationChannel> Channels { get; set; } = [];

    public List<ScheduledNotification> Pending { get; set; } = [];

    public List<ScheduledNotification> Displayed { get; set; } = [];
}
