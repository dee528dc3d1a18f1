/*
 * Checks the property map that MultiplayerMissionPanel.RoomProperties builds from shared static
 * state; the constructor resets the player and the mission ID, so only the region varies between
 * rows.
 */
namespace Game.Tests.Multiplayer;

/// <summary>The room properties a multiplayer attempt hands to matchmaking.</summary>
public sealed class RoomPropertiesTests : IDisposable
{
    readonly TestSupport.EngineSandbox engine = new();

    public RoomPropertiesTests()
    {
        Data.Player = new PlayerDataManager.PlayerData();
        EquipItem.MPMissionID = -1;
    }

    public void Dispose() => engine.Dispose();

    /// <summary>
    /// Region 2 must give the band 1 to 2 and region 3 the band 3 to 10.
    /// </summary>
    [Theory]
    [InlineData(2, 1, 2, "NoClan")]
    [InlineData(3, 3, 10, "NoClan")]
    public void The_room_properties_carry_the_region_band_and_the_clan(int region, int min, int max, string team)
    {
        Data.Player.Region = region;
        var properties = MultiplayerMissionPanel.RoomProperties(Enumerations.MultiplayerType.PlayingWithFriends);

        Assert.Equal((min, max, team, true, -1), ((int)properties["MinRegion"]!, (int)properties["MaxRegion"]!, (string)properties["TeamID"]!, (bool)properties["IsDiamondLaunch"]!, (int)properties["TestMissionID"]!));
    }
}
