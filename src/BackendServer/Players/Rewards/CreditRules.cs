using System.Text.Json.Nodes;
using BackendServer.Rpc;

namespace BackendServer.Players;

/// <summary>
/// The credits the server grants, by the reason the game names: for each reason the currency, the largest amount one
/// credit may carry (read from the authored reward tables, raised by the largest region weight where rewards scale)
/// and how many such credits a day allows. A credit asked for any other reason, above its cap or beyond its count is
/// refused, whatever amount the game sends.
/// </summary>
public sealed record CreditRules(string Field, Func<RpcContext, long> Cap, int PerDay)
{
    public const string Cash = "PlayerCash";
    public const string Diamonds = "PlayerDiamonds";
    const string Meta = ProfileRules.MetaDataDocument;

    static readonly Dictionary<(string Reason, string Field), CreditRules> Table = Build();

    /// <summary>
    /// The rule of <paramref name="reason"/>; its detail after " - " does not choose the rule (for season, leaderboard
    /// and clan rewards it names the claim <see cref="RewardClaim"/> checks).
    /// </summary>
    public static CreditRules? Find(string reason, string field)
    {
        var cut = reason.IndexOf(" - ", StringComparison.Ordinal);
        return Table.GetValueOrDefault((cut < 0 ? reason : reason[..cut], field));
    }

    /// <summary>Every reason the server knows, for the log of a refused credit.</summary>
    public static IEnumerable<string> Reasons => Table.Keys.Select(k => k.Reason).Distinct();

    static Dictionary<(string, string), CreditRules> Build()
    {
        var table = new Dictionary<(string, string), CreditRules>();
        void Add(string reason, string field, Func<RpcContext, long> cap, int perDay) => table[(reason, field)] = new CreditRules(field, cap, perDay);

        // Crate cash: at most the safehouse cash of the richest region.
        foreach (var crate in new[] { "Data -> OpenCrate()", "Data -> OpenShopCrate()", "Data -> OpenShopCrateWithoutSave()", "Data -> OpenOfferCrate()", "Data -> GiveCrate()" })
            Add(crate, Cash, c => Largest(c, Meta, "MissionCashRewards", "SafeHouseCashMax"), 40);
        Add("Data -> OpenTutorialCrate()", Cash, c => Largest(c, Meta, "Tutorials", "SafehouseCash"), 5);
        Add("Data -> OpenTutorialCrate()", Diamonds, c => Largest(c, Meta, "Tutorials", "Diamonds"), 5);
        // Cards an item can no longer use, paid by the card's value for the largest card count of a crate.
        Add("Data -> GivePlayerCard_New()", Cash, c => Largest(c, Meta, "GameSettings", "Cash") * Largest(c, Meta, "CrateRewards", "TotalCards", 1), 60);
        Add("DailyGiftButton -> CASH()", Cash, c => Largest(c, "config/daily_gifts.json", "Stacks", "Quantity", "QuantityList"), 3);
        Add("DailyGiftButton -> Diamonds()", Diamonds, c => Largest(c, "config/daily_gifts.json", "Stacks", "Quantity", "QuantityList"), 3);
        foreach (var season in new[] { "Data -> GiveSeasonReward()", "Data -> GiveInstantSeasonReward()" })
        {
            Add(season, Cash, c => Scaled(c, "CashWeights", Largest(c, Meta, "SeasonPass", "Cash")), 80);
            Add(season, Diamonds, c => Scaled(c, "DiamondWeights", Largest(c, Meta, "SeasonPass", "Diamonds")), 80);
        }
        Add("Data -> GiveLeaderboardReward()", Cash, c => Largest(c, Meta, "LeaderboardReward", "Cash"), 2);
        Add("Data -> GiveLeaderboardReward()", Diamonds, c => Largest(c, Meta, "LeaderboardReward", "Diamonds"), 2);
        Add("Data -> GiveClanReward()", Cash, c => Scaled(c, "CashWeights", Largest(c, Meta, "ClanRewards", "Ammount")), 10);
        Add("Data -> GiveClanReward()", Diamonds, c => Scaled(c, "DiamondWeights", Largest(c, Meta, "ClanRewards", "Ammount")), 10);
        // Watched advertisements: the instant cash of the hardest mission, times the largest season pass cash multiplier.
        foreach (var ad in new[] { "EndScreenPanelV2 -> GetInstantRewardAfterAd() after win", "EndScreenPanelV2 -> GetInstantRewardAfterAd() after fail",
                     "PostScreenPanelAd -> AdFinished() after win", "PostScreenPanelAd -> AdFinished() after loss" })
            Add(ad, Cash, c => (long)(Largest(c, Meta, "MissionCashRewards", "Hard_InstantCash")
                * Math.Max(1.0, LargestNumber(Section(c, Meta, "SeasonPass"), ["CashMultiplier"]))), 20);
        return table;
    }

    static long Scaled(RpcContext context, string weights, long amount) =>
        (long)(amount * Math.Max(1.0, LargestNumber(Section(context, Meta, "CollectableWeights"), [weights])));

    static long Largest(RpcContext context, string document, string? section, params string[] keys) =>
        (long)LargestNumber(Section(context, document, section), keys);

    static long Largest(RpcContext context, string document, string section, string key, long least) => Math.Max(least, Largest(context, document, section, key));

    static JsonNode? Section(RpcContext context, string document, string? section)
    {
        var root = ServedDocuments.Find(context, document);
        return section is null ? root : root?[section];
    }

    // The largest number held under any of the keys, at any depth, also when written as text; 0 when there is none.
    static double LargestNumber(JsonNode? node, string[] keys, bool counted = false) => node switch
    {
        JsonObject o => o.Select(p => LargestNumber(p.Value, keys, keys.Contains(p.Key))).DefaultIfEmpty(0).Max(),
        JsonArray a => a.Select(e => LargestNumber(e, keys, counted)).DefaultIfEmpty(0).Max(),
        JsonValue v when counted && v.TryGetValue(out double number) => number,
        JsonValue v when counted && v.TryGetValue(out string? text) && double.TryParse(text, System.Globalization.CultureInfo.InvariantCulture, out var parsed) => parsed,
        _ => 0,
    };
}
