using System.Text.Json.Nodes;
using BackendServer.Json;
using BackendServer.Players;
using BackendServer.Rpc;

namespace BackendServer.Events;

/// <summary>
/// "CLAIM_SEASON_TIER": the crates of a season tier ("SEASON", "TRACK" "Regular" or "Pass", "TIER" the tier's id),
/// rolled by the server with their cards kept, as the game shows them. The tier must be one the server's copy of the
/// season record has reached (its points at the tier's value, a pass for the pass track) in the running or previous
/// season; each tier's crates are given once in each run of its season, kept in "SeasonTierCrates", which only the
/// server writes. Each crate's safehouse cash is paid with it. The reply's "data" holds the balances, "ClaimSuccess", and on
/// success "Crates" (one "Type", "Cards", "SafeHouseCash" and "DP" per crate) and "CardCash"; a refusal names its
/// "Reason". The tier's cash and diamonds stay the claimed credits.
/// </summary>
public sealed class ClaimSeasonTierEventHandler : IRpcHandler
{
    public const string Claimed = "SeasonTierCrates";
    static readonly string[] Tracks = ["Regular", "Pass"];

    public string Id => "EVENT_CLAIM_SEASON_TIER";

    public async Task<JsonObject> HandleAsync(RpcContext context, JsonObject payload)
    {
        var season = payload.RequireInt("SEASON", 0);
        var track = Tracks[payload.RequireChoice("TRACK", Tracks)];
        var tierId = payload.RequireText("TIER", 100);
        var meta = ServedDocuments.Require(context, ProfileRules.MetaDataDocument, "season rewards");
        var inForce = SeasonSchedule.Now(context);
        var tier = ((meta["SeasonPass"]?["Seasons"] as JsonArray ?? []).OfType<JsonObject>().FirstOrDefault(s => s.Integer("SeasonNumber") == season)?["Rewards"] as JsonArray ?? [])
            .OfType<JsonObject>().FirstOrDefault(t => t.Text(track == "Pass" ? "ID_pass" : "ID_regular") == tierId);
        var upgrades = ItemUpgrades.Load(context);
        string? refusal = null;
        var key = "";
        var (crates, cardCash) = (new JsonArray(), 0L);
        // The tier's record, its cards and its cash land in one write.
        var outcome = await Wallets.ChangeWithProfileAsync(context, null, (wallet, profile) =>
        {
            var claimed = profile[Claimed] as JsonArray ?? [];
            var run = tier is null ? null : Reached(profile, inForce, season, track, tier);
            key = SeasonSchedule.ClaimKey($"{season}|{track}|{tierId}", season, run ?? 0);
            refusal = run is null ? "NOT_REACHED"
                : claimed.Any(n => n is JsonValue v && v.TryGetValue(out string? text) && text == key) ? "CLAIMED"
                : null;
            if (refusal is not null)
                return false;
            profile[Claimed] = claimed;
            claimed.Add(key);
            var region = profile.Integer("Region") ?? 1;
            var award = new CardAward(meta, upgrades, context.Dice);
            crates = [.. (tier![track] as JsonArray ?? []).OfType<JsonObject>().Select(e => e.Text("Crate")?.Replace(" ", "")).OfType<string>().Where(t => t.Length > 0)
                .Select(type => award.OpenCrate(profile, type, region))];
            cardCash = award.Cash;
            return Wallets.Add(wallet, CreditRules.Cash, award.Cash + award.CrateCash);
        });
        if (outcome.Success)
            context.Logger.LogInformation("{User} claimed the crates of season tier {Tier}: {Crates}.", context.UserId, key, crates.ToJsonString());
        return ClaimReply.Of(outcome, refusal, new JsonObject { ["Crates"] = crates, ["CardCash"] = cardCash });
    }

    // The run of the season whose record in the server's copy has reached the tier (its points at the tier's value,
    // and a pass for the pass track); null when none has.
    static long? Reached(JsonObject profile, JsonObject? inForce, int season, string track, JsonObject tier)
    {
        if (SeasonSchedule.RecordOf(profile, inForce, season) is not var (record, run))
            return null;
        var pass = record["PassType"] is JsonValue v && v.TryGetValue(out string? name) ? name is "Regular" or "Premium" : (record.Integer("PassType") ?? 0) > 0;
        return (record.Integer("Points") ?? 0) >= (tier.Integer("Value") ?? long.MaxValue) && (track == "Regular" || pass) ? run : null;
    }
}
