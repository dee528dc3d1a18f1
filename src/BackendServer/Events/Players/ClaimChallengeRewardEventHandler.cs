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
/// restart before the answer, a second tap) pays nothing. A crate is rolled here with its cards kept, cards are drawn
/// here as the game draws a reward card (<see cref="RewardCardChoice"/>); cash and diamonds are credited, and the
/// challenge's season points ("MasterChallengePoints") and a crate's tokens go to the season record
/// (<see cref="SeasonTokens"/>). The reply (<see cref="ClaimReply"/>) holds on success "Type" (the reward block's),
/// "Cash", "Diamonds", "ChallengePoints", the season's "SeasonPoints" after the claim, for a crate "Crates" (one
/// "Type", "Cards", "SafeHouseCash", "DP", "SafeHouseTokens" and "SeasonPoints"), for cards "Cards" (each "Name" and
/// "NumberOfCards"; none when no card was left to give, their cash value paid instead), then "CardCash"; a refusal names its "Reason"
/// ("NOT_COMPLETE", "CLAIMED" for a challenge claimed before, or "RELOADING").
/// The record's step, status and start are the device's, so a challenge paid before is paid again only as the game can
/// bring it back: after its reload, which ends at the next midnight of the player's clock (the server's clock and the
/// profile's "UTC_Offset"), and under a start after that claim. The server keeps each challenge's last paid claim time
/// in "ChallengeClaimTimes", which only it writes.
/// </summary>
public sealed class ClaimChallengeRewardEventHandler : IRpcHandler
{
    public const string Claimed = "ChallengeClaims";
    public const string ClaimTimes = "ChallengeClaimTimes";
    public const string Reloading = "RELOADING";
    const int MaxClaimsKept = 200;
    static readonly string[] PaidKinds = ["Money", "Diamonds", "Crate", "Cards"];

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
        var tokens = SeasonTokens.Load(context);
        string? refusal = null;
        var given = new JsonObject();
        // The record closed and the reward credited in one write, so a server stopped on the way pays all or nothing.
        var outcome = await Wallets.ChangeWithProfileAsync(context, null, (wallet, profile) =>
        {
            var award = new CardAward(meta, upgrades, context.Dice, tokens);
            var held = (profile["Challenges"] as JsonArray ?? []).OfType<JsonObject>().FirstOrDefault(c => c.Integer("ID") == id);
            var claims = profile[Claimed] as JsonArray ?? [];
            var times = profile[ClaimTimes] as JsonObject ?? [];
            var key = held is null ? null : $"{id}|{held.Text("StartDate")}";
            var now = context.Clock.GetUtcNow();
            refusal = key is not null && claims.Any(n => n is JsonValue v && v.TryGetValue(out string? text) && text == key) ? "CLAIMED"
                : held is null || definition is null || block is null || !DecidedPayouts.Is(held, "Status", "Active", 0)
                    || (held.Integer("CurrentStep") ?? 0) < (definition.Integer("StepCount") ?? long.MaxValue) ? "NOT_COMPLETE"
                : times.Integer(IdKey(id)) is { } paidAt && !Restarted(profile, held, DateTimeOffset.FromUnixTimeMilliseconds(paidAt), now) ? Reloading
                : null;
            if (refusal is not null)
                return false;
            // The challenge's points before a crate's tokens, as the game shows them.
            var points = SeasonTokens.Give(profile, definition!.Integer("MasterChallengePoints") ?? 0);
            var paid = Pay(block!, award, profile);
            held!["Status"] = held["Status"] is JsonValue s && s.TryGetValue(out string? _) ? "Reload" : 1;
            held["ReloadDate"] = null;
            claims.Add(key);
            while (claims.Count > MaxClaimsKept)
                claims.RemoveAt(0);
            profile[Claimed] = claims;
            times[IdKey(id)] = now.ToUnixTimeMilliseconds();
            profile[ClaimTimes] = times;
            given = new JsonObject
            {
                ["Type"] = block!.Text("Type"), ["Cash"] = paid.Cash + award.CrateCash, ["Diamonds"] = paid.Diamonds,
                ["ChallengePoints"] = points, ["SeasonPoints"] = SeasonTokens.Points(profile),
            };
            if (paid.Given is { } items)
            {
                given[block!.Text("Type") == "Cards" ? "Cards" : "Crates"] = items;
                given["CardCash"] = award.Cash;
            }
            return Wallets.Add(wallet, CreditRules.Cash, paid.Cash + award.Cash + award.CrateCash) && Wallets.Add(wallet, CreditRules.Diamonds, paid.Diamonds);
        });
        if (refusal is not null)
            context.Logger.LogWarning("{User}'s claim of challenge {Challenge} refused: {Reason}.", context.UserId, id, refusal);
        else if (outcome.Success)
            context.Logger.LogInformation("{User} claimed the reward of challenge {Challenge}: {Given}.", context.UserId, id, given.ToJsonString());
        return ClaimReply.Of(outcome, refusal, given);
    }

    static string IdKey(int id) => id.ToString(CultureInfo.InvariantCulture);

    // On the player's clock: the claim's day is over, and the record started after the claim, as a challenge the
    // game brings back after its reload does.
    static bool Restarted(JsonObject profile, JsonObject held, DateTimeOffset paid, DateTimeOffset now)
    {
        var offset = TimeSpan.FromHours(Math.Clamp(profile.Integer("UTC_Offset") ?? 0, SetUtcOffsetEventHandler.WestmostOffset, SetUtcOffsetEventHandler.EastmostOffset));
        var (paidOnClock, nowOnClock) = (paid.UtcDateTime + offset, now.UtcDateTime + offset);
        return nowOnClock.Date > paidOnClock.Date && held.Text("StartDate") is { } text
            && DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal, out var started)
            && started > paidOnClock;
    }

    // The authored reward: cash or diamonds by its value, the block's first card drawn and given, else a crate opened
    // at the player's region; the cards' and the crate's cash are owed as the award's.
    static (long Cash, long Diamonds, JsonArray? Given) Pay(JsonObject block, CardAward award, JsonObject profile)
    {
        var value = block.Text("Value") ?? "";
        var amount = long.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var parsed) ? parsed : 0;
        return block.Text("Type") switch
        {
            "Money" => (amount, 0, null),
            "Diamonds" => (0, amount, null),
            "Cards" => (0, 0, (block["Cards"] as JsonArray)?.FirstOrDefault() is JsonObject cards ? GiveCards(cards, award, profile) : []),
            _ => (0, 0, [award.OpenCrate(profile, value.Replace(" ", ""), profile.Integer("Region") ?? 1)]),
        };
    }

    // The block's card named by kind, rarity and "GetRandomOnCards", drawn as a reward card is; none given when no
    // card is left, the cards' cash value owed instead.
    static JsonArray GiveCards(JsonObject cards, CardAward award, JsonObject profile)
    {
        var reward = new JsonObject { ["CardType"] = cards["CardType"]?.DeepClone(), ["CardRarity"] = cards["CardRarity"]?.DeepClone(), ["Random"] = cards["GetRandomOnCards"]?.DeepClone() };
        var count = Math.Max(cards.Integer("CardCount") ?? 0, 0);
        if (award.Draw(profile, reward) is { } card)
            return [award.Give(profile, card, count)];
        award.OweUngiven(cards.Text("CardRarity"), count);
        return [];
    }
}
