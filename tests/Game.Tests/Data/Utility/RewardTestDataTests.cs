/*
 * Exercises RewardTestData, which builds one-item offers for cards, crates, diamonds and cash, and
 * RewardTestSamples, which hands out loaded samples in turn. ItemsFixture is created for every
 * test and LogCapture collects the errors, so a test can check both the offer and what was logged.
 * Card offers are compared with the MetaData catalogues, not with fixed card names.
 */
using Assets.DataModels;
using Game.Tests.Items;

namespace Game.Tests.DebugTools;

/// <summary>The sample offers on the shipped card catalogue.</summary>
public sealed class RewardTestDataTests : IDisposable
{
    readonly ItemsFixture items = new();
    readonly LogCapture log = new();

    public void Dispose()
    {
        log.Dispose();
        items.Dispose();
    }

    /// <summary>
    /// Asking for None yields a Rare card in the first row, whereas a named rarity is reported back
    /// unchanged.
    /// </summary>
    [Theory]
    [InlineData(Enumerations.CardRarity.None, Enumerations.CardType.Secondary, Enumerations.CardRarity.Rare)]
    [InlineData(Enumerations.CardRarity.Epic, Enumerations.CardType.Armor, Enumerations.CardRarity.Epic)]
    [InlineData(Enumerations.CardRarity.Common, Enumerations.CardType.Attachment, Enumerations.CardRarity.Common)]
    public void A_card_offer_picks_a_catalogue_card_of_the_type_and_the_rarity_it_reports(Enumerations.CardRarity asked, Enumerations.CardType type, Enumerations.CardRarity reported)
    {
        var offer = RewardTestData.GetRewardCard(asked, type, true, false);

        var item = Assert.Single(offer.OfferItems!);
        // The item's icon doubles as the key into the catalogue. For an attachment, that key is
        // looked up among the primary weapons.
        var pool = type == Enumerations.CardType.Attachment ? MetaData.Cards_Weapon_Primary! : type == Enumerations.CardType.Armor ? MetaData.Cards_Armor! : MetaData.Cards_Weapon_Secondary!;
        Assert.Equal(reported, item.Rarity);
        // The catalogue stores rarity as text, hence the ToString. This check ties the reported
        // rarity to the card really picked.
        Assert.Equal(reported.ToString(), pool[item.Icon!].Rarity);
        Assert.Equal((Enumerations.RewardType.Card, 30, 5, true), (item.RewardType, item.Quantity, item.Level, item.ShowToPlayer));
        Assert.Equal(("BEST OFFER", 1000f, Enumerations.Currency.Diamonds), (offer.DisplayName, offer.Price, offer.Currency));
    }

    [Fact]
    public void A_card_of_a_rarity_the_catalogue_lacks_leaves_the_icon_empty_and_is_logged()
    {
        // A failed pick still returns an offer with one item. Callers must expect an empty icon
        // there, which is not a catalogue key.
        var offer = RewardTestData.GetRewardCard(Enumerations.CardRarity.Epic, Enumerations.CardType.ArmorSkin, false, true);

        Assert.Equal("", Assert.Single(offer.OfferItems!).Icon);
        Assert.Contains("There is no card of rarity:Epic and of type:ArmorSkin", log.Errors);
    }

    [Fact]
    public void Crate_diamond_and_cash_offers_hold_one_item_each()
    {
        // A crate carries its type in the icon text and has quantity 0, while diamonds and cash
        // carry the requested amount as quantity.
        var crate = Assert.Single(RewardTestData.GetRewardCrate(Enumerations.CrateType.Gold, true).OfferItems!);
        var diamonds = Assert.Single(RewardTestData.GetRewardDiamonds(50, false).OfferItems!);
        var cash = Assert.Single(RewardTestData.GetRewardCach(700, false).OfferItems!);

        Assert.Equal((Enumerations.RewardType.Crate, 0, "Gold", true), (crate.RewardType, crate.Quantity, crate.Icon, crate.NewItem));
        Assert.Equal((Enumerations.RewardType.Diamonds, 50, "Diamonds_01"), (diamonds.RewardType, diamonds.Quantity, diamonds.Icon));
        Assert.Equal((Enumerations.RewardType.Cash, 700, "Money_02"), (cash.RewardType, cash.Quantity, cash.Icon));
    }

    [Fact]
    public void The_shipped_samples_each_make_a_one_item_offer_and_follow_one_another_round()
    {
        // The content path is static and shared with other tests, so it is saved here and put back
        // in the finally block even when an assertion fails.
        var content = Engine.Application.contentPath;
        Engine.Application.contentPath = RepositoryPaths.Content;
        try
        {
            var samples = RewardTestSamples.Load();
            // Draws one more offer than there are samples to see the wrap-around. With three
            // samples, the four draws must give the kinds of samples 1, 2, 3 and 1.
            var offers = Enumerable.Range(0, samples.Count + 1).Select(_ => RewardTestSamples.Next()!).ToList();

            Assert.NotEmpty(samples);
            Assert.All(offers, offer => Assert.Single(offer.OfferItems!));
            Assert.Equal(
                samples.Select(s => s.Kind).Append(samples[0].Kind),
                offers.Select(o => o.OfferItems![0].RewardType.ToString()));
            Assert.Empty(log.Errors);
        }
        finally
        {
            Engine.Application.contentPath = content;
        }
    }
}
