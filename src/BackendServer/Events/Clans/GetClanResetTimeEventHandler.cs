/*
 * Reads "ClanSettings" from the runtime data in force and replies with only its next reset date
 * and reward week, nested under "result". Nothing is computed or stored here.
 */
using System.Text.Json.Nodes;
using BackendServer.Http;
using BackendServer.Json;
using BackendServer.Players;
using BackendServer.Rpc;

namespace BackendServer.Events;

/// <summary>"GET_CLAN_RESET_TIME": the clans' next weekly reset and the reward week in force by the calendar.</summary>
public sealed class GetClanResetTimeEventHandler : IRpcHandler
{
    public string Id => "EVENT_GET_CLAN_RESET_TIME";

    public Task<JsonObject> HandleAsync(RpcContext context, JsonObject payload)
    {
        var settings = RuntimeInForce.Require(context, "runtime data")["ClanSettings"] as JsonObject;
        // Both values must be present, but a week of 0 passes, since the pattern rejects only
        // null.
        if (settings?.Text("NextResetDate") is not { } next || settings.Integer("RewardWeek") is not { } week)
        {
            context.Logger.LogError("The runtime clan settings lack \"NextResetDate\" or \"RewardWeek\".");
            throw ApiException.NotFound("No clan reset time is available.");
        }
        return Task.FromResult(new JsonObject { ["result"] = new JsonObject { ["NextResetDate"] = next, ["RewardWeek"] = week } });
    }
}
