public static partial class Data
{
    /// <summary>
    /// These properties hold no state of their own: reads and writes go straight to
    /// LeaderboardStandings, so a change made through either is seen by both.
    /// </summary>
    public static List<Custom_GS_Data.LeaderboardPlayer> LeaderboardTop100 { get => LeaderboardStandings.Top100; set => LeaderboardStandings.Top100 = value; }
    public static List<Custom_GS_Data.LeaderboardPlayer> LeaderboardAroundMe { get => LeaderboardStandings.AroundMe; set => LeaderboardStandings.AroundMe = value; }
    public static List<Custom_GS_Data.LeaderboardPlayer> LeaderboardPreviousWeek { get => LeaderboardStandings.PreviousWeek; set => LeaderboardStandings.PreviousWeek = value; }
    public static Custom_GS_Data.LeaderboardPlayer LeaderBoardMyResult { get => LeaderboardStandings.MyResult; set => LeaderboardStandings.MyResult = value; }
    /// <summary>
    /// LeaderboardRewardWaiting reads this; a null result, or a Rank or RewardIndex of -1, means no
    /// reward waits.
    /// </summary>
    public static Custom_GS_Data.LeaderboardPlayer LeaderBoardMyResultLastWeek { get => LeaderboardStandings.MyResultLastWeek; set => LeaderboardStandings.MyResultLastWeek = value; }
}
