using System.Globalization;

/// <summary>Paying for the weapon's next level: the level and cash checks, the debit, then the card upgrade screen.</summary>
public partial class WeaponPanel
{
    const float UpgradeScreenDelay = 0.3f;
    const float LoaderDelay = 0.5f;

    public void LevelUpWeapon()
    {
        var router = FindObjectOfType<ViewControl>();
        if (Data.Player.Level < EquipItem.RequiredLevelForUPgrade)
        {
            router?.ShowUpgradeInfoPopUp();
            return;
        }
        var answer = Data.CanLevelUpItem(EquipItem.CurrentWeaponName);
        if (!answer.CanLevelUp)
        {
            router?.ShowNeedCashPopup();
            return;
        }
        Block(true);
        var reason = "LevelUpWeapon() - name:  " + EquipItem.CurrentWeaponName + ", old level: "
            + (_current?.Level ?? 0).ToString(CultureInfo.InvariantCulture);
        IAPManager.Instance.DebitPlayerCash(answer.LevelUpCost, CashDebitFinishForLevelUpItem, reason);
    }

    public void CashDebitFinishForLevelUpItem(bool finished)
    {
        if (finished)
        {
            EquipItem.ItemNameForUpgrade = EquipItem.CurrentWeaponName;
            UI_PanelControlWithFade.HidePanel();
            Invoker.InvokeDelayed(ShowUpgradeScreen, UpgradeScreenDelay);
        }
        Invoker.InvokeDelayed(HideLoader, LoaderDelay);
    }

    public void ShowUpgradeScreen()
    {
        FindObjectOfType<ViewControl>()?.ShowUpgrade();
        Header.Instance?.RefreshHeader();
    }

    public void HideLoader() => Block(false);

    void Block(bool blocked)
    {
        if (AllButtons.Exists())
            (AllButtons.blocksRaycasts, AllButtons.interactable) = (!blocked, !blocked);
        var loader = ResourceManagerUI.Instance?.Loader;
        if (!loader.Exists())
            return;
        if (blocked)
            loader.Show();
        else
            loader.Hide();
    }
}
