/// <summary>The leaderboard lists and the player's own rows last read from the backend.</summary>
public static class LeaderboardStandings
{
    static LeaderboardStandings() => Runtime.ResetCallbacks += Forget;

    public static List<Custom_GS_Data.LeaderboardPlayer> Top100 { get; set; } = [];
    public static List<Custom_GS_Data.LeaderboardPlayer> AroundMe { get; set; } = [];
    public static List<Custom_GS_Data.LeaderboardPlayer> PreviousWeek { get; set; } = [];
    public static Custom_GS_Data.LeaderboardPlayer MyResult { get; set; } = new();
    public static Custom_GS_Data.LeaderboardPlayer MyResultLastWeek { get; set; } = new();

    /// <summary>
    /// Assigns new lists and new empty rows instead of clearing the old ones, so code still holding
    /// a list from before the reset keeps its contents but no longer sees what is read later. The
    /// rows become blank objects, not null.
    /// </summary>
    static void Forget()
    {
        (Top100, AroundMe, PreviousWeek) = ([], [], []);
        (MyResult, MyResultLastWeek) = (new(), new());
    }
}
