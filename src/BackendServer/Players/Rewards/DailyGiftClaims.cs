using System.Globalization;
using System.Text.Json.Nodes;
using BackendServer.Json;
using BackendServer.Rpc;

namespace BackendServer.Players;

/// <summary>
/// A paid daily gift moves on in the stored stack in the change that pays it, as the game moves it after the
/// credit: a free claim leaves the gift open to one claim more by a watched ad while the "DAILY_GIFT" placement has
/// a cap, else collected; a claim after an ad collects it; the next locked gift starts its countdown. So a claim
/// whose answer never reached the game (a restart while it was on its way) is not open to a free claim again.
/// </summary>
public static class DailyGiftClaims
{
    const string Placement = "DAILY_GIFT";

    /// <summary>Moves the gift the credit of <paramref name="field"/> paid; nothing when no gift is open to a claim.</summary>
    public static Task PaidAsync(RpcContext context, string field) =>
        PlayerProfiles.UpdateAsync(context, context.UserId, profile =>
        {
            if (DecidedPayouts.ClaimableGift(context, profile, field) is { } paid)
                MoveOn(context, profile, paid.Day, paid.Held);
        });

    /// <summary>Moves the claimed gift of <paramref name="day"/> on in the profile's stack.</summary>
    public static void MoveOn(RpcContext context, JsonObject profile, int day, JsonObject held)
    {
        var free = DecidedPayouts.Is(held, "GiftState", "Active", 0);
        held["GiftState"] = free && AdCap(context) != 0 ? "AdUnlocked" : "Collected";
        var stack = (JsonArray)profile["DailyGift"]!["Stack"]!;
        if (stack.ElementAtOrDefault(day + 1) is JsonObject next && DecidedPayouts.Is(next, "GiftState", "Locked", 3))
        {
            var minutes = ServedDocuments.Require(context, ProfileRules.MetaDataDocument, "meta data")["GameSettings"]?["DailyGifts"]?.AsObject().Integer("UnlockMinutes") ?? 0;
            next["GiftState"] = "Reload";
            next["UnlockTime"] = context.Clock.GetUtcNow().AddMinutes(minutes).ToUnixTimeMilliseconds().ToString(CultureInfo.InvariantCulture);
        }
    }

    // The placement's daily cap of ad claims; 0 when it is off or missing.
    static long AdCap(RpcContext context)
    {
        var entry = (ServedDocuments.Require(context, ProfileRules.MetaDataDocument, "ad settings")["AdConfiguration"]?["Settings"] as JsonArray)?
            .OfType<JsonObject>().FirstOrDefault(e => e.Text("adName") == Placement);
        return entry?["enabled"]?.GetValue<bool>() == true ? entry.Integer("adcap") ?? 0 : 0;
    }
}
