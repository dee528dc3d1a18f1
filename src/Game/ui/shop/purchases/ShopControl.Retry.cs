/// <summary>The retry dialog of a failed purchase or save, working on the purchase journal.</summary>
public partial class ShopControl
{
    public void ShowNativeRetryPopUp(string error)
    {
        Debug.Log("ShowNativeRetryPopUp:" + error);
        AndroidDialogPopup.Create("Error", error, "Retry", "Cancle", PopupResponse);
    }

    public void PopupResponse(MessageResponse answer)
    {
        if (answer == MessageResponse.OK)
            OnRetry();
        else
            OnClose();
    }

    /// <summary>Repeats the last purchase when the journal's last entry was not paid; a season pass keeps its entry, which a claim may still deliver.</summary>
    public void OnRetry()
    {
        if (Purchase.Journal is not [.., var last] || last.AlreadyPaidVirtualCurrency != 0)
            return;
        var item = EquipItem.ItemToBuy ?? new UIDailyDealItem();
        switch (_lastPurchase)
        {
            case LastPurchase.Cash: BuyCash(item); break;
            case LastPurchase.Crate: BuyCrate(item); break;
            case LastPurchase.Cards: BuyCards(item); break;
            case LastPurchase.NeededCash: BuyNeededCash(); break;
            case LastPurchase.PowerUp: BuyPowerup(item); break;
            case LastPurchase.SeasonSkipTier: BuySeasonSkipTier(item); break;
            case LastPurchase.SeasonPass:
                BuySeasonPass(item);
                return;
            default: return;
        }
        Data.RemoveFromLocalBuffer(last.ID!);
    }

    /// <summary>Drops the failed purchase's own entry only: an older open one still waits for its claim.</summary>
    public void OnClose()
    {
        if (IAPManager.Instance.PurchaseID is { Length: > 0 } own && Purchase.Journal.Any(p => p.ID == own && p.AlreadyPaidVirtualCurrency == 0))
            Data.RemoveFromLocalBuffer(own);
    }
}
