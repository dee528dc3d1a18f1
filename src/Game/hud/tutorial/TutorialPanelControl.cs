/// <summary>The tutorial tip pop-ups by object name: the mission's and the menu's.</summary>
public class TutorialPanelControl : Behaviour
{
    public Dictionary<string, TutorialPopupPanel> PopupPanels = [];
    public Dictionary<string, TutorialPopupPanelMenu> PopupPanelsMenu = [];

    public void AddPopup(GameObject panel)
    {
        // The two checks are independent, so an object carrying both components enters both
        // tables. TryAdd keeps the first panel registered under a name and ignores later ones.
        if (panel.GetComponent<TutorialPopupPanel>() is { } mission)
            PopupPanels.TryAdd(panel.name, mission);
        if (panel.GetComponent<TutorialPopupPanelMenu>() is { } menu)
            PopupPanelsMenu.TryAdd(panel.name, menu);
    }

    public void ShowPopupPanel(string text, bool pause, bool close, string popupName)
    {
        // The menu's tips take only the text; pause and close count in missions alone. An unknown
        // name or a destroyed panel shows nothing.
        if (CheckActiveScene.IsMenu())
        {
            if (PopupPanelsMenu.TryGetValue(popupName, out var menu) && menu.Exists())
                menu.Show(text);
        }
        else if (PopupPanels.TryGetValue(popupName, out var mission) && mission.Exists())
            mission.Show(text, pause, close);
    }

    public void Hide(string popupName)
    {
        if (CheckActiveScene.IsMenu())
        {
            if (PopupPanelsMenu.TryGetValue(popupName, out var menu) && menu.Exists())
                menu.Hide();
            return;
        }
        if (PopupPanels.TryGetValue(popupName, out var mission) && mission.Exists())
            mission.Hide();
        // The mission tip's own Hide leaves the time scale alone, so time is set running here; the
        // menu branch has returned before this.
        Time.timeScale = 1f;
    }
}
