namespace Platform.Notifications;

/// <summary>A notification the manager has scheduled; callers may mark it to be rescheduled.</summary>
public sealed class PendingNotification(GameNotification notification)
{
    public GameNotification Notification { get; } = notification;

    public bool Reschedule { get; set; }
}
