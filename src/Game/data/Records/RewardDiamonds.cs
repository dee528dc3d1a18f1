/// <summary>A diamond reward grant; <see cref="Scale"/> multiplies it by the season-pass weight when granted.</summary>
public class RewardDiamonds : RewardGrant
{
    public int Diamonds;
    public bool Scale;

    public RewardDiamonds()
    {
    }

    public RewardDiamonds(int c) => Diamonds = c;

    public RewardDiamonds(string guid, int diamonds, bool scale) : base(guid) => (Diamonds, Scale) = (diamonds, scale);

    /// <summary>A copy without the cost.</summary>
    public RewardDiamonds(RewardDiamonds arg) : base(arg) => (Diamonds, Scale) = (arg.Diamonds, arg.Scale);
}
