/*
 * Builds clans and members as JSON and writes them, with accounts for clan-mates, into the SQLite
 * store under the test's folder. Member and Clan only build objects in memory, while Mate and
 * Store each open the store, write and dispose it within the call. Mate comes first: the ids it
 * returns go into the clan's members and into the players given to Store.
 */
using System.Text.Json.Nodes;
using BackendServer.Storage;

namespace EndToEnd.Tests;

/// <summary>Clans written straight into the embedded backend's store of a window test's data folder, between runs.</summary>
static class ClanSeeding
{
    public static SqlBackendStore OpenStore(string folder) => new(new SqliteDialect(Path.Combine(folder, "data", "backend")), TimeProvider.System);

    public static JsonObject Member(string id, string name, int role, int reputation = 0, int weekReputation = 0) =>
        new() { ["ID"] = id, ["Name"] = name, ["Role"] = role, ["Reputation"] = reputation, ["WeekReputation"] = weekReputation };

    /// <summary>
    /// A JsonNode can have only one parent, so the member objects must be new ones for each clan;
    /// reusing one throws.
    /// </summary>
    public static JsonObject Clan(string id, string name, string description, int type, string badge, IEnumerable<JsonObject> members,
        int level = 0, int score = 0, int donations = 0, int weekReputation = 0) => new()
    {
        ["ID"] = id, ["Name"] = name, ["Description"] = description, ["Score"] = score, ["Donations"] = donations, ["WeekReputation"] = weekReputation,
        ["Type"] = type, ["RequiredLevel"] = level, ["Location"] = "International", ["Badge"] = badge, ["Members"] = new JsonArray([.. members]),
    };

    /// <summary>A clan-mate with an account and a profile of her own, a copy of the player's; returns her id.</summary>
    public static async Task<string> Mate(string folder, string player, string name)
    {
        var cancel = CancellationToken.None;
        await using var store = OpenStore(folder);
        // The identity comes from the name alone, so two mates called "Lea" in one folder would
        // both ask for "mate-Lea".
        var account = (await store.CreateAccountAsync(BackendServer.Accounts.IdentityKind.Custom, "mate-" + name, name, cancel))!;
        // The player's profile must be stored already, by an earlier run of the program; without
        // it this line throws.
        var profile = JsonNode.Parse((await store.ReadDocumentAsync(player, "player", "profile", cancel))!.Value)!.AsObject();
        (profile["PlayerID"], profile["DisplayName"], profile["Level"], profile["MissionsPlayed"], profile["MissionsWon"]) = (account.UserId, name, 14, 40, 15);
        await store.WriteDocumentAsync(account.UserId, "player", "profile", profile.ToJsonString(), cancel);
        return account.UserId;
    }

    /// <summary>Stores each clan under its id and its upper-case name, and makes each listed player a member of it.</summary>
    public static async Task Store(string folder, IEnumerable<(JsonObject Clan, IEnumerable<string> Players)> clans)
    {
        var cancel = CancellationToken.None;
        await using var store = OpenStore(folder);
        // Comes before the writes, so that their tables exist.
        await store.MigrateAsync(cancel);
        foreach (var (clan, players) in clans)
        {
            var id = (string)clan["ID"]!;
            // The callback ignores the stored value, so seeding an id again replaces the clan.
            await store.UpdateSharedAsync("clans", id, _ => new DocumentChange<bool>(clan.ToJsonString(), true), cancel);
            // Maps the name to the id, "Night Shift" under the key "NIGHT SHIFT".
            await store.UpdateSharedAsync("clan_names", ((string)clan["Name"]!).ToUpperInvariant(), _ => new DocumentChange<bool>(id, true), cancel);
            foreach (var player in players)
                await store.WriteDocumentAsync(player, "clan", "membership", new JsonObject { ["ClanID"] = id }.ToJsonString(), cancel);
        }
    }
}
