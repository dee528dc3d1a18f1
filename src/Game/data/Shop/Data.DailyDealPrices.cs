public static partial class Data
{
    /// <summary>Takes the catalogue's prices for the player's region into the daily-deal slots; returns at once.</summary>
    public static void UpdateDailyDealPrices() => IAPManager.Instance.GetDailyDealsVirtualGoods(GetDailyDealsVirtualGoodsFinished);

    /// <summary>
    /// Sets each slot's price to its good's cost, cut to a whole number; a slot whose good is missing or not found keeps
    /// its price. Only a changed price is saved, all slots with one "UPDATE_PLAYER".
    /// </summary>
    public static void GetDailyDealsVirtualGoodsFinished(List<VirtualGood> goods, bool finished)
    {
        if (!finished)
            return;
        var changed = false;
        foreach (var slot in Player.DailyDeals?.Slot ?? [])
        {
            if (goods.FirstOrDefault(g => g.ShortCode == slot.ShortCode) is not { Status: not Enumerations.Status.NotFound } good)
                continue;
            var price = (int)good.Cost;
            if (slot.Price == price)
                continue;
            slot.Price = price;
            changed = true;
        }
        if (changed)
            BackendService.Backend.LogEventRequest("UPDATE_PLAYER",
                new BackendService.RequestData().AddObject("DATA", ToJsonData([new UpdateData(nameof(Player.DailyDeals), Player.DailyDeals)])).BaseData,
                reply =>
                {
                    // The prices stay changed here; the next change of any of them saves them all again.
                    if (reply.HasErrors)
                        Debug.LogError("The daily deal prices were not saved: " + reply.Errors?.JSON);
                });
        LoadingDataLog.Log("Daily Deals Loaded Successfully");
    }
}
