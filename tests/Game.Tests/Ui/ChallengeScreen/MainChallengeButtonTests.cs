using Assets.DataModels.RuntimeData;
using Engine;
using Engine.SceneManagement;
using static Enumerations;

namespace Game.Tests.ChallengeScreen;

/// <summary>The master challenge button of the safehouse: the next crate tier of the season and its one collect.</summary>
public sealed class MainChallengeButtonTests : IDisposable
{
    readonly ChallengeScreenBed bed = new();

    public void Dispose()
    {
        RuntimeData.SeasonConfig = null;
        bed.Dispose();
    }

    MainChallengeButton Safehouse(int points)
    {
        RuntimeData.SeasonConfig = new RuntimeSeasonDataModel { Current = 1, CurrentIsActive = true };
        Data.Player.SeasonRewards = new SeasonRewards { Current = new OneSeason { SeasonNo = 1, Points = points } };
        GameScenes.Register();
        SceneManager.LoadScene(GameScenes.MenuIndex);
        ChallengeScreenBed.Run(60);
        return EngineObject.FindObjectsOfType<MainChallengeButton>(true).Single(b => b.transform.parent!.name == "MainChallenge");
    }

    [Fact]
    public void The_button_shows_the_first_crate_tier_and_collects_it_once_its_points_are_reached()
    {
        // The shipped first season's first crate on the regular track is the Silver crate of tier 3, at 450 points.
        var button = Safehouse(500);
        Assert.Equal("TIER 3", button.Rank!.text);
        Assert.Equal("500/450", button.MainChallengePoints!.text);
        Assert.True(button.CollectRewardButton!.activeSelf);

        button.CollectReward();
        button.CollectReward();

        Assert.IsType<InsideCrateModel>(Assert.Single(EquipItem.RewardsToShow!));
        Assert.Equal(["s1-t3-r"], Data.Player.SeasonRewards!.Current.Regular);
        Assert.Equal(LastScreen.Challenge, EquipItem.LastScreenBeforeCrate);
        Assert.Single(bed.Backend.Sent, s => s.Key == "UPDATE_PLAYER" && s.Payload.Contains("MainChallengeButton -> CollectReward()"));
    }

    [Fact]
    public void Points_below_the_tier_show_no_collect_and_claimed_points_count_up_to_the_total()
    {
        ChallengePanel.ChallengePointsToShow = 60;
        var button = Safehouse(100);

        Assert.False(button.CollectRewardButton!.activeSelf);
        button.CollectReward();
        Assert.True(EquipItem.RewardsToShow is null or { Count: 0 });
        Assert.Equal(0, ChallengePanel.ChallengePointsToShow);
        Assert.Equal("100/450", button.MainChallengePoints!.text);
        Assert.Equal(100f / 450f, button.MainChallengeBar!.fillAmount, 3);
    }
}
