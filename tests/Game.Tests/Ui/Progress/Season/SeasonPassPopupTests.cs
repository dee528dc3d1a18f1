/*
 * Instantiates the shipped season pass and tier-skip popups in an engine sandbox and checks their
 * feature rows, reward previews and buy taps. The constructor makes season 2 the running one; each
 * test then loads a popup, calls OnCustomEnable itself and, where a price matters, hands over a
 * good through VirtualGoodDataCallback before it taps. The outcome of a tap is read from shared
 * state: EquipItem.ItemToBuy when the purchase goes ahead, IAPManager's LastPurchasedVirtualGood
 * when diamonds are short. Season settings and configuration are static, so Dispose resets them
 * after each test.
 */
using Assets.DataModels;
using Engine;
using Engine.UI;
using Game.Tests.Items;
using RuntimeData = Assets.DataModels.RuntimeData.RuntimeData;
using RuntimeSeasonDataModel = Assets.DataModels.RuntimeData.RuntimeSeasonDataModel;
using static Enumerations;

namespace Game.Tests.Season;

/// <summary>The shipped season pass popup and tier-skip popup: feature rows from both passes' settings, prices and buy taps.</summary>
public sealed class SeasonPassPopupTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so the sandbox exists before
    /// ItemsFixture is built and is disposed after it.
    /// </summary>
    readonly EngineSandbox sandbox = new();
    readonly ItemsFixture items;
    /// <summary>
    /// The season document as it stood once ItemsFixture was built. It may be null, and Dispose
    /// puts it back because a test replaces MetaData.SeasonPass.
    /// </summary>
    readonly SeasonPassDataModel? shipped;

    public SeasonPassPopupTests()
    {
        items = new ItemsFixture();
        shipped = MetaData.SeasonPass;
        Application.contentPath = RepositoryPaths.Content;
        GameScenes.RegisterComponents();
        RuntimeData.SeasonConfig = new RuntimeSeasonDataModel { Current = 2, Previous = 1, Counter = 2, CurrentIsActive = true };
        Data.Player.SeasonRewards = new SeasonRewards { Current = new OneSeason { SeasonNo = 2 } };
    }

    public void Dispose()
    {
        MetaData.SeasonPass = shipped;
        RuntimeData.SeasonConfig = null;
        items.Dispose();
        sandbox.Dispose();
    }

    static T Popup<T>(string name) where T : Behaviour =>
        EngineObject.Instantiate(Resources.Load<GameObject>(PopupController.PopupFolder + name)!).GetComponent<T>()!;

    /// <summary>
    /// The one string serves as both of the first two arguments, so a test can recognise the good
    /// by its ShortCode.
    /// </summary>
    static VirtualGood Good(string code, float cost, Status status = Status.Initialized) =>
        new(code, code, Currency.Diamonds, RewardType.Diamonds, cost, null, 1, null) { Status = status };

    /// <summary>
    /// Reads a column in hierarchy order, inactive rows included. A row is ticked when its check
    /// object is switched on and dimmed when its text has an alpha below 1.
    /// </summary>
    static List<(string Text, bool Ticked, bool Dimmed)> Rows(RectTransform column) =>
        [.. column.GetComponentsInChildren<SeasonPassFeature>(true).Select(f => (f.FeatureText!.text, f.Check!.gameObject.activeSelf, f.FeatureText.color.a < 1f))];

    [Fact]
    public void Each_feature_row_shows_in_both_columns_with_the_better_value_ticked_where_the_pass_has_it()
    {
        // Each pass holds the better value of one shared feature, so the rows must combine both:
        // cash takes 2 over 1.5, giving (2 - 1) = 100% more, and timers take 0.5 over 0.75, giving
        // (1 - 0.5) = 50% faster.
        MetaData.SeasonPass = new SeasonPassDataModel
        {
            Pass = new SeasonPassSettings { DoubleCash = true, CashMultiplier = 2f, HalfCrateTimers = true, TimersMultiplyer = 0.75f },
            PremiumPass = new SeasonPassSettings { DoubleCash = true, CashMultiplier = 1.5f, HalfCrateTimers = true, TimersMultiplyer = 0.5f, SkipTrierBoost = true, TiersToSkip = 5 },
            Seasons = [],
        };
        var popup = Popup<SeasonPassPopup>("SeasonPassPopup");

        popup.OnCustomEnable();

        var regular = Rows(popup.RegularPassFeatureParent!);
        var premium = Rows(popup.PremiumPassFeatureParent!);
        Assert.Equal(regular.Select(r => r.Text), premium.Select(r => r.Text));
        Assert.Equal(["Unlock the pass rewards", "Skip 5 tiers at once", "100% more cash", "Crates open 50% faster"], regular.Select(r => r.Text));
        // Only the premium pass skips tiers: dimmed and unticked in the regular column.
        Assert.Equal((false, true), (regular[1].Ticked, regular[1].Dimmed));
        Assert.All(premium, r => Assert.Equal((true, false), (r.Ticked, r.Dimmed)));
    }

    [Fact]
    public void The_instant_rewards_show_as_previews_that_claim_nothing()
    {
        var popup = Popup<SeasonPassPopup>("SeasonPassPopup");

        popup.OnCustomEnable();

        var tiles = popup.RegularPassInstantRewardParent!.GetComponentsInChildren<SeasonPassRewardPreviewControl>(true);
        Assert.Equal(Data.GetInstatnSeasonRewards(Enumerations.Season.Current, Pass.Regular).Count, tiles.Length);
        Assert.NotEmpty(popup.PremiumPassInstantRewardParent!.GetComponentsInChildren<SeasonPassRewardPreviewControl>(true));
        tiles[0].OnCollectReward();
        Assert.All(tiles, t => Assert.Equal(ClanRewardState.Preview, t.ClanRewardState));
        Assert.Empty(items.Backend.Sent);
    }

    [Fact]
    public void A_pass_tap_before_its_price_is_refused_and_one_short_of_diamonds_remembers_the_good()
    {
        var popup = Popup<SeasonPassPopup>("SeasonPassPopup");
        popup.OnCustomEnable();
        // Static, so it is cleared first; otherwise a good left from elsewhere would spoil the
        // null checks below.
        EquipItem.ItemToBuy = null;

        popup.OnSeasonPassButtonClick();
        Assert.Null(EquipItem.ItemToBuy);
        Assert.False(popup.RegularCostWithAnchorGO!.activeSelf);

        var good = Good("VG_SEASON_PASS", 500);
        popup.VirtualGoodDataCallback(good);
        // One diamond under the price of 500: the good is remembered but does not become the item
        // to buy. At exactly 500 the tap goes through.
        IAPManager.Instance.playerDiamonds = 499;
        popup.OnSeasonPassButtonClick();

        Assert.True(popup.RegularCostWithAnchorGO.activeSelf);
        Assert.Equal("500", popup.RegularCostWithAnchor!.text);
        Assert.Same(good, IAPManager.Instance.LastPurchasedVirtualGood);
        Assert.Null(EquipItem.ItemToBuy);

        IAPManager.Instance.playerDiamonds = 500;
        popup.OnSeasonPassButtonClick();
        Assert.Equal("VG_SEASON_PASS", EquipItem.ItemToBuy!.ShortCode);
    }

    [Theory]
    [InlineData(Status.Initialized, true)]
    [InlineData(Status.NotFound, false)]
    public void The_skip_popup_offers_the_skip_only_with_its_price(Status status, bool offered)
    {
        var popup = Popup<SkipTierSeasonPass>("SkipTearSeasonPassPopup");
        popup.OnCustomEnable();
        EquipItem.ItemToBuy = null;

        // The handler is called directly, even when the button is hidden, so with NotFound it must
        // itself leave ItemToBuy null.
        popup.VirtualGoodDataCallback(Good("VG_SKIP_SEASON_TIER", 50, status));
        popup.OnSkipSeasonTierButtonClick();

        Assert.Equal(offered, popup.SkipTearButton!.activeSelf);
        // The layout gives the backdrop a loader to show it in.
        Assert.Equal("SkipTierBackground", popup.Background?.ImageNameNew);
        Assert.Equal(offered ? "50" : "SERVER NOT AVAILABLE", offered ? popup.ButtonText!.text : popup.DescriptionText!.text);
        Assert.Equal(offered ? "VG_SKIP_SEASON_TIER" : null, EquipItem.ItemToBuy?.ShortCode);
    }
}
