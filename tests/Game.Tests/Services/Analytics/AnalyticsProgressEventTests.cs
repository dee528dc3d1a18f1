/*
 * Checks the names, key order and values of the currency, challenge, season, error, ad and menu
 * events that AnalyticsHelper builds. Two tables pair an event name with the call that logs it and
 * the keys it should carry, and one theory runs each table. Whether LoadPlayer has run matters:
 * without it some events go out with only their own keys, while the menu events are not sent at
 * all.
 */
using Engine;

namespace Game.Tests.Analytics;

/// <summary>The catalogue's currency, challenge, season, store-error and ad events: their names, keys and deliveries.</summary>
public sealed class AnalyticsProgressEventTests : IDisposable
{
    readonly AnalyticsBed bed = new();

    public void Dispose() => bed.Dispose();

    /// <summary>
    /// The calls are stored as lambdas because xUnit reads the table before the bed of a test
    /// exists; nothing may be logged until the test body runs. The transaction error is sent as a
    /// plain value, so its only key is the one the recorder gives such values.
    /// </summary>
    public static TheoryData<string, Action, string[]> Events => new()
    {
        { "challengeCollected", () => AnalyticsHelper.LogChallengeCollected(5), ["challengeID", "challengeName"] },
        { "challengeReplaced", () => AnalyticsHelper.LogChallengeReplaced(5), ["challengeID", "challengeName"] },
        { "challengeReceived", () => AnalyticsHelper.LogChallengeReceived(5), ["challengeID", "challengeName"] },
        { "logCreditCurrency", () => AnalyticsHelper.LogVirtualCurrencyTransaction_Credit(Enumerations.Currency.Cash, 300), ["currencyType", "qantityReceived"] },
        { "logDebitCurrency", () => AnalyticsHelper.LogVirtualCurrencyTransaction_Debit(Enumerations.Currency.Diamonds, 20), ["currencyType", "qantitySpent"] },
        { "transactionError", () => AnalyticsHelper.LogTransactionError(StoreErrorCodes.INSUFFICIENT_FUND), [""] },
        {
            "seasonPassRewardCollected", () => AnalyticsHelper.LogSeasonPassRewardCollected("Diamonds", "PREMIUM", Enumerations.SeasonReward.Pass),
            ["hasSeasonPass", "seasonPassType", "userSeasonPassPoints", "nrCollectedPremiumPassRewards", "nrCollectedRegularPassRewards", "seasonNumber", "seasonStartTs", "seasonEndTs", "seasonRewardType", "itemName", "itemType"]
        },
    };

    // Before the player data has come, so no player block rides along.
    [Theory]
    [MemberData(nameof(Events))]
    public void Each_event_goes_out_under_its_name_with_its_keys_in_order(string name, Action log, string[] keys)
    {
        log();

        // Requiring a single call also shows that none of these events is followed by an upload.
        Assert.Equal(keys, Assert.Single(bed.Calls).Parameters!.Keys);
        Assert.Equal(name, bed.Calls[0].Name);
    }

    [Fact]
    public void A_collected_season_tier_reports_each_reward_and_opens_its_crate_for_nothing()
    {
        // Five rewards give five events, but not one each: the crate gives two, an opening and a
        // collection, and the challenge effect gives none.
        RewardToShow[] rewards =
        [
            new InsideCrateModel { CrateType = Enumerations.CrateType.Gold },
            new DiamondsReward { Diamonds = 5 },
            new CashReward { Cash = 100 },
            new CardReward { CardInCrate = new CardInCrate { Name = "Falcon" } },
            new ChallengeRewardEffect(),
        ];

        AnalyticsHelper.LogSeasonPassRewardCollected(rewards, Enumerations.SeasonReward.Regular, Enumerations.Season.Current);

        Assert.Equal(["logOpenedCrate", "seasonPassRewardCollected", "seasonPassRewardCollected", "seasonPassRewardCollected", "seasonPassRewardCollected"], bed.Names);
        // The crate came with the tier, so its opening has to report no diamonds spent.
        Assert.Equal(0, bed.Events("logOpenedCrate").Single()["nrUsedDiamonds"]);
        // The item type depends on the kind of reward: diamonds and cash each have their own
        // currency label, while crates and cards are named by kind, with the crate type or card
        // name as the item.
        Assert.Equal([("Gold", "Crate"), ("Diamonds", "PREMIUM"), ("Cash", "PREMIUM_GRIND"), ("Falcon", "Card")],
            bed.Events("seasonPassRewardCollected").Select(e => ((string)e["itemName"]!, (string)e["itemType"]!)));
        Assert.All(bed.Events("seasonPassRewardCollected"), e => Assert.Equal("Regular", e["seasonRewardType"]));
    }

    [Fact]
    public void A_currency_credit_after_the_player_data_carries_the_player_block_as_a_transaction()
    {
        AnalyticsBed.LoadPlayer();

        AnalyticsHelper.LogVirtualCurrencyTransaction_Credit(Enumerations.Currency.SeasonPassToken, 40);

        var credit = bed.Events("logCreditCurrency").Single();
        // The currency travels as the enum value, not as text, so the comparison is with the enum
        // member.
        Assert.Equal((Enumerations.Currency.SeasonPassToken, 40, "player-1"), (credit["currencyType"], credit["qantityReceived"], credit["gameSparkID"]));
    }

    [Fact]
    public void Each_finished_ad_is_counted_in_the_settings_store()
    {
        AnalyticsHelper.LogAdFinished();
        AnalyticsHelper.LogAdFinished();

        Assert.Equal(["adFinished", "adFinished"], bed.Names);
        // The bed's folder starts empty, so two ads bring the stored counter from nothing to 2. No
        // player data is needed.
        Assert.Equal(2, KeyValueStore.GetInt("nrAdsWatched"));
    }

    /// <summary>
    /// These lists are only the start of each event: six keys for menuLoaded and nine for
    /// offerTriggerEvent, both closing with acquisitionChannel just before the player block.
    /// </summary>
    public static TheoryData<string, Action, string[]> MenuEvents => new()
    {
        { "menuLoaded", AnalyticsHelper.LogReturnedToMenu, ["weekdayIndex", "userRankedUpThisSession", "failedMissionCounter", "successMissionCounter", "isTutorial", "acquisitionChannel"] },
        {
            "offerTriggerEvent", () => AnalyticsHelper.LogOfferTriggerEvent("GetOfferResponse"),
            ["weekdayIndex", "userRankedUpThisSession", "failedMissionCounter", "successMissionCounter", "daysPlayedCounter", "isSpender", "isTutorial", "UILocation", "acquisitionChannel"]
        },
    };

    // Nothing goes out before the player data has come; then the counters open the event and the tracking status ends it.
    [Theory]
    [MemberData(nameof(MenuEvents))]
    public void A_menu_event_with_the_player_data_carries_the_menu_counters_around_the_player_block(string name, Action log, string[] keys)
    {
        // Logged once before the player data and once after it. The Single call below would throw
        // if the first attempt had gone out as well.
        log();
        AnalyticsBed.LoadPlayer();
        log();

        var menu = bed.Events(name).Single();
        Assert.Equal(keys, menu.Keys.Take(keys.Length));
        // The tracking status has to stay the very last key, after the player block.
        Assert.Equal(("NOT_DETERMINED", "trackingAuthorization"), (menu["acquisitionChannel"], menu.Keys.Last()));
    }
}
