namespace Tolvane.AdSystemCore;

/// <summary>A rewarded unit; its optional reward giver pays on the reward event, but the game pays through the bridge's callbacks.</summary>
public sealed class RewardedAdConfiguration(string androidPlacementID, string adUnitName, RewardGiver? rewardGiver = null) : AdConfiguration(androidPlacementID, adUnitName)
{
    readonly RewardGiver? _rewardGiver = rewardGiver;

    public override Enumerations.AdType AdType() => Enumerations.AdType.REWARDED;

    public void GiveReward() => _rewardGiver?.GiveReward();
}
