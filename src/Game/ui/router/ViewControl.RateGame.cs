using Platform.DevSettings;

/// <summary>
/// The store's own rating dialog, for a player who put the game's rating request off: after two seconds on the
/// safehouse following a mission, the store is asked for its dialog (which limits how often it shows), and a player
/// who finishes it willing to rate is given the game's rating popup again.
/// </summary>
public partial class ViewControl
{
    const float RateGameStep = 0.2f;
    const float RateGameWait = 2f;

    float _rateGameTimer;

    /// <summary>Starts the wait unless the rating popup opens on this visit or was never offered or was answered.</summary>
    void StartRateGameWait()
    {
        if (_prompted || !KeyValueStore.HasKey(ShowRateGameKey) || !Data.Player.Settings.RateUsPopup)
            return;
        _rateGameTimer = 0f;
        InvokeRepeating(nameof(ShowRateGame), RateGameStep, RateGameStep);
    }

    public void ShowRateGame()
    {
        if (!EndScreenPanelV2.IsMissionPlayed || !UI_PanelControlWithFade.IsPanelActive(MenuScreens.SafeHouse.Panel))
            return;
        if (_rateGameTimer <= RateGameWait)
        {
            _rateGameTimer += RateGameStep;
            return;
        }
        CancelInvoke(nameof(ShowRateGame));
        PlatformServices.Review.RequestReview(ResponseRateUs);
    }

    public void ResponseRateUs(bool Finished, bool Result)
    {
        if (Finished && Result && PopupController.Instance.Exists())
            ShowRateGamePopUp();
    }
}
