/*
 * Fills the settings screen from the player's profile and turns slider changes into writes to it.
 * Awake attaches the listeners, Start then puts the stored values on the sliders, and the
 * first-change flags swallow the first event of each group. After that a handler reads its slider,
 * updates Data.Player.Settings or Look and, for volume and opacity, applies the result straight
 * away. SaveSettings runs when the panel is closed or left for the pause panel. Tabs go through
 * Open, which switches tab and page together, and menu and mission differ in their pages and in
 * the way back.
 */
using Engine.UI;

/// <summary>
/// The settings panel of the menu and the mission: audio, controls, graphics, push-message choices and identity. It
/// writes the profile's settings as the player moves a control, applies them at once and saves them on closing; in a
/// mission it is reached from the pause panel and goes back to it.
/// </summary>
public partial class SettingsPanel : Behaviour
{
    const string EnemyTypeScene = "EnemyTypeScene";

    public TabControl? TabControl;
    public SubPanelControl? SubPanelControlSettings;
    public Slider? MusicSlider;
    public Slider? EffectsSlider;
    public Slider? SensitivitySlider;
    public Slider? OpacitySlider;
    public Slider? AutoshootSensitivitySlider;
    public Slider? OtherPlayersVolumeSlider;
    public Text? PlayerName;
    public Text? PlayerId;
    public Text? Version;
    public Text? ClientVersion;
    public Text? EnviromentVersion;
    public Text? BackendServiceInfo;
    SetControls? _setControlScript;
    /// <summary>
    /// Set by the first change event, which its handler then drops. Music and effects share
    /// _onceVolume, so one event is dropped for the pair, not one for each slider.
    /// </summary>
    bool _onceVolume;
    bool _onceSensitivity;
    bool _onceOpacity;
    bool _onceOtherVolume;

    public Dropdown? QualitySettings;
    public Dropdown? Resolution;
    public CustomEnum? GamepadEnabled;

    /// <summary>
    /// Searches the scene on first use and again whenever the remembered object no longer exists;
    /// callers still have to check the result, since the scene may hold none.
    /// </summary>
    SetControls? ControlLayout => _setControlScript.Exists() ? _setControlScript : _setControlScript = FindObjectOfType<SetControls>();

    /// <summary>
    /// The event is reached through the type, not through an instance, so OnDisable has to take the
    /// handler off again: otherwise a hidden panel would go on reacting, and each reopening would
    /// add a second call.
    /// </summary>
    protected override void OnEnable() => ActionSetShootButton.LayoutChosen += ChangeSettings;

    protected override void OnDisable() => ActionSetShootButton.LayoutChosen -= ChangeSettings;

    /// <summary>
    /// The listeners must be on before Start fills the sliders. Attached later, they would miss
    /// those first events, and the flags would swallow the player's own first move instead.
    /// </summary>
    protected override void Awake()
    {
        TakeButtonImages();
        UpdateButtons();
        ListenToControls();
    }

    protected override void Start()
    {
        // Called directly because the first volume event returns before it reaches SetVolume.
        Data.SetVolume("SettingsPanel->Start");
        var received = GetDataControl.PlayerDataReceived;
        var settings = Data.Player.Settings;
        // The profile keeps volumes as whole percentages and the slider runs on fractions, so 40
        // becomes 0.4. Until player data has arrived, music stands at 10% and effects at 30%.
        SetSlider(MusicSlider, received ? settings.MusicVolume / 100f : 0.1f);
        SetSlider(EffectsSlider, received ? settings.EffectsVolume / 100f : 0.3f);
        SetSlider(SensitivitySlider, settings.Sensitivity);
        SetSlider(OpacitySlider, settings.ControlsOpacity);
        if (GamepadEnabled.Exists())
            GamepadEnabled.Value = EquipItem.IsGamepadEnabled ? 1 : 0;
        // The first opacity event is dropped before it touches the layout, so the stored opacity
        // is applied here, scaled from percent to a fraction (60 gives 0.6). The menu is left out.
        if (!CheckActiveScene.IsMenu() && OpacitySlider.Exists() && ControlLayout.Exists())
            ControlLayout.SetOpacity(OpacitySlider.value / 100f);
        SetSlider(OtherPlayersVolumeSlider, settings.MP_Volume_Other_Players);
        // In this scene fixed levels replace the ones just set from the profile.
        if (gameObject.scene.name == EnemyTypeScene)
        {
            SetSlider(MusicSlider, 0.8f);
            SetSlider(EffectsSlider, 1f);
        }
        TakeButtonImages();
        UpdateButtons();
    }

    // Setting a slider raises its change event, which the first-change flags let pass without writing anything back.
    static void SetSlider(Slider? slider, float value)
    {
        if (slider.Exists())
            slider.value = value;
    }

    void ListenToControls()
    {
        // The lambdas discard the event's value; each handler reads its slider again, which lets
        // the two volume sliders share one handler.
        MusicSlider?.onValueChanged.AddListener(_ => OnVolumeValueChanged());
        EffectsSlider?.onValueChanged.AddListener(_ => OnVolumeValueChanged());
        SensitivitySlider?.onValueChanged.AddListener(_ => OnSensitivityChanged());
        OpacitySlider?.onValueChanged.AddListener(_ => OnOpacityChanged());
        AutoshootSensitivitySlider?.onValueChanged.AddListener(_ => OnAutoshootSensitivityChanged());
        OtherPlayersVolumeSlider?.onValueChanged.AddListener(_ => OnOtherVolumeChanged());
        QualitySettings?.onValueChanged.AddListener(_ => OnSetQuality());
        Resolution?.onValueChanged.AddListener(_ => OnResoultionValueChanged());
    }

    public void OnCustomEnable()
    {
        // The journal's clean-up: an open credit the server answered with an error would otherwise be claimed at every start.
        Data.CleanLocalBuffer();
        SetData();
        SetGraphicSettingsButtons();
        if (QualitySettings.Exists())
            QualitySettings.value = QualityEntry(Data.Player.GraphicSettings.Quality);
    }

    /// <summary>
    /// Until this runs, the slider handlers have only changed the settings held in Data.Player.
    /// </summary>
    public void OnCustomDisable() => SaveSettings();

    public void OnRefresh() => SetData();

    public void SaveSettings() => Data.SaveSettings();

    public void SetParameters() => UpdateButtons();

    /// <summary>
    /// Also opens the default page, the profile in the menu and audio elsewhere, so OnRefresh takes
    /// the player away from whichever page was open.
    /// </summary>
    void SetData()
    {
        if (CheckActiveScene.IsMenu())
            SetProfilePanel();
        else
            SetAudioPanel();
        SetText(PlayerName, Data.Player.DisplayName ?? string.Empty);
        SetText(PlayerId, "User ID: " + Data.Player.PlayerID);
        SetText(Version, "db ver: " + Data.Player.Version);
        SetText(ClientVersion, "client ver: " + Data.GetClientVersion());
        // The backend's environment and product are developer text.
        var developer = Data.ShowsDeveloperInfo();
        // Other players get an empty string, not a skipped call, so text already in the label is
        // wiped.
        SetText(EnviromentVersion, developer ? "env: " + Data.GetGSEnvironment() : string.Empty);
        SetText(BackendServiceInfo, developer ? Data.BackendServiceInfo() : string.Empty);
    }

    static void SetText(Text? field, string text)
    {
        if (field.Exists())
            field.text = text;
    }

    public void SetProfilePanel() => Open("Profile", CheckActiveScene.IsMenu() ? "ProfileGroup" : "ProfileGroupMessage");

    public void SetAudioPanel() => Open("AudioOptions", "SoundGroup");

    public void SetVideoPanel()
    {
        Open("Video", CheckActiveScene.IsMenu() ? "VideoSettings" : "VideoSettingsMessage");
        ShowCustomBlock();
    }

    public void SetNotificationPanel() => Open("NotificationOptions", "NotificationGroup");

    public void SetControlsPanel() => Open("Controls", "ControlsGroup");

    /// <summary>A tab lifted under this panel opens its page.</summary>
    public void OnClickTabControl(string tab)
    {
        // These names must match the ones the Set...Panel methods pass to Open; an unknown name
        // changes nothing.
        switch (tab)
        {
            case "Profile":
                SetProfilePanel();
                break;
            case "AudioOptions":
                SetAudioPanel();
                break;
            case "Video":
                SetVideoPanel();
                break;
            case "NotificationOptions":
                SetNotificationPanel();
                break;
            case "Controls":
                SetControlsPanel();
                break;
        }
    }

    /// <summary>
    /// The tab strip and the page have separate names and are switched independently, so a missing
    /// one does not stop the other.
    /// </summary>
    void Open(string tab, string subPanel)
    {
        if (TabControl.Exists())
            TabControl.OnClickTabControl(tab);
        if (SubPanelControlSettings.Exists())
            SubPanelControlSettings.TurnOnSubpanelAndHideOther(subPanel);
    }

    public void GoBackToPausePanel()
    {
        // The menu has no pause panel: its settings screen goes back to the screen it was opened from.
        if (gameObject.scene.name == GameScenes.MenuNew && ViewControl.Control.Exists())
        {
            SaveSettings();
            ViewControl.Control.ShowPreviousView();
            return;
        }
        var registry = FindObjectOfType<UI_PanelControlWithFade>();
        var pausePanel = FindObjectOfType<PausePanel>();
        // Checked before any pin is moved, so a scene lacking either object leaves this panel
        // exactly as it was.
        if (!registry.Exists() || !pausePanel.Exists())
            return;
        // The pin passes from this panel to the pause panel before the registry is asked to
        // switch; OpenCustomizeControlsPanel hands it to the editor in the same order.
        PausePanel.SetPinned(this, false);
        PausePanel.SetPinned(pausePanel, true);
        registry.ShowPanelWithPauseNonStatic(UI_PanelControlWithFade.PausePanel);
        pausePanel.TurnOffSoundEffects();
        SaveSettings();
    }

    /// <summary>Over to the touch-layout editor, pinned outside the menu, showing the player's hand and shoot buttons.</summary>
    public void OpenCustomizeControlsPanel()
    {
        var editor = FindObjectOfType<CustomizeControl>(true);
        var registry = FindObjectOfType<UI_PanelControlWithFade>();
        if (!editor.Exists() || !registry.Exists())
            return;
        if (gameObject.scene.name != GameScenes.MenuNew)
        {
            PausePanel.SetPinned(this, false);
            editor.SetPinned(true);
        }
        // Prepares the editor's buttons before either route below brings it on screen.
        editor.SetButtonAndControlType();
        // The menu's screens go through its router, which also sets the header for them.
        if (gameObject.scene.name == GameScenes.MenuNew && ViewControl.Control.Exists())
            ViewControl.Control.ShowCustomSettingsView();
        else
            registry.ShowPanelWithPauseNonStatic(CustomizeControl.Panel);
    }

    public void OnVolumeValueChanged()
    {
        if (!_onceVolume)
        {
            _onceVolume = true;
            return;
        }
        // Either slider's event writes both volumes. The cast drops the fraction, so a slider at
        // 0.456 is stored as 45.
        if (MusicSlider.Exists())
            Data.Player.Settings.MusicVolume = (int)(MusicSlider.value * 100f);
        if (EffectsSlider.Exists())
            Data.Player.Settings.EffectsVolume = (int)(EffectsSlider.value * 100f);
        Data.SetVolume("SettingsPanel->OnVolumeValueChanged");
    }

    public void OnSensitivityChanged()
    {
        if (!_onceSensitivity)
        {
            _onceSensitivity = true;
            return;
        }
        if (SensitivitySlider.Exists())
            Data.Player.Settings.Sensitivity = (int)SensitivitySlider.value;
    }

    public void OnOpacityChanged()
    {
        if (!_onceOpacity)
        {
            _onceOpacity = true;
            return;
        }
        if (!OpacitySlider.Exists())
            return;
        // Stored as a whole percentage, while the layout gets the unrounded slider value divided
        // by 100.
        Data.Player.Settings.ControlsOpacity = (int)OpacitySlider.value;
        if (!CheckActiveScene.IsMenu() && ControlLayout.Exists())
            ControlLayout.SetOpacity(OpacitySlider.value / 100f);
    }

    /// <summary>
    /// Has no first-change flag, so even the first event counts, and the value goes to Look instead
    /// of the profile's settings.
    /// </summary>
    public void OnAutoshootSensitivityChanged()
    {
        if (AutoshootSensitivitySlider.Exists())
            Look.AutoshootIndex = (int)AutoshootSensitivitySlider.value;
    }

    public void OnOtherVolumeChanged()
    {
        if (!_onceOtherVolume)
        {
            _onceOtherVolume = true;
            return;
        }
        // Kept on the slider's own scale, without the factor of 100 used for music and effects;
        // Start reads it back unscaled too.
        if (OtherPlayersVolumeSlider.Exists())
            Data.Player.Settings.MP_Volume_Other_Players = OtherPlayersVolumeSlider.value;
    }
}
