/// <summary>Experience revealed.</summary>
public class ExpirienceRewardEffect : RewardToShow
{
    /// <summary>
    /// Readable only through this class, as RewardToShow declares no amount.
    /// </summary>
    public int ExpiriencePoints;
}
