/*
 * Runs the menu's start-up and chooses the screen a returning player lands on. Start resets the
 * player's status, publishes this instance as Control and sets off the first prompts; the first
 * Update then calls Arrive, unless a push message is waiting. Arrive tests static flags on
 * EquipItem and EndScreenPanelV2 in a fixed order, and the branch it takes subscribes
 * TriggerOfferEvent so that offers follow once a screen completion is raised.
 */
using Engine.InputSystem;
using Platform.Social;
using static Enumerations;

/// <summary>
/// Each visit of the menu: the start (status, first prompts, reminders) and, in the first frame, the screen the player
/// arrives on; a push message that opened the game takes the arrival's place.
/// </summary>
public partial class ViewControl
{
    const float FirstPromptsDelay = 0.5f;

    /// <summary>
    /// True once the arrival has been handled; Update does nothing from then on.
    /// </summary>
    bool _showScreenOnStart;

    protected override void Start()
    {
        if (Data.Player.Status == PlayerStatus.Mission)
        {
            // Changed before the update is built, because UpdateData takes its value from this
            // field; in the other order the server would be sent Mission.
            Data.Player.Status = PlayerStatus.Menu;
            GameSparksManager.Update(Data.ToJsonData([new UpdateData(nameof(Data.Player.Status), Data.Player.Status)]),
                new UpdataPlayerItemsParameters { methodName = "ViewControl -> Start()" }, null);
        }
        Cursor.lockState = CursorLockMode.None;
        Cursor.visible = true;
        Control = this;
        Invoke(nameof(ShowFaceBookPopup), FirstPromptsDelay);
        Invoke(nameof(LogGameFinishedInit), FirstPromptsDelay);
        _sharePanel?.gameObject.SetActive(false);
        ShowRateGameNew();
        ShowGoogleForm();
        ShowZurodNewsIfNewVersion();
        StartRateGameWait();
        ScheduleDailyNotifications();
    }

    protected override void Update()
    {
        if (_showScreenOnStart)
            return;
        NotificationCenter.SetMessageCallback(PushNotificationResponseCallback);
        if (_latestFirebaseMessage is null)
            Arrive();
        _latestFirebaseMessage = null;
        _showScreenOnStart = true;
    }

    /// <summary>
    /// The first matching branch wins and clears only its own flag, so a level-up and a new region
    /// that are both pending are shown on separate visits.
    /// </summary>
    void Arrive()
    {
        if (EquipItem.ShowLevelUp && InScene(MenuScreens.LevelUp))
        {
            Control?.ShowLevelUp();
            EquipItem.ShowLevelUp = false;
            // Only subscribes: unlike ArrivedFor, this branch raises no completion itself, so the
            // offer request waits until RaiseScreenCompleted is called elsewhere.
            OnAnimationScreenCompleted += TriggerOfferEvent;
        }
        else if (EndScreenPanelV2.IsNewRegionUnlocked && InScene(string.IsNullOrEmpty(EquipItem.RegionUnlockId) ? MenuScreens.RankUp : MenuScreens.UnlockRegion))
        {
            ShowRankUpAndRegion();
            OnAnimationScreenCompleted += TriggerOfferEvent;
        }
        else if (EndScreenPanelV2.OpenUpgradeWeapon && InScene(MenuScreens.Weapon))
        {
            EndScreenPanelV2.OpenUpgradeWeapon = false;
            // Puts the safehouse beneath the weapon screen in the back trace, so that going back
            // has a screen to reach.
            BackTrace.Push(nameof(ShowSafeHouseView));
            ShowPrimaryWeaponScreenFromSafeHouse();
            ArrivedFor("MISSION_FAIL_OPEN_WEAPON");
        }
        else if (EndScreenPanelV2.OpenUpgradeArmor && InScene(MenuScreens.Armor))
        {
            EndScreenPanelV2.OpenUpgradeArmor = false;
            BackTrace.Push(nameof(ShowSafeHouseView));
            ShowArmorScreen("Menu_Armor_Header");
            ArrivedFor("MISSION_FAIL_OPEN_ARMOR");
        }
        else
        {
            // A screen opened before the first frame (a demo's or a test's) keeps its place.
            if (BackTrace.Count == 0)
                ShowSafeHouseView();
            AnalyticsHelper.LogReturnedToMenu();
            ArrivedFor("OPEN_MENU_NO_ANIM");
        }
    }

    // A menu without the screen a flag asks for arrives on the safehouse; the flag waits for a menu that has it.
    static bool InScene(MenuScreen screen) => UI_PanelControlWithFade.HasPanel(screen.Panel);

    void ArrivedFor(string occasion)
    {
        // Must come before the raise, which invokes the event at once; subscribed later,
        // TriggerOfferEvent would miss this occasion.
        OnAnimationScreenCompleted += TriggerOfferEvent;
        RaiseScreenCompleted(occasion);
    }

    public void ShowRankUpAndRegion()
    {
        // A region id selects the unlock screen and its analytics entry, otherwise the rank-up
        // screen is shown; Arrive's panel check uses the same test, so the two must change
        // together.
        if (!string.IsNullOrEmpty(EquipItem.RegionUnlockId))
        {
            ShowUnlockRegion();
            EndScreenPanelV2.IsNewRegionUnlocked = false;
            AnalyticsHelper.LogUnlockedRegion();
            return;
        }
        ShowRankUp();
        EndScreenPanelV2.IsNewRegionUnlocked = false;
    }

    public void LogGameFinishedInit() => AnalyticsHelper.LogGameFinishedInit(true);

    public void ShowFaceBookPopup()
    {
        if (AuthenticatonManager.Instance?.FacebookAuthProvider is { ConnectedBeforeWithFB: true } && !SocialServices.Network.IsLoggedIn)
            ShowFBPopup();
    }
}
