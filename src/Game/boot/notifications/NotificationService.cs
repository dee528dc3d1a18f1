/// <summary>What the reminders share: their texts' prefix and title, their channel, and the player's segment.</summary>
public static class NotificationService
{
    public const string LocalizationPrefix = "notif";
    public const string PlayerNamePlaceholder = "#NAME%";
    public const string NotificationTitle = "Brinkvale";
    public const string NotificationChannelId = "personalized";

    public static DateTime UtcNow() => AppPaused.Clock.GetUtcNow().UtcDateTime;

    /// <summary>When the player's account was made; reminders are delivered at its time of day.</summary>
    public static DateTime GetInstallTime() => Data.Player.AccountCreatedDate;

    public static PlayerNotificationSegment GetPlayerNotificationSegment() => (UtcNow() - GetInstallTime()).Days switch
    {
        <= 7 => PlayerNotificationSegment.Starters,
        <= 30 => PlayerNotificationSegment.Heisters,
        _ => PlayerNotificationSegment.Legends,
    };

    /// <summary>The reminder text of a key ("notif_..."), in the player's language.</summary>
    public static string Text(string key) => LocalizationController.GetSingleText(key);
}
