namespace Assets.DataModels;

/// <summary>A range of places, both ends inclusive, and its rewards.</summary>
public class LeaderboardPlaceReward
{
    public int From;
    public int To;

    /// <summary>Identifier of the range's reward, handed on to the reward view.</summary>
    public string? GUID;
    public List<LeaderboardReward>? Rewards;
}
