using Engine.Toolkit.AudioItems;

/// <summary>The menu's view router; here, the settings screen's and the menu header's refresh and closing popups and tips.</summary>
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

    /// <summary>Closes the active popup and empties the queue, with the close sound.</summary>
    public static void HidePopUp()
    {
        AudioController.PlaySound("ClosePopup");
        PopupController.Instance?.HideAll();
    }

    public static void HideTips() => UI_TipsControlWithFade.HidePanel();
}
