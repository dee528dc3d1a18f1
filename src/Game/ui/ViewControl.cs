/// <summary>The menu's view router; here, the settings screen's and the menu header's refresh.</summary>
public static class ViewControl
{
    const string SettingsPanel = "Settings";
    const string MenuHeader = "Header";

    /// <summary>When the settings panel is open, asks every component on it to read the profile again.</summary>
    public static void RefreshSettings()
    {
        if (GameObject.Find(SettingsPanel) is { } panel)
            panel.BroadcastMessage("RefreshSettings", null, false);
    }

    /// <summary>When <paramref name="finished"/> and the menu is shown, asks the menu header to show the profile's values again.</summary>
    public static void UpdateHeader(bool finished)
    {
        if (finished && CheckActiveScene.IsMenu() && GameObject.Find(MenuHeader) is { } header)
            header.BroadcastMessage("RefreshHeader", null, false);
    }
}
