/*
 * Wraps what Wallets reads for the calling context in a reply; the payload is not read, so it
 * cannot name another player.
 */
using System.Text.Json.Nodes;
using BackendServer.Players;
using BackendServer.Rpc;

namespace BackendServer.Events;

/// <summary>"GET_PLAYER_CURRENCY": the caller's balances under "data" ("PlayerCash", "PlayerDiamonds").</summary>
public sealed class GetPlayerCurrencyEventHandler : IRpcHandler
{
    public string Id => "EVENT_GET_PLAYER_CURRENCY";

    public async Task<JsonObject> HandleAsync(RpcContext context, JsonObject payload) => new() { ["data"] = await Wallets.ReadAsync(context) };
}
