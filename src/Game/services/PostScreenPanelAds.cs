using Engine.UI;

/// <summary>
/// The end-of-mission screen's button bar: it slides in the statistics and continue buttons and, where a rewarded
/// ad may be offered, the watch-ad button.
/// </summary>
public class PostScreenPanelAds : Behaviour
{
    public GameObject? StatsButton;
    public GameObject? ContinueButton;
    public GameObject? WatchAdButton;

    public void ShowAdsWindow(bool success, int instantReward, bool tutorial)
    {
        ShowStatsAndContinueButtons();
        WidgetFill.Show(WatchAdButton, !tutorial);
    }

    public void ShowStatsAndContinueButtons()
    {
        WidgetFill.Show(StatsButton, true);
        WidgetFill.Show(ContinueButton, true);
    }
}
