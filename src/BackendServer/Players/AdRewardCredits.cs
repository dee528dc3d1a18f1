using System.Text.Json.Nodes;
using BackendServer.Json;
using BackendServer.Rpc;

namespace BackendServer.Players;

/// <summary>
/// The currency a watched advertisement pays, granted from the server's own placement settings ("AdConfiguration"
/// of the meta data): the placement's "rewardAmount" whatever amount the game names, at most "adcap" times a day (-1
/// no cap), and nothing while the placement is switched off or its cap allows no ad.
/// </summary>
public static class AdRewardCredits
{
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

    static async Task<Wallets.Outcome> RefusedAsync(RpcContext context) => new(await Wallets.ReadAsync(context), false);
}
