using System.Text.Json.Nodes;
using BackendServer.Http;
using BackendServer.Json;
using BackendServer.Players;
using BackendServer.Rpc;

namespace BackendServer.Events;

/// <summary>
/// "UPDATE_PLAYER": the profile fields the game keeps on its own ("DATA", one key per field). Only fields the player's
/// own play may change are written; currency, experience, levels, rating, items, friends, clan and the credit journal
/// move only by the server's rules, so a batch naming one of them is refused whole.
/// </summary>
public sealed class UpdatePlayerEventHandler : IRpcHandler
{
    /// <summary>The fields a client may write.</summary>
    public static readonly IReadOnlySet<string> ClientFields = new HashSet<string>(StringComparer.Ordinal)
    {
        "Country", "Platform", "Skills", "CurrentLoadout", "LoadoutIndex", "Crates", "DailyGift", "MasterMission", "CrateCycleIndexes",
        "PushNotifications", "Version", "SortBy", "QuitMissionInfo", "Tutorials", "TutorialIndex", "Challenges", "DailyDeals", "UTC_Offset",
        "Language", "ChallengeIndex", "ChallengesCompleted", "DP", "ClientVer", "ClientBuildNo", "Powerups", "SeasonRewards",
        "LeaderboardRewards", "Offers", "OffersHistory", "ClanRewards", "Status", "MissionProgression", "ReloadedChallenges",
        "FreeDiamondAdsWatched", "PlayerMVPCount", "ClanRestrictions", "LoginReward",
    };

    public string Id => "EVENT_UPDATE_PLAYER";

    public async Task<JsonObject> HandleAsync(RpcContext context, JsonObject payload)
    {
        var data = payload.RequireData();
        var method = payload.Text("METHOD_NAME") ?? string.Empty;
        if (data.Select(field => field.Key).FirstOrDefault(key => !ClientFields.Contains(key)) is { } refused)
            throw ApiException.Invalid($"The profile field \"{refused}\" changes only through the server's rules; nothing was saved.");
        await PlayerProfiles.UpdateAsync(context, context.UserId, profile =>
        {
            foreach (var (key, value) in data)
                profile[key] = value?.DeepClone();
        });
        context.Logger.LogInformation("Profile of {User} updated by {Method}: {Fields}.", context.UserId, method, string.Join(", ", data.Select(field => field.Key)));
        return [];
    }
}
