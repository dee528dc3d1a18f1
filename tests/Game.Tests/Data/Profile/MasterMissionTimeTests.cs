/*
 * Checks two values that the static hub works out from the player data, the whole seconds since
 * the master mission's unlock time and whether the tutorial is running, with the constructor
 * setting a fresh player and a fixed server time for each test and Dispose clearing them and the
 * received flag again.
 */
namespace Game.Tests.CardRules;

public sealed class MasterMissionTimeTests : IDisposable
{
    static readonly DateTime Now = new(2026, 3, 1, 12, 0, 0, DateTimeKind.Utc);

    public MasterMissionTimeTests()
    {
        Data.Player = new PlayerDataManager.PlayerData();
        Data.ServerTime = Now;
    }

    public void Dispose()
    {
        Data.ServerTime = null;
        Data.Player = new PlayerDataManager.PlayerData();
        GetDataControl.PlayerDataReceived = false;
    }

    /// <summary>
    /// An unlock 90.5 s ago gives 90 and one 90.5 s ahead gives -90, where rounding down would give
    /// -91.
    /// </summary>
    [Theory]
    [InlineData(-90.5, 90)]
    [InlineData(90.5, -90)]
    [InlineData(0.9, 0)]
    public void The_time_since_the_unlock_is_in_whole_seconds_truncated_toward_zero(double unlockFromNow, int seconds)
    {
        Data.Player.MasterMission.UnlockTime = Now.AddSeconds(unlockFromNow);

        Assert.Equal(seconds, Data.GetMasterMissionAppearTime());
    }

    [Fact]
    public void Without_an_unlock_time_no_time_has_passed()
    {
        Data.Player.MasterMission.UnlockTime = null;

        Assert.Equal(0, Data.GetMasterMissionAppearTime());
    }

    /// <summary>
    /// Each false row breaks one condition: no step left (-1), level 2, or no profile received.
    /// </summary>
    [Theory]
    [InlineData(true, 1, 0, true)]
    [InlineData(true, 1, -1, false)]
    [InlineData(true, 2, 3, false)]
    [InlineData(false, 1, 0, false)]
    public void The_tutorial_runs_once_the_profile_arrived_at_level_one_with_a_step_left(bool received, int level, int index, bool tutorial)
    {
        GetDataControl.PlayerDataReceived = received;
        Data.Player.Level = level;
        Data.Player.TutorialIndex = index;

        Assert.Equal(tutorial, Data.TutorialMode());
    }
}
