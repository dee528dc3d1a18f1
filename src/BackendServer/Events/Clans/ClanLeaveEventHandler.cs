using System.Text.Json.Nodes;
using BackendServer.Json;
using BackendServer.Players;
using BackendServer.Rpc;

namespace BackendServer.Events;

/// <summary>
/// "CLAN_LEAVE": the caller leaves the clan "DATA"."CLAN_ID", of which the caller must be a member. A leaving leader
/// hands the clan to the highest-ranked member left; the last member's leaving ends the clan. The members left get
/// "Refresh". The one who left may join no clan for the settings' "JoinLimitMinutes" ("JoinClanTimer", Unix milliseconds).
/// </summary>
public sealed class ClanLeaveEventHandler : IRpcHandler
{
    public string Id => "EVENT_CLAN_LEAVE";

    public async Task<JsonObject> HandleAsync(RpcContext context, JsonObject payload)
    {
        await LeaveAsync(context, payload.RequireData().RequireId("CLAN_ID"));
        return new JsonObject { ["JoinClanTimer"] = await Clans.LockJoiningAsync(context, context.UserId) };
    }

    /// <summary>Takes the caller out of the clan, handing it on or ending it as the last one leaves.</summary>
    public static async Task LeaveAsync(RpcContext context, string clanId)
    {
        var left = await Clans.UpdateAsync(context, clanId, clan =>
        {
            var me = Clans.RequireRole(clan, context.UserId, Clans.Pending);
            var members = Clans.Members(clan);
            members.Remove(me);
            if (Clans.RoleOf(me) == Clans.Leader && members.OfType<JsonObject>().MaxBy(m => Clans.Rank(Clans.RoleOf(m))) is { } heir)
                heir["Role"] = Clans.Leader;
            return members.Count;
        });
        await Clans.SetMembershipAsync(context, context.UserId, null);
        if (left == 0)
            await ClanDeleteEventHandler.RemoveAsync(context, clanId);
        else
        {
            var clan = await Clans.ReadAsync(context, clanId);
            await Clans.NotifyAsync(context, Clans.MemberIds(clan), "Refresh", clan);
        }
    }
}
