using System.Text.Json.Nodes;
using BackendServer.Json;
using BackendServer.Players;
using BackendServer.Rpc;

namespace BackendServer.Events;

/// <summary>
/// "CLAIM_LEADERBOARD_PLACE": the crates and cards of last week's leaderboard place ("WEEK", "PLACE" its index), given
/// by the server when its own leaderboard holds the caller in that place: the crates rolled with their cards kept and
/// their safehouse cash paid, the cards named or chosen as the game chooses them (<see cref="RewardCardChoice"/>), in
/// one write with the week's period ("LeaderboardPlaceGrants", which only the server writes), once a week whichever
/// place is named; a second claim answers "CLAIMED". The reply's "data" holds the balances, "ClaimSuccess", and on
/// success "Crates" (one "Type", "Cards", "SafeHouseCash" and "DP" per crate), "Cards" (each "Name", "NumberOfCards"
/// and "Entry", its place in the place's rewards) and "CardCash"; a refusal names its "Reason". The place's cash and
/// diamonds stay the claimed credits.
/// </summary>
public sealed class ClaimLeaderboardPlaceEventHandler : IRpcHandler
{
    public const string Claimed = "LeaderboardPlaceGrants";

    public string Id => "EVENT_CLAIM_LEADERBOARD_PLACE";

    public async Task<JsonObject> HandleAsync(RpcContext context, JsonObject payload)
    {
        var week = payload.RequireInt("WEEK", 0);
        var index = payload.RequireInt("PLACE", 0);
        var meta = ServedDocuments.Require(context, ProfileRules.MetaDataDocument, "leaderboard rewards");
        var runtime = RuntimeInForce.Require(context, "leaderboard settings");
        var held = await RewardClaim.LeaderboardPlaceAsync(context, meta, runtime, week, index);
        var upgrades = ItemUpgrades.Load(context);
        string? refusal = held is null ? "NOT_REACHED" : null;
        var given = new JsonObject();
        var outcome = await Wallets.ChangeWithProfileAsync(context, null, (wallet, profile) =>
        {
            var claimed = profile[Claimed] as JsonArray ?? [];
            if (held is not var (place, partition) || claimed.Any(n => n is JsonValue v && v.TryGetValue(out long taken) && taken == partition))
            {
                refusal ??= "CLAIMED";
                return false;
            }
            profile[Claimed] = claimed;
            claimed.Add(partition);
            var region = profile.Integer("Region") ?? 1;
            var award = new CardAward(meta, upgrades, context.Dice);
            var (crates, cards) = (new JsonArray(), new JsonArray());
            foreach (var (entry, i) in (place["Rewards"] as JsonArray ?? []).OfType<JsonObject>().Select((e, i) => (e, i)))
            {
                if (entry.Text("Crate") is { Length: > 0 } crate)
                    crates.Add(award.OpenCrate(profile, crate.Replace(" ", ""), region));
                var card = entry.Text("SpecifiedCard") is { Length: > 0 } name ? award.Card(name)
                    : entry.Text("CardType") is { Length: > 0 } ? RewardCardChoice.Choose(meta, profile, entry, context.Dice) : null;
                if (card is not null && (entry.Integer("Ammount") ?? 0) is var amount and > 0)
                {
                    var cardGiven = award.Give(profile, card, amount);
                    cardGiven["Entry"] = i;
                    cards.Add(cardGiven);
                }
            }
            given = new JsonObject { ["Crates"] = crates, ["Cards"] = cards, ["CardCash"] = award.Cash };
            return Wallets.Add(wallet, CreditRules.Cash, award.Cash + award.CrateCash);
        });
        if (outcome.Success)
            context.Logger.LogInformation("{User} claimed leaderboard week {Week} place {Place}: {Given}.", context.UserId, week, index, given.ToJsonString());
        return ClaimReply.Of(outcome, refusal, given);
    }
}
