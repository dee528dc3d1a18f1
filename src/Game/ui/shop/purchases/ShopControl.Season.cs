using Engine.Toolkit.AudioItems;
using RuntimeData = Assets.DataModels.RuntimeData.RuntimeData;
using static Enumerations;

/// <summary>The season pass (regular or premium) and the skip to the next tier of the running season.</summary>
public partial class ShopControl
{
    public const string SkipTearPopup = "SkipTearSeasonPassPopup";
    const float RewardLoaderDelay = 0.5f;

    static int CurrentSeason => RuntimeData.SeasonConfig?.Current ?? 0;

    public void BuySeasonPass(UIDailyDealItem item)
    {
        if (!Begin(LastPurchase.SeasonPass))
            return;
        IAPManager.Instance.PurchaseIAP(item.ShortCode ?? string.Empty, VirtualGoodResponseSeasonpassCallback);
    }

    /// <summary>A skip with no tier above the points is refused before anything is paid.</summary>
    public void BuySeasonSkipTier(UIDailyDealItem item)
    {
        if (NextTier() is null)
        {
            Debug.LogWarning("ShopControl: no tier is left to skip to this season.");
            AudioController.PlaySound(FailSound);
            return;
        }
        if (!Begin(LastPurchase.SeasonSkipTier))
            return;
        IAPManager.Instance.PurchaseIAP(item.ShortCode ?? string.Empty, VirtualGoodResponseSeasonSkipTierCallback);
    }

    /// <summary>The smallest tier threshold of the running season above the points; none when the last tier is reached.</summary>
    static int? NextTier()
    {
        var points = Data.Player.SeasonRewards?.Current?.Points ?? 0;
        var season = Assets.DataModels.MetaData.SeasonPass?.Seasons?.FirstOrDefault(s => s.SeasonNumber == CurrentSeason);
        var above = season?.Rewards?.Select(r => r.Value).Where(v => v > points).ToList() ?? [];
        return above.Count > 0 ? above.Min() : null;
    }

    public void VirtualGoodResponseSeasonpassCallback(VirtualGoodResponse response)
    {
        if (!response.PurchaseSuccess || response.SeasonRewards is not { } season)
        {
            Failed(response, NeededCash.SeasonPass);
            return;
        }
        Header.Instance?.RefreshHeader();
        Data.Player.SeasonRewards = season;
        AnalyticsHelper.LogVirtualGoodTransactionNew(response);
        Data.GiveInstantSeasonReward(season.Current.PassType, (int)response.PlayerDimondsConsumed, response.InstantCrates, InstantRewardSeasonUpdatingFinished);
        CloseJournalEntry();
        if (FindObjectOfType<SeasonPanel>() is { } panel)
        {
            var settings = season.Current.PassType == Pass.Premium
                ? Assets.DataModels.MetaData.SeasonPass?.GetPremiumPassSettings(CurrentSeason)
                : Assets.DataModels.MetaData.SeasonPass?.GetPassSettings(CurrentSeason);
            if (settings?.SeasonSkipTierCost is { } skip)
                IAPManager.Instance.GetVirtualGood(skip, panel.VirtualGoodDataCallback);
        }
        ChallengeControl.LogChallenge((int)response.PlayerDimondsConsumed, ChallengeActionValue.Spend, Collectables.Diamonds);
    }

    /// <summary>A failed save of the instant rewards tells the player and hides the loader: the pass itself is the server's.</summary>
    public void InstantRewardSeasonUpdatingFinished(BackendService.LogEventResponse reply)
    {
        var parameters = Copy(reply);
        if (reply.HasErrors)
        {
            SeasonSaveFailed(reply);
            return;
        }
        // The grant sent its items itself; sending them again would be refused as a second change of the same cards.
        SeasonRewardItemsUpdatingFinished(BackendService.Backend.EmptyResponseWithParameters(parameters));
    }

    public void SeasonRewardItemsUpdatingFinished(BackendService.LogEventResponse reply)
    {
        var parameters = Copy(reply);
        if (reply.HasErrors)
            SeasonSaveFailed(reply);
        else if (parameters.Reward is List<RewardToShow> { Count: > 0 } rewards)
            ShowReward(rewards, null);
        else
            ViewControl.Control?.ShowNoRewardsToShowPopup();
        Invoker.InvokeDelayed(HideLoader, RewardLoaderDelay);
    }

    void SeasonSaveFailed(BackendService.LogEventResponse reply)
    {
        Debug.LogError("The season pass's instant rewards were not saved: " + reply.Errors?.JSON);
        Invoker.InvokeDelayed(HideLoader, RewardLoaderDelay);
        ViewControl.Control?.ShowMessagePopup(LocalizationController.GetSingleText("Season_Save_Failed"), null);
    }

    public void VirtualGoodResponseSeasonSkipTierCallback(VirtualGoodResponse response)
    {
        if (!response.PurchaseSuccess)
        {
            Failed(response, NeededCash.SeasonSkipTear);
            return;
        }
        Header.Instance?.RefreshHeader();
        AnalyticsHelper.LogVirtualGoodTransactionNew(response);
        // The server raised its season points in the purchase; the game shows its figure and saves the completion.
        Data.TakeSeasonTokens(response.SeasonSkip);
        GameSparksManager.Update(Data.ToJsonData([new UpdateData(nameof(Data.Player.SeasonRewards), Data.Player.SeasonRewards)]),
            new UpdataPlayerItemsParameters { methodName = "SkipTierSeasonPass ->  OnSkipSeasonTierSuccess(VirtualGoodResponse response)" },
            SkipSeasonTierFinished);
        ChallengeControl.LogChallenge((int)response.PlayerDimondsConsumed, ChallengeActionValue.Spend, Collectables.Diamonds);
    }

    /// <summary>A failed save keeps the skipped points, which the server holds since the purchase, and offers a retry.</summary>
    public void SkipSeasonTierFinished(BackendService.LogEventResponse reply)
    {
        if (PopupController.Instance is { } popups && popups.IsSpecificPopUpActive(SkipTearPopup))
            popups.GetPopupByName(SkipTearPopup)?.Hide();
        Invoker.InvokeDelayed(HideLoader, LoaderDelay);
        if (reply.HasErrors)
        {
            ShowNativeRetryPopUp(reply.Errors?.JSON ?? string.Empty);
            return;
        }
        CloseJournalEntry();
        FindObjectOfType<SeasonPanel>()?.TierAnimation();
        GameSparksMessageListener.Screens.Current.RefreshNotifications();
        ViewControl.HidePopUp();
    }
}
