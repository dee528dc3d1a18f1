using static Enumerations;

/// <summary>The device notifications that a crate is ready and that clan card requests are possible again.</summary>
public static partial class Data
{
    const string NotificationTitle = "Brinkvale";
    const string CrateNamePlaceholder = "#CRATETYPE%";

    /// <summary>
    /// Schedules the notification that the crate is ready in <paramref name="SecondsToOpen"/> seconds and returns its
    /// identifier; "" when notifications or crate notifications are off.
    /// </summary>
    public static string LocalNotification(PlayerDataManager.Crates Crate, int SecondsToOpen)
    {
        if (!NotificationCenter.HasGrantedPushNotifications() || Player.PushNotifications?.CrateOpenings != true)
            return string.Empty;
        var body = Crate.Type switch
        {
            CrateType.FreeCrate => Text("Crate_Waiting").Replace(CrateNamePlaceholder, Text("Menu_Shop_Crates_Free")),
            CrateType.CrownCrate => Text("New_Zurod_Notification"),
            _ => Text("Crate_Unlocked").Replace(CrateNamePlaceholder, Text("Menu_Shop_Crates_" + GetKeyForCrate(Crate.Type))),
        };
        return NotificationCenter.ScheduleNotification(LocalNow().AddSeconds(SecondsToOpen), NotificationTitle, body, string.Empty);
    }

    /// <summary>The part of a crate's text keys that names its type.</summary>
    public static string GetKeyForCrate(CrateType typeArg) => typeArg switch
    {
        CrateType.None => "NoCrate",
        CrateType.CrownCrate => "Skull",
        CrateType.Silver => "Standard",
        CrateType.Gold => "Heavy",
        CrateType.Magical => "Epic",
        CrateType.Giant => "Massive",
        CrateType.SuperMagical => "Legendary",
        CrateType.MaskAndSkin => "Vanity",
        CrateType.WeaponSkin or CrateType.SkullCrateBronze or CrateType.SkullCrateSilver or CrateType.SkullCrateGold => typeArg.ToString(),
        _ => "Free",
    };

    /// <summary>
    /// Schedules the notification that card requests are possible again, at the request cooldown's end; "" when
    /// notifications or clan notifications are off, or no cooldown runs.
    /// </summary>
    public static string LocalNotificationClanRequestCard()
    {
        if (!NotificationCenter.HasGrantedPushNotifications() || Player.PushNotifications?.ClanRewards != true)
            return string.Empty;
        if (Player.ClanRewards?.RequestCooldown is not { } cooldown)
        {
            Debug.LogWarning("The card request notification needs the request cooldown, which is not set; none is scheduled.");
            return string.Empty;
        }
        return NotificationCenter.ScheduleNotification(cooldown, NotificationTitle, Text("Card_Request_Refreshed"), string.Empty);
    }

    static string Text(string key) => LocalizationController.GetSingleText(key);

    static DateTime LocalNow() => AppPaused.Clock.GetLocalNow().DateTime;
}
