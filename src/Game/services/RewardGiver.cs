namespace Tolvane.AdSystemCore;

/// <summary>The reward hook of a rewarded unit.</summary>
public abstract class RewardGiver
{
    public abstract void GiveReward();
}
