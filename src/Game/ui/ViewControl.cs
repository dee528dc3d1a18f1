/// <summary>The menu's view router; here, the settings screen's refresh.</summary>
public static class ViewControl
{
    const string SettingsPanel = "Settings";

    /// <summary>When the settings panel is open, asks every component on it to read the profile again.</summary>
    public static void RefreshSettings()
    {
        if (GameObject.Find(SettingsPanel) is { } panel)
            panel.BroadcastMessage("RefreshSettings", null, false);
    }
}
