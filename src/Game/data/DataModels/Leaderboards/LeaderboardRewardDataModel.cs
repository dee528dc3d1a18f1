namespace Assets.DataModels;

/// <summary>Per leaderboard week, the place ranges and what each earns (document "LeaderboardReward").</summary>
public class LeaderboardRewardDataModel : DataSetHeader
{
    public List<LeaderboardWeek>? Weeks;

    /// <summary>The first entry paying for <paramref name="week"/>, or none.</summary>
    public LeaderboardWeek? GetWeek(int week) => Weeks?.FirstOrDefault(w => w.Week == week);
}
