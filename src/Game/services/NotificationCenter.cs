using Platform.DevSettings;
using Platform.Notifications;
using Platform.Push;

/// <summary>The game's notification door: the channel and push handlers start-up registers, and the player's permission.</summary>
public static class NotificationCenter
{
    public const string ChannelId = "heist_channel";
    const string FcmTokenKey = "FCMToken";
    const string UploadedFcmTokenKey = "UploadedFCMToken";

    /// <summary>Set by the start-up step that asks for the notification permission.</summary>
    public static bool PushNotificationsGranted;

    static bool _handlersRegistered;

    static NotificationCenter() => Runtime.ResetCallbacks += () => _handlersRegistered = false;

    /// <summary>The last push message received while the game ran.</summary>
    public static PushMessage? LastMessage { get; private set; }

    public static bool HasGrantedPushNotifications() => PushNotificationsGranted;

    /// <summary>Registers the game's notification channel and, once per run, the push token and message handlers.</summary>
    public static void RequestNotificationPermissions()
    {
        PlatformServices.LocalNotifications.RegisterNotificationChannel(new NotificationChannel(ChannelId, "Heist", "Game notifications", Importance: 3));
        if (_handlersRegistered)
            return;
        _handlersRegistered = true;
        PlatformServices.Push.TokenReceived += OnTokenReceived;
        PlatformServices.Push.MessageReceived += OnMessageReceived;
    }

    /// <summary>Forgets the uploaded push token, so the next loading flow registers it again.</summary>
    public static void ResetFCMToken()
    {
        KeyValueStore.SetString(UploadedFcmTokenKey, string.Empty);
        KeyValueStore.Save();
    }

    static void OnTokenReceived(object? sender, TokenReceivedEventArgs e)
    {
        KeyValueStore.SetString(FcmTokenKey, e.Token);
        KeyValueStore.Save();
    }

    static void OnMessageReceived(object? sender, MessageReceivedEventArgs e) => LastMessage = e.Message;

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
