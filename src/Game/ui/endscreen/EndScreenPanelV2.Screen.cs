/*
 * Carries a mission's result from the scene's start to the continue button. Start resets the
 * result flags and hooks the cards' finish events; OnCustomEnable, on the first show, logs the
 * mission and sends its outcome. The reply comes back in OnResponseCallback, which hides the old
 * holders, lets ProcessRecivedData read the result and starts the first card. From then on each
 * finished card calls ShowNextRequiredElement until the queue is empty and the ad window opens.
 * Start must run before the panel is shown, because it fills the holder list and clears _showOnce,
 * and _animationsFinished keeps the closing step from running twice.
 */
using Engine.UI;
using static Enumerations;

/// <summary>
/// The end-of-mission screen "EndMissionV2": sends the mission's result, writes the server's reply into the profile
/// and plays the result cards one after another; a tap shows the next card at once. Then the statistics and continue
/// buttons (and the rewarded ad) come in; continue returns to the menu.
/// </summary>
public partial class EndScreenPanelV2
{
    public PanelUtility? _panelUtility;
    public EndScreenStatsPanel? _endScreenStatsPanel;
    public GameObject? _upgradeWeaponHolder;
    public GameObject? _upgradeArmorHolder;
    public EndScreenElementBase? _upgradeWeaponElement;
    public EndScreenElementBase? _upgradeArmorElement;
    public Button? _upgradeWeaponButton;
    public Button? _upgradeArmorButton;
    public PostScreenPanelAds? _adsPanel;
    /// <summary>
    /// The holders that OnResponseCallback hides and fades out together; entries may be null, so
    /// each loop filters them with Exists.
    /// </summary>
    readonly List<GameObject?> _elementsList = [];
    /// <summary>
    /// Cards play in the order they were enqueued, each leaving the queue as it is shown.
    /// </summary>
    readonly Queue<EndScreenElementBase> _endScreenElementsToDisplay = new();
    bool _isStatsPanelActive;
    /// <summary>
    /// Cleared only in Start, so hiding the panel and showing it again in the same scene does not
    /// send the result a second time.
    /// </summary>
    bool _showOnce;

    // A new mission scene starts from here; the cash, the played mark and the region unlock wait for their readers.
    protected override void Start()
    {
        _showOnce = false;
        _currentPanel = GetComponent<ShowHidePaneleFade>();
        if (_continueButton.Exists())
            _continueButton.onClick.AddListener(OnContinueButtonClick);
        // Emptied before filling, so the holders are listed once even if Start runs on a list that
        // already has entries.
        _elementsList.Clear();
        _elementsList.AddRange([_statusHolder, _experienceHolder, _rewardHolder, _tokensHolder, _challengeHolder, _upgradeWeaponHolder, _upgradeArmorHolder]);
        // This subscription drives the whole sequence: a card that finishes asks for the next one,
        // so a card left out of Elements would stop the chain when its turn ended.
        foreach (var element in Elements())
            element.OnAnimationFinish += ShowNextRequiredElement;
        _mvpHolder = FindObjectOfType<MVPPositions>(true);
        IsMissionSucces = true;
        IsNewRegionUnlocked = OpenUpgradeWeapon = OpenUpgradeArmor = false;
        if (_continueButton.Exists())
            _continueButton.interactable = true;
        _animationsFinished = _isActive = false;
        SendQuitFlag();
        // The status goes to the server only when it still reads Menu, so a profile already marked
        // as in a mission causes no second update.
        if (GetDataControl.PlayerDataReceived && Data.Player.Status == PlayerStatus.Menu)
        {
            Data.Player.Status = PlayerStatus.Mission;
            GameSparksManager.Update(Data.ToJsonData([new UpdateData(nameof(Data.Player.Status), Data.Player.Status)]),
                new UpdataPlayerItemsParameters { methodName = "EndScreenPanelV2 -> Start()" }, GameSparksManager.UpdateFinished);
        }
    }

    /// <summary>
    /// Leaves out the cards that are not assigned, so the caller can subscribe without a null
    /// check; the closing mark only tells the compiler that the nulls are gone.
    /// </summary>
    IEnumerable<EndScreenElementBase> Elements() =>
        new EndScreenElementBase?[] { _endScreenStatus, _endScreenExperience, _endScreenReward, _endScreenTokens, _endScreenChallenge, _upgradeWeaponElement, _upgradeArmorElement }
            .Where(e => e.Exists())!;

    /// <summary>
    /// Picks the flag by the kind of mission: "LP" for linear progression, "SP" for another derived
    /// mission, "MP" for the three multiplayer types. The derived mission is tested first, so the
    /// multiplayer types count only when there is none or the player data has not arrived. With no
    /// match, or in the tutorial, neither the items' usage nor the flag is touched.
    /// </summary>
    static void SendQuitFlag()
    {
        if (Data.TutorialMode())
            return;
        string? flag = null;
        if (GetDataControl.PlayerDataReceived && MissionManager.DerivedMission is not null)
            flag = EquipItem.PlayedMissionType == PlayedMissionType.SinglePlayerLinearProgression ? "LP" : "SP";
        else if (EquipItem.PlayedMissionType is PlayedMissionType.MultiplayerSkull or PlayedMissionType.MultiplayerPvE or PlayedMissionType.MultiplayerPvP)
            flag = "MP";
        if (flag is null)
            return;
        Data.IncrementItemsUsage();
        GameSparksManager.SetQuitFlag(flag, GameSparksManager.SetQuitFlagFinished);
    }

    /// <summary>Shows the end-of-mission screen; the MVP screen and the single-player death call it.</summary>
    public static void Show() => UI_PanelControlWithFade.ShowPanel(PanelName);

    public const string PanelName = "EndMissionV2";

    /// <summary>Runs when the panel is shown; sends the result once per scene.</summary>
    public void OnCustomEnable()
    {
        if (_showOnce)
            return;
        // Set before the work below, so a further show during that work returns at once.
        _showOnce = true;
        AnalyticsHelper.LogMissionEnded();
        if (MPHelper.IsMultiplayer())
        {
            // The first multiplayer mission finds no key and stores 1; after that the stored count
            // goes up by one, so 4 becomes 5.
            KeyValueStore.SetInt("NumberOfPlayedMultiplayer", KeyValueStore.HasKey("NumberOfPlayedMultiplayer") ? KeyValueStore.GetInt("NumberOfPlayedMultiplayer") + 1 : 1);
            KeyValueStore.Save();
        }
        _isTutorial = Data.TutorialMode();
        if (_isTutorial)
            AnalyticsHelper.LogTutorialStepFinished();
        if (ResourceManager.PlayerContainer is { InventorySc: { } inventory } && inventory.Exists())
            inventory.StopReloadingCurrentWeapon();
        OpenUpgradeWeapon = OpenUpgradeArmor = false;
        ShowCharacterStage();
        if (GetDataControl.PlayerDataReceived && !_isTutorial)
        {
            IsMissionPlayed = true;
            LogMissionChallenges();
        }
        // Takes the first entry of StatPoints as the best player, which is true only after
        // EndScreenStatsPanel.Rank has put the dictionary in ranking order. A lost mission, a
        // single-player one or an empty table gives false.
        var mvp = IsMissionSucces && MPHelper.IsMultiplayer() && PlayerGameplayStats.Instance is { } stats
            && stats.StatPoints.Values.FirstOrDefault()?.PlayerID == Data.Player.PlayerID;
        GameSparksManager.MissionFinished(IsMissionSucces, EquipItem.PlayedMissionType, OnResponseCallback, mvp);
    }

    static void LogMissionChallenges()
    {
        // An index outside the list gives null, which does not parse, so the type falls back to
        // Any instead of throwing.
        var missionType = Enum.TryParse<MissionType>(MissionManager.MissionTypes.ElementAtOrDefault(MissionManager.MissionTypeIndex), out var parsed) ? parsed : MissionType.Any;
        var difficulty = EquipItem.MissionDifficulty;
        object[] tail = [MiscForChallenges.OnlyHeadshots, MiscForChallenges.HPLeftGreater, MiscForChallenges.HpLeftLesser];
        if (EquipItem.PlayedMissionType == PlayedMissionType.MultiplayerSkull)
            ChallengeControl.LogChallenge(1, [ChallengeActionValue.CompleteMission, MissionType.Master, .. tail]);
        if (EquipItem.PlayedMissionType == PlayedMissionType.MultiplayerPvE)
            ChallengeControl.LogChallenge(1, [ChallengeActionValue.CompleteMission, EquipItem.MultiplayerType == MultiplayerType.PvP ? MissionType.PvP : MissionType.Zurod, .. tail]);
        else
            ChallengeControl.LogChallenge(1, [ChallengeActionValue.CompleteMission, missionType, difficulty, .. tail]);
        // The difficulty sets how many skulls are logged: a Hard mission logs 3, and a difficulty
        // not listed logs 0.
        var skulls = difficulty switch { MissionDifficulty.Easy => 1, MissionDifficulty.Normal => 2, MissionDifficulty.Hard => 3, _ => 0 };
        ChallengeControl.LogChallenge(skulls, ChallengeActionValue.Collect, Collectables.Skulls);
        ChallengeControl.LogChallenge(1, ChallengeActionValue.Play, missionType, difficulty);
    }

    void OnResponseCallback(BackendService.LogEventResponse response)
    {
        if (response.HasErrors)
        {
            Debug.Log("<color=red>MISSION_FINISHED CLOUD failed and response is : " + response.Errors?.JSON + "</color>");
            // Marks the sequence as done, so a later call to ShowNextRequiredElement cannot open
            // the ad window over the buttons shown here.
            _animationsFinished = true;
            if (_adsPanel.Exists())
                _adsPanel.ShowStatsAndContinueButtons();
            return;
        }
        try
        {
            // A reply without "result" is turned into an exception, so it ends in the same popup
            // as a reply that cannot be read.
            var result = response.ScriptData?.GetData("result") ?? throw new InvalidDataException("The mission result has no \"result\".");
            // The holders go dark before the result is read, so only those switched on afterwards
            // stay visible.
            foreach (var holder in _elementsList.Where(h => h.Exists()))
                holder!.SetActive(false);
            // Emptied before the result is processed, so cards from an earlier reply cannot play
            // again.
            _endScreenElementsToDisplay.Clear();
            ProcessRecivedData(result);
            foreach (var holder in _elementsList.Where(h => h.Exists()))
            {
                // The search includes inactive children, so the animator is found even when its
                // holder has just been switched off.
                if (holder!.GetComponentInChildren<Engine.Animation.Animator>(true) is { } animator && animator.Exists())
                {
                    // Triggers stay set until a transition uses them, so a waiting FadeIn is
                    // dropped first; otherwise it could still fire after the FadeOut.
                    animator.ResetTrigger("FadeIn");
                    animator.SetTrigger("FadeOut");
                }
            }
            // Comes after the fade-out loop, so that loop cannot disturb the card that starts to
            // fade in here. If no card was queued, this call goes straight to the ad window.
            ShowNextRequiredElement();
            _isActive = true;
            // The result plays without the mission's music and radio voices.
            MusicControl.Instance?.SetMusicVolume(0f);
            Engine.Toolkit.AudioItems.AudioController.SetCategoryVolume("Dialog", 0f);
            Engine.Toolkit.AudioItems.AudioController.SetCategoryVolume("DialogSWAT", 0f);
            Debug.Log("<color=green>MISSION_FINISHED CLOUD without error and response is : " + response.ScriptData?.JSON + "</color>");
        }
        catch (Exception e) when (e is InvalidDataException or FormatException or InvalidCastException or KeyNotFoundException or ArgumentException)
        {
            // Only the exception types that unreadable data raises are caught here; another type
            // leaves the callback. The popup's detail uses the exception's message when the
            // response has no error JSON.
            Debug.LogError("The mission result could not be read: " + e.Message);
            ErrorPopup.Instance?.ShowPopup("Data parse error", "Unable to finish mission", true,
                "Loading end mission fail: " + (response.Errors?.JSON ?? e.Message), "MissionFinished");
        }
    }

    /// <summary>Queues a card and switches its holder on.</summary>
    void Queue(EndScreenElementBase? element, GameObject? holder)
    {
        // Holder and card are checked apart: a missing card is not queued, because there would be
        // nothing to report its end and move the sequence on.
        if (holder.Exists())
            holder.SetActive(true);
        if (element.Exists())
            _endScreenElementsToDisplay.Enqueue(element);
    }

    /// <summary>Fades in the next card, or, once none is left, brings in the buttons once.</summary>
    public void ShowNextRequiredElement()
    {
        // With three cards queued, the first call shows card 1, the ends of cards 1 and 2 show
        // cards 2 and 3, and the fourth call finds the queue empty and opens the ad window. Later
        // calls stop at _animationsFinished.
        if (_endScreenElementsToDisplay.TryDequeue(out var next))
        {
            next.FadeInAnimation();
            return;
        }
        if (_animationsFinished)
            return;
        _animationsFinished = true;
        if (_adsPanel.Exists())
            _adsPanel.ShowAdsWindow(IsMissionSucces, InstantReward, _isTutorial);
    }

    public void OnStatsButtonClick()
    {
        // The main panel takes the old value and the statistics the new one, so just one of them
        // is active: the first click sets the main panel to false and the statistics to true, the
        // second swaps them back.
        var wasActive = _isStatsPanelActive;
        _isStatsPanelActive = !_isStatsPanelActive;
        if (_panelUtility.Exists())
            _panelUtility.IsActive = wasActive;
        if (_endScreenStatsPanel.Exists() && _endScreenStatsPanel.PanelUtility.Exists())
            _endScreenStatsPanel.PanelUtility.IsActive = _isStatsPanelActive;
    }
}
