using System.Globalization;
using System.Text;
using Platform.DevSettings;
using Platform.Notifications;
using Platform.Push;

/// <summary>
/// The game's notification door: its channel, single local notifications by identifier, the tray on resume, the push
/// token's registration with the backend, and opened push messages handed to the menu router.
/// </summary>
public static class NotificationCenter
{
    const string ChannelIdKey = "AndroidNotificationChannelID";
    const string FcmTokenKey = "FCMToken";
    const string UploadedFcmTokenKey = "UploadedFCMToken";
    const string RegistrationIdKey = "GamesparksNotificationRegId";
    const string GrantedKey = "GrantedPushNotifications";
    const string ChannelName = "Brinkvale";
    const string ChannelDescription = "Brinkvale notifications";
    const int ChannelImportance = 3;
    const string SmallIcon = "icon_0";

    /// <summary>Whether the player lets the game notify: granted when start-up asks for the permission.</summary>
    public static bool PushNotificationsGranted;

    static bool _handlersRegistered;
    static string? _channelId;
    static Action<PushMessage>? _messageCallback;
    static PushMessage? _lastNotification;

    static NotificationCenter() => Runtime.ResetCallbacks += () =>
    {
        PushNotificationsGranted = false;
        _handlersRegistered = false;
        _channelId = null;
        _messageCallback = null;
        _lastNotification = null;
        Scheduled.Clear();
    };

    /// <summary>The channel's id: a fresh GUID the first time, the stored one ever after; reading it first clears the tray.</summary>
    public static string ChannelId
    {
        get
        {
            if (_channelId is { } known)
                return known;
            _channelId = KeyValueStore.GetString(ChannelIdKey, string.Empty);
            if (_channelId.Length == 0)
            {
                _channelId = Guid.NewGuid().ToString("D");
                KeyValueStore.SetString(ChannelIdKey, _channelId);
                KeyValueStore.Save();
            }
            RemoveAllDeliveredNotifications();
            return _channelId;
        }
    }

    /// <summary>The local notifications scheduled and not yet cancelled, by identifier.</summary>
    public static readonly Dictionary<string, (DateTime At, string Title, string Body, string Subtitle)> Scheduled = [];

    /// <summary>True when the player lets the game notify; the first grant ever is reported once.</summary>
    public static bool HasGrantedPushNotifications()
    {
        if (!PushNotificationsGranted)
            return false;
        if (KeyValueStore.HasKey(GrantedKey))
            return true;
        AnalyticsHelper.LogAcceptedLocalNotifications(true);
        KeyValueStore.SetString(GrantedKey, bool.TrueString);
        KeyValueStore.Save();
        return true;
    }

    /// <summary>Registers the game's notification channel and, once per run, the push token and message handlers.</summary>
    public static void RequestNotificationPermissions()
    {
        RegisterChannel();
        // The device's question is answered yes by the stand-in.
        PushNotificationsGranted = true;
        if (_handlersRegistered)
            return;
        _handlersRegistered = true;
        PlatformServices.Push.TokenReceived += OnFcmTokenReceived;
        PlatformServices.Push.MessageReceived += FirebaseMessagingMessageReceived;
    }

    /// <summary>Clears the game's own notifications from the tray; those of other channels (the reminders' manager) stay.</summary>
    public static void RemoveAllDeliveredNotifications()
    {
        Debug.Log("NotificationCenter->RemoveAllDeliveredNotifications");
        var facility = PlatformServices.LocalNotifications;
        foreach (var shown in facility.Displayed.Where(shown => shown.ChannelId == _channelId).ToList())
            facility.CancelDisplayedNotification(shown.Id);
    }

    /// <summary>A resume clears the delivered notifications; a pause forgets the opened push message no callback took.</summary>
    public static void OnApplicationPause(bool paused)
    {
        if (paused)
            _lastNotification = null;
        else
            RemoveAllDeliveredNotifications();
    }

    /// <summary>
    /// Hands every later opened push message to <paramref name="callback"/>; one that opened the game and found no
    /// callback yet is handed over at once, inside this call.
    /// </summary>
    public static void SetMessageCallback(Action<PushMessage> callback)
    {
        _messageCallback = callback;
        if (_lastNotification is not { } waiting)
            return;
        _lastNotification = null;
        callback(waiting);
    }

    public static void RemoveMessageCallback(Action<PushMessage> callback)
    {
        if (_messageCallback == callback)
            _messageCallback = null;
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
        if (token.Length > 0 && token != KeyValueStore.GetString(UploadedFcmTokenKey, string.Empty))
            PushRegistrationRequest("FCM", token);
    }

    public static void PushRegistrationRequest(string deviceOs, string token) =>
        BackendService.Backend.PushRegistrationRequest(deviceOs, token, response =>
        {
            if (response.HasErrors)
            {
                Debug.LogWarning($"NotificationCenter->PushRegistrationRequest->{deviceOs}->Error->{response.Errors?.JSON}");
                return;
            }
            KeyValueStore.SetString(RegistrationIdKey, response.RegistrationId ?? string.Empty);
            KeyValueStore.SetString(UploadedFcmTokenKey, token);
            KeyValueStore.Save();
            Debug.Log($"NotificationCenter->PushRegistrationRequest->{deviceOs}->Success->{response.JSONString}");
        });

    /// <summary>Schedules a local notification on the game's channel and returns its identifier.</summary>
    public static string ScheduleNotification(DateTime triggerDate, string title, string body, string subtitle)
    {
        Debug.Log($"NotificationCenter->ScheduleNotification({triggerDate.ToString("d", CultureInfo.InvariantCulture)},{title},{body},{subtitle})");
        var channel = RegisterChannel();
        RemoveAllDeliveredNotifications();
        var id = PlatformServices.LocalNotifications.SendNotification(
            new LocalNotification { Title = title, Text = body, SmallIcon = SmallIcon, FireTime = triggerDate, Number = 1 }, channel);
        var identifier = id.ToString(CultureInfo.InvariantCulture);
        Scheduled[identifier] = (triggerDate, title, body, subtitle);
        return identifier;
    }

    /// <summary>Cancels the notification an earlier schedule returned; any other text (none was scheduled) does nothing.</summary>
    public static void CancelNotification(string identifier)
    {
        Debug.Log("NotificationCenter->CancelNotification(" + identifier + ")");
        Scheduled.Remove(identifier);
        if (int.TryParse(identifier, NumberStyles.Integer, CultureInfo.InvariantCulture, out var id))
            PlatformServices.LocalNotifications.CancelNotification(id);
    }

    public static void CancelAllNotifications()
    {
        Debug.Log("NotificationCenter->CancelAllNotifications");
        PlatformServices.LocalNotifications.CancelAllNotifications();
        Scheduled.Clear();
    }

    public static void CancelAllScheduledNotifications()
    {
        Debug.Log("NotificationCenter->CancelAllScheduledNotifications");
        PlatformServices.LocalNotifications.CancelAllScheduledNotifications();
        Scheduled.Clear();
    }

    /// <summary>The multi-line dump of a push message the log keeps.</summary>
    public static string GetFirebaseMessageString(PushMessage message)
    {
        var text = new StringBuilder()
            .AppendLine("MessageId: " + message.MessageId)
            .AppendLine("MessageType: " + message.MessageType)
            .AppendLine("Priority: " + message.Priority)
            .AppendLine("From: " + message.From)
            .AppendLine("To: " + message.To)
            .AppendLine("CollapseKey: " + message.CollapseKey)
            .AppendLine("Error: " + message.Error)
            .AppendLine("ErrorDescription: " + message.ErrorDescription)
            .AppendLine("TimeToLive: " + message.TimeToLive)
            .AppendLine("RawData: " + Convert.ToBase64String(message.RawData))
            .AppendLine("NotificationOpened: " + message.NotificationOpened);
        if (message.Notification is { } visible)
            text.AppendLine("Title: " + visible.Title).AppendLine("Tag: " + visible.Tag).AppendLine("Body: " + visible.Body)
                .AppendLine("ClickAction: " + visible.ClickAction).AppendLine("Sound: " + visible.Sound);
        foreach (var (key, value) in message.Data)
            text.AppendLine("Key:" + key + "/Value:" + value);
        return text.ToString();
    }

    static string RegisterChannel()
    {
        var channel = ChannelId;
        var facility = PlatformServices.LocalNotifications;
        if (!facility.Channels.Any(known => known.Id == channel))
            facility.RegisterNotificationChannel(new NotificationChannel(channel, ChannelName, ChannelDescription, ChannelImportance));
        return channel;
    }

    static void OnFcmTokenReceived(object? sender, TokenReceivedEventArgs e)
    {
        Debug.Log("Received FCM Registration Token: " + e.Token);
        if (string.IsNullOrEmpty(e.Token) || e.Token == KeyValueStore.GetString(UploadedFcmTokenKey, string.Empty))
            return;
        KeyValueStore.SetString(FcmTokenKey, e.Token);
        KeyValueStore.Save();
    }

    static void FirebaseMessagingMessageReceived(object? sender, MessageReceivedEventArgs e)
    {
        Debug.Log("NotificationCenter->FirebaseMessagingMessageReceived");
        var message = e.Message;
        if (message.Error.Length > 0)
        {
            Debug.Log("NotificationCenter->FirebaseMessagingMessageReceived->Error->" + message.ErrorDescription);
            return;
        }
        Debug.Log(GetFirebaseMessageString(message));
        // Only a tapped notification routes the player; one that merely arrived shows its banner.
        if (!message.NotificationOpened || message.Data?.ContainsKey("messageType") != true)
            return;
        _lastNotification = message;
        if (_messageCallback is { } callback)
        {
            _lastNotification = null;
            callback(message);
        }
    }
}
