/// <summary>Shows one slide panel by name and slides the others back.</summary>
public class PanelControl : Behaviour
{
    /// <summary>
    /// Static so that ShowPanel and HidePanel work without an instance; each Start replaces the
    /// whole map.
    /// </summary>
    static Dictionary<string, ShowHidePanel> _allPanels = [];

    static PanelControl() => Runtime.ResetCallbacks += () => _allPanels = [];

    protected override void Start()
    {
        _allPanels = [];
        // Inactive panels count too, and TryAdd keeps the first of two that share a name.
        foreach (var panel in GetComponentsInChildren<ShowHidePanel>(true))
            _allPanels.TryAdd(panel.name, panel);
    }

    public static void ShowPanel(string name)
    {
        // Everything slides back first, so an unknown name leaves no panel out.
        HidePanel();
        if (_allPanels.TryGetValue(name, out var panel) && panel.Exists())
            panel.Show();
    }

    public static void HidePanel()
    {
        foreach (var panel in _allPanels.Values)
            if (panel.Exists())
                panel.Hide();
    }
}
