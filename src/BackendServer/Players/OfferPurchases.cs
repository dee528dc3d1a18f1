using System.Globalization;
using System.Text.Json.Nodes;
using BackendServer.Events;
using BackendServer.Json;
using BackendServer.Rpc;

namespace BackendServer.Players;

/// <summary>
/// A special offer's good ("rewardType" "Offer") sells the authored offer of its short code that the player is shown
/// now (<see cref="GetOffersEventHandler"/>), and the server grants its products in the purchase's own request: its
/// cash and diamonds into the wallet, its crates rolled with their cards kept, its named cards onto the items. The
/// offer then leaves the stored offer list for the history, as the game's own record of it does, and a one-time offer
/// is kept in "OffersBought", which only the server writes, so it is never sold twice.
/// </summary>
public static class OfferPurchases
{
    public const string Bought = "OffersBought";

    public static bool Sells(JsonObject good) => good.Text("rewardType") == "Offer";

    /// <summary>The offer on show for <paramref name="shortCode"/>; none when none is, or a one-time one was bought.</summary>
    public static JsonObject? OnShow(RpcContext context, JsonObject profile, JsonObject good, string shortCode)
    {
        var now = context.Clock.GetUtcNow();
        var history = profile["OffersHistory"] as JsonArray ?? [];
        var bought = profile[Bought] as JsonArray ?? [];
        var oneTime = good["oneTimePurchase"] is JsonValue v && v.TryGetValue(out bool once) && once;
        return (ServedDocuments.Require(context, GetOffersEventHandler.Document, "offers")["Offers_V1"] as JsonArray ?? []).OfType<JsonObject>()
            .FirstOrDefault(offer => offer.Text("ShortCode") == shortCode
                && ServerDates.Read(offer.Text("Expiration")) is { } expires && expires > now
                && !history.OfType<JsonObject>().Any(h => h.Text("ID") == offer.Text("ID") && (h.Text("RemoveTimestamp") is not { Length: > 0 } until || ServerDates.Read(until) is not { } at || at > now))
                && !(oneTime && bought.Any(id => id is JsonValue b && b.TryGetValue(out string? text) && text == offer.Text("ID"))));
    }

    /// <summary>
    /// Grants <paramref name="offer"/>'s products and retires it; the reply gets "OfferCash", "OfferDiamonds",
    /// "OfferCards" (each "Name" and "NumberOfCards") and "OfferCrates" (one "Type", "Cards" and "DP" per crate).
    /// </summary>
    public static async Task GrantAsync(RpcContext context, JsonObject offer, JsonObject reply)
    {
        var meta = ServedDocuments.Require(context, ProfileRules.MetaDataDocument, "offer rewards");
        var award = new CardAward(meta, ItemUpgrades.Load(context), context.Dice);
        var products = (offer["Products"] as JsonArray ?? []).OfType<JsonObject>().ToList();
        var now = context.Clock.GetUtcNow();
        var granted = await PlayerProfiles.UpdateAsync(context, context.UserId, profile =>
        {
            var region = profile.Integer("Region") ?? 1;
            var (cards, crates) = (new JsonArray(), new JsonArray());
            foreach (var product in products)
            {
                if (product.Text("Crate") is { Length: > 0 } crate)
                {
                    var type = crate.Replace(" ", "");
                    crates.Add(new JsonObject { ["Type"] = type, ["Cards"] = award.GiveCrate(profile, type, region), ["DP"] = profile["DP"]?.DeepClone() ?? new JsonArray() });
                }
                if (product.Text("SpecifiedCard") is { Length: > 0 } name && award.Card(name) is { } card && (product.Integer("Ammount") ?? 0) is var amount and > 0)
                    cards.Add(award.Give(profile, card, amount));
            }
            Retire(profile, offer, now);
            return new JsonObject { ["OfferCards"] = cards, ["OfferCrates"] = crates };
        });
        var cash = products.Sum(p => p.Integer("Cash") ?? 0) + award.Cash;
        var diamonds = products.Sum(p => p.Integer("Diamonds") ?? 0);
        if (cash > 0)
            reply[CreditRules.Cash] = await Wallets.CreditCashAsync(context, cash);
        if (diamonds > 0)
            reply[CreditRules.Diamonds] = (await Wallets.CreditDiamondsAsync(context, diamonds))[CreditRules.Diamonds]?.DeepClone();
        context.Logger.LogInformation("{User} got the offer {Offer}: {Cash} cash, {Diamonds} diamonds, {Cards}, {Crates}.", context.UserId, offer.Text("ID"), cash, diamonds,
            granted["OfferCards"]!.ToJsonString(), granted["OfferCrates"]!.ToJsonString());
        foreach (var (key, value) in granted)
            reply[key] = value?.DeepClone();
        reply["OfferCash"] = products.Sum(p => p.Integer("Cash") ?? 0);
        reply["OfferDiamonds"] = diamonds;
        reply["CardCash"] = award.Cash;
    }

    // Off the list, into the history until its show-again delay has passed (for good at -1), and on the server's record.
    static void Retire(JsonObject profile, JsonObject offer, DateTimeOffset now)
    {
        var id = offer.Text("ID") ?? string.Empty;
        if (profile["Offers_V1"] is JsonArray listed && listed.OfType<JsonObject>().FirstOrDefault(o => o.Text("ID") == id) is { } held)
            listed.Remove(held);
        var history = profile["OffersHistory"] as JsonArray ?? [];
        profile["OffersHistory"] = history;
        var delay = offer.Integer("ShowAgainDelay") ?? -1;
        history.Add(new JsonObject
        {
            ["ID"] = id,
            ["RemoveTimestamp"] = delay < 0 ? "" : now.AddHours(delay).ToUnixTimeMilliseconds().ToString(CultureInfo.InvariantCulture),
        });
        var bought = profile[Bought] as JsonArray ?? [];
        profile[Bought] = bought;
        bought.Add(id);
    }
}
