/*
 * Checks how a graphics profile becomes engine settings: render size, frame rate, shadows, bloom,
 * antialiasing, level of detail and quality level. The usual path is to put a profile in
 * GameSettings.CurrentSettings, call SetSettingsNew with a quality level name, and read the result
 * from Screen, Application and QualitySettings. These are static, so the tests clear the profile
 * in a finally block, and those that change the quality level put it back there. A PrefsFolder is
 * opened before anything that may touch stored preferences.
 */
using Engine;
using Engine.Rendering;

namespace Game.Tests.Prefs;

public class GameSettingsTests
{
    /// <summary>
    /// The exact share of 2400 at 80 percent is 1920, yet the expected width is 1921, so changing
    /// the arithmetic or its rounding can break that row while the others still pass.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 100, 1920, 1080)]
    [InlineData(1920, 1080, 50, 960, 540)]
    [InlineData(1920, 1080, 75, 1440, 810)]
    [InlineData(2400, 1080, 80, 1921, 864)]
    public void The_render_size_is_a_share_of_the_native_size(float nativeWidth, float nativeHeight, float percent, int width, int height) =>
        Assert.Equal((width, height), GameSettings.RenderSize(nativeWidth, nativeHeight, percent));

    [Fact]
    public void Without_a_profile_nothing_is_applied()
    {
        using var folder = new PrefsFolder();
        var level = QualitySettings.GetQualityLevel();
        // Starting from a level with another name makes a change visible if the name passed below
        // were applied despite the missing profile.
        var other = Array.FindIndex(QualitySettings.names, name => name != "Fastest");
        try
        {
            QualitySettings.SetQualityLevel(other);
            GameSettings.CurrentSettings = null;

            GameSettings.SetSettingsNew("Fastest");

            Assert.False(KeyValueStore.HasKey("ScreenWidth"));
            Assert.Null(Screen.requestedResolution);
            Assert.Equal(-1, Application.targetFrameRate);
            Assert.Equal(other, QualitySettings.GetQualityLevel());
        }
        finally
        {
            QualitySettings.SetQualityLevel(level);
        }
    }

    /// <summary>
    /// Debug information needs the component's own switch and, besides it, either the development
    /// identifier or a stage other than Live. The last row has the development identifier but the
    /// switch off, so nothing is shown.
    /// </summary>
    [Theory]
    [InlineData(false, "Live", true, true)]
    [InlineData(true, "Preview", true, true)]
    [InlineData(true, "Live", true, false)]
    [InlineData(false, "Live", false, false)]
    public void Creating_the_component_shows_debug_information_only_in_development_and_beta_builds(bool live, string stage, bool shown, bool expected)
    {
        using var folder = new PrefsFolder();
        Application.identifier = live ? GameSparksSettingsHelper.LiveBundleIdentifier : GameSparksSettingsHelper.DevelopmentBundleIdentifier;
        Tolvane.Plugin.GameConfigurationInfo.Strings["GAMESPARKS_STAGE"] = stage;
        // Starts from the opposite of the expected value, so the test passes only if the component
        // writes the flag.
        Data.ShowDebugInfo = !expected;
        var holder = new GameObject("GameSettings");
        // The object is inactive while the component is added, so its switch can be set before
        // activation runs the start-up code that reads it.
        holder.SetActive(false);
        holder.AddComponent<GameSettings>().ShowDebugInfo = shown;

        holder.SetActive(true);

        Assert.Equal(expected, Data.ShowDebugInfo);
    }

    [Fact]
    public void The_frame_rate_switch_applies_the_players_saved_frame_rate()
    {
        using var folder = new PrefsFolder();
        Data.Player.GraphicSettings.Framerate = 60;
        // The profile's cap of 30 differs from the saved 60, so the result shows which of the two
        // wins.
        GameSettings.CurrentSettings = new GraphicProfile { FrameCap = 30 };
        try
        {
            GameSettings.SetFrameRate();
            Assert.Equal(60, Application.targetFrameRate);
        }
        finally
        {
            GameSettings.CurrentSettings = null;
            // The saved frame rate lives in static player data, so a fresh object keeps the 60
            // from reaching later tests.
            Data.Player = new PlayerDataManager.PlayerData();
        }
    }

    [Fact]
    public void A_half_profile_asks_for_half_the_stored_native_size_and_caps_the_frame_rate()
    {
        using var folder = new PrefsFolder();
        var level = QualitySettings.GetQualityLevel();
        try
        {
            // Going through the copy constructor also shows that the percentage, frame cap and
            // shadow switch survive copying.
            GameSettings.CurrentSettings = new GraphicProfile(new GraphicProfile { ID = 2, ScreenPercent = 50, FrameCap = 60, ShadowsInMenu = false });
            GameSettings.SetSettingsNew("");

            Assert.Equal(Screen.width, KeyValueStore.GetFloat("ScreenWidth"));
            Assert.Equal(Screen.height, KeyValueStore.GetFloat("ScreenHeight"));
            // The native size must already be on disk here, not just in memory, as later
            // applications start from it.
            Assert.True(File.Exists(Path.Combine(folder.DataPath, KeyValueStore.FileName)));
            Assert.Equal(new Resolution(Screen.width / 2, Screen.height / 2), Screen.requestedResolution);
            Assert.True(Screen.fullScreen);
            Assert.Equal(60, Application.targetFrameRate);
            Assert.Equal(ShadowQuality.Disable, QualitySettings.shadows);
            Assert.Equal(level, QualitySettings.GetQualityLevel());

            // A later application reads the size stored first, not the size in force.
            KeyValueStore.SetFloat("ScreenWidth", 1920);
            KeyValueStore.SetFloat("ScreenHeight", 1080);
            GameSettings.CurrentSettings = new GraphicProfile { ScreenPercent = 100, FrameCap = 30 };
            GameSettings.SetSettingsNew("FastestHalfRes");

            // The full share of the stored 1920 by 1080 is that same pair, whatever size the
            // previous half profile asked for.
            Assert.Equal(new Resolution(1920, 1080), Screen.requestedResolution);
            Assert.Equal(30, Application.targetFrameRate);
            // This profile leaves ShadowsInMenu at its default, which brings back the shadows the
            // first profile disabled.
            Assert.Equal(ShadowQuality.All, QualitySettings.shadows);
            Assert.Equal("FastestHalfRes", QualitySettings.names[QualitySettings.GetQualityLevel()]);

            // An unknown level name is ignored without an exception, and the level set before
            // stays.
            GameSettings.SetSettingsNew("No such level");
            Assert.Equal("FastestHalfRes", QualitySettings.names[QualitySettings.GetQualityLevel()]);
        }
        finally
        {
            GameSettings.CurrentSettings = null;
            QualitySettings.SetQualityLevel(level);
        }
    }

    /// <summary>
    /// Antialiasing is a switch in the profile but a sample count in the engine: on gives 4, off
    /// gives 0. The largest level of detail is a float in the profile and is compared as a whole
    /// number.
    /// </summary>
    [Theory]
    [InlineData(true, true, 2f, 0f, 4)]
    [InlineData(false, false, 1f, 1f, 0)]
    [InlineData(true, false, 0.5f, 2f, 0)]
    public void A_profile_chooses_the_engines_bloom_antialiasing_and_level_of_detail(bool bloom, bool antialiasing, float lodBias, float maxLodLevel, int samples)
    {
        using var folder = new PrefsFolder();
        try
        {
            // Bloom starts at the opposite value, so a profile that failed to set it would be
            // noticed.
            QualitySettings.bloom = !bloom;
            GameSettings.CurrentSettings = new GraphicProfile { Bloom = bloom, Antialiasing = antialiasing, LodBias = lodBias, MaxLodLevel = maxLodLevel };
            GameSettings.SetSettingsNew("");

            Assert.Equal(bloom, QualitySettings.bloom);
            Assert.Equal(samples, QualitySettings.antiAliasing);
            Assert.Equal(lodBias, QualitySettings.lodBias);
            Assert.Equal((int)maxLodLevel, QualitySettings.maximumLODLevel);
        }
        finally
        {
            GameSettings.CurrentSettings = null;
        }
    }

    [Theory]
    [InlineData("Low", 540, ShadowQuality.HardOnly, ShadowResolution.Medium)]
    [InlineData("Medium", 720, ShadowQuality.HardOnly, ShadowResolution.High)]
    [InlineData("High", 720, ShadowQuality.All, ShadowResolution.High)]
    public void A_shipped_profile_asks_the_renderer_for_its_share_of_the_screen_and_its_shadows(string name, int height, ShadowQuality shadows, ShadowResolution resolution)
    {
        using var folder = new PrefsFolder();
        // The rows depend on the real configuration file in the repository, so editing a shipped
        // profile there can call for new expected values here.
        var shipped = File.ReadAllText(Path.Combine(RepositoryPaths.Content, "config", "graphic_settings.json"));
        // This fills GameSettings.Low, Medium and High, so it has to run before they are read
        // below.
        GameInitializationManager.SaveGraphicSettings(new BackendService.LogEventResponse(BackendService.GSObject.FromJson(shipped), false, null));
        try
        {
            (QualitySettings.shadows, QualitySettings.shadowResolution) = (ShadowQuality.Disable, ShadowResolution.Low);
            // Single throws if no profile, or more than one, has the wanted name, so a renamed or
            // repeated profile fails here. Shadows were first set to Disable and Low, which no row
            // expects.
            GameSettings.CurrentSettings = new GraphicProfile(new[] { GameSettings.Low!, GameSettings.Medium!, GameSettings.High! }.Single(p => p.ProfileName == name));
            GameSettings.SetSettingsNew("");

            // Multiplying before the integer division keeps the screen's proportions: on a 1920 by
            // 1080 screen a height of 540 gives 540 * 1920 / 1080 = 960.
            Assert.Equal(new Resolution(height * Screen.width / Screen.height, height), Screen.requestedResolution);
            Assert.True(Screen.fullScreen);
            Assert.Equal((shadows, resolution), (QualitySettings.shadows, QualitySettings.shadowResolution));
        }
        finally
        {
            GameSettings.CurrentSettings = null;
        }
    }
}
