/*
 * Checks three pieces of profile code: health computed from level percentages, the player's region
 * being raised from rating and level, and the server's item kind names matching the game's enums.
 * The region test works through the static MetaData.Regions and Data.Player, so it fills both
 * before PromoteRegion runs and resets them at its end.
 */
using Assets.DataModels;
using BackendServer.Players;

namespace Game.Tests.Intake;

public class ProfileRepairTests
{
    /// <summary>
    /// The halves show the rounding: 50 plus 5% is 52.5 and gives 52, while 70 plus 5% is 73.5 and
    /// gives 74. Level 0 yields the base, as level 1 does.
    /// </summary>
    [Theory]
    [InlineData(100, 5, 1, 100)]
    [InlineData(100, 5, 2, 105)]
    [InlineData(100, 5, 3, 110)]
    [InlineData(50, 5, 2, 52)]
    [InlineData(70, 5, 2, 74)]
    [InlineData(100, 5, 0, 100)]
    public void Health_grows_by_each_levels_percentage_rounded_half_to_even(int hpBase, int increase, int level, int hp)
    {
        var upgrades = new UpgradesDataModel
        {
            HP_Base = hpBase,
            CharacterLevelDic = new() { [1] = new XpToLevelUp { HPIncrease = increase }, [2] = new XpToLevelUp { HPIncrease = increase } },
        };

        Assert.Equal(hp, ProfileRepairs.HealthAtLevel(upgrades, level));
    }

    [Theory]
    [InlineData(1, 2, true)]
    [InlineData(3, 3, false)]
    public void The_region_rises_to_the_last_one_reached_and_never_falls(int stored, int region, bool queued)
    {
        MetaData.Regions = new UnlockedScenesPerRegionDataModel
        {
            Regions = [new() { RegionID = "R1", PlayerElo = 0, PlayerLevel = 1 }, new() { RegionID = "R2", PlayerElo = 1000, PlayerLevel = 5 }, new() { RegionID = "R3", PlayerElo = 1500, PlayerLevel = 10 }],
        };
        // Rating 1200 and level 7 meet R2 (1000 and 5) but not R3 (1500 and 10), so stored region
        // 1 becomes 2 and stored region 3 stays.
        Data.Player = new PlayerDataManager.PlayerData { EloRating = 1200, Level = 7, Region = stored };
        var changes = new List<UpdateData>();

        ProfileRepairs.PromoteRegion(changes);

        Assert.Equal(region, Data.Player.Region);
        Assert.Equal(queued, changes.Exists(c => c.Key == "Region"));
        MetaData.Regions = null;
        Data.Player = new PlayerDataManager.PlayerData();
    }

    [Fact]
    public void The_servers_item_kinds_are_the_games_own_in_their_order()
    {
        // Enum.GetNames orders by value, so a kind renamed, added or moved on one side alone fails
        // here.
        Assert.Equal(Enum.GetNames<Enumerations.ItemType>(), ItemKinds.ItemTypes);
        Assert.Equal(Enum.GetNames<Enumerations.AttachmentType>(), ItemKinds.AttachmentTypes);
    }
}
