using System.Text.Json.Nodes;
using BackendServer.Http;
using BackendServer.Json;
using BackendServer.Players;
using BackendServer.Rpc;

namespace BackendServer.Events;

/// <summary>
/// "CLAN_UPDATE_REWARDS": marks the clan reward "REWARD_INDEX" of this week's cycle as collected by the caller, who must
/// be "PLAYER_ID" and a member of "CLAN_ID"; replies the collected indexes ("Rewards").
/// </summary>
public sealed class ClanUpdateRewardsEventHandler : IRpcHandler
{
    const int MaxRewardIndex = 50;

    public string Id => "EVENT_CLAN_UPDATE_REWARDS";

    public async Task<JsonObject> HandleAsync(RpcContext context, JsonObject payload)
    {
        var clanId = payload.RequireId("CLAN_ID");
        if (payload.RequireId("PLAYER_ID") != context.UserId)
            throw new ApiException(GrpcCode.PermissionDenied, "Players collect only their own clan rewards.");
        var index = payload.RequireInt("REWARD_INDEX", 0, MaxRewardIndex);
        Clans.RequireRole(await Clans.ReadAsync(context, clanId), context.UserId, Clans.Member);
        var rewards = await PlayerProfiles.UpdateAsync(context, context.UserId, profile =>
        {
            var state = profile["ClanRewards"] as JsonObject ?? [];
            profile["ClanRewards"] = state;
            var collected = state["Rewards"] as JsonArray ?? [];
            state["Rewards"] = collected;
            if (!collected.Any(node => node is JsonValue value && value.TryGetValue(out int taken) && taken == index))
                collected.Add(index);
            return collected.DeepClone();
        });
        return new JsonObject { ["Rewards"] = rewards };
    }
}
