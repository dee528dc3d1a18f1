using Engine.UI;
using static Enumerations;

/// <summary>
/// One tile of the season track: the reward drawn by the shared <see cref="RewardView"/> beside it, the tile's claim
/// state, the pass lock, and the claim itself when tapped.
/// </summary>
public class SeasonPassRewardPreviewControl : Behaviour
{
    const float LoaderDelay = 0.5f;
    static readonly Color ClearOverlay = new(0f, 0f, 0f, 0f);
    static readonly Color CollectedOverlay = new(0f, 0f, 0f, 0.35f);

    public RewardView? View;
    public Canvas? RewardCanvas;
    public RectTransform? RewardTransform;
    public CanvasGroup? MainCanvasGroup;
    public GameObject? PassLocked;
    public Image? LockedOverlayImage;
    public ClanRewardState ClanRewardState;

    UISpecialOffer? _reward;
    bool _checkCanvas = true;
    bool _outline;
    // A sent claim blocks the tile until the next build shows it collected.
    bool _claimSent;

    /// <summary>Whether the reward can be claimed now; the screen counts its tiles by this.</summary>
    public bool CanCollectNow => _outline;

    public UISpecialOffer? Reward => _reward;

    protected override void Awake()
    {
        if (View.Exists())
            View.OnRewardClick += _ => OnCollectReward();
    }

    public void SetRewardData(UISpecialOffer reward)
    {
        _reward = reward;
        SetLocked();
        View?.SetRewardData(reward, string.Empty);
    }

    public int GetPoints() => _reward?.ClanRewardReputation ?? 0;

    public void SetLocked()
    {
        ClanRewardState = ClanRewardState.Locked;
        ShowMarks(false, false);
        if (LockedOverlayImage.Exists())
            LockedOverlayImage.enabled = false;
    }

    public void SetUnlocked()
    {
        ClanRewardState = ClanRewardState.CanCollect;
        ShowMarks(false, true);
        if (MainCanvasGroup.Exists())
            MainCanvasGroup.alpha = 1f;
        SetOverlay(ClearOverlay);
    }

    public void SetCollected(int _)
    {
        ClanRewardState = ClanRewardState.Collected;
        ShowMarks(true, false);
        SetOverlay(CollectedOverlay);
    }

    public void SetUnlockedSeasonInstantReward(int _)
    {
        ClanRewardState = ClanRewardState.Preview;
        ShowMarks(false, _outline);
        if (MainCanvasGroup.Exists())
            MainCanvasGroup.alpha = 1f;
        SetOverlay(ClearOverlay);
        UnlockPass();
    }

    public void UnlockPass() => WidgetFill.Show(PassLocked, false);

    /// <summary>A pass-track tile of a season without a pass cannot be claimed.</summary>
    public void CheckCanCollect()
    {
        if (_reward?.SeasonRewardType == SeasonReward.Pass && ShownSeason()?.PassType is null or Pass.Free)
            ShowMarks(ClanRewardState == ClanRewardState.Collected, false);
    }

    public void TurnOffCheckCanvas() => _checkCanvas = false;

    void ShowMarks(bool collected, bool outline)
    {
        _outline = outline;
        View?.SetViewParameters(false, outline, collected, true);
    }

    void SetOverlay(Color color)
    {
        if (!LockedOverlayImage.Exists())
            return;
        LockedOverlayImage.enabled = true;
        LockedOverlayImage.color = color;
    }

    static OneSeason? ShownSeason() =>
        EquipItem.SeasonToShow == Season.Previous ? Data.Player.SeasonRewards?.Previous : Data.Player.SeasonRewards?.Current;

    protected override void Update()
    {
        if (!RewardCanvas.Exists())
            return;
        if (!_checkCanvas || !RewardTransform.Exists())
        {
            if (!RewardCanvas.enabled)
                RewardCanvas.enabled = true;
            return;
        }
        var rect = RewardTransform.WorldRectNew();
        var area = ResourceManagerUI.ScreenRectangleSeasson;
        var visible = rect.xMin < area.xMax && area.xMin < rect.xMax && rect.yMin < area.yMax && area.yMin < rect.yMax;
        if (RewardCanvas.enabled != visible)
            RewardCanvas.enabled = visible;
    }

    /// <summary>The tap: claims a due reward, or says why it cannot, or shows what it would give.</summary>
    public void OnCollectReward()
    {
        if (_reward is null || ClanRewardState == ClanRewardState.Preview || _claimSent)
            return;
        var previous = EquipItem.SeasonToShow == Season.Previous;
        if (_reward.SeasonRewardType == SeasonReward.Pass && ShownSeason()?.PassType is null or Pass.Free)
        {
            if (previous)
                Info("Unavailable");
            else
                SetUpPopups(_reward, LastScreen.Season);
            return;
        }
        switch (ClanRewardState)
        {
            case ClanRewardState.Collected: Info("Clan_Reward_Collected"); break;
            case ClanRewardState.CanCollect: Claim(); break;
            case ClanRewardState.InProgress: Info(previous ? "Unavailable" : "Clan_Org_No_Offshore"); break;
            case ClanRewardState.Locked when previous: Info("Unavailable"); break;
            case ClanRewardState.Locked: SetUpPopups(_reward, LastScreen.Season); break;
        }
    }

    static void Info(string key) => InfoMessageControl.ShowInfoMessage(LocalizationController.GetSingleText(key));

    void Claim()
    {
        _claimSent = true;
        EquipItem.LastScreenBeforeCrate = LastScreen.Season;
        ResourceManagerUI.Instance?.Loader?.Show();
        Data.GiveSeasonReward(EquipItem.SeasonToShow, _reward!.SeasonRewardType, _reward.GUID ?? string.Empty, SeasonRewardUpdatingFinished);
    }

    /// <summary>
    /// The claim's save. The reward data keeps a tier collected even when its save fails (its items are already sent),
    /// so a failure only hides the loader and keeps this tile blocked until the next build.
    /// </summary>
    public void SeasonRewardUpdatingFinished(BackendService.LogEventResponse reply)
    {
        Invoker.InvokeDelayed(HideLoader, LoaderDelay);
        if (reply.HasErrors)
        {
            Debug.LogError("<color=red>Season reward claim failed: </color>" + reply.Errors?.JSON);
            return;
        }
        if (reply.CustomData is UpdataPlayerItemsParameters { Reward: List<RewardToShow> rewards })
            ShowReward(rewards);
    }

    /// <summary>Every season claim yields crate results or reward cards, so it ends on the reward screen.</summary>
    public static void ShowReward(List<RewardToShow>? rewards)
    {
        if (rewards is not { Count: > 0 })
            return;
        EquipItem.RewardsToShow = [.. rewards];
        ViewControl.Control?.ShowReward();
    }

    public static void HideLoader() => ResourceManagerUI.Instance?.Loader?.Hide();

    /// <summary>Opens the item popup of a reward that cannot be claimed now.</summary>
    public static void SetUpPopups(UISpecialOffer offer, LastScreen lastScreen)
    {
        if (offer.OfferItems is not [{ } item, ..] || ViewControl.Control is not { } router)
            return;
        switch (item.RewardType)
        {
            case RewardType.Crate:
                EquipItem.ItemToBuy = new UIDailyDealItem { ShortCode = null, Reward = item.Icon, Price = -1, LastScreen = lastScreen, Currency = Currency.Diamonds };
                router.ShowBuyCratePopUp(false);
                break;
            case RewardType.Cash:
                EquipItem.ItemToBuy = new UIDailyDealItem { ShortCode = null, Reward = LocalizationController.GetSingleText("Season_Cash"), Quantity = item.Quantity, LastScreen = lastScreen };
                router.ShowBuyCashPopUp(false);
                break;
            case RewardType.Diamonds:
                EquipItem.ItemToBuy = new UIDailyDealItem { ShortCode = null, Reward = LocalizationController.GetSingleText("Season_Diamonds"), Quantity = item.Quantity, LastScreen = lastScreen };
                router.ShowBuyDiamondsPopUp(false);
                break;
            case RewardType.Card when !item.ShowToPlayer:
                EquipItem.OfferToBuy = offer;
                router.ShowHiddenCardPopUp();
                break;
            case RewardType.Card:
                EquipItem.ItemToBuy = new UIDailyDealItem
                {
                    ShortCode = null, Reward = item.Icon, Quantity = item.Quantity, Rarity = item.Rarity, CardType = item.CardType, LastScreen = lastScreen,
                };
                router.ShowBuyCardPopUp(false);
                break;
        }
    }
}
