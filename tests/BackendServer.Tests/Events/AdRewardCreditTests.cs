using System.Text.Json.Nodes;
using BackendServer.Tests.Support;

namespace BackendServer.Tests.Events;

/// <summary>The free-diamonds ad's credit: paid from the server's own placement settings, never from the amount asked.</summary>
public sealed class AdRewardCreditTests : IAsyncLifetime
{
    const string Reason = "WatchAdPopup -? GiveReward()";
    private readonly PlayerBed bed = new();

    public Task InitializeAsync() => bed.InitializeAsync();

    public Task DisposeAsync() => bed.DisposeAsync();

    [Fact]
    public async Task Each_watched_ad_pays_the_placements_two_diamonds_whatever_is_asked_and_only_twice_a_day()
    {
        var player = await bed.PlayerAsync();
        var paid = new List<(bool Success, long Diamonds)>();
        foreach (var asked in new long[] { 500, 2, 2 })
        {
            var data = (await bed.CallAsync(player, "CREDIT_PLAYER_DIAMONDS", new JsonObject { ["CURRENCY_AMOUNT"] = asked, ["REASON"] = Reason }))["data"]!;
            paid.Add(((bool)data["CreditSuccess"]!, (long)data["PlayerDiamonds"]!));
        }

        Assert.Equal([(true, 2L), (true, 4L), (false, 4L)], paid);
    }

    [Fact]
    public async Task The_ad_reward_pays_no_cash()
    {
        var player = await bed.PlayerAsync();
        await Assert.ThrowsAsync<Nakama.ApiResponseException>(() =>
            bed.CallAsync(player, "CREDIT_PLAYER_CASH", new JsonObject { ["CURRENCY_AMOUNT"] = 2, ["REASON"] = Reason }));
    }
}
