/*
 * Feeds a fixed list of UI component types to SceneComponentTypes before the menu creates its
 * first popup. PopupController.Awake calls Register, which has the document assets registered and
 * then walks the list in order. Popups come later, on request: PopupController.CreatePopup loads a
 * template, instantiates it and looks for a PopupBase on the copy. The class holds no state but
 * the list and returns no result, so its whole effect lies in the two registries it calls.
 */
using Engine.UI;
using Engine.SceneManagement.Documents;

/// <summary>The UI framework's components that popup and toast templates may name (the panel fade is a mission
/// scene component as well and registered there).</summary>
public static class UiSceneComponents
{
    /// <summary>
    /// Built once, when the class is first used, and only read after that. Since the entries are
    /// typeof expressions, the compiler rejects one whose class has been removed or renamed, but it
    /// cannot tell that a class is absent from the list: leaving one out still compiles. Only the
    /// exact types written here are passed on, so the entry for PopupBase does not bring its
    /// subclasses along, and a new popup class used by a template needs an entry of its own. Engine
    /// controls such as ScrollRect, Toggle and RawImage are listed in the same way as the game's
    /// own components.
    /// </summary>
    static readonly Type[] Types =
    [
        typeof(PanelUtility), typeof(PopupBase), typeof(ShowHidePopUpFade), typeof(FadeScreenControl), typeof(FadeEffects),
        typeof(Fade), typeof(ShowHideWithMove), typeof(InfoMessage), typeof(InfoMessageControl), typeof(UIWidgets.Rotation), typeof(RotationLoding),
        typeof(StopWatchFill), typeof(ShowHidePaneleFadeElements), typeof(FadeInOutUI), typeof(ErrorPopup), typeof(RetryPanel), typeof(RetryButtonForPopup),
        typeof(MessagePopupPanel), typeof(SingleActionPopupPanel), typeof(CreateAccountPopup), typeof(URLPopupOverlay), typeof(ClosePopup), typeof(ClosePopupControl),
        typeof(UI_PopUpCloseControl), typeof(UI_PopUpControlWithFade), typeof(UI_TipsControlWithFade), typeof(ShowHidePanel), typeof(PanelControl),
        typeof(UI_PanelMove), typeof(UI_MoveRighSide), typeof(UI_PanelMoveResetRightSide), typeof(CustomAnimationEndTrigger),
        typeof(Header), typeof(ChangeValue), typeof(ChangeValueExp), typeof(ChangeTitle), typeof(RecalculateWidth), typeof(CalculatetextWidth),
        typeof(ImageLoader), typeof(SwitchElementWithLoader), typeof(UI_WaterMarkControl), typeof(ResourceManagerUI), typeof(ViewControl),
        typeof(AndroidBackButtonControl), typeof(GoBackButton), typeof(URLPopupTrigger), typeof(BackGroundControl), typeof(ParticleControl),
        typeof(EndScreenPanelV2), typeof(EndScreenElementBase), typeof(EndScreenStatus), typeof(EndScreenExperience), typeof(EndScreenReward),
        typeof(EndScreenChallenge), typeof(EndScreenChallengeElement), typeof(EndScreenTokens), typeof(EndScreenStatsPanel),
        typeof(EndScreenStatsTable), typeof(EndScreenStatsPlayer), typeof(RewardView), typeof(CrateReward), typeof(ScaleToFitParent),
        typeof(CardPopUpButton), typeof(Diamond), typeof(DiamondsControl), typeof(ChallangePointsControl), typeof(ExpiriencePointsControl),
        typeof(SpriteAnimation), typeof(RewardInMenu), typeof(RewardInMenuSkull), typeof(RewardInMenuControl), typeof(GraphicRaycaster),
        typeof(VerticalLayoutGroup), typeof(LayoutElement), typeof(ContentSizeFitter),
        typeof(PostScreenPanelNewMVP), typeof(MVPPositions), typeof(CharacterHolderControl), typeof(PostScreenPlayers), typeof(PostScreenPanelAds),
        typeof(PopupController), typeof(LocalizationText),
        typeof(ButtonAnyalitics), typeof(PopupAnalytics), typeof(ButtonCheck), typeof(PanelCheck),
        typeof(EquipItem), typeof(CrimeMapPanel), typeof(MapButton), typeof(MapButtonSlot), typeof(UnlockRegion), typeof(RegionCameraPosition),
        typeof(CrimeMapControl), typeof(CrimeMapFadeControl), typeof(RegionRequirements), typeof(MultiplayerMissionPanel), typeof(DiamondsHelper), typeof(MissionPanelNew),
        typeof(LoadLevelWithDeltaDNA), typeof(LevelButton), typeof(FadeSilhouetteControl), typeof(LobbyPanel), typeof(MpLobbyStats), typeof(PlayAudioControllerSound), typeof(SkullMissionTracker), typeof(SkullMissionTrackerControl),
        typeof(GameplayModeController), typeof(GameplayModePopup), typeof(RateGamePanel), typeof(Engine.Rendering.LineRenderer),
        typeof(Engine.Toolkit.Curves.BezierCurve), typeof(Engine.Toolkit.Curves.BezierPoint), typeof(Toggle), typeof(MissionButtonsContainerNew), typeof(ChooseMissionNew),
        typeof(RegionButton), typeof(RequirementInfo), typeof(ClickOnMap), typeof(ButtonControlLoadInProgress), typeof(AirplaneControl),
        typeof(FoamControl), typeof(WaveAnimationControl), typeof(WaveControl), typeof(MenuLightControl), typeof(Engine.Toolkit.Gestures.DragRecognizer),
        typeof(Engine.Toolkit.Gestures.PinchRecognizer), typeof(Engine.Toolkit.Gestures.TapRecognizer), typeof(TierPanel),
        typeof(SummaryButton), typeof(SummaryCrateButton), typeof(LevelupPanel), typeof(RankupPanel), typeof(UnlockMultiplayerScreen), typeof(LayoutControl), typeof(RankBadge), typeof(RankUpInfoSet), typeof(RankTablePopup), typeof(LinearProgressionPopup),
        typeof(MasterMissionPanelNew), typeof(MissionPanel), typeof(MissingOffshorePaygatePanel), typeof(PaygateRewardPreviewControl), typeof(PaygateStartButton),
        typeof(MenuControl), typeof(MenuControl3d), typeof(FIxedMissionsContainer),
        typeof(CrateButton), typeof(OpenCratePanel), typeof(OfferPopup), typeof(RewardScreen), typeof(ShowCard), typeof(OpenCrate),
        typeof(Lottery.Crate), typeof(Lottery.CratesContainer), typeof(Lottery.LotterySpin), typeof(Lottery.WheelElement), typeof(Lottery.ShowLotteryPanelButton),
        typeof(PostScreenPanelNew), typeof(PostScreenPanelStats), typeof(EndMatchStatsPlayer),
        typeof(Dropdown),
        typeof(SeasonPanel), typeof(SeasonPassRewardPreviewControl), typeof(SeasonPassPopup), typeof(SeasonPassFeature), typeof(SkipTierSeasonPass),
        typeof(HorizontalLayoutGroup),
        typeof(ChallengePanel), typeof(ChallengeButton), typeof(ChallengeButtonControl), typeof(MainChallengeButton), typeof(DailyGiftButton),
        typeof(ReplaceChallengeScript),
        typeof(ViewControl3d), typeof(Set3dObjectPosition), typeof(WeaponsRotationSelection), typeof(SwitchAttachment),
        typeof(Weaponbutton), typeof(WeaponPanel), typeof(CardUpgradePanel), typeof(CardUpgradeButton), typeof(UpgradeInfo),
        typeof(PrimaryWeaponPanel), typeof(SecondaryWeaponPanel), typeof(WeaponGridScreen), typeof(WeaponTilePopUp),
        typeof(ArmorPanel), typeof(ArmorButton), typeof(ArmorSkinPanel), typeof(ArmorAditionalParameter), typeof(MaskPanel), typeof(MaskButton),
        typeof(MaskSkinPanel), typeof(AttachmentPanel), typeof(Attachmentbutton), typeof(AttachmentTabButton),
        typeof(ArmorsPanel), typeof(MasksPanel), typeof(InventoryPanel), typeof(LoadoutPanel),
        typeof(PreviewObjectCameraAndLightSetup), typeof(LightControlPerScreen), typeof(CharacterContainer),
        typeof(Mailbox), typeof(MailBoxButtonScript), typeof(MailWindowScript), typeof(MailIconScript), typeof(MailRewardTile), typeof(ScrollRect),
        typeof(ClanPanel), typeof(MessageButton), typeof(LoadMore), typeof(InputField),
        typeof(ClanRewardPreviewControl), typeof(ClanRequestPanel), typeof(KickPanel), typeof(RolePanel), typeof(CardRequestDailyLimit),
        typeof(FoundClan), typeof(FoundPlayer), typeof(ClanPreviewPanel), typeof(ClanJoinPanel), typeof(ClanBadgePanel), typeof(BadgeButton),
        typeof(ClanCountryList), typeof(CountryButton),
        typeof(ButtonControl), typeof(HighlighControl), typeof(Arrow), typeof(ButtonControlParent), typeof(DisableButtonInTutorial),
        typeof(DisableButtonOnRegions), typeof(DisableForBetaTest), typeof(EnableForBetaTest), typeof(TutorialExtension),
        typeof(TutorialExtensionCrate), typeof(TutorialPopupPanelMenu), typeof(TutorialPopupPanelCrimeMap), typeof(MainNavigation),
        typeof(MainNavigationButton), typeof(ShopNavigation), typeof(ShopNavigationButton),
        typeof(UINotification), typeof(UINotificationControl),
        typeof(ShopControl), typeof(NeededCashPanel), typeof(NeedDiamondsPanel), typeof(PowerupsPanel), typeof(PowerupButton), typeof(DiamondCostScript), typeof(PurchaseMPSpot),
        typeof(SharePanel), typeof(ShareButton), typeof(FBButton), typeof(FacebookPanel),
        typeof(UpdateWindow), typeof(HelpshiftControl),
        typeof(SnapScrollRect), typeof(FeaturedItem),
        typeof(ShopPanelDB), typeof(ShopCategoryButton), typeof(ShopButton), typeof(OfferButton), typeof(OfferProduct), typeof(DailyDealButton), typeof(RefreshDailyDeals),
        typeof(BuyButton), typeof(ShopBundleButton), typeof(Engine.Toolkit.Gestures.SwipeRecognizer),
        typeof(LeaderboardPanel), typeof(LeaderboardPlayer), typeof(LeaderbordsRewardControl), typeof(ProfilePanel), typeof(TabControl),
        typeof(SubPanelControl), typeof(RawImage), typeof(LeaderboardRewardInfo),
        typeof(FriendsPopup), typeof(FriendsPanel), typeof(FoundFriend), typeof(FoundPlayerInvite), typeof(InviteMessageControl),
        typeof(FriendsMessagesController), typeof(InfoMessageDialog), typeof(InfoMessageFriend), typeof(InviteMessageToZurod),
        typeof(SafeHousePanel), typeof(SafehousePlayButton), typeof(ProfileButton), typeof(EquipmentPanel), typeof(BuyCardPanel), typeof(BuyCashPanel), typeof(BuyDiamondsPanel),
        typeof(AdButtonScript), typeof(WatchAdpopup), typeof(PlayAdButton), typeof(CrossPromotionPopup), typeof(PromoVideo), typeof(InitAdsManager), typeof(StartAdButton),
        typeof(BuyCratePanel),
        typeof(DebugPanel), typeof(DebugMethods), typeof(DevModificationControl), typeof(SetMissionParametersPanel),
        typeof(BuyOfferPanel),
        typeof(CelebrationParticlesView),
        typeof(TryAndBuyPanel), typeof(TryAndBuyPopup), typeof(TryAndBuyPopupPanel), typeof(MonthlyLoginUiPanel), typeof(WeeklyLoginUiPanel),
        typeof(FBLogin), typeof(SignInButton), typeof(RegisterButton), typeof(DeviceIdRegisterButton),
    ];

    /// <summary>
    /// Called from PopupController.Awake, straight after Instance is set. Code that reaches the
    /// controller through Instance once Awake has returned therefore finds the types registered,
    /// and GetPopupByName can go on to create a popup. There is no run-once guard: when another
    /// controller wakes, the whole list is passed again, so both registries must accept repeated
    /// entries. Nothing here or in Awake catches an exception, unlike CreatePopup, which logs a
    /// failure, raises ErrorLoadingPopupEvent and returns null.
    /// </summary>
    public static void Register()
    {
        // Comes ahead of the loop, so the document assets are in place by the time the first
        // component type is handed over. If this call throws, the loop is not reached and none of
        // the types below are registered by this run. It is repeated with each call of the method,
        // just as the loop is.
        SceneDocumentAssets.Register();
        // Goes through the array from first to last, one call per entry: PanelUtility is handed
        // over first, then PopupBase, and DeviceIdRegisterButton last. The work is not
        // all-or-nothing: if one entry makes the call throw, those before it have already been
        // passed on and those after it have not. The cost grows with the length of the list, but
        // it is paid when a controller wakes and not each time a popup opens.
        foreach (var type in Types)
            SceneComponentTypes.Register(type);
    }
}
