/*
 * SetRewardData paints the tile for one tier and builds its reward pictures, while SetLocked,
 * SetInProgress, SetUnlocked and SetCollected each record a state and switch the overlays to
 * match. The two are independent: filling the tile does not touch its state. OnCollectReward
 * branches on the recorded state, and only a collectable tile sends a request; the others answer
 * with a message. The reply arrives in CollectFinished, which shows the rewards on success and
 * schedules hiding the loader either way.
 */
using System.Globalization;
using Engine.UI;
using static Enumerations;

/// <summary>
/// One place group of the week's reward table as a tile: its places, tier colour and icon and up to a few rewards;
/// locked, in progress (this player's tier this week) or collectable (his tier last week, until collected).
/// </summary>
public class LeaderbordsRewardControl : Behaviour
{
    const float LockedAlpha = 0.3f;
    const float MaskAlpha = 0.5f;
    const float SlotAlpha = 0.5f;
    const float LoaderDelay = 0.5f;
    static readonly Color Grey = new(0.5f, 0.5f, 0.5f, 1f);

    public Text? ClanRewardText;
    public Text? CollectText;
    public List<CanvasGroup> RewardLayouts = [];
    public Image? CanCollectFrame;
    public Image? CanCollectFrameGlow;
    public Image? Mask;
    public CanvasGroup? EntireReward;
    public CanvasGroup? Collected;
    public CanvasGroup? Effect;
    public GameObject? RewardDiamondsItem;
    public GameObject? RewardCashItem;
    public GameObject? RewardCrateItem;
    public GameObject? RewardCard;
    public List<Image> FrameImages = [];
    public List<Image> SetAlpha = [];
    public List<Image> SetBlack = [];
    public ImageLoader? ImageLoaderIcon;
    /// <summary>
    /// Written by the four state methods and read by OnCollectReward, so it decides what a press
    /// does; a tile given no state acts as locked.
    /// </summary>
    public ClanRewardState ClanRewardState = ClanRewardState.Locked;

    /// <summary>
    /// Zero-based tier from SetRewardData, sent with the claim; the icon name uses it plus one.
    /// </summary>
    int _index;
    LeaderboardPanel? _leaderboardPanel;

    /// <summary>
    /// Stays null when no panel is found; a press on an in-progress tile then says "Unavailable"
    /// instead of giving the time left.
    /// </summary>
    protected override void Awake() => _leaderboardPanel = FindObjectOfType<LeaderboardPanel>();

    public void SetRewardData(UISpecialOffer tier, int index)
    {
        _index = index;
        // The index must not be negative; one past the end of the colour list leaves the frames as
        // they are.
        if (ResourceManagerUI.Instance?.LeaderBoardColors is { } colours && index < colours.Count)
            foreach (var image in FrameImages.Where(i => i.Exists()))
                image.color = colours[index];
        if (ImageLoaderIcon.Exists())
        {
            ImageLoaderIcon.ImageNameNew = "Leaderboard_Small_" + (index + 1).ToString(CultureInfo.InvariantCulture);
            ImageLoaderIcon.ForceReset();
        }
        // A tile may be filled again with a different number of rewards, so every layout is hidden
        // before one is chosen.
        foreach (var layout in RewardLayouts.Where(l => l.Exists()))
            layout.gameObject.SetActive(false);
        WidgetFill.Set(ClanRewardText, PlacesText(tier.Leaderboard_Start_Place, tier.Leaderboard_End_Place));
        // Forced left to right so that a range such as "4 - 10" keeps its first place first in a
        // right-to-left language too.
        if (ClanRewardText.Exists())
            ClanRewardText.isRightToLeftText = false;
        var items = tier.OfferItems ?? [];
        // Layouts are ordered by how many rewards they hold: three items use RewardLayouts[2].
        // With no items, or more than there are layouts, the tile shows no rewards.
        if (items.Count == 0 || items.Count > RewardLayouts.Count || !RewardLayouts[items.Count - 1].Exists())
            return;
        var shown = RewardLayouts[items.Count - 1];
        shown.gameObject.SetActive(true);
        // The search also returns the layout's own image, which is filtered out, and inactive
        // ones. Each remaining Image takes one reward in turn, so a decorative Image added to a
        // layout would use up a slot. ToList fixes the slots before SetUpItem puts copies with
        // their own images under them.
        var slots = shown.GetComponentsInChildren<Image>(true).Where(i => i.gameObject != shown.gameObject).ToList();
        for (var k = 0; k < items.Count && k < slots.Count; k++)
            SetUpItem(items[k], slots[k].rectTransform);
    }

    /// <summary>A single place, or the first and last place of the group.</summary>
    public static string PlacesText(int start, int end) => start == end
        ? start.ToString(CultureInfo.InvariantCulture)
        : start.ToString(CultureInfo.InvariantCulture) + " - " + end.ToString(CultureInfo.InvariantCulture);

    public void SetUpItem(UISpecialOfferItem item, RectTransform slot)
    {
        var ui = ResourceManagerUI.Instance;
        // An unlisted reward type borrows the crate template on black; black also stands in when
        // there is no ResourceManagerUI.
        var (template, colour) = item.RewardType switch
        {
            RewardType.Card => (RewardCard, ui?.RarityColors.GetValueOrDefault(item.Rarity) ?? Color.black),
            RewardType.Crate => (RewardCrateItem, ui?.CommonColor ?? Color.black),
            RewardType.Diamonds => (RewardDiamondsItem, ui?.DiamondsColor ?? Color.black),
            RewardType.Cash => (RewardCashItem, ui?.CashColor ?? Color.black),
            _ => (RewardCrateItem, Color.black),
        };
        // The slot is tinted before the template check, so it gets its colour even when there is
        // no template to copy.
        if (slot.GetComponent<Image>() is { } image)
            image.color = colour with { a = SlotAlpha };
        if (!template.Exists())
            return;
        // The copy is activated explicitly because a copy of an inactive template starts inactive.
        var copy = Instantiate(template, slot, false);
        copy.SetActive(true);
        var rect = copy.GetComponent<RectTransform>();
        copy.transform.localScale = Vector3.One;
        if (rect.Exists())
            rect.anchoredPosition = Vector2.Zero;
        RewardTileFill.Fill(copy, item);
    }



    public void SetLocked(int _)
    {
        ClanRewardState = ClanRewardState.Locked;
        ShowMask(false, 0f);
        Show(Collected, false);
        Show(Effect, false);
        foreach (var image in SetAlpha.Where(i => i.Exists()))
            image.color = image.color with { a = LockedAlpha };
        // Grey is opaque and is applied after the fade, so an image in both lists ends at alpha 1,
        // not 0.3.
        foreach (var image in SetBlack.Where(i => i.Exists()))
            image.color = Grey;
        Show(EntireReward, true);
        // This call decides the final mask, half-transparent black; the earlier one only cleared
        // it.
        ShowMask(true, MaskAlpha);
    }

    /// <summary>
    /// Undoes the dimming of SetLocked: alpha returns to 1, the grey tint becomes white and the
    /// mask goes.
    /// </summary>
    public void SetInProgress(int _)
    {
        ClanRewardState = ClanRewardState.InProgress;
        ShowMask(false, 0f);
        Show(Collected, false);
        Show(Effect, false);
        foreach (var image in SetAlpha.Where(i => i.Exists()))
            image.color = image.color with { a = 1f };
        foreach (var image in SetBlack.Where(i => i.Exists()))
            image.color = Color.white;
        if (CanCollectFrame.Exists())
            CanCollectFrame.enabled = true;
        Show(EntireReward, true);
    }

    public void SetUnlocked()
    {
        ClanRewardState = ClanRewardState.CanCollect;
        WidgetFill.Show(ClanRewardText?.gameObject, false);
        WidgetFill.Show(CollectText?.gameObject, true);
        // Only the enabled flag changes here; the next ShowMask that turns the mask on sets its
        // colour anew.
        if (Mask.Exists())
            Mask.enabled = false;
        Show(Collected, false);
        Show(Effect, true);
        Show(EntireReward, true);
        if (CanCollectFrame.Exists())
            CanCollectFrame.enabled = true;
        if (CanCollectFrameGlow.Exists())
            CanCollectFrameGlow.enabled = true;
    }

    public void SetCollected(int _)
    {
        ClanRewardState = ClanRewardState.Collected;
        ShowMask(true, MaskAlpha);
        Show(Collected, true);
        Show(EntireReward, true);
        Show(Effect, false);
    }

    public void OnCollectReward()
    {
        if (ViewControl.Control?.CurrentScreenName is { Length: > 0 } screen)
            AnalyticsHelper.LogPressedButton("Challange_LeaderboardRewardButton", screen);
        switch (ClanRewardState)
        {
            case ClanRewardState.Locked:
                InfoMessageControl.ShowInfoMessage(LocalizationController.GetSingleText("Leaderboard_Reward_Inactive_Info"));
                break;
            case ClanRewardState.InProgress:
                InfoMessageControl.ShowInfoMessage(_leaderboardPanel.Exists()
                    ? LocalizationController.GetSingleText("Leaderboard_Reward_Active_Info").Replace("#TIME%", Data.FormatTimeDays(_leaderboardPanel.GetTimerDuration()))
                    : LocalizationController.GetSingleText("Unavailable"));
                break;
            case ClanRewardState.Collected:
                InfoMessageControl.ShowInfoMessage(LocalizationController.GetSingleText("Clan_Reward_Collected"));
                break;
            case ClanRewardState.CanCollect:
                // Set before the request because the reward screen is opened later, from the
                // reply.
                EquipItem.LastScreenBeforeCrate = LastScreen.Leaderboards;
                Data.GiveLeaderboardReward(_index, CollectFinished);
                ResourceManagerUI.Instance?.Loader?.Show();
                break;
        }
    }

    /// <summary>
    /// Rewards are shown only when the reply has no errors and its custom data carries a reward
    /// list. Otherwise RewardCollectFlow keeps its value and nothing is shown.
    /// </summary>
    public void CollectFinished(BackendService.LogEventResponse reply)
    {
        if (!reply.HasErrors && reply.CustomData is UpdataPlayerItemsParameters { Reward: List<RewardToShow> rewards })
        {
            AFManager.LogClaimLeaderboardReward(rewards);
            ShowReward(rewards);
            LeaderboardPanel.RewardCollectFlow = false;
        }
        // Runs after failures as well, so a refused claim does not leave the loader up.
        if (ResourceManagerUI.Instance?.Loader is { } loader && loader.Exists())
            Invoker.InvokeDelayed(HideLoader, LoaderDelay);
    }

    /// <summary>Several rewards, a crate or a card go to the reward screen; one amount plays in place.</summary>
    public static void ShowReward(List<RewardToShow>? rewards) => RewardTileFill.ShowReward(rewards);

    public static void HideLoader() => RewardTileFill.HideLoader();

    /// <summary>
    /// Turning the mask on always makes it black at the given alpha; turning it off ignores that
    /// argument, keeps the red, green and blue, and sets alpha to 0.
    /// </summary>
    void ShowMask(bool enabled, float alpha)
    {
        if (!Mask.Exists())
            return;
        Mask.color = enabled ? Color.black with { a = alpha } : Mask.color with { a = 0f };
        Mask.enabled = enabled;
    }

    /// <summary>
    /// Switches the whole game object, leaving the group's own alpha alone; an unset group is
    /// skipped.
    /// </summary>
    static void Show(CanvasGroup? group, bool on)
    {
        if (group.Exists())
            group.gameObject.SetActive(on);
    }
}
