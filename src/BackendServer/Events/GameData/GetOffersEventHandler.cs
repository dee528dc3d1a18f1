using System.Text.Json.Nodes;
using BackendServer.Json;
using BackendServer.Players;
using BackendServer.Rpc;

namespace BackendServer.Events;

/// <summary>
/// "GET_OFFERS": the authored offers ("config/offers.json") the player may be shown now, as "Offers_V1", with the
/// player's "OffersHistory". An offer past its "Expiration" is left out, and so is one the history holds back: until its
/// "RemoveTimestamp", or for good when that is empty.
/// </summary>
public sealed class GetOffersEventHandler : IRpcHandler
{
    public const string Document = "config/offers.json";

    public string Id => "EVENT_GET_OFFERS";

    public async Task<JsonObject> HandleAsync(RpcContext context, JsonObject payload)
    {
        var offers = ServedDocuments.Require(context, Document, "offers")["Offers_V1"] as JsonArray ?? [];
        var history = (await PlayerProfiles.ReadAsync(context, context.UserId))["OffersHistory"] as JsonArray ?? [];
        var now = context.Clock.GetUtcNow();
        var held = history.OfType<JsonObject>()
            .Where(shown => shown.Text("RemoveTimestamp") is not { Length: > 0 } until || ServerDates.Read(until) is not { } at || at > now)
            .Select(shown => shown.Text("ID"))
            .ToHashSet(StringComparer.Ordinal);
        var shown = offers.OfType<JsonObject>()
            .Where(offer => ServerDates.Read(offer.Text("Expiration")) is { } expires && expires > now && !held.Contains(offer.Text("ID") ?? string.Empty))
            .Select(offer => offer.DeepClone());
        return new JsonObject { ["Offers_V1"] = new JsonArray([.. shown]), ["OffersHistory"] = history.DeepClone() };
    }
}
