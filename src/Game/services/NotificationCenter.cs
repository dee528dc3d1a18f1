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
    static Action<PushMessage>? _messageCallback;
    static PushMessage? _openedMessage;

    static NotificationCenter() => Runtime.ResetCallbacks += () =>
    {
        _handlersRegistered = false;
        _messageCallback = null;
        _openedMessage = null;
        LastMessage = null;
    };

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

    /// <summary>Registers the stored push token with the backend when it is not the one last uploaded.</summary>
    public static void RegisterPushTokenWithGamesparks()
    {
        var token = KeyValueStore.GetString(FcmTokenKey, string.Empty);
        if (string.IsNullOrEmpty(token) || token == KeyValueStore.GetString(UploadedFcmTokenKey, string.Empty))
            return;
        BackendService.Backend.PushRegistrationRequest(Application.platform.ToString(), token, response =>
        {
            if (response.HasErrors)
            {
                Debug.LogWarning("The push token was not registered: " + response.Errors?.JSON);
                return;
            }
            KeyValueStore.SetString(UploadedFcmTokenKey, token);
            KeyValueStore.Save();
        });
    }

    /// <summary>A resume clears the delivered notifications; a pause forgets the last push message.</summary>
    public static void OnApplicationPause(bool paused)
    {
        if (paused)
            LastMessage = null;
        else
            PlatformServices.LocalNotifications.CancelAllDisplayedNotifications();
    }

    static void OnTokenReceived(object? sender, TokenReceivedEventArgs e)
    {
        KeyValueStore.SetString(FcmTokenKey, e.Token);
        KeyValueStore.Save();
    }

    /// <summary>
    /// Hands every later push message to <paramref name="callback"/>; a message that opened the game and found no
    /// callback yet is handed over at once, inside this call.
    /// </summary>
    public static void SetMessageCallback(Action<PushMessage> callback)
    {
        _messageCallback = callback;
        if (_openedMessage is not { } waiting)
            return;
        _openedMessage = null;
        callback(waiting);
    }

    public static void RemoveMessageCallback(Action<PushMessage> callback)
    {
        if (_messageCallback == callback)
            _messageCallback = null;
    }

    static void OnMessageReceived(object? sender, MessageReceivedEventArgs e)
    {
        LastMessage = e.Message;
        // Only a tapped notification routes the player; one that merely arrived shows its banner.
        if (!e.Message.NotificationOpened)
            return;
        if (_messageCallback is { } callback)
            callback(e.Message);
        else
            _openedMessage = e.Message;
    }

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
