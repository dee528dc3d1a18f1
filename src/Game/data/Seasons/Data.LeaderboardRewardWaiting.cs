public static partial class Data
{
    /// <summary>Whether last week's leaderboard placed the player with a reward still to collect.</summary>
    public static bool LeaderboardRewardWaiting() =>
        LeaderBoardMyResultLastWeek is { Rank: not -1, RewardIndex: not -1 } && Player.LeaderboardRewards is { Collected: false };
}
