using System.Text.Json.Nodes;
using BackendServer.Events;
using BackendServer.Http;
using BackendServer.Json;
using BackendServer.Rpc;

namespace BackendServer.Players;

/// <summary>
/// The server's card rules for clan donations: the card definitions of the meta data ("AllCards"), what a donated card
/// is worth by rarity ("ClanSettings"."CardValues") and the limits per region ("ClanSettings"."ClanLimits").
/// </summary>
public sealed class ClanCards(JsonObject card, JsonObject value, JsonObject donorLimits, JsonObject receiverLimits)
{
    public string Name => card.Text("Name") ?? string.Empty;

    public string Rarity => card.Text("Rarity") ?? string.Empty;

    public long XP => value.Integer("XP") ?? 0;

    public long Cash => value.Integer("Cash") ?? 0;

    /// <summary>Cards the donor may give in one donation period.</summary>
    public long DailyDonationLimit => donorLimits.Integer("DailyDonationLimit") ?? 0;

    /// <summary>Cards of this rarity one request may collect.</summary>
    public long RequestLimit => (receiverLimits["Requests"] as JsonObject)?.Integer(Rarity) ?? 0;

    public static ClanCards Load(RpcContext context, int cardId, long donorRegion, long receiverRegion)
    {
        var meta = ServedDocuments.Require(context, GetMissingChallengesEventHandler.MetaDataDocument, "cards");
        var settings = ServedDocuments.Require(context, GetRuntimeDataEventHandler.RuntimeDataDocument, "clan settings")["ClanSettings"] as JsonObject ?? [];
        var card = (meta["AllCards"]?["Cards"] as JsonArray ?? []).OfType<JsonObject>().FirstOrDefault(c => c.Integer("ID") == cardId)
            ?? throw ApiException.Invalid("\"CardID\" names no card.");
        var value = (settings["CardValues"] as JsonArray ?? []).OfType<JsonObject>().FirstOrDefault(v => v.Text("Rarity") == card.Text("Rarity"))
            ?? throw ApiException.NotFound("No clan value is set for that card's rarity.");
        var limits = (settings["ClanLimits"] as JsonArray ?? []).OfType<JsonObject>().ToList();
        JsonObject For(long region) => limits.FirstOrDefault(l => l.Integer("Region") == region) ?? limits.FirstOrDefault() ?? [];
        return new ClanCards(card, value, For(donorRegion), For(receiverRegion));
    }
}
