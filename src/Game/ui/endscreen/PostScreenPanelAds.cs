using Engine.UI;
using Platform.Ads;
using Tolvane.AdSystemCore;

/// <summary>
/// The end-of-mission screen's button bar: the statistics and continue buttons slide in once the result cards have
/// played, or at once when the result could not be sent; the watch-ad button comes with them while today's
/// mission-end ads allow it, and a watched ad pays the mission's cash again. A co-op player who died while a
/// team-mate is still up also gets the spectate button, to watch his crew instead of leaving.
/// </summary>
public class PostScreenPanelAds : Behaviour
{
    const string AdUnit = nameof(AdTypes.MISSION_END);
    const string AdTextKey = "Ad_Win_Text";

    public ShowHideWithMove? ContinueButton;
    public ShowHideWithMove? SpectateButton;
    public ShowHideWithMove? StatsButton;
    public ShowHideWithMove? AdButton;
    public CanvasGroup? AdButtonCanvas;
    public GameObject? GradientEffect;
    public Text? StatsButtonText;

    static bool _win;

    static PostScreenPanelAds() => Runtime.ResetCallbacks += () => _win = false;
    bool _showStats;

    public static bool GetWin => _win;

    static AdSettings MissionEndSettings => (Data.Player.AdSettings ??= new AdConfigurationDataModel()).GetAdSettings(AdTypes.MISSION_END);

    protected override void Start()
    {
        foreach (var button in new[] { ContinueButton, SpectateButton, StatsButton, AdButton })
        {
            if (!button.Exists())
                continue;
            button.HideInstantly();
            button.gameObject.SetActive(false);
        }
        WidgetFill.Set(StatsButtonText, LocalizationController.GetSingleText("Menu_Weapon_Stats"));
    }

    /// <summary>Brings in the buttons; the ad button only outside the tutorial while today's ad for this outcome is left.</summary>
    public void ShowAdsWindow(bool success, int instantReward, bool tutorial)
    {
        _win = success;
        if (tutorial)
            Debug.Log("No Ads because of tutorial.");
        else if (MissionEndSettings is var settings && !settings.enabled)
            Debug.Log("No Ads because ad is disabled.");
        else if (settings.adcap >= 1 && (success ? instantReward >= 1 && !settings.playedWinAd : !settings.playedLoseAd))
            EnableAdButton(LocalizationController.GetSingleText(AdTextKey));
        else
        {
            Debug.Log("Ad Button Disabled." + (success ? settings.playedWinAd : settings.playedLoseAd) + " Adcap: " + settings.adcap);
            DisableAdButton(LocalizationController.GetSingleText(AdTextKey));
        }
        ShowStatsAndContinueButtons();
    }

    public void ShowStatsAndContinueButtons()
    {
        SlideIn(StatsButton);
        SlideIn(ContinueButton);
        if (CanSpectate())
            SlideIn(SpectateButton);
    }

    // Only the match goes on without him: in PvP he respawns, and once the heist is over nobody is left to watch.
    static bool CanSpectate() =>
        MPHelper.IsMultiplayer() && EquipItem.MultiplayerType != Enumerations.MultiplayerType.PvP && !MissionManager.MissionEnded
        && ResourceManager.PlayerContainer is { PlayerControlSc.PlayerState: Enumerations.PlayerState.Dead }
        && SpectatePanel.AnyoneToWatch();

    /// <summary>
    /// The spectate button: the end flow's stages make way for the game camera, the mission and the crew the end flow
    /// hid come back, and the mission HUD's spectate panel follows a team-mate.
    /// </summary>
    public void OnSpectateButton()
    {
        // The character stage holds the player, and with him the game camera.
        if (ResourceManager.PlayerContainer is { } player && player.Exists())
            player.transform.SetParent(null, true);
        foreach (var stage in new Behaviour?[] { FindObjectOfType<CharacterHolderControl>(), FindObjectOfType<MVPPositions>() })
        {
            if (stage.Exists())
                stage.gameObject.SetActive(false);
        }
        FindObjectOfType<PostScreenPanelNewMVP>(true)?.RestoreScene();
        foreach (var mate in ResourceManager.PlayersInventoryScripts ?? [])
        {
            if (mate.Exists() && !mate.IsDead)
                mate.gameObject.SetActive(true);
        }
        if (ResourceManager.PlayerContainer is { LookGo: { } camera } && camera.Exists())
            camera.SetActive(true);
        ResourceManager.SwitchCameraToGame();
        if (ResourceManager.GameCamera.Exists())
            ResourceManager.GameCamera.enabled = true;
        FindObjectOfType<SpectatePanel>(true)?.StartSpectate();
    }

    static void SlideIn(ShowHideWithMove? button)
    {
        if (!button.Exists())
            return;
        button.gameObject.SetActive(true);
        button.Show();
    }

    public void EnableAdButton(string ButtonText)
    {
        SlideIn(AdButton);
        SetAdLabel(ButtonText);
        AdNetworkManager.RequestAdWithUnitName(AdUnit);
    }

    /// <summary>Greys the ad button out; an empty text keeps its label.</summary>
    public void DisableAdButton(string ButtonText)
    {
        if (ButtonText.Length > 0)
            SetAdLabel(ButtonText);
        if (AdButtonCanvas.Exists())
        {
            AdButtonCanvas.alpha = 0.25f;
            AdButtonCanvas.interactable = false;
            AdButtonCanvas.blocksRaycasts = false;
        }
        if (GradientEffect.Exists())
            GradientEffect.SetActive(false);
    }

    void SetAdLabel(string text)
    {
        var holder = AdButtonCanvas.Exists() ? AdButtonCanvas.gameObject : AdButton.Exists() ? AdButton.gameObject : null;
        if (holder?.GetComponentInChildren<Text>(true) is not { } label)
            return;
        label.text = text;
        label.isRightToLeftText = LocalizationController.Language == Enumerations.LanguageCodes.SA;
    }

    /// <summary>The ad button: no interstitial follows this screen, and the button stays grey whatever the ad does.</summary>
    public void OnShowAddButton()
    {
        GetComponentInParent<EndScreenPanelV2>()?.BlockInterstitialAds();
        DisableAdButton(string.Empty);
        MaxAdHelper.Instance.DisplayAdIfAvailable(AdUnit, OnAdResult, OnAdHidden);
    }

    void OnAdResult(Reward? reward, AdInfo? adInfo, ErrorInfo? errorInfo)
    {
        if (!this.Exists())
            return;
        if (reward is not null)
            AdFinished(reward.Ticket);
        else if (errorInfo is not null ? MaxAdHelper.ShowsErrorDialog(errorInfo) : MaxAdHelper.Instance.DidHaveError)
            MaxAdHelper.Instance.ShowErrorDialog();
    }

    void OnAdHidden(bool watched)
    {
        if (!watched)
            MaxAdHelper.Instance.ShowAbortDialog();
    }

    /// <summary>
    /// Counts today's claim; half the cap used up ends this outcome's offer. Then the mission's cash is paid again,
    /// against the ad's completion <paramref name="ticket"/>.
    /// </summary>
    public void AdFinished(string ticket)
    {
        var settings = MissionEndSettings;
        settings.timesClaimed++;
        if (settings.timesClaimed >= settings.adcap * 0.5)
        {
            if (_win)
                settings.playedWinAd = true;
            else
                settings.playedLoseAd = true;
        }
        Data.Player.AdSettings!.UpdateAdSettings(AdTypes.MISSION_END, settings);
        if (GetComponentInParent<EndScreenPanelV2>() is { } screen)
        {
            if (_win)
                screen.GetInstantRewardAfterAd(ticket);
            else
                screen.GetInstantRewardAfterAdJobFail(ticket);
            return;
        }
        var amount = EndScreenPanelV2.WithSeasonCash(_win ? EndScreenPanelV2.InstantReward : EndScreenPanelV2.LostMissionAdCash());
        var reason = "PostScreenPanelAd -> AdFinished() after " + (_win ? "win" : "loss");
        CustomDebug.Log("Send cash to leaderboard from ad finished: " + amount, "#aaffaa");
        GameSparksManager.SendCashToLeaderboard(reason, amount, null);
        IAPManager.Instance.CreditAdCash(amount, reason, ticket);
        EndScreenPanelV2.InstantReward = _win ? EndScreenPanelV2.InstantReward + amount : amount;
    }

    /// <summary>The statistics button: its label offers the rewards while the statistics show.</summary>
    public void ChangeStatTextButton()
    {
        _showStats = !_showStats;
        WidgetFill.Set(StatsButtonText, LocalizationController.GetSingleText(_showStats ? "Rewards" : "Menu_Weapon_Stats"));
    }

    /// <summary>The continue button: leaves through the end-of-mission screen, with the loading screen's info box off.</summary>
    public void OnContinueButton()
    {
        GetComponentInParent<EndScreenPanelV2>()?.OnContinueButtonClick();
        LoadingScreen.Instance?.ShowLoadingScreenWithoutInfo();
    }
}
