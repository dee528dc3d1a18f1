/*
 * Fills a week's leaderboard with made-up rivals before Leaderboards.RankedAsync lists it.
 * EnsureAsync stops at once if the week is already marked; otherwise it takes each authored player
 * through account, profile and board entry, and marks the week last. A run that fails midway
 * leaves no mark, so the next call starts over, finding accounts by identity and keeping entries
 * already on the board.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using BackendServer.Accounts;
using BackendServer.Json;
using BackendServer.Rpc;
using BackendServer.Storage;

namespace BackendServer.Players;

/// <summary>
/// The developer seed of the weekly leaderboards ("dev/leaderboard_seed.json"): made-up players with accounts and
/// profiles of their own, so the boards have rivals and their rows open real profiles. Each week is seeded once.
/// </summary>
public static class LeaderboardSeed
{
    public const string SeedDocument = "dev/leaderboard_seed.json";
    const string SeededWeeks = "leaderboard_seeded";
    /// <summary>
    /// Part of the stored identity: with another prefix, existing seed accounts would no longer be
    /// found.
    /// </summary>
    const string IdentityPrefix = "leaderboard:";

    public static async Task EnsureAsync(RpcContext context, long week)
    {
        var key = week.ToString(CultureInfo.InvariantCulture);
        if (await context.Store.ReadSharedAsync(SeededWeeks, key, context.Cancel) is not null)
            return;
        // Without the document or its "Players" list the loop has nothing to do, and the week is
        // still marked.
        var players = context.Content.GetText(SeedDocument) is { } text ? JsonNode.Parse(text)?["Players"] as JsonArray : null;
        // Picks the cash field: with period 12 in force, week 12 takes "CashThisWeek" and any
        // other week, such as 11, "CashLastWeek".
        var current = Leaderboards.Partition(context, 0) == week;
        foreach (var seeded in (players ?? []).OfType<JsonObject>())
        {
            if (seeded.Text("Key") is not { } seedKey || seeded.Text("DisplayName") is not { } name)
            {
                context.Logger.LogError("A player of {Path} has no \"Key\" or \"DisplayName\"; it is skipped.", SeedDocument);
                continue;
            }
            var userId = await AccountAsync(context, seedKey, name);
            if (userId is null)
                continue;
            // Runs for each week seeded, so the authored fields overwrite the profile's again.
            await SeedProfileAsync(context, userId, seeded);
            var cash = seeded.Integer(current ? "CashThisWeek" : "CashLastWeek") ?? 0;
            // An entry already there is handed back with its text unchanged, so its cash is
            // neither reset nor added twice.
            if (cash > 0)
                await context.Store.UpdateSharedAsync(Leaderboards.Collection(week), userId, old =>
                    new DocumentChange<bool>(old ?? Entry(userId, name, seeded, cash).ToJsonString(), old is null), context.Cancel);
        }
        await context.Store.UpdateSharedAsync(SeededWeeks, key, _ => new DocumentChange<bool>("{}", true), context.Cancel);
    }

    static async Task<string?> AccountAsync(RpcContext context, string seedKey, string name)
    {
        var identity = IdentityPrefix + seedKey;
        // A request seeding the same week at the same time may have made the account first.
        var account = await context.Store.FindByIdentityAsync(IdentityKind.Seed, identity, context.Cancel)
            ?? await context.Store.CreateAccountAsync(IdentityKind.Seed, identity, "seed_" + seedKey, context.Cancel)
            ?? await context.Store.FindByIdentityAsync(IdentityKind.Seed, identity, context.Cancel);
        if (account is null)
        {
            context.Logger.LogError("The seeded leaderboard player {Key} has no account and none can be made; it is skipped.", seedKey);
            return null;
        }
        await context.Store.ClaimDisplayNameAsync(account.UserId, name, context.Cancel);
        return account.UserId;
    }

    /// <summary>
    /// Same fields as the entries of Leaderboards.AddCashAsync, since RankedAsync sorts both kinds
    /// together by "CashEarned" and "PlayerID".
    /// </summary>
    static JsonObject Entry(string userId, string name, JsonObject seeded, long cash) => new()
    {
        ["PlayerID"] = userId,
        ["PlayerName"] = name,
        ["PlayerLevel"] = seeded.Integer("Level") ?? 1,
        ["CashEarned"] = cash,
        ["OrganizationName"] = null,
        ["OrganizationIcon"] = null,
    };

    // The seeded player's public fields over the new-player profile.
    static Task SeedProfileAsync(RpcContext context, string userId, JsonObject seeded) =>
        PlayerProfiles.UpdateAsync(context, userId, profile =>
        {
            // A field the seed leaves out or sets to null keeps the profile's value. The clone is
            // needed because a JsonNode can have only one parent.
            foreach (var field in ProfileFields)
                if (seeded[field] is { } value)
                    profile[field] = value.DeepClone();
        });

    static readonly string[] ProfileFields = ["DisplayName", "Level", "Region", "EloRating", "Reputation", "MissionsPlayed", "MissionsWon"];
}
