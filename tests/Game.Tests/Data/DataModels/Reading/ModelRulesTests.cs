/*
 * Checks the rules the data models apply on top of their parsed JSON, such as season overrides,
 * rank ranges, region lookup, defaults and deep copies. Most tests pass a literal document and its
 * name to DocumentReader.Parse and then call the model's own method or read its members. The copy
 * constructor test works by reflection instead: Filled gives an object's public fields values, and
 * AssertSameFields compares it with its copy. Since the inputs are literals, a changed rule shows
 * up beside the data that exercises it.
 */
using System.Reflection;
using Assets.DataModels;

namespace Game.Tests.Config;

public class ModelRulesTests
{
    /// <summary>
    /// Season 1 has no override, season 2 is listed twice, and season 3 overrides the pass but not
    /// the premium pass.
    /// </summary>
    const string TwoSeasons = """
        {"Pass":{"SeasonPassCost":"PASS"},"PremiumPass":{"SeasonPassCost":"PREMIUM"},"Seasons":[
          {"SeasonNumber":1},
          {"SeasonNumber":2,"OverrideSettings":{"Pass":{"SeasonPassCost":"PASS_2"},"PremiumPass":{"SeasonPassCost":"PREMIUM_2"}}},
          {"SeasonNumber":2,"OverrideSettings":{"Pass":{"SeasonPassCost":"PASS_2_LATER"}}},
          {"SeasonNumber":3,"OverrideSettings":{"Pass":{"SeasonPassCost":"PASS_3"}}}]}
        """;

    /// <summary>
    /// For season 2 the first matching entry wins, so PASS_2_LATER is not returned. Season 3 falls
    /// back to the document for its premium pass, and the unlisted season 9 does so for both.
    /// </summary>
    [Theory]
    [InlineData(1, "PASS", "PREMIUM")]
    [InlineData(2, "PASS_2", "PREMIUM_2")]
    [InlineData(3, "PASS_3", "PREMIUM")]
    [InlineData(9, "PASS", "PREMIUM")]
    public void A_season_override_replaces_the_document_pass_settings_for_its_season_only(int season, string pass, string premium)
    {
        var document = DocumentReader.Parse<SeasonPassDataModel>(TwoSeasons, "SeasonPass");

        Assert.Equal(pass, document.GetPassSettings(season)!.SeasonPassCost);
        Assert.Equal(premium, document.GetPremiumPassSettings(season)!.SeasonPassCost);
    }

    /// <summary>
    /// Both ends of a range belong to it: ranks 2 and 10 both give index 1. Rank 100 lies in 11 to
    /// 100 and in 50 to 100, and the earlier range, index 2, is taken. Ranks 0 and 101 lie in none
    /// and give -1.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(2, 1)]
    [InlineData(10, 1)]
    [InlineData(11, 2)]
    [InlineData(100, 2)]
    [InlineData(101, -1)]
    [InlineData(0, -1)]
    public void A_rank_takes_the_first_place_range_holding_it(int rank, int rewardIndex)
    {
        var rewards = DocumentReader.Parse<LeaderboardRewardDataModel>(
            """{"Weeks":[{"Week":4,"Places":[]},{"Week":5,"Places":[{"From":1,"To":1},{"From":2,"To":10},{"From":11,"To":100},{"From":50,"To":100}]}]}""",
            "LeaderboardReward");

        Assert.Equal(rewardIndex, rewards.GetWeek(5)!.GetRewardIndex(rank));
        // A week that exists without places gives -1 for a rank, while a week that is not listed
        // gives null, so a caller has to handle both.
        Assert.Equal(-1, rewards.GetWeek(4)!.GetRewardIndex(rank));
        Assert.Null(rewards.GetWeek(6));
    }

    /// <summary>
    /// The index counts steps of all types, not missions alone. Index 1 points at the crate, which
    /// is skipped, leaving mission 12. An index below zero or past the end gives an empty string.
    /// </summary>
    [Theory]
    [InlineData(0, "11#12")]
    [InlineData(1, "12")]
    [InlineData(2, "12")]
    [InlineData(3, "")]
    [InlineData(-1, "")]
    public void The_tutorial_missions_asked_for_are_the_mission_steps_from_the_index_on(int tutorialIndex, string expected)
    {
        var tutorials = DocumentReader.Parse<TutorialsDataModel>(
            """{"Tutorial":[{"Type":"Mission","ID":11},{"Type":"Crate","ID":99},{"Type":"Mission","ID":12}]}""", "Tutorials");

        Assert.Equal(expected, tutorials.MissionIds(tutorialIndex));
    }

    [Fact]
    public void A_region_is_found_by_its_number_written_after_R()
    {
        // R13 comes first on purpose: a search by prefix would return it for region 1, and a
        // search for the digit 3 would return it for region 3. The order also rules out using the
        // number as a position.
        var regions = DocumentReader.Parse<UnlockedScenesPerRegionDataModel>(
            """{"Regions":[{"RegionID":"R13","PlayerLevel":40},{"RegionID":"R1","PlayerLevel":1},{"RegionID":"R3","PlayerLevel":5,"UnlockedScenes":[{"SceneName":"Scene_Street_02"}]}]}""",
            "UnlockedScenesPerRegion");

        var third = regions.GetRegion(3)!;
        Assert.Equal(("R3", 5, "Scene_Street_02"), (third.RegionID, third.PlayerLevel, Assert.Single(third.UnlockedScenes!).SceneName));
        Assert.Equal("R1", regions.GetRegion(1)!.RegionID);
        Assert.Null(regions.GetRegion(2));
    }

    [Fact]
    public void A_copy_of_the_clan_rewards_shares_nothing_with_its_source()
    {
        var source = DocumentReader.Parse<ClanRewardDataModel>(
            """{"ID":4,"Reward":[{"Week":1,"Cycle":[{"Offshore":250,"Rewards":[{"Type":"Cash","Ammount":500},{"Type":1,"Crate":"gold"}]}]}]}""",
            "ClanRewards", obscuredNumbers: false);

        // The copy is taken first, then the source is changed at each depth. Elements are edited
        // before Clear empties their list, so that shared elements and shared lists would both be
        // noticed.
        var copy = new ClanRewardDataModel(source);
        source.ID = 5;
        source.Reward[0].Week = 9;
        source.Reward[0].Cycle[0].Offshore = 1;
        source.Reward[0].Cycle[0].Rewards[0].Ammount = 1;
        source.Reward[0].Cycle[0].Rewards[1].Crate = Enumerations.CrateType.Giant;
        source.Reward[0].Cycle[0].Rewards.Clear();
        source.Reward.Add(new ClanWeekReward());

        Assert.Equal(4, copy.ID);
        var week = Assert.Single(copy.Reward);
        Assert.Equal((1, 250), (week.Week, week.Cycle[0].Offshore));
        // Members absent from the JSON keep their defaults: the cash reward has no crate, and the
        // crate reward has amount 0. The reward types were given once by name and once by number.
        Assert.Equal(
            [(Enumerations.RewardType.Cash, Enumerations.CrateType.None, 500), (Enumerations.RewardType.Crate, Enumerations.CrateType.Gold, 0)],
            week.Cycle[0].Rewards.Select(r => (r.Type, r.Crate, r.Ammount)));
    }

    [Fact]
    public void Initialize_appends_eight_weeks_with_one_empty_tier_each()
    {
        var rewards = new ClanRewardDataModel();

        // The second call shows that Initialize adds to the list without clearing it: the weeks
        // then run 1 to 8 twice, sixteen entries in all.
        rewards.Initialize();
        rewards.Initialize();

        Assert.Equal([.. Enumerable.Range(1, 8), .. Enumerable.Range(1, 8)], rewards.Reward.Select(w => w.Week));
        Assert.All(rewards.Reward, w => Assert.Equal(0, Assert.Single(w.Cycle).Offshore));
        Assert.All(rewards.Reward, w => Assert.Empty(w.Cycle[0].Rewards));
    }

    /// <summary>
    /// Of these types, Card alone starts with a card type and rarity and is shown to the player.
    /// Crate starts with amount 0 and the free crate, while the other rows start with amount 1.
    /// </summary>
    [Theory]
    [InlineData(Enumerations.RewardType.Card, Enumerations.CrateType.None, 1, Enumerations.CardType.Primary, Enumerations.CardRarity.Common, true)]
    [InlineData(Enumerations.RewardType.Crate, Enumerations.CrateType.FreeCrate, 0, Enumerations.CardType.None, Enumerations.CardRarity.None, false)]
    [InlineData(Enumerations.RewardType.Diamonds, Enumerations.CrateType.None, 1, Enumerations.CardType.None, Enumerations.CardRarity.None, false)]
    [InlineData(Enumerations.RewardType.PiggyBank, Enumerations.CrateType.None, 1, Enumerations.CardType.None, Enumerations.CardRarity.None, false)]
    public void A_new_clan_reward_of_a_type_starts_with_that_type_defaults(
        Enumerations.RewardType type, Enumerations.CrateType crate, int amount, Enumerations.CardType cardType, Enumerations.CardRarity rarity, bool shown)
    {
        var reward = new RElement(type);

        Assert.Equal((type, crate, amount, cardType, rarity, shown), (reward.Type, reward.Crate, reward.Ammount, reward.CardType, reward.CardRarity, reward.ShowToPlayer));
        Assert.Equal((string.Empty, Enumerations.RandomOnCards.All, false, false), (reward.SpecifiedCard, reward.Random, reward.UseCardFromLoadout, reward.Scale));
    }

    [Fact]
    public void Copy_constructors_copy_every_member()
    {
        // A public field added later is covered without touching this test, and one that the copy
        // constructor forgets fails when its filled value differs from the default.
        var reward = Filled(new RElement());
        var settings = Filled(new SeasonPassSettings());

        AssertSameFields(reward, new RElement(reward));
        AssertSameFields(settings, new SeasonPassSettings(settings));
    }

    [Fact]
    public void Absent_lists_stay_as_the_constructors_made_them()
    {
        // The models differ here: clan rewards and ban entries start as empty lists, while the
        // crate lists stay null when absent, so code reading those must check for null.
        var clan = DocumentReader.Parse<ClanRewardDataModel>("""{"Reward":[{"Cycle":[{}]}]}""", "ClanRewards", obscuredNumbers: false);
        var bans = DocumentReader.Parse<BanReasonsDataModel>("{}", "BanReasons");
        var crates = DocumentReader.Parse<CrateRewardsDataModel>("""{"Crate":[{"Type":"Gold"}]}""", "CrateRewards");
        var reward = DocumentReader.Parse<LeaderboardReward>("""{"Cash":500,"Diamonds":10}""", "LeaderboardReward");

        Assert.Empty(Assert.Single(Assert.Single(clan.Reward).Cycle).Rewards);
        Assert.Empty(bans.BanEntries);
        Assert.Null(crates.PredefinedCrates);
        Assert.Null(Assert.Single(crates.Crate!).CrateByElo);
        Assert.Equal((500, 10, null, null), (reward.Cash, reward.Diamonds, reward.CardType, reward.Crate));
    }

    /// <summary>
    /// The value is inserted into the JSON as it stands, so the escaped quotes decide whether the
    /// reader gets a number or a name. Letter case in the name does not matter.
    /// </summary>
    [Theory]
    [InlineData("4", BanReason.MODDED_APK)]
    [InlineData("\"modded_apk\"", BanReason.MODDED_APK)]
    [InlineData("\"SECURITY_BREACH\"", BanReason.SECURITY_BREACH)]
    public void A_ban_entry_reads_its_verdict_by_number_or_name(string value, BanReason expected) =>
        Assert.Equal(expected, Assert.Single(DocumentReader.Parse<BanReasonsDataModel>($$"""{"BanEntries":[{"BanReason":{{value}},"TosCode":"TOS-05"}]}""", "BanReasons").BanEntries).BanReason);

    [Fact]
    public void Runtime_clan_card_values_read_their_rarity_by_name_or_number()
    {
        var clan = DocumentReader.Parse<Assets.DataModels.RuntimeData.RuntimeClanSettingsDataModel>(
            """{"CardValues":[{"Rarity":"epic","CountValue":3},{"Rarity":3,"CountValue":9}],"NextResetDate":"1767225600000"}""", "ClanSettings");

        Assert.Equal([(Enumerations.CardRarity.Epic, 3), (Enumerations.CardRarity.Legendary, 9)], clan.CardValues!.Select(v => (v.Rarity, v.CountValue)));
        // The reset date arrives as text holding milliseconds since the Unix epoch.
        Assert.Equal(new DateTime(2026, 1, 1, 0, 0, 0, DateTimeKind.Utc), clan.NextResetDate);
    }

    /// <summary>
    /// Fills the public instance fields in turn. T has to be a class, because SetValue on a struct
    /// would change only a boxed copy.
    /// </summary>
    static T Filled<T>(T target)
    {
        var number = 1;
        foreach (var field in typeof(T).GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            var t = field.FieldType;
            // The counter makes neighbouring fields differ, so a copy that swaps two strings or
            // numbers is noticed: a string in first place gets "text1", a float in second place
            // 2.5. For an enumeration the remainder keeps the number below the count of names, so
            // the fifth field with four names gets 1.
            field.SetValue(target, t == typeof(string) ? $"text{number}" : t == typeof(bool) ? true : t == typeof(float) ? number + 0.5f
                : t.IsEnum ? Enum.ToObject(t, number % Enum.GetValues(t).Length) : Convert.ChangeType(number, t));
            number++;
        }
        return target;
    }

    static void AssertSameFields<T>(T expected, T actual)
    {
        // The field's name is the failure message, which points straight at the member that was
        // not copied.
        foreach (var field in typeof(T).GetFields(BindingFlags.Public | BindingFlags.Instance))
            Assert.True(Equals(field.GetValue(expected), field.GetValue(actual)), field.Name);
    }
}
