/*
 * Drives IAPManager from start to purchase against a backend that holds every request until the
 * test answers it. Most tests call Ready, which loads the shipped catalogue and empties the held
 * list, so index 0 is the first request the test itself causes. Look-up tests then compare the
 * returned goods, while purchase tests inspect the sent payload, answer it by index and check the
 * outcome, the balance and the journal. Player, backend, journal and wallet are reached through
 * static members, so the constructor sets them up and Dispose resets what a test may have changed.
 */
using Assets.DataModels;
using Game.Tests.Prefs;
using Newtonsoft.Json.Linq;
using static Enumerations;

namespace Game.Tests.Wallet;

/// <summary>
/// The catalogue fills from the shipped shop set; look-ups and starts made before it arrives are answered when it does,
/// and every purchase call is answered, refused ones before the call returns.
/// </summary>
public sealed class CatalogueTests : IDisposable
{
    const string Shop = ShippedShop.Name;

    readonly EngineSandbox engine = new();
    readonly PrefsFolder folder = new();
    readonly HeldBackend backend = new() { Authenticated = true };

    public CatalogueTests()
    {
        folder.Start();
        Data.Player = new PlayerDataManager.PlayerData { PlayerID = "player-1", Platform = "Android", Region = 1 };
        Purchase.LoadPurchase();
        BackendService.Backend = backend;
    }

    public void Dispose()
    {
        // Single tests set these two static values; left in place they would change how later
        // tests start the wallet and pick quantities.
        GameSparksManager.AllDataLoaded = false;
        MetaData.EloSpan = null;
        BackendService.Backend = null;
        folder.Dispose();
        engine.Dispose();
    }

    static IAPManager Wallet => IAPManager.Instance;

    // The start's balance query is left unanswered and set aside, so the held requests are the test's own.
    void Ready()
    {
        ShippedShop.Load();
        backend.Held.Clear();
    }

    /// <summary>
    /// DMG_Bonus is also the value expected of goods that are no power-up, such as crates and
    /// cards. Kestrel appears twice to show its price following the region: 3100 in region 3 and
    /// 4900 in region 12.
    /// </summary>
    public static TheoryData<string, int, string, float, CardType, PowerupType> Goods => new()
    {
        // short code, region, shown name, cost, card type, power-up
        { "VG_CRATE_MAGICAL_DIAMONDS", 1, "Magical Crate", 120, CardType.None, PowerupType.DMG_Bonus },
        { "VG_CARD_KESTREL_CASH", 3, "Kestrel", 3100, CardType.Primary, PowerupType.DMG_Bonus },
        { "VG_CARD_KESTREL_CASH", 12, "Kestrel", 4900, CardType.Primary, PowerupType.DMG_Bonus },
        { "VG_CARD_SIDEKICK_CASH", 5, "Sidekick", 800, CardType.Secondary, PowerupType.DMG_Bonus },
        { "VG_POWERUP_HEALTH", 1, "Health Boost", 5, CardType.None, PowerupType.HP_Bonus },
        { "VG_SEASON_PASS", 2, "Season Pass", 500, CardType.None, PowerupType.DMG_Bonus },
        { "VG_FREE_DAILY_CRATE", 1, "Free Crate", 0, CardType.None, PowerupType.DMG_Bonus },
    };

    [Theory]
    [MemberData(nameof(Goods))]
    public void The_shipped_shop_set_loads_with_region_prices_power_ups_and_names_without_their_notes(string code, int region, string name, float cost, CardType card, PowerupType powerup)
    {
        Ready();
        // The region changes after the catalogue has loaded, so the cost must be worked out at
        // look-up and not fixed at load.
        Data.Player.Region = region;

        var good = Wallet.GetVirtualGood(code)!;

        Assert.Equal(ShippedShop.Set.Count, Wallet.VirtualGoods.Count);
        Assert.Equal((Status.Initialized, name, cost, card, powerup), (good.Status, good.DisplayName, good.Cost, good.CardType, good.PowerupType));
        Assert.Empty(folder.Errors);
    }

    [Theory]
    // region, Elo table present, price, quantity, errors logged
    [InlineData(2, true, 1000f, 34, 0)]
    [InlineData(0, true, 900f, 34, 1)]
    [InlineData(2, false, 1000f, 30, 1)]
    public void A_price_or_quantity_index_below_zero_uses_the_first_entry_and_is_logged(int region, bool eloTable, float price, int quantity, int errors)
    {
        // A rating of 150 lies in the second span, 100 to 199, and gives quantity 34. Without the
        // table no span is found, so the first quantity, 30, is used and one error is logged.
        // Region 0 likewise gives a price index of -1 and falls back to the first price, 900.
        MetaData.EloSpan = eloTable ? new() { EloSpan = [new() { EloSpanNumber = 1, EloSpanStart = 0, EloSpanEnd = 99 }, new() { EloSpanNumber = 2, EloSpanStart = 100, EloSpanEnd = 199 }] } : null;
        Ready();
        Data.Player.Region = region;
        Data.Player.EloRating = 150;

        var good = Wallet.GetVirtualGood("VG_CARD_FALCON_CASH")!;

        Assert.Equal((price, quantity), (good.Cost, good.RewardQuantity));
        Assert.Equal(errors, folder.Errors.Count(e => e.Contains("VG_CARD_FALCON_CASH")));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Look_ups_and_starts_made_while_the_catalogue_is_on_its_way_are_answered_when_it_arrives(bool arrives)
    {
        var starts = new List<bool>();
        var answered = new List<(string, Status)>();
        Wallet.Init(Shop, starts.Add);
        Wallet.GetVirtualGood("VG_CASH_10K", g => answered.Add(("first", g.Status)));
        // A second look-up of a code that is already waiting gets no answer: only "first" and
        // "missing" are expected below.
        Wallet.GetVirtualGood("VG_CASH_10K", g => answered.Add(("second", g.Status)));
        Wallet.GetVirtualGood("VG_NOT_IN_THE_SHOP", g => answered.Add(("missing", g.Status)));
        // This start names another set, yet it joins the one under way and is answered by the same
        // catalogue.
        Wallet.Init("Shop_Set_OTHER", starts.Add);
        Assert.Empty(starts);
        Assert.Empty(answered);

        Wallet.LoadCatalogue(arrives ? ShippedShop.Served : ShippedShop.Reply("""{"error":{"REQUEST_GET_PROPERTY_SET":"unavailable"}}"""));

        Assert.Equal([arrives, arrives], starts);
        // When the catalogue fails to arrive, both starts are told false but the waiting look-ups
        // are not called at all.
        Assert.Equal(arrives ? [("first", Status.Initialized), ("missing", Status.NotFound)] : [], answered);
        Assert.Equal(arrives, Wallet.IsInitialized());
    }

    [Fact]
    public void A_start_after_the_games_start_up_asks_for_the_catalogue_itself()
    {
        ShippedShop.Load();
        // Load ran its own start while this flag was still false and asked for nothing, so the
        // single request expected below comes from the Init that follows.
        GameSparksManager.AllDataLoaded = true;

        Wallet.Init(Shop, null);

        Assert.Equal([Shop], backend.PropertySets);
    }

    [Fact]
    public void A_daily_deal_the_catalogue_lacks_counts_as_not_found_once_the_wallet_is_ready()
    {
        Data.Player.DailyDeals = new DailyDeals { Slot = [new() { ShortCode = "DD_FALCON" }, new() { ShortCode = "DD_GONE" }] };
        List<VirtualGood>? before = null, after = null;

        // Before the wallet is ready the callback still runs, with an empty list.
        Wallet.GetDailyDealsVirtualGoods((goods, _) => before = goods);
        Ready();
        Wallet.GetDailyDealsVirtualGoods((goods, _) => after = goods);

        Assert.Empty(before!);
        // The missing deal keeps its place as a good without a short code, so the goods stay in
        // step with the slots.
        Assert.Equal([("DD_FALCON", Status.Initialized), (null, Status.NotFound)], after!.Select(g => (g.ShortCode, g.Status)));
    }

    [Theory]
    // ready, short code, code answered at once
    [InlineData(false, "VG_CASH_10K", StoreErrorCodes.STORE_NOT_INITIALIZED)]
    [InlineData(true, "VG_NOT_IN_THE_SHOP", StoreErrorCodes.VG_NOT_FOUND)]
    public void A_refused_purchase_is_answered_before_the_call_returns_and_sends_nothing(bool ready, string code, StoreErrorCodes refused)
    {
        // Without Ready the code is one the shop does hold, so only the missing catalogue can be
        // the ground for refusal.
        if (ready)
            Ready();
        VirtualGoodResponse? answer = null;

        Wallet.PurchaseIAP(code, r => answer = r);

        // The answer is read with no backend reply given, which proves the callback ran inside the
        // call.
        Assert.Equal((true, refused), (answer!.HasError, answer.ErrorCode));
        Assert.Empty(backend.Held);
    }

    [Fact]
    public void A_second_purchase_while_one_is_in_flight_is_refused_at_once_and_the_first_gets_its_own_outcome()
    {
        Ready();
        var answers = new List<(string, StoreErrorCodes)>();

        Wallet.PurchaseIAP("VG_CASH_10K", r => answers.Add(("first", r.ErrorCode)));
        Wallet.PurchaseIAP("VG_CASH_50K", r => answers.Add(("second", r.ErrorCode)));
        // A claim is not held up by the purchase in flight. It becomes held request 1, because the
        // refused second purchase sent nothing.
        Wallet.ClaimGameSparkProduct(new Purchase { ID = "old", UserID = "player-1", ScriptShortCode = "BUY_VIRTUAL_GOOD", ShortCode = "VG_CASH_CONVERSION" },
            r => answers.Add(("claim", r.ErrorCode)));
        // The claim is answered before the older purchase, so a reply delivered to the wrong
        // callback would show in the order of the answers.
        backend.Answer(1, """{"data":{"PlayerCash":1,"PlayerDiamonds":1,"PurchaseSuccess":true}}""");
        backend.Answer(0, """{"data":{"PlayerCash":10000,"PlayerDiamonds":0,"PurchaseSuccess":true,"ShortCode":"VG_CASH_10K"}}""");

        Assert.Equal([("second", StoreErrorCodes.PURCHASE_IN_PROGRESS), ("claim", StoreErrorCodes.NO_ERROR), ("first", StoreErrorCodes.NO_ERROR)], answers);
        Assert.Equal(2, backend.Held.Count);
    }

    /// <summary>
    /// Refusals carry a balance of 900 in several rows, yet the cash must stay at the 50 set by the
    /// test. Error 6 maps to INSUFFICIENT_FUND and 23 passes through as its own number, while -1
    /// and the text "late" become UNKNOWN_ERROR.
    /// </summary>
    public static TheoryData<string?, StoreErrorCodes, double> Outcomes => new()
    {
        // reply (none: a reply with errors), code delivered, cash after
        { """{"data":{"PlayerCash":700,"PlayerDiamonds":3,"PurchaseSuccess":true}}""", StoreErrorCodes.NO_ERROR, 700 },
        { null, StoreErrorCodes.BUY_VIRTUAL_GOOD_EVENT_ERROR, 50 },
        { """{"other":1}""", StoreErrorCodes.NO_DATA_RETURNED_FROM_EVENT, 50 },
        { """{"data":{"PlayerCash":50,"PlayerDiamonds":0,"PurchaseSuccess":false,"ERROR":{"verificationError":6}}}""", StoreErrorCodes.INSUFFICIENT_FUND, 50 },
        { """{"data":{"PlayerCash":900,"PlayerDiamonds":0,"PurchaseSuccess":false,"ERROR":{"verificationError":-1}}}""", StoreErrorCodes.UNKNOWN_ERROR, 50 },
        { """{"data":{"PlayerCash":900,"PlayerDiamonds":0,"PurchaseSuccess":false,"ERROR":{"verificationError":"late"}}}""", StoreErrorCodes.UNKNOWN_ERROR, 50 },
        { """{"data":{"PlayerCash":900,"PlayerDiamonds":0,"PurchaseSuccess":false,"ERROR":{"verificationError":23}}}""", (StoreErrorCodes)23, 50 },
    };

    [Theory]
    [MemberData(nameof(Outcomes))]
    public void A_purchase_reply_maps_to_its_outcome_a_refusal_is_never_a_success_and_the_next_purchase_is_accepted(string? reply, StoreErrorCodes code, double cash)
    {
        Ready();
        Wallet.playerCash = 50;
        VirtualGoodResponse? answer = null;

        Wallet.PurchaseIAP("VG_CRATE_GOLD_CASH", r => answer = r);
        backend.Answer(0, reply);
        // This purchase would be refused without a request if the first outcome had left the
        // in-flight mark set; the count of 2 held requests below shows it went out.
        Wallet.PurchaseIAP("VG_CASH_10K", _ => { });

        Assert.Equal((code, code != StoreErrorCodes.NO_ERROR, cash), (answer!.ErrorCode, answer.HasError, Wallet.GetPlayerCash()));
        if (code == StoreErrorCodes.NO_ERROR)
            Assert.Equal("Heavy Crate", answer.RewardName);
        Assert.Equal(2, backend.Held.Count);
    }

    /// <summary>
    /// A cost index of -1 means none was given: the number sent is then the region less one, so
    /// region 3 sends 2. The journaled column tells which goods get a journal entry before their
    /// request goes out.
    /// </summary>
    [Theory]
    // short code, cost index, multiple purchase, journaled
    [InlineData("VG_CASH_CONVERSION", -1, null, true)]
    [InlineData("VG_PREMIUM_SEASON_PASS", -1, null, true)]
    [InlineData("VG_DIAMONDS_DD_COST", 2, null, false)]
    [InlineData("VG_DIAMONDS_SKULLHEIST_COST", -1, "[2,2]", false)]
    public void A_purchase_sends_its_region_and_fee_list_and_a_journaled_kind_is_marked_paid_on_success(string code, int costIndex, string? indexes, bool journaled)
    {
        Ready();
        Data.Player.Region = 3;

        Wallet.PurchaseIAP(code, _ => { }, "card", 4, costIndex: costIndex, indexes: indexes);
        var sent = JObject.Parse(backend.Held[0].Payload);
        // ToList takes the marks before the reply. A lazy query would run only at the assertion,
        // when success has already turned 0 into 1.
        var unpaid = Purchase.Journal.Select(p => p.AlreadyPaidVirtualCurrency).ToList();
        backend.Answer(0, """{"data":{"PlayerCash":0,"PlayerDiamonds":0,"PurchaseSuccess":true}}""");

        Assert.Equal((costIndex == -1 ? 2 : costIndex, (string?)indexes, 0, Wallet.PurchaseID), ((int)sent["REGION_NUMBER"]!, (string?)sent["MULTIPLE_PURCHASE"], (int)sent["ALREADY_PAID"]!, (string?)sent["JOURNAL_ID"]));
        Assert.Equal(journaled ? [0] : [], unpaid);
        // Success marks the entry as paid but does not remove it; it stays in the journal with its
        // metadata and amount.
        Assert.Equal(journaled ? [(Wallet.PurchaseID, 1, "card", 4.0)] : [], Purchase.Journal.Select(p => (p.ID!, p.AlreadyPaidVirtualCurrency, p.MetaData, p.Amount)));
    }

    [Fact]
    public void A_one_time_good_already_journaled_is_bought_under_its_entry_and_sends_its_paid_mark()
    {
        Ready();
        // The entry matches the good to be bought and is already paid, so the purchase must take
        // over its id and its mark of 1 instead of adding a second entry.
        Purchase.Journal = [new Purchase { ID = "earlier", UserID = "player-1", ScriptShortCode = "BUY_VIRTUAL_GOOD", ShortCode = "VG_SEASON_PASS", AlreadyPaidVirtualCurrency = 1 }];

        Wallet.PurchaseIAP("VG_SEASON_PASS", _ => { });

        var sent = JObject.Parse(backend.Held[0].Payload);
        Assert.Equal(("earlier", 1, "earlier"), ((string?)sent["JOURNAL_ID"], (int)sent["ALREADY_PAID"]!, Wallet.PurchaseID));
        Assert.Single(Purchase.Journal);
    }
}
