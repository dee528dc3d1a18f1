/*
 * Builds a small object tree that survives scene changes and connects the reminders to game
 * events. Init creates the root, then the manager beneath it, gives the manager its channel, and
 * last adds the listeners, whose own Init stores the manager and subscribes for the player's
 * segment. The static instance guards against a second build. Separately, the root component logs
 * local notifications received while it is enabled.
 */
using Platform.DevSettings;
using Platform.Notifications;

/// <summary>
/// Creates the persistent "Notifications" object with the reminders' manager and its two listeners, once per
/// process: a later loading flow finds it and adds no second set of listeners. It also hears local notifications
/// arrive while the game runs.
/// </summary>
public class NotificationsInit : Behaviour
{
    static NotificationsInit? _instance;

    /// <summary>
    /// Clears the static reference when ResetCallbacks runs, so the next Init builds a new tree.
    /// </summary>
    static NotificationsInit() => Runtime.ResetCallbacks += () => _instance = null;

    public static NotificationsInit? Instance => _instance.Exists() ? _instance : null;

    public static void Init()
    {
        if (Instance is not null)
            return;
        var holder = new GameObject("Notifications");
        DontDestroyOnLoad(holder);
        _instance = holder.AddComponent<NotificationsInit>();
        var manager = InstantiateNotificationManager(holder.transform);
        // The channel id equals the Group that NotificationUtils puts on a reminder, and the
        // channel is set before a listener can schedule one.
        manager.Initialize(new GameNotificationChannel(NotificationService.NotificationChannelId, "Personalized notifications", "When we say it, we mean it :)"));
        SetupNotificationEventListeners(manager, holder.transform);
    }

    public static GameNotificationsManager InstantiateNotificationManager(Transform parent)
    {
        var holder = new GameObject("NotificationManager");
        holder.transform.SetParent(parent, false);
        return holder.AddComponent<GameNotificationsManager>();
    }

    public static void SetupNotificationEventListeners(GameNotificationsManager manager, Transform parent)
    {
        CreateNotificationEventListener<InGameNotificationEventListener>("InGameNotifications", parent, manager);
        CreateNotificationEventListener<GameClosingNotificationEventListener>("GameClosingNotifications", parent, manager);
    }

    public static T CreateNotificationEventListener<T>(string name, Transform parent, GameNotificationsManager manager) where T : NotificationEventListenerBase
    {
        var holder = new GameObject(name);
        holder.transform.SetParent(parent, false);
        var listener = holder.AddComponent<T>();
        // Reads the account's creation date to fix the segment, so Data.Player must be filled by
        // now.
        listener.Init(manager);
        return listener;
    }

    protected override void OnEnable() => PlatformServices.LocalNotifications.OnNotificationReceived += NotificationReceivedCallback;

    protected override void OnDisable() => PlatformServices.LocalNotifications.OnNotificationReceived -= NotificationReceivedCallback;

    static void NotificationReceivedCallback(ScheduledNotification notification) => Debug.Log(
        $"Notification received : {notification.Id}\n{notification.Notification.Title}\n{notification.Notification.Text}\n{notification.ChannelId}");
}
