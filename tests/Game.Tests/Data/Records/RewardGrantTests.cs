/*
 * Runs the reward grants of Data against a recording backend and checks three things: what the
 * player is shown, which credits and reports are sent, and what is marked as collected. The
 * constructor puts a small season into the static game data; each test then scripts the server's
 * answer to a claim, calls a grant and reads the result from its callback and from the recorded
 * messages. Answers must be set before the grant, because the grant has finished by the time the
 * call returns here. The static data is shared with other tests, so Dispose and the clan test's
 * finally block restore or clear what they changed.
 */
using Assets.DataModels;
using Assets.DataModels.RuntimeData;
using Engine;
using Game.Tests.CardRules;
using Newtonsoft.Json.Linq;
using static Enumerations;

namespace Game.Tests.RewardGrants;

/// <summary>
/// The grants of season tiers, pass purchases, leaderboard places and clan tiers on the shipped catalogue and weights
/// (region 2: cash 1.2, diamonds 1.0, common cards 1.2), with a small season of their own.
/// </summary>
public sealed class RewardGrantTests : IDisposable
{
    /// <summary>
    /// Appears as the 9 in the expected credit reasons, such as "9/Regular/t1".
    /// </summary>
    const int SeasonNumber = 9;
    readonly CardsFixture cards = new();
    /// <summary>
    /// Field initialisers run in order and before the constructor body, so this holds the pass as
    /// it stands after the fixture is built and before the small season replaces it.
    /// </summary>
    readonly SeasonPassDataModel? shippedPass = MetaData.SeasonPass;

    public RewardGrantTests()
    {
        // A fixed seed makes the crates rolled on the device come out the same on each run.
        GameRandom.InitState(7);
        Data.Player.Region = 2;
        Data.Player.Crates = [];
        RuntimeData.SeasonConfig = new RuntimeSeasonDataModel { Current = SeasonNumber, Previous = SeasonNumber - 1, CurrentIsActive = true };
        // 500 points lie well past the tier's Value of 100, so the tier counts as reached on the
        // device.
        Data.Player.SeasonRewards = new SeasonRewards { Current = new OneSeason { SeasonNo = SeasonNumber, Points = 500 } };
        MetaData.SeasonPass = new SeasonPassDataModel
        {
            Seasons =
            [
                new Assets.DataModels.Season
                {
                    // The instant rewards further down carry no Scale, so region 2 leaves their
                    // amounts alone.
                    SeasonNumber = SeasonNumber,
                    // Entries out of kind order: the grant still pays crates, cards, diamonds, cash.
                    Rewards =
                    [
                        new SeasonTimelineValue
                        {
                            ID_regular = "t1", ID_pass = "t1p", Value = 100,
                            Regular =
                            [
                                new Rewards { Cash = 10, Scale = true },
                                new Rewards { CardType = "primary", CardRarity = "Common", SpecifiedCard = "Falcon", Ammount = 5, Scale = true },
                                new Rewards { Diamonds = 4, Scale = true },
                                new Rewards { Crate = "Gold" },
                            ],
                            Pass = [],
                        },
                    ],
                    InstantReward = [new Rewards { Cash = 100 }, new Rewards { Cash = 50 }],
                    PremiumInstantReward = [new Rewards { Diamonds = 20 }, new Rewards { Cash = 30 }, new Rewards { Diamonds = 5 }],
                },
            ],
        };
    }

    /// <summary>
    /// The fixture goes last, after the static fields this class replaced are back to the shipped
    /// pass or to null.
    /// </summary>
    public void Dispose()
    {
        MetaData.SeasonPass = shippedPass;
        RuntimeData.SeasonConfig = null;
        RuntimeData.LeaderboardConfig = null;
        RuntimeData.Clan = null;
        Data.Player.LeaderboardRewards = null;
        cards.Dispose();
    }

    /// <summary>
    /// Evaluated anew at each use, so a query made after a second grant also sees that grant's
    /// messages.
    /// </summary>
    IEnumerable<JObject> Sent(string key) => cards.Backend.Sent.Where(s => s.Key == key).Select(s => JObject.Parse(s.Payload));

    /// <summary>
    /// Amount and reason of each leaderboard report in sending order; the tests compare whole
    /// lists, so an extra report fails them.
    /// </summary>
    IEnumerable<(long, string)> Reports => Sent("LEADERBOARD_TEST_EVENT").Select(p => ((long)p["CASH"]!, (string)p["REASON"]!));

    IEnumerable<(long, string)> DiamondCredits => Sent("CREDIT_PLAYER_DIAMONDS").Select(p => ((long)p["CURRENCY_AMOUNT"]!, (string)p["REASON"]!));

    // The server's answer to the tier's crate claim: the Gold crate's cards it kept, or its refusal.
    void TheServerAnswersTheCrateClaim(string answer) =>
        cards.Backend.Replies[IAPManager.SeasonTierKey] = new BackendService.LogEventResponse(NakamaBackend.CreateDataFromJSON(
            """{"data":{"PlayerCash":0,"PlayerDiamonds":0,""" + answer + "}}"), false, null);

    /// <summary>
    /// Spliced into the claim's reply by the helper above. Its 40 cash belongs to the crate and is
    /// apart from the tier's own 10.
    /// </summary>
    const string KeptCrate = """ "ClaimSuccess":true,"Crates":[{"Type":"Gold","Cards":[{"Name":"Kestrel","NumberOfCards":3}],"SafeHouseCash":40,"DP":[]}] """;

    /// <summary>
    /// Text such as "Cash 12" can only come from the second arm, so currencies also arrive as a
    /// CardReward whose card carries the name and the amount. The last arm would give the bare type
    /// name without a number.
    /// </summary>
    static string Shown(RewardToShow reward) => reward switch
    {
        InsideCrateModel crate => "crate " + crate.CrateType,
        CardReward { CardInCrate: { } card } => card.Name + " " + card.NumberOfCards,
        _ => reward.GetType().Name,
    };

    [Fact]
    public void A_tier_pays_crates_cards_diamonds_then_cash_scaled_by_region_under_its_reason_and_reports_its_cash()
    {
        UpdataPlayerItemsParameters? saved = null;
        TheServerAnswersTheCrateClaim(KeptCrate);

        Data.GiveSeasonReward(Enumerations.Season.Current, SeasonReward.Regular, "t1", r => saved = (UpdataPlayerItemsParameters)r.CustomData!);

        // Saved is set by the callback; had it not run by now, this line would fail on null.
        var rewards = (List<RewardToShow>)saved!.Reward!;
        Assert.Equal(["Kestrel"], ((InsideCrateModel)rewards[0]).CardsInCrate!.Select(c => c.Name));
        // Single also proves that one claim was sent, not just that its season, track and tier are
        // right.
        Assert.Equal((9, "Regular", "t1"), ((int)Sent(IAPManager.SeasonTierKey).Single()["SEASON"]!, (string?)Sent(IAPManager.SeasonTierKey).Single()["TRACK"], (string?)Sent(IAPManager.SeasonTierKey).Single()["TIER"]));
        Assert.Equal(40, ((InsideCrateModel)rewards[0]).SafeHouseCash);
        // Region 2 turns 5 common cards into 6 and 10 cash into 12 (both times 1.2), while 4
        // diamonds stay 4 at 1.0. The order differs from the tier's list, which starts with cash.
        Assert.Equal(["crate Gold", "Falcon 6", "Diamonds 4", "Cash 12"], rewards.Select(Shown));
        // The credit's reason ends in season, track and tier, which ties it to one claim; the
        // report's reason below lacks that ending.
        const string claimed = "Data -> GiveSeasonReward() - 9/Regular/t1";
        // The server paid the crate's cash with its cards: the device credits only the tier's own cash.
        Assert.Equal([(12L, claimed)], cards.CashCredits);
        Assert.Equal([(4L, claimed)], DiamondCredits);
        // The crate's cash and the reward cash both reach the weekly leaderboard, under the plain reasons.
        Assert.Equal([(40L, "Data -> OpenOfferCrate()"), (12L, "Data -> GiveSeasonReward()")], Reports);
        Assert.Equal(["t1"], Data.Player.SeasonRewards!.Current.Regular);
        // Reads the tier back through the view's own query, which must agree with the stored list
        // of collected tiers.
        Assert.Equal(ClanRewardState.Collected, Data.GetSeasonRewards(Enumerations.Season.Current, SeasonReward.Regular)[0].clanRewardState);
    }

    [Fact]
    public void A_tier_whose_save_fails_stays_collected_and_its_items_are_already_sent()
    {
        // Only the profile save is scripted to fail. The items travel under their own key,
        // UPDATE_PLAYER_ITEMS, and the crate claim under a third.
        cards.Backend.Replies["UPDATE_PLAYER"] = new BackendService.LogEventResponse(null, true, new BackendService.RequestData().AddString("error", "offline"));
        TheServerAnswersTheCrateClaim(KeptCrate);
        var failed = false;

        Data.GiveSeasonReward(Enumerations.Season.Current, SeasonReward.Regular, "t1", r => failed = r.HasErrors);

        Assert.True(failed);
        // The tier's mark is not rolled back when the save fails, so the same tier cannot be
        // claimed again from this state.
        Assert.Equal(["t1"], Data.Player.SeasonRewards!.Current.Regular);
        Assert.Contains(Sent("UPDATE_PLAYER_ITEMS"), p => p.ToString().Contains("Falcon"));
        // A collected tier no longer counts as something to fetch, even though its save failed.
        Assert.Equal(0, Data.GetSeasonRewardsNotifications(Enumerations.Season.Current));
    }

    // A restart between the server's crate grant and the game's save: the tier is recorded, its crate not given again.
    // A tier the server has not reached, or a failed claim, gives nothing and stays to be claimed.
    [Theory]
    [InlineData("\"ClaimSuccess\":false,\"Reason\":\"CLAIMED\"", true)]
    [InlineData("\"ClaimSuccess\":false,\"Reason\":\"NOT_REACHED\"", false)]
    public void A_tier_whose_crate_claim_the_server_refuses_gives_no_crate(string answer, bool recorded)
    {
        TheServerAnswersTheCrateClaim(answer);
        BackendService.LogEventResponse? reply = null;

        Data.GiveSeasonReward(Enumerations.Season.Current, SeasonReward.Regular, "t1", r => reply = r);

        // CLAIMED is treated as a success with less to give, because the server already holds that
        // crate; NOT_REACHED comes back to the caller as an error.
        Assert.Equal(!recorded, reply!.HasErrors);
        // The tier is marked only in the CLAIMED case; after NOT_REACHED the list stays empty and
        // the player can try again.
        Assert.Equal(recorded ? ["t1"] : [], Data.Player.SeasonRewards!.Current.Regular);
        if (recorded)
            Assert.DoesNotContain((List<RewardToShow>)((UpdataPlayerItemsParameters)reply.CustomData!).Reward!, r => r is InsideCrateModel);
        else
            Assert.Empty(Sent("CREDIT_PLAYER_CASH"));
    }

    [Fact]
    public void A_premium_pass_pays_its_extras_first_and_sums_each_currency_into_one_credit_and_one_report()
    {
        UpdataPlayerItemsParameters? saved = null;

        Data.GiveInstantSeasonReward(Pass.Premium, 300, [], r => saved = (UpdataPlayerItemsParameters)r.CustomData!);

        // The kind order holds within each group: the premium extras give diamonds 20 and 5, then
        // cash 30, and the instant rewards follow with 100 and 50. Sorting the two groups together
        // would give the same kinds but lose this sequence.
        Assert.Equal(["Diamonds 20", "Diamonds 5", "Cash 30", "Cash 100", "Cash 50"], ((List<RewardToShow>)saved!.Reward!).Select(Shown));
        // 30 + 100 + 50 make one credit of 180, and 20 + 5 make one of 25. Scaling by region would
        // have given 216 cash.
        Assert.Equal([(180L, "Data -> GiveInstantSeasonReward() - 9/Premium")], cards.CashCredits);
        Assert.Equal([(25L, "Data -> GiveInstantSeasonReward() - 9/Premium")], DiamondCredits);
        Assert.Equal([(180L, "Data -> GiveInstantSeasonReward()")], Reports);
        Assert.Equal(Pass.Premium, saved.passType);
        // The view lists only what the premium pass adds.
        Assert.Equal(3, Data.GetInstatnSeasonRewards(Enumerations.Season.Current, Pass.Premium).Count);
        // The free pass adds nothing to list.
        Assert.Empty(Data.GetInstatnSeasonRewards(Enumerations.Season.Current, Pass.Free));
    }

    [Fact]
    public void A_crate_the_server_opened_with_the_purchase_shows_its_cards_and_a_crate_it_did_not_is_rolled()
    {
        // Two crates but one grant: the grant goes with the crate at the same position, so Gold
        // shows the granted cards and Silver, which has none, is rolled.
        var bundle = new RewardBundle();
        bundle.Crates.AddRange([Enumerations.CrateType.Gold, Enumerations.CrateType.Silver]);
        bundle.GrantedCrates.Add(new CrateGrant([("Kestrel", 2), ("Falcon", 6)], 0, 0, []));

        var batch = RewardGrantSteps.Run(bundle, new RewardGrantRules("Data -> GiveInstantSeasonReward()", false, false, true, RewardGrantRules.CashReport.Summed));

        var shown = batch.Shown.Cast<InsideCrateModel>().ToList();
        Assert.Equal([("Kestrel", 2), ("Falcon", 6)], shown[0].CardsInCrate!.Select(c => (c.Name!, c.NumberOfCards)));
        // Which cards are rolled does not matter here, only that their number equals the total the
        // catalogue sets for a Silver crate in this region.
        Assert.Equal(Data.CrateEntry(Enumerations.CrateType.Silver, Data.Player.Region)!.TotalCards, shown[1].CardsInCrate!.Sum(c => c.NumberOfCards));
        // The roll may also draw Kestrel, so its cards are added to the 2 from the Gold grant
        // before comparing with what the player holds.
        Assert.Equal(2 + shown[1].CardsInCrate!.Where(c => c.Name == "Kestrel").Sum(c => c.NumberOfCards), Items.ItemsFixture.Held("Kestrel").NumberOfCards);
    }

    [Fact]
    public void Last_weeks_place_is_collected_once_and_its_cash_never_reaches_the_leaderboard()
    {
        // The shipped week 1's second place (ranks 2 to 10) pays 200 diamonds, a crate and a card.
        RuntimeData.LeaderboardConfig = new RuntimeLeaderboardDataModel { CurrentWeek = 2, PreviousWeek = 1 };
        // A fresh record stands for a place not yet collected.
        Data.Player.LeaderboardRewards = new LeaderboardRewards();
        UpdataPlayerItemsParameters? saved = null;
        // The server gave the crate, with its cash, and chose the card: Thunder.
        cards.Backend.Replies[IAPManager.LeaderboardPlaceKey] = new BackendService.LogEventResponse(NakamaBackend.CreateDataFromJSON(
            """{"data":{"PlayerCash":50,"PlayerDiamonds":0,"ClaimSuccess":true,"Crates":[{"Type":"Magical","Cards":[{"Name":"Kestrel","NumberOfCards":4}],"SafeHouseCash":50,"DP":[]}],"Cards":[{"Name":"Thunder","NumberOfCards":3,"Entry":2}],"CardCash":0}}"""), false, null);

        // The argument counts from zero, so 1 is the second place; the reason "1/1" below joins
        // week 1 and this index.
        Data.GiveLeaderboardReward(1, r => saved = (UpdataPlayerItemsParameters)r.CustomData!);
        // The repeat must have no effect: the Single checks on the save and the diamond credit
        // would fail on a second one.
        Data.GiveLeaderboardReward(1, null);

        Assert.True(Data.Player.LeaderboardRewards.Collected);
        var save = Assert.Single(Sent("UPDATE_PLAYER"));
        Assert.Equal(1, (int)save["LB_REWARD_INDEX"]!);
        Assert.Equal([(200L, "Data -> GiveLeaderboardReward() - 1/1")], DiamondCredits);
        Assert.Equal(["crate Magical", "Thunder 3", "Diamonds 200"], ((List<RewardToShow>)saved!.Reward!).Select(Shown));
        // The crate's cards come from the server's reply, with nothing rolled on the device.
        Assert.Equal(["Kestrel"], ((InsideCrateModel)((List<RewardToShow>)saved.Reward!)[0]).CardsInCrate!.Select(c => c.Name));
        // The server paid the crate's cash; not even that is reported.
        Assert.Empty(cards.CashCredits);
        Assert.Empty(Reports);
        Assert.All(Data.GetLeaderboarRewards(2), row => Assert.Equal(ClanRewardState.Collected, row.clanRewardState));
        // The grouped view and the row view must give the same place ranges in the same order.
        Assert.Equal(Data.GetLeaderboarRewardsGroup(1).Select(g => (g.StartPosition, g.EndPosition)),
            Data.GetLeaderboarRewards(1).Select(r => (r.Leaderboard_Start_Place, r.Leaderboard_End_Place)));
    }

    // A restart between the server's grant and the game's save: the week is recorded, its crate and card not given
    // again. A place the server's leaderboard does not give the player, or a failed claim, gives nothing.
    [Theory]
    [InlineData("CLAIMED", true)]
    [InlineData("NOT_REACHED", false)]
    public void Last_weeks_place_whose_claim_the_server_refuses_gives_no_crate_or_card(string reason, bool recorded)
    {
        // Current week 2 makes week 1 the one whose places are paid out.
        RuntimeData.LeaderboardConfig = new RuntimeLeaderboardDataModel { CurrentWeek = 2, PreviousWeek = 1 };
        Data.Player.LeaderboardRewards = new LeaderboardRewards();
        cards.Backend.Replies[IAPManager.LeaderboardPlaceKey] = new BackendService.LogEventResponse(NakamaBackend.CreateDataFromJSON(
            """{"data":{"PlayerCash":0,"PlayerDiamonds":0,"ClaimSuccess":false,"Reason":"%R"}}""".Replace("%R", reason)), false, null);
        BackendService.LogEventResponse? reply = null;

        Data.GiveLeaderboardReward(1, r => reply = r);

        // Collected and HasErrors are opposites in both cases: a refusal as CLAIMED still records
        // the week, and any week left unrecorded is reported as an error.
        Assert.Equal((recorded, !recorded), (Data.Player.LeaderboardRewards.Collected, reply!.HasErrors));
        // The refusal covers the crate and the card only, so the 200 diamonds are still paid when
        // the week is recorded.
        if (recorded)
            Assert.Equal(["Diamonds 200"], ((List<RewardToShow>)((UpdataPlayerItemsParameters)reply.CustomData!).Reward!).Select(Shown));
        else
            Assert.Empty(DiamondCredits);
    }

    [Fact]
    public void Clan_tiers_of_a_week_read_collectable_up_to_the_reputation_and_the_next_in_progress()
    {
        // Kept in a local because Dispose does not restore the clan table.
        var shipped = MetaData.ClanReward;
        RuntimeData.Clan = new RuntimeClanSettingsDataModel { RewardWeek = 1 };
        MetaData.ClanReward = new ClanRewardDataModel
        {
            Reward =
            [
                new ClanWeekReward
                {
                    Week = 1,
                    Cycle =
                    [
                        new OneCycle { Offshore = 100, Rewards = [new RElement(RewardType.Cash) { Ammount = 1000 }] },
                        new OneCycle { Offshore = 300, Rewards = [new RElement(RewardType.Card) { CardType = CardType.Mask, Ammount = 4 }] },
                        new OneCycle { Offshore = 600, Rewards = [new RElement(RewardType.Crate)] },
                    ],
                },
            ],
        };
        // 350 lies between the second tier's 300 and the third's 600, so two tiers can be
        // collected and the third is in progress.
        Data.Player.Clan = new Custom_GS_Data.ClanParameters { WeekReputation = 350 };
        Data.Player.ClanRewards = new Custom_GS_Data.ClanRewardsParameters { Rewards = [] };
        try
        {
            var rows = Data.GetClanRewards();

            Assert.Equal([ClanRewardState.CanCollect, ClanRewardState.CanCollect, ClanRewardState.InProgress], rows.Select(r => r.clanRewardState));
            // Cash always takes the region's weight; a mask's cards never do.
            Assert.Equal([1200, 4, 1], rows.Select(r => r.OfferItems![0].Quantity));

            // Index 0 in week 1 gives the reason "1/0". The credit and the report must both carry
            // the scaled 1200 shown in the row, not the table's 1000.
            Data.GiveClanReward(0, new RewardEntryGrant([], []), null);

            Assert.Equal([(1200L, "Data -> GiveClanReward() - 1/0")], cards.CashCredits);
            Assert.Equal([(1200L, "Data -> GiveClanReward()")], Reports);
        }
        finally
        {
            // Runs even when an assertion fails, so the small clan table and the player's clan do
            // not leak into later tests.
            MetaData.ClanReward = shipped;
            Data.Player.Clan = null;
            Data.Player.ClanRewards = null;
        }
    }
}
