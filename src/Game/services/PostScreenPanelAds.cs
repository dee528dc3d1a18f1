/// <summary>
/// The end-of-mission screen's button bar: it brings in the continue button once the result cards have played, or at
/// once when the result could not be sent. The rewarded ad it will offer after a mission is not part of it yet.
/// </summary>
public class PostScreenPanelAds : Behaviour
{
    public GameObject? ContinueButton;

    public void ShowAdsWindow(bool success, int instantReward, bool tutorial) => ShowStatsAndContinueButtons();

    public void ShowStatsAndContinueButtons() => WidgetFill.Show(ContinueButton, true);
}
