using System.Text.Json.Nodes;
using BackendServer.Http;
using BackendServer.Json;
using BackendServer.Players;
using BackendServer.Rpc;

namespace BackendServer.Events;

/// <summary>
/// "CLAN_CHANGE_ROLE": gives "DATA"."PLAYER_ID" of the clan "DATA"."TEAM_ID" the role "DATA"."ROLE" (its name). The
/// caller must be a co-leader or the leader and rank above both the member's old and new role; a leader naming a new
/// leader steps down to co-leader. The members get "Refresh".
/// </summary>
public sealed class ClanChangeRoleEventHandler : IRpcHandler
{
    static readonly Dictionary<string, int> Roles = new(StringComparer.Ordinal) { ["Member"] = 1, ["Elder"] = 2, ["Coleader"] = 3, ["Leader"] = 4 };

    public string Id => "EVENT_CLAN_CHANGE_ROLE";

    public async Task<JsonObject> HandleAsync(RpcContext context, JsonObject payload)
    {
        var data = payload.RequireData();
        var clanId = data.RequireId("TEAM_ID");
        var playerId = data.RequireId("PLAYER_ID");
        if (!Roles.TryGetValue(data.RequireText("ROLE"), out var role))
            throw ApiException.Invalid("\"ROLE\" must be \"Member\", \"Elder\", \"Coleader\" or \"Leader\".");
        var clan = await Clans.UpdateAsync(context, clanId, clan =>
        {
            var me = Clans.RequireRole(clan, context.UserId, Clans.Coleader);
            var target = Clans.MemberOf(clan, playerId) ?? throw ApiException.NotFound("That player is not a member of the clan.");
            var mine = Clans.Rank(Clans.RoleOf(me));
            var handOver = role == Clans.Leader && mine == Clans.Leader && target != me;
            if (!handOver && (Clans.Rank(Clans.RoleOf(target)) >= mine || role >= mine))
                throw new ApiException(GrpcCode.PermissionDenied, "Only a member of higher rank may change that role.");
            target["Role"] = role;
            if (handOver)
                me["Role"] = Clans.Coleader;
            return clan;
        });
        await Clans.NotifyAsync(context, Clans.MemberIds(clan), "Refresh", clan);
        return [];
    }
}
