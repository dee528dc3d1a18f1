using System.Text.Json.Nodes;
using BackendServer.Http;
using BackendServer.Json;
using BackendServer.Players;
using BackendServer.Rpc;

namespace BackendServer.Events;

/// <summary>
/// A debit of "CURRENCY_AMOUNT" for a "REASON": refused, and nothing taken, when the balance is short. The reply's
/// "data" holds the balances, "DebitSuccess" and "DiamondsFromCashConversion", the diamonds that would buy the cash
/// missing (0 when none is).
/// </summary>
public abstract class DebitEventHandler : IRpcHandler
{
    public abstract string Id { get; }

    protected abstract string Field { get; }

    public async Task<JsonObject> HandleAsync(RpcContext context, JsonObject payload)
    {
        var reason = payload.RequireText("REASON");
        var amount = payload.Integer("CURRENCY_AMOUNT") is { } n and >= 0 ? n : throw ApiException.Invalid("\"CURRENCY_AMOUNT\" must be an integer of 0 or more.");
        var outcome = await Wallets.DebitAsync(context, Field, amount);
        var data = outcome.Wallet;
        var missing = outcome.Success ? 0 : amount - (data.Integer(Field) ?? 0);
        data["DebitSuccess"] = outcome.Success;
        data["DiamondsFromCashConversion"] = Field == CreditRules.Cash ? (long)Math.Ceiling(missing / (double)Wallets.DiamondConversionRate) : 0;
        context.Logger.LogInformation("Debit of {Amount} {Field} for \"{Reason}\" by {User}: {Success}.", amount, Field, reason, context.UserId, outcome.Success);
        return new JsonObject { ["data"] = data };
    }
}
