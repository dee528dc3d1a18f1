/*
 * Buys goods of one shop set through BUY_VIRTUAL_GOOD and compares the reply, and in places the
 * stored profile, with prices read from the authored configuration. A test first calls
 * PlayerAsync, which puts the region and both balances straight into storage, and then BuyAsync,
 * which sends the purchase and returns its data. Expected amounts are worked out with Good and
 * Price instead of being written as numbers, so most of them follow a change of the authored
 * prices. A refused purchase is an ordinary reply with PurchaseSuccess false, an error code and
 * the unchanged balance.
 */
using System.Text.Json.Nodes;
using BackendServer.Tests.Support;
using Nakama;

namespace BackendServer.Tests.Events;

/// <summary>Purchases with game currency are priced by the server from the shipped shop set and the account's own region, never by the client.</summary>
public sealed class BuyVirtualGoodEventTests : IAsyncLifetime
{
    /// <summary>
    /// Serves both as the SHOP_ID sent and as the key into the authored sets, so the purchase and
    /// the expected price refer to the same set.
    /// </summary>
    const string Shop = "Shop_Set_DEFAULT_2";

    /// <summary>
    /// The pass tests depend on this setting: they expect season 2 to be the running one and season
    /// 1 to be finished.
    /// </summary>
    private readonly PlayerBed bed = new(PlayerBed.InTheSecondSeason());

    public Task InitializeAsync() => bed.InitializeAsync();

    public Task DisposeAsync() => bed.DisposeAsync();

    /// <summary>
    /// Parses the file anew on each call, so the returned node belongs to a tree of its own. A
    /// short code absent from the set throws here, so call it only for goods that exist.
    /// </summary>
    static JsonObject Good(string shortCode) => JsonNode.Parse(File.ReadAllText(PlayerBed.Authored("config/property_sets.json")))![Shop]![shortCode]!.AsObject();

    // The authored price of the region, the last one beyond the list's end.
    static long Price(string shortCode, int region) => Good(shortCode)["cost"] switch
    {
        JsonArray list => (long)list[Math.Min(region, list.Count) - 1]!,
        var single => (long)single!,
    };

    /// <summary>
    /// The region and balances are written to the stored records instead of being earned, so a test
    /// starts from exactly the amounts it names.
    /// </summary>
    private async Task<ISession> PlayerAsync(int region, long cash, long diamonds)
    {
        var player = await bed.PlayerAsync();
        await bed.CallAsync(player, "LOAD_PLAYER_DATA", []);
        await bed.ChangeProfileAsync(player.UserId, profile => profile["Region"] = region);
        await bed.GiveCashAsync(player.UserId, cash);
        await bed.ChangeStoredAsync(player.UserId, "wallet", "balance", wallet => wallet["PlayerDiamonds"] = diamonds);
        return player;
    }

    /// <summary>
    /// Without a journal id a new one is made, so two equal calls are two purchases; pass the same
    /// id to replay one. The region number also carries the step for goods priced by step, and
    /// MULTIPLE_PURCHASE is left out when it is null.
    /// </summary>
    private async Task<JsonObject> BuyAsync(ISession player, string good, int regionNumber = 0, int paid = 0, string? journalId = null, string? multiple = null, int diamonds = 0)
    {
        var payload = new JsonObject
        {
            ["PLATFORM"] = "Android", ["SHORT_CODE"] = good, ["SHOP_ID"] = Shop, ["IS_REAL_CURRENCY_IAP"] = 0, ["REGION_NUMBER"] = regionNumber,
            ["CARD_NAME"] = "", ["NR_DIAMONDS_TO_CONVERT"] = diamonds, ["PRODUCT_ID"] = good,
        };
        if (multiple is not null)
            payload["MULTIPLE_PURCHASE"] = multiple;
        payload["ALREADY_PAID"] = paid;
        payload["JOURNAL_ID"] = journalId ?? Guid.NewGuid().ToString("N");
        return (await bed.CallAsync(player, "BUY_VIRTUAL_GOOD", payload))["data"]!.AsObject();
    }

    [Theory]
    // good, account region, the region number the client claims
    [InlineData("VG_CARD_KESTREL_CASH", 1, 8)]
    [InlineData("VG_CARD_KESTREL_CASH", 3, 0)]
    [InlineData("VG_CARD_KESTREL_CASH", 12, 0)]
    [InlineData("VG_CRATE_GOLD_CASH", 4, 0)]
    [InlineData("DD_CRATE_SILVER", 2, 0)]
    public async Task A_card_or_crate_costs_the_authored_price_of_the_accounts_region_whatever_the_client_claims(string good, int region, int claimed)
    {
        // Both balances are filled so that the currency the good does not use can be checked as
        // well.
        var player = await PlayerAsync(region, 20_000, 500);
        var paidInCash = (string)Good(good)["currencyType"]! == "Cash";

        var bought = await BuyAsync(player, good, claimed);

        // The price is taken for the account's region, not for the claimed number. For region 12
        // Price falls back to the last entry if the list is shorter than that.
        var price = Price(good, region);
        Assert.True((bool)bought["PurchaseSuccess"]!);
        // A crate bought with diamonds pays its safehouse cash in the purchase.
        var safehouse = (long?)bought["SafeHouseCash"] ?? 0;
        // A cash good leaves 20,000 less the price and all 500 diamonds. A diamond good leaves 500
        // less the price, and cash can only grow, by the safehouse amount.
        Assert.Equal(paidInCash ? (20_000 - price, 500L) : (20_000L + safehouse, 500 - price), ((long)bought["PlayerCash"]!, (long)bought["PlayerDiamonds"]!));
        Assert.Equal(price, (long)bought[paidInCash ? "CashConsumed" : "DiamondsConsumed"]!);
        // Ties safehouse cash to crates bought with diamonds: it must be positive for them and
        // zero for a card or a crate paid in cash.
        Assert.Equal(!paidInCash && (string)Good(good)["rewardType"]! == "Crate", safehouse > 0);
    }

    [Fact]
    public async Task The_clients_paid_mark_buys_nothing_free_and_only_a_journal_id_seen_before_is_answered_without_a_charge()
    {
        var player = await PlayerAsync(1, 10_000, 0);
        var price = Price("VG_CRATE_GOLD_CASH", 1);

        // The journal id j1 is new to the server, so the full price is taken although the client
        // marks the purchase as already paid.
        var claimedPaid = await BuyAsync(player, "VG_CRATE_GOLD_CASH", paid: 1, journalId: "j1");
        var resent = await BuyAsync(player, "VG_CRATE_GOLD_CASH", paid: 1, journalId: "j1");
        // The crate costs 6000 in region 1, so 4000 of the 10,000 are left and a second real
        // purchase, under j2, cannot be paid.
        var short_ = await BuyAsync(player, "VG_CRATE_GOLD_CASH", paid: 1, journalId: "j2");

        Assert.Equal((true, 10_000 - price), ((bool)claimedPaid["PurchaseSuccess"]!, (long)claimedPaid["PlayerCash"]!));
        Assert.Equal((true, 10_000 - price), ((bool)resent["PurchaseSuccess"]!, (long)resent["PlayerCash"]!));
        // Code 6 is the answer to a purse that is too small, and the balance stays where the first
        // purchase left it.
        Assert.Equal((false, 10_000 - price, 6), ((bool)short_["PurchaseSuccess"]!, (long)short_["PlayerCash"]!, (int)short_["ERROR"]!["verificationError"]!));
    }

    [Theory]
    // payments sent, account region, diamonds held, bought
    [InlineData("[2,2]", 1, 100, true)]
    [InlineData("[0,0,0]", 9, 100, false)]
    [InlineData("[8]", 1, 100, true)]
    public async Task A_fee_paid_for_several_players_is_charged_once_per_entry_at_the_payers_own_region(string payments, int region, long diamonds, bool bought)
    {
        var player = await PlayerAsync(region, 0, diamonds);
        // Only the number of entries enters the expected charge; the values sent in them do not.
        var count = JsonNode.Parse(payments)!.AsArray().Count;

        var reply = await BuyAsync(player, "VG_DIAMONDS_SKULLHEIST_COST", multiple: payments);

        // Two entries cost twice the payer's price. Three entries in region 9 are more than 100
        // diamonds can pay, and then nothing is taken, not even for the entries that could be
        // afforded.
        var charged = bought ? count * Price("VG_DIAMONDS_SKULLHEIST_COST", region) : 0;
        Assert.Equal((bought, diamonds - charged), ((bool)reply["PurchaseSuccess"]!, (long)reply["PlayerDiamonds"]!));
    }

    [Theory]
    // good, step, bought
    [InlineData("VG_DIAMONDS_DD_COST", 1, true)]
    [InlineData("VG_DIAMONDS_DD_COST", 3, false)]
    [InlineData("VG_NOT_IN_THE_SHOP", 0, false)]
    public async Task A_good_priced_by_step_costs_its_step_and_an_unknown_good_or_step_is_not_found(string good, int step, bool bought)
    {
        var player = await PlayerAsync(1, 0, 100);

        var reply = await BuyAsync(player, good, step);

        // The step is a zero-based index into the cost list, so step 1 is the second price. It is
        // read only for a purchase expected to succeed, since the other rows have no such entry.
        var price = bought ? (long)Good(good)["cost"]![step]! : 0;
        Assert.Equal((bought, 100 - price), ((bool)reply["PurchaseSuccess"]!, (long)reply["PlayerDiamonds"]!));
        if (!bought)
            Assert.Equal(1, (int)reply["ERROR"]!["verificationError"]!);
    }

    [Theory]
    // power-ups held, step the device names, bought
    [InlineData(0, 2, true)]
    [InlineData(2, 0, true)]
    [InlineData(3, 0, false)]
    public async Task A_power_up_costs_the_step_of_the_power_ups_the_profile_holds_and_the_server_adds_it_in_the_same_write(int held, int claimed, bool bought)
    {
        const string good = "VG_POWERUP_DAMAGE";
        var player = await PlayerAsync(1, 0, 100);
        // Replaces the stored power-ups with as many entries of this good as the row says; their
        // number is what the price depends on.
        await bed.ChangeProfileAsync(player.UserId, profile => profile["Powerups"] = new JsonArray([.. Enumerable.Range(0, held).Select(_ => (JsonNode)new JsonObject { ["ShortCode"] = good })]));

        var reply = await BuyAsync(player, good, claimed);

        // The index is the number held, not the claimed step: with none held and step 2 claimed,
        // the first price is due. With three held the purchase is refused.
        var price = bought ? (long)Good(good)["cost"]![held]! : 0;
        Assert.Equal((bought, 100 - price), ((bool)reply["PurchaseSuccess"]!, (long)reply["PlayerDiamonds"]!));
        var stored = (JsonArray)(await bed.ProfileAsync(player.UserId))["Powerups"]!;
        Assert.Equal(bought ? held + 1 : held, stored.Count);
        // The reply carries the whole new list after a purchase and no Powerups field after a
        // refusal, which the null stands for.
        Assert.Equal(bought ? stored.ToJsonString() : null, reply["Powerups"]?.ToJsonString());
        // The new power-up is appended at the end, and the server fills in its type and bonus, as
        // the request names neither.
        if (bought)
            Assert.Equal((good, "DMG_Bonus", 1L), ((string)stored[^1]!["ShortCode"]!, (string)stored[^1]!["Type"]!, (long)stored[^1]!["Bonus"]!));
    }

    [Fact]
    public async Task Cash_goods_add_their_quantity_and_the_cash_conversion_turns_diamonds_into_cash_at_the_rate()
    {
        var player = await PlayerAsync(1, 0, 200);

        var pack = await BuyAsync(player, "VG_CASH_10K");
        var converted = await BuyAsync(player, "VG_CASH_CONVERSION", diamonds: 4);

        var (cost, quantity) = ((long)Good("VG_CASH_10K")["cost"]!, (long)Good("VG_CASH_10K")["rewardQuantity"]!);
        Assert.Equal((quantity, 200 - cost), ((long)pack["PlayerCash"]!, (long)pack["PlayerDiamonds"]!));
        // Four diamonds at 100 cash each add 400 to the pack's quantity, and 200 less the pack's
        // cost less 4 is 196 less the cost.
        Assert.Equal((quantity + 400, 196 - cost), ((long)converted["PlayerCash"]!, (long)converted["PlayerDiamonds"]!));
    }
    [Fact]
    public async Task A_crate_short_of_cash_names_the_diamonds_whose_conversion_covers_the_gap()
    {
        // The balance leaves a gap just below one diamond's worth, so the expected 1 shows that
        // the count is rounded up.
        var player = await PlayerAsync(1, 5_901, 0);

        var reply = await BuyAsync(player, "VG_CRATE_GOLD_CASH");

        // 6000 cash wanted, 99 missing: one diamond buys 100.
        Assert.Equal((false, 6, 1L), ((bool)reply["PurchaseSuccess"]!, (int)reply["ERROR"]!["verificationError"]!, (long)reply["DiamondsFromCashConversion"]!));
    }

    [Fact]
    public async Task A_bought_pass_is_written_into_the_running_season_and_one_no_better_is_not_sold_again()
    {
        var player = await PlayerAsync(1, 0, 2_000);
        var (regular, premium) = (Price("VG_SEASON_PASS", 1), Price("VG_PREMIUM_SEASON_PASS", 1));

        var first = await BuyAsync(player, "VG_SEASON_PASS");
        var again = await BuyAsync(player, "VG_SEASON_PASS");
        var better = await BuyAsync(player, "VG_PREMIUM_SEASON_PASS");

        // The server reports the pass in season 2, the running one, though the request names no
        // season.
        Assert.Equal((true, 2L, "Regular"), ((bool)first["PurchaseSuccess"]!, (long)first["SeasonRewards"]!["Current"]!["SeasonNo"]!, (string)first["SeasonRewards"]!["Current"]!["PassType"]!));
        // Buying the same pass again is refused with code 13, and only one regular price is
        // missing from the balance.
        Assert.Equal((false, 13, 2_000 - regular), ((bool)again["PurchaseSuccess"]!, (int)again["ERROR"]!["verificationError"]!, (long)again["PlayerDiamonds"]!));
        // The upgrade costs the full premium price on top of the regular one, with no credit for
        // the pass already held.
        Assert.Equal((true, "Premium", 2_000 - regular - premium), ((bool)better["PurchaseSuccess"]!, (string)better["SeasonRewards"]!["Current"]!["PassType"]!, (long)better["PlayerDiamonds"]!));
        var stored = await bed.ProfileAsync(player.UserId);
        // Stored by name, which the game's profile load reads.
        Assert.Equal("Premium", (string)stored["SeasonRewards"]!["Current"]!["PassType"]!);
    }

    [Fact]
    public async Task A_pass_bought_before_the_game_turned_a_finished_season_keeps_that_season_as_the_previous_with_its_claims()
    {
        var player = await PlayerAsync(1, 0, 2_000);
        var finished = new JsonObject { ["SeasonNo"] = 1, ["PassType"] = 0, ["Points"] = 300, ["Completed"] = false, ["Regular"] = new JsonArray("s1-t1-r", "s1-t2-r"), ["Pass"] = new JsonArray() };
        // A JSON node can have only one parent, so a clone goes into the profile and the original
        // stays free for the comparison below.
        await bed.ChangeProfileAsync(player.UserId, profile => profile["SeasonRewards"] = new JsonObject { ["Current"] = finished.DeepClone(), ["Previous"] = new JsonObject() });

        var bought = await BuyAsync(player, "VG_SEASON_PASS");

        var seasons = (await bed.ProfileAsync(player.UserId))["SeasonRewards"]!;
        Assert.Equal((2L, "Regular", 0L), ((long)seasons["Current"]!["SeasonNo"]!, (string)seasons["Current"]!["PassType"]!, (long)seasons["Current"]!["Points"]!));
        // The finished season must move to Previous unchanged, with its 300 points and both
        // claims; the second argument prints the stored seasons if it does not.
        Assert.True(JsonNode.DeepEquals(finished, seasons["Previous"]), seasons.ToJsonString());
        // Comparing the text also covers the order of the properties, so the reply must show the
        // seasons just as they are stored.
        Assert.Equal(seasons.ToJsonString(), bought["SeasonRewards"]!.ToJsonString());
    }
}
