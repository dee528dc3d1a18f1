/*
 * Runs Data.PurchaseDailyDeal with a made-up server reply and checks what the player gets, what is
 * shown and what is sent. Buy builds the reply to suit the slot and passes the time the purchase
 * began; the time it ends is Data.ClientTime. Sent then picks the recorded requests by key, and
 * the reward to reveal is read from the custom data that travels with the UPDATE_PLAYER save. The
 * clocks and the season configuration are static, so the constructor sets them and Dispose clears
 * them.
 */
using Game.Tests.Items;
using Assets.DataModels.RuntimeData;
using Newtonsoft.Json.Linq;
using Item = PlayerDataManager.Item;
using Kind = Enumerations.ItemType;
using Rarity = Enumerations.CardRarity;
using Reward = Enumerations.RewardType;

namespace Game.Tests.CardRules;

public sealed class DailyDealPurchaseTests : IDisposable
{
    /// <summary>
    /// Saves and currency credits carry this same text, the challenge save included.
    /// </summary>
    const string Reason = "Data -> PurchaseDailyDeal()";
    /// <summary>
    /// One minute before midnight, so that a purchase begun now can end on either day.
    /// </summary>
    static readonly DateTime Evening = new(2026, 3, 10, 23, 59, 0);

    readonly CardsFixture cards = new();

    public DailyDealPurchaseTests()
    {
        Data.ClientTime = Data.ServerTime = Evening;
        RuntimeData.SeasonConfig = new RuntimeSeasonDataModel { Current = 1, CurrentIsActive = true };
        Data.Player.SeasonRewards = new SeasonRewards();
    }

    public void Dispose()
    {
        Data.ClientTime = Data.ServerTime = null;
        RuntimeData.SeasonConfig = null;
        cards.Dispose();
    }

    /// <summary>
    /// The query is lazy and parses the payloads again each time it is enumerated.
    /// </summary>
    IEnumerable<(JObject Payload, object? Custom)> Sent(string key) =>
        cards.Backend.Sent.Where(s => s.Key == key).Select(s => (JObject.Parse(s.Payload), s.CustomData));

    /// <summary>
    /// Joins the names of the saved fields in their order, so a comparison fails on an extra, a
    /// missing or a moved field.
    /// </summary>
    static string Fields(JObject save) => string.Join(' ', ((JObject)save["DATA"]!).Properties().Select(p => p.Name));

    static DailyDealSlot Deal(Reward reward, string name = "", int quantity = 20, Enumerations.CardType kind = Enumerations.CardType.None, int index = 0) =>
        new() { Index = index, ShortCode = "DD_" + name, Reward = name, RewardType = reward, CardType = kind, Quantity = quantity, Rarity = Rarity.Common, Currency = Enumerations.Currency.Cash };

    // The server's purchase reply: a card deal's cards as the slot names them, a crate deal's four Falcon cards.
    void Buy(DailyDealSlot slot, DateTime? began = null)
    {
        // A crate gets four Falcon cards whatever its name. Any other slot gets its own name and
        // quantity back as a card, so even a cash deal's reply holds an entry called "Cash".
        var kept = slot.RewardType == Reward.Crate ? new JArray(new JObject { ["Name"] = "Falcon", ["NumberOfCards"] = 4 })
            : new JArray(new JObject { ["Name"] = slot.Reward, ["NumberOfCards"] = (int)slot.Quantity });
        // A crate's tokens are credited by the server with its cards.
        var reply = NakamaBackend.CreateDataFromJSON((slot.RewardType == Reward.Crate
            ? new JObject { ["PurchaseSuccess"] = true, ["Cards"] = kept, ["SafeHouseTokens"] = 15, ["SeasonPoints"] = 115 }
            : new JObject { ["PurchaseSuccess"] = true, ["Cards"] = kept }).ToString())!;
        Data.PurchaseDailyDeal(slot, began ?? Evening, new VirtualGoodResponse(reply), null);
    }

    [Theory]
    // held (level, cards), or none; shown level, cards held, new
    [InlineData(3, 5, 3, 5, false)]
    [InlineData(0, 0, 1, 0, true)]
    public void A_card_deal_reveals_the_progress_taken_before_its_cards_are_granted(int level, int held, int shownLevel, int shownHeld, bool isNew)
    {
        // Level 0 stands for a card the player does not own, so nothing is added and the reveal
        // must show level 1, no cards and the new mark.
        if (level > 0)
            Data.Player.AddNewItem(new Item(Kind.Primary, "Falcon", level, held, null, "Falcon_Original", Enumerations.AttachmentType.None, 0), false, [], []);
        var slot = Deal(Reward.Card, "Falcon", 20, Enumerations.CardType.Primary);
        Data.Player.DailyDeals = new DailyDeals { Slot = [slot] };

        Buy(slot);

        var (save, custom) = Assert.Single(Sent("UPDATE_PLAYER"));
        var shown = Assert.IsType<CardReward>(((UpdataPlayerItemsParameters)custom!).Reward).CardInCrate!;
        // The numbers shown are those from before the grant: with 5 cards held the reveal says 5
        // and 20 more, although the player has 25 by then.
        Assert.Equal(("Falcon", 20, shownLevel, shownHeld, isNew, Kind.Primary, Rarity.Common),
            (shown.Name, shown.NumberOfCards, shown.CurrentLevelOfItem, shown.NumberOfCardsPlayerHave, shown.New, shown.ItemType, shown.CardType));
        Assert.Equal(Data.CardsToNextLevelTotal(shownLevel, Rarity.Common), shown.NumberOfCardsForNextLevel);
        Assert.Equal(shownHeld + 20, ItemsFixture.Held("Falcon").NumberOfCards);
        Assert.Equal((Reason, "DP SeasonRewards DailyDeals"), ((string)save["METHOD_NAME"]!, Fields(save)));
        Assert.Single(Sent("UPDATE_PLAYER_ITEMS"));
        Assert.True(slot.Purchased);
    }

    [Theory]
    // completed at, the new day's list replaced the old one, the profile's slot marked
    [InlineData("2026-03-10T23:59:30", false, true)]
    [InlineData("2026-03-11T00:00:30", true, false)]
    public void A_purchase_that_ends_after_midnight_marks_only_the_slot_it_began_with(string completed, bool newDay, bool profileSlotMarked)
    {
        var bought = Deal(Reward.Cash, "Cash", 500, index: 1);
        // On the same day the profile holds the very slot being bought. After midnight it holds
        // another object with the same index 1, so finding the slot by index alone would mark a
        // deal of the new day as bought.
        var profileSlot = newDay ? Deal(Reward.Cash, "Cash", 500, index: 1) : bought;
        Data.Player.DailyDeals = new DailyDeals { Slot = [Deal(Reward.Cash, "Other", 5, index: 0), profileSlot] };
        // Only the end of the purchase moves; Buy still passes 23:59:00 as its beginning.
        Data.ClientTime = DateTime.Parse(completed, System.Globalization.CultureInfo.InvariantCulture);

        Buy(bought);

        Assert.True(bought.Purchased);
        Assert.Equal(profileSlotMarked, profileSlot.Purchased);
        Assert.False(Data.Player.DailyDeals.Slot[0].Purchased);
    }

    [Theory]
    [InlineData(Reward.Cash, "CREDIT_PLAYER_CASH")]
    [InlineData(Reward.Diamonds, "CREDIT_PLAYER_DIAMONDS")]
    public void A_currency_deal_credits_exactly_its_quantity_and_sends_no_item_update(Reward reward, string credit)
    {
        var slot = Deal(reward, reward.ToString(), 750);

        Buy(slot);

        var (payload, _) = Assert.Single(Sent(credit));
        Assert.Equal((750L, Reason), ((long)payload["CURRENCY_AMOUNT"]!, (string)payload["REASON"]!));
        // The reply names the currency as if it were a card, and that must not turn into an item
        // update.
        Assert.Empty(Sent("UPDATE_PLAYER_ITEMS"));
        var shown = ((UpdataPlayerItemsParameters)Assert.Single(Sent("UPDATE_PLAYER")).Custom!).Reward;
        // The cast throws if the reward is neither cash nor diamonds.
        Assert.Equal(750, shown is CashReward c ? c.Cash : ((DiamondsReward)shown!).Diamonds);
    }

    [Fact]
    public void A_crate_deal_opens_its_crate_with_the_servers_cards_and_season_tokens_and_a_deal_naming_nothing_known_grants_nothing_but_is_bought()
    {
        var crate = Deal(Reward.Crate, "Super Magical", 1);
        // The name matches no item. The save still goes out with a null reward, and the slot still
        // counts as bought.
        var unknown = Deal(Reward.Card, "No Such Gun", 5, Enumerations.CardType.Primary);

        Buy(crate);
        Buy(unknown);

        // The saves keep the order of the purchases, so the crate's reward comes first.
        var shown = Sent("UPDATE_PLAYER").Select(s => ((UpdataPlayerItemsParameters)s.Custom!).Reward).ToList();
        var opened = Assert.IsType<InsideCrateModel>(shown[0]);
        Assert.Equal(Enumerations.CrateType.SuperMagical, opened.CrateType);
        Assert.Equal([("Falcon", 4)], opened.CardsInCrate!.Select(c => (c.Name!, c.NumberOfCards)));
        // The 15 tokens go into the reveal, and the reply's 115 season points into the player's
        // current season.
        Assert.Equal((15, 115), (opened.SafeHouseTokens, Data.Player.SeasonRewards!.Current.Points));
        Assert.Null(shown[1]);
        Assert.True(unknown.Purchased);
    }

    [Fact]
    public void The_challenge_save_sends_only_the_challenge_list_under_the_deals_method_name()
    {
        // An empty list is enough, since the field must be sent even with no challenge in it.
        Data.Player.Challenges = [];

        Data.UpdateChallanges();

        var (save, _) = Assert.Single(Sent("UPDATE_PLAYER"));
        Assert.Equal((Reason, "Challenges"), ((string)save["METHOD_NAME"]!, Fields(save)));
    }
}
