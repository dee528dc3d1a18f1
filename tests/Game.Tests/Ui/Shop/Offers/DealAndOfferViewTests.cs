/*
 * Checks how Data turns the player's stored daily deals and offers into the records that the shop
 * displays. Each test fills Data.Player, calls SetDailyDealsUI or SetOffersUI, and compares the
 * records with the stored values, the player's card progress and the upgrade table. Time left is
 * measured from Data.ServerTime, which the constructor pins to a constant. That value is static,
 * so Dispose clears it before the cards fixture goes.
 */
using Item = PlayerDataManager.Item;
using Kind = Enumerations.CardType;
using Rarity = Enumerations.CardRarity;
using Reward = Enumerations.RewardType;

namespace Game.Tests.CardRules;

public sealed class DealAndOfferViewTests : IDisposable
{
    static readonly DateTime Now = new(2026, 3, 10, 12, 0, 0);

    readonly CardsFixture cards = new();

    public DealAndOfferViewTests() => Data.ServerTime = Now;

    public void Dispose()
    {
        Data.ServerTime = null;
        cards.Dispose();
    }

    /// <summary>
    /// The rank needed comes from SlotUnlocking: slot 2 needs 2 and opens at region 2, slot 3 needs
    /// 3 and stays shut. Slot 0 has no entry there, so it reports 0 and is open. Only Falcon is
    /// owned, at level 4 with 7 cards; the other rewards fall back to level 1, no cards and new.
    /// </summary>
    [Theory]
    // slot index, reward, kind, player's region; unlocks at, open, level, cards, new
    [InlineData(1, "Falcon", Kind.Primary, 2, 1, true, 4, 7, false)]
    [InlineData(2, "Kestrel", Kind.Primary, 2, 2, true, 1, 0, true)]
    [InlineData(3, "Cash", Kind.None, 2, 3, false, 1, 0, true)]
    [InlineData(0, "Falcon", Kind.Primary, 1, 0, true, 4, 7, false)]
    public void A_deal_shows_its_slots_opening_and_the_players_progress_on_its_card(int index, string reward, Kind kind, int region,
        int unlocksAt, bool open, int level, int held, bool isNew)
    {
        Data.Player.Region = region;
        Data.Player.AddNewItem(new Item(Enumerations.ItemType.Primary, "Falcon", 4, 7, null, "Falcon_Original", Enumerations.AttachmentType.None, 0), false, [], []);
        Data.Player.DailyDeals = new DailyDeals
        {
            Slot = [new DailyDealSlot { Index = index, ShortCode = "DD", Reward = reward, CardType = kind, RewardType = kind == Kind.None ? Reward.Cash : Reward.Card, Rarity = Rarity.Rare, Quantity = 10, Price = 900, AdRefeshed = true }],
            SlotUnlocking = [new SlotUnlocking(1, 1), new SlotUnlocking(2, 2), new SlotUnlocking(3, 3)],
        };

        var deal = Assert.Single(Data.SetDailyDealsUI());

        Assert.Equal((unlocksAt, open, level, held, isNew), (deal.SlotUnlocksAtRank, deal.SlotUnlocked, deal.Level, deal.CurrentNumberOfCards, deal.NewItem));
        // The expected figure is looked up in the same upgrade table by level and rarity, so a
        // change to the shipped numbers does not break the test.
        Assert.Equal(Data.Figure(Assets.DataModels.MetaData.Upgrades!.CardsDic, level, Rarity.Rare), deal.NumberOfCardsForUpgrade);
        Assert.Equal((Enumerations.VirtualGoodType.DailyDeal, 900, 10, true), (deal.VirtualGoodType, deal.Price, deal.Quantity, deal.AdRefreshed));
    }

    [Fact]
    public void An_offer_shows_whole_seconds_left_and_its_products_in_their_own_order()
    {
        // The string among the products is there on purpose: an element of an unknown type has to
        // be skipped without disturbing the others.
        var offer = new Offer
        {
            ID = "o1", Header = "Starter", XValue = "x3", Cost = 4.99f, Expiration = Now.AddSeconds(90.9),
            Products = [new CashOffer(5000), new CrateOffer(Enumerations.CrateType.Giant), "not a product", new CardOffer(Kind.Primary, Rarity.Common, "Falcon", Enumerations.RandomOnCards.All, 30, true, false), new DiamondsOffer(100)],
        };
        Data.Player.Offers = [offer, new Offer { ID = "ended", Expiration = Now.AddSeconds(-5.5) }, new Offer { ID = "no end" }];

        var shown = Data.SetOffersUI(Enumerations.GetOfferFrom.PayGate);

        // Fractions are cut towards zero, so 90.9 gives 90 and -5.5 gives -5, not -6. An offer
        // without an expiration gives 0, and an ended one is still returned.
        Assert.Equal([90, -5, 0], shown.Select(o => o.OfferDuration));
        var first = shown[0];
        Assert.Equal(("Starter", "Starter", "x3", 4.99f), (first.DisplayName, first.OfferName, first.Value, first.Price));
        // Five products become four items in the stored order. The crate counts as a quantity of
        // 1, and the card takes its reward name as icon.
        Assert.Equal([(Reward.Cash, 5000, "Money_01"), (Reward.Crate, 1, "Giant"), (Reward.Card, 30, "Falcon"), (Reward.Diamonds, 100, "Diamonds_01")],
            first.OfferItems!.Select(i => (i.RewardType, i.Quantity, i.Icon)));
        var card = first.OfferItems![2];
        // Falcon was not given to the player in this test, hence level 1, no cards and the upgrade
        // figure for level 1.
        Assert.Equal((1, 0, true, Data.Figure(Assets.DataModels.MetaData.Upgrades!.CardsDic, 1, Rarity.Common)), (card.Level, card.CurrentNumberOfCards, card.NewItem, card.NumberOfCardsForUpgrade));
        // The record must carry a configuration object of its own, and building it must leave the
        // offer's product list at five elements.
        Assert.NotSame(offer.UIConfig, first.UIOfferConfig);
        Assert.Equal(5, offer.Products.Count);
    }

    [Fact]
    public void No_offers_give_no_records()
    {
        Data.Player.Offers = [];

        Assert.Empty(Data.SetOffersUI(Enumerations.GetOfferFrom.Shop));
    }
}
