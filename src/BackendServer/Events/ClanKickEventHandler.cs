using System.Text.Json.Nodes;
using BackendServer.Http;
using BackendServer.Json;
using BackendServer.Players;
using BackendServer.Rpc;

namespace BackendServer.Events;

/// <summary>
/// "CLAN_KICK": removes "DATA"."KICK_ID" from the clan "DATA"."CLAN_ID". The caller must be an elder or above and rank
/// above the one removed. The one removed gets "KickFromClan", the members "Refresh".
/// </summary>
public sealed class ClanKickEventHandler : IRpcHandler
{
    public string Id => "EVENT_CLAN_KICK";

    public async Task<JsonObject> HandleAsync(RpcContext context, JsonObject payload)
    {
        var data = payload.RequireData();
        var kicked = data.RequireId("KICK_ID");
        var clanId = data.RequireId("CLAN_ID");
        var clan = await Clans.UpdateAsync(context, clanId, clan =>
        {
            var me = Clans.RequireRole(clan, context.UserId, Clans.Elder);
            var target = Clans.MemberOf(clan, kicked) ?? throw ApiException.NotFound("That player is not a member of the clan.");
            if (Clans.Rank(Clans.RoleOf(target)) >= Clans.Rank(Clans.RoleOf(me)))
                throw new ApiException(GrpcCode.PermissionDenied, "Only a member of higher rank may remove another.");
            Clans.Members(clan).Remove(target);
            return clan;
        });
        await Clans.SetMembershipAsync(context, kicked, null);
        await ScriptMessages.SendAsync(context, [kicked], "KickFromClan", clan);
        await Clans.NotifyAsync(context, Clans.MemberIds(clan), "Refresh", clan);
        return [];
    }
}
