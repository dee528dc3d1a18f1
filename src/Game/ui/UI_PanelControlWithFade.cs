/// <summary>The menu and HUD panel control: the panels it holds, shown and hidden by name; the current panel's name;
/// and whether the pause panel has paused the game.</summary>
public class UI_PanelControlWithFade : Behaviour
{
    static readonly List<UI_PanelControlWithFade> Controls = [];

    public static bool Pause;

    public static string CurrentPanel = string.Empty;

    /// <summary>The panels this control registers; each is found by its object's name.</summary>
    public List<GameObject> Panels = [];

    static UI_PanelControlWithFade() => Runtime.ResetCallbacks += () =>
    {
        Controls.Clear();
        Pause = false;
        CurrentPanel = string.Empty;
    };

    public static void ShowPanelInstantly(string panelName) => SetShown(panelName, true);

    /// <summary>Makes the named registered panel the current one and the only one shown; nothing for an unregistered name.</summary>
    public static void ShowPanel(string panelName)
    {
        if (!Registered().Any(panel => panel.name == panelName))
            return;
        Debug.Log("Show panel " + panelName);
        CurrentPanel = panelName;
        foreach (var panel in Registered())
            panel.SetActive(panel.name == panelName);
    }

    /// <summary>Hides every registered panel, clears the pause and lets time run at its normal rate.</summary>
    public static void HidePanel()
    {
        foreach (var panel in Registered())
            panel.SetActive(false);
        Pause = false;
        Time.timeScale = 1f;
    }

    /// <summary>The named registered panel is shown; false for a name that is not registered.</summary>
    public static bool IsPanelActive(string panelName) => Registered().Any(panel => panel.name == panelName && panel.activeInHierarchy);

    static IEnumerable<GameObject> Registered() => Controls.SelectMany(control => control.Panels).Where(panel => panel.Exists());

    public static void HidePanelInstantly(string panelName) => SetShown(panelName, false);

    protected override void OnEnable() => Controls.Add(this);

    protected override void OnDisable() => Controls.Remove(this);

    static void SetShown(string panelName, bool shown)
    {
        foreach (var control in Controls)
        {
            foreach (var panel in control.Panels)
            {
                if (panel.Exists() && panel.name == panelName)
                    panel.SetActive(shown);
            }
        }
    }
}
