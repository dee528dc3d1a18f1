/*
 * Checks whether the player may give a card to a clan request, and what the request's chat line
 * shows. The constructor sets a baseline in the static Data and RuntimeData: region 2, 18 donated
 * of 20 for the day, and a level 2 Falcon with one card held. Each test changes a few of these
 * values, builds a chat message with Request and compares the resulting state. Dispose has to
 * clear the static state, or later tests would run with this clan and its limits.
 */
using Assets.DataModels.RuntimeData;
using Newtonsoft.Json;
using Item = PlayerDataManager.Item;
using Rarity = Enumerations.CardRarity;
using State = Enumerations.DonateState;

namespace Game.Tests.CardRules;

public sealed class ClanDonationTests : IDisposable
{
    const string Me = "me";
    const string Asker = "asker";

    /// <summary>
    /// The field initializer runs before the constructor body, so the fixture is ready when the
    /// values below are written; Dispose releases it last for the same reason.
    /// </summary>
    readonly CardsFixture cards = new();

    public ClanDonationTests()
    {
        Data.Player.PlayerID = Me;
        // Region 2 picks the second row of limits. Region 1 is far looser (100 a day, 50 a
        // request), so reading the wrong row would change the expected states.
        Data.Player.Region = 2;
        Data.Player.Clan = new Custom_GS_Data.ClanParameters { ID = "c1", Members = [new() { ID = Me }, new() { ID = Asker }] };
        Data.Player.ClanRewards = new Custom_GS_Data.ClanRewardsParameters { Donations = 18 };
        RuntimeData.Clan = new RuntimeClanSettingsDataModel
        {
            CardValues = [new() { Rarity = Rarity.Common, CountValue = 2 }, new() { Rarity = Rarity.Rare, CountValue = 3 }],
            ClanLimits =
            [
                new() { Region = 1, DailyDonationLimit = 100, Donations = new() { Common = 50, Rare = 50 } },
                new() { Region = 2, DailyDonationLimit = 20, Donations = new() { Common = 4, Rare = 2, Epic = 1, Legendary = 1 } },
            ],
        };
        Own("Falcon", 2, 1);
    }

    public void Dispose()
    {
        RuntimeData.Clan = null;
        Data.Player.Clan = null;
        Data.Player.ClanRewards = null;
        Data.ServerTime = null;
        cards.Dispose();
    }

    /// <summary>
    /// Removes the name from both static lookups and from the player's items before adding, so a
    /// second call replaces the constructor's Falcon and does not add to it.
    /// </summary>
    static void Own(string name, int level, int held)
    {
        Data.Item_Upgradable.Remove(name);
        Data.Item_Weapon_Primary.Remove(name);
        Data.Player.Items.RemoveAll(i => i.Name == name);
        Data.Player.AddNewItem(new Item(Enumerations.ItemType.Primary, name, level, held, null, name + "_Original", Enumerations.AttachmentType.None, 0), false, [], []);
    }

    /// <summary>
    /// The request is serialized twice: first to a text, then as the data field of the message,
    /// which is itself JSON text. The defaults describe an active request for a common Falcon by a
    /// clan member, and the uid is what AllDonations is matched against.
    /// </summary>
    static Custom_GS_Data.ClanChatMessage Request(string sender = Asker, string card = "Falcon", string rarity = "Common", bool active = true, string uid = "r1") =>
        new(new Custom_GS_Data.TeamChatMessage
        {
            fromId = sender,
            id = "m1",
            who = "Asker",
            message = JsonConvert.SerializeObject(new
            {
                msg = "",
                type = Enumerations.MessageType.CardRequest,
                data = JsonConvert.SerializeObject(new Custom_GS_Data.ClanRequests
                {
                    UID = uid, ClanId = "c1", WhoId = sender, Active = active,
                    Card = new Custom_GS_Data.Card { ID = 1, Name = card, Type = "Primary", Rarity = rarity, Got = 3, CanGet = 15 },
                }),
            }),
        });

    /// <summary>
    /// Rows in which two reasons apply show which one wins. The player's own request at 19 gives
    /// DailyLimitReached (19 + 2 = 21), and with 4 already given PerRequestLimitReached; only with
    /// 3 given, below the limit of 4, does it reach IsMine.
    /// </summary>
    [Theory]
    // daily donations, rarity, given to this request, sender, active, state
    [InlineData(18, "Common", 0, Asker, true, State.CanDonate)]
    [InlineData(18, "Rare", 0, Asker, true, State.DailyLimitReached)]
    [InlineData(10, "Common", 4, Asker, true, State.PerRequestLimitReached)]
    [InlineData(10, "Common", 4, Me, true, State.PerRequestLimitReached)]
    [InlineData(19, "Common", 0, Me, true, State.DailyLimitReached)]
    [InlineData(10, "Common", 3, Me, true, State.IsMine)]
    [InlineData(10, "Common", 0, Asker, false, State.RequestNotActive)]
    [InlineData(10, "Common", 0, "gone", true, State.LeftClan)]
    public void The_donation_state_checks_membership_then_card_then_day_then_request_then_sender_then_activity(int donations, string rarity, int given, string sender, bool active, State state)
    {
        Data.Player.ClanRewards!.Donations = donations;
        // The entry for another request is already over the limit of 4, so the rows that pass show
        // that only the entry with this request's UID counts.
        Data.Player.ClanRewards.AllDonations = [new() { UID = "other", Count = 9 }, new() { UID = "r1", Count = given }];

        Assert.Equal(state, Data.CanDonate(Request(sender, rarity: rarity, active: active)));
    }

    /// <summary>
    /// At level 1 two cards must be held to give one; from level 2 a single card is enough, and
    /// with none there is nothing to give.
    /// </summary>
    [Theory]
    // level, cards held, can spare one
    [InlineData(1, 1, false)]
    [InlineData(1, 2, true)]
    [InlineData(2, 1, true)]
    [InlineData(2, 0, false)]
    public void A_level_one_item_keeps_its_last_card(int level, int held, bool spare)
    {
        Own("Falcon", level, held);

        Assert.Equal(spare, Data.HasCardsToDoanate("Falcon", Enumerations.CardType.Primary));
        Assert.Equal(spare ? State.CanDonate : State.DoesntHaveCard, Data.CanDonate(Request()));
    }

    [Fact]
    public void A_rarity_naming_no_value_fails_the_decision_though_the_request_limit_alone_reads_any_other_text_as_common()
    {
        Data.Player.ClanRewards!.AllDonations = [new() { UID = "r1", Count = 3 }];
        // Calls the request limit directly, because CanDonate fails on an unknown rarity before
        // any state comes out.
        bool Fits(string rarity) => Data.CheckCardRequestLimitDonation(new Custom_GS_Data.ClanRequests { UID = "r1", Card = new() { Rarity = rarity } });

        Assert.ThrowsAny<ArgumentException>(() => Data.CanDonate(Request(rarity: "Shiny")));
        // Three given: below the common limit of 4, at the rare limit of 2; the limit's rarity text is compared exactly.
        Assert.Equal([true, true, false], new[] { Fits("Shiny"), Fits("rare"), Fits("Rare") });
    }

    [Fact]
    public void Without_the_regions_limits_or_the_raritys_value_nothing_can_be_given()
    {
        // No row exists for region 5, and the answer is a reached limit, not an exception.
        Data.Player.Region = 5;
        Assert.Equal(State.DailyLimitReached, Data.CanDonate(Request()));
        Data.Player.Region = 2;
        // Region 2 does allow one Epic card for each request, but Epic has no entry in CardValues,
        // so the day's check refuses it.
        Assert.False(Data.CheckDailyLimitDonation(Rarity.Epic));
    }

    [Fact]
    public void A_request_line_shows_the_players_progress_the_days_count_and_the_cooldown_or_the_time_now()
    {
        Data.ServerTime = new DateTime(2026, 3, 10, 8, 0, 0, DateTimeKind.Utc);

        var owned = Data.FillCardRequestData(Request());
        // Set between the two calls: the first line was filled without a cooldown and shows the
        // server time, the second shows the end of the cooldown.
        Data.Player.ClanRewards!.DonationCooldown = new DateTime(2026, 3, 11, 0, 0, 0, DateTimeKind.Utc);
        // A rare card would also pass the day's limit (18 + 3 = 21), yet the state is
        // DoesntHaveCard, so holding the card is checked before the day.
        var notOwned = Data.FillCardRequestData(Request(card: "Kestrel", rarity: "Rare"));

        // The held count of 1 and the day's 18 of 20 come from the player and the limits, while 3
        // got and 15 obtainable come from the request's card.
        Assert.Equal((1, Data.CardsToNextLevelTotal(2, Rarity.Common), 3, 15, State.CanDonate, 18, 20, Data.ServerTime.Value, true),
            (owned.NumberOfCards, owned.NumberOfCardsForNextLevel, owned.CardsGot, owned.CardsCanGet, owned.DonateState, owned.CurrentDailyDonations, owned.DailyLimitDonations, owned.Time, owned.Active));
        Assert.Equal(("Falcon", Enumerations.ItemType.Primary, Rarity.Common), (owned.RequestedCardData!.Name, owned.RequestedCardData.Type, owned.RequestedCardData.Rarity));
        Assert.Equal((0, State.DoesntHaveCard, new DateTime(2026, 3, 11, 0, 0, 0, DateTimeKind.Utc)), (notOwned.NumberOfCards, notOwned.DonateState, notOwned.Time));
        // A card the player doesn't own still gives an item: level 0, with the default skin and
        // attachments for its name.
        var blank = Data.GetItem(new Custom_GS_Data.Card { Name = "Kestrel", Type = "Primary" });
        Assert.Equal((Enumerations.ItemType.Primary, 0, "Kestrel_Original"), (blank.Type, blank.Level, blank.CurrentSkin));
        Assert.Equal(Data.FindDefaultAttachments("Kestrel"), blank.CurrentAttachments);
        // An unknown name gives preview data whose Name is null, so callers can test the name
        // without catching anything.
        Assert.Null(Data.GetItemPreviewData("Clown").Name);
    }
}
