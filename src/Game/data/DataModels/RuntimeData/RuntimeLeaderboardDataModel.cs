namespace Assets.DataModels.RuntimeData;

/// <summary>The state of the weekly leaderboard (runtime document "Leaderboard").</summary>
public class RuntimeLeaderboardDataModel
{
    /// <summary>Sent back when fresh leaderboard data is requested.</summary>
    public int ID;

    /// <summary>The running week's <see cref="LeaderboardWeek.Week"/>.</summary>
    public int CurrentWeek;

    /// <summary>Last week, whose rewards are granted.</summary>
    public int PreviousWeek;

    /// <summary>Index of the running period; a change starts the player's leaderboard reward record over.</summary>
    public int CurrentPartitionIndex;
    public DateTime Starts;
    public DateTime Ends;
}
