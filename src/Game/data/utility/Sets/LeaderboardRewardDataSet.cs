using Assets.DataModels;

/// <summary>The leaderboard weeks as a data set.</summary>
public class LeaderboardRewardDataSet : Set
{
    public List<LeaderboardWeek> Weeks = [];
}
