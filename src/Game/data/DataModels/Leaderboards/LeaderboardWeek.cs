namespace Assets.DataModels;

/// <summary>The place ranges of one leaderboard week, in the order the rewards screen lists them.</summary>
public class LeaderboardWeek
{
    public int Week;
    public int DaysActive;
    public List<LeaderboardPlaceReward>? Places;

    /// <summary>The player's reward index for a final <paramref name="rank"/>: the position of the first range holding it, or −1.</summary>
    public int GetRewardIndex(int rank) => Places?.FindIndex(p => p.From <= rank && rank <= p.To) ?? -1;
}
