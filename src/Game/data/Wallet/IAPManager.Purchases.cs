/// <summary>
/// Purchases with game currency: one "BUY_VIRTUAL_GOOD" per purchase, priced and charged by the server, one purchase in
/// flight at a time. Every call is answered: a refused one before it returns, a sent one when the server replies.
/// </summary>
public partial class IAPManager
{
    Action<VirtualGoodResponse>? _responseCallback;

    public VirtualGood? LastPurchasedVirtualGood { get; set; }

    /// <summary>True while a purchase waits for the server's answer.</summary>
    public bool PurchasePending => _responseCallback is not null;

    /// <summary>
    /// Buys <paramref name="shortCode"/>. <paramref name="costIndex"/> picks a step of the server's price list (-1: the
    /// player's region); <paramref name="indexes"/> lists, as JSON, the regions of a fee paid several times.
    /// </summary>
    public void PurchaseIAP(string shortCode, Action<VirtualGoodResponse> callback, string cardName = "", int diamondsToConvert = 0,
        DailyDealSlot? dailyDeal = null, Offer? offer = null, bool paygateOffer = false, int costIndex = -1, string? indexes = null)
    {
        Debug.Log("PurchaseIAP:" + shortCode);
        (DailyDeal, Offer, PaygateOffer) = (dailyDeal, offer, paygateOffer);
        if (!IsInitialized())
        {
            Refuse(callback, StoreErrorCodes.STORE_NOT_INITIALIZED);
            return;
        }
        if (_responseCallback is not null)
        {
            Debug.LogWarning("PurchaseIAP: " + shortCode + " refused, another purchase is in flight.");
            callback(new VirtualGoodResponse(StoreErrorCodes.PURCHASE_IN_PROGRESS));
            return;
        }
        if (!_virtualGoods.TryGetValue(shortCode, out var good))
        {
            Debug.Log("PurchaseIAP->VG_NOT_FOUND 2:" + shortCode);
            Debug.Log("Catalogue: " + string.Join(", ", _virtualGoods.Keys));
            Refuse(callback, StoreErrorCodes.VG_NOT_FOUND);
            return;
        }
        (LastPurchasedVirtualGood, LastConvertedDiamonds, _responseCallback) = (good, diamondsToConvert, callback);
        Buy(good, cardName, diamondsToConvert, costIndex, indexes);
    }

    /// <summary>Hands an outcome to the purchase waiting for it, if any.</summary>
    public void CallResponseCallback(VirtualGoodResponse outcome)
    {
        if (_responseCallback is not { } waiting)
            return;
        _responseCallback = null;
        waiting(outcome);
    }

    static void Refuse(Action<VirtualGoodResponse> callback, StoreErrorCodes code)
    {
        Debug.LogWarning("PurchaseIAP refused: " + code);
        callback(new VirtualGoodResponse(code));
        AnalyticsHelper.LogTransactionError(code);
    }

    void Buy(VirtualGood good, string cardName, int diamondsToConvert, int costIndex, string? indexes)
    {
        var shortCode = good.ShortCode!;
        var entry = new Purchase
        {
            ID = Data.GetUniqueID(),
            UserID = Data.Player.PlayerID,
            ScriptShortCode = BuyKey,
            Amount = diamondsToConvert,
            Platform = "Android",
            MetaData = cardName,
            ShortCode = shortCode,
            DisplayName = string.Empty,
            DailyDeal = DailyDeal,
            Offer = Offer,
            PgOffer = PaygateOffer,
            DateTime = Data.ClientTime,
            Error = string.Empty,
        };
        var taken = good.OneTimePurchase ? Purchase.Journal.FirstOrDefault(p => p.ShortCode == shortCode) : null;
        entry = taken ?? entry;
        PurchaseID = entry.ID!;
        var journaled = Journaled(shortCode);
        if (journaled && taken is null)
        {
            Purchase.Journal = [.. Purchase.Journal, entry];
            Purchase.SavePurchase();
        }
        var attributes = new Dictionary<string, object?>
        {
            ["PLATFORM"] = "Android",
            ["SHORT_CODE"] = shortCode,
            ["SHOP_ID"] = _shopID,
            ["IS_REAL_CURRENCY_IAP"] = 0,
            // The server prices by the account's own region; this only picks a step of a price list that has steps.
            ["REGION_NUMBER"] = costIndex == -1 ? Data.Player.Region - 1 : costIndex,
            ["CARD_NAME"] = cardName,
            ["NR_DIAMONDS_TO_CONVERT"] = diamondsToConvert,
            ["PRODUCT_ID"] = shortCode,
        };
        if (indexes is not null)
            attributes["MULTIPLE_PURCHASE"] = indexes;
        attributes["ALREADY_PAID"] = entry.AlreadyPaidVirtualCurrency;
        attributes["JOURNAL_ID"] = entry.ID;
        BackendService.Backend.LogEventRequest(BuyKey, attributes, response =>
        {
            var outcome = ReadPurchaseReply(response, shortCode, good.DisplayName);
            if (!outcome.HasError && journaled && Purchase.Journal.FirstOrDefault(p => p.ID == entry.ID) is { } paid)
            {
                paid.AlreadyPaidVirtualCurrency = 1;
                Purchase.SavePurchase();
            }
            CallResponseCallback(outcome);
        });
    }

    /// <summary>The outcome of a purchase reply; a successful one's balances are taken over.</summary>
    VirtualGoodResponse ReadPurchaseReply(BackendService.LogEventResponse response, string? shortCode, string? displayName)
    {
        if (response.HasErrors)
        {
            Debug.Log($"ProcessPurchase: FAIL. Product: '{shortCode}' .Error: '{response.Errors?.JSON}'");
            AnalyticsHelper.LogTransactionError(response.Errors?.JSON ?? string.Empty);
            return new VirtualGoodResponse(StoreErrorCodes.BUY_VIRTUAL_GOOD_EVENT_ERROR);
        }
        if (response.ScriptData?.GetData("data") is not { } data)
        {
            Debug.Log($"ProcessPurchase: FAIL - No response. Product: '{shortCode}'");
            AnalyticsHelper.LogTransactionError(StoreErrorCodes.NO_DATA_RETURNED_FROM_EVENT);
            return new VirtualGoodResponse(StoreErrorCodes.NO_DATA_RETURNED_FROM_EVENT);
        }
        Debug.Log("GSScriptData:" + data.JSON);
        if (string.IsNullOrEmpty(data.GetString("CardName")) && data.BaseData is { } fields)
            fields["CardName"] = displayName;
        var outcome = new VirtualGoodResponse(data);
        if (outcome.HasError)
        {
            Debug.Log($"ProcessPurchase: FAIL. Product: '{shortCode}' .Error: '{outcome.ErrorCode}'");
            AnalyticsHelper.LogTransactionError(outcome.ErrorCode);
            return outcome;
        }
        Debug.Log($"ProcessPurchase: SUCCESS. Product: '{shortCode}'");
        (playerCash, playerDiamonds) = (outcome.PlayerTotalCashAfterPurchase, outcome.PlayerTotalDiamondsAfterPurchase);
        BalancesKnown = true;
        return outcome;
    }

    // The cash conversion and the two season passes are journaled: the server may have taken the price of one whose
    // reply was lost, and a claim must deliver it without charging again.
    static bool Journaled(string shortCode) => shortCode.Split('_') switch
    {
        [_, "CASH", "CONVERSION", ..] or [_, "SEASON", "PASS", ..] or [_, "PREMIUM", "SEASON", "PASS", ..] => true,
        _ => false,
    };
}
