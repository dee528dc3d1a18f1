using Assets.DataModels;
using RuntimeData = Assets.DataModels.RuntimeData.RuntimeData;
using Newtonsoft.Json;

/// <summary>The weekly leaderboard's place rewards: their ranges and rows, and collecting last week's place once.</summary>
public static partial class Data
{
    const string LeaderboardRewardReason = "Data -> GiveLeaderboardReward()";

    /// <summary>
    /// Pays last week's place <paramref name="RewardIndex"/> and marks the week collected; none of its cash goes to the
    /// weekly leaderboard. Refused when the week is already collected or the place is not configured.
    /// </summary>
    public static void GiveLeaderboardReward(int RewardIndex, Action<BackendService.LogEventResponse>? callback)
    {
        var week = RuntimeData.LeaderboardConfig?.PreviousWeek ?? 0;
        var place = MetaData.LeaderboarRewards?.GetWeek(week)?.Places?.ElementAtOrDefault(RewardIndex);
        if (place is null || Player.LeaderboardRewards is not { Collected: false } state)
        {
            Debug.LogError($"Leaderboard week {week} has no place {RewardIndex} to collect, or it was collected; nothing is given.");
            return;
        }
        var entries = place.Rewards ?? [];
        var bundle = new RewardBundle();
        foreach (var entry in entries)
            bundle.Add(entry);
        var batch = RewardGrantSteps.Run(bundle, new RewardGrantRules(LeaderboardRewardReason, false, false, false, RewardGrantRules.CashReport.Never)
        {
            Claim = RewardClaims.LeaderboardPlace(week, RewardIndex),
        });
        state.Collected = true;
        GameSparksManager.Update(ToJsonData([new UpdateData(nameof(Player.LeaderboardRewards), state)]),
            new UpdataPlayerItemsParameters
            {
                methodName = LeaderboardRewardReason, Reward = batch.Shown, LeaderboardReward = JsonConvert.SerializeObject(entries), LeaderboardRewardIndex = RewardIndex,
            }, callback);
        SendRewardItems("Data -> GiveLeaderboardReward", batch);
    }

    /// <summary>The week's place ranges, in place order; empty for a week without rewards.</summary>
    public static List<LeaderBoardsRewradsGroup> GetLeaderboarRewardsGroup(int Week) =>
        [.. (MetaData.LeaderboarRewards?.GetWeek(Week)?.Places ?? []).Select(p => new LeaderBoardsRewradsGroup { StartPosition = p.From, EndPosition = p.To })];

    /// <summary>One row per place of the week, all Collected once last week's reward is, else Locked (the screen marks its row).</summary>
    public static List<UISpecialOffer> GetLeaderboarRewards(int Week)
    {
        var state = Player.LeaderboardRewards?.Collected == true ? Enumerations.ClanRewardState.Collected : Enumerations.ClanRewardState.Locked;
        return [.. (MetaData.LeaderboarRewards?.GetWeek(Week)?.Places ?? []).Select(p => new UISpecialOffer
        {
            Leaderboard_Start_Place = p.From, Leaderboard_End_Place = p.To, GUID = p.GUID, clanRewardState = state,
            OfferItems = [.. (p.Rewards ?? []).Select(RewardItemView.Of)],
        })];
    }
}
