namespace Assets.DataModels;

/// <summary>Leaderboard sizes.</summary>
public class Leaderboard
{
    /// <summary>Number of players in this week's top list.</summary>
    public int TopPlayers { get; set; }

    public int AroundMe;

    /// <summary>Number of players in last week's top list.</summary>
    public int LastWeek;
}
