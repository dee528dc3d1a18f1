using static Enumerations;

/// <summary>Power-ups bought before a heist: each one moves the next price one step along the good's cost list.</summary>
public partial class ShopControl
{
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

    /// <summary>
    /// The server adds the bought power-up to the profile in the purchase's own write, so the device takes its list and
    /// saves nothing that could fail after the payment.
    /// </summary>
    public void VirtualGoodResponsePowerupCallback(VirtualGoodResponse response)
    {
        if (!response.PurchaseSuccess)
        {
            Failed(response, NeededCash.PowerUp);
            RefreshPowerupsPanel();
            return;
        }
        // A reply answered from its journal names no list: the list held stays as it is.
        if (response.Powerups is { } held)
            Data.Player.Powerups = held;
        Header.Instance?.RefreshHeader();
        ChallengeControl.LogChallenge((int)response.PlayerDimondsConsumed, ChallengeActionValue.Spend, Collectables.Diamonds);
        AnalyticsHelper.LogVirtualGoodTransactionNew(response);
        CloseJournalEntry();
        Invoker.InvokeDelayed(HideLoader, LoaderDelay);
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
