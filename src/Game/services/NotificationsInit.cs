/*
 * Logs the title of a local notification that arrives while the game runs. Init puts one component
 * on an object that survives scene loads; the component subscribes when enabled and unsubscribes
 * when disabled.
 */
using Platform.DevSettings;
using Platform.Notifications;

/// <summary>Creates, once per process, the persistent object that hears local notifications arrive while the game runs.</summary>
public class NotificationsInit : Behaviour
{
    static NotificationsInit? _instance;

    /// <summary>
    /// After the reset event the static reference is null again, so the next Init builds a new
    /// holder instead of returning early.
    /// </summary>
    static NotificationsInit() => Runtime.ResetCallbacks += () => _instance = null;

    public static NotificationsInit? Instance => _instance.Exists() ? _instance : null;

    public static void Init()
    {
        if (Instance is not null)
            return;
        var holder = new GameObject(nameof(NotificationsInit));
        DontDestroyOnLoad(holder);
        _instance = holder.AddComponent<NotificationsInit>();
    }

    protected override void OnEnable() => PlatformServices.LocalNotifications.OnNotificationReceived += OnReceived;

    protected override void OnDisable() => PlatformServices.LocalNotifications.OnNotificationReceived -= OnReceived;

    static void OnReceived(ScheduledNotification notification) => Debug.Log("Local notification received: " + notification.Notification.Title);
}
