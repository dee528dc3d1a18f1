using Platform.Analytics;
using Platform.DevSettings;

/// <summary>Brings the analytics service up: its dependency check, then collection and the game's event logging.</summary>
public static class FirebaseHelper
{
    /// <summary>Calls back once, on the main thread: true when the service's dependencies are available.</summary>
    public static async void InitFirebase(Action<bool> callback)
    {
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
        PlatformServices.Analytics.SetAnalyticsCollectionEnabled(true);
        AnalyticsHelper.LoggingEnabled = true;
        callback(true);
    }

    /// <summary>Names the analytics user after the profile, with its level.</summary>
    public static void UpdateUserProperties()
    {
        if (string.IsNullOrEmpty(Data.Player.PlayerID))
            return;
        PlatformServices.Analytics.SetUserId(Data.Player.PlayerID);
        PlatformServices.Analytics.SetUserProperty("PlayerLevel", Data.Player.Level.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }
}
