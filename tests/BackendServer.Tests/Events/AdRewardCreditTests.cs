/*
 * Checks what the server pays for watched ads through its two credit calls. xUnit builds a new
 * instance for each test, so every test gets its own bed, started before it and disposed after it.
 * The diamond test sends CREDIT_PLAYER_DIAMONDS directly, while the ticket tests build a payload
 * with AdCredit and send it through CreditAsync, which reduces the reply to a success flag and the
 * balance. Credits within a test go to one player in sequence, so expected balances are cumulative
 * and a refused credit repeats the balance before it.
 */
using System.Text.Json.Nodes;
using BackendServer.Tests.Support;

namespace BackendServer.Tests.Events;

/// <summary>
/// The ads' credits: the free-diamonds ad's paid from the server's own placement settings, never from the amount asked;
/// the mission-end ad's cash only against a completion ticket of the account's ad, once.
/// </summary>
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
        // Asking 500 yields 2, so the balances run 2, then 4, and the third call is refused and
        // still reports 4.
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
        // The reason that pays diamonds is refused for cash with an RPC error, not with a reply
        // whose CreditSuccess is false.
        await Assert.ThrowsAsync<Nakama.ApiResponseException>(() =>
            bed.CallAsync(player, "CREDIT_PLAYER_CASH", new JsonObject { ["CURRENCY_AMOUNT"] = 2, ["REASON"] = Reason }));
    }

    const string AdCash = "EndScreenPanelV2 -> GetInstantRewardAfterAd() after win";

    /// <summary>
    /// A null ticket leaves AD_TICKET out of the payload, while an empty string is sent as it is,
    /// so the two are different requests.
    /// </summary>
    private static JsonObject AdCredit(long amount, string? ticket, string reason = AdCash)
    {
        var payload = new JsonObject { ["CURRENCY_AMOUNT"] = amount, ["REASON"] = reason };
        if (ticket is not null)
            payload["AD_TICKET"] = ticket;
        return payload;
    }

    /// <summary>
    /// A refused credit still answers with data and the current cash, which lets the tests check
    /// that nothing was paid. An RPC error would throw here instead.
    /// </summary>
    private async Task<(bool Success, long Cash)> CreditAsync(Nakama.ISession player, JsonObject payload)
    {
        var data = (await bed.CallAsync(player, "CREDIT_PLAYER_CASH", payload))["data"]!;
        return ((bool)data["CreditSuccess"]!, (long)data["PlayerCash"]!);
    }

    [Fact]
    public async Task A_mission_end_ads_cash_is_paid_once_per_completion_ticket_of_the_account()
    {
        var player = await bed.PlayerAsync();
        var ticket = bed.Server.AdTicket(player.UserId);

        // The ad's cash may carry the largest season pass multiplier on the hardest mission's cash, and no more.
        var aboveCap = await CreditAsync(player, AdCredit(7201, bed.Server.AdTicket(player.UserId)));
        // The attempt above the cap had a ticket of its own, so this ticket is still unspent when
        // 7200 is asked.
        var paid = await CreditAsync(player, AdCredit(7200, ticket));
        var replayed = await CreditAsync(player, AdCredit(7200, ticket));
        var underAnotherReason = await CreditAsync(player, AdCredit(400, ticket, "PostScreenPanelAd -> AdFinished() after loss"));
        var next = await CreditAsync(player, AdCredit(400, bed.Server.AdTicket(player.UserId), "PostScreenPanelAd -> AdFinished() after loss"));

        // The balance goes 0, 7200, stays at 7200 for the two reuses, whatever reason they give,
        // and reaches 7600 when a new ticket pays 400.
        Assert.Equal([(false, 0L), (true, 7200L), (false, 7200L), (false, 7200L), (true, 7600L)], [aboveCap, paid, replayed, underAnotherReason, next]);
    }

    [Fact]
    public async Task A_journal_id_sent_again_is_answered_as_paid_without_paying_the_ticket_twice()
    {
        var player = await bed.PlayerAsync();
        var payload = AdCredit(300, bed.Server.AdTicket(player.UserId));
        payload["JOURNAL_ID"] = "ad-1";

        var first = await CreditAsync(player, payload);
        // Without the ticket the second call can succeed only through its journal id, and the
        // balance of 300 shows that it paid nothing more.
        payload.Remove("AD_TICKET");
        var again = await CreditAsync(player, payload);

        Assert.Equal([(true, 300L), (true, 300L)], [first, again]);
    }

    [Fact]
    public async Task A_missing_forged_or_foreign_ticket_pays_nothing()
    {
        var player = await bed.PlayerAsync();
        var other = await bed.PlayerAsync();
        var own = bed.Server.AdTicket(player.UserId);
        var forged = Backend.Contracts.AdRewardTicket.Create(new byte[32], player.UserId, BackendServer.Players.AdRewardCredits.MissionEndPlacement);
        // Changes just the second-last character, to B if it was A and otherwise to A, so the text
        // differs from the real ticket but keeps its length.
        var tampered = own[..^2] + (own[^2] == 'A' ? "B" : "A") + own[^1];

        foreach (var ticket in new[] { null, "", forged, tampered, bed.Server.AdTicket(other.UserId), bed.Server.AdTicket(player.UserId, "heist-daily_gift") })
            Assert.Equal((false, 0L), await CreditAsync(player, AdCredit(300, ticket)));
        // The account's own ticket still pays after the six refusals, so none of them used it up,
        // not even the one derived from it.
        Assert.Equal((true, 300L), await CreditAsync(player, AdCredit(300, own)));
    }
}
