namespace Platform.Push;

/// <summary>A message of the push service. The game reads its data map ("messageType", "roomid", ...) and whether
/// the player opened the game by tapping it.</summary>
public sealed class PushMessage
{
    public string MessageId { get; set; } = Guid.NewGuid().ToString("N");

    public string MessageType { get; set; } = "";

    public string Priority { get; set; } = "normal";

    public string From { get; set; } = "";

    public string To { get; set; } = "";

    public string CollapseKey { get; set; } = "";

    /// <summary>Set when the service reports a failure instead of a message.</summary>
    public string Error { get; set; } = "";

    public string ErrorDescription { get; set; } = "";

    public TimeSpan TimeToLive { get; set; }

    public byte[] RawData { get; set; } = [];

    public bool NotificationOpened { get; set; }

    public IDictionary<string, string> Data { get; set; } = new Dictionary<string, string>(StringComparer.Ordinal);

    public PushNotificationPart? Notification { get; set; }

    /// <summary>
    /// A message from a debug command: words "key=value" fill the data map, "title=" and "body=" the visible part,
    /// and the word "opened" marks it as opened by the player, e.g. "messageType=FriendInvite roomid=r1 opened".
    /// </summary>
    public static PushMessage FromCommand(string command)
    {
        var message = new PushMessage();
        foreach (var word in command.Split(' ', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            if (word == "opened")
            {
                message.NotificationOpened = true;
                continue;
            }
            var equals = word.IndexOf('=');
            if (equals <= 0)
                continue;
            var (key, value) = (word[..equals], word[(equals + 1)..]);
            if (key == "title")
                (message.Notification ??= new PushNotificationPart()).Title = value;
            else if (key == "body")
                (message.Notification ??= new PushNotificationPart()).Body = value;
            else
                message.Data[key] = value;
        }
        return message;
    }

    internal PushMessage AsOpened()
    {
        var copy = (PushMessage)MemberwiseClone();
        copy.NotificationOpened = true;
        return copy;
    }
}
