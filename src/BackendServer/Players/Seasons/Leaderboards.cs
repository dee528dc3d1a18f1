using System.Text.Json.Nodes;
using BackendServer.Http;
using BackendServer.Json;
using BackendServer.Rpc;
using BackendServer.Storage;

namespace BackendServer.Players;

/// <summary>
/// The weekly cash leaderboards: one shared entry per player and week ("PlayerID", "PlayerName", "PlayerLevel",
/// "CashEarned", "OrganizationName", "OrganizationIcon"), counting only the cash the server itself credits. A week is
/// kept under its period ("CurrentPartitionIndex" of the leaderboard in force), which never comes round again, unlike
/// the reward week it is numbered with.
/// </summary>
public static class Leaderboards
{
    const int Scanned = 10000;

    public static string Collection(long week) => "leaderboard:" + week.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>The period an index names (0 the current week, 1 the previous one); null when there is no such week.</summary>
    public static long? Partition(RpcContext context, int index)
    {
        if (RuntimeInForce.Of(context, "Leaderboard")?.Integer("CurrentPartitionIndex") is not { } current)
        {
            context.Logger.LogError("The runtime settings name no leaderboard period; no leaderboard is kept.");
            throw ApiException.NotFound("The leaderboard week is not known.");
        }
        // The first period has none before it; before the anchor the current one counts on below it.
        return index == 0 ? current : current - index is var previous and >= 1 ? previous : null;
    }

    /// <summary>Adds cash the server granted to the caller's entry of the period.</summary>
    public static async Task AddCashAsync(RpcContext context, long week, long cash)
    {
        var profile = await PlayerProfiles.ReadAsync(context, context.UserId);
        var clanId = await Clans.MembershipAsync(context, context.UserId);
        var clan = clanId is null ? null : await context.Store.ReadSharedAsync(Clans.Collection, clanId, context.Cancel) is { } text ? JsonNode.Parse(text)!.AsObject() : null;
        await context.Store.UpdateSharedAsync(Collection(week), context.UserId, old =>
        {
            var earned = (old is null ? 0 : JsonNode.Parse(old)!.AsObject().Integer("CashEarned") ?? 0) + cash;
            var entry = new JsonObject
            {
                ["PlayerID"] = context.UserId,
                ["PlayerName"] = profile.Text("DisplayName") ?? string.Empty,
                ["PlayerLevel"] = profile.Integer("Level") ?? 1,
                ["CashEarned"] = earned,
                ["OrganizationName"] = clan?.Text("Name"),
                ["OrganizationIcon"] = clan?.Text("Badge"),
            };
            return new DocumentChange<bool>(entry.ToJsonString(), true);
        }, context.Cancel);
    }

    /// <summary>The week's entries, highest cash first, each with its "Rank" from 1.</summary>
    public static async Task<List<JsonObject>> RankedAsync(RpcContext context, long week)
    {
        await LeaderboardSeed.EnsureAsync(context, week);
        var entries = (await context.Store.ListSharedAsync(Collection(week), Scanned, context.Cancel))
            .Select(text => JsonNode.Parse(text)!.AsObject())
            .OrderByDescending(entry => entry.Integer("CashEarned") ?? 0)
            .ThenBy(entry => entry.Text("PlayerID"), StringComparer.Ordinal)
            .ToList();
        for (var i = 0; i < entries.Count; i++)
            entries[i]["Rank"] = i + 1;
        return entries;
    }
}
