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
            var wallet = old is null ? new JsonObject { ["PlayerCash"] = 0L, ["PlayerDiamonds"] = 0L } : (JsonObject)JsonNode.Parse(old)!;
            var balance = checked((wallet.Integer("PlayerCash") ?? 0) + cash);
            wallet["PlayerCash"] = balance;
            return new Storage.DocumentChange<long>(wallet.ToJsonString(), balance);
        }, context.Cancel);
}
