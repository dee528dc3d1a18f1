/*
 * Reads one week's ranked entries and cuts two views from them: the top of the list and a window
 * around the caller.
 */
using System.Text.Json.Nodes;
using BackendServer.Json;
using BackendServer.Players;
using BackendServer.Rpc;

namespace BackendServer.Events;

/// <summary>
/// "LEADERBOARD_LOAD_DATA": the week "INDEX" names (0 current, 1 previous) as "result" {"TopPlayers", "PlayersAroundMe",
/// "MyPosition", "Rank"}; the caller's place is -1 without an entry. Errors "NO_PREV_WEEK" and "NO_DATA".
/// </summary>
public sealed class LeaderboardLoadDataEventHandler : IRpcHandler
{
    const int Top = 50;
    const int Around = 5;

    public string Id => "EVENT_LEADERBOARD_LOAD_DATA";

    public async Task<JsonObject> HandleAsync(RpcContext context, JsonObject payload)
    {
        if (Leaderboards.Partition(context, payload.RequireInt("INDEX", 0, 1)) is not { } week)
            return EventReplies.Error("NO_PREV_WEEK", "NO_PREV_WEEK");
        var ranked = await Leaderboards.RankedAsync(context, week);
        if (ranked.Count == 0)
            return EventReplies.Error("NO_DATA", "NO_DATA");
        // A zero-based index, or -1 when the caller has no entry; "Rank" below is one higher, so
        // index 0 is rank 1.
        var mine = ranked.FindIndex(entry => entry.Text("PlayerID") == context.UserId);
        // Up to 5 entries either side of the caller: index 20 gives 15 to 25. Near the top the
        // window still takes 11, so index 2 gives 0 to 10.
        var around = mine < 0 ? [] : ranked.Skip(Math.Max(0, mine - Around)).Take(2 * Around + 1);
        // The window is cloned because its entries may already belong to "TopPlayers", and a node
        // cannot have two parents.
        return new JsonObject
        {
            ["result"] = new JsonObject
            {
                ["TopPlayers"] = new JsonArray([.. ranked.Take(Top)]),
                ["PlayersAroundMe"] = new JsonArray([.. around.Select(entry => entry.DeepClone())]),
                ["MyPosition"] = mine,
                ["Rank"] = mine < 0 ? -1 : mine + 1,
            },
        };
    }
}
