/*
 * Drives the wallet through its credit, debit, journal and balance events and checks both the
 * answer and the balance afterwards. New players start at zero, so the balance expected after a
 * credit is simply the amount paid. Gift credits depend on the profile: the gifts must be opened
 * before one is paid, and a paid gift must be set active again before it can pay once more.
 * Journal ids are chosen by the tests, and repeating one stands for a call sent again.
 */
using System.Text.Json.Nodes;
using BackendServer.Tests.Support;
using Nakama;

namespace BackendServer.Tests.Events;

/// <summary>The wallet's events: credits under the server's rules, journal ids applied once, debits.</summary>
public sealed class WalletEventTests : IAsyncLifetime
{
    private readonly PlayerBed bed = new();

    public Task InitializeAsync() => bed.InitializeAsync();

    public Task DisposeAsync() => bed.DisposeAsync();

    private async Task<JsonObject> Data(ISession player, string key, JsonObject payload) => (await bed.CallAsync(player, key, payload))["data"]!.AsObject();

    /// <summary>
    /// Without an id the JOURNAL_ID property is left out altogether, not sent as null.
    /// </summary>
    private static JsonObject Credit(long amount, string reason, string? id = null)
    {
        var payload = new JsonObject { ["CURRENCY_AMOUNT"] = amount, ["REASON"] = reason };
        if (id is not null)
            payload["JOURNAL_ID"] = id;
        return payload;
    }

    /// <summary>
    /// Each row holds the event, the reason, the amount and whether it is paid. The leaderboard
    /// reason appears with 5000 and 5001, and both are refused.
    /// </summary>
    public static TheoryData<string, string, long, bool> Rules => new()
    {
        // Every reward kind the game credits, within its authored cap, and above it.
        { "CREDIT_PLAYER_CASH", "Data -> GivePlayerCard_New() - give money for already obtained masks/skins", 500, true },
        // An offer's cash and diamonds are paid in its purchase, never as the device's credit.
        { "CREDIT_PLAYER_CASH", "Data -> GiveOfferReward()", 5000, false },
        // A season, leaderboard or clan credit that claims nothing due is refused within its cap too.
        { "CREDIT_PLAYER_DIAMONDS", "Data -> GiveSeasonReward()", 80, false },
        { "CREDIT_PLAYER_CASH", "Data -> GiveLeaderboardReward()", 5000, false },
        { "CREDIT_PLAYER_DIAMONDS", "Data -> GiveClanReward()", 100, false },
        { "CREDIT_PLAYER_CASH", "Data -> OpenCrate()", 1000, true },
        // An ad's cash is paid only against the ad's completion ticket (AdRewardCreditTests).
        { "CREDIT_PLAYER_CASH", "PostScreenPanelAd -> AdFinished() after win", 400, false },
        { "CREDIT_PLAYER_CASH", "Data -> GiveLeaderboardReward()", 5001, false },
        { "CREDIT_PLAYER_DIAMONDS", "DailyGiftButton -> Diamonds()", 1_000_000, false },
        { "CREDIT_PLAYER_CASH", "Data -> OpenCrate()", 0, false },
        { "CREDIT_PLAYER_CASH", "Data -> OpenCrate()", -50, false },
        // Cash rules do not pay diamonds.
        { "CREDIT_PLAYER_DIAMONDS", "Data -> OpenCrate()", 10, false },
    };

    [Theory]
    [MemberData(nameof(Rules))]
    public async Task A_credit_is_granted_only_as_its_reasons_rule_allows(string key, string reason, long amount, bool granted)
    {
        var player = await bed.PlayerAsync();
        // The balance field to read follows from the event's name: one ending in CASH moves
        // PlayerCash, the others here PlayerDiamonds.
        var field = key.EndsWith("CASH", StringComparison.Ordinal) ? "PlayerCash" : "PlayerDiamonds";

        JsonObject? data = null;
        // A refusal may come in two forms, an error with status 400 or an answer with
        // CreditSuccess false. The rows do not say which, so both are accepted.
        try
        {
            data = await Data(player, key, Credit(amount, reason));
        }
        catch (ApiResponseException e)
        {
            // Asserted inside the catch, so an error on a row that should be paid fails the test.
            Assert.False(granted);
            Assert.Equal(400, e.StatusCode);
        }

        if (data is not null)
        {
            Assert.Equal(granted, (bool)data["CreditSuccess"]!);
            Assert.Equal(granted ? amount : 0, (long)data[field]!);
        }
        // The balance is read again in a call of its own, to show that the stored wallet and not
        // just the answer changed, also after an error.
        Assert.Equal(granted ? amount : 0, (long)(await Data(player, "GET_PLAYER_CURRENCY", []))[field]!);
    }

    // The first stack of the shipped gifts opens its day-one gift of 200 cash; its diamonds come on day three.
    private Task OpenGiftsAsync(ISession player) => bed.CallAsync(player, "GET_DAILY_GIFTS", JsonNode.Parse("""{"GIFT_INDEX":-1}""")!.AsObject());

    /// <summary>
    /// Puts the first gift back to Active directly in the profile, because paying it moves it on
    /// and a further credit would then find no open gift.
    /// </summary>
    private Task ReopenFirstGiftAsync(ISession player) =>
        bed.ChangeProfileAsync(player.UserId, profile => profile["DailyGift"]!["Stack"]![0]!["GiftState"] = "Active");

    [Fact]
    public async Task Gift_credits_pay_what_the_server_decides_whatever_amount_is_sent_and_a_challenge_is_paid_by_its_claim_alone()
    {
        var player = await bed.PlayerAsync();
        // Sent before the gifts are opened: even the right amount pays nothing while no gift is
        // open.
        var nothingOpen = await Data(player, "CREDIT_PLAYER_CASH", Credit(200, "DailyGiftButton -> CASH()"));
        await OpenGiftsAsync(player);

        // The sent 99,999 is ignored and the open gift's 200 is paid.
        var gift = await Data(player, "CREDIT_PLAYER_CASH", Credit(99_999, "DailyGiftButton -> CASH()"));
        var lockedDiamonds = await Data(player, "CREDIT_PLAYER_DIAMONDS", Credit(5, "DailyGiftButton -> Diamonds()"));
        // The shipped challenge 1, "Kill 25 cops", pays 500 cash through "CLAIM_CHALLENGE", which closes it; a credit is no claim.
        await bed.CallAsync(player, "UPDATE_PLAYER", JsonNode.Parse("""{"DATA":{"Challenges":[{"ID":1,"CurrentStep":25,"Status":"Active","UnlocksAtRank":1}]}}""")!.AsObject());
        // Unlike a gift that is not due, which answers CreditSuccess false, this reason is refused
        // with an error.
        var credit = await Assert.ThrowsAsync<ApiResponseException>(() => Data(player, "CREDIT_PLAYER_CASH", Credit(500, "ChallengeButton -> Cash()")));

        Assert.Equal((0L, false), ((long)nothingOpen["PlayerCash"]!, (bool)nothingOpen["CreditSuccess"]!));
        Assert.Equal((200L, true), ((long)gift["PlayerCash"]!, (bool)gift["CreditSuccess"]!));
        Assert.Equal((0L, false), ((long)lockedDiamonds["PlayerDiamonds"]!, (bool)lockedDiamonds["CreditSuccess"]!));
        Assert.Equal(400, credit.StatusCode);
        // Of all the credits above only the gift has paid.
        Assert.Equal(200L, (long)(await Data(player, "GET_PLAYER_CURRENCY", []))["PlayerCash"]!);
    }

    [Fact]
    public async Task A_journal_id_is_applied_once_also_when_claimed_and_the_days_count_of_a_reason_is_kept()
    {
        var player = await bed.PlayerAsync();
        const string Gift = "DailyGiftButton -> CASH()";
        await OpenGiftsAsync(player);

        var first = await Data(player, "CREDIT_PLAYER_CASH", Credit(200, Gift, "j1"));
        // The same journal id comes back under another reason, with the first one in
        // CLAIMED_REASON. It must be recognised by its id: the answer is a success, but the
        // balance stays at 200.
        var claim = Credit(200, "Claim purchase", "j1");
        claim["CLAIMED_REASON"] = Gift;
        var again = await Data(player, "CREDIT_PLAYER_CASH", claim);
        // A paid gift moves on; the gift is opened again each time, so only the day's count refuses the fourth.
        foreach (var id in new[] { "j2", "j3" })
        {
            await ReopenFirstGiftAsync(player);
            await Data(player, "CREDIT_PLAYER_CASH", Credit(200, Gift, id));
        }
        await ReopenFirstGiftAsync(player);
        // Three gifts were paid under j1, j2 and j3, which makes 600. The repeated j1 did not use
        // up a place in the day's count, or j3 would already have been refused.
        var beyond = await Data(player, "CREDIT_PLAYER_CASH", Credit(200, Gift, "j4"));

        Assert.Equal((200L, true), ((long)first["PlayerCash"]!, (bool)first["CreditSuccess"]!));
        Assert.Equal((200L, true), ((long)again["PlayerCash"]!, (bool)again["CreditSuccess"]!));
        Assert.Equal((600L, false), ((long)beyond["PlayerCash"]!, (bool)beyond["CreditSuccess"]!));
    }

    [Fact]
    public async Task Deleting_journal_ids_closes_only_the_callers_own_and_a_closed_id_is_never_applied_again()
    {
        var (owner, other) = (await bed.PlayerAsync(), await bed.PlayerAsync());
        await OpenGiftsAsync(owner);
        await Data(owner, "CREDIT_PLAYER_CASH", Credit(200, "DailyGiftButton -> CASH()", "j1"));
        var delete = JsonNode.Parse("""{"ID":{"Ids":["j1"]}}""")!.AsObject();

        // The other player tries first, while the entry is still open; after the owner's call a
        // count of zero would prove nothing about ownership.
        var byOther = await bed.CallAsync(other, "DELETE_FROM_PURCHASE_BUFFER", delete);
        var byOwner = await bed.CallAsync(owner, "DELETE_FROM_PURCHASE_BUFFER", delete);
        // A closed entry still blocks its id, so sending j1 again leaves the balance at 200.
        var resent = await Data(owner, "CREDIT_PLAYER_CASH", Credit(200, "DailyGiftButton -> CASH()", "j1"));

        Assert.Equal(0, (int)byOther["Closed"]!);
        Assert.Equal(1, (int)byOwner["Closed"]!);
        Assert.Equal(200, (long)resent["PlayerCash"]!);
        // Spaces are removed before the search, so the check does not depend on how the stored
        // JSON is laid out.
        Assert.Contains("\"Open\":false", (await bed.StoredAsync(owner.UserId)).Replace(" ", ""));
    }

    [Fact]
    public async Task A_short_debit_takes_nothing_and_names_the_diamonds_the_missing_cash_costs()
    {
        var player = await bed.PlayerAsync();
        // With 250 in hand a debit of 351 is 101 short. At 100 cash to the diamond that is 1.01,
        // rounded up to the 2 diamonds expected below.
        await bed.GiveCashAsync(player.UserId, 250);
        var debit = JsonNode.Parse("""{"CURRENCY_AMOUNT":351,"REASON":"Data -> LevelUpItem(string ItemName, Action<bool> Callback)"}""")!.AsObject();

        var refused = await Data(player, "DEBIT_PLAYER_CASH", debit);
        // The same payload is reused with an amount the balance covers. The 50 left over also
        // shows that the refused debit took nothing: 250 - 200.
        debit["CURRENCY_AMOUNT"] = 200;
        var taken = await Data(player, "DEBIT_PLAYER_CASH", debit);

        Assert.Equal((250L, false, 2L), ((long)refused["PlayerCash"]!, (bool)refused["DebitSuccess"]!, (long)refused["DiamondsFromCashConversion"]!));
        Assert.Equal((50L, true, 0L), ((long)taken["PlayerCash"]!, (bool)taken["DebitSuccess"]!, (long)taken["DiamondsFromCashConversion"]!));
        // The rate behind the conversion above, as the server reports it to the client.
        Assert.Equal(100, (int)(await Data(player, "GET_PLAYER_CURRENCY", []))["DiamondConversionRate"]!);
    }
}
