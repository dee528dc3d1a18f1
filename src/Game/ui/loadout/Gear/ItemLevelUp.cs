using Engine.UI;

/// <summary>
/// Paying for an item's next level from its screen: the player-level and cash checks with their tips, the server's
/// level-up with the screen held, then the card upgrade screen, which applies what the server granted.
/// </summary>
public static class ItemLevelUp
{
    const float UpgradeScreenDelay = 0.3f;
    const float LoaderDelay = 0.5f;

    /// <summary>Asks the server for the level, which takes the cash; only the tip shows when the level or the cash is short.</summary>
    public static void Start(string itemName, string reason, CanvasGroup? allButtons, Action<bool> answered)
    {
        var router = EngineObject.FindObjectOfType<ViewControl>();
        if (Data.Player.Level < EquipItem.RequiredLevelForUPgrade)
        {
            router?.ShowUpgradeInfoPopUp();
            return;
        }
        var answer = Data.CanLevelUpItem(itemName);
        if (!answer.CanLevelUp)
        {
            router?.ShowNeedCashPopup();
            return;
        }
        Block(allButtons, true);
        IAPManager.Instance.LevelUpItem(itemName, reason, grant =>
        {
            EquipItem.GrantForUpgrade = grant;
            answered(grant is not null);
        });
    }

    /// <summary>The server's answer: on a grant the upgrade screen follows; either way the screen takes input again.</summary>
    public static void Answered(bool finished, string itemName, Invokable showUpgradeScreen, Invokable hideLoader)
    {
        if (finished)
        {
            EquipItem.ItemNameForUpgrade = itemName;
            UI_PanelControlWithFade.HidePanel();
            Invoker.InvokeDelayed(showUpgradeScreen, UpgradeScreenDelay);
        }
        Invoker.InvokeDelayed(hideLoader, LoaderDelay);
    }

    public static void ShowUpgradeScreen()
    {
        EngineObject.FindObjectOfType<ViewControl>()?.ShowUpgrade();
        Header.Instance?.RefreshHeader();
    }

    public static void Block(CanvasGroup? allButtons, bool blocked)
    {
        if (allButtons.Exists())
            (allButtons.blocksRaycasts, allButtons.interactable) = (!blocked, !blocked);
        var loader = ResourceManagerUI.Instance?.Loader;
        if (!loader.Exists())
            return;
        if (blocked)
            loader.Show();
        else
            loader.Hide();
    }
}
