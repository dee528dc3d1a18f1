/// <summary>For new players: a finished mission or an opened crate leaves tomorrow's reminder about it.</summary>
public class InGameNotificationEventListener : NotificationEventListenerBase
{
    protected override void RegisterNotificationEventHandlers(PlayerNotificationSegment notificationSegment)
    {
        // Starters alone subscribe. The base class passes the segment it stored in Init to the
        // unregister call too, so an account that ages past day 7 while the game runs still gets
        // past the same check on destroy.
        if (notificationSegment != PlayerNotificationSegment.Starters)
            return;
        GameSparksManager.MissionFinishedEvent += OnMissionFinished;
        if (GameInitializationManager.Instance is { } initialization)
            initialization.MissionFinishedEvent += OnMissionFinished;
        Data.CrateOpened += OnCrateOpened;
    }

    protected override void UnregisterNotificationEventHandlers(PlayerNotificationSegment notificationSegment)
    {
        if (notificationSegment != PlayerNotificationSegment.Starters)
            return;
        GameSparksManager.MissionFinishedEvent -= OnMissionFinished;
        if (GameInitializationManager.Instance is { } initialization)
            initialization.MissionFinishedEvent -= OnMissionFinished;
        Data.CrateOpened -= OnCrateOpened;
    }

    public void OnMissionFinished(bool success, Enumerations.PlayedMissionType missionType)
    {
        // A tutorial mission leaves whatever waits in the daily slot untouched.
        if (missionType == Enumerations.PlayedMissionType.Tutorial)
            return;
        GenerateMissionFinishedNotificationMessage(success, missionType, out var message);
        Daily(message);
    }

    public static void GenerateMissionFinishedNotificationMessage(bool success, Enumerations.PlayedMissionType missionType, out string message)
    {
        var kind = missionType is Enumerations.PlayedMissionType.MultiplayerSkull or Enumerations.PlayedMissionType.MultiplayerPvE
            or Enumerations.PlayedMissionType.MultiplayerPvP ? "mp" : "sp";
        // Next(2) yields 0 or 1, so a lost single-player mission ends in "_lost_0" or "_lost_1"; a
        // win gives "notif_zurod_sp_won" and a multiplayer loss "notif_zurod_mp_lost", neither
        // with a number.
        var suffix = kind == "sp" && !success ? "_" + Random.Shared.Next(2) : string.Empty;
        message = NotificationService.Text(NotificationService.LocalizationPrefix + "_zurod_" + kind + "_" + (success ? "won" : "lost") + suffix);
        NotificationUtils.PersonalizeNotificationMessage(ref message);
    }

    /// <summary>
    /// Zero crates left picks "notif_crate_opened_empty", one or more "notif_crate_opened".
    /// </summary>
    public void OnCrateOpened(int cratesLeftInSafeHouse) =>
        Daily(NotificationService.Text("notif_crate_opened" + (cratesLeftInSafeHouse < 1 ? "_empty" : string.Empty)));

    void Daily(string body)
    {
        // Mission and crate reminders share this slot, so the later event replaces the earlier
        // one's text; Reschedule is set only when an entry comes back.
        if (UpdateOrSchedule(NotificationSlot.AtInstallTimeEvery24Hours, body) is { } entry)
            entry.Reschedule = true;
    }
}
