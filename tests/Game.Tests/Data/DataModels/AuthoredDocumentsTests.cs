/*
 * Cross-checks the authored metadata and runtime documents after loading both the way a server
 * reply would be applied. The constructor fills the static MetaData and RuntimeData before each
 * test, and the tests only read them. The Elo span table decides how many regions there are, and
 * the per-region lists are measured against that count. Small helpers flatten the nested season
 * and leaderboard rewards so that several tests can walk them as one sequence. Dispose clears the
 * runtime data and the folder again, since static state would otherwise reach later tests.
 */
using System.ComponentModel;
using System.Reflection;
using Assets.DataModels;
using Assets.DataModels.RuntimeData;

namespace Game.Tests.Config;

/// <summary>The authored documents agree with each other and with the card catalogue, the crates and the regions.</summary>
public sealed class AuthoredDocumentsTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so the folder exists by the time
    /// KeyedMetaData is called on it.
    /// </summary>
    readonly ConfigFolder folder = new();

    public AuthoredDocumentsTests()
    {
        MetaDataStep.Apply(ConfigFolder.Reply(folder.KeyedMetaData()));
        RuntimeDataStep.Apply(ConfigFolder.Reply(Newtonsoft.Json.Linq.JObject.Parse(
            File.ReadAllText(Path.Combine(ConfigFolder.RepositoryContent, "config", "runtime_data.json")))));
    }

    /// <summary>
    /// Regions are counted from the Elo spans and not from the Regions table, so that table can
    /// itself be checked against the count.
    /// </summary>
    int RegionCount => MetaData.EloSpan!.EloSpan!.Count;

    int[] RegionNumbers => [.. Enumerable.Range(1, RegionCount)];

    /// <summary>
    /// xUnit creates and disposes an instance for each test, so these statics are cleared after
    /// every one.
    /// </summary>
    public void Dispose()
    {
        (RuntimeData.SeasonConfig, RuntimeData.LeaderboardConfig, RuntimeData.Clan, RuntimeData.GameSettings) = (null, null, null, null);
        folder.Dispose();
    }

    [Fact]
    public void Both_replies_load_without_errors_and_the_runtime_numbers_name_authored_entries()
    {
        // The errors were gathered while the constructor applied the two replies; they have to be
        // empty before the other values mean much.
        Assert.Empty(folder.Errors);
        var season = RuntimeData.SeasonConfig!;
        // The runtime document holds only season numbers, so both the running and the previous one
        // must exist in the season pass.
        Assert.All(new[] { season.Current, season.Previous }, n => Assert.Contains(n, MetaData.SeasonPass!.Seasons!.Select(s => s.SeasonNumber)));
        Assert.True(season.Starts < season.Ends);
        var leaderboard = RuntimeData.LeaderboardConfig!;
        Assert.NotNull(MetaData.LeaderboarRewards!.GetWeek(leaderboard.CurrentWeek));
        Assert.NotNull(MetaData.LeaderboarRewards.GetWeek(leaderboard.PreviousWeek));
        // Pins the lookup with the authored data: place 10 belongs to the reward entry at index 1.
        Assert.Equal(1, MetaData.LeaderboarRewards.GetWeek(leaderboard.CurrentWeek)!.GetRewardIndex(10));
        Assert.Contains(RuntimeData.Clan!.RewardWeek, MetaData.ClanReward!.Reward.Select(w => w.Week));
        Assert.Equal(["Common", "Rare", "Epic", "Legendary"], RuntimeData.Clan.CardValues!.Select(v => v.Rarity.ToString()));
        // Sorted first, so the clan limits may be authored in any order but need exactly one entry
        // per region.
        Assert.Equal(RegionNumbers, RuntimeData.Clan.ClanLimits!.Select(l => l.Region).Order());
        // Mission ids are joined with "#", so the entry at index 0 covers missions 11 and 12.
        Assert.Equal("11#12", MetaData.Tutorials!.MissionIds(0));
    }

    [Fact]
    public void Every_per_region_list_covers_every_region_in_order()
    {
        // Neither side is sorted, so the regions must be authored in ascending order as well as be
        // complete.
        Assert.Equal(RegionNumbers.Select(UnlockedScenesPerRegionDataModel.RegionId), MetaData.Regions!.Regions!.Select(r => r.RegionID));
        Assert.Equal(1, MetaData.Regions.Regions![0].PlayerLevel);
        // Each region must open at a strictly higher player level than the one before: 1, 5, 9
        // passes and 1, 5, 5 fails.
        Assert.All(MetaData.Regions.Regions.Zip(MetaData.Regions.Regions.Skip(1)), p => Assert.True(p.First.PlayerLevel < p.Second.PlayerLevel));
        Assert.All(MetaData.Regions.Regions, r => Assert.NotEmpty(r.UnlockedScenes!));
        Assert.Equal(RegionNumbers.Select(UnlockedScenesPerRegionDataModel.RegionId), MetaData.MP_Rewards!.Rewards!.Select(r => r.Region));
        var weights = MetaData.CollectableWeights!;
        // Only the lengths of these lists are checked, one weight per region; their values are
        // not.
        Assert.All(new[] { weights.CashWeights, weights.DiamondWeights, weights.CommonCardsWeights, weights.RareCardsWeights, weights.EpicCardsWeights, weights.LegendaryCardsWeights },
            w => Assert.Equal(RegionCount, w!.Count));
        Assert.Equal(RegionNumbers, MetaData.MissionsLoadingRanges!.ElosPerRank!.Select(e => e.EloSpan));
        // Reflection finds the reward lists by their type, so a new List<EloCash> property is
        // covered without changing this test.
        Assert.All(typeof(MissionCashRewardsDataModel).GetProperties().Where(p => p.PropertyType == typeof(List<EloCash>)),
            p => Assert.Equal(RegionNumbers, ((List<EloCash>)p.GetValue(MetaData.MissionCashReward)!).Select(e => e.Elo).Order()));
        Assert.All(MetaData.LinearProgressionSequence!.Missions!, m => Assert.Contains(m.CrateLevel, RegionNumbers));
        Assert.All(MetaData.LinearProgressionSequence.Missions!, m => Assert.Contains(m.EnemiesLevel, RegionNumbers));
    }

    [Fact]
    public void Every_crate_that_can_be_given_opens_in_every_region()
    {
        var byName = DocumentReader.ToDictionary(MetaData.CrateReward!.Crate!, c => c.Type!, "CrateRewards", "Type");
        // Collects crates from the cycle, challenges, season pass, leaderboard, tutorials and clan
        // rewards. Names are parsed ignoring case; OfType drops rewards without a crate, and
        // "None" marks a tutorial without one. The clan crates join after the parse because they
        // are already enumeration values.
        var given = MetaData.CrateCycle!.Normal!.Select(c => c.Reward!)
            .Concat(MetaData.Challenges!.SelectMany(c => c.RewardBlocks!).Where(r => r.Type == "Crate").Select(r => r.Value!))
            .Concat(AllSeasonRewards().Select(r => r.Crate).Concat(AllLeaderboardRewards().Select(r => r.Crate)).OfType<string>())
            .Concat(MetaData.Tutorials!.Tutorial!.Select(t => t.CrateReward!).Where(c => c != "None"))
            .Select(name => Enum.Parse<Enumerations.CrateType>(name, ignoreCase: true))
            .Concat(MetaData.ClanReward!.Reward.SelectMany(w => w.Cycle).SelectMany(c => c.Rewards).Where(r => r.Type == Enumerations.RewardType.Crate).Select(r => r.Crate));

        // The crate table is keyed by display name, so the enumeration value is translated first.
        // A crate missing from the table fails at the lookup.
        Assert.All(given.Distinct(), crate => Assert.Equal(RegionNumbers, byName[DisplayName(crate)].CrateByElo!.Select(e => e.EloSpan)));
        // The card groups may fill a crate only in part: groups of 3 and 2 fit a total of 5 or
        // more, but not 4.
        Assert.All(byName.Values.SelectMany(c => c.CrateByElo!), e => Assert.True(e.CrateCards!.Sum(g => g.NumberOfCards) <= e.TotalCards));
        // Parse throws on an unknown rarity, and that exception is what fails the test.
        Assert.All(byName.Values.SelectMany(c => c.CrateByElo!).SelectMany(e => e.CrateCards!), g => Enum.Parse<Enumerations.CardRarity>(g.CardType!, ignoreCase: true));
        // CycleIndex must equal the entry's position, counted from 0.
        Assert.Equal(Enumerable.Range(0, MetaData.CrateCycle.Normal!.Count), MetaData.CrateCycle.Normal.Select(c => c.CycleIndex));
    }

    // A tutorial heist's crate goes to the safehouse's slots, where the tutorial has it unlocked and opened; the free
    // and crown crates are kept out of the slots, so one of them would sit there locked for good.
    [Fact]
    public void Every_tutorial_crate_is_one_the_safehouse_slots_keep()
    {
        var crates = MetaData.Tutorials!.Tutorial!.Select(t => t.CrateReward!).Where(c => c != "None")
            .Select(name => Enum.Parse<Enumerations.CrateType>(name, ignoreCase: true)).ToList();

        // Assert.All passes on an empty list, so this makes sure there is something to check.
        Assert.NotEmpty(crates);
        Assert.All(crates, crate => Assert.DoesNotContain(crate, new[] { Enumerations.CrateType.FreeCrate, Enumerations.CrateType.CrownCrate }));
    }

    [Fact]
    public void Every_reward_names_catalogue_cards_and_enumeration_values_exactly()
    {
        var cards = DocumentReader.ToDictionary(MetaData.AllCards!.Cards!, c => c.Name!, "AllCards", "Name");
        // Tutorials refer to cards by ID while rewards use names, hence the second lookup.
        var cardIds = MetaData.AllCards.Cards!.Select(c => c.ID).ToHashSet();
        // Season and leaderboard rewards are different types, so both are reduced to the same
        // tuple and checked together. Rewards without a card type are left out.
        var described = AllSeasonRewards().Select(r => (r.CardType, r.CardRarity, r.Random, r.SpecifiedCard))
            .Concat(AllLeaderboardRewards().Select(r => (r.CardType, r.CardRarity, r.Random, r.SpecifiedCard)))
            .Where(r => r.CardType is not null).ToList();

        Assert.NotEmpty(described);
        Assert.All(described, r => Assert.True(Enum.TryParse<Enumerations.CardType>(r.CardType, true, out _) && Enum.TryParse<Enumerations.CardRarity>(r.CardRarity, true, out _)
            && Enum.TryParse<Enumerations.RandomOnCards>(r.Random, true, out _), $"{r}"));
        // The parse above ignores case, but this compares the text itself: "rare" would pass there
        // and fail here against a card marked "Rare".
        Assert.All(described.Where(r => !string.IsNullOrEmpty(r.SpecifiedCard)), r => Assert.Equal((r.CardType, r.CardRarity), (cards[r.SpecifiedCard!].Type, cards[r.SpecifiedCard!].Rarity)));
        // Clan rewards mark "no particular card" with an empty string, and only the type is
        // compared for them.
        Assert.All(MetaData.ClanReward!.Reward.SelectMany(w => w.Cycle).SelectMany(c => c.Rewards).Where(r => r.SpecifiedCard.Length > 0),
            r => Assert.Equal(r.CardType.ToString(), cards[r.SpecifiedCard].Type));
        Assert.All(MetaData.Tutorials!.Tutorial!.SelectMany(t => t.Cards!), c => Assert.Contains(c.ItemID, cardIds));
        Assert.All(MetaData.Challenges!, c =>
        {
            // Challenge values are parsed with exact case, unlike the season and leaderboard
            // rewards above.
            Assert.All(c.TaskBlocks!, t => Assert.True(Enum.TryParse<Enumerations.ChallengeActionBlockType>(t.BlockType, out _), t.BlockType));
            Assert.All(c.RewardBlocks!, r => Assert.True(Enum.TryParse<Enumerations.ChallengeRewardType>(r.Type, out _), r.Type));
            Assert.All(c.RewardBlocks!.SelectMany(r => r.Cards!), d => Assert.True(Enum.TryParse<Enumerations.CardType>(d.CardType, out _)
                && Enum.TryParse<Enumerations.CardRarity>(d.CardRarity, out _) && Enum.TryParse<Enumerations.RandomOnCards>(d.GetRandomOnCards, out _)));
            // Some reward block must sit on the final step, so finishing the challenge gives
            // something.
            Assert.Contains(c.StepCount, c.RewardBlocks!.Select(r => r.Step));
        });
        Assert.All(MetaData.ChallengeSequence!.Challenges!, s => Assert.Contains(s.ID, MetaData.Challenges!.Select(c => c.ID)));
        // Requires one entry per ban reason, in the order of the enumeration's values.
        Assert.Equal(Enum.GetValues<BanReason>(), MetaData.BanReasons!.BanEntries.Select(e => e.BanReason));
    }

    [Fact]
    public void Season_tracks_rise_and_every_place_and_tier_has_an_identifier()
    {
        var seasons = MetaData.SeasonPass!.Seasons!;

        // Sorting must change nothing, so values may repeat but not fall: 10, 20, 20 passes and
        // 20, 10 does not.
        Assert.All(seasons, s => Assert.Equal(s.Rewards!.Select(t => t.Value).Order(), s.Rewards!.Select(t => t.Value)));
        Assert.Equal(seasons.Select(s => s.SeasonNumber).Distinct(), seasons.Select(s => s.SeasonNumber));
        // Regular and pass identifiers share one pool, so they must be unique across both tracks
        // and all seasons.
        var ids = seasons.SelectMany(s => s.Rewards!).SelectMany(t => new[] { t.ID_regular, t.ID_pass }).ToList();
        Assert.Equal(ids.Distinct(), ids);
        Assert.All(ids, id => Assert.False(string.IsNullOrEmpty(id)));
        Assert.All(MetaData.LeaderboarRewards!.Weeks!, w => Assert.Equal(1, w.Places![0].From));
        // Place ranges must join without gap or overlap: after places 1 to 3, the next range
        // starts at 4.
        Assert.All(MetaData.LeaderboarRewards.Weeks!, w => Assert.All(w.Places!.Zip(w.Places!.Skip(1)), p => Assert.Equal(p.First.To + 1, p.Second.From)));
        Assert.All(MetaData.ClanReward!.Reward, w => Assert.Equal(w.Cycle.Select(c => c.Offshore).Order(), w.Cycle.Select(c => c.Offshore)));
    }

    /// <summary>
    /// Joins both kinds of instant reward with the regular and pass rewards of each tier.
    /// </summary>
    static IEnumerable<Rewards> AllSeasonRewards() => MetaData.SeasonPass!.Seasons!.SelectMany(s =>
        s.InstantReward!.Concat(s.PremiumInstantReward!).Concat(s.Rewards!.SelectMany(t => t.Regular!.Concat(t.Pass!))));

    static IEnumerable<LeaderboardReward> AllLeaderboardRewards() =>
        MetaData.LeaderboarRewards!.Weeks!.SelectMany(w => w.Places!).SelectMany(p => p.Rewards!);

    /// <summary>
    /// Reads the Description attribute of the enumeration member. A crate type without one fails
    /// here with a null reference.
    /// </summary>
    static string DisplayName(Enumerations.CrateType crate) =>
        typeof(Enumerations.CrateType).GetField(crate.ToString())!.GetCustomAttribute<DescriptionAttribute>()!.Description;
}
