/// <summary>A cash reward grant; <see cref="Scale"/> multiplies it by the season-pass weight when granted.</summary>
public class RewardCash : RewardGrant
{
    public int Cash;
    public bool Scale;

    public RewardCash()
    {
    }

    public RewardCash(int c) => Cash = c;

    public RewardCash(string guid, int cash, bool scale) : base(guid) => (Cash, Scale) = (cash, scale);

    /// <summary>A copy without the cost.</summary>
    public RewardCash(RewardCash arg) : base(arg) => (Cash, Scale) = (arg.Cash, arg.Scale);
}
