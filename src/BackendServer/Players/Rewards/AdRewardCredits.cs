using System.Text.Json.Nodes;
using Backend.Contracts;
using BackendServer.Json;
using BackendServer.Rpc;

namespace BackendServer.Players;

/// <summary>
/// The currency a watched advertisement pays, granted from the server's own placement settings ("AdConfiguration"
/// of the meta data): the placement's "rewardAmount" whatever amount the game names, at most "adcap" times a day (-1
/// no cap), and nothing while the placement is switched off or its cap allows no ad. The mission-end ad's cash is
/// paid under its credit rule only against the ad's completion ticket (<see cref="AdRewardTicket"/>): signed with the
/// backend's ticket key for this account and the mission-end placement, and paid once ("AdTickets" keeps the nonces).
/// </summary>
public static class AdRewardCredits
{
    public const string MissionEndPlacement = "heist-mission_end";
    public const string TicketField = "AD_TICKET";
    const string UsedTickets = "AdTickets";
    const int UsedTicketsKept = 1000;

    static readonly HashSet<string> TicketedCash = new(StringComparer.Ordinal)
    {
        "EndScreenPanelV2 -> GetInstantRewardAfterAd() after win", "EndScreenPanelV2 -> GetInstantRewardAfterAd() after fail",
        "PostScreenPanelAd -> AdFinished() after win", "PostScreenPanelAd -> AdFinished() after loss",
    };

    static readonly Dictionary<string, (string Placement, string Field)> Reasons = new(StringComparer.Ordinal)
    {
        ["WatchAdPopup -? GiveReward()"] = ("DAILY_REWARD", CreditRules.Diamonds),
    };

    public static bool Covers(string reason, string field) => Reasons.TryGetValue(reason, out var rule) && rule.Field == field;

    public static Task<Wallets.Outcome> CreditAsync(RpcContext context, string reason, string field, string? journalId)
    {
        var placement = Reasons[reason].Placement;
        var entry = (ServedDocuments.Require(context, ProfileRules.MetaDataDocument, "ad settings")["AdConfiguration"]?["Settings"] as JsonArray)?
            .OfType<JsonObject>().FirstOrDefault(e => e.Text("adName") == placement);
        var cap = entry?.Integer("adcap") ?? 0;
        var amount = entry?.Integer("rewardAmount") ?? 0;
        if (entry is null || entry["enabled"]?.GetValue<bool>() != true || amount <= 0 || cap is 0 or < -1)
        {
            context.Logger.LogWarning("Ad reward of {Placement} refused for {User}: the placement pays nothing today.", placement, context.UserId);
            return RefusedAsync(context);
        }
        return Wallets.CreditAsync(context, field, amount, journalId, reason + "|" + field, cap == -1 ? int.MaxValue : (int)cap);
    }

    /// <summary>Whether the credit of <paramref name="reason"/> is paid only against an ad's completion ticket.</summary>
    public static bool NeedsTicket(string reason) => TicketedCash.Contains(reason);

    /// <summary>
    /// The guard of a ticketed credit: it lets the credit through once for a ticket this account was given for the
    /// mission-end ad, noting its nonce in the wallet; a missing, forged, foreign or used ticket refuses it.
    /// </summary>
    public static Func<JsonObject, bool> TicketGuard(RpcContext context, JsonObject payload)
    {
        var text = payload[TicketField] is JsonValue v && v.TryGetValue(out string? t) ? t : null;
        if (context.AdTicketKey is not { } key || !AdRewardTicket.TryVerify(key, text, out var ticket) || ticket.User != context.UserId
            || ticket.Placement != MissionEndPlacement)
        {
            context.Logger.LogWarning("Ad cash refused for {User}: no valid completion ticket of this account's mission-end ad.", context.UserId);
            return _ => false;
        }
        return wallet =>
        {
            var used = wallet[UsedTickets] as JsonArray ?? [];
            if (used.Any(n => n is JsonValue u && u.TryGetValue(out string? nonce) && nonce == ticket.Nonce))
            {
                context.Logger.LogWarning("Ad cash refused for {User}: the completion ticket was paid before.", context.UserId);
                return false;
            }
            used.Add(ticket.Nonce);
            while (used.Count > UsedTicketsKept)
                used.RemoveAt(0);
            wallet[UsedTickets] = used;
            return true;
        };
    }

    static async Task<Wallets.Outcome> RefusedAsync(RpcContext context) => new(await Wallets.ReadAsync(context), false);
}
