using Engine.Toolkit.AudioItems;

/// <summary>The menu's view router; here, the refresh of the settings, shop and challenge screens and of the menu header, and closing popups and tips.</summary>
public static class ViewControl
{
    const string SettingsPanel = "Settings";
    const string MenuHeader = "Header";
    const string ShopPanel = "Shop";
    const string ChallengesPanel = "Challenges";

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

    /// <summary>When the shop is shown, asks it to read the deals and offers again.</summary>
    public static void RefreshShop() => Broadcast(ShopPanel, "RefreshShop");

    /// <summary>When the challenge screen is shown, asks it to read the challenges and gifts again.</summary>
    public static void RefreshChallenges() => Broadcast(ChallengesPanel, "RefreshChallenges");

    /// <summary>Lets the menu header offer its rewarded advert again.</summary>
    public static void EnableAdButton() => Broadcast(MenuHeader, "EnableAdButton");

    static void Broadcast(string objectName, string message)
    {
        if (GameObject.Find(objectName) is { } target)
            target.BroadcastMessage(message, null, false);
    }

    /// <summary>Closes the active popup and empties the queue, with the close sound.</summary>
    public static void HidePopUp()
    {
        AudioController.PlaySound("ClosePopup");
        PopupController.Instance?.HideAll();
    }

    public static void HideTips() => UI_TipsControlWithFade.HidePanel();
}
