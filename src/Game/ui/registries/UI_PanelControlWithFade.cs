/*
 * Start registers the fade panels found below this node in a static registry, and the static
 * methods then switch between them by name. ShowPanel is the main path: it notes which panel was
 * active, hides them all, shows the named one and sets the game running. The pausing methods fade
 * to a panel and raise Pause or PauseMP, and Update stops time once that panel is shown.
 * ShowResume undoes a pause and picks the panel to return to.
 */
using Engine.SceneManagement;
using Engine.Toolkit.AudioItems;
using Platform.DevSettings;

/// <summary>
/// The scene's full-screen panels by name: one current panel at a time, the one before it, and the game's pause,
/// which freezes time in single-player once the pause panel has faded in and is only a flag in multiplayer.
/// </summary>
public partial class UI_PanelControlWithFade : Behaviour
{
    public const string HudPanel = "Hud";
    public const string IntroPanel = "IntroPanel";
    public const string PausePanel = "PausePanel";
    public const string SettingsPanel = "SettingsPanel";
    public const string RespawnScreenPanel = "RespawnScreen";
    public const string SpectatePanel = "SpectatePanel";
    public const string NoPanel = "nan";
    const float FirstPanelDelay = 0.4f;

    static readonly FadeRegistry<ShowHidePaneleFade> _allPanels = new();
    /// <summary>
    /// Tells Update which panel must be shown before time stops. The pausing methods move it, while
    /// CurrentPanel keeps the last name ShowPanel opened, so popup analytics and the back key still
    /// see the screen beneath the pause.
    /// </summary>
    static string _currentPanel = string.Empty;

    public static bool Pause;
    public static bool PauseMP;
    public static string CurrentPanel = string.Empty;
    public static string PreviousPanel = NoPanel;

    public bool SetParentOnStart = true;
    public string PanelToShowWithDelay = string.Empty;
    bool _setParentOnce;

    static UI_PanelControlWithFade() => Runtime.ResetCallbacks += () =>
    {
        _allPanels.Clear();
        _currentPanel = string.Empty;
        Pause = PauseMP = false;
        CurrentPanel = string.Empty;
        PreviousPanel = NoPanel;
    };

    protected override void Start()
    {
        _currentPanel = string.Empty;
        Pause = PauseMP = false;
        // Has to come before the first panel is picked, because that choice looks names up in the
        // registry.
        _allPanels.Register(this);
        if (!CheckActiveScene.IsMenu())
            PickFirstMissionPanel();
    }

    protected override void OnDisable() => _allPanels.Clear();

    protected override void OnDestroy() => _allPanels.Clear();

    protected override void Update()
    {
        // PauseMP alone does not stop time. Pause does so only while the panel in _currentPanel is
        // registered and fully shown.
        if (_allPanels.TryGet(_currentPanel, out var current) && current.IsShown && Pause)
            Time.timeScale = 0f;
        if (SetParentOnStart && !_setParentOnce)
        {
            _setParentOnce = true;
            transform.SetAsLastSibling();
        }
    }

    /// <summary>
    /// With intros but no intro panel nothing is scheduled; the HUD is not tried instead. The
    /// respawn screen is chosen without a lookup, as ShowPanel ignores unregistered names.
    /// </summary>
    void PickFirstMissionPanel()
    {
        string first;
        if (MissionManager.IntrosCount() >= 1)
            first = _allPanels.TryGet(IntroPanel, out _) ? IntroPanel : string.Empty;
        else if (MPHelper.IsMultiplayer() && EquipItem.MultiplayerType == Enumerations.MultiplayerType.PvP)
        {
            RespawnScreen.ShowShooterInfo = false;
            first = RespawnScreenPanel;
        }
        else
            first = _allPanels.TryGet(HudPanel, out _) && !MissionManager.HasStartingCinematics() ? HudPanel : string.Empty;
        if (first.Length == 0)
            return;
        // Invoke takes only a method name, so the choice travels through this field and is read
        // when the delay ends.
        PanelToShowWithDelay = first;
        Invoke(nameof(ShowPanelWithDelay), FirstPanelDelay);
    }

    void ShowPanelWithDelay() => ShowPanel(PanelToShowWithDelay);

    public static void ShowPanel(string name)
    {
        // An unknown name leaves before anything changes, so the current panel, the pause and the
        // time scale stay as they were.
        if (!_allPanels.TryGet(name, out var shown))
            return;
        if (name.Length > 0)
            PlatformServices.CrashLog.Log(name);
        CurrentPanel = name;
        PreviousPanel = NoPanel;
        Debug.Log("NOVI PANEL: " + name);
        foreach (var panel in _allPanels.Panels)
        {
            if (!panel.Exists())
                continue;
            // Read before Hide, so hiding cannot affect the answer. With the HUD active, opening
            // the settings gives "Hud"; with several panels active the last one visited wins, and
            // with none the value stays NoPanel.
            if (panel.IsActive)
                PreviousPanel = panel.name;
            panel.Hide();
        }
        // Must follow the loop, which hides this panel too.
        shown.Show();
        _currentPanel = name;
        // Ends the single-player pause only; PauseMP stays as it is.
        Run();
    }

    /// <summary>
    /// The recorded panel names are kept, so CurrentPanel still gives the last screen after
    /// everything is hidden.
    /// </summary>
    public static void HidePanel()
    {
        _allPanels.HideAll();
        PauseMP = false;
        Run();
    }

    public static void HidePanelInstantly()
    {
        _allPanels.HideAllInstantly();
        PauseMP = false;
        Run();
    }

    /// <summary>Lets a pinned panel hide again.</summary>
    public static void Unpin(string name)
    {
        if (_allPanels.TryGet(name, out var panel))
            panel.DontHide = false;
    }

    /// <summary>Fades one panel out and leaves the others as they are.</summary>
    public static void HidePanel(string name)
    {
        if (_allPanels.TryGet(name, out var panel))
            panel.Hide();
    }

    public static void HidePanelInstantly(string name)
    {
        if (_allPanels.TryGet(name, out var panel))
            panel.HideInstantly();
    }

    /// <summary>
    /// Adds the panel to whatever is up, without touching the current name, the pause or the time
    /// scale; callers handle those.
    /// </summary>
    public static void ShowPanelInstantly(string name)
    {
        if (_allPanels.TryGet(name, out var panel))
            panel.ShowInstantly();
    }

    public static void ShowPanelWithPause(string name)
    {
        FadeTo(name);
        // Only raises the flag. If the name is not registered, the check in Update fails and time
        // keeps running.
        Pause = true;
    }

    public void ShowPanelWithPauseNonStatic(string name)
    {
        FadeTo(name);
        // In multiplayer only the flag is raised: time and sound go on.
        if (MPHelper.IsMultiplayer())
        {
            PauseMP = true;
            return;
        }
        Pause = true;
        AudioController.PauseAll(0f);
    }

    public void ShowPanelWithPauseOnDisconnect(string name)
    {
        FadeTo(name);
        // Raised without asking for the game mode, so time stops here in multiplayer as well.
        Pause = true;
        AudioController.PauseAll(0f);
        PauseMP = true;
    }

    public static void ShowPanelWithPauseBackgound()
    {
        _allPanels.HideAllInstantly();
        ShowPanelInstantly(PausePanel);
        _currentPanel = PausePanel;
        if (MPHelper.IsMultiplayer())
        {
            PauseMP = true;
            return;
        }
        // The panel is up at once, so time is stopped here without waiting for Update.
        Time.timeScale = 0f;
        Pause = true;
    }

    public static void OnlyPause() => Pause = true;

    public void ShowResume()
    {
        var pausePanel = FindObjectOfType<PausePanel>();
        if (pausePanel.Exists())
            pausePanel.TurnOnSoundEffects();
        PauseMP = false;
        foreach (var name in (string[])[PausePanel, SettingsPanel])
        {
            if (!_allPanels.TryGet(name, out var panel))
                continue;
            // A pinned panel does not hide, so the pin comes off first.
            panel.DontHide = false;
            panel.HideInstantly();
        }
        // Must run before ShowPanel below, which clears Pause.
        if (Pause)
            AudioController.UnpauseAll(0f);
        if (IsPanelActive(RespawnScreenPanel))
            return;
        if (ResourceManager.IntroCamera.Exists() && ResourceManager.IntroCamera.enabled)
            ShowPanel(IntroPanel);
        else if (ResourceManager.PlayerContainer?.LookSc is { } look && look.IsInSpectateMod())
            ShowPanel(SpectatePanel);
        else
        {
            // HideHudForVideo may have left the HUD's fade disabled, so it is enabled before the
            // HUD is shown.
            ResetHudElements();
            ShowPanel(HudPanel);
        }
    }

    public static void ShowPanelWithLoad(string name, string level)
    {
        _allPanels.HideAll();
        // The name is only recorded; no panel is shown before the load.
        _currentPanel = name;
        // The time scale is global, so it goes back to 1 before the load, or the next scene could
        // start frozen.
        Run();
        if (level == "reset")
            SceneManager.LoadScene(SceneManager.GetActiveScene().name);
        else
            LoadingScreen.Instance?.LoadLevel(level, "UI_PanelControlWithFade->ShowPanelWithLoad");
    }

    public void ShowWithLoad(string panelNameAndLevel)
    {
        MissionManager.FreeRoam = false;
        // "Hud,reset" resets the wave and the statistics, then reloads the active scene. Only
        // exactly two parts lead to a load, and spaces are not trimmed.
        var parts = panelNameAndLevel.Split(',');
        if (parts.Length > 1 && parts[1] == "reset")
        {
            MissionManager.EnemyWaveController?.ResetWave();
            InGameStats.ResetData();
        }
        if (parts.Length == 2)
            ShowPanelWithLoad(parts[0], parts[1]);
    }

    public void ShowWithLoadOldControls(string panelNameAndLevel)
    {
        PlayerControlsSwitcher.NewControls = false;
        ShowWithLoad(panelNameAndLevel);
    }

    public void ShowWithLoadNewControls(string panelNameAndLevel)
    {
        PlayerControlsSwitcher.NewControls = true;
        ShowWithLoad(panelNameAndLevel);
    }

    public void Show(string name) => ShowPanel(name);

    public void Hide() => HidePanel();

    public void ShowWithPause(string name) => ShowPanelWithPause(name);

    public static void Refresh(string name) => _allPanels.BroadcastRefresh(name);

    public static void CallCustomMethod(string name, string method) => _allPanels.CallOnNode(name, method);

    public static void CallInChildren(string name, string method)
    {
        // Reaches the components on the panel's children as well, where CallOnNode stops at the
        // panel's own object.
        if (_allPanels.TryGet(name, out var panel))
            panel.BroadcastMessage(method, null, false);
    }

    public static bool HasPanel(string name) => _allPanels.TryGet(name, out _);

    public static bool IsPanelActive(string name) => _allPanels.TryGet(name, out var panel) && panel.IsActive;

    public static bool IsPanelActiveCheck(string name) => IsPanelActive(name);

    // Brings the game back to running: time at normal speed and the single-player pause off.
    static void Run()
    {
        Pause = false;
        Time.timeScale = 1f;
    }

    static void FadeTo(string name)
    {
        _allPanels.HideAll();
        if (_allPanels.TryGet(name, out var panel))
            panel.Show();
        // Recorded even when the name is not registered. Unlike ShowPanel, this leaves
        // CurrentPanel, PreviousPanel and the time scale alone.
        _currentPanel = name;
    }
}
