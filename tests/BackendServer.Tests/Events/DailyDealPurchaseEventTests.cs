/*
 * Buys daily deals through BUY_VIRTUAL_GOOD and compares prices, balances and stored marks with
 * the shipped deal document. PlayerAsync sets both balances, BuyAsync sends a purchase and
 * CreditAsync asks for a currency reward, as the game does after buying. The journal id decides
 * whether a purchase is new or a resend: BuyAsync lets the caller repeat one, while CreditAsync
 * makes a fresh one per call. The currency deal test depends on its order of calls, since each
 * credit is judged by what was bought and paid before it.
 */
using System.Text.Json.Nodes;
using BackendServer.Tests.Support;
using Nakama;

namespace BackendServer.Tests.Events;

/// <summary>A daily deal costs what the shipped deal document says, and a currency deal's reward is paid once, only after it was bought.</summary>
public sealed class DailyDealPurchaseEventTests : IAsyncLifetime
{
    const string Reason = "Data -> PurchaseDailyDeal()";

    private readonly PlayerBed bed = new();

    public Task InitializeAsync() => bed.InitializeAsync();

    public Task DisposeAsync() => bed.DisposeAsync();

    /// <summary>
    /// Each call reads and parses the document again, so a test gets nodes of its own.
    /// </summary>
    static IEnumerable<JsonObject> Deals() =>
        JsonNode.Parse(File.ReadAllText(PlayerBed.Authored("config/daily_deals.json")))!["Slots"]!.AsArray().Select(s => s!.AsObject());

    /// <summary>
    /// One theory case per shipped deal, so a deal added to the document is tested without a change
    /// here. It is static because the cases are built without an instance of the class.
    /// </summary>
    public static TheoryData<string> DealCodes => [.. Deals().Select(d => (string)d["ShortCode"]!)];

    private async Task<ISession> PlayerAsync(long cash, long diamonds)
    {
        var player = await bed.PlayerAsync();
        await bed.CallAsync(player, "LOAD_PLAYER_DATA", []);
        await bed.GiveCashAsync(player.UserId, cash);
        // Both balances are set after the load, so the sums given are the ones a purchase starts
        // from.
        await bed.ChangeStoredAsync(player.UserId, "wallet", "balance", wallet => wallet["PlayerDiamonds"] = diamonds);
        return player;
    }

    /// <summary>
    /// Without a journalId each call counts as a new purchase; passing the same one twice plays a
    /// resend.
    /// </summary>
    private async Task<JsonObject> BuyAsync(ISession player, string good, string? journalId = null) =>
        (await bed.CallAsync(player, "BUY_VIRTUAL_GOOD", new JsonObject
        {
            ["PLATFORM"] = "Android", ["SHORT_CODE"] = good, ["SHOP_ID"] = "Shop_Set_DEFAULT_2", ["IS_REAL_CURRENCY_IAP"] = 0, ["REGION_NUMBER"] = 0,
            ["CARD_NAME"] = "", ["NR_DIAMONDS_TO_CONVERT"] = 0, ["PRODUCT_ID"] = good, ["ALREADY_PAID"] = 0, ["JOURNAL_ID"] = journalId ?? Guid.NewGuid().ToString("N"),
        }))["data"]!.AsObject();

    /// <summary>
    /// The fresh journal id means a refused repeat is refused because nothing is owed, not because
    /// it was recognised as a resend.
    /// </summary>
    private async Task<JsonObject> CreditAsync(ISession player, string key, long amount, string reason = Reason) =>
        (await bed.CallAsync(player, key, new JsonObject { ["CURRENCY_AMOUNT"] = amount, ["REASON"] = reason, ["JOURNAL_ID"] = Guid.NewGuid().ToString("N") }))["data"]!.AsObject();

    [Theory]
    [MemberData(nameof(DealCodes))]
    public async Task A_deal_costs_the_price_of_the_deal_document_in_its_currency(string code)
    {
        var deal = Deals().Single(d => (string)d["ShortCode"]! == code);
        var player = await PlayerAsync(20_000, 1_000);

        var bought = await BuyAsync(player, code);

        var (price, paidInCash) = ((long)deal["Price"]!, (string)deal["Currency"]! == "Cash");
        Assert.True((bool)bought["PurchaseSuccess"]!);
        // A crate deal bought with diamonds pays its safehouse cash in the purchase, so a restart on the way loses none.
        var safehouse = (long?)bought["SafeHouseCash"] ?? 0;
        // An equality, not an implication: a diamond crate deal must pay safehouse cash, and any
        // other deal must pay none.
        Assert.Equal(!paidInCash && (string)deal["RewardType"]! == "Crate", safehouse > 0);
        // For example, a price of 100 diamonds with 300 safehouse cash must leave 20,300 cash and
        // 900 diamonds; a price of 500 cash leaves 19,500 and 1,000.
        Assert.Equal(paidInCash ? (20_000 - price, 1_000L) : (20_000L + safehouse, 1_000 - price), ((long)bought["PlayerCash"]!, (long)bought["PlayerDiamonds"]!));
    }

    [Fact]
    public async Task A_bought_deal_is_marked_in_the_stored_slot_in_its_purchase_and_a_second_purchase_is_refused_but_a_resent_one_is_answered()
    {
        var player = await PlayerAsync(0, 1_000);
        // The game keeps the day's deals in the profile as the server drew them.
        var deals = await bed.CallAsync(player, "GET_DAILY_DEALS", JsonNode.Parse("""{"REGION_NUMBER":1,"UTC_ZONE":0,"REFRESH":0}""")!.AsObject());
        // Days alternate between deals for cash and for diamonds; a re-draw shows the other kind.
        if (!deals["Slot"]!.AsArray().Any(s => (string)s!["Currency"]! == "Diamonds"))
            deals = await bed.CallAsync(player, "GET_DAILY_DEALS", JsonNode.Parse("""{"REGION_NUMBER":1,"UTC_ZONE":0,"REFRESH":1}""")!.AsObject());
        // A JsonNode can have only one parent, so a clone goes into the request and deals stays
        // free for reading below.
        await bed.CallAsync(player, "UPDATE_PLAYER", new JsonObject { ["DATA"] = new JsonObject { ["DailyDeals"] = deals.DeepClone() } });
        var slots = deals["Slot"]!.AsArray();
        // The player holds diamonds but no cash, so only a diamond deal can be bought.
        var slot = slots.Select(s => s!.AsObject()).First(s => (string)s["Currency"]! == "Diamonds");
        var (code, price) = ((string)slot["ShortCode"]!, (long)slot["Price"]!);

        var bought = await BuyAsync(player, code, "deal-1");
        // Read before the resend and the second purchase, so the mark can only come from the first
        // one.
        var stored = (await bed.ProfileAsync(player.UserId))["DailyDeals"]!["Slot"]!.AsArray().Select(s => s!.AsObject()).First(s => (string)s["ShortCode"]! == code);
        var resent = await BuyAsync(player, code, "deal-1");
        var second = await BuyAsync(player, code, "deal-2");

        Assert.Equal([true, true, false], new[] { bought, resent, second }.Select(r => (bool)r["PurchaseSuccess"]!));
        Assert.True((bool)stored["Purchased"]!);
        // Three requests, one price: neither the resend nor the refused purchase took diamonds.
        Assert.Equal(1_000 - price, (long)second["PlayerDiamonds"]!);
    }

    [Fact]
    public async Task A_currency_deal_pays_its_quantity_once_on_the_games_credit_and_nothing_without_a_purchase()
    {
        var deal = Deals().First(d => (string)d["RewardType"]! == "Diamonds");
        var (code, quantity, price) = ((string)deal["ShortCode"]!, (long)deal["Quantity"]!, (long)deal["Price"]!);
        // Starting with no diamonds makes the final balance equal to the rewards paid.
        var player = await PlayerAsync(10_000, 0);

        var unbought = await CreditAsync(player, "CREDIT_PLAYER_DIAMONDS", quantity);
        var bought = await BuyAsync(player, code, "deal-1");
        // The resend must not make a second reward due; the last credit would otherwise succeed.
        var resent = await BuyAsync(player, code, "deal-1");
        // The two wrong claims come while the reward is still due, so they are refused for their
        // amount and their currency. The correct claim after them shows that a refusal doesn't use
        // the reward up.
        var tooMuch = await CreditAsync(player, "CREDIT_PLAYER_DIAMONDS", quantity + 5);
        var asCash = await CreditAsync(player, "CREDIT_PLAYER_CASH", quantity);
        var paid = await CreditAsync(player, "CREDIT_PLAYER_DIAMONDS", quantity);
        var again = await CreditAsync(player, "CREDIT_PLAYER_DIAMONDS", quantity);

        Assert.Equal([false, false, false, true, false], new[] { unbought, tooMuch, asCash, paid, again }.Select(r => (bool)r["CreditSuccess"]!));
        // The purchase itself adds no diamonds; they arrive only with the credit.
        Assert.Equal((0L, 0L), ((long)bought["PlayerDiamonds"]!, (long)bought["DiamondsAdded"]!));
        Assert.Equal(10_000 - price, (long)resent["PlayerCash"]!);
        Assert.Equal((quantity, 10_000 - price), ((long)again["PlayerDiamonds"]!, (long)again["PlayerCash"]!));
    }
}
