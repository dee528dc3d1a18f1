/*
 * Follows credits, debits and claims from the wallet call to the held request and back through a
 * chosen reply. Each test starts with a new player in region 3, a loaded journal and a backend
 * that answers only when told, so it can look at the state between sending and reply. Journal
 * tests also restart the prefs folder and load again to see what storage kept. Held requests are
 * numbered in the order sent, and the deletions that follow a closed entry join the same list.
 */
using Assets.Scripts.TolvanePlayerPrefs;
using Game.Tests.Prefs;
using Newtonsoft.Json.Linq;

namespace Game.Tests.Wallet;

/// <summary>
/// Credits travel through the journal to the server and back: each is journaled enciphered before it is sent, the
/// reply decides whether its entry closes, and a claim sends an open one again under the same journal id.
/// </summary>
public sealed class WalletTests : IDisposable
{
    readonly EngineSandbox engine = new();
    readonly PrefsFolder folder = new();
    readonly HeldBackend backend = new();

    public WalletTests()
    {
        folder.Start();
        Data.Player = new PlayerDataManager.PlayerData { PlayerID = "player-1", Platform = "Android", Region = 3 };
        Purchase.LoadPurchase();
        BackendService.Backend = backend;
    }

    public void Dispose()
    {
        BackendService.Backend = null;
        folder.Dispose();
        engine.Dispose();
    }

    static IAPManager Wallet => IAPManager.Instance;

    static string CashReply(double cash, bool success) =>
        new JObject { ["data"] = new JObject { ["PlayerCash"] = cash, ["PlayerDiamonds"] = 0, ["CreditSuccess"] = success } }.ToString();

    /// <summary>
    /// A refusal closes its entry because the server has decided; a lost or incomplete reply leaves
    /// the outcome open, so the entry is kept for a claim. In the last row the 900 is ignored,
    /// since the data lacks the other fields.
    /// </summary>
    public static TheoryData<string, string?, double, bool, bool> Replies => new()
    {
        // name, reply, balance after, callback, entry kept
        { "credited", CashReply(700, true), 700, true, false },
        { "refused", CashReply(200, false), 200, false, false },
        { "lost", null, 200, false, true },
        { "no data, balance unmoved", """{"other":1}""", 200, false, true },
        { "data lacking a field", """{"data":{"PlayerCash":900}}""", 200, false, true },
    };

    [Theory]
    [MemberData(nameof(Replies))]
    public void A_credits_reply_decides_its_balance_and_whether_its_journal_entry_closes(string name, string? reply, double balance, bool callback, bool kept)
    {
        Wallet.playerCash = 200;
        bool? answered = null;

        Wallet.CreditPlayerCash(500.9, "Data -> GiveOfferReward()", ok => answered = ok);
        // Request and entry are read before the reply, because a closed entry leaves the journal.
        // The request carries 500, cut from 500.9, while the entry keeps the full amount.
        var sent = JObject.Parse(backend.Held[0].Payload);
        var entry = Assert.Single(Purchase.Journal);
        backend.Answer(0, reply);

        Assert.Equal((500L, "Data -> GiveOfferReward()", entry.ID), ((long)sent["CURRENCY_AMOUNT"]!, (string?)sent["REASON"], (string?)sent["JOURNAL_ID"]));
        Assert.Equal(("CREDIT_PLAYER_CASH", "player-1", 500.9), (entry.ScriptShortCode, entry.UserID, entry.Amount));
        Assert.Equal((balance, callback, kept), (Wallet.GetPlayerCash(), answered, Purchase.Journal.Count == 1));
        // Closing an entry also sends one request to delete it on the server; a kept entry sends
        // none.
        Assert.Equal(kept ? 0 : 1, backend.Held.Count(h => h.Key == "DELETE_FROM_PURCHASE_BUFFER"));
        Assert.True(name.Length > 0);
    }

    [Fact]
    public void A_reply_without_data_after_the_balance_moved_closes_only_its_own_entry()
    {
        Wallet.CreditPlayerDiamonds(5, "DailyGiftButton -> Diamonds()", (Action<bool>?)null);
        Wallet.CreditPlayerDiamonds(7, "DailyGiftButton -> Diamonds()", (Action<bool>?)null);
        var (first, second) = (Purchase.Journal[0], Purchase.Journal[1]);

        // The second credit is answered first and moves the balance to 12. The empty reply to the
        // first then closes its entry, whereas the same kind of reply with an unmoved balance
        // would keep it open.
        backend.Answer(1, """{"data":{"PlayerCash":0,"PlayerDiamonds":12,"CreditSuccess":true}}""");
        backend.Answer(0, "{}");

        Assert.Empty(Purchase.Journal);
        var deleted = backend.Held.Where(h => h.Key == "DELETE_FROM_PURCHASE_BUFFER").Select(h => (string)JObject.Parse(h.Payload)["ID"]!["Ids"]![0]!);
        // The ids appear in the order of the replies, which shows that each reply deleted its own
        // entry and not the oldest one.
        Assert.Equal([second.ID!, first.ID!], deleted);
    }

    [Fact]
    public void The_balance_shown_is_the_one_of_the_reply_that_arrived_last()
    {
        Wallet.CreditPlayerCash(100, "Data -> OpenCrate()", (Action<bool>?)null);
        // The cast picks the overload whose callback takes one value; a bare null would fit the
        // two-value form as well.
        Wallet.DebitPlayerCash(30, (Action<bool>?)null, "Data -> LevelUpItem(string ItemName, Action<bool> Callback)");

        // The debit's reply arrives first with 70, then the credit's with 100. The wallet takes
        // over the balance in each reply as it stands, so 100 remains.
        backend.Answer(1, """{"data":{"PlayerCash":70,"PlayerDiamonds":0,"DebitSuccess":true,"DiamondsFromCashConversion":0}}""");
        backend.Answer(0, CashReply(100, true));

        Assert.Equal(100, Wallet.GetPlayerCash());
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void A_debit_reply_needs_the_conversion_only_for_the_two_value_forms(bool twoValues, bool succeeds)
    {
        Wallet.playerCash = 200;
        bool? result = null;
        if (twoValues)
            Wallet.DebitPlayerCash(30, (ok, _) => result = ok, "Data -> LevelUpItem(string ItemName, Action<bool> Callback)");
        else
            Wallet.DebitPlayerCash(30, ok => result = ok, "Data -> LevelUpItem(string ItemName, Action<bool> Callback)");

        // The reply has no DiamondsFromCashConversion. The two-value form needs it to fill its
        // callback, so it reports failure and leaves the balance at 200; the one-value form
        // succeeds with 70.
        backend.Answer(0, """{"data":{"PlayerCash":70,"PlayerDiamonds":0,"DebitSuccess":true}}""");

        Assert.Equal(succeeds, result);
        Assert.Equal(succeeds ? 70 : 200, Wallet.GetPlayerCash());
    }

    [Fact]
    public void An_open_credit_survives_a_restart_enciphered_and_a_claim_sends_it_again_under_its_id()
    {
        Wallet.CreditPlayerCash(250, "Data -> GiveClanReward()", (Action<bool>?)null);
        // A reply with errors leaves the entry open, which is what the claim after the restart
        // depends on.
        backend.Answer(0, null);
        var id = Purchase.Journal[0].ID;
        var file = Assert.Single(Directory.GetFiles(folder.EncPath, "Purchase*"));
        Assert.DoesNotContain("CREDIT_PLAYER_CASH", File.ReadAllText(file));

        folder.Restart();
        // Without this the entry could still come from memory and the test would not prove that it
        // was read from the file.
        Data.Player.PurchaseBuffer = null;
        Purchase.LoadPurchase();
        bool? claimed = null;
        Wallet.ClaimPlayerCash(Assert.Single(Purchase.Journal), "Claim purchase", ok => claimed = ok);
        // Request 0 is the lost credit from before the restart; the claim is request 1 and must
        // carry the same journal id.
        backend.Answer(1, CashReply(250, true));

        var resent = JObject.Parse(backend.Held[1].Payload);
        Assert.Equal((id, 250L, "Claim purchase"), ((string?)resent["JOURNAL_ID"], (long)resent["CURRENCY_AMOUNT"]!, (string?)resent["REASON"]));
        Assert.True(claimed);
        Assert.Equal("[]", Purchase.ToJsonPurchase());
    }

    [Theory]
    // A stored entry cut short between two readable ones; a stored text cut short inside its first entry.
    [InlineData(true, new[] { 100.0, 200.0 }, "{\"ID\":\"cut-short\"}")]
    [InlineData(false, new double[0], "[{\"ID\":\"cut")]
    public void What_cannot_be_read_of_the_journal_is_set_aside_and_the_readable_entries_outlive_the_next_save(bool readableAround, double[] kept, string setAside)
    {
        // Neither credit is answered, so both entries stay open and form the readable part of the
        // stored journal.
        Wallet.CreditPlayerCash(100, "Data -> OpenCrate()", (Action<bool>?)null);
        Wallet.CreditPlayerCash(200, "Data -> OpenCrate()", (Action<bool>?)null);
        var stored = JArray.Parse(Purchase.ToJsonPurchase());
        // An entry with nothing but an id is valid JSON but not a readable purchase, so it alone
        // is set aside.
        stored.Insert(1, new JObject { ["ID"] = "cut-short" });
        TolvanePlayerPrefs.instance!.SetString("Purchase", readableAround ? stored.ToString() : "[{\"ID\":\"cut");
        TolvanePlayerPrefs.instance.Save("Purchase", true);

        // The second round loads what the first one saved: the readable entries must still be
        // there, and the unreadable part must be set aside once, not once per start.
        for (var start = 0; start < 2; start++)
        {
            folder.Restart();
            Data.Player.PurchaseBuffer = null;
            Purchase.LoadPurchase();
            Assert.Equal(kept, Purchase.Journal.Select(p => p.Amount));
            Purchase.SavePurchase();
        }

        var aside = JArray.Parse((string)TolvanePlayerPrefs.instance.GetObject("PurchaseUnreadable")!);
        // Text that could not be parsed is kept as a string and a bad entry as an object, so both
        // are turned into text for the comparison.
        Assert.Equal(setAside, Assert.Single(aside) is JValue text ? (string)text! : aside[0].ToString(Newtonsoft.Json.Formatting.None));
    }

    [Fact]
    public void Claims_leave_another_accounts_entries_alone_and_send_a_purchase_with_the_purchases_region_number()
    {
        Purchase.Journal =
        [
            new Purchase { ID = "other", UserID = "player-2", ScriptShortCode = "CREDIT_PLAYER_DIAMONDS", Amount = 9 },
            new Purchase { ID = "mine", UserID = "player-1", ScriptShortCode = "BUY_VIRTUAL_GOOD", ShortCode = "VG_CASH_CONVERSION", Amount = 4.7, AlreadyPaidVirtualCurrency = 1 },
        ];

        // Only the entry of player-1 may go out. Its region number is 3 less one, so 2, the amount
        // of 4.7 is cut to 4, and its paid mark travels along.
        Wallet.ClaimAll();

        var (key, payload, _) = Assert.Single(backend.Held);
        var sent = JObject.Parse(payload);
        Assert.Equal("BUY_VIRTUAL_GOOD", key);
        Assert.Equal((2, 1, 4, "mine"), ((int)sent["REGION_NUMBER"]!, (int)sent["ALREADY_PAID"]!, (int)sent["NR_DIAMONDS_TO_CONVERT"]!, (string?)sent["JOURNAL_ID"]));
    }

    [Fact]
    public void The_journal_round_trips_offers_and_daily_deals()
    {
        var offer = new Offer { ID = "o1", Header = "Big", OfferDescription = "", XValue = "x2", Cost = 2.5f, ShortCode = "OFFER_1", Expiration = new DateTime(2026, 5, 4, 3, 2, 1, DateTimeKind.Utc), Purchased = true };
        offer.Products.AddRange([new CrateOffer(Enumerations.CrateType.Gold), new CashOffer(300), new DiamondsOffer(12),
            new CardOffer(Enumerations.CardType.Primary, Enumerations.CardRarity.Epic, "AK", Enumerations.RandomOnCards.All, 3, true, false)]);
        var deal = new DailyDealSlot { Index = 2, ShortCode = "DD_1", DisplayName = "Deal", Reward = "Card", RewardType = Enumerations.RewardType.Card, Currency = Enumerations.Currency.Diamonds,
            CardType = Enumerations.CardType.Mask, Quantity = 4, Price = 30, Rarity = Enumerations.CardRarity.Rare, Icon = "i", Purchased = true };
        Purchase.Journal =
        [
            new Purchase { ID = "a", UserID = "player-1", ScriptShortCode = "BUY_VIRTUAL_GOOD", Amount = 1.5, Offer = offer, PgOffer = true, DateTime = new DateTime(2026, 1, 2, 13, 4, 5) },
            new Purchase { ID = "b", UserID = "player-1", ScriptShortCode = "BUY_VIRTUAL_GOOD", DailyDeal = deal, PgOffer = true, AlreadyPaidVirtualCurrency = 1 },
        ];
        var stored = Purchase.ToJsonPurchase();

        Purchase.SetPurchase(JToken.Parse(stored));

        // The cost comes back as a whole number, halves to the even one.
        Assert.Equal(stored.Replace("\"Cost\":2.5", "\"Cost\":2.0"), Purchase.ToJsonPurchase());
        var (first, second) = (Purchase.Journal[0], Purchase.Journal[1]);
        // Both entries were created with PgOffer set, but the one without an Offer comes back
        // false; a date never set comes back as null.
        Assert.Equal((true, false, (DateTime?)null), (first.PgOffer, second.PgOffer, second.DateTime));
        // Dates are stored month first with a 24-hour clock: this is 2 January, four minutes past
        // one in the afternoon.
        Assert.Equal("01/02/2026 13:04:05", (string?)JArray.Parse(stored)[0]["DateTime"]);
        // Each product must come back as its own class and in the same order.
        Assert.Equal([typeof(CrateOffer), typeof(CashOffer), typeof(DiamondsOffer), typeof(CardOffer)], first.Offer!.Products.Select(p => p.GetType()));
        Assert.Equal((2f, offer.Expiration), (first.Offer.Cost, first.Offer.Expiration));
        Assert.Equal((30, Enumerations.CardRarity.Rare), ((int)second.DailyDeal!.Price, second.DailyDeal.Rarity));
    }

    [Fact]
    public void A_date_that_is_a_whole_number_is_milliseconds_since_1970_and_a_missing_journal_is_stored_empty()
    {
        var entry = new Purchase { ID = "a" }.ToJson();
        // 86,400,000 milliseconds are exactly one day, hence 2 January 1970. The number is given
        // as text, so the reader has to tell it from a written date.
        entry["DateTime"] = "86400000";

        Purchase.SetPurchase(new JArray(entry));

        Assert.Equal(new DateTime(1970, 1, 2), Purchase.Journal[0].DateTime);
        folder.Restart();
        // Nothing saved the journal in this test, so after the restart the key must hold the text
        // of an empty list and not null.
        Assert.Equal("[]", Assert.IsType<string>(Assets.Scripts.TolvanePlayerPrefs.TolvanePlayerPrefs.instance!.GetObject("Purchase")));
    }

    /// <summary>
    /// At a rate of 100, 101 cash is 1.01 and rounds up to 2. For -50 rounding up gives 0, which is
    /// replaced by 1, while -150 gives -1 and stays negative: only zero is lifted.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(100, 1)]
    [InlineData(101, 2)]
    [InlineData(-50, 1)]
    [InlineData(-150, -1)]
    public void Cash_is_priced_in_diamonds_rounded_up_and_never_at_zero(int cash, int diamonds)
    {
        Wallet.DiamondConversionRate = 100;

        Assert.Equal(diamonds, Wallet.ConvertCashToDiamonds(cash));
    }
}
