using System.Text.Json.Nodes;
using BackendServer.Json;
using BackendServer.Players;
using BackendServer.Rpc;

namespace BackendServer.Events;

/// <summary>
/// "LEADERBOARD_GET_PLAYER_SCORE": the entry of "PLAYER_ID" in the week "INDEX" names, with its "Rank", as "result";
/// errors "NO_PREV_WEEK" and "NO_SCORE".
/// </summary>
public sealed class LeaderboardGetPlayerScoreEventHandler : IRpcHandler
{
    public string Id => "EVENT_LEADERBOARD_GET_PLAYER_SCORE";

    public async Task<JsonObject> HandleAsync(RpcContext context, JsonObject payload)
    {
        var player = payload.RequireId("PLAYER_ID");
        if (Leaderboards.Partition(context, payload.RequireInt("INDEX", 0, 1)) is not { } week)
            return EventReplies.Error("NO_PREV_WEEK", "NO_PREV_WEEK");
        var entry = (await Leaderboards.RankedAsync(context, week)).FirstOrDefault(e => e.Text("PlayerID") == player);
        return entry is null ? EventReplies.Error("NO_SCORE", "NO_SCORE") : new JsonObject { ["result"] = entry };
    }
}
