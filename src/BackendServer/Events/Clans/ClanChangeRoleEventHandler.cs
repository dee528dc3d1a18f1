using System.Text.Json.Nodes;
using BackendServer.Http;
using BackendServer.Json;
using BackendServer.Players;
using BackendServer.Rpc;

namespace BackendServer.Events;

/// <summary>
/// "CLAN_CHANGE_ROLE": gives "DATA"."PLAYER_ID" of the clan "DATA"."TEAM_ID" the role "DATA"."ROLE" (its name). The
/// leader may change anyone's role to any role, a co-leader a member's or an elder's up to co-leader (the same rules as a
/// kick); a leader naming a new leader steps down to co-leader, so a clan keeps one leader. The members, the caller among
/// them, get "Refresh".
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
            var (me, target) = Clans.RequireManage(clan, context.UserId, playerId);
            if (!Clans.MayGive(Clans.RoleOf(me), role))
                throw new ApiException(GrpcCode.PermissionDenied, "The caller's clan role may not give that role.");
            target["Role"] = role;
            if (role == Clans.Leader)
                me["Role"] = Clans.Coleader;
            return clan;
        });
        await Clans.NotifyEveryoneAsync(context, clan, "Refresh");
        return [];
    }
}
