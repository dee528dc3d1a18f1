using System.Text.Json.Nodes;
using BackendServer.Json;
using BackendServer.Players;
using BackendServer.Rpc;

namespace BackendServer.Events;

/// <summary>
/// "LEVEL_UP_OFFER_ITEM": raises the owned upgradable item "ITEM_NAME" to "LEVEL", the level an offer grants it. Only
/// an authored offer ("config/offers.json") still running on the server clock may name that level: one of its card
/// products must give the item (by name, or a card of the item's kind and rarity when the product names none) with the amount
/// -"LEVEL". The level never goes down, nor past the item's top level, and cards and experience stay as they are, so
/// the same grant sent again changes nothing. The reply's "data" holds "LevelUpSuccess" and, on success, the item; a
/// refusal names its "Reason" ("NO_OFFER", "NOT_UPGRADABLE") and changes nothing.
/// </summary>
public sealed class LevelUpOfferItemEventHandler : IRpcHandler
{
    public const string NoOffer = "NO_OFFER";
    const int MaxLevel = 100;

    public string Id => "EVENT_LEVEL_UP_OFFER_ITEM";

    public async Task<JsonObject> HandleAsync(RpcContext context, JsonObject payload)
    {
        var name = payload.RequireText("ITEM_NAME");
        var level = payload.RequireInt("LEVEL", 1, MaxLevel);
        var upgrades = ItemUpgrades.Load(context);
        if (upgrades.TopLevel(name) is not { } top || upgrades.Card(name) is not { } card)
            return Refused(LevelUpItemEventHandler.NotUpgradable);
        if (!Granted(context, name, card, level))
            return Refused(NoOffer);
        var raised = await PlayerProfiles.UpdateAsync(context, context.UserId, profile =>
        {
            if ((profile["Items"] as JsonArray ?? []).OfType<JsonObject>().FirstOrDefault(i => i.Text("Name") == name) is not { } item)
                return null;
            item["Level"] = Math.Max(ItemKinds.Number(item["Level"], []) ?? 1, Math.Min(level, top));
            return (JsonObject?)item.DeepClone();
        });
        if (raised is null)
            return Refused(LevelUpItemEventHandler.NotUpgradable);
        context.Logger.LogInformation("{User} got {Item} at level {Level} from an offer.", context.UserId, name, raised["Level"]?.ToJsonString());
        return new JsonObject { ["data"] = new JsonObject { ["LevelUpSuccess"] = true, ["Item"] = raised } };
    }

    static bool Granted(RpcContext context, string name, JsonObject card, int level)
    {
        var offers = ServedDocuments.Require(context, GetOffersEventHandler.Document, "offers")["Offers_V1"] as JsonArray ?? [];
        var now = context.Clock.GetUtcNow();
        return offers.OfType<JsonObject>()
            .Where(offer => ServerDates.Read(offer.Text("Expiration")) is { } ends && ends > now)
            .SelectMany(offer => (offer["Products"] as JsonArray ?? []).OfType<JsonObject>())
            .Any(product => product.Integer("Ammount") == -level
                && (product.Text("SpecifiedCard") is { Length: > 0 } named ? named == name : OfKind(product, card)));
    }

    // A product that names no card gives one of its kind, of its rarity when it names one.
    static bool OfKind(JsonObject product, JsonObject card) =>
        product.Text("CardType") == card.Text("Type") && (product.Text("CardRarity") is not { Length: > 0 } rarity || rarity == "None" || rarity == card.Text("Rarity"));

    static JsonObject Refused(string reason) =>
        new() { ["data"] = new JsonObject { ["LevelUpSuccess"] = false, ["Reason"] = reason } };
}
