/*
 * Tests CLAIM_CHALLENGE, which pays a challenge's reward when the stored profile shows it
 * complete. HoldingAsync writes a single challenge in a chosen state into a new player's profile,
 * ClaimAsync claims it, and the tests then compare the reply with the stored profile and wallet.
 * Most tests claim twice, because the second claim must find the reward paid and leave the balance
 * alone. One test runs the handler directly over a store that stops at a chosen write, to show
 * that an interrupted claim can be repeated without loss or double payment.
 */
using System.Text.Json.Nodes;
using BackendServer.Tests.Support;
using Nakama;

namespace BackendServer.Tests.Events;

/// <summary>A challenge's reward is paid by the server once its stored record shows the challenge complete, and only once.</summary>
public sealed class ChallengeClaimEventTests : IAsyncLifetime
{
    private readonly PlayerBed bed = new();

    public Task InitializeAsync() => bed.InitializeAsync();

    public Task DisposeAsync() => bed.DisposeAsync();

    /// <summary>
    /// Replaces the whole challenge list with this one entry, which is why the tests read the
    /// stored challenge at index 0. No cash is given, so the balances in the replies come from the
    /// claims alone.
    /// </summary>
    private async Task<ISession> HoldingAsync(long id, long step, string status = "Active")
    {
        var player = await bed.PlayerAsync();
        await bed.CallAsync(player, "LOAD_PLAYER_DATA", []);
        await bed.ChangeProfileAsync(player.UserId, profile => profile["Challenges"] = new JsonArray(
            new JsonObject { ["ID"] = id, ["CurrentStep"] = step, ["Status"] = status, ["StartDate"] = "2026-12-30T10:00:00", ["UnlocksAtRank"] = 1 }));
        return player;
    }

    /// <summary>
    /// A refused claim is a normal reply with ClaimSuccess false and a Reason, so this helper
    /// serves both outcomes.
    /// </summary>
    private async Task<JsonObject> ClaimAsync(ISession player, long id) =>
        (await bed.CallAsync(player, "CLAIM_CHALLENGE", new JsonObject { ["CHALLENGE"] = id }))["data"]!.AsObject();

    /// <summary>
    /// Adds up the copies of all items. Tests compare the sum before and after a claim, so it does
    /// not matter what a new profile already holds.
    /// </summary>
    private async Task<long> CardsAsync(ISession player) =>
        (await bed.ProfileAsync(player.UserId))["Items"]!.AsArray().Sum(i => (long)i!["NumberOfCards"]!);

    // The shipped challenges: 1 pays 500 cash at 25 steps, 3 ten diamonds at 10, 2 a Silver crate at 3.
    [Theory]
    [InlineData(1, 25, 500, 0)]
    [InlineData(3, 10, 0, 10)]
    [InlineData(2, 3, -1, 0)]
    public async Task A_complete_challenges_reward_is_paid_once_and_closes_the_stored_challenge(long id, long steps, long cash, long diamonds)
    {
        var player = await HoldingAsync(id, steps);
        var cardsBefore = await CardsAsync(player);

        var first = await ClaimAsync(player, id);
        var second = await ClaimAsync(player, id);

        Assert.Equal((true, false, "CLAIMED"), ((bool)first["ClaimSuccess"]!, (bool)second["ClaimSuccess"]!, (string?)second["Reason"]));
        // The refused second claim reports the same balances as the first, so it paid nothing.
        Assert.Equal(((long)first["PlayerCash"]!, (long)first["PlayerDiamonds"]!), ((long)second["PlayerCash"]!, (long)second["PlayerDiamonds"]!));
        // The -1 in the crate row means that the row fixes no amount; the reply is checked against
        // itself and the profile instead.
        if (cash >= 0)
            Assert.Equal((cash, diamonds), ((long)first["PlayerCash"]!, (long)first["PlayerDiamonds"]!));
        else
        {
            // The crate's cards are kept on the stored profile and its safehouse cash in the wallet, as the reply shows them.
            var crate = Assert.Single(first["Crates"]!.AsArray())!;
            Assert.Equal("Silver", (string)crate["Type"]!);
            Assert.True(await CardsAsync(player) > cardsBefore && crate["Cards"]!.AsArray().Count > 0);
            // The player started without cash, so the balance must equal the crate's safehouse
            // cash plus the cash paid for cards.
            Assert.Equal((long)crate["SafeHouseCash"]! + (long)first["CardCash"]!, (long)first["PlayerCash"]!);
            Assert.True((long)crate["SafeHouseCash"]! > 0);
        }
        var stored = (await bed.ProfileAsync(player.UserId))["Challenges"]![0]!;
        // Payment moves the stored challenge from Active to Reload.
        Assert.Equal("Reload", (string)stored["Status"]!);
    }

    // Shipped challenge 5 gives five rare primary cards of any, 10 three rare masks the player lacks.
    [Theory]
    [InlineData(5, 15, "Primary", 5)]
    [InlineData(10, 5000, "Mask", 3)]
    public async Task A_card_challenge_draws_its_cards_on_the_server_and_keeps_them_once(long id, long steps, string kind, long count)
    {
        var player = await HoldingAsync(id, steps);
        var catalogue = JsonNode.Parse(File.ReadAllText(PlayerBed.Authored("config/meta_data.json")))!["AllCards"]!["Cards"]!.AsArray();

        var first = await ClaimAsync(player, id);
        var afterFirst = (await bed.ProfileAsync(player.UserId))["Items"]!.ToJsonString();
        var second = await ClaimAsync(player, id);

        Assert.Equal((true, "Cards", false, "CLAIMED"), ((bool)first["ClaimSuccess"]!, (string?)first["Type"], (bool)second["ClaimSuccess"]!, (string?)second["Reason"]));
        // The drawn copies come as one entry with a count, for example one rare primary card with
        // NumberOfCards 5, not as five entries.
        var given = Assert.Single(first["Cards"]!.AsArray())!;
        var card = catalogue.Single(c => (string)c!["Name"]! == (string)given["Name"]!)!;
        Assert.Equal((kind, "Rare", count), ((string)card["Type"]!, (string)card["Rarity"]!, (long)given["NumberOfCards"]!));
        var item = (await bed.ProfileAsync(player.UserId))["Items"]!.AsArray().Single(i => (string)i!["Name"]! == (string)given["Name"]!)!;
        // The stored count equals the number given, so the player held no copies of the drawn card
        // before.
        Assert.Equal(count, (long)item["NumberOfCards"]!);
        // The first balance equals the second, and so does the card cash, so card cash is all the
        // player received in money.
        Assert.Equal(((long)first["CardCash"]!, (long)first["PlayerCash"]!), ((long)second["PlayerCash"]!, (long)second["PlayerCash"]!));
        Assert.Equal(afterFirst, (await bed.ProfileAsync(player.UserId))["Items"]!.ToJsonString());
    }

    [Fact]
    public async Task A_card_challenge_with_no_card_left_to_give_pays_the_cards_cash_value_once()
    {
        // Challenge 5 as a reward of five epic cards of a kind no random reward draws.
        var path = Path.Combine(bed.Server.ContentFolder, "config", "meta_data.json");
        // The file is rewritten while the server is already running, so the test relies on the
        // claim working from the changed content.
        var meta = JsonNode.Parse(File.ReadAllText(path))!;
        meta["Challenges"]!.AsArray().Single(c => (long)c!["ID"]! == 5)!["RewardBlocks"]![0]!["Cards"]![0]!["CardType"] = "Attachment";
        meta["Challenges"]!.AsArray().Single(c => (long)c!["ID"]! == 5)!["RewardBlocks"]![0]!["Cards"]![0]!["CardRarity"] = "Epic";
        File.WriteAllText(path, meta.ToJsonString());
        var player = await HoldingAsync(5, 15);
        var cardsBefore = await CardsAsync(player);

        var first = await ClaimAsync(player, 5);
        var second = await ClaimAsync(player, 5);

        Assert.Empty(first["Cards"]!.AsArray());
        // Five cards that cannot be given are worth 500 cash each, so the balance is 2500 after
        // the first claim and still 2500 after the second.
        Assert.Equal((5 * 500L, 5 * 500L, 5 * 500L), ((long)first["CardCash"]!, (long)first["PlayerCash"]!, (long)second["PlayerCash"]!));
        Assert.Equal(cardsBefore, await CardsAsync(player));
    }

    // Challenge 1 pays 500 cash, 5 five rare primary cards the newcomer does not own.
    [Theory]
    [InlineData(1, 25, 500, 0)]
    [InlineData(5, 15, 0, 5)]
    public async Task A_server_stopped_at_any_write_of_a_claim_pays_the_reward_whole_and_once(long id, long steps, long cash, long cards)
    {
        // Each round stops the claim one write later than the round before. The loop ends with the
        // first round that is not stopped, when every earlier write has been tried.
        for (var stopAt = 0; ; stopAt++)
        {
            // A new player for each round keeps the payment of one round out of the next round's
            // balance.
            var player = await HoldingAsync(id, steps);
            var cardsBefore = await CardsAsync(player);
            await using var stopping = new StoppingStore(bed.Store(), stopAt);
            try
            {
                // The handler runs here on the stopping store rather than through the server, so
                // the stop can fall between its writes. The claim that follows goes to the server
                // as usual.
                await stopping.CallAsync(new BackendServer.Events.ClaimChallengeRewardEventHandler(), player.UserId, new JsonObject { ["CHALLENGE"] = (int)id }, bed);
            }
            catch (StoppingStore.ServerStopped)
            {
            }

            // The challenge was closed with its reward or left open without it; claimed again, it ends paid once.
            var status = (string)(await bed.ProfileAsync(player.UserId))["Challenges"]![0]!["Status"]!;
            // The status is read before this claim, because claiming again closes a challenge that
            // the stop left open.
            var paidCash = (long)(await ClaimAsync(player, id))["PlayerCash"]!;
            Assert.Contains(status, new[] { "Active", "Reload" });
            // Wherever the stop fell, the totals are those of one reward: 500 cash and no cards,
            // or no cash and 5 cards.
            Assert.Equal((cash, cards), (paidCash, await CardsAsync(player) - cardsBefore));
            if (!stopping.Stopped)
                break;
        }
    }

    /// <summary>
    /// In order: one step short of 25, already reloading, a claim for a challenge other than the
    /// one held, and a held id that has no reward to pay.
    /// </summary>
    [Theory]
    [InlineData(1, 24, "Active", 1)]
    [InlineData(1, 25, "Reload", 1)]
    [InlineData(1, 25, "Active", 3)]
    [InlineData(99, 25, "Active", 99)]
    public async Task A_challenge_the_stored_record_does_not_show_complete_and_active_pays_nothing(long held, long step, string status, long claimed)
    {
        var player = await HoldingAsync(held, step, status);

        var claim = await ClaimAsync(player, claimed);

        Assert.Equal((false, "NOT_COMPLETE", 0L, 0L), ((bool)claim["ClaimSuccess"]!, (string?)claim["Reason"], (long)claim["PlayerCash"]!, (long)claim["PlayerDiamonds"]!));
        // A refused claim must leave no trace in the record of claims, or it could block a
        // rightful claim later.
        Assert.Null((await bed.ProfileAsync(player.UserId))["ChallengeClaims"]);
    }

    [Fact]
    public async Task The_device_cannot_write_the_servers_record_of_claims()
    {
        var player = await HoldingAsync(1, 25);
        await ClaimAsync(player, 1);

        // The two claim records are refused in a device update, while the challenge list itself is
        // accepted further down.
        await Assert.ThrowsAnyAsync<Exception>(() => bed.CallAsync(player, "UPDATE_PLAYER", JsonNode.Parse("""{"DATA":{"ChallengeClaims":[]}}""")!.AsObject()));
        await Assert.ThrowsAnyAsync<Exception>(() => bed.CallAsync(player, "UPDATE_PLAYER", JsonNode.Parse("""{"DATA":{"ChallengeClaimTimes":{}}}""")!.AsObject()));
        await bed.CallAsync(player, "UPDATE_PLAYER", JsonNode.Parse("""{"DATA":{"Challenges":[{"ID":1,"CurrentStep":25,"Status":"Active","StartDate":"2026-12-30T10:00:00","UnlocksAtRank":1}]}}""")!.AsObject());

        // The device has set the challenge back to active and complete, yet the server's own
        // record still answers that it was claimed.
        Assert.Equal("CLAIMED", (string?)(await ClaimAsync(player, 1))["Reason"]);
        Assert.Equal(500L, (long)(await bed.CallAsync(player, "GET_PLAYER_CURRENCY", []))["data"]!["PlayerCash"]!);
    }

    // The device writes a paid challenge 1 back to complete under a new start; the claim was paid now, or a day ago.
    // The player's clock is the server's here (no offset kept).
    public static TheoryData<string, int, int, bool> Restarts => new()
    {
        { "a new start on the claim's own day", 0, 1, false },
        { "a start before the claim, the day after", 1, -1, false },
        { "a start after the claim, the day after", 1, 1, true },
    };

    [Theory]
    [MemberData(nameof(Restarts))]
    public async Task A_paid_challenge_is_paid_again_only_after_its_reload_under_a_start_after_the_claim(string name, int daysSinceClaim, int startHoursAfterClaim, bool paid)
    {
        var player = await HoldingAsync(1, 25);
        await ClaimAsync(player, 1);
        // The claim has really just been made; this earlier time is written over the stored one to
        // imitate a claim made days ago.
        var claimedAt = DateTimeOffset.UtcNow.AddDays(-daysSinceClaim);
        await bed.ChangeProfileAsync(player.UserId, profile =>
        {
            // The entry is keyed by the challenge id as text and exists only because the claim
            // above was paid, so the claim has to come first.
            profile["ChallengeClaimTimes"]!["1"] = claimedAt.ToUnixTimeMilliseconds();
            // With the claim a day back, an offset of 1 puts the start 23 hours ago, after the
            // claim, and -1 puts it 25 hours ago, before it. The date is written without an
            // offset, in UTC.
            profile["Challenges"] = new JsonArray(new JsonObject
            {
                ["ID"] = 1, ["CurrentStep"] = 25, ["Status"] = "Active", ["UnlocksAtRank"] = 1,
                ["StartDate"] = claimedAt.UtcDateTime.AddHours(startHoursAfterClaim).ToString("yyyy-MM-ddTHH:mm:ss", System.Globalization.CultureInfo.InvariantCulture),
            });
        });

        var again = await ClaimAsync(player, 1);

        Assert.True(paid == (bool)again["ClaimSuccess"]!, name);
        // A second payment brings 500 to 1000; a refusal leaves 500 and gives RELOADING as its
        // reason.
        Assert.Equal(paid ? 1000L : 500L, (long)again["PlayerCash"]!);
        if (!paid)
            Assert.Equal("RELOADING", (string?)again["Reason"]);
    }
}
