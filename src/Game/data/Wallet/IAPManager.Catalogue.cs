/// <summary>
/// The catalogue: the shop's goods by short code, filled from the shop's property set when the wallet starts. A look-up
/// made before the catalogue is in waits for it and is answered when it arrives.
/// </summary>
public partial class IAPManager
{
    public Dictionary<string, VirtualGood> VirtualGoods => _virtualGoods;

    /// <summary>Answers the good now, or once the catalogue is in; a second wait for the same short code is dropped.</summary>
    public void GetVirtualGood(string shortCode, Action<VirtualGood> callback)
    {
        if (GetVirtualGood(shortCode) is { } good)
            callback(good);
        else
            _virtualGoodsCallbacks.TryAdd(shortCode, callback);
    }

    /// <summary>The good; a not-found placeholder once the wallet is ready; none before.</summary>
    public VirtualGood? GetVirtualGood(string shortCode) =>
        _virtualGoods.TryGetValue(shortCode, out var good) ? good : IsInitialized() ? new VirtualGood(Enumerations.Status.NotFound) : null;

    /// <summary>The goods of the player's daily-deal slots in slot order; a slot the catalogue lacks counts only once the wallet is ready.</summary>
    public void GetDailyDealsVirtualGoods(Action<List<VirtualGood>, bool> callback)
    {
        var goods = new List<VirtualGood>();
        foreach (var slot in Data.Player.DailyDeals?.Slot ?? [])
            if (slot.ShortCode is { } code && GetVirtualGood(code) is { } good)
                goods.Add(good);
        callback(goods, true);
    }

    /// <summary>
    /// Fills the catalogue from the shop's property set and ends the running start with its outcome: a reply with
    /// errors, or without a set, fails it.
    /// </summary>
    public void LoadCatalogue(BackendService.GetPropertySetResponse reply)
    {
        if (Log)
            Debug.Log("InitializeGameSparkVirtualGoods-Virtual currency");
        if (reply.HasErrors || reply.PropertySet is not { } set)
        {
            Debug.LogError("The shop catalogue " + _shopID + " could not be loaded: " + (reply.Errors?.JSON ?? "no property set in the reply"));
            FinishInit(false);
            return;
        }
        foreach (var good in Catalogue.Read(set))
        {
            _virtualGoods[good.ShortCode!] = good;
            if (Log)
                Debug.Log("Added virtual currency virtualgood from GameSparks:" + good.ShortCode);
        }
        FinishInit(true);
    }

    // Waiting look-ups are answered before the start's callbacks, so a shop opened by a callback sees them settled.
    void FinishInit(bool success)
    {
        if (success)
        {
            var waiting = _virtualGoodsCallbacks.ToList();
            _virtualGoodsCallbacks.Clear();
            foreach (var (code, callback) in waiting)
                callback(_virtualGoods.GetValueOrDefault(code) ?? new VirtualGood(Enumerations.Status.NotFound));
        }
        (_isInititalizing, _hasInitError) = (false, !success);
        ready |= success;
        var callbacks = _onInitialized.ToList();
        _onInitialized.Clear();
        foreach (var callback in callbacks)
            callback(success);
    }
}
