using System.Text.Json.Nodes;
using BackendServer.Json;
using BackendServer.Players;
using BackendServer.Rpc;

namespace BackendServer.Events;

/// <summary>
/// "CLAN_EDIT": the clan record in "DATA" changes the description, who may join, the level needed, the location and the
/// badge of the clan it names by "ID". Only the leader and co-leaders may; the name, score, donations and members stay
/// the server's; a description with a listed word changes nothing ("BAD_WORDS"). The members get "Refresh".
/// </summary>
public sealed class ClanEditEventHandler : IRpcHandler
{
    const int MaxDescriptionLength = 100;

    public string Id => "EVENT_CLAN_EDIT";

    public async Task<JsonObject> HandleAsync(RpcContext context, JsonObject payload)
    {
        var record = payload.RequireData();
        var clanId = record.RequireId("ID");
        var description = record.RequireText("Description", MaxDescriptionLength);
        var type = record.RequireChoice("Type", Clans.Types);
        var requiredLevel = record.RequireInt("RequiredLevel", 0, 100);
        var location = record.RequireText("Location", 64);
        var badge = record.RequireText("Badge", 64);
        if (ClanTexts.HasBadWords(context, description))
            return EventReplies.Error("error", "BAD_WORDS");
        var clan = await Clans.UpdateAsync(context, clanId, clan =>
        {
            Clans.RequireRole(clan, context.UserId, Clans.Coleader);
            clan["Description"] = description;
            clan["Type"] = type;
            clan["RequiredLevel"] = requiredLevel;
            clan["Location"] = location;
            clan["Badge"] = badge;
            return clan;
        });
        await Clans.NotifyAsync(context, Clans.MemberIds(clan), "Refresh", clan);
        return new JsonObject { ["customClan"] = clan.DeepClone() };
    }
}
