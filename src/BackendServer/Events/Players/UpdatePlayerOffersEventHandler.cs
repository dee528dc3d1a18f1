using System.Globalization;
using System.Text.Json.Nodes;
using BackendServer.Http;
using BackendServer.Json;
using BackendServer.Players;
using BackendServer.Rpc;

namespace BackendServer.Events;

/// <summary>
/// "UPDATE_PLAYER_OFFERS" with "ACTION_TYPE" "OfferExpired": the offers of "OFFERS" (a JSON array text of
/// {"ID", "RemoveTimestamp"}) leave the caller's offer list for its history. "PLAYER_ID" must be the caller; an offer
/// that has not expired on the server clock refuses the batch; one already gone counts as done, so a report sent again
/// is taken. "OfferBought" confirms offers the purchase itself already retired (<see cref="OfferPurchases"/>): it
/// changes nothing, and an offer the server never sold refuses it.
/// </summary>
public sealed class UpdatePlayerOffersEventHandler : IRpcHandler
{
    const int MaxOffers = 100;

    public string Id => "EVENT_UPDATE_PLAYER_OFFERS";

    public async Task<JsonObject> HandleAsync(RpcContext context, JsonObject payload)
    {
        if (payload.RequireText("PLAYER_ID") != context.UserId)
            throw ApiException.Invalid("\"PLAYER_ID\" must be the caller's own id.");
        var action = payload.RequireText("ACTION_TYPE");
        if (action is not ("OfferExpired" or "OfferBought"))
            throw ApiException.Invalid("\"ACTION_TYPE\" must be \"OfferExpired\" or \"OfferBought\".");
        var reported = payload.RequireArrayText("OFFERS");
        if (reported.Count > MaxOffers || reported.Any(o => o is not JsonObject offer || offer.Text("ID") is not { Length: > 0 }
            || offer["RemoveTimestamp"] is not null && ServerDates.Read(offer.Text("RemoveTimestamp")) is null))
            throw ApiException.Invalid("\"OFFERS\" must list objects with an \"ID\" and a \"RemoveTimestamp\" that is a date or null.");
        if (action == "OfferBought")
        {
            await ConfirmBoughtAsync(context, reported);
            return [];
        }
        var now = context.Clock.GetUtcNow();
        await PlayerProfiles.UpdateAsync(context, context.UserId, profile =>
        {
            var offers = profile["Offers_V1"] as JsonArray ?? [];
            var history = profile["OffersHistory"] as JsonArray ?? [];
            (profile["Offers_V1"], profile["OffersHistory"]) = (offers, history);
            foreach (var report in reported.OfType<JsonObject>())
            {
                var id = report.Text("ID");
                if (offers.OfType<JsonObject>().FirstOrDefault(o => o.Text("ID") == id) is not { } offer)
                    continue;
                if (ServerDates.Read(offer.Text("Expiration")) is not { } ends || ends > now)
                    throw ApiException.Invalid($"The offer \"{id}\" has not expired; nothing was saved.");
                offers.Remove(offer);
                var remove = ServerDates.Read(report.Text("RemoveTimestamp"));
                history.Add(new JsonObject { ["ID"] = id, ["RemoveTimestamp"] = remove?.ToUnixTimeMilliseconds().ToString(CultureInfo.InvariantCulture) ?? "" });
            }
        });
        return [];
    }

    static async Task ConfirmBoughtAsync(RpcContext context, JsonArray reported)
    {
        var bought = (await PlayerProfiles.ReadAsync(context, context.UserId))[OfferPurchases.Bought] as JsonArray ?? [];
        var sold = bought.OfType<JsonValue>().Select(v => v.TryGetValue(out string? id) ? id : null).ToHashSet();
        if (reported.OfType<JsonObject>().Select(o => o.Text("ID")).FirstOrDefault(id => !sold.Contains(id)) is { } unsold)
            throw ApiException.Invalid($"The offer \"{unsold}\" was never bought; nothing was saved.");
    }
}
