using Engine.UI;

/// <summary>
/// The end-of-mission screen's button bar: the statistics and continue buttons slide in once the result cards have
/// played, or at once when the result could not be sent. The statistics button's label names the view it opens.
/// </summary>
public class PostScreenPanelAds : Behaviour
{
    public ShowHideWithMove? ContinueButton;
    public ShowHideWithMove? StatsButton;
    public Text? StatsButtonText;

    bool _showStats;

    protected override void Start()
    {
        foreach (var button in new[] { ContinueButton, StatsButton })
        {
            if (!button.Exists())
                continue;
            button!.HideInstantly();
            button.gameObject.SetActive(false);
        }
        WidgetFill.Set(StatsButtonText, LocalizationController.GetSingleText("Menu_Weapon_Stats"));
    }

    public void ShowAdsWindow(bool success, int instantReward, bool tutorial) => ShowStatsAndContinueButtons();

    public void ShowStatsAndContinueButtons()
    {
        SlideIn(StatsButton);
        SlideIn(ContinueButton);
    }

    static void SlideIn(ShowHideWithMove? button)
    {
        if (!button.Exists())
            return;
        button!.gameObject.SetActive(true);
        button.Show();
    }

    /// <summary>The statistics button: its label offers the rewards while the statistics show.</summary>
    public void ChangeStatTextButton()
    {
        _showStats = !_showStats;
        WidgetFill.Set(StatsButtonText, LocalizationController.GetSingleText(_showStats ? "Rewards" : "Menu_Weapon_Stats"));
    }
}
