/*
 * Grants offers on a pinned clock and checks what is shown, what is sent and what remains of the
 * offer. Each test builds an Offer with a few products, scripts a reply where the server has a
 * say, and calls Data.GiveOfferRewards. Results are read from the callback's batch, the player's
 * data and the backend's record of sent messages. The clock, the season and the player's offers
 * are static, so the constructor sets what the grants need and Dispose clears it.
 */
using RuntimeData = Assets.DataModels.RuntimeData.RuntimeData;
using RuntimeSeasonDataModel = Assets.DataModels.RuntimeData.RuntimeSeasonDataModel;
using Engine;
using Game.Tests.CardRules;
using Game.Tests.Items;
using Newtonsoft.Json.Linq;
using static Enumerations;

namespace Game.Tests.RewardGrants;

/// <summary>An obtained offer's grant on the shipped catalogue: kind order, level grants, and the offer retired.</summary>
public sealed class OfferRewardTests : IDisposable
{
    /// <summary>
    /// Pinned so that the removal times can be written out: 24 hours later is 08:00 on 2 December.
    /// </summary>
    static readonly DateTime Now = new(2026, 12, 1, 8, 0, 0, DateTimeKind.Utc);
    readonly CardsFixture cards = new();

    public OfferRewardTests()
    {
        GameRandom.InitState(7);
        Data.ServerTime = Now;
        Data.Player.Crates = [];
        RuntimeData.SeasonConfig = new RuntimeSeasonDataModel { Current = 1, CurrentIsActive = true };
        Data.Player.SeasonRewards = new SeasonRewards();
    }

    public void Dispose()
    {
        Data.ServerTime = null;
        RuntimeData.SeasonConfig = null;
        Data.Player.Offers = null;
        Data.Player.OffersHistory = null;
        cards.Dispose();
    }

    /// <summary>
    /// Keeps the sending order, on which the level test depends.
    /// </summary>
    IEnumerable<(string Key, JObject Payload)> Sent => cards.Backend.Sent.Select(s => (s.Key, JObject.Parse(s.Payload)));

    [Fact]
    public void An_offer_shows_crates_cards_diamonds_then_cash_and_credits_none_the_server_made()
    {
        // Products are listed in the opposite order to the one expected, so keeping the list's
        // order would fail.
        var offer = new Offer { ID = "o1", ShowAgainDelay = -1, Products = [new CashOffer(100), new DiamondsOffer(7), new CardOffer(CardType.Primary, CardRarity.Common, "Falcon", RandomOnCards.All, 2, true, false), new CrateOffer(CrateType.Gold)] };
        Data.Player.Offers = [offer];
        UpdataPlayerItemsParameters? saved = null;

        Data.GiveOfferRewards(offer, r => saved = (UpdataPlayerItemsParameters)r.CustomData!);

        var shown = (List<RewardToShow>)saved!.Reward!;
        Assert.Equal(["InsideCrateModel", "Falcon", "Diamonds", "Cash"], shown.Select(r => r is CardReward c ? c.CardInCrate!.Name! : r.GetType().Name));
        // The server paid the offer's cash and diamonds in its purchase: the device credits neither.
        Assert.DoesNotContain(cards.CashCredits, c => c.Reason == "Data -> GiveOfferReward()");
        // Checks the absence of the message itself, whatever its reason; the cash check above
        // looks only for the offer's own reason.
        Assert.DoesNotContain(Sent, s => s.Key == "CREDIT_PLAYER_DIAMONDS");
        // Obtaining the offer takes it off the player's list.
        Assert.Empty(Data.Player.Offers);
        Assert.Equal("Data -> GiveOfferRewards", saved.methodName);
    }

    // The server chose and gave the card of a product naming none; one it gave none for is not given here either.
    [Theory]
    [InlineData("Longshot", "Longshot")]
    [InlineData(null, null)]
    public void A_card_product_naming_no_card_shows_the_card_the_server_gave(string? given, string? shown)
    {
        // The card product stands at index 1, behind the cash, and that index is the key under
        // which the server's choice is passed below.
        var offer = new Offer { ID = "o4", ShowAgainDelay = -1, Products = [new CashOffer(10), new CardOffer(CardType.Primary, CardRarity.Rare, null, RandomOnCards.PlayerDoesntHave, 10, true, false)] };
        UpdataPlayerItemsParameters? saved = null;

        Data.GiveOfferRewards(offer, r => saved = (UpdataPlayerItemsParameters)r.CustomData!, [], given is null ? new Dictionary<int, string>() : new Dictionary<int, string> { [1] = given });

        // Filtered by item type because a currency can also arrive as a CardReward; without a
        // given card the search finds nothing and yields null.
        var card = ((List<RewardToShow>)saved!.Reward!).OfType<CardReward>().SingleOrDefault(c => c.CardInCrate!.ItemType == ItemType.Primary);
        Assert.Equal(shown, card?.CardInCrate!.Name);
        // All 10 cards go to the card the server named; the null row has nothing to look up and
        // compares 0 with 0.
        Assert.Equal(shown is null ? 0 : 10, shown is null ? 0 : ItemsFixture.Held(shown).NumberOfCards);
    }

    [Theory]
    [InlineData(-1, null)]
    [InlineData(24, "2026-12-02T08:00:00Z")]
    public void The_offers_update_reports_the_offer_bought_with_an_iso_time_or_null(int delay, string? removeAt)
    {
        var offer = new Offer { ID = "o2", ShowAgainDelay = delay, Products = [new CashOffer(10)] };

        Data.GiveOfferRewards(offer, null);

        // Single requires that the purchase is reported once.
        var update = Assert.Single(Sent, s => s.Key == "UPDATE_PLAYER_OFFERS").Payload;
        Assert.Equal("OfferBought", (string)update["ACTION_TYPE"]!);
        var reported = (JObject)JArray.Parse((string)update["OFFERS"]!).Single();
        Assert.Equal("o2", (string)reported["ID"]!);
        // Json.NET reads an ISO time as a date token, so it is written back as JSON and stripped
        // of its quotes instead of being formatted by culture. A JSON null is told apart by its
        // token type.
        Assert.Equal(removeAt, reported["RemoveTimestamp"]!.Type == JTokenType.Null ? null : reported["RemoveTimestamp"]!.ToString(Newtonsoft.Json.Formatting.None).Trim('"'));
        // With a delay of -1 the history holds no time, and the fallback of one hour before Now
        // equals Now plus -1 hours; with 24 the stored time itself is compared.
        Assert.Equal(Now.AddHours(delay), Data.Player.OffersHistory!.Single().RemoveTimestamp ?? Now.AddHours(-1));
    }

    // The server raises the item first, so the level's own save follows its copy; refused, the item stays at level 1.
    [Theory]
    [InlineData(true, 5)]
    [InlineData(false, 1)]
    public void A_negative_card_amount_grants_the_item_at_that_level_once_the_server_keeps_it(bool kept, int level)
    {
        // The sign selects the meaning: -5 asks for level 5, where a positive number would be an
        // amount of cards.
        var offer = new Offer { ID = "o3", ShowAgainDelay = -1, Products = [new CardOffer(CardType.Primary, CardRarity.Common, "Falcon", RandomOnCards.All, -5, true, false)] };
        var reply = kept ? """{"data":{"LevelUpSuccess":true,"Item":{"Name":"Falcon","Level":5}}}""" : """{"data":{"LevelUpSuccess":false,"Reason":"NO_OFFER"}}""";
        cards.Backend.Replies[Data.OfferLevelKey] = new BackendService.LogEventResponse(NakamaBackend.CreateDataFromJSON(reply), false, null);

        Data.GiveOfferRewards(offer, null);

        Assert.Equal(level, ItemsFixture.Held("Falcon").Level);
        // Other messages are dropped, so the positions checked below count item updates and level
        // requests alone.
        var order = Sent.Select(s => s.Key).Where(k => k is "UPDATE_PLAYER_ITEMS" or Data.OfferLevelKey).ToList();
        var asked = Sent.Single(s => s.Key == Data.OfferLevelKey).Payload;
        Assert.Equal(("Falcon", 5), ((string?)asked["ITEM_NAME"], (int)asked["LEVEL"]!));
        // The new weapon and its default parts go out before the level is asked for; the level's save only once it is kept.
        Assert.Contains("Falcon_Original", Sent.First(s => s.Key == "UPDATE_PLAYER_ITEMS").Payload.ToString());
        // Index 1 means that exactly one item update precedes the level request.
        Assert.Equal(Data.OfferLevelKey, order[1]);
        // A third entry is the save of the new level; a refusal must end the sequence at two.
        Assert.Equal(kept, order.Count > 2);
    }
}
