using System.Text.Json.Nodes;
using BackendServer.Json;
using BackendServer.Players;
using BackendServer.Rpc;

namespace BackendServer.Events;

/// <summary>
/// "CLAIM_DAILY_GIFT": the daily gift of cards or a crate that the stored stack holds open to a claim (free, or once
/// more after an ad), given by the server as the authored gift of its stack and day: its cards onto the items (a card
/// the catalogue lacks paid as its cards' cash value), or its crate rolled with the cards kept and its safehouse cash
/// paid; the gift moves on in the stack in the same write, so a second claim, or one sent again after a restart, finds
/// nothing open. The reply's "data" holds the balances, "ClaimSuccess", and on success "Cards" (each "Name" and
/// "NumberOfCards"), for a crate "Crate" (its "Type", "Cards", "SafeHouseCash" and "DP"), and "CardCash".
/// </summary>
public sealed class ClaimDailyGiftEventHandler : IRpcHandler
{
    static readonly string[] Kinds = ["Card", "Crate"];

    public string Id => "EVENT_CLAIM_DAILY_GIFT";

    public async Task<JsonObject> HandleAsync(RpcContext context, JsonObject payload)
    {
        var meta = ServedDocuments.Require(context, ProfileRules.MetaDataDocument, "daily gift rewards");
        var upgrades = ItemUpgrades.Load(context);
        var tokens = SeasonTokens.Load(context);
        var given = new JsonObject();
        var outcome = await Wallets.ChangeWithProfileAsync(context, null, (wallet, profile) =>
        {
            if (Kinds.Select(kind => DecidedPayouts.ClaimableGift(context, profile, kind)).OfType<(int Day, JsonObject Held, JsonObject Authored)>().OrderBy(g => g.Day).FirstOrDefault()
                is not { Authored: not null } gift)
                return false;
            var award = new CardAward(meta, upgrades, context.Dice, tokens);
            var (reward, quantity) = (gift.Authored.Text("Reward") ?? string.Empty, Math.Max(gift.Authored.Integer("Quantity") ?? 1, 1));
            given = [];
            if (gift.Authored.Text("Type") == "Crate")
                given["Crate"] = award.OpenCrate(profile, reward.Replace(" ", ""), profile.Integer("Region") ?? 1);
            else if (award.Card(reward) is { } card)
                given["Cards"] = new JsonArray(award.Give(profile, card, quantity));
            else
                award.OweUngiven(gift.Authored.Text("Rarity"), quantity);
            given["CardCash"] = award.Cash;
            DailyGiftClaims.MoveOn(context, profile, gift.Day, gift.Held);
            return Wallets.Add(wallet, CreditRules.Cash, award.Cash + award.CrateCash);
        });
        if (outcome.Success)
            context.Logger.LogInformation("{User} claimed a daily gift: {Given}.", context.UserId, given.ToJsonString());
        return ClaimReply.Of(outcome, null, given);
    }
}
