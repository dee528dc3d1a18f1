using System.Text.Json.Nodes;
using BackendServer.Json;
using BackendServer.Rpc;

namespace BackendServer.Players;

/// <summary>The player's balances ("PlayerCash", "PlayerDiamonds"), changed only by the server's own rules.</summary>
public static class Wallets
{
    public const string Collection = "wallet";
    public const string Key = "balance";

    /// <summary>Adds <paramref name="cash"/> and returns the new cash balance.</summary>
    public static Task<long> CreditCashAsync(RpcContext context, long cash) =>
        context.Store.UpdateDocumentAsync(context.UserId, Collection, Key, old =>
        {
            var wallet = Parse(old);
            var balance = checked((wallet.Integer("PlayerCash") ?? 0) + cash);
            wallet["PlayerCash"] = balance;
            return new Storage.DocumentChange<long>(wallet.ToJsonString(), balance);
        }, context.Cancel);

    /// <summary>Adds <paramref name="diamonds"/> and returns the whole balance.</summary>
    public static Task<JsonObject> CreditDiamondsAsync(RpcContext context, long diamonds) =>
        context.Store.UpdateDocumentAsync(context.UserId, Collection, Key, old =>
        {
            var wallet = Parse(old);
            wallet["PlayerDiamonds"] = checked((wallet.Integer("PlayerDiamonds") ?? 0) + diamonds);
            return new Storage.DocumentChange<JsonObject>(wallet.ToJsonString(), wallet);
        }, context.Cancel);

    /// <summary>The caller's balances; zero for an account that has none yet.</summary>
    public static async Task<JsonObject> ReadAsync(RpcContext context) => Parse((await context.ReadOwnAsync(Collection, Key))?.Value);

    /// <summary>Takes <paramref name="cash"/> and returns the new balance; null, and nothing taken, when the balance is short.</summary>
    public static Task<long?> DebitCashAsync(RpcContext context, long cash) =>
        context.Store.UpdateDocumentAsync(context.UserId, Collection, Key, old =>
        {
            var wallet = Parse(old);
            var balance = wallet.Integer("PlayerCash") ?? 0;
            if (balance < cash)
                return new Storage.DocumentChange<long?>(null, null);
            wallet["PlayerCash"] = balance - cash;
            return new Storage.DocumentChange<long?>(wallet.ToJsonString(), balance - cash);
        }, context.Cancel);

    static JsonObject Parse(string? stored) =>
        stored is null ? new JsonObject { ["PlayerCash"] = 0L, ["PlayerDiamonds"] = 0L } : (JsonObject)JsonNode.Parse(stored)!;
}
