using System.Text.Json.Nodes;
using BackendServer.Rpc;

namespace BackendServer.Players;

/// <summary>The clan a profile screen shows beside a player: the one he is a member of, or none.</summary>
public static class ProfileClan
{
    public static async Task<JsonObject?> ReadAsync(RpcContext context, string playerId)
    {
        if (await Clans.MembershipAsync(context, playerId) is not { } clanId)
            return null;
        var clan = await Clans.ReadAsync(context, clanId);
        // A request still pending is no membership.
        return Clans.MemberOf(clan, playerId) is { } member && Clans.RoleOf(member) != Clans.Pending ? clan : null;
    }
}
