/// <summary>A cash reward grant.</summary>
public class RewardCash : CurrencyReward
{
    public int Cash;

    public RewardCash()
    {
    }

    public RewardCash(int c) => Cash = c;

    public RewardCash(string guid, int cash, bool scale) : base(guid, scale) => Cash = cash;

    /// <summary>A copy without the cost.</summary>
    public RewardCash(RewardCash arg) : base(arg) => Cash = arg.Cash;
}
