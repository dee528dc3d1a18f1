/*
 * Exercises Data's crate-name mapping and its daily-deal pricing, first with hand-built goods and
 * then with the shipped shop set. The constructor puts a new player and a HeldBackend into static
 * state that the code under test reads, so Dispose has to take the backend out again. Deal tests
 * set the player's slots, run the pricing and read the slots back; a save is seen only as an
 * UPDATE_PLAYER request held by the backend. Tests on shipped data must call ShippedShop.Load
 * before anything reads the wallet.
 */
using Game.Tests.Prefs;
using Newtonsoft.Json.Linq;
using static Enumerations;

namespace Game.Tests.Wallet;

/// <summary>The rules that read the catalogue: a crate good's name gives its crate, and the daily deals take the catalogue's prices for the player's region.</summary>
public sealed class CatalogueRulesTests : IDisposable
{
    readonly EngineSandbox engine = new();
    readonly PrefsFolder folder = new();
    readonly HeldBackend backend = new() { Authenticated = true };

    public CatalogueRulesTests()
    {
        folder.Start();
        Data.Player = new PlayerDataManager.PlayerData { PlayerID = "player-1", Region = 1 };
        BackendService.Backend = backend;
    }

    public void Dispose()
    {
        BackendService.Backend = null;
        folder.Dispose();
        engine.Dispose();
    }

    /// <summary>
    /// The match covers case and trailing blanks: "giant crate" and "Magical Crate " both fall to
    /// None. The shown name can differ from the good's own, as "Giant Crate" shows as MASSIVE
    /// CRATE.
    /// </summary>
    [Theory]
    [InlineData("Vanity Crate", CrateType.MaskAndSkin, "VANITY CRATE")]
    [InlineData("Weapon Skin", CrateType.WeaponSkin, "WEAPON SKIN CRATE")]
    [InlineData("Super Magical Crate", CrateType.SuperMagical, "LEGENDARY CRATE")]
    [InlineData("Magical Crate", CrateType.Magical, "EPIC CRATE")]
    [InlineData("Giant Crate", CrateType.Giant, "MASSIVE CRATE")]
    [InlineData("giant crate", CrateType.None, "NONE")]
    [InlineData("Magical Crate ", CrateType.None, "NONE")]
    [InlineData("", CrateType.None, "NONE")]
    public void A_crate_goods_whole_name_gives_its_crate_and_any_other_name_none(string name, CrateType type, string shown)
    {
        Assert.Equal((type, shown), (Data.GetCrateType(name), Data.GetCrateName(name)));
    }

    [Fact]
    public void Every_shipped_crate_good_named_after_a_crate_shows_as_the_crate_it_gives()
    {
        ShippedShop.Load();
        CrateType[] named = [CrateType.MaskAndSkin, CrateType.WeaponSkin, CrateType.SuperMagical, CrateType.Magical, CrateType.Giant];

        // Goods are chosen by reward, not by display name, so a renamed good is still picked up
        // and fails the name check below. The reward is parsed only after the Crate test, because
        // other goods' rewards need not be crate types.
        var crates = IAPManager.Instance.VirtualGoods.Values.Where(g => g.RewardType == RewardType.Crate && named.Contains(Enum.Parse<CrateType>(g.Reward))).ToList();

        // Sorting both sides demands exactly one good for each of the five types; a missing or a
        // duplicate one fails.
        Assert.Equal(named.Order(), crates.Select(g => Enum.Parse<CrateType>(g.Reward)).Order());
        Assert.All(crates, g => Assert.Equal(Enum.Parse<CrateType>(g.Reward), Data.GetCrateType(g.DisplayName!)));
    }

    static VirtualGood Good(string code, float cost, Status status = Status.Initialized) =>
        new(code, code, Currency.Cash, RewardType.Card, cost, null, 1, null) { Status = status };

    /// <summary>
    /// Slot A starts at 100, so 149.9 must give 149, not 150. A good marked NotFound leaves its
    /// slot at 100 even though it carries a cost of 5, and of two goods for C the first, 310, wins
    /// over 999.
    /// </summary>
    public static TheoryData<string, VirtualGood[], bool, int[], bool> Deals => new()
    {
        // case, goods, finished, prices after (from 100, 200, 300), saved
        { "cut to a whole number", [Good("A", 149.9f), Good("B", 200), Good("C", 300)], true, [149, 200, 300], true },
        { "all equal", [Good("A", 100), Good("B", 200), Good("C", 300)], true, [100, 200, 300], false },
        { "not found or missing keeps", [Good("A", 5, Status.NotFound), Good("B", 250)], true, [100, 250, 300], true },
        { "the first of two goods", [Good("C", 310), Good("C", 999)], true, [100, 200, 310], true },
        { "unfinished", [Good("A", 1)], false, [100, 200, 300], false },
    };

    [Theory]
    [MemberData(nameof(Deals))]
    public void Daily_deals_take_each_goods_price_and_a_change_is_saved_with_one_update(string name, VirtualGood[] goods, bool finished, int[] prices, bool saved)
    {
        Data.Player.DailyDeals = new DailyDeals { Slot = [new() { ShortCode = "A", Price = 100 }, new() { ShortCode = "B", Price = 200 }, new() { ShortCode = "C", Price = 300 }] };

        Data.GetDailyDealsVirtualGoodsFinished([.. goods], finished);

        Assert.Equal(prices, Data.Player.DailyDeals.Slot.Select(s => (int)s.Price));
        // Other requests may be held too, so only player updates are counted; equal prices or an
        // unfinished query must produce none.
        var updates = backend.Held.Where(h => h.Key == "UPDATE_PLAYER").Select(h => JObject.Parse(h.Payload)).ToList();
        Assert.Equal(saved ? 1 : 0, updates.Count);
        if (saved)
            Assert.Contains("DailyDeals", updates[0]["DATA"]!.ToString());
        // The name only labels the case in the test list; this line keeps the parameter in use.
        Assert.True(name.Length > 0);
    }

    [Fact]
    public void The_daily_deal_update_prices_the_slots_from_the_shipped_catalogue_for_the_players_region()
    {
        ShippedShop.Load();
        var set = ShippedShop.Set;
        var deals = JObject.Parse(File.ReadAllText(Path.Combine(RepositoryPaths.Content, "config/daily_deals.json")))["Slots"]!;
        Data.Player.DailyDeals = new DailyDeals { Slot = [.. deals.Select(d => new DailyDealSlot { ShortCode = (string?)d["ShortCode"], Price = (int)d["Price"]! })] };
        Data.Player.Region = 3;

        Data.UpdateDailyDealPrices();

        // Region 3 reads cost entry 2, since regions count from 1 and the cost array from 0. The
        // index here must change together with the region set above.
        Assert.Equal(deals.Select(d => (int)set[(string)d["ShortCode"]!]!["cost"]![2]!), Data.Player.DailyDeals.Slot.Select(s => (int)s.Price));
    }
}
