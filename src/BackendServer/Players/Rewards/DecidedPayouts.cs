using System.Text.Json.Nodes;
using BackendServer.Json;
using BackendServer.Rpc;

namespace BackendServer.Players;

/// <summary>
/// The amounts the server itself decides for daily gift credits (a gift claimed again after an ad
/// included): read from the authored gifts that the caller's stored profile shows as claimable, never
/// from the amount the game names. Other reasons keep the caps of <see cref="CreditRules"/>.
/// </summary>
public static class DecidedPayouts
{
    const string Gifts = "config/daily_gifts.json";

    static readonly Dictionary<string, string> Reasons = new(StringComparer.Ordinal)
    {
        ["DailyGiftButton -> CASH()"] = CreditRules.Cash,
        ["DailyGiftButton -> Diamonds()"] = CreditRules.Diamonds,
    };

    /// <summary>The server's amount for the credit, 0 when nothing is claimable; null for a reason it does not decide.</summary>
    public static async Task<long?> DecideAsync(RpcContext context, string reason, string field)
    {
        if (!Reasons.TryGetValue(reason, out var paid) || paid != field)
            return null;
        var profile = await PlayerProfiles.ReadAsync(context, context.UserId);
        return GiftAmount(context, profile, field);
    }

    /// <summary>Whether credits of the reason pay a daily gift.</summary>
    public static bool PaysGift(string reason) => Reasons.ContainsKey(reason);

    // The first gift of the player's stack that is open to a claim, paid as the authored gift of that stack and day.
    static long GiftAmount(RpcContext context, JsonObject profile, string field) =>
        ClaimableGift(context, profile, field) is { } claimable ? Quantity(context, claimable.Authored, profile.Integer("EloRating") ?? 0) : 0;

    /// <summary>
    /// The first gift of the stored stack open to a claim (free or after an ad) whose authored gift pays
    /// <paramref name="field"/> (a balance, or the gift type "Card" or "Crate"): its place in the stack, its stored
    /// record and its authored record.
    /// </summary>
    public static (int Day, JsonObject Held, JsonObject Authored)? ClaimableGift(RpcContext context, JsonObject profile, string field)
    {
        var type = field == CreditRules.Cash ? "Cash" : field == CreditRules.Diamonds ? "Diamonds" : field;
        if (profile["DailyGift"] is not JsonObject { } gift || gift["Stack"] is not JsonArray stack || gift.Integer("Index") is not { } index)
            return null;
        var stacks = ServedDocuments.Require(context, Gifts, "daily gifts")["Stacks"] as JsonArray;
        if (stacks?.ElementAtOrDefault((int)index) is not JsonArray authored)
            return null;
        for (var day = 0; day < stack.Count && day < authored.Count; day++)
        {
            if (stack[day] is not JsonObject held || !(Is(held, "GiftState", "Active", 0) || Is(held, "GiftState", "AdUnlocked", 4)))
                continue;
            if (authored[day] is JsonObject written && written.Text("Type") == type)
                return (day, held, written);
        }
        return null;
    }

    /// <summary>A state the game saves by name or by number.</summary>
    public static bool Is(JsonObject record, string key, string name, long number) => record.Text(key) == name || record.Integer(key) == number;

    // The quantity for the player's rating span when the gift lists one per span.
    static long Quantity(RpcContext context, JsonObject gift, long elo)
    {
        var list = gift["QuantityList"] as JsonArray ?? [];
        var spans = ServedDocuments.Require(context, ProfileRules.MetaDataDocument, "meta data")["EloSpanSet"]?["EloSpan"] as JsonArray ?? [];
        var span = spans.OfType<JsonObject>().LastOrDefault(s => (s.Integer("EloSpanStart") ?? 0) <= elo)?.Integer("EloSpanNumber") ?? 0;
        return span >= 1 && span <= list.Count ? (long?)list[(int)span - 1] ?? 0 : gift.Integer("Quantity") ?? 0;
    }
}
