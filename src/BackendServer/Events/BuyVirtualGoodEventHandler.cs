using System.Text.Json.Nodes;
using BackendServer.Json;
using BackendServer.Players;
using BackendServer.Rpc;

namespace BackendServer.Events;

/// <summary>
/// "BUY_VIRTUAL_GOOD" with game currency. The server sells the cash conversion ("VG_CASH_CONVERSION": diamonds of
/// "NR_DIAMONDS_TO_CONVERT" for cash at the conversion rate); a purchase its "ALREADY_PAID" marks as paid, or whose
/// "JOURNAL_ID" was applied before, is answered as bought without charging again. Any other good is not sold here
/// and is answered as not found.
/// </summary>
public sealed class BuyVirtualGoodEventHandler : IRpcHandler
{
    public const string CashConversion = "VG_CASH_CONVERSION";
    const int NotFound = 1;
    const int InsufficientFund = 6;

    public string Id => "EVENT_BUY_VIRTUAL_GOOD";

    public async Task<JsonObject> HandleAsync(RpcContext context, JsonObject payload)
    {
        var shortCode = payload.RequireText("SHORT_CODE");
        var diamonds = payload.RequireInt("NR_DIAMONDS_TO_CONVERT", 0);
        var paid = payload.RequireInt("ALREADY_PAID", 0, 1) == 1;
        var journalId = CreditEventHandler.JournalId(payload);
        if (shortCode != CashConversion)
            return Reply(shortCode, new Wallets.Outcome(await Wallets.ReadAsync(context), false), NotFound, 0);
        var outcome = paid
            ? new Wallets.Outcome(await Wallets.ReadAsync(context), true)
            : await Wallets.ChangeAsync(context, journalId, wallet =>
            {
                var balance = wallet.Integer(CreditRules.Diamonds) ?? 0;
                if (balance < diamonds)
                    return false;
                wallet[CreditRules.Diamonds] = balance - diamonds;
                wallet[CreditRules.Cash] = checked((wallet.Integer(CreditRules.Cash) ?? 0) + (long)diamonds * Wallets.DiamondConversionRate);
                return true;
            });
        context.Logger.LogInformation("{User} bought {Good} for {Diamonds} diamonds: {Success}.", context.UserId, shortCode, diamonds, outcome.Success);
        return Reply(shortCode, outcome, InsufficientFund, diamonds);
    }

    static JsonObject Reply(string shortCode, Wallets.Outcome outcome, int failure, int diamonds)
    {
        var data = outcome.Wallet;
        data["PurchaseSuccess"] = outcome.Success;
        data["ShortCode"] = shortCode;
        data["CashAdded"] = outcome.Success ? (long)diamonds * Wallets.DiamondConversionRate : 0;
        data["DiamondsAdded"] = 0;
        data["CashConsumed"] = 0;
        data["DiamondsConsumed"] = outcome.Success ? diamonds : 0;
        data["QuantityBought"] = outcome.Success ? 1 : 0;
        data["RewardType"] = "Cash";
        data["Rarity"] = "None";
        data["CardName"] = string.Empty;
        data["CurrencyType"] = "Diamonds";
        data["DiamondsFromCashConversion"] = diamonds;
        if (!outcome.Success)
            data["ERROR"] = new JsonObject { ["verificationError"] = failure };
        return new JsonObject { ["data"] = data };
    }
}
