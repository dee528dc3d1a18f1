using System.Globalization;
using System.Text.Json.Nodes;
using BackendServer.Events;
using BackendServer.Json;
using BackendServer.Rpc;

namespace BackendServer.Players;

/// <summary>
/// A special offer's good ("rewardType" "Offer") sells the authored offer of its short code that the player is shown
/// now (<see cref="GetOffersEventHandler"/>), and the server grants its products in the purchase's own write: its
/// cash and diamonds into the wallet, its crates rolled with their cards and cash kept, its named cards onto the items. The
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
    /// The grant of <paramref name="offer"/>'s products, applied by the purchase inside the same write that takes its
    /// price (<see cref="Wallets.ChangeWithProfileAsync"/>), so a server stopped on the way keeps both or neither.
    /// </summary>
    public static IPurchaseGrant Prepare(RpcContext context, JsonObject offer) =>
        new Grant(context, offer, ServedDocuments.Require(context, ProfileRules.MetaDataDocument, "offer rewards"), ItemUpgrades.Load(context), SeasonTokens.Load(context));

    /// <summary>
    /// Gives the offer's crates (each with its safehouse cash, drawn from its type's range at the region) and named
    /// cards onto the profile, credits its cash and diamonds with the cash for unusable cards and the crates', and
    /// retires it; a card product that names no card gets the one the server chooses (<see cref="RewardCardChoice"/>).
    /// <see cref="Answer"/> then writes "OfferCash", "OfferDiamonds", "CardCash", "OfferCards" (each "Name",
    /// "NumberOfCards" and "Product", its place in the offer's products) and "OfferCrates" (one "Type", "Cards", "SafeHouseCash", "DP", "SafeHouseTokens" and "SeasonPoints" per crate) into the reply.
    /// </summary>
    sealed class Grant(RpcContext context, JsonObject offer, JsonObject meta, ItemUpgrades upgrades, SeasonTokens tokens) : IPurchaseGrant
    {
        JsonObject? given;

        public bool Apply(JsonObject wallet, JsonObject profile)
        {
            // The store may run a change again: each run rolls afresh.
            var award = new CardAward(meta, upgrades, context.Dice, tokens);
            var products = (offer["Products"] as JsonArray ?? []).OfType<JsonObject>().ToList();
            var region = profile.Integer("Region") ?? 1;
            var (cards, crates) = (new JsonArray(), new JsonArray());
            foreach (var (product, index) in products.Select((p, i) => (p, i)))
            {
                if (product.Text("Crate") is { Length: > 0 } crate)
                    crates.Add(award.OpenCrate(profile, crate.Replace(" ", ""), region));
                if (CardOf(product, profile, award) is { } card && (product.Integer("Ammount") ?? 0) is var amount and > 0)
                {
                    var given = award.Give(profile, card, amount);
                    given["Product"] = index;
                    cards.Add(given);
                }
            }
            Retire(profile, offer, context.Clock.GetUtcNow());
            var (offerCash, diamonds) = (products.Sum(p => p.Integer("Cash") ?? 0), products.Sum(p => p.Integer("Diamonds") ?? 0));
            Wallets.Add(wallet, CreditRules.Cash, offerCash + award.Cash + award.CrateCash);
            Wallets.Add(wallet, CreditRules.Diamonds, diamonds);
            given = new JsonObject
            {
                ["OfferCards"] = cards, ["OfferCrates"] = crates, ["OfferCash"] = offerCash, ["OfferDiamonds"] = diamonds, ["CardCash"] = award.Cash,
            };
            return true;
        }

        // A card product names its card, or the server chooses one as the game would.
        JsonObject? CardOf(JsonObject product, JsonObject profile, CardAward award) =>
            product.Text("SpecifiedCard") is { Length: > 0 } name ? award.Card(name)
            : product.ContainsKey("CardType") ? RewardCardChoice.Choose(meta, profile, product, context.Dice)
            : null;

        public void Answer(JsonObject reply)
        {
            if (given is null)
                return;
            context.Logger.LogInformation("{User} got the offer {Offer}: {Given}.", context.UserId, offer.Text("ID"), given.ToJsonString());
            foreach (var (key, value) in given)
                reply[key] = value?.DeepClone();
        }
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
