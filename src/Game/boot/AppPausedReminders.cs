/// <summary>The two local reminders scheduled while the player is away: the crate slot reminder and the offer reminder.</summary>
public static class AppPausedReminders
{
    public const string CrateReminderKey = "Slot_Crate_Notification_ID";
    public const string OfferReminderKey = "Special_Offer_Notification";
    public const string OfferReminderCountKey = "Special_Offer_Number";
    const string Title = "Brinkvale";
    const double CrateReminderSeconds = 30;
    const double OfferReminderLeadMinutes = 10;
    const int MaxOfferReminders = 2;
    const int OfferRunningTimeLimit = 3;

    /// <summary>
    /// Does nothing without the player's push permission. The two reminders are independent: each
    /// checks its own setting and data, so one can be skipped while the other is scheduled.
    /// </summary>
    public static void Schedule()
    {
        if (!NotificationCenter.HasGrantedPushNotifications())
            return;
        ScheduleCrateReminder();
        ScheduleOfferReminder();
    }

    public static void Cancel()
    {
        if (!NotificationCenter.HasGrantedPushNotifications())
            return;
        // The keys hold the ids that scheduling stored, and a missing key means nothing was
        // scheduled. Cancelling leaves the offer count as it is, so a cancelled offer reminder
        // still uses up one of the allowed ones.
        foreach (var key in new[] { CrateReminderKey, OfferReminderKey })
            if (KeyValueStore.HasKey(key))
                NotificationCenter.CancelNotification(KeyValueStore.GetString(key));
    }

    static void ScheduleCrateReminder()
    {
        // Comparing with true also turns away a player whose notification settings are null.
        if (Data.Player.PushNotifications?.CrateOpenings != true || Data.Player.Crates is not { Count: > 0 } || !Data.SlotCratesLocalNotification())
            return;
        var id = NotificationCenter.ScheduleNotification(LocalNow().AddSeconds(CrateReminderSeconds), Title, LocalizationController.GetSingleText("Unlock_Notification"), string.Empty);
        KeyValueStore.SetString(CrateReminderKey, id);
        KeyValueStore.Save();
    }

    // At most two offer reminders are ever scheduled on a device.
    static void ScheduleOfferReminder()
    {
        var scheduled = KeyValueStore.GetInt(OfferReminderCountKey, 0);
        if (scheduled >= MaxOfferReminders || Data.Player.PushNotifications?.Offers != true)
            return;
        // Takes the first match in list order. A null list, or one with no offer below the limit,
        // ends here.
        if (Data.Player.Offers?.Where(o => o.RunningTime < OfferRunningTimeLimit).FirstOrDefault() is not { } offer)
            return;
        if (offer.Expiration is not { } expiration || Data.ServerTime is not { } serverTime)
        {
            Debug.LogWarning("AppPaused: the offer reminder needs the offer's expiry and the server clock; none is scheduled.");
            return;
        }
        // The gap between local and server time, cut to whole hours, shifts the expiry. With
        // 15:00:05 local and 13:00:00 server the shift is 2, so an expiry of 18:00 becomes 20:00
        // and the reminder is set for 19:50.
        var zoneHours = Math.Truncate((LocalNow() - serverTime).TotalHours);
        var at = expiration.AddHours(zoneHours).AddMinutes(-OfferReminderLeadMinutes);
        var id = NotificationCenter.ScheduleNotification(at, Title, LocalizationController.GetSingleText("Starter_Pack"), string.Empty);
        KeyValueStore.SetString(OfferReminderKey, id);
        KeyValueStore.Save();
        KeyValueStore.SetInt(OfferReminderCountKey, scheduled + 1);
    }

    static DateTime LocalNow() => AppPaused.Clock.GetLocalNow().DateTime;
}
