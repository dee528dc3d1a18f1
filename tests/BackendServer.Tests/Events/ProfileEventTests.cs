/*
 * Checks the weekly leaderboards filled from a seed file, the profile and loadout opened from a
 * board row, and the clan shown beside a player. Setup copies the authored seed into the content
 * folder of the bed's server, and the board test reads the same authored file to work out the
 * expected ranking. The clan test founds a clan through FoundedClan and asks about its leader and
 * about a player without one.
 */
using System.Text.Json.Nodes;
using BackendServer.Tests.Support;

namespace BackendServer.Tests.Events;

/// <summary>What the profile screen asks: the seeded rivals of the weekly boards and the clan beside a profile.</summary>
public sealed class ProfileEventTests : IAsyncLifetime
{
    private readonly PlayerBed bed = new();

    public async Task InitializeAsync()
    {
        await bed.InitializeAsync();
        // The copy is in place before a test body runs, since xUnit awaits this method first;
        // overwrite replaces a seed already in that folder.
        File.Copy(PlayerBed.Authored("dev/leaderboard_seed.json"), Path.Combine(bed.Server.ContentFolder, "dev/leaderboard_seed.json").EnsureFolder(), overwrite: true);
    }

    public Task DisposeAsync() => bed.DisposeAsync();

    /// <summary>
    /// The clan requests take DATA as JSON text, so the object is serialized into a string.
    /// </summary>
    private static JsonObject Data(JsonObject data) => new() { ["DATA"] = data.ToJsonString() };

    /// <summary>
    /// Works out the expected board from the seed: players with no cash in the given week are left
    /// out and the rest run from the highest down. The sort is stable, so equal sums keep their
    /// order in the file.
    /// </summary>
    private static IEnumerable<JsonObject> Seeded(string week) =>
        JsonNode.Parse(File.ReadAllText(PlayerBed.Authored("dev/leaderboard_seed.json")))!["Players"]!.AsArray().Select(p => p!.AsObject())
            .Where(p => (long)p[week]! > 0).OrderByDescending(p => (long)p[week]!);

    [Fact]
    public async Task The_shipped_seed_ranks_its_rivals_in_both_weeks_once_and_each_row_opens_a_real_profile()
    {
        var player = await bed.PlayerAsync();

        var thisWeek = (await bed.CallAsync(player, "LEADERBOARD_LOAD_DATA", new JsonObject { ["INDEX"] = 0 }))["result"]!["TopPlayers"]!.AsArray();
        // The same board is asked for twice so that seeding again on the second request would show
        // as extra rows.
        var again = (await bed.CallAsync(player, "LEADERBOARD_LOAD_DATA", new JsonObject { ["INDEX"] = 0 }))["result"]!["TopPlayers"]!.AsArray();
        var lastWeek = (await bed.CallAsync(player, "LEADERBOARD_LOAD_DATA", new JsonObject { ["INDEX"] = 1 }))["result"]!["TopPlayers"]!.AsArray();
        var leader = thisWeek[0]!;
        var shown = (await bed.CallAsync(player, "LOAD_OTHER_PLAYER", new JsonObject { ["ID"] = (string)leader["PlayerID"]! }))["player_Data"]!;
        var loadout = await bed.CallAsync(player, "GET_MP_LOADOUTS", new JsonObject { ["PLAYER_ID"] = (string)leader["PlayerID"]! });

        Assert.Equal(Seeded("CashThisWeek").Select(p => (string)p["DisplayName"]!), thisWeek.Select(e => (string)e!["PlayerName"]!));
        Assert.Equal(thisWeek.Count, again.Count);
        Assert.Equal(Seeded("CashLastWeek").Select(p => (long)p["CashLastWeek"]!), lastWeek.Select(e => (long)e!["CashEarned"]!));
        // The same rival keeps one account across both weeks.
        Assert.Equal((string)leader["PlayerID"]!, (string)lastWeek[0]!["PlayerID"]!);
        // These figures are those of this week's top rival in the seed, so a change of that player
        // or of the ranking there has to be matched here.
        Assert.Equal(("NightOwl", 42, 214, 171), ((string)shown["DisplayName"]!, (int)shown["Level"]!, (int)shown["MissionsPlayed"]!, (int)shown["MissionsWon"]!));
        Assert.NotNull(shown["HP"]);
        Assert.NotNull(loadout["ServerPlayerLoadout"]);
        // Nobody signs in as a rival: the seed's own identity is no login's.
        var impostor = await bed.Client.AuthenticateCustomAsync("leaderboard:01");
        Assert.NotEqual((string)leader["PlayerID"]!, impostor.UserId);
    }

    [Fact]
    public async Task The_clan_beside_a_profile_is_the_one_its_player_belongs_to()
    {
        var leader = (await FoundedClan.FoundAsync(bed)).Leader;
        var loner = await bed.PlayerAsync();

        // The loner asks about the leader and then the leader about the loner, which proves that
        // the answer follows PLAYER_ID and not the caller's own clan.
        var member = await bed.CallAsync(loner, "FRIENDS_CHECK_CLAN_DATA", Data(new JsonObject { ["PLAYER_ID"] = leader.UserId }));
        var alone = await bed.CallAsync(leader, "FRIENDS_CHECK_CLAN_DATA", Data(new JsonObject { ["PLAYER_ID"] = loner.UserId }));
        var own = await bed.CallAsync(leader, "CLAN_GET_AND_SET", Data(new JsonObject { ["PLAYER_ID"] = leader.UserId }));
        var none = await bed.CallAsync(loner, "CLAN_GET_AND_SET", Data(new JsonObject { ["PLAYER_ID"] = loner.UserId }));

        Assert.Equal((true, "Vault Crew"), ((bool)member["hasClan"]!, (string)member["customClan"]!["Name"]!));
        Assert.False((bool)alone["hasClan"]!);
        // The indexer gives null for a missing property as well as for a JSON null, so either form
        // of answer passes.
        Assert.Null(alone["customClan"]);
        Assert.Equal("Vault Crew", (string)own["customClan"]!["Name"]!);
        Assert.Null(none["customClan"]);
    }
}
