namespace Platform.Notifications;

/// <summary>A notification the facility holds: waiting for its time, or delivered and shown in the tray.</summary>
public sealed record ScheduledNotification(int Id, string ChannelId, LocalNotification Notification);
