using System.Text.Json.Nodes;
using BackendServer.Json;
using BackendServer.Rpc;

namespace BackendServer.Players;

/// <summary>
/// A tier skip good ("rewardType" "SkipSeasonTier") raises the season record's points (<see cref="SeasonTokens"/>) to
/// the tier "rewardQuantity" tiers above them in the running season's authored track (the last tier at most), in the
/// purchase's own write. With no tier above the points it is not sold. The reply gets the "SkippedPoints" and the
/// season's "SeasonPoints" after them.
/// </summary>
public static class SeasonTierSkip
{
    public static bool Sells(JsonObject good) => good.Text("rewardType") == "SkipSeasonTier";

    /// <summary>The points the skip raises the profile's record to; none when no tier lies above them.</summary>
    public static long? Target(RpcContext context, JsonObject good, JsonObject profile)
    {
        var meta = ServedDocuments.Require(context, ProfileRules.MetaDataDocument, "season tiers");
        var season = SeasonPassGrant.CurrentSeason(context);
        var points = SeasonTokens.Points(profile);
        var above = ((meta["SeasonPass"]?["Seasons"] as JsonArray ?? []).OfType<JsonObject>().FirstOrDefault(s => s.Integer("SeasonNumber") == season)?["Rewards"] as JsonArray ?? [])
            .OfType<JsonObject>().Select(t => t.Integer("Value")).OfType<long>().Where(v => v > points).Distinct().Order().ToList();
        var tiers = Math.Max(1, good.Integer("rewardQuantity") ?? 1);
        return above.Count == 0 ? null : above[(int)Math.Min(tiers, above.Count) - 1];
    }

    public static IPurchaseGrant Prepare(RpcContext context, JsonObject good) => new Grant(context, good);

    sealed class Grant(RpcContext context, JsonObject good) : IPurchaseGrant
    {
        JsonObject? given;

        public bool Apply(JsonObject wallet, JsonObject profile)
        {
            if (Target(context, good, profile) is not { } target)
                return false;
            var skipped = SeasonTokens.Give(profile, target - SeasonTokens.Points(profile));
            given = new JsonObject { ["SkippedPoints"] = skipped, ["SeasonPoints"] = SeasonTokens.Points(profile) };
            return skipped > 0;
        }

        public void Answer(JsonObject reply)
        {
            if (given is null)
                return;
            context.Logger.LogInformation("{User} skipped season tiers: {Given}.", context.UserId, given.ToJsonString());
            foreach (var (key, value) in given)
                reply[key] = value?.DeepClone();
        }
    }
}
