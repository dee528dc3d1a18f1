using System.Text.Json.Nodes;
using BackendServer.Json;
using BackendServer.Rpc;

namespace BackendServer.Players;

/// <summary>
/// The pass a season pass good ("rewardType" "SeasonPass" or "PremiumSeasonPass") gives: written into the server's
/// copy of the running season's record, which the instant-reward and tier claims read. A pass no better than the one
/// held is not sold, so it is never paid twice.
/// </summary>
public static class SeasonPassGrant
{
    public const long Regular = 1;
    public const long Premium = 2;

    /// <summary>The pass names by number, as the game writes them.</summary>
    public static readonly string[] Names = ["Free", "Regular", "Premium"];

    /// <summary>The pass type <paramref name="rewardType"/> sells; none for every other good.</summary>
    public static long? PassOf(string? rewardType) => rewardType switch
    {
        "SeasonPass" => Regular,
        "PremiumSeasonPass" => Premium,
        _ => null,
    };

    /// <summary>True when the account already holds <paramref name="pass"/> or a better one this season.</summary>
    public static async Task<bool> HeldAsync(RpcContext context, long pass) =>
        Held(Record(await PlayerProfiles.ReadAsync(context, context.UserId), Run(context))) >= pass;

    /// <summary>Writes <paramref name="pass"/> into the running season's record and answers the whole season record.</summary>
    public static Task<JsonObject> GrantAsync(RpcContext context, long pass) =>
        PlayerProfiles.UpdateAsync(context, context.UserId, profile =>
        {
            var run = Run(context);
            var rewards = profile["SeasonRewards"] as JsonObject ?? [];
            profile["SeasonRewards"] = rewards;
            if (Record(profile, run) is not { } record)
            {
                // The season turned before the game turned the records: the one held becomes the previous, claims and all.
                if (rewards["Current"] is JsonObject held)
                    rewards["Previous"] = held.DeepClone();
                record = new JsonObject { ["SeasonNo"] = run, ["Points"] = 0, ["Completed"] = false, ["Regular"] = new JsonArray(), ["Pass"] = new JsonArray() };
                rewards["Current"] = record;
                rewards["Previous"] ??= new JsonObject();
            }
            // By name: the game's profile load reads the pass by its name only.
            record["PassType"] = Names[(int)Math.Clamp(Math.Max(Held(record), pass), 0, Names.Length - 1)];
            return (JsonObject)rewards.DeepClone();
        });

    /// <summary>The running season's number in the season pass; 0 when the runtime data names none.</summary>
    public static long CurrentSeason(RpcContext context) => SeasonSchedule.Now(context)?.Integer("Current") ?? 0;

    // The running season's count, which the profile's record of it carries as its number.
    static long Run(RpcContext context) => SeasonSchedule.Now(context)?.Integer("Counter") ?? 0;

    static JsonObject? Record(JsonObject profile, long run) =>
        profile["SeasonRewards"]?["Current"] is JsonObject record && record.Integer("SeasonNo") == run ? record : null;

    /// <summary>The pass a season record holds, written as a number or a pass name; 0 for none.</summary>
    public static long Held(JsonObject? record) => record?["PassType"] switch
    {
        JsonValue v when v.TryGetValue(out string? text) => text switch { "Regular" => Regular, "Premium" => Premium, _ => 0 },
        JsonValue v when v.TryGetValue(out long number) => number,
        _ => 0,
    };
}
