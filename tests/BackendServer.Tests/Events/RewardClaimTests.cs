using System.Text.Json.Nodes;
using BackendServer.Tests.Support;
using Nakama;

namespace BackendServer.Tests.Events;

/// <summary>Reward credits that name their tier, place or clan week: paid under their credit rule while due, once.</summary>
public sealed class RewardClaimTests : IAsyncLifetime
{
    private readonly PlayerBed bed = new(PlayerBed.InTheFirstWeek());

    public Task InitializeAsync() => bed.InitializeAsync();

    public Task DisposeAsync() => bed.DisposeAsync();

    private async Task<bool> Credit(ISession player, string key, long amount, string reason) =>
        (bool)(await bed.CallAsync(player, key, new JsonObject { ["CURRENCY_AMOUNT"] = amount, ["REASON"] = reason }))["data"]!["CreditSuccess"]!;

    // The season progress as the server's rules leave it: its points and pass are the server's own.
    private async Task Season(ISession player, int points, int pass)
    {
        await bed.CallAsync(player, "LOAD_PLAYER_DATA", []);
        await bed.ChangeProfileAsync(player.UserId, profile => profile["SeasonRewards"] = new JsonObject
        {
            ["Current"] = new JsonObject { ["SeasonNo"] = 2, ["PassType"] = pass, ["Points"] = points, ["Regular"] = new JsonArray(), ["Pass"] = new JsonArray() },
            ["Previous"] = new JsonObject { ["SeasonNo"] = 1, ["PassType"] = 0, ["Points"] = 0 },
        });
    }

    [Fact]
    public async Task A_season_tier_is_paid_once_when_reached_and_never_before()
    {
        // The shipped season 2's second regular tier pays 600 scaled cash at 275 points.
        var player = await bed.PlayerAsync();
        const string tier = "Data -> GiveSeasonReward() - 2/Regular/s2-t2-r";
        await Season(player, 200, 0);
        Assert.False(await Credit(player, "CREDIT_PLAYER_CASH", 600, tier));

        await Season(player, 300, 0);
        Assert.True(await Credit(player, "CREDIT_PLAYER_CASH", 600, tier));
        Assert.False(await Credit(player, "CREDIT_PLAYER_CASH", 600, tier));
        // A tier of another season, or a pass tier without a pass, is not due.
        Assert.False(await Credit(player, "CREDIT_PLAYER_CASH", 300, "Data -> GiveSeasonReward() - 3/Regular/s3-t1-r"));
        Assert.Equal(600, (long)(await bed.CallAsync(player, "GET_PLAYER_CURRENCY", []))["data"]!["PlayerCash"]!);
    }

    [Fact]
    public async Task A_pass_pays_its_instant_rewards_once_a_season()
    {
        var player = await bed.PlayerAsync();
        var reason = "Data -> GiveInstantSeasonReward() - 2/Regular";
        var due = Instant(2, "InstantReward");

        Assert.True(await Credit(player, "CREDIT_PLAYER_DIAMONDS", due, reason));
        Assert.False(await Credit(player, "CREDIT_PLAYER_DIAMONDS", due, reason));
        Assert.False(await Credit(player, "CREDIT_PLAYER_DIAMONDS", due, "Data -> GiveInstantSeasonReward() - 1/Regular"));
    }

    [Fact]
    public async Task Last_weeks_place_is_paid_once_to_a_player_it_holds()
    {
        // The shipped week 1 pays its first place, rank 1, 500 diamonds.
        var first = await bed.PlayerAsync();
        var outsider = await bed.PlayerAsync();
        await bed.WriteSharedAsync("leaderboard:1", first.UserId, new JsonObject { ["PlayerID"] = first.UserId, ["CashEarned"] = 900 });
        const string place = "Data -> GiveLeaderboardReward() - 1/0";

        Assert.False(await Credit(outsider, "CREDIT_PLAYER_DIAMONDS", 500, place));
        Assert.True(await Credit(first, "CREDIT_PLAYER_DIAMONDS", 500, place));
        Assert.False(await Credit(first, "CREDIT_PLAYER_DIAMONDS", 500, place));
        // The current week's places are not paid yet.
        Assert.False(await Credit(first, "CREDIT_PLAYER_DIAMONDS", 500, "Data -> GiveLeaderboardReward() - 2/0"));
    }

    [Fact]
    public async Task A_clan_tier_is_paid_once_after_the_server_recorded_it()
    {
        var clan = await FoundedClan.FoundAsync(bed);
        var player = clan.Leader;
        const string reason = "Data -> GiveClanReward() - 1/0";
        // The shipped week 1's first tier pays 550 scaled cash once the clan's week has reached 250.
        await clan.SetWeekReputationAsync(250);
        Assert.False(await Credit(player, "CREDIT_PLAYER_CASH", 550, reason));

        await bed.CallAsync(player, "CLAN_UPDATE_REWARDS", new JsonObject { ["CLAN_ID"] = clan.Id, ["PLAYER_ID"] = player.UserId, ["REWARD_INDEX"] = 0 });

        Assert.True(await Credit(player, "CREDIT_PLAYER_CASH", 550, reason));
        Assert.False(await Credit(player, "CREDIT_PLAYER_CASH", 550, reason));
    }

    private static long Instant(int season, string list) =>
        (JsonNode.Parse(File.ReadAllText(PlayerBed.Authored("config/meta_data.json")))!["SeasonPass"]!["Seasons"]!.AsArray().First(s => (int)s!["SeasonNumber"]! == season)![list]!.AsArray())
            .Sum(e => (long?)e!["Diamonds"] ?? 0);
}
