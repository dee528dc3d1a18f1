/// <summary>The game's notification door; here only the player's notification permission, which start-up asks for.</summary>
public static class NotificationCenter
{
    /// <summary>Set by the start-up step that asks for the notification permission.</summary>
    public static bool PushNotificationsGranted;

    public static bool HasGrantedPushNotifications() => PushNotificationsGranted;
}
