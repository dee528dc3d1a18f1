using System.Text.Json.Nodes;
using BackendServer.Tests.Support;
using Nakama;

namespace BackendServer.Tests.Events;

/// <summary>Last week's leaderboard place gives its crates and cards from the server, to the player its leaderboard holds there, once.</summary>
public sealed class LeaderboardPlaceClaimEventTests : IAsyncLifetime
{
    private readonly PlayerBed bed = new(PlayerBed.InTheFirstWeek());

    public Task InitializeAsync() => bed.InitializeAsync();

    public Task DisposeAsync() => bed.DisposeAsync();

    // The shipped week 1 is last week; its first place (rank 1) gives 500 diamonds, a Super Magical crate and the Falcon_Gold skin.
    private long topCash = 900_000;

    // Each new player earns more than the ones before: the first place is his.
    private async Task<ISession> FirstPlaceAsync()
    {
        var player = await bed.PlayerAsync();
        await bed.CallAsync(player, "LOAD_PLAYER_DATA", []);
        await bed.WriteSharedAsync("leaderboard:1", player.UserId, new JsonObject { ["PlayerID"] = player.UserId, ["CashEarned"] = ++topCash });
        return player;
    }

    private static JsonObject Claim(int week) => new() { ["WEEK"] = week, ["PLACE"] = 0 };

    private async Task<JsonObject> ClaimAsync(ISession player, int week = 1) => (await bed.CallAsync(player, "CLAIM_LEADERBOARD_PLACE", Claim(week)))["data"]!.AsObject();

    [Fact]
    public async Task The_place_gives_its_crate_and_card_once_and_only_to_the_player_it_holds()
    {
        var first = await FirstPlaceAsync();
        var outsider = await bed.PlayerAsync();

        var claims = new[] { await ClaimAsync(first), await ClaimAsync(first), await ClaimAsync(outsider), await ClaimAsync(first, 2) };

        Assert.Equal([(true, null), (false, "CLAIMED"), (false, "NOT_REACHED"), (false, "NOT_REACHED")],
            claims.Select(c => ((bool)c["ClaimSuccess"]!, (string?)c["Reason"])));
        var crate = Assert.Single(claims[0]["Crates"]!.AsArray())!;
        Assert.Equal("SuperMagical", (string)crate["Type"]!);
        var card = Assert.Single(claims[0]["Cards"]!.AsArray())!;
        Assert.Equal(("Falcon_Gold", 1L, 2), ((string)card["Name"]!, (long)card["NumberOfCards"]!, (int)card["Entry"]!));
        // The crate's cash and what unusable cards are worth are paid with them; the diamonds stay the place's claimed credit.
        Assert.Equal(((long)crate["SafeHouseCash"]! + (long)claims[0]["CardCash"]!, 0L), ((long)claims[1]["PlayerCash"]!, (long)claims[1]["PlayerDiamonds"]!));
        Assert.Contains((await bed.ProfileAsync(first.UserId))["Items"]!.AsArray(), i => (string)i!["Name"]! == "Falcon_Gold");
    }

    [Fact]
    public async Task A_server_stopped_at_any_write_of_the_claim_gives_the_place_whole_and_once()
    {
        for (var stopAt = 0; ; stopAt++)
        {
            var player = await FirstPlaceAsync();
            await using var stopping = new StoppingStore(bed.Store(), stopAt);
            JsonObject? answered = null;
            try
            {
                answered = (await stopping.CallAsync(new BackendServer.Events.ClaimLeaderboardPlaceEventHandler(), player.UserId, Claim(1), bed))["data"]!.AsObject();
            }
            catch (StoppingStore.ServerStopped)
            {
            }

            var again = await ClaimAsync(player);
            var granted = (bool)again["ClaimSuccess"]! ? again : answered;
            Assert.True(granted is not null && (bool)granted["ClaimSuccess"]!, $"stopped at write {stopAt}: no claim gave the place");
            Assert.Equal((long)granted!["Crates"]![0]!["SafeHouseCash"]! + (long)granted["CardCash"]!, (long)again["PlayerCash"]!);
            Assert.Equal([1L], (await bed.ProfileAsync(player.UserId))["LeaderboardPlaceGrants"]!.AsArray().Select(n => (long)n!));
            if (!stopping.Stopped)
                break;
        }
    }
}
