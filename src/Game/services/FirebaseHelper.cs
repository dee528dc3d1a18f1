using System.Globalization;
using Platform.Analytics;
using Platform.DevSettings;

/// <summary>Brings the analytics service up (its dependency check, then its sink in the fan-out) and writes the player's user properties.</summary>
public static class FirebaseHelper
{
    static bool isFirebaseInitialized;
    static Action<bool>? _completedCallback;

    static FirebaseHelper() => Runtime.ResetCallbacks += () => (isFirebaseInitialized, _completedCallback) = (false, null);

    public static bool IsInitialized => isFirebaseInitialized;

    /// <summary>Calls back once, on the main thread: true once the sink is registered, false while the service's
    /// dependencies are unavailable (the start-up step then runs again).</summary>
    public static async void InitFirebase(Action<bool> callback)
    {
        _completedCallback = callback;
        DependencyStatus status;
        try
        {
            status = await PlatformServices.Analytics.CheckAndFixDependenciesAsync();
        }
        catch (Exception e)
        {
            Debug.LogError(string.Format("Could not resolve all Firebase dependencies: {0}", e.Message));
            callback(false);
            return;
        }
        if (status != DependencyStatus.Available)
        {
            Debug.LogError(string.Format("Could not resolve all Firebase dependencies: {0}", status));
            callback(false);
            return;
        }
        isFirebaseInitialized = true;
        InitializeFirebase();
    }

    /// <summary>Turns collection on and registers the analytics sink with the fan-out.</summary>
    public static void InitializeFirebase()
    {
        Debug.Log("Firebase: dependencies available, registering the analytics service.");
        PlatformServices.Analytics.SetAnalyticsCollectionEnabled(true);
        AnalyticsManager.Instance.RegisterService(new IASFirebase());
        AnalyticsHelper.LoggingEnabled = true;
        var callback = _completedCallback;
        _completedCallback = null;
        callback?.Invoke(true);
    }

    /// <summary>The player's profile, loadout and wallet as user properties, then the attribution id as the user id.</summary>
    public static void UpdateUserProperties()
    {
        if (string.IsNullOrEmpty(Data.Player.PlayerID))
            return;
        var player = Data.Player;
        var sdk = PlatformServices.Analytics;
        var loadout = player.CurrentLoadout is { } slots && player.LoadoutIndex >= 0 && player.LoadoutIndex < slots.Count
            ? slots[player.LoadoutIndex] : default;
        var (primary, secondary, armor) = (GetItem(loadout.PrimaryWeapon), GetItem(loadout.SecondaryWeapon), GetItem(loadout.Armor));
        sdk.SetUserProperty("user_crate_slots_free", Text(4 - (player.Crates?.Count ?? 0)));
        sdk.SetUserProperty("elo_rating", Text(player.EloRating));
        sdk.SetUserProperty("level", Text(player.Level));
        sdk.SetUserProperty("xp", Text(player.XP));
        // The span the rating reaches, not the region: the two were easy to mix up.
        sdk.SetUserProperty("elo_span", Text(Data.GetEloSpanNumber(player.EloRating)));
        sdk.SetUserProperty("region", Text(player.Region));
        sdk.SetUserProperty("primary_weapon", primary.Name);
        sdk.SetUserProperty("secondary_weapon", secondary.Name);
        sdk.SetUserProperty("armor", armor.Name);
        sdk.SetUserProperty("primary_weapon_level", Text(primary.Level));
        sdk.SetUserProperty("secondary_weapon_level", Text(secondary.Level));
        sdk.SetUserProperty("armor_level", Text(armor.Level));
        sdk.SetUserProperty("primary_weapon_rarity", Data.GetRarity(primary.Name).ToString());
        sdk.SetUserProperty("secondary_weapon_rarity", Data.GetRarity(secondary.Name).ToString());
        sdk.SetUserProperty("armor_rarity", Data.GetRarity(armor.Name).ToString());
        sdk.SetUserProperty("cash", IAPManager.Instance.GetPlayerCash().ToString(CultureInfo.InvariantCulture));
        sdk.SetUserProperty("mask", loadout.Mask ?? string.Empty);
        sdk.SetUserProperty("diamonds", IAPManager.Instance.GetPlayerDiamonds().ToString(CultureInfo.InvariantCulture));
        sdk.SetUserProperty("pay_gate_index", Text(player.Region));
        sdk.SetUserProperty("tutorial_complete", player.TutorialIndex == -1 ? "true" : "false");
        sdk.SetUserProperty("isSpender", player.IsSpender.ToString());
        sdk.SetUserId(PlatformServices.Attribution.GetAppsFlyerId());
    }

    /// <summary>The owned item of that name, or an item named "NULL" at level 0.</summary>
    public static PlayerDataManager.Item GetItem(string? name)
    {
        var items = Data.Player.Items;
        var at = items?.FindIndex(i => i.Name == name) ?? -1;
        return at >= 0 ? items![at] : new PlayerDataManager.Item { Name = "NULL", Level = 0 };
    }

    static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);
}
