/*
 * Checks what SettingsPanel writes into Data.Player.Settings when a slider moves or a choice is
 * made, and what its version labels show. Data.Player is static, so each test gets a fresh profile
 * and the earlier one is put back afterwards. The panel is driven through slider values,
 * ChangeSettings and OnRefresh, with no frame ticked in between.
 */
using Engine;
using Engine.UI;
using Game.Tests.Core;

namespace Game.Tests.Hud;

/// <summary>The settings panel's sliders and choice buttons writing the profile's settings.</summary>
public sealed class SettingsPanelTests : IDisposable
{
    readonly EngineSandbox engine = new();
    /// <summary>
    /// Field initializers run before the constructor body, so this captures the profile that the
    /// constructor then replaces.
    /// </summary>
    readonly PlayerDataManager.PlayerData profile = Data.Player;

    public SettingsPanelTests() => Data.Player = new PlayerDataManager.PlayerData();

    public void Dispose()
    {
        Data.Player = profile;
        engine.Dispose();
    }

    static Slider Slider() => new GameObject("Slider", typeof(RectTransform)).AddComponent<Slider>();

    [Fact]
    public void The_first_volume_change_after_the_panel_is_made_stores_nothing_and_later_ones_store_both_volumes_truncated()
    {
        var go = new GameObject("SettingsPanel");
        // Kept inactive until both sliders are assigned and the music slider has its starting
        // value, so that the panel finds them in place when it is switched on.
        go.SetActive(false);
        var panel = go.AddComponent<SettingsPanel>();
        (panel.MusicSlider, panel.EffectsSlider) = (Slider(), Slider());
        panel.MusicSlider.value = 0.5f;
        go.SetActive(true);
        // 80 matches neither slider's position, so any write made by the first change would show.
        Data.Player.Settings.MusicVolume = Data.Player.Settings.EffectsVolume = 80;

        panel.MusicSlider.value = 0.6f;
        Assert.Equal((80, 80), (Data.Player.Settings.MusicVolume, Data.Player.Settings.EffectsVolume));
        // Moving one slider stores both volumes: the music value of 0.6, ignored a moment ago,
        // becomes 60, and 0.999 becomes 99 where rounding would give 100.
        panel.EffectsSlider.value = 0.999f;

        Assert.Equal((60, 99), (Data.Player.Settings.MusicVolume, Data.Player.Settings.EffectsVolume));
    }

    /// <summary>
    /// Rows start right-handed with Double. AutoRight makes the player left-handed when a
    /// SetControls exists and leaves the hand alone when none does, while AimLeft changes the hand
    /// even without one.
    /// </summary>
    [Theory]
    [InlineData(Enumerations.SettingsType.AutoRight, true, Enumerations.ShootButton.Auto, false)]
    [InlineData(Enumerations.SettingsType.AutoRight, false, Enumerations.ShootButton.Auto, true)]
    [InlineData(Enumerations.SettingsType.AutoLeft, true, Enumerations.ShootButton.Auto, true)]
    [InlineData(Enumerations.SettingsType.AimLeft, false, Enumerations.ShootButton.Double, false)]
    [InlineData(Enumerations.SettingsType.RightShoot, true, Enumerations.ShootButton.Right, true)]
    public void A_choice_stores_the_shoot_button_and_with_the_hud_layout_the_hand(Enumerations.SettingsType type, bool withLayout,
        Enumerations.ShootButton button, bool rightHanded)
    {
        Data.Player.Settings.RightHanded = true;
        Data.Player.Settings.ShootButton = Enumerations.ShootButton.Double;
        // The layout is created before the panel and is not handed to it; its presence in the
        // scene is what differs between the rows.
        var layout = withLayout ? new GameObject("Controls", typeof(RectTransform)).AddComponent<SetControls>() : null;
        var panel = new GameObject("SettingsPanel").AddComponent<SettingsPanel>();

        panel.ChangeSettings(type);

        Assert.Equal((button, rightHanded), (Data.Player.Settings.ShootButton, Data.Player.Settings.RightHanded));
        // The layout's control type has to agree with the hand just stored in the profile.
        if (layout is not null)
            Assert.Equal(rightHanded ? Enumerations.ControlType.RightHanded : Enumerations.ControlType.LeftHanded, layout.ControlType);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_profile_tab_names_the_backend_environment_in_development_builds_only(bool development)
    {
        DevelopmentBuild.Use(development);
        var panel = new GameObject("SettingsPanel").AddComponent<SettingsPanel>();
        (panel.ClientVersion, panel.EnviromentVersion) = (Label(), Label());

        panel.OnRefresh();

        Assert.StartsWith("client ver: ", panel.ClientVersion.text);
        // One comparison serves both rows: a development build's text must begin with "env: " and
        // another build's must not.
        Assert.Equal(development, panel.EnviromentVersion.text.StartsWith("env: "));
    }

    static Text Label() => new GameObject("Label", typeof(RectTransform)).AddComponent<Text>();
}
