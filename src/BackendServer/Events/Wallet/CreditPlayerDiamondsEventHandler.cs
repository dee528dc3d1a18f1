using System.Text.Json.Nodes;
using BackendServer.Players;
using BackendServer.Rpc;

namespace BackendServer.Events;

/// <summary>
/// "CREDIT_PLAYER_DIAMONDS": a diamond credit under the server's rules. The starting diamonds go once to a profile
/// the server marked new; the mark goes with them, and the wallet's own count keeps a credit sent again from paying twice.
/// </summary>
public sealed class CreditPlayerDiamondsEventHandler : CreditEventHandler
{
    public const string StartReason = "Data -> GetAllDataFinished()";
    public const long StartDiamonds = 16;

    public override string Id => "EVENT_CREDIT_PLAYER_DIAMONDS";

    protected override string Field => CreditRules.Diamonds;

    public override async Task<JsonObject> HandleAsync(RpcContext context, JsonObject payload)
    {
        if (Reason(payload) != StartReason)
            return await base.HandleAsync(context, payload);
        var profile = await PlayerProfiles.ReadAsync(context, context.UserId);
        var isNew = profile["NewPlayer"] is JsonValue value && value.TryGetValue(out bool flag) && flag;
        var outcome = isNew
            ? await Wallets.CreditAsync(context, Field, StartDiamonds, JournalId(payload), StartReason, int.MaxValue, once: true)
            : new Wallets.Outcome(await Wallets.ReadAsync(context), false);
        if (isNew)
            await PlayerProfiles.UpdateAsync(context, context.UserId, p => p["NewPlayer"] = false);
        context.Logger.LogInformation("Start diamonds for {User}: {Credited}.", context.UserId, outcome.Success ? StartDiamonds : 0);
        return Reply(outcome);
    }
}
