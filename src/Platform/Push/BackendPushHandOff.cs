using Engine;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Platform.DevSettings;

namespace Platform.Push;

/// <summary>
/// On a device, a script message the backend sends with its "notification" flag set also arrives as a push message.
/// Here the backend's socket is the only road, so its script messages (code 1) so flagged are handed to the push
/// service too: the message's "extCode" becomes "messageType", a "RoomID" of its payload "roomid", and its title and
/// summary the visible part.
/// </summary>
public static class BackendPushHandOff
{
    public const int ScriptMessageCode = 1;

    /// <summary>Hands the socket notification to the push service when it is one a device would also receive; true when handed on.</summary>
    public static bool Forward(int code, string content, IPushMessaging? push = null)
    {
        if (code != ScriptMessageCode || ToPush(content) is not { } message)
            return false;
        (push ?? PlatformServices.Push).Inject(message);
        return true;
    }

    /// <summary>The push message of a script-message notification ({"compat": message}); null when it is not flagged or not readable.</summary>
    public static PushMessage? ToPush(string content)
    {
        JObject? compat;
        try
        {
            compat = JObject.Parse(content)["compat"] as JObject;
        }
        catch (JsonException e)
        {
            Debug.LogWarning($"Push hand-off: a script message could not be read ({e.Message}); it reaches the game by the socket only.");
            return null;
        }
        if (compat is null || compat.Value<bool?>("notification") != true || compat["extCode"]?.Type != JTokenType.String || compat.Value<string>("extCode") is not { Length: > 0 } type)
            return null;
        var message = new PushMessage
        {
            MessageType = type,
            MessageId = compat.Value<string>("messageId") ?? Guid.NewGuid().ToString("N"),
            Notification = new PushNotificationPart { Title = Text(compat, "title"), Body = Text(compat, "summary") },
        };
        message.Data["messageType"] = type;
        if (RoomId(compat["data"] as JObject) is { } roomId)
            message.Data["roomid"] = roomId;
        return message;
    }

    static string Text(JObject json, string key) => json[key]?.Type == JTokenType.String ? json.Value<string>(key)! : "";

    static string? RoomId(JObject? data)
    {
        if (data?["MsgObj"] is not { Type: JTokenType.String } payload)
            return null;
        try
        {
            return (JObject.Parse(payload.Value<string>()!)["RoomID"] as JValue)?.Value as string;
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
