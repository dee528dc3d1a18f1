/*
 * Drives the rewards tab through its three situations: nothing left from last week, a reward
 * waiting to be collected, and a waiting reward that opens the leaderboard by itself. The tests
 * write the player's own results into static data, call OnShowReward or tap the badge, and compare
 * tile states, titles and toasts. The tab chooses between this week and last week when it is
 * shown, so the results must be in place before that call.
 */
using Engine;

namespace Game.Tests.Leaderboard;

/// <summary>The rewards tab over the shipped reward tiers: the current tier in progress, last week's tier to collect once.</summary>
public sealed class LeaderboardRewardsTabTests : IDisposable
{
    readonly LeaderboardBed bed = new();

    public void Dispose() => bed.Dispose();

    /// <summary>
    /// The tier is an index into the reward tiles, counted from zero, so tier 1 is the second tile,
    /// places 2 to 10. A rank and tier of -1 stand for no result.
    /// </summary>
    static Custom_GS_Data.LeaderboardPlayer Own(int rank, int tier) => new() { ID = "me", Name = "Me", Level = 7, Rank = rank, RewardIndex = tier };

    List<Enumerations.ClanRewardState> States() => [.. bed.Panel._allRewards.Select(t => t.ClanRewardState)];

    [Fact]
    public void This_weeks_tier_is_in_progress_while_last_week_has_nothing_to_collect()
    {
        bed.Open();
        // Rank 5 lies within places 2 to 10, which makes the second tile the one in progress; last
        // week's -1 leaves nothing to collect.
        Data.LeaderBoardMyResult = Own(5, 1);
        Data.LeaderBoardMyResultLastWeek = Own(-1, -1);

        bed.Panel.OnShowReward();

        Assert.Equal("THIS WEEK'S REWARDS", bed.Panel.BigTextReward!.text);
        Assert.Equal([Enumerations.ClanRewardState.Locked, Enumerations.ClanRewardState.InProgress, Enumerations.ClanRewardState.Locked, Enumerations.ClanRewardState.Locked], States());
        Assert.Equal(["1", "2 - 10", "11 - 100", "101 - 1000"], bed.Panel._allRewards.Select(t => t.ClanRewardText!.text));
        // Pressing a tile that cannot be collected gives an explanation instead of a reward, and
        // the text differs between a locked tile and the one in progress.
        bed.Panel._allRewards[0].OnCollectReward();
        bed.Panel._allRewards[1].OnCollectReward();
        Assert.Equal(["Reach these places by the end of the week to win this reward", "Hold your place for 2D: 23h more to win this reward"], bed.Toasts);
    }

    [Fact]
    public void Last_weeks_tier_is_collected_once_and_the_tab_then_turns_to_this_week()
    {
        bed.Open();
        Data.LeaderBoardMyResult = Own(-1, -1);
        Data.LeaderBoardMyResultLastWeek = Own(3, 1);
        // Both a tier from last week and an uncollected flag are needed for last week's table to
        // appear.
        Data.Player.LeaderboardRewards = new LeaderboardRewards { Collected = false };
        // The reply has to be scripted before the press, since the collected state checked below
        // depends on the claim succeeding.
        bed.Backend.Replies[IAPManager.LeaderboardPlaceKey] = new BackendService.LogEventResponse(BackendService.GSObject.FromJson(
            """{"data":{"PlayerCash":50,"PlayerDiamonds":0,"ClaimSuccess":true,"Crates":[{"Type":"Magical","Cards":[{"Name":"Kestrel","NumberOfCards":4}],"SafeHouseCash":50,"DP":[]}],"Cards":[],"CardCash":0}}"""), false, null);

        bed.Panel.OnShowReward();
        Assert.Equal("LAST WEEK'S REWARDS", bed.Panel.BigTextReward!.text);
        Assert.Equal(Enumerations.ClanRewardState.CanCollect, bed.Panel._allRewards[1].ClanRewardState);
        bed.Panel._allRewards[1].OnCollectReward();
        // A second press before the tab is rebuilt is refused by the reward rules.
        bed.Panel._allRewards[1].OnCollectReward();
        LeaderboardBed.Run(40);

        Assert.True(Data.Player.LeaderboardRewards!.Collected);
        // Two presses were made, yet exactly one player save carrying the reward record may go
        // out.
        Assert.Single(bed.Backend.Sent, s => s.Key == "UPDATE_PLAYER" && s.Payload.Contains("LeaderboardRewards", StringComparison.Ordinal));
        Assert.Equal(Enumerations.LastScreen.Leaderboards, EquipItem.LastScreenBeforeCrate);
        // Showing the tab again makes it choose its week anew; with the reward collected it falls
        // back to this week.
        bed.Panel.OnShowReward();
        Assert.Equal("THIS WEEK'S REWARDS", bed.Panel.BigTextReward!.text);
        Assert.DoesNotContain(Enumerations.ClanRewardState.CanCollect, States());
    }

    [Fact]
    public void A_waiting_reward_opens_the_popup_on_its_rewards_and_the_tip_names_the_place_reached()
    {
        bed.Open();
        Data.Player.LeaderboardRewards = new LeaderboardRewards { Collected = false };
        // Last week's place arrives here as a server reply rather than being written into static
        // data, so the tier has to be found from rank 3.
        var place = BackendService.GSObject.FromJson("""{"result":{"PlayerID":"me","PlayerName":"Me","PlayerLevel":7,"Rank":3,"CashEarned":500}}""");
        GameObject.FindObjectOfType<ChallengePanel>()!.SetLeaderboardLastWeekPosition(
            new BackendService.LogEventResponse(place, false, null, new UpdataPlayerItemsParameters { Reward = (1, 1) }));
        Assert.True(LeaderboardPanel.RewardCollectFlow);

        // The popup is closed and the badge pressed directly, because the challenge screen is
        // already open and the bed's Open would open it again.
        ViewControl.HidePopUp();
        GameObject.Find("Challenge/Leaderboard")!.GetComponent<Engine.UI.Button>()!.onClick.Invoke();
        LeaderboardBed.Run(80);

        Assert.Equal("LeaderboardRewards", bed.Panel.Subpanels!.CurrentSubPanel);
        Assert.False(bed.Panel.ObjectToTurnOffInRewardFlow[0].activeSelf);
        Assert.Equal(Enumerations.ClanRewardState.CanCollect, bed.Panel._allRewards[1].ClanRewardState);
        var tip = GameObject.FindObjectOfType<LeaderboardRewardInfo>()!;
        Assert.Equal("You finished last week in place 3", tip.CharacterLevelNumberText!.text);
        // Medal pictures are numbered from one while tiers count from zero, so tier 1 carries
        // number 2.
        Assert.Equal("Leaderboard_Big_2", tip.LeaderboardIcon!.ImageNameNew);
    }
}
