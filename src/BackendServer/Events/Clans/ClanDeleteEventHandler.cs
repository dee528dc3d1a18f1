/*
 * Ends a clan in two ways: at its leader's request, or through RemoveAsync, which
 * ClanLeaveEventHandler calls once the last member has left. Both delete the clan document first
 * and then free its name, working from the record the delete hands back. Only the leader's request
 * has memberships to clear and members to notify.
 */
using System.Text.Json.Nodes;
using BackendServer.Json;
using BackendServer.Players;
using BackendServer.Rpc;
using BackendServer.Storage;

namespace BackendServer.Events;

/// <summary>
/// "CLAN_DELETE": ends the clan "CLAN_ID" (a top-level attribute). Only its leader may; every other member gets
/// "KickFromClan" with a clan record that no longer lists anyone.
/// </summary>
public sealed class ClanDeleteEventHandler : IRpcHandler
{
    public string Id => "EVENT_CLAN_DELETE";

    public async Task<JsonObject> HandleAsync(RpcContext context, JsonObject payload)
    {
        var clanId = payload.RequireId("CLAN_ID");
        var ended = await context.Store.UpdateSharedAsync(Clans.Collection, clanId, old =>
        {
            var clan = old is null ? throw Http.ApiException.NotFound("No clan has that id.") : JsonNode.Parse(old)!.AsObject();
            Clans.RequireRole(clan, context.UserId, Clans.Leader);
            // The record and a list of its member ids leave with the delete, as the steps below
            // need both after the document is gone.
            return new DocumentChange<(JsonObject Clan, List<string> Members)>(null, (clan, Clans.MemberIds(clan).ToList()), Delete: true);
        }, context.Cancel);
        await ReleaseNameAsync(context, ended.Clan);
        foreach (var member in ended.Members)
            await Clans.SetMembershipAsync(context, member, null);
        ended.Clan["Members"] = new JsonArray();
        await Clans.NotifyAsync(context, ended.Members, "KickFromClan", ended.Clan);
        return [];
    }

    /// <summary>Removes a clan that no member is left in.</summary>
    public static async Task RemoveAsync(RpcContext context, string clanId)
    {
        // An unknown id deletes nothing and gives null, so no name is freed.
        var clan = await context.Store.UpdateSharedAsync(Clans.Collection, clanId, old =>
            new DocumentChange<JsonObject?>(null, old is null ? null : JsonNode.Parse(old)!.AsObject(), Delete: old is not null), context.Cancel);
        if (clan is not null)
            await ReleaseNameAsync(context, clan);
    }

    /// <summary>
    /// The key is upper-cased just as ClanCreateEventHandler reserves it: "Wolves" frees "WOLVES".
    /// Any other form would leave the name taken.
    /// </summary>
    static Task ReleaseNameAsync(RpcContext context, JsonObject clan) =>
        context.Store.UpdateSharedAsync(Clans.NameCollection, (clan.Text("Name") ?? string.Empty).ToUpperInvariant(),
            _ => new DocumentChange<bool>(null, true, Delete: true), context.Cancel);
}
