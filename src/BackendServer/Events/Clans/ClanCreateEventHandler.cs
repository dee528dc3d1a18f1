using System.Text.Json.Nodes;
using BackendServer.Http;
using BackendServer.Json;
using BackendServer.Players;
using BackendServer.Rpc;
using BackendServer.Storage;

namespace BackendServer.Events;

/// <summary>
/// "CLAN_CREATE": founds a clan from the clan record in "DATA" with the caller as its leader, for the clan price of the
/// runtime settings ("ClanSettings"."CreateCost"), paid from the caller's cash. Only the descriptive fields of the
/// record are taken, and a name or description with a listed word founds nothing ("BAD_WORDS"); id, score, donations and
/// members are the server's. Replies "ClanID" and the cash left ("Cash").
/// </summary>
public sealed class ClanCreateEventHandler : IRpcHandler
{
    const int MaxNameLength = 15;
    const int MaxDescriptionLength = 100;

    public string Id => "EVENT_CLAN_CREATE";

    public async Task<JsonObject> HandleAsync(RpcContext context, JsonObject payload)
    {
        var record = payload.RequireData();
        var name = record.RequireText("Name", MaxNameLength).Trim();
        if (name.Length < 3)
            throw ApiException.Invalid("\"Name\" must be 3 to 15 characters.");
        var clan = new JsonObject
        {
            ["ID"] = Guid.NewGuid().ToString("N"),
            ["Name"] = name,
            ["Description"] = record.Text("Description") is { Length: <= MaxDescriptionLength } description ? description : throw ApiException.Invalid("\"Description\" must be a text of at most 100 characters."),
            ["Score"] = 0,
            ["Donations"] = 0,
            ["WeekReputation"] = 0,
            ["Type"] = record.RequireChoice("Type", Clans.Types),
            ["RequiredLevel"] = record.RequireInt("RequiredLevel", 0, 100),
            ["Location"] = record.RequireText("Location", 64),
            ["Badge"] = record.RequireText("Badge", 64),
        };
        if (ClanTexts.HasBadWords(context, name, clan.Text("Description")!))
            return EventReplies.Error("error", "BAD_WORDS");
        if (await Clans.MembershipAsync(context, context.UserId) is not null)
            return EventReplies.Error("error", "ALREADY_IN_CLAN");
        var profile = await PlayerProfiles.ReadAsync(context, context.UserId);
        clan["Members"] = new JsonArray(new JsonObject { ["ID"] = context.UserId, ["Name"] = profile.Text("DisplayName") ?? string.Empty, ["Role"] = Clans.Leader });
        var clanId = clan.Text("ID")!;
        if (!await context.Store.UpdateSharedAsync(Clans.NameCollection, name.ToUpperInvariant(), old =>
                old is null ? new DocumentChange<bool>(clanId, true) : new DocumentChange<bool>(null, false), context.Cancel))
            return EventReplies.Error("error", "NAME_TAKEN");
        var cash = await Wallets.DebitCashAsync(context, Clans.Setting(context, "CreateCost"));
        if (cash is null)
        {
            await context.Store.UpdateSharedAsync(Clans.NameCollection, name.ToUpperInvariant(), _ => new DocumentChange<bool>(null, true, Delete: true), context.Cancel);
            return EventReplies.Error("error", "NOT_ENOUGH_CASH");
        }
        await context.Store.UpdateSharedAsync(Clans.Collection, clanId, _ => new DocumentChange<bool>(clan.ToJsonString(), true), context.Cancel);
        await Clans.SetMembershipAsync(context, context.UserId, clanId);
        return new JsonObject { ["ClanID"] = clanId, ["Cash"] = cash };
    }
}
