/*
 * Completes an attribution event with a fixed set of player, wallet and version properties, writes
 * it to the debug log and sends it. LogEvent runs AddUserProperties and then LogEventExecute on
 * the same dictionary, so the caller's dictionary holds the added entries afterwards. The set of
 * keys is the same whether or not the player's data has arrived; only the values differ.
 * InstallVersion may also write to the settings store, on the first call made during the tutorial.
 */
using System.Globalization;
using Platform.DevSettings;

namespace AppsflyerManager;

/// <summary>Sends one attribution event with the player's common properties appended to its own.</summary>
public static class AnalyticsManagerV2
{
    const string NotDetermined = "not_determined";

    /// <summary>Extends <paramref name="eventParameters"/> in place, then sends it.</summary>
    public static void LogEvent(string eventName, Dictionary<string, string> eventParameters)
    {
        // Common properties are assigned by key, so one of the same name in the caller's
        // parameters is replaced.
        AddUserProperties(eventParameters);
        LogEventExecute(eventName, eventParameters);
    }

    /// <summary>The install version, then the player, screen and wallet; "not_determined" until the player's data has arrived.</summary>
    public static void AddUserProperties(Dictionary<string, string> eventParameters)
    {
        // Taken before the check on the player's data, so that even an event sent before that data
        // arrives can record the install version.
        var installVersion = InstallVersion();
        if (!GetDataControl.PlayerDataReceived)
        {
            // Popup and organisation get "none", the same text the full path uses when there is no
            // open popup or no clan.
            foreach (var key in PlayerKeys)
                eventParameters[key] = key is "game_popup" or "player_organization_id" ? "none" : NotDetermined;
            eventParameters["global_install_version"] = installVersion;
            return;
        }
        var player = Data.Player;
        // An index outside the list gives null instead of an exception. With 3 slots, indexes 0 to
        // 2 select a loadout, while -1 and 3 do not. The cast makes the result nullable, so the
        // lookups below can fall back.
        var loadout = player.CurrentLoadout is { } slots && player.LoadoutIndex >= 0 && player.LoadoutIndex < slots.Count
            ? slots[player.LoadoutIndex] : (PlayerDataManager.CurrentLoadout?)null;
        var season = player.SeasonRewards?.Current;
        eventParameters["game_screen"] = ViewControl.Control.Exists() ? ViewControl.Control.CurrentScreenName : NotDetermined;
        // Both the controller and its active popup are tested with Exists before the name is read
        // from the popup's game object.
        eventParameters["game_popup"] = PopupController.Instance.Exists() && PopupController.Instance.ActivePopup is { } popup && popup.Exists()
            ? popup.gameObject.name : "none";
        eventParameters["player_level"] = Text(player.Level);
        eventParameters["player_xp"] = Text(player.XP);
        eventParameters["player_is_paying"] = player.IsSpender ? "1" : "0";
        eventParameters["player_region"] = Text(player.Region);
        eventParameters["player_organization_id"] = player.Clan?.ID ?? "none";
        eventParameters["player_seasonpass_type"] = season?.PassType.ToString().ToLowerInvariant() ?? NotDetermined;
        // The fallback covers two cases: no loadout was selected, or the selected one has no item
        // name in this slot.
        eventParameters["player_primaryweapon"] = loadout?.PrimaryWeapon ?? NotDetermined;
        eventParameters["player_secondaryweapon"] = loadout?.SecondaryWeapon ?? NotDetermined;
        eventParameters["player_armor"] = loadout?.Armor ?? NotDetermined;
        eventParameters["player_mask"] = loadout?.Mask ?? NotDetermined;
        eventParameters["player_elo_rating"] = Text(player.EloRating);
        eventParameters["player_elo_span"] = Text(Data.GetEloSpanNumber(player.EloRating));
        // A season with no points sends "0"; only a missing season sends "not_determined".
        eventParameters["resource_seasonpass_tokens"] = season is null ? NotDetermined : Text(season.Points);
        eventParameters["resource_diamonds"] = IAPManager.Instance.GetPlayerDiamonds().ToString(CultureInfo.InvariantCulture);
        eventParameters["resource_cash"] = IAPManager.Instance.GetPlayerCash().ToString(CultureInfo.InvariantCulture);
        eventParameters["global_install_version"] = installVersion;
    }

    /// <summary>Logs the event with its values and hands it to the attribution service.</summary>
    public static void LogEventExecute(string eventName, Dictionary<string, string> eventParameters)
    {
        var text = new System.Text.StringBuilder("Logged event: ").Append(eventName).Append('\n');
        foreach (var (key, value) in eventParameters)
            text.Append(key).Append("  ").Append(value).Append('\n');
        CustomDebug.Log(text.ToString(), new Color(0f, 1f, 1f, 1f));
        PlatformServices.Attribution.SendEvent(eventName, eventParameters);
    }

    /// <summary>
    /// These keys must match those AddUserProperties writes from the player's data, apart from the
    /// install version, which both paths set themselves. A property added to only one place would
    /// be missing from events sent on the other path.
    /// </summary>
    static readonly string[] PlayerKeys =
    [
        "game_screen", "game_popup", "player_level", "player_xp", "player_is_paying", "player_region", "player_organization_id",
        "player_seasonpass_type", "player_primaryweapon", "player_secondaryweapon", "player_armor", "player_mask", "player_elo_rating",
        "player_elo_span", "resource_seasonpass_tokens", "resource_diamonds", "resource_cash",
    ];

    /// <summary>The version the game was installed at: kept from the first event sent during the tutorial.</summary>
    static string InstallVersion()
    {
        // A stored version wins over the running one, so the value survives updates. Changing the
        // spelling of this key would orphan the versions already saved on devices.
        if (KeyValueStore.HasKey("GlobalInstalVersion"))
            return KeyValueStore.GetString("GlobalInstalVersion");
        // This answer is not stored, so a later call during the tutorial can still record a
        // version.
        if (!Data.TutorialMode())
            return "unspecified";
        KeyValueStore.SetString("GlobalInstalVersion", Application.version);
        KeyValueStore.Save();
        return Application.version;
    }

    static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);
}
