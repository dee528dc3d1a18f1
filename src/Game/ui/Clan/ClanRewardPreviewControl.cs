/*
 * Draws a single step of the clan reward grid and runs its collection. SetRewardData lays the
 * step's items into a layout and leaves the step collectable; the state setters then switch it
 * through SetLook, which stores ClanRewardState for the tap to read. A tap in the CanCollect state
 * goes from Collect to the server's claim, then through ClaimAnswered and Data.GiveClanReward to
 * CollectFinished, which shows the rewards and redraws the clan panel. The loader goes up with the
 * claim and comes down on a refusal or after the grant's reply.
 */
using System.Globalization;
using Engine.Rendering;
using Engine.UI;
using static Enumerations;

/// <summary>
/// One step of the clan's weekly reward grid: its items laid out in the group for their count, its look by state,
/// and the collection when tapped (the server records the step, then the grant pays it).
/// </summary>
public class ClanRewardPreviewControl : Behaviour
{
    const float LoaderDelay = 0.5f;
    const float SlotOpacity = 0.5f;
    const float DimmedAlpha = 0.3f;
    static readonly Color CollectedMask = new(0f, 0f, 0f, 0.5f);

    public Text? ClanRewardText;
    public List<GameObject> RewardLayouts = [];
    public Image? Mask;
    public CanvasGroup? EntireReward;
    public CanvasGroup? Collected;
    public CanvasGroup? Effect;
    public GameObject? RewardDiamondsItem;
    public GameObject? RewardCashItem;
    public GameObject? RewardCrateItem;
    public GameObject? RewardCard;
    public List<Image> FrameImages = [];
    public Material? GoldMaterial;
    public Material? SilverMaterial;
    public Color GoldFrame = new(0.95f, 0.75f, 0.25f, 1f);
    public Color SilverFrame = new(0.62f, 0.66f, 0.72f, 1f);
    public ClanRewardState ClanRewardState;

    /// <summary>
    /// Set by SetRewardData and sent with the claim, the grant and the analytics entry, so it has
    /// to be in place before the step can be tapped.
    /// </summary>
    int _index;

    public int Index => _index;

    /// <summary>
    /// Ends in the CanCollect look because it runs SetUnlocked, so a caller that wants another
    /// state has to set it after this call; set before, it would be overwritten.
    /// </summary>
    public void SetRewardData(UISpecialOffer step, int index)
    {
        _index = index;
        SetUnlocked();
        var items = step.OfferItems ?? [];
        // The layout for n items sits at position n - 1: three items show RewardLayouts[2] and
        // turn the others transparent. With no items the wanted position is -1, so none is shown.
        for (var k = 0; k < RewardLayouts.Count; k++)
            if (RewardLayouts[k].Exists() && RewardLayouts[k].GetComponent<CanvasGroup>() is { } group && group.Exists())
                group.alpha = k == items.Count - 1 ? 1f : 0f;
        if (items.Count == 0 || RewardLayouts.ElementAtOrDefault(items.Count - 1) is not { } layout || !layout.Exists())
            return;
        // The slots are the images below the layout, inactive ones included, without an image on
        // the layout itself. The list is taken before SetUpItem adds views, so the images inside
        // those views are not counted as slots. Items and slots pair up by position, and the
        // shorter list ends the pairing.
        var slots = layout.GetComponentsInChildren<Image>(true).Where(i => i.gameObject != layout).ToList();
        for (var k = 0; k < items.Count && k < slots.Count; k++)
            SetUpItem(items[k], slots[k]);
    }

    public void SetUpItem(UISpecialOfferItem item, Image slot)
    {
        var ui = ResourceManagerUI.Instance;
        // Picks the template to copy and the slot's tint together. Cards are tinted by rarity and
        // the other known types by a fixed colour; an unknown type borrows the crate template on
        // black, and black also stands in when there is no ResourceManagerUI.
        var (template, colour) = item.RewardType switch
        {
            RewardType.Card => (RewardCard, ui?.RarityColors.GetValueOrDefault(item.Rarity) ?? Color.black),
            RewardType.Crate => (RewardCrateItem, ui?.CommonColor ?? Color.black),
            RewardType.Diamonds => (RewardDiamondsItem, ui?.DiamondsColor ?? Color.black),
            RewardType.Cash => (RewardCashItem, ui?.CashColor ?? Color.black),
            _ => (RewardCrateItem, Color.black),
        };
        // The tint is applied before the template check, so a slot without a template still gets
        // its colour, at half opacity whatever alpha the source colour had.
        slot.color = colour with { a = SlotOpacity };
        if (!template.Exists())
            return;
        var view = Instantiate(template, slot.transform);
        view.SetActive(true);
        // Scale and position are reset so that the copy sits at the slot's own origin and size,
        // whatever the template was set to.
        view.transform.localScale = Vector3.One;
        view.transform.localPosition = Vector3.Zero;
        RewardTileFill.Fill(view, item);
    }



    public void SetInProgress(int threshold) => SetLook(ClanRewardState.InProgress, Threshold(threshold), false, 0f, 0f, false, 1f);

    /// <summary>
    /// Passes no text, so the label keeps what it showed before; the other states write their own.
    /// </summary>
    public void SetRestricted() => SetLook(ClanRewardState.Restricted, null, false, 0f, 0f, false, DimmedAlpha);

    public void SetLocked(int threshold) => SetLook(ClanRewardState.Locked, Threshold(threshold), false, 0f, 0f, false, DimmedAlpha);

    public void SetUnlocked()
    {
        SetLook(ClanRewardState.CanCollect, LocalizationController.GetSingleText("Clan_Reward_Collect"), false, 0f, 1f, true, 1f);
        // Has to follow SetLook, which turns right-to-left off whenever it writes a text; the
        // collect label is a translated phrase and needs it back on for Arabic.
        if (ClanRewardText.Exists())
            ClanRewardText.isRightToLeftText = LocalizationController.Language == LanguageCodes.SA;
    }

    public void SetCollected(int threshold) => SetLook(ClanRewardState.Collected, Threshold(threshold), true, 1f, 0f, false, 1f);

    /// <summary>
    /// Groups the digits by the current culture without decimals: 12500 becomes "12,500" under
    /// en-US.
    /// </summary>
    static string Threshold(int threshold) => string.Format(CultureInfo.CurrentCulture, "{0:n0}", threshold);

    /// <summary>
    /// The one place where a state becomes visible. It sets the mask, the three group alphas and
    /// the frames on every call, so nothing of the previous state's look stays behind; a null text
    /// is the exception and leaves the label alone.
    /// </summary>
    void SetLook(ClanRewardState state, string? text, bool mask, float collected, float effect, bool gold, float alpha)
    {
        ClanRewardState = state;
        if (text is not null && ClanRewardText.Exists())
        {
            ClanRewardText.isRightToLeftText = false;
            ClanRewardText.text = text;
        }
        if (Mask.Exists())
        {
            Mask.enabled = mask;
            Mask.color = mask ? CollectedMask : Color.clear;
        }
        SetAlpha(Collected, collected);
        SetAlpha(Effect, effect);
        SetAlpha(EntireReward, alpha);
        foreach (var frame in FrameImages.Where(f => f.Exists()))
        {
            frame.material = gold ? GoldMaterial : SilverMaterial;
            frame.color = gold ? GoldFrame : SilverFrame;
        }
    }

    static void SetAlpha(CanvasGroup? group, float alpha)
    {
        if (group.Exists())
            group.alpha = alpha;
    }

    /// <summary>The tap: collects an open step, or says why it cannot.</summary>
    public void OnCollectReward()
    {
        if (ViewControl.Control?.CurrentScreenName is { Length: > 0 } screen)
            AnalyticsHelper.LogPressedButton("Clan_ClanRewardButton", screen);
        switch (ClanRewardState)
        {
            case ClanRewardState.Collected: Info("Clan_Reward_Collected"); break;
            case ClanRewardState.CanCollect: Collect(); break;
            case ClanRewardState.InProgress: Info("Clan_Org_No_Offshore"); break;
            case ClanRewardState.Locked: Info("Clan_Collect_Offshore"); break;
            case ClanRewardState.Restricted: Info("Clan_Rewards_Locked"); break;
        }
    }

    static void Info(string key) => InfoMessageControl.ShowInfoMessage(LocalizationController.GetSingleText(key));

    void Collect()
    {
        // Without a clan or the player's own member ID there is nobody to claim for, so the tap
        // ends here with no request and no loader.
        if (Data.Player.Clan is not { } clan || clan.Me?.ID is not { } me)
            return;
        EquipItem.LastScreenBeforeCrate = LastScreen.Clan;
        IAPManager.Instance.ClaimClanTier(clan.ID ?? string.Empty, me, _index, ClaimAnswered);
        ResourceManagerUI.Instance?.Loader?.Show();
    }

    // The server gave the tier's crates and cards, or had given them before (a restart before its answer): the tier
    // is paid; a refusal or a failure pays nothing.
    void ClaimAnswered(RewardEntryGrant? grant, bool before, List<int>? collected)
    {
        // A list that comes with the answer replaces the stored one even when the claim is
        // refused, so the redraw below can use the server's view of the collected steps.
        if (collected is not null)
        {
            Data.Player.ClanRewards ??= new Custom_GS_Data.ClanRewardsParameters();
            Data.Player.ClanRewards.Rewards = collected;
        }
        // A null grant alone is not a refusal: with before set, the step was already recorded, and
        // the flow goes on to GiveClanReward with a null grant.
        if (grant is null && !before)
        {
            HideLoader();
            if (FindObjectOfType<ClanPanel>() is { } panel)
                panel.SetUpRewards(ClanPanel.NewMemberLocked());
            return;
        }
        Data.GiveClanReward(_index, grant, CollectFinished);
    }

    public void CollectFinished(BackendService.LogEventResponse reply)
    {
        // Runs ahead of the error check so that the loader also goes away when the grant failed.
        Invoker.InvokeDelayed(HideLoader, LoaderDelay);
        if (reply.HasErrors)
        {
            Debug.LogError("<color=red>Clan reward grant failed: </color>" + reply.Errors?.JSON);
            return;
        }
        // Any other kind of custom data, or none, gives null, which is passed on to both the log
        // and ShowReward.
        var rewards = reply.CustomData is UpdataPlayerItemsParameters { Reward: List<RewardToShow> shown } ? shown : null;
        AFManager.LogClaimOrganizationReward(rewards);
        ShowReward(rewards);
        if (FindObjectOfType<ClanPanel>() is { } screen)
            screen.SetUpRewards(ClanPanel.NewMemberLocked());
        LogRewardCollected();
    }

    /// <summary>Several rewards, a crate's contents or a card open the reward screen; one other reward plays in place.</summary>
    public static void ShowReward(List<RewardToShow>? rewards) => RewardTileFill.ShowReward(rewards);

    public void LogRewardCollected() => AnalyticsHelper.LogOrginizationRewardCollected(Assets.DataModels.RuntimeData.RuntimeData.Clan, _index);

    public static void HideLoader() => RewardTileFill.HideLoader();
}
