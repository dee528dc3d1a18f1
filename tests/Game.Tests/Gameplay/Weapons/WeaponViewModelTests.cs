/*
 * Checks the numbers DataUI prepares for the weapon, purchase, challenge and header screens from
 * configuration and player data. Tests first arrange the shared static data, such as the worn
 * loadout, owned items, season or clock, then call one DataUI method and compare the model it
 * returns. Some calls also leave results in static state: the bonus list in Data.WeaponBonusesUi
 * and the level in WeaponNoAttachments.CurrentLevel, which has to be 1 again afterwards. The
 * fixture is created anew for each case, because xUnit makes a new instance of the class each
 * time.
 */
using Assets.DataModels;
using Assets.DataModels.RuntimeData;
using Type = Enumerations.ItemType;

namespace Game.Tests.ItemViews;

public sealed class WeaponViewModelTests : IDisposable
{
    readonly ItemViewsFixture views = new();

    public void Dispose() => views.Dispose();

    /// <summary>
    /// Replaces the first loadout with fixed weapons and mask, so only the armour varies between
    /// callers.
    /// </summary>
    static void Wear(string armour) => Data.Player.CurrentLoadout![0] = new PlayerDataManager.CurrentLoadout("Falcon", "Sidekick", armour, "Clown", "");

    // Stinger fires 20.5 damage bullets (102.5, to even) in bursts of three, 850 a minute with 0.23 s between; Breacher
    // is a shotgun of 16 a pellet; Kestrel bursts 600 a minute with 0.28 s between; Falcon reloads in 2.4 s.
    [Theory]
    [InlineData("Stinger", 102, 407, 480)]
    [InlineData("Breacher", 560, 80, 333)]
    [InlineData("Kestrel", 151, 310, 413)]
    [InlineData("Falcon", 140, 600, 413)]
    public void Authored_weapons_show_their_level_1_display_values(string weapon, int damage, int rpm, int reload)
    {
        // Damage is five points per bullet damage, times seven pellets for a shotgun: 16 x 7 x 5 =
        // 560. Stinger's three shots take 3 x 60 / 850 = 0.212 s plus the 0.23 s pause, which
        // gives 180 / 0.442 = 407 a minute. Falcon's reload is (5.5 - 2.4) x 400 / 3 = 413.
        var values = DataUI.CalculateParametersDefaultAttachments(MetaData.WeaponsDictionary![weapon], 1);
        Assert.Equal((damage, rpm, reload, 0f), (values.Bullet_DMG, values.RPM, values.Reload_Seconds, values.Zoom));
    }

    /// <summary>
    /// The three points lie on (5.5 - seconds) x 400 / 3, so a shorter reload scores higher and 5.5
    /// s scores nothing.
    /// </summary>
    [Theory]
    [InlineData(1f, 600)]
    [InlineData(2.5f, 400)]
    [InlineData(5.5f, 0)]
    public void The_reload_score_is_linear_in_the_reloading_time(float seconds, int score) =>
        Assert.Equal(score, DataUI.Round(DataUI.ReloadScore(seconds)));

    [Fact]
    public void Small_rules_bursts_shotguns_rounding_and_growth()
    {
        // Three shots at 600 a minute take 0.3 s, the pause adds 0.3 s, and three shots per 0.6 s
        // make 300 a minute.
        Assert.Equal(300f, DataUI.CalculateBurstRPM(600, 0.3f, 3), 0.001f);
        // Burst weapons are matched by exact case. IsShotgun returns a pellet multiplier rather
        // than a flag: 7 for a shotgun and 1 for others, so it can be multiplied straight into the
        // damage.
        Assert.Equal((true, false, 7, 7, 1), (DataUI.IsBurstWeapon("Thunder"), DataUI.IsBurstWeapon("thunder"), DataUI.IsShotgun("Thunder"), DataUI.IsShotgun("Breacher"), DataUI.IsShotgun("Falcon")));
        // The comparison is by position, so reordering the table's entries fails here as surely as
        // changing a pause.
        Assert.Equal([0.28f, 0.17f, 0.35f, 0.23f, 0.2f, 0.3f], DataUI.BurstPause.Values);
        // The sum 130.7 rounds to 131. The equipped part is 11, which fits 131 less the base
        // rounded to 120, where 10.3 alone would round to 10; this way the displayed figures add
        // up.
        DataUI.PopulateRoundedParamValues(120.4f, 10.3f, out var total, out var equipped);
        Assert.Equal((131, 11), (total, equipped));
        // Growth compounds from level 1: the base of 10 stays 10 at level 1 and is doubled twice
        // by level 3, giving 40.
        Assert.Equal((10f, 40f), (DataUI.GetBulletDmgLevelIncrease("Falcon", 1, 10, 2), DataUI.GetBulletDmgLevelIncrease("Falcon", 3, 10, 2)));
    }

    // Falcon: 70 % accuracy, 4 % lost a shot at 10 shots a second, 30 % regained a second: (0.3 + 0.7 - 0.4 + 2) x 150.
    [Fact]
    public void Accuracy_reads_as_a_score_of_the_panels_scale_from_the_documents_percentages()
    {
        Assert.Equal(390, DataUI.CalculateParametersDefaultAttachments(MetaData.WeaponsDictionary!["Falcon"], 1).Accuracy);
        // The wide range catches a percentage used without dividing by 100: reading Falcon's 70 as
        // 70 instead of 0.7 would push its score past 10,000.
        Assert.All(MetaData.WeaponsDictionary!.Values, doc =>
            Assert.InRange(DataUI.CalculateParametersDefaultAttachments(doc, 1).Accuracy, 100, 999));
    }

    [Fact]
    public void Accuracy_and_stability_grow_from_their_level_1_scores_by_the_rarity_percentage()
    {
        // Setting both rates to 10 % makes the expected factor easy to derive: two steps from
        // level 1 to level 3 compound to 1.1 x 1.1 = 1.21, not 1.2.
        MetaData.Config!.UI_Accuracy!.Common = 10;
        MetaData.Config.UI_Stability!.Common = 10;
        var one = DataUI.LevelOneScores("Falcon", 1);
        var three = DataUI.LevelOneScores("Falcon", 3);
        Assert.Equal(one.Accuracy * 1.21f, three.Accuracy, 0.01f);
        Assert.Equal(one.Stability * 1.21f, three.Stability, 0.01f);
        var values = DataUI.CalculateParametersDefaultAttachments(MetaData.WeaponsDictionary!["Falcon"], 1);
        Assert.Equal((DataUI.Round(one.Accuracy), DataUI.Round(one.Stability)), (values.Accuracy, values.Stability));
        // Asking for level 3 scores must not leave the static level raised, or later calculations
        // would start from it.
        Assert.Equal(1, WeaponNoAttachments.CurrentLevel);
    }

    [Fact]
    public void The_weapon_screen_adds_the_mounted_parts_and_the_favouring_armour_and_shows_the_next_levels_gain()
    {
        Wear("Kevlar Vest");
        // The weapon is owned at level 1 with three cards and two mounted parts, and the armour is
        // already worn, since the model is built from both.
        ItemViewsFixture.Give(Type.Primary, "Falcon", 1, 3, "Multi_Magazine_Extended", "Multi_Sight_Red Dot");

        var model = DataUI.GetUIWeaponParameters("Falcon");

        // The call itself fills this list, with mounted parts first in their given order and the
        // armour last.
        Assert.Equal(["Multi_Magazine_Extended", "Multi_Sight_Red Dot", "Kevlar Vest"], Data.WeaponBonusesUi.Select(s => s.Attachment));
        // Totals include the equipped share: 39 rounds are a base of 30 plus 9 from the parts, and
        // zoom comes wholly from the sight, so a level adds nothing to it.
        Assert.Equal((39, 9, 1.2f, 1.2f, 0f), (model.MagazineTotal, model.MagazineEquipped, model.ZoomTotal, model.ZoomEquipped, model.ZoomUpgrade));
        // The base is 140 and the bonus a tenth of it, 14, which makes 154; the 6 is what the next
        // level would add.
        Assert.Equal((154, 14, 6), (model.DamageTotal, model.DamageEquipped, model.DamageUpgrade));
        Assert.Equal((1, 3, 1, true, 5, 2), (model.Level, model.NumberOfCards, model.NumberOfCardsForUpgrade, model.CanUpgrade, model.UpgradePrice, model.NumberOfCardsForNextLevel));
        Assert.Equal(4, model.Expirience);
        Assert.True(model.RateOfFireUpgrade > 0 && model.AccuracyUpgrade > 0);
        // The gains need figures for the next level, so this checks that the level is back at 1
        // afterwards.
        Assert.Equal(1, WeaponNoAttachments.CurrentLevel);
    }

    [Fact]
    public void A_weapon_at_its_maximum_level_has_no_gains()
    {
        // Level 13 stands for the maximum here, so there is no next level to compare with and each
        // gain must be zero.
        ItemViewsFixture.Give(Type.Primary, "Falcon", 13, 0, "Falcon_Barrel_Original");
        var model = DataUI.GetUIWeaponParameters("Falcon");
        Assert.All(new[] { model.MagazineUpgrade, model.TotalAmmoUpgrade, model.ReloadSpeedUpgrade, model.RateOfFireUpgrade, model.DamageUpgrade, model.AccuracyUpgrade, model.StabilityUpgrade },
            gain => Assert.Equal(0, gain));
        Assert.Equal((900, 240), (model.RateOfFireTotal, model.TotalAmmoTotal));
    }

    [Fact]
    public void The_purchase_screen_shows_an_unowned_weapon_at_level_1_with_its_default_parts_and_the_worn_armour()
    {
        Wear("Kevlar Vest");
        var model = DataUI.GetUIDefaultWeaponParameters("Kestrel");
        // Nothing is owned, so the parts come from the default list instead of an inventory item,
        // again followed by the armour.
        Assert.Equal([.. Data.FindDefaultAttachments("Kestrel"), "Kevlar Vest"], Data.WeaponBonusesUi.Select(s => s.Attachment));
        // 10 % of 30.2 bullet damage, five points each.
        Assert.Equal((1, 1, 15), (model.Level, model.NumberOfCards, model.DamageEquipped));
        // The screen for owned weapons throws when the weapon is missing from the inventory, so a
        // caller has to pick the default variant for one not yet bought.
        Assert.Throws<KeyNotFoundException>(() => DataUI.GetUIWeaponParameters("Kestrel"));
    }

    /// <summary>
    /// Both halves go to the even neighbour: 25 x 1.5 = 37.5 shows 38, while 35 x 1.5 = 52.5 shows
    /// 52. A free pass leaves the 25 unchanged.
    /// </summary>
    [Theory]
    [InlineData(1, Enumerations.Pass.Regular, 25, 38)]
    [InlineData(1, Enumerations.Pass.Regular, 35, 52)]
    [InlineData(1, Enumerations.Pass.Premium, 25, 50)]
    [InlineData(1, Enumerations.Pass.Free, 25, 25)]
    [InlineData(2, Enumerations.Pass.Regular, 25, 50)]
    public void A_double_experience_season_multiplies_the_experience_by_the_passs_factor_halves_to_even(int season, Enumerations.Pass pass, int experience, int shown)
    {
        // Season 1 takes the document's passes (regular 1.5, premium 2); season 2 overrides the regular one with 2.
        RuntimeData.SeasonConfig!.Current = season;
        Data.Player.SeasonRewards = new SeasonRewards();
        Data.Player.SeasonRewards.Current.PassType = pass;
        Assert.Equal(shown, DataUI.WithSeasonExperience(experience));

        // With the season inactive the experience comes back as given, whatever pass the player
        // holds.
        RuntimeData.SeasonConfig.CurrentIsActive = false;
        Assert.Equal(experience, DataUI.WithSeasonExperience(experience));
    }

    [Fact]
    public void The_challenge_list_shows_progress_reload_time_and_the_first_reward()
    {
        // The clock is fixed because remaining reload time is measured from it. Challenge 3 ends
        // 90.7 s later and shows 90, cut rather than rounded; challenge 2 has no reload date and
        // shows 0.
        Data.ClientTime = new DateTime(2026, 3, 1, 12, 0, 0, DateTimeKind.Utc);
        Data.Player.Challenges =
        [
            new PlayerChallengeData { ID = 1, CurrentStep = 5, Status = Enumerations.ChallengeStatus.Active, UnlocksAtRank = 2 },
            new PlayerChallengeData { ID = 2, Status = Enumerations.ChallengeStatus.Reload },
            new PlayerChallengeData { ID = 3, Status = Enumerations.ChallengeStatus.Reload, ReloadDate = Data.ClientTime.Value.AddSeconds(90.7) },
        ];

        var screen = DataUI.GetChallenges();

        Assert.Equal([1, 2, 3], screen.Challenges.Select(c => c.ChallengeID));
        var first = screen.Challenges[0];
        // The player's record holds only the 5 steps done; the name and the target of 25 are
        // looked up by ID, and 5 / 25 gives the 0.2.
        Assert.Equal(("Cop Killer", 5, 25, 0.2f, 2, 0), (first.ChallengeName, first.ChallengeProgress, first.ChallengeCompletedProgress, first.PercentageProgress, first.UnlockAtRank, first.NextChallengeTime));
        Assert.Equal((Enumerations.RewardType.Cash, 500, 10), (first.Reward!.RewardType, first.Reward.CashReward, first.Reward.ChallengePontsReward));
        Assert.Equal((0, Enumerations.RewardType.Crate, Enumerations.CrateType.Silver), (screen.Challenges[1].NextChallengeTime, screen.Challenges[1].Reward!.RewardType, screen.Challenges[1].Reward!.CrateReward));
        Assert.Equal((90, Enumerations.RewardType.Diamonds, 10), (screen.Challenges[2].NextChallengeTime, screen.Challenges[2].Reward!.RewardType, screen.Challenges[2].Reward!.DiamondsReward));
        Assert.Equal((0, 0, Enumerations.CrateType.None), (screen.ChallengePoints, screen.FreeGifts.Count, screen.CrateReward));
    }

    /// <summary>
    /// At level 30 nothing remains to be earned, so the header shows 0 although the player has
    /// experience.
    /// </summary>
    [Theory]
    [InlineData(30, 0)]
    [InlineData(14, 2960)]
    public void The_header_shows_the_loadout_balances_tier_and_the_experience_to_the_next_level(int level, int toNext)
    {
        (Data.Player.Level, Data.Player.XP, Data.Player.EloRating) = (level, 1234, 1200);
        (IAPManager.Instance.playerCash, IAPManager.Instance.playerDiamonds) = (2500.5, 41.9);

        var header = DataUI.GetUIInventoryModel();

        // Wear is not called here, so these names come from the loadout the fixture supplies.
        Assert.Equal(("Falcon", "Sidekick", "Street Vest", "Clown"), (header.PrimaryWeaponName, header.SecondaryWeaponName, header.ArmorName, header.MaskName));
        // Cash keeps its fraction, while diamonds are cut to a whole number: 41.9 shows 41, not
        // 42. Both balances are read from IAPManager, and the rating of 1200 falls in tier 3.
        Assert.Equal((level, 1234, toNext, 2500.5, 41, 3, 0), (header.Level, header.XP, header.XPToNextLevel, header.Cash, header.Diamonds, header.CurrentTier, header.OffshoreCash));
    }
}
