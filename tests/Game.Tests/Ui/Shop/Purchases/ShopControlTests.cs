/*
 * Follows purchases made through ShopControl from the request to what the player ends up with. A
 * test starts a purchase with an item from Item or CardDeal, finds the request in Sent, and
 * replies through Answer with a body from Bought or Refused. Requests keep their index after being
 * answered, so follow-up saves and repeat purchases are found further down the same list. Results
 * are read from static state such as EquipItem, Purchase.Journal and Data.Player, and from the
 * popups and panels, which need Settle before they are checked.
 */
using Engine;
using Engine.UI;
using Game.Tests.Menu;
using Game.Tests.Wallet;
using Newtonsoft.Json.Linq;
using RuntimeData = Assets.DataModels.RuntimeData.RuntimeData;
using RuntimeSeasonDataModel = Assets.DataModels.RuntimeData.RuntimeSeasonDataModel;
using static Enumerations;

namespace Game.Tests.Shop;

/// <summary>
/// Purchases through the shipped menu's shop controller on the shipped catalogue: what each answer of
/// "BUY_VIRTUAL_GOOD" leads to, the re-buy after a cash conversion, and the season pass and tier skip with their saves.
/// </summary>
public sealed class ShopControlTests : IDisposable
{
    readonly ShippedMenuBed bed;
    readonly LogCapture log;

    public ShopControlTests()
    {
        bed = new ShippedMenuBed(() =>
        {
            // The configured current season and the player's record both name season 2, with the
            // player at 300 points; the pass and tier-skip tests build on these numbers.
            RuntimeData.SeasonConfig = new RuntimeSeasonDataModel { Current = 2, Previous = 1, Counter = 2, CurrentIsActive = true };
            Data.Player.SeasonRewards = new SeasonRewards { Current = new OneSeason { SeasonNo = 2, Points = 300 } };
        });
        ShippedShop.Load();
        // Drops the requests made while the menu started, so that index 0 is the test's own
        // purchase.
        bed.Backend.Held.Clear();
        // After the scene: its fresh engine drops the listeners of before.
        log = new LogCapture();
    }

    public void Dispose()
    {
        // The season configuration is static and would otherwise stay for later tests.
        RuntimeData.SeasonConfig = null;
        log.Dispose();
        bed.Dispose();
    }

    static ShopControl Shop => ShopControl.Instance!;

    /// <summary>
    /// Built from the backend's list at each read, in the same order, so an index found here can be
    /// passed to Answer.
    /// </summary>
    List<(string Key, JObject Payload)> Sent => [.. bed.Backend.Held.Select(h => (h.Key, JObject.Parse(h.Payload)))];

    /// <summary>
    /// Null data sends a null answer, which the tests use for a save that failed; otherwise the
    /// body is wrapped in "data".
    /// </summary>
    void Answer(int index, JObject? data) => bed.Backend.Answer(index, data is null ? null : new JObject { ["data"] = data }.ToString());

    /// <summary>
    /// A successful answer. The amount goes under CashConsumed or DiamondsConsumed depending on the
    /// currency.
    /// </summary>
    static JObject Bought(string currency, double consumed, JObject? more = null)
    {
        var data = new JObject
        {
            ["PurchaseSuccess"] = true, ["PlayerCash"] = 0, ["PlayerDiamonds"] = 0, ["CurrencyType"] = currency, ["QuantityBought"] = 1,
            [currency == "Cash" ? "CashConsumed" : "DiamondsConsumed"] = consumed,
        };
        // Merged last, so the extra fields replace the defaults: PlayerCash of 10000 overrides the
        // 0 above.
        data.Merge(more ?? []);
        return data;
    }

    /// <summary>
    /// A refusal by error code. diamondsToConvert is the price of the missing cash in diamonds,
    /// which matters when the currency is cash.
    /// </summary>
    static JObject Refused(int code, string currency = "Diamonds", double diamondsToConvert = 0) => new()
    {
        ["PurchaseSuccess"] = false, ["PlayerCash"] = 0, ["PlayerDiamonds"] = 0, ["CurrencyType"] = currency,
        ["DiamondsFromCashConversion"] = diamondsToConvert, ["ERROR"] = new JObject { ["verificationError"] = code },
    };

    /// <summary>
    /// Also stores the item in EquipItem.ItemToBuy. Index -1 means that it belongs to no daily-deal
    /// slot.
    /// </summary>
    static UIDailyDealItem Item(string code) => EquipItem.ItemToBuy = new UIDailyDealItem { Index = -1, ShortCode = code };

    static bool Popup(string name) => PopupController.Instance!.IsSpecificPopUpActive(name);

    [Fact]
    public void A_cash_pack_that_raised_the_balance_reveals_its_cash_card()
    {
        Shop.BuyCash(Item("VG_CASH_10K"));
        // The region is sent counting from zero, so a player in region 1 sends 0.
        Assert.Equal(("BUY_VIRTUAL_GOOD", "VG_CASH_10K", -1 + Data.Player.Region), (Sent[0].Key, (string?)Sent[0].Payload["SHORT_CODE"], (int)Sent[0].Payload["REGION_NUMBER"]!));

        // The balance of 10000 and the bought quantity are the same here, and the card shown must
        // carry that number.
        Answer(0, Bought("Diamonds", 20, new JObject { ["PlayerCash"] = 10000, ["QuantityBought"] = 10000, ["RewardType"] = "Cash" }));

        var card = Assert.IsType<CardReward>(Assert.Single(EquipItem.RewardsToShow!));
        Assert.Equal(10000, card.CardInCrate!.NumberOfCards);
        // The purchase ID has to be empty again once the purchase is complete.
        Assert.Equal(string.Empty, IAPManager.Instance.PurchaseID);
        ShippedMenuBed.Settle();
        Assert.True(UI_PanelControlWithFade.IsPanelActive("Reward"));
    }

    /// <summary>
    /// Three requests in a row: the crate is refused for missing cash, the conversion is paid in
    /// diamonds, and the crate is bought again without another tap.
    /// </summary>
    [Fact]
    public void A_crate_short_of_cash_offers_the_conversion_which_then_buys_the_crate_again_by_itself()
    {
        Shop.BuyCrate(Item("VG_CRATE_GOLD_CASH"));
        Answer(0, Refused(6, "Cash", 12));
        ShippedMenuBed.Settle();

        // NeededCash holds 12, the price in diamonds and not the missing cash; the popup shows it
        // and the conversion sends it. NeededCashType remembers which purchase to repeat.
        Assert.Equal((12.0, NeededCash.Crate), (EquipItem.NeededCash, EquipItem.NeededCashType));
        Assert.True(UI_TipsControlWithFade.IsPopUpActive(NeededCashPanel.TipName));
        Assert.Equal("12", GameObject.Find("NeedCash/Content/Cost/Price")!.GetComponent<Text>()!.text);
        ShippedMenuBed.Click("ConvertButton");
        Assert.Equal(("VG_CASH_CONVERSION", 12), ((string?)Sent[1].Payload["SHORT_CODE"], (int)Sent[1].Payload["NR_DIAMONDS_TO_CONVERT"]!));
        Answer(1, Bought("Diamonds", 12, new JObject { ["PlayerCash"] = 6000 }));
        ShippedMenuBed.Settle();

        Assert.Equal(["BUY_VIRTUAL_GOOD", "BUY_VIRTUAL_GOOD", "BUY_VIRTUAL_GOOD"], Sent.Select(s => s.Key));
        Assert.Equal("VG_CRATE_GOLD_CASH", (string?)Sent[2].Payload["SHORT_CODE"]);
        Assert.False(UI_TipsControlWithFade.IsPopUpActive(NeededCashPanel.TipName));
        // The conversion was a purchase too, but the last one recorded must again be the crate.
        Assert.Equal(ShopControl.LastPurchase.Crate, Shop.Last);
    }

    public static TheoryData<string, int, string, string?> Failures => new()
    {
        // name, error code, currency, the popup or the retry line it leads to
        { "diamonds missing", 6, "Diamonds", "NeedDiamondsParent" },
        { "unknown good", 1, "Diamonds", "ShowNativeRetryPopUp:VG_NOT_FOUND" },
        { "server error", 10, "Diamonds", "ShowNativeRetryPopUp:BUY_VIRTUAL_GOOD_EVENT_ERROR" },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public void A_refused_crate_hides_the_loader_and_leads_to_its_popup_or_the_retry_dialog(string name, int code, string currency, string? outcome)
    {
        Shop.BuyCrate(Item("VG_CRATE_MAGICAL_DIAMONDS"));
        // The loader is up while the answer is pending, so the later check that it is gone means
        // something.
        Assert.True(ResourceManagerUI.Instance!.Loader!.IsActive);

        Answer(0, Refused(code, currency));
        ShippedMenuBed.Settle();

        Assert.False(ResourceManagerUI.Instance.Loader.IsActive, name);
        // An outcome with this prefix is a log line that comes with the retry dialog; anything
        // else is the name of a popup.
        if (outcome!.StartsWith("ShowNativeRetryPopUp", StringComparison.Ordinal))
        {
            Assert.Contains(log.Lines, l => l.Message == outcome);
            Assert.NotNull(EngineObject.FindObjectOfType<AndroidDialogPopup>());
        }
        else
            Assert.True(Popup(outcome));
    }

    /// <summary>
    /// Only one purchase may wait at a time. The second tap must send nothing, must not change
    /// Last, and must not take down the loader that belongs to the first.
    /// </summary>
    [Fact]
    public void A_purchase_tapped_while_one_waits_is_refused_and_leaves_the_waiting_one_alone()
    {
        Shop.BuyCrate(Item("VG_CRATE_MAGICAL_DIAMONDS"));
        Shop.BuyCash(Item("VG_CASH_10K"));

        Assert.Single(Sent);
        Assert.Equal(ShopControl.LastPurchase.Crate, Shop.Last);
        Assert.True(ResourceManagerUI.Instance!.Loader!.IsActive);
    }

    [Fact]
    public void Cancel_on_the_retry_dialog_drops_only_the_failed_purchase_s_own_journal_entry()
    {
        // It has the same short code as the purchase below, so removing entries by code instead of
        // by ID would lose this one too.
        var older = new Purchase { ID = "older", ShortCode = "VG_CASH_CONVERSION" };
        Purchase.Journal = [older];
        EquipItem.NeededCash = 3;
        Shop.BuyNeededCash();
        // Starting the conversion has written a journal entry of its own, before any answer came.
        Assert.Equal(2, Purchase.Journal.Count);

        Answer(0, Refused(10));
        ShippedMenuBed.Settle();
        // NO stands for the dialog's cancel button.
        Shop.PopupResponse(MessageResponse.NO);

        Assert.Equal(["older"], Purchase.Journal.Select(p => p.ID));
    }

    /// <summary>
    /// An unpaid conversion is sent again and its old entry goes. A paid one is not sent again, as
    /// that would charge twice, and its entry stays. An unpaid pass is sent again but keeps its
    /// entry.
    /// </summary>
    [Theory]
    // the purchase that failed, whether its journal entry was paid, purchases sent again, the failed entry kept
    [InlineData("VG_CASH_CONVERSION", false, 1, false)]
    [InlineData("VG_CASH_CONVERSION", true, 0, true)]
    [InlineData("VG_SEASON_PASS", false, 1, true)]
    public void Retry_repeats_an_unpaid_purchase_and_drops_its_entry_but_a_pass_s_entry_stays_for_its_claim(string code, bool paid, int resent, bool kept)
    {
        if (code == ShopControl.CashConversion)
            Shop.BuyNeededCash();
        else
            Shop.BuySeasonPass(Item(code));
        var failed = Assert.Single(Purchase.Journal);
        // Set before the answer arrives, so the retry finds the entry already marked as paid or
        // unpaid.
        failed.AlreadyPaidVirtualCurrency = paid ? 1 : 0;
        Answer(0, Refused(10));
        ShippedMenuBed.Settle();

        Shop.PopupResponse(MessageResponse.OK);

        // The first attempt is also in the list, hence the minus one.
        Assert.Equal(resent, Sent.Count(s => s.Key == "BUY_VIRTUAL_GOOD") - 1);
        // Looked up by ID, because the repeated purchase may have written an entry with the same
        // code.
        Assert.Equal(kept, Purchase.Journal.Any(p => p.ID == failed.ID));
    }

    [Fact]
    public void A_bought_pass_takes_the_server_s_season_record_and_shows_its_instant_rewards()
    {
        // Enough for the 500 diamonds that the answer below says were consumed.
        IAPManager.Instance.CreditPlayerDiamondsLocal(600);
        var popup = (SeasonPassPopup)PopupController.Instance!.ShopPopupInstant("SeasonPassPopup")!;
        // Hands the popup its catalogue entry first, as the button click buys that good.
        popup.VirtualGoodDataCallback(IAPManager.Instance.GetVirtualGood("VG_SEASON_PASS")!);
        popup.OnSeasonPassButtonClick();
        Assert.Equal("VG_SEASON_PASS", (string?)Sent[0].Payload["SHORT_CODE"]);

        // PassType 1 in the server's record must arrive in the player's data as Pass.Regular.
        var record = new JObject { ["Current"] = new JObject { ["SeasonNo"] = 2, ["Points"] = 300, ["PassType"] = 1 }, ["Previous"] = new JObject() };
        Answer(0, Bought("Diamonds", 500, new JObject { ["RewardType"] = "SeasonPass", ["SeasonRewards"] = record }));
        Assert.Equal(Pass.Regular, Data.Player.SeasonRewards!.Current.PassType);
        var save = Sent.FindIndex(s => s.Key == "UPDATE_PLAYER");
        // Index 0 is the purchase, so the save must come after it; a missing save gives -1 and
        // fails here as well.
        Assert.True(save > 0);
        Answer(save, new JObject());
        // Count is read again on each pass, so item saves queued by an earlier answer in this loop
        // are answered too.
        for (var i = save + 1; i < bed.Backend.Held.Count; i++)
            if (bed.Backend.Held[i].Key == "UPDATE_PLAYER_ITEMS")
                Answer(i, new JObject());

        // The shipped season 2's regular instant rewards: a gold crate and 50 diamonds as a card.
        Assert.Equal(["Gold", "CardReward"], EquipItem.RewardsToShow!.Select(r => r is InsideCrateModel crate ? crate.CrateType.ToString() : r.GetType().Name));
        ShippedMenuBed.Settle();
        Assert.True(UI_PanelControlWithFade.IsPanelActive("Reward"));
    }

    [Fact]
    public void A_bought_pass_whose_instant_rewards_fail_to_save_says_so_and_hides_the_loader()
    {
        Shop.BuySeasonPass(Item("VG_SEASON_PASS"));
        var record = new JObject { ["Current"] = new JObject { ["SeasonNo"] = 2, ["Points"] = 300, ["PassType"] = 1 }, ["Previous"] = new JObject() };
        Answer(0, Bought("Diamonds", 500, new JObject { ["SeasonRewards"] = record }));
        // The purchase itself succeeded; it is the save of the player that fails, and the player
        // has to be told with a message popup instead of being left behind the loader.
        Answer(Sent.FindIndex(s => s.Key == "UPDATE_PLAYER"), null);
        ShippedMenuBed.Settle();

        Assert.True(Popup(MessagePopupPanel.PopupName));
        Assert.False(ResourceManagerUI.Instance!.Loader!.IsActive);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_tier_skip_shows_the_servers_raised_points_and_a_failed_save_of_the_record_keeps_them(bool saved)
    {
        // Season 2's tiers are at 275 and 450: the server raised a player at 300 to 450 in the purchase.
        Shop.BuySeasonSkipTier(Item("VG_SKIP_SEASON_TIER"));
        // The skip adds 150 to the 300 points, and the 450 in SeasonPoints is the new total.
        Answer(0, Bought("Diamonds", 50, new JObject { ["RewardType"] = "SkipSeasonTier", ["SkippedPoints"] = 150, ["SeasonPoints"] = 450 }));
        Assert.Equal(450, Data.Player.SeasonRewards!.Current.Points);
        // The save follows directly after the purchase and has to contain the raised points.
        var (key, payload) = Sent[1];
        Assert.Equal("UPDATE_PLAYER", key);
        Assert.Contains("450", payload.ToString());

        Answer(1, saved ? new JObject() : null);
        ShippedMenuBed.Settle();

        Assert.Equal(450, Data.Player.SeasonRewards!.Current.Points);
        // A failed save brings up the retry dialog and a successful one does not; the points stay
        // at 450 either way, since the server has already granted them.
        Assert.Equal(!saved, log.Lines.Any(l => l.Message.StartsWith("ShowNativeRetryPopUp:", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_tier_skip_past_the_last_tier_is_refused_before_anything_is_paid()
    {
        // At 2375 points no further tier is left to skip to, so the purchase has to stop before a
        // request is sent.
        Data.Player.SeasonRewards!.Current.Points = 2375;

        Shop.BuySeasonSkipTier(Item("VG_SKIP_SEASON_TIER"));

        Assert.Empty(Sent);
    }

    /// <summary>
    /// Puts one deal into slot 0, 30 Sidekick cards for 800 cash, and selects an item for the given
    /// slot index. Passing 0 matches the deal and -1 matches none.
    /// </summary>
    static UIDailyDealItem CardDeal(int index)
    {
        Data.Player.DailyDeals = new DailyDeals
        {
            Slot = [new DailyDealSlot { Index = 0, ShortCode = "DD_SIDEKICK", Reward = "Sidekick", RewardType = RewardType.Card, CardType = CardType.Secondary, Currency = Currency.Cash, Quantity = 30, Price = 800 }],
        };
        return EquipItem.ItemToBuy = new UIDailyDealItem { Index = index, ShortCode = "DD_SIDEKICK", Reward = "Sidekick", RewardType = RewardType.Card, CardType = CardType.Secondary };
    }

    /// <summary>
    /// The card version of the conversion path: refused for cash, 8 diamonds converted, and the
    /// same deal bought again.
    /// </summary>
    [Fact]
    public void A_card_deal_short_of_cash_converts_then_buys_the_deal_again_and_grants_its_cards()
    {
        Shop.BuyCards(CardDeal(0));
        Assert.Equal(("DD_SIDEKICK", "Sidekick"), ((string?)Sent[0].Payload["SHORT_CODE"], (string?)Sent[0].Payload["CARD_NAME"]));
        Answer(0, Refused(6, "Cash", 8));
        ShippedMenuBed.Settle();
        Assert.Equal((8.0, NeededCash.Cards), (EquipItem.NeededCash, EquipItem.NeededCashType));

        ShippedMenuBed.Click("ConvertButton");
        // The new balance of 800 is exactly the price of the deal.
        Answer(1, Bought("Diamonds", 8, new JObject { ["PlayerCash"] = 800 }));
        ShippedMenuBed.Settle();
        Assert.Equal("DD_SIDEKICK", (string?)Sent[2].Payload["SHORT_CODE"]);
        Answer(2, Bought("Cash", 800, new JObject
        {
            ["RewardType"] = "Card", ["CardName"] = "Sidekick", ["CardType"] = "Secondary", ["Rarity"] = "Common",
            ["Cards"] = new JArray(new JObject { ["Name"] = "Sidekick", ["NumberOfCards"] = 30 }),
        }));
        ShippedMenuBed.Settle();

        // The slot is marked as purchased only through the repeated purchase, and the 30 cards
        // arrive in a single Sidekick item.
        Assert.True(Data.Player.DailyDeals!.Slot[0].Purchased);
        Assert.Equal(30, Data.Player.Items.Single(i => i.Name == "Sidekick").NumberOfCards);
        Assert.Equal(ShopControl.LastPurchase.Cards, Shop.Last);
    }

    [Fact]
    public void A_card_item_naming_no_deal_slot_is_refused_before_anything_is_paid()
    {
        // The item has a valid code but index -1, so no slot matches it. Nothing may be sent, and
        // the loader must not stay up.
        Shop.BuyCards(CardDeal(-1));
        ShippedMenuBed.Settle();

        Assert.Empty(Sent);
        Assert.False(ResourceManagerUI.Instance!.Loader!.IsActive);
    }
}
