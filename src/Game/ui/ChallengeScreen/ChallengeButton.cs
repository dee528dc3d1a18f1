/*
 * Fills one challenge slot, runs its countdown and carries out its claim. SetButton stores the
 * challenge and its definition, picks one of three variants, writes the texts and schedules Show;
 * Update then counts down only while the challenge is reloading. OnClick asks the server for the
 * payout, and the answer goes through Close to the branch that fits it. Cards, Cash and Diamonds
 * each start a new EquipItem.RewardsToShow list, which has to be filled before ShowReward runs.
 * ClaimPending is static, so a claim from one button holds back the others too.
 */
using System.Globalization;
using Assets.DataModels;
using Engine.Animation;
using Engine.UI;
using static Enumerations;
using Item = PlayerDataManager.Item;

/// <summary>
/// One challenge slot of the challenge screen: name, description, progress, reward and points; active, reloading or
/// locked; the claim once complete and the replace button.
/// </summary>
public partial class ChallengeButton : Behaviour
{
    const string Method = "ChallangeButton -> OnClick()";
    const string CashReason = "ChallengeButton -> Cash()";

    public Text? ChallengeName;
    public Text? RewardAmonut;
    public Text? ChallengePoints;
    public Text? ProgressText;
    public Text? UnlockText;
    public Text? NextText;
    public Text? Timer;
    public RectTransform? ChallengeNameTransform;
    public Image? ProgressBar;
    public ImageLoader? ImageLoaderCrate;
    public RectTransform? ImageRecttransform;
    public GameObject? ActiveGo;
    public GameObject? LockedGo;
    public GameObject? TimerGo;
    public Animator? ButtonAnimator;

    /// <summary>The slot's group: hidden while the button waits for its turn to show.</summary>
    public CanvasGroup? SlotGroup;
    public Image? ReloadButtonImage;
    public Color ReloadColorUsed = new(0.5f, 0.5f, 0.5f, 1f);
    public Color ReloadColorNotUsed = Color.white;
    public ChallengeButtonControl? RegularChallenge;
    public ChallengeButtonControl? InviteChallenge;
    public ChallengeButtonControl? DiscordChallenge;
    public List<ChallengeButtonControl?> ChallengesType = [];

    UIChallengeModel? _challenge;
    ChallengesDataModel? _selectedChallenge;
    ChallengePanel? _challengePanel;
    ChallengeStatus _giftState;
    /// <summary>
    /// Seconds until the next challenge, counted down by Update and used only in the Reload state.
    /// </summary>
    float _time;
    /// <summary>
    /// Set once the countdown has ended, so the waiting text is written a single time and not on
    /// each frame.
    /// </summary>
    bool _changeNext;

    /// <summary>Whether a claim waits for the server's answer: no other claim is sent meanwhile.</summary>
    public static bool ClaimPending { get; private set; }

    static ChallengeButton() => Runtime.ResetCallbacks += () => ClaimPending = false;

    /// <summary>
    /// SetButton loops over this list to switch and fill the variants, so Awake must have run
    /// before the slot is filled.
    /// </summary>
    protected override void Awake() => ChallengesType = [RegularChallenge, InviteChallenge, DiscordChallenge];

    public int GetID() => _challenge?.ChallengeID ?? -1;

    public void SetButton(UIChallengeModel challenge, ChallengePanel challengePanel, float delay, int buttonIndex)
    {
        ImageLoaderCrate?.ForceResetWithoutUnload();
        if (ReloadButtonImage != null)
            ReloadButtonImage.color = ReloadColorNotUsed;
        _challenge = challenge;
        if (MetaData.Challenges?.FirstOrDefault(c => c.ID == challenge.ChallengeID) is { } definition)
        {
            _selectedChallenge = definition;
            // All variants go off first, so a slot refilled with another kind of challenge shows
            // just one.
            foreach (var variant in ChallengesType)
                variant?.TurnOffChallengeType();
            // The first task block alone decides: the value "Invite" or "Discord" picks that
            // variant, and anything else, or no block at all, the regular one.
            var shown = definition.TaskBlocks is [{ BlockTypeValue: var first }, ..] ? first : null;
            (shown switch { "Invite" => InviteChallenge, "Discord" => DiscordChallenge, _ => RegularChallenge })?.TurnOnChallengeType();
        }
        // A refresh can come while an earlier Show is still waiting; without the cancel, that call
        // would reveal the slot before its new delay is over.
        CancelInvoke(nameof(Show));
        SetVisible(false);
        Invoke(nameof(Show), delay);
        _challengePanel = challengePanel;
        if (ChallengeName != null)
        {
            ChallengeName.text = challenge.ChallengeName ?? string.Empty;
            if (ChallengeNameTransform != null)
                ChallengeNameTransform.sizeDelta = new Vector2(ChallengeName.preferredWidth, ChallengeNameTransform.sizeDelta.Y);
        }
        SetReward(challenge.Reward ?? new UIReward());
        if (ChallengePoints != null)
            ChallengePoints.text = "+ " + (challenge.Reward?.ChallengePontsReward ?? 0).ToString(CultureInfo.InvariantCulture);
        _giftState = challenge.Status;
        // Despite its name, the second value is the number of steps required, not the steps made.
        var (progress, steps) = (challenge.ChallengeProgress, challenge.ChallengeCompletedProgress);
        if (ProgressText != null)
            ProgressText.text = ProgressLine(progress, steps);
        // Zero is tested first, so 0 of 0 never reaches the division. Progress 3 of 4 gives 0.75,
        // and progress beyond the target is held at 1.
        if (ProgressBar != null)
            ProgressBar.fillAmount = progress == 0 ? 0f : steps < progress ? 1f : progress / (float)steps;
        // Has to follow the choice of variant above, as only the shown one is filled; progress
        // equal to the required steps already counts as finished.
        foreach (var variant in ChallengesType)
        {
            if (variant is not { IsShown: true })
                continue;
            variant.SetDescription(GetChallengeDescription());
            if (progress < steps)
                variant.ResetButton();
            else
                variant.SetFinishedState();
        }
        SetState(challenge);
    }

    /// <summary>Progress and step count with thousands separators.</summary>
    public static string ProgressLine(int progress, int steps) =>
        string.Format(CultureInfo.CurrentCulture, "{0:n0}", progress) + " / " + string.Format(CultureInfo.CurrentCulture, "{0:n0}", steps);

    /// <summary>
    /// A crate wins over the reward type. A cash reward of 500 gives "Money_Icon_64" and "x 500";
    /// crates and cards use the enum member's name as the icon name, so renaming a member changes
    /// the image asked for.
    /// </summary>
    void SetReward(UIReward reward)
    {
        (string? icon, Vector2 size, string? amount) = reward.CrateReward != CrateType.None
            ? (reward.CrateReward.ToString(), new Vector2(32, 32), "x 1")
            : reward.RewardType switch
            {
                RewardType.Diamonds => ("Diamond_Icon_64", new Vector2(32, 32), "x " + reward.DiamondsReward.ToString(CultureInfo.InvariantCulture)),
                RewardType.Cash => ("Money_Icon_64", new Vector2(32, 32), "x " + reward.CashReward.ToString(CultureInfo.InvariantCulture)),
                RewardType.Card => (reward.CardRarity.ToString(), new Vector2(28, 32), "x " + reward.CardsReward.ToString(CultureInfo.InvariantCulture)),
                _ => (null, Vector2.Zero, null),
            };
        // A reward type without a case above leaves icon, size and amount as they are.
        if (icon is null)
            return;
        if (ImageRecttransform != null)
            ImageRecttransform.sizeDelta = size;
        if (ImageLoaderCrate != null)
            ImageLoaderCrate.ImageNameNew = icon;
        if (RewardAmonut != null)
            RewardAmonut.text = amount!;
    }

    void SetState(UIChallengeModel challenge)
    {
        ActiveGo?.SetActive(challenge.Status == ChallengeStatus.Active);
        LockedGo?.SetActive(challenge.Status == ChallengeStatus.Locked);
        TimerGo?.SetActive(challenge.Status == ChallengeStatus.Reload);
        _changeNext = false;
        if (challenge.Status == ChallengeStatus.Locked)
            ChallengeRewards.SetText(UnlockText, LocalizationController.GetSingleText("Unlock_Level")
                .Replace("#NUMBER%", Data.PlayerLevelForRegion(challenge.UnlockAtRank).ToString(CultureInfo.InvariantCulture)));
        else if (challenge.Status == ChallengeStatus.Reload)
            _time = challenge.NextChallengeTime;
    }

    protected override void Update()
    {
        if (_giftState != ChallengeStatus.Reload)
            return;
        // The countdown stops below one second: from 2.5 it runs until it is under 1, then the
        // waiting text appears. The state stays Reload until SetButton fills the slot again.
        if (_time >= 1f)
        {
            _time -= Time.deltaTime;
            if (Timer != null)
                Timer.text = Data.FormatTimeHours(_time);
        }
        else if (!_changeNext)
        {
            _changeNext = true;
            ChallengeRewards.SetText(NextText, LocalizationController.GetSingleText("Getting_Challenge"));
        }
    }

    public void Show()
    {
        ButtonAnimator?.Play("Show");
        SetVisible(true);
    }

    public void Hide()
    {
        ButtonAnimator?.Play("Hide");
        SetVisible(false);
    }

    void SetVisible(bool visible)
    {
        if (SlotGroup == null)
            return;
        SlotGroup.alpha = visible ? 1f : 0f;
        // Alpha alone would leave an unseen slot clickable, so input is switched together with it.
        SlotGroup.interactable = SlotGroup.blocksRaycasts = visible;
    }

    /// <summary>The replace button: the popup replaces the challenge shown here.</summary>
    public void ReplaceChallenge()
    {
        EquipItem.ChallengeToReload = _challenge;
        ViewControl.Control?.ShowReplaceChallengePopUp();
    }

    /// <summary>
    /// The claim: the server pays the reward and closes the challenge in one request, then the reward is revealed and
    /// the profile saved. A claim the server paid before, as after a restart
    /// before its answer, is closed here without paying again; a refused or failed one changes nothing.
    /// </summary>
    public void OnClick()
    {
        if (ChallengeRewards.RevealRunning || ClaimPending || _challenge is not { } challenge)
            return;
        // Challenge and reward are held in locals because a refresh may put another challenge into
        // the slot before the answer arrives.
        var reward = challenge.Reward ?? new UIReward();
        // Set before the request: if the answer were delivered within the call, setting it
        // afterwards would leave further claims blocked.
        ClaimPending = true;
        IAPManager.Instance.ClaimChallengeReward(challenge.ChallengeID, (payout, before) =>
        {
            // Released ahead of Close, so an exception there cannot block later claims.
            ClaimPending = false;
            // A null payout with before set still closes the challenge; null without it means that
            // nothing was paid, and the challenge stays as it is.
            if (payout is not null || before)
                Close(challenge, reward, payout);
        });
    }

    void Close(UIChallengeModel challenge, UIReward reward, ChallengePayout? payout)
    {
        Data.Player.Not.Challenge = false;
        Data.Player.Not.Save();
        ChallengeControl.GiveReward(challenge.ChallengeID);
        AnalyticsHelper.LogChallengeCollected(challenge.ChallengeID);
        // The server credited the season points; a claim it had paid before shows none now.
        var points = Data.TakeSeasonTokens(payout?.Season);
        ChallengePanel.ChallengePointsToShow = points;
        var (changed, removed) = (new List<Item>(), new List<Item>());
        // The first part present decides, in the order cards, crate, diamonds; cash is the
        // remaining case, even with an amount of 0.
        if (payout is null)
            ViewControl.UpdateHeader(true);
        else if (payout.Cards is { } cards)
        {
            // False means the cards were paid out as cash and Cash has already queued the points
            // effect; revealing here as well would add it twice.
            if (Cards(reward, cards, payout.CardCash, changed, removed, points))
                RevealAndSaveItems(points);
        }
        else if (payout.Crate is { } crate)
        {
            ChallengeRewards.OpenCrate(reward.CrateReward, changed, removed, true, crate);
            RevealAndSaveItems(points);
        }
        else if (payout.Diamonds > 0)
        {
            Diamonds(payout.Diamonds, points);
            ChallengeRewards.ShowReward();
        }
        else
        {
            Cash(payout.Cash, points);
            ChallengeRewards.ShowReward();
        }
        // Raised before the Save below, which is given this counter's name, so that the count
        // includes this claim.
        Data.Player.ChallengesCompleted++;
        UINotificationControl.RefreshNotifications();
        ChallengeRewards.Save(Method, changed, removed, nameof(PlayerDataManager.PlayerData.DP), nameof(PlayerDataManager.PlayerData.SeasonRewards),
            nameof(PlayerDataManager.PlayerData.ChallengeIndex), nameof(PlayerDataManager.PlayerData.Challenges), nameof(PlayerDataManager.PlayerData.ChallengesCompleted));
    }

    static void RevealAndSaveItems(int points)
    {
        // The points effect goes behind whatever the branch has queued. The list must already
        // exist at this point; the Cards branch creates it itself.
        EquipItem.RewardsToShow!.Add(new ChallengeRewardEffect { ChallengePoints = points });
        ChallengeRewards.ShowReward();
        Data.Player.SaveNewItems();
        Data.Player.SavePreviewItems();
    }

    // Cash already in the wallet. On the reward screen the amount is a card, as the screen leaves itself only once
    // its last card has gone; revealed in place it is the header's count-up.
    static void Cash(int amount, int points, bool onRewardScreen = true)
    {
        // A fresh list drops the effects left from an earlier reward.
        EquipItem.RewardsToShow = [];
        GameSparksManager.SendCashToLeaderboard(CashReason, amount, null);
        ViewControl.UpdateHeader(true);
        EquipItem.RewardsToShow.Add(onRewardScreen ? ShowCard.GetCashCard(amount) : new CashReward { Cash = amount });
        EquipItem.RewardsToShow.Add(new ChallengeRewardEffect { ChallengePoints = points });
        // The payout is itself reported as collected cash, so a reward of 500 can count 500
        // towards another challenge.
        ChallengeControl.LogChallenge(amount, ChallengeActionValue.Collect, Collectables.Cash);
    }

    /// <summary>
    /// Leaves the reveal to the caller, as Cash does, so both effects are in the list before
    /// ShowReward runs.
    /// </summary>
    static void Diamonds(int amount, int points)
    {
        EquipItem.RewardsToShow = [];
        ViewControl.UpdateHeader(true);
        EquipItem.RewardsToShow.Add(ShowCard.GetDiamondsCard(amount));
        EquipItem.RewardsToShow.Add(new ChallengeRewardEffect { ChallengePoints = points });
        ChallengeControl.LogChallenge(amount, ChallengeActionValue.Collect, Collectables.Diamonds);
    }

    // The cards the server drew, mirrored; with none left to give the server paid their cash value, revealed in place.
    bool Cards(UIReward reward, CrateGrant cards, int cardCash, List<Item> changed, List<Item> removed, int points)
    {
        EquipItem.RewardsToShow = [];
        if (Data.GrantedCard(cards, changed, removed) is not { } card)
        {
            Cash(cardCash, points, onRewardScreen: false);
            // The cash is revealed in place on this path, so the panel is refreshed here to show
            // the challenge's new state.
            _challengePanel?.OnCustomEnable();
            return false;
        }
        EquipItem.RewardsToShow.Add(new CardReward { CardInCrate = card });
        // The count, rarity and type reported come from the reward shown on the slot, not from the
        // server's grant.
        ChallengeControl.LogChallenge(reward.CardsReward, ChallengeActionValue.Collect, reward.CardRarity, reward.CardType, Collectables.Cards);
        return true;
    }
}
