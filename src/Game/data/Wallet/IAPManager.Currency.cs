using Currency = Enumerations.Currency;

/// <summary>The currency query, credits and debits, each one backend event whose reply sets the balance.</summary>
public partial class IAPManager
{
    public const string CreditCashKey = "CREDIT_PLAYER_CASH";
    public const string CreditDiamondsKey = "CREDIT_PLAYER_DIAMONDS";
    const string CurrencyKey = "GET_PLAYER_CURRENCY";

    /// <summary>Sends the currency query; the reply sets both balances and the rate.</summary>
    public void InitPlayerCurrency() =>
        BackendService.Backend.LogEventRequest(CurrencyKey, new Dictionary<string, object?>(), response =>
        {
            if (Log)
                Debug.Log("GSResponse:" + response.ScriptData?.JSON);
            if (response.HasErrors)
            {
                if (Log)
                    Debug.Log(CurrencyKey + " failed - " + response.Errors?.JSON);
                return;
            }
            ReadCurrency(response);
        });

    /// <summary>The same query, completing after the reply is applied; a reply with errors faults the task.</summary>
    public async Task InitPlayerCurrencyAsync() => ReadCurrency(await BackendService.Backend.LogEventRequestAsync(CurrencyKey, new Dictionary<string, object?>()));

    void ReadCurrency(BackendService.LogEventResponse response)
    {
        if (WalletData(response, "PlayerCash", "PlayerDiamonds", "DiamondConversionRate") is not { } data)
        {
            if (Log)
                Debug.Log(CurrencyKey + " failed - no scriptData returned");
            return;
        }
        if (Log)
            Debug.Log("GSScriptData:" + data.JSON);
        playerCash = data.GetDouble("PlayerCash")!.Value;
        playerDiamonds = data.GetDouble("PlayerDiamonds")!.Value;
        DiamondConversionRate = (int)data.GetDouble("DiamondConversionRate")!.Value;
        BalancesKnown = true;
    }

    public void CreditPlayerCash(double amount, string reason, Action<bool>? callback) =>
        Credit(Currency.Cash, amount, reason, callback is null ? null : (ok, _) => callback(ok), callback is null);

    public void CreditPlayerCash(double amount, string reason, Action<bool, double>? callback) => Credit(Currency.Cash, amount, reason, callback, callback is null);

    /// <summary>A watched ad's cash, which the server pays only against the ad's completion <paramref name="ticket"/>, once.</summary>
    public void CreditAdCash(double amount, string reason, string ticket) => Credit(Currency.Cash, amount, reason, null, false, ticket);

    public void CreditPlayerDiamonds(double amount, string reason, Action<bool>? callback) =>
        Credit(Currency.Diamonds, amount, reason, callback is null ? null : (ok, _) => callback(ok), false);

    public void CreditPlayerDiamonds(double amount, string reason, Action<bool, double>? callback) => Credit(Currency.Diamonds, amount, reason, callback, false);

    public void DebitPlayerCash(double amount, Action<bool>? callback, string reason) =>
        Debit(Currency.Cash, amount, reason, callback is null ? null : (ok, _) => callback(ok), false);

    public void DebitPlayerCash(double amount, Action<bool, int>? callback, string reason) => Debit(Currency.Cash, amount, reason, callback, true);

    public void DebitPlayerDiamonds(double amount, string reason, Action<bool>? callback) =>
        Debit(Currency.Diamonds, amount, reason, callback is null ? null : (ok, _) => callback(ok), false);

    public void DebitPlayerDiamonds(double amount, Action<bool, int>? callback, string reason) => Debit(Currency.Diamonds, amount, reason, callback, true);

    // The entry is saved before the request leaves, so a credit whose reply never comes is still on the device.
    void Credit(Currency currency, double amount, string reason, Action<bool, double>? callback, bool logMissingCallback, string? ticket = null)
    {
        var entry = new Purchase
        {
            ID = Data.GetUniqueID(),
            UserID = Data.Player.PlayerID,
            ScriptShortCode = currency == Currency.Cash ? CreditCashKey : CreditDiamondsKey,
            Amount = amount,
            Platform = string.Empty,
            // The reason goes with the entry, so a claim can name the rule the server grants it under.
            MetaData = reason,
            ShortCode = string.Empty,
            DisplayName = string.Empty,
            DateTime = Data.ClientTime,
            Error = string.Empty,
        };
        Purchase.Journal = [.. Purchase.Journal, entry];
        Purchase.SavePurchase();
        SendCredit(currency, entry, reason, entry.ScriptShortCode + " failed - ", ticket, ok =>
        {
            if (callback is not null)
                callback(ok, amount);
            else if (logMissingCallback)
                Debug.Log("CreditPlayerCash called without a callback.");
        });
    }

    /// <summary>
    /// Sends the credit of <paramref name="entry"/> with its journal ID, which the server applies at most once. A reply
    /// with script data sets the balance and closes the entry: the server has judged that credit, granted or refused,
    /// and a refused one would only be refused again. A reply without script data closes the entry only when the
    /// balance has moved since.
    /// </summary>
    void SendCredit(Currency currency, Purchase entry, string reason, string failure, string? ticket, Action<bool> done)
    {
        var field = currency == Currency.Cash ? "PlayerCash" : "PlayerDiamonds";
        var before = (int)Balance(currency);
        var attributes = new Dictionary<string, object?>
        {
            ["CURRENCY_AMOUNT"] = (long)entry.Amount,
            ["REASON"] = reason,
            ["JOURNAL_ID"] = entry.ID,
        };
        if (reason != entry.MetaData && entry.MetaData is { Length: > 0 })
            attributes["CLAIMED_REASON"] = entry.MetaData;
        if (ticket is not null)
            attributes["AD_TICKET"] = ticket;
        BackendService.Backend.LogEventRequest(entry.ScriptShortCode!, attributes, response =>
        {
            var success = false;
            if (response.HasErrors)
                Debug.Log(failure + response.Errors?.JSON);
            else if (WalletData(response, field, "CreditSuccess") is { } data)
            {
                SetBalance(currency, data.GetDouble(field)!.Value);
                success = data.GetBoolean("CreditSuccess")!.Value;
                Data.RemoveEntry(entry);
                if (success)
                    AnalyticsHelper.LogVirtualCurrencyTransaction_Credit(currency, (int)entry.Amount);
            }
            else
            {
                if ((int)Balance(currency) != before)
                    Data.RemoveEntry(entry);
                Debug.Log(failure + "no scriptData returned");
            }
            done(success);
        });
    }

    /// <summary>Only the two-value forms read "DiamondsFromCashConversion", so only their replies must carry it.</summary>
    void Debit(Currency currency, double amount, string reason, Action<bool, int>? callback, bool withConversion)
    {
        var key = currency == Currency.Cash ? "DEBIT_PLAYER_CASH" : "DEBIT_PLAYER_DIAMONDS";
        var field = currency == Currency.Cash ? "PlayerCash" : "PlayerDiamonds";
        var attributes = new Dictionary<string, object?> { ["CURRENCY_AMOUNT"] = (long)amount, ["REASON"] = reason };
        BackendService.Backend.LogEventRequest(key, attributes, response =>
        {
            var (success, diamondsNeeded) = (false, 0);
            Debug.Log("GSResponse:" + response.ScriptData?.JSON);
            if (response.HasErrors)
                Debug.Log(key + " failed - " + response.Errors?.JSON);
            else if (WalletData(response, withConversion ? [field, "DebitSuccess", ConversionKey] : [field, "DebitSuccess"]) is { } data)
            {
                Debug.Log("GSScriptData:" + data.JSON);
                SetBalance(currency, data.GetDouble(field)!.Value);
                success = data.GetBoolean("DebitSuccess")!.Value;
                diamondsNeeded = withConversion ? (int)data.GetDouble(ConversionKey)!.Value : 0;
                if (success)
                    AnalyticsHelper.LogVirtualCurrencyTransaction_Debit(currency, (int)amount);
            }
            else
                Debug.Log(key + " failed - no scriptData returned");
            callback?.Invoke(success, diamondsNeeded);
        });
    }

    const string ConversionKey = "DiamondsFromCashConversion";

    double Balance(Currency currency) => currency == Currency.Cash ? playerCash : playerDiamonds;

    void SetBalance(Currency currency, double value)
    {
        if (currency == Currency.Cash)
            playerCash = value;
        else
            playerDiamonds = value;
    }

    /// <summary>The reply's wallet data ("data"); none when it is absent or lacks one of <paramref name="required"/>, which is logged.</summary>
    static BackendService.Data? WalletData(BackendService.LogEventResponse response, params string[] required)
    {
        if (response.ScriptData?.GetData("data") is not { } data)
            return null;
        if (required.FirstOrDefault(key => !data.ContainsKey(key) || data.GetDouble(key) is null && data.GetBoolean(key) is null) is { } missing)
        {
            Debug.LogError("A wallet reply lacks \"" + missing + "\" and is not read: " + data.JSON);
            return null;
        }
        return data;
    }
}
