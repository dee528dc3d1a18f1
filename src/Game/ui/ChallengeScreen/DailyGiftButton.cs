/*
 * Draws one daily gift and carries its claim from tap to saved profile. SetButton must run first,
 * because taps and grant callbacks return while no gift is stored. GetGift sends an active gift
 * straight to GiveGift, while an ad-unlocked one goes through ShowAd, OnAdResult and AdFinished
 * before reaching it. GiveGift asks IAPManager for the reward, and the answer arrives in
 * GiftGranted for crates and cards or in CurrencyGranted for cash and diamonds. Both record the
 * claim, fill EquipItem.RewardsToShow and save the same profile fields.
 */
using System.Globalization;
using Assets.DataModels;
using Engine.UI;
using Platform.Ads;
using Tolvane.AdSystemCore;
using static Enumerations;
using Item = PlayerDataManager.Item;

/// <summary>
/// One gift of the daily gift row: shows the gift in its state, claims it (once free, then again per watched ad
/// while the ad cap allows), reveals it and saves the profile.
/// </summary>
public class DailyGiftButton : Behaviour
{
    /// <summary>
    /// The enum member's name doubles as the ad unit's name. EnableAds requests an ad by it and
    /// ShowAd displays one by it, so both must keep using the same value.
    /// </summary>
    public const string AdUnit = nameof(AdTypes.DAILY_GIFT);
    const string Method = "DailyGiftButton -> GiveGift()";
    const string CashReason = "DailyGiftButton -> CASH()";
    const string DiamondsReason = "DailyGiftButton -> Diamonds()";
    static readonly Color Faded = new(1f, 1f, 1f, 0.3f);
    // The frame around the picture is scaled for the currencies' large pictures; a card's small rect is drawn at twice
    // its size there, or the card would read as a sliver beside them.
    const float CardPictureScale = 2f;

    public Text? Amount;
    public Text? ChallengePoints;
    public ImageLoader? ImageLoaderCrate;
    public RectTransform? ImageRecttransform;
    public Image? GiftImage;
    public Image? ButtonGiftImage;
    public Button? GiftButton;
    public Text? Timer;
    public GameObject? TimerGo;
    public Text? FinishText;
    public GameObject? Highlight;
    public GameObject? Collected;
    public GameObject? CheckCollected;
    public GameObject? ShowAds;
    public Text? AdsText;
    public RectTransform? AdsTextTransform;

    /// <summary>
    /// Seconds left until a reloading gift unlocks, taken from the gift's UnlockTime and run down
    /// in Update.
    /// </summary>
    float _time;
    UIReward? _gift;
    ChallengePanel? _challengePanel;
    /// <summary>
    /// False while an ad claim is under way, so its reward adds no challenge progress. AdFinished
    /// clears it, and a successful grant sets it again after reading it.
    /// </summary>
    bool _showChallengeReward = true;

    /// <summary>
    /// Creates the settings on first read and stores them in the player data, so later updates land
    /// on the same object.
    /// </summary>
    static AdConfigurationDataModel Ads => Data.Player.AdSettings ??= new AdConfigurationDataModel();

    public UIReward? Gift => _gift;

    /// <summary>
    /// Can be called again on a button already in use: the optional parts are first put back to a
    /// base state, then switched on for the gift's state, so nothing from an earlier state stays
    /// visible.
    /// </summary>
    public void SetButton(UIReward gift, ChallengePanel panel, int number)
    {
        (_gift, _challengePanel) = (gift, panel);
        ShowAds?.SetActive(gift.GiftState == DailyGiftState.AdUnlocked);
        TimerGo?.SetActive(false);
        Collected?.SetActive(false);
        Highlight?.SetActive(false);
        Amount?.gameObject.SetActive(true);
        SetPicture(gift);
        if (ChallengePoints != null)
            ChallengePoints.text = "+ " + gift.ChallengePontsReward.ToString(CultureInfo.InvariantCulture);
        // An ad-unlocked gift must be tappable too, as the tap is what starts its ad.
        var interactable = gift.GiftState is DailyGiftState.Active or DailyGiftState.AdUnlocked;
        if (GiftButton != null)
            GiftButton.interactable = interactable;
        if (GiftImage != null)
            GiftImage.color = gift.GiftState is DailyGiftState.Reload or DailyGiftState.Locked ? Faded : Color.white;
        if (ButtonGiftImage != null)
            ButtonGiftImage.color = Color.white;
        Highlight?.SetActive(gift.GiftState == DailyGiftState.Active);
        Collected?.SetActive(gift.GiftState == DailyGiftState.Collected);
        // These three states hide the amount that SetPicture has just written; an active or
        // reloading gift keeps it visible.
        if (gift.GiftState is DailyGiftState.Collected or DailyGiftState.Locked or DailyGiftState.AdUnlocked)
            Amount?.gameObject.SetActive(false);
        if (gift.GiftState == DailyGiftState.Reload)
        {
            TimerGo?.SetActive(true);
            _time = gift.UnlockTime;
        }
        if (gift.GiftState == DailyGiftState.AdUnlocked && AdsText != null)
        {
            LocalizedLabel.Set(AdsText, LocalizationController.GetSingleText("Ad_DailyGift_Text"));
            // The width is measured from the text, so the text has to be set first. The height is
            // kept.
            if (AdsTextTransform != null)
                AdsTextTransform.sizeDelta = new Vector2(AdsText.preferredWidth, AdsTextTransform.sizeDelta.Y);
        }
        CheckCollected?.SetActive(gift.GiftState == DailyGiftState.Collected);
        if (FinishText != null)
            FinishText.enabled = gift.GiftState == DailyGiftState.Collected;
    }

    /// <summary>
    /// A crate takes precedence over RewardType, which is looked at only when CrateReward is None.
    /// Size, position, scale, picture and amount are chosen together, so a new reward kind needs
    /// all five. Five cards, for example, give the rarity's picture and "X 5".
    /// </summary>
    void SetPicture(UIReward gift)
    {
        (Vector2 size, Vector2 position, float scale, string? picture, string? amount) = gift.CrateReward != CrateType.None
            ? (new Vector2(110, 110), new Vector2(0, 15), 1f, gift.CrateReward.ToString(), LocalizationController.GetSingleText("Menu_Tier") + " " + gift.CrateRank.ToString(CultureInfo.InvariantCulture))
            : gift.RewardType switch
            {
                RewardType.Diamonds => (new Vector2(180, 180), Vector2.Zero, 1f, "Diamonds_01", "X " + gift.DiamondsReward.ToString(CultureInfo.InvariantCulture)),
                RewardType.Cash => (new Vector2(180, 180), new Vector2(0, 10), 1f, "money_01", "X " + gift.CashReward.ToString(CultureInfo.InvariantCulture)),
                RewardType.Card => (new Vector2(49, 55), new Vector2(0, -2), CardPictureScale, gift.CardRarity.ToString(), "X " + gift.CardsReward.ToString(CultureInfo.InvariantCulture)),
                _ => (Vector2.Zero, Vector2.Zero, 1f, null, null),
            };
        // An unhandled reward type has no picture, and the button then keeps the picture and
        // amount it had. Past this point the amount is set as well, which the null-forgiving use
        // below relies on.
        if (picture is null)
            return;
        // The scale is written for every kind, so a button that showed a card returns to 1 for a
        // crate or currency. A card's 49 by 55 rect at scale 2 covers 98 by 110.
        if (ImageRecttransform != null)
            (ImageRecttransform.sizeDelta, ImageRecttransform.anchoredPosition, ImageRecttransform.localScale) = (size, position, new Vector3(scale, scale, 1f));
        if (ImageLoaderCrate != null)
        {
            ImageLoaderCrate.ImageNameNew = picture;
            ImageLoaderCrate.ForceResetWithoutUnload();
        }
        ChallengeRewards.SetText(Amount, amount!);
    }

    protected override void Update()
    {
        // The countdown stops after the first frame that takes it below zero. With 0.01 s left and
        // a 0.02 s frame, _time becomes -0.01, the label shows the time for 0, and the next frame
        // returns here. The gift's state is not changed by this.
        if (_gift is not { GiftState: DailyGiftState.Reload } || _time < 0f)
            return;
        _time -= Time.deltaTime;
        if (Timer != null)
            Timer.text = Data.FormatTimeHours(Math.Max(_time, 0f));
    }

    /// <summary>The tap: an active gift is granted, an ad-unlocked one shows the ad first.</summary>
    public void GetGift()
    {
        if (ChallengeRewards.RevealRunning || _gift is not { } gift)
            return;
        // Disabled before any request goes out, so a second tap cannot start another claim. A
        // failed or aborted ad enables it again, as does SetButton for a claimable state.
        if (GiftButton != null)
            GiftButton.interactable = false;
        if (gift.GiftState == DailyGiftState.AdUnlocked)
        {
            ShowAd();
            return;
        }
        if (gift.GiftState != DailyGiftState.Active)
            return;
        // MainChallengeButton.SetButton subtracts these points from the season's total so that its
        // bar can count up to it. With 120 points and 10 to show, it starts at 110. Ad claims have
        // already returned above and do not set it.
        ChallengePanel.ChallengePointsToShow = MetaData.Config?.DailyGifts?.ChallangePoints ?? 0;
        var settings = Ads.GetAdSettings(AdTypes.DAILY_GIFT);
        Debug.Log("GiveGift called from GetGift. Settings.timesClaimed = " + settings.timesClaimed + ". Settings.adcap = " + settings.adcap);
        GiveGift();
    }

    /// <summary>
    /// Crates and cards are granted by the server through one claim, while currencies are credited
    /// by amount. The crate test comes first, so a crate gift's RewardType is not consulted.
    /// Nothing is recorded here; that waits for the callback.
    /// </summary>
    public void GiveGift()
    {
        if (_gift is not { } gift)
            return;
        if (gift.CrateReward != CrateType.None || gift.RewardType == RewardType.Card)
        {
            IAPManager.Instance.ClaimDailyGift(GiftGranted);
            return;
        }
        if (gift.RewardType == RewardType.Cash)
        {
            IAPManager.Instance.CreditPlayerCash(gift.CashReward, CashReason, (Action<bool, double>)RewardCashCallback);
            return;
        }
        if (gift.RewardType == RewardType.Diamonds)
        {
            gift.shortCode ??= string.Empty;
            IAPManager.Instance.CreditPlayerDiamonds(gift.DiamondsReward, DiamondsReason, (Action<bool, double>)RewardDiamonds);
        }
    }

    // The server gave the gift's cards or crate (and paid their cash): they are shown and mirrored here.
    void GiftGranted(BackendService.Data? given)
    {
        if (_gift is not { } gift)
            return;
        // No data means the claim was not granted, so only the panel is refreshed and nothing is
        // recorded, revealed or saved.
        if (given is null)
        {
            UI_PanelControlWithFade.Refresh(MenuScreens.Challenge.Panel);
            return;
        }
        // The player may have moved to another screen before the answer came. The reveal opens
        // only from the challenge screen; elsewhere the rewards are still stored and saved, but
        // only the panel and header are refreshed.
        var onChallengeScreen = ViewControl.Control?.CurrentScreenName == MenuScreens.Challenge.ScreenName;
        var (changed, removed) = (new List<Item>(), new List<Item>());
        RecordClaim(gift);
        // A missing or unreadable crate becomes CrateGrant.Nothing rather than null, because a
        // null grant makes OpenCrate roll the contents locally instead of following the server.
        if (gift.CrateReward != CrateType.None)
            ChallengeRewards.OpenCrate(gift.CrateReward, changed, removed, _showChallengeReward, given.GetData("Crate") is { } crate ? CrateGrant.Read(crate) ?? CrateGrant.Nothing : CrateGrant.Nothing);
        else
            Cards(gift, given, changed, removed);
        // Set back only after OpenCrate or Cards has read it.
        _showChallengeReward = true;
        Data.Player.SaveNewItems();
        Data.Player.SavePreviewItems();
        if (onChallengeScreen)
            ChallengeRewards.ShowReward();
        else
            RefreshPanel();
        // Comes last, since the changed and removed lists are filled while the crate or card is
        // applied above.
        ChallengeRewards.Save(Method, changed, removed, SavedFields);
    }

    /// <summary>
    /// Each name must have a case in ChallengeRewards.Save, which throws an ArgumentException for
    /// any other field.
    /// </summary>
    static readonly string[] SavedFields =
    [
        nameof(PlayerDataManager.PlayerData.DP), nameof(PlayerDataManager.PlayerData.ChallengeIndex),
        nameof(PlayerDataManager.PlayerData.Challenges), nameof(PlayerDataManager.PlayerData.DailyGift),
    ];

    /// <summary>
    /// Applies the server's card to the player's items and puts one entry in the reveal list. The
    /// cash fallback returns before the challenge log, so it counts as no collected cards.
    /// </summary>
    void Cards(UIReward gift, BackendService.Data given, List<Item> changed, List<Item> removed)
    {
        EquipItem.RewardsToShow = [];
        if (Data.GrantedCard(CrateGrant.Read(given), changed, removed) is not { } card)
        {
            // A gift naming no catalogue card paid its cards' cash value rather than nothing.
            EquipItem.RewardsToShow.Add(new CashReward { Cash = given.GetInt("CardCash") ?? 0 });
            return;
        }
        EquipItem.RewardsToShow.Add(new CardReward { CardInCrate = card });
        // Progress counts the cards, not the reveal entries: a gift of 5 cards shows one entry and
        // logs 5.
        if (_showChallengeReward)
            ChallengeControl.LogChallenge(gift.CardsReward, ChallengeActionValue.Collect, gift.CardRarity, gift.CardType, Collectables.Cards);
    }

    void RefreshPanel()
    {
        _challengePanel?.OnCustomEnable();
        Invoke(nameof(UpdateHeader), 0.2f);
    }

    public void UpdateHeader()
    {
        // This runs 0.2 s after the panel refresh, by which time the menu scene may have been
        // left.
        if (CheckActiveScene.IsMenu())
            ViewControl.UpdateHeader(true);
    }

    void RewardCashCallback(bool success, double amount) => CurrencyGranted(success, amount, Collectables.Cash);

    void RewardDiamonds(bool success, double amount) => CurrencyGranted(success, amount, Collectables.Diamonds);

    void CurrencyGranted(bool success, double amount, Collectables kind)
    {
        if (_gift is not { } gift)
            return;
        if (!success)
        {
            UI_PanelControlWithFade.Refresh(MenuScreens.Challenge.Panel);
            return;
        }
        RecordClaim(gift);
        // The cast drops any fraction, so 250.9 is shown, logged and sent to the leaderboard as
        // 250.
        var whole = (int)amount;
        // A card of the amount: the reward screen leaves itself once its last card has gone, as it does not after an
        // amount alone.
        EquipItem.RewardsToShow = [kind == Collectables.Cash ? ShowCard.GetCashCard(whole) : ShowCard.GetDiamondsCard(whole)];
        if (_showChallengeReward)
            ChallengeControl.LogChallenge(whole, ChallengeActionValue.Collect, kind);
        ChallengeRewards.ShowReward();
        // Currency gifts change no items, and with both lists empty Save sends the profile fields
        // alone.
        ChallengeRewards.Save(Method, [], [], SavedFields);
        _showChallengeReward = true;
        if (kind == Collectables.Cash)
            GameSparksManager.SendCashToLeaderboard(Method, whole, null);
    }

    // The claim is recorded before the reveal, so the menu's badges stop counting this gift at once.
    static void RecordClaim(UIReward gift)
    {
        // EnableAds must be evaluated before ResetAdSettings. With a cap of 3 and 3 ads claimed it
        // returns false, and the counter then goes to 0. In the reverse order it would read 0 of 3
        // and keep the used-up gift claimable.
        Data.DailyGiftCollected(gift.Index, EnableAds());
        ResetAdSettings();
        UINotificationControl.RefreshNotifications();
    }

    /// <summary>Whether the gift stays claimable by ad: the cap allows another ad claim, whose ad is then loaded.</summary>
    public static bool EnableAds()
    {
        var settings = Ads.GetAdSettings(AdTypes.DAILY_GIFT);
        Debug.Log("EnableAds. Settings.timesClaimed = " + settings.timesClaimed + ". Settings.adcap = " + settings.adcap);
        // With a cap of 3, the free claim (0 ads) and the first two ad claims leave the gift
        // claimable, and the third ends it. A cap below 1 allows no ad claims.
        if (settings.adcap < 1 || settings.timesClaimed >= settings.adcap)
            return false;
        AdNetworkManager.RequestAdWithUnitName(AdUnit);
        return true;
    }

    /// <summary>A gift whose ad claims are used up leaves the counter at 0 for the next gift.</summary>
    public static void ResetAdSettings()
    {
        var settings = Ads.GetAdSettings(AdTypes.DAILY_GIFT);
        if (settings.adcap <= 0 || settings.timesClaimed < settings.adcap)
            return;
        settings.timesClaimed = 0;
        Ads.UpdateAdSettings(AdTypes.DAILY_GIFT, settings);
    }

    public void ShowAd() => MaxAdHelper.Instance.DisplayAdIfAvailable(AdUnit, OnAdResult, OnAdHidden);

    void OnAdResult(Reward? reward, AdInfo? adInfo, ErrorInfo? errorInfo)
    {
        // The ad can outlast the button, so a destroyed one ignores the result.
        if (!this.Exists())
            return;
        if (reward is not null)
        {
            AdFinished();
            return;
        }
        // Neither reward nor error means there is nothing to report here; an ad closed early is
        // handled by OnAdHidden.
        if (errorInfo is null && !MaxAdHelper.Instance.DidHaveError)
            return;
        if (GiftButton != null)
            GiftButton.interactable = true;
        if (errorInfo is null || MaxAdHelper.ShowsErrorDialog(errorInfo))
            MaxAdHelper.Instance.ShowErrorDialog();
    }

    void OnAdHidden(bool watched)
    {
        // A watched ad is granted through OnAdResult, so only an aborted one is handled here.
        if (watched || !this.Exists())
            return;
        if (GiftButton != null)
            GiftButton.interactable = true;
        MaxAdHelper.Instance.ShowAbortDialog();
    }

    /// <summary>A watched ad grants the same gift again, not counted for challenges.</summary>
    public void AdFinished()
    {
        // The flag and the counter are both set before GiveGift, because the grant callback reads
        // the flag and RecordClaim compares the counter, this ad included, with the cap.
        _showChallengeReward = false;
        var settings = Ads.GetAdSettings(AdTypes.DAILY_GIFT);
        settings.timesClaimed++;
        Ads.UpdateAdSettings(AdTypes.DAILY_GIFT, settings);
        Debug.Log("GiveGift called from AdFinished. Settings.timesClaimed = " + settings.timesClaimed + ". Settings.adcap = " + settings.adcap);
        GiveGift();
    }
}
