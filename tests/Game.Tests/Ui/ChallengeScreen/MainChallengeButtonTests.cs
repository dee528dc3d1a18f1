/*
 * Loads the menu scene with a prepared season and drives the safehouse's master challenge button
 * through the rewards a player can claim. Each test calls Safehouse first, which sets the static
 * season state and the player's points before the scene loads, then scripts the backend's reply
 * and presses collect. The outcome is read from the button's texts, the rewards queued in
 * EquipItem, the player's season record and the requests the backend recorded.
 */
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
        // The season is static state that outlives the test, so it is cleared here as well as the
        // bed.
        RuntimeData.SeasonConfig = null;
        bed.Dispose();
    }

    /// <summary>
    /// The season and points are set before the scene loads, so the button starts up with them, and
    /// 60 frames let it settle. Single throws unless exactly one button, active or not, sits under
    /// "MainChallenge".
    /// </summary>
    MainChallengeButton Safehouse(int points)
    {
        RuntimeData.SeasonConfig = new RuntimeSeasonDataModel { Current = 1, CurrentIsActive = true };
        Data.Player.SeasonRewards = new SeasonRewards { Current = new OneSeason { SeasonNo = 1, Points = points } };
        GameScenes.Register();
        SceneManager.LoadScene(GameScenes.MenuIndex);
        ChallengeScreenBed.Run(60);
        return EngineObject.FindObjectsOfType<MainChallengeButton>(true).Single(b => b.transform.parent!.name == "MainChallenge");
    }

    // The server's answer to the tier's claim.
    void TheServerAnswers(string answer) =>
        bed.Backend.Replies[IAPManager.SeasonTierKey] = new BackendService.LogEventResponse(NakamaBackend.CreateDataFromJSON(
            """{"data":{"PlayerCash":40,"PlayerDiamonds":16,""" + answer + "}}"), false, null);

    [Fact]
    public void The_button_shows_the_first_crate_tier_and_collects_the_servers_crate_once_its_points_are_reached()
    {
        // The shipped first season's first crate on the regular track is the Silver crate of tier 3, at 450 points.
        var button = Safehouse(500);
        Assert.Equal("TIER 3", button.Rank!.text);
        Assert.Equal("500/450", button.MainChallengePoints!.text);
        Assert.True(button.CollectRewardButton!.activeSelf);
        TheServerAnswers(""" "ClaimSuccess":true,"Crates":[{"Type":"Silver","Cards":[{"Name":"Kestrel","NumberOfCards":4}],"SafeHouseCash":40,"DP":[]}],"CardCash":0 """);

        button.CollectReward();
        // The second press must do nothing: the single claim and single save asserted below would
        // fail if it were sent again.
        button.CollectReward();

        var claim = Assert.Single(bed.Backend.Sent, s => s.Key == IAPManager.SeasonTierKey).Payload;
        Assert.Contains("\"TIER\":\"s1-t3-r\"", claim, StringComparison.Ordinal);
        Assert.Contains("\"TRACK\":\"Regular\"", claim, StringComparison.Ordinal);
        var crate = Assert.IsType<InsideCrateModel>(Assert.Single(EquipItem.RewardsToShow!));
        Assert.Equal(("Kestrel:4", 40), (string.Join(", ", crate.CardsInCrate!.Select(c => $"{c.Name}:{c.NumberOfCards}")), crate.SafeHouseCash));
        // The tier id goes into the list of the track it was claimed on, which is what marks it as
        // taken.
        Assert.Equal(["s1-t3-r"], Data.Player.SeasonRewards!.Current.Regular);
        Assert.Equal(LastScreen.Challenge, EquipItem.LastScreenBeforeCrate);
        Assert.Single(bed.Backend.Sent, s => s.Key == "UPDATE_PLAYER" && s.Payload.Contains("MainChallengeButton -> CollectReward()"));
        Assert.DoesNotContain(bed.Backend.Sent, s => s.Key.StartsWith("CREDIT_PLAYER", StringComparison.Ordinal));
    }

    // A tier the server gave before (its answer lost to a restart) is marked taken without a reveal; a refused one stays to collect.
    [Theory]
    [InlineData(""" "ClaimSuccess":false,"Reason":"CLAIMED" """, true)]
    [InlineData(""" "ClaimSuccess":false,"Reason":"NOT_REACHED" """, false)]
    public void A_tier_the_server_does_not_give_reveals_no_crate(string answer, bool taken)
    {
        var button = Safehouse(500);
        TheServerAnswers(answer);

        button.CollectReward();

        Assert.True(EquipItem.RewardsToShow is null or { Count: 0 });
        Assert.Equal(taken, Data.Player.SeasonRewards!.Current.Regular.Contains("s1-t3-r"));
        // A taken tier hides the collect button; after NOT_REACHED it stays visible so the player
        // can try again.
        Assert.Equal(!taken, button.CollectRewardButton!.activeSelf);
        Assert.Equal(taken, bed.Backend.Sent.Any(s => s.Key == "UPDATE_PLAYER" && s.Payload.Contains("MainChallengeButton -> CollectReward()")));
    }

    [Fact]
    public void Points_below_the_tier_show_no_collect_and_claimed_points_count_up_to_the_total()
    {
        // Static and set before loading, so the button finds 60 points still to be counted when it
        // appears; by the end they must have run down to 0.
        ChallengePanel.ChallengePointsToShow = 60;
        var button = Safehouse(100);

        Assert.False(button.CollectRewardButton!.activeSelf);
        // Called directly, past the hidden button: with 100 of 450 points the method itself must
        // refuse.
        button.CollectReward();
        Assert.True(EquipItem.RewardsToShow is null or { Count: 0 });
        Assert.Equal(0, ChallengePanel.ChallengePointsToShow);
        Assert.Equal("100/450", button.MainChallengePoints!.text);
        Assert.Equal(100f / 450f, button.MainChallengeBar!.fillAmount, 3);
    }
}
