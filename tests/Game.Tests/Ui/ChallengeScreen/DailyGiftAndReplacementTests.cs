/*
 * Covers two features of the challenge screen against a scripted backend: claiming daily gifts,
 * with further claims paid for by ads, and replacing challenges. A test sets the player's data and
 * the server's replies, opens the screen through ChallengeScreenBed, runs some frames and then
 * calls the button's method directly. Results are read from the gift states, the static
 * EquipItem.RewardsToShow and the requests sent. Replies must be in place before the call that
 * triggers their request.
 */
using Assets.DataModels;
using Engine;
using static Enumerations;

namespace Game.Tests.ChallengeScreen;

/// <summary>Daily gift claims with their ad re-claims, and the challenge replacement popup.</summary>
public sealed class DailyGiftAndReplacementTests : IDisposable
{
    readonly ChallengeScreenBed bed = new();

    public void Dispose() => bed.Dispose();

    static PlayerDataManager.DailyGift.DG Gift(int i) => Data.Player.DailyGift.Stack[i];

    /// <summary>
    /// Limits how many ad claims a gift allows and sets the used count to zero, creating the ad
    /// settings if the player has none. A cap of 0 leaves only the free claim.
    /// </summary>
    static void AdCap(int cap)
    {
        var ads = Data.Player.AdSettings ??= new AdConfigurationDataModel();
        var settings = ads.GetAdSettings(AdTypes.DAILY_GIFT);
        (settings.adcap, settings.timesClaimed) = (cap, 0);
        ads.UpdateAdSettings(AdTypes.DAILY_GIFT, settings);
    }

    // The server's answer to the gift's claim: what it gave, or its refusal.
    void TheServerAnswersTheClaim(string answer) =>
        bed.Backend.Replies[IAPManager.DailyGiftKey] = new BackendService.LogEventResponse(
            BackendService.GSObject.FromJson("""{"data":{"PlayerCash":130,"PlayerDiamonds":0,""" + answer + "}}"), false, null);

    /// <summary>
    /// The space after the opening quotes is needed because the text itself begins with a quote,
    /// which would otherwise join the raw string's delimiter. JSON ignores the extra blanks.
    /// </summary>
    void TheServerGivesTheCrate() =>
        TheServerAnswersTheClaim(""" "ClaimSuccess":true,"Crate":{"Type":"Silver","Cards":[{"Name":"Falcon","NumberOfCards":2}],"SafeHouseCash":130,"DP":[]},"CardCash":0 """);

    /// <summary>
    /// Sets up an active crate gift followed by a locked cash gift, so a test can also see the
    /// claim of the first one start the second one's timer. Returns the button of the first gift.
    /// </summary>
    DailyGiftButton OpenWithCrateGift()
    {
        TheServerGivesTheCrate();
        ChallengeScreenBed.Challenges((1, 0, ChallengeStatus.Active, 0, 1));
        ChallengeScreenBed.Gifts((RewardType.Crate, "Silver", 1, DailyGiftState.Active), (RewardType.Cash, "Cash", 200, DailyGiftState.Locked));
        bed.Open();
        ChallengeScreenBed.Run(40);
        return bed.Panel.DailyGifts[0];
    }

    /// <summary>
    /// With a cap of 2 the gift goes from Active to AdUnlocked on the free claim, stays AdUnlocked
    /// after the first ad and becomes Collected after the second, which makes three claims and
    /// three saves.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void A_gift_is_claimed_free_once_then_once_per_watched_ad_up_to_the_cap(int cap)
    {
        AdCap(cap);
        var button = OpenWithCrateGift();

        button.GetGift();
        Assert.IsType<InsideCrateModel>(Assert.Single(EquipItem.RewardsToShow!));
        Assert.Equal(LastScreen.Challenge, EquipItem.LastScreenBeforeCrate);
        Assert.Equal(DailyGiftState.Reload, Gift(1).GiftState);
        // The next gift's waiting time starts at the free claim, measured from the bed's own
        // clock, so the expected time is exact.
        Assert.Equal(ChallengeScreenBed.Now.AddMinutes(MetaData.Config!.DailyGifts!.UnlockMinutes), Gift(1).UnlockTime);
        Assert.Contains(bed.Backend.Sent, s => s.Key == "UPDATE_PLAYER" && s.Payload.Contains("DailyGiftButton -> GiveGift()") && s.Payload.Contains("DailyGift"));
        for (var ad = 1; ad <= cap; ad++)
        {
            Assert.Equal(DailyGiftState.AdUnlocked, Gift(0).GiftState);
            // Enables the panel again before the ad claim, so the button works from the gift's
            // updated state.
            bed.Panel.OnCustomEnable();
            TheServerGivesTheCrate();
            // Reports a finished ad straight to the button, so no ad service is involved in this
            // test.
            button.AdFinished();
        }

        Assert.Equal(DailyGiftState.Collected, Gift(0).GiftState);
        // Collecting the gift puts the ad count back to zero, so the next gift starts with its
        // full allowance.
        Assert.Equal(0, Data.Player.AdSettings!.GetAdSettings(AdTypes.DAILY_GIFT).timesClaimed);
        Assert.Equal(1 + cap, bed.Backend.Sent.Count(s => s.Key == "UPDATE_PLAYER" && s.Payload.Contains("DailyGiftButton -> GiveGift()")));
    }

    // A card gift shows the catalogue card the server gave; for one naming no catalogue card the server paid the
    // cards' cash instead. The server's crate cash is only shown: the device credits nothing.
    [Theory]
    [InlineData("Falcon", true)]
    [InlineData("Card", false)]
    public void A_card_gift_gives_the_card_it_names_or_its_cash_value(string name, bool given)
    {
        ChallengeScreenBed.Challenges((1, 0, ChallengeStatus.Active, 0, 1));
        ChallengeScreenBed.Gifts((RewardType.Card, name, 3, DailyGiftState.Active));
        // The two answers differ in what the server paid: three Falcon cards with no cash, or no
        // cards and the cash value of three common cards.
        TheServerAnswersTheClaim(given ? """ "ClaimSuccess":true,"Cards":[{"Name":"Falcon","NumberOfCards":3}],"CardCash":0 """ : $$""" "ClaimSuccess":true,"CardCash":{{3 * Data.CardCash(CardRarity.Common)}} """);
        bed.Open();
        ChallengeScreenBed.Run(40);

        bed.Panel.DailyGifts[0].GetGift();

        var shown = Assert.Single(EquipItem.RewardsToShow!);
        if (given)
            Assert.Equal((name, 3), (Assert.IsType<CardReward>(shown).CardInCrate!.Name, Items.ItemsFixture.Held(name).NumberOfCards));
        else
            Assert.Equal(3 * Data.CardCash(CardRarity.Common), Assert.IsType<CashReward>(shown).Cash);
        // A credit request here would pay the player twice, since the server has already paid the
        // cash as part of the claim.
        Assert.DoesNotContain(bed.Backend.Sent, s => s.Key == "CREDIT_PLAYER_CASH");
        // The balance is the PlayerCash of the claim's reply, taken over as it stands in both
        // cases and not increased on the device.
        Assert.Equal(130, IAPManager.Instance.playerCash);
    }

    [Fact]
    public void A_gift_whose_claim_the_server_refuses_stays_open_and_gives_nothing()
    {
        ChallengeScreenBed.Challenges((1, 0, ChallengeStatus.Active, 0, 1));
        ChallengeScreenBed.Gifts((RewardType.Card, "Falcon", 3, DailyGiftState.Active));
        TheServerAnswersTheClaim(""" "ClaimSuccess":false """);
        bed.Open();
        ChallengeScreenBed.Run(40);
        // The list is static and may hold rewards from earlier, so it is emptied right before the
        // claim to make the later check meaningful.
        EquipItem.RewardsToShow = [];

        bed.Panel.DailyGifts[0].GetGift();

        // A refused claim must leave the gift Active so that the player can try again.
        Assert.Equal(DailyGiftState.Active, Gift(0).GiftState);
        Assert.Empty(EquipItem.RewardsToShow!);
        Assert.DoesNotContain(bed.Backend.Sent, s => s.Key == "UPDATE_PLAYER_ITEMS");
    }

    [Fact]
    public void Every_card_a_shipped_daily_gift_names_is_in_the_catalogue_of_its_kind()
    {
        // Reads the shipped configuration itself, so a misspelt card name in the data fails here
        // and not on a player's claim. Stacks is an array of arrays, flattened to a single list of
        // gifts.
        using var document = System.Text.Json.JsonDocument.Parse(File.ReadAllText(Path.Combine(RepositoryPaths.Content, "config", "daily_gifts.json")));
        var cards = document.RootElement.GetProperty("Stacks").EnumerateArray().SelectMany(stack => stack.EnumerateArray())
            .Where(gift => gift.GetProperty("Type").GetString() == "Card").ToList();

        // Assert.All passes on an empty list, so without this check a renamed property value could
        // make the test succeed without looking at a card.
        Assert.NotEmpty(cards);
        Assert.All(cards, gift => Assert.NotNull(Data.FindCard(gift.GetProperty("Reward").GetString()!, gift.GetProperty("CardType").GetString()!.ToEnum<CardType>()).Name));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_cash_gift_is_collected_only_when_the_server_grants_the_credit(bool granted)
    {
        // Without ad claims a granted gift goes straight to Collected; a higher cap would leave it
        // at AdUnlocked.
        AdCap(0);
        ChallengeScreenBed.Challenges((1, 0, ChallengeStatus.Active, 0, 1));
        ChallengeScreenBed.Gifts((RewardType.Cash, "Cash", 200, DailyGiftState.Active));
        bed.Open();
        bed.Backend.Replies["CREDIT_PLAYER_CASH"] = new BackendService.LogEventResponse(
            BackendService.GSObject.FromJson("{\"data\":{\"PlayerCash\":700,\"PlayerDiamonds\":5,\"CreditSuccess\":" + (granted ? "true" : "false") + "}}"), false, null);

        bed.Panel.DailyGifts[0].GetGift();

        // The credit is requested in both cases. Only the reply decides whether the gift is
        // collected, shown and saved.
        Assert.Contains(bed.Backend.Sent, s => s.Key == "CREDIT_PLAYER_CASH" && s.Payload.Contains("DailyGiftButton -> CASH()"));
        Assert.Equal(granted ? DailyGiftState.Collected : DailyGiftState.Active, Gift(0).GiftState);
        // A card of the amount, so the reward screen leaves itself once it has gone.
        Assert.Equal(granted, EquipItem.RewardsToShow is [CardReward { CardInCrate: { ItemType: ItemType.Cash, NumberOfCards: 200 } }]);
        Assert.Equal(granted, bed.Backend.Sent.Any(s => s.Key == "UPDATE_PLAYER" && s.Payload.Contains("DailyGiftButton -> GiveGift()")));
    }

    /// <summary>
    /// Opens the replacement popup for challenge 1 while 3 and 4 are reloading, with 4 due later
    /// (44 against 20). The replacement count and sequence index are set before the screen opens;
    /// the count selects free or paid, and the index selects where the new challenge comes from.
    /// </summary>
    ReplaceChallengeScript OpenReplace(int reloaded, int challengeIndex)
    {
        Data.Player.ReloadedChallenges = reloaded;
        Data.Player.ChallengeIndex = challengeIndex;
        ChallengeScreenBed.Challenges((1, 3, ChallengeStatus.Active, 0, 1), (3, 0, ChallengeStatus.Reload, 20, 1), (4, 0, ChallengeStatus.Reload, 44, 1));
        bed.Open();
        ChallengeScreenBed.Run(20);
        bed.Panel.Challenges.Single(c => c.GetID() == 1).ReplaceChallenge();
        ChallengeScreenBed.Run(20);
        return EngineObject.FindObjectOfType<ReplaceChallengeScript>(true)!;
    }

    /// <summary>
    /// The count is used as an index into the prices 10, 20, 30. Count 1 gives index 1 and price
    /// 20; count 5 is past the end and is held at the last index, 2, for 30. Count 0 is free, and
    /// that row's index and price are not compared.
    /// </summary>
    [Theory]
    [InlineData(0, true, -1, "")]
    [InlineData(1, false, 1, "20")]
    [InlineData(5, false, 2, "30")]
    public void The_first_replacement_is_free_and_later_ones_take_the_price_of_their_count(int reloaded, bool free, int index, string price)
    {
        var popup = OpenReplace(reloaded, 4);
        // The index is static, so a value left by an earlier popup could otherwise pass for the
        // one computed here.
        ReplaceChallengeScript.currentIndex = -1;
        popup.OnCostCallback(new VirtualGood(ReplaceChallengeScript.CostShortCode, "Challenge Replacement", Currency.Diamonds, RewardType.Refresh, 10, [10, 20, 30], 1, null));

        Assert.Equal(free, popup.IsFree);
        Assert.Equal(free, popup._noteFreeHolder!.activeSelf);
        Assert.Equal(!free, popup._notePaidHolder!.activeSelf);
        if (!free)
        {
            Assert.Equal(index, ReplaceChallengeScript.currentIndex);
            Assert.Equal(price, popup._textPrice!.text);
            Assert.Equal(int.Parse(price), popup.Cost);
        }
    }

    [Fact]
    public void A_free_replacement_takes_the_next_challenge_of_the_sequence_and_only_then_counts()
    {
        var popup = OpenReplace(0, 4);
        // OpenReplace set the challenge index to 4, so the replacement is expected to be the entry
        // at that position of the sequence.
        var next = MetaData.ChallengeSequence!.Challenges![4].ID;

        popup.OnReplaceButtonClick();

        Assert.Contains(Data.Player.Challenges!, c => c.ID == next && c.Status == ChallengeStatus.Active);
        Assert.DoesNotContain(Data.Player.Challenges!, c => c.ID == 1);
        // The count rises from 0 to 1 only with the swap done, which is what makes the next
        // replacement a paid one.
        Assert.Equal(1, Data.Player.ReloadedChallenges);
        Assert.Contains(bed.Backend.Sent, s => s.Key == "UPDATE_PLAYER" && s.Payload.Contains("ReloadedChallenges"));
    }

    [Fact]
    public void A_reloading_challenge_replaced_from_the_server_replaces_the_one_that_reloads_last_and_a_refusal_counts_nothing()
    {
        // With an index of -1 the sequence supplies no replacement, so the popup has to ask the
        // server for one.
        var popup = OpenReplace(0, -1);
        EquipItem.ChallengeToReload = new UIChallengeModel { ChallengeID = 3, ChallengeName = "Sharpshooter" };
        // The popup was opened for challenge 1. Enabling it again makes it take up the reloading
        // challenge that was just assigned.
        popup.OnCustomEnable();
        bed.Backend.Replies["GET_MISSING_CHALLENGES"] = new BackendService.LogEventResponse(null, true, new BackendService.RequestData().AddString("error", "busy"));

        popup.OnReplaceButtonClick();

        var asked = bed.Backend.Sent.Single(s => s.Key == "GET_MISSING_CHALLENGES").Payload;
        // The request names challenge 4, which reloads last, although the player picked 3. Blanks
        // are removed first so that the JSON's spacing does not matter.
        Assert.Contains("\"IDS_TO_REPLACE\":[4]", asked.Replace(" ", ""));
        // The server's reply is an error, so the free replacement is not used up.
        Assert.Equal(0, Data.Player.ReloadedChallenges);
    }

    [Fact]
    public void Too_few_diamonds_ask_for_more_and_buy_nothing()
    {
        var popup = OpenReplace(1, 4);
        // One earlier replacement selects the second price, 200, which has to exceed the diamonds
        // the player holds in this setup.
        popup.OnCostCallback(new VirtualGood(ReplaceChallengeScript.CostShortCode, "Challenge Replacement", Currency.Diamonds, RewardType.Refresh, 10, [10, 200], 1, null));

        popup.OnReplaceButtonClick();

        Assert.DoesNotContain(bed.Backend.Sent, s => s.Key == "BUY_VIRTUAL_GOOD");
        // Still the 1 that OpenReplace set: a purchase that never took place must not push up the
        // price of the next one.
        Assert.Equal(1, Data.Player.ReloadedChallenges);
        Assert.False(popup._acceptButton!.interactable);
    }
}
