/// <summary>The game's notification door; here only the player's notification permission, which start-up asks for.</summary>
public static class NotificationCenter
{
    /// <summary>Set by the start-up step that asks for the notification permission.</summary>
    public static bool PushNotificationsGranted;

    public static bool HasGrantedPushNotifications() => PushNotificationsGranted;

    /// <summary>The local notifications scheduled and not yet cancelled, by identifier.</summary>
    public static readonly Dictionary<string, (DateTime At, string Title, string Body, string Subtitle)> Scheduled = [];

    /// <summary>Schedules a local notification and returns its identifier.</summary>
    public static string ScheduleNotification(DateTime at, string title, string body, string subtitle)
    {
        var id = Guid.NewGuid().ToString("N");
        Scheduled[id] = (at, title, body, subtitle);
        Debug.Log($"Local notification {id} at {at:O}: {title} / {body}");
        return id;
    }

    public static void CancelNotification(string id) => Scheduled.Remove(id);
}
