using Platform.Notifications;

/// <summary>Builds the reminders: one per slot, delivered at the install's time of day, with the player's name put in.</summary>
public static class NotificationUtils
{
    const string GuestMark = "Guest#";

    public static GameNotification CreateNotification(GameNotificationsManager manager, NotificationSlot slot)
    {
        var notification = manager.CreateNotification();
        notification.Group = NotificationService.NotificationChannelId;
        notification.Title = NotificationService.NotificationTitle;
        notification.Id = (int)slot;
        notification.DeliveryTime = GetNotificationDeliveryTime(slot);
        return notification;
    }

    /// <summary>The next time of day of the install: today while it is still ahead, else the slot's next day.</summary>
    public static DateTime GetNotificationDeliveryTime(NotificationSlot slot) => GetNotificationDeliveryTime(slot, NotificationService.UtcNow(), NotificationService.GetInstallTime());

    public static DateTime GetNotificationDeliveryTime(NotificationSlot slot, DateTime now, DateTime install)
    {
        var stillToday = install.TimeOfDay > now.TimeOfDay;
        DateTime? day = slot switch
        {
            NotificationSlot.AtInstallTimeEvery24Hours => stillToday ? now : now.AddDays(1),
            NotificationSlot.AtInstallTimeOnFridays => stillToday && now.DayOfWeek == DayOfWeek.Friday ? now : GetNextWeekday(now, DayOfWeek.Friday),
            _ => null,
        };
        return day is { } chosen ? new DateTime(chosen.Year, chosen.Month, chosen.Day, install.Hour, install.Minute, 0, DateTimeKind.Utc) : DateTime.MinValue;
    }

    /// <summary>The first date at least a day after <paramref name="now"/>, same time of day, that falls on <paramref name="day"/>.</summary>
    public static DateTime GetNextWeekday(DateTime now, DayOfWeek day)
    {
        var ahead = ((int)day - (int)now.DayOfWeek + 7) % 7;
        return now.AddDays(ahead == 0 ? 7 : ahead);
    }

    /// <summary>Puts the player's name in place of "#NAME%"; without a name (or a guest's) "#NAME% " goes and the text starts upper case.</summary>
    public static void PersonalizeNotificationMessage(ref string message) =>
        message = Personalize(message, Data.Player.DisplayName);

    public static string Personalize(string message, string? displayName)
    {
        var placeholder = NotificationService.PlayerNamePlaceholder;
        if (!message.Contains(placeholder, StringComparison.Ordinal))
            return message;
        if (!string.IsNullOrEmpty(displayName) && !displayName.Contains(GuestMark, StringComparison.Ordinal))
            return message.Replace(placeholder, displayName, StringComparison.Ordinal);
        var stripped = message.Replace(placeholder + " ", string.Empty, StringComparison.Ordinal);
        return stripped.Length == 0 ? stripped : char.ToUpperInvariant(stripped[0]) + stripped[1..];
    }
}
