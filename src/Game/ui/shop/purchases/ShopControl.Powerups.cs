using static Enumerations;

/// <summary>Power-ups bought before a heist: each one moves the next price one step along the good's cost list.</summary>
public partial class ShopControl
{
    const string PowerupSaveMethod = "ShopControl ->  VirtualGoodResponsePowerupCallback(VirtualGoodResponse virtualGoodResponse)";

    /// <summary>The step sent is the number held; the server counts the held power-ups itself and prices by its own count.</summary>
    public void BuyPowerup(UIDailyDealItem item)
    {
        if (!Begin(LastPurchase.PowerUp))
        {
            RefreshPowerupsPanel();
            return;
        }
        IAPManager.Instance.PurchaseIAP(item.ShortCode ?? string.Empty, VirtualGoodResponsePowerupCallback, costIndex: Data.Player.Powerups?.Count ?? 0);
    }

    public void VirtualGoodResponsePowerupCallback(VirtualGoodResponse response)
    {
        if (!response.PurchaseSuccess)
        {
            Failed(response, NeededCash.PowerUp);
            RefreshPowerupsPanel();
            return;
        }
        var bought = PowerupButton.Offer(IAPManager.Instance.GetVirtualGood(response.ShortCode ?? string.Empty) ?? new VirtualGood(Status.NotFound));
        bought.cost = [(float)response.CurrencyConsumed];
        bought.rewardQuantity = Math.Max(bought.rewardQuantity, response.QuantityBought);
        Data.Player.Powerups ??= [];
        Data.Player.Powerups.Add(bought.ReturnPowerup(bought));
        GameSparksManager.Update(Data.ToJsonData([new UpdateData(nameof(Data.Player.Powerups), Data.Player.Powerups)]),
            new UpdataPlayerItemsParameters { methodName = PowerupSaveMethod, Reward = bought }, BuyPowerupFinished);
        Header.Instance?.RefreshHeader();
        ChallengeControl.LogChallenge((int)response.PlayerDimondsConsumed, ChallengeActionValue.Spend, Collectables.Diamonds);
        AnalyticsHelper.LogVirtualGoodTransactionNew(response);
    }

    /// <summary>A refused save takes the power-up out again, so the heist does not use one the profile lacks.</summary>
    public void BuyPowerupFinished(BackendService.LogEventResponse reply)
    {
        var parameters = Copy(reply);
        Invoker.InvokeDelayed(HideLoader, LoaderDelay);
        if (reply.HasErrors)
        {
            if (parameters.Reward is PropertiesPowerup bought && Data.Player.Powerups?.FindIndex(p => p.ShortCode == bought.ShortCode) is >= 0 and var index)
            {
                Debug.Log("<color=green>REMOVED POWERUP FROM PLAYER </color>");
                Data.Player.Powerups.RemoveAt(index);
            }
            ShowNativeRetryPopUp(reply.Errors?.JSON ?? string.Empty);
        }
        else
            CloseJournalEntry();
        RefreshPowerupsPanel();
    }

    static void RefreshPowerupsPanel()
    {
        if (FindObjectOfType<PowerupsPanel>() is { } panel)
        {
            panel.SetUpPowerupButtons();
            panel.EnableAllButtons();
        }
    }
}
