using Engine.Rendering;

/// <summary>
/// The backend's graphics profiles and the one in force, and how the profile in force is applied to the engine.
/// </summary>
public class GameSettings : Behaviour
{
    const string ScreenWidthKey = "ScreenWidth";
    const string ScreenHeightKey = "ScreenHeight";
    const string PlayerChoiceKey = "GraphicsChosenByPlayer";

    // The profiles come with the device's settings reply; a reset starts before it.
    static GameSettings() => Runtime.ResetCallbacks += () =>
        (CanChangeFPS, CurrentSettings, StartSettings, Low, Medium, High) = (false, null, null, null, null, null);

    /// <summary>Whether the player may change the frame rate.</summary>
    public static bool CanChangeFPS;

    /// <summary>The profile in force; null until start-up chooses one.</summary>
    public static GraphicProfile? CurrentSettings;

    /// <summary>The server's start profile for the device, the base of the player's custom quality.</summary>
    public static GraphicProfile? StartSettings;

    public static GraphicProfile? Low;
    public static GraphicProfile? Medium;
    public static GraphicProfile? High;

    /// <summary>Whether the player picked the graphics on the settings screen: then the game fits none to the machine.</summary>
    public static bool GraphicsChosenByPlayer => KeyValueStore.HasKey(PlayerChoiceKey);

    /// <summary>Set in the scene; feeds <see cref="Data.ShowDebugInfo"/> in development and beta builds.</summary>
    public bool ShowDebugInfo = true;

    protected override void Awake() => Data.ShowDebugInfo = ShowDebugInfo && (Data.IsDevelopmentBuild() || Data.IsBetaBuild());

    /// <summary>
    /// Applies <see cref="CurrentSettings"/>: the quality level named <paramref name="qualitySettingName"/> (an empty
    /// or unknown name keeps the level), the resolution, the frame cap, the shadows, and the bloom, antialiasing and
    /// level-of-detail choices. Does nothing without a profile.
    /// </summary>
    public static void SetSettingsNew(string qualitySettingName)
    {
        if (CurrentSettings is null)
            return;
        var level = Array.IndexOf(QualitySettings.names, qualitySettingName);
        if (level >= 0)
            QualitySettings.SetQualityLevel(level);
        SetResoulution();
        Application.targetFrameRate = CurrentSettings.FrameCap;
        SetShadows();
        SetDetail(CurrentSettings);
    }

    /// <summary>Asks for the current profile's share of the native screen size, which is stored at the first call.</summary>
    public static void SetResoulution()
    {
        if (CurrentSettings is null)
            return;
        if (!KeyValueStore.HasKey(ScreenWidthKey))
        {
            KeyValueStore.SetFloat(ScreenWidthKey, Screen.width);
            KeyValueStore.SetFloat(ScreenHeightKey, Screen.height);
            KeyValueStore.Save();
        }
        var (width, height) = RenderSize(KeyValueStore.GetFloat(ScreenWidthKey), KeyValueStore.GetFloat(ScreenHeightKey), CurrentSettings.ScreenPercent);
        Screen.SetResolution(width, height, true);
    }

    /// <summary>Keeps the graphics the player picked: from now on neither a measurement nor a remembered choice replaces them.</summary>
    public static void PlayerChoseGraphics()
    {
        KeyValueStore.SetInt(PlayerChoiceKey, 1);
        KeyValueStore.Save();
    }

    /// <summary>Sets the engine's target frame rate to the player's saved frame rate.</summary>
    public static void SetFrameRate() => Application.targetFrameRate = Data.Player.GraphicSettings.Framerate;

    /// <summary>
    /// Soft shadows where the profile has them, else hard ones where it asks for those, else none. A profile that
    /// renders below the screen's resolution draws its shadow map with half the texels across as well.
    /// </summary>
    public static void SetShadows()
    {
        if (CurrentSettings is not { } profile)
            return;
        QualitySettings.shadows = profile.ShadowsInMenu ? ShadowQuality.All : profile.HardShadows ? ShadowQuality.HardOnly : ShadowQuality.Disable;
        QualitySettings.shadowResolution = profile.ScreenPercent < 100 ? ShadowResolution.Medium : ShadowResolution.High;
    }

    // What a slower machine's profile leaves out. The window takes its sample count when it opens.
    static void SetDetail(GraphicProfile profile)
    {
        QualitySettings.bloom = profile.Bloom;
        QualitySettings.antiAliasing = profile.Antialiasing ? 4 : 0;
        QualitySettings.lodBias = profile.LodBias;
        QualitySettings.maximumLODLevel = (int)profile.MaxLodLevel;
    }

    /// <summary>The render size for <paramref name="percent"/> of a native size, in 32-bit floating point as the devices compute it.</summary>
    internal static (int Width, int Height) RenderSize(float nativeWidth, float nativeHeight, float percent)
    {
        var aspect = nativeWidth / nativeHeight;
        var targetHeight = nativeHeight * percent * 0.01f;
        var targetWidth = aspect * targetHeight;
        return ((int)MathF.Ceiling(targetWidth), (int)MathF.Ceiling(targetWidth / aspect));
    }
}
