using Currency = Enumerations.Currency;

/// <summary>
/// Claims: a journal entry whose outcome never arrived, sent once more under its own journal ID, so the server
/// answers it without applying it twice. Entries another account wrote on this device are not claimed.
/// </summary>
public partial class IAPManager
{
    const string BuyKey = "BUY_VIRTUAL_GOOD";

    public void ClaimPlayerCash(Purchase entry, string reason, Action<bool>? callback) => Claim(Currency.Cash, entry, reason, callback);

    public void ClaimPlayerDiamonds(Purchase entry, string reason, Action<bool>? callback) => Claim(Currency.Diamonds, entry, reason, callback);

    /// <summary>Sends a journaled purchase once more; its paid mark keeps a paid one from being charged again.</summary>
    public void ClaimGameSparkProduct(Purchase entry, Action<VirtualGoodResponse>? callback)
    {
        if (!OwnEntry(entry))
        {
            callback?.Invoke(new VirtualGoodResponse(StoreErrorCodes.UNKNOWN_ERROR));
            return;
        }
        var attributes = new Dictionary<string, object?>
        {
            ["PLATFORM"] = "Android",
            ["SHORT_CODE"] = entry.ShortCode,
            ["SHOP_ID"] = _shopID,
            ["IS_REAL_CURRENCY_IAP"] = 0,
            // The same region number a purchase sends.
            ["REGION_NUMBER"] = Data.Player.Region - 1,
            ["CARD_NAME"] = entry.MetaData,
            ["NR_DIAMONDS_TO_CONVERT"] = (int)entry.Amount,
            ["PRODUCT_ID"] = entry.ShortCode,
            ["ALREADY_PAID"] = entry.AlreadyPaidVirtualCurrency,
            ["JOURNAL_ID"] = entry.ID,
        };
        BackendService.Backend.LogEventRequest(BuyKey, attributes, response =>
        {
            Debug.Log("GSResponse:" + response.ScriptData?.JSON);
            // Answered directly: the purchase in flight, if any, keeps its own callback.
            callback?.Invoke(ReadPurchaseReply(response, entry.ShortCode, entry.DisplayName));
        });
    }

    /// <summary>Sends every entry of this account's journal that is still open, each by the claim of its kind.</summary>
    public void ClaimAll()
    {
        const string Reason = "Claim purchase";
        foreach (var entry in Purchase.Journal.Where(OwnEntry).ToList())
        {
            switch (entry.ScriptShortCode)
            {
                case CreditCashKey:
                    ClaimPlayerCash(entry, Reason, _ => ViewControl.UpdateHeader(true));
                    break;
                case CreditDiamondsKey:
                    ClaimPlayerDiamonds(entry, Reason, _ => ViewControl.UpdateHeader(true));
                    break;
                case BuyKey:
                    ClaimGameSparkProduct(entry, _ => ViewControl.UpdateHeader(true));
                    break;
            }
        }
    }

    void Claim(Currency currency, Purchase entry, string reason, Action<bool>? callback)
    {
        if (!OwnEntry(entry))
        {
            callback?.Invoke(false);
            return;
        }
        SendCredit(currency, entry, reason, entry.ScriptShortCode + " (CLAIM) failed - ", null, ok => callback?.Invoke(ok));
    }

    static bool OwnEntry(Purchase entry)
    {
        if (entry.UserID == Data.Player.PlayerID)
            return true;
        Debug.LogWarning("A journal entry of another account is not claimed: " + entry.ID);
        return false;
    }
}
