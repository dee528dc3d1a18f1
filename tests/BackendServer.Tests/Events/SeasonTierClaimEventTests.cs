/*
 * Exercises CLAIM_SEASON_TIER against a test server whose clock the test holds. A helper signs a
 * player in, loads the profile, gives 100 cash and writes season records; claims then go through
 * the server, and the answers are compared with the stored profile and the balance. One test
 * instead runs the handler over a store that stops at a chosen write, then claims again through
 * the server. The season test moves the clock and the profile's records separately, since a
 * claim's outcome depends on both.
 */
using System.Text.Json.Nodes;
using BackendServer.Tests.Support;
using Nakama;

namespace BackendServer.Tests.Events;

/// <summary>A season tier's crates are rolled by the server once the server's record has reached the tier, and only once.</summary>
public sealed class SeasonTierClaimEventTests : IAsyncLifetime
{
    /// <summary>
    /// Kept in a field of its own because the season test advances it while the server runs; the
    /// bed is built on this same instance, so both see one time.
    /// </summary>
    private readonly SteppedClock clock = PlayerBed.InTheSecondSeason();
    private readonly PlayerBed bed;

    /// <summary>
    /// The bed is built here because a field initializer cannot read another instance field, and it
    /// needs the clock.
    /// </summary>
    public SeasonTierClaimEventTests() => bed = new(clock);

    public Task InitializeAsync() => bed.InitializeAsync();

    public Task DisposeAsync() => bed.DisposeAsync();

    // The shipped running season's first tier: its pass track holds a Gold crate at 125 points.
    const int Season = 2;
    const string PassTier = "s2-t1-p";

    /// <summary>
    /// The profile is loaded before the cash and season records are written to it. With a device id
    /// the account can be signed in to again later in the test; without one the bed supplies the
    /// player.
    /// </summary>
    private async Task<ISession> PlayerAsync(long points, string pass, string? device = null)
    {
        var player = device is null ? await bed.PlayerAsync() : await bed.Client.AuthenticateDeviceAsync(device);
        await bed.CallAsync(player, "LOAD_PLAYER_DATA", []);
        await bed.GiveCashAsync(player.UserId, 100);
        await NewSeasonAsync(player, Season, points, pass);
        return player;
    }

    // The profile's season records as the game keeps them when a season turns: the current one becomes the previous.
    private Task NewSeasonAsync(ISession player, long run, long points, string pass) => bed.ChangeProfileAsync(player.UserId, profile =>
    {
        // The old records are read before they are overwritten. The current one is cloned because
        // a JsonNode can have only one parent, so attaching it directly to the new object would
        // throw. With no earlier record, Previous becomes an empty object.
        var rewards = profile["SeasonRewards"] as JsonObject;
        profile["SeasonRewards"] = new JsonObject
        {
            ["Current"] = new JsonObject { ["SeasonNo"] = run, ["PassType"] = pass, ["Points"] = points, ["Completed"] = false, ["Regular"] = new JsonArray(), ["Pass"] = new JsonArray() },
            ["Previous"] = rewards?["Current"]?.DeepClone() ?? new JsonObject(),
        };
    });

    private async Task<JsonObject> ClaimAsync(ISession player, string track = "Pass", string tier = PassTier, int season = Season) =>
        (await bed.CallAsync(player, "CLAIM_SEASON_TIER", new JsonObject { ["SEASON"] = season, ["TRACK"] = track, ["TIER"] = tier }))["data"]!.AsObject();

    /// <summary>
    /// Reduces a claim to one word, so that six answers can be compared in a single assertion:
    /// "given" on success, otherwise the server's reason.
    /// </summary>
    private static string Outcome(JsonObject claim) => (bool)claim["ClaimSuccess"]! ? "given" : (string)claim["Reason"]!;

    [Fact]
    public async Task A_reached_tiers_crate_is_rolled_and_kept_once_and_a_second_claim_is_refused()
    {
        // 125 points is exactly the tier's threshold, so this also shows that reaching the number
        // is enough.
        var player = await PlayerAsync(125, "Regular");
        var before = (await bed.ProfileAsync(player.UserId))["Items"]!.AsArray().Sum(i => (long)i!["NumberOfCards"]!);

        var first = await ClaimAsync(player);
        var second = await ClaimAsync(player);

        Assert.Equal((true, false, "CLAIMED"), ((bool)first["ClaimSuccess"]!, (bool)second["ClaimSuccess"]!, (string?)second["Reason"]));
        var crate = Assert.Single(first["Crates"]!.AsArray())!;
        Assert.Equal("Gold", (string)crate["Type"]!);
        var given = crate["Cards"]!.AsArray().Sum(c => (long)c!["NumberOfCards"]!);
        var after = (await bed.ProfileAsync(player.UserId))["Items"]!.AsArray().Sum(i => (long)i!["NumberOfCards"]!);
        // Only growth is asserted, not that the items rose by exactly the number of cards given.
        Assert.True(given > 0 && after > before, $"{given} cards given, the items held {before} and hold {after}");
        // The crate's own cash is paid with its cards, once.
        var cash = 100 + (long)crate["SafeHouseCash"]! + (long)first["CardCash"]!;
        Assert.True((long)crate["SafeHouseCash"]! > 0);
        // The refused second claim still answers the balance, and it equals the first one's: 100
        // starting cash plus the crate's cash and the cash paid for cards.
        Assert.Equal((cash, cash), ((long)first["PlayerCash"]!, (long)second["PlayerCash"]!));
    }

    [Fact]
    public async Task A_server_stopped_at_any_write_of_the_claim_gives_the_tier_whole_and_once_on_the_next_claim()
    {
        // Each round takes a fresh player and lets the server stop one write later than the round
        // before. The loop has no fixed end: it leaves once the claim finishes without reaching
        // the stop, so it covers every write however many the handler makes.
        for (var stopAt = 0; ; stopAt++)
        {
            var player = await PlayerAsync(125, "Regular");
            await using var stopping = new StoppingStore(bed.Store(), stopAt);
            JsonObject? answered = null;
            try
            {
                // The handler is called directly, because the stopping store has to stand between
                // it and the data; the server's own store would never stop.
                answered = (await stopping.CallAsync(new BackendServer.Events.ClaimSeasonTierEventHandler(), player.UserId,
                    new JsonObject { ["SEASON"] = Season, ["TRACK"] = "Pass", ["TIER"] = PassTier }, bed))["data"]!.AsObject();
            }
            catch (StoppingStore.ServerStopped)
            {
            }

            // The retry goes through the normal server. If it gives the tier, the stopped claim
            // must have left nothing behind; if it refuses, the first call must have answered with
            // the grant. A refusal with no earlier answer fails the test, as the tier would be
            // lost.
            var again = await ClaimAsync(player);
            var granted = (bool)again["ClaimSuccess"]! ? again : answered;
            Assert.True(granted is not null && (bool)granted["ClaimSuccess"]!, $"stopped at write {stopAt}: no claim gave the tier");
            // The balance must hold the granted crate's cash once: a payment left over from the
            // stopped claim would make it too high.
            Assert.Equal(100 + (long)granted!["Crates"]![0]!["SafeHouseCash"]! + (long)granted["CardCash"]!, (long)again["PlayerCash"]!);
            Assert.Single((await bed.ProfileAsync(player.UserId))["SeasonTierCrates"]!.AsArray());
            if (!stopping.Stopped)
                break;
        }
    }

    /// <summary>
    /// The rows miss the tier in three ways: one point short of 125, enough points without a paid
    /// pass, and a tier id that does not exist.
    /// </summary>
    [Theory]
    [InlineData(124, "Regular", "Pass", PassTier)]
    [InlineData(125, "Free", "Pass", PassTier)]
    [InlineData(125, "Regular", "Pass", "s2-t9-nothing")]
    public async Task A_tier_the_servers_record_has_not_reached_gives_nothing(long points, string pass, string track, string tier)
    {
        var player = await PlayerAsync(points, pass);

        var claim = await ClaimAsync(player, track, tier);

        Assert.Equal((false, "NOT_REACHED"), ((bool)claim["ClaimSuccess"]!, (string?)claim["Reason"]));
        // A refused claim must not even create the list of claimed tiers.
        Assert.Null((await bed.ProfileAsync(player.UserId))["SeasonTierCrates"]);
    }

    [Fact]
    public async Task A_turned_season_keeps_its_claims_pays_its_other_reached_tiers_and_pays_anew_when_it_comes_round_again()
    {
        const string device = "device-turning-seasons";
        var player = await PlayerAsync(450, "Regular", device);
        var first = await ClaimAsync(player);

        // Two weeks on the third season runs; the game has not yet turned the profile's records.
        clock.Advance(TimeSpan.FromDays(14));
        var served = (await bed.CallAsync(player, "GET_SEASON_DATA", new JsonObject { ["ID"] = 1 }))["result"]!;
        var startUp = (await bed.CallAsync(player, "GET_RUNTIME_DATA", []))["Season"]!;
        // At 450 points the third tier is reached, yet the claim is refused here: season 3 runs by
        // the clock while the profile still has season 2 as its current record. Once the records
        // turn, season 2 is the previous one and the same claim is given.
        var beforeTheTurn = await ClaimAsync(player, tier: "s2-t3-p");
        await NewSeasonAsync(player, 3, 0, "Free");
        var again = await ClaimAsync(player);
        var finished = await ClaimAsync(player, tier: "s2-t3-p");
        var unreached = await ClaimAsync(player, tier: "s3-t1-p", season: 3);

        // The second season comes round again as the fifth: its tiers are new.
        clock.Advance(TimeSpan.FromDays(56));
        player = await bed.Client.AuthenticateDeviceAsync(device);
        // Two turns are needed so that the records end as run 5 current and run 4 previous. The
        // 125 points reach the first tier again.
        await NewSeasonAsync(player, 4, 0, "Free");
        await NewSeasonAsync(player, 5, 125, "Regular");
        // The request still names season 2 and its tier id, although the profile's record says run
        // 5.
        var comeRound = await ClaimAsync(player);

        Assert.Equal(("given", "NOT_REACHED", "CLAIMED", "given", "NOT_REACHED", "given"),
            (Outcome(first), Outcome(beforeTheTurn), Outcome(again), Outcome(finished), Outcome(unreached), Outcome(comeRound)));
        Assert.Equal((3L, 3L, "2026-03-02T00:00:00Z", true), ((long)served["Current"]!, (long)served["Counter"]!, (string)served["Ends"]!, (bool)served["CurrentIsActive"]!));
        // Both calls must serve the same season data; comparing the text also holds them to the
        // same property order.
        Assert.Equal(served.ToJsonString(), startUp.ToJsonString());
        // A claim is kept as season, track and tier. The repeated season's claim also ends in its
        // run number, 5, which keeps it apart from the first claim of the same tier.
        Assert.Equal(["2|Pass|s2-t1-p", "2|Pass|s2-t3-p", "2|Pass|s2-t1-p|5"], (await bed.ProfileAsync(player.UserId))[BackendServer.Events.ClaimSeasonTierEventHandler.Claimed]!.AsArray().Select(n => (string)n!));
    }
}
