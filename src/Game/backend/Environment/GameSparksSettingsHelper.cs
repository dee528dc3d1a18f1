/// <summary>Chooses the backend environment once, when it is created, from the build's application id and beta flag.</summary>
public class GameSparksSettingsHelper : Behaviour
{
    /// <summary>Build setting: the application id of the release build.</summary>
    public static string LiveBundleIdentifier { get; set; } = "com.heist.game";

    /// <summary>The development build's id: the live one followed by "development".</summary>
    public static string DevelopmentBundleIdentifier => LiveBundleIdentifier + "development";

    /// <summary>The chosen environment; read by the backend when it builds its default server.</summary>
    public static GameSparksSettingsId GameSparksSettingsId { get; set; } = GameSparksSettingsId.DevelopmentSettingsPreviewStage;

    public bool ConnectToBranch;
    public bool ConnectToDevelopmentLive;
    public bool ConnectToLivePreview;
    public bool ConnectToLiveLive;

    protected override void Awake() => SetSettings();

    public void SetSettings()
    {
        var identifier = BundleIdentifier();
        Debug.Log("Getting  CFBundleIdentifier setting from Info.plist-" + identifier);
        if (identifier == LiveBundleIdentifier)
        {
            if (Data.IsBetaBuild())
            {
                Debug.Log("Setting GameSparks adress to Live project (Preview stage)");
                GameSparksSettingsId = GameSparksSettingsId.LiveSettingsPreviewStage;
            }
            else
            {
                Debug.Log("Setting GameSparks adress to Live project (Live stage)");
                GameSparksSettingsId = GameSparksSettingsId.LiveSettingsLiveStage;
            }
        }
        else if (identifier == DevelopmentBundleIdentifier)
        {
            if (ConnectToBranch)
            {
                Debug.Log("Setting GameSparks adress to Branch project (Preview stage)");
            }
            else if (!ConnectToDevelopmentLive)
            {
                Debug.Log("Setting GameSparks adress to Development project (Preview stage)");
                GameSparksSettingsId = GameSparksSettingsId.DevelopmentSettingsPreviewStage;
            }
            else
            {
                Debug.Log("Setting GameSparks adress to Development project (Live stage)");
                GameSparksSettingsId = GameSparksSettingsId.DevelopmentSettingsLiveStage;
            }
        }
    }

    public void SwitchToPreviewStage()
    {
        var identifier = BundleIdentifier();
        if (identifier == DevelopmentBundleIdentifier)
        {
            Debug.Log("Setting GameSparks adress to Development project (Preview stage)");
            GameSparksSettingsId = GameSparksSettingsId.DevelopmentSettingsPreviewStage;
        }
        else if (identifier == LiveBundleIdentifier)
        {
            Debug.Log("Setting GameSparks adress to Live project (Preview stage)");
            GameSparksSettingsId = GameSparksSettingsId.LiveSettingsPreviewStage;
        }
        BackendService.Backend.DefaultPlatformReinit();
    }

    // The installed build's application id, as the platform's bundle information names it.
    static string BundleIdentifier() => PlistReader.GetValue("CFBundleIdentifier") ?? Application.identifier;
}
