/// <summary>The header's buttons: settings opens the settings screen, the balances open the shop (not in the tutorial).</summary>
public partial class Header
{
    public void OnSettingsClick() => ViewControl.Control?.ShowSettingsView();

    const int CashTab = 2;
    const int DiamondsTab = 1;

    public void OnCashClick() => OpenShop(CashTab);

    public void OnDiamondsClick() => OpenShop(DiamondsTab);

    static void OpenShop(int tab)
    {
        if (Data.TutorialMode())
        {
            InfoMessageControl.ShowInfoMessage(LocalizationController.GetSingleText("Unlock_After_Tutorial"));
            return;
        }
        ViewControl.Control?.ShowShopCardView();
        var shop = FindObjectOfType<ShopPanelDB>(true);
        if (shop.Exists())
            shop.SetShopPos(tab);
    }
}
