using System.Text.Json.Nodes;
using BackendServer.Json;
using BackendServer.Players;
using BackendServer.Rpc;
using BackendServer.Storage;

namespace BackendServer.Events;

/// <summary>
/// "DELETE_PLAYER": the caller starts over. The caller leaves their clan and their friends' lists, and the profile,
/// the balances, the mission marks, the day's deal re-draws and the kick notice are removed; the next profile read
/// starts from the new-player profile. The account and its logins stay, so the same device signs in to the fresh player.
/// </summary>
public sealed class DeletePlayerEventHandler : IRpcHandler
{
    static readonly (string Collection, string Key)[] Documents =
    [
        (PlayerProfiles.Collection, PlayerProfiles.Key),
        (Wallets.Collection, Wallets.Key),
        (SetQuitFlagEventHandler.Collection, SetQuitFlagEventHandler.Key),
        (MissionCredits.Collection, MissionCredits.Key),
        (GetDailyDealsEventHandler.Collection, GetDailyDealsEventHandler.Key),
        (Clans.MembershipCollection, Clans.MembershipKey),
        (Clans.MembershipCollection, Clans.KickFlagKey),
        (Clans.MembershipCollection, Clans.RequestLockKey),
    ];

    public string Id => "EVENT_DELETE_PLAYER";

    public async Task<JsonObject> HandleAsync(RpcContext context, JsonObject payload)
    {
        if (await Clans.MembershipAsync(context, context.UserId) is { } clanId && await context.Store.ReadSharedAsync(Clans.Collection, clanId, context.Cancel) is not null)
            await ClanLeaveEventHandler.LeaveAsync(context, clanId);
        var profile = await PlayerProfiles.ReadAsync(context, context.UserId);
        foreach (var friend in (profile["Friends"] as JsonArray ?? []).OfType<JsonObject>().Select(f => f.Text("ID")).OfType<string>())
            if (await context.Store.GetAccountAsync(friend, context.Cancel) is not null)
                await FriendLists.SetAsync(context, friend, context.UserId, null);
        foreach (var (collection, key) in Documents)
            await context.Store.UpdateDocumentAsync(context.UserId, collection, key, old => new DocumentChange<bool>(null, true, Delete: old is not null), context.Cancel);
        context.Logger.LogInformation("Player {User} deleted their player data.", context.UserId);
        return [];
    }
}
