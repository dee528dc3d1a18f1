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

    public static void HidePanelInstantly(string panelName) => SetShown(panelName, false);

    /// <summary>Whether a panel of that name is shown by one of the live controls.</summary>
    public static bool IsPanelActive(string panelName) =>
        Controls.Exists(control => control.Panels.Exists(panel => panel.Exists() && panel.name == panelName && panel.activeInHierarchy));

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
