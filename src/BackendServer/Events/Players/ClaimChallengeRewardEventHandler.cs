using System.Globalization;
using System.Text.Json.Nodes;
using BackendServer.Http;
using BackendServer.Json;
using BackendServer.Players;
using BackendServer.Rpc;

namespace BackendServer.Events;

/// <summary>
/// "CLAIM_CHALLENGE": the reward of a held challenge ("CHALLENGE" its id), paid by the server once the stored record
/// shows it active at its authored step count. The record moves to "Reload" in the same request, and the claim is kept
/// under the challenge's id and start in "ChallengeClaims", which only the server writes, so a claim sent again (a
/// restart before the answer, a second tap) pays nothing. A crate is rolled here with its cards kept; cash and diamonds
/// are credited; a card reward is not claimed here. The reply's "data" holds the balances and "ClaimSuccess"; on success "Type" (the reward block's),
/// "Cash", "Diamonds", and for a crate "Crates" (one "Type", "Cards", "SafeHouseCash" and "DP") and "CardCash"; a refusal names its
/// "Reason" ("NOT_COMPLETE", or "CLAIMED" for a challenge claimed before).
/// </summary>
public sealed class ClaimChallengeRewardEventHandler : IRpcHandler
{
    public const string Claimed = "ChallengeClaims";
    const int MaxClaimsKept = 200;
    static readonly string[] PaidKinds = ["Money", "Diamonds", "Crate"];

    public string Id => "EVENT_CLAIM_CHALLENGE";

    public async Task<JsonObject> HandleAsync(RpcContext context, JsonObject payload)
    {
        var id = payload.RequireInt("CHALLENGE", 0);
        var meta = ServedDocuments.Require(context, ProfileRules.MetaDataDocument, "challenges");
        var definition = (meta["Challenges"] as JsonArray ?? []).OfType<JsonObject>().FirstOrDefault(d => d.Integer("ID") == id);
        var block = (definition?["RewardBlocks"] as JsonArray)?.FirstOrDefault() as JsonObject;
        if (block?.Text("Type") is { } kind && !PaidKinds.Contains(kind))
            throw ApiException.Invalid($"A challenge reward of kind \"{kind}\" is not claimed here.");
        var upgrades = ItemUpgrades.Load(context);
        CardAward award = null!;
        string? refusal = null;
        (long Cash, long Diamonds, JsonArray? Crates) paid = default;
        // The record closed and the reward credited in one write, so a server stopped on the way pays all or nothing.
        var outcome = await Wallets.ChangeWithProfileAsync(context, null, (wallet, profile) =>
        {
            award = new CardAward(meta, upgrades, context.Dice);
            var held = (profile["Challenges"] as JsonArray ?? []).OfType<JsonObject>().FirstOrDefault(c => c.Integer("ID") == id);
            var claims = profile[Claimed] as JsonArray ?? [];
            var key = held is null ? null : $"{id}|{held.Text("StartDate")}";
            refusal = key is not null && claims.Any(n => n is JsonValue v && v.TryGetValue(out string? text) && text == key) ? "CLAIMED"
                : held is null || definition is null || block is null || !DecidedPayouts.Is(held, "Status", "Active", 0)
                    || (held.Integer("CurrentStep") ?? 0) < (definition.Integer("StepCount") ?? long.MaxValue) ? "NOT_COMPLETE"
                : null;
            if (refusal is not null)
                return false;
            paid = Pay(block!, award, profile);
            held!["Status"] = held["Status"] is JsonValue s && s.TryGetValue(out string? _) ? "Reload" : 1;
            held["ReloadDate"] = null;
            claims.Add(key);
            while (claims.Count > MaxClaimsKept)
                claims.RemoveAt(0);
            profile[Claimed] = claims;
            return Wallets.Add(wallet, CreditRules.Cash, paid.Cash + award.Cash + award.CrateCash) && Wallets.Add(wallet, CreditRules.Diamonds, paid.Diamonds);
        });
        var data = outcome.Wallet;
        data["ClaimSuccess"] = refusal is null;
        if (refusal is not null)
        {
            data["Reason"] = refusal;
            context.Logger.LogWarning("{User}'s claim of challenge {Challenge} refused: {Reason}.", context.UserId, id, refusal);
            return new JsonObject { ["data"] = data };
        }
        data["Type"] = block!.Text("Type");
        data["Cash"] = paid.Cash + award.CrateCash;
        data["Diamonds"] = paid.Diamonds;
        if (paid.Crates is not null)
        {
            data["Crates"] = paid.Crates;
            data["CardCash"] = award.Cash;
        }
        context.Logger.LogInformation("{User} claimed the reward of challenge {Challenge}: {Reward}.", context.UserId, id, block!.ToJsonString());
        return new JsonObject { ["data"] = data };
    }

    // The authored reward: cash or diamonds by its value, else a crate opened at the player's region, its safehouse cash owed as the award's.
    static (long Cash, long Diamonds, JsonArray? Crates) Pay(JsonObject block, CardAward award, JsonObject profile)
    {
        var value = block.Text("Value") ?? "";
        var amount = long.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var parsed) ? parsed : 0;
        return block.Text("Type") switch
        {
            "Money" => (amount, 0, null),
            "Diamonds" => (0, amount, null),
            _ => (0, 0, [award.OpenCrate(profile, value.Replace(" ", ""), profile.Integer("Region") ?? 1)]),
        };
    }
}
