/// <summary>The player's leaderboard reward state.</summary>
public class LeaderboardRewards
{
    public bool Collected;
    public int CurrentIndex;
}
