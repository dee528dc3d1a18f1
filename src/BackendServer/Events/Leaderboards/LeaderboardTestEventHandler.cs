using System.Text.Json.Nodes;
using BackendServer.Http;
using BackendServer.Json;
using BackendServer.Players;
using BackendServer.Rpc;

namespace BackendServer.Events;

/// <summary>
/// "LEADERBOARD_TEST_EVENT": the game's report of cash it granted ("REASON", "CASH", "WEEK"). The leaderboard counts only
/// cash the server credits itself, so the amount named here is checked and logged but never added; the reply gives
/// the caller's weekly cash as the server counts it ("CashEarned").
/// </summary>
public sealed class LeaderboardTestEventHandler : IRpcHandler
{
    public string Id => "EVENT_LEADERBOARD_TEST_EVENT";

    public async Task<JsonObject> HandleAsync(RpcContext context, JsonObject payload)
    {
        var reason = payload.RequireText("REASON");
        if (payload.Integer("CASH") is not (>= 0 and var cash))
            throw ApiException.Invalid("\"CASH\" must be a whole number of at least 0.");
        if (payload.Text("WEEK") is not { Length: > 0 and <= 9 } week || !week.All(char.IsAsciiDigit))
            throw ApiException.Invalid("\"WEEK\" must be the week's number as text.");
        context.Logger.LogInformation("{User} reports {Cash} cash granted by {Reason}; the leaderboard counts the server's own credits only.", context.UserId, cash, reason);
        var current = Leaderboards.Partition(context, 0)!.Value;
        var entry = await context.Store.ReadSharedAsync(Leaderboards.Collection(current), context.UserId, context.Cancel);
        return new JsonObject { ["CashEarned"] = entry is null ? 0 : JsonNode.Parse(entry)!.AsObject().Integer("CashEarned") ?? 0 };
    }
}
