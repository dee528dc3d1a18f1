using System.Text.Json.Nodes;
using BackendServer.Json;
using BackendServer.Rpc;

namespace BackendServer.Players;

/// <summary>
/// The cards a bought good gives, kept by the server in the purchase's own request: a crate good ("rewardType"
/// "Crate") rolls its crate once per payment at the account's region; a card good ("Card") gives its "rewardQuantity"
/// (a list is read at the region) per payment. Cash for cards no item could take goes into the wallet, and so does a
/// crate's own safehouse cash when it was bought with diamonds, drawn from its type's range at the region; each crate
/// credits its season tokens (<see cref="SeasonTokens"/>). The reply gets "Cards", "CardCash", "SafeHouseCash" and
/// "DP", and for a crate "SafeHouseTokens" and the season's "SeasonPoints" after them.
/// </summary>
public static class PurchaseCards
{
    /// <summary>Whether the good gives cards the server keeps.</summary>
    public static bool Gives(JsonObject good) => good.Text("rewardType") is "Crate" or "Card";

    /// <summary>Grants the bought good's cards <paramref name="payments"/> times and writes them into <paramref name="reply"/>.</summary>
    public static async Task GrantAsync(RpcContext context, JsonObject good, int payments, JsonObject reply)
    {
        var meta = ServedDocuments.Require(context, ProfileRules.MetaDataDocument, "crate rewards");
        var tokens = SeasonTokens.Load(context);
        var award = new CardAward(meta, ItemUpgrades.Load(context), context.Dice);
        var reward = good.Text("reward") ?? string.Empty;
        var safehouse = 0L;
        var given = await PlayerProfiles.UpdateAsync(context, context.UserId, profile =>
        {
            var cards = new JsonArray();
            var region = profile.Integer("Region") ?? 1;
            var crateTokens = 0L;
            safehouse = 0;
            for (var paid = 0; paid < payments; paid++)
            {
                if (good.Text("rewardType") == "Card" && award.Card(reward) is { } card)
                    cards.Add(award.Give(profile, card, Quantity(good, region)));
                else if (good.Text("rewardType") == "Crate")
                {
                    foreach (var given in award.GiveCrate(profile, reward, region).ToList())
                        cards.Add(given?.DeepClone());
                    if (good.Text("currencyType") == "Diamonds")
                        safehouse += MissionResultReply.CrateCash(meta, reward, region, context.Dice);
                    crateTokens += tokens.GiveForCrate(profile, reward);
                }
            }
            var kept = new JsonObject { ["Cards"] = cards, ["DP"] = profile["DP"]?.DeepClone() ?? new JsonArray() };
            if (good.Text("rewardType") == "Crate")
                (kept["SafeHouseTokens"], kept["SeasonPoints"]) = (crateTokens, SeasonTokens.Points(profile));
            return kept;
        });
        if (award.Cash + safehouse > 0)
            reply[CreditRules.Cash] = await Wallets.CreditCashAsync(context, award.Cash + safehouse);
        context.Logger.LogInformation("{User} got {Cards}, {Cash} card cash and {Safehouse} safehouse cash with {Good}.", context.UserId, given["Cards"]!.ToJsonString(), award.Cash,
            safehouse, reward);
        foreach (var (key, value) in given)
            reply[key] = value?.DeepClone();
        reply["CardCash"] = award.Cash;
        reply["SafeHouseCash"] = safehouse;
    }

    /// <summary>
    /// Rolls the crates the running season's pass gives at once (a premium pass its extras first, then the regular
    /// ones, as the game lists them) and keeps their cards, paying their safehouse cash in the same write; the reply gets
    /// "InstantCrates", one "Type", "Cards", "SafeHouseCash" and "DP" per crate.
    /// </summary>
    public static async Task GrantInstantCratesAsync(RpcContext context, long pass, long season, JsonObject reply)
    {
        var meta = ServedDocuments.Require(context, ProfileRules.MetaDataDocument, "season pass");
        var authored = (meta["SeasonPass"]?["Seasons"] as JsonArray ?? []).OfType<JsonObject>().FirstOrDefault(s => s.Integer("SeasonNumber") == season);
        var entries = (pass == SeasonPassGrant.Premium ? authored?["PremiumInstantReward"] as JsonArray ?? [] : []).Concat(authored?["InstantReward"] as JsonArray ?? []);
        var types = entries.OfType<JsonObject>().Select(e => e.Text("Crate")?.Replace(" ", "")).OfType<string>().Where(t => t.Length > 0).ToList();
        if (types.Count == 0)
            return;
        var upgrades = ItemUpgrades.Load(context);
        var crates = new JsonArray();
        var outcome = await Wallets.ChangeWithProfileAsync(context, null, (wallet, profile) =>
        {
            var region = profile.Integer("Region") ?? 1;
            var award = new CardAward(meta, upgrades, context.Dice);
            crates = [.. types.Select(type => award.OpenCrate(profile, type, region))];
            return Wallets.Add(wallet, CreditRules.Cash, award.Cash + award.CrateCash);
        });
        reply[CreditRules.Cash] = outcome.Wallet[CreditRules.Cash]?.DeepClone();
        context.Logger.LogInformation("{User} got the pass's instant crates {Crates}.", context.UserId, crates.ToJsonString());
        reply["InstantCrates"] = crates;
    }

    static long Quantity(JsonObject good, long region) => good["rewardQuantity"] switch
    {
        JsonArray { Count: > 0 } list => list[(int)Math.Clamp(region, 1, list.Count) - 1] is JsonValue v && v.TryGetValue(out long n) ? n : 0,
        JsonValue v when v.TryGetValue(out long n) => n,
        _ => 0,
    };
}
