using System.Text.Json.Nodes;
using BackendServer.Json;
using BackendServer.Players;
using BackendServer.Rpc;

namespace BackendServer.Events;

/// <summary>
/// "CLAN_KICK": removes "DATA"."KICK_ID" from the clan "DATA"."CLAN_ID". The leader may remove anyone, a co-leader members
/// and elders (<see cref="Clans.MayManage"/>). The one removed gets "KickFromClan" and a kick notice for "CLAN_GET_KICK_FLAG", the members
/// left, the caller among them, "Refresh".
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
        await Clans.NotifyEveryoneAsync(context, clan, "Refresh");
        return [];
    }

    /// <summary>Takes <paramref name="kicked"/> out of the clan when <paramref name="callerId"/> may manage him; refuses otherwise.</summary>
    public static void Remove(JsonObject clan, string callerId, string kicked) =>
        Clans.Members(clan).Remove(Clans.RequireManage(clan, callerId, kicked).Target);

    /// <summary>Ends the removed player's membership, leaves the kick notice and pushes "KickFromClan".</summary>
    public static async Task TellKickedAsync(RpcContext context, string kicked, JsonObject clan)
    {
        await Clans.SetMembershipAsync(context, kicked, null);
        await Clans.SetKickFlagAsync(context, kicked, clan.Text("Name") ?? string.Empty);
        await ScriptMessages.SendAsync(context, [kicked], "KickFromClan", clan);
    }
}
