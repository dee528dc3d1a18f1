using System.Collections;
using static Enumerations;

/// <summary>The cards of a daily deal: sold only from a deal's slot, whose reward names the card.</summary>
public partial class ShopControl
{
    const float CardLoaderDelay = 0.5f;

    /// <summary>A card item that names no deal slot has no card to buy and is refused before anything is paid.</summary>
    public void BuyCards(UIDailyDealItem item)
    {
        if (!Begin(LastPurchase.Cards))
            return;
        ResolveDailyDeal(item);
        if (_dailyDeal is not { } deal || DataUI.ShopCardBuyView(deal.Reward ?? string.Empty) is not { } card)
        {
            Debug.LogWarning("ShopControl: no daily-deal card for slot " + item.Index + ".");
            RefreshScreen(LoaderDelay);
            return;
        }
        IAPManager.Instance.PurchaseIAP(item.ShortCode ?? string.Empty, VirtualGoodResponseAllCardCallback, card.NameOfCard ?? string.Empty, dailyDeal: deal);
    }

    public void VirtualGoodResponseAllCardCallback(VirtualGoodResponse response)
    {
        if (!response.PurchaseSuccess)
        {
            Failed(response, NeededCash.Cards);
            if (response is { HasError: true, ErrorCode: StoreErrorCodes.INSUFFICIENT_FUND, CurrencyType: Currency.Cash })
                Invoker.InvokeDelayed(HideLoader, CardLoaderDelay);
            return;
        }
        ChallengeControl.LogChallenge(response.QuantityBought, ChallengeActionValue.Collect, response.Rarity, response.CardType, Collectables.Cards);
        if (response.PlayerCashConsumed != 0)
            ChallengeControl.LogChallenge((int)response.PlayerCashConsumed, ChallengeActionValue.Spend, Collectables.Cash);
        else if (response.PlayerDimondsConsumed != 0)
            ChallengeControl.LogChallenge((int)response.PlayerDimondsConsumed, ChallengeActionValue.Spend, Collectables.Diamonds);
        Data.UpdateChallanges();
        AnalyticsHelper.LogVirtualGoodTransactionNew(response);
        if (_dailyDeal is { } deal)
            Data.PurchaseDailyDeal(deal, _purchaseDate, response, CardsSaved);
    }

    // The card popup's bought card lands and its bar counts it before the reward screen closes the popup; the payment
    // is over, so the loader no longer covers it.
    void CardsSaved(BackendService.LogEventResponse reply)
    {
        if (FindObjectOfType<BuyCardPanel>() is { BoughtAnimationLeft: > 0f and var left })
        {
            HideLoader();
            StartRoutine(FinishAfter(left, reply));
        }
        else
            BuyDiamondsCashOrCardFinished(reply);
    }

    IEnumerator FinishAfter(float seconds, BackendService.LogEventResponse reply)
    {
        yield return new WaitForSeconds(seconds);
        BuyDiamondsCashOrCardFinished(reply);
    }
}
