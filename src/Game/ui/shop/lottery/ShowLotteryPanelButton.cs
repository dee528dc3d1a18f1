namespace Lottery;

/// <summary>Opens the lottery wheel's panel, reset for a new spin.</summary>
public class ShowLotteryPanelButton : Behaviour
{
    public GameObject? LotteryPanel;

    public void ShowLotteryPanel()
    {
        if (!LotteryPanel.Exists())
            return;
        LotteryPanel.GetComponentInChildren<LotterySpin>(true)?.Reset();
        UI_PanelControlWithFade.ShowPanel(LotteryPanel.name);
    }
}
