using System.Text.Json.Nodes;
using BackendServer.Players;
using BackendServer.Rpc;

namespace BackendServer.Events;

/// <summary>"GET_MY_CLAN": the clan the caller belongs to as "customClan"; nothing while the caller is in none or only asked to join.</summary>
public sealed class GetMyClanEventHandler : IRpcHandler
{
    public string Id => "EVENT_GET_MY_CLAN";

    public async Task<JsonObject> HandleAsync(RpcContext context, JsonObject payload)
    {
        if (await Clans.MembershipAsync(context, context.UserId) is not { Length: > 0 } clanId)
            return [];
        var clan = await Clans.ReadAsync(context, clanId);
        return Clans.MemberOf(clan, context.UserId) is { } member && Clans.RoleOf(member) != Clans.Pending
            ? new JsonObject { ["customClan"] = clan }
            : [];
    }
}
