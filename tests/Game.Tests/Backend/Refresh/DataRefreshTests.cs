/*
 * Runs the periodic refresh against a RefreshBed, whose backend records the requests sent and
 * answers them from Replies by key. A test creates the bed, makes something due in the shared
 * Data.Player, sets the replies and calls Run. It then checks the order of request keys, the
 * fields carried by each UPDATE_PLAYER and the resulting player state. Run counts steps of half a
 * second, so 1200 steps are ten minutes. Several tests run to just short of a minute and then just
 * past it, to show that a failed or unchanged answer is asked for again only after a pause.
 */
using Engine;
using Newtonsoft.Json.Linq;
using static Enumerations;

namespace Game.Tests.Refresh;

public class DataRefreshTests
{
    /// <summary>
    /// WEEKDAY is a placeholder, so this is not valid JSON until DealsFor fills it in. The slots
    /// differ on purpose: the first is cash but still names a card type and rarity, and the second
    /// writes "card" and "rare" in lower case and leaves out Purchased and AdRefreshed.
    /// </summary>
    const string Deals = """{"Weekday":WEEKDAY,"Slot":[{"Index":0,"ShortCode":"DD_A","RewardType":"Cash","Currency":"Diamonds","CardType":"Primary","Rarity":"Epic","Quantity":500,"Price":20,"Purchased":false,"AdRefreshed":true},{"Index":1,"ShortCode":"DD_B","RewardType":"card","Currency":"Cash","CardType":"Armor","Rarity":"rare","Quantity":3,"Price":900}],"SlotUnlocking":[{"Number":1,"EloSpan":2}]}""";

    /// <summary>
    /// DayOfWeek counts from Sunday as 0 to Saturday as 6, and the deals carry the same numbering.
    /// </summary>
    static string DealsFor(DateTime day) => Deals.Replace("WEEKDAY", ((int)day.DayOfWeek).ToString(System.Globalization.CultureInfo.InvariantCulture));

    /// <summary>
    /// Sets the stored weekday to the day before Noon's. Adding 6 modulo 7 steps back one day
    /// without going negative: 3 becomes 2, and Sunday's 0 becomes 6.
    /// </summary>
    static void NewWeekday() => Data.Player.DailyDeals.Weekday = ((int)RefreshBed.Noon.DayOfWeek + 6) % 7;

    [Fact]
    public void In_the_menu_with_nothing_due_ten_minutes_pass_without_a_request()
    {
        using var bed = new RefreshBed();
        // An opening free crate past its time stays as it is; it is no reason to save the crates at every run.
        Data.Player.Crates = [new PlayerDataManager.Crates { Type = CrateType.FreeCrate, Status = CrateState.Openning, OpenningDate = RefreshBed.Noon.AddMinutes(-5) }];

        RefreshBed.Run(1200);

        Assert.Empty(bed.Backend.Sent);
        Assert.Empty(bed.Errors);
    }

    [Fact]
    public void A_new_weekday_fetches_the_deals_and_sends_one_update_with_the_three_fields()
    {
        using var bed = new RefreshBed();
        NewWeekday();
        // Both counters start above zero so that their reset to 0 with the new deals can be seen.
        Data.Player.ReloadedChallenges = 2;
        Data.Player.FreeDiamondAdsWatched = 4;
        bed.Backend.Replies["GET_DAILY_DEALS"] = RefreshBed.Reply(DealsFor(RefreshBed.Noon));

        RefreshBed.Run(20);

        Assert.Equal(["GET_DAILY_DEALS", "UPDATE_PLAYER"], bed.Keys);
        // The single inner list means one request carrying the three fields together, not three
        // requests.
        Assert.Equal([["DailyDeals", "ReloadedChallenges", "FreeDiamondAdsWatched"]], bed.ProfileUpdates());
        var deals = Data.Player.DailyDeals;
        Assert.Equal((int)RefreshBed.Noon.DayOfWeek, deals.Weekday);
        // A cash slot loses the Primary and Epic it was sent with, while the card slot below keeps
        // its type and rarity.
        Assert.Equal((CardType.None, CardRarity.None, true), (deals.Slot[0].CardType, deals.Slot[0].Rarity, deals.Slot[0].AdRefeshed));
        Assert.Equal((CardType.Armor, CardRarity.Rare), (deals.Slot[1].CardType, deals.Slot[1].Rarity));
        Assert.Equal((0, 0), (Data.Player.ReloadedChallenges, Data.Player.FreeDiamondAdsWatched));
        Assert.Equal("true", KeyValueStore.GetString("NewDailyDeal"));
        Assert.False(RefreshBed.Manager.IsChecksRunning);
    }

    [Fact]
    public void A_failing_step_still_sends_the_earlier_fields_ends_the_run_and_is_tried_again_only_after_a_pause()
    {
        using var bed = new RefreshBed();
        NewWeekday();
        // Without this key the daily challenge check is due as well, so the run has a second step
        // after the deals.
        KeyValueStore.DeleteKey("LastCheckDay");
        // With -1 the replacement is requested from the server. The sequence test below starts at
        // 0 and sends no such request.
        Data.Player.ChallengeIndex = -1;
        var reload = RefreshBed.Noon.AddHours(-1);
        Data.Player.Challenges = [new PlayerChallengeData { ID = 7, Status = ChallengeStatus.Reload, ReloadDate = reload, UnlocksAtRank = 1 }];
        bed.Backend.Replies["GET_DAILY_DEALS"] = RefreshBed.Reply(DealsFor(RefreshBed.Noon));
        bed.Backend.Replies["GET_MISSING_CHALLENGES"] = RefreshBed.Refusal();

        RefreshBed.Run(1);

        Assert.Equal(["GET_DAILY_DEALS", "GET_MISSING_CHALLENGES", "UPDATE_PLAYER"], bed.Keys);
        // The update goes out after the refusal and holds only what the deals step changed, with
        // no challenge field.
        Assert.Equal([["DailyDeals", "ReloadedChallenges", "FreeDiamondAdsWatched"]], bed.ProfileUpdates());
        Assert.False(RefreshBed.Manager.IsChecksRunning);
        Assert.Single(bed.Errors);
        // The past reload date is left alone, so the challenge is still due when the step is tried
        // again.
        Assert.Equal(reload, Data.Player.Challenges[0].ReloadDate);
        // The day counts as checked only once its work succeeded.
        Assert.False(KeyValueStore.HasKey("LastCheckDay"));

        bed.Backend.Replies["GET_MISSING_CHALLENGES"] = RefreshBed.Reply("""{"newChallenges":[{"ID":11,"Duration":-1}]}""");
        // This ends at step 101, or 50.5 seconds, with no new request. The 30 steps after it reach
        // 65.5 seconds and pass the pause.
        RefreshBed.Run(100);
        Assert.Equal(3, bed.Keys.Count);
        RefreshBed.Run(30);

        Assert.Equal(["GET_DAILY_DEALS", "GET_MISSING_CHALLENGES", "UPDATE_PLAYER", "GET_MISSING_CHALLENGES", "UPDATE_PLAYER"], bed.Keys);
        // A Duration of -1 gives a challenge without an end date.
        Assert.Equal((11, ChallengeStatus.Active, (DateTime?)null), (Data.Player.Challenges[0].ID, Data.Player.Challenges[0].Status, Data.Player.Challenges[0].EndDate));
        Assert.Equal((int)RefreshBed.Noon.DayOfWeek, KeyValueStore.GetInt("LastCheckDay"));
        // Sent[3] is the second GET_MISSING_CHALLENGES. Its used IDs include 7, the challenge
        // being replaced.
        var used = JObject.Parse(bed.Backend.Sent[3].Payload)["USED_IDS"]!.Select(i => (int)i).ToList();
        Assert.Equal([7, 89, 5], used);
    }

    [Fact]
    public void The_challenge_sequence_hands_out_positions_zero_two_and_four()
    {
        using var bed = new RefreshBed();
        KeyValueStore.DeleteKey("LastCheckDay");
        Data.Player.ChallengeIndex = 0;
        // All three are due at once, and each has its own rank so the test can see that a
        // replacement inherits it.
        Data.Player.Challenges = [.. new[] { 21, 22, 23 }.Select((id, k) => new PlayerChallengeData { ID = id, Status = ChallengeStatus.Reload, ReloadDate = RefreshBed.Noon.AddMinutes(-1), UnlocksAtRank = k + 1 })];
        var sequence = Assets.DataModels.MetaData.ChallengeSequence!.Challenges!;

        RefreshBed.Run(1);

        Assert.Equal([sequence[0].ID, sequence[2].ID, sequence[4].ID], Data.Player.Challenges.Select(c => c.ID));
        Assert.Equal([1, 2, 3], Data.Player.Challenges.Select(c => c.UnlocksAtRank));
        // The positions taken are 0, 2 and 4, and the index is left one past the last of them.
        Assert.Equal(5, Data.Player.ChallengeIndex);
        Assert.Equal(["UPDATE_PLAYER"], bed.Keys);
        Assert.Equal([["Challenges", "ChallengeIndex"]], bed.ProfileUpdates());
    }

    [Fact]
    public void A_clan_reset_the_server_has_not_made_yet_is_asked_again_a_minute_later()
    {
        using var bed = new RefreshBed();
        var due = RefreshBed.Noon.AddSeconds(-1);
        Data.Player.Clan = new Custom_GS_Data.ClanParameters { Name = "Crew" };
        Data.Player.ClanRewards = new Custom_GS_Data.ClanRewardsParameters { NextReset = due, NotRes = true };
        // The server answers with the same reset time the player already has, so nothing has moved
        // on. The three dollar signs make only triple braces interpolate and leave the JSON braces
        // as text.
        var same = RefreshBed.Reply($$$"""{"result":{"NextResetDate":"{{{new DateTimeOffset(due).ToUnixTimeMilliseconds()}}}","RewardWeek":3}}""");
        bed.Backend.Replies["GET_CLAN_RESET_TIME"] = same;

        RefreshBed.Run(1);
        var waitsUntil = Data.Player.ClanRewards.NextReset;
        // Now at step 111, or 55.5 seconds, which is short of the 60.5 at which the next request
        // is due.
        RefreshBed.Run(110);
        var asked = bed.Keys.Count;
        bed.Backend.Replies["GET_CLAN_RESET_TIME"] = RefreshBed.Reply($$$"""{"result":{"NextResetDate":"{{{new DateTimeOffset(due.AddDays(7)).ToUnixTimeMilliseconds()}}}","RewardWeek":4}}""");
        RefreshBed.Run(20);

        // The first step falls half a second after Noon, and the local reset time is pushed a
        // minute beyond that.
        Assert.Equal(RefreshBed.Noon.AddSeconds(0.5 + 60), waitsUntil);
        Assert.Equal(1, asked);
        Assert.Equal(["GET_CLAN_RESET_TIME", "GET_CLAN_RESET_TIME", "UPDATE_PLAYER"], bed.Keys);
        Assert.Equal([["ClanRewards"]], bed.ProfileUpdates());
        Assert.Equal(due.AddDays(7), Data.Player.ClanRewards.NextReset);
    }

    [Fact]
    public void A_refused_batch_keeps_its_fields_for_the_next_run()
    {
        using var bed = new RefreshBed();
        NewWeekday();
        bed.Backend.Replies["GET_DAILY_DEALS"] = RefreshBed.Reply(DealsFor(RefreshBed.Noon));
        bed.Backend.Replies["UPDATE_PLAYER"] = RefreshBed.Refusal();

        // Three steps are enough for a second update, so a refused batch is sent again without the
        // minute's pause. The deals are not fetched again, because the stored weekday already
        // matches.
        RefreshBed.Run(3);

        Assert.Equal(["GET_DAILY_DEALS", "UPDATE_PLAYER", "UPDATE_PLAYER"], bed.Keys);
        Assert.Equal([["DailyDeals", "ReloadedChallenges", "FreeDiamondAdsWatched"], ["DailyDeals", "ReloadedChallenges", "FreeDiamondAdsWatched"]], bed.ProfileUpdates());
    }

    [Fact]
    public void A_malformed_deals_reply_leaves_the_old_deals_and_is_asked_again_after_a_pause()
    {
        using var bed = new RefreshBed();
        NewWeekday();
        var old = Data.Player.DailyDeals;
        // This reply has no Slot list. Assert.Same then shows that the old deals object was not
        // replaced.
        bed.Backend.Replies["GET_DAILY_DEALS"] = RefreshBed.Reply("""{"Weekday":3,"SlotUnlocking":[]}""");

        RefreshBed.Run(110);
        Assert.Same(old, Data.Player.DailyDeals);
        Assert.Equal(["GET_DAILY_DEALS"], bed.Keys);
        bed.Backend.Replies["GET_DAILY_DEALS"] = RefreshBed.Reply(DealsFor(RefreshBed.Noon));
        RefreshBed.Run(20);

        Assert.Equal(["GET_DAILY_DEALS", "GET_DAILY_DEALS", "UPDATE_PLAYER"], bed.Keys);
    }

    [Fact]
    public void Expired_offers_are_reported_in_their_order_and_a_failed_report_is_sent_again()
    {
        using var bed = new RefreshBed();
        // Negative minutes put the expiration before Noon. C expires exactly at Noon and has gone
        // by the first step, and its cooldown of -1 is sent as a null RemoveTimestamp.
        Offer At(string id, int minutes, int cooldown = 24) => new() { ID = id, Expiration = RefreshBed.Noon.AddMinutes(minutes), ExpirationCooldown = cooldown };
        Data.Player.Offers = [At("A", -5), At("B", 60), At("C", 0, -1), At("D", 90), At("E", -1)];
        bed.Backend.Replies["UPDATE_PLAYER_OFFERS"] = RefreshBed.Refusal();

        // 65 seconds leave room for the first report and one repeat. The refusal stays in place,
        // so both are refused.
        RefreshBed.Run(130);

        // The expired offers leave the player's list although their report was refused, so the
        // repeat has to carry them itself.
        Assert.Equal(["B", "D"], Data.Player.Offers.Select(o => o.ID));
        Assert.Equal(["UPDATE_PLAYER_OFFERS", "UPDATE_PLAYER_OFFERS"], bed.Keys);
        // OFFERS is JSON text inside the payload, hence the second parse. Sent[1] is the repeat,
        // and it still holds all three in their order.
        var offers = JArray.Parse((string)JObject.Parse(bed.Backend.Sent[1].Payload)["OFFERS"]!);
        Assert.Equal(["A", "C", "E"], offers.Select(o => (string)o["ID"]!));
        Assert.Equal(JTokenType.Null, offers[1]["RemoveTimestamp"]!.Type);
        Assert.Equal("OfferExpired", (string)JObject.Parse(bed.Backend.Sent[1].Payload)["ACTION_TYPE"]!);
    }

    [Fact]
    public void A_new_season_keeps_the_old_one_as_previous_and_an_unchanged_answer_waits()
    {
        using var bed = new RefreshBed();
        var config = Assets.DataModels.RuntimeData.RuntimeData.SeasonConfig!;
        config.Ends = RefreshBed.Noon.AddMinutes(-1);
        // These values are distinct so that they can be recognised once they have moved to
        // Previous.
        Data.Player.SeasonRewards!.Current = new OneSeason { SeasonNo = 2, PassType = Pass.Premium, Points = 300, Regular = ["T1"] };
        string Season(DateTime ends, int counter) =>
            $$$"""{"result":{"ID":1,"Current":{{{counter}}},"Counter":{{{counter}}},"Starts":"{{{new DateTimeOffset(config.Starts).ToUnixTimeMilliseconds()}}}","Ends":"{{{new DateTimeOffset(ends).ToUnixTimeMilliseconds()}}}"}}""";
        // The same end time and counter 2 describe the season the player already has, so nothing
        // may be rolled over or saved yet.
        bed.Backend.Replies["GET_SEASON_DATA"] = RefreshBed.Reply(Season(config.Ends, 2));

        RefreshBed.Run(110);
        Assert.Equal(["GET_SEASON_DATA"], bed.Keys);
        bed.Backend.Replies["GET_SEASON_DATA"] = RefreshBed.Reply(Season(RefreshBed.Noon.AddDays(30), 3));
        RefreshBed.Run(20);

        Assert.Equal(["GET_SEASON_DATA", "GET_SEASON_DATA", "UPDATE_PLAYER"], bed.Keys);
        Assert.Equal([["SeasonRewards"]], bed.ProfileUpdates());
        var seasons = Data.Player.SeasonRewards!;
        Assert.Equal((2, Pass.Premium, 300, "T1"), (seasons.Previous.SeasonNo, seasons.Previous.PassType, seasons.Previous.Points, string.Join(",", seasons.Previous.Regular)));
        // The new season starts on the free pass with no points, even though the old one was
        // premium.
        Assert.Equal((3, Pass.Free, 0), (seasons.Current.SeasonNo, seasons.Current.PassType, seasons.Current.Points));
    }

    [Fact]
    public void Gifts_whose_wait_is_over_become_active_and_the_gift_record_is_saved_once()
    {
        using var bed = new RefreshBed();
        PlayerDataManager.DailyGift.DG Gift(int minutes) => new() { Type = RewardType.Cash, GiftState = DailyGiftState.Locked, UnlockTime = RefreshBed.Noon.AddMinutes(minutes), Quantity = 100 };
        // Two gifts are past their unlock time and one is not. Both changes must fit in one save,
        // and the later steps must not save again.
        Data.Player.DailyGift = new PlayerDataManager.DailyGift(RefreshBed.Noon.AddHours(5), 1) { Stack = [Gift(-10), Gift(-1), Gift(30)] };

        RefreshBed.Run(4);

        Assert.Equal([DailyGiftState.Active, DailyGiftState.Active, DailyGiftState.Locked], Data.Player.DailyGift.Stack.Select(g => g.GiftState));
        Assert.Equal(["UPDATE_PLAYER"], bed.Keys);
        Assert.Equal([["DailyGift"]], bed.ProfileUpdates());
    }
}
