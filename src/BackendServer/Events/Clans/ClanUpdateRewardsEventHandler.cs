using System.Text.Json.Nodes;
using BackendServer.Http;
using BackendServer.Json;
using BackendServer.Players;
using BackendServer.Rpc;

namespace BackendServer.Events;

/// <summary>
/// "CLAN_UPDATE_REWARDS": collects tier "REWARD_INDEX" of this week's clan reward cycle for the caller, who must be
/// "PLAYER_ID" and a member of "CLAN_ID" whose week reputation has reached the tier. In one write the tier is marked
/// collected, its crates are rolled with their cards kept and their safehouse cash paid, and its cards (at the
/// region's card weight) are named or drawn as the game draws a reward card; the tier is kept under its week and
/// reset in "ClanTierGrants", which only the server writes, so a second claim, or one sent again after a restart,
/// gives nothing. The reply holds the collected indexes ("Rewards") and, in "data" (<see cref="ClaimReply"/>), the
/// balances, "ClaimSuccess", and on success "Crates", "Cards" (each "Name", "NumberOfCards" and "Entry", its place in
/// the tier's rewards) and "CardCash"; a refusal names its "Reason" ("NOT_REACHED" or "CLAIMED"). The tier's cash
/// and diamonds stay the claimed credits.
/// </summary>
public sealed class ClanUpdateRewardsEventHandler : IRpcHandler
{
    public const string Claimed = "ClanTierGrants";
    const int MaxRewardIndex = 50;
    const int MaxClaimsKept = 100;

    public string Id => "EVENT_CLAN_UPDATE_REWARDS";

    public async Task<JsonObject> HandleAsync(RpcContext context, JsonObject payload)
    {
        var clanId = payload.RequireId("CLAN_ID");
        if (payload.RequireId("PLAYER_ID") != context.UserId)
            throw new ApiException(GrpcCode.PermissionDenied, "Players collect only their own clan rewards.");
        var index = payload.RequireInt("REWARD_INDEX", 0, MaxRewardIndex);
        var clan = await Clans.ReadAsync(context, clanId);
        Clans.RequireRole(clan, context.UserId, Clans.Member);
        var meta = ServedDocuments.Require(context, ProfileRules.MetaDataDocument, "clan rewards");
        var settings = RuntimeInForce.Require(context, "clan settings")["ClanSettings"] as JsonObject;
        var week = settings?.Integer("RewardWeek");
        var tier = ((meta["ClanRewards"]?["Reward"] as JsonArray ?? []).OfType<JsonObject>().FirstOrDefault(w => w.Integer("Week") == week)?["Cycle"] as JsonArray)
            ?.OfType<JsonObject>().ElementAtOrDefault(index);
        var key = $"{ClanReputation.Week(settings)}|{index}";
        var (upgrades, tokens) = (ItemUpgrades.Load(context), SeasonTokens.Load(context));
        string? refusal = tier is null || (clan.Integer("WeekReputation") ?? 0) < (tier.Integer("Offshore") ?? long.MaxValue) ? "NOT_REACHED" : null;
        var (given, collected) = (new JsonObject(), new JsonArray());
        var outcome = await Wallets.ChangeWithProfileAsync(context, null, (wallet, profile) =>
        {
            var state = profile["ClanRewards"] as JsonObject ?? [];
            collected = state["Rewards"] as JsonArray ?? [];
            var claims = profile[Claimed] as JsonArray ?? [];
            if (refusal is null && claims.Any(n => n is JsonValue v && v.TryGetValue(out string? text) && text == key))
                refusal = "CLAIMED";
            if (refusal is not null)
                return false;
            profile["ClanRewards"] = state;
            state["Rewards"] = collected;
            if (!collected.Any(node => node is JsonValue value && value.TryGetValue(out int taken) && taken == index))
                collected.Add(index);
            claims.Add(key);
            while (claims.Count > MaxClaimsKept)
                claims.RemoveAt(0);
            profile[Claimed] = claims;
            var award = new CardAward(meta, upgrades, context.Dice, tokens);
            given = Give(tier!, award, meta, profile);
            return Wallets.Add(wallet, CreditRules.Cash, award.Cash + award.CrateCash);
        });
        if (outcome.Success)
            context.Logger.LogInformation("{User} collected clan tier {Tier}: {Given}.", context.UserId, key, given.ToJsonString());
        var reply = ClaimReply.Of(outcome, refusal, given);
        reply["Rewards"] = collected.DeepClone();
        return reply;
    }

    // The tier's crates and cards; a card's amount takes the region's weight for its kind and rarity, as every clan amount does.
    static JsonObject Give(JsonObject tier, CardAward award, JsonObject meta, JsonObject profile)
    {
        var region = profile.Integer("Region") ?? 1;
        var (crates, cards) = (new JsonArray(), new JsonArray());
        foreach (var (entry, i) in (tier["Rewards"] as JsonArray ?? []).OfType<JsonObject>().Select((e, i) => (e, i)))
        {
            switch (entry.Text("Type"))
            {
                case "Crate" when entry.Text("Crate") is { Length: > 0 } crate && crate != "None":
                    crates.Add(award.OpenCrate(profile, crate.Replace(" ", ""), region));
                    break;
                case "Card":
                    var card = entry.Text("SpecifiedCard") is { Length: > 0 } name ? award.Card(name) : award.Draw(profile, entry);
                    var amount = CollectableWeights.Scaled(CollectableWeights.Card(meta, entry.Text("CardType"), entry.Text("CardRarity"), region), entry.Integer("Ammount") ?? 0);
                    if (card is null || amount <= 0)
                        break;
                    var cardGiven = award.Give(profile, card, amount);
                    cardGiven["Entry"] = i;
                    cards.Add(cardGiven);
                    break;
            }
        }
        return new JsonObject { ["Crates"] = crates, ["Cards"] = cards, ["CardCash"] = award.Cash };
    }
}
