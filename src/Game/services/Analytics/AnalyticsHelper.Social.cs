/// <summary>Linked accounts and posts to social networks.</summary>
public static partial class AnalyticsHelper
{
    /// <summary>A sign-in linked to the profile, as "socialConnect"; sent at once and told to the attribution service.</summary>
    public static void LogSocialConnect(string socialPlatform, string connectedUserID, string socialAlias)
    {
        AnalyticsManager.Instance.LogEvent("socialConnect", new Dictionary<string, object?>
        {
            ["gameSparkID"] = Data.Player.PlayerID ?? string.Empty,
            ["advertisingIdentifier"] = KeyValueStore.GetString("advertisingId"),
            ["connectedUserID"] = connectedUserID,
            ["socialAlias"] = socialAlias,
            ["socialPlatform"] = socialPlatform,
        });
        AnalyticsManager.Instance.UploadEvents();
        AppsflyerManager.AnalyticsManagerV2.LogEventExecute("socialConnect", new Dictionary<string, string> { ["socialPlatform"] = socialPlatform });
    }

    public static void LogSocialShare(string shareType, string socialPlatform) =>
        AnalyticsManager.Instance.LogEvent("postedOnSocial", new Dictionary<string, object?> { ["socialPlatform"] = socialPlatform, ["shareType"] = shareType });
}
