using Assets.DataModels;

/// <summary>The multiplayer region rewards as a data set.</summary>
public class MultiplayerRewardsSet : Set
{
    public List<RegionReward> Rewards = [];
}
