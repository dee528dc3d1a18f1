/*
 * Sells a re-draw of the daily deals and takes the sale back when no deals arrive. GetCost with
 * OnCostCallback picks the current price from a stored counter and sets up the button. OnClicked
 * then debits the diamonds, OnDebitComplete raises the counter and asks the server for deals, and
 * OnRefreshComplete stores them or calls Refund. The steps are chained by callbacks and share
 * _cost and _currentIndex, so a price must have been read before a tap is handled.
 */
using System.Globalization;
using Engine.UI;
using static Enumerations;

/// <summary>
/// Buys a new draw of the day's daily deals for diamonds, each re-draw of the day at the next price of the good's
/// price list. A failed draw gives the diamonds back and the price step with them.
/// </summary>
public class RefreshDailyDeals : Behaviour
{
    public const string CostShortCode = "VG_DIAMONDS_DD_COST";
    public const string RefreshedKey = "RefreshedDD";
    const string RefundReason = "RefreshDailyDeals -> OnRefresh()";

    public Button? _button;

    /// <summary>
    /// Diamonds of the last price read. Refund credits this same field, so it must keep the paid
    /// price until the reply to a paid draw is settled.
    /// </summary>
    int _cost = -1;
    int _currentIndex;

    public int Cost => _cost;

    // The shop screen does not offer the re-draw: the button goes each time the screen shows.
    public void OnCustomEnable() => gameObject.SetActive(false);

    public void GetCost(Action<VirtualGood> callback) => IAPManager.Instance.GetVirtualGood(CostShortCode, callback);

    public void OnCostCallback(VirtualGood? good)
    {
        if (good is null || good.Status == Status.NotFound)
        {
            if (good is not null)
                Debug.Log("Short Code invalid. Check data.");
            SetInteractable(false);
            return;
        }
        // The counter of paid re-draws is the index into the price list. With prices 10, 20 and 30
        // a counter of 2 gives 30; a counter of 3 is past the end, so the button is switched off.
        var index = KeyValueStore.GetInt(RefreshedKey, 0);
        var prices = good.CostPerElo ?? [];
        if (index >= prices.Count)
        {
            SetInteractable(false);
            return;
        }
        _currentIndex = index;
        SetInteractable(true);
        var label = GetComponentInChildren<Text>(true);
        if (label.Exists())
            label.text = "Refresh " + prices[index].ToString(CultureInfo.InvariantCulture);
        _cost = (int)prices[index];
    }

    public void OnClicked()
    {
        if (IAPManager.Instance.GetPlayerDiamonds() < _cost)
        {
            ViewControl.Control?.ShowNeedDiamondsPopUp();
            return;
        }
        IAPManager.Instance.PurchaseIAP(CostShortCode, OnDebitComplete, costIndex: _currentIndex);
    }

    public void OnDebitComplete(VirtualGoodResponse response)
    {
        if (response.HasError || !response.PurchaseSuccess)
        {
            Debug.Log("Purchase Failed");
            return;
        }
        // Raised only after a confirmed debit, so a failed purchase leaves the price step as it
        // was.
        KeyValueStore.SetInt(RefreshedKey, KeyValueStore.GetInt(RefreshedKey, 0) + 1);
        // The buffer entry is found by PurchaseID, so it has to go before the ID is cleared.
        Data.RemoveFromLocalBuffer(IAPManager.Instance.PurchaseID);
        IAPManager.Instance.PurchaseID = string.Empty;
        GameSparksManager.GetDailyDeals(1, OnRefreshComplete);
    }

    public void OnRefreshComplete(BackendService.LogEventResponse reply)
    {
        DailyDeals? fresh = null;
        // An error text from the server skips the parse. Empty ScriptData throws into the catch
        // below, as does data that ReadDeals rejects with InvalidDataException, so these cases
        // share one Refund call.
        var errors = reply.HasErrors ? reply.Errors?.JSON : null;
        if (errors is null)
        {
            try
            {
                fresh = DataRefreshManager.ReadDeals(reply.ScriptData ?? throw new InvalidDataException("The daily deals reply is empty."));
            }
            catch (InvalidDataException e)
            {
                errors = e.Message;
            }
        }
        if (fresh is null)
        {
            Refund(errors ?? string.Empty);
            return;
        }
        Data.Player.DailyDeals = fresh;
        KeyValueStore.SetString(ShopPanelDB.NewDailyDealKey, "true");
        if (!Data.Player.Not.ShopDailyDeal)
        {
            Data.Player.Not.ShopDailyDeal = true;
            Data.Player.Not.Save();
        }
        GameSparksManager.Update(Data.ToJsonData([new UpdateData(nameof(Data.Player.DailyDeals), Data.Player.DailyDeals)]),
            new UpdataPlayerItemsParameters { methodName = "Data -> PurchaseDailyDeal()" }, GameSparksManager.UpdateFinishedInDailyDeals);
        // Reads the next price at the raised counter. It waits until the deals are stored, because
        // a refund of this draw would still need the old _cost.
        GetCost(UpdateButton);
        Debug.Log("Daily Deals Loaded Successfully");
    }

    public void UpdateButton(VirtualGood good)
    {
        OnCostCallback(good);
        ViewControl.RefreshShop();
        ViewControl.UpdateHeader(true);
    }

    // The draw the player paid for did not come: the diamonds go back, and the price step with them.
    void Refund(string errors)
    {
        Debug.Log("Daily Deals error " + errors);
        ErrorPopup.Instance?.ShowPopup("Server unavailable", "Unable to load data. Please retry", true, "Daily Deals Error: " + errors, "GetDailyDeals");
        AnalyticsHelper.LogServerTimeOut("GetDailyDeals");
        Debug.Log("Refresh Failed. Refund?");
        // A counter of 1 goes back to 0; the lower bound keeps a counter already at 0 from
        // becoming a negative index.
        KeyValueStore.SetInt(RefreshedKey, Math.Max(KeyValueStore.GetInt(RefreshedKey, 0) - 1, 0));
        IAPManager.Instance.CreditPlayerDiamonds(_cost, RefundReason, (Action<bool>?)null);
    }

    void SetInteractable(bool state)
    {
        if (_button.Exists())
            _button.interactable = state;
    }
}
