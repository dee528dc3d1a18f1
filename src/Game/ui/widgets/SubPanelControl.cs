/*
 * Shows and hides canvas groups through alpha and input flags, without deactivating their objects.
 * Callers switch one panel alone or make it the only one shown, and GetEnabledSubpanel reads the
 * answer back from the flags, not from CurrentSubPanel.
 */
using Engine.UI;

/// <summary>The named sub-panels of a screen: canvas groups shown or hidden by their object names.</summary>
public class SubPanelControl : Behaviour
{
    public List<CanvasGroup> SubPanels = [];
    public string CurrentSubPanel = string.Empty;

    /// <summary>
    /// A name that matches no panel hides them all and leaves CurrentSubPanel at its former value.
    /// </summary>
    public void TurnOnSubpanelAndHideOther(string subPanelName)
    {
        foreach (var panel in SubPanels.Where(p => p.Exists()))
        {
            var shown = panel.name == subPanelName;
            Switch(panel, shown);
            if (shown)
                CurrentSubPanel = subPanelName;
        }
    }

    public void TurnOnSubpanel(string subPanelName)
    {
        foreach (var panel in Named(subPanelName))
            Switch(panel, true);
    }

    public void TurnOffSubpanel(string subPanelName)
    {
        foreach (var panel in Named(subPanelName))
            Switch(panel, false);
    }

    /// <summary>
    /// The first interactable panel in list order wins when several are on.
    /// </summary>
    public string GetEnabledSubpanel() => SubPanels.FirstOrDefault(p => p.Exists() && p.interactable) is { } panel ? panel.name : string.Empty;

    IEnumerable<CanvasGroup> Named(string subPanelName) => SubPanels.Where(p => p.Exists() && p.name == subPanelName);

    static void Switch(CanvasGroup panel, bool on)
    {
        panel.alpha = on ? 1f : 0f;
        panel.interactable = on;
        panel.blocksRaycasts = on;
    }
}
