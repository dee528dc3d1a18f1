/// <summary>Diamonds revealed.</summary>
public class DiamondsReward : RewardToShow
{
    /// <summary>
    /// The base class carries no amount, so a reader must first match this class.
    /// </summary>
    public int Diamonds;
}
