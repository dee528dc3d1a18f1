/*
 * Reveals a mission's result in small steps, each a public method that can be called by name.
 * Awake hides the parts, then the Show methods bring them in: the alpha ones add a little per call
 * and cancel their own repeat when full, while the reward ones activate an animator and set its
 * counter from _reward. LoadMenu and ShowInterstitialAd lead out of the screen. Rankup links two
 * of the steps: UpdatedSuccesfully sets it, and ShowInterstitialAd then shows no ad.
 */
using Engine.Animation;
using Engine.Rendering;
using Engine.Toolkit.AudioItems;
using Engine.UI;
using static Enumerations;

/// <summary>
/// The older single-panel end-of-mission screen. The live end of a mission is the MVP screen and then the
/// end-of-mission screen; this panel is driven only by its own scene: its buttons, the animation events of its reveal
/// and the broadcast of its fading panel. Nothing fills its reward model, so its counters show 0.
/// </summary>
public class PostScreenPanelNew : Behaviour
{
    const string ScaleUp = "scale up";
    const float AlphaStep = 0.1f;
    static readonly Color CrateFullColor = new(0.2f, 0.04f, 0f, 1f);

    /// <summary>
    /// These four are static and outlive the scene, so ClearStatics resets them both in Awake and
    /// on Runtime.ResetCallbacks.
    /// </summary>
    public static bool IsMasterMission;
    public static int NumberOfSkulls;
    public static bool Rankup;
    public static bool PaygatePlayed;

    public UI_PanelControlWithFade? PanelControl;
    public CanvasGroup? SuccesPanel;
    public CanvasGroup? FailPanel;
    public CanvasGroup? StatPanel;
    public Image? BG_Succ;
    public Image? BG_Fail;
    public ShowHideWithMove? SuccStatus;
    public ShowHideWithMove? FailStatus;
    public PostScreenPanelStats? Stats;
    public ChangeValue? TotalRewardSuccValue;
    public ChangeValue? InstantRewardSuccValue;
    public ChangeValue? InstantRewardSuccValueFail;
    public ChangeValue? TokensSuccValue;
    public ChangeValue? ExpirienceValue;
    public ChangeValue? ReputationValue;
    public Animator? InstantRewardSuccAnim;
    public Animator? InstantRewardSuccAnimFail;
    public Animator? TokenSuccAnim;
    public Animator? ExpirienceAnim;
    public Animator? ReputationAnim;
    public Animator? InstantRewardTitleAnim;
    public GameObject? Crate;
    public Animator? CrateAnim;
    public ParticleSystem? CrateParticle;
    public Animator? CrateFullAnim;
    public ImageLoader? CrateLoader;
    public bool ShowStatsScreen;

    /// <summary>
    /// Set by BlockInterstitialAds and never taken back, so it holds for the life of this panel.
    /// </summary>
    bool _skipAds;
    readonly PostMissionRewardModel _reward = new();

    /// <summary>
    /// A static constructor runs once per type, so the handler is added once however many panels
    /// are created.
    /// </summary>
    static PostScreenPanelNew() => Runtime.ResetCallbacks += ClearStatics;

    static void ClearStatics()
    {
        IsMasterMission = Rankup = PaygatePlayed = false;
        NumberOfSkulls = 0;
    }

    // Everything starts hidden; the scene's animation events reveal it step by step.
    protected override void Awake()
    {
        // Cleared here and set again only by UpdatedSuccesfully, so an unlock from an earlier
        // mission does not carry over.
        EquipItem.RegionUnlockId = null;
        ClearStatics();
        foreach (var group in new[] { SuccesPanel, FailPanel })
        {
            if (group.Exists())
                group.alpha = 0f;
        }
        foreach (var background in new[] { BG_Succ, BG_Fail })
        {
            // Only the alpha changes; the scene's own tint stays for the later fade-in.
            if (background.Exists())
                background.color = background.color with { a = 0f };
        }
        foreach (var status in new[] { SuccStatus, FailStatus })
        {
            if (status.Exists())
                status.HideInstantly();
        }
        foreach (var hidden in new[] { Crate, InstantRewardSuccAnim?.gameObject, TokenSuccAnim?.gameObject, ExpirienceAnim?.gameObject, ReputationAnim?.gameObject, InstantRewardTitleAnim?.gameObject })
            WidgetFill.Show(hidden, false);
        if (CrateFullAnim.Exists())
        {
            if (CrateFullAnim.GetComponent<Image>() is { } image && image.Exists())
                image.color = CrateFullColor;
            CrateFullAnim.gameObject.SetActive(false);
        }
        // The live end-of-mission screen counts the play once per mission as well; one count here is enough.
        var missionType = Enum.TryParse<MissionType>(MissionManager.MissionTypes.ElementAtOrDefault(MissionManager.MissionTypeIndex), out var parsed) ? parsed : MissionType.Any;
        // An index outside the list, or a name that is no MissionType, logs the play as
        // MissionType.Any.
        ChallengeControl.LogChallenge(1, ChallengeActionValue.Play, missionType, EquipItem.MissionDifficulty);
    }

    /// <summary>The fading panel was shown: the power-ups of the mission are used up.</summary>
    public void OnCustomEnable()
    {
        // Until the player data has arrived, nothing is emptied or sent.
        if (GetDataControl.PlayerDataReceived)
        {
            // Must come before the update, which builds its JSON from this property and so sends
            // the empty list.
            Data.Player.Powerups = [];
            GameSparksManager.Update(Data.ToJsonData([new UpdateData(nameof(Data.Player.Powerups), Data.Player.Powerups)]),
                new UpdataPlayerItemsParameters { methodName = "PostScreenPanelNew ->  OnCustomEnable()" }, GameSparksManager.UpdateFinished);
        }
    }

    /// <summary>
    /// A false result leaves both values as Awake set them. On success, region 3 gives the unlock
    /// id "R3", and Rankup keeps the interstitial away.
    /// </summary>
    public void UpdatedSuccesfully(bool finished)
    {
        if (!finished)
            return;
        Rankup = true;
        EquipItem.RegionUnlockId = "R" + Data.Player.Region.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    public void ShowPlayers()
    {
        var players = FindObjectOfType<PostScreenPlayers>();
        if (players.Exists())
            players.ShowPlayers();
    }

    public void BlockInterstitialAds() => _skipAds = true;

    public void OnShowStats()
    {
        ShowStatsScreen = !ShowStatsScreen;
        // Stops a fade-in that is still repeating; otherwise it would go on raising the success
        // panel over the statistics.
        CancelInvoke(nameof(ShowSuccAlpha));
        if (ShowStatsScreen && Stats.Exists())
            Stats.SetUpStats();
        // The two groups get opposite states, so one replaces the other. Coming back shows the
        // success panel at full alpha, without a fade.
        SetGroup(StatPanel, ShowStatsScreen);
        SetGroup(SuccesPanel, !ShowStatsScreen);
    }

    static void SetGroup(CanvasGroup? group, bool shown)
    {
        if (!group.Exists())
            return;
        group.alpha = shown ? 1f : 0f;
        // Alpha alone hides a group but leaves it taking clicks, so input is switched along with
        // it.
        group.interactable = group.blocksRaycasts = shown;
    }

    /// <summary>
    /// A multiplayer tutorial only marks the mission as ended and loads no scene here. Other
    /// multiplayer missions load the menu with FinishCurrentMatch handed to the loading screen, and
    /// single player leaves through the fading panel, if there is one.
    /// </summary>
    public void LoadMenu(bool finished)
    {
        if (!finished)
            return;
        var multiplayer = MPHelper.IsMultiplayer();
        // Must be tested before the plain multiplayer case, which would match the tutorial as
        // well.
        if (Data.TutorialMode() && multiplayer)
            MissionManager.MissionEnded = true;
        else if (multiplayer)
            LoadingScreen.Instance?.LoadLevel(EndScreenPanelV2.MenuScene, "PostScreenPanelNew->LoadMenu", null, MultiplayerManager.Instance.FinishCurrentMatch);
        else if (PanelControl.Exists())
            PanelControl.ShowWithLoad("IntroFade," + EndScreenPanelV2.MenuScene);
    }

    /// <summary>Leaves for the menu, then shows the older layout's test interstitial within today's cap.</summary>
    public void ShowInterstitialAd(bool finished)
    {
        if (!finished)
            return;
        LoadMenu(true);
        // An open crate or a rank-up rules the ad out before any ad settings are read or created.
        if (Data.Player.MasterMission.OpenCrate || Rankup)
            return;
        var ads = Data.Player.AdSettings ??= new AdConfigurationDataModel();
        var settings = ads.GetAdSettings(AdTypes.INTERSTITIAL);
        if (_skipAds || !settings.UnderCap())
            return;
        // The claim is counted and stored before the ad is requested, so it uses up part of the
        // cap whether or not an ad appears.
        settings.timesClaimed++;
        ads.UpdateAdSettings(AdTypes.INTERSTITIAL, settings);
        Tolvane.AdSystemCore.AdNetworkManager.DisplayAd("TestInterstital");
    }

    /// <summary>
    /// The name passed on must be this method's own, because CancelInvoke finds the repeating call
    /// by it. The same goes for the other three fade methods.
    /// </summary>
    public void ShowFailAlpha() => RaiseAlpha(FailPanel, nameof(ShowFailAlpha));

    public void ShowSuccAlpha() => RaiseAlpha(SuccesPanel, nameof(ShowSuccAlpha));

    void RaiseAlpha(CanvasGroup? group, string step)
    {
        if (!group.Exists())
            return;
        group.alpha += AlphaStep;
        // Ends the repeat on the first call that passes 1, and sets the alpha back to exactly 1.
        // Landing on 1 itself does not end it.
        if (group.alpha > 1f)
        {
            group.alpha = 1f;
            CancelInvoke(step);
        }
    }

    public void ShowBgFailAlpha() => RaiseAlpha(BG_Fail, nameof(ShowBgFailAlpha));

    public void ShowBgSuccAlpha() => RaiseAlpha(BG_Succ, nameof(ShowBgSuccAlpha));

    /// <summary>
    /// The image counterpart of the group fade: one call takes an alpha of 0.5 to 0.6. The repeat
    /// is cancelled on the call whose sum passes 1, tested on the sum and not on the stored colour.
    /// </summary>
    void RaiseAlpha(Image? background, string step)
    {
        if (!background.Exists())
            return;
        var color = background.color;
        background.color = color with { a = color.a + AlphaStep };
        if (color.a + AlphaStep > 1f)
            CancelInvoke(step);
    }

    public void ShowStatusFail() => FailStatus?.Show();

    public void ShowStatusSucc() => SuccStatus?.Show();

    /// <summary>
    /// Only plays a sound, as does the title method below; neither starts an animation.
    /// </summary>
    public void ShowOffshoreFailAnim() => AudioController.PlaySound("Money");

    public void ShowOffshoreFailTitleAnim() => AudioController.PlaySound("Fail");

    public void ShowTotalReward()
    {
        AudioController.PlaySound("Money");
        TotalRewardSuccValue?.SetValue(_reward.TotalReward, 0.02f, "$", 0.025f);
    }

    public void ShowExpirienceReward() => ShowReward(ExpirienceAnim, ExpirienceValue, _reward.Expirience);

    public void ShowReputationReward() => ShowReward(ReputationAnim, ReputationValue, _reward.Reputation);

    public void ShowTokenReward() => ShowReward(TokenSuccAnim, TokensSuccValue, _reward.TokenReward);

    static void ShowReward(Animator? animator, ChangeValue? counter, int value)
    {
        // A reward of 0 stays hidden, as Awake left it, and its counter is not touched.
        if (value == 0)
            return;
        ScaleIn(animator);
        counter?.SetInstant(value);
    }

    static void ScaleIn(Animator? animator)
    {
        if (!animator.Exists())
            return;
        // Awake switched these objects off, so the object is activated before its animator is told
        // to play.
        animator.gameObject.SetActive(true);
        animator.Play(ScaleUp);
    }

    /// <summary>
    /// Has no check for 0, unlike the experience, reputation and token rewards, so it appears
    /// whatever the amount.
    /// </summary>
    public void ShowInstantReward()
    {
        ScaleIn(InstantRewardSuccAnim);
        InstantRewardSuccValue?.SetInstant(_reward.InstantReward);
    }

    public void ShowCrateReward()
    {
        // The crate takes the place of the total reward, which is hidden first.
        WidgetFill.Show(TotalRewardSuccValue?.gameObject, false);
        ScaleIn(CrateAnim);
        if (CrateParticle.Exists())
        {
            // Stop and Clear drop particles left from an earlier play, so the burst starts afresh.
            CrateParticle.Stop();
            CrateParticle.Clear();
            CrateParticle.Play();
        }
        AudioController.PlaySound("OldCrateOpen");
    }

    public void ShowCrateRewardFull()
    {
        WidgetFill.Show(TotalRewardSuccValue?.gameObject, false);
        // Sets the starting colour again before the object is activated, so it applies from the
        // moment the crate appears.
        if (CrateFullAnim.Exists() && CrateFullAnim.GetComponent<Image>() is { } image && image.Exists())
            image.color = CrateFullColor;
        ScaleIn(CrateFullAnim);
    }

    /// <summary>
    /// Only the title scales in; the amount beside it comes from ShowInstantReward, which is a
    /// separate step.
    /// </summary>
    public void ShowInstantrewardTitle() => ScaleIn(InstantRewardTitleAnim);

    // The older layout's buttons and animation events still name these; they have no effect.
    public void OnTap() { }

    public void ShowButtons() { }

    public void Response(int value) { }

    public void GetInstantRewardAfterAd() { }

    public void GetInstantRewardAfterAdJobFail() { }

    public void ContinueGame() { }

    public void MissionAbort() { }
}
