using Platform.Rooms;

/// <summary>The room service's settings with the application ids of the backend environment chosen at start-up.</summary>
public static class PhotonServerSettingsHelper
{
    // Build settings: application ids identify the game to the service; they are no secrets.
    public static string LiveAppId { get; set; } = "76e7955e-2732-4222-9def-50fac47a4416";
    public static string LiveAppIdVoice { get; set; } = "fef9fa5f-a897-459f-92bd-b6930340a226";
    public static string DevelopmentAppId { get; set; } = "66a95c48-bcb9-489a-bcf5-9907e6d02620";
    public static string DevelopmentAppIdVoice { get; set; } = "808af710-e6da-4087-9820-565515568be3";
    public static string QaAppId { get; set; } = "13c41bb4-d3cc-46d6-b74a-7d1517c37120";
    public static string QaAppIdVoice { get; set; } = "b7fcf4b3-88a7-4609-af26-6e0b3f3806b1";

    /// <summary>The installed settings, their ids set for the environment; callers that change them work on a copy.</summary>
    public static AppSettings GetServerSettings()
    {
        var settings = PhotonNetwork.PhotonServerSettings;
        switch (GameSparksSettingsHelper.GameSparksSettingsId)
        {
            case GameSparksSettingsId.LiveSettingsLiveStage:
                Debug.Log("Photon: setting app id and app id voice for Nakama Live");
                (settings.AppIdRealtime, settings.AppIdVoice) = (LiveAppId, LiveAppIdVoice);
                break;
            case GameSparksSettingsId.DevelopmentSettingsPreviewStage:
                Debug.Log("Photon: setting app id and app id voice for Nakama Development");
                (settings.AppIdRealtime, settings.AppIdVoice) = (DevelopmentAppId, DevelopmentAppIdVoice);
                break;
            case GameSparksSettingsId.LiveSettingsPreviewStage:
                Debug.Log("Photon: setting app id and app id voice for Nakama QA");
                (settings.AppIdRealtime, settings.AppIdVoice) = (QaAppId, QaAppIdVoice);
                break;
        }
        settings.UseNameServer = true;
        return settings;
    }
}
