using System.Text.Json.Nodes;
using BackendServer.Http;
using BackendServer.Json;
using BackendServer.Players;
using BackendServer.Rpc;

namespace BackendServer.Events;

/// <summary>
/// "CREDIT_PLAYER_DIAMONDS": a diamond credit asked for a "REASON". The server credits only what its own rules give
/// for that reason, never the "CURRENCY_AMOUNT" sent: the starting diamonds go once to a profile the server marked
/// new, and the mark goes with them. The reply's "data" holds the balances.
/// </summary>
public sealed class CreditPlayerDiamondsEventHandler : IRpcHandler
{
    public const string StartReason = "Data -> GetAllDataFinished()";
    public const long StartDiamonds = 16;

    public string Id => "EVENT_CREDIT_PLAYER_DIAMONDS";

    public async Task<JsonObject> HandleAsync(RpcContext context, JsonObject payload)
    {
        var reason = payload.RequireText("REASON");
        if (reason != StartReason)
            throw ApiException.Invalid($"No rule of the server credits diamonds for \"{reason}\".");
        var isNew = await PlayerProfiles.UpdateAsync(context, context.UserId, profile =>
        {
            var marked = profile["NewPlayer"] is JsonValue value && value.TryGetValue(out bool flag) && flag;
            profile["NewPlayer"] = false;
            return marked;
        });
        var wallet = isNew ? await Wallets.CreditDiamondsAsync(context, StartDiamonds) : await Wallets.ReadAsync(context);
        context.Logger.LogInformation("Start diamonds for {User}: {Credited}.", context.UserId, isNew ? StartDiamonds : 0);
        return new JsonObject { ["data"] = wallet };
    }
}
