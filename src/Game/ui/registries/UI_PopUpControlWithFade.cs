/// <summary>The scene's small popups by name; each opening is reported to analytics with the screen it opened over.</summary>
public class UI_PopUpControlWithFade : Behaviour
{
    const string MissingPopup = "NO POPUP ";

    static readonly SmallPopupRegistry _allPanels = new();

    static UI_PopUpControlWithFade() => Runtime.ResetCallbacks += _allPanels.Reset;

    protected override void Start() => _allPanels.Register(this);

    protected override void OnDisable() => _allPanels.Clear();

    protected override void OnDestroy() => _allPanels.Clear();

    public static void ShowPanel(string name) => _allPanels.Show(name, popup =>
    {
        var analyticsName = name + popup.AdditionalIdForAnalytics;
        AnalyticsHelper.LogPopupOpen(analyticsName, UI_PanelControlWithFade.CurrentPanel);
        popup.Show();
    });

    public static void ShowPanel(string name, string title, string description)
    {
        if (!_allPanels.Show(name, popup => popup.Show(title, description)))
            Debug.Log(MissingPopup + name);
    }

    // The last popup's name is never cleared on hide; checking it is still up lets a hidden popup be shown again.
    public static void ShowPanelNoDuplicates(string name)
    {
        if (_allPanels.CurrentPanel != name || !IsPopUpActive(name))
            ShowPanel(name);
    }

    public static void ShowPanelWithPauseBackgound() => _allPanels.ShowAppPaused(MissingPopup + SmallPopupRegistry.AppPausedPopup);

    public static void RefreshPanel(string name)
    {
        if (_allPanels.Popups.TryGet(name, out var popup))
            popup.Refresh();
        else
            Debug.Log(MissingPopup + name);
    }

    public static void HidePanel()
    {
        if (_allPanels.Exists)
            _allPanels.HideAll();
    }

    /// <summary>For a wired button, which reaches only instance methods.</summary>
    public void Show(string name) => ShowPanel(name);

    public void Hide() => HidePanel();

    public void HideAndUnpause()
    {
        HidePanel();
        SmallPopupRegistry.Unpause();
    }

    public static bool IsPopUpActive(string name) => _allPanels.IsPopUpActive(name);

    public static bool IsAnyPanelActive() => _allPanels.IsAnyPanelActive();

    public static bool IsSpecificPopupActive(string name) => _allPanels.CurrentPanel.Length > 0 && _allPanels.CurrentPanel == name;

    public static void CallMethodOnCurrentScreen(string name, string method)
    {
        if (_allPanels.Popups.TryGet(name, out _))
            _allPanels.Popups.CallOnNode(name, method);
        else
            Debug.Log(MissingPopup + name);
    }
}
