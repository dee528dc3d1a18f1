using System.Globalization;
using System.Text.Json.Nodes;
using BackendServer.Events;
using BackendServer.Json;
using BackendServer.Rpc;

namespace BackendServer.Players;

/// <summary>
/// The runtime documents as they stand on the server's clock. The authored season, leaderboard week and clan week only
/// anchor their schedules: the season follows <see cref="SeasonSchedule"/>; the leaderboard's period
/// "CurrentPartitionIndex" starts at its "Starts" and one more runs each week, its "CurrentWeek" and "PreviousWeek"
/// going round the weeks of the leaderboard rewards; the clan's "RewardWeek" ends at its "NextResetDate" and the next
/// goes round the weeks of the clan rewards. Each week is served with its own dates.
/// </summary>
public static class RuntimeInForce
{
    const string DateFormat = "yyyy-MM-dd'T'HH:mm:ss'Z'";

    /// <summary>The weeks the rewards go round: the leaderboard's ("LeaderboardReward" "Weeks") and the clans' ("ClanRewards" "Reward").</summary>
    public sealed record RewardWeeks(long[] Leaderboard, long[] Clan)
    {
        public static RewardWeeks Of(JsonObject? meta) => new(Weeks(meta?["LeaderboardReward"]?["Weeks"]), Weeks(meta?["ClanRewards"]?["Reward"]));

        static long[] Weeks(JsonNode? entries) => [.. (entries as JsonArray ?? []).OfType<JsonObject>().Select(w => w.Integer("Week")).OfType<long>()];
    }

    // Clan reads, leaderboard replies and mission finishes all ask; the meta data's text is parsed once and only its weeks are kept.
    static readonly DocumentReading<RewardWeeks> Weeks = new(text => RewardWeeks.Of(JsonNode.Parse(text) as JsonObject));

    /// <summary>The runtime document with its season and weeks in force; null when the content has none.</summary>
    public static JsonObject? Document(RpcContext context) =>
        ServedDocuments.Find(context, GetRuntimeDataEventHandler.RuntimeDataDocument) is { } document ? InForce(context, document) : null;

    /// <summary>The runtime document with its season and weeks in force; a missing one is logged and answered as not found.</summary>
    public static JsonObject Require(RpcContext context, string what) =>
        InForce(context, ServedDocuments.Require(context, GetRuntimeDataEventHandler.RuntimeDataDocument, what));

    /// <summary>The runtime object <paramref name="name"/> in force; null when the content has none.</summary>
    public static JsonObject? Of(RpcContext context, string name) =>
        ServedDocuments.Find(context, GetRuntimeDataEventHandler.RuntimeDataDocument)?[name] is JsonObject written ? InForce(context, name, written, WeeksOf(context)) : null;

    static JsonObject InForce(RpcContext context, JsonObject document)
    {
        var weeks = WeeksOf(context);
        foreach (var name in new[] { "Season", "Leaderboard", "ClanSettings" })
            if (document[name] is JsonObject written)
                document[name] = InForce(context, name, written, weeks);
        return document;
    }

    static RewardWeeks WeeksOf(RpcContext context) => Weeks.Of(context.Content, ProfileRules.MetaDataDocument) ?? RewardWeeks.Of(null);

    static JsonObject InForce(RpcContext context, string name, JsonObject written, RewardWeeks weeks) => name switch
    {
        "Season" => SeasonSchedule.InForce(context, written),
        "Leaderboard" => Leaderboard(written, weeks.Leaderboard, context.Clock.GetUtcNow()),
        "ClanSettings" => Clan(written, weeks.Clan, context.Clock.GetUtcNow()),
        _ => written,
    };

    /// <summary>The leaderboard record in force at <paramref name="now"/>; as written when it names no period or start.</summary>
    public static JsonObject Leaderboard(JsonObject written, long[] weeks, DateTimeOffset now)
    {
        var served = (JsonObject)written.DeepClone();
        if (written.Integer("CurrentPartitionIndex") is not { } partition || ServerDates.Read(written.Text("Starts")) is not { } starts)
            return served;
        var term = new WeeklySchedule(partition, starts, WeeklySchedule.Week).At(now);
        var current = written.Integer("CurrentWeek") ?? partition;
        served["CurrentWeek"] = WeeklySchedule.Cycled(weeks, current, term.Steps);
        served["PreviousWeek"] = WeeklySchedule.Cycled(weeks, current, term.Steps - 1);
        served["CurrentPartitionIndex"] = term.Index;
        served["Starts"] = Date(term.Starts);
        served["Ends"] = Date(term.Ends);
        return served;
    }

    /// <summary>The clan settings with the reward week in force at <paramref name="now"/>; as written when they name no week or reset.</summary>
    public static JsonObject Clan(JsonObject written, long[] weeks, DateTimeOffset now)
    {
        var served = (JsonObject)written.DeepClone();
        if (written.Integer("RewardWeek") is not { } week || ServerDates.Read(written.Text("NextResetDate")) is not { } reset)
            return served;
        var term = new WeeklySchedule(week, reset - WeeklySchedule.Week, WeeklySchedule.Week).At(now);
        served["RewardWeek"] = WeeklySchedule.Cycled(weeks, week, term.Steps);
        served["NextResetDate"] = Date(term.Ends);
        return served;
    }

    static string Date(DateTimeOffset at) => at.UtcDateTime.ToString(DateFormat, CultureInfo.InvariantCulture);
}
