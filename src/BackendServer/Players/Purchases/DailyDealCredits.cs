using System.Text.Json.Nodes;
using BackendServer.Events;
using BackendServer.Json;
using BackendServer.Rpc;

namespace BackendServer.Players;

/// <summary>
/// The cash and diamonds a bought daily deal grants. The purchase ("BUY_VIRTUAL_GOOD") takes the deal's authored
/// price and, in the same wallet change, records what the deal owes ("DealCredits"); the game then credits it with the
/// reason <see cref="Reason"/>, which pays exactly one owed entry of that currency and amount. A credit of that
/// reason with nothing owed is refused, so no deal pays twice and none pays without being bought.
/// </summary>
public static class DailyDealCredits
{
    public const string Reason = "Data -> PurchaseDailyDeal()";
    const string Owed = "DealCredits";

    /// <summary>Whether <paramref name="shortCode"/> is a deal of the authored deal document.</summary>
    public static bool IsDeal(RpcContext context, string shortCode) =>
        context.Content.GetText(GetDailyDealsEventHandler.Document) is { } text && JsonNode.Parse(text)?["Slots"] is JsonArray slots
        && slots.OfType<JsonObject>().Any(s => s.Text("ShortCode") == shortCode);

    /// <summary>Records, inside the purchase's wallet change, that the deal owes <paramref name="amount"/> of <paramref name="field"/>.</summary>
    public static void Owe(JsonObject wallet, string field, long amount)
    {
        var owed = wallet[Owed] as JsonArray ?? [];
        owed.Add(new JsonObject { ["Field"] = field, ["Amount"] = amount });
        wallet[Owed] = owed;
    }

    /// <summary>Pays one owed entry of exactly <paramref name="amount"/> <paramref name="field"/>; refused when none is owed.</summary>
    public static Task<Wallets.Outcome> CreditAsync(RpcContext context, string field, long amount, string? journalId) =>
        Wallets.ChangeAsync(context, journalId, wallet =>
        {
            var owed = wallet[Owed] as JsonArray ?? [];
            if (owed.OfType<JsonObject>().FirstOrDefault(o => o.Text("Field") == field && o.Integer("Amount") == amount) is not { } entry)
            {
                context.Logger.LogWarning("Daily deal credit of {Amount} {Field} refused for {User}: no bought deal owes it.", amount, field, context.UserId);
                return false;
            }
            owed.Remove(entry);
            wallet[field] = checked((wallet.Integer(field) ?? 0) + amount);
            return true;
        });
}
