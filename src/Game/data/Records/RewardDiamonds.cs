/// <summary>A diamond reward grant.</summary>
public class RewardDiamonds : CurrencyReward
{
    public int Diamonds;

    public RewardDiamonds()
    {
    }

    public RewardDiamonds(int c) => Diamonds = c;

    public RewardDiamonds(string guid, int diamonds, bool scale) : base(guid, scale) => Diamonds = diamonds;

    /// <summary>A copy without the cost.</summary>
    public RewardDiamonds(RewardDiamonds arg) : base(arg) => Diamonds = arg.Diamonds;
}
