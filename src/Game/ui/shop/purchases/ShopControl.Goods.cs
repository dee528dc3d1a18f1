/*
 * Sells cash packs and crates, and converts diamonds into the cash another purchase lacked. A
 * purchase passes Begin, looks up its daily deal if it can have one, and goes to IAPManager, whose
 * callback handles failure or moves on to granting the goods. Cash and crates then end in a
 * Finished method, which reads the save's reply, closes the journal entry and shows the reward. A
 * conversion has no such ending: it restarts the purchase that ran short. Later steps rely on
 * fields the earlier ones filled, such as _dailyDeal and _currentResponse.
 */
using Engine.Toolkit.AudioItems;
using static Enumerations;

/// <summary>Cash packs, crates and the conversion of diamonds into missing cash.</summary>
public partial class ShopControl
{
    public const string CashConversion = "VG_CASH_CONVERSION";

    public void BuyCash(UIDailyDealItem item)
    {
        if (!Begin(LastPurchase.Cash))
            return;
        // Fills _dailyDeal, which is read here for the payment and again in the callback to choose
        // how the purchase is completed.
        ResolveDailyDeal(item);
        // Taken before the payment so that the callback can tell whether the balance moved.
        _cashBeforeBuy = (int)IAPManager.Instance.GetPlayerCash();
        IAPManager.Instance.PurchaseIAP(item.ShortCode ?? string.Empty, VirtualGoodResponseCashCallback, dailyDeal: _dailyDeal);
    }

    public void BuyCrate(UIDailyDealItem item)
    {
        if (!Begin(LastPurchase.Crate))
            return;
        ResolveDailyDeal(item);
        IAPManager.Instance.PurchaseIAP(item.ShortCode ?? string.Empty, VirtualGoodResponseCrateCallback, item.ShortCode ?? string.Empty, dailyDeal: _dailyDeal);
    }

    /// <summary>Converts <see cref="EquipItem.NeededCash"/> diamonds; the server decides the cash they buy.</summary>
    public void BuyNeededCash()
    {
        if (!Begin(LastPurchase.NeededCash))
            return;
        IAPManager.Instance.PurchaseIAP(CashConversion, VirtualGoodResponseNeededCashCallback, CashConversion, (int)EquipItem.NeededCash);
    }

    public void VirtualGoodResponseCashCallback(VirtualGoodResponse response)
    {
        if (!response.PurchaseSuccess)
        {
            // Null because a cash pack has no shortage kind that Rebuy could restart, unlike a
            // crate or a card.
            Failed(response, null);
            return;
        }
        LogSpending(response);
        ChallengeControl.LogChallenge(response.QuantityBought, ChallengeActionValue.Collect, Collectables.Cash);
        Data.UpdateChallanges();
        AnalyticsHelper.LogVirtualGoodTransactionNew(response);
        _cashAfterBuy = (int)IAPManager.Instance.GetPlayerCash();
        // A deal is saved first and finishes from that save's reply. Without one, a changed
        // balance, say 500 to 1500, is wrapped in an empty reply carrying a cash card, so both
        // ways share one ending. An unchanged balance shows no reward and only refreshes the
        // screen.
        if (_dailyDeal is { } deal)
            Data.PurchaseDailyDeal(deal, _purchaseDate, response, BuyDiamondsCashOrCardFinished);
        else if (_cashAfterBuy != _cashBeforeBuy)
            BuyDiamondsCashOrCardFinished(BackendService.Backend.EmptyResponseWithParameters(new UpdataPlayerItemsParameters { Reward = ShowCard.GetCashCard(response.QuantityBought) }));
        else
            RefreshScreen(LoaderDelay);
        AudioController.PlaySound("CashShopBuyCash");
    }

    /// <summary>
    /// Logs the amount consumed in the currency paid; a purchase in any other currency logs no
    /// spending.
    /// </summary>
    static void LogSpending(VirtualGoodResponse response)
    {
        if (response.CurrencyType == Currency.Diamonds)
            ChallengeControl.LogChallenge((int)response.PlayerDimondsConsumed, ChallengeActionValue.Spend, Collectables.Diamonds);
        else if (response.CurrencyType == Currency.Cash)
            ChallengeControl.LogChallenge((int)response.PlayerCashConsumed, ChallengeActionValue.Spend, Collectables.Cash);
    }

    /// <summary>
    /// Shared ending for cash and daily-deal cards. The journal entry is closed only in the branch
    /// without errors, since the retry dialog opened by a failed save works on that journal.
    /// </summary>
    public void BuyDiamondsCashOrCardFinished(BackendService.LogEventResponse reply)
    {
        RefreshScreen(LoaderDelay);
        var parameters = Copy(reply);
        if (reply.HasErrors)
            SaveFailed(reply, parameters);
        else
        {
            CloseJournalEntry();
            UI_PanelControlWithFade.Refresh("ShopNew");
            ShowReward(null, parameters.Reward as RewardToShow);
            SaveSucceeded(parameters);
        }
        // Cleared after success and failure alike, so the deal does not outlive its purchase.
        _dailyDeal = null;
    }

    public void VirtualGoodResponseCrateCallback(VirtualGoodResponse response)
    {
        if (!response.PurchaseSuccess)
        {
            Failed(response, NeededCash.Crate);
            return;
        }
        AudioController.PlaySound("CrateShopBuyCrate");
        // BuyCrateFinished receives only the save's reply, so the payment's response is kept here
        // for its analytics and challenge currency.
        _currentResponse = response;
        if (_dailyDeal is { } deal)
            Data.PurchaseDailyDeal(deal, _purchaseDate, response, BuyCrateFinished);
        else
            Data.OpenShopCrate(response.CrateType, response.CurrencyType, response.Granted ?? CrateGrant.Nothing, BuyCrateFinished);
    }

    public void BuyCrateFinished(BackendService.LogEventResponse reply)
    {
        RefreshScreen(LoaderDelay);
        var parameters = Copy(reply);
        if (reply.HasErrors)
        {
            SaveFailed(reply, parameters);
            return;
        }
        // The exact type is compared, so a missing reward or one of a derived type skips the
        // logging but still reaches the steps below.
        if (parameters.Reward?.GetType() == typeof(InsideCrateModel) && _currentResponse is { } bought)
        {
            var crate = (InsideCrateModel)parameters.Reward;
            AnalyticsHelper.LogCrateTransaction(bought, crate);
            Data.LogCrateChallenges(crate, bought.CurrencyType);
            Data.UpdateChallanges();
        }
        CloseJournalEntry();
        UI_PanelControlWithFade.Refresh("ShopNew");
        ShowReward(null, parameters.Reward as RewardToShow);
        SaveSucceeded(parameters);
    }

    /// <summary>Whatever the answer, the shortfall's popups close; a bought conversion restarts what the cash was missing for.</summary>
    public void VirtualGoodResponseNeededCashCallback(VirtualGoodResponse response)
    {
        // Closing comes before the branches because they may open a popup of their own, which a
        // later HideAll would take away.
        PopupController.Instance?.HideAll();
        UI_TipsControlWithFade.HidePanel();
        Invoker.InvokeDelayed(HideLoader, LoaderDelay);
        Invoker.InvokeDelayed(() => Header.Instance?.RefreshHeader(), 0f);
        if (response.PurchaseSuccess)
        {
            // Logs the number of diamonds requested for the conversion, the same value
            // BuyNeededCash sent, not a figure from the response.
            ChallengeControl.LogChallenge((int)EquipItem.NeededCash, ChallengeActionValue.Spend, Collectables.Diamonds);
            AnalyticsHelper.LogVirtualGoodTransactionNew(response);
            Rebuy(EquipItem.ItemToBuy ?? new UIDailyDealItem());
        }
        else if (response.HasError && response.ErrorCode == StoreErrorCodes.INSUFFICIENT_FUND)
        {
            AudioController.PlaySound(FailSound);
            ViewControl.Control?.ShowNeedDiamondsPopUp();
        }
        else if (response.HasError)
            ShowNativeRetryPopUp(response.ErrorCode.ToString());
    }

    /// <summary>
    /// Picks the purchase by the recorded shortage kind: a crate that lacked cash goes back through
    /// BuyCrate with the remembered item. A kind without a case restarts nothing.
    /// </summary>
    void Rebuy(UIDailyDealItem item)
    {
        switch (EquipItem.NeededCashType)
        {
            case NeededCash.Crate: BuyCrate(item); break;
            case NeededCash.Cards: BuyCards(item); break;
            case NeededCash.PowerUp: BuyPowerup(item); break;
            // An upgrade has no shop item; the current panel's method is called by its name as
            // text, so renaming that method means changing this string too.
            case NeededCash.Upgrade: UI_PanelControlWithFade.CallCustomMethod(UI_PanelControlWithFade.CurrentPanel, "LevelUpWeapon"); break;
            case NeededCash.SeasonPass: BuySeasonPass(item); break;
            case NeededCash.SeasonSkipTear: BuySeasonSkipTier(item); break;
        }
    }

    /// <summary>
    /// A reply without parameters of this type yields a fresh set, so callers need no null check on
    /// the result, though its Reward may still be null.
    /// </summary>
    static UpdataPlayerItemsParameters Copy(BackendService.LogEventResponse reply) =>
        new(reply.CustomData as UpdataPlayerItemsParameters ?? new UpdataPlayerItemsParameters());

    /// <summary>
    /// Offers the retry dialog, whose retry repeats the purchase only if the journal's last entry
    /// is unpaid; a save that failed after payment is therefore not charged again from there.
    /// </summary>
    void SaveFailed(BackendService.LogEventResponse reply, UpdataPlayerItemsParameters parameters)
    {
        var errors = reply.Errors?.JSON ?? string.Empty;
        ShowNativeRetryPopUp(errors);
        Debug.Log($"Player session saving failed <color=red>Size: {parameters.kbSize}KB </color>   -> {parameters.methodName} {errors}");
    }

    static void SaveSucceeded(UpdataPlayerItemsParameters parameters) =>
        Debug.Log($"Player session success size of package <color=green>Size: {parameters.kbSize}KB </color>   -> {parameters.methodName}");
}
