/// <summary>A range of leaderboard places sharing one reward.</summary>
public class LeaderBoardsRewradsGroup
{
    public int StartPosition;
    public int EndPosition;
}
