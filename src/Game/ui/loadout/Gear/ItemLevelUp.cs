using Engine.UI;

/// <summary>
/// Paying for an item's next level from its screen: the player-level and cash checks with their tips, the debit
/// with the screen held, then the card upgrade screen, which carries the level out.
/// </summary>
public static class ItemLevelUp
{
    const float UpgradeScreenDelay = 0.3f;
    const float LoaderDelay = 0.5f;

    /// <summary>Starts the debit; only the tip shows when the level or the cash is short.</summary>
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
        IAPManager.Instance.DebitPlayerCash(answer.LevelUpCost, answered, reason);
    }

    /// <summary>The debit's answer: on success the upgrade screen follows; either way the screen takes input again.</summary>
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
