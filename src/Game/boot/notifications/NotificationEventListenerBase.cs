using Platform.Notifications;

/// <summary>A listener that schedules reminders for the player's segment, fixed when it starts listening.</summary>
public abstract class NotificationEventListenerBase : Behaviour
{
    public GameNotificationsManager? NotificationManager { get; private set; }

    public PlayerNotificationSegment NotificationSegment { get; private set; }

    public void Init(GameNotificationsManager notificationManager)
    {
        NotificationManager = notificationManager;
        NotificationSegment = NotificationService.GetPlayerNotificationSegment();
        RegisterNotificationEventHandlers(NotificationSegment);
    }

    protected abstract void RegisterNotificationEventHandlers(PlayerNotificationSegment notificationSegment);

    protected abstract void UnregisterNotificationEventHandlers(PlayerNotificationSegment notificationSegment);

    protected override void OnDestroy()
    {
        if (NotificationManager is not null)
            UnregisterNotificationEventHandlers(NotificationSegment);
    }

    /// <summary>Replaces what waits in the slot with this text; the entry comes back for the caller to mark.</summary>
    protected PendingNotification? UpdateOrSchedule(NotificationSlot slot, string body)
    {
        var notification = NotificationUtils.CreateNotification(NotificationManager!, slot);
        notification.Body = body;
        return NotificationManager!.UpdateOrScheduleNotification(notification);
    }
}
