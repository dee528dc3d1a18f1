/// <summary>The header's buttons: settings opens the settings screen, the balances open the shop (not in the tutorial).</summary>
public partial class Header
{
    public void OnSettingsClick() => ViewControl.Control?.ShowSettingsView();

    public void OnCashClick() => OpenShop();

    public void OnDiamondsClick() => OpenShop();

    static void OpenShop()
    {
        if (Data.TutorialMode())
        {
            InfoMessageControl.ShowInfoMessage(LocalizationController.GetSingleText("Unlock_After_Tutorial"));
            return;
        }
        ViewControl.Control?.ShowShopCardView();
    }
}
