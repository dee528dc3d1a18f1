/// <summary>
/// The menu start's once-only prompts (the rating request, the player survey, the news of a new version) and the
/// daily reminders of the first weeks.
/// </summary>
public partial class ViewControl
{
    public const string ShowRateGameKey = "ShowRateGame";
    public const string ShownGoogleFormKey = "ShownGoogleForm";
    public const string ClientVersionKey = "ClientVersion";
    public const string DailyNotificationKey = "Daily_Notification";
    const int RateGameMissions = 3;
    const int GoogleFormMissions = 5;
    static readonly int[] ReminderDays = [1, 2, 3, 7, 14, 21];

    public void ShowRateGameNew() => OfferOnce(ShowRateGameKey, RateGameMissions, ShowRateGamePopUp);

    public void ShowGoogleForm() => OfferOnce(ShownGoogleFormKey, GoogleFormMissions, ShowGoogleFormPopup);

    /// <summary>
    /// Opens the update log once for each client version the player moves to. A first install has no earlier version
    /// whose news to tell, so it only notes the version it met.
    /// </summary>
    public void ShowZurodNewsIfNewVersion()
    {
        var version = Data.GetClientVersion();
        if (_prompted || Data.TutorialMode() || AnotherScreenComesFirst() || KeyValueStore.GetString(ClientVersionKey, string.Empty) == version)
            return;
        var moved = KeyValueStore.HasKey(ClientVersionKey);
        KeyValueStore.SetString(ClientVersionKey, version);
        KeyValueStore.Save();
        if (!moved)
            return;
        _prompted = true;
        ShowUpdateWindowsPopup();
    }

    /// <summary>Schedules the reminders of the first weeks once, as soon as the player allows notifications.</summary>
    public void ScheduleDailyNotifications()
    {
        if (!NotificationCenter.HasGrantedPushNotifications() || KeyValueStore.GetInt(DailyNotificationKey, 0) != 0)
            return;
        var name = Data.Player.DisplayName ?? string.Empty;
        if (name.Contains("Guest", StringComparison.Ordinal))
            name = string.Empty;
        foreach (var day in ReminderDays)
            ScheduleDailyNotification(day, name);
        KeyValueStore.SetInt(DailyNotificationKey, 1);
        KeyValueStore.Save();
    }

    public void ScheduleDailyNotification(int day, string playerName)
    {
        var body = LocalizationController.GetSingleText("Day" + day.ToString(System.Globalization.CultureInfo.InvariantCulture) + "_Notifications")
            .Replace("#NICK#", playerName, StringComparison.Ordinal);
        #pragma warning disable RS0030 // A reminder rings on the device's own clock.
        NotificationCenter.ScheduleNotification(DateTime.Now.AddDays(day), "Brinkvale", body, string.Empty);
        #pragma warning restore RS0030
    }

    // Never over a crate to open, a level-up or a newly unlocked region: those screens come first.
    static bool AnotherScreenComesFirst() =>
        Data.Player.MasterMission.OpenCrate || EquipItem.ShowLevelUp || EndScreenPanelV2.IsNewRegionUnlocked;

    void OfferOnce(string key, int missions, Action open)
    {
        if (_prompted || KeyValueStore.HasKey(key) || AnotherScreenComesFirst() || Data.Player.MissionsPlayed < missions)
            return;
        _prompted = true;
        open();
        KeyValueStore.SetInt(key, 1);
        KeyValueStore.Save();
    }
}
