using Assets.DataModels;
using Assets.DataModels.RuntimeData;
using Engine;
using Game.Tests.CardRules;
using Newtonsoft.Json.Linq;
using Crate = PlayerDataManager.Crates;
using Item = PlayerDataManager.Item;
using Rarity = Enumerations.CardRarity;
using Type = Enumerations.CrateType;

namespace Game.Tests.CrateRules;

public sealed class CrateOpeningTests : IDisposable
{
    readonly CardsFixture cards = new();
    readonly List<CardInCrate> shown = [];
    readonly List<Item> data = [];
    readonly List<Item> removed = [];

    public CrateOpeningTests()
    {
        GameRandom.InitState(7);
        Data.Player.Crates = [];
        RuntimeData.SeasonConfig = new RuntimeSeasonDataModel { Current = 1, CurrentIsActive = true };
        Data.Player.SeasonRewards = new SeasonRewards();
        NotificationCenter.Scheduled.Clear();
    }

    public void Dispose()
    {
        GetDataControl.PlayerDataReceived = false;
        NotificationCenter.Scheduled.Clear();
        RuntimeData.SeasonConfig = null;
        cards.Dispose();
    }

    static OneEloCrateEntry Entry(Type type, int eloSpan) => Data.CrateEntry(type, eloSpan)!;

    static List<(Rarity, int)> Plan(List<DataCardInfo> plan) => [.. plan.Select(p => (p.Rarity, p.Amount))];

    IEnumerable<(string Key, JObject Payload, object? Custom)> Sent(string key) =>
        cards.Backend.Sent.Where(s => s.Key == key).Select(s => (s.Key, JObject.Parse(s.Payload), s.CustomData));

    [Fact]
    public void An_upgradable_crate_plans_its_sure_rarities_and_the_rest_as_common_cards()
    {
        // Region 4 has no legendary card to get, so the legendary entry is not rolled and its cards stay common.
        Assert.Equal([(Rarity.Epic, 3), (Rarity.Rare, 7), (Rarity.Common, 65)], Plan(Data.CalculateNrCardsToDrop_Upgradable(Type.SuperMagical, 4)));
    }

    [Fact]
    public void Rolled_cards_beyond_the_crates_total_leave_no_negative_common_count()
    {
        Entry(Type.SuperMagical, 4).TotalCards = 5;

        Assert.Equal([(Rarity.Epic, 3), (Rarity.Rare, 7)], Plan(Data.CalculateNrCardsToDrop_Upgradable(Type.SuperMagical, 4)));
    }

    [Theory]
    [InlineData(100f, Rarity.Epic)]
    // Every roll missed: one card of the lowest rarity with a skin to get.
    [InlineData(0f, Rarity.Rare)]
    public void A_skin_crate_plans_its_rolled_cards_or_one_card_of_the_lowest_rarity_left(float epicChance, Rarity rarity)
    {
        // Region 6 offers Falcon_Desert (rare) and Sidekick_Chrome (epic); no common skin is left to get.
        CardsFixture.Own("Falcon", "Sidekick");
        Entry(Type.WeaponSkin, 6).CrateCards = [new CardsEntry { CardType = "Epic", NumberOfCards = 1, DropChance = epicChance }];

        Assert.Equal([(rarity, 1)], Plan(Data.CalculateNrCardsToDrop_Not_Upgradable(Type.WeaponSkin, 6)));
    }

    [Theory]
    [InlineData(7, 3, 7)]
    [InlineData(30, 6, 30)]
    [InlineData(0, 2, 0)]
    // Fewer cards than slots: never more than the total.
    [InlineData(2, 3, 2)]
    public void A_distribution_adds_up_to_its_total_sorted_ascending(int total, int slots, int sum)
    {
        var shares = Data.GetCardDistribution(total, slots);

        Assert.Equal(slots, shares.Count);
        Assert.Equal(sum, shares.Sum());
        Assert.Equal(shares.Order(), shares);
        if (total >= slots)
            Assert.All(shares, s => Assert.True(s >= 1));
    }

    [Fact]
    public void Distinct_cards_stop_when_a_rarity_has_no_unchosen_card_left()
    {
        // Region 6 offers two legendary cards, Marksman and Revolver, for three planned ones.
        Data.GiveUpgradableCards([new DataCardInfo(Rarity.Legendary, 3)], Type.Giant, shown, 6, data, removed);

        Assert.Equal(["Marksman", "Revolver"], shown.Select(c => c.Name).Order());
        Assert.Equal(3, shown.Sum(c => c.NumberOfCards));
    }

    [Fact]
    public void A_seeded_bought_crate_opens_into_distinct_cards_with_the_legendary_last_and_moves_the_drop_weights()
    {
        Data.Player.DP = [new DropPercentage(CardsFixture.Card("Marksman").ID, 20), new DropPercentage(CardsFixture.Card("Revolver").ID, 20)];
        Data.Player.Region = 6;

        var opened = Data.OpenOfferCrate(Type.SuperMagical, data, removed, true, false).CardsInCrate!;

        // Super Magical in region 6: 7 rare and 3 epic for sure, the seeded roll gives the 2 legendary, 93 common.
        Assert.Equal([(Rarity.Common, 93), (Rarity.Rare, 7), (Rarity.Epic, 3), (Rarity.Legendary, 2)],
            opened.GroupBy(c => c.CardType).OrderBy(g => g.Key).Select(g => (g.Key, g.Sum(c => c.NumberOfCards))));
        Assert.Equal(6, opened.Select(c => c.Name).Distinct().Count());
        Assert.Equal(Rarity.Legendary, opened[^1].CardType);
        Assert.DoesNotContain(opened.SkipLast(1), c => c.CardType == Rarity.Legendary);
        // Every draw moves the weights: a legendary draw lowers the drawn card by 5 and raises the other by 5.
        Assert.Equal(40, Data.Player.DP.Sum(w => w.P));
        Assert.NotEqual([20, 20], Data.Player.DP.Select(w => w.P));
    }

    [Fact]
    public void A_slot_crate_the_server_opened_shows_and_saves_its_cards_and_pays_no_cash_of_its_own()
    {
        // Falcon is owned at common's top level: its cards show as cash the server has already paid.
        Items.ItemsFixture.Give(Enumerations.ItemType.Primary, "Falcon", 13);
        NotificationCenter.Scheduled["n1"] = (DateTime.UnixEpoch, "Brinkvale", "ready", "");
        var crate = new Crate { Type = Type.Silver, Status = Enumerations.CrateState.Opened, SafeHouseCash = 120, PlayerEloSpan = 1, SlotIndex = 2, NotificationID = "n1", TutIndex = -1 };
        Data.Player.Crates = [crate];
        Data.Player.DP = [new DropPercentage(1, 5)];
        int? left = null;
        void Opened(int count) => left = count;
        Data.CrateOpened += Opened;
        var grant = new CrateGrant([("Falcon", 3), ("Kestrel", 1)], 120, 0, [new DropPercentage(1, 10)]) { Season = new SeasonPointsGrant(3, 53) };

        var result = Data.OpenCrate(grant, crate, Enumerations.Currency.Free);
        Data.CrateOpened -= Opened;

        Assert.Equal([("Cash", 15), ("Falcon", 0), ("Kestrel", 1)], result.CardsInCrate!.Select(c => (c.Name!, c.NumberOfCards)));
        Assert.Equal((120, 3, 53), (result.SafeHouseCash, result.SafeHouseTokens, Data.Player.SeasonRewards!.Current.Points));
        Assert.Empty(cards.CashCredits);
        Assert.Equal((1, 10), (Assert.Single(Data.Player.DP).ID, Data.Player.DP[0].P));
        Assert.True(Data.Item_Upgradable.ContainsKey("Kestrel"));
        Assert.Empty(Data.Player.Crates);
        Assert.Equal(0, left);
        Assert.Empty(NotificationCenter.Scheduled);
        var save = Assert.Single(Sent("UPDATE_PLAYER")).Payload;
        Assert.Equal(["SeasonRewards", "Crates", "Challenges"], ((JObject)save["DATA"]!).Properties().Select(p => p.Name));
        var items = Assert.Single(Sent("UPDATE_PLAYER_ITEMS")).Payload;
        Assert.Contains("Kestrel", JArray.Parse((string)items["DATA"]!).Select(i => (string?)i["Name"]));
    }

    [Fact]
    public void A_tutorial_crate_the_server_opened_gives_its_cards_cash_and_diamonds_and_no_tokens()
    {
        var crate = new Crate { Type = Type.FreeCrate, Status = Enumerations.CrateState.Opened, SafeHouseCash = 150, SlotIndex = 0, NotificationID = "", TutIndex = 0 };
        Data.Player.Crates = [crate];

        var result = Data.OpenTutorialCrate(new CrateGrant([("Falcon", 4), ("Sidekick", 2)], 150, 5, []), crate);

        Assert.Equal([("Falcon", 4), ("Sidekick", 2)], result.CardsInCrate!.Select(c => (c.Name!, c.NumberOfCards)));
        Assert.Equal((150, 5, 0), (result.SafeHouseCash, result.SafeHouseDiamonds, result.SafeHouseTokens));
        Assert.Empty(cards.CashCredits);
        Assert.Equal(0, Data.Player.SeasonRewards!.Current.Points);
        Assert.Empty(Data.Player.Crates);
    }

    // Opening the tutorial's crate ends the crate step and saves the next step with the opening; at any other step, or
    // once the tutorial is over (by index or by level), the index stays.
    [Theory]
    [InlineData(1, 1, 2)]
    [InlineData(2, 1, 2)]
    [InlineData(-1, 1, -1)]
    [InlineData(1, 2, 1)]
    public void Opening_the_tutorial_crate_ends_the_crate_step_and_saves_the_next_one(int index, int level, int after)
    {
        GetDataControl.PlayerDataReceived = true;
        (Data.Player.Tutorials, Data.Player.TutorialIndex, Data.Player.Level) =
            ([new() { Type = "Mission", ID = 11 }, new() { Type = "Crate" }, new() { Type = "Mission", ID = 12 }], index, level);
        var crate = new Crate { Type = Type.FreeCrate, Status = Enumerations.CrateState.Opened, SlotIndex = 0, NotificationID = "", TutIndex = 0 };
        Data.Player.Crates = [crate];

        Data.OpenTutorialCrate(new CrateGrant([("Falcon", 4)], 0, 0, []), crate);

        Assert.Equal(after, Data.Player.TutorialIndex);
        var save = (JObject)Assert.Single(Sent("UPDATE_PLAYER")).Payload["DATA"]!;
        Assert.Equal(after != index ? after : null, (int?)save["TutorialIndex"]);
    }

    // The server paid a diamond crate's safehouse cash in the purchase: the reveal shows its amount, the game credits nothing.
    [Theory]
    [InlineData(Enumerations.Currency.Cash, 0)]
    [InlineData(Enumerations.Currency.Diamonds, 150)]
    public void A_shop_crate_shows_the_servers_cards_and_safehouse_cash_credits_nothing_itself_and_hands_its_result_to_the_save(Enumerations.Currency boughtWith, int shownCash)
    {
        Data.OpenShopCrate(Type.Silver, boughtWith, new CrateGrant([("Falcon", 3), ("Sidekick", 1)], 150, 0, []) { Season = new SeasonPointsGrant(3, 53) }, null);

        var (_, save, custom) = Assert.Single(Sent("UPDATE_PLAYER"));
        var result = Assert.IsType<InsideCrateModel>(((UpdataPlayerItemsParameters)custom!).Reward);
        Assert.Equal("PostScreenPanelNew ->Start()", (string)save["METHOD_NAME"]!);
        Assert.Equal(["DP", "SeasonRewards"], ((JObject)save["DATA"]!).Properties().Select(p => p.Name));
        Assert.Equal([("Falcon", 3), ("Sidekick", 1)], result.CardsInCrate!.Select(c => (c.Name!, c.NumberOfCards)));
        Assert.Equal(3, result.SafeHouseTokens);
        Assert.Equal(shownCash, result.SafeHouseCash);
        Assert.Empty(cards.CashCredits);
    }
}
