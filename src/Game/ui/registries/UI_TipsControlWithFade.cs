/// <summary>The menu's tip panels by name, opened by the menu router's tip operations.</summary>
public class UI_TipsControlWithFade : Behaviour
{
    /// <summary>
    /// Separate from the popups' registry, so hiding tips leaves popups up, though both set the
    /// same global time scale.
    /// </summary>
    static readonly SmallPopupRegistry _allPanels = new();

    static UI_TipsControlWithFade() => Runtime.ResetCallbacks += _allPanels.Reset;

    protected override void Start() => _allPanels.Register(this);

    protected override void OnDisable() => _allPanels.Clear();

    protected override void OnDestroy() => _allPanels.Clear();

    public static void ShowPanel(string name)
    {
        _allPanels.Show(name);
        // Show records the name only when it finds the tip; this records it either way.
        _allPanels.CurrentPanel = name;
    }

    public static void HidePanel() => _allPanels.HideAll();

    /// <summary>
    /// The pause flag is raised even when no such popup is registered here.
    /// </summary>
    public static void ShowPanelWithPauseBackgound() => _allPanels.ShowAppPaused(string.Empty);

    public static void RefreshPanel(string name) => _allPanels.Popups.BroadcastRefresh(name);

    public void Show(string name) => ShowPanel(name);

    public void Hide() => HidePanel();

    public void HideAndUnpause()
    {
        HidePanel();
        // Hiding resets only the time scale; with Pause still raised, the panel control's Update
        // could freeze the game again.
        SmallPopupRegistry.Unpause();
    }

    public static bool IsPopUpActive(string name) => _allPanels.IsPopUpActive(name);

    public static bool IsAnyPanelActive() => _allPanels.IsAnyPanelActive();
}
