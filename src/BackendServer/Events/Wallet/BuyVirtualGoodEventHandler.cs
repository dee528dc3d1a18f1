using System.Text.Json.Nodes;
using BackendServer.Json;
using BackendServer.Players;
using BackendServer.Rpc;

namespace BackendServer.Events;

/// <summary>
/// "BUY_VIRTUAL_GOOD" with game currency, priced from the shop's authored property set ("SHOP_ID") and never from the
/// client: a good priced by region costs the price of the account's own region, a good priced by step ("costBy" "step")
/// the step "REGION_NUMBER" picks, a power-up the step of the number of power-ups the profile holds.
/// "MULTIPLE_PURCHASE" (the JSON text of a list, one entry per fee) charges the price once per entry. Cash and diamond
/// goods add their quantity, but a daily deal's cash or diamonds are only owed until the game credits them (<see
/// cref="DailyDealCredits"/>); the cash conversion ("VG_CASH_CONVERSION") turns the diamonds of
/// "NR_DIAMONDS_TO_CONVERT" into cash at the conversion rate. The client's "ALREADY_PAID" is not trusted: a purchase is
/// answered as bought without charging again only when its "JOURNAL_ID" was applied before. A season pass also writes
/// its pass into the server's season record and answers that record under "SeasonRewards"; one no better than the pass
/// held is refused (code 13) before anything is charged. A paid crate or card good's cards are granted by the server in
/// the same request (<see cref="PurchaseCards"/>), only when the purchase is first applied; so are the crates a season
/// pass gives at once. A daily deal marks its stored slot bought and is refused (code 13) once every slot of it is
/// (<see cref="DailyDealPurchases"/>). A special offer's good sells only the offer on show for it, and grants its
/// products in the same write that takes its price (<see cref="OfferPurchases"/>); one not on show, or a one-time offer bought before, is
/// refused (code 13) unless this is that purchase sent again. A tier skip raises the server's season points in the
/// same write (<see cref="SeasonTierSkip"/>) and is refused (code 13) when no tier lies above them. A power-up is added
/// to the profile's list in the same write and the list is answered under "Powerups" (<see cref="PowerupGrant"/>).
/// </summary>
public sealed class BuyVirtualGoodEventHandler : IRpcHandler
{
    public const string CashConversion = "VG_CASH_CONVERSION";
    const int NotFound = 1;
    const int InsufficientFund = 6;
    const int AlreadyHeld = 13;
    const int MaxPayments = 4;

    public string Id => "EVENT_BUY_VIRTUAL_GOOD";

    public async Task<JsonObject> HandleAsync(RpcContext context, JsonObject payload)
    {
        var shortCode = payload.RequireText("SHORT_CODE");
        var shopId = payload.RequireText("SHOP_ID");
        var diamonds = payload.RequireInt("NR_DIAMONDS_TO_CONVERT", 0);
        var step = payload.RequireInt("REGION_NUMBER");
        payload.RequireInt("ALREADY_PAID", 0, 1);
        var journalId = CreditEventHandler.JournalId(payload);
        var payments = payload.ContainsKey("MULTIPLE_PURCHASE") ? payload.RequireArrayText("MULTIPLE_PURCHASE").Count : 1;
        var good = ServedDocuments.Require(context, GetPropertySetHandler.Document, "property sets")[shopId]?[shortCode] as JsonObject;
        if (good is null || payments is < 1 or > MaxPayments)
            return Reply(shortCode, good, new Wallets.Outcome(await Wallets.ReadAsync(context), false), NotFound, default);
        var profile = await PlayerProfiles.ReadAsync(context, context.UserId);
        var region = profile.Integer("Region") ?? 1;
        // The next power-up costs the step of the number the profile holds, whatever step the device names.
        if (PowerupGrant.Sells(good))
            step = PowerupGrant.Held(profile);
        var deal = DailyDealCredits.IsDeal(context, shortCode);
        if (Sale.Of(shortCode, good, region, step, payments, diamonds, deal) is not { } sale)
            return Reply(shortCode, good, new Wallets.Outcome(await Wallets.ReadAsync(context), false), NotFound, default);
        // A deal bought already is refused, unless this is that purchase sent again, which its journal answers.
        if (deal && DailyDealPurchases.SoldOut(profile, shortCode) && !(journalId is not null && await Wallets.AppliedAsync(context, journalId)))
            return Reply(shortCode, good, new Wallets.Outcome(await Wallets.ReadAsync(context), false), AlreadyHeld, default);
        var offer = OfferPurchases.Sells(good) ? OfferPurchases.OnShow(context, profile, good, shortCode) : null;
        if (OfferPurchases.Sells(good) && offer is null && !(journalId is not null && await Wallets.AppliedAsync(context, journalId)))
            return Reply(shortCode, good, new Wallets.Outcome(await Wallets.ReadAsync(context), false), AlreadyHeld, default);
        var pass = SeasonPassGrant.PassOf(good.Text("rewardType"));
        if (pass is { } sold && await SeasonPassGrant.HeldAsync(context, sold))
            return Reply(shortCode, good, new Wallets.Outcome(await Wallets.ReadAsync(context), false), AlreadyHeld, default);
        if (SeasonTierSkip.Sells(good) && SeasonTierSkip.Target(context, good, profile) is null && !(journalId is not null && await Wallets.AppliedAsync(context, journalId)))
            return Reply(shortCode, good, new Wallets.Outcome(await Wallets.ReadAsync(context), false), AlreadyHeld, default);
        // A purchase answered from its journal was granted when it was first applied.
        var applied = false;
        var grant = offer is not null ? OfferPurchases.Prepare(context, offer)
            : SeasonTierSkip.Sells(good) ? SeasonTierSkip.Prepare(context, good)
            : PowerupGrant.Sells(good) ? PowerupGrant.Prepare(shortCode, good, step)
            : null;
        var outcome = grant is null
            ? await Wallets.ChangeAsync(context, journalId, wallet => applied = sale.Apply(wallet))
            : await Wallets.ChangeWithProfileAsync(context, journalId, (wallet, profile) => applied = sale.Apply(wallet) && grant.Apply(wallet, profile));
        context.Logger.LogInformation("{User} bought {Good} for {Price} {Currency}: {Success}.", context.UserId, shortCode, sale.Price, sale.PaidWith, outcome.Success);
        var reply = Reply(shortCode, good, outcome, InsufficientFund, sale);
        if (pass is { } bought && outcome.Success)
            reply["data"]!["SeasonRewards"] = await SeasonPassGrant.GrantAsync(context, bought);
        if (applied && pass is { } instant)
            await PurchaseCards.GrantInstantCratesAsync(context, instant, SeasonPassGrant.CurrentSeason(context), reply["data"]!.AsObject());
        if (applied && sale.PaidWith is not null && PurchaseCards.Gives(good))
            await PurchaseCards.GrantAsync(context, good, sale.Payments, reply["data"]!.AsObject());
        if (applied && deal)
            await DailyDealPurchases.MarkBoughtAsync(context, shortCode);
        if (applied)
            grant?.Answer(reply["data"]!.AsObject());
        return reply;
    }

    static JsonObject Reply(string shortCode, JsonObject? good, Wallets.Outcome outcome, int failure, Sale sale)
    {
        var data = outcome.Wallet;
        var bought = outcome.Success;
        var reward = good?.Text("rewardType") ?? "NotSet";
        data["PurchaseSuccess"] = bought;
        data["ShortCode"] = shortCode;
        data["CashAdded"] = bought && !sale.Owes && sale.Adds == CreditRules.Cash ? sale.Quantity : 0;
        data["DiamondsAdded"] = bought && !sale.Owes && sale.Adds == CreditRules.Diamonds ? sale.Quantity : 0;
        data["CashConsumed"] = bought && sale.PaidWith == CreditRules.Cash ? sale.Price : 0;
        data["DiamondsConsumed"] = bought && sale.PaidWith == CreditRules.Diamonds ? sale.Price : 0;
        data["QuantityBought"] = bought ? sale.Payments : 0;
        data["RewardType"] = reward;
        data["Rarity"] = good?.Text("rarity") ?? "None";
        data["CardName"] = reward == "Card" ? good?.Text("reward") ?? string.Empty : string.Empty;
        data["CurrencyType"] = good?.Text("currencyType") ?? "Diamonds";
        data["DiamondsFromCashConversion"] = shortCode == CashConversion ? sale.Price : !bought && sale.PaidWith == CreditRules.Cash ? DiamondsCovering(sale.Price - (data.Integer(CreditRules.Cash) ?? 0)) : 0;
        if (reward == "Crate")
            data["CrateName"] = good?.Text("reward") ?? string.Empty;
        if (reward == "Card")
            data["CardType"] = good?.Text("cardType") ?? string.Empty;
        if (!bought)
            data["ERROR"] = new JsonObject { ["verificationError"] = failure };
        return new JsonObject { ["data"] = data };
    }

    // The diamonds whose conversion buys at least the cash missing.
    static long DiamondsCovering(long missing) => missing <= 0 ? 0 : (missing + Wallets.DiamondConversionRate - 1) / Wallets.DiamondConversionRate;

    /// <summary>What one purchase takes from the wallet and adds to it.</summary>
    readonly record struct Sale(string? PaidWith, long Price, string? Adds, long Quantity, int Payments, bool Owes = false)
    {
        /// <summary>The sale of <paramref name="good"/>; none when its price cannot be read or <paramref name="step"/> is off its list.</summary>
        public static Sale? Of(string shortCode, JsonObject good, long region, int step, int payments, int diamonds, bool deal)
        {
            if (shortCode == CashConversion)
                return new Sale(CreditRules.Diamonds, diamonds, CreditRules.Cash, (long)diamonds * Wallets.DiamondConversionRate, 1);
            var paidWith = good.Text("currencyType") switch
            {
                "Cash" => CreditRules.Cash,
                "Diamonds" => CreditRules.Diamonds,
                "Free" => null,
                _ => "",
            };
            if (paidWith == "" || (paidWith is not null ? PriceOf(good, region, step) : 0) is not { } price)
                return null;
            var adds = good.Text("rewardType") switch
            {
                "Cash" => CreditRules.Cash,
                "Diamonds" => CreditRules.Diamonds,
                _ => null,
            };
            var quantity = adds is null ? 0 : good.Integer("rewardQuantity") ?? 0;
            return new Sale(paidWith, price * payments, adds, quantity * payments, payments, deal);
        }

        // A region list is read at the account's region (the last price beyond its end); a step list at the step.
        static long? PriceOf(JsonObject good, long region, int step) => good["cost"] switch
        {
            JsonValue single when single.TryGetValue(out double cost) => (long)cost,
            JsonArray list when good.Text("costBy") == "step" => step >= 0 && step < list.Count && list[step] is JsonValue v && v.TryGetValue(out double c) ? (long)c : null,
            JsonArray { Count: > 0 } list => list[(int)Math.Clamp(region, 1, list.Count) - 1] is JsonValue v && v.TryGetValue(out double c) ? (long)c : null,
            _ => null,
        };

        public bool Apply(JsonObject wallet)
        {
            if (PaidWith is not null)
            {
                var balance = wallet.Integer(PaidWith) ?? 0;
                if (balance < Price)
                    return false;
                wallet[PaidWith] = balance - Price;
            }
            if (Adds is not null && Owes)
                DailyDealCredits.Owe(wallet, Adds, Quantity);
            else if (Adds is not null)
                wallet[Adds] = checked((wallet.Integer(Adds) ?? 0) + Quantity);
            return true;
        }
    }
}
