namespace Assets.DataModels;

/// <summary>Per region, the cash announced for a regular multiplayer mission (document "MultiplayerRewards").</summary>
public class MultiplayerRewardsDataModel : DataSetHeader
{
    /// <summary>One entry per region in region order from region 1: readers also take region n at position n − 1.</summary>
    public List<RegionReward>? Rewards { get; set; }
}
