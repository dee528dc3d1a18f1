using System.Text.Json.Nodes;
using BackendServer.Http;
using BackendServer.Json;
using BackendServer.Players;
using BackendServer.Rpc;

namespace BackendServer.Events;

/// <summary>
/// "CLAN_KICK": removes "DATA"."KICK_ID" from the clan "DATA"."CLAN_ID". The caller must be an elder or above and rank
/// above the one removed. The one removed gets "KickFromClan" and a kick notice for "CLAN_GET_KICK_FLAG", the members
/// "Refresh".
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
            Remove(clan, context.UserId, kicked);
            return clan;
        });
        await TellKickedAsync(context, kicked, clan);
        await Clans.NotifyAsync(context, Clans.MemberIds(clan), "Refresh", clan);
        return [];
    }

    /// <summary>Takes <paramref name="kicked"/> out of the clan when <paramref name="callerId"/> ranks high enough; refuses otherwise.</summary>
    public static void Remove(JsonObject clan, string callerId, string kicked)
    {
        var me = Clans.RequireRole(clan, callerId, Clans.Elder);
        var target = Clans.MemberOf(clan, kicked) ?? throw ApiException.NotFound("That player is not a member of the clan.");
        if (Clans.Rank(Clans.RoleOf(target)) >= Clans.Rank(Clans.RoleOf(me)))
            throw new ApiException(GrpcCode.PermissionDenied, "Only a member of higher rank may remove another.");
        Clans.Members(clan).Remove(target);
    }

    /// <summary>Ends the removed player's membership, leaves the kick notice and pushes "KickFromClan".</summary>
    public static async Task TellKickedAsync(RpcContext context, string kicked, JsonObject clan)
    {
        await Clans.SetMembershipAsync(context, kicked, null);
        await Clans.SetKickFlagAsync(context, kicked, clan.Text("Name") ?? string.Empty);
        await ScriptMessages.SendAsync(context, [kicked], "KickFromClan", clan);
    }
}
