using System.Globalization;
using System.Text.Json.Nodes;
using BackendServer.Json;
using BackendServer.Rpc;

namespace BackendServer.Players;

/// <summary>
/// The season in force by the calendar. The runtime data's "Season" opens the schedule: its "Current" season, counted
/// as its "Counter", starts at its "Starts". From there the season pass's seasons follow one another in their order,
/// round and round, the counter one up each time; each lasts its "DaysActive" days, and the next starts at the first
/// midnight (UTC) of its "DayOfTheWeek" at or after that end ("Immediately": at the end itself). Between an end and the
/// next start the coming season is served, not yet active, counting down to its start.
/// </summary>
public static class SeasonSchedule
{
    const int Immediately = 7;
    const string DateFormat = "yyyy-MM-dd'T'HH:mm:ss'Z'";

    readonly record struct Season(long Number, int Days, int Weekday);

    // Every season read asks; the meta data's text is parsed once and only its seasons are kept.
    static readonly DocumentReading<Season[]> Round = new(text => Seasons(JsonNode.Parse(text) as JsonObject));

    /// <summary>The season record in force on the server's clock; null when the runtime data holds none.</summary>
    public static JsonObject? Now(RpcContext context) => RuntimeInForce.Of(context, "Season");

    /// <summary>The season record in force on the server's clock on the schedule <paramref name="opening"/> opens.</summary>
    public static JsonObject InForce(RpcContext context, JsonObject opening)
    {
        if (At(opening, Round.Of(context.Content, ProfileRules.MetaDataDocument) ?? [], context.Clock.GetUtcNow()) is { } record)
            return record;
        context.Logger.LogWarning("The season pass names no season with days to run; the runtime season is served as written.");
        return (JsonObject)opening.DeepClone();
    }

    /// <summary>
    /// The profile's record of season <paramref name="number"/> and the count of its run: the current season's record
    /// or the previous one's in <paramref name="inForce"/>; null when neither is that season or the profile's record
    /// belongs to another run.
    /// </summary>
    public static (JsonObject Record, long Run)? RecordOf(JsonObject profile, JsonObject? inForce, long number)
    {
        var counter = inForce?.Integer("Counter") ?? 0;
        var (which, run) = inForce?.Integer("Current") == number ? ("Current", counter)
            : inForce?.Integer("Previous") == number ? ("Previous", counter - 1)
            : (null, 0);
        return which is not null && profile["SeasonRewards"]?[which] is JsonObject record && record.Integer("SeasonNo") == run ? (record, run) : null;
    }

    /// <summary>
    /// A claim's key for one run of a season: once a season comes round again its claims are new. A run counted as its
    /// own season number keeps the key without the count, which claims stored before the seasons rolled carry.
    /// </summary>
    public static string ClaimKey(string key, long number, long run) => run == number ? key : key + "|" + run.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// The season record in force at <paramref name="now"/> on the schedule <paramref name="opening"/> opens over the
    /// seasons of <paramref name="metaData"/>; null when it names no season with days to run.
    /// </summary>
    public static JsonObject? At(JsonObject opening, JsonObject? metaData, DateTimeOffset now) => At(opening, Seasons(metaData), now);

    static JsonObject? At(JsonObject opening, Season[] seasons, DateTimeOffset now)
    {
        if (seasons.Length == 0)
            return null;
        var first = seasons.Select((s, i) => (s, i)).FirstOrDefault(p => p.s.Number == opening.Integer("Current")).i;
        var counter = opening.Integer("Counter") ?? 1;
        var starts = ServerDates.Read(opening.Text("Starts")) ?? now;
        Season SeasonAt(long k) => seasons[(int)(((first + k) % seasons.Length + seasons.Length) % seasons.Length)];
        if (now < starts)
            return Record(opening, SeasonAt(0), SeasonAt(-1), counter, active: false, starts, starts);
        for (var k = 0L; ; k++)
        {
            var ends = starts.AddDays(SeasonAt(k).Days);
            var next = NextStart(ends, SeasonAt(k + 1).Weekday);
            if (now < ends)
                return Record(opening, SeasonAt(k), SeasonAt(k - 1), counter + k, active: true, starts, ends);
            // Served until the next start, so that the game asks again when the season opens.
            if (now < next)
                return Record(opening, SeasonAt(k + 1), SeasonAt(k), counter + k + 1, active: false, next, next);
            starts = next;
        }
    }

    static DateTimeOffset NextStart(DateTimeOffset end, int weekday)
    {
        if (weekday is < 0 or >= Immediately)
            return end;
        var midnight = new DateTimeOffset(end.UtcDateTime.Date, TimeSpan.Zero);
        if (midnight < end)
            midnight = midnight.AddDays(1);
        return midnight.AddDays(((weekday - (int)midnight.DayOfWeek) % 7 + 7) % 7);
    }

    static JsonObject Record(JsonObject opening, Season current, Season previous, long counter, bool active, DateTimeOffset starts, DateTimeOffset ends) => new()
    {
        ["ID"] = opening.Integer("ID") ?? 0,
        ["Current"] = current.Number,
        ["Previous"] = previous.Number,
        ["Counter"] = counter,
        ["CurrentIsActive"] = active,
        ["Starts"] = starts.UtcDateTime.ToString(DateFormat, CultureInfo.InvariantCulture),
        ["Ends"] = ends.UtcDateTime.ToString(DateFormat, CultureInfo.InvariantCulture),
    };

    // A season of no days would never end; it is left out of the round.
    static Season[] Seasons(JsonObject? meta) =>
        [.. (meta?["SeasonPass"]?["Seasons"] as JsonArray ?? []).OfType<JsonObject>()
            .Select(s => new Season(s.Integer("SeasonNumber") ?? 0, (int)Math.Clamp(s.Integer("DaysActive") ?? 0, 0, 3660), (int)(s.Integer("DayOfTheWeek") ?? Immediately)))
            .Where(s => s.Days > 0)];
}
