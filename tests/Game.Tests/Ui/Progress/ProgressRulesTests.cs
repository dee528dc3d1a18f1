/*
 * Exercises the progression rules behind Data: levelling an item, opening regions, previewing
 * crates, mission cash and daily gifts. Each test sets the player's static state, calls a rule,
 * then reads that state back, along with the messages the fixture's backend recorded in Sent. The
 * item tests follow a fixed order: Give the item and set the cash, ask CanLevelUpItem, then hand
 * LevelUpItem a grant standing for the server's answer. Because the state is static, Dispose has
 * to undo what the fixture does not own.
 */
using Assets.DataModels;
using Game.Tests.ItemViews;
using Newtonsoft.Json.Linq;
using DG = PlayerDataManager.DailyGift.DG;

namespace Game.Tests.Progress;

/// <summary>The shipped progression: levelling an item, the regions it opens and their previews, mission cash and the daily gifts.</summary>
public sealed class ProgressRulesTests : IDisposable
{
    readonly ItemViewsFixture views = new();

    /// <summary>
    /// The clock and the played mission type are static, so a value left here would reach whichever
    /// test runs next.
    /// </summary>
    public void Dispose()
    {
        (Data.ClientTime, EquipItem.PlayedMissionType) = (null, default);
        views.Dispose();
    }

    /// <summary>
    /// Falcon starts with 3 cards and spends 1, which leaves the 2 in the grant. The player's 258
    /// XP plus 4 makes 262, and the 260 needed for the level leaves 2.
    /// </summary>
    [Fact]
    public void Levelling_a_weapon_applies_the_servers_grant_and_opens_one_region()
    {
        // Falcon (common) at level 1 needs 1 card and gives 4 XP; level 4 needs 260 XP, so the server grants level 5.
        ItemViewsFixture.Give(Enumerations.ItemType.Primary, "Falcon", 1, 3);
        (Data.Player.Level, Data.Player.XP, Data.Player.HP, Data.Player.Region) = (4, 258, 150, 1);
        IAPManager.Instance.playerCash = 5;
        (bool Region, int Xp)? answered = null;

        Assert.True(Data.CanLevelUpItem("Falcon").CanLevelUp);
        // The grant carries, in order, the item's new level and cards, the player's level, XP and
        // health, and the XP gained. The callback hears whether a region opened and that XP.
        Data.LevelUpItem(new LevelUpGrant("Falcon", 2, 2, 5, 2, 158, 4), (region, xp) => answered = (region, xp));

        var falcon = Data.Item_Upgradable["Falcon"];
        Assert.Equal((2, 2), (falcon.Level, falcon.NumberOfCards));
        Assert.Equal((5, 2, 158), (Data.Player.Level, Data.Player.XP, Data.Player.HP));
        // Levels 3 and 5 open regions 2 and 3; one step opens only the next.
        Assert.Equal(2, Data.Player.Region);
        Assert.Equal((true, 4), answered);
        // Single also fails when the step saves the player twice; messages under other keys are
        // ignored.
        var (_, payload, custom) = Assert.Single(views.Backend.Sent, s => s.Key == "UPDATE_PLAYER");
        var data = JObject.Parse(payload)["DATA"]!;
        // The experience, level and health are the server's; the game saves only what it derives.
        Assert.Equal(["Region", "Challenges"], ((JObject)data).Properties().Select(p => p.Name));
        Assert.Equal(2, (int)data["Region"]!);
        Assert.Equal(Data.LevelUpMethod, ((UpdataPlayerItemsParameters)custom!).methodName);
    }

    /// <summary>
    /// At level 2 one card is too few. The cash of 1000 far exceeds the price of 20, so only the
    /// cards can cause the refusal.
    /// </summary>
    [Fact]
    public void A_level_up_without_enough_cards_is_refused_before_any_cash_is_taken_and_a_stale_grant_changes_nothing()
    {
        ItemViewsFixture.Give(Enumerations.ItemType.Primary, "Falcon", 2, 1);
        IAPManager.Instance.playerCash = 1000;
        var called = false;

        // The check comes first, while the item is untouched; the stale grant then names level 2,
        // which Falcon already holds, so neither the callback nor a save may follow.
        var test = Data.CanLevelUpItem("Falcon");
        // A grant of the level the item already holds is an old answer.
        Data.LevelUpItem(new LevelUpGrant("Falcon", 2, 0, 1, 0, 100, 0), (_, _) => called = true);

        Assert.Equal((false, 20), (test.CanLevelUp, test.LevelUpCost));
        Assert.False(called);
        Assert.Equal(2, Data.Item_Upgradable["Falcon"].Level);
        Assert.DoesNotContain(views.Backend.Sent, s => s.Key == "UPDATE_PLAYER");
    }

    /// <summary>
    /// Upgrading Falcon from level 2 costs 20, so 9.7 cash leaves 10.3 missing. At 10 cash to a
    /// diamond that is 1.03, and a started diamond counts whole, giving 2. The check leaves this
    /// result in EquipItem's static fields.
    /// </summary>
    [Fact]
    public void Short_of_cash_the_test_prices_the_rest_in_diamonds()
    {
        ItemViewsFixture.Give(Enumerations.ItemType.Primary, "Falcon", 2, 5);
        (IAPManager.Instance.playerCash, IAPManager.Instance.DiamondConversionRate) = (9.7, 10);

        Assert.False(Data.CanLevelUpItem("Falcon").CanLevelUp);
        Assert.Equal((Enumerations.NeededCash.Upgrade, 2.0), (EquipItem.NeededCashType, EquipItem.NeededCash));
    }

    /// <summary>
    /// Region numbers start at 1 while the status list starts at 0, so statuses[2] is region 3.
    /// Region numbers below the first still answer with level 1, and the last region has no next
    /// level to require.
    /// </summary>
    [Fact]
    public void The_region_rules_read_the_shipped_nine_regions()
    {
        Data.Player.Region = 3;
        var statuses = Data.GetRegionStatuses();
        var third = statuses[2];

        Assert.Equal(9, statuses.Count);
        Assert.Equal((Enumerations.RegionState.Unlocked, "R3", 3, 0), (third.RegionState, third.RegionNumber, third.Rank, third.OffshoreCashForUnlock));
        Assert.Equal(Enumerations.RegionState.Locked, statuses[3].RegionState);
        Assert.Equal(["R1", "R2", "R3"], Data.GetUnlockedRegions());
        Assert.Equal((1, 1), (Data.PlayerLevelForRegion(0), Data.PlayerLevelForRegion(-3)));
        Data.Player.Region = 9;
        var last = Data.GetRegionInfoUI();
        Assert.Equal((true, "R9", null, 0), (last.AllRegionsUnlocked, last.CurrentRegion, last.NextRegionLevelRequirement, last.NextRegionEloRequirement));
        Assert.Equal(4000, Data.GetTierUnlockCash(9));
        Data.Player.Level = 23;
        Data.Player.Region = 8;
        // The call both tests and advances: it moves the player from region 8 to 9 and returns
        // true. The second call finds no region after the ninth, so it returns false and leaves
        // the region alone.
        Assert.True(Data.CheckRegionUnlock());
        Assert.False(Data.CheckRegionUnlock());
        Assert.Equal(9, Data.Player.Region);
    }

    [Fact]
    public void A_regions_preview_lists_its_items_and_each_crates_guaranteed_cards_with_the_rest_as_common()
    {
        var preview = Data.RegionUnlock(9);

        Assert.Equal("R9", Assert.Single(preview.Regions).RegionID);
        Assert.Equal(MetaData.CrateReward!.Crate!.Count, preview.Crate.Count);
        // Zip stops at the shorter list, so the count compared above is what proves that no crate
        // is missing.
        foreach (var (crate, authored) in preview.Crate.Zip(MetaData.CrateReward.Crate!))
        {
            var entry = authored.CrateByElo!.Single(e => e.EloSpan == 9);
            // Cards with a drop chance above 99 count as guaranteed and keep their authored order.
            // What remains of the total becomes one closing Common entry: a total of 10 with 3
            // guaranteed would leave 7. An entry without cards previews as Common alone.
            var sure = (entry.CrateCards ?? []).Where(c => c.DropChance > 99).ToList();
            Assert.Equal([.. sure.Select(c => c.CardType), "Common"], crate.Cards.Select(c => c.CardType));
            Assert.Equal(entry.TotalCards, crate.Cards.Sum(c => c.NumberOfCards));
            Assert.Equal(100, crate.Cards[^1].DropChance);
        }
        var silver = preview.Crate.Single(c => c.Type == Enumerations.CrateType.Silver);
        Assert.Equal((Data.GetCashRange(Enumerations.CrateType.Silver, 9)!.SafeHouseCashMin, Data.GetCashRange(Enumerations.CrateType.Silver, 9)!.SafeHouseCashMax),
            (silver.SafehouseMinCash, silver.SafehouseMaxCash));
    }

    /// <summary>
    /// The cases place the limit at four crates: with 3 held a slot is free and the 800 safehouse
    /// cash is added to 3200, with 4 held only the 3200 remains.
    /// </summary>
    [Theory]
    [InlineData(Enumerations.MissionDifficulty.Hard, 3, 3200 + 800)]
    [InlineData(Enumerations.MissionDifficulty.Hard, 4, 3200)]
    [InlineData(Enumerations.MissionDifficulty.Easy, 0, 1200 + 800)]
    public void A_missions_cash_is_its_instant_cash_and_the_crates_safehouse_cash_while_a_slot_is_free(Enumerations.MissionDifficulty difficulty, int crates, int cash)
    {
        (Data.Player.Region, EquipItem.PlayedMissionType) = (8, Enumerations.PlayedMissionType.Singleplayer);
        // One crate object is repeated, which is enough here because the cases differ only in how
        // many crates are held.
        Data.Player.Crates = [.. Enumerable.Repeat(new PlayerDataManager.Crates(), crates)];

        // The same cash is expected for two very different pairs of trailing arguments, so neither
        // may influence a singleplayer payout.
        Assert.Equal(cash, Data.GetMissionCash(difficulty, 999, 12.5f));
        Assert.Equal(cash, Data.GetMissionCash(difficulty, 1, 9999f));
    }

    /// <summary>
    /// A half goes to the even neighbour, so 2.5 gives 2 where rounding up would give 3, while 3.5
    /// gives 4. These halves are exact in a float, so they are true ties.
    /// </summary>
    [Theory]
    [InlineData(2.5f, 2)]
    [InlineData(3.5f, 4)]
    [InlineData(157.5f, 158)]
    [InlineData(2.4f, 2)]
    public void Mission_cash_rounds_half_to_even(float value, int rounded) => Assert.Equal(rounded, Data.Nearest(value));

    [Fact]
    public void Collecting_a_daily_gift_starts_the_next_ones_countdown_and_leaves_the_rest()
    {
        var now = new DateTime(2026, 3, 1, 12, 0, 0);
        Data.ClientTime = now;
        // Gifts unlock 30 seconds before the fixed clock, which is why the first view later
        // reports -30 as its unlock time.
        DG Gift(Enumerations.DailyGiftState state, Enumerations.RewardType type = Enumerations.RewardType.Cash, string reward = "Cash") =>
            new() { Type = type, Reward = reward, GiftState = state, Quantity = 200, UnlockTime = now.AddSeconds(-30) };
        Data.Player.DailyGift.Stack = [Gift(Enumerations.DailyGiftState.Active), Gift(Enumerations.DailyGiftState.Locked, Enumerations.RewardType.Crate, "gold"),
            Gift(Enumerations.DailyGiftState.Locked)];

        Data.DailyGiftCollected(0, false);
        // This local hides the fixture field of the same name for the rest of the method. The
        // lowercase reward "gold" must still come out as the Gold crate, ranked by the player's
        // region.
        var views = Data.GetDailiGifts();

        var stack = Data.Player.DailyGift.Stack;
        Assert.Equal([Enumerations.DailyGiftState.Collected, Enumerations.DailyGiftState.Reload, Enumerations.DailyGiftState.Locked], stack.Select(g => g.GiftState));
        Assert.Equal(now.AddDays(1), stack[1].UnlockTime);
        Assert.Equal((-30, 200, 10), (views[0].UnlockTime, views[0].CashReward, views[0].ChallengePontsReward));
        Assert.Equal((Enumerations.CrateType.Gold, Data.Player.Region), (views[1].CrateReward, views[1].CrateRank));
        // With the flag true the gift ends as AdUnlocked instead of Collected, even though it was
        // still Locked.
        Data.DailyGiftCollected(2, true);
        Assert.Equal(Enumerations.DailyGiftState.AdUnlocked, Data.Player.DailyGift.Stack[2].GiftState);
    }
}
