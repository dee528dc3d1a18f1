using Crate = PlayerDataManager.Crates;
using State = Enumerations.CrateState;
using Type = Enumerations.ItemType;

namespace Game.Tests.ItemViews;

public sealed class CrateAndCardViewTests : IDisposable
{
    static readonly DateTime Now = new(2026, 3, 1, 12, 0, 0, DateTimeKind.Utc);

    readonly ItemViewsFixture views = new();

    public CrateAndCardViewTests()
    {
        Data.ServerTime = Now;
        Data.Player.Region = 1;
        // Past the predefined first crates, so crates take their configured times.
        Data.Player.CrateCycleIndexes = new PlayerDataManager.CrateCycleIndexes(0, 0, 0, 3);
    }

    public void Dispose() => views.Dispose();

    static Crate Slot(Enumerations.CrateType type, State status, int secToOpen, DateTime? opening = null, int span = 1) =>
        new() { Type = type, Status = status, SecToOpen = secToOpen, OpenningDate = opening, PlayerEloSpan = span, NotificationID = "" };

    [Theory]
    [InlineData(4)]
    [InlineData(-1)]
    [InlineData(2)]
    public void Only_a_held_slot_position_has_a_crate_view(int id)
    {
        Data.Player.Crates = [Slot(Enumerations.CrateType.Silver, State.Locked, 601), Slot(Enumerations.CrateType.Gold, State.Locked, 601)];
        Assert.Null(DataUI.GetCrate(id));
        Assert.NotNull(DataUI.GetCrate(1));
    }

    [Fact]
    public void A_crate_view_costs_one_diamond_per_started_ten_minutes_of_what_is_left()
    {
        Data.Player.Crates =
        [
            Slot(Enumerations.CrateType.Silver, State.Locked, 601),
            Slot(Enumerations.CrateType.Gold, State.Openning, 0, Now.AddSeconds(-5)),
            Slot(Enumerations.CrateType.Gold, State.Openning, 0, Now.AddSeconds(1201)),
            Slot(Enumerations.CrateType.Magical, State.Locked, -1, span: 99),
        ];

        var silver = DataUI.GetCrate(0)!;
        Assert.Equal((2, 601, 4, 100, 200, 0, State.Locked), (silver.DiamondsForOpen, silver.OpenTime, silver.NumberOfCards, silver.SafeHouseCashMin, silver.SafeHouseCashMax, silver.ID, silver.Status));
        var opened = DataUI.GetCrate(1)!;
        Assert.Equal((0, 28800, Now.AddSeconds(-5)), (opened.DiamondsForOpen, opened.OpenTime, opened.OpenningDate));
        Assert.Equal(3, DataUI.GetCrate(2)!.DiamondsForOpen);
        // No reward entry for that span.
        Assert.Null(DataUI.GetCrate(3));
    }

    [Fact]
    public void Opening_times_are_predefined_first_then_configured_per_region()
    {
        var crate = Slot(Enumerations.CrateType.Silver, State.Locked, -1);
        Data.Player.CrateCycleIndexes = new PlayerDataManager.CrateCycleIndexes(0, 0, 0, 1);
        Assert.Equal(60, Data.GetCrateTime(crate));
        Data.Player.CrateCycleIndexes = new PlayerDataManager.CrateCycleIndexes(0, 0, 0, 3);
        Assert.Equal(10800, Data.GetCrateTime(crate));
        Assert.Equal(18, Data.HowManyDiamonsNeeded(crate));
        Assert.Equal((0, 1, 1, 2), (Data.HowManyDiamonsNeeded(0), Data.HowManyDiamonsNeeded(600), Data.HowManyDiamonsNeeded(-1), Data.HowManyDiamonsNeeded(601)));
    }

    [Theory]
    [InlineData(Enumerations.CrateType.Silver, 4, 0, 0, 0, 100, 200)]
    [InlineData(Enumerations.CrateType.Magical, 14, 3, 1, 0, 500, 1000)]
    [InlineData(Enumerations.CrateType.CrownCrate, 6, 1, 0, 0, 300, 600)]
    public void The_buy_view_counts_only_cards_a_crate_certainly_holds(Enumerations.CrateType type, int cards, int rare, int epic, int legendary, int cashMin, int cashMax)
    {
        var view = DataUI.CrateBuyView(type)!;
        Assert.Equal((type, cards, rare, epic, legendary, cashMin, cashMax), (view.Type, view.NumberOfCards, view.NumberOfRare, view.NumberOfEpic, view.NumberOfLegendary, view.CashMin, view.CashMax));
        Assert.Null(DataUI.CrateBuyView(Enumerations.CrateType.None));
    }

    [Theory]
    [InlineData("Falcon_Desert", 0, 1, Enumerations.CardRarity.Rare)]
    [InlineData("Clown", 0, 1, Enumerations.CardRarity.Common)]
    [InlineData("Kestrel", 3, 1, Enumerations.CardRarity.Rare)]
    [InlineData("Falcon", 5, 20, Enumerations.CardRarity.Common)]
    [InlineData("Breacher", 9, 0, Enumerations.CardRarity.Common)]
    public void The_shop_card_view_shows_the_cards_held_and_needed(string card, int held, int needed, Enumerations.CardRarity rarity)
    {
        ItemViewsFixture.Give(Type.Primary, "Kestrel", 2, 3);
        ItemViewsFixture.Give(Type.Primary, "Falcon", 5, 5);
        ItemViewsFixture.Give(Type.Primary, "Breacher", 13, 9);

        var view = DataUI.ShopCardBuyView(card)!;

        Assert.Equal((card, held, needed, 1, rarity), (view.NameOfCard, view.NumberOfCards, view.NumberOfCardsForNextLevel, view.NumberOfCardsLeftForBuy, view.Type));
    }

    [Fact]
    public void A_card_the_catalogue_lacks_has_no_shop_view()
    {
        Assert.Null(DataUI.ShopCardBuyView("Nope"));
        Assert.Contains(views.Errors, e => e.Contains("\"Nope\"", StringComparison.Ordinal));
    }
}
