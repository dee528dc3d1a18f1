using System.Text.Json.Nodes;
using BackendServer.Http;
using BackendServer.Json;
using BackendServer.Players;
using BackendServer.Rpc;

namespace BackendServer.Events;

/// <summary>
/// "CLAN_KICK_SEVERAL": removes every member listed in "DATA"."MEMBERS" (each {"ID", "Name"}) from the clan
/// "DATA"."CLAN_ID" at once. By the rules of one kick; one member the caller may not remove refuses the whole list. Those removed get "KickFromClan", the rest "Refresh".
/// </summary>
public sealed class ClanKickSeveralEventHandler : IRpcHandler
{
    public string Id => "EVENT_CLAN_KICK_SEVERAL";

    public async Task<JsonObject> HandleAsync(RpcContext context, JsonObject payload)
    {
        var data = payload.RequireData();
        var clanId = data.RequireId("CLAN_ID");
        var listed = data["MEMBERS"] is JsonArray { Count: > 0 and <= Clans.MaxMembers } members
            ? members.Select(m => (m as JsonObject ?? throw ApiException.Invalid("\"MEMBERS\" must hold member objects.")).RequireId("ID")).Distinct(StringComparer.Ordinal).ToList()
            : throw ApiException.Invalid($"\"MEMBERS\" must be a list of 1 to {Clans.MaxMembers} members.");
        var clan = await Clans.UpdateAsync(context, clanId, clan =>
        {
            foreach (var kicked in listed)
                ClanKickEventHandler.Remove(clan, context.UserId, kicked);
            return clan;
        });
        foreach (var kicked in listed)
            await ClanKickEventHandler.TellKickedAsync(context, kicked, clan);
        await Clans.NotifyAsync(context, Clans.MemberIds(clan), "Refresh", clan);
        return [];
    }
}
