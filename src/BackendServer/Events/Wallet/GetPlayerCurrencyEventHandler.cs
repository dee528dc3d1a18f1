/*
 * Answers with the wallet that Wallets reads for the caller; the conversion rate is added to that
 * same object before it is wrapped, and the payload is not consulted.
 */
using System.Text.Json.Nodes;
using BackendServer.Players;
using BackendServer.Rpc;

namespace BackendServer.Events;

/// <summary>"GET_PLAYER_CURRENCY": the caller's balances under "data" ("PlayerCash", "PlayerDiamonds", "DiamondConversionRate").</summary>
public sealed class GetPlayerCurrencyEventHandler : IRpcHandler
{
    public string Id => "EVENT_GET_PLAYER_CURRENCY";

    public async Task<JsonObject> HandleAsync(RpcContext context, JsonObject payload)
    {
        var wallet = await Wallets.ReadAsync(context);
        wallet["DiamondConversionRate"] = Wallets.DiamondConversionRate;
        return new JsonObject { ["data"] = wallet };
    }
}
