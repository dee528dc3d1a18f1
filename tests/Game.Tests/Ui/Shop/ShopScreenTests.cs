/*
 * Builds the shipped shop prefab under a bare canvas in an engine sandbox, drives its tabs, tiles,
 * offers, daily deals and re-draw through their own methods, and reads back the objects and stored
 * keys they change. The constructor sets the content path, registers the components and installs a
 * signed-in backend before it loads the prefab, and xUnit runs it anew for each case. Much of the
 * state is static, so Dispose clears the shared values, and some tests restore further ones in a
 * finally block. Time is advanced by ticking the sandbox, so a duration is a number of ticks times
 * Frame.
 */
using System.Numerics;
using Engine;
using Engine.InputSystem;
using Engine.UI;
using Game.Tests.Analytics;
using Game.Tests.Wallet;
using static Enumerations;

namespace Game.Tests.Shop;

/// <summary>
/// The shipped shop panel: its tabs, the offer buttons' products and countdown, the daily-deal slots and the re-draw's
/// price steps and refund.
/// </summary>
public sealed class ShopScreenTests : IDisposable
{
    /// <summary>
    /// Seconds per tick: 50 ticks make one second of countdown.
    /// </summary>
    const float Frame = 0.02f;
    readonly EngineSandbox sandbox = new();
    readonly HeldBackend backend = new() { Authenticated = true };
    readonly ShopPanelDB shop;

    public ShopScreenTests()
    {
        Application.contentPath = RepositoryPaths.Content;
        GameScenes.RegisterComponents();
        BackendService.Backend = backend;
        var canvas = new GameObject("Canvas", typeof(RectTransform));
        canvas.AddComponent<Canvas>();
        shop = EngineObject.Instantiate(Resources.Load<GameObject>("UiElements/ShopNew")!, canvas.transform).GetComponent<ShopPanelDB>()!;
    }

    /// <summary>
    /// These values are static and outlive the test object. xUnit calls Dispose after a failed case
    /// too, so the next one does not inherit offers, clocks or a beta flag. A test that changes
    /// another static value has to put it back itself.
    /// </summary>
    public void Dispose()
    {
        Data.MPBetaRelease = false;
        Data.Player.Offers = [];
        Data.ServerTime = null;
        Data.ClientTime = null;
        Assets.DataModels.MetaData.UI_AB_Testing = null;
        Assets.DataModels.MetaData.Cards = null;
        GetDataControl.PlayerDataReceived = false;
        BackendService.Backend = null;
        sandbox.Dispose();
    }

    // A crate sold under a name the crate names do not know (the cash-bought heavy crate) is named by the crate it grants.
    [Theory]
    [InlineData("Heavy Crate (bought with cash)", "Gold", "HEAVY CRATE")]
    [InlineData("Giant Crate(Brinkvale)", "Giant", "MASSIVE CRATE")]
    [InlineData("Mystery box", "", "NO CRATE")]
    public void A_crate_tile_is_named_by_its_display_name_or_else_by_the_crate_it_grants(string displayName, string reward, string shown)
    {
        // The search includes inactive objects, since a tile may sit on a tab that is not showing.
        // The good is handed straight to the tile's callback, so no catalogue request is needed.
        // When neither the display name nor the reward leads to a crate, the tile falls back to NO
        // CRATE.
        var tile = shop.GetComponentsInChildren<ShopButton>(true).First(b => b.ShortCode == "VG_CRATE_GOLD_CASH");
        var good = new VirtualGood("VG_CRATE_GOLD_CASH", "", Currency.Cash, RewardType.Crate, 6000, null, 1, null)
            { DisplayName = displayName, Reward = reward, Status = Status.Initialized };

        tile.VirtualGoodDataCallback(good);

        Assert.Equal(shown, tile.DisplayName!.text);
    }

    // The three packs all hold up to 100,000 cash, which by amount alone would show one picture on each.
    [Fact]
    public void Each_cash_pack_tile_shows_a_picture_of_its_own_from_the_shipped_catalogue()
    {
        // ToDictionary throws on a repeated key, so a short code listed twice in the catalogue, or
        // an asset name listed twice in the manifest, fails the test here.
        var goods = Catalogue.Read(BackendService.GSObject.FromJson(ShippedShop.Set.ToString())!).ToDictionary(g => g.ShortCode!);
        var files = Newtonsoft.Json.Linq.JObject.Parse(File.ReadAllText(Path.Combine(RepositoryPaths.Content, "bundles", "ui", "manifest.json")))["assets"]!
            .ToDictionary(a => (string)a["name"]!, a => (string)a["file"]!);
        // A tile whose short code the catalogue lacks gets null from the lookup and drops out, as
        // does a tile that grants anything but cash.
        var tiles = shop.GetComponentsInChildren<ShopButton>(true).Where(b => goods.GetValueOrDefault(b.ShortCode)?.RewardType == RewardType.Cash).ToList();

        var pictures = tiles.Select(tile =>
        {
            tile.VirtualGoodDataCallback(goods[tile.ShortCode]);
            var name = tile.GetComponentInChildren<ImageLoader>(true)!.ImageNameNew;
            Assert.True(files.ContainsKey(name), $"{tile.ShortCode} shows {name}, which the ui bundle does not hold");
            // The hash is taken over the file's bytes, not its name, so two names for the same
            // picture count as one and fail the distinct check below.
            return Convert.ToHexString(System.Security.Cryptography.SHA256.HashData(File.ReadAllBytes(Path.Combine(RepositoryPaths.Content, "bundles", "ui", files[name]))));
        }).ToList();

        Assert.Equal(3, tiles.Count);
        Assert.Equal(3, pictures.Distinct().Count());
    }

    /// <summary>
    /// Positions 0 and 1 both lead to the diamonds tab, but with the beta flag set position 1
    /// selects nothing. Position 7 has no tab and also clears the selection.
    /// </summary>
    [Theory]
    [InlineData(0, false, "TabDiamonds")]
    [InlineData(1, false, "TabDiamonds")]
    [InlineData(1, true, null)]
    [InlineData(2, false, "TabCash")]
    [InlineData(3, false, "TabCrates")]
    [InlineData(4, false, "TabOffers")]
    [InlineData(7, false, null)]
    public void A_shop_position_selects_its_tab_and_hides_the_one_before(int pos, bool beta, string? expected)
    {
        Data.MPBetaRelease = beta;
        Assert.Equal("TabCrates", shop.SelectedCategory!.name);

        shop.SetShopPos(pos);

        // An absent selection becomes null here, so it can be compared with the cases that expect
        // no tab. In those cases no tab's name equals the expected value, and the checks below
        // then require every tab to be unselected and every content panel transparent, the crates
        // panel from the start included.
        Assert.Equal(expected, shop.SelectedCategory.Exists() ? shop.SelectedCategory!.name : null);
        var tabs = shop.GetComponentsInChildren<ShopCategoryButton>(true);
        Assert.All(tabs, t => Assert.Equal(t.name == expected, t.IsSelected));
        Assert.All(tabs, t => Assert.Equal(t.name == expected ? 1f : 0f, t._contentPanel!.GetComponent<CanvasGroup>()!.alpha));
    }

    [Fact]
    public void The_tab_row_is_the_shop_bar_whose_glow_follows_the_named_tab_and_whose_creation_leaves_the_tabs_in_place()
    {
        var tabs = shop.GetComponentsInChildren<ShopCategoryButton>(true);
        var glows = tabs.ToDictionary(t => t.name, t => t._highlightObject!.GetComponent<Image>()!);

        // The call is static and gets only a tab name, so the test also covers how the bar finds
        // its own tabs.
        ShopNavigation.SetActiveShopNavigationlUI_UX("TabCash");

        Assert.All(glows, g => Assert.Equal(g.Key == "TabCash", g.Value.enabled));
        // Only the glow may differ between tabs: each one must stay active and clickable,
        // whichever is named.
        Assert.All(tabs, t => Assert.True(t.gameObject.activeInHierarchy && t.GetComponent<Button>()!.interactable, t.name));
    }

    [Theory]
    [InlineData(1, "TabCrates")]
    [InlineData(0, "TabCash")]
    public void Without_offers_the_offers_tab_goes_and_the_crates_show_only_when_the_last_showing_had_offers(int offersBefore, string expected)
    {
        // The first showing lets the panel take note of whether there were offers; they are
        // emptied only afterwards. Position 2 then moves to the cash tab, so that a switch is
        // visible: with one offer before, the check goes to TabCrates, and with none it stays on
        // TabCash.
        Data.Player.Offers = [.. Enumerable.Range(0, offersBefore).Select(i => new Offer { ID = "O" + i })];
        shop.OnCustomEnable();
        Data.Player.Offers = [];
        shop.SetShopPos(2);

        shop.CheckWhatToShowInShop();

        Assert.Equal(expected, shop.SelectedCategory!.name);
        Assert.False(shop.GetComponentsInChildren<ShopCategoryButton>(true).Single(t => t.name == "TabOffers").gameObject.activeSelf);
    }

    [Fact]
    public void Choosing_the_daily_deals_tab_clears_its_badge_and_choosing_it_again_changes_nothing()
    {
        var deals = shop.GetComponentsInChildren<ShopCategoryButton>(true).Single(t => t.name == "TabDailyDeals");
        // The panel opens on the crates tab, so this first click is a real change of tab and
        // writes the key.
        shop.OnCategoryClick(deals);
        Assert.Equal("false", KeyValueStore.GetString(ShopPanelDB.NewDailyDealKey, ""));

        // Writing "true" back plants a marker. The tab is already selected, so a second click that
        // did any work would turn it to "false" again.
        KeyValueStore.SetString(ShopPanelDB.NewDailyDealKey, "true");
        shop.OnCategoryClick(deals);
        Assert.Equal("true", KeyValueStore.GetString(ShopPanelDB.NewDailyDealKey, ""));
    }

    /// <summary>
    /// The featured number is a zero-based index into the products; that product is shown apart and
    /// the rest become tiles, in their order. Featured 2 of cash, card and crate leaves cash and
    /// card as tiles. The card type and rarity are filled in for every product, whatever its reward
    /// type.
    /// </summary>
    static UISpecialOffer Offer(int duration, int featured, params (RewardType Type, string Icon, int Quantity)[] products) => new()
    {
        ShortCode = "OFFER_TEST",
        OfferDuration = duration,
        FeaturedItem = featured,
        Title = "Offer_Title_Starter",
        Discount = "60",
        UIOfferConfig = new UIOfferConfig(),
        OfferItems = [.. products.Select(p => new UISpecialOfferItem { RewardType = p.Type, Icon = p.Icon, Quantity = p.Quantity, CardType = CardType.Primary, Rarity = CardRarity.Rare })],
    };

    /// <summary>
    /// The logged word is opposite to the finger's way: a drag towards negative x is SWIPE RIGHT,
    /// one towards positive x SWIPE LEFT. A diagonal with the larger part sideways still counts, a
    /// straight vertical drag does not, and with the panel hidden (alpha 0) even a full sideways
    /// drag logs nothing.
    /// </summary>
    [Theory]
    [InlineData(-300f, 0f, 1f, "SWIPE RIGHT")]
    [InlineData(-250f, 200f, 1f, "SWIPE RIGHT")]
    [InlineData(300f, -250f, 1f, "SWIPE LEFT")]
    [InlineData(0f, 300f, 1f, null)]
    [InlineData(-300f, 0f, 0f, null)]
    public void A_swipe_across_the_shown_shop_is_logged_against_its_way_and_leaves_the_tab(float x, float y, float alpha, string? logged)
    {
        // The recording service appends to this list, so it has to be registered, with logging
        // enabled, before the swipe. The screen name set below comes back as the event's
        // UILocation.
        var calls = new List<(string Name, Dictionary<string, object?>? Parameters)>();
        AnalyticsManager.Instance.RegisterService(new AnalyticsBed.Recording(calls));
        AnalyticsHelper.LoggingEnabled = true;
        AnalyticsBed.LoadPlayer();
        ViewControl.Control = new GameObject("ViewControl").AddComponent<ViewControl>();
        ViewControl.Control.CurrentScreenName = "SHOP SCREEN";
        var input = InputSimulator.Install();
        if (alpha > 0f)
            shop._showHidePaneleFade!.ShowInstantly();
        else
            shop._showHidePaneleFade!.HideInstantly();
        EngineSandbox.Tick(1, Frame);

        var from = new Vector2(640f, 360f);
        input.Touch(0, from);
        EngineSandbox.Tick(1, Frame);
        // The finger travels in three equal steps with a tick after each, so the shop sees a drag
        // and not one jump. For x = -300 the touch passes 540, 440 and 340, starting from 640.
        for (var i = 1; i <= 3; i++)
        {
            input.Touch(0, from + new Vector2(x, y) * (i / 3f));
            EngineSandbox.Tick(1, Frame);
        }
        input.Lift(0);
        EngineSandbox.Tick(1, Frame);

        // Other events may be recorded as well, so only the interface interactions are compared;
        // the hidden and vertical cases expect an empty list.
        var taps = calls.Where(c => c.Name == "uiInteraction").Select(c => (c.Parameters!["UIName"], c.Parameters["UILocation"]));
        Assert.Equal(logged is null ? [] : [(logged, "SHOP SCREEN")], taps);
        Assert.Equal("TabCrates", shop.SelectedCategory!.name);
    }

    // The crates tab is the one shown on opening: each showing of the shop reports its panel's impression once.
    [Fact]
    public void Each_showing_of_the_shop_reports_the_shown_panels_impression_once()
    {
        var calls = new List<(string Name, Dictionary<string, object?>? Parameters)>();
        AnalyticsManager.Instance.RegisterService(new AnalyticsBed.Recording(calls));
        AnalyticsHelper.LoggingEnabled = true;
        AnalyticsBed.LoadPlayer();
        ShippedShop.Load();
        Data.ServerTime = Data.ClientTime = new DateTime(2026, 1, 5, 22, 58, 5);
        // A local function, so each call filters the list as it stands at that moment.
        string[] Impressions() => [.. calls.Where(c => c.Name == "shopImpression").Select(c => (string)c.Parameters!["shopType"]!)];

        shop.OnCustomEnable();
        // Three ticks, not one: a panel that reported on every frame would leave more than one
        // entry here.
        EngineSandbox.Tick(3, Frame);
        Assert.Equal(["Crates"], Impressions());

        // The shop is hidden before it is enabled again, which makes the second enable a new
        // showing that owes its own impression.
        shop.OnCustomDisable();
        shop.OnCustomEnable();
        EngineSandbox.Tick(3, Frame);
        Assert.Equal(["Crates", "Crates"], Impressions());
    }

    /// <summary>
    /// Clones the panel's own template into the offers parent, without going through the shop's
    /// offer list. The clone's root is switched on explicitly, and the OfferButton component is
    /// looked up beneath it, inactive children included.
    /// </summary>
    OfferButton NewOfferButton()
    {
        var root = EngineObject.Instantiate(shop.OfferButton!, shop.OffersParent!.transform);
        root.SetActive(true);
        return root.GetComponentInChildren<OfferButton>(true)!;
    }

    [Fact]
    public void An_offer_button_lays_out_its_products_around_the_featured_one()
    {
        var button = NewOfferButton();
        button.SetSpecialOffer(Offer(3600, 2, (RewardType.Cash, "Money_01", 5000), (RewardType.Card, "Kestrel", 1), (RewardType.Crate, "Gold", 1)), null, null);

        // The crate at index 2 is the featured product, so only cash and the card appear here.
        // Counts are written with a thousands separator, and the card shows its count even when it
        // is one.
        Assert.Equal(["CASH", "Kestrel"], button.ProductTiles.Select(t => t.ItemName!.text));
        Assert.Equal(["x5,000", "x1"], button.ProductTiles.Select(t => t.Quantity!.text));
        Assert.Equal(536f, button.OfferProductParent!.sizeDelta.X);
        Assert.True(button.OfferProductsScroll!.activeSelf);
        Assert.Equal(new Vector2(-41f, -90f), button.FeaturedOfferProductRT!.anchoredPosition);
        Assert.Equal("<size=100%>+60%\n<size=65%>MORE", button.DiscountTXT!.text);
        Assert.Equal("CREW UP", button.OfferTitle!.text);

        // With a single product, which is also the featured one, there are no tiles: the scroll
        // area is switched off and the featured product sits 71 units lower, at -161 instead of
        // -90.
        var single = NewOfferButton();
        single.SetSpecialOffer(Offer(3600, 0, (RewardType.Crate, "Gold", 1)), null, null);
        Assert.Empty(single.ProductTiles);
        Assert.Equal(100f, single.OfferProductParent!.sizeDelta.X);
        Assert.False(single.OfferProductsScroll!.activeSelf);
        Assert.Equal(new Vector2(-41f, -161f), single.FeaturedOfferProductRT!.anchoredPosition);
    }

    [Fact]
    public void An_offer_button_counts_down_and_removes_itself_a_second_before_the_end()
    {
        var button = NewOfferButton();
        // The root is taken now because the button removes the whole clone, and its parent could
        // not be asked for afterwards.
        var root = button.transform.parent!.gameObject;
        button.SetSpecialOffer(Offer(5, 0, (RewardType.Crate, "Gold", 1)), null, null);

        // 150 ticks are 3 seconds of the 5, so the button still stands. The 60 further ticks make
        // 4.2 seconds, past the removal at 4 but short of the offer's end.
        EngineSandbox.Tick(150, Frame);
        Assert.True(root.Exists());
        Assert.StartsWith("ENDS IN ", button.Timer!.text);

        EngineSandbox.Tick(60, Frame);
        Assert.False(root.Exists());
    }

    [Fact]
    public void Showing_the_shop_makes_offer_buttons_up_to_the_shop_limit_after_the_template_and_hiding_it_removes_them()
    {
        ShippedShop.Load();
        // Both clocks are fixed at the same moment, so the remaining times can be foretold. From
        // 22:58:05 to the offers' expiry at midnight is 1 hour, 1 minute and 55 seconds, or 3715
        // seconds; the label further down drops the seconds.
        Data.ServerTime = Data.ClientTime = new DateTime(2026, 1, 5, 22, 58, 5);
        Assets.DataModels.MetaData.UI_AB_Testing = new Assets.DataModels.UI_AB_TestingDataModel { Offers = new Assets.DataModels.Offers { ShopLimit = 2 } };
        Data.Player.Offers = [.. Enumerable.Range(0, 5).Select(i => new Offer { ID = "O" + i, ShortCode = "OFFER_" + i, Expiration = new DateTime(2026, 1, 6), Products = [new CrateOffer(CrateType.Gold)] })];

        shop.OnCustomEnable();

        Assert.Equal(2, shop.OfferButtons.Count);
        // Index 0 belongs to the template, so the first clone stands at 1. Five offers against a
        // limit of 2 leave two buttons.
        Assert.Equal([1, 2], shop.OfferButtons.Select(b => b.transform.GetSiblingIndex()));
        Assert.Equal(3715f, shop.OfferButtons[0].GetComponentInChildren<OfferButton>()!.SecondsLeft, 1f);
        Assert.True(shop.GetComponentsInChildren<ShopCategoryButton>(true).Single(t => t.name == "TabOffers").gameObject.activeSelf);
        EngineSandbox.Tick(1, Frame);
        Assert.Equal("NEW DEALS IN 1h 1m", shop.Duration!.text);

        // Hiding the shop empties its list, so a copy is kept to check that the objects themselves
        // are gone too, after a tick has passed.
        var made = shop.OfferButtons.ToList();
        shop.OnCustomDisable();
        EngineSandbox.Tick(1, Frame);
        Assert.Empty(shop.OfferButtons);
        Assert.All(made, b => Assert.False(b.Exists()));
    }

    /// <summary>
    /// The popup is a prefab of its own, separate from the shop panel, and Init runs before any
    /// offer is given to it.
    /// </summary>
    OfferPopup NewOfferPopup()
    {
        var popup = EngineObject.Instantiate(Resources.Load<GameObject>("Prefabs/Popups/OfferPopup")!).GetComponent<OfferPopup>()!;
        popup.Init();
        return popup;
    }

    [Fact]
    public void The_offer_popup_starts_its_countdown_ten_seconds_early_and_a_spender_sees_no_ad_note()
    {
        // Set before the popup is made, since the ad note and the close button's place depend on
        // it. Dispose does not touch this flag, so the finally block resets it.
        Data.Player.IsSpender = true;
        try
        {
            var popup = NewOfferPopup();
            popup.SetSpecialOffer(Offer(3600, 1, (RewardType.Diamonds, "Diamonds_01", 100), (RewardType.Card, "Kestrel", 4), (RewardType.Cash, "Money_01", 1)));

            // 3600 seconds less ten. The card at index 1 is featured, which leaves diamonds and
            // cash as tiles.
            Assert.Equal(3590f, popup.SecondsLeft);
            Assert.Equal(["DIAMONDS", "CASH"], popup.ProductTiles.Select(t => t.ItemName!.text));
            // A cash product of one has no count of its own; a weapon card of one has.
            Assert.Equal("", popup.ProductTiles[1].Quantity!.text);
            Assert.Equal("x4", popup.FeaturedOfferProduct!.Quantity!.text);
            Assert.Equal("<size=100%>+60%\n<size=65%>VALUE", popup.DiscountTXT!.text);
            Assert.False(popup.RemoveAdsTitle!.activeSelf);
            Assert.Equal(Vector2.Zero, popup.CloseButton!.anchoredPosition);

            // Copied first, because unloading empties the popup's own list and the tiles must
            // still be checked for removal.
            var tiles = popup.ProductTiles.ToList();
            popup.UnloadIMages(popup);
            EngineSandbox.Tick(1, Frame);
            Assert.Empty(popup.ProductTiles);
            Assert.All(tiles, t => Assert.False(t.Exists()));
        }
        finally
        {
            Data.Player.IsSpender = false;
        }
    }

    [Fact]
    public void An_offer_popup_with_less_than_ten_seconds_left_closes_at_once()
    {
        // The popup is shown first so that there is something to close. Taking ten seconds from 5
        // would go below zero; the countdown stops at 0 instead, and the popup is already closing
        // when SetSpecialOffer returns, without a tick.
        var popup = NewOfferPopup();
        popup.Show();

        popup.SetSpecialOffer(Offer(5, 0, (RewardType.Crate, "Gold", 1)));

        Assert.Equal(0f, popup.SecondsLeft);
        Assert.Equal(PopupState.Closing, popup.PopupState);
    }

    /// <summary>
    /// A deal in an unlocked slot and not yet bought, so that a test only has to vary the reward,
    /// or the purchase and currency, to reach the rule it checks.
    /// </summary>
    static UIDailyDealItem Deal(RewardType type, string reward, CardType card = CardType.None) => new()
    {
        RewardType = type, Reward = reward, CardType = card, Rarity = CardRarity.Common, Currency = Currency.Cash, Price = 2500, Quantity = 10, SlotUnlocked = true,
    };

    [Fact]
    public void A_weapon_deal_owned_at_the_top_level_is_not_available_but_a_reward_named_with_not_is()
    {
        var slot = shop.ShopDailyDealButtons[0];
        // The top level is asked from Data, not written as a number, so the test holds when the
        // level table changes.
        var maxed = Data.MaxLevel("Kestrel");
        Data.Item_Upgradable["Kestrel"] = new PlayerDataManager.Item(ItemType.Primary, "Kestrel", maxed, 0, null, string.Empty, AttachmentType.None, 0);
        try
        {
            slot.SetUpButton(Deal(RewardType.Card, "Kestrel", CardType.Primary));
            Assert.Null(slot.ItemToBuy);
            Assert.Equal("NOT AVAILABLE", slot.FinishedText!.text);
            Assert.True(slot.ItemNotAvailable!.activeSelf);

            // The same slot is set up again, so this also shows that the not-available mark of the
            // deal before it is taken away.
            slot.SetUpButton(Deal(RewardType.Crate, "Notorious"));
            Assert.NotNull(slot.ItemToBuy);
            Assert.False(slot.ItemNotAvailable.activeSelf);
            Assert.True(slot.InGameCurrency!.activeSelf);
        }
        finally
        {
            Data.Item_Upgradable.Remove("Kestrel");
        }
    }

    // The day's deals may fill fewer slots than the shop has: the rest read as locked or not available, never as a blank card.
    [Theory]
    [InlineData(1, true)]
    [InlineData(2, false)]
    public void A_slot_the_days_deals_leave_empty_is_locked_until_its_rank_and_then_not_available(int region, bool locked)
    {
        // The slot at index 2 opens at region 2: in region 1 it is locked and its text names the
        // player level that region 2 needs, and in region 2 it is open but has nothing to sell.
        // The item's bar and level stay hidden either way.
        var slot = shop.ShopDailyDealButtons[2];
        var before = Data.Player.Region;
        Data.Player.Region = region;
        try
        {
            slot.SetUpEmptySlot(2);

            Assert.Null(slot.ItemToBuy);
            Assert.Equal((locked, !locked, false, false), (slot.ItemLocked!.activeSelf, slot.ItemNotAvailable!.activeSelf, slot.ItemBar!.activeSelf, slot.ItemLevel!.activeSelf));
            Assert.Equal(locked ? LocalizationController.GetSingleText("Unlock_Level").Replace("#NUMBER%", Data.PlayerLevelForRegion(2).ToString(System.Globalization.CultureInfo.InvariantCulture), StringComparison.Ordinal)
                : "NOT AVAILABLE", slot.FinishedText!.text);
        }
        finally
        {
            Data.Player.Region = before;
        }
    }

    [Theory]
    [InlineData(false, Currency.Cash, false)]
    [InlineData(true, Currency.Cash, true)]
    [InlineData(true, Currency.Free, false)]
    public void A_bought_paid_card_deal_offers_its_ad_restock_and_any_other_deal_hides_it(bool purchased, Currency currency, bool offered)
    {
        // The daily-deal ad is enabled first, so only the purchase and the currency decide the
        // outcome. The restock needs both a bought deal and a price: an unbought cash deal and a
        // bought free one each hide the button.
        var slot = shop.ShopDailyDealButtons[0];
        (Data.Player.AdSettings ??= new AdConfigurationDataModel()).GetAdSettings(AdTypes.DAILY_DEAL).enabled = true;
        var deal = Deal(RewardType.Card, "Kestrel", CardType.Primary);
        (deal.Purchased, deal.Currency) = (purchased, currency);

        slot.SetUpButton(deal);

        Assert.Equal(offered, slot.AdButton!.gameObject.activeSelf);
        if (offered)
            Assert.Equal(LocalizationController.GetSingleText("Reload_Stock"), slot.AdsText!.text);
    }

    /// <summary>
    /// Three price steps, 10, 20 and 40 diamonds, picked by the number of re-draws already made.
    /// </summary>
    static VirtualGood RedrawPrices() =>
        new(RefreshDailyDeals.CostShortCode, "Daily Deals Refresh", Currency.Diamonds, RewardType.Refresh, 10, [10, 20, 40], 1, null) { Status = Status.Initialized };

    [Theory]
    [InlineData(0, "Refresh 10", true)]
    [InlineData(2, "Refresh 40", true)]
    [InlineData(3, "Refresh", false)]
    public void The_redraw_takes_the_price_step_of_the_redraws_made_today(int made, string label, bool takesTaps)
    {
        var redraw = shop.GetComponentInChildren<RefreshDailyDeals>(true)!;
        // The count is stored before the callback, which reads it to choose the step: 0 gives 10
        // and 2 gives 40. A count of 3 is past the last step, so the label loses its price and the
        // button stops taking taps.
        KeyValueStore.SetInt(RefreshDailyDeals.RefreshedKey, made);

        redraw.OnCostCallback(RedrawPrices());

        Assert.Equal(label, redraw.GetComponentInChildren<Text>(true)!.text);
        Assert.Equal(takesTaps, redraw._button!.interactable);
    }

    [Fact]
    public void A_failed_redraw_refunds_the_price_shown_and_gives_the_price_step_back()
    {
        var redraw = shop.GetComponentInChildren<RefreshDailyDeals>(true)!;
        // With one re-draw made, the callback shows the second step, 20. Raising the count to 2
        // afterwards stands for the re-draw that was just paid for and is about to fail.
        KeyValueStore.SetInt(RefreshDailyDeals.RefreshedKey, 1);
        redraw.OnCostCallback(RedrawPrices());
        KeyValueStore.SetInt(RefreshDailyDeals.RefreshedKey, 2);

        redraw.OnRefreshComplete(new BackendService.LogEventResponse(null, true, BackendService.GSObject.FromJson("{\"error\":\"timeout\"}")));

        Assert.Equal(1, KeyValueStore.GetInt(RefreshDailyDeals.RefreshedKey, -1));
        // The refund is the newest journal entry. It has to be the 20 that was shown; a price
        // looked up again from the raised count of 2 would give 40.
        var refund = Purchase.Journal[^1];
        Assert.Equal((IAPManager.CreditDiamondsKey, 20d), (refund.ScriptShortCode, refund.Amount));
    }
}
