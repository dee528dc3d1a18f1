using System.Text.Json.Nodes;
using BackendServer.Http;
using BackendServer.Json;
using BackendServer.Players;
using BackendServer.Rpc;

namespace BackendServer.Events;

/// <summary>
/// "UPDATE_PLAYER": the profile fields the game keeps on its own ("DATA", one key per field). Only fields the player's
/// own play may change are written; currency, experience, levels, rating, items, friends, clan and the credit journal
/// move only by the server's rules, so a batch naming one of them is refused whole. The values the load repairs are
/// taken when they are what the server derives itself: the health of the stored level, the region the stored rating
/// and level reach (never lower than the stored one), and an empty clan kick flag on a profile that has none. The
/// season records are the device's but for their points and pass, which stay the server's (<see cref="SeasonTokens"/>);
/// the "UTC_Offset" hours are kept within the time zones (-12 to +14). The power-ups are added only by their purchase
/// (<see cref="PowerupGrant"/>), since their number also steps the next one's price; the device may only empty the
/// list, when a heist has used them up.
/// </summary>
public sealed class UpdatePlayerEventHandler : IRpcHandler
{
    /// <summary>The fields a client may write.</summary>
    public static readonly IReadOnlySet<string> ClientFields = new HashSet<string>(StringComparer.Ordinal)
    {
        "Country", "Platform", "Skills", "CurrentLoadout", "LoadoutIndex", "Crates", "DailyGift", "MasterMission", "CrateCycleIndexes",
        "PushNotifications", "Version", "SortBy", "QuitMissionInfo", "Tutorials", "TutorialIndex", "Challenges", "DailyDeals", "UTC_Offset",
        "Language", "ChallengeIndex", "ChallengesCompleted", "DP", "ClientVer", "ClientBuildNo", "SeasonRewards",
        "LeaderboardRewards", "Offers", "OffersHistory", "ClanRewards", "Status", "MissionProgression", "ReloadedChallenges",
        "FreeDiamondAdsWatched", "PlayerMVPCount", "ClanRestrictions", "LoginReward",
    };

    /// <summary>The fields the server takes only when they match what it derives.</summary>
    public static readonly IReadOnlySet<string> DerivedFields = new HashSet<string>(StringComparer.Ordinal) { "HP", "Region", "ClanKickFlag" };

    const string SeasonRecords = "SeasonRewards";
    // Hours from UTC; the server's day rules read it, so it is kept within the time zones there are.
    const string UtcOffset = "UTC_Offset";

    public string Id => "EVENT_UPDATE_PLAYER";

    public async Task<JsonObject> HandleAsync(RpcContext context, JsonObject payload)
    {
        var data = payload.RequireData();
        var method = payload.Text("METHOD_NAME") ?? string.Empty;
        if (data.FirstOrDefault(field => !ClientFields.Contains(field.Key) && !DerivedFields.Contains(field.Key) && !UsedUp(field)).Key is { } refused)
            throw ApiException.Invalid($"The profile field \"{refused}\" changes only through the server's rules; nothing was saved.");
        var rules = data.Any(field => DerivedFields.Contains(field.Key)) ? ProfileRules.Load(context) : null;
        await PlayerProfiles.UpdateAsync(context, context.UserId, profile =>
        {
            foreach (var (key, value) in data)
            {
                if (rules is not null && DerivedFields.Contains(key) && !Derived(profile, key, value, rules))
                    throw ApiException.Invalid($"The profile field \"{key}\" is not what the server derives for this profile; nothing was saved.");
            }
            foreach (var (key, value) in data)
            {
                var kept = key == UtcOffset && value is JsonValue hours && hours.TryGetValue(out double offset)
                    ? JsonValue.Create((long)Math.Clamp(Math.Round(offset), SetUtcOffsetEventHandler.WestmostOffset, SetUtcOffsetEventHandler.EastmostOffset))
                    : value?.DeepClone();
                if (key == SeasonRecords && kept is JsonObject season && SeasonTokens.KeepServerFigures(profile[SeasonRecords], season))
                    context.Logger.LogWarning("{User}'s season points or pass written by {Method} were not taken; the server's stay.", context.UserId, method);
                profile[key] = kept;
            }
        });
        context.Logger.LogInformation("Profile of {User} updated by {Method}: {Fields}.", context.UserId, method, string.Join(", ", data.Select(field => field.Key)));
        return [];
    }

    static bool UsedUp(KeyValuePair<string, JsonNode?> field) => field.Key == PowerupGrant.Field && field.Value is JsonArray { Count: 0 };

    static bool Derived(JsonObject profile, string key, JsonNode? value, ProfileRules rules)
    {
        var level = profile.Integer("Level") ?? 1;
        return key switch
        {
            "HP" => value is JsonValue hp && hp.TryGetValue(out long health) && rules.HealthAt(level) == health,
            // The rank screen opens the region the rating and level reach; a level-up steps into the next by level.
            "Region" => value is JsonValue region && region.TryGetValue(out long reached)
                && (reached == Math.Max(profile.Integer("Region") ?? 0, rules.RegionReached(profile.Integer("EloRating") ?? 0, level))
                    || reached == (profile.Integer("Region") ?? 0) + 1 && rules.LevelOpens(reached, level)),
            // Clearing the notice is always the player's to do; only the server writes a clan's name into it.
            "ClanKickFlag" => value is JsonValue flag && flag.TryGetValue(out string? text) && text.Length == 0,
            _ => false,
        };
    }
}
