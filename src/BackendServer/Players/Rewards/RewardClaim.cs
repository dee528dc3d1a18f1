using System.Text.Json.Nodes;
using BackendServer.Json;
using BackendServer.Rpc;

namespace BackendServer.Players;

/// <summary>
/// The check that a season tier, a season pass's instant rewards, a leaderboard place or a clan tier is due to the
/// account before its credit is paid. The game names what it claims after the reason (" - " then fields joined by
/// "/"); the server works out from its own copy of the profile, the leaderboard and the authored tables whether the
/// claim is due and how much cash or diamonds it pays at most, and the wallet keeps what each claim has paid, so
/// no claim pays more than its due in the account's whole life (a season's, in each run of the season).
/// </summary>
public static class RewardClaim
{
    const string Season = "Data -> GiveSeasonReward()";
    const string Instant = "Data -> GiveInstantSeasonReward()";
    const string Leaderboard = "Data -> GiveLeaderboardReward()";
    const string Clan = "Data -> GiveClanReward()";
    const string Meta = ProfileRules.MetaDataDocument;

    /// <summary>What a claim may still be paid under: its key in the wallet's ledger and its whole due.</summary>
    public readonly record struct Due(string Key, long Amount);

    /// <summary>Whether credits of the reason must carry a claim.</summary>
    public static bool Covers(string reason) => Split(reason).Reason is Season or Instant or Leaderboard or Clan;

    /// <summary>The due of the claim the reason carries for <paramref name="field"/>; null when none is due.</summary>
    public static async Task<Due?> DueAsync(RpcContext context, string reason, string field)
    {
        var (name, claim) = Split(reason);
        var parts = claim?.Split('/') ?? [];
        var key = field == CreditRules.Cash ? "Cash" : "Diamonds";
        var weights = field == CreditRules.Cash ? "CashWeights" : "DiamondWeights";
        var meta = ServedDocuments.Find(context, Meta);
        var runtime = RuntimeInForce.Document(context);
        var inForce = runtime?["Season"] as JsonObject;
        var profile = await PlayerProfiles.ReadAsync(context, context.UserId);
        var weight = CollectableWeights.Of(meta, weights, profile.Integer("Region") ?? 1);
        switch (name)
        {
            case Season when parts.Length == 3 && int.TryParse(parts[0], out var number):
            {
                var season = SeasonOf(meta, number);
                var track = parts[1];
                var tier = (season?["Rewards"] as JsonArray)?.OfType<JsonObject>()
                    .FirstOrDefault(t => t.Text(track == "Pass" ? "ID_pass" : "ID_regular") == parts[2]);
                if (tier is null || track is not ("Pass" or "Regular") || SeasonSchedule.RecordOf(profile, inForce, number) is not var (record, run)
                    || (record.Integer("Points") ?? 0) < (tier.Integer("Value") ?? long.MaxValue) || track == "Pass" && PassOf(record) == 0)
                    return null;
                return new Due(SeasonSchedule.ClaimKey($"{name}|{claim}|{field}", number, run), Sum(tier[track], key, weight));
            }
            case Instant when parts.Length == 2 && int.TryParse(parts[0], out var number) && parts[1] is "Regular" or "Premium":
            {
                if (inForce?.Integer("Current") != number || SeasonOf(meta, number) is not { } season)
                    return null;
                var due = Sum(season["InstantReward"], key, weight) + (parts[1] == "Premium" ? Sum(season["PremiumInstantReward"], key, weight) : 0);
                return new Due(SeasonSchedule.ClaimKey($"{name}|{claim}|{field}", number, inForce.Integer("Counter") ?? 0), due);
            }
            case Leaderboard when parts.Length == 2 && int.TryParse(parts[0], out var week) && int.TryParse(parts[1], out var index):
            {
                if (await LeaderboardPlaceAsync(context, meta, runtime, week, index) is not var (place, partition))
                    return null;
                // One place a week, whichever index is named: keyed by the period, a reward week that comes round pays anew.
                return new Due($"{name}|{partition}|{field}", Sum(place["Rewards"], key, weight));
            }
            case Clan when parts.Length == 2 && int.TryParse(parts[0], out var week) && int.TryParse(parts[1], out var index):
            {
                var settings = runtime?["ClanSettings"] as JsonObject;
                if (settings?.Integer("RewardWeek") != week || await Clans.MembershipAsync(context, context.UserId) is null)
                    return null;
                // Only a tier the server itself recorded as collected this week is paid.
                if ((profile["ClanRewards"]?["Rewards"] as JsonArray)?.Any(n => n is JsonValue v && v.TryGetValue(out int taken) && taken == index) != true)
                    return null;
                var tier = ((meta?["ClanRewards"]?["Reward"] as JsonArray)?.OfType<JsonObject>().FirstOrDefault(w => w.Integer("Week") == week)?["Cycle"] as JsonArray)
                    ?.OfType<JsonObject>().ElementAtOrDefault(index);
                if (tier is null)
                    return null;
                var due = (long)((tier["Rewards"] as JsonArray ?? []).OfType<JsonObject>().Where(e => e.Text("Type") == key).Sum(e => e.Integer("Ammount") ?? 0)
                    * weight);
                return new Due($"{name}|{week}|{settings.Text("NextResetDate")}|{index}|{field}", due);
            }
            default:
                return null;
        }
    }

    /// <summary>
    /// Place <paramref name="index"/> of last week's leaderboard rewards, with last week's period, when the caller holds
    /// it on the server's leaderboard of that period; none when <paramref name="week"/> is not last week's reward week,
    /// for a place the rewards lack or a rank outside it. <paramref name="runtime"/> is the runtime data in force.
    /// </summary>
    public static async Task<(JsonObject Place, long Partition)?> LeaderboardPlaceAsync(RpcContext context, JsonObject? meta, JsonObject? runtime, int week, int index)
    {
        var leaderboard = runtime?["Leaderboard"] as JsonObject;
        if (leaderboard?.Integer("PreviousWeek") != week || leaderboard.Integer("CurrentPartitionIndex") - 1 is not (>= 1 and var partition))
            return null;
        var place = ((meta?["LeaderboardReward"]?["Weeks"] as JsonArray)?.OfType<JsonObject>().FirstOrDefault(w => w.Integer("Week") == week)?["Places"] as JsonArray)
            ?.OfType<JsonObject>().ElementAtOrDefault(index);
        var rank = (await Leaderboards.RankedAsync(context, partition)).FirstOrDefault(e => e.Text("PlayerID") == context.UserId)?["Rank"]?.GetValue<int>();
        return place is null || rank is null || rank < place.Integer("From") || rank > place.Integer("To") ? null : (place, partition);
    }

    /// <summary>The reason without its claim: the credit rule's own text.</summary>
    public static string RuleOf(string reason) => Split(reason).Reason;

    static (string Reason, string? Claim) Split(string reason)
    {
        var cut = reason.IndexOf(" - ", StringComparison.Ordinal);
        return cut < 0 ? (reason, null) : (reason[..cut], reason[(cut + 3)..]);
    }

    static JsonObject? SeasonOf(JsonObject? meta, int number) =>
        (meta?["SeasonPass"]?["Seasons"] as JsonArray)?.OfType<JsonObject>().FirstOrDefault(s => s.Integer("SeasonNumber") == number);

    static long PassOf(JsonObject record) => record["PassType"] is JsonValue v && v.TryGetValue(out string? text)
        ? text switch { "Regular" => 1, "Premium" => 2, _ => 0 }
        : record.Integer("PassType") ?? 0;

    // Scaled entries are paid by the weight of the region the server's copy of the profile holds.
    static long Sum(JsonNode? entries, string key, double weight) =>
        (long)(entries as JsonArray ?? []).OfType<JsonObject>().Sum(e => (e.Integer(key) ?? 0) * (e["Scale"]?.GetValue<bool>() == true ? weight : 1.0));
}
