/// <summary>The backend environment of the build.</summary>
public enum GameSparksSettingsId
{
    DevelopmentSettingsPreviewStage = 0,
    DevelopmentSettingsLiveStage = 1,
    LiveSettingsPreviewStage = 2,
    LiveSettingsLiveStage = 3,
}
