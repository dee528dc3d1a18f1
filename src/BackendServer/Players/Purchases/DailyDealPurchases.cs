using System.Text.Json.Nodes;
using BackendServer.Json;
using BackendServer.Rpc;

namespace BackendServer.Players;

/// <summary>
/// A daily deal is bought once a day: the purchase marks the stored slot bought in its own request, so a purchase
/// whose answer never reached the game (a restart while it was on its way) is not offered and paid again, and a deal
/// whose stored slots are all bought is refused. A slot an ad restocks is one the game saves as not bought again.
/// </summary>
public static class DailyDealPurchases
{
    /// <summary>Whether the stored deals hold <paramref name="shortCode"/> and every slot of it is bought.</summary>
    public static bool SoldOut(JsonObject profile, string shortCode)
    {
        var slots = Slots(profile, shortCode).ToList();
        return slots.Count > 0 && slots.All(Bought);
    }

    /// <summary>Marks the first slot of <paramref name="shortCode"/> not yet bought as bought.</summary>
    public static Task MarkBoughtAsync(RpcContext context, string shortCode) =>
        PlayerProfiles.UpdateAsync(context, context.UserId, profile =>
        {
            if (Slots(profile, shortCode).FirstOrDefault(s => !Bought(s)) is { } slot)
                slot["Purchased"] = true;
        });

    static IEnumerable<JsonObject> Slots(JsonObject profile, string shortCode) =>
        (profile["DailyDeals"]?["Slot"] as JsonArray ?? []).OfType<JsonObject>().Where(s => s.Text("ShortCode") == shortCode);

    static bool Bought(JsonObject slot) => slot["Purchased"] is JsonValue value && value.TryGetValue(out bool bought) && bought;
}
