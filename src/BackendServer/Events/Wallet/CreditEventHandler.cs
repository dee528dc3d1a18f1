using System.Text.Json.Nodes;
using BackendServer.Http;
using BackendServer.Json;
using BackendServer.Players;
using BackendServer.Rpc;

namespace BackendServer.Events;

/// <summary>
/// A credit asked for a "REASON": granted only as the server's rule for that reason allows (see
/// <see cref="CreditRules"/>), a bought daily deal's only as the deal owes it (<see cref="DailyDealCredits"/>); a reason no
/// rule names is refused as invalid. "JOURNAL_ID", the game's journal entry,
/// makes a credit sent again change nothing; a claim ("Claim purchase") names the first credit's reason in
/// "CLAIMED_REASON" and is judged by its rule. A season, leaderboard or clan reward is paid only while the claim its
/// reason names is due (<see cref="RewardClaim"/>); gift credits pay what the server decides
/// (<see cref="DecidedPayouts"/>), a paid gift moving on in the stored stack (<see cref="DailyGiftClaims"/>), and a watched ad its placement's reward (<see cref="AdRewardCredits"/>), whatever amount is sent; the mission-end ad's cash needs the ad's completion ticket in "AD_TICKET", paid once. The reply's "data" holds the balances and "CreditSuccess".
/// </summary>
public abstract class CreditEventHandler : IRpcHandler
{
    public const int MaxJournalIdLength = 128;
    public const string ClaimReason = "Claim purchase";

    public abstract string Id { get; }

    protected abstract string Field { get; }

    public virtual async Task<JsonObject> HandleAsync(RpcContext context, JsonObject payload)
    {
        var reason = Reason(payload);
        var amount = payload.Integer("CURRENCY_AMOUNT") ?? throw ApiException.Invalid("\"CURRENCY_AMOUNT\" must be an integer.");
        var journalId = JournalId(payload);
        if (reason == DailyDealCredits.Reason)
            return Reply(await DailyDealCredits.CreditAsync(context, Field, amount, journalId));
        if (AdRewardCredits.Covers(reason, Field))
            return Reply(await AdRewardCredits.CreditAsync(context, reason, Field, journalId));
        var rule = CreditRules.Find(reason, Field) ?? throw ApiException.Invalid($"No rule of the server credits {Field} for \"{reason}\".");
        if (await DecidedPayouts.DecideAsync(context, reason, Field) is { } decided)
            amount = decided;
        var cap = rule.Cap(context);
        // A season, leaderboard or clan credit names its claim; it is paid only while the claim is due.
        var claimed = RewardClaim.Covers(reason);
        var claim = claimed ? await RewardClaim.DueAsync(context, reason, Field) : null;
        Wallets.Outcome outcome;
        if (amount <= 0 || amount > cap)
        {
            context.Logger.LogWarning("Credit of {Amount} {Field} for \"{Reason}\" refused for {User}: the rule allows 1 to {Cap}.", amount, Field, reason, context.UserId, cap);
            outcome = new Wallets.Outcome(await Wallets.ReadAsync(context), false);
        }
        else if (claimed && claim is null)
        {
            context.Logger.LogWarning("Credit of {Amount} {Field} for \"{Reason}\" refused for {User}: the claim is not due to the account.", amount, Field, reason, context.UserId);
            outcome = new Wallets.Outcome(await Wallets.ReadAsync(context), false);
        }
        else
        {
            // A gift's credit sent again under its journal id pays nothing, so it moves the gift no further.
            var gift = DecidedPayouts.PaysGift(reason) && !(journalId is not null && await Wallets.AppliedAsync(context, journalId));
            var ticket = AdRewardCredits.NeedsTicket(reason) ? AdRewardCredits.TicketGuard(context, payload) : null;
            outcome = await Wallets.CreditAsync(context, Field, amount, journalId, (claimed ? RewardClaim.RuleOf(reason) : reason) + "|" + Field, rule.PerDay,
                claim: claim, guard: ticket);
            if (gift && outcome.Success)
                await DailyGiftClaims.PaidAsync(context, Field);
        }
        return Reply(outcome);
    }

    /// <summary>The reason whose rule judges the credit: a claim's first reason.</summary>
    protected static string Reason(JsonObject payload) =>
        payload.RequireText("REASON") is ClaimReason ? payload.RequireText("CLAIMED_REASON") : payload.RequireText("REASON");

    /// <summary>The optional journal id of a credit or purchase.</summary>
    public static string? JournalId(JsonObject payload) =>
        payload.ContainsKey("JOURNAL_ID") ? payload.RequireText("JOURNAL_ID", MaxJournalIdLength) : null;

    protected static JsonObject Reply(Wallets.Outcome outcome)
    {
        var data = outcome.Wallet;
        data["CreditSuccess"] = outcome.Success;
        return new JsonObject { ["data"] = data };
    }
}
