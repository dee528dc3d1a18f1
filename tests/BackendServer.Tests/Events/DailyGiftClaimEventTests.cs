using System.Text.Json.Nodes;
using BackendServer.Tests.Support;
using Nakama;

namespace BackendServer.Tests.Events;

/// <summary>
/// A paid daily gift moves on in the stored stack in the credit that pays it, so a claim whose answer never reached
/// the game is not open to a free claim again, and a claim sent again under its journal id moves nothing.
/// </summary>
public sealed class DailyGiftClaimEventTests : IAsyncLifetime
{
    const string Gift = "DailyGiftButton -> CASH()";

    private readonly PlayerBed bed = new();

    public Task InitializeAsync() => bed.InitializeAsync();

    public Task DisposeAsync() => bed.DisposeAsync();

    // The first shipped stack: 200 cash open today, the next gift locked; the shipped "DAILY_GIFT" ad cap is 1.
    private async Task<ISession> PlayerWithGiftsAsync()
    {
        var player = await bed.PlayerAsync();
        await bed.CallAsync(player, "GET_DAILY_GIFTS", JsonNode.Parse("""{"GIFT_INDEX":-1}""")!.AsObject());
        return player;
    }

    private async Task<(long Cash, bool Paid)> CreditAsync(ISession player, string journalId, string reason = Gift)
    {
        var payload = new JsonObject { ["CURRENCY_AMOUNT"] = 200, ["REASON"] = reason, ["JOURNAL_ID"] = journalId };
        if (reason != Gift)
            payload["CLAIMED_REASON"] = Gift;
        var data = (await bed.CallAsync(player, "CREDIT_PLAYER_CASH", payload))["data"]!;
        return ((long)data["PlayerCash"]!, (bool)data["CreditSuccess"]!);
    }

    private async Task<string[]> StatesAsync(ISession player) =>
        [.. (await bed.ProfileAsync(player.UserId))["DailyGift"]!["Stack"]!.AsArray().Take(2).Select(g => (string)g!["GiftState"]!)];

    [Fact]
    public async Task A_gift_pays_once_free_and_once_after_an_ad_then_refuses_and_the_next_gift_starts_its_countdown()
    {
        var player = await PlayerWithGiftsAsync();

        var free = await CreditAsync(player, "j1");
        var afterFree = await StatesAsync(player);
        var unlock = long.Parse((string)(await bed.ProfileAsync(player.UserId))["DailyGift"]!["Stack"]![1]!["UnlockTime"]!, System.Globalization.CultureInfo.InvariantCulture);
        var ad = await CreditAsync(player, "j2");
        var afterAd = await StatesAsync(player);
        var third = await CreditAsync(player, "j3");

        Assert.Equal([(200L, true), (400L, true), (400L, false)], new[] { free, ad, third });
        Assert.Equal(["AdUnlocked", "Reload"], afterFree);
        Assert.Equal(["Collected", "Reload"], afterAd);
        // The shipped countdown is a day.
        Assert.InRange(unlock - DateTimeOffset.UtcNow.ToUnixTimeMilliseconds(), TimeSpan.FromHours(23).TotalMilliseconds, TimeSpan.FromHours(25).TotalMilliseconds);
    }

    [Theory]
    [InlineData(Gift)]
    [InlineData("Claim purchase")]
    public async Task A_gift_credit_sent_again_under_its_journal_id_pays_and_moves_nothing(string reason)
    {
        var player = await PlayerWithGiftsAsync();
        await CreditAsync(player, "j1");

        var again = await CreditAsync(player, "j1", reason);

        Assert.Equal((200L, true), again);
        Assert.Equal(["AdUnlocked", "Reload"], await StatesAsync(player));
    }

    // The first shipped stack's day 1 gives 3 Falcon cards, its day 5 a Silver crate: that day's gift made the one open.
    private async Task<ISession> PlayerWithGiftOpenAsync(int day)
    {
        var player = await PlayerWithGiftsAsync();
        await bed.ChangeProfileAsync(player.UserId, profile =>
        {
            foreach (var (gift, i) in profile["DailyGift"]!["Stack"]!.AsArray().Select((g, i) => (g!, i)))
                gift["GiftState"] = i == day ? "Active" : i < day ? "Collected" : "Locked";
        });
        return player;
    }

    private async Task<JsonObject> ClaimAsync(ISession player) => (await bed.CallAsync(player, "CLAIM_DAILY_GIFT", []))["data"]!.AsObject();

    private static long Cards(JsonObject profile, string name) =>
        profile["Items"]!.AsArray().FirstOrDefault(i => (string)i!["Name"]! == name)?["NumberOfCards"]?.GetValue<long>() ?? 0;

    [Theory]
    [InlineData(1)]
    [InlineData(5)]
    public async Task A_card_or_crate_gift_is_given_by_the_server_once_free_and_once_after_an_ad_then_refused(int day)
    {
        var player = await PlayerWithGiftOpenAsync(day);

        var claims = new[] { await ClaimAsync(player), await ClaimAsync(player), await ClaimAsync(player) };

        Assert.Equal([true, true, false], claims.Select(c => (bool)c["ClaimSuccess"]!));
        Assert.Equal("Collected", (string)(await bed.ProfileAsync(player.UserId))["DailyGift"]!["Stack"]![day]!["GiftState"]!);
        if (day == 1)
        {
            Assert.All(claims.Take(2), c => Assert.Equal(("Falcon", 3L), ((string)c["Cards"]![0]!["Name"]!, (long)c["Cards"]![0]!["NumberOfCards"]!)));
            Assert.Equal(6, Cards(await bed.ProfileAsync(player.UserId), "Falcon"));
        }
        else
        {
            Assert.All(claims.Take(2), c => Assert.Equal("Silver", (string)c["Crate"]!["Type"]!));
            // Each crate's own cash and what its unusable cards are worth reach the wallet with it.
            Assert.Equal(claims.Take(2).Sum(c => (long)c["Crate"]!["SafeHouseCash"]! + (long)c["CardCash"]!), (long)claims[2]["PlayerCash"]!);
        }
    }

    [Fact]
    public async Task A_server_stopped_at_any_write_of_a_gift_claim_gives_the_gift_whole_and_once()
    {
        for (var stopAt = 0; ; stopAt++)
        {
            var player = await PlayerWithGiftOpenAsync(1);
            await using var stopping = new StoppingStore(bed.Store(), stopAt);
            try
            {
                await stopping.CallAsync(new BackendServer.Events.ClaimDailyGiftEventHandler(), player.UserId, [], bed);
            }
            catch (StoppingStore.ServerStopped)
            {
            }

            // The gift was given whole or not at all; the next claim gives it once more.
            var profile = await bed.ProfileAsync(player.UserId);
            var held = (Cards(profile, "Falcon"), (string)profile["DailyGift"]!["Stack"]![1]!["GiftState"]!);
            Assert.Contains(held, new[] { (0L, "Active"), (3L, "AdUnlocked") });
            await ClaimAsync(player);
            Assert.Equal(held.Item1 + 3, Cards(await bed.ProfileAsync(player.UserId), "Falcon"));
            if (!stopping.Stopped)
                break;
        }
    }
}
