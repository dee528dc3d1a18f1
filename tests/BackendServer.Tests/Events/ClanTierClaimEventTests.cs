/*
 * Claims clan reward tiers for a freshly joined member and checks what is given, what is refused
 * and what stays stored. MemberAsync prepares a player with an empty wallet and sets the clan's
 * week reputation, and ClaimAsync sends the claim through the server. The last test instead runs
 * the claim handler directly over a store that stops at a chosen write, then claims again through
 * the server. Cards are counted over the whole profile, and cash is compared with the wallet,
 * which works because it starts at 0.
 */
using System.Text.Json.Nodes;
using BackendServer.Tests.Support;
using Nakama;

namespace BackendServer.Tests.Events;

/// <summary>A clan tier's crates and cards are given by the server once the clan's week reputation has reached it, and only once.</summary>
public sealed class ClanTierClaimEventTests : IAsyncLifetime
{
    /// <summary>
    /// Field initializers run before the constructor body, so the bed receives this very clock and
    /// Advance moves the time it sees.
    /// </summary>
    private readonly SteppedClock clock = PlayerBed.InTheFirstWeek();
    private readonly PlayerBed bed;
    private FoundedClan clan = null!;

    public ClanTierClaimEventTests() => bed = new(clock);

    public async Task InitializeAsync()
    {
        await bed.InitializeAsync();
        clan = await FoundedClan.FoundAsync(bed);
    }

    public Task DisposeAsync() => bed.DisposeAsync();

    // A member past the tutorial, in the second season, of a clan whose week stands at the reputation given, in the
    // region given.
    private async Task<ISession> MemberAsync(long reputation, long region = 1)
    {
        // The random ending gives each call its own name, since the stopping test joins many
        // players to the one clan.
        var player = await clan.JoinAsync("Max" + Guid.NewGuid().ToString("N")[..6]);
        // Starting from 0 lets a later PlayerCash be read as exactly what the claims paid.
        await bed.GiveCashAsync(player.UserId, 0);
        await bed.ChangeProfileAsync(player.UserId, profile =>
        {
            (profile["Region"], profile["TutorialIndex"]) = (region, -1);
            profile["SeasonRewards"] = JsonNode.Parse("""{"Current":{"SeasonNo":2,"PassType":0,"Points":0,"Completed":false,"Regular":[],"Pass":[]}}""");
        });
        await clan.SetWeekReputationAsync(reputation);
        return player;
    }

    /// <summary>
    /// REWARD_INDEX counts from 0: the shipped first week has tiers 0 to 2, so 3 lies past the end.
    /// </summary>
    private JsonObject Claim(ISession player, int index) => new() { ["CLAN_ID"] = clan.Id, ["PLAYER_ID"] = player.UserId, ["REWARD_INDEX"] = index };

    private async Task<JsonObject> ClaimAsync(ISession player, int index) => await bed.CallAsync(player, "CLAN_UPDATE_REWARDS", Claim(player, index));

    /// <summary>
    /// Sums every item, because a crate's cards may belong to items the test doesn't know
    /// beforehand.
    /// </summary>
    private async Task<long> CardsAsync(ISession player) =>
        (await bed.ProfileAsync(player.UserId))["Items"]!.AsArray().Sum(i => (long)i!["NumberOfCards"]!);

    [Fact]
    public async Task A_tier_collected_in_a_reward_week_is_given_again_when_that_week_comes_round_eight_weeks_on()
    {
        var player = await MemberAsync(1500);

        var first = (await ClaimAsync(player, 0))["data"]!;
        // Four weeks at a time, so the player's session is refreshed within its lifetime.
        foreach (var _ in new[] { 1, 2 })
        {
            // Two steps of 28 days make 56 days, the eight weeks after which the first reward week
            // returns.
            clock.Advance(TimeSpan.FromDays(7 * 4));
            await bed.CallAsync(player, "GET_CLAN_RESET_TIME", []);
        }
        // The earlier reputation belonged to a week now over, so the tier has to be reached anew
        // before it can be claimed.
        await clan.SetWeekReputationAsync(1500);
        var reset = (await bed.CallAsync(player, "GET_CLAN_RESET_TIME", []))["result"]!;
        var comeRound = (await ClaimAsync(player, 0))["data"]!;
        var again = (await ClaimAsync(player, 0))["data"]!;

        Assert.Equal((1L, "2026-03-09T00:00:00Z"), ((long)reset["RewardWeek"]!, (string)reset["NextResetDate"]!));
        // The third claim falls in the same round as the second and is refused, so the return of
        // the week opens the tier for one more claim, not for good.
        Assert.Equal([(true, null), (true, null), (false, "CLAIMED")],
            new[] { first, comeRound, again }.Select(c => ((bool)c["ClaimSuccess"]!, (string?)c["Reason"])));
    }

    // The shipped first week's top tier (1,500): five epic cards of the equipped primary and a Giant crate. Epic
    // cards weigh 1.2 in region 3.
    [Theory]
    [InlineData(1, 5)]
    [InlineData(3, 6)]
    public async Task A_reached_tier_gives_its_crate_and_its_weighted_cards_once_and_a_second_claim_is_refused(long region, long cards)
    {
        var player = await MemberAsync(1500, region);
        var before = await CardsAsync(player);

        var first = await ClaimAsync(player, 2);
        // Taken between the two claims; the last assert compares against it to show that the
        // refused claim left the whole profile unchanged.
        var stored = (await bed.ProfileAsync(player.UserId)).ToJsonString();
        var second = await ClaimAsync(player, 2);

        var (given, again) = (first["data"]!, second["data"]!);
        Assert.Equal((true, false, "CLAIMED"), ((bool)given["ClaimSuccess"]!, (bool)again["ClaimSuccess"]!, (string?)again["Reason"]));
        // Rewards lists the tiers collected so far, so the refused claim answers with [2] as well.
        Assert.Equal(("[2]", "[2]"), (first["Rewards"]!.ToJsonString(), second["Rewards"]!.ToJsonString()));
        var card = Assert.Single(given["Cards"]!.AsArray())!;
        Assert.Equal(("Falcon", cards, 0), ((string)card["Name"]!, (long)card["NumberOfCards"]!, (int)card["Entry"]!));
        var crate = Assert.Single(given["Crates"]!.AsArray())!;
        // A Giant crate's ten season tokens go to the server's season record, as every opened crate's do.
        Assert.Equal(("Giant", 10L), ((string)crate["Type"]!, (long)crate["SafeHouseTokens"]!));
        // Integer division makes this a lower bound, not an exact count: more than 2 new cards for
        // 5, more than 3 for 6. CardCash in the next step accounts for value paid in cash.
        Assert.True(await CardsAsync(player) > before + cards / 2);
        var cash = (long)crate["SafeHouseCash"]! + (long)given["CardCash"]!;
        // The wallet began at 0, so crate cash plus card cash is the full balance, and the second
        // answer must show the same sum.
        Assert.Equal((cash, cash), ((long)given["PlayerCash"]!, (long)again["PlayerCash"]!));
        Assert.Equal(stored, (await bed.ProfileAsync(player.UserId)).ToJsonString());
    }

    /// <summary>
    /// The first row is one point short of the top tier's 1,500; the second has enough reputation
    /// but asks for an index after the last tier.
    /// </summary>
    [Theory]
    [InlineData(1499, 2)]
    [InlineData(1500, 3)]
    public async Task A_tier_past_the_clans_week_reputation_or_the_cycle_gives_nothing(long reputation, int index)
    {
        var player = await MemberAsync(reputation);
        var before = (await bed.ProfileAsync(player.UserId)).ToJsonString();

        var claim = await ClaimAsync(player, index);

        Assert.Equal((false, "NOT_REACHED", "[]"), ((bool)claim["data"]!["ClaimSuccess"]!, (string?)claim["data"]!["Reason"], claim["Rewards"]!.ToJsonString()));
        Assert.Equal(before, (await bed.ProfileAsync(player.UserId)).ToJsonString());
    }

    [Fact]
    public async Task The_device_cannot_clear_the_servers_record_of_the_tiers_given()
    {
        var player = await MemberAsync(1500);
        await ClaimAsync(player, 1);

        // The two updates end differently: one naming ClanTierGrants is refused outright, while
        // one emptying ClanRewards is accepted and still doesn't reopen the tier.
        await Assert.ThrowsAnyAsync<Exception>(() => bed.CallAsync(player, "UPDATE_PLAYER", JsonNode.Parse("""{"DATA":{"ClanTierGrants":[]}}""")!.AsObject()));
        await bed.CallAsync(player, "UPDATE_PLAYER", JsonNode.Parse("""{"DATA":{"ClanRewards":{"Rewards":[]}}}""")!.AsObject());

        Assert.Equal("CLAIMED", (string?)(await ClaimAsync(player, 1))["data"]!["Reason"]);
    }

    [Fact]
    public async Task A_server_stopped_at_any_write_of_the_claim_gives_the_tier_whole_and_once_on_the_next_claim()
    {
        // Each round lets the handler get one write further. The loop has no fixed end: it stops
        // after the first round in which the handler finishes without being stopped, so added
        // writes are covered without a change here.
        for (var stopAt = 0; ; stopAt++)
        {
            // A new player per round keeps one round's grant from making the next round's claim a
            // repeat.
            var player = await MemberAsync(1500);
            var before = await CardsAsync(player);
            await using var stopping = new StoppingStore(bed.Store(), stopAt);
            JsonObject? answered = null;
            try
            {
                answered = (await stopping.CallAsync(new BackendServer.Events.ClanUpdateRewardsEventHandler(), player.UserId, Claim(player, 2), bed))["data"]!.AsObject();
            }
            catch (StoppingStore.ServerStopped)
            {
            }

            var again = (await ClaimAsync(player, 2))["data"]!.AsObject();
            // Either the second claim gives the tier or the first one answered that it did. A
            // stopped first claim leaves answered null, so the second must then succeed.
            var granted = (bool)again["ClaimSuccess"]! ? again : answered;
            Assert.True(granted is not null && (bool)granted["ClaimSuccess"]!, $"stopped at write {stopAt}: no claim gave the tier");
            var given = granted["Crates"]![0]!["Cards"]!.AsArray().Concat(granted["Cards"]!.AsArray()).Sum(c => (long)c!["NumberOfCards"]!);
            var paid = (long)granted["Crates"]![0]!["SafeHouseCash"]! + (long)granted["CardCash"]!;
            // Had both claims paid, the balance would be above the one payment reported.
            Assert.Equal(paid, (long)again["PlayerCash"]!);
            // The upper bound catches cards given twice, the lower one a claim that reported
            // success but stored none.
            Assert.True(await CardsAsync(player) - before <= given && await CardsAsync(player) > before, $"stopped at write {stopAt}");
            if (!stopping.Stopped)
                break;
        }
    }
}
